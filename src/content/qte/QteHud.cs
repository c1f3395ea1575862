using System.Numerics;
using Farlane.Content.Hud;
using Farlane.Content.Screens;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Input;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.HudMenus;
using Farlane.KillcamQte;
using SkiaSharp;
using Sprite = Farlane.Engine.Rendering.Sprite;

namespace Farlane.Content.Qte;

/// <summary>
/// The QTE's HUD on the hunt's HUD camera: the aim marker (the tap ring that turns green past the threshold, the
/// green arc that marks the share above it, the thin time ring inside and a small sight), the amber tap button low in
/// the middle, the predator's health bar across the top, the tutorial's tap-now call, the cannot-win warning and
/// the dark backdrop of a lost duel; and, hidden until an aiming stage brings them in, the target circle inside the
/// tap ring, its merged form over the ring and the shoot button in the tap button's place.
/// </summary>
static class QteHud
{
    /// <summary>The marker's quad, in HUD units; the rings sit at radii that are shares of it.</summary>
    const float MarkerQuad = 5f;

    /// <summary>The success arc just outside the tap ring, the time ring just inside.</summary>
    const float SuccessRadius = 0.212f, SuccessThickness = 0.012f, TimeRadius = 0.165f, TimeThickness = 0.006f;

    /// <summary>The aiming stage's target circle, which closes inside the tap ring, and its merged form, a heavier ring over it.</summary>
    const float AimCircleRadius = 0.12f, AimCircleThickness = 0.01f, MergedThickness = 0.024f;
    static readonly Color AimCircleBase = Palette.Ink.WithAlpha(0.85f);

    /// <summary>The HUD's plane in front of its camera, under the controls.</summary>
    const float Depth = 4f;

    /// <summary>The tap button under the right thumb, where the trigger sits in the hunt; the health bar along the top edge.</summary>
    static readonly Vector2 TapButtonAt = new(7.2f, -3.2f), HealthBarAt = new(0f, 4.8f), WarningAt = new(0f, 3.9f);
    const float TapButtonDiameter = 2.2f, HealthBarWidth = 5f;

    public const string TapNowText = "qte_tap_now", CannotWinText = "qte_cannot_win";

    public static QTEGui Build(Transform hudCamera, out QTEHelper backdrop)
    {
        var root = HudControls.Layered("QTE HUD", hudCamera);
        root.Transform.LocalPosition = new Vector3(0f, 0f, Depth);
        var rest = new QTEGui();

        var aim = HudControls.Layered("aim marker", root.Transform);
        var pieces = HudControls.Layered("marker pieces", aim.Transform);
        // Each ring on an object of its own, so that the aiming stage's merged form can stand in for the tap ring alone.
        var rim = Ring(HudControls.Layered("tap ring", pieces.Transform), "tap ring", rest.baseProgressBarRadius, rest.baseProgressBarWidth, Palette.Ink, reverse: false, HudOrder.Control);
        var success = Ring(HudControls.Layered("success arc", pieces.Transform), "success arc", SuccessRadius, SuccessThickness, Palette.Gain, reverse: true, HudOrder.Control + 1);
        var time = Ring(HudControls.Layered("time ring", pieces.Transform), "time ring", TimeRadius, TimeThickness, Palette.Amber, reverse: false, HudOrder.Control + 1);
        var sight = HudControls.Layered("sight", pieces.Transform);
        var circle = Ring(HudControls.Layered("aim circle", aim.Transform), "aim circle", AimCircleRadius, AimCircleThickness, AimCircleBase, reverse: false, HudOrder.Control + 1);
        var merged = Ring(HudControls.Layered("merged circle", aim.Transform), "merged circle", rest.baseProgressBarRadius, MergedThickness, Palette.Gain, reverse: false, HudOrder.Control + 1);
        var sightRenderer = sight.Add(new SpriteRenderer { Sprite = Sight, SortingOrder = HudOrder.Control + 2, Material = HudControls.GreyMaterial });
        var markerPulse = pieces.Add(new AlphaPulseMultiple
        {
            renderers = [Pulse(rim), Pulse(success), Pulse(time), sight.Add(new AlphaPulseSpriteRenderer { spriteRenderer = sightRenderer })],
        });

        var warning = Label(root.Transform, "cannot win", CannotWinText, WarningAt, Palette.Lack);
        var warningText = warning.display!.Text;
        warning.SceneObject.Add(new QtePossibleToWinString { text = warningText });
        warningText.Enabled = false;
        backdrop = Backdrop(hudCamera);
        // Added last, with every piece in place, so that it takes its own copies of the rings' materials as it is made.
        return root.Add(new QTEGui
        {
            config = new QTEGui.GUIAnimConfig { progressBarNormalColor = Palette.Ink, progressBarSuccessColor = Palette.Gain },
            part2CircleConfig = new QTEGui.Part2CircelConfig { baseColor = AimCircleBase, passColor = Palette.Gain },
            aimHolder = aim,
            aimCircleTr = sight.Transform,
            rimProgressRenderer = rim,
            successZoneRenderer = success,
            timeLeftRenderer = time,
            part2CircleRenderer = circle,
            part2CircleMergedRenderer = merged,
            aimRenderers = markerPulse,
            tapButton = TapButton(root.Transform),
            shootButton = ShootButton(root.Transform),
            tutorialTapNow = Label(root.Transform, "tap now", TapNowText, TapButtonAt + new Vector2(-1.2f, 1.7f), Palette.Amber),
            hpBarHolder = HealthBar(root.Transform),
        });
    }

