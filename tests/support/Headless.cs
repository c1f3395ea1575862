using Farlane.Dev;
using Farlane.Engine;

namespace Farlane.Tests.Support;

/// <summary>Starts the engine without a window on a stepped clock, inside an isolated test body.</summary>
public static class Headless
{
    public static readonly DateTime Epoch = WindowlessHost.Epoch;

    /// <summary>Boots as the developer tool does; the data folder goes when the test's process ends.</summary>
    public static SteppedClock Boot(int seed = 1)
    {
        var host = WindowlessHost.Boot(seed);
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            if (Directory.Exists(host.DataFolder)) Directory.Delete(host.DataFolder, recursive: true);
        };
        return host.Clock;
    }

    public static void Steps(int count)
    {
        for (var i = 0; i < count; i++) Loop.Step();
    }
}
