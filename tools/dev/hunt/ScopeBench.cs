using Farlane.Content.Maps;
using Farlane.Desktop.Gl;
using Farlane.Dev.Bench;
using Farlane.Engine.Rendering;

namespace Farlane.Dev.Hunt;

/// <summary>
/// What the scope costs: <c>frame.scope.ms</c> is the mean frame of the worst map, seen through the player's 8x scope
/// from its first firing position at 1280 x 720 in low quality, ten creatures walking on its stage, thermal vision off
/// (target at most 33); <c>frame.scope.thermal.ms</c> the same with thermal vision on.
/// </summary>
static class ScopeBench
{
    const int WarmUpFrames = 20, Frames = 60;

    /// <summary>Steps enough for the scene to load, the map to land and the rig to take aim.</summary>
    const int SettleSteps = 120;

    [Registers]
    static void Register() => Benchmarks.Register("hunt.scope", report =>
    {
        report.Figure("frame.scope.ms", Worst(thermal: false));
        report.Figure("frame.scope.thermal.ms", Worst(thermal: true));
    });

    static double Worst(bool thermal)
    {
        using var host = WindowlessHost.Boot(seed: 1);
        RenderSettings.Quality = RenderQuality.Low;
        using var context = new OffscreenContext(RenderBench.Width, RenderBench.Height);
        using var renderer = new GlRenderer(context.Gl);
        var worst = 0.0;
        foreach (var plan in MapScenes.All)
        {
            ScopeView.Show(plan, 0, thermal);
            host.Steps(SettleSteps);
            var result = RenderBench.Measure(context, renderer, Frames, WarmUpFrames);
            var frame = result.FrameMs;
            Console.Error.WriteLine($"{plan.Scene} scope{(thermal ? " thermal" : "")}: {frame:F1} ms (median {result.MedianMs:F1}), {result.Triangles} triangles, {result.DrawCalls} draws, {result.ShadowTriangles} shadow triangles");
            worst = Math.Max(worst, frame);
        }
        return worst;
    }
}
