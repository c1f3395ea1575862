namespace Farlane.Engine.Rendering.Shaders;

/// <summary>
/// The include "farlane/shadows": the sun's two shadow maps, the cached one of static casters and the one redrawn
/// for moving casters. A point is as lit as the darker of the two say. The vertex shader computes the static map's
/// coordinates (<c>ShadowCoord</c>, one varying); the fragment shader derives the dynamic map's from them and
/// filters both (<c>SunShadow</c>). Static shadows fade out toward the edge of their map.
/// </summary>
static class ShadowGlsl
{
    public const string Name = "farlane/shadows";

    public const string Source = """
        uniform sampler2DShadow _ShadowStatic;
        uniform sampler2DShadow _ShadowDynamic;
        uniform mat4 _ShadowMatrixStatic;
        uniform mat4 _ShadowStaticToDynamic;
        // x: strength (0 without shadows), y: static texel in metres, z: dynamic texel in metres, w: unused
        uniform vec4 _ShadowParams;
        // x: 1 / static map size, y: 1 / dynamic map size
        uniform vec4 _ShadowTexel;

        // Static map coordinates of a world point pushed out along its normal by about a texel, against acne.
        vec3 ShadowCoord(vec3 worldPos, vec3 worldNormal)
        {
            float offset = min(_ShadowParams.y, _ShadowParams.z * 4.0) * 1.2;
            return (_ShadowMatrixStatic * vec4(worldPos + worldNormal * offset, 1.0)).xyz;
        }

        // Up to four bilinear comparisons on a rotated square, each already a 2x2 blend, so an edge ramps over about
        // three texels instead of stepping along them. Two opposite corners decide first: where both are wholly lit or
        // wholly shadowed, as almost everywhere off an edge, the other two would agree and are skipped. The static
        // map's texels are large, so it always gets this; the moving casters' finer map only in high quality.
        float FilterShadow4(sampler2DShadow map, vec3 coord, float texel)
        {
            float a = texture(map, coord + vec3(-1.0, -0.4, 0.0) * texel);
            float b = texture(map, coord + vec3(1.0, 0.4, 0.0) * texel);
            if (a == b && (a == 0.0 || a == 1.0)) return a;
            float c = texture(map, coord + vec3(0.4, -1.0, 0.0) * texel);
            float d = texture(map, coord + vec3(-0.4, 1.0, 0.0) * texel);
            return (a + b + c + d) * 0.25;
        }

        float FilterShadow(sampler2DShadow map, vec3 coord, float texel)
        {
        #ifdef QUALITY_HIGH
            return FilterShadow4(map, coord, texel);
        #else
            return texture(map, coord);
        #endif
        }

        // 1 in full sun, down to 1 - strength in shadow.
        float SunShadow(vec3 staticCoord)
        {
            if (_ShadowParams.x <= 0.0) return 1.0;
            float s = FilterShadow4(_ShadowStatic, staticCoord, _ShadowTexel.x);
            vec2 edge = abs(staticCoord.xy - 0.5) * 2.0;
            s = mix(s, 1.0, smoothstep(0.8, 0.98, max(edge.x, edge.y)));
            vec3 dynamicCoord = (_ShadowStaticToDynamic * vec4(staticCoord, 1.0)).xyz;
            // The moving casters' map is small; most of the picture lies outside it and skips the look-up.
            vec2 inside = abs(dynamicCoord.xy - 0.5);
            if (max(inside.x, inside.y) < 0.5) s = min(s, FilterShadow(_ShadowDynamic, dynamicCoord, _ShadowTexel.y));
            return 1.0 - _ShadowParams.x * (1.0 - s);
        }
        """;
}
