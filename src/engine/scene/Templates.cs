namespace Farlane.Engine.Scene;

/// <summary>Every template by name. Content registers them at start; the game asks for them by name.</summary>
public static class Templates
{
    static readonly Dictionary<string, Template> all = new(StringComparer.Ordinal);

    internal static int BuildDepth;

    /// <summary>True while a template or scene recipe runs: objects made now stay dormant until instantiated.</summary>
    public static bool IsBuilding => BuildDepth > 0;

    public static IReadOnlyCollection<Template> All => all.Values;

    public static Template Register(string name, Func<SceneObject> recipe)
    {
        if (!all.TryAdd(name, new Template(name, recipe)))
            throw new InvalidOperationException($"A template named \"{name}\" is registered twice.");
        return all[name];
    }

    public static bool Exists(string name) => all.ContainsKey(name);

    public static Template? Find(string name) => all.GetValueOrDefault(name);

    public static Template Get(string name) =>
        all.TryGetValue(name, out var template) ? template : throw new KeyNotFoundException($"No template named \"{name}\".");

    public static SceneObject Instantiate(string name, Transform? parent = null) => Get(name).Instantiate(parent);
}
