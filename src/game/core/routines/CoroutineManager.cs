using System.Collections;
using Farlane.Data;
using Farlane.Engine;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Routines;
using Farlane.Engine.Scene;

namespace Farlane.Core;

/// <summary>
/// The persistent host of routines that must not depend on their caller's lifetime: delayed actions, waits on a
/// timeline or a condition, value and colour lerps, and the background loaders. One routine object never runs twice
/// at once: every launch first stops any run of the same object, and starting it again continues where it stood.
/// </summary>
public sealed class CoroutineManager : Component
{
    static CoroutineManager? instance;

    public static CoroutineManager Instance
    {
        get
        {
            if (!instance.IsAlive) Init();
            return instance!;
        }
    }

    public static void Init() => instance = GlobalHelper.SpawnScriptInstance<CoroutineManager>(PersistentAnchor.Get());

    /// <summary>Runs the routine, then fires <paramref name="onEnd"/> when <paramref name="target"/> still exists.</summary>
    public static Routine LaunchCoroutine(IEnumerator routine, SceneObject? target, EventExtensions.EventDelegate? onEnd)
    {
        var host = Instance;
        host.StopRoutine(routine);
        return host.StartRoutine(host.NewCoroutine(routine, target, onEnd));
    }

    public static IEnumerator LaunchCoroutine(IEnumerator routine, float delay, SceneObject? target, EventExtensions.EventDelegate? onEnd)
    {
        var host = Instance;
        host.StopRoutine(routine);
        host.StartRoutine(host.NewCoroutine(routine, delay, target, onEnd));
        return routine;
    }

    public static IEnumerator LaunchCoroutine(IEnumerator routine)
    {
        var host = Instance;
        host.StopRoutine(routine);
        host.StartRoutine(host.NewCoroutine(routine));
        return routine;
    }

    public static IEnumerator LaunchCoroutine(IEnumerator routine, float delay)
    {
        var host = Instance;
        host.StopRoutine(routine);
        host.StartRoutine(host.NewCoroutine(routine, delay));
        return routine;
    }

    public static void RunDelayed(float delay, Action? action) => Instance.StartRoutine(RunDelayedC(delay, action));

    public static IEnumerator RunDelayedTimeWait(TimeManager.Timelines timeline, float delay, Action? action) =>
        LaunchCoroutine(RunDelayedTimeWaitC(timeline, delay, action));

    /// <summary>Runs <paramref name="action"/> as soon as <paramref name="condition"/> holds: inside this call when it already does.</summary>
    public static IEnumerator LaunchSafe(Func<bool> condition, Action action) => LaunchCoroutine(LaunchSafeC(condition, action));

    /// <summary>Runs <paramref name="action"/> once no interface animation holds the counter.</summary>
    public static void WaitForAnimEnd(Action action) => Instance.StartRoutine(WaitForAnimEndC(action));

    /// <summary>
    /// Calls <paramref name="onUpdate"/> each frame with the value from <paramref name="start"/> to <paramref name="end"/>,
    /// the exact end last, then <paramref name="onEnd"/>. The lerp ends quietly, without <paramref name="onEnd"/>, once
    /// <paramref name="owner"/> or the component that <paramref name="onUpdate"/> belongs to is destroyed.
    /// </summary>
    public static IEnumerator LerpFloatTo(float start, float end, float animTime, Action? onEnd, Action<float> onUpdate, SceneObject? owner = null) =>
        LaunchCoroutine(LerpFloatToC(start, end, animTime, onEnd, onUpdate, owner));

    public static IEnumerator LerpColorTo(Color start, Color end, float animTime, Action? onEnd, Action<Color> onUpdate, SceneObject? owner = null) =>
        LaunchCoroutine(LerpColorToC(start, end, animTime, onEnd, onUpdate, owner));

    /// <summary>
    /// Fades the sprite's tint from its colour at the first step to <paramref name="color"/>, exactly that colour last,
    /// then <paramref name="onEnd"/>; a sprite that goes away ends the fade without <paramref name="onEnd"/>.
    /// </summary>
    public static IEnumerator SpriteColorTo(SpriteRenderer sprite, Color color, float animTime, Action? onEnd) =>
        LaunchCoroutine(SpriteColorToC(sprite, color, animTime, onEnd));

