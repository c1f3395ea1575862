/*
 * Assembles the menu's top strip in code and returns the TopBar component that runs it. Build goes
 * in a fixed order: first the widgets, then the TopBar that takes references to them, and last the
 * buttons, because their presses are methods of that TopBar. The rank widget and the three
 * counters are built as plain displays, and ProfileButton and ShopButton then make them clickable.
 * Each finished button is added to the bar's buttons list.
 */
using System.Numerics;
using Farlane.Core;
using Farlane.Data;
using Farlane.Economy;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.HudMenus;
using Farlane.Profile;

namespace Farlane.Content.Screens.Menu;

/// <summary>The top bar: the way back, the rank and its experience on the left; energy, gold and diamonds on the right.</summary>
static class TopBarScreen
{
    public const int SortingOrder = 50;
    public const float Height = 12 * Kit.Grid;
    const float Margin = 4 * Kit.Grid;

    public static TopBar Build()
    {
        var root = MenuKit.Root("TopBar", SortingOrder);
        var strip = MenuKit.Panel("strip", root.Transform, Palette.Slate.WithAlpha(0.88f));
        var rect = strip.Require<RectTransform>();
        // Place pins the strip to one point at the top centre with a width of 0. The two anchor
        // lines must follow it: they spread the anchors from the left edge to the right, and a
        // width of 0 then means exactly as wide as the parent.
        rect.Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, Height), new Vector2(0.5f, 1f));
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);

        // The press is empty here because the TopBar it should call does not exist yet;
        // customEvent is set once it does.
        var back = MenuKit.TwoLines(MenuKit.PlainButton(strip.Transform, UIButton.ESCAPE_BUTTON_NAME, BackId, static () => { }, BackWidth));
        Kit.Pin(back.SceneObject, new Vector2(0f, 0.5f), new Vector2(Margin, 0f), new Vector2(BackWidth, 8 * Kit.Grid));
        back.registerButton = true;
        // Starts 30 grid units from the left: the margin of 4, the back button's 22 and another 4
        // as the gap.
        var level = Templates.Instantiate(PlayerLevelWidget.TemplateName, strip.Transform);
        level.Require<RectTransform>().Place(new Vector2(0f, 0.5f), new Vector2(2 * Margin + BackWidth, 0f), new Vector2(30 * Kit.Grid, 8 * Kit.Grid), new Vector2(0f, 0.5f));

        var purse = Kit.Rect("purse", strip.Transform);
        // The children ask for 22, 30, 26 and 24 units, and three gaps of 2 bring that to 108 of
        // the 112 set by PurseWidth. Widening a counter or adding a child means raising PurseWidth
        // too.
        purse.Require<RectTransform>().Place(new Vector2(1f, 0.5f), new Vector2(-Margin, 0f), new Vector2(PurseWidth, 7 * Kit.Grid), new Vector2(1f, 0.5f));
        purse.Add(new HorizontalLayoutGroup { Spacing = 2 * Kit.Grid, ChildAlignment = Alignment.MiddleRight, ControlChildWidth = true, ControlChildHeight = true });
        var energy = MenuKit.Counter(purse.Transform, "energy", ItemIcons.Get((int)ItemId.Energy), 22 * Kit.Grid, out var energyIcon);
        var gold = MenuKit.Counter(purse.Transform, "gold", ItemIcons.Get((int)ItemId.Gold), 30 * Kit.Grid, out _);
        var diamonds = MenuKit.Counter(purse.Transform, "diamonds", ItemIcons.Get((int)ItemId.Diamonds), 26 * Kit.Grid, out _);

        var status = energy.SceneObject.Add(new EnergyStatus
        {
            energyLabel = energy,
            energyIcon = energyIcon,
            normalFontSize = (int)Kit.TextSize + 2,
            timerFontSize = (int)Kit.TextSize - 4,
            energyColors = new ColorMapSO { colorPalette = [Palette.Ink, Palette.Violet] },
        });
        // Keys are "icon_" followed by the item's number, so renumbering ItemId changes them, and
        // whatever looks an icon up must build its key the same way.
        status.energyIcons.sprites.Add("icon_" + (int)ItemId.Energy, ItemIcons.Get((int)ItemId.Energy));
        status.energyIcons.sprites.Add("icon_" + (int)ItemId.ExterminationEnergy, ItemIcons.Get((int)ItemId.ExterminationEnergy));
        var bar = root.Add(new TopBar
        {
            canvasGroup = root.Require<CanvasGroup>(),
            softLabel = gold,
            hardLabel = diamonds,
            playerLevel = level.Require<PlayerLevel>(),
            energyStatus = status,
        });
        back.customEvent = bar.BackButtonAction;
        bar.buttons.Add(back);
        bar.buttons.Add(ProfileButton(level, bar.PlayerProfilePopup));
        bar.buttons.Add(ShopButton(energy, "Energy shop", bar.OpenEnergyShopPane));
        var shop = ShopButton(gold, "Gold shop", bar.ShowShopPane);
        Tutorial.TutorialPlaces.Mark(shop.SceneObject, HudMenus.TutorialElementID.TopBarShop, HudMenus.TutorialPositioner.Direction.TopCenter);
        bar.buttons.Add(shop);
        bar.buttons.Add(ShopButton(diamonds, "Diamond shop", bar.OpenDiamondShopPane));
        // Added to the purse after the counters, since the layout group places children in the
        // order they were added.
        bar.buttons.Add(MenuKit.TwoLines(MenuKit.PlainButton(purse.Transform, VideoName, VideoLabelId, bar.WatchVideoAd, VideoWidth)));
        return bar;
    }

    public const string ProfileName = "Profile";

    /// <summary>Diamonds for a video, at the end of the purse.</summary>
    public const string VideoName = "Diamonds for a video";
    public const string VideoLabelId = "button_watch";
    public const string BackId = "button_back";

    /// <summary>
    /// Wide enough for the longest languages' words for back and watch at the buttons' full size: the bar's buttons
    /// stand among counters in capitals and must not read smaller than they.
    /// </summary>
    const float BackWidth = 22 * Kit.Grid;
    const float VideoWidth = 24 * Kit.Grid;

    /// <summary>The three counters, the video button and the gaps between them, with a little to spare.</summary>
    const float PurseWidth = 112 * Kit.Grid;

    /// <summary>The rank opens the player's profile card.</summary>
    static UIButton ProfileButton(SceneObject level, Action press)
    {
        // Stretched over the whole rank widget with an image of zero alpha, so the rank shows
        // through at rest and only a faint tint of 0.08 or 0.14 appears as the button reacts.
        var face = Kit.Stretched(ProfileName, level.Transform);
        var image = face.Add(new Image { Sprite = KitSprites.White, Color = Palette.Ink.WithAlpha(0f) });
        face.Add(new Button { Target = image, Looks = new SelectableLooks(Palette.Ink.WithAlpha(0f), Palette.Ink.WithAlpha(0.08f), Palette.Ink.WithAlpha(0.14f), Palette.Ink.WithAlpha(0f)) });
        return face.Add(new UIButton { buttonName = ProfileName, customEvent = press, registerButton = false });
    }

    /// <summary>A counter's chip opens the shop on what it counts, as a player expects of a balance.</summary>
    static UIButton ShopButton(StringLabelRich counter, string name, Action press)
    {
        // Relies on the counter's label sitting directly under the chip that holds the background
        // Image. Putting another object between them would make Require look for the Image in the
        // wrong place.
        var chip = counter.SceneObject.Transform.Parent!.SceneObject;
        chip.Name = name;
        var face = chip.Require<Image>();
        // Read from the chip itself, so the reacting shades follow whatever colour the counter was
        // given: one goes halfway to SlateEdge, the other a fifth of the way to black, taking a
        // channel of 0.5 to 0.4.
        var fill = face.Color;
        chip.Add(new Button { Target = face, Looks = new SelectableLooks(fill, Farlane.Engine.Maths.Color.Lerp(fill, Palette.SlateEdge, 0.5f), Farlane.Engine.Maths.Color.Lerp(fill, Farlane.Engine.Maths.Color.Black, 0.2f), fill) });
        return chip.Add(new UIButton { buttonName = name, customEvent = press, registerButton = false, labelDisplay = counter });
    }
}
