namespace Farlane.Engine.Ui;

/// <summary>
/// GLSL of the interface shader, on the renderer's shared attribute layout and matrices. Positions come in the
/// canvas's space; <c>_ClipRect</c> (x, y, x max, y max) is in the same space, so a rectangular mask costs one
/// comparison. The second UV's x greys the pixel. Colours are blended in display encoding, so a theme colour shows
/// exactly as written.
/// </summary>
internal static class UiShaderSource
{
    public const string Vertex = """
        #include "farlane/common"
        #include "farlane/transform"

        out vec4 v_Color;
        out vec2 v_Uv;
        out vec2 v_Canvas;
        out float v_Grey;

        void main()
        {
            v_Color = vec4(Encode(a_Color.rgb), a_Color.a);
            v_Uv = a_Uv0;
            v_Canvas = a_Position.xy;
            v_Grey = a_Uv1.x;
            gl_Position = _ViewProj * (_ObjectToWorld * vec4(a_Position, 1.0));
        }
        """;

    public const string Fragment = """
        #include "farlane/common"

        uniform sampler2D _MainTex;
        uniform vec4 _ClipRect = vec4(-1e9, -1e9, 1e9, 1e9);
        in vec4 v_Color;
        in vec2 v_Uv;
        in vec2 v_Canvas;
        in float v_Grey;
        out vec4 o_Color;

        void main()
        {
            if (v_Canvas.x < _ClipRect.x || v_Canvas.y < _ClipRect.y || v_Canvas.x > _ClipRect.z || v_Canvas.y > _ClipRect.w) discard;
            vec4 t = texture(_MainTex, v_Uv);
            vec4 c = vec4(Encode(t.rgb), t.a) * v_Color;
            float luma = dot(c.rgb, vec3(0.2126, 0.7152, 0.0722));
            c.rgb = mix(c.rgb, vec3(luma * 0.55), v_Grey);
            c.a *= mix(1.0, 0.6, v_Grey);
            if (c.a <= 0.002) discard;
            o_Color = c;
        }
        """;
}
