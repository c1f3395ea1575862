using System.Numerics;
using Farlane.Content.Screens;
using Farlane.Core;
using Farlane.Engine.Physics;
using Farlane.Engine.Rendering;
using Farlane.HudMenus;
using SkiaSharp;

namespace Farlane.Content.Hud;

/// <summary>
/// The zoom knob: a slim graduated track with its handle, dragged by a finger or turned by the wheel, and the
/// magnification under it.
/// </summary>
static class ZoomKnobArt
{
    const float Height = 2.6f, Width = 0.5f;

    /// <summary>The width of the magnification's line, in units.</summary>
    const float ValueWidth = 1.5f;

    /// <summary>How far the handle rides from the track's middle: from the lowest tick to the highest.</summary>
    const float HandleTravel = Height / 2f - 0.2f;

    const float HandleSize = 0.44f;

    /// <summary>What a lesson on the knob lights: the track and its ticks, and the handle at either end of its travel.</summary>
    public static readonly Vector2 LitSize = new(Width * 2f, 2f * (HandleTravel + HandleSize / 2f) + 0.1f);

    public static GUIElementKnob Make(Engine.Scene.Transform parent, Vector2 at)
    {
        var knob = HudControls.Layered("zoom knob", parent);
        // A finger that lands on the knob belongs to it and turns it by its movement; it never aims the view.
        knob.Layer = Farlane.Weapons.TouchScreenVal.DragLayer;
        knob.Transform.LocalPosition = new Vector3(at, HudControls.ControlDepth);
        var track = HudControls.Picture("track", knob.Transform, Track, HudOrder.Control, Vector2.Zero);
        var handle = HudControls.Picture("handle", knob.Transform, Handle, HudOrder.ControlIcon, new Vector2(0f, -HandleTravel));
        handle.SceneObject.Add(new ZoomHandle { halfTravel = HandleTravel });
        var cap = HudControls.Picture("key cap", knob.Transform, HudArt.Cap("WHEEL"), HudOrder.KeyCap, new Vector2(-0.62f, Height / 2f - 0.1f));
        var value = HudText.Label("zoom value", knob.Transform, new Vector2(ValueWidth * HudPaint.PixelsPerUnit, 50f), HudOrder.NumbersCanvas, 36,
            new Engine.Ui.Text { Font = Engine.Ui.Font.CondensedBold, Color = Palette.Ink, Alignment = Engine.Ui.Alignment.MiddleRight });
        var valueCanvas = value.Transform.Parent!.SceneObject;
        // Right-aligned under the track, so a two-figure magnification stays on a knob at the screen's edge.
        valueCanvas.Transform.LocalPosition = new Vector3(Width / 2f - ValueWidth / 2f, -Height / 2f - 0.3f, 0f);
        // The magnification fades and hides with the knob it reads out.
        var valueFade = value.SceneObject.Add(new AlphaPulseTextMesh { textMesh = value.SceneObject.Require<Engine.Ui.TextMesh>() });
        var alpha = knob.Add(new AlphaPulseMultiple { renderers = [track, handle, cap, valueFade] });
        var area = knob.Add(new BoxCollider2D { Size = new Vector2(Width * 2f, Height) });
        return knob.Add(new GUIElementKnob { alphaController = alpha, btnCollider = area, renderers = [track.spriteRenderer!, handle.spriteRenderer!, cap.spriteRenderer!] });
    }

    static Sprite? track, handle;

    static Sprite Track => track ??= HudPaint.Sprite("zoom track", Width, Height, static (c, w) =>
    {
        var mid = w / 2f;
        using var groove = HudPaint.Solid(HudPaint.Slate.WithAlpha(0xD0));
        c.DrawRoundRect(new SKRect(mid - 0.09f, 0.05f, mid + 0.09f, Height - 0.05f), 0.09f, 0.09f, groove);
        using var edge = HudPaint.Line(HudPaint.Edge.WithAlpha(0xB0), 0.025f);
        c.DrawRoundRect(new SKRect(mid - 0.09f, 0.05f, mid + 0.09f, Height - 0.05f), 0.09f, 0.09f, edge);
        using var tick = HudPaint.Line(HudPaint.Ink.WithAlpha(0xB0), 0.025f);
        for (var i = 0; i <= 8; i++)
        {
            var y = 0.2f + i * (Height - 0.4f) / 8f;
            var reach = i % 4 == 0 ? 0.2f : 0.13f;
            c.DrawLine(mid + 0.12f, y, mid + 0.12f + reach, y, tick);
        }
        HudPaint.Caps(c, "+", mid - 0.2f, 0.2f, 0.22f, HudPaint.Ink);
        HudPaint.Caps(c, "−", mid - 0.2f, Height - 0.2f, 0.22f, HudPaint.Ink);
    });

    static Sprite Handle => handle ??= HudPaint.Square("zoom handle", HandleSize, static (c, s) =>
    {
        using (var shadow = HudPaint.Shadow(0.03f)) c.DrawCircle(s / 2, s / 2 + 0.02f, 0.17f, shadow);
        using var fill = HudPaint.Solid(HudPaint.Ink);
        c.DrawCircle(s / 2, s / 2, 0.16f, fill);
        using var mark = HudPaint.Line(HudPaint.Amber, 0.04f);
        c.DrawLine(s / 2 - 0.08f, s / 2, s / 2 + 0.08f, s / 2, mark);
    });
}
