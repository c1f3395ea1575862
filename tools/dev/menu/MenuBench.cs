using Farlane.Desktop.Gl;
using Farlane.Dev.Bench;
using Farlane.Engine.Rendering;
using Farlane.HudMenus;

namespace Farlane.Dev.Menu;

/// <summary>
/// What the menu costs: <c>frame.menu.ms</c> is the mean frame of the worse of the main pane over the camp and the
/// stage pane, at 1280 x 720 in low quality (target at most 25).
/// </summary>
static class MenuBench
{
    const int WarmUpFrames = 20, Frames = 60;
    const int StepsPerSecond = 60;
    const int StartUpSeconds = 30;
    const int PaneSteps = 60;

    [Registers]
    static void Register() => Benchmarks.Register("menu.frame", report => report.Figure("frame.menu.ms", Worst()));

    static double Worst()
    {
        using var host = WindowlessHost.Boot(seed: 1);
        RenderSettings.Quality = RenderQuality.Low;
        using var context = new OffscreenContext(RenderBench.Width, RenderBench.Height);
        using var renderer = new GlRenderer(context.Gl);
        MenuDirector.Run(null);
        for (var step = 0; step < StartUpSeconds * StepsPerSecond && !MenuDirector.InMenu(); step++) host.Step();
        if (!MenuDirector.InMenu()) throw new InvalidOperationException($"the menu did not open within {StartUpSeconds} s");
        host.Steps(PaneSteps);
        var main = Measure("main pane", context, renderer);
        MenuControl.instance!.ShowStagePane();
        host.Steps(PaneSteps);
        var stage = Measure("stage pane", context, renderer);
        return Math.Max(main, stage);
    }

    static double Measure(string what, OffscreenContext context, GlRenderer renderer)
    {
        var result = RenderBench.Measure(context, renderer, Frames, WarmUpFrames);
        Console.Error.WriteLine($"menu {what}: {result.FrameMs:F1} ms (median {result.MedianMs:F1}), {result.Counts()}");
        return result.FrameMs;
    }
}
