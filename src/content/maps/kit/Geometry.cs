using System.Numerics;
using Farlane.Content.Modelling;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;

namespace Farlane.Content.Maps;

/// <summary>
/// Triangles of one prop or one chunk of a map, in vertex colours, with the flat faces that give the painted
/// low-poly look. A front face winds clockwise; every helper takes the outward side and winds for it.
/// </summary>
public sealed class Geometry
{
    public readonly List<Vector3> Positions = [];
    public readonly List<Vector3> Normals = [];
    public readonly List<Color> Colors = [];
    public readonly List<int> Indices = [];

    public int VertexCount => Positions.Count;
    public int TriangleCount => Indices.Count / 3;

    public int Vertex(Vector3 position, Vector3 normal, Color color)
    {
        Positions.Add(position);
        Normals.Add(normal);
        Colors.Add(color);
        return Positions.Count - 1;
    }

    public void Triangle(int a, int b, int c, Vector3 outward)
    {
        var n = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
        if (Vector3.Dot(n, outward) < 0f) (b, c) = (c, b);
        Indices.Add(a);
        Indices.Add(b);
        Indices.Add(c);
    }

    /// <summary>A flat triangle with its own vertices.</summary>
    public void Facet(Vector3 a, Vector3 b, Vector3 c, Color color, Vector3 outward)
    {
        var n = Vector3.Cross(b - a, c - a).SafeNormalized();
        if (Vector3.Dot(n, outward) < 0f) n = -n;
        Triangle(Vertex(a, n, color), Vertex(b, n, color), Vertex(c, n, color), outward);
    }

    /// <summary>A flat four-cornered face, corners in order round its edge.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color, Vector3 outward)
    {
        var n = Vector3.Cross(b - a, d - a).SafeNormalized();
        if (Vector3.Dot(n, outward) < 0f) n = -n;
        int ia = Vertex(a, n, color), ib = Vertex(b, n, color), ic = Vertex(c, n, color), id = Vertex(d, n, color);
        Triangle(ia, ib, ic, n);
        Triangle(ia, ic, id, n);
    }

