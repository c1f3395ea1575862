namespace Farlane.Engine.Scene;

/// <summary>
/// Readies, on a worker thread, the shared parts that a recipe builds from (meshes, clips, pictures), so that the
/// recipe finds them made when it runs. A preparation only fills caches that are safe to fill from any thread and that
/// give the same parts whenever they are filled, so a run stays the same however far the worker has got. A recipe that
/// comes first waits on the cache; one whose preparation failed builds the part itself and meets the fault on the main
/// thread, where it is reported.
/// </summary>
public static class Preparations
{
    static readonly HashSet<string> started = new(StringComparer.Ordinal);
    static readonly Queue<(string Key, Action Prepare)> waiting = [];
    static readonly Lock gate = new();
    static readonly ManualResetEventSlim free = new(initialState: true);
    static bool draining;

    /// <summary>True on the line's worker and on every worker its parallel loops borrow.</summary>
    static readonly AsyncLocal<bool> inLine = new();

    /// <summary>
    /// Cores the line's parallel loops may take while it runs free, that is while the menu draws its pictures: the
    /// rasteriser and the main thread keep the rest, so a build of a later hunt never makes the menu stutter.
    /// </summary>
    static readonly int LineWorkers = Math.Max(1, Environment.ProcessorCount / 4);

    static readonly ParallelOptions everyCore = new();
    static readonly ParallelOptions lineCores = new() { MaxDegreeOfParallelism = LineWorkers };

    /// <summary>
    /// While held, the line of later preparations finishes the one it is on and waits: the game holds it while a
    /// mission loads and is played, so that the load's own preparations and the hunt's frames have the cores. What is
    /// started at once is never held.
    /// </summary>
    public static bool LineHeld
    {
        get => !free.IsSet;
        set
        {
            if (value) free.Reset();
            else free.Set();
        }
    }

    /// <summary>
    /// What a preparation's parallel loops may use: a few cores for a preparation of the line while the line runs
    /// free, every core for the rest. Once the line is held for a load, the preparation it is on takes every core from
    /// its next loop on, as the load may be waiting for it.
    /// </summary>
    public static ParallelOptions Workers => inLine.Value && !LineHeld ? lineCores : everyCore;

    /// <summary>Starts <paramref name="prepare"/> once for <paramref name="key"/>, now; later calls do nothing.</summary>
    internal static void Start(string key, Action? prepare)
    {
        if (prepare is null) return;
        lock (gate)
            if (!started.Add(key)) return;
        Run(prepare);
    }

    /// <summary>
    /// Puts <paramref name="prepare"/> in line for <paramref name="key"/>: the line is worked one preparation at a time
    /// on a single worker, so that readying what may be wanted later never crowds out what is wanted now. A
    /// <see cref="Start"/> of a key still in line runs it at once instead.
    /// </summary>
    internal static void Enqueue(string key, Action? prepare)
    {
        if (prepare is null) return;
        lock (gate)
        {
            if (started.Contains(key)) return;
            waiting.Enqueue((key, prepare));
            if (draining) return;
            draining = true;
        }
        Task.Run(Drain);
    }

    static void Drain()
    {
        inLine.Value = true;
        while (true)
        {
            free.Wait();
            Action prepare;
            lock (gate)
            {
                if (!waiting.TryDequeue(out var next))
                {
                    draining = false;
                    return;
                }
                if (!started.Add(next.Key)) continue;
                prepare = next.Prepare;
            }
            try
            {
                prepare();
            }
            catch (Exception)
            {
                // The recipe that needs the part builds it itself and reports the fault on the main thread.
            }
        }
    }

    static void Run(Action prepare) =>
        Task.Run(prepare).ContinueWith(static failed => _ = failed.Exception, TaskContinuationOptions.OnlyOnFaulted);
}
