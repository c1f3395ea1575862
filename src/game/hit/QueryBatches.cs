using System.Numerics;
using Farlane.Engine.Scene;

namespace Farlane.Hit;

/// <summary>
/// Runs the registry's per-target ray and sphere tests on the thread pool: the platform work in a pre-step on the
/// main thread, the triangle arithmetic on workers, the hand-out in a post-step on the main thread, in registration
/// order. Targets go in batches of at most 32 and each batch is waited for before the next, so a query is an
/// ordinary blocking call. No lock: each target is in one work item, and the main thread touches none while it waits.
/// </summary>
static class QueryBatches
{
    public const int BatchSize = 32;

    /// <summary>How many batches the last query waited on; a batch without targets is never waited on.</summary>
    public static int LastWaits { get; private set; }

    public static void RayCast(List<MeshTarget> targets, HitRay ray, float distance, string[]? groups, Action<MeshHitInfo> keep) =>
        Run(targets, groups,
            t => t.PreProcessRCMT(ray, distance),
            t => t.RayCastRCMT(ray, distance),
            t =>
            {
                var hit = new MeshHitInfo();
                if (t.PostProcessRCMT(ref hit)) keep(hit);
            });

    public static void SphereCast(List<MeshTarget> targets, float radius, Vector3 oldPosition, Vector3 currentPosition, string[]? groups, Action<MeshHitInfo> keep) =>
        Run(targets, groups,
            t => t.PreProcessSCMT(radius, oldPosition, currentPosition),
            t => t.SphereCastMT(radius, oldPosition, currentPosition),
            t =>
            {
                var hit = new MeshHitInfo();
                if (t.PostProcessSCMT(ref hit)) keep(hit);
            });

    static void Run(List<MeshTarget> targets, string[]? groups, Action<MeshTarget> pre, Action<MeshTarget> work, Action<MeshTarget> post)
    {
        var n = targets.Count;
        for (var i = 0; i < n; i++)
        {
            var target = targets[i];
            try
            {
                if (groups is null || Array.IndexOf(groups, target.groupID) >= 0) pre(target);
                else target.toProcess = false;
            }
            catch (Exception)
            {
                if (target.IsAlive) target.toProcess = false;
            }
        }

        LastWaits = 0;
        for (var start = 0; start < n; start += BatchSize)
        {
            var count = Math.Min(BatchSize, n - start);
            var signals = new ManualResetEventSlim[count];
            for (var k = 0; k < count; k++)
            {
                var target = targets[start + k];
                try
                {
                    if (!target.toProcess) { signals[k] = new ManualResetEventSlim(true); continue; }
                    var signal = signals[k] = new ManualResetEventSlim(false);
                    ThreadPool.UnsafeQueueUserWorkItem(_ =>
                    {
                        try { work(target); }
                        catch (Exception) { target.toProcess = false; }
                        finally { signal.Set(); }
                    }, null);
                }
                catch (Exception)
                {
                    // A signal whose work was never queued is set here, or the wait below would never end.
                    if (signals[k] is { } unqueued) unqueued.Set();
                    else signals[k] = new ManualResetEventSlim(true);
                    target.toProcess = false;
                }
            }
            foreach (var signal in signals) signal.Wait();
            foreach (var signal in signals) signal.Dispose();
            LastWaits++;
        }

        for (var i = 0; i < n; i++)
        {
            var target = targets[i];
            try
            {
                if (target.toProcess) post(target);
            }
            catch (Exception) { /* a failing completion drops only its own target */ }
        }
    }
}
