using Farlane.Engine.Scene;

namespace Farlane.Core;

/// <summary>
/// The callback types of the game's static events, and the one safe way to raise them. Every subscriber is called in
/// the order it was added, static methods included; a subscriber whose component or object has been destroyed is
/// skipped, so an event raised after a scene change cannot reach into the old scene.
/// </summary>
public static class EventExtensions
{
    public delegate void EventDelegate();
    public delegate void EventDelegate<in T>(T value);
    public delegate void EventDelegate<in T1, in T2>(T1 value1, T2 value2);
    public delegate void EventDelegate<in T1, in T2, in T3>(T1 value1, T2 value2, T3 value3);

    public static void Fire(EventDelegate? callback)
    {
        if (callback is null) return;
        foreach (var one in Delegate.EnumerateInvocationList(callback))
            if (!IsGone(one.Target)) one();
    }

    public static void Fire<T>(EventDelegate<T>? callback, T value)
    {
        if (callback is null) return;
        foreach (var one in Delegate.EnumerateInvocationList(callback))
            if (!IsGone(one.Target)) one(value);
    }

    public static void Fire<T1, T2>(EventDelegate<T1, T2>? callback, T1 value1, T2 value2)
    {
        if (callback is null) return;
        foreach (var one in Delegate.EnumerateInvocationList(callback))
            if (!IsGone(one.Target)) one(value1, value2);
    }

    public static void Fire<T1, T2, T3>(EventDelegate<T1, T2, T3>? callback, T1 value1, T2 value2, T3 value3)
    {
        if (callback is null) return;
        foreach (var one in Delegate.EnumerateInvocationList(callback))
            if (!IsGone(one.Target)) one(value1, value2, value3);
    }

    /// <summary>True when a callback is bound to a component or scene object that has been destroyed.</summary>
    public static bool IsGone(object? target) => target switch
    {
        Component component => component.IsDestroyed,
        SceneObject obj => obj.IsDestroyed,
        _ => false,
    };
}
