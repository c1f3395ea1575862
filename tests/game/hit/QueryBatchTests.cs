/*
 * Checks how MeshRegistry.RayCastAll shares its targets out in batches and how one target's
 * trouble leaves the others alone. The Probe targets answer with a preset distance and count their
 * steps, so hits, waits and step counts can be compared with plain arithmetic. Probes fills the
 * one shared registry, and a test may call it repeatedly to add more. QueryBatches.LastWaits is
 * read straight after a query, before another can change it.
 */
using System.Numerics;
using Farlane.Engine.Scene;
using Farlane.Hit;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Hit;

/// <summary>The registry's ray query split into batches for the thread pool, with targets that only count and answer.</summary>
public class QueryBatchTests
{
    /// <summary>
    /// Creates the registry only when none stands, so a second call within a test adds to the
    /// targets already there.
    /// </summary>
    static List<Probe> Probes(int n)
    {
        if (MeshRegistry.Instance is null) new SceneObject("Mesh registry").Add(new MeshRegistry { useMT = true });
        var probes = new List<Probe>();
        for (var i = 0; i < n; i++)
        {
            // The distances run 10, 12, 14, 11, 13 and then repeat, so registration order differs
            // from distance order and equal distances occur.
            var probe = new SceneObject($"probe {i}").Add(new Probe { distance = 10f + (i * 7 % 5), groupID = i % 2 == 0 ? "even" : "odd" });
            MeshRegistry.Add(probe);
            probes.Add(probe);
        }
        return probes;
    }

    [Fact]
    public void Targets_go_in_batches_of_at_most_32_and_an_empty_registry_waits_on_none() => Isolated.Run(static () =>
    {
        Headless.Boot();
        var registered = new List<Probe>();
        foreach (var (n, waits) in new[] { (0, 0), (1, 1), (32, 1), (33, 2), (64, 2), (65, 3), (100, 4) })
        {
            // Only the difference is added, so the registry grows from case to case: going from 33
            // to 64 registers 31 more.
            registered.AddRange(Probes(n - registered.Count));
            MeshHitInfo[] hits = [];
            var found = MeshRegistry.RayCastAll(new HitRay(Vector3.Zero, Vector3.UnitZ), 100f, ref hits, ignoreColliders: true);
            Assert.True(QueryBatches.LastWaits == waits, $"{n} targets: {QueryBatches.LastWaits} waits, not {waits}");
            Assert.Equal(n > 0, found);
            if (n == 0) continue;
            // In order of distance, and within one distance in the order the targets registered.
            var expected = registered.OrderBy(p => p.distance).ToList();
            Assert.Equal(expected, hits.Select(h => (Probe)h.meshTarget!));
        }
    });

    [Fact]
    public void A_target_that_fails_or_stays_out_or_is_outside_the_groups_drops_only_itself() => Isolated.Run(static () =>
    {
        Headless.Boot();
        var probes = Probes(40);
        probes[3].failsInWorker = true;
        probes[5].outside = true;
        MeshHitInfo[] hits = [];
        Assert.True(MeshRegistry.RayCastAll(new HitRay(Vector3.Zero, Vector3.UnitZ), 100f, ref hits, ignoreColliders: true));
        Assert.Equal(38, hits.Length);
        Assert.DoesNotContain(hits, h => h.meshTarget == probes[3] || h.meshTarget == probes[5]);
        Assert.True(probes[5].workerSteps == 0 && probes[5].postSteps == 0, "a target that its pre-step leaves out gets no work");

        // With every flag raised beforehand, a lowered flag on an even probe afterwards shows that
        // the query itself cleared it.
        foreach (var p in probes) p.toProcess = true;
        var before = probes.Select(p => (p.preSteps, p.workerSteps, p.postSteps)).ToList();
        Assert.True(MeshRegistry.RayCastAll(new HitRay(Vector3.Zero, Vector3.UnitZ), 100f, ref hits, ignoreColliders: true, ["odd"]));
        for (var i = 0; i < probes.Count; i++)
        {
            var steps = (probes[i].preSteps - before[i].preSteps, probes[i].workerSteps - before[i].workerSteps, probes[i].postSteps - before[i].postSteps);
            var odd = i % 2 == 1;
            // Even probes get no step at all; 5 is left out by its pre-step, and 3 throws in its
            // worker step and so gets no post-step.
            var expected = !odd ? (0, 0, 0) : i == 5 ? (1, 0, 0) : i == 3 ? (1, 1, 0) : (1, 1, 1);
            Assert.True(steps == expected, $"probe {i}: steps {steps}, not {expected}");
            Assert.True(odd || !probes[i].toProcess, $"probe {i} outside the group keeps its flag");
        }
    });
}
