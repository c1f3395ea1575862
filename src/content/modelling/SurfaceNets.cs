using System.Numerics;
using Farlane.Engine.Scene;

namespace Farlane.Content.Modelling;

/// <summary>
/// Meshes a field by surface nets: one vertex in every grid cell that the surface crosses, moved onto the surface,
/// and one quad across every grid edge that the surface crosses. The field is sampled on worker threads in slabs;
/// every slab writes only its own cells and the results are joined in slab order, so threads never change the mesh.
/// </summary>
public static class SurfaceNets
{
    public static SurfaceMesh Extract(Field field, float[] xs, float[] ys, float[] zs)
    {
        int nx = xs.Length, ny = ys.Length, nz = zs.Length;
        var values = Sample(field, xs, ys, zs);

        Disambiguate(field, values, xs, ys, zs);
        var cellVertex = new int[(nx - 1) * (ny - 1) * (nz - 1)];
        var slabs = new List<(int Cell, Vector3 Position)>[nz - 1];
        Parallel.For(0, nz - 1, Preparations.Workers, k => slabs[k] = CellsOfSlab(values, xs, ys, zs, k));
        var positions = new List<Vector3>();
        Array.Fill(cellVertex, -1);
        foreach (var slab in slabs)
            foreach (var (cell, position) in slab)
            {
                cellVertex[cell] = positions.Count;
                positions.Add(position);
            }

        var snapped = positions.ToArray();
        var cells = new int[snapped.Length];
        var next = 0;
        foreach (var slab in slabs)
            foreach (var (cell, _) in slab) cells[next++] = cell;
        var normals = new Vector3[snapped.Length];
        Parallel.For(0, snapped.Length, Preparations.Workers, v =>
        {
            var cell = cells[v];
            int i = cell % (nx - 1), j = cell / (nx - 1) % (ny - 1), k = cell / ((nx - 1) * (ny - 1));
            var low = new Vector3(xs[i], ys[j], zs[k]);
            var high = new Vector3(xs[i + 1], ys[j + 1], zs[k + 1]);
            var size = high - low;
            var step = MathF.Min(size.X, MathF.Min(size.Y, size.Z));
            // A vertex may move onto the surface only within its own cell: one that left it could fold its
            // triangles over their neighbours.
            var onSurface = field.Snap(snapped[v], step * 0.25f);
            snapped[v] = Vector3.Clamp(onSurface, low, high);
            var g = field.Gradient(snapped[v], step * 0.5f);
            normals[v] = g.LengthSquared() > 1e-12f ? Vector3.Normalize(g) : Vector3.UnitY;
        });

        var triangles = Faces(values, cellVertex, snapped, nx, ny, nz);
        return new SurfaceMesh(snapped, normals, triangles);
    }

    const int Block = 4;
    /// <summary>Room for the field to change faster than distance, as squeezed and blended parts may.</summary>
    const float SkipSafety = 1.5f;

    // The grid is sampled in blocks. A block whose centre lies so far from the surface that no cell touching it can
    // be crossed takes the centre's value throughout: only signs matter there, and most of a grid is such blocks.
    static float[] Sample(Field field, float[] xs, float[] ys, float[] zs)
    {
        int nx = xs.Length, ny = ys.Length, nz = zs.Length;
        var values = new float[nx * ny * nz];
        int bx = (nx + Block - 1) / Block, by = (ny + Block - 1) / Block, bz = (nz + Block - 1) / Block;
        Parallel.For(0, bz, Preparations.Workers, b =>
        {
            int k0 = b * Block, k1 = Math.Min(k0 + Block, nz);
            for (var bj = 0; bj < by; bj++)
                for (var bi = 0; bi < bx; bi++)
                {
                    int j0 = bj * Block, j1 = Math.Min(j0 + Block, ny), i0 = bi * Block, i1 = Math.Min(i0 + Block, nx);
                    var low = new Vector3(xs[Math.Max(i0 - 1, 0)], ys[Math.Max(j0 - 1, 0)], zs[Math.Max(k0 - 1, 0)]);
                    var high = new Vector3(xs[Math.Min(i1, nx - 1)], ys[Math.Min(j1, ny - 1)], zs[Math.Min(k1, nz - 1)]);
                    var centre = (low + high) * 0.5f;
                    var d = field.Sample(centre);
                    if (MathF.Abs(d) > (high - centre).Length() * SkipSafety)
                    {
                        for (var k = k0; k < k1; k++)
                            for (var j = j0; j < j1; j++)
                                for (var i = i0; i < i1; i++) values[(k * ny + j) * nx + i] = d;
                        continue;
                    }
                    for (var k = k0; k < k1; k++)
                        for (var j = j0; j < j1; j++)
                            for (var i = i0; i < i1; i++) values[(k * ny + j) * nx + i] = field.Sample(new Vector3(xs[i], ys[j], zs[k]));
                }
        });
        return values;
    }

    const float Nudge = 1e-4f;
    const int MostPasses = 8;

