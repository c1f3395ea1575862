/*
 * Parses tab-separated text in two passes: GetMatrixFromTSVText cuts it into a rectangle of cells,
 * then GetDataFromTSVText finds the header line, chooses the columns to keep and builds the rows.
 * Lines above the header give no rows, yet the first line of the text still sets the width for the
 * whole table. A Row looks a value up by the position of its key, so its two arrays must stay
 * parallel.
 */
using System.Collections;
using System.Text;

namespace Zelvo.GoogleDriveAccess;

/// <summary>
/// One tab-separated table as the download tool reads it: the column names of its header line and a row per line
/// after it. Lines "#IGNORE" skip, a line "#EOF" ends the table, and of repeated column names the first wins.
/// </summary>
public sealed class TSVData : IEnumerable<TSVData.Row>
{
    /// <summary>
    /// Counted from 1, so one line stands above the column names by default.
    /// </summary>
    public const int DefaultDescriptorRowNumber = 2;
    /// <summary>
    /// Both are needed: splitting at "\n" alone would leave a "\r" on the last cell of lines that
    /// end in "\r\n".
    /// </summary>
    public static readonly string[] newlineChars = ["\r\n", "\n"];

    public const string IgnoreMarker = "#IGNORE";
    public const string EndMarker = "#EOF";

    public string[] keys = [];
    public List<Row> rows = [];

    public IReadOnlyList<string> Keys => keys;
    public Row this[int index] => rows[index];
    public int Count => rows.Count;
    public void Add(Row row) => rows.Add(row);
    public Row? FindRow(Predicate<Row> predicate) => rows.Find(predicate);

    public static TSVData GetDataFromTSVFile(string filePath, int descriptorRowNumber) =>
        GetDataFromTSVText(File.ReadAllText(filePath), descriptorRowNumber);

    public static string[][] GetMatrixFromTSVFile(string filePath) => GetMatrixFromTSVText(File.ReadAllText(filePath));

    /// <summary>
    /// Every line cut at its tabs, as wide as the first line. The line break that ends a text's last line starts no
    /// line of its own. A line narrower than the first is an out-of-range error.
    /// </summary>
    public static string[][] GetMatrixFromTSVText(string text)
    {
        var lines = text.Split(newlineChars, StringSplitOptions.None);
        // "a\tb\n" splits into "a\tb" and "", and the empty piece is dropped. Only one goes, so a
        // further blank line at the end still counts as a line. Empty text keeps its single empty
        // line, so lines[0] exists.
        if (lines.Length > 1 && lines[^1].Length == 0) lines = lines[..^1];
        var width = lines[0].Split('\t').Length;
        var matrix = new string[lines.Length][];
        for (var i = 0; i < lines.Length; i++)
        {
            var cells = lines[i].Split('\t');
            if (cells.Length < width)
                throw new ArgumentOutOfRangeException(nameof(text), $"line {i + 1} has {cells.Length} cells where the first line has {width}");
            // Cells past the first line's width are cut: after a first line of two cells,
            // "1\t2\t3" keeps 1 and 2.
            matrix[i] = cells[..width];
        }
        return matrix;
    }

    public static TSVData GetDataFromTSVText(string text, int descriptorRowNumber)
    {
        var data = new TSVData();
        var matrix = GetMatrixFromTSVText(text);
        // -1 asks for the default; any other number below 1 is refused.
        var header = descriptorRowNumber == -1 ? DefaultDescriptorRowNumber : descriptorRowNumber;
        if (header < 1) throw new ArgumentOutOfRangeException(nameof(descriptorRowNumber), $"the header line is counted from 1, not {descriptorRowNumber}");
        if (matrix.Length <= header) return data;
        var names = matrix[header - 1].Select(c => c.Trim()).ToArray();
        var repeat = new bool[names.Length];
        var taken = new List<int>();
        var keys = new List<string>();
        // Collects the kept columns: the names "id", "", "name", "id" give taken = 0, 2 and keys =
        // id, name. Unnamed columns are left out, and a repeat is marked by the first column of
        // that name.
        for (var c = 0; c < names.Length; c++)
        {
            if (names[c].Length == 0 || repeat[c]) continue;
            for (var later = c + 1; later < names.Length; later++)
                if (names[later] == names[c]) repeat[later] = true;
            taken.Add(c);
            keys.Add(names[c]);
        }
        data.keys = [.. keys];
        for (var i = header; i < matrix.Length; i++)
        {
            var line = matrix[i];
            // Markers count only in the first cell and must match exactly, since data cells are
            // not trimmed. The width check has already run, so marker lines, and lines after the
            // end marker, must be as wide as the first line.
            if (line[0] == IgnoreMarker) continue;
            if (line[0] == EndMarker) break;
            var row = new Row();
            // The rows share the table's one keys array, so a change inside it shows in each of
            // them; values is a new array per row.
            row.Init(data.keys, taken.Select(c => line[c]).ToArray());
            data.rows.Add(row);
        }
        return data;
    }

    public string GetDebugString()
    {
        var s = new StringBuilder(string.Join('\t', keys));
        // The header is joined with tabs but the values with commas, so this text cannot be parsed
        // back as a table.
        foreach (var row in rows) s.Append('\n').Append(string.Join(", ", row.values));
        return s.ToString();
    }

    public IEnumerator<Row> GetEnumerator() => rows.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public static string GetTag() => "[TSVData] ";

    /// <summary>One line of a table: a value for each of the table's column names, in their order.</summary>
    public sealed class Row : IEnumerable<KeyValuePair<string, string>>
    {
        public string[] keys = [];
        public string[] values = [];

        /// <summary>
        /// Keeps the given arrays without copying them or comparing their lengths.
        /// </summary>
        public void Init(string[] keys, string[] values)
        {
            this.keys = keys;
            this.values = values;
        }

        /// <summary>
        /// Matches the name by exact case and throws when it is absent; TryGetValue gives false and
        /// null instead.
        /// </summary>
        public string this[string key] => Array.IndexOf(keys, key) is var i and >= 0
            ? values[i] : throw new ArgumentOutOfRangeException(nameof(key), $"\"{key}\" is not a column of this table");

        public int Count => values.Length;
        public bool ContainsKey(string key) => Array.IndexOf(keys, key) >= 0;

        public bool TryGetValue(string key, out string? value)
        {
            var i = Array.IndexOf(keys, key);
            value = i >= 0 ? values[i] : null;
            return i >= 0;
        }

        public string DebugKeysString() => string.Join(", ", keys);
        public string DebugValsString() => string.Join(", ", values);

        public string ToDebugString()
        {
            var s = new StringBuilder("{");
            for (var i = 0; i < keys.Length; i++) s.Append("\n\t").Append(keys[i]).Append(": ").Append(values[i]);
            return s.Append("\n}").ToString();
        }

        public IEnumerator<KeyValuePair<string, string>> GetEnumerator()
        {
            for (var i = 0; i < keys.Length; i++) yield return new(keys[i], values[i]);
        }

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
