using System.Collections;
using System.Numerics;
using Farlane.Data;
using Farlane.Engine;
using Farlane.Engine.Maths;
using Farlane.Engine.Physics;
using Farlane.Engine.Rendering;
using Farlane.Engine.Routines;
using Farlane.Engine.Scene;
using Farlane.Hit;
using Farlane.Missions;

namespace Farlane.Enemies;

/// <summary>
/// The sea's creatures swim: their height follows the route's points and curves instead of the ground, their pace
/// surges when the mission's alert is raised and then fades, and in death they glide on and sink to the floor.
/// </summary>
public sealed partial class UnderwaterNavPointEnemyController : NavPointEnemyController
{
    /// <summary>The most a time to the QTE says: beyond it a swimmer is simply far.</summary>
    const float LongestTimeToQTE = 20f;

    /// <summary>A stunned swimmer's Enemy timeline counts at this share.</summary>
    const float StunnedTimeShare = 0.25f;

    /// <summary>It swims at the player's chest, this far above the rig's feet.</summary>
    const float ChestHeight = 1.5f;

    /// <summary>
    /// The player's rig, whose feet stand on the ledge; the eye sits higher, and a swimmer that aimed above it would
    /// pass over the player's head. Without a rig, the chest is taken to be the eye.
    /// </summary>
    static Vector3? RigPoint => Farlane.Weapons.PlayerMoveController.instance is { IsAlive: true } rig ? rig.Transform.Position : PlayerPoint - Vector3.UnitY * ChestHeight;

    /// <summary>A glide ends this near the sea floor.</summary>
    const float FloorClearance = 0.5f;
    const float ProbeLength = 300f;
    const float NoFloor = 10000f;

    public int layer_mask;
    public float speedBoostTime;
    public float fadeSpeed = 0.25f;
    public float maxAnimationSpeed = 3f;
    public SceneObject? bubblesParticle;
    public int attackStateHash = Farlane.Engine.Animation.Animator.Hash(SwimAttackState);
    public DeathMoveParameters deathMoveParameters = new();
    public float currentDistanceToPlayer;
    public Vector3 frontEdge, backEdge, frontEdgeTerrain, backEdgeTerrain;
    bool qteStarted;

    public const string SwimAttackState = "swim_attack";

    public override EnemyType Type => EnemyType.Underwater;

    public override bool UseGravity => false;

    protected override void OnCreated()
    {
        base.OnCreated();
        layer_mask = 1 << Constants.terrainLayer;
    }

    /// <summary>The game time of the mission's alert; 0 before it.</summary>
    static float AlertTime => AlertManager.Instance.alertTime;

    public override float GetSpeedModificator()
    {
        if (IsDead()) return 1f;
        var l = AlertTime;
        if (l != 0f && !isAlerted) isAlerted = true;
        var s = speedModificator;
        if (!isAlerted) return normalSpeedMod * s;
        var t = Time.NowF;
        return l + speedBoostTime >= t - fadeSpeed
            ? MathX.Lerp(normalSpeedMod * s, alertBoostMod * s, (t - l) * fadeSpeed)
            : MathX.Lerp(alertBoostMod * s, alertSpeedMod * s, fadeSpeed * (t - (l + speedBoostTime - fadeSpeed)));
    }

    public override float GetTimeScale()
    {
        if (isShowcase) return 1f;
        return enemyState switch
        {
            EnemyState.QTEPart1 or EnemyState.QTEPart2 => MathF.Min(timeScaleGlobal, timeScaleQTE),
            EnemyState.Death => MathF.Min(timeScaleGlobal, timeScaleDeathQTE),
            _ => MathF.Min(timeScaleGlobal, timeScaleEnemy * (isStuned ? StunnedTimeShare : 1f)),
        };
    }

    public override float GetSpeed() => (enemyAnimator?.Speed ?? 0f) * GetSpeedModificator();

    public override float TimeToQTE()
    {
        if (enemyState != EnemyState.Normal || stats.hp < 0f) return -1f;
        if (RigPoint is not { } player) return LongestTimeToQTE;
        return MathF.Min(LongestTimeToQTE, (Vector3.Distance(player, Transform.Position) - qteDistance) / GetSpeed());
    }

    /// <summary>An alerted freelance hunter dives into an attack path; otherwise any way on, back included.</summary>
    public override Point? GetNextPoint(Point? point, Point? bannedPoint)
    {
        if (point is null) return null;
        if (isAlerted && point is NavPoint { Type: Point.PointType.Move, attackPoints.Length: > 0 } nav && usingFreelanceRoute && stats.type == TypesOfEnemies.Hunter)
            return nav.attackPoints[Rng.Shared.Range(0, nav.attackPoints.Length)];
        return point.nextPoints.Length == 0 ? null : point.nextPoints[Rng.Shared.Range(0, point.nextPoints.Length)];
    }

    public override void StartLogic()
    {
        if (initialized) return;
        rotation = desiredRotation = Transform.Rotation;
        initialized = true;
        speedBoostTime = Zelvo.ProjectModificators.ModificatorsManager.Instance.GetFloat("SpeedBoostTime");
        SetStartData();
        if (enemyAnimator is not null) enemyAnimator.Speed = stats.actionSpeed;
        StartMove();
    }

