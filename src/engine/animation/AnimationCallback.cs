/*
 * Holds one of two kinds of callback, a clip event with its target or a state hook with its
 * animator, and Deliver and ToString tell them apart by whether Event is null.
 */
using Farlane.Engine.Scene;

namespace Farlane.Engine.Animation;

/// <summary>A clip event or a state hook waiting for the end of the animation pass that met it.</summary>
internal readonly struct AnimationCallback
{
    public readonly Action<SceneObject>? Event;
    public readonly SceneObject? Target;
    public readonly Animator? Animator;
    public readonly AnimatorState? State;
    /// <summary>
    /// Keeps its default value in a clip event, so it means something only while Event is null.
    /// </summary>
    public readonly StateHook Hook;

    public AnimationCallback(Action<SceneObject> call, SceneObject target)
    {
        Event = call;
        Target = target;
    }

    public AnimationCallback(Animator animator, AnimatorState state, StateHook hook)
    {
        Animator = animator;
        State = state;
        Hook = hook;
    }

    public void Deliver()
    {
        if (Event is not null)
        {
            // Tested at delivery, because a callback delivered earlier in the pass may have
            // destroyed the target; the event is then dropped.
            if (Target.IsAlive) Event(Target!);
            return;
        }
        if (!Animator.IsAlive) return;
        State!.Run(Hook, Animator!);
    }

    public override string ToString() => Event is not null
        ? $"clip event {Event.Method.Name} on {Target}"
        : $"{Hook} hook of state '{State?.Name}' on {Animator}";
}
