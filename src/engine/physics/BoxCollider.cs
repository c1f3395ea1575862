/*
 * Answers rays, swept spheres and overlap tests against a world-space box. UpdatePose builds that
 * box from the local centre, size and transform, and the queries read only the result, so it must
 * run before them and again after a change.
 */
using System.Numerics;
using Farlane.Engine.Maths;

namespace Farlane.Engine.Physics;

/// <summary>A solid box in the object's frame, scaled with it.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 center;
    Vector3 size = Vector3.One;
    OrientedBox box;

    public Vector3 Center
    {
        get => center;
        set { center = value; ShapeChanged(); }
    }

    public Vector3 Size
    {
        get => size;
        set { size = value; ShapeChanged(); }
    }

    internal override Bounds UpdatePose()
    {
        var transform = Transform;
        // Size is halved and scaled per axis: (2, 1, 1) at scale 3 becomes (3, 1.5, 1.5).
        box = new OrientedBox(transform.TransformPoint(center), transform.Rotation, size * 0.5f * transform.LossyScale);
        return box.Bounds;
    }

    internal override bool IntersectRay(Vector3 origin, Vector3 direction, float maxDistance, ref RaycastHit hit)
    {
        if (!Rays.Box(origin, direction, box, out var distance, out var normal) || distance > maxDistance) return false;
        hit = new RaycastHit { Collider = this, Distance = distance, Point = origin + direction * distance, Normal = normal, TriangleIndex = -1 };
        return true;
    }

    internal override bool IntersectSweptSphere(Vector3 origin, Vector3 direction, float radius, float maxDistance, ref RaycastHit hit)
    {
        if (!Rays.SweptBox(origin, direction, radius, box, out var distance) || distance > maxDistance) return false;
        var sphere = origin + direction * distance;
        // Distance is how far the sphere's centre travels, so the contact is looked up on the box
        // from there. The normal points from contact to centre, and is zero if they coincide.
        var contact = box.ClosestPoint(sphere);
        hit = new RaycastHit { Collider = this, Distance = distance, Point = contact, Normal = (sphere - contact).SafeNormalized(), TriangleIndex = -1 };
        return true;
    }

    /// <summary>
    /// Comparing squares avoids a root; touching counts as overlap.
    /// </summary>
    internal override bool OverlapsSphere(Vector3 sphere, float radius) => ClosestPoints.PointBoxSquared(sphere, box) <= radius * radius;

    internal override bool OverlapsBox(in OrientedBox other) => Separation.BoxesOverlap(box, other);
}
