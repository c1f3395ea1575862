using System.Collections;
using Farlane.Core;
using Farlane.Engine;

namespace Farlane.Enemies;

public partial class GroundNavPointEnemyController
{
    /// <summary>An alerted enemy brakes at this share of its acceleration before it looks around.</summary>
    const float AlertBrakeShare = 0.5f;

    /// <summary>A stunned enemy that was not already looking around casts about within this long of the stun.</summary>
    const float StunLookWithin = 0.5f;

    public const string AlertTrigger = "Alert";

    public List<Point> alertPointList = [];
    public int currentAlertRouteIndex;
    public float endAlertTransitionTime;
    bool moveTriggeredThisLeg;

    public int CurrentAlertRouteIndex => currentAlertRouteIndex;

    /// <summary>
    /// The alert reaches this enemy: it walks on for its reaction time, stops, looks around and runs
    /// <paramref name="pointList"/>; one that has not set off yet stands through its reaction time and then looks around,
    /// one that has stopped looks around at once. A free-route enemy runs at once. A route given to an enemy already on
    /// one, as the shot's plan after a spawn that came alerted, replaces it and is run from its first point.
    /// </summary>
    public override void Alert(List<Point> pointList, float reactionTime, float additionalAlertCooldown)
    {
        alertData.additionalAlertCooldown = additionalAlertCooldown;
        alertPointList = pointList;
        currentAlertRouteIndex = 0;
        alertData.isTurning = isTurning;
        if (usingFreelanceRoute)
        {
            initializedMove = true;
            CancelInvoke(EndIdle);
            StartAlertBehaviour();
            StartMove();
            return;
        }
        if (!initializedMove)
        {
            // One still on its idle point sets off at speed 0, so it stands through its reaction time as the planner
            // timed it, and then looks around from standstill.
            CancelInvoke(EndIdle);
            StartAccelerate(acceleration, 0f, instant: false);
            StartMove();
            initializedMove = true;
        }
        if (move)
        {
            Invoke(StartAlertBehaviour, reactionTime);
            return;
        }
        CancelInvoke(EndIdle);
        StartAlertBehaviour();
        StartMove();
    }

    public void StartAlertBehaviour()
    {
        ResetTrigger(EnemyAnimatorNew.MoveTrigger);
        if (alertData.isTurning && !isTurning && alertPointList.Count > 0) alertPointList.RemoveAt(0);
        StartAlertRoute();
        if (usingFreelanceRoute)
        {
            // It keeps running: the "Move" just cleared may be the one that was to carry a fresh spawn out of its
            // idle pose, and without it the body would run on the spot.
            alertData.alertState = AlertState.MaxSpeed;
            SetAnimatorTrigger(EnemyAnimatorNew.MoveTrigger);
            return;
        }
        StartAccelerate(-acceleration * AlertBrakeShare, 0f, instant: false);
        alertData.alertState = AlertState.Deaccelerate;
    }

    /// <summary>
    /// One physics step of the alert's stop, look-around and run; in a turn (<paramref name="curve"/>) the run starts
    /// no harder than the rest of the curve allows.
    /// </summary>
    protected void AlertStep(Farlane.Core.BezierCurve3D? curve = null)
    {
        if (enemyAnimator is not { } animator) return;
        switch (alertData.alertState)
        {
            case AlertState.Deaccelerate when animator.Speed <= 0f:
                alertTime = stats.alertCooldown + alertData.additionalAlertCooldown;
                alertData.alertState = AlertState.LookAround;
                SetAnimatorTrigger(AlertTrigger);
                break;
            case AlertState.LookAround:
                if (!moveTriggeredThisLeg && alertTime <= endAlertTransitionTime)
                {
                    moveTriggeredThisLeg = true;
                    SetAnimatorTrigger(EnemyAnimatorNew.MoveTrigger);
                }
                if (alertTime <= 0f)
                {
                    StartAccelerate(RunOffRate(curve, animator.runSpeed), animator.runSpeed, instant: false);
                    alertData.alertState = AlertState.Accelerate;
                }
                else alertTime -= Time.Delta;
                break;
            case AlertState.Accelerate when animator.Speed >= animator.runSpeed:
                alertData.alertState = AlertState.MaxSpeed;
                break;
        }
    }

    /// <summary>The ramp rate from standstill to a run: <see cref="acceleration"/>, or less in what is left of a turn.</summary>
    float RunOffRate(Farlane.Core.BezierCurve3D? curve, float runSpeed) =>
        curve is null ? acceleration : MathF.Min(acceleration, GetTurnAcceleration(curve.Length - turnDistance, 0f, runSpeed));

    /// <summary>
    /// A stun grenade: the enemy stops where it is, alerted, and runs its route once the stun wears off. A boss that
    /// already runs is only slowed; one that does not yet takes its route when the stun ends.
    /// </summary>
    public virtual void Stun(float stunCooldown, List<Point> pointList)
    {
        stunTime = stunCooldown;
        if (IsBoss)
        {
            if (isAlerted)
            {
                SlowMotion(stunTime);
                return;
            }
            alertPointList = pointList;
        }
        else
        {
            StunOffTheBoss(pointList);
        }
        isStuned = true;
        if (enemyAnimator is not null) enemyAnimator.Speed = 0f;
    }

    void StunOffTheBoss(List<Point> pointList)
    {
        if (!isAlerted)
        {
            isAlerted = true;
            alertPointList = pointList;
            StartAlertRoute();
            alertData.alertState = AlertState.Deaccelerate;
        }
        if (!move && moveType != MoveType.ToPlayer)
        {
            CancelInvoke(EndIdle);
            StartMove();
        }
        StopRamp();
    }

    /// <summary>
    /// Stands for the stun's time, which stops while the game is paused, then runs; in a turn (<paramref name="curve"/>)
    /// no harder than the rest of the curve allows. A boss sets off on its alert route only now.
    /// </summary>
    protected IEnumerator StunRoutine(Farlane.Core.BezierCurve3D? curve = null)
    {
        var alertAt = alertData.alertState == AlertState.LookAround ? float.NegativeInfinity : stunTime - Rng.Shared.Range(0f, StunLookWithin);
        var looked = false;
        while (stunTime > 0f)
        {
            if (TimeManager.Instance is not { globalTimeActive: false }) stunTime -= Time.Delta;
            if (!looked && stunTime < alertAt)
            {
                looked = true;
                SetAnimatorTrigger(AlertTrigger);
            }
            yield return null;
        }
        alertData.alertState = AlertState.Accelerate;
        isStuned = false;
        var runSpeed = enemyAnimator?.runSpeed ?? RunGait;
        StartAccelerate(RunOffRate(curve, runSpeed), runSpeed, instant: false);
        if (IsBoss)
        {
            StartAlertRoute();
            alertData.alertState = AlertState.Deaccelerate;
        }
        SetAnimatorTrigger(EnemyAnimatorNew.MoveTrigger);
    }

    /// <summary>In the freelance modes a prey only speeds up, on its own route.</summary>
    public void PreyAlert()
    {
        isAlerted = true;
        StartAnimatorSpeedAccelerate(1f, GetTimeScale() * GetSpeedModificator());
    }

    /// <summary>In the freelance modes a stun only stops the enemy; its route and alert stay.</summary>
    public void StunFreelancePray(float stunCooldown)
    {
        StopRamp();
        isStuned = true;
        if (enemyAnimator is not null) enemyAnimator.Speed = 0f;
        stunTime = stunCooldown;
    }
}
