using System.Diagnostics;
using Farlane.Content.Maps;
using Farlane.Content.Spawns;
using Farlane.Engine.Scene;

namespace Farlane.Dev.Bench;

/// <summary>
/// What laying a map's routes costs when its spawner arrives at a mission's start. A mission plays from one firing
/// position, and only that position's routes are laid: <c>routes.lay.ms</c> is the slowest position of any map, all
/// its routes included.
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
            // Without a mission the spawner lays every position; the first lay of a run also pays for compiling the
            // layout, and the second is what every later map costs.
            var spawner = Templates.Instantiate(SpawnerTemplates.Prefix + levelId);
            if (!spawner.Require<SpawnRoutes>().IsLaid) throw new InvalidOperationException($"{plan.Scene}: the routes were not laid.");
            spawner.Destroy();
            var site = MapSite.Current!;
            var holder = new SceneObject("route holder").Transform;
            for (var n = 0; n < site.Positions.Count; n++)
            {
                var clock = Stopwatch.StartNew();
                var layout = new RouteLayout(site.Positions[n], site.Model!.WaterLevel);
                foreach (var shape in SpawnRoutes.ShapesOf(plan, n)) layout.Lay(shape, holder);
                var ms = clock.Elapsed.TotalMilliseconds;
                Console.Error.WriteLine($"{plan.Scene} / {site.Positions[n]}: {ms:F0} ms");
                slowest = Math.Max(slowest, ms);
            }
            holder.SceneObject.Destroy();
        }
        return slowest;
    }
}
