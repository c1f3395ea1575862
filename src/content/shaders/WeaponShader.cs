using Farlane.Engine.Rendering;

namespace Farlane.Content.Shaders;

/// <summary>
/// The lit shader for rifles, scopes and rounds: its rim of sky light tinted by the map's global colour
/// "_WeaponRimColor", white where no map has set one, so that a gun reads against the map's light as the map wants.
/// </summary>
public static class WeaponShader
{
    public const string RimColor = "_WeaponRimColor";

    const string RimLine = "ambient += facing * facing * facing * _RimStrength * (_SkyHorizon + _SunColor * 0.35 * max(dot(-v, _SunDir), 0.0));";

    const string TintedRim = "ambient += facing * facing * facing * _RimStrength * _WeaponRimColor.rgb * (_SkyHorizon + _SunColor * 0.35 * max(dot(-v, _SunDir), 0.0));";

    static Shader? shader;

    public static Shader Shader => shader ??= Make();

    static Shader Make()
    {
        BuiltinShaders.EnsureRegistered();
        var lit = BuiltinShaders.Lit;
        if (!lit.VertexSource.Contains(RimLine, StringComparison.Ordinal))
            throw new InvalidOperationException($"The lit shader no longer has the line \"{RimLine}\", which the weapons' rim builds on.");
        var vertex = lit.VertexSource
            .Replace("out vec4 v_Base;", $"uniform vec4 {RimColor} = vec4(1.0);\nout vec4 v_Base;", StringComparison.Ordinal)
            .Replace(RimLine, TintedRim, StringComparison.Ordinal);
        return Shader.Register(new Shader("Farlane/Weapon", vertex, lit.FragmentSource));
    }
}
