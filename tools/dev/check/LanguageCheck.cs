using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Dev;

/// <summary>
/// Every shipped language held to English: each English id present and no other, the same placeholders and the same
/// colour and sprite tags in each text, no "#ARGH" or "#FOARGH", every character in the language's row of the
/// character list and drawn by the shipped faces in both weights, and the row as the texts make it now. A language
/// whose table is not in the content yet is not held to anything.
/// </summary>
public static partial class LanguageCheck
{
    public const string CharactersResource = "Raw/language_characters";
    const int MostListed = 12;

    /// <summary>The text of each shipped language, by id, read through the game's own loader; English first.</summary>
    public static Dictionary<string, Dictionary<string, string>> ShippedTexts()
    {
        var texts = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        var before = StringManager.currentLangId;
        try
        {
            foreach (var id in StringManager.supportedLangs)
            {
                if (!Ships(id)) continue;
                StringManager.currentLangId = id;
                GameDataHolder.LoadTranslation();
                texts[id] = StringManager.strings.ToDictionary(p => p.Key, p => p.Value.text, StringComparer.Ordinal);
            }
        }
        finally
        {
            StringManager.currentLangId = before;
            GameDataHolder.LoadTranslation();
        }
        return texts;
    }

    public static bool Ships(string id) => Resources.Exists("Raw/" + GameDataHolder.TranslationPrefix + id);

    public static List<string> Run()
    {
        var problems = new List<string>();
        var texts = ShippedTexts();
        var rows = Rows(Resources.Load<TextAsset>(CharactersResource)!.Text);
        var english = texts[StringManager.DefaultLangId];
        foreach (var (id, table) in texts)
        {
            var file = GameDataHolder.TranslationPrefix + id + ".txt";
            if (id != StringManager.DefaultLangId) problems.AddRange(AgainstEnglish(file, table, english));
            foreach (var (textId, text) in table)
                if (text.Contains(StringManager.MissingText, StringComparison.Ordinal) || text.Contains(StringData.FormatFailedText, StringComparison.Ordinal))
                    problems.Add($"{file}: \"{textId}\" shows a failure marker: \"{text}\"");
            problems.AddRange(Characters(id, table, rows));
        }
        return problems;
    }

    /// <summary>Ids missing or extra, and texts whose placeholders or tags differ from the English text of their id.</summary>
    public static List<string> AgainstEnglish(string file, IReadOnlyDictionary<string, string> table, IReadOnlyDictionary<string, string> english)
    {
        var problems = new List<string>();
        var missing = english.Keys.Where(id => !table.ContainsKey(id)).ToList();
        if (missing.Count > 0) problems.Add($"{file}: {missing.Count} English id(s) missing: {Listed(missing)}");
        var extra = table.Keys.Where(id => !english.ContainsKey(id)).ToList();
        if (extra.Count > 0) problems.Add($"{file}: {extra.Count} id(s) that English lacks: {Listed(extra)}");
        foreach (var (id, text) in table)
        {
            if (!english.TryGetValue(id, out var source)) continue;
            var (want, got) = (Marks(source), Marks(text));
            if (!want.SequenceEqual(got))
                problems.Add($"{file}: \"{id}\" has {Shown(got)} where English has {Shown(want)}");
        }
        return problems;
    }

    /// <summary>The row of a language that its texts make: every character they draw, in capitals too, and the digits that fill them.</summary>
    public static string Row(IEnumerable<string> texts, string id)
    {
        var caps = CapsCulture(id);
        var found = new SortedSet<int>();
        for (var d = '0'; d <= '9'; d++) found.Add(d);
        foreach (var text in texts)
            foreach (var rune in Drawn(text).EnumerateRunes())
            {
                // Format characters, such as the mark of a line break inside a word, take no glyph of a face.
                if (Rune.IsControl(rune) || rune.Value == RichText.SpriteMark || Rune.GetUnicodeCategory(rune) == UnicodeCategory.Format) continue;
                found.Add(rune.Value);
                found.Add(Rune.ToUpper(rune, caps).Value);
            }
        var row = new StringBuilder();
        foreach (var value in found) row.Append(char.ConvertFromUtf32(value));
        return row.ToString();
    }

