namespace Farlane.Engine.Rendering.Shaders;

/// <summary>
/// The painted lit shader: vertex colour times an optional texture (TEXTURED), a warm sun with the filtered shadow,
/// cool sky and warm ground ambient, a rim of sky light, haze, a little grain from the noise texture and the filmic
/// curve. On the software rasteriser the cost is in the vertex stage and in every varying that the triangle set-up
/// interpolates, both on one thread; so lighting and haze are folded per vertex into two colours, and everything
/// travels in three or four vec4s. Keywords: TEXTURED, ALPHA_TEST, UNSHADOWED, WAVES (a swell that lifts and tips a flat sheet of water), SWAY
/// (wind that moves a vertex by as much as its colour's alpha, 0 at a root and 1 at a tip), GLOSSY (a sun highlight
/// as sharp as _Gloss and as strong as _Specular, worked per pixel, and the sky mirrored in the surface by as much);
/// SKINNED is set by the renderer. GLOSSY costs two more varyings, so it is for the few things seen up close: guns,
/// lenses, gear.
/// </summary>
static class LitGlsl
{
    public const string Vertex = """
        #include "farlane/common"
        #include "farlane/transform"
        #include "farlane/shadows"

        uniform vec4 _Color = vec4(1.0);
        uniform vec4 _MainTex_ST = vec4(1.0, 1.0, 0.0, 0.0);
        uniform vec4 _Emission = vec4(0.0);
        #ifdef GLOSSY
        uniform float _Gloss = 0.5;
        uniform float _Specular = 0.0;
        // xyz: surface normal; w: the highlight's strength after haze.
        out vec4 v_Normal;
        // xyz: halfway between the sun and the eye, unnormalised.
        out vec3 v_Half;
        #endif

        // rgb: ambient, rim and emission light on the albedo, faded by haze (plus the haze itself when untextured);
        // w: static shadow coordinate x.
        out vec4 v_Base;
        // rgb: sunlight on the albedo before shadow, faded by haze; w: shadow coordinate y.
        out vec4 v_Sun;
        // xy: grain coordinates, z: shadow coordinate z, w: alpha.
        out vec4 v_Extra;
        #if defined(TEXTURED) || defined(ALPHA_TEST)
        // rgb: haze over the surface, w unused; the uv travel apart because the texture must not tint the haze.
        out vec4 v_Haze;
        out vec2 v_Uv;
        #endif

        void main()
        {
            vec3 worldPos, n;
            ToWorld(worldPos, n);
        #ifdef WAVES
            // Two crossing swells, slow and long; the slope of their sum tips the normal so the light runs over them.
            float w1 = dot(worldPos.xz, vec2(0.11, 0.07)) + _Time * 1.1;
            float w2 = dot(worldPos.xz, vec2(-0.05, 0.13)) + _Time * 0.8;
            worldPos.y += (sin(w1) + sin(w2)) * 0.14;
            n = normalize(vec3(-(cos(w1) * 0.11 - cos(w2) * 0.05) * 0.14, 1.0, -(cos(w1) * 0.07 + cos(w2) * 0.13) * 0.14) * 2.5 + n);
        #endif
        #ifdef SWAY
            // Gusts roll across the land, so neighbours sway a little out of step.
            float gust = sin(_Time * 1.6 + dot(worldPos.xz, vec2(0.21, 0.17))) + 0.4 * sin(_Time * 3.7 + worldPos.x * 0.9);
            worldPos.xz += vec2(0.8, 0.6) * (gust * 0.09 * a_Color.a);
        #endif
            gl_Position = _ViewProj * vec4(worldPos, 1.0);
            vec3 v = normalize(_CameraPos - worldPos);

            // A softly wrapped sun: the terminator is painted, not cut.
            float ndl = dot(n, _SunDir);
            float sun = clamp(ndl * 0.9 + 0.1, 0.0, 1.0) * smoothstep(-0.1, 0.15, ndl);
            vec3 ambient = mix(_GroundAmbient, _SkyAmbient, n.y * 0.5 + 0.5);
            float facing = 1.0 - max(dot(n, v), 0.0);
            ambient += facing * facing * facing * _RimStrength * (_SkyHorizon + _SunColor * 0.35 * max(dot(-v, _SunDir), 0.0));

            vec4 albedo = a_Color * _Color;
            vec4 haze = Haze(worldPos);
            float clear = 1.0 - haze.a;
        #ifdef GLOSSY
            // The sky mirrored in the surface, strongest at grazing angles; glossy finishes tint it with their own
            // colour less, as lacquer and steel do.
            float fresnel = 0.08 + 0.92 * facing * facing * facing * facing;
            vec3 mirrored = SkyColor(reflect(-v, n)) * mix(albedo.rgb * 2.0, vec3(1.0), _Gloss);
            vec3 sheen = mirrored * (fresnel * _Specular * 0.6 * clear);
            v_Normal = vec4(n, _Specular * clear * smoothstep(-0.05, 0.2, ndl));
            v_Half = _SunDir + v;
        #else
            vec3 sheen = vec3(0.0);
        #endif
            vec3 s = ShadowCoord(worldPos, n);
        #if defined(TEXTURED) || defined(ALPHA_TEST)
            v_Base = vec4(albedo.rgb * (ambient + _Emission.rgb) * clear + sheen, s.x);
            v_Haze = vec4(haze.rgb * haze.a, 0.0);
            v_Uv = a_Uv0 * _MainTex_ST.xy + _MainTex_ST.zw;
        #else
            v_Base = vec4(albedo.rgb * (ambient + _Emission.rgb) * clear + sheen + haze.rgb * haze.a, s.x);
        #endif
            v_Sun = vec4(albedo.rgb * _SunColor * (sun * clear), s.y);
        #ifdef SWAY
            albedo.a = _Color.a;
        #endif
            v_Extra = vec4(worldPos.xz * 0.45 + worldPos.y * 0.21, s.z, albedo.a);
        }
        """;

