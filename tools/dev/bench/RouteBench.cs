using System.Diagnostics;
using Farlane.Content.Maps;
using Farlane.Content.Spawns;
using Farlane.Engine.Scene;

namespace Farlane.Dev.Bench;

/// <summary>
/// What laying a map's routes costs when its spawner arrives at a mission's start: <c>routes.lay.ms</c> is the
/// slowest map, every firing position and route included.
/// </summary>
static class RouteBench
{
    const int BuildSteps = 3600;

    [Registers]
    static void Register() => Benchmarks.Register("routes.lay", report => report.Figure("routes.lay.ms", SlowestLay()));

    static bool Stands(MapPlan plan) => MapSite.Current is { IsBuilt: true } site && site.Plan == plan;

    static double SlowestLay()
    {
        using var host = WindowlessHost.Boot(seed: 1);
        var slowest = 0.0;
        foreach (var (levelId, plan) in SpawnerTemplates.Levels)
        {
            Scenes.LoadAsync(plan.Scene);
            for (var i = 0; i < BuildSteps && !Stands(plan); i++) host.Step();
            // The first lay of a run also pays for compiling the layout; the second is what every later map costs.
            Templates.Instantiate(SpawnerTemplates.Prefix + levelId).Destroy();
            var clock = Stopwatch.StartNew();
            var spawner = Templates.Instantiate(SpawnerTemplates.Prefix + levelId);
            var ms = clock.Elapsed.TotalMilliseconds;
            if (!spawner.Require<SpawnRoutes>().IsLaid) throw new InvalidOperationException($"{plan.Scene}: the routes were not laid.");
            Console.Error.WriteLine($"{plan.Scene}: {ms:F0} ms");
            slowest = Math.Max(slowest, ms);
            spawner.Destroy();
        }
        return slowest;
    }
}