    /// <summary>The unit box from -0.5 to 0.5 on each axis, set in place by <paramref name="place"/>.</summary>
    public void Box(Matrix4x4 place, Color color, bool bottom = false)
    {
        var c = new Vector3[8];
        for (var i = 0; i < 8; i++)
            c[i] = Vector3.Transform(new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f), place);
        var centre = Vector3.Transform(Vector3.Zero, place);
        Side(c[0], c[2], c[6], c[4], color, centre);
        Side(c[1], c[3], c[7], c[5], color, centre);
        Side(c[2], c[3], c[7], c[6], color, centre);
        if (bottom) Side(c[0], c[1], c[5], c[4], color, centre);
        Side(c[0], c[1], c[3], c[2], color, centre);
        Side(c[4], c[5], c[7], c[6], color, centre);
    }

    public void Box(Vector3 centre, Vector3 size, float yaw, Color color) =>
        Box(Place.Scaled(size, centre, yaw), color);

    /// <summary>
    /// A tapered prism between two rings, flat-sided, with a cap on top; <paramref name="twist"/> turns the
    /// top ring in degrees so that trunks and rocks do not look turned on a lathe.
    /// </summary>
    public void Prism(Vector3 bottom, Vector3 top, float bottomRadius, float topRadius, int sides, Color color, Color? topColor = null, float twist = 0f, bool cap = true)
    {
        var axis = (top - bottom).SafeNormalized();
        var (u, v) = Shapes.Perpendiculars(axis);
        var rim = topColor ?? color;
        for (var s = 0; s < sides; s++)
        {
            float a0 = MathF.Tau * s / sides, a1 = MathF.Tau * (s + 1) / sides, t = twist * Angles.Deg2Rad;
            var b0 = bottom + (u * MathF.Cos(a0) + v * MathF.Sin(a0)) * bottomRadius;
            var b1 = bottom + (u * MathF.Cos(a1) + v * MathF.Sin(a1)) * bottomRadius;
            var t0 = top + (u * MathF.Cos(a0 + t) + v * MathF.Sin(a0 + t)) * topRadius;
            var t1 = top + (u * MathF.Cos(a1 + t) + v * MathF.Sin(a1 + t)) * topRadius;
            var outward = (b0 + b1 + t0 + t1) * 0.25f - (bottom + top) * 0.5f;
            var n = Vector3.Cross(b1 - b0, t0 - b0).SafeNormalized();
            if (Vector3.Dot(n, outward) < 0f) n = -n;
            int i0 = Vertex(b0, n, color), i1 = Vertex(b1, n, color), i2 = Vertex(t1, n, rim), i3 = Vertex(t0, n, rim);
            Triangle(i0, i1, i2, n);
            Triangle(i0, i2, i3, n);
            if (cap && topRadius > 0f) Facet(top, t0, t1, rim, axis);
        }
    }

    /// <summary>Another geometry's triangles, moved by <paramref name="place"/> and recoloured by <paramref name="paint"/>.</summary>
    public void Append(Geometry other, Matrix4x4 place, Func<Vector3, Color, Color>? paint = null)
    {
        var first = Positions.Count;
        for (var i = 0; i < other.Positions.Count; i++)
        {
            var p = Vector3.Transform(other.Positions[i], place);
            var n = Vector3.TransformNormal(other.Normals[i], place).SafeNormalized();
            Positions.Add(p);
            Normals.Add(n);
            Colors.Add(paint is null ? other.Colors[i] : paint(p, other.Colors[i]));
        }
        // A mirroring placement turns faces inside out; winding the other way keeps them facing out.
        var mirrored = place.GetDeterminant() < 0f;
        for (var i = 0; i < other.Indices.Count; i += 3)
        {
            Indices.Add(first + other.Indices[i]);
            Indices.Add(first + other.Indices[mirrored ? i + 2 : i + 1]);
            Indices.Add(first + other.Indices[mirrored ? i + 1 : i + 2]);
        }
    }

    /// <summary>Takes in a mesh made by the modelling kit (lathes, extrusions, horns), keeping its colours.</summary>
    public void Append(Mesh mesh, Matrix4x4 place)
    {
        var first = Positions.Count;
        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            Positions.Add(Vector3.Transform(mesh.Positions[i], place));
            Normals.Add(Vector3.TransformNormal(mesh.Normals[i], place).SafeNormalized());
            Colors.Add(mesh.Colors[i]);
        }
        foreach (var index in mesh.Indices) Indices.Add(first + index);
    }

    /// <summary>
    /// A coarse copy for far away: vertices that fall in one cube of <paramref name="cell"/> metres merge into one,
    /// at their mean position, colour and normal, and the triangles that collapse go. Small parts (blades, ribs,
    /// twigs) vanish and big shapes keep their outline. Vertices that <paramref name="pinned"/> picks keep their
    /// place, so a coarse chunk still meets its full neighbour without a crack. With <paramref name="keepFacets"/> only
    /// vertices whose normals lie within about 30 degrees merge, so a box stays flat-shaded and only small parts go.
    /// The result depends only on the input.
    /// </summary>
    public Geometry Coarse(float cell, Func<Vector3, bool>? pinned = null, bool keepFacets = false)
    {
        var clusters = new Dictionary<(int, int, int, int), int>();
        var of = new int[Positions.Count];
        var sums = new List<(Vector3 P, Vector3 N, Vector4 C, int Count, bool Pinned)>();
        for (var i = 0; i < Positions.Count; i++)
        {
            var p = Positions[i];
            var colour = Colors[i];
            var c = new Vector4(colour.R, colour.G, colour.B, colour.A);
            if (pinned is not null && pinned(p))
            {
                of[i] = sums.Count;
                sums.Add((p, Normals[i], c, 1, true));
                continue;
            }
            var key = ((int)MathF.Floor(p.X / cell), (int)MathF.Floor(p.Y / cell), (int)MathF.Floor(p.Z / cell), keepFacets ? Facet(Normals[i]) : 0);
            if (!clusters.TryGetValue(key, out var k))
            {
                clusters[key] = k = sums.Count;
                sums.Add((Vector3.Zero, Vector3.Zero, Vector4.Zero, 0, false));
            }
            var s = sums[k];
            sums[k] = (s.P + p, s.N + Normals[i], s.C + c, s.Count + 1, false);
            of[i] = k;
        }
        var coarse = new Geometry();
        foreach (var (p, n, c, count, _) in sums)
        {
            var mean = c / count;
            coarse.Vertex(p / count, n.SafeNormalized(), new Color(mean.X, mean.Y, mean.Z, mean.W));
        }
        var seen = new HashSet<(int, int, int)>();
        for (var i = 0; i < Indices.Count; i += 3)
        {
            int a = of[Indices[i]], b = of[Indices[i + 1]], c = of[Indices[i + 2]];
            if (a == b || b == c || a == c) continue;
            // Two faces merged onto the same three corners would only fight in depth.
            if (!seen.Add(Sorted(a, b, c))) continue;
            coarse.Indices.Add(a);
            coarse.Indices.Add(b);
            coarse.Indices.Add(c);
        }
        return coarse;

        // The normal rounded to a lattice of half steps: faces that meet at a crease fall in different bins.
        static int Facet(Vector3 n) => ((int)MathF.Round(n.X * 2f) + 2) * 25 + ((int)MathF.Round(n.Y * 2f) + 2) * 5 + (int)MathF.Round(n.Z * 2f) + 2;

        static (int, int, int) Sorted(int a, int b, int c)
        {
            if (a > b) (a, b) = (b, a);
            if (b > c) (b, c) = (c, b);
            if (a > b) (a, b) = (b, a);
            return (a, b, c);
        }
    }

    public Bounds Bounds()
    {
        var bounds = Engine.Maths.Bounds.Empty;
        foreach (var p in Positions) bounds.Encapsulate(p);
        return bounds;
    }

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh(name)
        {
            Positions = [.. Positions],
            Normals = [.. Normals],
            Colors = [.. Colors],
            Indices = [.. Indices],
        };
        mesh.RecalculateBounds();
        return mesh;
    }

    void Side(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color, Vector3 centre) =>
        Quad(a, b, c, d, color, (a + b + c + d) * 0.25f - centre);
}
