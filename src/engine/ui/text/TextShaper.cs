using System.Text;
using Farlane.Engine.Maths;

namespace Farlane.Engine.Ui;

/// <summary>
/// Shapes parsed text with HarfBuzz, run by run of the face that has each character and of one direction, sprites in
/// between: letters join and marks sit on their letters in every script.
/// </summary>
internal static class TextShaper
{
    public static ShapedText Shape(RichText.Parsed parsed, Font font, SpriteSheet? sheet)
    {
        var plain = parsed.Plain;
        var shaped = new ShapedText(plain, font.Ascent, font.Descent, font.LineHeight);
        byte[]? levels = null;
        if (Bidi.HasRightToLeft(plain))
        {
            levels = new byte[plain.Length];
            Bidi.Levels(plain, levels);
            shaped.RightToLeft = true;
        }
        var sprite = 0;
        var i = 0;
        while (i < plain.Length)
        {
            var level = levels?[i] ?? 0;
            if (plain[i] == RichText.SpriteMark && sprite < parsed.Sprites.Count && parsed.Sprites[sprite].At == i)
            {
                var (_, index, name) = parsed.Sprites[sprite++];
                var found = (sheet ?? SpriteSheet.Default)?.Find(index, name);
                var aspect = found is null || found.Size.Y <= 0 ? 1f : found.Size.X / found.Size.Y;
                shaped.Glyphs.Add(new ShapedGlyph(i, aspect * (font.Ascent + font.Descent), Sprite: found, Level: level));
                i++;
                continue;
            }
            var face = FaceFor(font, plain, i);
            var end = i + CharLength(plain, i);
            while (end < plain.Length && plain[end] != RichText.SpriteMark && (levels?[end] ?? 0) == level && (FaceFor(font, plain, end) == face || SitsOn(face, plain[end])))
                end += CharLength(plain, end);
            ShapeRun(shaped, face, plain, i, end, level);
            i = end;
        }
        ApplyColors(shaped, parsed);
        return shaped;
    }

    /// <summary>
    /// Shapes one run of a face and a level. HarfBuzz gives a right-to-left run in the order it shows, so its glyphs
    /// are turned back to the order of the text; the line puts them right again when it reorders by level.
    /// </summary>
    static void ShapeRun(ShapedText shaped, Font face, string plain, int start, int end, byte level)
    {
        // The buffer holds the whole string as context and shapes [start, end), so clusters are indices into the
        // string itself and a letter joins as its neighbours outside the run ask.
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(plain, start, end - start);
        buffer.Direction = level % 2 == 1 ? HarfBuzzSharp.Direction.RightToLeft : HarfBuzzSharp.Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        face.Shaper.Shape(buffer);
        var infos = buffer.GlyphInfos;
        var positions = buffer.GlyphPositions;
        var count = infos.Length;
        var reversed = level % 2 == 1;
        for (var k = 0; k < count; k++)
        {
            var g = reversed ? count - 1 - k : k;
            var p = positions[g];
            shaped.Glyphs.Add(new ShapedGlyph((int)infos[g].Cluster, Font.EmsOf(p.XAdvance), face, (ushort)infos[g].Codepoint,
                OffsetX: Font.EmsOf(p.XOffset), OffsetY: Font.EmsOf(p.YOffset), Level: level));
        }
    }

    static Font FaceFor(Font font, string plain, int i)
    {
        var c = plain[i];
        if (c is '\n' or '\r' or '\t' or TextLayout.WordBreak || char.IsWhiteSpace(c)) return font;
        var codepoint = char.IsHighSurrogate(c) && i + 1 < plain.Length ? char.ConvertToUtf32(c, plain[i + 1]) : c;
        return font.FaceFor(codepoint);
    }

    /// <summary>A mark stays in its letter's run when that face has it, so that it is placed over the letter.</summary>
    static bool SitsOn(Font face, char c) =>
        char.GetUnicodeCategory(c) is System.Globalization.UnicodeCategory.NonSpacingMark or System.Globalization.UnicodeCategory.EnclosingMark && face.Has(c);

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
