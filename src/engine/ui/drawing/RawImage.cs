using System.Numerics;
using Farlane.Engine.Rendering;

namespace Farlane.Engine.Ui;

/// <summary>A whole texture over the rectangle, such as a camera's render texture showing a 3D model in a menu.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set { if (field == value) return; field = value; SetDirty(); } }

    /// <summary>The part of the texture shown, in UVs.</summary>
    public Rect UvRect { get; set { field = value; SetDirty(); } } = new(0, 0, 1, 1);

    /// <summary>
    /// Turns the texture left for right where the layout is mirrored: for a shade that leans to the side it stands
    /// on. Pictures that mean a direction (an arrow, a rifle) keep this off.
    /// </summary>
    public bool TurnsWhenMirrored { get; set { field = value; SetDirty(); } }

    public override Texture MainTexture => Texture ?? UiMaterials.White;

    protected internal override void Populate(CanvasVertices vertices)
    {
        var r = RectTransform.Rect;
        var (uvMin, uvMax) = (UvRect.Min, UvRect.Max);
        if (TurnsWhenMirrored && RectTransform.Mirrored) (uvMin.X, uvMax.X) = (uvMax.X, uvMin.X);
        vertices.AddQuad(r.Min, r.Max, uvMin, uvMax, Color);
    }
}
