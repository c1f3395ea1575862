namespace Farlane.Engine.Rendering.Shaders;

/// <summary>
/// Colour times vertex colour times an optional texture (TEXTURED), shown as it is: a colour set in the material
/// appears on screen unchanged. HAZE lets distance fade it into the sky like lit things, and passes it through the
/// filmic curve. SKINNED and BILLBOARD come from the renderer.
/// </summary>
static class UnlitGlsl
{
    public const string Vertex = """
        #include "farlane/common"
        #include "farlane/transform"

        uniform vec4 _Color = vec4(1.0);
        uniform vec4 _MainTex_ST = vec4(1.0, 1.0, 0.0, 0.0);
        out vec4 v_Color;
        out vec2 v_Uv;
        out vec4 v_Haze;

        void main()
        {
            vec3 worldPos, n;
            ToWorld(worldPos, n);
            gl_Position = _ViewProj * vec4(worldPos, 1.0);
            v_Color = a_Color * _Color;
            v_Uv = a_Uv0 * _MainTex_ST.xy + _MainTex_ST.zw;
        #ifdef HAZE
            v_Haze = Haze(worldPos);
        #else
            v_Haze = vec4(0.0);
        #endif
        }
        """;

    public const string Fragment = """
        #include "farlane/common"

        uniform sampler2D _MainTex;
        uniform float _Cutoff = 0.5;
        in vec4 v_Color;
        in vec2 v_Uv;
        in vec4 v_Haze;
        out vec4 o_Color;

        void main()
        {
            vec4 c = v_Color;
        #ifdef TEXTURED
            c *= texture(_MainTex, v_Uv);
        #endif
        #ifdef ALPHA_TEST
            if (c.a < _Cutoff) discard;
        #endif
        #ifdef HAZE
            o_Color = vec4(Filmic(mix(c.rgb, v_Haze.rgb, v_Haze.a)), c.a);
        #else
            o_Color = vec4(Encode(c.rgb), c.a);
        #endif
        }
        """;
}
