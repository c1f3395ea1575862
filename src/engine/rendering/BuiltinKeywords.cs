namespace Farlane.Engine.Rendering;

/// <summary>Keywords that the renderer itself enables for a draw, whatever the material says.</summary>
public static class BuiltinKeywords
{
    /// <summary>The vertex shader skins with the bone palette <c>_Bones</c>.</summary>
    public const string Skinned = "SKINNED";

    /// <summary>Quads turn to face the camera about their object's origin (sprites) or their centre (particles).</summary>
    public const string Billboard = "BILLBOARD";

    /// <summary>The variant drawn into the sun's shadow maps: depth only.</summary>
    public const string ShadowCaster = "SHADOW_CASTER";

    /// <summary>
    /// A global keyword: lit things (everything that ends in the filmic curve) take their final colour from the
    /// lookup table <see cref="ColorLookupName"/>, 32 slices of 32 x 32 side by side, red across a slice, green down
    /// its rows from the top, blue from slice to slice. The interface, which shows exact colours, is never graded.
    /// </summary>
    public const string ColorGrading = "COLOR_GRADING";

    /// <summary>The global texture that <see cref="ColorGrading"/> reads.</summary>
    public const string ColorLookupName = "_LutTex";
}
