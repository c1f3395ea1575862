using System.Numerics;
using Farlane.Content.Screens;
using Farlane.Engine.Rendering;
using SkiaSharp;

namespace Farlane.Content.Hud;

/// <summary>
/// Draws the HUD's pictures once into textures and hands them out as sprites at the HUD's scale: one world unit is
/// 100 pixels of the logical screen, drawn at twice that for sharpness.
/// </summary>
static class HudPaint
{
    /// <summary>Logical pixels to one HUD unit: the HUD camera sees 10.8 units from bottom to top.</summary>
    public const float PixelsPerUnit = 100f;

    /// <summary>Texture pixels to one HUD unit.</summary>
    public const float TexturePixelsPerUnit = PixelsPerUnit * Paint.Detail;

    public static readonly SKColor Ink = Paint.Sk(Palette.Ink);
    public static readonly SKColor InkDark = Paint.Sk(Palette.InkDark);
    public static readonly SKColor Slate = Paint.Sk(Palette.Slate);
    public static readonly SKColor SlateLight = Paint.Sk(Palette.SlateLight);
    public static readonly SKColor Edge = Paint.Sk(Palette.SlateEdge);
    public static readonly SKColor Amber = Paint.Sk(Palette.Amber);

    /// <summary>A square picture <paramref name="units"/> wide, drawn on a canvas of that many units (origin top left).</summary>
    public static Sprite Square(string name, float units, Action<SKCanvas, float> draw) => Sprite(name, units, units, draw);

    public static Sprite Sprite(string name, float widthUnits, float heightUnits, Action<SKCanvas, float> draw, Vector2? pivot = null)
    {
        var w = (int)MathF.Ceiling(widthUnits * TexturePixelsPerUnit);
        var h = (int)MathF.Ceiling(heightUnits * TexturePixelsPerUnit);
        var texture = Paint.Texture(name, w, h, canvas =>
        {
            canvas.Scale(TexturePixelsPerUnit);
            draw(canvas, widthUnits);
        });
        return new Sprite(texture, (0, 0, w, h), pivot ?? new Vector2(0.5f), TexturePixelsPerUnit);
    }

    static SKTypeface? condensed;

    /// <summary>The face for numbers and key caps: Open Sans Condensed Bold, as the interface's titles.</summary>
    public static SKTypeface Condensed => condensed ??= LoadFace("Fonts/OpenSans_Condensed-Bold.ttf");

    static SKTypeface LoadFace(string resource)
    {
        using var stream = typeof(Farlane.Engine.Ui.Font).Assembly.GetManifestResourceStream(resource)
            ?? throw new InvalidOperationException($"The engine lacks its font resource \"{resource}\".");
        return SKTypeface.FromStream(stream) ?? throw new InvalidOperationException($"\"{resource}\" is not a font that can be read.");
    }

    /// <summary>Capitals centred on a point, <paramref name="size"/> units tall.</summary>
    public static void Caps(SKCanvas canvas, string text, float x, float y, float size, SKColor color)
    {
        // Glyphs are laid out at their drawn pixel size: at a fraction of a unit their advances would round to nothing.
        var scale = canvas.TotalMatrix.ScaleX;
        using var font = new SKFont(Condensed, size * scale) { Subpixel = true, Edging = SKFontEdging.Antialias };
        using var paint = Paint.Fill(color);
        var width = font.MeasureText(text);
        var metrics = font.Metrics;
        canvas.Save();
        canvas.Scale(1f / scale);
        var baseline = y * scale - (metrics.Ascent + metrics.Descent) / 2f;
        canvas.DrawText(text, x * scale - width / 2f, baseline, SKTextAlign.Left, font, paint);
        canvas.Restore();
    }

    /// <summary>Strokes in HUD units: icons share one weight so they read as one set.</summary>
    public const float IconStroke = 0.075f;

    public static SKPaint Line(SKColor color, float width = IconStroke) => Paint.Stroke(color, width);

    public static SKPaint Solid(SKColor color) => Paint.Fill(color);

    /// <summary>A soft dark shadow under a shape, so it reads over bright sky and dark ground alike.</summary>
    public static SKPaint Shadow(float blur, byte alpha = 140)
    {
        var p = Paint.Fill(new SKColor(0, 0, 0, alpha));
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        return p;
    }
}
