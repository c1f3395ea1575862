/*
 * Supplies the two GLSL stages of the caster pass, joined by v_Uv: the vertex stage places
 * geometry through the shared ToWorld, so skinned and billboard variants follow the same path, and
 * the fragment stage only decides whether a fragment is kept.
 */
namespace Farlane.Engine.Rendering.Shaders;

/// <summary>The built-in depth-only shader that draws casters into the sun's maps; ALPHA_TEST cuts holes.</summary>
static class ShadowCasterGlsl
{
    public const string Vertex = """
        #include "farlane/common"
        #include "farlane/transform"

        uniform vec4 _MainTex_ST = vec4(1.0, 1.0, 0.0, 0.0);
        out vec2 v_Uv;

        void main()
        {
            vec3 worldPos, n;
            ToWorld(worldPos, n);
            gl_Position = _ViewProj * vec4(worldPos, 1.0);
            v_Uv = a_Uv0 * _MainTex_ST.xy + _MainTex_ST.zw;
        }
        """;

    /// <summary>
    /// With ALPHA_TEST, a texture alpha of 0.8 and a _Color alpha of 0.5 give 0.4, below the
    /// default cutoff, so the fragment leaves no depth.
    /// </summary>
    public const string Fragment = """
        uniform sampler2D _MainTex;
        uniform vec4 _Color = vec4(1.0);
        uniform float _Cutoff = 0.5;
        in vec2 v_Uv;
        out vec4 o_Color;

        void main()
        {
        #ifdef ALPHA_TEST
            if (texture(_MainTex, v_Uv).a * _Color.a < _Cutoff) discard;
        #endif
            o_Color = vec4(1.0);
        }
        """;
}
