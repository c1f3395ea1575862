using System.Numerics;
using Farlane.Engine.Maths;

namespace Farlane.Hit;

/// <summary>An axis-aligned box of the kd-trees, kept as corners and as the platform's box.</summary>
public sealed class KdBox
{
    /// <summary>Sides shorter than this count as flat when choosing the axis to split.</summary>
    const float FlatSide = 1e-6f;

    public Vector3 min;
    public Vector3 max;
    public Bounds bounds;

    public KdBox() => bounds = new Bounds(min, max);

    public KdBox(Vector3 min, Vector3 max)
    {
        this.min = min;
        this.max = max;
        bounds = new Bounds(min, max);
    }

    public Vector3[] Vertices => [min, max];

    /// <summary>Grows the box over the triangles' corners, from its present corners.</summary>
    public void CalculateBBox(List<KDTriangle> tris)
    {
        foreach (var t in tris)
        {
            min = Vector3.Min(Vector3.Min(Vector3.Min(min, t.p0), t.p1), t.p2);
            max = Vector3.Max(Vector3.Max(Vector3.Max(max, t.p0), t.p1), t.p2);
        }
        bounds = new Bounds(min, max);
    }

    public bool Inside(Vector3 v) => bounds.Contains(v);

    /// <summary>0, 1 or 2 for x, y or z: the first of the longest sides.</summary>
    public int BBoxLongestAxis()
    {
        var size = bounds.Max - bounds.Min;
        float x = Side(size.X), y = Side(size.Y), z = Side(size.Z);
        var longest = MathF.Max(x, MathF.Max(y, z));
        return x == longest ? 0 : y == longest ? 1 : 2;
    }

    static float Side(float length) => MathF.Abs(length) < FlatSide ? 0f : MathF.Abs(length);

    public bool BBoxIntersectRay(HitRay ray) => bounds.IntersectRay(ray.P0, ray.P1, out _);

    /// <summary>The entry distance of the ray into the box, or the float maximum on a miss.</summary>
    public float Entry(HitRay ray) => bounds.IntersectRay(ray.P0, ray.P1, out var d) ? d : float.MaxValue;

    public static float VectorLength(Vector3 v) => MathF.Sqrt(v.X * v.X + v.Y * v.Y + v.Z * v.Z);

    /// <summary>Whether the triangle touches the box, by the same rule as the mesh targets' box test.</summary>
    public bool BBoxIntersectTriangle(KDTriangle triangle)
    {
        if (Inside(triangle.p0) || Inside(triangle.p1) || Inside(triangle.p2)) return true;
        if (EdgeEnters(triangle.p0, triangle.p1) || EdgeEnters(triangle.p1, triangle.p2) || EdgeEnters(triangle.p2, triangle.p0)) return true;
        var m = Vector3.Cross(triangle.p1 - triangle.p0, triangle.p2 - triangle.p0);
        var w = Vector3.Dot(m, triangle.p0);
        var edge = new HitRay();
        for (var i = 0; i < 7; i++)
        {
            var c = MeshTarget.Corner(bounds, i);
            for (var k = 0; k < 3; k++)
            {
                if ((i & (1 << k)) != 0) continue;
                var q = MeshTarget.Corner(bounds, i | (1 << k));
                if (MeshTarget.Sign(Vector3.Dot(m, c) - w) == MeshTarget.Sign(Vector3.Dot(m, q) - w)) continue;
                edge.P0 = c;
                edge.P1 = Vector3.Normalize(q - c);
                if (KDTriangle.TriangleIntersectRay(triangle, edge, (q - c).Length())) return true;
            }
        }
        return false;
    }

    bool EdgeEnters(Vector3 from, Vector3 to)
    {
        var along = to - from;
        return bounds.IntersectRay(from, Vector3.Normalize(along), out var entry) && entry <= along.Length();
    }

    public void Project(Vector3[] points, Vector3 axis, out float min, out float max)
    {
        min = float.PositiveInfinity;
        max = float.NegativeInfinity;
        foreach (var p in points)
        {
            var v = Vector3.Dot(p, axis);
            if (v < min) min = v;
            if (v > max) max = v;
        }
    }

    /// <summary>The two halves of the box, split at its centre on its longest axis: lower first.</summary>
    public (KdBox Lower, KdBox Upper) Halves()
    {
        var axis = BBoxLongestAxis();
        var centre = bounds.Center;
        var lowerMax = max;
        var upperMin = min;
        switch (axis)
        {
            case 0: lowerMax.X = upperMin.X = centre.X; break;
            case 1: lowerMax.Y = upperMin.Y = centre.Y; break;
            default: lowerMax.Z = upperMin.Z = centre.Z; break;
        }
        return (new KdBox(min, lowerMax), new KdBox(upperMin, max));
    }
}
