using System.Numerics;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;

namespace Farlane.Engine.Physics;

/// <summary>
/// A flat shape in the screen plane (world X and Y) for sprite HUDs, found by
/// <see cref="PhysicsQueries.OverlapPoint"/>. Its object's world Z orders overlapping shapes: the least Z is in
/// front. Turning about Z turns the shape; turning about other axes is ignored.
/// </summary>
public abstract class Collider2D : Component, IWorldShape
{
    /// <summary>Every registered flat collider, for the point queries of the screen plane.</summary>
    internal static readonly ShapeWorld<Collider2D> World = new(32);

    internal int leaf = BoundsTree<Collider2D>.None;
    internal int slot = -1;
    internal int seenVersion;
    internal float depth;
    internal Transform? pose;
    internal SceneObject? owner;
    Vector2 offset;

    ref int IWorldShape.Slot => ref slot;
    ref int IWorldShape.Leaf => ref leaf;
    int IWorldShape.SeenVersion => seenVersion;
    Transform IWorldShape.Pose => pose!;
    Bounds IWorldShape.Refresh() => Refresh();

    public bool IsTrigger { get; set; }

    public int Layer => SceneObject.Layer;

    /// <summary>The shape's centre in the object's frame.</summary>
    public Vector2 Offset
    {
        get => offset;
        set { offset = value; ShapeChanged(); }
    }

    /// <summary>Tests this collider alone, whether or not it is enabled.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        if (slot < 0) Refresh();
        else World.Sync(this);
        return Contains(point);
    }

    protected sealed override void OnEnabled()
    {
        owner = SceneObject;
        pose = owner.Transform;
        World.Add(this);
    }

    protected sealed override void OnDisabled() => World.Remove(this);

    protected void ShapeChanged()
    {
        if (slot >= 0) World.Refit(this);
    }

    internal Bounds Refresh()
    {
        var transform = Transform;
        seenVersion = transform.Version;
        var center = transform.TransformPoint(new Vector3(offset, 0f));
        depth = center.Z;
        var right = Vector3.Transform(Vector3.UnitX, transform.Rotation);
        var turn = new Vector2(right.X, right.Y).SafeNormalized();
        if (turn == Vector2.Zero) turn = Vector2.UnitX;
        var scale = transform.LossyScale;
        var (min, max) = UpdatePose(new Vector2(center.X, center.Y), turn, new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)));
        return new Bounds(new Vector3(min, 0f), new Vector3(max, 0f));
    }

    /// <summary>Caches the shape at its centre, turned by the unit vector <paramref name="turn"/>, and returns its box.</summary>
    internal abstract (Vector2 Min, Vector2 Max) UpdatePose(Vector2 center, Vector2 turn, Vector2 scale);

    internal abstract bool Contains(Vector2 point);
}
