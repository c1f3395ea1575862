/*
 * Counts the active children of content that have a RectTransform and writes a clamped height to
 * this object's own rectangle, keeping its width. Enabling recounts, as does SetDirty while the
 * object is active. Callers that know the count can pass it directly.
 */
using System.Numerics;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Core;

/// <summary>Sizes a list's rectangle to its items: an offset plus one item size per active item, within limits.</summary>
public sealed class AddonResizer : Component
{
    RectTransform? m_Rect;

    public RectTransform? content { get; set; }
    public float offset { get; set; }
    public float itemSize { get; set; }
    public float minSize { get; set; }
    public float maxSize { get; set; }

    RectTransform OwnRect => m_Rect ??= Require<RectTransform>();

    protected override void OnEnabled() => CalculateSize();

    protected override void OnDisabled() => OwnRect.MarkDirty();

    public void SetDirty()
    {
        if (SceneObject.ActiveInHierarchy) CalculateSize();
    }

    public void CalculateSize()
    {
        // With no children the previous height stays, whereas children that are all inactive still
        // give the clamped offset.
        if (content is null || content.Transform.ChildCount == 0) return;
        var items = 0;
        foreach (var child in content.Transform.Children)
            if (child.SceneObject.ActiveInHierarchy && child.SceneObject.GetComponent<RectTransform>() is not null) items++;
        CalculateSize(items);
    }

    public void CalculateSize(int items)
    {
        if (content is null) return;
        // Offset 20, item size 50 and limits 100 to 150 turn three items into 170, cut to 150.
        var height = Math.Clamp(offset + itemSize * items, minSize, maxSize);
        OwnRect.SizeDelta = new Vector2(OwnRect.SizeDelta.X, height);
        OwnRect.MarkDirty();
    }
}
