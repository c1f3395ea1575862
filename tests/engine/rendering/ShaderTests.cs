using Farlane.Engine.Rendering;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Engine.Rendering;

public class ShaderTests
{
    [Fact]
    public void Only_the_keywords_a_source_tests_make_variants() => Isolated.Run(() =>
    {
        var shader = new Shader("test/keywords", """
            #ifdef GLOW
            #endif
            #if defined(SKINNED) && !defined( WET )
            #endif
            #ifndef FOG_OFF
            #endif
            void main() { float GLOWING = 1.0; }
            """, "void main() {}");
        Assert.Equal(new[] { "FOG_OFF", "GLOW", "SKINNED", "WET" }, shader.Keywords.Order().ToArray());
        Assert.False(shader.HasOwnShadowCaster);
    });

    [Fact]
    public void Includes_are_pasted_in_and_their_keywords_count() => Isolated.Run(() =>
    {
        Shader.RegisterInclude("test/piece", "#ifdef SHADOW_CASTER\n#endif\nfloat Piece() { return 1.0; }");
        var shader = new Shader("test/include", "#include \"test/piece\"\nvoid main() {}", "void main() {}");
        Assert.Contains("float Piece()", shader.ExpandedVertexSource);
        Assert.True(shader.HasOwnShadowCaster);
    });

    [Fact]
    public void An_unknown_include_names_itself_and_the_shader() => Isolated.Run(() =>
    {
        var shader = new Shader("test/missing", "#include \"test/nowhere\"\n", "void main() {}");
        var error = Assert.Throws<InvalidOperationException>(() => shader.ExpandedVertexSource);
        Assert.Contains("test/missing", error.Message);
        Assert.Contains("test/nowhere", error.Message);
    });

    [Fact]
    public void The_built_in_lit_shader_offers_its_documented_keywords() => Isolated.Run(() =>
    {
        var keywords = BuiltinShaders.Lit.Keywords;
        foreach (var k in new[] { "TEXTURED", "ALPHA_TEST", "UNSHADOWED", "SKINNED", "QUALITY_HIGH" })
            Assert.Contains(k, keywords);
    });
}
