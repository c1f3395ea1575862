using System.Diagnostics;
using Farlane.Desktop.Gl;
using Farlane.Engine;
using Farlane.Engine.Rendering;
using Silk.NET.OpenGL;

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
        /// <summary>The parts of the mean frame: the logic step, handing the picture to the driver, and waiting for it to finish.</summary>
        public (double Step, double Submit, double Finish) SplitMs { get; init; }

        /// <summary>Processor time of the whole process, all threads, per frame: far steadier than the wall clock on a busy machine.</summary>
        public double CpuMs { get; init; }

        /// <summary>
        /// Of that, per frame, the main thread's (the step, and setting up every triangle) and the rasteriser's threads'
        /// (shading the pixels), see <see cref="RenderThreadTime"/>.
        /// </summary>
        public (double Main, double Rasteriser) DrawCpuMs { get; init; }

        public int ShadowDrawCalls { get; init; }

        /// <summary>Renderers drawn into the cached map and into the moving casters' map in the last picture.</summary>
        public int StaticCasters { get; init; }
        public int DynamicCasters { get; init; }

        /// <summary>Times the cached map was drawn during the timed frames; a steady view draws it none.</summary>
        public int StaticRedraws { get; init; }

        /// <summary>Samples that passed the depth test in one picture, shadow maps included: the fill the rasteriser shaded.</summary>
        public long Samples { get; init; }

        /// <summary>The counts and parts in one line, for a benchmark's log.</summary>
        public string Counts() =>
            $"{Triangles} triangles, {DrawCalls} draws, {ShadowTriangles} shadow triangles in {ShadowDrawCalls} draws " +
            $"({StaticCasters} static, {DynamicCasters} moving casters, {StaticRedraws} redraws of the cached map), " +
            $"{Samples / 1e6:F2} M samples; step {SplitMs.Step:F1} + submit {SplitMs.Submit:F1} + finish {SplitMs.Finish:F1} ms, cpu {CpuMs:F1} ms, of it {DrawCpuMs.Main:F1} main thread and {DrawCpuMs.Rasteriser:F1} rasteriser";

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

    /// <summary>
    /// Times frames of whatever scene is built: step, picture, glFinish. Then counts the samples of a few more pictures
    /// under a query, apart from the timed ones so that the query costs them nothing.
    /// </summary>
    public static Result Measure(OffscreenContext context, GlRenderer renderer, int frames, int warmUp)
    {
        const int CountedFrames = 4;
        var clock = Stopwatch.StartNew();
        var times = new double[frames];
        double total = 0, worst = 0, step = 0, submit = 0, finish = 0;
        var process = Process.GetCurrentProcess();
        var cpuStart = TimeSpan.Zero;
        var drawStart = (Main: TimeSpan.Zero, Rasteriser: TimeSpan.Zero);
        var redrawsStart = 0;
        for (var i = 0; i < warmUp + frames; i++)
        {
            if (i == warmUp)
            {
                process.Refresh();
                cpuStart = process.TotalProcessorTime;
                drawStart = RenderThreadTime.Now();
                redrawsStart = RenderStats.StaticShadowDraws;
            }
            var start = clock.Elapsed.TotalMilliseconds;
            Loop.Step();
            var stepped = clock.Elapsed.TotalMilliseconds;
            renderer.Render(context.Width, context.Height, context.Framebuffer);
            var submitted = clock.Elapsed.TotalMilliseconds;
            context.Finish();
            var ms = clock.Elapsed.TotalMilliseconds - start;
            if (i < warmUp) continue;
            times[i - warmUp] = ms;
            total += ms;
            worst = Math.Max(worst, ms);
            step += stepped - start;
            submit += submitted - stepped;
            finish += start + ms - submitted;
        }
        var drawEnd = RenderThreadTime.Now();
        var drawMs = ((drawEnd.Main - drawStart.Main).TotalMilliseconds / frames, (drawEnd.Rasteriser - drawStart.Rasteriser).TotalMilliseconds / frames);
        process.Refresh();
        var cpuMs = (process.TotalProcessorTime - cpuStart).TotalMilliseconds / frames;
        var redraws = RenderStats.StaticShadowDraws - redrawsStart;
        Array.Sort(times);
        var result = new Result(total / frames, times[frames / 2], worst, RenderStats.Triangles, RenderStats.DrawCalls, RenderStats.ShadowTriangles, context.Renderer)
        {
            SplitMs = (step / frames, submit / frames, finish / frames),
            CpuMs = cpuMs,
            DrawCpuMs = drawMs,
            ShadowDrawCalls = RenderStats.ShadowDrawCalls,
            StaticCasters = renderer.Shadows.Static.Casters.Count,
            DynamicCasters = renderer.Shadows.Dynamic.Casters.Count,
            StaticRedraws = redraws,
        };
        return result with { Samples = CountSamples(context, renderer, CountedFrames) };
    }

    static long CountSamples(OffscreenContext context, GlRenderer renderer, int frames)
    {
        var gl = context.Gl;
        var query = gl.GenQuery();
        long sum = 0;
        for (var i = 0; i < frames; i++)
        {
            Loop.Step();
            gl.BeginQuery(QueryTarget.SamplesPassed, query);
            renderer.Render(context.Width, context.Height, context.Framebuffer);
            gl.EndQuery(QueryTarget.SamplesPassed);
            gl.GetQueryObject(query, QueryObjectParameterName.Result, out ulong samples);
            sum += (long)samples;
        }
        gl.DeleteQuery(query);
        return sum / frames;
    }
}
