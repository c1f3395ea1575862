namespace Farlane.Engine.Rendering.Shaders;

/// <summary>
/// For the interface: texture times vertex colour times <c>_Color</c>, in display colour so that a colour from the
/// theme shows exactly as written. Straight alpha by default; PREMULTIPLIED for premultiplied textures such as glyph
/// atlases (pair it with <see cref="BlendMode.Premultiplied"/>). GREY desaturates everything drawn; the second UV's x
/// greys one vertex's share, so that a disabled widget batches with live ones. CLIP_RECT discards outside
/// <c>_ClipRect</c> (x min, y min, x max, y max in the mesh's own units, a canvas's for its batches) for rectangular masks, and
/// ALPHA_CLIP drops transparent texels so that a mask drawn with a stencil write takes the image's shape. The
/// material's stencil state does the rest of masking; depth is neither tested nor written by the interface materials.
/// </summary>
static class InterfaceGlsl
{
    public const string Vertex = """
        #include "farlane/common"
        #include "farlane/transform"

        uniform vec4 _Color = vec4(1.0);
        out vec4 v_Color;
        out vec2 v_Uv;
        out vec2 v_Local;
        out float v_Grey;

        void main()
        {
            gl_Position = _ViewProj * (_ObjectToWorld * vec4(a_Position, 1.0));
            vec4 c = a_Color * _Color;
            v_Color = vec4(Encode(c.rgb), c.a);
            v_Uv = a_Uv0;
            v_Local = a_Position.xy;
            v_Grey = a_Uv1.x;
        }
        """;

    public const string Fragment = """
        #include "farlane/common"

        uniform sampler2D _MainTex;
        uniform vec4 _ClipRect = vec4(-1e9, -1e9, 1e9, 1e9);
        in vec4 v_Color;
        in vec2 v_Uv;
        in vec2 v_Local;
        in float v_Grey;
        out vec4 o_Color;

        void main()
        {
        #ifdef CLIP_RECT
            if (v_Local.x < _ClipRect.x || v_Local.y < _ClipRect.y || v_Local.x > _ClipRect.z || v_Local.y > _ClipRect.w) discard;
        #endif
            vec4 t = texture(_MainTex, v_Uv);
            t.rgb = Encode(t.rgb);
        #ifdef PREMULTIPLIED
            vec4 c = t * vec4(v_Color.rgb * v_Color.a, v_Color.a);
        #else
            vec4 c = t * v_Color;
        #endif
            float greyed = v_Grey;
        #ifdef GREY
            greyed = 1.0;
        #endif
            float grey = dot(c.rgb, vec3(0.299, 0.587, 0.114));
            c.rgb = mix(c.rgb, vec3(grey), 0.85 * greyed);
            c.a *= mix(1.0, 0.6, greyed);
        #ifdef ALPHA_CLIP
            if (c.a < 0.004) discard;
        #endif
            o_Color = c;
        }
        """;
}
