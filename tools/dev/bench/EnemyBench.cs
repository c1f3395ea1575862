/*
 * Boots a fresh windowless host for each map, fills its first firing position with hunters and
 * times them in two phases: plain walking steps, then a single alert. Populate builds the routes,
 * the enemies and the shared list of route crossings, and Measure drives the clock around them.
 * The order matters: the map must settle before enemies are placed, they must be walking before
 * steps are timed, and the alert comes last because it ends the undisturbed walking. A map that
 * fails a check throws, so no figures are reported for the run.
 */
using System.Diagnostics;
using System.Numerics;
using Farlane.Content.Maps;
using Farlane.Data;
using Farlane.Enemies;
using Farlane.Engine.Scene;

namespace Farlane.Dev.Bench;

/// <summary>
/// What the enemies cost. With ten hunters walking looped routes on the stage of each map: <c>logic.p99.ms</c> is
/// the 99th percentile of a logic step while no one shoots (target at most 2), <c>logic.bytes</c> what a step
/// allocates (at most 256), and <c>alert.ms</c> the planning of the alert that a first shot raises (at most 8). The
/// worst map counts.
/// </summary>
static class EnemyBench
{
    const int Enemies = 10;
    const int SettleSteps = 90, WarmUpSteps = 240, MeasuredSteps = 600;

    /// <summary>Half the side of each enemy's looped route, metres.</summary>
    const float Loop = 14f;

    /// <summary>
    /// Populate takes these in turn by index modulo the length, so ten enemies make two of each
    /// pair.
    /// </summary>
    static readonly (string Template, int Id)[] Hunters = [("Enemy4", 4), ("Enemy6", 6), ("Enemy9", 9), ("Enemy8", 8), ("Enemy11", 11)];

    [Registers]
    static void Register() => Benchmarks.Register("enemies", Measure);

