/*
 * Treats a capsule as a world-space segment with a radius around it, so each query comes down to a
 * distance from that segment. UpdatePose derives start, end and worldRadius from the local shape
 * and the transform, and the queries and WorldSegment read only those, so it must run before them
 * and after each change.
 */
using System.Numerics;
using Farlane.Engine.Maths;

namespace Farlane.Engine.Physics;

/// <summary>
/// A solid capsule: <see cref="Height"/> is the whole length, caps included, along <see cref="Direction"/>. Scale
/// along that axis stretches the length; the radius takes the larger of the other two scales.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    Vector3 center;
    float radius = 0.5f;
    float height = 2f;
    CapsuleAxis direction = CapsuleAxis.Y;
    Vector3 start;
    Vector3 end;
    float worldRadius;

    public Vector3 Center
    {
        get => center;
        set { center = value; ShapeChanged(); }
    }

    public float Radius
    {
        get => radius;
        set { radius = value; ShapeChanged(); }
    }

    public float Height
    {
        get => height;
        set { height = value; ShapeChanged(); }
    }

    public CapsuleAxis Direction
    {
        get => direction;
        set { direction = value; ShapeChanged(); }
    }

    /// <summary>The centres of the two caps in the world.</summary>
    public (Vector3 Start, Vector3 End) WorldSegment => (start, end);

    internal override Bounds UpdatePose()
    {
        var transform = Transform;
        var scale = Vector3.Abs(transform.LossyScale);
        var axis = (int)direction;
        // The two other axes, wrapping round: for Y (1) these are 2 and 0.
        var across = MathF.Max(scale[(axis + 1) % 3], scale[(axis + 2) % 3]);
        worldRadius = MathF.Abs(radius) * across;
        // Height includes the caps, so the radius comes off each half: height 2 and radius 0.5
        // leave 0.5 either side of the middle. A capsule shorter than its own width stops at 0 and
        // becomes a sphere.
        var half = MathF.Max(MathF.Abs(height) * scale[axis] * 0.5f - worldRadius, 0f);
        var localAxis = Vector3.Zero;
        // The enum value serves as the component index, so CapsuleAxis must keep the order X, Y,
        // Z.
        localAxis[axis] = 1f;
        var along = Vector3.Transform(localAxis, transform.Rotation) * half;
        var middle = transform.TransformPoint(center);
        start = middle - along;
        end = middle + along;
        var reach = new Vector3(worldRadius);
        return new Bounds(Vector3.Min(start, end) - reach, Vector3.Max(start, end) + reach);
    }

    internal override bool IntersectRay(Vector3 origin, Vector3 direction, float maxDistance, ref RaycastHit hit)
    {
        if (!Rays.Capsule(origin, direction, start, end, worldRadius, out var distance) || distance > maxDistance) return false;
        var point = origin + direction * distance;
        var normal = (point - ClosestPoints.OnSegment(point, start, end)).SafeNormalized();
        hit = new RaycastHit { Collider = this, Distance = distance, Point = point, Normal = normal, TriangleIndex = -1 };
        return true;
    }

    internal override bool IntersectSweptSphere(Vector3 origin, Vector3 direction, float radius, float maxDistance, ref RaycastHit hit)
    {
        // Sweeping a sphere equals casting a ray at a capsule widened by the sphere's radius.
        if (!Rays.Capsule(origin, direction, start, end, worldRadius + radius, out var distance) || distance > maxDistance) return false;
        var sphere = origin + direction * distance;
        var core = ClosestPoints.OnSegment(sphere, start, end);
        var normal = (sphere - core).SafeNormalized();
        // Measured from the core with the capsule's own radius, so the point lies on the real
        // surface and not the widened one.
        hit = new RaycastHit { Collider = this, Distance = distance, Point = core + normal * worldRadius, Normal = normal, TriangleIndex = -1 };
        return true;
    }

    internal override bool OverlapsSphere(Vector3 sphere, float radius) =>
        Vector3.DistanceSquared(sphere, ClosestPoints.OnSegment(sphere, start, end)) <= (radius + worldRadius) * (radius + worldRadius);

    /// <summary>
    /// Both sides are squared, and touching counts as overlap.
    /// </summary>
    internal override bool OverlapsBox(in OrientedBox box) => ClosestPoints.SegmentBoxSquared(start, end, box) <= worldRadius * worldRadius;
}
