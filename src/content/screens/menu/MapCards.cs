/*
 * Paints one picture per map tier with Skia and hands it out as a sprite, made the first time that
 * tier is asked for and kept in a static array afterwards. The tier picks a row of the card table,
 * whose colours and landmark method then drive one shared painting routine. That routine works
 * from back to front, so each layer hides the lower edge of the one behind it: sky, far ridge,
 * landmark, near ridge, ground and a darkened rim.
 */
using Farlane.Engine.Rendering;
using Sprite = Farlane.Engine.Ui.Sprite;
using Farlane.Engine.Ui;
using SkiaSharp;

namespace Farlane.Content.Screens.Menu;

/// <summary>
/// The five maps as the stage pane's carousel shows them: each its hour and colours, its layered land and the
/// landmark it is known by, as a painted card. The carousel tints them with the tier's colour as it slides.
/// </summary>
static class MapCards
{
    /// <summary>
    /// The landmarks use fixed pixel positions across, so a change of width stretches sky, ridges
    /// and ground but leaves the landmarks where they are.
    /// </summary>
    public const int Width = 640;
    public const int Height = 360;

    sealed record Card(string Name, SKColor Top, SKColor Bottom, SKColor Far, SKColor Near, SKColor Ground, Action<SKCanvas, SKColor> Landmark, SKColor Mark);

    /// <summary>
    /// Row order is the tier order, since a card is found by tier minus one. This table must also
    /// stay above the sprite array, because static fields are set in the order they are written and
    /// the array takes its length from here.
    /// </summary>
    static readonly Card[] Cards =
    [
        new("harbor", new(0x6E, 0xA6, 0xC8), new(0xE6, 0xD2, 0xB0), new(0x7A, 0x95, 0x9C), new(0x3E, 0x5F, 0x66), new(0x2C, 0x4A, 0x50), Cranes, new(0xB0, 0x55, 0x2A)),
        new("city", new(0x8A, 0x93, 0x98), new(0xC9, 0xC8, 0xBE), new(0x8E, 0x94, 0x90), new(0x5A, 0x6A, 0x52), new(0x3A, 0x4A, 0x36), Towers, new(0x6E, 0x74, 0x72)),
        new("desert", new(0x4D, 0x86, 0xC6), new(0xF2, 0xD2, 0x96), new(0xC8, 0x92, 0x5A), new(0xB0, 0x72, 0x3A), new(0xD0, 0x9C, 0x5C), Arch, new(0x9A, 0x5A, 0x30)),
        new("temple", new(0xC8, 0xB0, 0x7A), new(0xF0, 0xDC, 0xA8), new(0x7E, 0x96, 0x6A), new(0x3C, 0x6A, 0x44), new(0x2A, 0x4E, 0x30), Pyramid, new(0xB8, 0x9A, 0x6A)),
        new("base", new(0x2C, 0x3E, 0x5E), new(0xD8, 0x8A, 0x52), new(0x4A, 0x56, 0x6C), new(0x2E, 0x36, 0x46), new(0x1E, 0x24, 0x30), Radar, new(0x3A, 0x44, 0x56)),
    ];

    static readonly Sprite?[] made = new Sprite?[Cards.Length];

    /// <summary>The card of tier <paramref name="tier"/>, 1 to 5.</summary>
    public static Sprite Of(int tier)
    {
        // Tier 1 gives index 0 and tier 5 gives index 4; any other tier throws on the array
        // access.
        var i = tier - 1;
        return made[i] ??= Sprite.Whole("map card " + Cards[i].Name, Paint.Texture("map card " + Cards[i].Name, Width, Height, c => Draw(c, Cards[i])));
    }

