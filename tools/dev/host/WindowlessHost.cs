using Farlane.Engine;

namespace Farlane.Dev;

/// <summary>
/// Runs the game without a window: the engine on a stepped clock with a seed and a data folder of its own, stepped by
/// hand. Layout, visibility and audio mixing happen inside the engine's step, so everything but the GL drawing runs
/// as it would on the desktop. Every verb of the developer tool and every scenario test plays on one of these.
/// </summary>
public sealed class WindowlessHost : IDisposable
{
    /// <summary>The calendar moment at which every windowless run begins, so that dates in saves repeat too.</summary>
    public static readonly DateTime Epoch = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    readonly bool ownsFolder;

    WindowlessHost(SteppedClock clock, string dataFolder, bool ownsFolder)
    {
        Clock = clock;
        DataFolder = dataFolder;
        this.ownsFolder = ownsFolder;
    }

    public SteppedClock Clock { get; }
    public string DataFolder { get; }

    /// <summary>
    /// Boots the engine with <paramref name="seed"/>. Without <paramref name="dataFolder"/> the run gets a fresh
    /// temporary folder that is deleted on dispose, so no run sees another's saves.
    /// </summary>
    /// <param name="withContent">False for tests that register their own small fixtures in place of the shipped content.</param>
    public static WindowlessHost Boot(int seed, string? dataFolder = null, bool withContent = true)
    {
        var owns = dataFolder is null;
        var folder = dataFolder ?? Path.Combine(Path.GetTempPath(), $"farlane-dev-{Environment.ProcessId}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        var clock = new SteppedClock(Epoch);
        Loop.Boot(clock, seed, folder, windowless: true);
        if (withContent) Content.ContentLibrary.Register();
        return new WindowlessHost(clock, folder, owns);
    }

    /// <summary>One logic step, exactly as the desktop runs it, minus the picture.</summary>
    public void Step() => Loop.Step();

    public void Steps(int count)
    {
        for (var i = 0; i < count; i++) Step();
    }

    /// <summary>Quits the game, so that quit and destroyed hooks run and may log, and removes a temporary folder.</summary>
    public void Dispose()
    {
        Loop.Quit();
        if (ownsFolder && Directory.Exists(DataFolder)) Directory.Delete(DataFolder, recursive: true);
    }
}
