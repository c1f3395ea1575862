using Farlane.Engine.Rendering;
using SkiaSharp;

namespace Farlane.Content.Screens;

/// <summary>
/// A painted dusk for screens without a live scene behind them: a warm sky over layered hills that fade into haze,
/// the nearest darkest, and a low sun.
/// </summary>
static class Backdrop
{
    const int Width = 1280;
    const int Height = 720;

    static Texture2D? texture;

    public static Texture2D Texture => texture ??= Paint.Texture("boot backdrop", Width, Height, Draw);

    static void Draw(SKCanvas c)
    {
        using (var sky = new SKPaint())
        {
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Height * 0.72f),
                [new SKColor(0x1B, 0x2A, 0x3F), new SKColor(0x5A, 0x5C, 0x6E), new SKColor(0xE8, 0x9A, 0x5C)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, Width, Height, sky);
        }
        using (var sun = new SKPaint { IsAntialias = true })
        {
            sun.Shader = SKShader.CreateRadialGradient(new SKPoint(Width * 0.68f, Height * 0.6f), 220,
                [new SKColor(0xFF, 0xE2, 0xA8, 0xFF), new SKColor(0xFF, 0xC0, 0x78, 0x60), new SKColor(0xFF, 0xB0, 0x70, 0)], [0f, 0.18f, 1f], SKShaderTileMode.Clamp);
            c.DrawCircle(Width * 0.68f, Height * 0.6f, 220, sun);
        }
        Hills(c, Height * 0.58f, 38f, 0.0042f, 1.3f, new SKColor(0x8C, 0x6E, 0x74));
        Hills(c, Height * 0.66f, 52f, 0.0031f, 4.1f, new SKColor(0x5E, 0x4E, 0x5C));
        Hills(c, Height * 0.75f, 64f, 0.0024f, 2.2f, new SKColor(0x38, 0x33, 0x40));
        Hills(c, Height * 0.86f, 70f, 0.0019f, 5.7f, new SKColor(0x1E, 0x1D, 0x26));
        using var vignette = new SKPaint();
        vignette.Shader = SKShader.CreateRadialGradient(new SKPoint(Width / 2f, Height * 0.45f), Width * 0.75f,
            [new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, 0x90)], [0.55f, 1f], SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, Width, Height, vignette);
    }

    /// <summary>A ridge line of two summed waves, filled down to the bottom.</summary>
    static void Hills(SKCanvas c, float baseline, float amplitude, float frequency, float phase, SKColor color)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(0, Height);
        for (var x = 0; x <= Width; x += 8)
        {
            var y = baseline - amplitude * (MathF.Sin(x * frequency * MathF.Tau + phase) * 0.6f + MathF.Sin(x * frequency * 2.7f * MathF.Tau + phase * 1.9f) * 0.4f);
            path.LineTo(x, y);
        }
        path.LineTo(Width, Height);
        path.Close();
        using var fill = Paint.Fill(color);
        c.DrawPath(path, fill);
    }
}
