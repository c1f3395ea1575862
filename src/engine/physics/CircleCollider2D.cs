using System.Numerics;

namespace Farlane.Engine.Physics;

/// <summary>A disc in the screen plane; under uneven scale it stays round and takes the larger scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    float radius = 0.5f;
    Vector2 center;
    float worldRadius;

    public float Radius
    {
        get => radius;
        set { radius = value; ShapeChanged(); }
    }

    internal override (Vector2 Min, Vector2 Max) UpdatePose(Vector2 center, Vector2 turn, Vector2 scale)
    {
        this.center = center;
        worldRadius = MathF.Abs(radius) * MathF.Max(scale.X, scale.Y);
        return (center - new Vector2(worldRadius), center + new Vector2(worldRadius));
    }

    internal override bool Contains(Vector2 point) => Vector2.DistanceSquared(point, center) <= worldRadius * worldRadius;
}
