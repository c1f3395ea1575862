using Farlane.Engine.Animation;

namespace Farlane.Weapons;

/// <summary>
/// What one state of the rifle's machine reports to the weapon: a receiver call as it is entered and as it is left,
/// and, for the two zoom states, their progress each step. The machine is shared by every copy of a rifle, so the
/// receiver is the one on the animated object, found at each call.
/// </summary>
public sealed class WeaponBehaviour : StateBehaviour
{
    public Action<WeaponEventReceiver>? actionEnter;
    public Action<WeaponEventReceiver>? actionExit;
    public bool updateStateEnabled;
    public bool isZoomIn;

    public override void OnEnter(Animator animator, AnimatorStateInfo state)
    {
        if (actionEnter is not null && Receiver(animator) is { } receiver) actionEnter(receiver);
    }

    public override void OnUpdate(Animator animator, AnimatorStateInfo state)
    {
        if (!updateStateEnabled || Receiver(animator) is not { } receiver) return;
        if (isZoomIn) receiver.ZoomInProgress(state.NormalizedTime);
        else receiver.ZoomOutProgress(state.NormalizedTime);
    }

    public override void OnExit(Animator animator, AnimatorStateInfo state)
    {
        if (actionExit is not null && Receiver(animator) is { } receiver) actionExit(receiver);
    }

    static WeaponEventReceiver? Receiver(Animator animator) =>
        animator.GetComponent<WeaponEventReceiver>() is { IsActiveAndEnabled: true } receiver ? receiver : null;
}