    public const string Fragment = """
        #include "farlane/common"
        #include "farlane/shadows"

        uniform sampler2D _MainTex;
        uniform sampler2D _NoiseTex;
        uniform float _Cutoff = 0.5;

        in vec4 v_Base;
        in vec4 v_Sun;
        in vec4 v_Extra;
        #if defined(TEXTURED) || defined(ALPHA_TEST)
        in vec4 v_Haze;
        in vec2 v_Uv;
        #endif
        #ifdef GLOSSY
        uniform float _Gloss = 0.5;
        in vec4 v_Normal;
        in vec3 v_Half;
        #endif

        out vec4 o_Color;

        void main()
        {
            float alpha = v_Extra.w;
        #ifdef UNSHADOWED
            float shadow = 1.0;
        #else
            float shadow = SunShadow(vec3(v_Base.w, v_Sun.w, v_Extra.z));
        #endif
            // Painted grain: a faint world-space mottle; the noise's mipmaps smooth it away in the distance.
            float grain = 1.0 + (texture(_NoiseTex, v_Extra.xy).r - 0.5) * _Grain * 2.0;
            vec3 lit = (v_Base.rgb + v_Sun.rgb * shadow) * grain;
        #ifdef GLOSSY
            // Blinn's highlight, normalised so that a tight one is brighter as well as smaller.
            float power = exp2(1.0 + _Gloss * 9.0);
            float shine = pow(max(dot(normalize(v_Normal.xyz), normalize(v_Half)), 0.0), power) * (power + 8.0) * 0.04;
            vec3 highlight = _SunColor * (shine * v_Normal.w * shadow);
        #endif
        #if defined(TEXTURED) || defined(ALPHA_TEST)
            vec4 t = texture(_MainTex, v_Uv);
            alpha *= t.a;
        #ifdef ALPHA_TEST
            if (alpha < _Cutoff) discard;
        #endif
            lit = lit * t.rgb + v_Haze.rgb;
        #endif
        #ifdef GLOSSY
            lit += highlight;
        #endif
            o_Color = vec4(Filmic(lit), alpha);
        }
        """;
}
