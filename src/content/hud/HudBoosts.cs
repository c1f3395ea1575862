using System.Numerics;
using Farlane.Content.Screens;
using Farlane.Core;
using Farlane.Data;
using Farlane.Economy;
using Farlane.Engine.Animation;
using Farlane.Engine.Maths;
using Farlane.Engine.Physics;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.HudMenus;
using Look = Farlane.Content.Hud.HudControls.Look;

namespace Farlane.Content.Hud;

/// <summary>
/// The three boost buttons along the bottom edge: the crystal bullet, the time warp and the power recharger. Each
/// shows the count carried in a chip at its lower right, or, with none left, the diamond price that buys one.
/// </summary>
static class HudBoosts
{
    const float Diameter = 1.15f;
    const float Y = -4.55f;

    public static (GUIElement Element, GameGUIButton Button, SpecialItemControl Control) Make(SceneObject game, int slot, float x, ItemId item, int shopOrder, bool continuous)
    {
        var (element, button) = HudControls.Make<GUIElementBtn, GameGUIButton>($"item {(int)item}", game.Transform, slot,
            new(x, Y), new Look(Diameter, false, null, (int)item));
        var control = element.SceneObject.Add(new SpecialItemControl
        {
            no = (int)item, shopItemID = shopOrder, spriteID = (int)item, isContinuousEffect = continuous,
            owned = Chip(element.SceneObject, "count", Palette.Slate.WithAlpha(0.9f), Palette.Ink, out var count),
            itemSprites = BoostPictures(),
        });
        control.diamondPrice = Chip(element.SceneObject, "price", Palette.Violet.WithAlpha(0.95f), Palette.Ink, out var badge);
        control.diamondGO = badge;
        badge.SetActive(false);
        // The chips fade, grey out and hide with their button: a hidden button leaves no count or price behind.
        var alpha = element.alphaController!;
        alpha.renderers = [.. alpha.renderers, Fading(count), Fading(badge)];
        button.actionToRun = control.TryUseItem;
        return (element, button, control);
    }

    const float HintPulseSeconds = 0.9f;
    const float HintGrowth = 1.18f;

    /// <summary>
    /// The lesson's hint over a boost button: a ring that swells and settles round it, with the button's own count
    /// beside it. It waits hidden until the lesson shows it; with <paramref name="tap"/> the hint itself takes the
    /// lesson's first tap, which moves the lesson to that step.
    /// </summary>
    public static ItemUsageTutorial Hint(SceneObject game, GUIElement element, SpecialItemControl control, BoostTutStep? tap = null)
    {
        var o = HudControls.Layered($"{element.SceneObject.Name} lesson hint", game.Transform);
        o.Transform.LocalPosition = element.Transform.LocalPosition - new Vector3(0f, 0f, 0.02f);
        var ring = HudControls.Picture("ring", o.Transform, HudArt.Ring(Diameter + 0.3f), HudOrder.KeyCap + 1, Vector2.Zero);
        ring.spriteRenderer!.Color = Palette.Amber;
        var swell = new AnimationClip("swell", HintPulseSeconds, loop: true).Scale("ring",
            Swell(), Swell(), Curve.Constant(1f));
        var player = o.Add(new ClipPlayer());
        player.Add(swell);
        var hint = o.Add(new ItemUsageTutorial
        {
            _animation = player,
            amount = Chip(o, "count", Palette.Amber, Palette.Field, out _),
            realAmountLabel = control.owned,
        });
        if (tap is { } step)
        {
            var area = o.Add(new CircleCollider2D { Radius = (Diameter + 0.3f) / 2f });
            o.Add(new StepSwapper { boostTupStep = step, col = area });
        }
        o.SetActive(false);
        return hint;
    }

    static Curve Swell() => new(CurveWrap.Loop, CurveWrap.Loop,
        new CurveKey(0f, 1f), new CurveKey(HintPulseSeconds / 2f, HintGrowth), new CurveKey(HintPulseSeconds, 1f));

    static AlphaPulseCanvasGroup Fading(SceneObject chip) => chip.Add(new AlphaPulseCanvasGroup { group = chip.Add(new CanvasGroup { BlocksPointer = false }) });

    /// <summary>A small pill of text at the button's lower right, drawn on its own world-space canvas.</summary>
    static StringLabelRich Chip(SceneObject control, string name, Color fill, Color ink, out SceneObject chip)
    {
        chip = HudControls.Layered(name, control.Transform);
        chip.Transform.LocalPosition = new Vector3(Diameter * 0.42f, -Diameter * 0.38f, -0.01f);
        chip.Transform.LocalScale = new Vector3(1f / HudPaint.PixelsPerUnit);
        chip.Add(new RectTransform()).SizeDelta = new Vector2(64f, 36f);
        var canvas = chip.Add(new Canvas());
        canvas.Mode = CanvasMode.World;
        canvas.SortingOrder = HudOrder.NumbersCanvas;
        // The label's object holds the pill and its words, so that a label the control hides takes its pill along.
        var label = HudControls.Layered("label", chip.Transform);
        label.Add(new RectTransform()).Fill();
        var back = HudControls.Layered("pill", label.Transform);
        back.Add(new RectTransform()).Fill();
        back.Add(new Image { Sprite = KitSprites.Pill, Kind = ImageKind.Sliced, Color = fill, PointerTarget = false });
        var words = HudControls.Layered("text", label.Transform);
        words.Add(new RectTransform()).Fill(4f);
        var text = words.Add(new Text
        {
            Font = Font.CondensedBold, Size = 28f, Color = ink, Alignment = Alignment.MiddleCenter, Wrap = false,
            BestFit = true, MinSize = 14f, PointerTarget = false,
        });
        return label.Add(new StringLabelRich { display = text });
    }

    /// <summary>The dialogs show the boost's own icon, under the name the control asks for.</summary>
    static SpriteReferencerSO BoostPictures()
    {
        var sprites = new SpriteReferencerSO();
        var icons = ItemIcons.Sheet.Sprites;
        for (var i = 0; i < icons.Count; i++) sprites.sprites.Add(SpecialItemControl.BOOST_SPRITE + i, icons[i]);
        return sprites;
    }
}
