namespace Farlane.Engine;

/// <summary>
/// What the engine is handed by whoever runs it: the wall clock, the random seed and the data folder. One seed and
/// one input give one run.
/// </summary>
public static class Host
{
    public static IClock Clock { get; private set; } = new SystemClock();

    /// <summary>The folder that holds saves, settings and the log.</summary>
    public static string DataFolder { get; private set; } = "";

    /// <summary>True when no window or sound device is attached: tests, scenarios and the content check.</summary>
    public static bool Windowless { get; private set; } = true;

    internal static void Set(IClock clock, string dataFolder, bool windowless)
    {
        Clock = clock;
        DataFolder = dataFolder;
        Windowless = windowless;
    }
}

public interface IClock
{
    /// <summary>A steady count of seconds, for frame pacing and for what runs on while no step runs.</summary>
    double RealSeconds();

    /// <summary>The calendar time in UTC.</summary>
    DateTime UtcNow();
}

/// <summary>The machine's own clocks.</summary>
public sealed class SystemClock : IClock
{
    readonly long origin = System.Diagnostics.Stopwatch.GetTimestamp();

    public double RealSeconds() => System.Diagnostics.Stopwatch.GetElapsedTime(origin).TotalSeconds;
    public DateTime UtcNow() => DateTime.UtcNow;
}

/// <summary>
/// A clock that moves only with the logic, one step at a time, plus whatever a test or scenario adds by hand:
/// runs under it repeat exactly.
/// </summary>
public sealed class SteppedClock(DateTime start) : IClock
{
    double offset;

    public double RealSeconds() => Time.Now + offset;
    public DateTime UtcNow() => start.AddSeconds(Time.Now + offset);

    /// <summary>Moves the calendar and real time on without running the logic, as a player away from the game would.</summary>
    public void Skip(TimeSpan span) => offset += span.TotalSeconds;
}
