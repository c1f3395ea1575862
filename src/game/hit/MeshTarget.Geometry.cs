/*
 * Supplies the arithmetic for testing triangles against rays and boxes, boxes against boxes or a
 * swept sphere, and for finding nearest points. Barycentric works in the target's own fields, so
 * one target can run only one such call at a time; the rest is static and works on its arguments.
 * The triangle-box test sends triangle edges through EdgeEnters, then builds box edges from Corner
 * and sends them through RayTriangleIntersect. The order of a triangle's corners fixes its front
 * through FrontNormal. RaySphereIntersect and ClosestPointToRay rely on a unit ray direction.
 */
using System.Numerics;
using Farlane.Engine.Maths;

namespace Farlane.Hit;

/// <summary>The triangle, box and sphere geometry that the targets share. One-sided: a triangle faces its normal.</summary>
public abstract partial class MeshTarget
{
    /// <summary>The weights of I in triangle (a, b, c): x weighs a, y weighs b, z weighs c. The scratch stays in this target.</summary>
    public void Barycentric(Vector3 a, Vector3 b, Vector3 c, Vector3 I, ref Vector3 barycentric)
    {
        // Solves v2 = y * v0 + z * v1 through dot products, so a point off the plane gets the
        // weights of its projection onto it.
        v0 = b - a;
        v1 = c - a;
        v2 = I - a;
        d00 = Vector3.Dot(v0, v0);
        d01 = Vector3.Dot(v0, v1);
        d11 = Vector3.Dot(v1, v1);
        d20 = Vector3.Dot(v2, v0);
        d21 = Vector3.Dot(v2, v1);
        // This is the square of twice the triangle's area; it is zero when the corners lie on one
        // line, and the weights are then not finite.
        denom = d00 * d11 - d01 * d01;
        // With a = (0,0,0), b = (2,0,0), c = (0,2,0) and I = (1,0.5,0), denom is 16, y is 8/16 =
        // 0.5, z is 4/16 = 0.25, and x takes the remaining 0.25.
        var y = (d11 * d20 - d01 * d21) / denom;
        var z = (d00 * d21 - d01 * d20) / denom;
        barycentric = new Vector3(1f - y - z, y, z);
    }

    /// <summary>The unit normal of a triangle, the side from which it can be hit.</summary>
    public static Vector3 FrontNormal(Vector3 p0, Vector3 p1, Vector3 p2) =>
        Vector3.Normalize(Vector3.Cross(Vector3.Normalize(p1 - p0), Vector3.Normalize(p2 - p0)));

    public static bool RayTriangleIntersect(HitRay ray, Vector3 v0, Vector3 v1, Vector3 v2, float distance)
    {
        var e0 = v0 - ray.P0;
        var e1 = v1 - ray.P0;
        var e2 = v2 - ray.P0;
        // The three products add up to the ray direction dotted with the triangle's area vector,
        // so a ray that passes them all does not run along the normal. Zero passes, so a ray
        // exactly through an edge counts; the negated form turns NaN away.
        if (!(Vector3.Dot(ray.P1, Vector3.Cross(e0, e1)) <= 0f)) return false;
        if (!(Vector3.Dot(ray.P1, Vector3.Cross(e1, e2)) <= 0f)) return false;
        if (!(Vector3.Dot(ray.P1, Vector3.Cross(e2, e0)) <= 0f)) return false;
        var n = FrontNormal(v0, v1, v2);
        var s = -Vector3.Dot(n, ray.P0 - v0);
        // The start must lie strictly in front of the plane. A triangle without area has a NaN
        // normal and also ends here.
        if (!(s < 0f)) return false;
        // A start 3 units above the plane with a ray straight down gives s = -3 and a divisor of
        // -1, so t = 3.
        var t = s / Vector3.Dot(n, ray.P1);
        var x = ray.P0 + t * ray.P1;
        return distance >= (x - ray.P0).Length();
    }

    /// <summary>Whether the triangle touches the box: a corner inside, an edge through it, or a box edge through its front.</summary>
    public static bool AABBIntersectTriangle(Bounds bounds, Vector3 p0, Vector3 p1, Vector3 p2)
    {
        if (bounds.Contains(p0) || bounds.Contains(p1) || bounds.Contains(p2)) return true;
        if (EdgeEnters(bounds, p0, p1) || EdgeEnters(bounds, p1, p2) || EdgeEnters(bounds, p2, p0)) return true;
        var n = Vector3.Cross(p1 - p0, p2 - p0);
        var k = Vector3.Dot(n, p0);
        var edge = new HitRay();
        // Corner 7 has all three bits set and begins no edge. Going only from a clear bit to a set
        // one visits each of the 12 box edges once.
        for (var i = 0; i < 7; i++)
        {
            var x = Corner(bounds, i);
            for (var axis = 0; axis < 3; axis++)
            {
                if ((i & (1 << axis)) != 0) continue;
                var y = Corner(bounds, i | (1 << axis));
                // Both ends on one side of the triangle's plane means this edge cannot cross it,
                // which saves the full ray test.
                if (Sign(Vector3.Dot(n, x) - k) == Sign(Vector3.Dot(n, y) - k)) continue;
                edge.P0 = x;
                edge.P1 = Vector3.Normalize(y - x);
                if (RayTriangleIntersect(edge, p0, p1, p2, (y - x).Length())) return true;
            }
        }
        return false;
    }