    /// <summary>The character list with each shipped language's row made from its texts, the rows of the others kept.</summary>
    public static string Rewritten(string current, IReadOnlyDictionary<string, Dictionary<string, string>> texts)
    {
        var rows = Rows(current);
        foreach (var (id, table) in texts) rows[id] = Row(table.Values, id);
        var file = new StringBuilder("short_name\tunique_characters\n");
        foreach (var id in StringManager.supportedLangs)
            if (rows.TryGetValue(id, out var row)) file.Append(id).Append('\t').Append(row).Append('\n');
        return file.ToString();
    }

    public static Dictionary<string, string> Rows(string file)
    {
        var rows = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var line in file.Split('\n').Skip(1))
        {
            var tab = line.IndexOf('\t');
            if (tab > 0) rows.TryAdd(line[..tab], line[(tab + 1)..].TrimEnd('\r'));
        }
        return rows;
    }

    /// <summary>What of a text is drawn: no tags, no placeholders, doubled braces as one.</summary>
    static string Drawn(string text) => RichText.Parse(Placeholder().Replace(text, "")).Plain.Replace("{{", "{").Replace("}}", "}");

    static List<string> Characters(string id, IReadOnlyDictionary<string, string> table, IReadOnlyDictionary<string, string> rows)
    {
        var problems = new List<string>();
        var made = Row(table.Values, id);
        if (!rows.TryGetValue(id, out var row))
        {
            problems.Add($"language_characters.txt: no row for \"{id}\"; ./dev characters writes it");
            return problems;
        }
        var lacking = made.EnumerateRunes().Where(r => !row.Contains(r.ToString(), StringComparison.Ordinal)).Select(r => r.ToString()).ToList();
        if (lacking.Count > 0) problems.Add($"language_characters.txt: the row of \"{id}\" lacks {Listed(lacking)}, which its texts use");
        if (row != made) problems.Add($"language_characters.txt: the row of \"{id}\" is stale; ./dev characters writes it from the texts");
        var before = Font.Language;
        Font.Language = id;
        var undrawn = made.EnumerateRunes().Where(r => !Font.Regular.Draws(r.Value) || !Font.CondensedBold.Draws(r.Value))
            .Select(r => $"{r} (U+{r.Value:X4})").ToList();
        Font.Language = before;
        if (undrawn.Count > 0)
            problems.Add($"{GameDataHolder.TranslationPrefix}{id}.txt: no shipped face draws {Listed(undrawn)}; tools/fonts/make_faces.py makes the faces from the character list");
        return problems;
    }

    /// <summary>The placeholders and tags of a text, in order of kind: what must come through a translation unchanged.</summary>
    static List<string> Marks(string text)
    {
        var marks = new List<string>();
        foreach (Match m in Placeholder().Matches(text)) marks.Add(m.Value);
        foreach (Match m in Tag().Matches(text)) marks.Add(m.Value.ToLowerInvariant());
        marks.Sort(StringComparer.Ordinal);
        return marks;
    }

    static CultureInfo CapsCulture(string id) => id == "tr" ? CultureInfo.GetCultureInfo("tr-TR") : CultureInfo.InvariantCulture;

    static string Shown(List<string> marks) => marks.Count == 0 ? "no placeholder or tag" : string.Join(" ", marks);

    static string Listed(List<string> items) =>
        string.Join(", ", items.Take(MostListed)) + (items.Count > MostListed ? $" and {items.Count - MostListed} more" : "");

    [GeneratedRegex(@"(?<!\{)\{\d+(,-?\d+)?(:[^{}]*)?\}")]
    private static partial Regex Placeholder();

    [GeneratedRegex(@"</?color(=[^>]*)?>|<sprite(=| name=)[^>]*>", RegexOptions.IgnoreCase)]
    private static partial Regex Tag();
}
