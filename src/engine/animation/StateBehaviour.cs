namespace Farlane.Engine.Animation;

/// <summary>
/// Code that a state runs as it is entered, each step while it plays, and as it is left. A controller is shared, so
/// one behaviour serves every animator using it: keep per-creature state on the animator's object, not here.
/// </summary>
public abstract class StateBehaviour
{
    /// <summary>As the transition into the state begins, or on a jump into it.</summary>
    public virtual void OnEnter(Animator animator, AnimatorStateInfo state) { }

    /// <summary>Each step the state plays, during the transitions into and out of it too.</summary>
    public virtual void OnUpdate(Animator animator, AnimatorStateInfo state) { }

    /// <summary>When the transition out of the state completes, or on a jump away from it.</summary>
    public virtual void OnExit(Animator animator, AnimatorStateInfo state) { }
}
