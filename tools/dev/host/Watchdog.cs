using Farlane.Engine;

namespace Farlane.Dev;

/// <summary>
/// Ends a run whose logic has stopped stepping, such as a hook caught in a loop: a scenario's time-outs count game
/// time and so can never fire then. It names what was running and exits with failure, so no CI run hangs.
/// </summary>
sealed class Watchdog : IDisposable
{
    /// <summary>Real time without one finished logic step that counts as stuck: far beyond any honest step or load.</summary>
    public static readonly TimeSpan DefaultStall = TimeSpan.FromMinutes(2);

    static readonly TimeSpan look = TimeSpan.FromSeconds(1);

    readonly CancellationTokenSource stop = new();

    static long beats;

    /// <summary>
    /// Tells the watchdog that this process is alive without stepping, as one that waits on a child process of its
    /// own: a beat counts as a finished step.
    /// </summary>
    public static void Beat() => Interlocked.Increment(ref beats);

    static long Progress => Time.StepCount + Interlocked.Read(ref beats);

    public Watchdog(Func<string> doing, TimeSpan? stall = null)
    {
        var limit = stall ?? DefaultStall;
        var thread = new Thread(() => Watch(doing, limit)) { IsBackground = true, Name = "watchdog" };
        thread.Start();
    }

    void Watch(Func<string> doing, TimeSpan limit)
    {
        var lastStep = Progress;
        var since = DateTime.UtcNow;
        while (!stop.Token.WaitHandle.WaitOne(look))
        {
            var step = Progress;
            if (step != lastStep) { lastStep = step; since = DateTime.UtcNow; continue; }
            if (DateTime.UtcNow - since < limit) continue;
            Console.Error.WriteLine($"No logic step ended for {limit.TotalSeconds:0} s of real time, during {doing()}; a hook or step may be stuck.");
            Environment.Exit(Verb.Failed);
        }
    }

    public void Dispose() => stop.Cancel();
}
