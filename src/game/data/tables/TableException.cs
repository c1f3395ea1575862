namespace Farlane.Data;

/// <summary>A table that cannot be read: which file, which line (1-based; 0 when the file as a whole) and why.</summary>
public sealed class TableException(string file, int line, string cause)
    : Exception(line > 0 ? $"{file} line {line}: {cause}" : $"{file}: {cause}")
{
    public string File { get; } = file;
    public int Line { get; } = line;
    public string Cause { get; } = cause;
}
