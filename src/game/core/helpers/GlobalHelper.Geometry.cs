using System.Numerics;
using Farlane.Data;
using Farlane.Engine.Maths;
using Farlane.Engine.Physics;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Core;

/// <summary>Small geometry questions about positions and angles.</summary>
public static partial class GlobalHelper
{
    const float DegreesPerRadian = 57.29578f;
    const float FullTurn = 360f;

    const float TerrainRayLength = 2000f;

    /// <summary>The terrain straight below <paramref name="position"/>; over no terrain, a hit at the position itself.</summary>
    public static RaycastHit PositionOnTerrain(Vector3 position) =>
        PhysicsQueries.Raycast(position, -Vector3.UnitY, out var hit, TerrainRayLength, 1 << Constants.terrainLayer)
            ? hit
            : RaycastHit.Missed(position);

    /// <summary>The ground under a point at most 10 above it, a finger's breadth up so that nothing sinks in.</summary>
    public static Vector3 TerrainFloor(Vector3 position) =>
        PositionOnTerrain(position + new Vector3(0f, 10f, 0f)).Point + new Vector3(0f, 0.1f, 0f);

    /// <summary>The ground under a point at most 100 above it, raised by <paramref name="offset"/>.</summary>
    public static Vector3 TerrainFloor(Vector3 position, float offset) =>
        PositionOnTerrain(position + new Vector3(0f, 100f, 0f)).Point + new Vector3(0f, offset, 0f);

    /// <summary>The point of a box that a text of this alignment hangs from, x from the left and y from the bottom.</summary>
    public static Vector2 GetPivot(Alignment aligment) => aligment switch
    {
        Alignment.UpperLeft => new(0f, 1f),
        Alignment.UpperCenter => new(0.5f, 1f),
        Alignment.UpperRight => new(1f, 1f),
        Alignment.MiddleLeft => new(0f, 0.5f),
        Alignment.MiddleRight => new(1f, 0.5f),
        Alignment.LowerLeft => new(0f, 0f),
        Alignment.LowerCenter => new(0.5f, 0f),
        Alignment.LowerRight => new(1f, 0f),
        _ => new(0.5f, 0.5f),
    };

    public static float GetDistanceXZ(Vector3 from, Vector3 to) => new Vector2(from.X - to.X, from.Z - to.Z).Length();

    /// <summary>The horizontal angle of the target as seen from <paramref name="fwd"/>, positive to the right.</summary>
    public static float AngleDir(Transform fwd, Transform target)
    {
        var local = fwd.InverseTransformPoint(target.Position);
        return MathF.Atan2(local.X, local.Z) * DegreesPerRadian;
    }

    /// <summary>How much of the direction to the point lies in <paramref name="fwd"/>'s forward and up plane.</summary>
    public static float AngleDir(Transform fwd, Vector3 target)
    {
        var d = Vector3.Normalize(target - fwd.Position);
        var alongForward = Vector3.Dot(d, fwd.Forward);
        var alongUp = Vector3.Dot(d, fwd.Up);
        return MathF.Sqrt(alongForward * alongForward + alongUp * alongUp);
    }

    /// <summary>One turn of 360 at most is taken off either end, then the angle is clamped.</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f) angle += 360f;
        if (angle > 360f) angle -= 360f;
        return Math.Clamp(angle, min, max);
    }

    /// <summary>
    /// A heading held within yaw limits: read a turn more or less where that falls inside them, and otherwise stopped
    /// at the limit nearer to it round the circle, so a heading just past the right limit never lands on the left one.
    /// Limits a turn or more apart hold every heading.
    /// </summary>
    public static float ClampHeading(float angle, float min, float max)
    {
        if (angle >= min && angle <= max) return angle;
        // The nearest turn of the heading on the side of the limits it stands past.
        var turned = angle > max ? max - MathX.Repeat(max - angle, FullTurn) : min + MathX.Repeat(angle - min, FullTurn);
        if (turned >= min && turned <= max) return turned;
        return MathF.Abs(MathX.DeltaAngle(angle, max)) <= MathF.Abs(MathX.DeltaAngle(angle, min)) ? max : min;
    }

    public static float ConvertRange(float originalStart, float originalEnd, float newStart, float newEnd, float value) =>
        newStart + (newEnd - newStart) * (value - originalStart) / (originalEnd - originalStart);
}
