/*
 * Carries points and directions between world space and a turned box's own frame, where finding
 * the nearest point is a plain clamp.
 */
using System.Numerics;
using Farlane.Engine.Maths;

namespace Farlane.Engine.Physics;

/// <summary>A box turned in the world: a centre, three unit axes and the half size along each.</summary>
internal readonly struct OrientedBox
{
    public readonly Vector3 Center;
    public readonly Vector3 AxisX;
    public readonly Vector3 AxisY;
    public readonly Vector3 AxisZ;
    public readonly Vector3 Half;

    /// <summary>
    /// The rotation must be of unit length, or the axes are not unit vectors and the dot products
    /// in DirectionToLocal stop undoing DirectionFromLocal.
    /// </summary>
    public OrientedBox(Vector3 center, Quaternion rotation, Vector3 half)
    {
        Center = center;
        AxisX = Vector3.Transform(Vector3.UnitX, rotation);
        AxisY = Vector3.Transform(Vector3.UnitY, rotation);
        AxisZ = Vector3.Transform(Vector3.UnitZ, rotation);
        // Negative sizes are folded so that -Half never exceeds Half in ClosestPoint's clamp.
        Half = Vector3.Abs(half);
    }

    public Vector3 Axis(int index) => index == 0 ? AxisX : index == 1 ? AxisY : AxisZ;

    public Vector3 ToLocal(Vector3 point) => DirectionToLocal(point - Center);

    public Vector3 DirectionToLocal(Vector3 d) => new(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));

    public Vector3 FromLocal(Vector3 local) => Center + DirectionFromLocal(local);

    public Vector3 DirectionFromLocal(Vector3 local) => AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;

    /// <summary>
    /// A point inside comes back as itself, up to rounding, so its distance is about zero.
    /// </summary>
    public Vector3 ClosestPoint(Vector3 point) => FromLocal(Vector3.Clamp(ToLocal(point), -Half, Half));

    public Bounds Bounds
    {
        get
        {
            // Half sizes of 1 turned 45 degrees about Z reach 0.707 + 0.707 = 1.414 along X and Y.
            var extent = Vector3.Abs(AxisX) * Half.X + Vector3.Abs(AxisY) * Half.Y + Vector3.Abs(AxisZ) * Half.Z;
            return new Bounds(Center - extent, Center + extent);
        }
    }
}
