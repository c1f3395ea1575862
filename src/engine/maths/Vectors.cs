using System.Numerics;

namespace Farlane.Engine.Maths;

/// <summary>
/// Vector operations in the engine's conventions: a zero vector normalises to zero, vectors are equal within
/// <see cref="Tolerance"/>, and a signed angle is positive for a turn to the right about an upward axis.
/// </summary>
public static class Vectors
{
    /// <summary>Two vectors closer than this count as equal.</summary>
    public const float Tolerance = 1e-5f;

    /// <summary>Below this squared length a vector counts as zero and has no direction.</summary>
    const float ZeroLengthSquared = 1e-20f;

    extension(Vector3 v)
    {
        /// <summary>The unit vector along this one, or zero for (near) zero.</summary>
        public Vector3 SafeNormalized()
        {
            var lengthSquared = v.LengthSquared();
            return lengthSquared < ZeroLengthSquared ? Vector3.Zero : v / MathF.Sqrt(lengthSquared);
        }

        public bool ApproxEquals(Vector3 other) => Vector3.DistanceSquared(v, other) < Tolerance * Tolerance;

        /// <summary>The part of this vector along <paramref name="direction"/>, which need not be unit length.</summary>
        public Vector3 ProjectOn(Vector3 direction)
        {
            var lengthSquared = direction.LengthSquared();
            return lengthSquared < ZeroLengthSquared ? Vector3.Zero : direction * (Vector3.Dot(v, direction) / lengthSquared);
        }

        /// <summary>This vector with its part along the plane's normal removed.</summary>
        public Vector3 ProjectOnPlane(Vector3 planeNormal) => v - v.ProjectOn(planeNormal);

        /// <summary>Mirrors this vector off a surface with the given normal, which need not be unit length.</summary>
        public Vector3 ReflectOff(Vector3 normal)
        {
            var n = normal.SafeNormalized();
            return v - 2f * Vector3.Dot(v, n) * n;
        }
    }

    extension(Vector2 v)
    {
        public Vector2 SafeNormalized()
        {
            var lengthSquared = v.LengthSquared();
            return lengthSquared < ZeroLengthSquared ? Vector2.Zero : v / MathF.Sqrt(lengthSquared);
        }

        public bool ApproxEquals(Vector2 other) => Vector2.DistanceSquared(v, other) < Tolerance * Tolerance;
    }

    public static Vector3 SafeNormalize(Vector3 v) => v.SafeNormalized();

    /// <summary>The unsigned angle between two directions in degrees, 0..180; 0 when either is zero.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        var denominator = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (denominator < 1e-15f) return 0f;
        return MathF.Acos(Math.Clamp(Vector3.Dot(from, to) / denominator, -1f, 1f)) * Angles.Rad2Deg;
    }

    /// <summary>
    /// The angle from one direction to another in -180..180, positive when the turn is clockwise looking down
    /// <paramref name="axis"/>, the way a positive yaw about up turns forward to the right.
    /// </summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        var angle = Angle(from, to);
        return Vector3.Dot(axis, Vector3.Cross(from, to)) < 0f ? -angle : angle;
    }
}
