namespace Farlane.Engine.Rendering.Shaders;

/// <summary>
/// The colour-lookup package's passes. Tables are 1024 x 32: 32 slices of 32 x 32 side by side, red across a slice,
/// green down from its top row, blue from slice to slice.
/// </summary>
static class LookupGlsl
{
    /// <summary>Mixes two tables texel by texel into a third, by _LerpAmount.</summary>
    public const string BlendFragment = """
        uniform sampler2D _BlendFromTex;
        uniform sampler2D _BlendToTex;
        uniform float _LerpAmount;
        in vec2 v_Uv;
        out vec4 o_Color;

        void main() { o_Color = vec4(mix(texture(_BlendFromTex, v_Uv).rgb, texture(_BlendToTex, v_Uv).rgb, _LerpAmount), 1.0); }
        """;

    public const string Name = "farlane/lookup";

    /// <summary>
    /// The include "farlane/lookup": <c>LookUp(table, colour)</c>, a display colour looked up in a table, the two
    /// nearest blue slices mixed.
    /// </summary>
    public const string Source = """
        vec3 LookUp(sampler2D table, vec3 c)
        {
            c = clamp(c, 0.0, 1.0) * 31.0;
            float slice = min(floor(c.b), 30.0);
            float u = (c.r + 0.5) / 1024.0 + slice / 32.0;
            float v = 1.0 - (c.g + 0.5) / 32.0;
            return mix(texture(table, vec2(u, v)).rgb, texture(table, vec2(u + 1.0 / 32.0, v)).rgb, c.b - slice);
        }
        """;

    /// <summary>Grades a finished picture through a base table and a blend table, mixed by _BlendAmount.</summary>
    public const string GradeFragment = """
        #include "farlane/lookup"

        uniform sampler2D _MainTex;
        uniform sampler2D _BaseLut;
        uniform sampler2D _BlendLut;
        uniform float _BlendAmount;
        in vec2 v_Uv;
        out vec4 o_Color;

        void main()
        {
            vec3 c = texture(_MainTex, v_Uv).rgb;
            o_Color = vec4(mix(LookUp(_BaseLut, c), LookUp(_BlendLut, c), _BlendAmount), 1.0);
        }
        """;
}
