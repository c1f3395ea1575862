using System.Collections;
using System.Numerics;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;

namespace Farlane.Enemies;

public abstract partial class NavPointEnemyController
{
    /// <summary>How fast, in metres a second, the body settles onto the terrain's height.</summary>
    const float HeightFollowRate = 10f;

    Farlane.Engine.Routines.Routine? moveRoutine;

    /// <summary>Where a new life starts: the body's size now, the route's point once the route is known.</summary>
    public void SetStartData()
    {
        var renderer = enemyAnimator?.GetComponentInChildren<Renderer>();
        if (renderer is not null)
        {
            var size = renderer.WorldBounds.Size;
            boundSize = size.X * size.Y * size.Z;
        }
        desiredPosition = Transform.Position;
        rotation = desiredRotation = Transform.Rotation;
    }

    /// <summary>Sets the body on the terrain under it at once and tilts it to the slope.</summary>
    public void ForcePosition()
    {
        if (!isUnderwater && em is not null)
        {
            var position = Transform.Position;
            position.Y = MoveTowards(position.Y, em.getPointTerrainHeight().Y, SmoothDelta * HeightFollowRate);
            Transform.Position = position;
        }
        desiredPosition = Transform.Position;
        em?.RaycastFast(force: true);
    }

    static float SmoothDelta => Zelvo.TimeSmoother.Instance is { smoothDeltaTime: > 0f } smoother ? smoother.smoothDeltaTime : Farlane.Engine.Time.Delta;

    static float MoveTowards(float from, float to, float step) => MathX.MoveTowards(from, to, step);

    /// <summary>Starts the walk from where the enemy stands.</summary>
    public void StartMove()
    {
        StopRoutine(moveRoutine);
        move = true;
        moveRoutine = StartRoutine(Move());
    }

    public void StopMove()
    {
        move = false;
        currentCurveDistanceIndex = 0;
        isTurning = false;
        StopRoutine(moveRoutine);
        moveRoutine = null;
        StopLegs();
    }

    /// <summary>Stops the leg and turn routines that the walk started.</summary>
    protected virtual void StopLegs() { }

    /// <summary>The walk: a straight leg after another while the route goes on.</summary>
    IEnumerator Move()
    {
        move = true;
        while (move)
        {
            yield return StartRoutine(MoveForward());
            if (!HasTurn) { move = false; isTurning = false; break; }
            isTurning = true;
            yield return StartRoutine(Turning());
            UpdatePoints();
            isTurning = false;
        }
        moveRoutine = null;
        OnMoveEnd();
    }

    /// <summary>Whether a turn follows the current leg.</summary>
    protected virtual bool HasTurn => false;

    public virtual IEnumerator MoveForward() { yield return null; }

    public virtual IEnumerator Turning() { yield return null; }

    public virtual void UpdatePoints() { }

    public virtual void UpdateForwardData() { }

    /// <summary>The end of the walk. A route's end lets a prey escape and brings a hunter to its charge.</summary>
    protected virtual void OnMoveEnd() { }

    /// <summary>With <see cref="UseGravity"/> the aim keeps the enemy's own height.</summary>
    public Vector3 CheckGravity(Vector3 position)
    {
        if (UseGravity) position.Y = Transform.Position.Y;
        return position;
    }

    public void RotateTowardsPlayer()
    {
        if (PlayerPoint is not { } player) return;
        var flat = player - Transform.Position;
        flat.Y = 0f;
        if (flat == Vector3.Zero) return;
        rotation = desiredRotation = Angles.LookRotation(flat, Vector3.UnitY);
        Transform.Rotation = rotation;
    }

    /// <summary>Smooths the body towards where its logic put it; a frozen enemy neither turns nor moves.</summary>
    public override void OnUpdate()
    {
        if (GetTimeScale() <= 0f) return;
        var dt = SmoothDelta;
        rotation = Rotations.RotateTowards(rotation, desiredRotation, dt * rotSpeed);
        if (rotation != Quaternion.Identity) Transform.Rotation = rotation;
        if (!move && moveType != MoveType.ToPlayer && moveType != MoveType.Death) return;
        var position = SmoothDamp(Transform.Position, desiredPosition, ref velocity, positionSmooth, dt);
        if (!isUnderwater && em is not null) position.Y = MoveTowards(position.Y, em.getPointTerrainHeight().Y, dt * HeightFollowRate);
        Transform.Position = position;
    }

    /// <summary>A critically damped spring from <paramref name="current"/> to <paramref name="target"/>.</summary>
    static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 speed, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (speed + omega * change) * dt;
        speed = (speed - omega * temp) * decay;
        var result = target + (change + temp) * decay;
        if (Vector3.Dot(target - current, result - target) > 0f) { result = target; speed = Vector3.Zero; }
        return result;
    }
}
