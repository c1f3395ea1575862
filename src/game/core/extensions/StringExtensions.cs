using System.Globalization;
using System.Text;

namespace Farlane.Core;

public static class StringExtensions
{
    const string Ellipsis = "...";

    /// <summary>The parts between occurrences of the separator; empty parts are kept.</summary>
    public static string[] Split(this string text, string separator) => text.Split([separator], StringSplitOptions.None);

    /// <summary>The text cut to <paramref name="length"/> characters, the last three of them dots.</summary>
    public static string ShortenTo(this string text, int length) =>
        length >= text.Length ? text : text[..(length - Ellipsis.Length)] + Ellipsis;

    /// <summary>Removes as many characters as <paramref name="search"/> has, starting at <paramref name="pos"/>; they are not compared.</summary>
    public static string DeleteString(this string text, string search, int pos) => text.Remove(pos, search.Length);

    public static string ReplaceAt(this string text, int index, int length, string replace) =>
        text.Remove(index, Math.Min(length, text.Length - index)).Insert(index, replace);

    /// <summary>Reads pairs of hexadecimal digits as character codes; the empty text when the text is not such pairs.</summary>
    public static string ConvertHex(this string hex)
    {
        try
        {
            if (hex.Length % 2 != 0) throw new FormatException($"\"{hex}\" has an odd number of hexadecimal digits.");
            var text = new StringBuilder(hex.Length / 2);
            for (var i = 0; i < hex.Length; i += 2)
                text.Append((char)int.Parse(hex.AsSpan(i, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture));
            return text.ToString();
        }
        catch (FormatException e)
        {
            Console.WriteLine(e.Message);
            return "";
        }
    }

    /// <summary>
    /// Wraps the text to lines of <paramref name="fitLength"/> characters: at a line break already there (when asked),
    /// else at the last blank, else by cutting the word with a hyphen.
    /// </summary>
    public static string FitIn(this string text, int fitLength, bool checkForNewlines)
    {
        var work = new StringBuilder(text);
        var pos = 0;
        while (text.Length - pos > fitLength)
        {
            var end = pos + fitLength;
            if (checkForNewlines && LastIndexOf(work, '\n', end, pos) is var newline and >= 0) { pos = newline; continue; }
            if (LastIndexOf(work, ' ', end, pos) is var blank and >= 0)
            {
                work[blank] = '\n';
                pos = blank;
                continue;
            }
            work.Insert(end - 1, "-\n");
            pos = end;
        }
        return work.ToString();
    }

    /// <summary>The last index from <paramref name="from"/> down to just above <paramref name="downTo"/> holding the character, or -1.</summary>
    static int LastIndexOf(StringBuilder text, char c, int from, int downTo)
    {
        for (var i = Math.Min(from, text.Length - 1); i > downTo; i--)
            if (text[i] == c) return i;
        return -1;
    }
}
