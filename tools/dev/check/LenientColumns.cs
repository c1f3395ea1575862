namespace Farlane.Dev;

/// <summary>
/// The columns that the row loaders read with the forgiving parsers, which take a cell that is no number as 0: the
/// names the compiled code hands to those parsers, whole or as a numbered family ("item" + n + "_amount"), with the method that hands it on.
/// </summary>
public sealed class LenientColumns
{
    public enum Kind
    {
        Number,
        Integer,
        Flag,
    }

    static readonly (LiteralKeys.Sink Parser, Kind Kind)[] parsers =
    [
        (new("Farlane.Core.DictionaryExtensions::TryParseInt(", 1), Kind.Integer),
        (new("Farlane.Core.DictionaryExtensions::TryParseBool(", 1), Kind.Flag),
        (new("Farlane.Core.DictionaryExtensions::TryParseFloat(", 1), Kind.Number),
        (new("Farlane.Data.GameDataHolder::LenientFloat(", 1), Kind.Number),
    ];

    readonly List<(LiteralKeys.Use Use, Kind Kind)> columns = [];

    public LenientColumns(IlFlow flow)
    {
        foreach (var (parser, kind) in parsers)
            foreach (var use in LiteralKeys.Find(flow, [parser], []))
                columns.Add((use, kind));
    }

    /// <summary>Whether any forgiving parser is handed this column name.</summary>
    public bool Reads(string column) => columns.Exists(c => c.Use.MatchesNumbered(column));

    /// <summary>How the column is read when one of <paramref name="callers"/> hands it to a forgiving parser; none otherwise.</summary>
    public Kind? KindOf(string column, IReadOnlySet<string> callers)
    {
        foreach (var (use, kind) in columns)
            if (use.MatchesNumbered(column) && callers.Contains(use.Site)) return kind;
        return null;
    }
}
