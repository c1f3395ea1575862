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

    public bool Matches(Material material, Texture texture, Rect clip, StencilState stencil, bool colorWrite) =>
        External is null && Material == material && Texture == texture && Clip == clip && Stencil == stencil && ColorWrite == colorWrite;

    public void Clear()
    {
        Positions.Clear();
        Colors.Clear();
        Uv0.Clear();
        Uv1.Clear();
        Indices.Clear();
        External = null;
    }
}
