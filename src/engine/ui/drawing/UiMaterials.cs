using Farlane.Engine.Rendering;

namespace Farlane.Engine.Ui;

/// <summary>
/// The interface's materials on the renderer's interface shader: textured, vertex colour, alpha blended, no depth,
/// clipped to the run's rectangle (positions are in the canvas's space, so the clip is too) and tested against the
/// stencil of the masks above. Variants for each stencil state are made once and kept.
/// </summary>
public static class UiMaterials
{
    const int WhiteSize = 4;

    /// <summary>The shader's switch for the rectangular clip that every run carries as <c>_ClipRect</c>.</summary>
    const string ClipKeyword = "CLIP_RECT";

    static readonly Dictionary<(Material, StencilState, bool), Material> variants = [];

    /// <summary>Plain white, for images without a sprite.</summary>
    public static readonly Texture2D White = MakeWhite();

    /// <summary>For screen canvases: drawn in canvas order over everything, depth ignored.</summary>
    public static readonly Material Default = Clipped(new("interface", BuiltinShaders.Interface)
    {
        RenderQueue = RenderQueue.Overlay,
        Blend = BlendMode.Alpha,
        Cull = CullMode.Off,
        DepthWrite = false,
        DepthTest = false,
        CastsShadows = false,
    });

    /// <summary>For canvases and text standing in the world: hidden behind what is nearer, in the transparent queue.</summary>
    public static readonly Material World = Clipped(new("interface in the world", BuiltinShaders.Interface)
    {
        RenderQueue = RenderQueue.Transparent,
        Blend = BlendMode.Alpha,
        Cull = CullMode.Off,
        DepthWrite = false,
        DepthTest = true,
        CastsShadows = false,
    });

    /// <summary>The material that draws a run: its own for each stencil state, shared by every canvas.</summary>
    internal static Material Variant(Material material, StencilState stencil, bool colorWrite)
    {
        if (stencil.IsOff && colorWrite) return material;
        var key = (material, stencil, colorWrite);
        if (!variants.TryGetValue(key, out var variant))
        {
            variant = material.Clone($"{material.Name} (stencil {stencil.Reference} {stencil.Compare} {stencil.Pass})");
            variant.Stencil = stencil;
            variant.ColorWrite = colorWrite;
            variants[key] = variant;
        }
        return variant;
    }

    static Material Clipped(Material material)
    {
        material.EnableKeyword(ClipKeyword);
        return material;
    }

    static Texture2D MakeWhite()
    {
        var texture = new Texture2D("white", WhiteSize, WhiteSize) { Mipmaps = false };
        Array.Fill(texture.Pixels, (byte)255);
        return texture;
    }
}
