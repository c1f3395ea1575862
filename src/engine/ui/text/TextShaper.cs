using System.Text;
using Farlane.Engine.Maths;
using SkiaSharp;

namespace Farlane.Engine.Ui;

/// <summary>Shapes parsed text with HarfBuzz, run by run of the face that has each character, sprites in between.</summary>
internal static class TextShaper
{
    public static ShapedText Shape(RichText.Parsed parsed, Font font, SpriteSheet? sheet)
    {
        var plain = parsed.Plain;
        var shaped = new ShapedText(plain, font.Ascent, font.Descent, font.LineHeight);
        using var skFont = new SKFont(font.Typeface, Font.ShapingSize);
        var sprite = 0;
        var i = 0;
        while (i < plain.Length)
        {
            if (plain[i] == RichText.SpriteMark && sprite < parsed.Sprites.Count && parsed.Sprites[sprite].At == i)
            {
                var (_, index, name) = parsed.Sprites[sprite++];
                var found = (sheet ?? SpriteSheet.Default)?.Find(index, name);
                var aspect = found is null || found.Size.Y <= 0 ? 1f : found.Size.X / found.Size.Y;
                shaped.Glyphs.Add(new ShapedGlyph(i, aspect * (font.Ascent + font.Descent), Sprite: found));
                i++;
                continue;
            }
            var face = FaceFor(font, plain, i);
            var end = i + CharLength(plain, i);
            while (end < plain.Length && plain[end] != RichText.SpriteMark && FaceFor(font, plain, end) == face) end += CharLength(plain, end);
            ShapeRun(shaped, face, plain, i, end);
            i = end;
        }
        ApplyColors(shaped, parsed);
        return shaped;
    }

    static void ShapeRun(ShapedText shaped, Font face, string plain, int start, int end)
    {
        var text = plain[start..end];
        using var skFont = new SKFont(face.Typeface, Font.ShapingSize);
        // The buffer is filled with the string's own UTF-16 units, so each glyph's cluster is an index into the
        // string; text given as UTF-8 would count bytes, and every glyph after a non-ASCII letter would point past it.
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(text);
        buffer.GuessSegmentProperties();
        var result = face.Shaper.Shape(buffer, skFont);
        var count = result.Codepoints.Length;
        for (var g = 0; g < count; g++)
        {
            var next = g + 1 < count ? result.Points[g + 1].X : result.Width;
            var advance = (next - result.Points[g].X) / Font.ShapingSize;
            var cluster = (int)result.Clusters[g];
            shaped.Glyphs.Add(new ShapedGlyph(start + cluster, advance, face, (ushort)result.Codepoints[g]));
        }
    }

    static Font FaceFor(Font font, string plain, int i)
    {
        var c = plain[i];
        if (c is '\n' or '\r' or '\t' || char.IsWhiteSpace(c)) return font;
        var codepoint = char.IsHighSurrogate(c) && i + 1 < plain.Length ? char.ConvertToUtf32(c, plain[i + 1]) : c;
        return font.Has(codepoint) ? font : Font.Fallback(codepoint) ?? font;
    }

    static int CharLength(string plain, int i) => char.IsHighSurrogate(plain[i]) && i + 1 < plain.Length ? 2 : 1;

    static void ApplyColors(ShapedText shaped, RichText.Parsed parsed)
    {
        if (parsed.Colors.Count == 0) return;
        var glyphs = shaped.Glyphs;
        for (var g = 0; g < glyphs.Count; g++)
        {
            Color? color = null;
            foreach (var (start, length, c) in parsed.Colors)
                if (glyphs[g].Char >= start && glyphs[g].Char < start + length) color = c;
            if (color is not null) glyphs[g] = glyphs[g] with { Color = color };
        }
    }

    /// <summary>Plain text without tags, for fields the player types into.</summary>
    public static RichText.Parsed Literal(string text) => new() { Plain = text };

    public static string Caps(string text) => new StringBuilder(text).ToString().ToUpperInvariant();
}
