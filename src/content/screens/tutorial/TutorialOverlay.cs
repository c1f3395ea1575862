using System.Numerics;
using Farlane.Core;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.HudMenus;
using SkiaSharp;

namespace Farlane.Content.Screens.Tutorial;

/// <summary>
/// The tutorial's overlay: one screen canvas above the popups and the mission window, kept across scenes. It
/// holds the dimming with its clear, amber-ringed hole and the pool of hint boxes: slate boxes of plain sentences with
/// an amber arrow that bobs towards the place to use.
/// </summary>
public static class TutorialOverlay
{
    public const string HintPath = "Prefabs/Tutorial/TutorialElement";
    public const int SortingOrder = 950;
    const float HintWidth = 70 * Kit.Grid;
    const float ArrowSize = 6 * Kit.Grid;
    const int ArrowPixels = 64;
    const int RingPixels = 64;

    static Sprite? arrow, ring;

    public static void Register()
    {
        Templates.Register(TutorialController.TemplatePath, Make);
        Templates.Register(HintPath, Hint);
    }

    static SceneObject Make()
    {
        var root = Kit.Rect("TutorialCanvas", null);
        root.Add(new Canvas { SortingOrder = SortingOrder });
        // The overlay takes the pointer only where it darkens the screen (the blend makes its panels targets while they
        // dim) and on a hint that is a button (its own group lets it); the ring is no target, and a plain hint's group
        // lets clicks through to what it stands beside.
        root.Add(new CanvasGroup());

        var dim = Kit.Stretched("dimming", root.Transform);
        var panels = new Image[4];
        for (var i = 0; i < panels.Length; i++)
        {
            var panel = Kit.Rect($"dim {i + 1}", dim.Transform);
            panels[i] = panel.Add(new Image { Sprite = KitSprites.White, Color = Color.Black.WithAlpha(0f), PointerTarget = false });
        }
        var frame = Kit.Rect("ring", dim.Transform);
        frame.Add(new Image { Sprite = Ring, Kind = ImageKind.Sliced, Color = Palette.Amber, PointerTarget = false });
        var blend = dim.Add(new TutorialBlend { panels = panels, ring = frame.Require<RectTransform>() });

        // Places of the hunt that no control marks: under the crosshair, high over the view, and low at its foot,
        // clear of the scope and just over the row of boosts, for a word at the start of a hunt.
        Place(root.Transform, TutorialElementID.Aim, new Vector2(960f, 330f));
        Place(root.Transform, TutorialElementID.AimAtTarget, new Vector2(960f, 800f));
        Place(root.Transform, TutorialElementID.IngameBossObjective, new Vector2(960f, 225f));
        Place(root.Transform, TutorialElementID.PreScreen, new Vector2(960f, 540f));

        var holder = Kit.Stretched("hints", root.Transform);
        var pool = holder.Add(new TutorialElementsHolder { template = Templates.Get(HintPath) });
        root.Add(new TutorialController { elements = pool, tutorialBlend = blend, stepMasks = TutorialSteps.Table() });
        return root;
    }

    static void Place(Transform parent, TutorialElementID id, Vector2 at)
    {
        var o = Kit.Rect(id.ToString(), parent);
        o.Require<RectTransform>().Place(Vector2.Zero, at, Vector2.Zero);
        o.Add(new TutorialPositioner { positionName = id, data = new TutorialPositioner.TutorialCloudSettings { arrowDirection = TutorialPositioner.Direction.None } });
    }

    static SceneObject Hint()
    {
        var root = Kit.Rect("hint", null);
        // The box is placed in screen units from the corner of this rectangle, so it covers the screen.
        root.Require<RectTransform>().Fill();
        var group = root.Add(new CanvasGroup { Alpha = 0f, BlocksPointer = false });
        var box = Menu.MenuKit.Panel("box", root.Transform);
        var rect = box.Require<RectTransform>();
        rect.SizeDelta = new Vector2(HintWidth, 0f);
        box.Add(new VerticalLayoutGroup { Padding = new Padding(3 * Kit.Grid, 3 * Kit.Grid, 3 * Kit.Grid, 3 * Kit.Grid), ControlChildWidth = true, ControlChildHeight = true });
        box.Add(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        var words = Kit.Rect("words", box.Transform);
        var text = Kit.Sentence(words);
        text.Alignment = Alignment.MiddleCenter;
        var label = Kit.Label(text);

        var pointer = Kit.Rect("arrow", box.Transform);
        Kit.Pin(pointer, new Vector2(0.5f), Vector2.Zero, new Vector2(ArrowSize));
        var tip = Kit.Rect("tip", pointer.Transform);
        tip.Require<RectTransform>().Place(new Vector2(0.5f), new Vector2(0f, ArrowSize * 0.5f), new Vector2(ArrowSize));
        tip.Add(new Image { Sprite = Arrow, Color = Palette.Amber, PointerTarget = false });
        var animator = pointer.Add(new ArrowAnimator { arrowRectTr = tip.Require<RectTransform>() });

        var click = Menu.MenuKit.Button(box.Transform, "hint link", "", Color.White.WithAlpha(0f), Palette.Ink, static () => { });
        Kit.Element(click.SceneObject).IgnoreLayout = true;
        click.Require<RectTransform>().Fill();
        click.registerButton = false;
        click.SceneObject.SetActive(false);

        return root.Add(new TutorialElement { label = label, pivotTr = rect, arrowAnimator = animator, group = group, button = click }).SceneObject;
    }

    /// <summary>An arrow pointing up, its tip at the top edge.</summary>
    static Sprite Arrow => arrow ??= Sprite.Whole("tutorial arrow", Paint.Texture("tutorial arrow", ArrowPixels, ArrowPixels, static canvas =>
    {
        using var shape = new SKPathBuilder();
        shape.MoveTo(ArrowPixels / 2f, 2f);
        shape.LineTo(ArrowPixels - 6f, ArrowPixels * 0.55f);
        shape.LineTo(ArrowPixels * 0.64f, ArrowPixels * 0.55f);
        shape.LineTo(ArrowPixels * 0.64f, ArrowPixels - 4f);
        shape.LineTo(ArrowPixels * 0.36f, ArrowPixels - 4f);
        shape.LineTo(ArrowPixels * 0.36f, ArrowPixels * 0.55f);
        shape.LineTo(6f, ArrowPixels * 0.55f);
        shape.Close();
        using var path = shape.Detach();
        using var fill = Paint.Fill(SKColors.White);
        canvas.DrawPath(path, fill);
    }), default, Paint.Detail);

    /// <summary>A rounded frame that slices to any size, for the ring round a lit place.</summary>
    static Sprite Ring => ring ??= Sprite.Whole("tutorial ring", Paint.Texture("tutorial ring", RingPixels, RingPixels, static canvas =>
    {
        using var stroke = Paint.Stroke(SKColors.White, 5f);
        canvas.DrawRoundRect(new SKRect(4f, 4f, RingPixels - 4f, RingPixels - 4f), 14f, 14f, stroke);
    }), new Vector4(22f), Paint.Detail);
}
