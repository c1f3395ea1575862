/*
 * Tests points against a turned rectangle, using the centre, axis and half extents that UpdatePose
 * last stored.
 */
using System.Numerics;

namespace Farlane.Engine.Physics;

/// <summary>A rectangle in the screen plane, scaled and turned with its object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    Vector2 size = Vector2.One;
    Vector2 center;
    Vector2 axisX;
    Vector2 half;

    public Vector2 Size
    {
        get => size;
        set { size = value; ShapeChanged(); }
    }

    internal override (Vector2 Min, Vector2 Max) UpdatePose(Vector2 center, Vector2 turn, Vector2 scale)
    {
        this.center = center;
        axisX = turn;
        // Without Abs, a mirrored scale would give negative halves and Contains would reject every
        // point.
        half = Vector2.Abs(size * scale * 0.5f);
        var axisY = new Vector2(-turn.Y, turn.X);
        // Halves of (1, 1) turned 45 degrees reach about 1.41 each way.
        var extent = Vector2.Abs(axisX) * half.X + Vector2.Abs(axisY) * half.Y;
        return (center - extent, center + extent);
    }

    internal override bool Contains(Vector2 point)
    {
        var d = point - center;
        var x = Vector2.Dot(d, axisX);
        // The dot product with axisY, written out.
        var y = axisX.X * d.Y - axisX.Y * d.X;
        return MathF.Abs(x) <= half.X && MathF.Abs(y) <= half.Y;
    }
}
