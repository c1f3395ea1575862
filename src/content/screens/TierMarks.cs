using Farlane.Data;
using Farlane.Engine.Ui;
using Farlane.Profile;
using SkiaSharp;

namespace Farlane.Content.Screens;

/// <summary>
/// The two marks that write a tier in Roman numerals, cut like the numerals on an old rifle's plate: an I and a V
/// in amber, drawn once.
/// </summary>
public static class TierMarks
{
    const int Width = 24;
    const int Height = 40;
    const float Stroke = 6f;
    const float Serif = 6f;

    static Sprite? one, five;

    public static Sprite One => one ??= Make(TierIcon.OneMark, static (c, p) =>
    {
        // The stem stands at x 12 from y 6 to 34, and the serifs run from x 6 to 18.
        c.DrawLine(Width / 2f, Serif, Width / 2f, Height - Serif, p);
        Serifs(c, p, Width / 2f - Serif, Width / 2f + Serif);
    });

    public static Sprite Five => five ??= Make(TierIcon.FiveMark, static (c, p) =>
    {
        c.DrawLine(Stroke * 0.5f, Serif, Width / 2f, Height - Stroke * 0.5f, p);
        c.DrawLine(Width - Stroke * 0.5f, Serif, Width / 2f, Height - Stroke * 0.5f, p);
        using var thin = Paint.Stroke(Paint.Sk(Palette.Amber), Stroke * 0.5f);
        c.DrawLine(0f, Serif * 0.5f, Stroke * 1.5f, Serif * 0.5f, thin);
        c.DrawLine(Width - Stroke * 1.5f, Serif * 0.5f, Width, Serif * 0.5f, thin);
    });

    /// <summary>Both marks under their names, for a <see cref="TierIcon"/>.</summary>
    public static SpriteReferencerSO Sprites()
    {
        var sprites = new SpriteReferencerSO();
        sprites.sprites[TierIcon.OneMark] = One;
        sprites.sprites[TierIcon.FiveMark] = Five;
        return sprites;
    }

    static void Serifs(SKCanvas c, SKPaint p, float left, float right)
    {
        using var thin = Paint.Stroke(p.Color, Stroke * 0.5f);
        c.DrawLine(left, Serif * 0.5f, right, Serif * 0.5f, thin);
        c.DrawLine(left, Height - Serif * 0.5f, right, Height - Serif * 0.5f, thin);
    }

    static Sprite Make(string name, Action<SKCanvas, SKPaint> draw)
    {
        // The cast drops any fraction of a pixel. A detail of 2 would give a texture of 48 by 80.
        var pixels = (int)(Width * Paint.Detail);
        var texture = Paint.Texture(name, pixels, (int)(Height * Paint.Detail), canvas =>
        {
            canvas.Scale(Paint.Detail);
            using var paint = Paint.Stroke(Paint.Sk(Palette.Amber), Stroke);
            // Butt caps end a line exactly at its coordinates; square or round caps would add 3
            // units at each end and run into the serifs.
            paint.StrokeCap = SKStrokeCap.Butt;
            draw(canvas, paint);
        });
        return Sprite.Whole(name, texture, default, Paint.Detail);
    }
}
