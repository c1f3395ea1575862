using System.Globalization;

namespace Farlane.Data;

/// <summary>
/// The strict ways of reading a table cell, beside the lenient row parsers: a cell that is read must hold a valid
/// value, and a broken one stops the load with the column, the text and what was expected. "Column" reads whenever
/// the column exists (so every row must fill it); "Filled" reads only a present, non-empty cell. Numbers are read in
/// the invariant culture. The table load adds the file and line to the message.
/// </summary>
public static class TableCells
{
    const NumberStyles IntegerStyle = NumberStyles.Integer;
    const NumberStyles FloatStyle = NumberStyles.Float | NumberStyles.AllowThousands;

    public static bool ReadColumn(this Dictionary<string, string> row, string key, ref int value)
    {
        if (!row.TryGetValue(key, out var text)) return false;
        value = Int(key, text);
        return true;
    }

    public static bool ReadColumn(this Dictionary<string, string> row, string key, ref short value)
    {
        if (!row.TryGetValue(key, out var text)) return false;
        value = Short(key, text);
        return true;
    }

    public static bool ReadColumn(this Dictionary<string, string> row, string key, ref float value)
    {
        if (!row.TryGetValue(key, out var text)) return false;
        value = Float(key, text);
        return true;
    }

    public static bool ReadColumn(this Dictionary<string, string> row, string key, ref string value)
    {
        if (!row.TryGetValue(key, out var text)) return false;
        value = text;
        return true;
    }

    public static bool ReadColumn<T>(this Dictionary<string, string> row, string key, ref T value) where T : struct, Enum
    {
        if (!row.TryGetValue(key, out var text)) return false;
        value = Enum<T>(key, text);
        return true;
    }

    public static bool ReadFilled(this Dictionary<string, string> row, string key, ref int value)
    {
        if (!row.TryGetValue(key, out var text) || text.Length == 0) return false;
        value = Int(key, text);
        return true;
    }

    public static bool ReadFilled(this Dictionary<string, string> row, string key, ref float value)
    {
        if (!row.TryGetValue(key, out var text) || text.Length == 0) return false;
        value = Float(key, text);
        return true;
    }

    public static bool ReadFilled(this Dictionary<string, string> row, string key, ref string value)
    {
        if (!row.TryGetValue(key, out var text) || text.Length == 0) return false;
        value = text;
        return true;
    }

    public static bool ReadFilled<T>(this Dictionary<string, string> row, string key, ref T value) where T : struct, Enum
    {
        if (!row.TryGetValue(key, out var text) || text.Length == 0) return false;
        value = Enum<T>(key, text);
        return true;
    }

    /// <summary>
    /// Runs <paramref name="load"/> on every row that has cells, in table order. A row the loader refuses fails with
    /// its line, so the table load can name the file in front.
    /// </summary>
    public static void ForEachRow(TSVData table, Action<Dictionary<string, string>> load) =>
        ReadRowsWhile(table, row =>
        {
            load(row);
            return true;
        });

    /// <summary>As <see cref="ForEachRow"/>, until <paramref name="load"/> answers false.</summary>
    public static void ReadRowsWhile(TSVData table, Func<Dictionary<string, string>, bool> load)
    {
        for (var i = 0; i < table.Count; i++)
        {
            var row = table[i];
            if (row.Count == 0) continue;
            bool more;
            try
            {
                more = load(row);
            }
            catch (FormatException error)
            {
                throw new FormatException($"line {table.LineOf(i)}, {error.Message}", error);
            }
            if (!more) return;
        }
    }

    /// <summary>A cell of a column that every table of its kind must have; an empty cell is 0.</summary>
    public static int RequiredInt(this Dictionary<string, string> row, string key)
    {
        if (!row.TryGetValue(key, out var text)) throw new FormatException($"column \"{key}\" is missing, and this table needs it");
        return text.Length == 0 ? 0 : Int(key, text);
    }

    /// <summary>The cell's text when the column is present and filled, else the empty text.</summary>
    public static string Filled(this Dictionary<string, string> row, string key) =>
        row.TryGetValue(key, out var text) ? text : "";

    /// <summary>The integers of a list cell; empty pieces are dropped.</summary>
    public static List<int> Ints(string key, string text, char[] separators)
    {
        var pieces = text.Split(separators, StringSplitOptions.RemoveEmptyEntries);
        var values = new List<int>(pieces.Length);
        foreach (var piece in pieces) values.Add(Int(key, piece));
        return values;
    }

    /// <summary>The decimal numbers of a list cell; empty pieces are dropped.</summary>
    public static List<float> Floats(string key, string text, char[] separators)
    {
        var pieces = text.Split(separators, StringSplitOptions.RemoveEmptyEntries);
        var values = new List<float>(pieces.Length);
        foreach (var piece in pieces) values.Add(Float(key, piece));
        return values;
    }

    public static int Int(string key, string text) =>
        int.TryParse(text, IntegerStyle, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"column \"{key}\": \"{text}\" is not a whole number");

    public static short Short(string key, string text) =>
        short.TryParse(text, IntegerStyle, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"column \"{key}\": \"{text}\" is not a whole number from {short.MinValue} to {short.MaxValue}");

    public static float Float(string key, string text) =>
        float.TryParse(text, FloatStyle, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"column \"{key}\": \"{text}\" is not a number");

    public static T Enum<T>(string key, string text) where T : struct, Enum =>
        System.Enum.TryParse<T>(text, out var value) && System.Enum.IsDefined(value)
            ? value
            : throw new FormatException($"column \"{key}\": \"{text}\" is not one of {string.Join(", ", System.Enum.GetNames<T>())}");
}
