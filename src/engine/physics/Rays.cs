using System.Numerics;

namespace Farlane.Engine.Physics;

/// <summary>
/// Where a ray, or a sphere swept along one, first meets a simple shape. Directions are unit length, so distances
/// are in metres. A ray that starts inside a solid meets nothing; a sweep that starts touching a solid ignores it.
/// </summary>
internal static class Rays
{
    /// <summary>Below this the ray runs parallel to a slab or an axis.</summary>
    const float Parallel = 1e-12f;

    public static bool Sphere(Vector3 origin, Vector3 direction, Vector3 center, float radius, out float distance)
    {
        distance = 0f;
        var m = origin - center;
        var c = m.LengthSquared() - radius * radius;
        if (c < 0f) return false;
        var b = Vector3.Dot(m, direction);
        if (b > 0f) return false;
        var discriminant = b * b - c;
        if (discriminant < 0f) return false;
        distance = MathF.Max(-b - MathF.Sqrt(discriminant), 0f);
        return true;
    }

    /// <summary>A capsule is a cylinder about segment ab capped by two spheres; the first entry is the nearest of the three.</summary>
    public static bool Capsule(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, float radius, out float distance)
    {
        distance = float.PositiveInfinity;
        if (Vector3.DistanceSquared(origin, ClosestPoints.OnSegment(origin, a, b)) < radius * radius) return false;

        var ba = b - a;
        var oa = origin - a;
        var baba = Vector3.Dot(ba, ba);
        var bard = Vector3.Dot(ba, direction);
        var baoa = Vector3.Dot(ba, oa);
        var quadA = baba - bard * bard;
        if (baba > Parallel && quadA > Parallel * baba)
        {
            var quadB = baba * Vector3.Dot(direction, oa) - baoa * bard;
            var quadC = baba * Vector3.Dot(oa, oa) - baoa * baoa - radius * radius * baba;
            var h = quadB * quadB - quadA * quadC;
            if (h >= 0f)
            {
                var t = (-quadB - MathF.Sqrt(h)) / quadA;
                var along = baoa + t * bard;
                if (t >= 0f && along > 0f && along < baba) distance = t;
            }
        }
        if (Sphere(origin, direction, a, radius, out var ta) && ta < distance) distance = ta;
        if (Sphere(origin, direction, b, radius, out var tb) && tb < distance) distance = tb;
        return distance < float.PositiveInfinity;
    }

