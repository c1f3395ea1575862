using Farlane.Engine;

namespace Farlane.Tests.Support;

/// <summary>Starts the engine without a window on a stepped clock, inside an isolated test body.</summary>
public static class Headless
{
    public static readonly DateTime Epoch = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    public static SteppedClock Boot(int seed = 1)
    {
        var clock = new SteppedClock(Epoch);
        var folder = Path.Combine(Path.GetTempPath(), "farlane-test-" + Environment.ProcessId);
        Directory.CreateDirectory(folder);
        Loop.Boot(clock, seed, folder, windowless: true);
        return clock;
    }

    public static void Steps(int count)
    {
        for (var i = 0; i < count; i++) Loop.Step();
    }
}
