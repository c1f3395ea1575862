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
        Haze(c, Height * 0.50f, new SKColor(0xF0, 0xA8, 0x70, 0x50));
        Ridge(c, Height * 0.60f, 46f, 11, new SKColor(0x9A, 0x78, 0x7C));
        Haze(c, Height * 0.58f, new SKColor(0xE0, 0x9C, 0x78, 0x40));
        Ridge(c, Height * 0.69f, 58f, 23, new SKColor(0x6A, 0x55, 0x62));
        Haze(c, Height * 0.66f, new SKColor(0xC8, 0x8A, 0x74, 0x30));
        Ridge(c, Height * 0.79f, 70f, 37, new SKColor(0x3C, 0x34, 0x42));
        Ridge(c, Height * 0.92f, 84f, 53, new SKColor(0x1A, 0x19, 0x22));
        using var vignette = new SKPaint();
        vignette.Shader = SKShader.CreateRadialGradient(new SKPoint(Width / 2f, Height * 0.45f), Width * 0.75f,
            [new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, 0x90)], [0.55f, 1f], SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, Width, Height, vignette);
    }

    /// <summary>
    /// A ridge line of a few octaves of smoothed value noise, folded so that peaks come to soft points, filled down
    /// to the bottom. The seed picks the shape, so each layer is its own range.
    /// </summary>
    static void Ridge(SKCanvas c, float baseline, float amplitude, int seed, SKColor color)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(0, Height);
        for (var x = 0; x <= Width; x += 4)
        {
            var h = 0f;
            var weight = 1f;
            var scale = 1f / 260f;
            for (var octave = 0; octave < 4; octave++)
            {
                h += weight * (1f - MathF.Abs(Noise(x * scale, seed + octave * 101) * 2f - 1f));
                weight *= 0.45f;
                scale *= 2.1f;
            }
            path.LineTo(x, baseline - amplitude * (h - 0.6f) * 1.6f);
        }
        path.LineTo(Width, Height);
        path.Close();
        using var fill = Paint.Fill(color);
        c.DrawPath(path, fill);
    }

    /// <summary>A band of light haze that softens what lies behind it.</summary>
    static void Haze(SKCanvas c, float centre, SKColor color)
    {
        using var paint = new SKPaint();
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, centre - 90), new SKPoint(0, centre + 90),
            [color.WithAlpha(0), color, color.WithAlpha(0)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        c.DrawRect(0, centre - 90, Width, 180, paint);
    }

    /// <summary>Smoothly blended values at whole numbers, each fixed by the seed: 0..1.</summary>
    static float Noise(float x, int seed)
    {
        var i = (int)MathF.Floor(x);
        var f = x - i;
        var t = f * f * (3f - 2f * f);
        return float.Lerp(Hash(i, seed), Hash(i + 1, seed), t);
    }

    static float Hash(int i, int seed)
    {
        var h = (uint)(i * 374761393 + seed * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        return (h ^ (h >> 16)) / (float)uint.MaxValue;
    }
}
