using System.Numerics;
using Farlane.Engine.Rendering;

namespace Farlane.Engine.Ui;

/// <summary>A whole texture over the rectangle, such as a camera's render texture showing a 3D model in a menu.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set { if (field == value) return; field = value; SetDirty(); } }

    /// <summary>The part of the texture shown, in UVs.</summary>
    public Rect UvRect { get; set { field = value; SetDirty(); } } = new(0, 0, 1, 1);

    public override Texture MainTexture => Texture ?? UiMaterials.White;

    protected internal override void Populate(CanvasVertices vertices)
    {
        var r = RectTransform.Rect;
        vertices.AddQuad(r.Min, r.Max, UvRect.Min, UvRect.Max, Color);
    }
}
