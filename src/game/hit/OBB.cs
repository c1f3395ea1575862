using System.Numerics;

namespace Farlane.Hit;

/// <summary>An oriented box: centre, three unit axes in world space (local x, y, z) and half extents along them.</summary>
public sealed class OBB
{
    public Vector3 c;
    public Vector3[] d = new Vector3[3];
    public Vector3 e;

    public OBB() { }

    public OBB(Vector3 center, Vector3 dX, Vector3 dY, Vector3 dZ, Vector3 extents)
    {
        c = center;
        d[0] = dX;
        d[1] = dY;
        d[2] = dZ;
        e = extents;
    }
}
