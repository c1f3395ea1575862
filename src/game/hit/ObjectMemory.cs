using System.Numerics;
using Farlane.Engine.Maths;

namespace Farlane.Hit;

/// <summary>
/// The scratch of one mesh target's queries. A query step writes only into the memory of the target it works on,
/// which is what lets the parallel batches run without locks.
/// </summary>
public sealed class ObjectMemory
{
    public MeshHitInfo tempHit = new();
    public MeshHitInfo multiHitInfo = new();
    public MeshHitInfo hitInfo = new();
    public Ray platformRay;
    public HitRay ray = new();
    public Vector3 pt0, pt1, pt2;
    public Vector3 n;
    public Vector3 w0;
    public Vector3 I;
    public Matrix4x4 objectMatrix;
    public int nextTrIndex;
    public float a, b, r;
    public float hitDistance = float.MaxValue;
    public float aabbDist = float.MaxValue;
    public double rOx, rOy, rOz, rDx, rDy, rDz;
    public double edge0x, edge0y, edge0z, edge1x, edge1y, edge1z, edge2x, edge2y, edge2z;
    public double cross11, cross12, cross13, cross21, cross22, cross23, cross31, cross32, cross33;
    public double rayOx, rayOy, rayOz, rayDx, rayDy, rayDz;
    public double angle1, angle2, angle3;

    /// <summary>Empties the three hit records and puts both distances back at the float maximum; the rest stays.</summary>
    public void Clear()
    {
        tempHit.Clear();
        multiHitInfo.Clear();
        hitInfo.Clear();
        hitDistance = float.MaxValue;
        aabbDist = float.MaxValue;
    }
}
