using System.Numerics;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.Content.Modelling;

/// <summary>
/// Ground as a square grid of heights, centred on the origin, X and Z across it. Heights come from any function of
/// the ground position (noise, ridges, a carved path); the same function always gives the same land.
/// </summary>
public sealed class Heightfield
{
    readonly float[] heights;

    public Heightfield(float size, int cells, Func<float, float, float> height)
    {
        if (cells < 1) throw new ArgumentOutOfRangeException(nameof(cells), cells, "A heightfield needs at least one cell a side.");
        Size = size;
        Cells = cells;
        heights = new float[(cells + 1) * (cells + 1)];
        Parallel.For(0, cells + 1, Preparations.Workers, j =>
        {
            for (var i = 0; i <= cells; i++) heights[j * (cells + 1) + i] = height(Coordinate(i), Coordinate(j));
        });
    }

    public float Size { get; }
    public int Cells { get; }
    public float CellSize => Size / Cells;

    /// <summary>The height between grid points, as the triangles of the mesh have it.</summary>
    public float HeightAt(float x, float z)
    {
        var fx = Math.Clamp((x / Size + 0.5f) * Cells, 0f, Cells - 1e-4f);
        var fz = Math.Clamp((z / Size + 0.5f) * Cells, 0f, Cells - 1e-4f);
        int i = (int)fx, j = (int)fz;
        float u = fx - i, v = fz - j;
        float h00 = At(i, j), h10 = At(i + 1, j), h01 = At(i, j + 1), h11 = At(i + 1, j + 1);
        // Each cell is cut from (i, j + 1) to (i + 1, j), as the mesh is.
        return u + v <= 1f ? h00 + (h10 - h00) * u + (h01 - h00) * v : h11 + (h01 - h11) * (1f - u) + (h10 - h11) * (1f - v);
    }

    public Vector3 NormalAt(float x, float z)
    {
        var e = CellSize;
        return Vector3.Normalize(new Vector3(HeightAt(x - e, z) - HeightAt(x + e, z), 2f * e, HeightAt(x, z - e) - HeightAt(x, z + e)));
    }

    /// <summary>The ground as a mesh facing up, coloured by <paramref name="paint"/> from each point and its normal.</summary>
    public Mesh ToMesh(string name, Func<Vector3, Vector3, Color> paint)
    {
        var builder = new MeshBuilder();
        var none = MeshBuilder.Rigid(0);
        for (var j = 0; j <= Cells; j++)
            for (var i = 0; i <= Cells; i++)
            {
                var p = new Vector3(Coordinate(i), At(i, j), Coordinate(j));
                var n = NormalAt(p.X, p.Z);
                builder.Vertex(p, n, paint(p, n), none);
            }
        var row = Cells + 1;
        for (var j = 0; j < Cells; j++)
            for (var i = 0; i < Cells; i++)
            {
                int a = j * row + i, b = a + 1, c = a + row, d = c + 1;
                builder.Triangle(a, c, b, Zone.Skipped);
                builder.Triangle(b, c, d, Zone.Skipped);
            }
        return builder.ToMesh(name, []);
    }

    float At(int i, int j) => heights[j * (Cells + 1) + i];

    float Coordinate(int i) => (i / (float)Cells - 0.5f) * Size;
}
