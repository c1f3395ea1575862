/*
 * Carries a ground enemy round a corner and keeps track of the points it walks between. Turning is
 * the routine: on each pass it sets the gait, through AlertStep or TurnSpeedPlan, and then
 * MoveOnCurve turns root motion into progress along the curve. turnDistance is that progress, and
 * GetDeathSide reads it to tell which side of the corner the enemy is on. UpdatePoints chooses
 * between the planned alert route and the graph.
 */
using System.Collections;
using System.Numerics;
using Farlane.Engine;
using Farlane.Engine.Maths;
using Farlane.Engine.Routines;

namespace Farlane.Enemies;

public partial class GroundNavPointEnemyController
{
    public TurningState turningState = TurningState.None;

    /// <summary>
    /// A Bézier turn, stepped after every physics step: a calm enemy brakes to the turn's speed in its first half
    /// (to a stop and a pause at a stoppable idle point) and speeds up again in its second.
    /// </summary>
    public override IEnumerator Turning()
    {
        moveType = MoveType.Turning;
        turningState = TurningState.None;
        turnDistance = 0f;
        moveTriggeredThisLeg = false;
        var stoppable = !isAlerted && NextPoint1 is NavPoint { idle: true, stoppable: true };
        var fast = isAlerted || usingFreelanceRoute ? stats.actionSpeed : stats.normalSpeed;
        // The gait at the middle of the turn: a multiplier of 0.5 on a fast gait of 20 gives 10,
        // and a stop gives 0.
        var slow = stoppable || currentTurnData is null ? 0f : currentTurnData.turnSpeedMuliplier * fast;
        enemyAnimator?.TakeRootMotion();
        while (currentTurnData?.bezierCurve is { } curve && turnDistance < curve.Length)
        {
            if (!IsTimeActive())
            {
                yield return Wait.PhysicsStep;
                enemyAnimator?.TakeRootMotion();
                continue;
            }
            if (isStuned)
            {
                yield return StartRoutine(StunRoutine(curve));
                enemyAnimator?.TakeRootMotion();
            }
            // AlertStep has the gait only in these three states; None and MaxSpeed both follow the
            // ordinary turn plan.
            if (alertData.alertState is AlertState.Deaccelerate or AlertState.LookAround or AlertState.Accelerate) AlertStep(curve);
            else TurnSpeedPlan(stoppable, slow, fast);
            // At the curve's end the loop test comes at once, with no further physics wait, so a
            // finished turn hands over within the same step.
            if (!MoveOnCurve()) continue;
            yield return Wait.PhysicsStep;
        }
        moveType = MoveType.None;
    }

    /// <summary>
    /// Advances at most one state a call, and a pause in time holds it where it is. Acceleration
    /// has no case, so the plan then leaves the gait to the ramp.
    /// </summary>
    void TurnSpeedPlan(bool stoppable, float slow, float fast)
    {
        if (time > 0f)
        {
            time -= timeScaleEnemy * Time.Delta;
            return;
        }
        var speed = enemyAnimator?.Speed ?? 0f;
        switch (turningState)
        {
            case TurningState.None:
                // The rate fits the change of gait into the first half. From gait 20 to 10, at 4
                // and 2 metres a second over 3 metres, the braking lasts 1 second and the rate is
                // −10.
                if (ramp is null) StartAccelerate(GetTurnAcceleration(currentTurnData!.DistFirstHalf, speed, slow), slow, instant: false);
                turningState = TurningState.Deceleration;
                break;
            // Exact equality works because the ramp ends by assigning its target speed, and clears
            // itself in that same step.
            case TurningState.Deceleration when speed == slow:
                if (stoppable)
                {
                    time = Rng.Shared.Range(waitTimeMin, waitTimeMax);
                    turningState = TurningState.Wait;
                }
                else SpeedUpOutOfTurn(speed, fast);
                break;
            case TurningState.Wait:
                SpeedUpOutOfTurn(speed, fast);
                break;
        }
    }

    void SpeedUpOutOfTurn(float speed, float fast)
    {
        if (ramp is null) StartAccelerate(GetTurnAcceleration(currentTurnData!.DistSecondHalf, speed, fast), fast, instant: false);
        turningState = TurningState.Acceleration;
    }

    /// <summary>One root-motion step along the turn's curve; false at its end.</summary>
    public bool MoveOnCurve()
    {
        turnDistance += RootStep();
        AttackOnTheWay();
        var position = MoveOnCurve(currentTurnData!.bezierCurve!, turnDistance, out var end);
        if (position.X != nextTargetPosition.X || position.Z != nextTargetPosition.Z)
        {
            var flat = position - Transform.Position;
            flat.Y = 0f;
            desiredPosition = position;
            if (flat != Vector3.Zero) desiredRotation = Angles.LookRotation(flat, Vector3.UnitY);
        }
        nextTargetPosition = position;
        return !end;
    }

    /// <summary>An alerted enemy walks its alert route; otherwise it picks its way along the graph.</summary>
    public override void UpdatePoints()
    {
        if (isAlerted && alertPointList.Count > 0)
        {
            UpdateAlertPoints();
            return;
        }
        base.UpdatePoints();
    }

    /// <summary>
    /// Slides a window of three points along the alert route, with null past its end. On a route of
    /// four points, index 2 gives the third, the fourth and null. The index moves on after the
    /// reads, so it names the point where the next call begins.
    /// </summary>
    public void UpdateAlertPoints()
    {
        Point? At(int i) => i < alertPointList.Count ? alertPointList[i] : null;
        CurrentPoint = At(currentAlertRouteIndex);
        NextPoint1 = At(currentAlertRouteIndex + 1);
        NextPoint2 = At(currentAlertRouteIndex + 2);
        currentAlertRouteIndex++;
    }

    /// <summary>The sides the leg under the enemy lets it fall to.</summary>
    public override Point.DeathSide GetDeathSide()
    {
        // Past the first half of the curve the enemy counts as being on the leg that leaves the
        // corner, so the pair of points moves on by one.
        var pastCorner = isTurning && currentTurnData is { } turn && turnDistance > turn.DistFirstHalf;
        var (start, end) = pastCorner ? (NextPoint1, NextPoint2) : (CurrentPoint, NextPoint1);
        if (start is null || end is null) return Point.DeathSide.Both;
        start.CheckDeathSide();
        if (start is NavPoint nav && end is AttackPoint attack)
        {
            // Attack points hang off a move point in their own array, with sides stored at
            // matching indices; a point not found, or one without a stored side, allows both.
            var i = Array.IndexOf(nav.attackPoints, attack);
            return i >= 0 && i < nav.attackDeathSides.Length ? nav.attackDeathSides[i] : Point.DeathSide.Both;
        }
        var k = Array.IndexOf(start.nextPoints, end);
        return k >= 0 && k < start.deathSides.Length ? start.deathSides[k] : Point.DeathSide.Both;
    }
}
