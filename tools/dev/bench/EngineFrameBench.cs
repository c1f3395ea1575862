using Farlane.Dev.Bench;

namespace Farlane.Dev;

/// <summary>
/// The cost of one picture: the renderer's demo morning, 120,000 lit and shadowed triangles at 1280 x 720 in low
/// quality on whatever rasteriser the context offers. Target: at most 22 ms on the software one.
/// </summary>
static class EngineFrameBench
{
    [Registers]
    static void Register() => Benchmarks.Register("engine.frame", Measure);

    static void Measure(BenchReport report)
    {
        using var host = WindowlessHost.Boot(seed: 1);
        var result = RenderBench.Run();
        Console.Error.WriteLine($"engine frame: {result.FrameMs:F1} ms (median {result.MedianMs:F1}), {result.Counts()}");
        report.Figure("engine.frame.ms", result.FrameMs);
        report.Figure("engine.frame.worst_ms", result.WorstMs);
        report.Figure("engine.frame.triangles", result.Triangles);
        report.Figure("engine.frame.draw_calls", result.DrawCalls);
        report.Figure("engine.frame.shadow_triangles", result.ShadowTriangles);
    }
}
