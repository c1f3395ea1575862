using Farlane.Engine.Rendering.Shaders;

namespace Farlane.Engine.Rendering;

/// <summary>
/// The engine's shaders, registered by name on first use, and the includes that content shaders may use:
/// "farlane/common" (uniforms, Encode, Filmic, Haze, SkyColor), "farlane/transform" (attributes and ToWorld with
/// skinning and billboards) and "farlane/shadows" (ShadowCoords, SunShadow).
/// </summary>
public static class BuiltinShaders
{
    static BuiltinShaders()
    {
        Shader.RegisterInclude(LookupGlsl.Name, LookupGlsl.Source);
        Shader.RegisterInclude(CommonGlsl.Name, CommonGlsl.Source);
        Shader.RegisterInclude(SkinningGlsl.Name, SkinningGlsl.Source);
        Shader.RegisterInclude(ShadowGlsl.Name, ShadowGlsl.Source);
        Lit = Shader.Register(new Shader("Farlane/Lit", LitGlsl.Vertex, LitGlsl.Fragment));
        Unlit = Shader.Register(new Shader("Farlane/Unlit", UnlitGlsl.Vertex, UnlitGlsl.Fragment));
        Sprite = Shader.Register(new Shader("Farlane/Sprite", "#define TEXTURED\n" + UnlitGlsl.Vertex, "#define TEXTURED\n" + UnlitGlsl.Fragment));
        Particles = Shader.Register(new Shader("Farlane/Particles", ParticleGlsl.Vertex, ParticleGlsl.Fragment));
        Sky = Shader.Register(new Shader("Farlane/Sky", SkyGlsl.Vertex, SkyGlsl.Fragment));
        Interface = Shader.Register(new Shader("Farlane/Interface", InterfaceGlsl.Vertex, InterfaceGlsl.Fragment));
        ShadowCaster = Shader.Register(new Shader("Farlane/ShadowCaster", ShadowCasterGlsl.Vertex, ShadowCasterGlsl.Fragment));
        Copy = Shader.Register(new Shader("Farlane/Copy", FullScreenGlsl.Vertex, FullScreenGlsl.CopyFragment));
        LookupBlend = Shader.Register(new Shader(LookupBlendName, FullScreenGlsl.Vertex, LookupGlsl.BlendFragment));
        LookupGrade = Shader.Register(new Shader("Hidden/Farlane/LookupGrade", FullScreenGlsl.Vertex, LookupGlsl.GradeFragment));
    }

    /// <summary>The name under which <see cref="LookupBlend"/> is found.</summary>
    public const string LookupBlendName = "Hidden/Farlane/LookupBlend";

    /// <summary>
    /// A full-screen pass that mixes two lookup tables: <c>_BlendFromTex</c> and <c>_BlendToTex</c> by
    /// <c>_LerpAmount</c>, texel by texel; blitted into a linear render texture of the tables' size.
    /// </summary>
    public static Shader LookupBlend { get; }

    /// <summary>The pass of <see cref="ColorLookupEffect"/>.</summary>
    public static Shader LookupGrade { get; }

    /// <summary>Call once at start-up so that content shaders can include the engine's pieces before any draw.</summary>
    public static void EnsureRegistered() { }

    /// <summary>Painted lighting with the sun's shadow, haze and the filmic curve. Keywords: TEXTURED, ALPHA_TEST, UNSHADOWED.</summary>
    public static Shader Lit { get; }

    /// <summary>Colour shown as it is. Keywords: TEXTURED, ALPHA_TEST, HAZE.</summary>
    public static Shader Unlit { get; }

    /// <summary>Unlit and always textured, for sprites in the world and in the HUD.</summary>
    public static Shader Sprite { get; }

    /// <summary>Camera-facing particle quads. Keywords: LIT, ADDITIVE.</summary>
    public static Shader Particles { get; }

    /// <summary>The procedural sky that cameras clearing to <see cref="CameraClear.Sky"/> draw.</summary>
    public static Shader Sky { get; }

    /// <summary>The interface. Keywords: PREMULTIPLIED, GREY, CLIP_RECT, ALPHA_CLIP.</summary>
    public static Shader Interface { get; }

    /// <summary>
    /// The vertex stage of a pass over a whole picture (<see cref="Graphics.Blit"/>, <see cref="ImageEffect"/>): it hands
    /// the fragment stage <c>in vec2 v_Uv</c>, the point of the source <c>_MainTex</c> under the pixel.
    /// </summary>
    public const string FullScreenVertex = FullScreenGlsl.Vertex;

    /// <summary>A full-screen pass that copies its source as it is.</summary>
    public static Shader Copy { get; }

    /// <summary>Depth only, for shadow casters whose shader has no SHADOW_CASTER variant. Keyword: ALPHA_TEST.</summary>
    public static Shader ShadowCaster { get; }
}
