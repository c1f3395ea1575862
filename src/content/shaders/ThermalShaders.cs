using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;

namespace Farlane.Content.Shaders;

/// <summary>
/// The lit shader with a thermal look behind the keyword "INFRA_ON": the world turns to cold blues by its brightness,
/// warm bodies to a glowing ramp from ember red to white, and organs to the hottest white, tinted by the global
/// colour "_infraColor". Without the keyword each draws exactly as the plain lit shader does.
/// </summary>
public static class ThermalShaders
{
    public const string Keyword = "INFRA_ON";

    const string PlainOutput = "o_Color = vec4(Filmic(lit), alpha);";

    /// <summary>The vertex stage's facing term, which the thermal look passes on as how squarely a surface faces the eye.</summary>
    const string FacingLine = "float facing = 1.0 - max(dot(n, v), 0.0);";

    const string FacingOut = $"\n#ifdef {Keyword}\nout float v_Facing;\n#endif\n";
    const string FacingIn = "in float v_Facing;\n";

    const string Ramps = """
        uniform vec4 _infraColor;

        float Brightness(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }

        // Cold ground: what the sun painted bright reads as a little less cold, never warm.
        vec3 ColdWorld(vec3 lit)
        {
            float l = Brightness(Filmic(lit));
            return mix(vec3(0.015, 0.02, 0.07), vec3(0.2, 0.27, 0.42), l * l);
        }

        // The core of a body faces the eye and reads hottest, short of the organs' white; its outline and thin limbs cool towards ember.
        float BodyHeat(vec3 lit) { return 0.15 + 0.55 * pow(v_Facing, 0.6) + 0.15 * Brightness(Filmic(lit)); }

        // Body heat: an even glow with the shading left as a faint relief, through ember, amber and a pale core.
        vec3 Glow(float heat)
        {
            vec3 ember = vec3(0.55, 0.05, 0.08), amber = vec3(1.0, 0.45, 0.04), core = vec3(1.0, 0.93, 0.62);
            vec3 c = heat < 0.5 ? mix(ember, amber, heat * 2.0) : mix(amber, core, heat * 2.0 - 1.0);
            return c * mix(vec3(1.0), _infraColor.rgb * 1.4, 0.2);
        }

        """;

    /// <summary>The vertex stage's last line, after which an outline adds its glow to the light.</summary>
    const string SunLine = "v_Sun = vec4(albedo.rgb * _SunColor * (sun * clear), s.y);";

    /// <summary>
    /// A warm light along the edges that turn from the eye, strongest at the silhouette, faded by the haze like the
    /// rest of the light; under thermal vision it warms the body's edges instead.
    /// </summary>
    const string OutlineGlow = "\n    float edge = facing * facing;\n    v_Base.rgb += _OutlineColor.rgb * (edge * edge * clear);\n";

    /// <summary>The glow's colour: a pale gold that reads against grass, sand, snow and dusk alike.</summary>
    const string OutlineUniform = "uniform vec4 _OutlineColor = vec4(1.6, 1.2, 0.45, 1.0);\n";

    static Shader? world, body, outlinedBody, organ;

    /// <summary>Maps, props and everything that has no warmth of its own.</summary>
    public static Shader World => world ??= Make("Farlane/ThermalWorld", "o_Color = vec4(ColdWorld(lit), alpha);");

    /// <summary>Creatures' skin.</summary>
    public static Shader Body => body ??= Warm(Make("Farlane/ThermalBody", "o_Color = vec4(Glow(BodyHeat(lit)), alpha);", skin: true));

    /// <summary>Creatures' skin with the outline of the enemy under the crosshair.</summary>
    public static Shader OutlinedBody => outlinedBody ??= Warm(Make("Farlane/ThermalBodyOutlined", "o_Color = vec4(Glow(BodyHeat(lit)), alpha);", outlined: true, skin: true));

    /// <summary>Organs, the hottest of all; their material draws them through the skin.</summary>
    public static Shader Organ => organ ??= Warm(Make("Farlane/ThermalOrgan", OrganOutput, uniforms: OrganMark));

    /// <summary>
    /// The organ the hunt asks for, on its target, is marked in two colours that its renderer carries: "_RimCol" at
    /// its edge and "_RimCol2" where it faces the eye. Any other organ leaves both at nothing and glows white-hot.
    /// </summary>
    const string OrganMark = "uniform vec4 _RimCol = vec4(0.0);\nuniform vec4 _RimCol2 = vec4(0.0);\n";

