/*
 * Supplies GLSL text that shader stages paste in through an include line, once BuiltinShaders has
 * registered it under its name. HazeColor is the shared root: SkyColor starts from it at the
 * horizon and Haze returns it with a coverage, so a change there moves sky and distant land
 * together. The lit shader calls Haze per vertex and ends its fragment stage with Filmic, while
 * the interface shader uses Encode alone. A colour takes one of these two curves, not both, since
 * Filmic's result is already display-encoded.
 */
namespace Farlane.Engine.Rendering.Shaders;

/// <summary>
/// The include "farlane/common": the uniforms that the renderer sets for every draw, the colour curves and the sky
/// and haze colours. Everything a shader writes is display colour (sRGB-encoded), because blending happens there.
/// </summary>
static class CommonGlsl
{
    /// <summary>
    /// Shaders spell this key out literally in their include lines, so changing it here alone
    /// leaves those includes unresolved.
    /// </summary>
    public const string Name = "farlane/common";

    /// <summary>
    /// GLSL needs a function declared before its use, so HazeColor must stay above SkyColor and
    /// Haze. Directions passed in must be unit length, as the sun terms and height blends assume;
    /// Haze divides by at least 1e-4, so a point at the camera gives no division by zero. Its
    /// distance curve counts 120 metres as 14400 / 240 = 60, but 1080 as 972. Below _FogHeight the
    /// height clamps to 0 and density stays at _FogValue. SkyColor reaches full _SkyGround at dir.y
    /// = -1/6. Encode clamps negatives first because pow is undefined for them.
    /// </summary>
    public const string Source = """
        uniform mat4 _ObjectToWorld;
        uniform mat4 _ViewProj;
        uniform mat4 _View;
        uniform vec3 _CameraPos;
        uniform vec3 _CameraRight;
        uniform vec3 _CameraUp;
        uniform vec3 _CameraForward;
        uniform float _Time;
        uniform vec4 _ScreenSize;

        uniform vec3 _SunDir;
        uniform vec3 _SunColor;
        uniform vec3 _SkyZenith;
        uniform vec3 _SkyHorizon;
        uniform vec3 _SkyGround;
        uniform vec3 _SkyAmbient;
        uniform vec3 _GroundAmbient;
        uniform float _RimStrength;
        // The haze, shader globals that a scene writes by name.
        uniform float _FogValue;
        uniform float _FogFalloff;
        uniform float _FogHeight;
        uniform float _FogClamp;
        uniform vec3 _FogColorBottom;
        uniform vec3 _FogColorTop;
        uniform float _Exposure = 1.0;
        uniform float _Grain;

        // Linear light to sRGB display values, exactly as the texture hardware decodes them.
        vec3 Encode(vec3 c)
        {
            c = max(c, vec3(0.0));
            return mix(c * 12.92, 1.055 * pow(c, vec3(1.0 / 2.4)) - 0.055, step(vec3(0.0031308), c));
        }

        #ifdef COLOR_GRADING
        #include "farlane/lookup"
        uniform sampler2D _LutTex;
        #endif

        // The filmic curve of Hejl and Burgess-Dawson: a soft toe, a long shoulder, and the display encoding built in;
        // then the scene's grading, when there is one.
        vec3 Filmic(vec3 c)
        {
            vec3 x = max(vec3(0.0), c * _Exposure - 0.004);
            vec3 display = (x * (6.2 * x + 0.5)) / (x * (6.2 * x + 1.7) + 0.06);
        #ifdef COLOR_GRADING
            display = LookUp(_LutTex, display);
        #endif
            return display;
        }

        // The colour of haze looking along a direction: its bottom colour looking down, its top one from the horizon
        // up, warmed toward the sun.
        vec3 HazeColor(vec3 dir)
        {
            float toSun = max(dot(dir, _SunDir), 0.0);
            float t2 = toSun * toSun;
            float t8 = t2 * t2 * t2 * t2;
            vec3 fog = mix(_FogColorBottom, _FogColorTop, smoothstep(-0.2, 0.0, dir.y));
            return fog + _SunColor * (0.22 * t8 + 0.06 * toSun);
        }

        // The sky along a direction, without sun disk or clouds; the horizon matches HazeColor so land melts into it.
        vec3 SkyColor(vec3 dir)
        {
            vec3 horizon = HazeColor(dir);
            float up = clamp(dir.y, 0.0, 1.0);
            vec3 above = mix(horizon, _SkyZenith, pow(up, 0.55));
            vec3 below = mix(horizon, _SkyGround, clamp(-dir.y * 6.0, 0.0, 1.0));
            return dir.y >= 0.0 ? above : below;
        }

        // Height fog along the view ray: its density (_FogValue at the ground) is that at the ray's mean height above
        // _FogHeight, thinning by _FogFalloff a metre, and it covers at most _FogClamp. The air close by is clearer than the same air far off (the ray counts d * d / (d + 120)
        // metres), so what stands at shooting range keeps its colours while the horizon still melts into the sky.
        // Returns the haze colour and how much it covers.
        vec4 Haze(vec3 worldPos)
        {
            vec3 d = worldPos - _CameraPos;
            float dist = length(d);
            float height = max(0.5 * (worldPos.y + _CameraPos.y) - _FogHeight, 0.0);
            float reach = dist * dist / (dist + 120.0);
            float amount = min(1.0 - exp(-_FogValue * reach * exp(-_FogFalloff * height)), _FogClamp);
            return vec4(HazeColor(d / max(dist, 1e-4)), amount);
        }
        """;
}
