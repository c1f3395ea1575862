using System.Collections;
using System.Numerics;
using Farlane.Engine.Routines;

namespace Farlane.Enemies;

public abstract partial class NavPointEnemyController
{
    /// <summary>
    /// The boss's entrance: it walks straight ahead by its clip's own strides, however they speed or slow, until its
    /// routines are stopped.
    /// </summary>
    public void MoveWithAnim()
    {
        move = true;
        StartRoutine(WalkWithAnim());
    }

    IEnumerator WalkWithAnim()
    {
        var forward = Transform.Forward;
        forward.Y = 0f;
        forward = forward == Vector3.Zero ? Vector3.UnitZ : Vector3.Normalize(forward);
        enemyAnimator?.TakeRootMotion();
        while (true)
        {
            yield return Wait.PhysicsStep;
            if (enemyAnimator is null) continue;
            enemyAnimator.TakeRootMotion();
            var d = enemyAnimator.dist;
            desiredPosition += forward * new Vector2(d.X, d.Z).Length();
            desiredPosition.Y = Transform.Position.Y;
        }
    }
}
