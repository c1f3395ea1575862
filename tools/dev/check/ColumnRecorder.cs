using System.Diagnostics;
using System.Reflection;

namespace Farlane.Dev;

/// <summary>
/// Compares column names as the tables do, and notes every name a loader looks up: each lookup hashes its key once,
/// so the names hashed while <see cref="Listening"/> are the columns the loader asked for. A name that a forgiving
/// parser may read is noted with how, when that parser's caller is on the stack of the lookup.
/// </summary>
sealed class ColumnRecorder(LenientColumns lenient) : IEqualityComparer<string>
{
    static readonly Dictionary<MethodBase, string> readable = [];

    public bool Listening { get; set; }

    public HashSet<string> Asked { get; } = new(StringComparer.Ordinal);

    /// <summary>The columns that a forgiving parser read, and how it reads them.</summary>
    public Dictionary<string, LenientColumns.Kind> Lenient { get; } = new(StringComparer.Ordinal);

    public bool Equals(string? x, string? y) => string.Equals(x, y, StringComparison.Ordinal);

    public int GetHashCode(string name)
    {
        if (Listening)
        {
            Asked.Add(name);
            if (!Lenient.ContainsKey(name) && lenient.Reads(name) && lenient.KindOf(name, Callers()) is { } kind) Lenient[name] = kind;
        }
        return StringComparer.Ordinal.GetHashCode(name);
    }

    static HashSet<string> Callers()
    {
        var callers = new HashSet<string>(StringComparer.Ordinal);
        foreach (var frame in new StackTrace(2, false).GetFrames())
            if (frame.GetMethod() is { } method)
            {
                if (!readable.TryGetValue(method, out var name))
                    readable[method] = name = (method.DeclaringType?.FullName ?? "") + "." + method.Name;
                callers.Add(name);
            }
        return callers;
    }
}
