/*
 * Supplies the GPU programs and the material settings that the HUD's sprites draw with. One vertex
 * stage feeds every fragment stage: it multiplies the vertex colour by the material's "_Color" and
 * passes on the texture coordinates and the position before the object's transform. Each shader is
 * built and registered when its property is first read, then kept in a static field, so materials
 * share it. A caller hands one of these shaders to Transparent and sets colour and uniforms on the
 * material it gets back.
 */
using Farlane.Engine.Rendering;

namespace Farlane.Content.Hud;

/// <summary>
/// The HUD's shaders: sprites that grey out by "_GrayscaleFactor", the health bar that fills by "_Progress" across
/// "MinX".."MaxX", the dial that empties clockwise by "_Progress", and the scope blend, a dark field with a clear
/// circle of "_InnerRadius".
/// </summary>
static class HudShaders
{
    /// <summary>
    /// The outputs here must match the "in" declarations of each fragment stage by name and type.
    /// v_Local is taken before ToWorld, so lengths measured on it grow and shrink with the object's
    /// scale.
    /// </summary>
    const string Vertex = """
        #include "farlane/common"
        #include "farlane/transform"

        uniform vec4 _Color = vec4(1.0);
        out vec4 v_Color;
        out vec2 v_Uv;
        out vec2 v_Local;

        void main()
        {
            vec3 worldPos, n;
            ToWorld(worldPos, n);
            gl_Position = _ViewProj * vec4(worldPos, 1.0);
            v_Color = a_Color * _Color;
            v_Uv = a_Uv0;
            v_Local = a_Position.xy;
        }
        """;

    /// <summary>
    /// Greying also darkens: at factor 1 white comes out as 0.8 before Encode. Alpha is left alone,
    /// so a sprite can fade and grey independently.
    /// </summary>
    const string GreyFragment = """
        #include "farlane/common"

        uniform sampler2D _MainTex;
        uniform float _GrayscaleFactor = 0.0;
        in vec4 v_Color;
        in vec2 v_Uv;
        in vec2 v_Local;
        out vec4 o_Color;

        void main()
        {
            vec4 c = v_Color * texture(_MainTex, v_Uv);
            float grey = dot(c.rgb, vec3(0.299, 0.587, 0.114));
            c.rgb = mix(c.rgb, vec3(grey * 0.8), _GrayscaleFactor);
            o_Color = vec4(Encode(c.rgb), c.a);
        }
        """;

    /// <summary>
    /// The filled part sits at the MaxX end: with "_Progress" 0.25 the step passes only where along
    /// is 0.75 or more. MinX and MaxX must differ, since their difference is the divisor.
    /// </summary>
    const string BarFragment = """
        #include "farlane/common"

        uniform sampler2D _MainTex;
        uniform float _Progress = 1.0;
        uniform float MinX = 0.0;
        uniform float MaxX = 1.0;
        uniform vec4 _EmptyColor = vec4(0.0, 0.0, 0.0, 0.55);
        in vec4 v_Color;
        in vec2 v_Uv;
        in vec2 v_Local;
        out vec4 o_Color;

        void main()
        {
            vec4 shape = texture(_MainTex, v_Uv);
            float along = (v_Uv.x - MinX) / (MaxX - MinX);
            float filled = step(1.0 - _Progress, along);
            vec4 c = mix(_EmptyColor, v_Color, filled);
            // The shape's own colour carries the rim and the shine; its alpha cuts the pill.
            c.rgb *= shape.rgb;
            o_Color = vec4(Encode(c.rgb), c.a * shape.a);
        }
        """;

    /// <summary>
    /// Alpha is zero inside "_InnerRadius" and reaches the material's own alpha "_Softness" further
    /// out, at 0.07925 with the defaults. The radius is in the quad's unscaled units, which is why
    /// HudRoot can fit the circle to the lens by scaling the object.
    /// </summary>
    const string BlendFragment = """
        #include "farlane/common"

        uniform float _InnerRadius = 0.07525;
        uniform float _Softness = 0.004;
        in vec4 v_Color;
        in vec2 v_Uv;
        in vec2 v_Local;
        out vec4 o_Color;

        void main()
        {
            float r = length(v_Local);
            float dark = smoothstep(_InnerRadius, _InnerRadius + _Softness, r);
            o_Color = vec4(Encode(v_Color.rgb), clamp(v_Color.a, 0.0, 1.0) * dark);
        }
        """;

