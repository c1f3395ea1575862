namespace Farlane.Engine.Scene;

/// <summary>
/// Scenes by name and the one active scene. A load never finishes inside the call that starts it: the old scene dies
/// at the next step, before the new one's created hooks; <see cref="Loaded"/> fires after those and before the starts.
/// </summary>
public static class Scenes
{
    static readonly Dictionary<string, Action> recipes = new(StringComparer.Ordinal);
    static readonly Dictionary<string, Action> preparations = new(StringComparer.Ordinal);
    static SceneLoad? pending;

    public static LoadedScene Active { get; private set; } = new("");

    /// <summary>Roots kept across scene loads.</summary>
    public static LoadedScene Persistent { get; } = new("Persistent");

    /// <summary>The scene whose recipe is running; its objects wait to be born together.</summary>
    internal static LoadedScene? Building { get; private set; }

    public static event Action<LoadedScene>? Loaded;

    public static IReadOnlyCollection<string> Names => recipes.Keys;

    public static void Register(string name, Action recipe) => Register(name, recipe, prepare: null);

    /// <summary>Registers a scene with a preparation that builds its shared parts and may run on any thread.</summary>
    public static void Register(string name, Action recipe, Action? prepare)
    {
        if (!recipes.TryAdd(name, recipe)) throw new InvalidOperationException($"A scene named \"{name}\" is registered twice.");
        if (prepare is not null) preparations[name] = prepare;
    }

    /// <summary>
    /// Starts building the shared parts of a scene on a worker thread, once, so that its load does not pay for them;
    /// nothing for a scene without a preparation.
    /// </summary>
    public static void PrepareAhead(string name)
    {
        if (preparations.TryGetValue(name, out var prepare)) Preparations.Start("scene " + name, prepare);
    }

    /// <summary>
    /// Puts a scene's preparation in the line that one worker works through, one at a time, behind what is in it
    /// already: for scenes that may be wanted later. <see cref="PrepareAhead"/> takes it out of the line at once.
    /// </summary>
    public static void PrepareLater(string name)
    {
        if (preparations.TryGetValue(name, out var prepare)) Preparations.Enqueue("scene " + name, prepare);
    }

    public static bool Exists(string name) => recipes.ContainsKey(name);

    /// <summary>Starts loading a scene; it replaces the active one at the start of a later step.</summary>
    public static SceneLoad LoadAsync(string name)
    {
        if (!recipes.ContainsKey(name)) throw new KeyNotFoundException($"No scene named \"{name}\".");
        pending?.Supersede();
        pending = new SceneLoad(name);
        return pending;
    }

    /// <summary>Carries out a pending load; called at the start of a step.</summary>
    internal static void ProcessPending()
    {
        if (pending is not { } load) return;
        if (!load.AllowActivation) { load.Hold(); return; }
        pending = null;
        Activate(load.Name);
        load.Finish();
        Loaded?.Invoke(Active);
    }

    static void Activate(string name)
    {
        var old = Active;
        for (var i = old.Roots.Count - 1; i >= 0; i--) Destruction.Now(old.Roots[i]);
        old.Roots.Clear();

        var scene = new LoadedScene(name);
        Building = scene;
        try
        {
            recipes[name]();
        }
        finally
        {
            Building = null;
        }
        Active = scene;
        var roots = scene.Roots.ToArray();
        foreach (var root in roots)
            if (!root.IsDestroyed) root.Born();
    }

    public static T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in (ReadOnlySpan<LoadedScene>)[Active, Persistent])
            foreach (var root in scene.Roots)
            {
                if (root.IsDestroyed) continue;
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found is not null) return found;
            }
        return null;
    }

    /// <summary>The first live object of that name in the active scene or the persistent one, depth first.</summary>
    public static SceneObject? FindNamed(string name, bool includeInactive = false)
    {
        foreach (var scene in (ReadOnlySpan<LoadedScene>)[Active, Persistent])
            foreach (var root in scene.Roots)
            {
                if (root.IsDestroyed) continue;
                var found = Named(root, name, includeInactive);
                if (found is not null) return found;
            }
        return null;
    }

    static SceneObject? Named(SceneObject obj, string name, bool includeInactive)
    {
        if (!includeInactive && !obj.ActiveInHierarchy && obj.IsBorn) return null;
        if (obj.Name == name) return obj;
        foreach (var child in obj.Transform.Children)
        {
            if (child.SceneObject.IsDestroyed) continue;
            var found = Named(child.SceneObject, name, includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var scene in (ReadOnlySpan<LoadedScene>)[Active, Persistent])
            foreach (var root in scene.Roots)
                if (!root.IsDestroyed) root.CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>Every live root, active scene first, for walks such as drawing and quitting.</summary>
    internal static void CollectRoots(List<SceneObject> into)
    {
        into.AddRange(Active.Roots);
        into.AddRange(Persistent.Roots);
    }
}

/// <summary>A scene load in progress.</summary>
public sealed class SceneLoad : AsyncOperation
{
    internal SceneLoad(string name) => Name = name;

    public string Name { get; }

    /// <summary>While false the load stops at progress 0.9 and the old scene stays.</summary>
    public bool AllowActivation { get; set; } = true;

    /// <summary>True when a newer load replaced this one before it finished.</summary>
    public bool Superseded { get; private set; }

    internal void Hold() => Progress = 0.9f;
    internal void Finish() => Complete();

    internal void Supersede()
    {
        Superseded = true;
        Complete();
    }
}
