using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;

namespace Farlane.AudioFx;

/// <summary>What the dissolve shader reads, shared by the dissolve family: a slice amount that falls over time burns the surface away.</summary>
public static class DissolveShading
{
    public const string Power = "_DissolvePower";
    public const string EmissionThickness = "_DissolveEmissionThickness";
    public const string EmissionColor = "_DissolveEmissionColor";
    public const string Pattern = "_DissolveTex";

    const float PowerBase = 0.65f, PowerPerSlice = 0.7833269f, Thickness = -0.05f;

    public static float PowerOf(float sliceAmount) => PowerBase + sliceAmount * PowerPerSlice;

    /// <summary>One step of the burn: the slice falls by speed times the frame's time.</summary>
    public static float Step(float sliceAmount, float speed) => sliceAmount - speed * Farlane.Engine.Time.Delta;

    public static void SetUp(Material material, Shader? shader, Color emission, Texture? pattern)
    {
        if (shader is not null) material.Shader = shader;
        material.SetColor(EmissionColor, emission);
        material.SetFloat(EmissionThickness, Thickness);
        if (pattern is not null) material.SetTexture(Pattern, pattern);
    }
}
