/*
 * Builds the crate panel as a popup template. Register files Make under Path, and Make fills a
 * shared popup frame from top to bottom: crate pictures, the line with the least number of mods,
 * the reward icons and the buttons. The changing parts are handed to a LootboxPanelController,
 * whose OpenBox the main button calls.
 */
using System.Numerics;
using Farlane.Core;
using Farlane.Content.Screens.Menu;
using Farlane.Economy;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Content.Screens.Crates;

/// <summary>The crate panel: the crate's name and picture, how many mods it gives at least, what it may hold, and the open button with its price.</summary>
public static class CratePanelPopup
{
    public const string Path = "Prefabs/Popup/LootboxPanel";
    public const string OpenName = "Open crate";
    /// <summary>
    /// The order gives each picture its index in the array passed to the panel, and matches the
    /// crate types of CrateModels.Styles, uncommon to legendary.
    /// </summary>
    static readonly Economy.ItemId[] CrateItems = [Economy.ItemId.UncommonCrate, Economy.ItemId.RareCrate, Economy.ItemId.EpicCrate, Economy.ItemId.LegendaryCrate];

    public static void Register() => Templates.Register(Path, Make);

    static SceneObject Make()
    {
        var frame = PopupTemplates.Frame("LootboxPanel");
        frame.Panel.SceneObject.Require<RectTransform>().SizeDelta = new Vector2(130 * Kit.Grid, 0f);
        frame.Header.SetActive(true);

        var picture = Kit.Rect("crate", frame.Body);
        Kit.Element(picture, -1f, 22 * Kit.Grid);
        var boxes = new SceneObject?[CrateItems.Length];
        // All the crate pictures are stacked on the same centre and start hidden, so one can be
        // shown at a time without moving the layout.
        for (var i = 0; i < boxes.Length; i++)
        {
            var box = Kit.Rect($"crate {i}", picture.Transform);
            box.Require<RectTransform>().Place(new Vector2(0.5f), Vector2.Zero, new Vector2(22 * Kit.Grid));
            box.Add(new Image { Sprite = ItemIcons.Get((int)CrateItems[i]), PreserveAspect = true, PointerTarget = false });
            box.SetActive(false);
            boxes[i] = box;
        }

        var cards = Kit.Rect("cards", frame.Body);
        Kit.Element(cards, -1f, 5 * Kit.Grid);
        cards.Add(new HorizontalLayoutGroup { Spacing = Kit.Grid, ChildAlignment = Alignment.MiddleCenter });
        // Words aligned right and count aligned left meet at the gap between them, so the pair
        // reads as one phrase.
        var words = MenuKit.Line(cards.Transform, "mods at least", Kit.TextSize, title: false, Alignment.MiddleRight, "crate_mods_at_least");
        Kit.Element(words.SceneObject, 40 * Kit.Grid, 5 * Kit.Grid);
        words.SetColor(Palette.InkDim);
        var count = MenuKit.Line(cards.Transform, "mod count", Kit.TextSize + 4f, title: true, Alignment.MiddleLeft);
        Kit.Element(count.SceneObject, 10 * Kit.Grid, 5 * Kit.Grid);
        count.SetColor(Palette.Amber);
        count.display!.AllCaps = false;

        var icons = RewardIconRow.Build(frame.Body);

        frame.Buttons.SceneObject.SetActive(true);
        // The controller has to exist before the button, which takes its OpenBox as the action;
        // the button's label is then passed back to the controller.
        var panel = frame.Attach(new LootboxPanelController { type = PopupType.LootboxPanel, rewardIcon = icons, rewards = LootboxRng.Kinds, boxSpriteObj = boxes, boxName = frame.Title, cardsText = count });
        // The caption starts empty, and OpenName serves as the button's name.
        var open = MenuKit.MainButton(frame.Buttons, OpenName, "", panel.OpenBox, 36 * Kit.Grid);
        panel.buttonLabel = open.labelDisplay;
        frame.Cancel.SceneObject.SetActive(true);
        return frame.Root;
    }
}
