using System.Numerics;
using Farlane.Engine.Rendering;
using Xunit;

namespace Farlane.Tests.Content;

/// <summary>
/// Facts about hard-surface meshes, whose corners repeat a position once per face for crisp normals: vertices are
/// welded where their positions are equal before edges are paired.
/// </summary>
static class SolidChecks
{
    /// <summary>Welded, every edge runs as often one way as the other: each piece is closed and consistently wound.</summary>
    public static void Closed(Mesh mesh)
    {
        var weld = Weld(mesh.Positions);
        var edges = new Dictionary<(int, int), int>();
        foreach (var sub in mesh.SubMeshes)
            for (var t = 0; t + 2 < sub.Length; t += 3)
                for (var e = 0; e < 3; e++)
                {
                    var key = (weld[sub[t + e]], weld[sub[t + (e + 1) % 3]]);
                    if (key.Item1 != key.Item2) edges[key] = edges.GetValueOrDefault(key) + 1;
                }
        foreach (var (edge, uses) in edges)
            Assert.True(edges.GetValueOrDefault((edge.Item2, edge.Item1)) == uses,
                $"{mesh.Name}: edge at {mesh.Positions[Array.IndexOf(weld, edge.Item1)]} runs {uses} times one way but not back as often");
    }

    /// <summary>The enclosed volume; positive when front faces, wound clockwise, look out.</summary>
    public static float Volume(Mesh mesh)
    {
        var p = mesh.Positions;
        var volume = 0.0;
        foreach (var sub in mesh.SubMeshes)
            for (var t = 0; t + 2 < sub.Length; t += 3)
                volume += Vector3.Dot(p[sub[t]], Vector3.Cross(p[sub[t + 1]] - p[sub[t]], p[sub[t + 2]] - p[sub[t]])) / 6.0;
        return (float)volume;
    }

    /// <summary>The share of triangles whose face looks the same way as the normals of its corners.</summary>
    public static float ShareWithAgreeingNormals(Mesh mesh)
    {
        var p = mesh.Positions;
        var n = mesh.Normals;
        int measured = 0, agreeing = 0;
        foreach (var sub in mesh.SubMeshes)
            for (var t = 0; t + 2 < sub.Length; t += 3)
            {
                var face = Vector3.Cross(p[sub[t + 1]] - p[sub[t]], p[sub[t + 2]] - p[sub[t]]);
                if (face.LengthSquared() < 1e-16f) continue;
                measured++;
                if (Vector3.Dot(face, n[sub[t]] + n[sub[t + 1]] + n[sub[t + 2]]) > 0f) agreeing++;
            }
        return (float)agreeing / measured;
    }

    /// <summary>
    /// The side view as cells of <paramref name="cell"/> metres over Z (along) and Y (up): a cell is set when its
    /// centre lies under a triangle seen from the side.
    /// </summary>
    public static HashSet<(int, int)> Silhouette(Mesh mesh, float cell)
    {
        var set = new HashSet<(int, int)>();
        var p = mesh.Positions;
        foreach (var sub in mesh.SubMeshes)
            for (var t = 0; t + 2 < sub.Length; t += 3)
            {
                var a = new Vector2(p[sub[t]].Z, p[sub[t]].Y);
                var b = new Vector2(p[sub[t + 1]].Z, p[sub[t + 1]].Y);
                var c = new Vector2(p[sub[t + 2]].Z, p[sub[t + 2]].Y);
                var area = Cross(a, b, c);
                if (MathF.Abs(area) < 1e-12f) continue;
                var min = Vector2.Min(a, Vector2.Min(b, c)) / cell;
                var max = Vector2.Max(a, Vector2.Max(b, c)) / cell;
                for (var i = (int)MathF.Floor(min.X); i <= (int)MathF.Ceiling(max.X); i++)
                    for (var j = (int)MathF.Floor(min.Y); j <= (int)MathF.Ceiling(max.Y); j++)
                    {
                        var q = new Vector2((i + 0.5f) * cell, (j + 0.5f) * cell);
                        float s = MathF.Sign(area), u = Cross(a, b, q) * s, v = Cross(b, c, q) * s, w = Cross(c, a, q) * s;
                        if (u >= 0f && v >= 0f && w >= 0f) set.Add((i, j));
                    }
            }
        return set;
    }

    static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    static int[] Weld(Vector3[] positions)
    {
        var ids = new Dictionary<Vector3, int>();
        var weld = new int[positions.Length];
        for (var v = 0; v < positions.Length; v++)
        {
            var key = positions[v];
            if (!ids.TryGetValue(key, out var id)) ids[key] = id = ids.Count;
            weld[v] = id;
        }
        return weld;
    }
}
