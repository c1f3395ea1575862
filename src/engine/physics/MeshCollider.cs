using System.Numerics;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;

namespace Farlane.Engine.Physics;

/// <summary>
/// A surface of triangles taken from a mesh when it is assigned; a mesh changed later is read again only when it is
/// assigned again. Only front faces (clockwise, as seen from outside) are hit, so a ray from inside a closed mesh
/// passes out. The object may move and scale; a mirroring scale keeps the side that was in front in front, as
/// drawing does, although its corners then wind the other way in the world.
/// </summary>
public sealed class MeshCollider : Collider
{
    Mesh? mesh;
    TriangleTree? tree;
    Matrix4x4 toWorld;
    Matrix4x4 toLocal;
    Matrix4x4 normalToWorld;
    bool mirrored;

    /// <summary>
    /// Builds, on any thread, the tree over a mesh's triangles that a collider of it will use, so that giving a
    /// collider the mesh later costs nothing.
    /// </summary>
    public static void Prepare(Mesh mesh) => TriangleTree.For(mesh);

    public Mesh? Mesh
    {
        get => mesh;
        set
        {
            mesh = value;
            tree = value is null ? null : TriangleTree.For(value);
            ShapeChanged();
        }
    }

    internal override Bounds UpdatePose()
    {
        toWorld = Transform.LocalToWorld;
        if (!Matrix4x4.Invert(toWorld, out toLocal)) toLocal = Matrix4x4.Identity;
        normalToWorld = Matrix4x4.Transpose(toLocal);
        mirrored = toWorld.GetDeterminant() < 0f;
        if (tree is null || tree.A.Length == 0) return new Bounds(toWorld.Translation, toWorld.Translation);
        return tree.Bounds.Transformed(toWorld);
    }

    internal override bool IntersectRay(Vector3 origin, Vector3 direction, float maxDistance, ref RaycastHit hit)
    {
        if (tree is null) return false;
        var localOrigin = Vector3.Transform(origin, toLocal);
        var localDirection = Vector3.TransformNormal(direction, toLocal);
        if (!tree.Raycast(localOrigin, localDirection, maxDistance, out var distance, out var slot, out var weights)) return false;
        var localNormal = Vector3.Cross(tree.B[slot] - tree.A[slot], tree.C[slot] - tree.A[slot]);
        var normal = Vector3.TransformNormal(localNormal, normalToWorld).SafeNormalized();
        hit = new RaycastHit
        {
            Collider = this,
            Distance = distance,
            Point = origin + direction * distance,
            Normal = normal,
            TriangleIndex = tree.Triangle[slot],
            Barycentric = weights,
        };
        return true;
    }

    internal override bool IntersectSweptSphere(Vector3 origin, Vector3 direction, float radius, float maxDistance, ref RaycastHit hit)
    {
        if (tree is null) return false;
        var sweep = new Sweep(this, origin, direction, radius, maxDistance, Vector3.Transform(origin, toLocal),
            Vector3.TransformNormal(direction, toLocal), radius * ColumnLengths(toLocal));
        tree.RunAlongRay(ref sweep);
        if (sweep.Slot < 0) return false;
        var center = origin + direction * sweep.Distance;
        var (a, b, c) = WorldCorners(sweep.Slot);
        var contact = ClosestPoints.OnTriangle(center, a, b, c);
        hit = new RaycastHit
        {
            Collider = this,
            Distance = sweep.Distance,
            Point = contact,
            Normal = (center - contact).SafeNormalized(),
            TriangleIndex = tree.Triangle[sweep.Slot],
            Barycentric = ClosestPoints.Barycentric(contact, a, b, c),
        };
        return true;
    }

    internal override bool OverlapsSphere(Vector3 center, float radius)
    {
        if (tree is null) return false;
        var query = new SphereTouch(this, center, radius);
        tree.Query(new Bounds(center - new Vector3(radius), center + new Vector3(radius)).Transformed(toLocal), ref query);
        return query.Found;
    }

    internal override bool OverlapsBox(in OrientedBox box)
    {
        if (tree is null) return false;
        var query = new BoxTouch(this, box);
        tree.Query(box.Bounds.Transformed(toLocal), ref query);
        return query.Found;
    }

    (Vector3 A, Vector3 B, Vector3 C) WorldCorners(int slot) =>
        (Vector3.Transform(tree!.A[slot], toWorld), Vector3.Transform(tree.B[slot], toWorld), Vector3.Transform(tree.C[slot], toWorld));

    /// <summary>How far a unit step in the world can reach along each axis of the mesh's space.</summary>
    static Vector3 ColumnLengths(in Matrix4x4 m) => new(
        MathF.Sqrt(m.M11 * m.M11 + m.M21 * m.M21 + m.M31 * m.M31),
        MathF.Sqrt(m.M12 * m.M12 + m.M22 * m.M22 + m.M32 * m.M32),
        MathF.Sqrt(m.M13 * m.M13 + m.M23 * m.M23 + m.M33 * m.M33));

    /// <summary>
    /// Keeps the nearest front face that a swept sphere meets. The walk runs in mesh space with boxes grown by the
    /// sphere's reach there; each triangle is then met in the world, a mirrored object's corners rewound first.
    /// </summary>
    struct Sweep(MeshCollider collider, Vector3 origin, Vector3 direction, float radius, float maxDistance,
        Vector3 localOrigin, Vector3 localDirection, Vector3 localReach) : IRayTreeQuery<int>
    {
        readonly Vector3 inverse = PhysicsQueries.InverseDirection(localDirection);
        public float Distance = maxDistance;
        public int Slot = -1;

        public readonly float Reach => Distance;

        public readonly float Entry(in Bounds box) =>
            PhysicsQueries.RayEntry(new Bounds(box.Min - localReach, box.Max + localReach), localOrigin, inverse, Distance);

        public bool Visit(int slot)
        {
            var (a, b, c) = collider.WorldCorners(slot);
            if (collider.mirrored) (b, c) = (c, b);
            if (Rays.SweptTriangle(origin, direction, radius, a, b, c, out var t) && t <= Distance)
            {
                Distance = t;
                Slot = slot;
            }
            return true;
        }
    }

    struct SphereTouch(MeshCollider collider, Vector3 center, float radius) : ITriangleQuery
    {
        public bool Found;

        public bool Visit(int slot)
        {
            var (a, b, c) = collider.WorldCorners(slot);
            Found = Vector3.DistanceSquared(center, ClosestPoints.OnTriangle(center, a, b, c)) <= radius * radius;
            return !Found;
        }
    }

    struct BoxTouch(MeshCollider collider, OrientedBox box) : ITriangleQuery
    {
        public bool Found;

        public bool Visit(int slot)
        {
            var (a, b, c) = collider.WorldCorners(slot);
            Found = Separation.BoxTriangleOverlap(box, a, b, c);
            return !Found;
        }
    }
}
