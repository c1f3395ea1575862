using System.Collections;
using System.Numerics;
using Farlane.Engine;
using Farlane.Engine.Maths;
using Farlane.Engine.Routines;
using Farlane.Hit;
using Farlane.Missions;

namespace Farlane.Enemies;

/// <summary>
/// Every enemy that walks on the ground. Its animation carries it: the controller sets the gait and moves the enemy
/// along its path by the horizontal length of each physics step's root motion, so what the feet do and where the body
/// goes agree, and the alert planner can count on <see cref="GetWorldSpeed"/>.
/// </summary>
public partial class GroundNavPointEnemyController : NavPointEnemyController
{
    public enum AlertState { None = 0, Deaccelerate = 1, LookAround = 2, Accelerate = 3, MaxSpeed = 4 }

    public enum TurningState { Deceleration = 0, Wait = 1, Acceleration = 2, None = 3 }

    public struct AlertData
    {
        public AlertState alertState;
        public float additionalAlertCooldown;
        public bool isTurning;
    }

    public float acceleration = 20f;
    public float waitTimeMin, waitTimeMax;
    public float turnDistance;
    public AlertData alertData;
    public float time;
    public float stunTime;
    public float forwardDistance;
    public float alertTime;
    public bool initializedMove;
    Routine? ramp;
    Routine? leg;
    Routine? fall;

    public override EnemyType Type => EnemyType.Ground;

    public float TurnDistance => turnDistance;

    public override void StartLogic()
    {
        if (initialized) return;
        base.StartLogic();
        var tuning = Zelvo.ProjectModificators.ModificatorsManager.Instance;
        waitTimeMin = tuning.GetFloat("minDinoStopTime");
        waitTimeMax = tuning.GetFloat("maxDinoStopTime");
        initialized = true;
        if (!usingFreelanceRoute)
        {
            GameController.onGameStart -= StartGame;
            GameController.onGameStart += StartGame;
            return;
        }
        if (isAlerted && Type != EnemyType.Zombie && TryAlertOnRandomRoute())
        {
            SetupPointingArrow();
            return;
        }
        StartGame();
    }

    /// <summary>
    /// Sends an alerted enemy along one of its alert routes; without one it carries on as it is. One that sets off
    /// with it counts as walking already, so it runs the route without standing out a reaction time.
    /// </summary>
    bool TryAlertOnRandomRoute(bool setOff = false)
    {
        var routes = GetAlertRoutes();
        if (routes.Count == 0) return false;
        if (setOff) initializedMove = true;
        Alert(routes[Rng.Shared.Range(0, routes.Count)].pointList, 0f, 0f);
        return true;
    }

    /// <summary>The hunt has begun: a free-route enemy runs at once, a route enemy leaves its idle point soon after.</summary>
    public virtual void StartGame()
    {
        SetupPointingArrow();
        alertData.alertState = AlertState.None;
        if (!tutorialCanMove) return;
        if (isAlerted && TryAlertOnRandomRoute(setOff: true)) return;
        if (usingFreelanceRoute || isAlerted)
        {
            initializedMove = true;
            StartAccelerate(acceleration, stats.actionSpeed, instant: usingFreelanceRoute);
            StartMove();
        }
        else if (Farlane.HudMenus.TutorialManager.StepIsDone(Farlane.HudMenus.TutorialStep.WaitForQTE)
            && Farlane.HudMenus.TutorialManager.StepIsDone(Farlane.HudMenus.TutorialStep.InfraTurnOn))
            Invoke(EndIdle, Rng.Shared.Range(enemyStartMinTime, enemyStartMaxTime));
    }

    /// <summary>Leaves the idle point from standstill, speeding up smoothly.</summary>
    public void EndIdle()
    {
        // An enemy put away (the hunt ended, the pool took it back) before its idle ran out stays put; it is started
        // afresh when it is next handed out.
        if (!SceneObject.ActiveInHierarchy) return;
        initializedMove = true;
        StartAccelerate(acceleration, isAlerted ? stats.actionSpeed : stats.normalSpeed, instant: false);
        StartMove();
    }

    /// <summary>Sets off at once from where the enemy stands, for a scene that wants it walking without the idle's wait.</summary>
    public void QuickStart()
    {
        StartAccelerate(acceleration, 0f, instant: false);
        StartMove();
        initializedMove = true;
    }

    /// <summary>Ramps the gait towards <paramref name="destSpeed"/>; a ramp that leads nowhere does nothing.</summary>
    public void StartAccelerate(float accelerate, float destSpeed, bool instant)
    {
        if (enemyAnimator is not { } animator) return;
        var current = animator.Speed;
        if (!(accelerate > 0f && destSpeed > current) && !(accelerate < 0f && destSpeed < current)) return;
        StopRamp();
        if (instant) animator.Speed = destSpeed;
        else
        {
            var started = StartRoutine(Ramp(animator, accelerate, destSpeed));
            ramp = started.IsDone ? null : started;
        }
    }

    public bool IsRamping => ramp is not null;

    void StopRamp()
    {
        StopRoutine(ramp);
        ramp = null;
    }

