using System.Numerics;

namespace Farlane.Hit;

/// <summary>The inside test that every zone mesh shares, in double precision so that shared edges never leak a shot.</summary>
static class ZoneTriangles
{
    /// <summary>
    /// Whether the ray's line passes inside the triangle's edges as seen from the front: all three triple products at
    /// most 0. A ray through an edge or a corner passes; a product that is not a number does not.
    /// </summary>
    public static bool InsideEdges(Vector3 o, Vector3 d, Vector3 p0, Vector3 p1, Vector3 p2)
    {
        double ox = o.X, oy = o.Y, oz = o.Z, dx = d.X, dy = d.Y, dz = d.Z;
        double e0x = p0.X - ox, e0y = p0.Y - oy, e0z = p0.Z - oz;
        double e1x = p1.X - ox, e1y = p1.Y - oy, e1z = p1.Z - oz;
        double e2x = p2.X - ox, e2y = p2.Y - oy, e2z = p2.Z - oz;
        var s1 = dx * (e0y * e1z - e0z * e1y) + dy * (e0z * e1x - e0x * e1z) + dz * (e0x * e1y - e0y * e1x);
        if (!(s1 <= 0)) return false;
        var s2 = dx * (e1y * e2z - e1z * e2y) + dy * (e1z * e2x - e1x * e2z) + dz * (e1x * e2y - e1y * e2x);
        if (!(s2 <= 0)) return false;
        var s3 = dx * (e2y * e0z - e2z * e0y) + dy * (e2z * e0x - e2x * e0z) + dz * (e2x * e0y - e2y * e0x);
        return s3 <= 0;
    }
}
