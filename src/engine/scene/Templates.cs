namespace Farlane.Engine.Scene;

/// <summary>Every template by name. Content registers them at start; the game asks for them by name.</summary>
public static class Templates
{
    static readonly Dictionary<string, Template> all = new(StringComparer.Ordinal);

    internal static int BuildDepth;

    /// <summary>True while a template or scene recipe runs: objects made now stay dormant until instantiated.</summary>
    public static bool IsBuilding => BuildDepth > 0;

    public static IReadOnlyCollection<Template> All => all.Values;

    public static Template Register(string name, Func<SceneObject> recipe) => Register(name, recipe, prepare: null);

    /// <summary>
    /// Registers a recipe with a preparation that builds its shared parts and may run on any thread; see
    /// <see cref="PrepareAhead"/>.
    /// </summary>
    public static Template Register(string name, Func<SceneObject> recipe, Action? prepare)
    {
        if (!all.TryAdd(name, new Template(name, recipe) { Prepare = prepare }))
            throw new InvalidOperationException($"A template named \"{name}\" is registered twice.");
        return all[name];
    }

    /// <summary>
    /// Starts building the shared parts of a template on a worker thread, once, so that its first instantiation does
    /// not pay for them; nothing for a name that has no template or no preparation.
    /// </summary>
    public static void PrepareAhead(string name)
    {
        if (all.TryGetValue(name, out var template)) Preparations.Start("template " + name, template.Prepare);
    }

    /// <summary>
    /// Puts a template's preparation in the line that one worker works through, one at a time, behind what is in it
    /// already: for templates that may be wanted later. <see cref="PrepareAhead"/> takes it out of the line at once.
    /// </summary>
    public static void PrepareLater(string name)
    {
        if (all.TryGetValue(name, out var template)) Preparations.Enqueue("template " + name, template.Prepare);
    }

    public static bool Exists(string name) => all.ContainsKey(name);

    public static Template? Find(string name) => all.GetValueOrDefault(name);

    public static Template Get(string name) =>
        all.TryGetValue(name, out var template) ? template : throw new KeyNotFoundException($"No template named \"{name}\".");

    public static SceneObject Instantiate(string name, Transform? parent = null) => Get(name).Instantiate(parent);
}