    const string OrganOutput = """
        vec3 hot = mix(Glow(1.0), vec3(1.0), 0.35 + 0.25 * v_Facing);
            vec3 mark = mix(_RimCol.rgb, _RimCol2.rgb, v_Facing * 0.5) * 1.8;
            o_Color = vec4(mix(hot, mark, _RimCol.a), 1.0);
        """;

    public static Material WorldMaterial(string name, Color color) => new(name, World) { Color = color };

    public static Material BodyMaterial(string name, Color color) => new(name, Body) { Color = color };

    /// <summary>Organs seen through the body under thermal vision: drawn last, over whatever stands in front.</summary>
    public static Material OrganMaterial(string name) => new(name, Organ)
    {
        Color = Color.White,
        DepthTest = false,
        DepthWrite = false,
        CastsShadows = false,
        RenderQueue = RenderQueue.Transparent + 10,
    };

    /// <summary>Bodies and organs carry warmth: a camera's heat redraw picks them by this tag.</summary>
    static Shader Warm(Shader shader)
    {
        shader.Tags.Add(Farlane.Weapons.ReplacementShaderHandler.ReplacementTag);
        return shader;
    }

    /// <summary>The lit shader's rim of sky light, which a creature's skin takes from the map instead.</summary>
    const string RimLine = "ambient += facing * facing * facing * _RimStrength * (_SkyHorizon + _SunColor * 0.35 * max(dot(-v, _SunDir), 0.0));";

    /// <summary>
    /// The skin's rim, as strong as the global "_DinoSkinRim" and tinted by "_SkinRimColor", and a glint of the sun
    /// as strong as "_DinoSkinSpecular", all three set by the map; where no map has set them the skin keeps the
    /// lit shader's own rim.
    /// </summary>
    const string SkinUniforms = "uniform float _DinoSkinRim = 0.35;\nuniform float _DinoSkinSpecular = 0.0;\nuniform vec4 _SkinRimColor = vec4(1.0);\n";

    const string SkinRim = """
        ambient += facing * facing * facing * _DinoSkinRim * _SkinRimColor.rgb * (_SkyHorizon + _SunColor * 0.35 * max(dot(-v, _SunDir), 0.0));
            ambient += _DinoSkinSpecular * _SunColor * pow(max(dot(reflect(-_SunDir, n), v), 0.0), 8.0);
        """;

    static Shader Make(string name, string thermalOutput, bool outlined = false, string uniforms = "", bool skin = false)
    {
        BuiltinShaders.EnsureRegistered();
        var lit = BuiltinShaders.Lit;
        var vertex = Expect(lit.VertexSource, FacingLine, name)
            .Replace("out vec4 v_Base;", FacingOut + "out vec4 v_Base;", StringComparison.Ordinal)
            .Replace(FacingLine, $"{FacingLine}\n#ifdef {Keyword}\n    v_Facing = 1.0 - facing;\n#endif\n", StringComparison.Ordinal);
        if (skin)
            vertex = Expect(vertex, RimLine, name)
                .Replace("out vec4 v_Base;", SkinUniforms + "out vec4 v_Base;", StringComparison.Ordinal)
                .Replace(RimLine, SkinRim, StringComparison.Ordinal);
        if (outlined)
            vertex = Expect(vertex, SunLine, name)
                .Replace("out vec4 v_Base;", OutlineUniform + "out vec4 v_Base;", StringComparison.Ordinal)
                .Replace(SunLine, SunLine + OutlineGlow, StringComparison.Ordinal);
        var fragment = Expect(lit.FragmentSource, PlainOutput, name)
            .Replace("out vec4 o_Color;", $"#ifdef {Keyword}\n{FacingIn}{Ramps}{uniforms}#endif\n" + "out vec4 o_Color;", StringComparison.Ordinal)
            .Replace(PlainOutput, $"\n#ifdef {Keyword}\n    {thermalOutput}\n#else\n    {PlainOutput}\n#endif\n", StringComparison.Ordinal);
        return Shader.Register(new Shader(name, vertex, fragment));
    }

    static string Expect(string source, string line, string name) => source.Contains(line, StringComparison.Ordinal)
        ? source
        : throw new InvalidOperationException($"{name}: the lit shader no longer has the line \"{line}\", which the thermal look builds on.");
}
