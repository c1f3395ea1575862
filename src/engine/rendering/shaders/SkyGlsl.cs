namespace Farlane.Engine.Rendering.Shaders;

/// <summary>
/// The procedural sky, drawn after the opaque queues as one triangle at the far plane, so that only uncovered pixels
/// pay for it: a gradient from the horizon's haze to the zenith, the sun's disk and glow, and clouds on a high plane
/// from two octaves of the tiling noise texture, lit from the sun's side and drifting with the wind.
/// </summary>
static class SkyGlsl
{
    public const string Vertex = """
        #include "farlane/common"

        uniform mat4 _InverseViewProj;
        out vec3 v_Far;

        void main()
        {
            vec2 corner = vec2(float((gl_VertexID << 1) & 2), float(gl_VertexID & 2)) * 2.0 - 1.0;
            gl_Position = vec4(corner, 1.0, 1.0);
            vec4 far = _InverseViewProj * vec4(corner, 1.0, 1.0);
            v_Far = far.xyz / far.w - _CameraPos;
        }
        """;

    public const string Fragment = """
        #include "farlane/common"

        uniform sampler2D _NoiseTex;
        // x: cover 0..1, y: sun's angular radius in radians, zw: wind offset of the clouds
        uniform vec4 _SkyParams;
        in vec3 v_Far;
        out vec4 o_Color;

        void main()
        {
            vec3 dir = normalize(v_Far);
            vec3 sky = SkyColor(dir);

            float toSun = dot(dir, _SunDir);
            float disk = smoothstep(cos(_SkyParams.y * 1.15), cos(_SkyParams.y * 0.85), toSun);
            sky += _SunColor * (disk * 4.0 + pow(max(toSun, 0.0), 120.0) * 0.45);

            if (dir.y > 0.0)
            {
                // Clouds on a high plane, a noise tile to every 6 km; far ones flatten into the haze at the horizon.
                vec2 plane = dir.xz / (dir.y + 0.04) * 0.33 + _SkyParams.zw;
                float n = texture(_NoiseTex, plane).r * 0.65 + texture(_NoiseTex, plane * 2.7 + 0.37).g * 0.35;
                float cover = _SkyParams.x;
                float density = smoothstep(1.0 - cover * 0.85 - 0.15, 1.05 - cover * 0.55, n);
                float edge = smoothstep(0.0, 0.35, dir.y);
                float lit = 0.75 + 0.35 * clamp(dot(normalize(vec3(_SunDir.x, 0.3, _SunDir.z)), vec3(dir.x, 0.0, dir.z)), -1.0, 1.0);
                vec3 cloud = mix(_SkyHorizon * 0.82, _SkyHorizon * 0.55 + _SunColor * 0.45, lit * (1.0 - density * 0.4));
                sky = mix(sky, cloud, density * edge * 0.85);
            }
            o_Color = vec4(Filmic(sky), 1.0);
        }
        """;
}
