using System.Diagnostics;
using Farlane.Desktop.Gl;
using Farlane.Engine;
using Farlane.Engine.Rendering;

namespace Farlane.Dev.Bench;

/// <summary>
/// The renderer's benchmark: the demo scene without its second camera, lit and shadowed, at 1280 x 720, in low
/// quality. A frame is one logic step, the picture and glFinish; the figure is the mean over many frames after a
/// warm-up that compiles every shader and draws the cached shadow map. Needs the engine booted and no scene built.
/// </summary>
public static class RenderBench
{
    public sealed record Result(double FrameMs, double MedianMs, double WorstMs, int Triangles, int DrawCalls, int ShadowTriangles, string Renderer)
    {
        /// <summary>The lines for <c>./dev bench</c>: one "name value" a figure.</summary>
        public IEnumerable<string> Lines()
        {
            yield return $"engine.frame.ms {FrameMs:F2}";
            yield return $"engine.frame.median_ms {MedianMs:F2}";
            yield return $"engine.frame.worst_ms {WorstMs:F2}";
            yield return $"engine.frame.triangles {Triangles}";
            yield return $"engine.frame.draw_calls {DrawCalls}";
            yield return $"engine.frame.shadow_triangles {ShadowTriangles}";
        }
    }

    public const int Width = 1280;
    public const int Height = 720;

    /// <summary>Builds the scene, warms up, then times <paramref name="frames"/> frames.</summary>
    public static Result Run(int frames = 240, int warmUp = 40)
    {
        var quality = RenderSettings.Quality;
        RenderSettings.Quality = RenderQuality.Low;
        try
        {
            using var context = new OffscreenContext(Width, Height);
            using var renderer = new GlRenderer(context.Gl);
            RenderDemoScene.Build(creatureRings: 36, creatureCount: 3, monitor: false);
            return Measure(context, renderer, frames, warmUp);
        }
        finally
        {
            RenderSettings.Quality = quality;
        }
    }

    /// <summary>Times frames of whatever scene is built: step, picture, glFinish.</summary>
    public static Result Measure(OffscreenContext context, GlRenderer renderer, int frames, int warmUp)
    {
        var clock = Stopwatch.StartNew();
        var times = new double[frames];
        double total = 0, worst = 0;
        for (var i = 0; i < warmUp + frames; i++)
        {
            var start = clock.Elapsed.TotalMilliseconds;
            Loop.Step();
            renderer.Render(context.Width, context.Height, context.Framebuffer);
            context.Finish();
            var ms = clock.Elapsed.TotalMilliseconds - start;
            if (i < warmUp) continue;
            times[i - warmUp] = ms;
            total += ms;
            worst = Math.Max(worst, ms);
        }
        Array.Sort(times);
        return new Result(total / frames, times[frames / 2], worst, RenderStats.Triangles, RenderStats.DrawCalls, RenderStats.ShadowTriangles, context.Renderer);
    }
}
