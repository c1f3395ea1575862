namespace Farlane.Data;

/// <summary>Why start-up stopped: the table file, its line (1-based; 0 for the file as a whole) and the cause.</summary>
public sealed record StartupFailure(string File, int Line, string Cause)
{
    public static StartupFailure From(TableException e) => new(e.File, e.Line, e.Cause);

    /// <summary>The place as the player and the log read it: "missions.txt line 7".</summary>
    public string Where => Line > 0 ? $"{File} line {Line}" : File;
}
