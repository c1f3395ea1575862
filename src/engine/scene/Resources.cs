namespace Farlane.Engine.Scene;

/// <summary>
/// Built-in assets by path ("Raw/guns.txt", "Prefabs/Popup/PopupCanvas", "Sprites/Icons/gold"): content registers how
/// to make each one, and the first load makes it. Templates are found here too, by their names.
/// </summary>
public static class Resources
{
    static readonly Dictionary<string, Func<object>> makers = new(StringComparer.Ordinal);
    static readonly Dictionary<string, object> made = new(StringComparer.Ordinal);
    static readonly Lock gate = new();

    public static void Register(string path, Func<object> make)
    {
        lock (gate)
            if (!makers.TryAdd(path, make)) throw new InvalidOperationException($"A resource at \"{path}\" is registered twice.");
    }

    public static void RegisterText(string path, string text) => Register(path, () => new TextAsset(path, text));

    public static bool Exists(string path)
    {
        lock (gate) return makers.ContainsKey(path) || Templates.Exists(path);
    }

    public static IReadOnlyList<string> Paths
    {
        get { lock (gate) return [.. makers.Keys]; }
    }

    /// <summary>The asset at <paramref name="path"/> as a <typeparamref name="T"/>, or null when there is none of that type.</summary>
    public static T? Load<T>(string path) where T : class
    {
        if (typeof(T) == typeof(Template)) return Templates.Find(path) as T;
        Func<object>? make;
        lock (gate)
        {
            if (made.TryGetValue(path, out var existing)) return existing as T;
            if (!makers.TryGetValue(path, out make)) return Templates.Find(path) as T;
        }
        var asset = make();
        lock (gate)
        {
            if (made.TryGetValue(path, out var raced)) return raced as T;
            made[path] = asset;
        }
        return asset as T;
    }

    /// <summary>Makes the asset on a worker thread; it lands at a later step.</summary>
    public static AsyncOperation<T?> LoadAsync<T>(string path) where T : class => Background.Run(() => Load<T>(path));

    /// <summary>Forgets made assets that nothing should hold any longer, so they can be collected.</summary>
    public static void UnloadUnused()
    {
        lock (gate) made.Clear();
    }
}
