using System.Numerics;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;

namespace Farlane.Engine.Ui;

/// <summary>
/// Collects a canvas's quads into runs that share material, texture, clip and stencil; each run becomes one mesh.
/// Graphics write in their own space; the builder carries them into the canvas's space and applies the inherited
/// alpha and greying.
/// </summary>
public sealed class CanvasVertices
{
    internal readonly List<CanvasRun> runs = [];
    internal int runCount;
    Matrix4x4 toCanvas = Matrix4x4.Identity;
    float alpha = 1f;
    float grey;
    Material material = UiMaterials.Default;
    Texture texture = UiMaterials.White;
    Rect clip = Rect.Everything;
    StencilState stencil = StencilState.Off;
    bool colorWrite = true;
    CanvasRun? current;

    /// <summary>The real pixels per unit where these quads land, for text and lines that snap to pixels.</summary>
    public float PixelScale { get; internal set; } = 1f;

    /// <summary>What a graphic without a material of its own draws with on this canvas.</summary>
    internal Material DefaultMaterial { get; set; } = UiMaterials.Default;

    internal void Reset()
    {
        foreach (var run in runs) run.Clear();
        runCount = 0;
        current = null;
    }

    internal void Begin(Graphic graphic, Matrix4x4 graphicToCanvas, float inheritedAlpha, Rect clipRect, StencilState stencilState, bool writesColor)
    {
        toCanvas = graphicToCanvas;
        alpha = inheritedAlpha;
        grey = graphic.Greyed ? 1f : graphic.GreyAmount;
        material = graphic.Material ?? DefaultMaterial;
        clip = clipRect;
        stencil = stencilState;
        colorWrite = writesColor;
        SetTexture(graphic.MainTexture);
    }

    /// <summary>Switches the texture for the quads that follow, as text does for inline sprites.</summary>
    public void SetTexture(Texture value)
    {
        texture = value;
        if (current is not null && current.Matches(material, texture, clip, stencil, colorWrite)) return;
        current = null;
    }

    /// <summary>Ends the current run, so that whatever draws next (a mesh among the interface) sits between runs.</summary>
    internal CanvasRun Break(MeshRenderer external)
    {
        var run = NextRun();
        run.External = external;
        current = null;
        return run;
    }

    public void AddQuad(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color color)
    {
        var run = Current();
        var first = run.Positions.Count;
        AddVertex(run, new Vector2(min.X, min.Y), new Vector2(uvMin.X, uvMin.Y), color);
        AddVertex(run, new Vector2(min.X, max.Y), new Vector2(uvMin.X, uvMax.Y), color);
        AddVertex(run, new Vector2(max.X, max.Y), new Vector2(uvMax.X, uvMax.Y), color);
        AddVertex(run, new Vector2(max.X, min.Y), new Vector2(uvMax.X, uvMin.Y), color);
        run.Indices.Add(first);
        run.Indices.Add(first + 1);
        run.Indices.Add(first + 2);
        run.Indices.Add(first);
        run.Indices.Add(first + 2);
        run.Indices.Add(first + 3);
    }

    /// <summary>Adds one vertex and returns its index, for shapes that are not quads (radial fills).</summary>
    public int AddVertex(Vector2 position, Vector2 uv, Color color)
    {
        var run = Current();
        AddVertex(run, position, uv, color);
        return run.Positions.Count - 1;
    }

    /// <summary>Adds a triangle over vertices from <see cref="AddVertex(Vector2, Vector2, Color)"/>, clockwise.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        var run = Current();
        run.Indices.Add(a);
        run.Indices.Add(b);
        run.Indices.Add(c);
    }

    void AddVertex(CanvasRun run, Vector2 position, Vector2 uv, Color color)
    {
        run.Positions.Add(Vector3.Transform(new Vector3(position, 0f), toCanvas));
        run.Colors.Add(color with { A = color.A * alpha });
        run.Uv0.Add(uv);
        run.Uv1.Add(new Vector2(grey, 0f));
    }

    CanvasRun Current()
    {
        if (current is not null) return current;
        current = NextRun();
        current.Set(material, texture, clip, stencil, colorWrite);
        return current;
    }

    CanvasRun NextRun()
    {
        if (runCount == runs.Count) runs.Add(new CanvasRun());
        var run = runs[runCount++];
        run.Clear();
        return run;
    }
}
