namespace Farlane.Engine.Scene;

/// <summary>
/// Readies, on a worker thread, the shared parts that a recipe builds from (meshes, clips, pictures), so that the
/// recipe finds them made when it runs. A preparation only fills caches that are safe to fill from any thread and that
/// give the same parts whenever they are filled, so a run stays the same however far the worker has got. A recipe that
/// comes first waits on the cache; one whose preparation failed meets the fault again on the main thread, where it is
/// reported.
/// </summary>
static class Preparations
{
    static readonly HashSet<string> started = new(StringComparer.Ordinal);

    /// <summary>Starts <paramref name="prepare"/> once for <paramref name="key"/>; later calls do nothing.</summary>
    internal static void Start(string key, Action? prepare)
    {
        if (prepare is null || !started.Add(key)) return;
        Task.Run(prepare).ContinueWith(static failed => _ = failed.Exception, TaskContinuationOptions.OnlyOnFaulted);
    }
}
