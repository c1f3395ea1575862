namespace Farlane.Engine.Rendering.Shaders;

/// <summary>
/// The procedural sky, drawn after the opaque queues as a dome at the far plane, so that only uncovered pixels pay
/// for it. Per vertex: the gradient from the horizon's haze to the zenith, the cloud plane's coordinates and light.
/// Per pixel: one look-up of the tiling noise for clouds drifting with the wind, and the sun's disk and glow.
/// </summary>
static class SkyGlsl
{
    public const string Vertex = """
        #include "farlane/common"

        layout(location = 0) in vec3 a_Position;
        // x: cover 0..1, y: sun's angular radius in radians, zw: wind offset of the clouds
        uniform vec4 _SkyParams;

        out vec4 v_Sky;
        out vec4 v_Cloud;
        out vec4 v_Plane;

        void main()
        {
            vec3 dir = a_Position;
            gl_Position = (_ViewProj * vec4(dir, 0.0)).xyww;
            float up = max(dir.y, 0.0);
            // Clouds on a high plane, a noise tile to every few kilometres; they thin into the haze at the horizon.
            vec2 plane = dir.xz / (up + 0.06) * 0.33 + _SkyParams.zw;
            float edge = smoothstep(0.0, 0.3, dir.y);
            vec3 flatSun = normalize(vec3(_SunDir.x, 0.0, _SunDir.z) + vec3(0.0, 1e-4, 0.0));
            float lit = 0.78 + 0.3 * dot(flatSun, normalize(vec3(dir.x, 0.0, dir.z) + vec3(0.0, 1e-4, 0.0)));
            vec3 cloud = mix(_SkyHorizon * 0.8 + _SkyZenith * 0.1, _SkyHorizon * 0.6 + _SunColor * 0.42, lit);
            v_Sky = vec4(SkyColor(dir), edge * 0.9);
            v_Cloud = vec4(cloud, dir.z);
            v_Plane = vec4(plane, dir.xy);
        }
        """;

    public const string Fragment = """
        #include "farlane/common"

        uniform sampler2D _NoiseTex;
        uniform vec4 _SkyParams;
        in vec4 v_Sky;
        in vec4 v_Cloud;
        in vec4 v_Plane;
        out vec4 o_Color;

        void main()
        {
            vec4 t = texture(_NoiseTex, v_Plane.xy);
            float n = t.r * 0.7 + t.g * 0.3;
            float cover = _SkyParams.x;
            float density = smoothstep(0.85 - cover * 0.7, 1.05 - cover * 0.45, n);
            vec3 sky = mix(v_Sky.rgb, v_Cloud.rgb * (1.0 - 0.25 * density), density * v_Sky.a);

            vec3 dir = normalize(vec3(v_Plane.zw, v_Cloud.w));
            float toSun = max(dot(dir, _SunDir), 0.0);
            float g = toSun * toSun; g *= g; g *= g; g *= g; g *= g; g *= g; g *= g;
            float disk = smoothstep(1.0 - _SkyParams.y * _SkyParams.y * 0.65, 1.0 - _SkyParams.y * _SkyParams.y * 0.4, toSun);
            sky += _SunColor * (disk * 4.0 * (1.0 - density * 0.8) + g * 0.45);
            o_Color = vec4(Filmic(sky), 1.0);
        }
        """;
}
