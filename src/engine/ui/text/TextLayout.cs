namespace Farlane.Engine.Ui;

/// <summary>
/// Breaks shaped text into lines at a size and a width: at spaces, after hyphens and at a <see cref="WordBreak"/>,
/// between any two characters of scripts written without spaces, and inside a word only when the word alone is wider
/// than the line, never through a letter's marks.
/// </summary>
internal static class TextLayout
{
    /// <summary>
    /// The zero-width space: where a text marks a line break that shows no hyphen, between the words of a long
    /// compound or between Thai words, which are written without spaces. It takes no room and is never drawn.
    /// </summary>
    public const char WordBreak = '\u200B';

    /// <summary>Fills <paramref name="lines"/> and returns the widest line; <paramref name="brokeWord"/> tells whether a word had to be split.</summary>
    public static float Lines(ShapedText text, float size, float width, bool wrap, List<TextLine> lines, out bool brokeWord) =>
        Lines(text, size, width, wrap, lines, out brokeWord, out _);

    /// <summary>
    /// As <see cref="Lines(ShapedText, float, float, bool, List{TextLine}, out bool)"/>; <paramref name="brokeUnspaced"/>
    /// tells whether a line ended between two characters of a script written without spaces.
    /// </summary>
    static float Lines(ShapedText text, float size, float width, bool wrap, List<TextLine> lines, out bool brokeWord, out bool brokeUnspaced)
    {
        lines.Clear();
        brokeWord = false;
        brokeUnspaced = false;
        var lastBreakUnspaced = false;
        var glyphs = text.Glyphs;
        var plain = text.Plain;
        var start = 0;
        var x = 0f;
        var lastBreak = -1;
        var widest = 0f;
        for (var i = 0; i < glyphs.Count; i++)
        {
            var c = plain[glyphs[i].Char];
            if (c == '\n')
            {
                widest = MathF.Max(widest, Emit(text, size, start, i, lines));
                start = i + 1;
                x = 0f;
                lastBreak = -1;
                continue;
            }
            var advance = glyphs[i].Advance * size;
            if (wrap && x + advance > width + 1e-3f && i > start && !char.IsWhiteSpace(c))
            {
                var cut = lastBreak > start ? lastBreak : i;
                if (lastBreak > start && lastBreakUnspaced) brokeUnspaced = true;
                if (cut == i && lastBreak <= start)
                {
                    brokeWord = true;
                    while (cut > start + 1 && !Splits(text, cut)) cut--;
                }
                widest = MathF.Max(widest, Emit(text, size, start, cut, lines));
                start = cut;
                while (start < glyphs.Count && plain[glyphs[start].Char] == ' ') start++;
                x = 0f;
                for (var j = start; j < i; j++) x += glyphs[j].Advance * size;
                lastBreak = -1;
            }
            if (i < start) continue;
            x += advance;
            if (c is ' ' or '-' or WordBreak) (lastBreak, lastBreakUnspaced) = (i + 1, false);
            else if (i + 1 < glyphs.Count && (IsUnspaced(c) || IsUnspaced(plain[glyphs[i + 1].Char])) && MayBreakBetween(c, plain[glyphs[i + 1].Char])
                && Splits(text, i + 1)) (lastBreak, lastBreakUnspaced) = (i + 1, true);
        }
        widest = MathF.Max(widest, Emit(text, size, start, glyphs.Count, lines));
        return widest;
    }

    /// <summary>The height of the lines, baseline spacing times the count.</summary>
    public static float Height(ShapedText text, float size, float lineSpacing, int lineCount) =>
        lineCount * text.LineHeight * size * lineSpacing;