    static void Measure(BenchReport report)
    {
        // Each maximum is kept on its own, so the three reported figures may come from different
        // maps.
        double worstStep = 0, worstBytes = 0, worstAlert = 0;
        foreach (var plan in MapScenes.All)
        {
            if (plan.Scene.Contains("Underwater", StringComparison.Ordinal)) continue;
            using var host = WindowlessHost.Boot(seed: 1);
            GameDataHolder.LoadEnemies();
            // Index 0 has to match the Positions[0] given to Populate below, or the hunters would
            // walk at another position than the one shown.
            MapShots.Show(plan, 0, scoped: false);
            host.Steps(SettleSteps);
            var site = MapSite.Current ?? throw new InvalidOperationException($"{plan.Scene} did not load.");
            var enemies = Populate(site.Positions[0]);
            host.Steps(WarmUpSteps);
            foreach (var enemy in enemies)
                if (!enemy.move) throw new InvalidOperationException($"{plan.Scene}: {enemy.Name} is not walking, so the benchmark would measure idle enemies.");

            // Collects the garbage of loading and populating first, so that it weighs less on the
            // timed steps.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            var steps = new double[MeasuredSteps];
            // Counts this thread's allocations only. The steps array is created before this
            // reading and so stays out of the figure.
            var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < MeasuredSteps; i++)
            {
                var started = Stopwatch.GetTimestamp();
                host.Steps(1);
                steps[i] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            }
            var bytes = (GC.GetAllocatedBytesForCurrentThread() - bytesBefore) / (double)MeasuredSteps;
            Array.Sort(steps);
            // With 600 sorted samples the index is 594, which leaves the five slowest steps above
            // the reported one.
            var p99 = steps[(int)(MeasuredSteps * 0.99)];

            // The alert is timed once, with no later samples to even out a slow first call, so its
            // code has to be run beforehand.
            WarmUpPlanning(enemies);
            var alertStarted = Stopwatch.GetTimestamp();
            AlertManager.Instance.Alert();
            var alert = Stopwatch.GetElapsedTime(alertStarted).TotalMilliseconds;
            var planned = enemies.Count(e => e.alertPointList.Count > 0);
            Console.Error.WriteLine($"{plan.Scene}: step p99 {p99:F3} ms, {bytes:F0} B a step, alert {alert:F2} ms for {planned} of {Enemies}");
            if (planned == 0) throw new InvalidOperationException($"{plan.Scene}: the alert planned no one, so it measured nothing.");
            (worstStep, worstBytes, worstAlert) = (Math.Max(worstStep, p99), Math.Max(worstBytes, bytes), Math.Max(worstAlert, alert));
        }
        report.Figure("logic.p99.ms", worstStep);
        report.Figure("logic.bytes", worstBytes);
        report.Figure("alert.ms", worstAlert);
    }

    /// <summary>Runs the planner's code once without booking anything, so the figure is the planning and not its compilation.</summary>
    static void WarmUpPlanning(List<GroundNavPointEnemyController> enemies)
    {
        foreach (var enemy in enemies)
            foreach (var candidate in enemy.GetAlertRoutes())
            {
                var route = new AlertRoute(candidate.pointList, enemy);
                route.CalculateTimes(AlertRoute.AlertType.Normal, AlertManager.ReactionStep, 0f);
                route.CalculateCrossPointsTimes();
                // Both overloads are called for their compilation alone, and their answers are
                // dropped.
                route.IsValid(new List<NavPointEnemyController>());
                route.IsValid(new Dictionary<NavPointEnemyController, float>());
            }
    }

    /// <summary>Each hunter loops a square around a stage point, with a way off one corner towards the player.</summary>
    internal static List<GroundNavPointEnemyController> Populate(FiringPosition position)
    {
        new SceneObject("spawn registry").AddComponent<SpawnController>();
        var stage = position.Of(AnchorKind.Stage);
        var enemies = new List<GroundNavPointEnemyController>();
        var routes = new List<NavPointRoute>();
        for (var c = 0; c < Enemies; c++)
        {
            // The integer division moves enemies sideways once the stage points run out. With 4
            // points, enemy 9 takes point 1, shifted 2 × 42 = 84 m to the right. An empty stage
            // would fail on the modulo.
            var centre = stage[c % stage.Count].Position + position.Right * (c / stage.Count * 3f * Loop);
            var builder = new RouteBuilder($"loop {c}");
            var corners = new NavPoint[4];
            for (var k = 0; k < 4; k++)
            {
                // Corners run (-14, -14), (14, -14), (14, 14), (-14, 14) in x and z, so
                // consecutive ones share a side and the chain never cuts across the square.
                var at = centre + new Vector3(k is 1 or 2 ? Loop : -Loop, 0f, k >= 2 ? Loop : -Loop);
                corners[k] = builder.Move($"c{k}", Farlane.Core.GlobalHelper.TerrainFloor(at, 0f));
            }
            builder.Chain(corners[0], corners[1], corners[2], corners[3], corners[0]);
            var towards = Vector3.Normalize(position.Spot - corners[2].position);
            // The two attack points lie 14 m and 28 m from corner 2 on the line to the player's
            // spot, each then put on the terrain.
            var near = builder.Attack("near", Farlane.Core.GlobalHelper.TerrainFloor(corners[2].position + towards * Loop, 0f));
            var last = builder.Attack("last", Farlane.Core.GlobalHelper.TerrainFloor(corners[2].position + towards * 2f * Loop, 0f));
            builder.Branch(corners[2], near).Chain(near, last);
            var route = builder.Build();
            routes.Add(route);
            var (template, id) = Hunters[c % Hunters.Length];
            var root = Templates.Instantiate(template);
            root.SetActive(true);
            var enemy = root.Require<GroundNavPointEnemyController>();
            enemy.UpdateStats(id, isAlerted: false, route, reactionDelayAdd: 0f, normalSpeedMult: 0f, alertSpeedMult: 0f, usingFreelanceRoute: true);
            enemy.Created();
            enemy.ReInitialize();
            SpawnController.AddTargetEnemy(enemy);
            enemies.Add(enemy);
        }
        // Crossings need every route, so they are found after the loop. The list is static and
        // would otherwise keep the previous map's crossings. Starting j at i + 1 tests each pair
        // once, including pairs within one route.
        var segments = routes.SelectMany(CrossPointManager.GetLineSegments).ToList();
        CrossPointManager.crossPointList.Clear();
        for (var i = 0; i < segments.Count; i++)
            for (var j = i + 1; j < segments.Count; j++)
                if (CrossPointManager.GetCrossPoint(segments[i].point1, segments[i].point2, segments[j].point1, segments[j].point2) is { } crossing)
                    CrossPointManager.crossPointList.Add(crossing);
        return enemies;
    }
}