    public override void Reset()
    {
        base.Reset();
        bubblesParticle?.SetActive(false);
        StopMove();
        enemyAnimator?.ResetAnimator();
        moveType = MoveType.None;
        desiredPosition = Transform.Position;
    }

    /// <summary>The alert of the freelance modes: a fresh, hunting choice of way and a surge of pace.</summary>
    public override void StartAlertRoute()
    {
        isAlerted = true;
        if (!isTurning && NextPoint1 is not null && NextPoint2 is not null)
        {
            NextPoint2 = GetNextPoint(NextPoint1, null);
            SetTurnData();
        }
        if (enemyAnimator is not null) enemyAnimator.Speed = Math.Clamp(alertBoostMod, 1f, maxAnimationSpeed);
        bubblesParticle?.SetActive(true);
    }

    float Step => stats.actionSpeed * GetTimeScale() * Time.Delta;

    public override IEnumerator MoveForward()
    {
        moveType = MoveType.Forward;
        desiredPosition = Transform.Position;
        var toTarget = nextTargetPosition - Transform.Position;
        var length = toTarget.Length();
        var direction = toTarget.SafeNormalized();
        if (direction != Vector3.Zero) desiredRotation = Angles.LookRotation(direction, Vector3.UnitY);
        var swum = 0f;
        while (swum < length)
        {
            if (GetTimeScale() > 0f)
            {
                var step = Step * GetSpeedModificator();
                if (swum + step < length) desiredPosition += direction * step;
                swum += step;
            }
            yield return Wait.PhysicsStep;
        }
        moveType = MoveType.None;
    }

    public override IEnumerator Turning()
    {
        if (currentTurnData?.bezierCurve is not { } curve) yield break;
        var m = currentTurnData.turnSpeedMuliplier;
        var turned = 0f;
        var end = false;
        while (!end && stats.hp > 0f)
        {
            if (GetTimeScale() > 0f)
            {
                var w = currentTurnData.speedCurve?.Evaluate(turned / Math.Max(curve.Length, 1e-3f)) ?? 0f;
                turned += (1f + w * (m - 1f)) * Step * GetSpeedModificator();
                FollowCurve(curve, turned, out end);
            }
            yield return Wait.PhysicsStep;
        }
    }

    void FollowCurve(Farlane.Core.BezierCurve3D curve, float distance, out bool end)
    {
        var position = MoveOnCurve(curve, distance, out end);
        if (position != nextTargetPosition)
        {
            desiredPosition = position;
            var look = position - Transform.Position;
            if (!end && look != Vector3.Zero) desiredRotation = Angles.LookRotation(look, Vector3.UnitY);
        }
        nextTargetPosition = position;
    }

    /// <summary>The approach: round the curve, then straight at the player's chest, attacking within QTE range.</summary>
    public override IEnumerator MoveToPlayer(Farlane.Core.BezierCurve3D curve)
    {
        moveType = MoveType.ToPlayer;
        FreezePlayer();
        qteStarted = false;
        var travelled = 0f;
        var end = false;
        while (!end)
        {
            yield return Wait.PhysicsStep;
            if (GetTimeScale() <= 0f) continue;
            travelled += Step;
            FollowCurve(curve, travelled, out end);
            CheckQTE();
        }
        if (RigPoint is not { } player) yield break;
        var target = player + Vector3.UnitY * ChestHeight;
        var toTarget = target - Transform.Position;
        if (toTarget != Vector3.Zero) desiredRotation = Angles.LookRotation(toTarget, Vector3.UnitY);
        var direction = toTarget.SafeNormalized();
        var length = toTarget.Length();
        currentDistanceToPlayer = 0f;
        while (currentDistanceToPlayer < length)
        {
            yield return Wait.PhysicsStep;
            if (GetTimeScale() <= 0f) continue;
            currentDistanceToPlayer += Step;
            desiredPosition += direction * Step;
            CheckQTE();
        }
        moveType = MoveType.None;
    }

    /// <summary>The QTE's first part starts again: the swimmer is put back <paramref name="distance"/> from the player's chest and lunges in.</summary>
    public override void ResetMoveToPlayer(float distance, float animTime)
    {
        StopAllRoutines();
        if (RigPoint is not { } player) return;
        var target = player + Vector3.UnitY * ChestHeight;
        nextTargetPosition = target;
        var back = (Transform.Position - target).SafeNormalized();
        desiredPosition = target + back * distance;
        if (back != Vector3.Zero) desiredRotation = Angles.LookRotation(-back, Vector3.UnitY);
        enemyAnimator?.PlayAnimAtTime(attackStateHash, animTime);
        StopAllRoutines();
        moveType = MoveType.ToPlayer;
        StartRoutine(SwimBackIn(back, distance));
    }

    IEnumerator SwimBackIn(Vector3 back, float distance)
    {
        qteStarted = false;
        currentDistanceToPlayer = 0f;
        while (currentDistanceToPlayer < distance)
        {
            yield return Wait.PhysicsStep;
            if (enemyState == EnemyState.QTEQueued) continue;
            currentDistanceToPlayer += Step;
            desiredPosition -= back * Step;
            CheckQTE();
        }
        moveType = MoveType.None;
    }