    /// <summary>
    /// The largest whole size from <paramref name="max"/> down to <paramref name="min"/> at which the text fits the
    /// box without splitting a word; <paramref name="min"/> when none does. Unwrapped text must fit on its own lines.
    /// Japanese and Chinese may break between any two characters, but a short label, as a loanword in kana is, reads
    /// best whole: where it fits unbroken at no less than <see cref="UnbrokenShare"/> of the size that breaking gives
    /// it, it takes that size instead.
    /// </summary>
    public static float BestFit(ShapedText text, float min, float max, float width, float height, float lineSpacing, List<TextLine> scratch, bool wrap = true)
    {
        var fit = Largest(text, MathF.Floor(max), min, width, height, lineSpacing, scratch, wrap, whole: false, out var brokeUnspaced);
        if (fit is not { } size) return min;
        if (!brokeUnspaced) return size;
        return Largest(text, size - 1f, MathF.Max(min, MathF.Ceiling(size * UnbrokenShare - 1e-3f) - 1f), width, height, lineSpacing, scratch, wrap, whole: true, out _) ?? size;
    }

    /// <summary>
    /// The largest whole size from <paramref name="from"/> down to just above <paramref name="above"/> at which the text
    /// fits without splitting a word, nor, when <paramref name="whole"/>, breaking between characters written without
    /// spaces; none when no size does. <paramref name="brokeUnspaced"/> tells whether the size found breaks so.
    /// </summary>
    static float? Largest(ShapedText text, float from, float above, float width, float height, float lineSpacing, List<TextLine> scratch, bool wrap, bool whole, out bool brokeUnspaced)
    {
        for (var size = from; size > above; size--)
        {
            var widest = Lines(text, size, width, wrap, scratch, out var broke, out brokeUnspaced);
            if (!broke && !(whole && brokeUnspaced) && widest <= width + 1e-3f && Height(text, size, lineSpacing, scratch.Count) <= height + 1e-3f) return size;
        }
        brokeUnspaced = false;
        return null;
    }

    /// <summary>How far a label of a script without spaces shrinks to stay whole before it breaks between characters.</summary>
    public const float UnbrokenShare = 0.9f;

    static float Emit(ShapedText text, float size, int start, int end, List<TextLine> lines)
    {
        var trimmed = end;
        while (trimmed > start && char.IsWhiteSpace(text.Plain[text.Glyphs[trimmed - 1].Char])) trimmed--;
        var w = 0f;
        for (var i = start; i < trimmed; i++) w += text.Glyphs[i].Advance * size;
        lines.Add(new TextLine(start, end, w));
        return w;
    }

    /// <summary>
    /// Whether a line may end before glyph <paramref name="g"/> inside a word: never inside one character's glyphs,
    /// before a mark, before a Thai vowel or tone that follows its consonant, or after a Thai vowel that leads one.
    /// </summary>
    static bool Splits(ShapedText text, int g)
    {
        var glyphs = text.Glyphs;
        if (g <= 0 || g >= glyphs.Count) return true;
        if (glyphs[g].Char == glyphs[g - 1].Char) return false;
        var c = text.Plain[glyphs[g].Char];
        var before = text.Plain[glyphs[g - 1].Char];
        if (char.GetUnicodeCategory(c) is System.Globalization.UnicodeCategory.NonSpacingMark or System.Globalization.UnicodeCategory.SpacingCombiningMark
            or System.Globalization.UnicodeCategory.EnclosingMark || char.IsLowSurrogate(c)) return false;
        if (c is '\u0E30' or '\u0E32' or '\u0E33' or '\u0E45' or >= '\u0E31' and <= '\u0E3A' or >= '\u0E47' and <= '\u0E4E') return false;
        return before is not (>= '\u0E40' and <= '\u0E44');
    }

    /// <summary>
    /// Where text without spaces may break: not before closing punctuation, small kana or the long-vowel mark, and not
    /// after an opening bracket, as Japanese and Chinese readers expect.
    /// </summary>
    static bool MayBreakBetween(char before, char after) =>
        !"、。，．・：；？！）」』】〉》〕］｝ー…‥ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ々〜,.!?:;)]}%".Contains(after)
        && !"（「『【〈《〔［｛([{".Contains(before);

    /// <summary>Characters of scripts that break between any two: the CJK blocks and kana.</summary>
    static bool IsUnspaced(char c) => c is >= '\u3040' and <= '\u30FF' or >= '\u3400' and <= '\u9FFF' or >= '\uF900' and <= '\uFAFF';
}
