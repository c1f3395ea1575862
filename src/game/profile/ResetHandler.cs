namespace Farlane.Profile;

/// <summary>
/// The objects that a mission restart puts back without reloading its scene. Objects unregister themselves before
/// they go; one registered twice is reset twice.
/// </summary>
public static class ResetHandler
{
    public static readonly List<IReset> resetObject = [];

    public static void Register(IReset item) => resetObject.Add(item);

    public static void Unregister(IReset item) => resetObject.Remove(item);

    /// <summary>In registration order; an object registered during the pass is reset in the same pass.</summary>
    public static void ResetAll()
    {
        for (var i = 0; i < resetObject.Count; i++) resetObject[i].ResetToDefault();
    }
}
