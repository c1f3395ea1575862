using System.Numerics;
using Farlane.Hit;

namespace Farlane.Tests.Game.Hit;

/// <summary>
/// Plain answers over every triangle of a posed mesh, in world space, written apart from the queries they check: no
/// skipping, no test space, no shared geometry helpers.
/// </summary>
static class BruteForce
{
    /// <summary>Every front-face crossing going forward, in triangle order, as (triangle, distance).</summary>
    public static List<(int Triangle, float Distance)> Crossings(Vector3[] positions, int[] triangles, IReadOnlyList<int>? tags, HitRay ray, bool skipTagged = true)
    {
        var found = new List<(int, float)>();
        for (var k = 0; k < triangles.Length / 3; k++)
        {
            if (skipTagged && tags is not null && tags[k] == MeshTarget.SkippedTag) continue;
            Vector3 a = positions[triangles[3 * k]], b = positions[triangles[3 * k + 1]], c = positions[triangles[3 * k + 2]];
            var n = Vector3.Cross(b - a, c - a);
            var facing = Vector3.Dot(n, ray.P1);
            if (!(facing < 0)) continue;
            var t = Vector3.Dot(n, a - ray.P0) / facing;
            if (t <= 0) continue;
            var x = ray.P0 + ray.P1 * t;
            if (Vector3.Dot(Vector3.Cross(b - a, x - a), n) < 0 || Vector3.Dot(Vector3.Cross(c - b, x - b), n) < 0 || Vector3.Dot(Vector3.Cross(a - c, x - c), n) < 0) continue;
            found.Add((k, t * ray.P1.Length()));
        }
        return found;
    }

    public static (int Triangle, float Distance) Nearest(Vector3[] positions, int[] triangles, IReadOnlyList<int>? tags, HitRay ray)
    {
        var best = (-1, float.MaxValue);
        foreach (var (k, d) in Crossings(positions, triangles, tags, ray))
            if (d < best.Item2) best = (k, d);
        return best;
    }

    /// <summary>The point of triangle abc nearest to p: inside the face when its foot falls there, else on the nearest edge.</summary>
    public static Vector3 ClosestPoint(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        var n = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        var foot = p - n * Vector3.Dot(n, p - a);
        if (Vector3.Dot(Vector3.Cross(b - a, foot - a), n) >= 0 && Vector3.Dot(Vector3.Cross(c - b, foot - b), n) >= 0
            && Vector3.Dot(Vector3.Cross(a - c, foot - c), n) >= 0) return foot;
        var best = OnSegment(p, a, b);
        foreach (var q in new[] { OnSegment(p, b, c), OnSegment(p, c, a) })
            if (Vector3.DistanceSquared(q, p) < Vector3.DistanceSquared(best, p)) best = q;
        return best;
    }

    static Vector3 OnSegment(Vector3 p, Vector3 a, Vector3 b) => a + (b - a) * Math.Clamp(Vector3.Dot(p - a, b - a) / (b - a).LengthSquared(), 0f, 1f);

    /// <summary>
    /// The first triangle in order that a sphere moving from s0 to s1 touches, with the distance it moved: touching at
    /// the start, or where it reaches the plane from the front; contact within √(r² + r/10) of the centre.
    /// </summary>
    public static (int Triangle, float Distance) FirstSweepContact(Vector3[] positions, int[] triangles, IReadOnlyList<int> tags, float r, Vector3 s0, Vector3 s1)
    {
        var reach = r * r + r * 0.1f;
        for (var k = 0; k < triangles.Length / 3; k++)
        {
            if (tags[k] == MeshTarget.SkippedTag) continue;
            Vector3 a = positions[triangles[3 * k]], b = positions[triangles[3 * k + 1]], c = positions[triangles[3 * k + 2]];
            var n = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            var u = Vector3.Dot(n, s0 - a);
            if (MathF.Abs(u) <= r)
            {
                if (Vector3.DistanceSquared(ClosestPoint(s0, a, b, c), s0) <= reach) return (k, 0f);
                continue;
            }
            var w = Vector3.Dot(n, s1 - a);
            if (u < r || w >= r) continue;
            var s = Vector3.Lerp(s0, s1, (u - r) / (u - w));
            if (Vector3.DistanceSquared(ClosestPoint(s, a, b, c), s) <= reach) return (k, Vector3.Distance(s0, s));
        }
        return (-1, 0f);
    }

    public static bool SphereTouches(Vector3[] positions, int[] triangles, Vector3 centre, float r)
    {
        for (var k = 0; k < triangles.Length / 3; k++)
            if (Vector3.DistanceSquared(ClosestPoint(centre, positions[triangles[3 * k]], positions[triangles[3 * k + 1]], positions[triangles[3 * k + 2]]), centre) <= r * r)
                return true;
        return false;
    }

    /// <summary>Whether a turned box meets any triangle, by separating axes: the box's three, the face normal and the nine edge crossings.</summary>
    public static bool BoxTouches(Vector3[] positions, int[] triangles, Vector3 centre, Quaternion turn, Vector3 half)
    {
        Vector3[] axes = [Vector3.Transform(Vector3.UnitX, turn), Vector3.Transform(Vector3.UnitY, turn), Vector3.Transform(Vector3.UnitZ, turn)];
        for (var k = 0; k < triangles.Length / 3; k++)
        {
            Vector3[] p = [positions[triangles[3 * k]] - centre, positions[triangles[3 * k + 1]] - centre, positions[triangles[3 * k + 2]] - centre];
            Vector3[] edges = [p[1] - p[0], p[2] - p[1], p[0] - p[2]];
            var candidates = new List<Vector3>(axes) { Vector3.Cross(edges[0], edges[1]) };
            foreach (var axis in axes)
                foreach (var edge in edges) candidates.Add(Vector3.Cross(axis, edge));
            var separated = false;
            foreach (var l in candidates)
            {
                if (l.LengthSquared() < 1e-12f) continue;
                var radius = half.X * MathF.Abs(Vector3.Dot(axes[0], l)) + half.Y * MathF.Abs(Vector3.Dot(axes[1], l)) + half.Z * MathF.Abs(Vector3.Dot(axes[2], l));
                float d0 = Vector3.Dot(p[0], l), d1 = Vector3.Dot(p[1], l), d2 = Vector3.Dot(p[2], l);
                if (MathF.Min(d0, MathF.Min(d1, d2)) > radius || MathF.Max(d0, MathF.Max(d1, d2)) < -radius) { separated = true; break; }
            }
            if (!separated) return true;
        }
        return false;
    }
}
