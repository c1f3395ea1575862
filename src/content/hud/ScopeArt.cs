using System.Collections.Concurrent;
using Farlane.Engine.Rendering;
using SkiaSharp;

namespace Farlane.Content.Hud;

/// <summary>
/// The picture through the rifle's eyepiece: a black housing with a bevelled metal lens edge, a faint vignette, and a
/// duplex reticle whose heavy posts thin to fine cross-hairs with range dots.
/// </summary>
static class ScopeArt
{
    /// <summary>The clear lens's radius in HUD units; the screen is 10.8 tall.</summary>
    public const float LensRadius = 5.1f;

    const float Housing = 0.5f;
    const float Side = 2f * (LensRadius + Housing);

    /// <summary>
    /// How much finer than the screen's own pixels the pictures are painted, so that they stay sharp while the zoom
    /// scales them, and the most pixels per HUD unit they ever get, enough for a large screen: the pictures are large
    /// and their lines broad. Painting at the screen's density keeps two pictures of a whole screen's size from holding
    /// several times the memory that a small window can show.
    /// </summary>
    const float Oversampling = 1.5f, MostPixelsPerUnit = 150f, DensityStep = 25f;

    static readonly ConcurrentDictionary<(string Name, float PixelsPerUnit), Lazy<Sprite>> painted = new();

    // Painted by whichever thread asks first, once for each screen density: a map's preparation paints them ahead of
    // its scene, so a window resized between missions gets pictures to match in the next one.
    public static Sprite Lens => Painted("scope lens", DrawLens);
    public static Sprite Reticle => Painted("scope reticle", DrawReticle);

    /// <summary>The pixels per HUD unit that the screen needs now, in steps so that a slightly resized window reuses them.</summary>
    static float PixelsPerUnit =>
        MathF.Min(MostPixelsPerUnit, MathF.Ceiling(Oversampling * HudPaint.PixelsPerUnit * Screen.PixelScale / DensityStep) * DensityStep);

    static Sprite Painted(string name, Action<SKCanvas> draw)
    {
        var density = PixelsPerUnit;
        return painted.GetOrAdd((name, density), key => new(() => Make(key.Name, key.PixelsPerUnit, draw))).Value;
    }

    static Sprite Make(string name, float pixelsPerUnit, Action<SKCanvas> draw)
    {
        var pixels = (int)(Side * pixelsPerUnit);
        var texture = Screens.Paint.Texture(name, pixels, pixels, c =>
        {
            c.Scale(pixelsPerUnit);
            c.Translate(Side / 2f, Side / 2f);
            draw(c);
        });
        return new Sprite(texture, (0, 0, pixels, pixels), new(0.5f), pixelsPerUnit);
    }

