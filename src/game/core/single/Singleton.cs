using Farlane.Engine.Scene;

namespace Farlane.Core;

/// <summary>Like <see cref="PersistentSingleton{T}"/>, but the copy stays in the current scene and dies with it.</summary>
public abstract class Singleton<T> : Component where T : Component
{
    static readonly SingleInstance<T> single = new();

    public static T? Instance => single.Get(static () => SingleInstance<T>.FromTemplate(null));

    protected override void OnDestroyed() => single.Clear();

    protected override void OnQuit() => single.ApplicationIsQuitting = true;
}
