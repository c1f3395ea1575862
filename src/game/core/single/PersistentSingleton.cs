using Farlane.Engine.Scene;

namespace Farlane.Core;

/// <summary>
/// A service that exists once for the whole run: found in the loaded scenes, or made from the template named like
/// the type and hung under the persistent anchor. An instance found in a scene is not moved.
/// </summary>
public abstract class PersistentSingleton<T> : Component where T : Component
{
    static readonly SingleInstance<T> single = new();

    /// <summary>The one instance; none once the application is quitting.</summary>
    public static T? Instance => single.Get(static () => SingleInstance<T>.FromTemplate(PersistentAnchor.Get()));

    /// <summary>Adopts a given instance, unless a live one is recorded, in which case the given one is destroyed.</summary>
    public static void Set(T given)
    {
        if (single.HasLiveInstance) { given.SceneObject.Destroy(); return; }
        single.Record(given);
        given.Transform.SetParent(PersistentAnchor.Get());
    }

    protected override void OnDestroyed() => single.Clear();

    protected override void OnQuit() => single.ApplicationIsQuitting = true;
}