    static void DrawLens(SKCanvas c)
    {
        using (var housing = new SKPathBuilder())
        {
            housing.AddRect(new SKRect(-Side, -Side, Side, Side));
            housing.AddCircle(0, 0, LensRadius, SKPathDirection.CounterClockwise);
            using var path = housing.Detach();
            path.FillType = SKPathFillType.EvenOdd;
            using var black = HudPaint.Solid(new SKColor(4, 5, 6));
            c.DrawPath(path, black);
        }
        // The lens edge: dark metal, lit from above, with a thin bright lip where it meets the glass.
        using (var ring = HudPaint.Line(SKColors.White, 0.22f))
        {
            ring.Shader = SKShader.CreateLinearGradient(new SKPoint(0, -LensRadius), new SKPoint(0, LensRadius),
                [new SKColor(0x5A, 0x60, 0x66), new SKColor(0x1A, 0x1D, 0x20), new SKColor(0x0C, 0x0D, 0x0E)], SKShaderTileMode.Clamp);
            c.DrawCircle(0, 0, LensRadius + 0.08f, ring);
        }
        using (var lip = HudPaint.Line(new SKColor(0xC8, 0xCE, 0xD2, 0x70), 0.025f)) c.DrawCircle(0, 0, LensRadius - 0.03f, lip);
        // The glass darkens towards its edge, as a real eyepiece does.
        using var vignette = HudPaint.Solid(SKColors.White);
        vignette.Shader = SKShader.CreateRadialGradient(new SKPoint(0, 0), LensRadius,
            [new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, 60), new SKColor(0, 0, 0, 190)],
            [0f, 0.62f, 0.88f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(0, 0, LensRadius, vignette);
        using var glint = HudPaint.Line(new SKColor(0xFF, 0xFF, 0xFF, 0x30), 0.05f);
        c.DrawArc(new SKRect(-LensRadius + 0.35f, -LensRadius + 0.35f, LensRadius - 0.35f, LensRadius - 0.35f), 200f, 50f, false, glint);
    }

    /// <summary>How far the light halo under the reticle reaches beyond its black, in HUD units.</summary>
    const float HaloGrowth = 0.014f;
    static readonly SKColor HaloTint = new(0xFF, 0xFF, 0xFF, 0x4A);

    static void DrawReticle(SKCanvas c)
    {
        // A faint light halo under the black, so the cross still reads against the dark of thermal vision. The cross
        // is drawn grown and white into a layer that is laid down faint, so where its parts meet the halo does not
        // darken twice; a dilation filter would do the same at many times the cost.
        using (var halo = new SKPaint { Color = HaloTint })
        {
            c.SaveLayer(halo);
            DrawCross(c, SKColors.White, SKColors.White, HaloGrowth);
            c.Restore();
        }
        DrawCross(c, new SKColor(8, 8, 8, 235), new SKColor(0xF2, 0x5A, 0x2A, 0xE8), 0f);
    }

    /// <summary>The cross in <paramref name="ink"/>, its centre dot in <paramref name="centreInk"/>, every part grown by <paramref name="growth"/>.</summary>
    static void DrawCross(SKCanvas c, SKColor ink, SKColor centreInk, float growth)
    {
        const float post = 0.13f, fine = 0.024f, postStart = 1.9f, dot = 0.045f, spacing = 0.38f;
        using var heavy = Grown(ink, growth);
        using var thin = Grown(ink, growth);
        // Four heavy posts from the edge, tapering into the fine cross.
        foreach (var (dx, dy) in new[] { (1f, 0f), (-1f, 0f), (0f, 1f), (0f, -1f) })
        {
            using var taper = new SKPathBuilder();
            var w = post / 2f;
            if (dx != 0)
            {
                taper.MoveTo(dx * LensRadius, -w); taper.LineTo(dx * postStart, -fine); taper.LineTo(dx * postStart, fine); taper.LineTo(dx * LensRadius, w);
            }
            else
            {
                taper.MoveTo(-w, dy * LensRadius); taper.LineTo(-fine, dy * postStart); taper.LineTo(fine, dy * postStart); taper.LineTo(w, dy * LensRadius);
            }
            taper.Close();
            using var path = taper.Detach();
            c.DrawPath(path, heavy);
        }
        c.DrawRect(new SKRect(-postStart, -fine / 2f, postStart, fine / 2f), thin);
        c.DrawRect(new SKRect(-fine / 2f, -postStart, fine / 2f, postStart), thin);
        for (var i = 1; i <= 4; i++)
        {
            var d = i * spacing;
            c.DrawCircle(d, 0, dot, thin);
            c.DrawCircle(-d, 0, dot, thin);
            c.DrawCircle(0, d, dot, thin);
            if (i < 3) c.DrawCircle(0, -d, dot, thin);
        }
        // A fine amber centre dot for the eye to settle on.
        using var centre = Grown(centreInk, growth);
        c.DrawCircle(0, 0, 0.035f, centre);
    }

    /// <summary>A fill that also strokes its outline, so the shape grows by <paramref name="growth"/> all round.</summary>
    static SKPaint Grown(SKColor ink, float growth)
    {
        var paint = HudPaint.Solid(ink);
        if (growth <= 0f) return paint;
        paint.Style = SKPaintStyle.StrokeAndFill;
        paint.StrokeWidth = 2f * growth;
        paint.StrokeJoin = SKStrokeJoin.Round;
        return paint;
    }
}