    static bool EdgeEnters(Bounds bounds, Vector3 from, Vector3 to)
    {
        var along = to - from;
        // The unit direction makes entry comparable with the edge's length, so a box reached only
        // beyond the far end does not count.
        return bounds.IntersectRay(from, Vector3.Normalize(along), out var entry) && entry <= along.Length();
    }

    /// <summary>Box corner <paramref name="i"/>: bit 0 puts x at the maximum, bit 1 y, bit 2 z.</summary>
    internal static Vector3 Corner(Bounds b, int i) => new(
        (i & 1) != 0 ? b.Max.X : b.Min.X,
        (i & 2) != 0 ? b.Max.Y : b.Min.Y,
        (i & 4) != 0 ? b.Max.Z : b.Min.Z);

    /// <summary>
    /// Zero counts as positive, so a corner lying on the plane is grouped with those in front of
    /// it.
    /// </summary>
    internal static int Sign(float x) => x >= 0f ? 1 : -1;

    /// <summary>The separating-axis test of two oriented boxes; touching boxes overlap.</summary>
    public static bool OverlapOBBOBB(OBB a, OBB b)
    {
        Span<float> r = stackalloc float[9];
        Span<float> absR = stackalloc float[9];
        for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3; j++)
            {
                // Row i holds a's axis i against b's three axes, so r turns b's directions into
                // a's frame and absR projects half extents between the boxes. Both rely on unit
                // axes.
                r[i * 3 + j] = Vector3.Dot(a.d[i], b.d[j]);
                absR[i * 3 + j] = MathF.Abs(r[i * 3 + j]) + float.Epsilon;
            }
        var tw = b.c - a.c;
        Span<float> t = [Vector3.Dot(tw, a.d[0]), Vector3.Dot(tw, a.d[1]), Vector3.Dot(tw, a.d[2])];
        Span<float> ae = [a.e.X, a.e.Y, a.e.Z];
        Span<float> be = [b.e.X, b.e.Y, b.e.Z];
        float ra, rb;
        // On a's own axes, two aligned boxes with half extents 0.5 and centres 1.2 apart along x
        // give 0.5 + 0.5 < 1.2, and that one gap is enough to answer false.
        for (var i = 0; i < 3; i++)
        {
            ra = ae[i];
            rb = be[0] * absR[i * 3] + be[1] * absR[i * 3 + 1] + be[2] * absR[i * 3 + 2];
            if (ra + rb < MathF.Abs(t[i])) return false;
        }
        for (var i = 0; i < 3; i++)
        {
            ra = ae[0] * absR[i] + ae[1] * absR[3 + i] + ae[2] * absR[6 + i];
            rb = be[i];
            if (MathF.Abs(t[0] * r[i] + t[1] * r[3 + i] + t[2] * r[6 + i]) > ra + rb) return false;
        }
        // The last nine candidates are the cross products of an axis of a with an axis of b; they
        // catch boxes that pass edge to edge, which the six face axes cannot separate.
        for (var i = 0; i < 3; i++)
        {
            int i1 = (i + 1) % 3, i2 = (i + 2) % 3;
            for (var j = 0; j < 3; j++)
            {
                int j1 = (j + 1) % 3, j2 = (j + 2) % 3;
                ra = ae[i1] * absR[i2 * 3 + j] + ae[i2] * absR[i1 * 3 + j];
                rb = be[j1] * absR[i * 3 + j2] + be[j2] * absR[i * 3 + j1];
                if (MathF.Abs(t[i2] * r[i1 * 3 + j] - t[i1] * r[i2 * 3 + j]) > ra + rb) return false;
            }
        }
        return true;
    }

    /// <summary>The point of the triangle nearest to <paramref name="sourcePoint"/>, by its parametric regions.</summary>
    public static void ClosestPointToTriangle(Vector3 sourcePoint, Vector3 p0, Vector3 p1, Vector3 p2, ref Vector3 hitPoint)
    {
        var e0 = p1 - p0;
        var e1 = p2 - p0;
        var v = p0 - sourcePoint;
        float a = Vector3.Dot(e0, e0), b = Vector3.Dot(e0, e1), c = Vector3.Dot(e1, e1);
        float d = Vector3.Dot(e0, v), e = Vector3.Dot(e1, v);
        var det = a * c - b * b;
        // s and t are still multiplied by det here, so their signs and s + t < det pick the region
        // without a division.
        var s = b * e - c * d;
        var t = b * d - a * e;
        var numer = c + e - b - d;
        var denomAll = a - 2 * b + c;
        if (s + t < det)
        {
            if (s < 0)
            {
                if (t < 0)
                {
                    if (d < 0) { s = Clamp01(-d / a); t = 0; }
                    else { s = 0; t = Clamp01(-e / c); }
                }
                else { s = 0; t = Clamp01(-e / c); }
            }
            else if (t < 0) { s = Clamp01(-d / a); t = 0; }
            else
            {
                // Reaching this needs s and t at zero or above and their sum below det, so det is
                // positive and the division is sound.
                s /= det;
                t /= det;
            }
        }
        else if (s < 0)
        {
            if (c + e > b + d) { s = Clamp01(numer / denomAll); t = 1 - s; }
            else { s = 0; t = Clamp01(-e / c); }
        }
        else if (t < 0 && a + d <= b + e) { s = Clamp01(-d / a); t = 0; }
        else { s = Clamp01(numer / denomAll); t = 1 - s; }
        hitPoint = p0 + s * e0 + t * e1;
    }

    static float Clamp01(float x) => x < 0 ? 0 : x > 1 ? 1 : x;

    /// <summary>The same point by the Voronoi regions of the corners, edges and face.</summary>
    public static void ClosestPointToTriangle2(Vector3 p, Vector3 a, Vector3 b, Vector3 c, ref Vector3 hitPoint)
    {
        var ab = b - a;
        var ac = c - a;
        var ap = p - a;
        float d1 = Vector3.Dot(ab, ap), d2 = Vector3.Dot(ac, ap);
        // Corners and edges are ruled out one by one and the face comes last, because its formula
        // holds only when the projection falls inside the triangle.
        if (d1 <= 0 && d2 <= 0) { hitPoint = a; return; }
        var bp = p - b;
        float d3 = Vector3.Dot(ab, bp), d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0 && d4 <= d3) { hitPoint = b; return; }
        // vc, vb and va are the unscaled weights of c, b and a; one at or below zero puts the
        // projection on or beyond the opposite edge.
        var vc = d1 * d4 - d3 * d2;
        if (vc <= 0 && d1 >= 0 && d3 <= 0) { hitPoint = a + d1 / (d1 - d3) * ab; return; }
        var cp = p - c;
        float d5 = Vector3.Dot(ab, cp), d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0 && d5 <= d6) { hitPoint = c; return; }
        var vb = d5 * d2 - d1 * d6;
        if (vb <= 0 && d2 >= 0 && d6 <= 0) { hitPoint = a + d2 / (d2 - d6) * ac; return; }
        var va = d3 * d6 - d5 * d4;
        if (va <= 0 && d4 - d3 >= 0 && d5 - d6 >= 0) { hitPoint = b + (d4 - d3) / (d4 - d3 + (d5 - d6)) * (c - b); return; }
        var denomFace = 1f / (va + vb + vc);
        hitPoint = a + ab * (vb * denomFace) + ac * (vc * denomFace);
    }

    /// <summary>
    /// The result lies on the whole line: a point behind the ray's start gives a negative factor
    /// and is not clamped.
    /// </summary>
    public static Vector3 ClosestPointToRay(Vector3 hitPoint, HitRay ray) =>
        ray.P0 + ray.P1 * Vector3.Dot(hitPoint - ray.P0, ray.P1);

    public static bool RaySphereIntersect(HitRay ray, Vector3 center, float radius, float distance)
    {
        var m = ray.P0 - center;
        // A start inside or on the sphere is a hit whatever the distance.
        if (Vector3.Dot(m, m) <= radius * radius) return true;
        var along = Vector3.Dot(m, ray.P1);
        if (!(along <= 0f)) return false;
        var p = along * ray.P1;
        var q = m - p;
        if (Vector3.Dot(q, q) > radius * radius) return false;
        var h = MathF.Sqrt(radius * radius - Vector3.Dot(q, q));
        // along is negative and h is half the chord, so their sum measures the way to the entry:
        // start 10 before the centre, 3 off axis, radius 5 gives h = 4 and a distance of 6.
        return distance >= (p + ray.P1 * h).Length();
    }

    public static bool AABBSweptSphereIntersect(float radius, Vector3 C0, Vector3 C1, Bounds b, ref Vector3 hitPoint)
    {
        var grown = b.Expanded(radius);
        var d = Vector3.Normalize(C1 - C0);
        // A zero component of d divides to opposite infinities when the start is between those two
        // faces, so that axis sets no limit.
        var t1 = (grown.Min - C0) / d;
        var t2 = (grown.Max - C0) / d;
        var lo = Vector3.Min(t1, t2);
        var hi = Vector3.Max(t1, t2);
        var tmin = MathF.Max(MathF.Max(lo.X, lo.Y), lo.Z);
        var tmax = MathF.Min(MathF.Min(hi.X, hi.Y), hi.Z);
        hitPoint = Vector3.Zero;
        if (tmax < 0 || tmin > tmax) return false;
        // This is the sphere's centre at entry, not a point on the box. It stays set even when the
        // entry lies at or beyond C1 and the answer is false.
        hitPoint = C0 + d * tmin;
        return (hitPoint - C0).LengthSquared() < (C1 - C0).LengthSquared();
    }
}
