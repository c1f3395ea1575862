/*
 * Gives each T one shared instance, which SingleInstance looks for in the loaded scenes before
 * running the creation lambda passed here.
 */
using Farlane.Engine.Scene;

namespace Farlane.Core;

/// <summary>Like <see cref="PersistentSingleton{T}"/>, but needs no template: a bare object carries the component.</summary>
public abstract class PersistentComponent<T> : Component where T : Component, new()
{
    static readonly SingleInstance<T> single = new();

    public static T? Instance => single.Get(static () =>
        new SceneObject(ServiceName.Of<T>(), PersistentAnchor.Get()).AddComponent<T>());

    public static void Set(T given)
    {
        if (single.HasLiveInstance) { given.SceneObject.Destroy(); return; }
        single.Record(given);
        given.Transform.SetParent(PersistentAnchor.Get());
    }

    protected override void OnDestroyed() => single.Clear();

    /// <summary>
    /// Instance returns null from here on, so late callers cannot recreate the service during
    /// shutdown.
    /// </summary>
    protected override void OnQuit() => single.ApplicationIsQuitting = true;
}
