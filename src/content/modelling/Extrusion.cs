using System.Numerics;

namespace Farlane.Content.Modelling;

/// <summary>
/// Bevelled slabs from a side profile: an outline in the XY plane, any shape without crossings, given depth along Z
/// and a chamfer of <c>bevel</c> on both faces, for stocks, receivers, magazines and signs. Every face has its own
/// vertices, so edges stay crisp.
/// </summary>
public static class Extrusion
{
    public static void Add(MeshBuilder mesh, ReadOnlySpan<Vector2> outline, float depth, float bevel, Matrix4x4 place, in Brush brush)
    {
        if (outline.Length < 3) throw new ArgumentException("An outline needs at least three points.", nameof(outline));
        if (bevel < 0f || bevel * 2f >= depth) throw new ArgumentOutOfRangeException(nameof(bevel), bevel, $"A bevel must be at least 0 and under half the depth {depth}.");
        var points = Polygon.CounterClockwise(outline);
        var inset = bevel > 0f ? Polygon.Inset(points, bevel) : points;
        var half = depth * 0.5f;
        var wall = half - bevel;
        var normal = Matrix4x4.Transpose(Matrix4x4.Invert(place, out var inverse) ? inverse : Matrix4x4.Identity);
        Face(mesh, inset, half, 1f, place, normal, brush);
        Face(mesh, inset, -half, -1f, place, normal, brush);
        Band(mesh, points, points, -wall, wall, 0f, place, normal, brush);
        if (bevel <= 0f) return;
        Band(mesh, points, inset, wall, half, 1f, place, normal, brush);
        Band(mesh, inset, points, -half, -wall, -1f, place, normal, brush);
    }

    static void Face(MeshBuilder mesh, Vector2[] outline, float z, float side, Matrix4x4 place, Matrix4x4 normal, in Brush brush)
    {
        var outward = Vector3.Normalize(Vector3.TransformNormal(new Vector3(0, 0, side), normal));
        var first = mesh.VertexCount;
        foreach (var p in outline) mesh.Vertex(Vector3.Transform(new Vector3(p, z), place), outward, brush);
        foreach (var (a, b, c) in Polygon.Triangulate(outline)) mesh.TriangleFacing(first + a, first + b, first + c, outward, brush.Zone);
    }

    // One ring of quads from the outline at z0 to the outline at z1 (the same points, or the inset ones for a chamfer).
    static void Band(MeshBuilder mesh, Vector2[] lower, Vector2[] upper, float z0, float z1, float tilt, Matrix4x4 place, Matrix4x4 normal, in Brush brush)
    {
        for (var i = 0; i < lower.Length; i++)
        {
            var j = (i + 1) % lower.Length;
            var edge = lower[j] - lower[i];
            var side = Vector2.Normalize(new Vector2(edge.Y, -edge.X));
            var local = Vector3.Normalize(new Vector3(side, tilt));
            var outward = Vector3.Normalize(Vector3.TransformNormal(local, normal));
            var a = mesh.Vertex(Vector3.Transform(new Vector3(lower[i], z0), place), outward, brush);
            var b = mesh.Vertex(Vector3.Transform(new Vector3(lower[j], z0), place), outward, brush);
            var c = mesh.Vertex(Vector3.Transform(new Vector3(upper[j], z1), place), outward, brush);
            var d = mesh.Vertex(Vector3.Transform(new Vector3(upper[i], z1), place), outward, brush);
            mesh.TriangleFacing(a, b, c, outward, brush.Zone);
            mesh.TriangleFacing(a, c, d, outward, brush.Zone);
        }
    }
}
