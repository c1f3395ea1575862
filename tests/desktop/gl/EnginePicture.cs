using System.Numerics;
using Farlane.Desktop.Gl;
using Farlane.Engine;
using Farlane.Engine.Rendering;

namespace Farlane.Tests.Desktop.Gl;

/// <summary>
/// A small picture of the booted engine drawn by the real OpenGL renderer into a hidden framebuffer, and the colours
/// at points of the logical screen or of the world. Small, so that the software rasteriser draws it at once.
/// </summary>
sealed class EnginePicture : IDisposable
{
    public const int Width = 480;
    public const int Height = 270;

    readonly OffscreenContext context = new(Width, Height);
    readonly GlRenderer renderer;
    byte[] pixels = [];

    public EnginePicture() => renderer = new GlRenderer(context.Gl);

    /// <summary>Steps the engine and draws the picture after each step, keeping the last.</summary>
    public void Take(int steps = 2)
    {
        for (var i = 0; i < steps; i++)
        {
            Loop.Step();
            renderer.Render(Width, Height, context.Framebuffer);
        }
        pixels = renderer.ReadPixels();
    }

    /// <summary>The colour, 0 to 255 a channel, at a point of the logical 1920 x 1080 screen, origin bottom left.</summary>
    public (int R, int G, int B) At(Vector2 logical)
    {
        var x = Math.Clamp((int)(logical.X / Screen.Width * Width), 0, Width - 1);
        var y = Math.Clamp(Height - 1 - (int)(logical.Y / Screen.Height * Height), 0, Height - 1);
        var i = (y * Width + x) * 4;
        return (pixels[i], pixels[i + 1], pixels[i + 2]);
    }

    /// <summary>Where a world point lands in the picture, as the camera sees it.</summary>
    public (int R, int G, int B) Seen(Camera camera, Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        return At(new Vector2(p.X, p.Y));
    }

    public static int Luma((int R, int G, int B) c) => (c.R * 2126 + c.G * 7152 + c.B * 722) / 10000;

    public void Dispose()
    {
        renderer.Dispose();
        context.Dispose();
    }
}
