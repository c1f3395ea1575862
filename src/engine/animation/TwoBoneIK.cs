using System.Numerics;
using Farlane.Engine.Scene;

namespace Farlane.Engine.Animation;

/// <summary>
/// Bends a chain of two bones (hip, knee, foot; shoulder, elbow, hand) so that the end reaches a target, turning only
/// the upper and lower bones, so every length stays as modelled. The middle joint bends toward the pole direction. A
/// target out of reach is met as nearly as the chain allows, straight toward it. Run it after the animators, in a late
/// update, since it corrects their pose.
/// </summary>
public sealed class TwoBoneIK(Transform upper, Transform lower, Transform end)
{
    /// <summary>Keeps a fully stretched or folded chain just short of the straight line, where the bend plane is lost.</summary>
    const float ReachMargin = 1e-4f;

    public Transform Upper { get; } = upper;
    public Transform Lower { get; } = lower;
    public Transform End { get; } = end;

    /// <summary>
    /// Bends the chain toward <paramref name="target"/> (world space). At <paramref name="weight"/> 1 the solved pose
    /// replaces the animated one; between, the two are slerped bone by bone.
    /// </summary>
    public void Solve(Vector3 target, Vector3 pole, float weight = 1f)
    {
        weight = Math.Clamp(weight, 0f, 1f);
        if (weight <= 0f) return;
        var upperBefore = Upper.LocalRotation;
        var lowerBefore = Lower.LocalRotation;

        var a = Upper.Position;
        var b = Lower.Position;
        var c = End.Position;
        var upperLength = Vector3.Distance(a, b);
        var lowerLength = Vector3.Distance(b, c);
        var toTarget = target - a;
        var distance = toTarget.Length();
        if (distance < 1e-6f || upperLength < 1e-6f || lowerLength < 1e-6f) return;
        var direction = toTarget / distance;
        distance = Math.Clamp(distance, MathF.Abs(upperLength - lowerLength) + ReachMargin, upperLength + lowerLength - ReachMargin);

        var bend = pole - direction * Vector3.Dot(pole, direction);
        if (bend.LengthSquared() < 1e-10f) bend = (b - a) - direction * Vector3.Dot(b - a, direction);
        if (bend.LengthSquared() < 1e-10f) bend = Perpendicular(direction);
        bend = Vector3.Normalize(bend);

        var cosUpper = (upperLength * upperLength + distance * distance - lowerLength * lowerLength) / (2f * upperLength * distance);
        var sinUpper = MathF.Sqrt(MathF.Max(0f, 1f - cosUpper * cosUpper));
        var knee = a + upperLength * (direction * cosUpper + bend * sinUpper);

        Upper.Rotation = FromTo(b - a, knee - a) * Upper.Rotation;
        Lower.Rotation = FromTo(End.Position - Lower.Position, a + direction * distance - Lower.Position) * Lower.Rotation;

        if (weight >= 1f) return;
        Upper.LocalRotation = Quaternion.Slerp(upperBefore, Upper.LocalRotation, weight);
        Lower.LocalRotation = Quaternion.Slerp(lowerBefore, Lower.LocalRotation, weight);
    }

    /// <summary>
    /// Plants the end on the ground under it: casts down from <paramref name="castHeight"/> above the animated foot to
    /// <paramref name="castDepth"/> below it, lifts the hit by <paramref name="footHeight"/> along the ground normal,
    /// reaches there and tilts the foot to the slope. Returns false, leaving the pose alone, when the ray meets nothing.
    /// </summary>
    public bool PlantOnGround(GroundCast cast, Vector3 pole, float footHeight, float castHeight, float castDepth, float weight = 1f)
    {
        var foot = End.Position;
        var footRotation = End.Rotation;
        if (!cast(foot + Vector3.UnitY * castHeight, -Vector3.UnitY, castHeight + castDepth, out var point, out var normal)) return false;
        var up = normal.LengthSquared() > 1e-10f ? Vector3.Normalize(normal) : Vector3.UnitY;
        Solve(point + up * footHeight, pole, weight);
        var tilt = Quaternion.Slerp(Quaternion.Identity, FromTo(Vector3.UnitY, up), Math.Clamp(weight, 0f, 1f));
        End.Rotation = tilt * footRotation;
        return true;
    }

    /// <summary>The shortest rotation that turns direction <paramref name="from"/> onto <paramref name="to"/>.</summary>
    static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        from = Vector3.Normalize(from);
        to = Vector3.Normalize(to);
        var dot = Vector3.Dot(from, to);
        if (dot > 1f - 1e-7f) return Quaternion.Identity;
        if (dot < -1f + 1e-7f) return Quaternion.CreateFromAxisAngle(Vector3.Normalize(Perpendicular(from)), MathF.PI);
        var axis = Vector3.Cross(from, to);
        return Quaternion.Normalize(new Quaternion(axis, 1f + dot));
    }

    static Vector3 Perpendicular(Vector3 v) => Vector3.Cross(v, MathF.Abs(v.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
}
