using System.Numerics;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.Engine.Ui;

/// <summary>
/// The root of an interface tree, or a nested part of one that sorts on its own. A canvas draws its graphics in
/// hierarchy order (later on top) as a few dynamic meshes, one per run of the same material, texture, clip and
/// stencil, and rebuilds them only when something in it changed. Nested canvases without
/// <see cref="OverrideSorting"/> draw as part of their parent.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>The layer of screen canvases; only the interface camera draws it, so world cameras leave it out.</summary>
    public const int InterfaceLayer = 30;

    /// <summary>Draw calls a canvas may take before the next sorting order begins.</summary>
    internal const int RunsPerSortingOrder = 1024;

    internal readonly List<HitEntry> hits = [];
    internal readonly List<(Transform Transform, int Version)> watched = [];
    readonly List<MeshRenderer> batches = [];
    SceneObject? batchRoot;
    internal bool meshDirty = true;
    internal int enableOrder;

    public CanvasMode Mode { get; set { field = value; meshDirty = true; GetComponent<RectTransform>()?.MarkDirty(); } } = CanvasMode.Screen;

    /// <summary>Higher draws later, on top, and is hit first. Only root canvases and those that override sorting use it.</summary>
    public int SortingOrder { get; set { field = value; Canvases.SortingChanged(); } }

    /// <summary>Lets a nested canvas draw at its own <see cref="SortingOrder"/>, as a popup above its screen.</summary>
    public bool OverrideSorting { get; set { field = value; Canvases.SortingChanged(); meshDirty = true; if (Owner is not null && !IsDestroyed) ParentCanvas?.MarkDirty(); } }

    /// <summary>The camera through which the pointer reaches a world canvas; the main camera when unset.</summary>
    public Camera? EventCamera { get; set; }

    /// <summary>Counts the rebuilds of this canvas's meshes.</summary>
    public int RebuildCount { get; private set; }

    /// <summary>The renderers of this canvas's runs in drawing order; those beyond the runs in use are hidden.</summary>
    public IReadOnlyList<MeshRenderer> Batches => batches;

    /// <summary>The runs that the last rebuild drew.</summary>
    public int RunCount { get; private set; }

    public Canvas? ParentCanvas
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
                if (t.SceneObject.GetComponent<Canvas>() is { IsActiveAndEnabled: true } c) return c;
            return null;
        }
    }

    /// <summary>True for a canvas that draws its own meshes: a root one, or one that overrides sorting.</summary>
    public bool DrawsItself => OverrideSorting || ParentCanvas is null;

    internal CanvasMode EffectiveMode => ParentCanvas is { } p ? p.EffectiveMode : Mode;

    protected override void OnCreated()
    {
        if (GetComponent<RectTransform>() is null) SceneObject.Add(new RectTransform());
    }

    protected override void OnEnabled()
    {
        meshDirty = true;
        Canvases.Register(this);
        GetComponent<RectTransform>()?.MarkDirty();
    }

    protected override void OnDisabled()
    {
        Canvases.Unregister(this);
        foreach (var batch in batches)
            if (batch.IsAlive) batch.Visible = false;
        ParentCanvas?.MarkDirty();
    }

    internal void MarkDirty() => meshDirty = true;

    /// <summary>True when something in the canvas moved by its transform since the meshes were built.</summary>
    internal bool TransformsMoved()
    {
        for (var i = 0; i < watched.Count; i++)
        {
            var (t, version) = watched[i];
            if (t.SceneObject.IsDestroyed || t.Version != version) return true;
        }
        return false;
    }

    internal void Rebuild(CanvasVertices vertices)
    {
        meshDirty = false;
        RebuildCount++;
        hits.Clear();
        watched.Clear();
        vertices.Reset();
        vertices.DefaultMaterial = EffectiveMode == CanvasMode.Screen ? UiMaterials.Default : UiMaterials.World;
        vertices.PixelScale = EffectiveMode == CanvasMode.Screen ? Screen.PixelScale : 1f;
        var toCanvas = Transform.WorldToLocal;
        var state = new CanvasWalk(this, vertices, toCanvas);
        var (alpha, blocks) = GroupsAbove();
        state.Visit(Transform, new CanvasWalk.Inherited(alpha, Rect.Everything, Rect.Everything, 0, blocks));
        Apply(vertices);
    }

    /// <summary>What the canvas groups above a nested canvas hand down to it: a hidden page hides its inner canvases too.</summary>
    (float Alpha, bool Blocks) GroupsAbove()
    {
        var alpha = 1f;
        var blocks = true;
        for (var t = Transform.Parent; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } group)
            {
                alpha *= group.Alpha;
                blocks &= group.BlocksPointer;
            }
        return (alpha, blocks);
    }

    internal bool IsBatchRoot(SceneObject o) => o == batchRoot;

    void Apply(CanvasVertices vertices)
    {
        var layer = EffectiveMode == CanvasMode.Screen ? InterfaceLayer : SceneObject.Layer;
        var baseOrder = Canvases.SortingOf(this) * RunsPerSortingOrder;
        RunCount = vertices.runCount;
        var used = 0;
        for (var i = 0; i < vertices.runCount; i++)
        {
            var run = vertices.runs[i];
            var order = baseOrder + Math.Min(i, RunsPerSortingOrder - 1);
            if (run.External is { } external)
            {
                external.SortingOrder = order;
                external.SceneObject.Layer = layer;
                continue;
            }
            var renderer = Batch(used++);
            Fill(renderer.Mesh!, run);
            renderer.Material = UiMaterials.Variant(run.Material, run.Stencil, run.ColorWrite);
            renderer.Overrides.SetTexture("_MainTex", run.Texture);
            renderer.Overrides.SetVector("_ClipRect", new Vector4(run.Clip.X, run.Clip.Y, run.Clip.XMax, run.Clip.YMax));
            renderer.SortingOrder = order;
            renderer.SceneObject.Layer = layer;
            renderer.Visible = true;
        }
        for (var i = used; i < batches.Count; i++) batches[i].Visible = false;
    }

    MeshRenderer Batch(int index)
    {
        if (!batchRoot.IsAlive)
        {
            batchRoot = new SceneObject("batches", Transform);
            batches.Clear();
        }
        while (batches.Count <= index)
        {
            var o = new SceneObject($"batch {batches.Count}", batchRoot!.Transform);
            batches.Add(o.Add(new MeshRenderer { Mesh = new Mesh($"{Name} batch {batches.Count}") { Dynamic = true }, CastShadows = false, ReceiveShadows = false }));
        }
        return batches[index];
    }

    static void Fill(Mesh mesh, CanvasRun run)
    {
        mesh.Positions = [.. run.Positions];
        mesh.Colors = [.. run.Colors];
        mesh.Uv0 = [.. run.Uv0];
        mesh.Uv1 = [.. run.Uv1];
        mesh.Normals = [];
        mesh.Indices = [.. run.Indices];
        mesh.RecalculateBounds();
        mesh.Changed();
    }
}
