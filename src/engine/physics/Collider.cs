using System.Numerics;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;

namespace Farlane.Engine.Physics;

/// <summary>
/// A shape that the queries of <see cref="PhysicsQueries"/> can find. It is in the query world while it is enabled
/// and its object is active, and takes the layer of its object. A move is noticed at the next query through the
/// transform's version, so colliders that stand still cost nothing.
/// </summary>
public abstract class Collider : Component, IWorldShape
{
    /// <summary>Every registered collider, for the queries.</summary>
    internal static readonly ShapeWorld<Collider> World = new(64);

    internal int leaf = BoundsTree<Collider>.None;
    internal int slot = -1;
    internal int seenVersion;
    internal Transform? pose;
    internal SceneObject? owner;
    internal Bounds bounds;

    ref int IWorldShape.Slot => ref slot;
    ref int IWorldShape.Leaf => ref leaf;
    int IWorldShape.SeenVersion => seenVersion;
    Transform IWorldShape.Pose => pose!;
    Bounds IWorldShape.Refresh() => Refresh();

    /// <summary>Triggers are left out of queries unless a query asks for them.</summary>
    public bool IsTrigger { get; set; }

    public int Layer => SceneObject.Layer;

    /// <summary>The world box around the shape as it stands now.</summary>
    public Bounds WorldBounds
    {
        get
        {
            if (slot < 0) return Refresh();
            World.Sync(this);
            return bounds;
        }
    }

    /// <summary>Casts against this collider alone, whether or not it is enabled; false from inside a solid.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        var direction = ray.Direction.SafeNormalized();
        if (direction == Vector3.Zero) return false;
        if (slot < 0) Refresh();
        else World.Sync(this);
        return IntersectRay(ray.Origin, direction, maxDistance, ref hit);
    }

    protected sealed override void OnEnabled()
    {
        owner = SceneObject;
        pose = owner.Transform;
        World.Add(this);
    }

    protected sealed override void OnDisabled() => World.Remove(this);

    /// <summary>Call from a shape's setters: the cached world shape and the tree follow at once.</summary>
    protected void ShapeChanged()
    {
        if (slot >= 0) World.Refit(this);
    }

    /// <summary>Brings the cached world shape and box up to the transform as it stands.</summary>
    internal Bounds Refresh()
    {
        seenVersion = Transform.Version;
        bounds = UpdatePose();
        return bounds;
    }

    /// <summary>Reads the transform, caches the world shape and returns its box.</summary>
    internal abstract Bounds UpdatePose();

    /// <summary>Fills <paramref name="hit"/> and returns true only for a hit nearer than <paramref name="maxDistance"/>.</summary>
    internal abstract bool IntersectRay(Vector3 origin, Vector3 direction, float maxDistance, ref RaycastHit hit);

    internal abstract bool IntersectSweptSphere(Vector3 origin, Vector3 direction, float radius, float maxDistance, ref RaycastHit hit);

    internal abstract bool OverlapsSphere(Vector3 center, float radius);

    internal abstract bool OverlapsBox(in OrientedBox box);

    /// <summary>The largest of the absolute scales, by which a round shape grows when its object is scaled unevenly.</summary>
    internal static float MaxScale(Vector3 scale) => MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
}
