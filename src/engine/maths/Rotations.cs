using System.Numerics;

namespace Farlane.Engine.Maths;

/// <summary>
/// Quaternion operations. <c>a * b</c> turns by <c>b</c> first, then by <c>a</c>, as a parent's rotation times a local
/// one; matrices in System.Numerics take row vectors, so there <c>A * B</c> applies <c>A</c> first.
/// </summary>
public static class Rotations
{
    /// <summary>Rotations whose dot product is at least this far from ±1 are treated as different.</summary>
    const float SameRotationDot = 1f - 1e-6f;

    /// <summary>Turns from <paramref name="from"/> to <paramref name="to"/> the short way, t clamped to 0..1.</summary>
    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) => Quaternion.Slerp(from, to, MathX.Clamp01(t));

    public static Quaternion SlerpUnclamped(Quaternion from, Quaternion to, float t) => Quaternion.Slerp(from, to, t);

    /// <summary>Turns toward the target by at most <paramref name="maxDegrees"/>, never past it.</summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        var angle = Angles.Between(from, to);
        if (angle <= maxDegrees || angle == 0f) return to;
        return Quaternion.Normalize(Quaternion.Slerp(from, to, maxDegrees / angle));
    }

    /// <summary>The shortest rotation that turns direction <paramref name="from"/> onto <paramref name="to"/>.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var a = from.SafeNormalized();
        var b = to.SafeNormalized();
        var dot = Vector3.Dot(a, b);
        if (dot >= SameRotationDot) return Quaternion.Identity;
        if (dot <= -SameRotationDot)
        {
            var side = Vector3.Cross(MathF.Abs(a.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY, a);
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(side), MathF.PI);
        }
        var axis = Vector3.Cross(a, b);
        return Quaternion.Normalize(new Quaternion(axis, 1f + dot));
    }

    /// <summary>True when both turn every vector the same way (q and -q are the same rotation).</summary>
    public static bool ApproxEquals(Quaternion a, Quaternion b) =>
        MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))) >= SameRotationDot;
}
