using System.Diagnostics;
using System.Numerics;
using Farlane.Content.Creatures;
using Farlane.Content.Maps;
using Farlane.Desktop.Gl;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.Dev.Bench;

/// <summary>
/// What the maps cost. <c>frame.map.ms</c> is the mean frame of the worst firing position of any map, seen wide
/// at 1280 x 720 in low quality, with ten creatures walking across its stage (target at most 28);
/// <c>build.map.s</c> is the longest build of any map (target at most 1).
/// </summary>
static class MapBench
{
    const int Creatures = 10;
    const int WarmUpFrames = 20, Frames = 60;

    /// <summary>Steps enough for the scene to load and the map to land.</summary>
    const int SettleSteps = 90;

    [Registers]
    static void Register()
    {
        Benchmarks.Register("map.frame", report => report.Figure("frame.map.ms", WorstFrame()));
        Benchmarks.Register("map.build", report => report.Figure("build.map.s", LongestBuild()));
    }

    static double WorstFrame()
    {
        using var host = WindowlessHost.Boot(seed: 1);
        RenderSettings.Quality = RenderQuality.Low;
        using var context = new OffscreenContext(RenderBench.Width, RenderBench.Height);
        using var renderer = new GlRenderer(context.Gl);
        // The game does not list its creatures among its templates yet; the benchmark does, so it walks the real ones.
        var worst = 0.0;
        foreach (var plan in MapScenes.All)
            for (var i = 0; i < plan.Positions.Length; i++)
            {
                MapShots.Show(plan, i, scoped: false);
                host.Steps(SettleSteps);
                var site = MapSite.Current ?? throw new InvalidOperationException($"{plan.Scene} did not load.");
                if (!site.IsBuilt) throw new InvalidOperationException($"{plan.Scene} was not built in {SettleSteps} steps.");
                Walk(plan, site.Positions[i]);
                var frame = RenderBench.Measure(context, renderer, Frames, WarmUpFrames).FrameMs;
                Console.Error.WriteLine($"{plan.Scene} / {site.Positions[i]}: {frame:F1} ms, {RenderStats.Triangles} triangles");
                worst = Math.Max(worst, frame);
            }
        return worst;
    }

    /// <summary>Ten creatures of every kind in turn, walking from the stage points towards the spot.</summary>
    internal static void Walk(MapPlan plan, FiringPosition position)
    {
        var stage = position.Of(AnchorKind.Stage);
        for (var c = 0; c < Creatures; c++)
        {
            var species = Bestiary.All[c % Bestiary.All.Length];
            var from = stage[c % stage.Count].Position + position.Right * (c / stage.Count * 4f);
            var creature = Templates.Instantiate(species.Name);
            var heading = Vector3.Normalize(new Vector3(position.Spot.X - from.X, 0f, position.Spot.Z - from.Z));
            creature.Transform.SetPose(from, Angles.FromEuler(new Vector3(0f, MathF.Atan2(heading.X, heading.Z) * Angles.Rad2Deg, 0f)));
            creature.Add(new MapWalker { Plan = plan, Heading = heading });
        }
    }

    static double LongestBuild()
    {
        var longest = 0.0;
        foreach (var plan in MapScenes.All)
        {
            plan.Build();
            var clock = Stopwatch.StartNew();
            plan.Build();
            var seconds = clock.Elapsed.TotalSeconds;
            Console.Error.WriteLine($"{plan.Scene}: {seconds:F2} s, {plan.Build().TriangleCount} triangles");
            longest = Math.Max(longest, seconds);
        }
        return longest;
    }
}