    void CheckQTE()
    {
        if (qteStarted || GetDistanceToPlayer() >= qteDistance) return;
        qteStarted = true;
        StartAttacking();
    }

    /// <summary>During the kill-cam's third-person cut the swimmer lunges without its warning pose.</summary>
    public override void Attack()
    {
        if (!Farlane.KillcamQte.KillCamManager.tppKillCam) SetAnimatorTrigger(GroundNavPointEnemyController.AttackAnimationOnTrigger);
        SetAnimatorTrigger(GroundNavPointEnemyController.AttackTrigger);
        GameController.LaunchQTE(this);
    }

    /// <summary>Runs an operation that an animation state names, as a call at the end of this step.</summary>
    public void InvokeByName(string operation) => Invoke(operation switch
    {
        nameof(NormalSpeedAnimation) => NormalSpeedAnimation,
        _ => throw new ArgumentException($"A swimmer has no operation \"{operation}\" for its animation to call.", nameof(operation)),
    }, 0f);

    /// <summary>
    /// The strokes take up the pace the swimmer now swims at, through its alert's surge and fade: faster over a
    /// second, slower at once. A swimmer not yet out on the map keeps the pace its set-up gives it.
    /// </summary>
    public void NormalSpeedAnimation()
    {
        if (!initialized || IsDead()) return;
        StartAnimatorSpeedAccelerate(StrokeEase, GetTimeScale() * GetSpeedModificator());
    }

    const float StrokeEase = 1f;

    /// <summary>Slows the swimmer for the stun grenade's time.</summary>
    public void Stun() => SlowMotion(Zelvo.ProjectModificators.ModificatorsManager.Instance.GetFloat("StunTime"));

    public override void Death(HitBoxType hitType)
    {
        StopMove();
        base.Death(hitType);
        StartRoutine(DeathMove());
    }

    public override void QTEDeath(HitBoxType hitType)
    {
        StopMove();
        base.QTEDeath(hitType);
        StartRoutine(DeathMove());
    }

    /// <summary>The body glides on along a slope below its heading, slowing, and sinks once the glide tires.</summary>
    IEnumerator DeathMove()
    {
        var p = deathMoveParameters;
        var elapsed = 0f;
        var glide = (Transform.Forward - MathF.Tan(p.slowDownAngle * Angles.Deg2Rad) * Vector3.UnitY).SafeNormalized();
        var glideTime = p.leftDeadLength * p.endSlowDownMultiplier;
        var sinkStart = p.startGoDownMultiplier * glideTime;
        while (true)
        {
            if (!DinstanceToTerrain())
            {
                StartRoutine(SlowDownDeath());
                yield break;
            }
            var dt = Time.Delta * GetTimeScale();
            var move = Vector3.Zero;
            if (elapsed < glideTime) move += glide * stats.actionSpeed * p.slowDownCurve.Evaluate(elapsed / glideTime) * dt;
            if (elapsed >= sinkStart)
            {
                var v = p.downMaxSpeed;
                if (elapsed < sinkStart + p.downAccelerateTime) v *= p.downAccelearionCurve.Evaluate((elapsed - sinkStart) / p.downAccelerateTime);
                move -= Vector3.UnitY * v * dt;
            }
            Transform.Position += move;
            desiredPosition = Transform.Position;
            elapsed += Time.Delta;
            yield return null;
        }
    }

    IEnumerator SlowDownDeath()
    {
        for (var t = 0f; t < 1f; t += timeScaleDeathQTE * GetTimeScale())
        {
            Transform.Position -= Vector3.UnitY * deathMoveParameters.downMaxSpeed * Time.Delta * GetTimeScale() * (1f - t);
            desiredPosition = Transform.Position;
            yield return null;
            if (timeScaleDeathQTE * GetTimeScale() <= 0f) yield break;
        }
    }

    /// <summary>Whether the sea floor lies more than half a metre below both ends of the body.</summary>
    bool DinstanceToTerrain()
    {
        var c = dinoCenter is { } centre ? centre.Position : Transform.Position;
        var w = enemyAnimator?.GetComponentInChildren<Renderer>()?.WorldBounds.Size.X ?? 1f;
        frontEdge = c + new Vector3(w * 2f / 3f, 0f, 0f);
        backEdge = c - new Vector3(w * 2f / 3f, 0f, 0f);
        var front = PhysicsQueries.Raycast(frontEdge, -Vector3.UnitY, out var frontHit, ProbeLength, layer_mask);
        var back = PhysicsQueries.Raycast(backEdge, -Vector3.UnitY, out var backHit, ProbeLength, layer_mask);
        frontEdgeTerrain = front ? frontHit.Point : frontEdge - Vector3.UnitY * NoFloor;
        backEdgeTerrain = back ? backHit.Point : backEdge;
        return frontEdge.Y - frontEdgeTerrain.Y > FloorClearance && (!back || backEdge.Y - backEdgeTerrain.Y > FloorClearance);
    }
}
