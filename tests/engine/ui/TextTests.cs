using Farlane.Engine.Maths;
using Farlane.Engine.Ui;
using Xunit;

namespace Farlane.Tests.Engine.Ui;

public class TextTests
{
    /// <summary>
    /// A face whose every character is half an em wide, with ascent 0.8 and descent 0.2 em; a marked word break takes
    /// no room, as the shaper gives it none.
    /// </summary>
    static ShapedText Monospaced(string plain)
    {
        var shaped = new ShapedText(plain, 0.8f, 0.2f, 1f);
        for (var i = 0; i < plain.Length; i++) shaped.Glyphs.Add(new ShapedGlyph(i, plain[i] == TextLayout.WordBreak ? 0f : 0.5f));
        return shaped;
    }

    [Theory]
    // At size 20 each character is 10 wide.
    [InlineData("aaa bbb ccc", 80f, new[] { "aaa bbb", "ccc" })]
    [InlineData("aaa bbb ccc", 110f, new[] { "aaa bbb ccc" })]
    [InlineData("aaa\\nbb", 200f, new[] { "aaa", "bb" })]
    [InlineData("abcdefgh ij", 50f, new[] { "abcde", "fgh", "ij" })]
    [InlineData("well-known", 60f, new[] { "well-", "known" })]
    // A marked break inside a compound ends a line as a space does, showing no hyphen.
    [InlineData("aaaa\u200Bbbbbb", 60f, new[] { "aaaa", "bbbbb" })]
    [InlineData("aa\u200Bbb\u200Bcccc", 60f, new[] { "aabb", "cccc" })]
    [InlineData("aaaa\u200Bbbbbb", 100f, new[] { "aaaabbbbb" })]
    public void Lines_break_at_spaces_hyphens_and_marked_breaks_and_inside_a_word_only_when_it_must(string text, float width, string[] expected)
    {
        var shaped = Monospaced(text.Replace("\\n", "\n"));
        var lines = new List<TextLine>();
        TextLayout.Lines(shaped, 20f, width, wrap: true, lines, out var broke);
        var got = lines.Select(l => shaped.Plain[l.Start..l.End].TrimEnd(' ', '\n').Replace(TextLayout.WordBreak.ToString(), "")).ToArray();
        Assert.Equal(expected, got);
        if (text.Contains(TextLayout.WordBreak)) Assert.False(broke, "a marked break counts as a split word");
    }

    [Theory]
    // "aaa bbb" in a 70 x 40 box: at 20 it is one 70-wide line, 20 tall.
    [InlineData(70f, 40f, 20f)]
    // 60 wide: at 20 it needs two lines (40 tall) and fits; at 24 one line is 84 wide and two are 48 tall.
    [InlineData(60f, 40f, 20f)]
    // 30 x 40: "aaa" at 20 is 30 wide, but two lines are 40 tall only at 20 or less: 20.
    [InlineData(30f, 40f, 20f)]
    // 30 x 30: two lines of 15 at size 15 (each "aaa" 22.5 wide) fit; 16 makes 32 too tall.
    [InlineData(30f, 30f, 15f)]
    // 20 wide holds "aaa" (1.5 em) whole up to size 13.3: 13, on two lines 26 tall.
    [InlineData(20f, 100f, 13f)]
    // 10 wide never holds it above the minimum.
    [InlineData(10f, 100f, 10f)]
    public void Best_fit_takes_the_largest_size_that_fits_without_splitting_a_word(float width, float height, float size)
    {
        var shaped = Monospaced("aaa bbb");
        Assert.Equal(size, TextLayout.BestFit(shaped, 10f, 20f, width, height, 1f, []));
    }

    /// <summary>
    /// One long word keeps to the least size and is cut inside; marked where its parts join, it takes two lines at the
    /// full size. "aaabbb" is 3 em: 30 wide only at size 10, the least; as two lines of "aaa", 40 tall at 20.
    /// </summary>
    [Theory]
    [InlineData("aaabbb", 10f)]
    [InlineData("aaa\u200Bbbb", 20f)]
    public void Best_fit_breaks_a_long_word_where_it_is_marked_rather_than_shrinking(string text, float size) =>
        Assert.Equal(size, TextLayout.BestFit(Monospaced(text), 10f, 20f, 30f, 40f, 1f, []));