    static SpriteRenderer Ring(SceneObject o, string name, float radius, float thickness, Color colour, bool reverse, int order)
    {
        var material = HudShaders.Transparent(name, HudShaders.Ring);
        material.SetFloat(QTEGui.RadiusProperty, radius);
        material.SetFloat(QTEGui.ThicknessProperty, thickness);
        material.SetFloat("_Reverse", reverse ? 1f : 0f);
        material.SetColor(QTEGui.ColorProperty, colour);
        return o.Add(new SpriteRenderer { Sprite = HudArt.White, Size = new Vector2(MarkerQuad), SortingOrder = order, Material = material });
    }

    static AlphaPulseSpriteRenderer Pulse(SpriteRenderer renderer) => renderer.SceneObject.Add(new AlphaPulseSpriteRenderer { spriteRenderer = renderer });

    /// <summary>The amber button that asks for taps, with its keys: the left button and Space.</summary>
    static AlphaPulseMultiple TapButton(Transform parent)
    {
        var button = HudControls.Layered("tap button", parent);
        button.Transform.LocalPosition = new Vector3(TapButtonAt, 0f);
        var face = HudControls.Picture("face", button.Transform, HudArt.Face(TapButtonDiameter, main: true), HudOrder.Control, Vector2.Zero);
        var icon = HudControls.Picture("tap", button.Transform, TapIcon, HudOrder.ControlIcon, Vector2.Zero);
        var mouse = HudControls.Picture("mouse key", button.Transform, HudArt.Cap("LMB"), HudOrder.KeyCap, new Vector2(-0.62f, 0.82f));
        var space = HudControls.Picture("space key", button.Transform, HudArt.Cap(KeyBindings.Name(KeyBindings.KeyOf(Key.Space))), HudOrder.KeyCap, new Vector2(0.55f, 0.82f));
        var pulse = button.Add(new AlphaPulseMultiple { renderers = [face, icon, mouse, space] });
        button.SetActive(false);
        return pulse;
    }

    /// <summary>The aiming stage's trigger, where the tap button stood: the hunt's cartridge on the amber face, with its key.</summary>
    static AlphaPulseMultiple ShootButton(Transform parent)
    {
        var button = HudControls.Layered("shoot button", parent);
        button.Transform.LocalPosition = new Vector3(TapButtonAt, 0f);
        var face = HudControls.Picture("face", button.Transform, HudArt.Face(TapButtonDiameter, main: true), HudOrder.Control, Vector2.Zero);
        var icon = HudControls.Picture("shoot", button.Transform, HudArt.Icon("qte shoot", TapButtonDiameter * 0.5f, HudPaint.InkDark, HudIcons.Cartridge), HudOrder.ControlIcon, Vector2.Zero);
        var mouse = HudControls.Picture("mouse key", button.Transform, HudArt.Cap("LMB"), HudOrder.KeyCap, new Vector2(-0.62f, 0.82f));
        var pulse = button.Add(new AlphaPulseMultiple { renderers = [face, icon, mouse] });
        button.SetActive(false);
        return pulse;
    }

