using System.Globalization;

namespace Farlane.Dev;

/// <summary>
/// Holds one kill run to its promise: after each kill the store file is whole and holds the newest save its start
/// saw complete, or a newer one, and the next start loads exactly that. Newer is told by the time the file was
/// written, not by its text: the game may well save a text it saved before, but a file written before the last save
/// seen complete is that save lost.
/// </summary>
sealed class KillCheck
{
    /// <summary>The hash of the profile's text the store held after the last kill; null before the first.</summary>
    string? expected;

    public string? Fault { get; private set; }
    public int Loads { get; private set; }
    public int Saves { get; private set; }

    public void Fail(string what) => Fault ??= what;

    public bool HasLoaded(string journal) => Read(journal).Any(line => line.StartsWith(SaveJournal.Loaded, StringComparison.Ordinal));

    public void AfterKill(int kill, string journal, string storeFile)
    {
        var known = new List<(string Hash, long Written)>();
        foreach (var line in Read(journal))
        {
            var fields = line.Split(' ');
            if (fields[0] == SaveJournal.Damaged)
            {
                // The harm done before this start changed the store on purpose: the start must load it as harmed.
                expected = fields[1];
                known.Add((fields[1], long.Parse(fields[^1], CultureInfo.InvariantCulture)));
                continue;
            }
            if (fields[0] == SaveJournal.Loaded)
            {
                Loads++;
                if (fields[2] != "damaged=False" || fields[3] != "copy=False") Fail($"start {kill} found the store damaged and fell back on its copy ({line})");
                if (expected is not null && fields[1] != expected) Fail($"start {kill} loaded profile {fields[1]}, but the store held {expected} when start {kill - 1} was killed");
            }
            else Saves++;
            known.Add((fields[1], long.Parse(fields[^1], CultureInfo.InvariantCulture)));
        }
        if (!File.Exists(storeFile)) return;
        if (SaveJournal.SnapshotIn(File.ReadAllBytes(storeFile)) is not { } text)
        {
            Fail($"after kill {kill} the store file is not whole");
            return;
        }
        var onDisk = SaveJournal.HashOf(text);
        if (known.Count > 0 && SaveJournal.WrittenAt(storeFile) < known[^1].Written)
            Fail($"after kill {kill} the store holds profile {onDisk}, written before {known[^1].Hash}, the last save that start saw complete");
        expected = onDisk;
    }

    static string[] Read(string journal)
    {
        if (!File.Exists(journal)) return [];
        // Read once: the start may be writing to it. A kill can cut the last line short, and a start that is only
        // beginning leaves the journal empty: only whole lines count.
        var text = File.ReadAllText(journal);
        var lines = text.Split('\n');
        return lines[..^1];
    }
}
