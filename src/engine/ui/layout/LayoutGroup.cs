using Farlane.Engine.Scene;

namespace Farlane.Engine.Ui;

/// <summary>
/// Places and sizes its children. Layout runs in two passes, widths and then heights: each first asks the children
/// for their sizes from the leaves up, then hands out rectangles from the top down.
/// </summary>
public abstract class LayoutGroup : Component
{
    /// <summary>The children in layout, found again at each pass; kept to spare the allocation.</summary>
    internal readonly List<RectTransform> children = [];

    public Padding Padding { get; set { field = value; Changed(); } }
    public Alignment ChildAlignment { get; set { field = value; Changed(); } } = Alignment.UpperLeft;

    /// <summary>Fills <see cref="RectTransform"/>'s min, preferred and flexible sizes on an axis from the children's.</summary>
    internal abstract void CalculateSizes(RectTransform self, int axis);

    /// <summary>Drives the children's start and size on an axis, inside the rectangle just given to the group.</summary>
    internal abstract void PlaceChildren(RectTransform self, int axis);

    internal void GatherChildren()
    {
        children.Clear();
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var o = t.GetChild(i).SceneObject;
            if (!o.ActiveInHierarchy) continue;
            var rect = o.GetComponent<RectTransform>();
            if (rect is null || !rect.Enabled) continue;
            var element = o.GetComponent<LayoutElement>();
            if (element is { IsActiveAndEnabled: true, IgnoreLayout: true }) continue;
            children.Add(rect);
        }
    }

    /// <summary>Puts a child at a distance from where layout starts the axis (the left, or the top).</summary>
    internal static void Drive(RectTransform self, RectTransform child, int axis, float fromStart, float size)
    {
        child.driven[axis] = true;
        child.drivenStart[axis] = axis == 0 ? fromStart : self.RectSizeOn(1) - fromStart - size;
        child.drivenSize[axis] = size;
    }

    protected void Changed()
    {
        if (Owner is not null && !IsDestroyed) GetComponent<RectTransform>()?.MarkDirty();
    }

    protected override void OnEnabled() => Changed();
    protected override void OnDisabled() => Changed();
}
