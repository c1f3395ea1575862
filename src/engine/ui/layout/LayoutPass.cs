using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.Engine.Ui;

/// <summary>
/// Lays out one subtree whose parent's rectangle stands: widths for the whole subtree first, then heights, so that
/// wrapped text knows its width before it is asked for its height. While the interface reads right to left, each
/// element's place across its parent is mirrored, so that what comes first in reading (a label before its value, a
/// title before its tagline, a row's text before its icon, a row's first child) stands on the right; what each
/// element draws (icons, rifles, arrows) is not turned.
/// </summary>
internal static class LayoutPass
{
    public static void Run(RectTransform root)
    {
        for (var axis = 0; axis < 2; axis++)
        {
            Measure(root, axis);
            Place(root, axis, isRoot: true, Mirrors(root));
        }
    }

    static void Measure(RectTransform node, int axis)
    {
        var t = node.Transform;
        for (var i = 0; i < t.ChildCount; i++)
            if (Child(t, i) is { } child) Measure(child, axis);

        float min = 0, preferred = 0, flexible = 0;
        var group = Group(node);
        if (group is not null)
        {
            group.CalculateSizes(node, axis);
            min = node.minSize[axis];
            preferred = node.preferredSize[axis];
            flexible = node.flexibleSize[axis];
        }
        else
        {
            var components = node.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not ILayoutSource source || !components[i].IsActiveAndEnabled) continue;
                source.GetLayoutSize(axis, out var m, out var p, out var f);
                min = MathF.Max(min, m);
                preferred = MathF.Max(preferred, p);
                flexible = MathF.Max(flexible, f);
            }
        }
        if (node.SceneObject.GetComponent<LayoutElement>() is { IsActiveAndEnabled: true } element)
        {
            if (element.Min(axis) >= 0) min = element.Min(axis);
            if (element.Preferred(axis) >= 0) preferred = element.Preferred(axis);
            if (element.Flexible(axis) >= 0) flexible = element.Flexible(axis);
        }
        node.minSize[axis] = min;
        node.preferredSize[axis] = MathF.Max(min, preferred);
        node.flexibleSize[axis] = flexible;
    }

    /// <summary>Whether a subtree's root is mirrored: not when it or anything above keeps its sides.</summary>
    static bool Mirrors(RectTransform root)
    {
        if (!Canvases.RightToLeft) return false;
        for (var r = root; r is not null; r = r.Parent)
            if (r.KeepsSides) return false;
        return true;
    }

    static void Place(RectTransform node, int axis, bool isRoot, bool mirror)
    {
        float pivotInParent, size;
        var parent = node.Parent;
        if (node.driven[axis] && parent is not null && (!isRoot || Group(parent) is not null))
        {
            size = node.drivenSize[axis];
            pivotInParent = parent!.RectMinOn(axis) + node.drivenStart[axis] + node.PivotOn(axis) * size;
        }
        else if (parent is null)
        {
            var canvas = node.SceneObject.GetComponent<Canvas>();
            if (canvas is { Mode: CanvasMode.Screen } && node.Transform.Parent is null)
            {
                size = axis == 0 ? Screen.Width : Screen.Height;
                pivotInParent = node.PivotOn(axis) * size;
            }
            else
            {
                size = Fitted(node, axis) ?? node.SizeDeltaOn(axis);
                pivotInParent = axis == 0 ? node.Transform.LocalPosition.X : node.Transform.LocalPosition.Y;
            }
        }
        else
        {
            var parentMin = parent.RectMinOn(axis);
            var parentSize = parent.RectSizeOn(axis);
            var anchorMin = parentMin + parentSize * node.AnchorMinOn(axis);
            var anchorMax = parentMin + parentSize * node.AnchorMaxOn(axis);
            size = Fitted(node, axis) ?? anchorMax - anchorMin + node.SizeDeltaOn(axis);
            pivotInParent = anchorMin + (anchorMax - anchorMin) * node.PivotOn(axis) + node.PositionOn(axis);
        }
        if (axis == 0)
        {
            var mirrored = mirror && parent is not null;
            if (mirrored) pivotInParent = Mirror(parent!, pivotInParent, node.PivotOn(0), size);
            node.Mirrored = mirrored;
        }
        node.SetAxis(axis, pivotInParent, size);
        if (axis == 1) node.LayoutVersion++;

        var t = node.Transform;
        var group = Group(node);
        if (group is not null)
        {
            for (var i = 0; i < t.ChildCount; i++)
                if (Child(t, i) is { } c) c.driven[axis] = false;
            group.PlaceChildren(node, axis);
        }
        for (var i = 0; i < t.ChildCount; i++)
        {
            if (Child(t, i) is not { } child) continue;
            if (group is null) child.driven[axis] = false;
            Place(child, axis, isRoot: false, mirror && !child.KeepsSides);
        }
    }

    /// <summary>The pivot of a span placed in the parent, once the span is mirrored about the parent's middle.</summary>
    static float Mirror(RectTransform parent, float pivotInParent, float pivot, float size)
    {
        var start = pivotInParent - pivot * size;
        var middle = parent.RectMinOn(0) + parent.RectSizeOn(0) * 0.5f;
        return 2f * middle - start - size + pivot * size;
    }

    static float? Fitted(RectTransform node, int axis)
    {
        if (node.SceneObject.GetComponent<ContentSizeFitter>() is not { IsActiveAndEnabled: true } fitter) return null;
        return fitter.On(axis) switch
        {
            FitMode.MinSize => node.minSize[axis],
            FitMode.PreferredSize => node.preferredSize[axis],
            _ => null,
        };
    }

    internal static LayoutGroup? Group(RectTransform node) =>
        node.SceneObject.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true } g ? g : null;

    static RectTransform? Child(Transform t, int i)
    {
        var o = t.GetChild(i).SceneObject;
        if (!o.ActiveInHierarchy) return null;
        var rect = o.GetComponent<RectTransform>();
        return rect is { Enabled: true } ? rect : null;
    }
}
