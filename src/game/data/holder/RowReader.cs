using System.Globalization;

namespace Farlane.Data;

/// <summary>
/// The holder's own reading of table cells, in the invariant culture. A cell that must hold a number and does not
/// fails with the table, line, column and text, so that the boot can say what is wrong.
/// </summary>
internal readonly struct RowReader(TSVData table, int index, string file)
{
    public Dictionary<string, string> Row => table[index];

    public bool Has(string column) => Row.ContainsKey(column);

    public bool HasValue(string column) => Row.TryGetValue(column, out var cell) && cell.Length > 0;

    /// <summary>The integer in the column, which must hold one; <paramref name="absent"/> when there is no such column.</summary>
    public int Int(string column, int absent) => Row.TryGetValue(column, out var cell) ? ParseInt(column, cell) : absent;

    public float Float(string column, float absent) => Row.TryGetValue(column, out var cell) ? ParseFloat(column, cell) : absent;

    public int ParseInt(string column, string cell) =>
        int.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : throw NotANumber(column, cell);

    public float ParseFloat(string column, string cell) =>
        float.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : throw NotANumber(column, cell);

    public TableException Error(string cause) => new(file, table.LineOf(index), cause);

    TableException NotANumber(string column, string cell) => Error($"column \"{column}\": \"{cell}\" is not a number");
}
