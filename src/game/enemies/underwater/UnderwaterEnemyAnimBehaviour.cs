using Farlane.Engine.Animation;

namespace Farlane.Enemies;

/// <summary>
/// A swimmer's animation state that asks its controller for an operation, by name, as it is entered. The machine is
/// shared by every swimmer of a kind, so the controller is the one on the animated object, found at each call.
/// </summary>
public sealed class UnderwaterEnemyAnimBehaviour : StateBehaviour
{
    public string TAG = "";
    public bool enter, update, exit, move, machineEnter, machineExit;
    /// <summary>The controller operation to run on entering the state.</summary>
    public string enterAction = "";
    public bool isMove;

    public override void OnEnter(Animator animator, AnimatorStateInfo state)
    {
        if (!enter || enterAction.Length == 0) return;
        if (animator.GetComponent<EnemyAnimatorNew>() is not { enemyController: { } controller }) return;
        // Only a swimmer's machine carries this hook: any other controller is a fault of the content.
        ((UnderwaterNavPointEnemyController)controller).InvokeByName(enterAction);
    }
}
