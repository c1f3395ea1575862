namespace Farlane.Dev;

/// <summary>
/// A column whose cells name rows of another table: every id in a cell (lists split at ';' and '|') must be among
/// the <see cref="Targets"/> of its row, apart from the <see cref="None"/> ids that stand for nothing. Columns may be a family
/// ("enemy_id_wave" matches "enemy_id_wave3").
/// </summary>
public sealed record TableReference(string File, string Column, string What, Func<IReadOnlyDictionary<string, string>, IReadOnlyCollection<string>> Targets, params string[] None)
{
    public bool IsFamily { get; init; }

    public bool Covers(string column) =>
        IsFamily ? column.StartsWith(Column, StringComparison.Ordinal) && column.Length > Column.Length && column[Column.Length..].All(char.IsAsciiDigit) : column == Column;
}
