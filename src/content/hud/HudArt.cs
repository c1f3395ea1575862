using Farlane.Content.Screens;
using Farlane.Engine.Rendering;
using SkiaSharp;

namespace Farlane.Content.Hud;

/// <summary>
/// The HUD's pictures: round slate buttons with a lit rim, the amber trigger, key caps, the crosshair's ticks and
/// the labels' backing. Each is drawn once, at its shown size, and shared by every HUD.
/// </summary>
static class HudArt
{
    const float Rim = 0.05f;
    const float ShadowBlur = 0.06f;

    static readonly Dictionary<string, Sprite> made = new(StringComparer.Ordinal);

    static Sprite Once(string name, Func<Sprite> make)
    {
        if (!made.TryGetValue(name, out var sprite)) made[name] = sprite = make();
        return sprite;
    }

    /// <summary>A round button face of <paramref name="diameter"/> units, slate or in the main action's amber.</summary>
    public static Sprite Face(float diameter, bool main) => Once($"hud face {diameter} {main}", () =>
        HudPaint.Square($"hud face {diameter}", diameter + 2 * ShadowBlur * 3, (c, size) =>
        {
            var centre = size / 2f;
            var r = diameter / 2f - Rim;
            using (var shadow = HudPaint.Shadow(ShadowBlur, 120)) c.DrawCircle(centre, centre + 0.04f, r, shadow);
            using (var fill = HudPaint.Solid(SKColors.White))
            {
                var (top, bottom) = main
                    ? (new SKColor(0xF6, 0xB8, 0x4E, 0xF2), new SKColor(0xD9, 0x86, 0x22, 0xF2))
                    : (HudPaint.SlateLight.WithAlpha(0xD8), HudPaint.Slate.WithAlpha(0xD0));
                fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, centre - r), new SKPoint(0, centre + r), [top, bottom], SKShaderTileMode.Clamp);
                c.DrawCircle(centre, centre, r, fill);
            }
            using var rim = HudPaint.Line(main ? new SKColor(0xFF, 0xDC, 0x9A, 0xE0) : HudPaint.Edge.WithAlpha(0xC0), Rim);
            c.DrawCircle(centre, centre, r, rim);
        }));

    /// <summary>An icon of <paramref name="size"/> units in the given ink.</summary>
    public static Sprite Icon(string name, float size, SKColor ink, Action<SKCanvas, SKColor> draw) => Once($"hud icon {name} {size} {ink}", () =>
        HudPaint.Square($"hud icon {name}", size, (c, s) =>
        {
            c.Scale(s);
            draw(c, ink);
        }));

    /// <summary>One of the item icons, as the shop and the rewards show them.</summary>
    public static Sprite Item(int item, float size) => Once($"hud item {item} {size}", () =>
        HudPaint.Square($"hud item {item}", size, (c, s) =>
        {
            c.Scale(s / ItemIcons.CellPixels);
            ItemIcons.Icons[item].Draw(c);
        }));

    /// <summary>A glowing amber ring round a button, for a control that waits to act.</summary>
    public static Sprite Ring(float diameter) => Once($"hud ring {diameter}", () =>
        HudPaint.Square($"hud ring {diameter}", diameter + 0.2f, (c, size) =>
        {
            using var glow = HudPaint.Line(HudPaint.Amber.WithAlpha(0x90), 0.12f);
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.05f);
            c.DrawCircle(size / 2, size / 2, diameter / 2f - 0.06f, glow);
            using var ring = HudPaint.Line(HudPaint.Amber, 0.05f);
            c.DrawCircle(size / 2, size / 2, diameter / 2f - 0.06f, ring);
        }));

    /// <summary>A thin white ring just inside a button's rim, for a dial that a shader fills.</summary>
    public static Sprite GaugeRing(float diameter) => Once($"hud gauge {diameter}", () =>
        HudPaint.Square($"hud gauge {diameter}", diameter, (c, size) =>
        {
            using var ring = HudPaint.Line(SKColors.White, 0.07f);
            c.DrawCircle(size / 2, size / 2, diameter / 2f - 0.12f, ring);
        }));

    /// <summary>An amber chevron pointing right, with a dark rim; turned to point at a target beyond the screen.</summary>
    public static Sprite EdgeArrow => Once("hud edge arrow", () => HudPaint.Square("hud edge arrow", 0.6f, static (c, s) =>
    {
        using var shape = new SKPathBuilder();
        shape.MoveTo(s * 0.86f, s * 0.5f);
        shape.LineTo(s * 0.30f, s * 0.14f);
        shape.LineTo(s * 0.42f, s * 0.5f);
        shape.LineTo(s * 0.30f, s * 0.86f);
        shape.Close();
        using var path = shape.Detach();
        using (var shadow = HudPaint.Shadow(0.03f)) c.DrawPath(path, shadow);
        using var fill = HudPaint.Solid(HudPaint.Amber);
        c.DrawPath(path, fill);
        using var rim = HudPaint.Line(new SKColor(0x2A, 0x1A, 0x08), 0.03f);
        c.DrawPath(path, rim);
    }));

    /// <summary>A key cap: off-white keycap with the key's name in dark condensed capitals.</summary>
    public static Sprite Cap(string key) => Once($"hud cap {key}", () =>
    {
        const float height = 0.36f;
        var width = MathF.Max(height, 0.12f + 0.15f * key.Length);
        return HudPaint.Sprite($"hud cap {key}", width + 0.08f, height + 0.08f, (c, _) =>
        {
            var body = new SKRect(0.04f, 0.04f, 0.04f + width, 0.04f + height);
            using (var shadow = HudPaint.Shadow(0.025f, 110))
            {
                var cast = body;
                cast.Offset(0f, 0.02f);
                c.DrawRoundRect(cast, 0.07f, 0.07f, shadow);
            }
            using (var lip = HudPaint.Solid(new SKColor(0xB4, 0xB0, 0xA6))) c.DrawRoundRect(body, 0.07f, 0.07f, lip);
            var face = body;
            face.Bottom -= 0.04f;
            using (var top = HudPaint.Solid(HudPaint.Ink)) c.DrawRoundRect(face, 0.07f, 0.07f, top);
            HudPaint.Caps(c, key, body.MidX, face.MidY, 0.24f, HudPaint.InkDark);
        });
    });

    /// <summary>One arm of the crosshair: a short bar with a dark edge, pointing away from the centre.</summary>
    public static Sprite Tick => Once("hud tick", () => HudPaint.Sprite("hud tick", 0.12f, 0.34f, (c, _) =>
    {
        using var edge = HudPaint.Solid(new SKColor(0, 0, 0, 150));
        c.DrawRoundRect(new SKRect(0.02f, 0.02f, 0.10f, 0.32f), 0.03f, 0.03f, edge);
        using var bar = HudPaint.Solid(HudPaint.Ink);
        c.DrawRoundRect(new SKRect(0.04f, 0.04f, 0.08f, 0.30f), 0.02f, 0.02f, bar);
    }, pivot: new(0.5f, 0f)));

    /// <summary>The crosshair dot's radius with its dark edge, in HUD units.</summary>
    public const float DotRadius = 0.045f;

    public static Sprite Dot => Once("hud dot", () => HudPaint.Square("hud dot", 0.12f, (c, s) =>
    {
        using var edge = HudPaint.Solid(new SKColor(0, 0, 0, 150));
        c.DrawCircle(s / 2, s / 2, DotRadius, edge);
        using var dot = HudPaint.Solid(HudPaint.Amber);
        c.DrawCircle(s / 2, s / 2, 0.028f, dot);
    }));

    /// <summary>A slate pill behind a label; stretched to the text's width.</summary>
    public static Sprite LabelBack => Once("hud label back", () => HudPaint.Sprite("hud label back", 1f, 0.5f, (c, _) =>
    {
        using var fill = HudPaint.Solid(HudPaint.Slate.WithAlpha(0xE0));
        c.DrawRoundRect(new SKRect(0.01f, 0.01f, 0.99f, 0.49f), 0.2f, 0.2f, fill);
        using var edge = HudPaint.Line(HudPaint.Amber.WithAlpha(0xD0), 0.02f);
        c.DrawRoundRect(new SKRect(0.02f, 0.02f, 0.98f, 0.48f), 0.19f, 0.19f, edge);
    }));

    /// <summary>A plain white square for blends that tint it.</summary>
    public static Sprite White => Once("hud white", () => HudPaint.Square("hud white", 0.04f, (c, _) => c.Clear(SKColors.White)));
}
