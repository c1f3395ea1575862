using Farlane.Desktop.Gl;
using Farlane.Engine;
using Farlane.Engine.Rendering;

namespace Farlane.Dev.Bench;

/// <summary>
/// The renderer's demo view for <c>./dev shots DIR engine-</c>: the demo scene two seconds in, written as PNG at
/// 1280 x 720, 1920 x 1080 and 1024 x 768 (4:3, so the 16:9 picture letterboxes with black bars). Needs the engine
/// booted and no scene built; builds it once and shoots every size from it.
/// </summary>
public static class RenderDemo
{
    public static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1920, 1080), (1024, 768)];

    /// <summary>Writes one PNG a size into <paramref name="folder"/>, named PREFIXrender-WxH.png; returns the paths.</summary>
    public static IReadOnlyList<string> WriteShots(string folder, string prefix = "engine-", RenderQuality quality = RenderQuality.Low)
    {
        var written = new List<string>();
        var previous = RenderSettings.Quality;
        RenderSettings.Quality = quality;
        try
        {
            var widest = Sizes.Max(s => s.Width);
            var tallest = Sizes.Max(s => s.Height);
            using var context = new OffscreenContext(widest, tallest);
            using var renderer = new GlRenderer(context.Gl);
            RenderDemoScene.Build();
            for (var i = 0; i < 120; i++) Loop.Step();
            foreach (var (width, height) in Sizes)
            {
                // Two pictures: the first fills the render texture that the second shows on the signboard.
                renderer.Render(width, height, context.Framebuffer);
                renderer.Render(width, height, context.Framebuffer);
                var path = Path.Combine(folder, $"{prefix}render-{width}x{height}.png");
                Desktop.Gl.PngFile.Save(path, width, height, renderer.ReadOutput(width, height));
                written.Add(path);
            }
        }
        finally
        {
            RenderSettings.Quality = previous;
        }
        return written;
    }
}
