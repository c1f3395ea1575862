using System.Globalization;

namespace Farlane.Core;

/// <summary>
/// The row parsers of every data-row loader. A row maps column names to cell text; a column counts only when it is
/// present and not empty, and an absent column leaves the destination as it was. Numbers are read in the invariant
/// culture, so a table reads the same on every device.
/// </summary>
public static class DictionaryExtensions
{
    /// <summary>The last value looked up; the parsers share it, so they are main-thread only.</summary>
    public static string val = "";

    const NumberStyles FloatStyle = NumberStyles.Float | NumberStyles.AllowThousands;
    const NumberStyles IntStyle = NumberStyles.Integer;

    public static bool IsFieldCorrect(this IReadOnlyDictionary<string, string> row, string key) =>
        row.TryGetValue(key, out var text) && !string.IsNullOrEmpty(text);

    public static bool TryParseFloat(this IReadOnlyDictionary<string, string> row, string key, ref float value)
    {
        if (!Lookup(row, key)) return false;
        var ok = float.TryParse(val, FloatStyle, CultureInfo.InvariantCulture, out var parsed);
        value = parsed;
        return ok;
    }

    public static bool TryParseInt(this IReadOnlyDictionary<string, string> row, string key, ref int value)
    {
        if (!Lookup(row, key)) return false;
        var ok = int.TryParse(val, IntStyle, CultureInfo.InvariantCulture, out var parsed);
        value = parsed;
        return ok;
    }

    public static bool TryParseBool(this IReadOnlyDictionary<string, string> row, string key, ref bool value)
    {
        if (!Lookup(row, key)) return false;
        var ok = bool.TryParse(val.Trim(), out var parsed);
        value = parsed;
        return ok;
    }

    static bool Lookup(IReadOnlyDictionary<string, string> row, string key)
    {
        if (!row.TryGetValue(key, out var text) || string.IsNullOrEmpty(text)) return false;
        val = text;
        return true;
    }
}
