using System.Numerics;
using Farlane.Content.Modelling;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.Content.Maps;

/// <summary>
/// Cuts a heightfield into chunk meshes, painted by the map and darkened under its props, and gives each chunk's
/// mesh to the terrain colliders as well. Each chunk may come with a coarse copy for far away, whose rim keeps
/// every vertex, so it meets a full neighbour without a crack.
/// </summary>
public static class GroundMesher
{
    /// <summary>
    /// Meshes the cells of <paramref name="field"/> whose centres pass <paramref name="keep"/>, chunk by chunk.
    /// The shade at a point is 1 in the open and lower under props. A <paramref name="coarseCell"/> above 0 gives
    /// each chunk a coarse copy, merged in cubes of that side.
    /// </summary>
    public static List<(Mesh Full, Mesh? Coarse)> Mesh(string name, Heightfield field, float chunkSize, Func<Vector3, Vector3, float, Color> paint,
        Func<Vector2, float> shade, Func<Vector2, bool> keep, float coarseCell = 0f)
    {
        var cell = field.CellSize;
        var perChunk = Math.Max(1, (int)MathF.Round(chunkSize / cell));
        var chunks = (field.Cells + perChunk - 1) / perChunk;
        var meshes = new (Mesh Full, Mesh? Coarse)?[chunks * chunks];
        Parallel.For(0, chunks * chunks, Preparations.Workers, c =>
        {
            int ci = c % chunks, cj = c / chunks;
            var geometry = new Geometry();
            var row = perChunk + 1;
            var first = new int[row * row];
            for (var j = 0; j <= perChunk; j++)
                for (var i = 0; i <= perChunk; i++)
                {
                    var x = Coordinate(field, Math.Min(ci * perChunk + i, field.Cells));
                    var z = Coordinate(field, Math.Min(cj * perChunk + j, field.Cells));
                    var p = new Vector3(x, field.HeightAt(x, z), z);
                    var n = field.NormalAt(x, z);
                    first[j * row + i] = geometry.Vertex(p, n, paint(p, n, shade(new Vector2(x, z))));
                }
            for (var j = 0; j < perChunk && cj * perChunk + j < field.Cells; j++)
                for (var i = 0; i < perChunk && ci * perChunk + i < field.Cells; i++)
                {
                    var centre = new Vector2(Coordinate(field, ci * perChunk + i) + cell * 0.5f, Coordinate(field, cj * perChunk + j) + cell * 0.5f);
                    if (!keep(centre)) continue;
                    int a = first[j * row + i], b = a + 1, d = a + row, e = d + 1;
                    // Cut from (i, j + 1) to (i + 1, j), as the heightfield's own heights between points are.
                    geometry.Triangle(a, d, b, Vector3.UnitY);
                    geometry.Triangle(b, d, e, Vector3.UnitY);
                }
            if (geometry.TriangleCount == 0) return;
            float x0 = Coordinate(field, ci * perChunk), x1 = Coordinate(field, Math.Min((ci + 1) * perChunk, field.Cells));
            float z0 = Coordinate(field, cj * perChunk), z1 = Coordinate(field, Math.Min((cj + 1) * perChunk, field.Cells));
            var rim = cell * 0.25f;
            var coarse = coarseCell > 0f
                ? geometry.Coarse(coarseCell, p => MathF.Abs(p.X - x0) < rim || MathF.Abs(p.X - x1) < rim || MathF.Abs(p.Z - z0) < rim || MathF.Abs(p.Z - z1) < rim)
                : null;
            meshes[c] = (geometry.ToMesh($"{name} {ci},{cj}"), coarse?.ToMesh($"{name} {ci},{cj} coarse"));
        });
        var result = new List<(Mesh Full, Mesh? Coarse)>();
        foreach (var mesh in meshes)
            if (mesh is { } m) result.Add(m);
        return result;
    }

    static float Coordinate(Heightfield field, int i) => (i / (float)field.Cells - 0.5f) * field.Size;
}
