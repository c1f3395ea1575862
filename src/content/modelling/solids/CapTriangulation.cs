using System.Numerics;

namespace Farlane.Content.Modelling;

/// <summary>Triangulates a simple counter-clockwise polygon by clipping ears, for the caps of extrusions.</summary>
public static class CapTriangulation
{
    /// <summary>Triangles as index triples into <paramref name="polygon"/>, each counter-clockwise in the plane.</summary>
    public static List<int> Triangulate(IReadOnlyList<Vector2> polygon)
    {
        var remaining = new List<int>(polygon.Count);
        for (var i = 0; i < polygon.Count; i++) remaining.Add(i);
        var triangles = new List<int>((polygon.Count - 2) * 3);
        var guard = 0;
        while (remaining.Count > 3)
        {
            var clipped = false;
            for (var i = 0; i < remaining.Count; i++)
            {
                if (!IsEar(polygon, remaining, i)) continue;
                Clip(triangles, remaining, i);
                clipped = true;
                break;
            }
            // An outline bent a little past simple (a tight inset corner) has no clean ear left; the most convex
            // corner is clipped instead, so the cap is still whole.
            if (!clipped) Clip(triangles, remaining, MostConvex(polygon, remaining));
            if (++guard > polygon.Count * 4) throw new InvalidOperationException($"A polygon of {polygon.Count} corners would not triangulate.");
        }
        triangles.AddRange([remaining[0], remaining[1], remaining[2]]);
        return triangles;
    }

    static void Clip(List<int> triangles, List<int> remaining, int i)
    {
        var n = remaining.Count;
        triangles.AddRange([remaining[(i + n - 1) % n], remaining[i], remaining[(i + 1) % n]]);
        remaining.RemoveAt(i);
    }

    static bool IsEar(IReadOnlyList<Vector2> p, List<int> remaining, int i)
    {
        var n = remaining.Count;
        var a = p[remaining[(i + n - 1) % n]];
        var b = p[remaining[i]];
        var c = p[remaining[(i + 1) % n]];
        if (Cross(a, b, c) <= 1e-12f) return false;
        for (var j = 0; j < n; j++)
        {
            if (j == i || j == (i + n - 1) % n || j == (i + 1) % n) continue;
            var q = p[remaining[j]];
            if (Cross(a, b, q) >= 0f && Cross(b, c, q) >= 0f && Cross(c, a, q) >= 0f) return false;
        }
        return true;
    }

    static int MostConvex(IReadOnlyList<Vector2> p, List<int> remaining)
    {
        var n = remaining.Count;
        var best = 0;
        var bestCross = float.MinValue;
        for (var i = 0; i < n; i++)
        {
            var cross = Cross(p[remaining[(i + n - 1) % n]], p[remaining[i]], p[remaining[(i + 1) % n]]);
            if (cross > bestCross) (best, bestCross) = (i, cross);
        }
        return best;
    }

    static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
}