    [Theory]
    // Kana break between any two, but a label stays whole where that costs at most a tenth of its size. At 20 "アアアア"
    // is 40 wide: 36 wide it fits whole at 18, nine tenths of 20; 30 wide only at 15, so it takes two lines at 20.
    [InlineData("アアアア", 36f, 18f)]
    [InlineData("アアアア", 30f, 20f)]
    // Words with spaces between them break there at full size, however little they would shrink to stay on one line.
    [InlineData("aa aa", 48f, 20f)]
    public void Best_fit_keeps_a_label_without_spaces_whole_where_it_shrinks_little(string text, float width, float size) =>
        Assert.Equal(size, TextLayout.BestFit(Monospaced(text), 10f, 20f, width, 40f, 1f, []));

    /// <summary>In a real face a marked break takes no room: the compound is exactly as wide as its letters.</summary>
    [Fact]
    public void A_marked_word_break_takes_no_room_in_the_face()
    {
        var joined = TextShaper.Shape(TextShaper.Literal("SLUIPSCHUTTERSBLAUWDRUKKEN"), Font.CondensedBold, null);
        var marked = TextShaper.Shape(TextShaper.Literal("SLUIPSCHUTTERS\u200BBLAUWDRUKKEN"), Font.CondensedBold, null);
        Assert.Equal(joined.Glyphs.Sum(static g => g.Advance), marked.Glyphs.Sum(static g => g.Advance), 4);
        var lines = new List<TextLine>();
        var first = TextShaper.Shape(TextShaper.Literal("SLUIPSCHUTTERS"), Font.CondensedBold, null).Glyphs.Sum(static g => g.Advance) * 20f;
        TextLayout.Lines(marked, 20f, first + 1f, wrap: true, lines, out var broke);
        Assert.Equal(["SLUIPSCHUTTERS", "BLAUWDRUKKEN"], lines.Select(l => marked.Plain[l.Start..l.End].TrimEnd(TextLayout.WordBreak)));
        Assert.False(broke);
    }

    [Fact]
    public void Rich_tags_give_colours_that_nest_and_sprites_by_number_and_name()
    {
        var parsed = RichText.Parse("a<color=#FF0000>b<color=green>c</color>d</color>e<sprite=2>f<sprite name=\"gold\"><b>");
        Assert.Equal("abcde\uFFFCf\uFFFC<b>", parsed.Plain);
        Assert.Equal([(1, 1, Color.Hex("#FF0000")), (2, 1, Color.Green), (3, 1, Color.Hex("#FF0000"))], parsed.Colors);
        Assert.Equal([(5, 2, (string?)null), (7, -1, "gold")], parsed.Sprites);
    }

    [Theory]
    [InlineData("<color=nocolour>x</color>", "<color=nocolour>x</color>")]
    [InlineData("<color=#12345>x", "<color=#12345>x")]
    [InlineData("x</color>", "x</color>")]
    [InlineData("<sprite=a>", "<sprite=a>")]
    public void A_broken_tag_stays_as_written(string source, string plain) => Assert.Equal(plain, RichText.Parse(source).Plain);

    [Theory]
    [InlineData("1280 × 720")]
    [InlineData("The next free box comes in 3 h…")]
    [InlineData("It’s a “steady” shot — 7×")]
    public void Each_glyph_of_a_text_beyond_plain_ASCII_points_at_its_own_character(string text)
    {
        var shaped = TextShaper.Shape(TextShaper.Literal(text), Font.Regular, null);
        var at = shaped.Glyphs.Select(g => g.Char).ToArray();
        Assert.All(at, c => Assert.InRange(c, 0, text.Length - 1));
        Assert.Equal(at.Order(), at);
        Assert.Equal(text.Length - 1, at[^1]);
        var lines = new List<TextLine>();
        TextLayout.Lines(shaped, 20f, 1000f, wrap: true, lines, out _);
        Assert.Equal(text, shaped.Plain[lines[0].Start..lines[^1].End]);
    }