    /// <summary>Fades the renderer's material colour; a renderer that goes away ends the fade without <paramref name="onEnd"/>.</summary>
    public static Routine ColorTo(Renderer renderer, Color color, float animTime, Action? onEnd) =>
        Instance.StartRoutine(ColorToC(renderer, color, animTime, onEnd));

    public void StopC(IEnumerator? routine)
    {
        if (routine is not null) StopRoutine(routine);
    }

    IEnumerator NewCoroutine(IEnumerator routine, SceneObject? target, EventExtensions.EventDelegate? onEnd)
    {
        yield return StartRoutine(routine);
        if (target.IsAlive && onEnd is not null) EventExtensions.Fire(onEnd);
    }

    IEnumerator NewCoroutine(IEnumerator routine, float delay, SceneObject? target, EventExtensions.EventDelegate? onEnd)
    {
        yield return Wait.Seconds(delay);
        yield return StartRoutine(routine);
        if (target.IsAlive && onEnd is not null) EventExtensions.Fire(onEnd);
    }

    IEnumerator NewCoroutine(IEnumerator routine)
    {
        yield return StartRoutine(routine);
    }

    IEnumerator NewCoroutine(IEnumerator routine, float delay)
    {
        yield return Wait.Seconds(delay);
        yield return StartRoutine(routine);
    }

    static IEnumerator RunDelayedC(float delay, Action? action)
    {
        yield return Wait.Seconds(delay);
        action?.Invoke();
    }

    static IEnumerator RunDelayedTimeWaitC(TimeManager.Timelines timeline, float delay, Action? action)
    {
        yield return new TimeWait(timeline, delay);
        action?.Invoke();
    }

    static IEnumerator LaunchSafeC(Func<bool> condition, Action action)
    {
        while (!condition()) yield return null;
        action();
    }

    static IEnumerator WaitForAnimEndC(Action action)
    {
        while (Global.animationCounter > 0) yield return null;
        action();
    }

    static IEnumerator LerpFloatToC(float start, float end, float animTime, Action? onEnd, Action<float> onUpdate, SceneObject? owner)
    {
        var t = 0f;
        while (t < 1f)
        {
            if (IsAbandoned(onUpdate, owner)) yield break;
            onUpdate(start + (end - start) * Math.Clamp(t, 0f, 1f));
            t += Step(animTime);
            yield return null;
        }
        if (IsAbandoned(onUpdate, owner)) yield break;
        onUpdate(end);
        onEnd?.Invoke();
    }

    static IEnumerator LerpColorToC(Color start, Color end, float animTime, Action? onEnd, Action<Color> onUpdate, SceneObject? owner)
    {
        var t = 0f;
        while (t < 1f)
        {
            if (IsAbandoned(onUpdate, owner)) yield break;
            onUpdate(Color.Lerp(start, end, t));
            t += Step(animTime);
            yield return null;
        }
        if (IsAbandoned(onUpdate, owner)) yield break;
        onUpdate(end);
        onEnd?.Invoke();
    }

    static IEnumerator SpriteColorToC(SpriteRenderer sprite, Color color, float animTime, Action? onEnd)
    {
        if (!sprite.IsAlive) yield break;
        var start = sprite.Color;
        var t = 0f;
        while (t < 1f)
        {
            if (!sprite.IsAlive) yield break;
            sprite.Color = Color.Lerp(start, color, t);
            t += Step(animTime);
            yield return null;
        }
        if (!sprite.IsAlive) yield break;
        sprite.Color = color;
        onEnd?.Invoke();
    }

    static IEnumerator ColorToC(Renderer renderer, Color color, float animTime, Action? onEnd)
    {
        if (!renderer.IsAlive || renderer.Material is null) yield break;
        var start = renderer.Material.Color;
        var t = 0f;
        while (t < 1f)
        {
            if (!renderer.IsAlive || renderer.Material is not { } material) yield break;
            material.Color = Color.Lerp(start, color, t);
            t += Step(animTime);
            yield return null;
        }
        if (renderer.IsAlive && renderer.Material is { } last) last.Color = color;
        onEnd?.Invoke();
    }

    /// <summary>The lerp's progress per frame; a duration of 0 reaches the end at the next frame.</summary>
    static float Step(float animTime) => animTime > 0f ? Time.Delta / animTime : float.PositiveInfinity;

    static bool IsAbandoned(Delegate onUpdate, SceneObject? owner) =>
        (owner is not null && owner.IsDestroyed) || EventExtensions.IsGone(onUpdate.Target);
}
