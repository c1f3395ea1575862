namespace Farlane.Dev.Bench;

/// <summary>
/// Processor time spent on drawing: the main thread, which steps the game and sets up every triangle, and the
/// software rasteriser's own threads, which shade the pixels. Work that a worker does meanwhile (a map made ahead
/// of its hunt) is left out, and so is the wait for a busy machine's cores, so the figure moves far less with the
/// machine's load than the wall clock does. Read from the system's per-thread counters; zero where there are none.
/// </summary>
static class RenderThreadTime
{
    const string Tasks = "/proc/self/task";
    const string RasteriserThreads = "llvmpipe";

    /// <summary>Clock ticks a second of the per-thread counters; Linux reports them in hundredths.</summary>
    const double TicksPerSecond = 100.0;

    /// <summary>The main thread's time and the rasteriser's threads' together, so far.</summary>
    public static (TimeSpan Main, TimeSpan Rasteriser) Now()
    {
        if (!Directory.Exists(Tasks)) return (TimeSpan.Zero, TimeSpan.Zero);
        var main = Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        long mainTicks = 0, rasteriserTicks = 0;
        foreach (var task in Directory.EnumerateDirectories(Tasks))
        {
            try
            {
                if (Path.GetFileName(task) == main) mainTicks += Ticks(File.ReadAllText(Path.Combine(task, "stat")));
                else if (File.ReadAllText(Path.Combine(task, "comm")).StartsWith(RasteriserThreads, StringComparison.Ordinal))
                    rasteriserTicks += Ticks(File.ReadAllText(Path.Combine(task, "stat")));
            }
            catch (IOException)
            {
                // The thread ended between the listing and the read: its time no longer counts in either reading.
            }
        }
        return (TimeSpan.FromSeconds(mainTicks / TicksPerSecond), TimeSpan.FromSeconds(rasteriserTicks / TicksPerSecond));
    }

    /// <summary>User and system ticks from a stat line; the name in brackets may hold spaces, so fields count after it.</summary>
    static long Ticks(string stat)
    {
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        // After the name: state is field 3 of the line, user time field 14 and system time field 15.
        return long.Parse(fields[11], System.Globalization.CultureInfo.InvariantCulture) + long.Parse(fields[12], System.Globalization.CultureInfo.InvariantCulture);
    }
}
