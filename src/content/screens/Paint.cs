using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using SkiaSharp;

namespace Farlane.Content.Screens;

/// <summary>Draws interface pictures with vector paths into textures, once, at twice the size they are shown.</summary>
static class Paint
{
    /// <summary>Texture pixels per logical unit: sharp on a 4K screen, soft nowhere.</summary>
    public const float Detail = 2f;

    public static Texture2D Texture(string name, int width, int height, Action<SKCanvas> draw)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            draw(canvas);
        }
        var texture = new Texture2D(name, width, height) { Mipmaps = false };
        bitmap.Bytes.CopyTo(texture.Pixels, 0);
        texture.Changed();
        return texture;
    }

    public static SKColor Sk(Color c) => new(Byte(Color.ToSrgb(c.R)), Byte(Color.ToSrgb(c.G)), Byte(Color.ToSrgb(c.B)), Byte(c.A));

    static byte Byte(float v) => (byte)Math.Clamp(v * 255f + 0.5f, 0f, 255f);

    public static SKPaint Fill(SKColor color) => new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        Color = color,
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };
}
