using System.Numerics;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;

namespace Farlane.Dev.Bench;

/// <summary>
/// Tubes along chains of points for <see cref="RenderCreature"/>: rings between the points, each ring weighted
/// between two bones, smooth (rings share their vertices) or faceted (each face its own, with a flat normal), and
/// vertex colour painted from position and normal.
/// </summary>
public sealed class RenderTube(int sides, bool smooth = true)
{
    readonly List<(Vector3 P, Vector3 N, BoneWeight4 W)> vertices = [];
    readonly List<int> indices = [];

    /// <summary>
    /// Adds a tube through <paramref name="points"/> (point, radius, bone A, bone B, weight of B), with
    /// <paramref name="ringsPerSpan"/> rings between consecutive points and its cross-section scaled by
    /// <paramref name="squash"/> (sideways, up). The ends close in a point.
    /// </summary>
    public void Chain(ReadOnlySpan<(Vector3 P, float R, int A, int B, float T)> points, int ringsPerSpan, Vector2 squash)
    {
        var rings = new List<(Vector3 Center, Vector3 Axis, float Radius, BoneWeight4 Weight)>();
        for (var i = 0; i + 1 < points.Length; i++)
        {
            var a = points[i];
            var b = points[i + 1];
            for (var k = 0; k < ringsPerSpan; k++)
            {
                var f = k / (float)ringsPerSpan;
                var s = f * f * (3 - 2 * f);
                rings.Add((Vector3.Lerp(a.P, b.P, f), Vector3.Normalize(b.P - a.P), a.R + (b.R - a.R) * s, Blend(a, b, f)));
            }
        }
        var last = points[^1];
        rings.Add((last.P, Vector3.Normalize(last.P - points[^2].P), last.R, Blend(last, last, 0)));
        var start = vertices.Count;
        foreach (var ring in rings)
            for (var s = 0; s < sides; s++)
            {
                var (p, n) = RingPoint(ring.Center, ring.Axis, ring.Radius, s, squash);
                vertices.Add((p, n, ring.Weight));
            }
        for (var r = 0; r + 1 < rings.Count; r++)
            for (var s = 0; s < sides; s++)
            {
                var a0 = start + r * sides + s;
                var a1 = start + r * sides + (s + 1) % sides;
                var b0 = a0 + sides;
                var b1 = a1 + sides;
                Face(a0, b1, b0);
                Face(a0, a1, b1);
            }
    }

    void Face(int a, int b, int c)
    {
        if (smooth)
        {
            indices.Add(a);
            indices.Add(b);
            indices.Add(c);
            return;
        }
        var (pa, pb, pc) = (vertices[a].P, vertices[b].P, vertices[c].P);
        var n = Vector3.Cross(pb - pa, pc - pa);
        if (n.LengthSquared() < 1e-14f) return;
        n = Vector3.Normalize(n);
        foreach (var v in (ReadOnlySpan<int>)[a, b, c])
        {
            indices.Add(vertices.Count);
            vertices.Add((vertices[v].P, n, vertices[v].W));
        }
    }

    static BoneWeight4 Blend((Vector3 P, float R, int A, int B, float T) a, (Vector3 P, float R, int A, int B, float T) b, float f)
    {
        // Near a point its own bones hold; toward the next point the next one's bones take over.
        var weights = new Dictionary<int, float>();
        void Add(int bone, float w) => weights[bone] = weights.GetValueOrDefault(bone) + w;
        Add(a.A, (1 - f) * (1 - a.T));
        Add(a.B, (1 - f) * a.T);
        Add(b.A, f * (1 - b.T));
        Add(b.B, f * b.T);
        var top = weights.Where(kv => kv.Value > 1e-4f).OrderByDescending(kv => kv.Value).Take(4).ToArray();
        var sum = top.Sum(kv => kv.Value);
        int B(int i) => i < top.Length ? top[i].Key : 0;
        float W(int i) => i < top.Length ? top[i].Value / sum : 0f;
        return new BoneWeight4(B(0), B(1), B(2), B(3), W(0), W(1), W(2), W(3));
    }

    (Vector3 Point, Vector3 Normal) RingPoint(Vector3 center, Vector3 axis, float radius, int side, Vector2 squash)
    {
        var up = MathF.Abs(axis.Y) > 0.9f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(up, axis));
        up = Vector3.Cross(axis, right);
        var (sin, cos) = MathF.SinCos(side * MathF.Tau / sides);
        var point = center + (right * cos * squash.X + up * sin * squash.Y) * radius;
        var normal = Vector3.Normalize(right * cos / squash.X + up * sin / squash.Y);
        return (point, normal);
    }

    public Mesh Build(string name, Func<Vector3, Vector3, Color> paint)
    {
        var mesh = new Mesh(name)
        {
            Positions = vertices.Select(c => c.P).ToArray(),
            Normals = vertices.Select(c => c.N).ToArray(),
            BoneWeights = vertices.Select(c => c.W).ToArray(),
            Colors = vertices.Select(c => paint(c.P, c.N)).ToArray(),
            Indices = [.. indices],
        };
        mesh.RecalculateBounds();
        return mesh;
    }
}