    // A grid face whose corners alternate in and out would make one cell vertex serve two sheets of skin and leave
    // an edge shared by four triangles. The field at the face's centre decides whether the two inside corners join;
    // one corner is nudged across the surface to say so, and the scan repeats until no such face is left.
    static void Disambiguate(Field field, float[] values, float[] xs, float[] ys, float[] zs)
    {
        int nx = xs.Length, ny = ys.Length, nz = zs.Length;
        for (var pass = 0; pass < MostPasses; pass++)
        {
            var changed = false;
            for (var k = 0; k < nz; k++)
                for (var j = 0; j < ny; j++)
                    for (var i = 0; i < nx; i++)
                    {
                        var here = (k * ny + j) * nx + i;
                        if (j + 1 < ny && k + 1 < nz)
                            changed |= Resolve(field, values, here, here + nx, here + nx * ny, here + nx + nx * ny,
                                new Vector3(xs[i], (ys[j] + ys[j + 1]) * 0.5f, (zs[k] + zs[k + 1]) * 0.5f));
                        if (i + 1 < nx && k + 1 < nz)
                            changed |= Resolve(field, values, here, here + 1, here + nx * ny, here + 1 + nx * ny,
                                new Vector3((xs[i] + xs[i + 1]) * 0.5f, ys[j], (zs[k] + zs[k + 1]) * 0.5f));
                        if (i + 1 < nx && j + 1 < ny)
                            changed |= Resolve(field, values, here, here + 1, here + nx, here + 1 + nx,
                                new Vector3((xs[i] + xs[i + 1]) * 0.5f, (ys[j] + ys[j + 1]) * 0.5f, zs[k]));
                    }
            if (!changed) return;
        }
    }

    // Corners a and d are diagonal, as are b and c.
    static bool Resolve(Field field, float[] values, int a, int b, int c, int d, Vector3 centre)
    {
        bool ia = values[a] < 0f, ib = values[b] < 0f, ic = values[c] < 0f, id = values[d] < 0f;
        if (ia != id || ib != ic || ia == ib) return false;
        var centreInside = field.Sample(centre) < 0f;
        // Join the inside corners by bringing an outside one in, or part them by pushing an inside one out.
        var flip = centreInside == ia ? b : a;
        values[flip] = values[flip] < 0f ? Nudge : -Nudge;
        return true;
    }

    static readonly int[,] CornerOffsets = { { 0, 0, 0 }, { 1, 0, 0 }, { 0, 1, 0 }, { 1, 1, 0 }, { 0, 0, 1 }, { 1, 0, 1 }, { 0, 1, 1 }, { 1, 1, 1 } };
    static readonly int[,] Edges = { { 0, 1 }, { 2, 3 }, { 4, 5 }, { 6, 7 }, { 0, 2 }, { 1, 3 }, { 4, 6 }, { 5, 7 }, { 0, 4 }, { 1, 5 }, { 2, 6 }, { 3, 7 } };

    static List<(int, Vector3)> CellsOfSlab(float[] values, float[] xs, float[] ys, float[] zs, int k)
    {
        int nx = xs.Length, ny = ys.Length;
        var found = new List<(int, Vector3)>();
        Span<float> corner = stackalloc float[8];
        Span<Vector3> at = stackalloc Vector3[8];
        for (var j = 0; j < ny - 1; j++)
            for (var i = 0; i < nx - 1; i++)
            {
                var inside = 0;
                for (var c = 0; c < 8; c++)
                {
                    int ci = i + CornerOffsets[c, 0], cj = j + CornerOffsets[c, 1], ck = k + CornerOffsets[c, 2];
                    corner[c] = values[(ck * ny + cj) * nx + ci];
                    at[c] = new Vector3(xs[ci], ys[cj], zs[ck]);
                    if (corner[c] < 0f) inside++;
                }
                if (inside is 0 or 8) continue;
                var sum = Vector3.Zero;
                var crossings = 0;
                for (var e = 0; e < 12; e++)
                {
                    float a = corner[Edges[e, 0]], b = corner[Edges[e, 1]];
                    if (a < 0f == b < 0f) continue;
                    sum += Vector3.Lerp(at[Edges[e, 0]], at[Edges[e, 1]], a / (a - b));
                    crossings++;
                }
                found.Add(((k * (ny - 1) + j) * (nx - 1) + i, sum / crossings));
            }
        return found;
    }

    // A quad joins the four cells around each crossed grid edge. Its order is chosen so that the clockwise front
    // face looks from the inside end of the edge to the outside end.
    static int[] Faces(float[] values, int[] cellVertex, Vector3[] positions, int nx, int ny, int nz)
    {
        var triangles = new List<int>();
        int Cell(int i, int j, int k) => cellVertex[(k * (ny - 1) + j) * (nx - 1) + i];
        for (var k = 0; k < nz; k++)
            for (var j = 0; j < ny; j++)
                for (var i = 0; i < nx; i++)
                {
                    var here = values[(k * ny + j) * nx + i] < 0f;
                    if (i + 1 < nx && j > 0 && k > 0 && j < ny - 1 && k < nz - 1 && here != values[(k * ny + j) * nx + i + 1] < 0f)
                        Quad(triangles, positions, here, Cell(i, j - 1, k - 1), Cell(i, j, k - 1), Cell(i, j, k), Cell(i, j - 1, k));
                    if (j + 1 < ny && i > 0 && k > 0 && i < nx - 1 && k < nz - 1 && here != values[(k * ny + j + 1) * nx + i] < 0f)
                        Quad(triangles, positions, here, Cell(i - 1, j, k - 1), Cell(i - 1, j, k), Cell(i, j, k), Cell(i, j, k - 1));
                    if (k + 1 < nz && i > 0 && j > 0 && i < nx - 1 && j < ny - 1 && here != values[((k + 1) * ny + j) * nx + i] < 0f)
                        Quad(triangles, positions, here, Cell(i - 1, j - 1, k), Cell(i, j - 1, k), Cell(i, j, k), Cell(i - 1, j, k));
                }
        return [.. triangles];
    }

    static void Quad(List<int> triangles, Vector3[] positions, bool insideFirst, int a, int b, int c, int d)
    {
        if (!insideFirst) (b, d) = (d, b);
        if (Vector3.DistanceSquared(positions[a], positions[c]) <= Vector3.DistanceSquared(positions[b], positions[d]))
            triangles.AddRange([a, b, c, a, c, d]);
        else
            triangles.AddRange([a, b, d, b, c, d]);
    }
}
