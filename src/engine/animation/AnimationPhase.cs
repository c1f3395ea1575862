using Farlane.Engine.Scene;

namespace Farlane.Engine.Animation;

/// <summary>
/// Runs the animators and clip players of one point of the step, then delivers the events and state hooks they met, in
/// the order met, so a hook that plays another state or destroys its creature never cuts into the pass.
/// The normal pass also runs the tweens.
/// </summary>
internal static class AnimationPhase
{
    static IAnimated?[] animated = new IAnimated?[64];
    static int count;
    static int holes;
    static readonly List<AnimationCallback> callbacks = [];

    public static void Register(IAnimated item)
    {
        if (count == animated.Length) Array.Resize(ref animated, count * 2);
        animated[count++] = item;
    }

    public static void Unregister(IAnimated item)
    {
        for (var i = 0; i < count; i++)
        {
            if (animated[i] != item) continue;
            animated[i] = null;
            holes++;
            return;
        }
    }

    public static void QueueEvent(Action<SceneObject> call, SceneObject target) => callbacks.Add(new AnimationCallback(call, target));

    public static void QueueHook(Animator animator, AnimatorState state, StateHook hook) => callbacks.Add(new AnimationCallback(animator, state, hook));

    /// <summary>The physics point: animators in physics mode.</summary>
    public static void RunPhysics() => Run(AnimatorUpdateMode.Physics);

    /// <summary>After routines and delayed calls: the other animators, then the tweens.</summary>
    public static void RunNormal()
    {
        Run(AnimatorUpdateMode.Normal);
        Tweens.Run();
    }

    static void Run(AnimatorUpdateMode mode)
    {
        var end = count;
        for (var i = 0; i < end; i++)
        {
            var item = animated[i];
            if (item is null || item.UpdateMode != mode) continue;
            try
            {
                item.Advance(Time.Delta);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"animation of {item}");
            }
        }
        if (holes > 0) Compact();
        Deliver();
    }

    /// <summary>Hooks may queue more (a hook that plays a state enters it); those are delivered in the same pass.</summary>
    internal static void Deliver()
    {
        for (var i = 0; i < callbacks.Count; i++)
        {
            var callback = callbacks[i];
            try
            {
                callback.Deliver();
            }
            catch (Exception e)
            {
                Log.Exception(e, callback.ToString());
            }
        }
        callbacks.Clear();
    }

    static void Compact()
    {
        var write = 0;
        for (var read = 0; read < count; read++)
            if (animated[read] is { } item) animated[write++] = item;
        Array.Clear(animated, write, count - write);
        count = write;
        holes = 0;
    }
}
