using System.Numerics;
using Farlane.Engine;
using Farlane.Engine.Rendering;

namespace Farlane.Tests.Engine.Physics;

/// <summary>Meshes for collider tests, wound clockwise as seen from the side they face.</summary>
static class TestMeshes
{
    /// <summary>
    /// A bumpy square of ground facing up, cells x cells of one metre, its triangles split between two sub-meshes so
    /// that triangle numbers run across them.
    /// </summary>
    public static Mesh Ground(int cells, Rng rng)
    {
        var positions = new Vector3[(cells + 1) * (cells + 1)];
        for (var z = 0; z <= cells; z++)
            for (var x = 0; x <= cells; x++)
                positions[z * (cells + 1) + x] = new Vector3(x - cells / 2f, rng.Range(-0.6f, 0.6f), z - cells / 2f);
        var first = new List<int>();
        var second = new List<int>();
        for (var z = 0; z < cells; z++)
            for (var x = 0; x < cells; x++)
            {
                int v00 = z * (cells + 1) + x, v10 = v00 + 1, v01 = v00 + cells + 1, v11 = v01 + 1;
                var into = z < cells / 2 ? first : second;
                into.AddRange([v00, v01, v10, v10, v01, v11]);
            }
        return new Mesh("ground") { Positions = positions, SubMeshes = [[.. first], [.. second]] };
    }

    /// <summary>A closed unit cube about the origin with its faces outward.</summary>
    public static Mesh Cube()
    {
        var positions = new List<Vector3>();
        var indices = new List<int>();
        foreach (var axis in (ReadOnlySpan<Vector3>)[Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitX, -Vector3.UnitY, -Vector3.UnitZ])
        {
            var u = new Vector3(axis.Y, axis.Z, axis.X);
            var v = Vector3.Cross(axis, u);
            var c = axis * 0.5f;
            var start = positions.Count;
            positions.AddRange([c - u * 0.5f - v * 0.5f, c + u * 0.5f - v * 0.5f, c + u * 0.5f + v * 0.5f, c - u * 0.5f + v * 0.5f]);
            var outward = Vector3.Dot(Vector3.Cross(positions[start + 1] - positions[start], positions[start + 2] - positions[start]), axis) > 0f;
            indices.AddRange(outward ? [start, start + 1, start + 2, start, start + 2, start + 3] : [start, start + 2, start + 1, start, start + 3, start + 2]);
        }
        return new Mesh("cube") { Positions = [.. positions], Indices = [.. indices] };
    }
}
