using System.Numerics;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;

namespace Farlane.Engine.Ui;

/// <summary>
/// Collects a canvas's quads into runs that share material, texture, clip and stencil; each run becomes one mesh.
/// Graphics write in their own space; the builder carries them into the canvas's space and applies each graphic's
/// rendered colour, the inherited alpha and greying. A quad joins an earlier run of its kind when nothing drawn since
/// overlaps it, so a column of buttons, each a frame under a label, draws in two calls rather than two per button, and
/// looks the same.
/// </summary>
public sealed class CanvasVertices
{
    internal readonly List<CanvasRun> runs = [];
    internal int runCount;
    Matrix4x4 toCanvas = Matrix4x4.Identity;
    float alpha = 1f;
    Color rendered = Color.White;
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
        rendered = graphic.RenderedColor;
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
        var a = ToCanvas(new Vector2(min.X, min.Y));
        var b = ToCanvas(new Vector2(min.X, max.Y));
        var c = ToCanvas(new Vector2(max.X, max.Y));
        var d = ToCanvas(new Vector2(max.X, min.Y));
        var run = RunFor(a, b, c, d);
        var first = run.Positions.Count;
        AddVertex(run, a, new Vector2(uvMin.X, uvMin.Y), color);
        AddVertex(run, b, new Vector2(uvMin.X, uvMax.Y), color);
        AddVertex(run, c, new Vector2(uvMax.X, uvMax.Y), color);
        AddVertex(run, d, new Vector2(uvMax.X, uvMin.Y), color);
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
        AddVertex(run, ToCanvas(position), uv, color);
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

    Vector3 ToCanvas(Vector2 position) => Vector3.Transform(new Vector3(position, 0f), toCanvas);

    void AddVertex(CanvasRun run, Vector3 position, Vector2 uv, Color color)
    {
        run.Positions.Add(position);
        run.Grow(position);
        var drawn = color * rendered;
        run.Colors.Add(drawn with { A = drawn.A * alpha });
        run.Uv0.Add(uv);
        run.Uv1.Add(new Vector2(grey, 0f));
    }

    /// <summary>
    /// The run a quad with these corners goes to: the last one, when it is of the quad's kind, else the latest earlier
    /// run of its kind that no run since overlaps. Masks and meshes among the interface keep their place in the order,
    /// so nothing is moved across them.
    /// </summary>
    CanvasRun RunFor(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        if (current is not null || stencil != StencilState.Off || !colorWrite) return Current();
        var min = Vector2.Min(Vector2.Min(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)), Vector2.Min(new Vector2(c.X, c.Y), new Vector2(d.X, d.Y)));
        var max = Vector2.Max(Vector2.Max(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)), Vector2.Max(new Vector2(c.X, c.Y), new Vector2(d.X, d.Y)));
        for (var i = runCount - 1; i >= 0; i--)
        {
            var run = runs[i];
            if (run.Matches(material, texture, clip, stencil, colorWrite)) return run;
            if (!run.LetsPast(min, max)) break;
        }
        return Current();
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
