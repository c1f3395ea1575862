/*
 * Boxes are kept as two corners, then grown, moved and tested straight from them. To gather
 * points, start from Empty and call Encapsulate; a default value is instead a zero-size box at the
 * origin, which would pull the origin into the result. IsEmpty looks at X alone.
 */
using System.Numerics;

namespace Farlane.Engine.Maths;

/// <summary>An axis-aligned box.</summary>
public struct Bounds(Vector3 min, Vector3 max)
{
    public Vector3 Min = min;
    public Vector3 Max = max;

    /// <summary>
    /// The corners are inverted so that the first encapsulated point becomes both Min and Max.
    /// </summary>
    public static Bounds Empty => new(new Vector3(float.MaxValue), new Vector3(float.MinValue));
    public static Bounds FromCenter(Vector3 center, Vector3 size) => new(center - size * 0.5f, center + size * 0.5f);

    public readonly Vector3 Center => (Min + Max) * 0.5f;
    public readonly Vector3 Size => Max - Min;
    public readonly Vector3 Extents => (Max - Min) * 0.5f;
    public readonly bool IsEmpty => Min.X > Max.X;

    public void Encapsulate(Vector3 point)
    {
        Min = Vector3.Min(Min, point);
        Max = Vector3.Max(Max, point);
    }

    public void Encapsulate(Bounds other)
    {
        if (other.IsEmpty) return;
        Min = Vector3.Min(Min, other.Min);
        Max = Vector3.Max(Max, other.Max);
    }

    public readonly Bounds Expanded(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    public readonly bool Contains(Vector3 p) =>
        p.X >= Min.X && p.Y >= Min.Y && p.Z >= Min.Z && p.X <= Max.X && p.Y <= Max.Y && p.Z <= Max.Z;

    public readonly bool Intersects(Bounds o) =>
        Min.X <= o.Max.X && Max.X >= o.Min.X && Min.Y <= o.Max.Y && Max.Y >= o.Min.Y && Min.Z <= o.Max.Z && Max.Z >= o.Min.Z;

    /// <summary>The box that holds this one after transforming by a row-vector matrix.</summary>
    public readonly Bounds Transformed(Matrix4x4 m)
    {
        // Empty's extents overflow to minus infinity, which a zero matrix term would turn into
        // NaN.
        if (IsEmpty) return this;
        var center = Vector3.Transform(Center, m);
        var e = Extents;
        // Absolute values keep the half-sizes positive under rotation: extents (2, 1, 1) turned 90
        // degrees about Z become (1, 2, 1).
        var extent = new Vector3(
            MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
            MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
            MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
        return new(center - extent, center + extent);
    }

    /// <summary>The distance along a ray to the box, or false; a ray starting inside hits at 0.</summary>
    public readonly bool IntersectRay(Vector3 origin, Vector3 direction, out float distance)
    {
        // A zero component beside a non-zero one gives an infinite inverse: that axis sets no
        // limit when the origin is between its faces, and forces a miss when it is outside them.
        var inv = new Vector3(1f / direction.X, 1f / direction.Y, 1f / direction.Z);
        var t1 = (Min - origin) * inv;
        var t2 = (Max - origin) * inv;
        var tmin = Vector3.Min(t1, t2);
        var tmax = Vector3.Max(t1, t2);
        var near = MathF.Max(MathF.Max(tmin.X, tmin.Y), tmin.Z);
        var far = MathF.Min(MathF.Min(tmax.X, tmax.Y), tmax.Z);
        // Counted in lengths of direction, so it is a true distance only for a unit vector; it is
        // written on a miss too.
        distance = MathF.Max(near, 0f);
        return far >= near && far >= 0f;
    }
}
