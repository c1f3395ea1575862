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
}
