using System.Numerics;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;

namespace Farlane.Engine.Ui;

/// <summary>One stretch of a canvas drawn in one call: same material, texture, clip and stencil; or a mesh of its own.</summary>
internal sealed class CanvasRun
{
    public readonly List<Vector3> Positions = [];
    public readonly List<Color> Colors = [];
    public readonly List<Vector2> Uv0 = [];
    public readonly List<Vector2> Uv1 = [];
    public readonly List<int> Indices = [];
    public Material Material = UiMaterials.Default;
    public Texture Texture = UiMaterials.White;
    public Rect Clip = Rect.Everything;
    public StencilState Stencil = StencilState.Off;
    public bool ColorWrite = true;

    /// <summary>The box around every vertex of the run in the canvas's plane; empty while the run has none.</summary>
    public Vector2 Min = new(float.PositiveInfinity), Max = new(float.NegativeInfinity);

    /// <summary>A renderer of the canvas's own, drawn at this place in the order instead of the run's quads.</summary>
    public MeshRenderer? External;

    public void Set(Material material, Texture texture, Rect clip, StencilState stencil, bool colorWrite)
    {
        Material = material;
        Texture = texture;
        Clip = clip;
        Stencil = stencil;
        ColorWrite = colorWrite;
    }

    /// <summary>True when a later quad with these bounds may be drawn before this run: it is plain and lies apart.</summary>
    public bool LetsPast(Vector2 min, Vector2 max) =>
        External is null && Stencil == StencilState.Off && ColorWrite && (min.X >= Max.X || max.X <= Min.X || min.Y >= Max.Y || max.Y <= Min.Y);

    public void Grow(Vector3 position)
    {
        var p = new Vector2(position.X, position.Y);
        Min = Vector2.Min(Min, p);
        Max = Vector2.Max(Max, p);
    }

    public bool Matches(Material material, Texture texture, Rect clip, StencilState stencil, bool colorWrite) =>
        External is null && Material == material && Texture == texture && Clip == clip && Stencil == stencil && ColorWrite == colorWrite;

    public void Clear()
    {
        Positions.Clear();
        Colors.Clear();
        Uv0.Clear();
        Uv1.Clear();
        Indices.Clear();
        Min = new Vector2(float.PositiveInfinity);
        Max = new Vector2(float.NegativeInfinity);
        External = null;
    }
}
