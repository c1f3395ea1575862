using System.Numerics;
using Farlane.Engine.Scene;

namespace Farlane.Engine.Ui;

/// <summary>
/// Moves its <see cref="Content"/> inside its <see cref="Viewport"/> (the content's parent, which clips it) by drag
/// and wheel. A flick carries on and slows down; past an edge an elastic view resists the drag and springs back once
/// let go. The wheel never carries the content past an edge. <see cref="Normalized"/> is 0 at the left or bottom and 1
/// at the right or top.
/// </summary>
public class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    const float Resistance = 0.55f;
    const float StillSpeed = 1f;
    const float VelocityFollow = 10f;

    Vector2 pointerStart, contentStart, velocity, damping;
    bool dragging;

    [Wired] public RectTransform Content { get; set; } = null!;
    [Wired] public RectTransform Viewport { get; set; } = null!;
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;

    /// <summary>Seconds the spring takes, roughly, to bring the content back from past an edge.</summary>
    public float Elasticity { get; set; } = 0.1f;
    public bool Inertia { get; set; } = true;

    /// <summary>The fraction of its speed that a flick keeps after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Logical units the content moves per notch of the wheel.</summary>
    public float WheelStep { get; set; } = 60f;

    public Vector2 Velocity => velocity;

    public Vector2 Normalized
    {
        get
        {
            var v = Viewport.Rect;
            var (min, size) = ContentBounds(Content.AnchoredPosition);
            return new Vector2(Fraction(v.X - min.X, size.X - v.Width), Fraction(v.Y - min.Y, size.Y - v.Height));
        }
        set
        {
            var v = Viewport.Rect;
            var (min, size) = ContentBounds(Content.AnchoredPosition);
            var target = new Vector2(v.X - value.X * (size.X - v.Width), v.Y - value.Y * (size.Y - v.Height));
            var position = Content.AnchoredPosition;
            if (Horizontal && size.X > v.Width) position.X += target.X - min.X;
            if (Vertical && size.Y > v.Height) position.Y += target.Y - min.Y;
            Content.AnchoredPosition = position;
            velocity = Vector2.Zero;
        }
    }

    public virtual void OnBeginDrag(PointerEvent e)
    {
        dragging = true;
        velocity = Vector2.Zero;
        pointerStart = e.LocalPosition(Viewport);
        contentStart = Content.AnchoredPosition;
    }

    public virtual void OnDrag(PointerEvent e)
    {
        if (!dragging) return;
        var moved = e.LocalPosition(Viewport) - pointerStart;
        var position = contentStart + Mask(moved);
        var offset = Offset(position);
        position += offset;
        if (Movement == ScrollMovement.Elastic)
        {
            var view = Viewport.Rect;
            if (offset.X != 0) position.X -= Rubber(offset.X, view.Width);
            if (offset.Y != 0) position.Y -= Rubber(offset.Y, view.Height);
        }
        var previous = Content.AnchoredPosition;
        Content.AnchoredPosition = position;
        var step = (position - previous) / Time.Delta;
        velocity = Vector2.Lerp(velocity, step, MathF.Min(1f, Time.Delta * VelocityFollow));
    }

    public void OnEndDrag(PointerEvent e) => dragging = false;

    public void OnScroll(PointerEvent e)
    {
        var notches = e.Scroll.Y;
        var delta = Vertical ? new Vector2(0f, -notches * WheelStep) : new Vector2(notches * WheelStep, 0f);
        var position = Content.AnchoredPosition + Mask(delta);
        Content.AnchoredPosition = position + Offset(position);
        velocity = Vector2.Zero;
    }

    public override void OnLateUpdate()
    {
        if (dragging || Content is null || Viewport is null) return;
        var dt = Time.Delta;
        var position = Content.AnchoredPosition;
        var offset = Offset(position);
        for (var axis = 0; axis < 2; axis++)
        {
            var o = axis == 0 ? offset.X : offset.Y;
            var v = axis == 0 ? velocity.X : velocity.Y;
            var p = axis == 0 ? position.X : position.Y;
            var d = axis == 0 ? damping.X : damping.Y;
            if (Movement == ScrollMovement.Elastic && o != 0)
            {
                p = SmoothDamp(p, p + o, ref d, Elasticity, dt);
                v = 0;
            }
            else if (Inertia && v != 0)
            {
                v *= MathF.Pow(DecelerationRate, dt);
                if (MathF.Abs(v) < StillSpeed) v = 0;
                p += v * dt;
                d = 0;
            }
            else d = 0;
            if (axis == 0) { position.X = p; velocity.X = v; damping.X = d; }
            else { position.Y = p; velocity.Y = v; damping.Y = d; }
        }
        if (Movement == ScrollMovement.Clamped) position += Offset(position);
        if (position != Content.AnchoredPosition) Content.AnchoredPosition = position;
    }

    Vector2 Mask(Vector2 v) => new(Horizontal ? v.X : 0f, Vertical ? v.Y : 0f);

    /// <summary>What must be added to a content position to bring its edges back inside the viewport.</summary>
    Vector2 Offset(Vector2 position)
    {
        var view = Viewport.Rect;
        var (min, size) = ContentBounds(position);
        var offset = Vector2.Zero;
        if (Horizontal) offset.X = AxisOffset(min.X, size.X, view.X, view.Width, alignEnd: false);
        if (Vertical) offset.Y = AxisOffset(min.Y, size.Y, view.Y, view.Height, alignEnd: true);
        return offset;
    }

    /// <summary>Content smaller than the view keeps to its start: the left, or the top.</summary>
    static float AxisOffset(float min, float size, float viewMin, float viewSize, bool alignEnd)
    {
        if (size <= viewSize) return alignEnd ? viewMin + viewSize - (min + size) : viewMin - min;
        if (min > viewMin) return viewMin - min;
        if (min + size < viewMin + viewSize) return viewMin + viewSize - (min + size);
        return 0f;
    }

    /// <summary>The content's rectangle in the viewport's space, were it at this anchored position.</summary>
    (Vector2 Min, Vector2 Size) ContentBounds(Vector2 anchored)
    {
        var parent = Viewport.Rect;
        var size = Content.Rect.Size;
        var anchorMin = parent.Min + parent.Size * Content.AnchorMin;
        var anchorMax = parent.Min + parent.Size * Content.AnchorMax;
        var pivotAt = anchorMin + (anchorMax - anchorMin) * Content.Pivot + anchored;
        return (pivotAt - Content.Pivot * size, size);
    }

    static float Rubber(float over, float viewSize) =>
        (1f - 1f / (MathF.Abs(over) * Resistance / viewSize + 1f)) * viewSize * MathF.Sign(over);

    static float Fraction(float done, float range) => range <= 0 ? 0f : Math.Clamp(done / range, 0f, 1f);

    /// <summary>A critically damped spring toward <paramref name="target"/> that arrives in about <paramref name="time"/>.</summary>
    static float SmoothDamp(float current, float target, ref float speed, float time, float dt)
    {
        time = MathF.Max(1e-4f, time);
        var omega = 2f / time;
        var x = omega * dt;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (speed + omega * change) * dt;
        speed = (speed - omega * temp) * decay;
        var result = target + (change + temp) * decay;
        if (MathF.Abs(result - target) < 0.01f) { speed = 0; return target; }
        return result;
    }
}
