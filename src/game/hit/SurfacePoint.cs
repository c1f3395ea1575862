using System.Numerics;

namespace Farlane.Hit;

/// <summary>Where a spot of a triangle is now, and which way the surface faces there.</summary>
public sealed class SurfacePoint
{
    public Vector3 point;
    public Vector3 normal;
    public Vector3 p0, p1, p2;

    public SurfacePoint() { }

    public SurfacePoint(Vector3 point, Vector3 normal)
    {
        this.point = point;
        this.normal = normal;
    }

    public SurfacePoint(Vector3 point, Vector3 normal, Vector3 p0, Vector3 p1, Vector3 p2) : this(point, normal)
    {
        this.p0 = p0;
        this.p1 = p1;
        this.p2 = p2;
    }
}
