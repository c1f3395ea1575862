using System.Numerics;
using Farlane.Data;
using Farlane.Engine;
using Farlane.Engine.Maths;
using Farlane.Engine.Physics;
using Farlane.Engine.Scene;

namespace Farlane.Enemies;

/// <summary>
/// Keeps a ground enemy's body on the terrain: probes the ground under its markers, tilts the body to the slope
/// within its limits and answers the terrain's height under it. Also tracks whether the body is in view.
/// </summary>
public sealed class EnemyMovement : Component
{
    /// <summary>How far down a marker looks for the ground.</summary>
    const float ProbeLength = 300f;

    /// <summary>
    /// A marker looks from this far above itself, so ground that rises over it, as a slope does ahead of a charging
    /// hunter, is found too and the body climbs instead of running on inside the hill.
    /// </summary>
    const float ProbeLift = 5f;

    /// <summary>A body that leaves the view again this soon keeps the time it first left.</summary>
    const float VisibilityDebounceSeconds = 0.5f;

    /// <summary>The share of the way to the slope's tilt that a body in view moves per second.</summary>
    const float TiltRate = 0.8f;

    public int sideLimit = 180, forwardLimit = 180, backLimit = 180;
    public float offsetHeight, offsetHeightDeath;
    [Wired] public Transform? Front, Back, Left, Right;
    [Wired] public Transform? Rotation;
    public float x, z;
    public NavPointEnemyController? GC;
    public Vector3 LeftPoint, FrontPoint;
    public int layer_mask;
    public bool isVisible = true;
    public float visibilityTimeChange;

    protected override void OnCreated()
    {
        layer_mask = 1 << Constants.terrainLayer;
        GC ??= GetComponentInParent<NavPointEnemyController>();
    }

    public bool IsVisible() => isVisible;

    public float GetTimeVisible() => visibilityTimeChange;

    /// <summary>The point halfway between the ground under the left and the right markers.</summary>
    public Vector3 getPointTerrainHeight() =>
        Left is null || Right is null ? Transform.Position : (GroundUnder(Left) + GroundUnder(Right)) * 0.5f;

    Vector3 GroundUnder(Transform marker) => marker.Position - Vector3.UnitY * Drop(marker);

    /// <summary>How far the ground lies below the marker; less than 0 where it rises above it.</summary>
    float Drop(Transform marker) =>
        PhysicsQueries.Raycast(marker.Position + Vector3.UnitY * ProbeLift, -Vector3.UnitY, out var hit, ProbeLength + ProbeLift, layer_mask)
            ? hit.Distance - ProbeLift
            : 0f;

    Vector3 LocalGroundUnder(Transform marker) => marker.LocalPosition - Vector3.UnitY * Drop(marker);

    public void BecameInvisible()
    {
        if (Time.NowF - visibilityTimeChange > VisibilityDebounceSeconds) visibilityTimeChange = Time.NowF;
        isVisible = false;
    }

    public void BecameVisible()
    {
        isVisible = true;
        RaycastFast(false);
    }

    /// <summary>Probes and tilts at once; in the showcase only when forced.</summary>
    public void RaycastFast(bool force)
    {
        if (GC is null || (GC.isShowcase && !force) || !Probe()) return;
        Rotation!.LocalEulerAngles = new Vector3(x, 0f, z);
    }

    /// <summary>Out of view the tilt follows the slope at once, once a physics step.</summary>
    public override void OnPhysicsStep()
    {
        if (!isVisible) RaycastFast(false);
    }

    /// <summary>In view it eases towards the slope.</summary>
    public override void OnLateUpdate()
    {
        if (!isVisible || GC is null || GC.isShowcase || !Probe()) return;
        Rotation!.LocalEulerAngles = AngleLerp(Rotation.LocalEulerAngles, new Vector3(x, 0f, z), Time.Delta * TiltRate);
    }

    /// <summary>How fast, in metres a second, a falling or charging body settles to its dead height.</summary>
    const float SettleRate = 10f;

    /// <summary>
    /// Sets the body on its controller: at its walking height while it walks; while it dies or charges, the animated
    /// body settles to its dead height and only follows the controller across the ground. A zombie's body stays put.
    /// </summary>
    void Place()
    {
        if (GC is null) return;
        var dead = GC.IsDead();
        var zombie = GC.IsZombie();
        var charging = GC.moveType == NavPointEnemyController.MoveType.ToPlayer;
        var at = GC.Transform.Position;
        if (!dead && !charging && !zombie)
        {
            Transform.Position = at;
            Transform.LocalPosition = Transform.LocalPosition with { Y = -offsetHeight };
        }
        else if (dead || !zombie)
        {
            if (GC.enemyAnimator?.Transform is { } animated)
                animated.LocalPosition = MathX.MoveTowards(animated.LocalPosition, new Vector3(0f, offsetHeightDeath, 0f), Time.Delta * SettleRate);
            Transform.Position = new Vector3(at.X, Transform.Position.Y, at.Z);
        }
    }

    bool Probe()
    {
        if (Front is null || Back is null || Left is null || Right is null || Rotation is null) return false;
        Place();
        LeftPoint = LocalGroundUnder(Left);
        FrontPoint = LocalGroundUnder(Front);
        x = ClampAngle(Pitch(FrontPoint), -backLimit, forwardLimit);
        z = ClampAngle(Pitch(LeftPoint), -sideLimit, sideLimit);
        return true;
    }

    static float Pitch(Vector3 towards) =>
        towards == Vector3.Zero ? 0f : Angles.ToEuler(Angles.LookRotation(towards, Vector3.UnitY)).X;

    /// <summary>Clamps an angle of a rotation (0..360) to a range that may wrap through 0.</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < 90f || angle > 270f)
        {
            if (angle > 180f) angle -= 360f;
            if (max > 180f) max -= 360f;
            if (min > 180f) min -= 360f;
        }
        angle = Math.Clamp(angle, min, max);
        return angle < 0f ? angle + 360f : angle;
    }

    public static Vector3 AngleLerp(Vector3 from, Vector3 to, float t) =>
        new(MathX.LerpAngle(from.X, to.X, t), MathX.LerpAngle(from.Y, to.Y, t), MathX.LerpAngle(from.Z, to.Z, t));
}
