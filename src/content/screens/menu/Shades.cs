using Farlane.Engine.Rendering;
using SkiaSharp;

namespace Farlane.Content.Screens.Menu;

/// <summary>Soft darkenings that keep text readable over the live camp without boxing it in.</summary>
static class Shades
{
    static Texture2D? leftFade;

    /// <summary>Slate on the left, fading to nothing on the right.</summary>
    public static Texture2D LeftFade => leftFade ??= Paint.Texture("menu left fade", 256, 4, static c =>
    {
        using var paint = new SKPaint();
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(256, 0),
            [new SKColor(0x12, 0x16, 0x1A, 0xD8), new SKColor(0x12, 0x16, 0x1A, 0x90), new SKColor(0x12, 0x16, 0x1A, 0)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, 256, 4, paint);
    });
}
