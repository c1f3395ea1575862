/*
 * Caches the sphere's world centre and radius in UpdatePose and answers each ray, sweep and
 * overlap query from that cache. The queries read neither the transform nor the local fields, so
 * UpdatePose must have run since the last change of pose, centre or radius. Both setters report
 * such a change through ShapeChanged.
 */
using System.Numerics;
using Farlane.Engine.Maths;

namespace Farlane.Engine.Physics;

/// <summary>A solid ball; under uneven scale it stays round and takes the largest scale.</summary>
public sealed class SphereCollider : Collider
{
    Vector3 center;
    float radius = 0.5f;
    Vector3 worldCenter;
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

    internal override Bounds UpdatePose()
    {
        var transform = Transform;
        worldCenter = transform.TransformPoint(center);
        // A negative radius counts by its size: -0.5 at a largest scale of 2 gives 1.
        worldRadius = MathF.Abs(radius) * MaxScale(transform.LossyScale);
        return new Bounds(worldCenter - new Vector3(worldRadius), worldCenter + new Vector3(worldRadius));
    }

    internal override bool IntersectRay(Vector3 origin, Vector3 direction, float maxDistance, ref RaycastHit hit)
    {
        if (!Rays.Sphere(origin, direction, worldCenter, worldRadius, out var distance) || distance > maxDistance) return false;
        var point = origin + direction * distance;
        hit = new RaycastHit { Collider = this, Distance = distance, Point = point, Normal = (point - worldCenter).SafeNormalized(), TriangleIndex = -1 };
        return true;
    }

    internal override bool IntersectSweptSphere(Vector3 origin, Vector3 direction, float radius, float maxDistance, ref RaycastHit hit)
    {
        // Growing this sphere by the moving one's radius turns the sweep into a ray test on the
        // moving centre.
        if (!Rays.Sphere(origin, direction, worldCenter, worldRadius + radius, out var distance) || distance > maxDistance) return false;
        var normal = (origin + direction * distance - worldCenter).SafeNormalized();
        // With radii 0.5 here and 0.25 moving, the centres first touch at 0.75 apart, yet the
        // point lies 0.5 out, on this surface.
        hit = new RaycastHit { Collider = this, Distance = distance, Point = worldCenter + normal * worldRadius, Normal = normal, TriangleIndex = -1 };
        return true;
    }

    /// <summary>
    /// Compares squares to spare a root; spheres that just touch count as overlapping.
    /// </summary>
    internal override bool OverlapsSphere(Vector3 sphere, float radius) =>
        Vector3.DistanceSquared(sphere, worldCenter) <= (radius + worldRadius) * (radius + worldRadius);

    internal override bool OverlapsBox(in OrientedBox box) => ClosestPoints.PointBoxSquared(worldCenter, box) <= worldRadius * worldRadius;
}
