/*
 * Loads the game's tables while listening to each file read, then compares what the loaders asked
 * for with what the files contain. Each table's rows are replaced by copies whose key comparer is
 * a recorder, so an ordinary lookup by a loader leaves a trace. After loading, the readings are
 * grouped by source and go through three checks: unread columns, cells that do not parse, and ids
 * without a target. Recording must start after the rows are copied and stop before the checks,
 * since both steps look up keys themselves.
 */
using System.Globalization;
using Farlane.Data;

namespace Farlane.Dev;

/// <summary>
/// Runs the real table loaders and reports, by file, line and column: a table that does not load, a column that no
/// loader reads, a cell that a lenient parser would silently read as 0, and an id that names nothing. Which columns
/// a loader reads is learnt by watching its lookups, so the check needs no list of them.
/// </summary>
public static class TableCheck
{
    /// <summary>
    /// A cell such as "3;5|7" holds three ids: 3, 5 and 7.
    /// </summary>
    static readonly char[] listSeparators = [';', '|'];

    /// <summary>A table as read: its rows, and the recorder that saw the loader's lookups.</summary>
    sealed record Read(TSVData Table, ColumnRecorder Recorder);

    /// <summary>
    /// The load action has to read the tables anew, since only files read during the call are
    /// checked. The event and the load error are static, so runs must not overlap. Exceptions other
    /// than TableException pass to the caller once the listener is removed.
    /// </summary>
    public static List<string> Run(Action load, LenientColumns lenient, IReadOnlyList<TableReference> references)
    {
        var reads = new List<Read>();
        void Watch(TSVData table)
        {
            var recorder = new ColumnRecorder(lenient);
            // The rows are swapped inside the table itself, so the loader that goes on to use it
            // works on the recorded copies.
            for (var i = 0; i < table.Count; i++) table.list[i] = new Dictionary<string, string>(table.list[i], recorder);
            // Copying hashes each column name through the recorder. Listening any earlier would
            // mark all columns as asked for.
            recorder.Listening = true;
            reads.Add(new Read(table, recorder));
        }
        var problems = new List<string>();
        TSVData.FileRead += Watch;
        string? failed = null;
        try
        {
            // Clears an error left by an earlier load, which would otherwise be reported as this
            // one's.
            GameDataHolder.loadError = null;
            load();
            // A load can fail in two ways, by leaving its error here or by throwing it; both end
            // in the same report.
            if (GameDataHolder.loadError is { } error) failed = Report(problems, error);
        }
        catch (TableException error)
        {
            failed = Report(problems, error);
        }
        finally
        {
            TSVData.FileRead -= Watch;
            // The checks below look up cells in these same rows, and those lookups must not count
            // as a loader's.
            foreach (var read in reads) read.Recorder.Listening = false;
        }
        foreach (var (source, tables) in BySource(reads))
        {
            // A failed loader may have stopped partway, so columns it had not reached would
            // wrongly show as unread.
            if (source == failed) continue;
            UnknownColumns(source, tables, problems);
            BadCells(source, tables, problems);
            Dangling(source, tables, references, problems);
        }
        return problems;
    }

    /// <summary>
    /// Returns the file as the error names it, without the added path, for Run to compare with the
    /// sources.
    /// </summary>
    static string Report(List<string> problems, TableException error)
    {
        problems.Add($"{Place(error.File)}: does not load: {error.Message}");
        return error.File;
    }

    static string Place(string file) => file.StartsWith(GameDataHolder.rawDataPath, StringComparison.Ordinal) ? file : GameDataHolder.rawDataPath + file;

    /// <summary>
    /// Groups repeated readings of one file and keeps the order of first reading, so the report
    /// follows the load order.
    /// </summary>
    static List<(string Source, List<Read> Tables)> BySource(List<Read> reads)
    {
        var bySource = new List<(string, List<Read>)>();
        foreach (var read in reads)
        {
            var index = bySource.FindIndex(s => s.Item1 == read.Table.Source);
            if (index < 0) bySource.Add((read.Table.Source, [read]));
            else bySource[index].Item2.Add(read);
        }
        return bySource;
    }

    static void UnknownColumns(string source, List<Read> tables, List<string> problems)
    {
        var table = tables[^1].Table;
        // Without rows there are no row lookups to record, and each column would look unread.
        if (table.Count == 0) return;
        for (var column = 0; column < table.Columns.Length; column++)
        {
            var name = table.Columns[column];
            if (name.Length == 0 || name == TSVData.IgnoreMarker || !IsFirst(table.Columns, column)) continue;
            // One reading that asks for the column is enough, even if other loaders of the same
            // file ignore it.
            if (tables.Any(t => t.Recorder.Asked.Contains(name))) continue;
            problems.Add($"{source} line {HeaderLine(table)}, column {column + 1} \"{name}\": no loader reads this column");
        }
    }

