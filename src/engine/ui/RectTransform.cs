using System.Numerics;
using Farlane.Engine.Scene;

namespace Farlane.Engine.Ui;

/// <summary>
/// The rectangle of an interface element, beside its object's <see cref="Scene.Transform"/>. Anchors are fractions of
/// the parent's rectangle (0,0 its bottom left, 1,1 its top right); the pivot is the fraction of this rectangle that
/// sits at the anchored position and that the transform's position marks. Setting any of them lays the element out
/// again in the next layout phase; until then <see cref="Rect"/> keeps the last result.
/// </summary>
public sealed class RectTransform : Component
{
    Vector2 anchorMin = new(0.5f), anchorMax = new(0.5f), pivot = new(0.5f), anchoredPosition, sizeDelta = new(100f);
    internal Vector2 rectMin = new(-50f), rectSize = new(100f);
    internal readonly float[] minSize = new float[2], preferredSize = new float[2], flexibleSize = new float[2];
    internal readonly float[] drivenStart = new float[2], drivenSize = new float[2];
    internal readonly bool[] driven = new bool[2];

    public Vector2 AnchorMin { get => anchorMin; set { anchorMin = value; MarkDirty(); } }
    public Vector2 AnchorMax { get => anchorMax; set { anchorMax = value; MarkDirty(); } }
    public Vector2 Pivot { get => pivot; set { pivot = value; MarkDirty(); } }

    /// <summary>The pivot's offset from the point that the anchors and the pivot pick in the parent.</summary>
    public Vector2 AnchoredPosition { get => anchoredPosition; set { anchoredPosition = value; MarkDirty(); } }

    /// <summary>The size beyond the span of the anchors: with both anchors at one point, simply the size.</summary>
    public Vector2 SizeDelta { get => sizeDelta; set { sizeDelta = value; MarkDirty(); } }

    /// <summary>The laid-out rectangle in this element's own space, where the pivot is the origin.</summary>
    public Rect Rect => new(rectMin.X, rectMin.Y, rectSize.X, rectSize.Y);

    /// <summary>
    /// Placed from screen points rather than by the reading order: while <see cref="Canvases.RightToLeft"/> holds,
    /// this element and everything under it keep their left-to-right places.
    /// </summary>
    public bool KeepsSides { get => keepsSides; set { keepsSides = value; MarkDirty(); } }
    bool keepsSides;

    /// <summary>Laid out mirrored, left for right, in its parent; what it draws from one side starts from the other.</summary>
    public bool Mirrored { get; internal set; }

    /// <summary>Counts every new result of layout, for what follows the rectangle.</summary>
    public int LayoutVersion { get; internal set; }

    public RectTransform? Parent => Transform.Parent?.SceneObject.GetComponent<RectTransform>();

    /// <summary>Pins the anchors to one point of the parent and gives the size and offset there.</summary>
    public void Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivotAt = null)
    {
        anchorMin = anchorMax = anchor;
        pivot = pivotAt ?? anchor;
        anchoredPosition = position;
        sizeDelta = size;
        MarkDirty();
    }

    /// <summary>Stretches over the parent, inset by <paramref name="inset"/> on every side.</summary>
    public void Fill(float inset = 0f)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        anchoredPosition = Vector2.Zero;
        sizeDelta = new Vector2(-2f * inset);
        MarkDirty();
    }

    /// <summary>Re-parents under another element, keeping the anchors, and lays both out again.</summary>
    public void SetParent(RectTransform parent)
    {
        Parent?.MarkDirty();
        Transform.SetParent(parent.Transform, keepWorldPose: false);
        MarkDirty();
    }

    /// <summary>The four corners in world space: bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var m = Transform.LocalToWorld;
        var min = rectMin;
        var max = rectMin + rectSize;
        corners[0] = Vector3.Transform(new Vector3(min.X, min.Y, 0), m);
        corners[1] = Vector3.Transform(new Vector3(min.X, max.Y, 0), m);
        corners[2] = Vector3.Transform(new Vector3(max.X, max.Y, 0), m);
        corners[3] = Vector3.Transform(new Vector3(max.X, min.Y, 0), m);
    }

    /// <summary>The rectangle's centre on the logical screen, where a scenario or a test clicks it.</summary>
    public Vector2 ScreenCenter
    {
        get
        {
            var c = Transform.TransformPoint(new Vector3(rectMin + rectSize * 0.5f, 0));
            return Canvases.WorldToScreen(this, c);
        }
    }

    /// <summary>True when a point of the world plane of this element falls inside its rectangle.</summary>
    public bool ContainsWorld(Vector3 world)
    {
        var local = Transform.InverseTransformPoint(world);
        return Rect.Contains(new Vector2(local.X, local.Y));
    }

    /// <summary>Asks for layout again: of this element, and of every layout group above that sizes it.</summary>
    public void MarkDirty()
    {
        if (Owner is null || IsDestroyed) return;
        Canvases.MarkLayoutDirty(this);
    }

    protected override void OnEnabled()
    {
        Parent?.MarkDirty();
        MarkDirty();
    }

    protected override void OnDisabled() => Parent?.MarkDirty();

    /// <summary>The result of layout on one axis: the rectangle's start and size in the parent's rectangle.</summary>
    internal void SetAxis(int axis, float pivotInParent, float size)
    {
        var min = rectMin;
        var sz = rectSize;
        var p = axis == 0 ? pivot.X : pivot.Y;
        if (axis == 0) { min.X = -p * size; sz.X = size; } else { min.Y = -p * size; sz.Y = size; }
        rectMin = min;
        rectSize = sz;
        var local = Transform.LocalPosition;
        if (axis == 0) local.X = pivotInParent; else local.Y = pivotInParent;
        Transform.LocalPosition = local;
    }

    internal float AnchorMinOn(int axis) => axis == 0 ? anchorMin.X : anchorMin.Y;
    internal float AnchorMaxOn(int axis) => axis == 0 ? anchorMax.X : anchorMax.Y;
    internal float PivotOn(int axis) => axis == 0 ? pivot.X : pivot.Y;
    internal float PositionOn(int axis) => axis == 0 ? anchoredPosition.X : anchoredPosition.Y;
    internal float SizeDeltaOn(int axis) => axis == 0 ? sizeDelta.X : sizeDelta.Y;
    internal float RectMinOn(int axis) => axis == 0 ? rectMin.X : rectMin.Y;
    internal float RectSizeOn(int axis) => axis == 0 ? rectSize.X : rectSize.Y;
}