    /// <summary>A call in amber or red capitals standing among the HUD's sprites, bound to its text id.</summary>
    static StringLabel Label(Transform parent, string name, string id, Vector2 at, Color colour)
    {
        var label = HudText.Label(name, parent, new Vector2(900f, 80f), HudOrder.NumbersCanvas, 56, new Text
        {
            Font = Font.CondensedBold,
            Color = colour,
            Alignment = Alignment.MiddleCenter,
            BestFit = true,
            MinSize = 24f,
            AllCaps = true,
        });
        label.Transform.Parent!.LocalPosition = new Vector3(at, 0f);
        label.id = id;
        label.refreshOnEnable = true;
        return label;
    }

    /// <summary>The hunt's health bar, laid flat across the top of the screen for the QTE's predator.</summary>
    static HPBar? HealthBar(Transform parent)
    {
        var bar = Templates.Instantiate(HudTemplates.HPBar, parent);
        bar.Transform.LocalPosition = new Vector3(HealthBarAt, 0f);
        // The bar's picture faces away from its forward axis, which the HUD camera looks along.
        bar.Transform.LocalRotation = Angles.FromEuler(new Vector3(0f, 180f, 0f));
        bar.Transform.LocalScale = new Vector3(HealthBarWidth);
        OnHudLayer(bar.Transform);
        var hp = bar.GetComponent<HPBar>();
        if (hp is not null) hp.canResize = false;
        return hp;
    }

    static void OnHudLayer(Transform t)
    {
        t.SceneObject.Layer = HudLayers.Hud;
        foreach (var child in t.Children) OnHudLayer(child);
    }

    static QTEHelper Backdrop(Transform hudCamera)
    {
        var o = HudControls.Layered("QTE backdrop", hudCamera);
        o.Transform.LocalPosition = new Vector3(0f, 0f, Depth + 1f);
        var material = HudShaders.Transparent("QTE backdrop", HudShaders.Grey);
        material.Color = Color.Black.WithAlpha(0f);
        var renderer = o.Add(new SpriteRenderer { Sprite = HudArt.White, Size = new Vector2(40f, 24f), SortingOrder = HudOrder.Blend, Material = material });
        o.SetActive(false);
        var helper = hudCamera.SceneObject.Add(new QTEHelper { cameraBlend = o, r = renderer });
        return helper;
    }

    static Sprite? sight, tapIcon;

    /// <summary>A small broken circle with a centre dot, the sight the finishing shot goes through.</summary>
    static Sprite Sight => sight ??= HudPaint.Square("qte sight", 0.7f, static (c, s) =>
    {
        var centre = s / 2f;
        using (var shadow = HudPaint.Line(new SKColor(0, 0, 0, 120), 0.05f))
            for (var i = 0; i < 4; i++) c.DrawArc(new SKRect(centre - 0.22f, centre - 0.22f, centre + 0.22f, centre + 0.22f), i * 90f + 15f, 60f, false, shadow);
        using (var arc = HudPaint.Line(HudPaint.Ink, 0.025f))
            for (var i = 0; i < 4; i++) c.DrawArc(new SKRect(centre - 0.22f, centre - 0.22f, centre + 0.22f, centre + 0.22f), i * 90f + 15f, 60f, false, arc);
        using var dot = HudPaint.Solid(HudPaint.Amber);
        c.DrawCircle(centre, centre, 0.035f, dot);
    });

    /// <summary>A fingertip with two ripples: tap here, again and again.</summary>
    static Sprite TapIcon => tapIcon ??= HudPaint.Square("qte tap", 1.2f, static (c, s) =>
    {
        var centre = s / 2f;
        using (var ripple = HudPaint.Line(HudPaint.InkDark.WithAlpha(0xB0), 0.045f))
        {
            c.DrawCircle(centre, centre - 0.08f, 0.2f, ripple);
            c.DrawCircle(centre, centre - 0.08f, 0.34f, ripple);
        }
        using var fill = HudPaint.Solid(HudPaint.InkDark);
        c.DrawCircle(centre, centre - 0.08f, 0.09f, fill);
        c.DrawRoundRect(new SKRect(centre - 0.09f, centre - 0.08f, centre + 0.09f, centre + 0.42f), 0.09f, 0.09f, fill);
    });
}
