using System.Numerics;
using Farlane.Engine.Scene;

namespace Farlane.Core;

/// <summary>Small geometry questions about positions and angles.</summary>
public static partial class GlobalHelper
{
    const float DegreesPerRadian = 57.29578f;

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

    public static float ConvertRange(float originalStart, float originalEnd, float newStart, float newEnd, float value) =>
        newStart + (newEnd - newStart) * (value - originalStart) / (originalEnd - originalStart);
}
