/*
 * Works on closed plane outlines held as point arrays, where the last point joins back to the
 * first. The sign of the area tells the winding, and CounterClockwise uses it to reverse a
 * clockwise outline. Inset and Triangulate both assume that winding without checking it, so
 * normalise an outline before passing it to them.
 */
using System.Numerics;

namespace Farlane.Content.Modelling;

/// <summary>Plane outlines: winding, insetting and cutting into triangles.</summary>
public static class Polygon
{
    /// <summary>
    /// Sums the cross products of neighbouring points and halves the total: positive for
    /// counter-clockwise, so (0,0), (1,0), (1,1), (0,1) gives 1.
    /// </summary>
    public static float SignedArea(ReadOnlySpan<Vector2> points)
    {
        var area = 0f;
        for (var i = 0; i < points.Length; i++)
        {
            var j = (i + 1) % points.Length;
            area += points[i].X * points[j].Y - points[j].X * points[i].Y;
        }
        return area * 0.5f;
    }

    public static Vector2[] CounterClockwise(ReadOnlySpan<Vector2> points)
    {
        var copy = points.ToArray();
        if (SignedArea(copy) < 0f) Array.Reverse(copy);
        return copy;
    }

    /// <summary>The outline moved inward by <paramref name="distance"/> along its mitred corners (counter-clockwise input).</summary>
    public static Vector2[] Inset(Vector2[] points, float distance)
    {
        const float LongestMitre = 3f;
        var result = new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var before = points[(i + points.Length - 1) % points.Length];
            var after = points[(i + 1) % points.Length];
            var n0 = Inward(points[i] - before);
            var n1 = Inward(after - points[i]);
            var mitre = Vector2.Normalize(n0 + n1);
            // The dot is the cosine of half the turn, so dividing by it shifts both edges by the
            // full distance: a square corner moves 1.414 times as far. The cap of 3 stops sharp
            // corners shooting away.
            var scale = MathF.Min(1f / MathF.Max(Vector2.Dot(mitre, n0), 1f / LongestMitre), LongestMitre);
            result[i] = points[i] + mitre * distance * scale;
        }
        return result;
    }

    /// <summary>Triangles of a simple counter-clockwise outline by clipping ears; the same outline always gives the same cut.</summary>
    public static List<(int A, int B, int C)> Triangulate(Vector2[] points)
    {
        var remaining = new List<int>(points.Length);
        for (var i = 0; i < points.Length; i++) remaining.Add(i);
        var triangles = new List<(int, int, int)>(points.Length - 2);
        // Each pass clips at most one ear; when none is found the list stays unchanged, and this
        // budget ends the loop so the count check below can throw.
        var guard = points.Length * points.Length;
        while (remaining.Count > 3 && guard-- > 0)
        {
            for (var k = 0; k < remaining.Count; k++)
            {
                int a = remaining[(k + remaining.Count - 1) % remaining.Count], b = remaining[k], c = remaining[(k + 1) % remaining.Count];
                if (!IsEar(points, remaining, a, b, c)) continue;
                triangles.Add((a, b, c));
                remaining.RemoveAt(k);
                break;
            }
        }
        if (remaining.Count != 3) throw new ArgumentException($"The outline of {points.Length} points crosses itself; it cannot be cut into triangles.", nameof(points));
        triangles.Add((remaining[0], remaining[1], remaining[2]));
        return triangles;
    }

    static bool IsEar(Vector2[] p, List<int> remaining, int a, int b, int c)
    {
        // Rejects reflex corners and straight ones, which would give a triangle without area.
        if (Cross(p[b] - p[a], p[c] - p[b]) <= 0f) return false;
        foreach (var i in remaining)
            if (i != a && i != b && i != c && Inside(p[i], p[a], p[b], p[c])) return false;
        return true;
    }

    /// <summary>
    /// Points on the border count as inside, so they also block an ear.
    /// </summary>
    static bool Inside(Vector2 q, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, q - a) >= 0f && Cross(c - b, q - b) >= 0f && Cross(a - c, q - c) >= 0f;

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>
    /// A quarter turn to the left, which points inward only on a counter-clockwise outline: (1,0)
    /// gives (0,1).
    /// </summary>
    static Vector2 Inward(Vector2 edge) => Vector2.Normalize(new Vector2(-edge.Y, edge.X));
}
