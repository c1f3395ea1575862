using Farlane.Desktop.Gl;
using Farlane.Engine;
using Farlane.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Farlane.Dev;

/// <summary>
/// Takes pictures of the booted engine through the real OpenGL renderer into a hidden framebuffer of one size: the
/// whole framebuffer, so a 4:3 picture keeps the black bars of its letterboxed 16:9 view. Pictures are drawn in high
/// quality, because they are judged by eye.
/// </summary>
public sealed unsafe class Photographer : IDisposable
{
    /// <summary>The last logic steps of a settling view that are drawn too.</summary>
    const int DrawnSteps = 6;

    readonly OffscreenContext context;
    readonly GlRenderer renderer;
    readonly RenderQuality quality;

    public Photographer(ShotSize size)
    {
        Size = size;
        quality = RenderSettings.Quality;
        RenderSettings.Quality = RenderQuality.High;
        context = new OffscreenContext(size.Width, size.Height);
        renderer = new GlRenderer(context.Gl);
        var picture = GlRenderer.Letterbox(size.Width, size.Height);
        // Layout that reads the pixel size (sharp text) sees the picture's from the first step, not the logical size.
        Screen.SetPixelSize(picture.Width, picture.Height);
    }

    public ShotSize Size { get; }

    /// <summary>Draws every camera as the window would.</summary>
    public void Draw() => renderer.Render(Size.Width, Size.Height, context.Framebuffer);

    /// <summary>The framebuffer as 8-bit RGBA rows, bottom row first, as OpenGL reads them.</summary>
    public byte[] Read()
    {
        var pixels = new byte[Size.Width * Size.Height * 4];
        var gl = context.Gl;
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, context.Framebuffer);
        gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        fixed (byte* p = pixels) gl.ReadPixels(0, 0, (uint)Size.Width, (uint)Size.Height, PixelFormat.Rgba, PixelType.UnsignedByte, p);
        return pixels;
    }

    /// <summary>Draws and writes the picture to <paramref name="path"/>.</summary>
    public void Save(string path)
    {
        Draw();
        PngFile.Write(path, Size.Width, Size.Height, Read(), bottomUp: true);
    }

    /// <summary>
    /// Builds <paramref name="shot"/> on the booted engine, lets its settling time pass in logic steps, and returns
    /// the read-back picture. The renderer draws every step of the last tenth of a second as well, so that what it
    /// draws only once asked (a camera into a texture, the cached shadows) is in place.
    /// </summary>
    public byte[] Take(Shot shot)
    {
        shot.Setup();
        var steps = Math.Max(1, (int)MathF.Ceiling(shot.SettleSeconds * Time.StepsPerSecond));
        for (var i = 0; i < steps; i++)
        {
            Loop.Step();
            if (steps - i <= DrawnSteps) Draw();
        }
        return Read();
    }

    public void Dispose()
    {
        renderer.Dispose();
        context.Dispose();
        RenderSettings.Quality = quality;
    }
}
