using System.Numerics;
using Farlane.Core;
using Farlane.Content.Screens.Menu;
using Farlane.Economy;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Content.Screens.Crates;

/// <summary>
/// The free box panel: the tier shown between its arrows, what that tier's box may hold, the wait still to run, and
/// the open button, pressable on the player's own tier while a box waits.
/// </summary>
public static class FreeboxPanelPopup
{
    public const string Path = "Prefabs/Popup/FreeboxPanel";
    public const string OpenName = "Open free box";
    public const string PreviousName = "Previous tier", NextName = "Next tier";
    const float PanelWidth = 130 * Kit.Grid;

    public static void Register() => Templates.Register(Path, Make);

    static SceneObject Make()
    {
        var frame = PopupTemplates.Frame("FreeboxPanel");
        frame.Panel.SceneObject.Require<RectTransform>().SizeDelta = new Vector2(PanelWidth, 0f);
        frame.Header.SetActive(true);
        frame.Title.id = "freebox_title";

        var picture = Kit.Rect("free box", frame.Body);
        Kit.Element(picture, -1f, 18 * Kit.Grid);
        var box = Kit.Rect("picture", picture.Transform);
        box.Require<RectTransform>().Place(new Vector2(0.5f), Vector2.Zero, new Vector2(18 * Kit.Grid));
        box.Add(new Image { Sprite = ItemIcons.Get((int)ItemId.FreeCrate), PreserveAspect = true, PointerTarget = false });

        var tiers = Kit.Rect("tiers", frame.Body);
        Kit.Element(tiers, -1f, 7 * Kit.Grid);
        tiers.Add(new HorizontalLayoutGroup { Spacing = 2 * Kit.Grid, ChildAlignment = Alignment.MiddleCenter, ControlChildWidth = false, ControlChildHeight = false });
        var panel = new FreeboxPanelController { type = PopupType.FreeboxPanel, rewards = LootboxRng.Kinds };
        var left = MenuKit.PlainButton(tiers.Transform, PreviousName, "freebox_arrow_left", panel.PreviousTier, 8 * Kit.Grid);
        var tier = MenuKit.Line(tiers.Transform, "tier", Kit.TitleSize - 6f, title: true, Alignment.MiddleCenter);
        Kit.Element(tier.SceneObject, 24 * Kit.Grid, 7 * Kit.Grid);
        tier.SceneObject.Require<RectTransform>().SizeDelta = new Vector2(24 * Kit.Grid, 7 * Kit.Grid);
        var right = MenuKit.PlainButton(tiers.Transform, NextName, "freebox_arrow_right", panel.NextTier, 8 * Kit.Grid);

        var icons = RewardIconRow.Build(frame.Body);

        // The tier's note and the wait each keep their line whether shown or not, so the panel has one height for
        // every tier and the cross stays where it was.
        var next = MenuKit.Line(Slot("next tier holder", frame.Body), "next tier", Kit.TextSize, title: false, Alignment.MiddleCenter);
        next.SceneObject.Require<RectTransform>().Fill();
        next.SetColor(Palette.Amber);
        var holder = Slot("wait holder", frame.Body);
        var wait = Kit.Stretched("wait", holder);
        var waitText = Kit.Sentence(wait);
        waitText.Alignment = Alignment.MiddleCenter;
        waitText.Color = Palette.InkDim;
        var waitLabel = Kit.Label(waitText);
        waitLabel.id = "freebox_wait";
        holder.SceneObject.Add(new FreeboxWait { timer = wait.Add(new TimerUpdater { display = waitLabel, hideWhenNegative = true }) });

        frame.Buttons.SceneObject.SetActive(true);
        panel.rewardIcon = icons;
        panel.leftArrow = left.SceneObject;
        panel.rightArrow = right.SceneObject;
        panel.tierText = tier;
        panel.nextTierLabel = next;
        frame.Attach(panel);
        var open = MenuKit.MainButton(frame.Buttons, OpenName, "freebox_open", panel.OpenBox, 36 * Kit.Grid);
        panel.openButton = open.SceneObject.GetComponent<Button>();
        frame.Cancel.SceneObject.SetActive(true);
        return frame.Root;
    }

    /// <summary>A line of the body as wide as the panel and one line high, kept in the layout when what it holds hides.</summary>
    static Transform Slot(string name, Transform body)
    {
        var slot = Kit.Rect(name, body);
        Kit.Element(slot, -1f, 5 * Kit.Grid).FlexibleWidth = 1f;
        return slot.Transform;
    }
}
