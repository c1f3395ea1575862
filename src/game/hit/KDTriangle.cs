/*
 * Tests a ray against one triangle of a kd-tree and writes the crossing into a hit record. The
 * three intersection forms all go through Crossing, which checks tag and edges before it works out
 * point and distance. Form A only answers yes or no, while B and C also need the crossing to beat
 * the distance already in the record.
 */
using System.Numerics;

namespace Farlane.Hit;

/// <summary>A triangle of the kd-trees: corners, unit front normal, its number in the mesh and its tag.</summary>
public sealed class KDTriangle
{
    public Vector3 p0, p1, p2;
    /// <summary>
    /// Computed once in the constructor, so a later change to a corner does not turn it.
    /// </summary>
    public Vector3 n;
    public int trID;
    public int trTag;

    public KDTriangle(Vector3 p0, Vector3 p1, Vector3 p2, int trID, int trTag)
    {
        this.p0 = p0;
        this.p1 = p1;
        this.p2 = p2;
        n = MeshTarget.FrontNormal(p0, p1, p2);
        this.trID = trID;
        this.trTag = trTag;
    }

    public Vector3[] Vertices => [p0, p1, p2];

    /// <summary>
    /// Weights of a, b and c, solved from dot products: for (0,0,0), (2,0,0), (0,2,0) and I
    /// (1,0.5,0), den is 16 and the result (0.25, 0.5, 0.25). A den of 0 gives non-finite weights,
    /// not an exception.
    /// </summary>
    public static void Barycentric(Vector3 a, Vector3 b, Vector3 c, Vector3 I, out Vector3 barycentric)
    {
        var e = b - a;
        var f = c - a;
        var q = I - a;
        float ee = Vector3.Dot(e, e), ef = Vector3.Dot(e, f), ff = Vector3.Dot(f, f), qe = Vector3.Dot(q, e), qf = Vector3.Dot(q, f);
        var den = ee * ff - ef * ef;
        var v = (ff * qe - ef * qf) / den;
        var w = (ee * qf - ef * qe) / den;
        barycentric = new Vector3(1 - v - w, v, w);
    }

    /// <summary>Form A: whether the ray crosses the front within <paramref name="dist"/>; edges and corners count.</summary>
    public static bool TriangleIntersectRay(KDTriangle tr, HitRay ray, float dist) =>
        tr.Crossing(ray, strict: false, out var d, out _) && d < dist;

    /// <summary>Form B: records a crossing strictly inside the edges that is within <paramref name="dist"/> and nearer than the record's.</summary>
    public static bool TriangleIntersectRay(KDTriangle tr, HitRay ray, float dist, ref MeshHitInfo hitInfo) =>
        tr.TriangleIntersectRay(ray, dist, ref hitInfo);

    /// <summary>Form C: as form B.</summary>
    public bool TriangleIntersectRay(HitRay ray, float distance, ref MeshHitInfo hitInfo)
    {
        // Refusals come before the first write, so a miss leaves the record untouched; at equal
        // distances the earlier triangle stays.
        if (!Crossing(ray, strict: true, out var d, out var point) || !(d < distance) || !(d < hitInfo.hitDistance)) return false;
        hitInfo.hitPoint = point;
        hitInfo.hitDistance = d;
        hitInfo.hitNormal = n;
        hitInfo.triangleIndex = trID;
        Barycentric(p0, p1, p2, point, out hitInfo.barycentricCoordinate);
        return true;
    }

    bool Crossing(HitRay ray, bool strict, out float distance, out Vector3 point)
    {
        distance = 0f;
        point = default;
        if (trTag == MeshTarget.SkippedTag) return false;
        var o = ray.P0;
        var dir = ray.P1;
        if (strict ? !StrictlyInside(o, dir) : !ZoneTriangles.InsideEdges(o, dir, p0, p1, p2)) return false;
        // Minus the origin's height over the plane, so only an origin strictly in front of it
        // passes.
        var a = -Vector3.Dot(n, o - p0);
        if (!(a < 0f)) return false;
        // The direction's length cancels out: from height 2 along n (0,0,1) with direction
        // (0,0,-4), the factor is 0.5 and the distance 2.
        point = o + dir * (a / Vector3.Dot(n, dir));
        distance = (point - o).Length();
        return true;
    }

    /// <summary>
    /// Each sum is the direction dotted with the cross product of two corners seen from the origin,
    /// one per edge. A ray through an edge or corner gives a 0 and fails; the products run in
    /// double to keep small values' signs.
    /// </summary>
    bool StrictlyInside(Vector3 o, Vector3 d)
    {
        double dx = d.X, dy = d.Y, dz = d.Z;
        double e0x = p0.X - o.X, e0y = p0.Y - o.Y, e0z = p0.Z - o.Z;
        double e1x = p1.X - o.X, e1y = p1.Y - o.Y, e1z = p1.Z - o.Z;
        double e2x = p2.X - o.X, e2y = p2.Y - o.Y, e2z = p2.Z - o.Z;
        var s1 = dx * (e0y * e1z - e0z * e1y) + dy * (e0z * e1x - e0x * e1z) + dz * (e0x * e1y - e0y * e1x);
        var s2 = dx * (e1y * e2z - e1z * e2y) + dy * (e1z * e2x - e1x * e2z) + dz * (e1x * e2y - e1y * e2x);
        var s3 = dx * (e2y * e0z - e2z * e0y) + dy * (e2z * e0x - e2x * e0z) + dz * (e2x * e0y - e2y * e0x);
        return s1 < 0 && s2 < 0 && s3 < 0;
    }
}