    static void Draw(SKCanvas c, Card card)
    {
        using (var sky = new SKPaint())
        {
            // The blend ends at 70% of the height, y 252, and the clamp carries the bottom colour
            // on below it.
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Height * 0.7f), [card.Top, card.Bottom], [0f, 1f], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, Width, Height, sky);
        }
        Ridge(c, Height * 0.58f, 30f, 3, card.Far);
        // Drawn between the ridges, so the near ridge covers the landmark's foot wherever its
        // crest rises above it.
        card.Landmark(c, card.Mark);
        Ridge(c, Height * 0.74f, 22f, 7, card.Near);
        using (var ground = Paint.Fill(card.Ground)) c.DrawRect(0, Height * 0.84f, Width, Height, ground);
        using var vignette = new SKPaint();
        // Clear out to 0.6 of the 448 pixel radius, about 269 pixels, then darkening. The lower
        // corners lie about 376 pixels out, so they reach some 60% of the full 0x70 alpha.
        vignette.Shader = SKShader.CreateRadialGradient(new SKPoint(Width / 2f, Height * 0.45f), Width * 0.7f,
            [new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, 0x70)], [0.6f, 1f], SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, Width, Height, vignette);
    }

    static void Ridge(SKCanvas c, float baseline, float amplitude, int seed, SKColor color)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(0, Height);
        for (var x = 0; x <= Width; x += 8)
        {
            // The three weights add up to 1, so the crest stays within one amplitude of the
            // baseline. The seed only shifts the phases, which gives each ridge its own outline
            // that is the same on each run.
            var h = MathF.Sin(x * 0.011f + seed) * 0.6f + MathF.Sin(x * 0.027f + seed * 2.1f) * 0.3f + MathF.Sin(x * 0.063f + seed * 0.7f) * 0.1f;
            path.LineTo(x, baseline - amplitude * h);
        }
        path.LineTo(Width, Height);
        path.Close();
        using var fill = Paint.Fill(color);
        c.DrawPath(path, fill);
    }

    static void Cranes(SKCanvas c, SKColor color)
    {
        using var p = Paint.Fill(color);
        foreach (var (x, h) in new[] { (150f, 150f), (420f, 190f) })
        {
            var foot = Height * 0.74f;
            c.DrawRect(x, foot - h, 14, h, p);
            c.DrawRect(x - 60, foot - h, 190, 10, p);
            c.DrawRect(x + 110, foot - h + 10, 4, 60, p);
        }
        using var hull = Paint.Fill(new SKColor(0x5A, 0x3A, 0x2C));
        c.DrawRect(250, Height * 0.68f, 150, 26, hull);
    }

    static void Towers(SKCanvas c, SKColor color)
    {
        using var p = Paint.Fill(color);
        foreach (var (x, w, h) in new[] { (80f, 60f, 170f), (170f, 44f, 120f), (380f, 70f, 200f), (470f, 50f, 140f), (540f, 40f, 100f) })
            c.DrawRect(x, Height * 0.72f - h, w, h, p);
        using var flyover = Paint.Fill(new SKColor(0x78, 0x7C, 0x78));
        c.DrawRect(0, Height * 0.66f, 300, 12, flyover);
    }

    static void Arch(SKCanvas c, SKColor color)
    {
        using var p = Paint.Fill(color);
        using var path = new SKPathBuilder();
        var foot = Height * 0.72f;
        path.MoveTo(300, foot);
        path.LineTo(300, foot - 110);
        // The outer curve starts level with the end of the left leg, at foot - 110, and sweeps
        // over the top to the right leg. The inner one sweeps back the other way, so a single
        // outline leaves the opening empty.
        path.ArcTo(new SKRect(300, foot - 190, 500, foot - 30), 180, 180, false);
        path.LineTo(500, foot);
        path.LineTo(470, foot);
        path.LineTo(470, foot - 100);
        path.ArcTo(new SKRect(330, foot - 160, 470, foot - 40), 0, -180, false);
        path.LineTo(330, foot);
        path.Close();
        c.DrawPath(path, p);
    }

    static void Pyramid(SKCanvas c, SKColor color)
    {
        using var p = Paint.Fill(color);
        var foot = Height * 0.72f;
        // Each step moves in 18 pixels and loses 36 in width, which keeps all six centred on x
        // 360.
        for (var step = 0; step < 6; step++)
            c.DrawRect(250 + step * 18, foot - (step + 1) * 24, 220 - step * 36, 24, p);
        using var water = Paint.Fill(new SKColor(0xD8, 0xE8, 0xF0, 0xB0));
        c.DrawRect(90, foot - 140, 10, 140, water);
    }

    static void Radar(SKCanvas c, SKColor color)
    {
        using var p = Paint.Fill(color);
        var foot = Height * 0.74f;
        c.DrawRect(410, foot - 80, 10, 80, p);
        c.DrawOval(new SKRect(360, foot - 150, 470, foot - 80), p);
        c.DrawRect(120, foot - 60, 180, 60, p);
        using var light = Paint.Fill(new SKColor(0xFF, 0xC8, 0x70));
        foreach (var x in new[] { 150f, 210f, 270f }) c.DrawCircle(x, foot - 66, 5, light);
    }
}
