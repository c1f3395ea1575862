using Farlane.Content.Fonts;
using Farlane.Engine.Ui;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Content.Fonts;

public class ScriptFacesTests
{
    static ShapedText Shape(string text) => TextShaper.Shape(TextShaper.Literal(text), Font.Regular, null);

    [Fact]
    public void Arabic_letters_take_their_joined_forms_and_thai_marks_take_no_room() => Isolated.Run(() =>
    {
        ScriptFaces.Register();
        var alone = Shape("ب");
        // Three beh in a row: initial, medial and final, kept in the order of the text.
        var joined = Shape("ببب");
        Assert.True(joined.RightToLeft);
        Assert.Equal([0, 1, 2], joined.Glyphs.Select(g => g.Char));
        Assert.All(joined.Glyphs, g => Assert.Equal("NotoSansArabic-Regular", g.Font!.Name));
        var forms = joined.Glyphs.Select(g => g.Glyph).ToArray();
        Assert.Equal(3, forms.Distinct().Count());
        Assert.DoesNotContain(alone.Glyphs[0].Glyph, forms);

        // Ko kai with the vowel sara ii and the tone mai ek above it is as wide as ko kai alone.
        var consonant = Shape("ก").Glyphs.Sum(g => g.Advance);
        var syllable = Shape("กี่");
        Assert.Equal("NotoSansThai-Regular", syllable.Glyphs[0].Font!.Name);
        Assert.Equal(consonant, syllable.Glyphs.Sum(g => g.Advance), 3);
    });

    [Fact]
    public void A_han_character_takes_the_face_of_the_language_being_read() => Isolated.Run(() =>
    {
        ScriptFaces.Register();
        // Both faces carry 人, which each draws in its own country's way; Latin stays in Open Sans whatever the language.
        foreach (var (language, face) in new[] { ("jp", "NotoSansJP-Regular"), ("zh", "NotoSansSC-Regular") })
        {
            Font.Language = language;
            Assert.Equal(face, Font.Regular.FaceFor('人').Name);
            Assert.Same(Font.Regular, Font.Regular.FaceFor('A'));
        }
    });
}