    /// <summary>
    /// A row holds one cell per name, so a repeated name is checked only once: in "id, gold, id"
    /// the third column finds index 0 and is passed over.
    /// </summary>
    static bool IsFirst(string[] columns, int column) => Array.IndexOf(columns, columns[column]) == column;

    /// <summary>The 1-based line of the column names in the table's text; 0 when the text cannot be found again.</summary>
    static int HeaderLine(TSVData table)
    {
        var text = Engine.Scene.Resources.Load<Engine.Scene.TextAsset>(table.Source.Replace(".txt", "", StringComparison.Ordinal))?.Text ?? "";
        var header = string.Join('\t', table.Columns);
        // Empty lines are kept so that the index still counts them.
        var lines = text.Split(TSVData.newlineChars, StringSplitOptions.None);
        for (var i = 0; i < lines.Length; i++)
            if (lines[i].StartsWith(header, StringComparison.Ordinal)) return i + 1;
        return 0;
    }

    static void BadCells(string source, List<Read> tables, List<string> problems)
    {
        var table = tables[^1].Table;
        for (var column = 0; column < table.Columns.Length; column++)
        {
            var name = table.Columns[column];
            if (!IsFirst(table.Columns, column)) continue;
            // The first reading that recorded a lenient parse decides the kind. The value -1 means
            // none did; the enum's plain default of 0 would pass the test and be taken for a kind.
            if (tables.Select(t => t.Recorder.Lenient.GetValueOrDefault(name, (LenientColumns.Kind)(-1))).FirstOrDefault(k => k >= 0, (LenientColumns.Kind)(-1)) is var kind && kind < 0) continue;
            for (var row = 0; row < table.Count; row++)
            {
                // Empty and absent cells are accepted; only text that is present and does not
                // parse is reported.
                if (!table[row].TryGetValue(name, out var cell) || cell.Length == 0 || Parses(kind, cell)) continue;
                problems.Add($"{source} line {table.LineOf(row)}, column {column + 1} \"{name}\": \"{cell}\" is not {Expected(kind)}, and the loader reads it as {Fallback(kind)}");
            }
        }
    }

    /// <summary>
    /// "1.5" and "3000000000" fail as integers, the second because it overflows. " TRUE " passes as
    /// a flag, and "1,000" passes as a decimal number but not as an integer.
    /// </summary>
    static bool Parses(LenientColumns.Kind kind, string cell) => kind switch
    {
        LenientColumns.Kind.Integer => int.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out _),
        LenientColumns.Kind.Flag => bool.TryParse(cell.Trim(), out _),
        _ => float.TryParse(cell, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out _),
    };

    static string Expected(LenientColumns.Kind kind) => kind switch
    {
        LenientColumns.Kind.Integer => "a whole number",
        LenientColumns.Kind.Flag => "true or false",
        _ => "a number",
    };

    static string Fallback(LenientColumns.Kind kind) => kind == LenientColumns.Kind.Flag ? "false" : "0";

    static void Dangling(string source, List<Read> tables, IReadOnlyList<TableReference> references, List<string> problems)
    {
        var table = tables[^1].Table;
        // References give bare file names, so the folder is cut off. Without a slash the search
        // gives -1 and the whole source is kept.
        var file = source[(source.LastIndexOf('/') + 1)..];
        foreach (var reference in references)
        {
            if (reference.File != file) continue;
            for (var column = 0; column < table.Columns.Length; column++)
            {
                var name = table.Columns[column];
                if (!IsFirst(table.Columns, column) || !reference.Covers(name)) continue;
                for (var row = 0; row < table.Count; row++)
                {
                    if (!table[row].TryGetValue(name, out var cell) || cell.Length == 0) continue;
                    // Fetched for each row, because the valid ids can depend on the row's other
                    // cells.
                    var targets = reference.Targets(table[row]);
                    // Spaces and empty entries are dropped, so "12; 15;" checks 12 and 15, and
                    // each missing id gets its own line.
                    foreach (var id in cell.Split(listSeparators, StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
                        if (!reference.None.Contains(id) && !targets.Contains(id))
                            problems.Add($"{source} line {table.LineOf(row)}, column {column + 1} \"{name}\": {reference.What} {id} does not exist");
                }
            }
        }
    }
}
