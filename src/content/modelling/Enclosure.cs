using System.Numerics;

namespace Farlane.Content.Modelling;

/// <summary>
/// Which points a closed, outward-facing surface encloses, by its winding number along the line straight up from a
/// point: each crossing where the surface faces up counts one, each where it faces down takes one away, and a point
/// is inside when more are left than none. Where the surface passes through itself (a bent neck pressed into the
/// chest) a point inside both parts winds twice and is still inside, which a count of crossings would miss.
/// Triangles are binned by their footprint on the ground plane, so a point meets only the few above and below it.
/// A footprint owns the edges on its left and top only (the rasteriser's rule), so a line through an edge counts it
/// once where the two footprints lie either side of it, and twice or not at all where the surface turns over.
/// </summary>
public sealed class Enclosure
{
    const int CellsAcross = 48;

    readonly Vector3[] positions;
    readonly int[] triangles;
    readonly int[] cellStart;
    readonly int[] cellTriangles;
    readonly float minX, minZ, cellX, cellZ;

    /// <summary>The surface of triangles 0 to <paramref name="triangleCount"/> of <paramref name="triangles"/>, which must be closed.</summary>
    public Enclosure(Vector3[] positions, int[] triangles, int triangleCount)
    {
        this.positions = positions;
        this.triangles = triangles;
        float maxX = float.MinValue, maxZ = float.MinValue;
        minX = minZ = float.MaxValue;
        for (var c = 0; c < 3 * triangleCount; c++)
        {
            var p = positions[triangles[c]];
            (minX, maxX, minZ, maxZ) = (MathF.Min(minX, p.X), MathF.Max(maxX, p.X), MathF.Min(minZ, p.Z), MathF.Max(maxZ, p.Z));
        }
        cellX = MathF.Max(maxX - minX, 1e-6f) / CellsAcross;
        cellZ = MathF.Max(maxZ - minZ, 1e-6f) / CellsAcross;

        // Two passes over the footprints' cell ranges: count per cell, then fill one flat list.
        var count = new int[CellsAcross * CellsAcross + 1];
        for (var t = 0; t < triangleCount; t++)
        {
            var (x0, x1, z0, z1) = Footprint(t);
            for (var z = z0; z <= z1; z++)
                for (var x = x0; x <= x1; x++) count[z * CellsAcross + x + 1]++;
        }
        for (var i = 1; i < count.Length; i++) count[i] += count[i - 1];
        cellStart = count;
        cellTriangles = new int[count[^1]];
        var fill = (int[])count.Clone();
        for (var t = 0; t < triangleCount; t++)
        {
            var (x0, x1, z0, z1) = Footprint(t);
            for (var z = z0; z <= z1; z++)
                for (var x = x0; x <= x1; x++) cellTriangles[fill[z * CellsAcross + x]++] = t;
        }
    }

    public bool Contains(Vector3 point)
    {
        var cx = (int)((point.X - minX) / cellX);
        var cz = (int)((point.Z - minZ) / cellZ);
        if (cx is < 0 or >= CellsAcross || cz is < 0 or >= CellsAcross) return false;
        var cell = cz * CellsAcross + cx;
        var winding = 0;
        for (var i = cellStart[cell]; i < cellStart[cell + 1]; i++) winding += WindingAbove(cellTriangles[i], point);
        return winding > 0;
    }

    /// <summary>
    /// What triangle <paramref name="t"/> adds to the winding of <paramref name="p"/>: 1 when the line up from the
    /// point leaves through it, -1 when it enters, 0 when it misses by the footprint's ownership rule or lies below.
    /// </summary>
    int WindingAbove(int t, Vector3 p)
    {
        Vector3 a = positions[triangles[3 * t]], b = positions[triangles[3 * t + 1]], c = positions[triangles[3 * t + 2]];
        var area = Edge(a, b, c.X, c.Z);
        if (area == 0) return 0;
        // A front face whose footprint has a positive area looks down: the line enters the body through it.
        var leaving = area < 0 ? 1 : -1;
        if (area < 0) (b, c, area) = (c, b, -area);
        double wa = Edge(b, c, p.X, p.Z), wb = Edge(c, a, p.X, p.Z), wc = Edge(a, b, p.X, p.Z);
        if (!Owns(wa, b, c) || !Owns(wb, c, a) || !Owns(wc, a, b)) return 0;
        var height = (wa * a.Y + wb * b.Y + wc * c.Y) / area;
        return height > p.Y ? leaving : 0;
    }

    /// <summary>Twice the signed footprint area of (from, to, point), positive with the point on the left.</summary>
    static double Edge(Vector3 from, Vector3 to, double x, double z) =>
        ((double)to.X - from.X) * (z - from.Z) - ((double)to.Z - from.Z) * (x - from.X);

    static bool Owns(double w, Vector3 from, Vector3 to) =>
        w > 0 || (w == 0 && (to.Z > from.Z || (to.Z == from.Z && to.X < from.X)));

    /// <summary>The first and last cells, across and along, under triangle <paramref name="t"/>'s footprint box.</summary>
    (int X0, int X1, int Z0, int Z1) Footprint(int t)
    {
        Vector3 a = positions[triangles[3 * t]], b = positions[triangles[3 * t + 1]], c = positions[triangles[3 * t + 2]];
        return (Cell(MathF.Min(a.X, MathF.Min(b.X, c.X)), minX, cellX), Cell(MathF.Max(a.X, MathF.Max(b.X, c.X)), minX, cellX),
            Cell(MathF.Min(a.Z, MathF.Min(b.Z, c.Z)), minZ, cellZ), Cell(MathF.Max(a.Z, MathF.Max(b.Z, c.Z)), minZ, cellZ));
    }

    static int Cell(float at, float min, float size) => Math.Clamp((int)((at - min) / size), 0, CellsAcross - 1);
}
