using System.Globalization;
using System.Text;
using Farlane.Engine.Maths;

namespace Farlane.Engine.Ui;

/// <summary>
/// The tags text may carry: <c>&lt;color=#RRGGBB&gt;</c> or <c>&lt;color=name&gt;</c> up to <c>&lt;/color&gt;</c> (they
/// nest), <c>&lt;sprite=N&gt;</c> and <c>&lt;sprite name=x&gt;</c>. Anything else in angle brackets stays as written, so a
/// typo shows instead of vanishing.
/// </summary>
public static class RichText
{
    /// <summary>Stands for an inline sprite in the plain text.</summary>
    public const char SpriteMark = '\uFFFC';

    static readonly Dictionary<string, Color> names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["red"] = Color.Red,
        ["green"] = Color.Green,
        ["blue"] = Color.Blue,
        ["grey"] = Color.Gray,
        ["gray"] = Color.Gray,
        ["yellow"] = new(1f, 0.92f, 0.016f),
        ["orange"] = new(1f, 0.5f, 0f),
    };

    /// <summary>Names a colour for <c>&lt;color=name&gt;</c>, as the theme does for "gain" and "lack".</summary>
    public static void NameColor(string name, Color color) => names[name] = color;

    /// <summary>What the tags leave: the text to draw, a colour for each character that has one, and the sprites.</summary>
    public sealed class Parsed
    {
        public string Plain { get; internal set; } = "";
        public List<(int Start, int Length, Color Color)> Colors { get; } = [];
        public List<(int At, int Index, string? Name)> Sprites { get; } = [];
    }

    public static Parsed Parse(string source)
    {
        var parsed = new Parsed();
        var plain = new StringBuilder(source.Length);
        var stack = new List<(Color Color, int Start)>();
        var i = 0;
        while (i < source.Length)
        {
            if (source[i] == '<' && source.IndexOf('>', i) is var close and > 0)
            {
                var tag = source.AsSpan(i + 1, close - i - 1);
                if (TryTag(tag, plain, stack, parsed))
                {
                    i = close + 1;
                    continue;
                }
            }
            plain.Append(source[i++]);
        }
        while (stack.Count > 0) Pop(stack, plain.Length, parsed);
        parsed.Plain = plain.ToString();
        parsed.Colors.Sort((a, b) => a.Start.CompareTo(b.Start));
        return parsed;
    }

    static bool TryTag(ReadOnlySpan<char> tag, StringBuilder plain, List<(Color, int)> stack, Parsed parsed)
    {
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            if (stack.Count == 0) return false;
            Pop(stack, plain.Length, parsed);
            return true;
        }
        if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            var value = Unquote(tag[6..]);
            Color color;
            if (value.Length > 0 && value[0] == '#')
            {
                if (value.Length is not (7 or 9) || !uint.TryParse(value[1..], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out _)) return false;
                color = Color.Hex(value.ToString());
            }
            else if (!names.TryGetValue(value.ToString(), out color)) return false;
            Flush(stack, plain.Length, parsed);
            stack.Add((color, plain.Length));
            return true;
        }
        if (tag.StartsWith("sprite=", StringComparison.OrdinalIgnoreCase))
        {
            if (!int.TryParse(Unquote(tag[7..]), NumberStyles.None, CultureInfo.InvariantCulture, out var index)) return false;
            parsed.Sprites.Add((plain.Length, index, null));
            plain.Append(SpriteMark);
            return true;
        }
        if (tag.StartsWith("sprite name=", StringComparison.OrdinalIgnoreCase))
        {
            var name = Unquote(tag[12..]);
            if (name.Length == 0) return false;
            parsed.Sprites.Add((plain.Length, -1, name.ToString()));
            plain.Append(SpriteMark);
            return true;
        }
        return false;
    }

    /// <summary>Closes the innermost colour; the one outside it resumes from here.</summary>
    static void Pop(List<(Color Color, int Start)> stack, int at, Parsed parsed)
    {
        var (color, start) = stack[^1];
        if (at > start) parsed.Colors.Add((start, at - start, color));
        stack.RemoveAt(stack.Count - 1);
        if (stack.Count > 0) stack[^1] = (stack[^1].Color, at);
    }

    /// <summary>Ends the span of the colour in force before a nested one opens.</summary>
    static void Flush(List<(Color Color, int Start)> stack, int at, Parsed parsed)
    {
        if (stack.Count == 0) return;
        var (color, start) = stack[^1];
        if (at > start) parsed.Colors.Add((start, at - start, color));
        stack[^1] = (color, at);
    }

    static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value)
    {
        value = value.Trim();
        return value.Length >= 2 && value[0] is '"' or '\'' && value[^1] == value[0] ? value[1..^1] : value;
    }
}
