using System.Globalization;

namespace Farlane.Engine.Ui;

/// <summary>
/// Directions for text that holds right-to-left letters, which then reads right to left as a whole. Each character
/// gets a level: 1 for the right-to-left letters and what they surround, 2 for the left-to-right words and the numbers
/// inside, which keep their own order. Numbers hold their signs, decimal points and units; a neutral between two
/// runs of one direction takes it, and one between two directions takes the text's own. A line then shows its
/// glyphs by reversing every stretch at level 2, then the whole line.
/// </summary>
internal static class Bidi
{
    enum Kind : byte { Left, Right, Arabic, European, ArabicNumber, Separator, Terminator, Common, Mark, Neutral, Paragraph }

    public const byte RightToLeftLevel = 1;

    /// <summary>Whether the text holds a letter of a right-to-left script, and so reads right to left.</summary>
    public static bool HasRightToLeft(string text)
    {
        foreach (var c in text)
            if (c >= '\u0590' && KindOf(c) is Kind.Right or Kind.Arabic) return true;
        return false;
    }

    /// <summary>Fills <paramref name="levels"/> with the level of each UTF-16 unit of <paramref name="text"/>, which reads right to left.</summary>
    public static void Levels(string text, byte[] levels)
    {
        var n = text.Length;
        var kinds = new Kind[n];
        for (var i = 0; i < n; i++) kinds[i] = KindOf(text[i]);

        // A mark takes the kind of what it sits on; a number after an Arabic letter is an Arabic number.
        var strong = Kind.Right;
        for (var i = 0; i < n; i++)
        {
            if (kinds[i] == Kind.Mark) kinds[i] = i > 0 && kinds[i - 1] != Kind.Paragraph ? kinds[i - 1] : Kind.Right;
            switch (kinds[i])
            {
                case Kind.Left or Kind.Right or Kind.Arabic: strong = kinds[i]; break;
                case Kind.Paragraph: strong = Kind.Right; break;
                case Kind.European when strong == Kind.Arabic: kinds[i] = Kind.ArabicNumber; break;
            }
        }
        for (var i = 0; i < n; i++)
            if (kinds[i] == Kind.Arabic) kinds[i] = Kind.Right;

        // One separator between two numbers of a kind joins them: 1,000 and 2.5 and 10:30.
        for (var i = 1; i + 1 < n; i++)
        {
            var (before, after) = (kinds[i - 1], kinds[i + 1]);
            if (before != after || before is not (Kind.European or Kind.ArabicNumber)) continue;
            if (kinds[i] == Kind.Common || (kinds[i] == Kind.Separator && before == Kind.European)) kinds[i] = before;
        }
        // Signs and units next to a number go with it: 50%, $3, +10.
        for (var i = 0; i < n; i++)
        {
            if (kinds[i] != Kind.European) continue;
            for (var j = i - 1; j >= 0 && kinds[j] == Kind.Terminator; j--) kinds[j] = Kind.European;
            for (var j = i + 1; j < n && kinds[j] == Kind.Terminator; j++) kinds[j] = Kind.European;
        }
        for (var i = 0; i < n; i++)
            if (kinds[i] is Kind.Separator or Kind.Terminator or Kind.Common) kinds[i] = Kind.Neutral;

        // A number inside a left-to-right word run is part of it.
        strong = Kind.Right;
        for (var i = 0; i < n; i++)
        {
            if (kinds[i] is Kind.Left or Kind.Right) strong = kinds[i];
            else if (kinds[i] == Kind.Paragraph) strong = Kind.Right;
            else if (kinds[i] == Kind.European && strong == Kind.Left) kinds[i] = Kind.Left;
        }

        // Neutrals take the direction on both sides when it is one, the text's own otherwise; numbers count as right to left here.
        for (var i = 0; i < n;)
        {
            if (kinds[i] != Kind.Neutral)
            {
                i++;
                continue;
            }
            var end = i;
            while (end < n && kinds[end] == Kind.Neutral) end++;
            var before = i > 0 ? Direction(kinds[i - 1]) : Kind.Right;
            var after = end < n ? Direction(kinds[end]) : Kind.Right;
            var resolved = before == after ? before : Kind.Right;
            for (var j = i; j < end; j++) kinds[j] = resolved;
            i = end;
        }

        for (var i = 0; i < n; i++)
            levels[i] = kinds[i] is Kind.Left or Kind.European or Kind.ArabicNumber ? (byte)(RightToLeftLevel + 1) : RightToLeftLevel;
    }

    /// <summary>
    /// Puts the glyphs [<paramref name="start"/>, <paramref name="end"/>) of a line in the order they show from left to
    /// right: every stretch at or above a level reversed, from the highest level down to 1.
    /// </summary>
    public static void Reorder(List<ShapedGlyph> glyphs, int start, int end, List<int> order)
    {
        order.Clear();
        byte highest = 0;
        for (var g = start; g < end; g++)
        {
            order.Add(g);
            highest = Math.Max(highest, glyphs[g].Level);
        }
        for (var level = highest; level >= 1; level--)
        {
            for (var i = 0; i < order.Count;)
            {
                if (glyphs[order[i]].Level < level)
                {
                    i++;
                    continue;
                }
                var stretch = i;
                while (i < order.Count && glyphs[order[i]].Level >= level) i++;
                order.Reverse(stretch, i - stretch);
            }
        }
    }

    static Kind Direction(Kind kind) => kind == Kind.Left ? Kind.Left : kind == Kind.Paragraph ? Kind.Right : kind is Kind.Right or Kind.European or Kind.ArabicNumber ? Kind.Right : kind;

    static Kind KindOf(char c)
    {
        switch (c)
        {
            case >= '0' and <= '9': return Kind.European;
            case '\n': return Kind.Paragraph;
            case '+' or '-' or '\u2212': return Kind.Separator;
            case ',' or '.' or '/' or ':' or '\u00A0' or '\u060C' or '\u066B' or '\u066C': return Kind.Common;
            case '#' or '$' or '%' or '\u00B0' or '\u2030' or (>= '\u00A2' and <= '\u00A5') or (>= '\u20A0' and <= '\u20CF'): return Kind.Terminator;
            case (>= '\u0660' and <= '\u0669') or (>= '\u06F0' and <= '\u06F9'): return Kind.ArabicNumber;
            case '\u200C' or '\u200D': return Kind.Mark;
        }
        var category = char.GetUnicodeCategory(c);
        if (category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark) return Kind.Mark;
        if (c is >= '\u0590' and <= '\u05FF' or >= '\uFB1D' and <= '\uFB4F') return Kind.Right;
        if (c is >= '\u0600' and <= '\u08FF' or >= '\uFB50' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFF')
            return char.IsLetter(c) || category == UnicodeCategory.OtherPunctuation || category == UnicodeCategory.Format ? Kind.Arabic : Kind.Neutral;
        if (char.IsLetter(c) || category is UnicodeCategory.SpacingCombiningMark or UnicodeCategory.OtherNumber or UnicodeCategory.DecimalDigitNumber
            or UnicodeCategory.LetterNumber) return Kind.Left;
        return Kind.Neutral;
    }
}