    /// <summary>
    /// atan takes x first, so turn is 0 at the top, 0.25 at the right and 0.75 at the left; the +
    /// 1.0 with fract brings the negative left half into range. At "_Progress" 0.25 only the
    /// quarter from top to right keeps the material's colour.
    /// </summary>
    const string GaugeFragment = """
        #include "farlane/common"

        uniform sampler2D _MainTex;
        uniform float _Progress = 1.0;
        uniform vec4 _EmptyColor = vec4(0.0, 0.0, 0.0, 0.45);
        in vec4 v_Color;
        in vec2 v_Uv;
        in vec2 v_Local;
        out vec4 o_Color;

        void main()
        {
            vec4 shape = texture(_MainTex, v_Uv);
            // Clockwise from the top, as a dial empties.
            vec2 d = v_Uv - vec2(0.5);
            float turn = fract(atan(d.x, d.y) / 6.2831853 + 1.0);
            vec4 c = turn <= _Progress ? v_Color : _EmptyColor;
            o_Color = vec4(Encode(c.rgb * shape.rgb), c.a * shape.a);
        }
        """;

    /// <summary>
    /// A ring on a quad: "_Radius" and "_Thickness" in the quad's own units (its half-width is 0.5), filled clockwise
    /// from the top to the share "_Angle", or anticlockwise when "_Reverse" is set, with soft edges.
    /// </summary>
    const string RingFragment = """
        #include "farlane/common"

        uniform float _Angle = 1.0;
        uniform float _Radius = 0.19;
        uniform float _Thickness = 0.016;
        uniform float _Reverse = 0.0;
        uniform float _Softness = 0.004;
        in vec4 v_Color;
        in vec2 v_Uv;
        in vec2 v_Local;
        out vec4 o_Color;

        void main()
        {
            vec2 d = v_Uv - vec2(0.5);
            float r = length(d);
            float half_ = _Thickness * 0.5;
            float band = 1.0 - smoothstep(half_ - _Softness, half_ + _Softness, abs(r - _Radius));
            float turn = fract(atan(d.x, d.y) / 6.2831853 + 1.0);
            if (_Reverse > 0.5) turn = 1.0 - turn;
            float filled = _Angle >= 0.999 ? 1.0 : step(turn, _Angle);
            o_Color = vec4(Encode(v_Color.rgb), v_Color.a * band * filled);
        }
        """;

    static Shader? grey, bar, blend, gauge, ring;

    /// <summary>
    /// With the default uniforms the band is solid within 0.004 of the radius and gone beyond
    /// 0.012. From 0.999 up "_Angle" counts as a full ring, which skips the comparison at the seam.
    /// </summary>
    public static Shader Ring => ring ??= Shader.Register(new Shader("Farlane/HudRing", Vertex, RingFragment));

    public static Shader Grey => grey ??= Shader.Register(new Shader("Farlane/HudSprite", Vertex, GreyFragment));
    public static Shader Bar => bar ??= Shader.Register(new Shader("Farlane/HudBar", Vertex, BarFragment));
    public static Shader Gauge => gauge ??= Shader.Register(new Shader("Farlane/HudGauge", Vertex, GaugeFragment));
    public static Shader Blend => blend ??= Shader.Register(new Shader("Farlane/ScopeBlend", Vertex, BlendFragment));

    /// <summary>
    /// Each call makes a new material, so the boss blend can be black while other sprites use the
    /// same grey shader. With depth neither tested nor written, sorting order decides what covers
    /// what: the scope blend lies at depth 2, nearer than the controls at 5, yet draws behind them
    /// because its order is 1024 against their 5120.
    /// </summary>
    public static Material Transparent(string name, Shader shader) => new(name, shader)
    {
        Blend = BlendMode.Alpha,
        Cull = CullMode.Off,
        DepthWrite = false,
        DepthTest = false,
        RenderQueue = RenderQueue.Transparent,
        CastsShadows = false,
    };
}
