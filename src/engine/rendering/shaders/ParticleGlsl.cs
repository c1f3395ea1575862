namespace Farlane.Engine.Rendering.Shaders;

/// <summary>
/// Camera-facing particle quads: each vertex carries its particle's centre in world space, its corner offset
/// (already sized and turned) in uv1, its colour and uv. LIT shades them by sun and sky like smoke and dust; ADDITIVE
/// fades them to nothing in haze, for sparks and muzzle fire. The texture defaults to a soft round spot.
/// </summary>
static class ParticleGlsl
{
    public const string Vertex = """
        #include "farlane/common"
        #include "farlane/transform"

        uniform vec4 _Color = vec4(1.0);
        out vec4 v_Color;
        out vec2 v_Uv;
        out vec4 v_Haze;
        out vec3 v_Light;

        void main()
        {
            vec3 worldPos = a_Position + _CameraRight * a_Uv1.x + _CameraUp * a_Uv1.y;
            gl_Position = _ViewProj * vec4(worldPos, 1.0);
            v_Color = a_Color * _Color;
            v_Uv = a_Uv0;
            v_Haze = Haze(worldPos);
        #ifdef LIT
            v_Light = mix(_GroundAmbient, _SkyAmbient, 0.7) + _SunColor * 0.55;
        #else
            v_Light = vec3(1.0);
        #endif
        }
        """;

    public const string Fragment = """
        #include "farlane/common"

        uniform sampler2D _MainTex;
        in vec4 v_Color;
        in vec2 v_Uv;
        in vec4 v_Haze;
        in vec3 v_Light;
        out vec4 o_Color;

        void main()
        {
            vec4 c = v_Color * texture(_MainTex, v_Uv);
            vec3 rgb = c.rgb * v_Light;
        #ifdef ADDITIVE
            rgb *= 1.0 - v_Haze.a;
            o_Color = vec4(Filmic(rgb), c.a);
        #else
            rgb = mix(rgb, v_Haze.rgb, v_Haze.a);
            o_Color = vec4(Filmic(rgb), c.a);
        #endif
        }
        """;
}