    /// <summary>The characters of <paramref name="plain"/> line by line in the order each shows them, left to right.</summary>
    static string Shown(string plain)
    {
        var shaped = Monospaced(plain);
        var levels = new byte[plain.Length];
        Bidi.Levels(plain, levels);
        for (var i = 0; i < plain.Length; i++) shaped.Glyphs[i] = shaped.Glyphs[i] with { Level = levels[i] };
        var order = new List<int>();
        var lines = new List<string>();
        for (var start = 0; start <= plain.Length;)
        {
            var end = plain.IndexOf('\n', start) is var n and >= 0 ? n : plain.Length;
            Bidi.Reorder(shaped.Glyphs, start, end, order);
            lines.Add(string.Concat(order.Select(g => plain[shaped.Glyphs[g].Char])));
            start = end + 1;
        }
        return string.Join("\n", lines);
    }

    [Theory]
    // Read from the right: the Arabic words right to left, a number and a Latin name each in their own order.
    [InlineData("ابت 12 xyz ثج", "جث xyz 12 تبا")]
    [InlineData("ابت Barrett M82 ثج", "جث Barrett M82 تبا")]
    // A decimal point and a thousands comma stay inside their number; a per cent sign goes before it in reading.
    [InlineData("ابت 1,000 و 2.5 ثج", "جث 2.5 و 1,000 تبا")]
    [InlineData("ابت 50% ثج", "جث %50 تبا")]
    // Brackets and the question mark around Arabic take its direction.
    [InlineData("(ابت)؟", "؟)تبا(")]
    // Each line keeps its own order.
    [InlineData("اب 7|xy ت", "7 با|ت xy")]
    public void A_right_to_left_line_keeps_numbers_and_latin_words_in_their_own_order(string logical, string shown)
    {
        var text = logical.Replace('|', '\n');
        Assert.True(Bidi.HasRightToLeft(text));
        Assert.Equal(shown.Replace('|', '\n'), Shown(text));
    }

    [Fact]
    public void Text_without_a_right_to_left_letter_is_left_as_it_is() =>
        Assert.False(Bidi.HasRightToLeft("Barrett M82 - 1,000 (50%) ภาษาไทย 日本語"));

    /// <summary>Capitals in the language's own rules reach the words and never a tag, so a Turkish price keeps its icon.</summary>
    [Fact]
    public void Capitals_leave_the_tags_as_they_are() => Farlane.Tests.Support.Isolated.Run(() =>
    {
        Farlane.Tests.Support.Headless.Boot();
        Text.CapsCulture = System.Globalization.CultureInfo.GetCultureInfo("tr-TR");
        var canvas = new Farlane.Engine.Scene.SceneObject("canvas").Add(new Canvas());
        float Width(bool caps, string content)
        {
            var o = new Farlane.Engine.Scene.SceneObject("text", canvas.Transform);
            o.Add(new RectTransform());
            var text = o.Add(new Text { Content = content, AllCaps = caps, Size = 20f, Wrap = false });
            text.GetLayoutSize(0, out _, out var preferred, out _);
            return preferred;
        }
        Assert.Equal(Width(false, "150<sprite=3>"), Width(true, "150<sprite=3>"));
        Assert.Equal(Width(false, "<color=#FF0000FF>İLK</color>"), Width(true, "<color=#FF0000FF>ilk</color>"));
    });

    /// <summary>
    /// Turkish writes a dotted capital I for its own words, but a rifle's name stays English wherever it stands, even
    /// inside a Turkish sentence; other languages take the common capitals throughout.
    /// </summary>
    [Fact]
    public void Capitals_follow_the_language_but_for_the_names_that_stay_english() => Farlane.Tests.Support.Isolated.Run(() =>
    {
        Text.EnglishNames = ["Prairie .270", "Kestrel Varmint"];
        var cases = new (string culture, string plain, string caps)[]
        {
            ("tr-TR", "Prairie .270", "PRAIRIE .270"),
            ("tr-TR", "Kestrel Varmint için silah seviyesi", "KESTREL VARMINT İÇİN SİLAH SEVİYESİ"),
            ("tr-TR", "ilk Prairie .270, sonra Prairie .270 ve Kestrel Varmint", "İLK PRAIRIE .270, SONRA PRAIRIE .270 VE KESTREL VARMINT"),
            ("tr-TR", "Prairie", "PRAİRİE"),
            ("", "Prairie .270 und ein Kestrel Varmint ist", "PRAIRIE .270 UND EIN KESTREL VARMINT IST"),
        };
        foreach (var (culture, plain, caps) in cases)
        {
            Text.CapsCulture = System.Globalization.CultureInfo.GetCultureInfo(culture);
            Assert.Equal(caps, Text.Capitals(plain));
        }
    });
}
