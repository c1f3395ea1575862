namespace Farlane.Dev;

/// <summary>
/// The list of what stays unreached on purpose: one line each, "KIND NAME: reason" as a report writes the key, the
/// reason in the game's words. Blank lines and lines starting with '#' are notes.
/// </summary>
public sealed class UnreachedList
{
    public Dictionary<string, string> Reasons { get; } = new(StringComparer.Ordinal);

    /// <summary>Lines that do not read as an entry: no reason, or an entry twice.</summary>
    public List<string> Problems { get; } = [];

    public static UnreachedList Parse(string text)
    {
        var list = new UnreachedList();
        var number = 0;
        foreach (var raw in text.Split('\n'))
        {
            number++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var split = line.EndsWith(':') ? line.Length - 1 : line.IndexOf(": ", StringComparison.Ordinal);
            var key = (split < 0 ? line : line[..split]).Trim();
            var reason = split < 0 ? "" : line[(split + 1)..].Trim();
            if (reason.Length == 0) list.Problems.Add($"line {number}: \"{key}\" gives no reason");
            else if (!list.Reasons.TryAdd(key, reason)) list.Problems.Add($"line {number}: \"{key}\" stands on the list twice");
        }
        return list;
    }

    /// <summary>The list as the tool carries it.</summary>
    public static string Shipped()
    {
        using var stream = typeof(UnreachedList).Assembly.GetManifestResourceStream("unreached.txt")
            ?? throw new InvalidOperationException("The tool carries no list of what stays unreached.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
