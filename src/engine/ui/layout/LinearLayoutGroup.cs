/*
 * Measures and places children in a line, with the main axis fixed by the subclass. For each axis
 * CalculateSizes gathers the children and totals their sizes, adding along the main axis and
 * taking the largest across it. PlaceChildren later reuses that list and the sizes stored on the
 * group, so it relies on the measuring having run first for the same axis. Both read children
 * through ChildSizes, which keeps their view of control and expansion the same.
 */
namespace Farlane.Engine.Ui;

/// <summary>
/// Lines its children up along one axis, left to right or top to bottom. Each child gets between its minimum and its
/// preferred size as room allows, and a share of what is left by its flexible size.
/// </summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    /// <summary>
    /// 0 lines children up by width, 1 by height.
    /// </summary>
    readonly int mainAxis;

    protected LinearLayoutGroup(int mainAxis) => this.mainAxis = mainAxis;

    public float Spacing { get; set { field = value; Changed(); } }

    /// <summary>Sizes the children (from their min, preferred and flexible sizes) rather than leaving them their own.</summary>
    public bool ControlChildWidth { get; set { field = value; Changed(); } } = true;
    public bool ControlChildHeight { get; set { field = value; Changed(); } } = true;

    /// <summary>Counts every child as at least flexible 1 on the axis, so that together they fill it.</summary>
    public bool ForceExpandWidth { get; set { field = value; Changed(); } }
    public bool ForceExpandHeight { get; set { field = value; Changed(); } }

    internal override void CalculateSizes(RectTransform self, int axis)
    {
        GatherChildren();
        var pad = Padding.Total(axis);
        float totalMin = pad, totalPreferred = pad, totalFlexible = 0f;
        var main = axis == mainAxis;
        foreach (var child in children)
        {
            ChildSizes(child, axis, out var min, out var preferred, out var flexible);
            if (main)
            {
                totalMin += min + Spacing;
                totalPreferred += preferred + Spacing;
                totalFlexible += flexible;
            }
            else
            {
                totalMin = MathF.Max(totalMin, min + pad);
                totalPreferred = MathF.Max(totalPreferred, preferred + pad);
                totalFlexible = MathF.Max(totalFlexible, flexible);
            }
        }
        if (main && children.Count > 0)
        {
            // Each child added a spacing after itself, so the last one is taken back: three
            // children have two gaps.
            totalMin -= Spacing;
            totalPreferred -= Spacing;
        }
        self.minSize[axis] = totalMin;
        self.preferredSize[axis] = MathF.Max(totalMin, totalPreferred);
        self.flexibleSize[axis] = totalFlexible;
    }

    internal override void PlaceChildren(RectTransform self, int axis)
    {
        var size = self.RectSizeOn(axis);
        var inner = size - Padding.Total(axis);
        var alignment = ChildAlignment.OnAxis(axis);
        var control = Controls(axis);
        if (axis != mainAxis)
        {
            foreach (var child in children)
            {
                ChildSizes(child, axis, out var min, out var preferred, out var flexible);
                // Across the line a child fills the inner room only up to its preferred size,
                // unless it is flexible. With min 50, preferred 100 and 300 inside, it gets 100,
                // or 300 when flexible.
                var own = control ? Math.Clamp(inner, min, flexible > 0 ? size : MathF.Max(min, preferred)) : child.SizeDeltaOn(axis);
                Drive(self, child, axis, Padding.Start(axis) + (inner - own) * alignment, own);
            }
            return;
        }

        // Both sizes include padding, so the difference is purely room left for the children.
        var surplus = size - self.preferredSize[axis];
        var flexibleTotal = self.flexibleSize[axis];
        var position = Padding.Start(axis);
        var perFlexible = 0f;
        if (surplus > 0)
        {
            // With nobody to take the surplus, the whole line shifts by the alignment instead.
            if (flexibleTotal <= 0) position += surplus * alignment;
            else perFlexible = surplus / flexibleTotal;
        }
        // Stays 1 when minimum and preferred are equal, which also avoids dividing by zero.
        var minToPreferred = 1f;
        // Short of room, every child stops at the same fraction between its sizes: a group with
        // min 100, preferred 300 and size 200 gives 0.5, so a child of 20 to 60 gets 40.
        if (self.minSize[axis] != self.preferredSize[axis])
            minToPreferred = Math.Clamp((size - self.minSize[axis]) / (self.preferredSize[axis] - self.minSize[axis]), 0f, 1f);
        foreach (var child in children)
        {
            ChildSizes(child, axis, out var min, out var preferred, out var flexible);
            var slot = min + (preferred - min) * minToPreferred + flexible * perFlexible;
            var own = control ? slot : child.SizeDeltaOn(axis);
            // A child that keeps its own size is aligned within its slot, and the next position
            // advances by the slot, not by that size.
            Drive(self, child, axis, position + (slot - own) * alignment, own);
            position += slot + Spacing;
        }
    }

    bool Controls(int axis) => axis == 0 ? ControlChildWidth : ControlChildHeight;
    bool Expands(int axis) => axis == 0 ? ForceExpandWidth : ForceExpandHeight;

    void ChildSizes(RectTransform child, int axis, out float min, out float preferred, out float flexible)
    {
        // An uncontrolled child counts its own size as both minimum and preferred, so it never
        // shrinks in the totals.
        if (Controls(axis))
        {
            min = child.minSize[axis];
            preferred = child.preferredSize[axis];
        }
        else min = preferred = child.SizeDeltaOn(axis);
        flexible = child.flexibleSize[axis];
        // Raises the share to at least 1 and keeps larger ones, so a child with flexible 3 still
        // gets three times the surplus of a plain one.
        if (Expands(axis)) flexible = MathF.Max(flexible, 1f);
    }
}
