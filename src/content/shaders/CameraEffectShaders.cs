using Farlane.Engine.Rendering;
using Farlane.Weapons;

namespace Farlane.Content.Shaders;

/// <summary>The scope camera's two extra looks: a green night-vision pass over its picture, and a heat redraw of warm bodies.</summary>
public static class CameraEffectShaders
{
    const string NightVisionFragment = """
        uniform sampler2D _MainTex;
        uniform float time;
        in vec2 v_Uv;
        out vec4 o_Color;

        float Hash(vec2 p) { return fract(sin(dot(p, vec2(12.9898, 78.233)) + time * 43.1) * 43758.5453); }

        // An image intensifier: brightness only, lifted, in phosphor green, with live grain, faint scan lines and a
        // round fall-off towards the tube's edge.
        void main()
        {
            vec3 c = texture(_MainTex, v_Uv).rgb;
            float l = pow(dot(c, vec3(0.3, 0.59, 0.11)), 0.9) * 1.05;
            float grain = (Hash(floor(gl_FragCoord.xy)) - 0.5) * 0.14;
            float scan = 0.93 + 0.07 * sin(gl_FragCoord.y * 1.6);
            float edge = smoothstep(0.8, 0.25, length((v_Uv - 0.5) * vec2(1.4, 1.0)));
            o_Color = vec4(vec3(0.1, 0.92, 0.32) * max(l + grain, 0.0) * scan * edge, 1.0);
        }
        """;

    static Shader? nightVision, heat;

    /// <summary>Puts the night-vision pass where its effect looks for it by name.</summary>
    public static void Register() => _ = NightVision;

    /// <summary>"Image Effects/Night Vision", found by name by the effect.</summary>
    public static Shader NightVision => nightVision ??= Shader.Register(new Shader(GreenNightVision.ShaderName, BuiltinShaders.FullScreenVertex, NightVisionFragment));

    /// <summary>Warm bodies as the thermal sight shows them, for a camera that redraws only what is tagged warm.</summary>
    public static Shader Heat => heat ??= Shader.Register(new Shader("Farlane/ThermalReplacement",
        AlwaysHot + ThermalShaders.Body.VertexSource, AlwaysHot + ThermalShaders.Body.FragmentSource));

    /// <summary>The body shader's thermal branch, whether or not the sight is switched on.</summary>
    const string AlwaysHot = "#ifndef " + ThermalShaders.Keyword + "\n#define " + ThermalShaders.Keyword + " 1\n#endif\n";
}