    /// <summary>
    /// Moves the gait a step a frame and lets go in the very step it arrives, so that a turn which waits for the
    /// brake to reach its speed finds no ramp running when it wants to speed up again.
    /// </summary>
    IEnumerator Ramp(EnemyAnimatorNew animator, float accelerate, float destSpeed)
    {
        var rising = accelerate > 0f;
        while (true)
        {
            if (!isStuned) animator.Speed = rising ? MathF.Min(destSpeed, animator.Speed + accelerate * Time.Delta)
                : MathF.Max(destSpeed, animator.Speed + accelerate * Time.Delta);
            if (rising ? animator.Speed >= destSpeed : animator.Speed <= destSpeed) break;
            yield return null;
        }
        animator.Speed = destSpeed;
        ramp = null;
    }

    /// <summary>Metres a second on the ground for a gait: walking up to 22, running above it.</summary>
    public float GetWorldSpeed(float vAnimation)
    {
        if (enemyAnimator is not { } animator) return 0f;
        var multiplier = vAnimation <= WalkGait ? animator.walkAnimationMultiplier : animator.animationMultiplier;
        return multiplier * vAnimation * GetSpeedModificator();
    }

    /// <summary>The ramp rate that takes the gait from one value to the other over <paramref name="length"/> metres.</summary>
    public float GetTurnAcceleration(float length, float animationV0, float animationEndV) =>
        (animationEndV - animationV0) / (2f * length / (GetWorldSpeed(animationV0) + GetWorldSpeed(animationEndV)));

    /// <summary>The horizontal length of the root motion of the animation step that has just run.</summary>
    protected float RootStep()
    {
        if (enemyAnimator is null) return 0f;
        enemyAnimator.TakeRootMotion();
        var d = enemyAnimator.dist;
        return new Vector2(d.X, d.Z).Length();
    }

    /// <summary>A straight leg to <see cref="NavPointEnemyController.nextTargetPosition"/>, stepped after every physics step.</summary>
    public override IEnumerator MoveForward()
    {
        moveType = MoveType.Forward;
        desiredPosition = Transform.Position;
        var flat = nextTargetPosition - Transform.Position;
        flat.Y = 0f;
        forwardDistance = flat.Length();
        var direction = flat.SafeNormalized();
        if (flat != Vector3.Zero) desiredRotation = Angles.LookRotation(direction, Vector3.UnitY);
        if (ramp is null && enemyAnimator is { } animator)
        {
            if (!initializedMove) { animator.Speed = 0f; initializedMove = true; }
            else if (usingFreelanceRoute || isAlerted || alertData.alertState == AlertState.MaxSpeed || Type == EnemyType.Zombie) animator.Speed = animator.runSpeed;
            else if (alertData.alertState == AlertState.None) animator.Speed = animator.walkSpeed;
        }
        enemyAnimator?.TakeRootMotion();
        moveTriggeredThisLeg = false;
        while (forwardDistance > 0f)
        {
            yield return Wait.PhysicsStep;
            var step = RootStep();
            if (!IsTimeActive()) continue;
            if (isStuned)
            {
                yield return StartRoutine(StunRoutine());
                enemyAnimator?.TakeRootMotion();
                continue;
            }
            AlertStep();
            AttackOnTheWay();
            if (forwardDistance - step <= 0f) break;
            desiredPosition += direction * step;
            desiredPosition.Y = Transform.Position.Y;
            forwardDistance -= step;
        }
        moveType = MoveType.None;
    }

    public override void UpdateForwardData()
    {
        var flat = nextTargetPosition - Transform.Position;
        forwardDistance = new Vector2(flat.X, flat.Z).Length();
    }

    /// <summary>Clears the last life's walk, alert, stun, pause and ramp, so a pooled enemy starts afresh.</summary>
    public override void Reset()
    {
        base.Reset();
        GameController.onGameStart -= StartGame;
        StopMove();
        ramp = null;
        fall = null;
        turnDistance = time = stunTime = forwardDistance = alertTime = 0f;
        alertData = default;
        alertPointList = [];
        currentAlertRouteIndex = 0;
        initializedMove = false;
        enemyAnimator?.ResetAnimator();
        if (enemyAnimator is not null) enemyAnimator.Speed = 0f;
        moveType = MoveType.None;
        desiredPosition = Transform.Position;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        ramp = null;
        GameController.onGameStart -= StartGame;
    }

    protected override void StopLegs()
    {
        StopRoutine(leg);
        leg = null;
    }

    /// <summary>A shot's kill: the kill-cam's own sounds stop and the hunt's music comes back, then the body falls.</summary>
    public override void Death(HitBoxType hitType)
    {
        Farlane.Core.EventExtensions.Fire(Farlane.KillcamQte.SoundKillCamManager.EndKillCamEvent);
        base.Death(hitType);
        fall = StartRoutine(DeathMove());
    }

    public override void QTEDeath(HitBoxType hitType)
    {
        base.QTEDeath(hitType);
        fall = StartRoutine(DeathMove());
    }

    /// <summary>The death clip carries the body as it falls.</summary>
    IEnumerator DeathMove()
    {
        if (isShowcase) desiredPosition = Transform.Position;
        moveType = MoveType.Death;
        enemyAnimator?.TakeRootMotion();
        while (true)
        {
            yield return Wait.PhysicsStep;
            enemyAnimator?.TakeRootMotion();
            var d = enemyAnimator?.dist ?? Vector3.Zero;
            desiredPosition += new Vector3(d.X, 0f, d.Z);
        }
    }
}
