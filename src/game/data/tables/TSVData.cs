using Farlane.Engine.Scene;

namespace Farlane.Data;

/// <summary>
/// One tab-separated table: a list of rows, each a map from column name to cell text. The first line sets the width;
/// the header line names the columns and data starts at a given line. "#IGNORE" in a row's first cell skips the row,
/// "#EOF" ends the table, and a column named "#IGNORE" or with no name is dropped. Empty lines, a final line break
/// among them, are no rows. Cells are taken as they stand, apart from a written "\n" becoming a line break.
/// </summary>
public sealed class TSVData
{
    public const string IgnoreMarker = "#IGNORE";
    public const string EndMarker = "#EOF";
    const string TextExtension = ".txt";
    const int StandardHeaderRow = 1;
    const int StandardFirstDataRow = 2;

    public static readonly string[] newlineChars = ["\r\n", "\n"];

    public readonly List<Dictionary<string, string>> list = [];
    readonly List<int> lines = [];

    /// <summary>
    /// Each table read from a built-in text, before its loader sees it: the content check listens, to learn which
    /// columns each loader asks for and to place what it reports.
    /// </summary>
    public static event Action<TSVData>? FileRead;

    /// <summary>The path or name the table was read from.</summary>
    public string Source { get; private set; } = "";

    /// <summary>The header line's names by column position, dropped columns included; empty for an empty table.</summary>
    public string[] Columns { get; private set; } = [];

    public Dictionary<string, string> this[int rowIndex] => list[rowIndex];

    public int Count => list.Count;

    public void Add(Dictionary<string, string> rowDict) => Add(rowDict, 0);

    /// <summary>The 1-based line of the text that a row came from, for messages; 0 for a row added by hand.</summary>
    public int LineOf(int rowIndex) => lines[rowIndex];

    void Add(Dictionary<string, string> rowDict, int line)
    {
        list.Add(rowDict);
        lines.Add(line);
    }

    public static string GetTag() => "[TSVData] ";

    public static TSVData GetDataFromTSVFile(string filePath) =>
        GetDataFromTSVFileCustom(filePath, StandardHeaderRow, StandardFirstDataRow);

    public static TSVData GetDataFromTSVFileCustom(string filePath, int descriptorRowNo, int dataCount)
    {
        var table = GetDataFromTSVText(ReadResource(filePath), descriptorRowNo, dataCount, filePath);
        FileRead?.Invoke(table);
        return table;
    }

    public static TSVData GetDataFromTSVFileTranslation(string filePath, int descriptorRowNo, int dataCount) =>
        GetDataFromTSVFileCustom(filePath, descriptorRowNo, dataCount);

    public static TSVData GetDataFromTSVTextTranslation(string text, int descriptorRowNo, int dataCount) =>
        GetDataFromTSVText(text, descriptorRowNo, dataCount);

    public static TSVData GetDataFromTSVText(string text, int descriptorRowNo, int dataCount) =>
        GetDataFromTSVText(text, descriptorRowNo, dataCount, "table text");

    /// <summary>Reads the table; <paramref name="source"/> names it in the error of a line that cannot be read.</summary>
    public static TSVData GetDataFromTSVText(string text, int descriptorRowNo, int dataCount, string source)
    {
        var matrix = GetMatrixFromTSVText(text, source);
        var table = new TSVData { Source = source };
        if (matrix.Length <= dataCount) return table;
        if (descriptorRowNo >= matrix.Length)
            throw new TableException(source, 0, $"the header line {descriptorRowNo + 1} is past the last of its {matrix.Length} lines");
        var header = matrix[descriptorRowNo]
            ?? throw new TableException(source, descriptorRowNo + 1, "is the header line but holds no column names");
        table.Columns = header;
        for (var line = dataCount; line < matrix.Length; line++)
        {
            var cells = matrix[line];
            if (cells is null) continue;
            if (cells[0] == IgnoreMarker) continue;
            if (cells[0] == EndMarker) break;
            var row = new Dictionary<string, string>(header.Length, StringComparer.Ordinal);
            for (var i = 0; i < header.Length; i++)
            {
                var name = header[i];
                if (name.Length == 0 || name == IgnoreMarker || row.ContainsKey(name)) continue;
                row[name] = cells[i].Replace("\\n", "\n", StringComparison.Ordinal);
            }
            table.Add(row, line + 1);
        }
        return table;
    }

    public static string[]?[] GetMatrixFromTSVText(string text) => GetMatrixFromTSVText(text, "table text");

    /// <summary>
    /// The cells of every line, cut to the first line's width; an empty line gives none. A line with fewer cells than
    /// the first fails the whole read, naming the line.
    /// </summary>
    public static string[]?[] GetMatrixFromTSVText(string text, string source)
    {
        var lines = text.Split(newlineChars, StringSplitOptions.None);
        var width = lines[0].Split('\t').Length;
        var matrix = new string[]?[lines.Length];
        for (var i = 0; i < lines.Length; i++)
        {
            if (lines[i].Length == 0 && i > 0) continue;
            var cells = lines[i].Split('\t');
            if (cells.Length < width)
                throw new TableException(source, i + 1, $"has {cells.Length} cells where the first line has {width}");
            matrix[i] = cells.Length == width ? cells : cells[..width];
        }
        return matrix;
    }

    /// <summary>
    /// The cells of a text file of the data folder, by its relative name there such as "tables/extra.txt"; a name that
    /// would climb out of the data folder is refused. The file is closed however the read ends. Nothing in the game
    /// reads a table from the data folder; a developer's tools may.
    /// </summary>
    public static string[]?[] GetMatrixFromTSVFile(string filePath)
    {
        using var reader = new StreamReader(Farlane.Engine.Storage.DataFiles.PathOf(filePath));
        return GetMatrixFromTSVText(reader.ReadToEnd(), filePath);
    }

    /// <summary>The built-in text at the path without ".txt"; a missing one names the path.</summary>
    static string ReadResource(string filePath)
    {
        var path = filePath.Replace(TextExtension, "", StringComparison.Ordinal);
        return Resources.Load<TextAsset>(path)?.Text
            ?? throw new TableException(filePath, 0, $"there is no built-in text \"{path}\"");
    }
}

/// <summary>When a table file was last brought up to date. Kept with the tables; nothing in the game makes or reads one.</summary>
[Serializable]
public sealed class TSVFileMetadata
{
    public DateTime? updatedTime;
}
