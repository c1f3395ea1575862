namespace Farlane.Engine.Rendering.Shaders;

/// <summary>
/// Passes over a whole picture: one triangle that covers the viewport, with <c>v_Uv</c> running over the source's
/// part <c>_SourceRect</c> (offset xy, size zw; all of it by default). <c>_MainTex</c> is the source.
/// </summary>
static class FullScreenGlsl
{
    public const string Vertex = """
        uniform vec4 _SourceRect = vec4(0.0, 0.0, 1.0, 1.0);
        out vec2 v_Uv;

        void main()
        {
            vec2 corner = vec2(float((gl_VertexID << 1) & 2), float(gl_VertexID & 2));
            v_Uv = _SourceRect.xy + corner * _SourceRect.zw;
            gl_Position = vec4(corner * 2.0 - 1.0, 0.0, 1.0);
        }
        """;

    public const string CopyFragment = """
        uniform sampler2D _MainTex;
        in vec2 v_Uv;
        out vec4 o_Color;

        void main() { o_Color = texture(_MainTex, v_Uv); }
        """;
}
