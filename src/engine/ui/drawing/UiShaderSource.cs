namespace Farlane.Engine.Ui;

/// <summary>
/// GLSL of the interface shader. Positions come in the canvas's space; <c>_ClipRect</c> (x, y, x max, y max) is in the
/// same space, so a rectangular mask costs one comparison. The second UV's x greys the pixel.
/// </summary>
internal static class UiShaderSource
{
    public const string Vertex = """
        layout(location = 0) in vec3 a_Position;
        layout(location = 3) in vec4 a_Color;
        layout(location = 4) in vec2 a_Uv0;
        layout(location = 5) in vec2 a_Uv1;
        uniform mat4 _ObjectToWorld;
        uniform mat4 _ViewProjection;
        out vec4 v_Color;
        out vec2 v_Uv;
        out vec2 v_Canvas;
        out float v_Grey;
        void main()
        {
            v_Color = a_Color;
            v_Uv = a_Uv0;
            v_Canvas = a_Position.xy;
            v_Grey = a_Uv1.x;
            gl_Position = _ViewProjection * _ObjectToWorld * vec4(a_Position, 1.0);
        }
        """;

    public const string Fragment = """
        in vec4 v_Color;
        in vec2 v_Uv;
        in vec2 v_Canvas;
        in float v_Grey;
        uniform sampler2D _MainTex;
        uniform vec4 _ClipRect;
        out vec4 o_Color;
        void main()
        {
            if (v_Canvas.x < _ClipRect.x || v_Canvas.y < _ClipRect.y || v_Canvas.x > _ClipRect.z || v_Canvas.y > _ClipRect.w) discard;
            vec4 c = texture(_MainTex, v_Uv) * v_Color;
            float luma = dot(c.rgb, vec3(0.2126, 0.7152, 0.0722));
            c.rgb = mix(c.rgb, vec3(luma * 0.55), v_Grey);
            c.a *= mix(1.0, 0.6, v_Grey);
            if (c.a <= 0.002) discard;
            o_Color = c;
        }
        """;
}
