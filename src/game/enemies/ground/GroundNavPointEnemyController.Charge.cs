/*
 * Brings a ground enemy up to the player and opens the QTE. The approach routines wake after a
 * physics step, turn that step's root motion into a shift of desiredPosition, and let TryAttack
 * check the distance. qteStarted is the shared latch: TryAttack sets it, and the start of either
 * approach clears it. AttackOnTheWay runs the same check from ordinary legs and turns, while
 * ResetMoveToPlayer replaces the running routines with a fresh approach.
 */
using System.Collections;
using System.Numerics;
using Farlane.Engine.Maths;
using Farlane.Engine.Routines;
using Farlane.Engine.Scene;
using Farlane.Missions;

namespace Farlane.Enemies;

public partial class GroundNavPointEnemyController
{
    public const string AttackTrigger = "Attack";
    public const string AttackAnimationOnTrigger = "AttackAnimationOn";

    public int attackStateHash = Farlane.Engine.Animation.Animator.Hash(AttackTrigger);
    /// <summary>
    /// Ground covered so far on the straight approach, counted up from zero; it is not the distance
    /// still left.
    /// </summary>
    public float currentDistanceToPlayer;
    bool qteStarted;

    /// <summary>
    /// The charge: round the curve from the attack point towards the player, then straight at the player, attacking
    /// once it comes within its QTE distance.
    /// </summary>
    public override IEnumerator MoveToPlayer(Farlane.Core.BezierCurve3D bezier)
    {
        moveType = MoveType.ToPlayer;
        FreezePlayer();
        qteStarted = false;
        turnDistance = 0f;
        currentCurveDistanceIndex = 0;
        yield return Wait.PhysicsStep;
        // Root motion from before the charge is taken and dropped here, so the first pass of the
        // loop measures its own step alone.
        enemyAnimator?.TakeRootMotion();
        var onCurve = true;
        while (onCurve)
        {
            yield return Wait.PhysicsStep;
            // The step is taken even when the pass is then skipped; otherwise motion played while
            // time is inactive would be added later in one jump.
            var step = RootStep();
            if (!IsTimeActive()) continue;
            if (isStuned)
            {
                yield return StartRoutine(StunRoutine());
                enemyAnimator?.TakeRootMotion();
                continue;
            }
            turnDistance += step;
            var position = MoveOnCurve(bezier, turnDistance, out var end);
            if (position.X != nextTargetPosition.X || position.Z != nextTargetPosition.Z)
            {
                desiredPosition = position;
                if (!end) Face(position);
            }
            nextTargetPosition = position;
            TryAttack();
            onCurve = !end;
        }
        if (PlayerPoint is not { } player) { moveType = MoveType.None; yield break; }
        Face(player);
        // The length is fixed here while the direction is aimed anew at each step. With a total of
        // 12 and steps of 0.5 the leg ends after 24 counted steps, wherever the player has gone by
        // then.
        var total = Flat(player - Transform.Position);
        currentDistanceToPlayer = 0f;
        while (currentDistanceToPlayer < total)
        {
            yield return Wait.PhysicsStep;
            var step = RootStep();
            if (isStuned)
            {
                yield return StartRoutine(StunRoutine());
                enemyAnimator?.TakeRootMotion();
                continue;
            }
            // A queued enemy stays in the loop without gaining ground, so it resumes the same leg
            // when its state changes.
            if (!IsTimeActive() || enemyState == EnemyState.QTEQueued || PlayerPoint is not { } target) continue;
            var towards = target - Transform.Position;
            towards.Y = 0f;
            currentDistanceToPlayer += step;
            desiredPosition += towards.SafeNormalized() * step;
            desiredPosition.Y = Transform.Position.Y;
            TryAttack();
        }
        moveType = MoveType.None;
    }

    void Face(Vector3 point)
    {
        var flat = point - Transform.Position;
        flat.Y = 0f;
        if (flat != Vector3.Zero) desiredRotation = Angles.LookRotation(flat, Vector3.UnitY);
    }

    /// <summary>
    /// An alerted hunter whose route brings it within its QTE distance attacks there, as the charge does, rather
    /// than walking on into the player.
    /// </summary>
    void AttackOnTheWay()
    {
        if (isAlerted && stats.type == TypesOfEnemies.Hunter && enemyState == EnemyState.Normal) TryAttack();
    }

    void TryAttack()
    {
        // The comparison is strict: an enemy exactly at qteDistance does not attack yet.
        if (qteStarted || GetDistanceToPlayer() >= qteDistance) return;
        StartAttacking();
        qteStarted = true;
    }

    public override void Attack()
    {
        SetAnimatorTrigger(AttackAnimationOnTrigger);
        SetAnimatorTrigger(AttackTrigger);
        GameController.LaunchQTE(this);
    }

    /// <summary>The QTE's first part starts again: the hunter steps back to <paramref name="distance"/> and comes on.</summary>
    public override void ResetMoveToPlayer(float distance, float animTime)
    {
        if (PlayerPoint is not { } player) return;
        // With the player at the origin, the enemy at X 3 and a distance of 8, the enemy is put at
        // X 8 and then walks 8 back along −X, a direction that stays fixed.
        var away = (Transform.Position - player).SafeNormalized();
        desiredPosition = player + away * distance;
        var back = player - desiredPosition;
        back.Y = 0f;
        if (back != Vector3.Zero) desiredRotation = Angles.LookRotation(back, Vector3.UnitY);
        if (enemyAnimator is { } animator)
        {
            animator.Speed = animator.runSpeed;
            animator.PlayAnimAtTime(attackStateHash, animTime);
        }
        // Stopping comes before starting: the old charge would go on shifting desiredPosition, and
        // the new routine would be stopped too if it were started first.
        StopAllRoutines();
        moveType = MoveType.ToPlayer;
        StartRoutine(MoveToPlayerAfterReset(-away, distance));
    }

    IEnumerator MoveToPlayerAfterReset(Vector3 direction, float distance)
    {
        qteStarted = false;
        currentDistanceToPlayer = 0f;
        enemyAnimator?.TakeRootMotion();
        while (currentDistanceToPlayer < distance)
        {
            yield return Wait.PhysicsStep;
            var step = RootStep();
            if (enemyState == EnemyState.QTEQueued) continue;
            currentDistanceToPlayer += step;
            desiredPosition += direction * step;
            desiredPosition.Y = Transform.Position.Y;
            TryAttack();
        }
        moveType = MoveType.None;
    }

    /// <summary>Seconds until this hunter is within QTE range; −1 for one that is queued, in a QTE or dying.</summary>
    public override float TimeToQTE()
    {
        if (enemyState != EnemyState.Normal || stats.hp < 0f) return -1f;
        // At 30 metres with a QTE distance of 10 and a speed of 5 this gives 4 seconds; without a
        // player the QTE is never reached.
        return PlayerPoint is { } player ? (Flat(player - Transform.Position) - qteDistance) / GetSpeed() : float.PositiveInfinity;
    }
}
