using System.Numerics;

namespace Farlane.Engine.Physics;

/// <summary>Nearest points and distances between simple shapes.</summary>
internal static class ClosestPoints
{
    /// <summary>Enough halvings of the golden section to pin a point on a segment to a millionth of its length.</summary>
    const int GoldenSteps = 30;

    static readonly float InverseGolden = (MathF.Sqrt(5f) - 1f) / 2f;

    public static Vector3 OnSegment(Vector3 point, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        if (lengthSquared <= 0f) return a;
        var t = Math.Clamp(Vector3.Dot(point - a, ab) / lengthSquared, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>The point of triangle abc nearest to <paramref name="p"/>, by the Voronoi region it falls in.</summary>
    public static Vector3 OnTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        var ab = b - a;
        var ac = c - a;
        var ap = p - a;
        var d1 = Vector3.Dot(ab, ap);
        var d2 = Vector3.Dot(ac, ap);
        if (d1 <= 0f && d2 <= 0f) return a;

        var bp = p - b;
        var d3 = Vector3.Dot(ab, bp);
        var d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0f && d4 <= d3) return b;

        var vc = d1 * d4 - d3 * d2;
        if (vc <= 0f && d1 >= 0f && d3 <= 0f) return a + ab * (d1 / (d1 - d3));

        var cp = p - c;
        var d5 = Vector3.Dot(ab, cp);
        var d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0f && d5 <= d6) return c;

        var vb = d5 * d2 - d1 * d6;
        if (vb <= 0f && d2 >= 0f && d6 <= 0f) return a + ac * (d2 / (d2 - d6));

        var va = d3 * d6 - d5 * d4;
        if (va <= 0f && d4 - d3 >= 0f && d5 - d6 >= 0f) return b + (c - b) * ((d4 - d3) / (d4 - d3 + (d5 - d6)));

        var denominator = 1f / (va + vb + vc);
        return a + ab * (vb * denominator) + ac * (vc * denominator);
    }

    /// <summary>
    /// The least squared distance between a segment and a box. The distance to a convex set is convex along a line,
    /// so a golden-section search finds its minimum.
    /// </summary>
    public static float SegmentBoxSquared(Vector3 a, Vector3 b, in OrientedBox box)
    {
        float lo = 0f, hi = 1f;
        var x1 = hi - InverseGolden * (hi - lo);
        var x2 = lo + InverseGolden * (hi - lo);
        var f1 = PointBoxSquared(Vector3.Lerp(a, b, x1), box);
        var f2 = PointBoxSquared(Vector3.Lerp(a, b, x2), box);
        for (var i = 0; i < GoldenSteps; i++)
        {
            if (f1 <= f2)
            {
                hi = x2; x2 = x1; f2 = f1;
                x1 = hi - InverseGolden * (hi - lo);
                f1 = PointBoxSquared(Vector3.Lerp(a, b, x1), box);
            }
            else
            {
                lo = x1; x1 = x2; f1 = f2;
                x2 = lo + InverseGolden * (hi - lo);
                f2 = PointBoxSquared(Vector3.Lerp(a, b, x2), box);
            }
        }
        var best = MathF.Min(f1, f2);
        return MathF.Min(best, MathF.Min(PointBoxSquared(a, box), PointBoxSquared(b, box)));
    }

    public static float PointBoxSquared(Vector3 p, in OrientedBox box) => Vector3.DistanceSquared(p, box.ClosestPoint(p));

    /// <summary>The weights of a, b and c that give <paramref name="p"/>, a point on the triangle's plane.</summary>
    public static Vector3 Barycentric(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        var v0 = b - a;
        var v1 = c - a;
        var v2 = p - a;
        var d00 = Vector3.Dot(v0, v0);
        var d01 = Vector3.Dot(v0, v1);
        var d11 = Vector3.Dot(v1, v1);
        var d20 = Vector3.Dot(v2, v0);
        var d21 = Vector3.Dot(v2, v1);
        var denominator = d00 * d11 - d01 * d01;
        if (denominator == 0f) return new Vector3(1f, 0f, 0f);
        var v = (d11 * d20 - d01 * d21) / denominator;
        var w = (d00 * d21 - d01 * d20) / denominator;
        return new Vector3(1f - v - w, v, w);
    }
}