    /// <summary>A ray in a box's own frame against the box of half size <paramref name="half"/> about the origin.</summary>
    public static bool LocalBox(Vector3 origin, Vector3 direction, Vector3 half, out float distance, out int enteringAxis)
    {
        distance = 0f;
        enteringAxis = -1;
        var near = float.NegativeInfinity;
        var far = float.PositiveInfinity;
        for (var i = 0; i < 3; i++)
        {
            var o = origin[i];
            var d = direction[i];
            var h = half[i];
            if (MathF.Abs(d) < Parallel)
            {
                if (o < -h || o > h) return false;
                continue;
            }
            var inverse = 1f / d;
            var t1 = (-h - o) * inverse;
            var t2 = (h - o) * inverse;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > near) { near = t1; enteringAxis = i; }
            if (t2 < far) far = t2;
            if (near > far) return false;
        }
        if (near < 0f || enteringAxis < 0) return false;
        distance = near;
        return true;
    }

    public static bool Box(Vector3 origin, Vector3 direction, in OrientedBox box, out float distance, out Vector3 normal)
    {
        normal = Vector3.Zero;
        var localDirection = box.DirectionToLocal(direction);
        if (!LocalBox(box.ToLocal(origin), localDirection, box.Half, out distance, out var axis)) return false;
        normal = localDirection[axis] > 0f ? -box.Axis(axis) : box.Axis(axis);
        return true;
    }

    /// <summary>
    /// Möller and Trumbore's test against the front face only (clockwise, as seen from outside). Returns the weights
    /// of a, b and c at the hit.
    /// </summary>
    public static bool Triangle(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, Vector3 c, float maxDistance,
        out float distance, out Vector3 barycentric)
    {
        distance = 0f;
        barycentric = default;
        var e1 = b - a;
        var e2 = c - a;
        var p = Vector3.Cross(direction, e2);
        var determinant = Vector3.Dot(e1, p);
        if (!(determinant > 0f)) return false;
        var s = origin - a;
        var u = Vector3.Dot(s, p);
        if (u < 0f || u > determinant) return false;
        var q = Vector3.Cross(s, e1);
        var v = Vector3.Dot(direction, q);
        if (v < 0f || u + v > determinant) return false;
        var t = Vector3.Dot(e2, q);
        if (t < 0f || t > maxDistance * determinant) return false;
        var inverse = 1f / determinant;
        distance = t * inverse;
        u *= inverse;
        v *= inverse;
        barycentric = new Vector3(1f - u - v, u, v);
        return true;
    }

    /// <summary>
    /// A sphere swept against a box meets the box grown by its radius: three slabs, each grown along one axis, and a
    /// capsule along each of the twelve edges.
    /// </summary>
    public static bool SweptBox(Vector3 origin, Vector3 direction, float radius, in OrientedBox box, out float distance)
    {
        distance = float.PositiveInfinity;
        if (ClosestPoints.PointBoxSquared(origin, box) < radius * radius) return false;
        var o = box.ToLocal(origin);
        var d = box.DirectionToLocal(direction);
        var h = box.Half;
        for (var axis = 0; axis < 3; axis++)
        {
            var grown = h;
            grown[axis] += radius;
            if (LocalBox(o, d, grown, out var t, out _) && t < distance) distance = t;
        }
        for (var axis = 0; axis < 3; axis++)
        {
            var j = (axis + 1) % 3;
            var k = (axis + 2) % 3;
            for (var corner = 0; corner < 4; corner++)
            {
                var a = Vector3.Zero;
                a[j] = (corner & 1) == 0 ? -h[j] : h[j];
                a[k] = (corner & 2) == 0 ? -h[k] : h[k];
                var b = a;
                a[axis] = -h[axis];
                b[axis] = h[axis];
                if (Capsule(o, d, a, b, radius, out var t) && t < distance) distance = t;
            }
        }
        return distance < float.PositiveInfinity;
    }

    /// <summary>
    /// A sphere swept against the front of a triangle: the face pushed out by the radius, and a capsule along each
    /// edge. Triangles seen from behind, and those the sphere already touches, are passed through.
    /// </summary>
    public static bool SweptTriangle(Vector3 origin, Vector3 direction, float radius, Vector3 a, Vector3 b, Vector3 c, out float distance)
    {
        distance = float.PositiveInfinity;
        var n = Vector3.Cross(b - a, c - a);
        var length = n.Length();
        if (length <= 0f) return false;
        n /= length;
        var approach = Vector3.Dot(direction, n);
        if (approach >= 0f) return false;
        if (Vector3.DistanceSquared(origin, ClosestPoints.OnTriangle(origin, a, b, c)) < radius * radius) return false;

        var t = (radius - Vector3.Dot(origin - a, n)) / approach;
        if (t >= 0f && InsideTriangle(origin + direction * t - n * radius, a, b, c, n)) distance = t;
        if (Capsule(origin, direction, a, b, radius, out var tab) && tab < distance) distance = tab;
        if (Capsule(origin, direction, b, c, radius, out var tbc) && tbc < distance) distance = tbc;
        if (Capsule(origin, direction, c, a, radius, out var tca) && tca < distance) distance = tca;
        return distance < float.PositiveInfinity;
    }

    /// <summary>Whether a point on the triangle's plane lies within it, n being the triangle's normal.</summary>
    static bool InsideTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c, Vector3 n) =>
        Vector3.Dot(Vector3.Cross(b - a, p - a), n) >= 0f &&
        Vector3.Dot(Vector3.Cross(c - b, p - b), n) >= 0f &&
        Vector3.Dot(Vector3.Cross(a - c, p - c), n) >= 0f;
}
