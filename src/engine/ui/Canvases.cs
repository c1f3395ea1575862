using System.Numerics;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.Engine.Ui;

/// <summary>
/// The interface's part of each step, in the layout phase: pointer events against what was drawn, then layout of the
/// subtrees that asked for it, then meshes of the canvases that changed. Tests and windowless runs go through the same
/// phase, so they see the rectangles and hits that the window shows.
/// </summary>
public static class Canvases
{
    static readonly List<Canvas> drawing = [];
    static readonly List<RectTransform> dirtyLayouts = [];
    static readonly CanvasVertices vertices = new();
    static int enableCount;
    static bool sortPending;
    static float lastPixelScale;
    static Camera? interfaceCamera;

    /// <summary>Canvases that draw their own meshes, from the bottom up.</summary>
    public static IReadOnlyList<Canvas> Drawing => drawing;

    /// <summary>The orthographic camera over the logical screen that draws every screen canvas.</summary>
    public static Camera? InterfaceCamera => interfaceCamera.IsAlive ? interfaceCamera : null;

    /// <summary>
    /// The interface reads right to left: layout mirrors every element's place across its parent (but where
    /// <see cref="RectTransform.KeepsSides"/>) and text aligned to one side is aligned to the other.
    /// </summary>
    public static bool RightToLeft
    {
        get => rightToLeft;
        set
        {
            if (rightToLeft == value) return;
            rightToLeft = value;
            foreach (var canvas in drawing)
                if (canvas.IsAlive && canvas.GetComponent<RectTransform>() is { } rect) MarkLayoutDirty(rect);
        }
    }
    static bool rightToLeft;

    /// <summary>Called by the loop once a step, after the late updates.</summary>
    public static void Step()
    {
        if (sortPending) Sort();
        EventSystem.Process();
        if (sortPending) Sort();
        RunLayout();
        RebuildMeshes();
    }

    /// <summary>Lays out and rebuilds at once, for code that must read rectangles before the layout phase.</summary>
    public static void ForceUpdate()
    {
        if (sortPending) Sort();
        RunLayout();
        RebuildMeshes();
    }

    /// <summary>A world point on an element's canvas seen on the logical screen.</summary>
    public static Vector2 WorldToScreen(RectTransform element, Vector3 world)
    {
        var canvas = DrawCanvasOf(element.SceneObject);
        if (canvas is null || canvas.EffectiveMode == CanvasMode.Screen) return new Vector2(world.X, world.Y);
        var camera = canvas.EventCamera ?? Camera.Main;
        if (camera is null) return new Vector2(world.X, world.Y);
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    internal static void Register(Canvas canvas)
    {
        canvas.enableOrder = ++enableCount;
        if (!drawing.Contains(canvas)) drawing.Add(canvas);
        sortPending = true;
    }

    internal static void Unregister(Canvas canvas) => drawing.Remove(canvas);

    internal static void SortingChanged() => sortPending = true;

    /// <summary>The sorting order a canvas draws at: its own when it draws itself, else its parent's.</summary>
    internal static int SortingOf(Canvas canvas)
    {
        for (var c = canvas; c is not null; c = c.ParentCanvas)
            if (c.DrawsItself) return c.SortingOrder;
        return 0;
    }

    /// <summary>The canvas whose meshes hold what this object draws.</summary>
    internal static Canvas? DrawCanvasOf(SceneObject o)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<Canvas>() is { IsActiveAndEnabled: true, DrawsItself: true } c) return c;
        return null;
    }

    internal static void MarkMeshDirty(SceneObject o) => DrawCanvasOf(o)?.MarkDirty();

    /// <summary>Climbs to the first element whose parent does not size it, and lays that subtree out again.</summary>
    internal static void MarkLayoutDirty(RectTransform rect)
    {
        var root = rect;
        while (root.Parent is { } parent && LayoutPass.Group(parent) is not null) root = parent;
        if (!dirtyLayouts.Contains(root)) dirtyLayouts.Add(root);
    }

    static void RunLayout()
    {
        for (var i = 0; i < dirtyLayouts.Count; i++)
        {
            var root = dirtyLayouts[i];
            if (!root.IsAlive || !root.IsActiveAndEnabled || UnderAnother(root, i)) continue;
            LayoutPass.Run(root);
            MarkMeshDirty(root.SceneObject);
            for (var t = root.Transform.Parent; t is not null; t = t.Parent)
                if (t.SceneObject.GetComponent<Canvas>() is { } c) c.MarkDirty();
        }
        dirtyLayouts.Clear();
    }

    static bool UnderAnother(RectTransform root, int index)
    {
        for (var j = 0; j < dirtyLayouts.Count; j++)
            if (j != index && dirtyLayouts[j] is { } other && other.IsAlive && other != root && root.Transform.IsChildOf(other.Transform) && other.IsActiveAndEnabled)
                return true;
        return false;
    }

    static void RebuildMeshes()
    {
        var scale = Screen.PixelScale;
        var rescaled = scale != lastPixelScale;
        lastPixelScale = scale;
        var anyScreen = false;
        for (var i = 0; i < drawing.Count; i++)
        {
            var canvas = drawing[i];
            if (canvas.EffectiveMode == CanvasMode.Screen) anyScreen = true;
            if (canvas.meshDirty || rescaled || canvas.TransformsMoved()) canvas.Rebuild(vertices);
        }
        if (anyScreen && !interfaceCamera.IsAlive) interfaceCamera = MakeInterfaceCamera();
    }

    static Camera MakeInterfaceCamera()
    {
        const float distance = 1000f;
        var o = new SceneObject("interface camera");
        o.Transform.LocalPosition = new Vector3(Screen.Width * 0.5f, Screen.Height * 0.5f, -distance);
        o.KeepAcrossScenes();
        return o.Add(new Camera
        {
            Orthographic = true,
            OrthographicSize = Screen.Height * 0.5f,
            Near = 1f,
            Far = distance * 2f,
            Depth = 100f,
            Clear = CameraClear.DepthOnly,
            CullingMask = LayerMask.Of(Canvas.InterfaceLayer),
        });
    }

    static void Sort()
    {
        sortPending = false;
        drawing.Sort(static (a, b) =>
        {
            var order = SortingOf(a).CompareTo(SortingOf(b));
            return order != 0 ? order : a.enableOrder.CompareTo(b.enableOrder);
        });
        foreach (var canvas in drawing) canvas.MarkDirty();
    }
}
