using Farlane.Engine;

namespace Farlane.Dev;

/// <summary>
/// Runs the game without a window: the engine on a stepped clock with a seed and a data folder of its own, stepped by
/// hand. Layout, visibility and audio mixing happen inside the engine's step, so everything but the GL drawing runs
/// as it would on the desktop. Every verb of the developer tool and every scenario test plays on one of these; a
/// real window's loop can step it instead, on the stepped clock or, booted with <c>realTime</c>, on the real one.
/// </summary>
public sealed class WindowlessHost : IDisposable
{
    /// <summary>The calendar moment at which every windowless run begins, so that dates in saves repeat too.</summary>
    public static readonly DateTime Epoch = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    readonly bool ownsFolder;
    readonly IClock clock;

    WindowlessHost(IClock clock, string dataFolder, bool ownsFolder)
    {
        this.clock = clock;
        DataFolder = dataFolder;
        this.ownsFolder = ownsFolder;
    }

    /// <summary>The stepped clock of an ordinary run.</summary>
    public SteppedClock Clock => clock as SteppedClock
        ?? throw new InvalidOperationException("This run plays on a picture clock or the real clock, whose time moves by itself.");

    /// <summary>The clock of a run booted at a frame rate, which moves a picture at a time.</summary>
    public PictureClock Pictures => clock as PictureClock
        ?? throw new InvalidOperationException("This run plays on the stepped clock, one step at a time.");

    public bool RealTime => clock is RealClock;

    public string DataFolder { get; }

    /// <summary>
    /// Boots the engine with <paramref name="seed"/>. Without <paramref name="dataFolder"/> the run gets a fresh
    /// temporary folder that is deleted on dispose, so no run sees another's saves.
    /// </summary>
    /// <param name="withContent">False for tests that register their own small fixtures in place of the shipped content.</param>
    /// <param name="picturesPerSecond">
    /// When given, the run plays on a <see cref="PictureClock"/> at that rate through <see cref="Loop.Advance"/>, as
    /// a player's machine does, instead of step by step.
    /// </param>
    /// <param name="realTime">
    /// Runs on the machine's clock, from the same calendar moment, with background work landing when it is done, as the
    /// game's own start does: for a window's loop, whose pictures then hold the steps that real time calls for.
    /// </param>
    public static WindowlessHost Boot(int seed, string? dataFolder = null, bool withContent = true, double? picturesPerSecond = null, bool realTime = false)
    {
        var owns = dataFolder is null;
        var folder = dataFolder ?? Path.Combine(Path.GetTempPath(), $"farlane-dev-{Environment.ProcessId}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        IClock clock = realTime ? new RealClock(Epoch) : picturesPerSecond is { } rate ? new PictureClock(Epoch, rate) : new SteppedClock(Epoch);
        Loop.Boot(clock, seed, folder, windowless: true);
        Background.Deterministic = !realTime;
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
