using Farlane.Content.Screens;
using SkiaSharp;

namespace Farlane.Content.Hud;

/// <summary>
/// The HUD's own icons, each drawn for what its control does, in one stroke weight. Every icon draws in a unit box
/// (0..1 both ways, y down) that the caller has scaled to the icon's size.
/// </summary>
static class HudIcons
{
    /// <summary>The stroke of an icon in its unit box; about 7 pixels on a button of 1.3 units.</summary>
    const float Weight = 0.085f;

    static SKPaint Stroke(SKColor c) => HudPaint.Line(c, Weight);

    /// <summary>The eyepiece's circle with its cross: looking through the scope.</summary>
    public static void Scope(SKCanvas c, SKColor ink)
    {
        using var line = Stroke(ink);
        c.DrawCircle(0.5f, 0.5f, 0.36f, line);
        c.DrawLine(0.5f, 0.02f, 0.5f, 0.30f, line);
        c.DrawLine(0.5f, 0.70f, 0.5f, 0.98f, line);
        c.DrawLine(0.02f, 0.5f, 0.30f, 0.5f, line);
        c.DrawLine(0.70f, 0.5f, 0.98f, 0.5f, line);
        using var dot = HudPaint.Solid(ink);
        c.DrawCircle(0.5f, 0.5f, 0.06f, dot);
    }

    /// <summary>A cartridge standing up: the trigger's picture is what it sends.</summary>
    public static void Cartridge(SKCanvas c, SKColor ink)
    {
        using var fill = HudPaint.Solid(ink);
        using var tip = new SKPathBuilder();
        tip.MoveTo(0.5f, 0.06f);
        tip.CubicTo(0.64f, 0.16f, 0.68f, 0.30f, 0.68f, 0.40f);
        tip.LineTo(0.32f, 0.40f);
        tip.CubicTo(0.32f, 0.30f, 0.36f, 0.16f, 0.5f, 0.06f);
        tip.Close();
        c.DrawPath(tip, fill);
        c.DrawRoundRect(new SKRect(0.30f, 0.46f, 0.70f, 0.86f), 0.03f, 0.03f, fill);
        c.DrawRoundRect(new SKRect(0.26f, 0.88f, 0.74f, 0.96f), 0.02f, 0.02f, fill);
    }

    /// <summary>A magazine with a turning arrow round it.</summary>
    public static void Reload(SKCanvas c, SKColor ink)
    {
        using var line = Stroke(ink);
        using var fill = HudPaint.Solid(ink);
        var ring = new SKRect(0.08f, 0.08f, 0.92f, 0.92f);
        using (var arc = new SKPathBuilder())
        {
            arc.AddArc(ring, -60f, 300f);
            c.DrawPath(arc, line);
        }
        using (var head = new SKPathBuilder())
        {
            head.MoveTo(0.80f, 0.02f); head.LineTo(0.86f, 0.26f); head.LineTo(0.62f, 0.22f); head.Close();
            c.DrawPath(head, fill);
        }
        using var mag = new SKPathBuilder();
        mag.MoveTo(0.40f, 0.30f); mag.LineTo(0.60f, 0.30f); mag.LineTo(0.64f, 0.70f); mag.LineTo(0.44f, 0.70f); mag.Close();
        c.DrawPath(mag, fill);
    }

    /// <summary>An eye whose iris glows from amber to red: seeing warmth.</summary>
    public static void Thermal(SKCanvas c, SKColor ink)
    {
        using var line = Stroke(ink);
        using var lid = new SKPathBuilder();
        lid.MoveTo(0.04f, 0.52f);
        lid.QuadTo(0.5f, 0.06f, 0.96f, 0.52f);
        lid.QuadTo(0.5f, 0.98f, 0.04f, 0.52f);
        lid.Close();
        c.DrawPath(lid, line);
        using var iris = HudPaint.Solid(SKColors.White);
        iris.Shader = SKShader.CreateRadialGradient(new SKPoint(0.5f, 0.52f), 0.2f,
            [new SKColor(0xFF, 0xE0, 0x7A), new SKColor(0xF0, 0x7A, 0x2A), new SKColor(0xC8, 0x2E, 0x2A)], SKShaderTileMode.Clamp);
        c.DrawCircle(0.5f, 0.52f, 0.19f, iris);
        using var pupil = HudPaint.Solid(HudPaint.InkDark);
        c.DrawCircle(0.5f, 0.52f, 0.07f, pupil);
    }

    public static void Pause(SKCanvas c, SKColor ink)
    {
        using var fill = HudPaint.Solid(ink);
        c.DrawRoundRect(new SKRect(0.24f, 0.16f, 0.42f, 0.84f), 0.04f, 0.04f, fill);
        c.DrawRoundRect(new SKRect(0.58f, 0.16f, 0.76f, 0.84f), 0.04f, 0.04f, fill);
    }

    /// <summary>A step to one side: a bold chevron with a fainter one behind it.</summary>
    public static void Step(SKCanvas c, SKColor ink, bool left)
    {
        if (left)
        {
            c.Save();
            c.Scale(-1f, 1f, 0.5f, 0.5f);
        }
        using var line = Stroke(ink);
        line.StrokeWidth = Weight * 1.3f;
        c.DrawLine(0.44f, 0.16f, 0.78f, 0.5f, line);
        c.DrawLine(0.78f, 0.5f, 0.44f, 0.84f, line);
        using var trail = Stroke(ink.WithAlpha(0x80));
        c.DrawLine(0.20f, 0.28f, 0.42f, 0.5f, trail);
        c.DrawLine(0.42f, 0.5f, 0.20f, 0.72f, trail);
        if (left) c.Restore();
    }
}
