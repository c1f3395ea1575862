/*
 * Builds the armory's action panel and the WeaponActionWindow that operates it. Build creates the
 * window first, so that buttons can be bound to its actions, stores each part in its fields, and
 * adds it to the panel only when they are filled. The prices, the equip button and the level-up
 * block are all pinned to the same place at the bottom, so they would cover each other if shown
 * together. Priced, Info and Countdown make the repeated pieces. The info labels and countdowns
 * begin hidden, while the three faces are left active.
 */
using System.Numerics;
using Farlane.Content.Screens.Tutorial;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.HudMenus;
using Farlane.Weapons;

namespace Farlane.Content.Screens.Armory;

/// <summary>
/// The action panel under the stats: the weapon level on top, and below it one of three faces: the two prices (gold
/// as the main action, diamonds beside it) with what each brings, the equip button, or the level-up with its
/// blueprints. Deliveries count down above the price they can be skipped for.
/// </summary>
public static class ArmoryActionPanel
{
    public const string GoldButton = "buy with gold";
    public const string DiamondButton = "buy with diamonds";
    public const string EquipButton = "equip";
    public const string LevelUpButton = "level up";
    public const string LevelCaptionId = "armory_weapon_level";
    public const string ArrivesId = "armory_arrives_in";
    const float Pad = 3 * Kit.Grid;
    /// <summary>
    /// What remains after the padding on both sides and a gap of 2 is shared by two columns. A
    /// panel 68 grid units wide would give (68 - 6 - 2) / 2 = 30 for each.
    /// </summary>
    const float Half = (ArmoryScreen.ActionPanelWidth - 2 * Pad - 2 * Kit.Grid) / 2f;

    public static WeaponActionWindow Build(Transform canvas, WeaponUpgradesPane pane)
    {
        var panel = ArmoryKit.Panel("action", canvas, new Vector2(1f, 0f), new Vector2(-ArmoryScreen.ScreenMargin, ArmoryScreen.ScreenMargin),
            new Vector2(ArmoryScreen.ActionPanelWidth, ArmoryScreen.ActionPanelHeight), new Vector2(1f, 0f));
        // The pane is passed straight to the window, which the buttons below call into; this
        // method does not use it otherwise.
        var window = new WeaponActionWindow { upgradesPane = pane };
        var t = panel.Transform;

        var level = Kit.Rect("weapon level", t);
        Kit.Pin(level, new Vector2(0.5f, 1f), new Vector2(0f, -Pad), new Vector2(ArmoryScreen.ActionPanelWidth - 2 * Pad, 8 * Kit.Grid));
        // The pivot matches the anchor at the top centre, so the offset of -Pad is the distance
        // between the two top edges.
        level.Require<RectTransform>().Pivot = new Vector2(0.5f, 1f);
        ArmoryKit.Label(level.Transform, "caption", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(40 * Kit.Grid, 6 * Kit.Grid), 28f, true, Alignment.MiddleLeft, Palette.InkDim).id = LevelCaptionId;
        window.currentLevelLabel = ArmoryKit.Label(level.Transform, "level", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(24 * Kit.Grid, 7 * Kit.Grid), 48f, true, Alignment.MiddleRight);
        // The whole line is stored beside its number label, so the window can hide the caption and
        // the number together.
        window.weaponLevelGo = level;

        // The prices: gold on the left as the main action, diamonds on the right.
        var buy = Kit.Rect("prices", t);
        // A block 20 high: the price buttons stand on its lower edge, and the labels and the
        // countdown take the top 6.
        Kit.Pin(buy, new Vector2(0.5f, 0f), new Vector2(0f, Pad), new Vector2(ArmoryScreen.ActionPanelWidth - 2 * Pad, 20 * Kit.Grid));
        buy.Require<RectTransform>().Pivot = new Vector2(0.5f, 0f);
        // The 0 and 1 are the sides, left and right. The labels below use the same numbers, so
        // each stands above its own price.
        window.softBuyBtn = Priced(buy.Transform, GoldButton, 0f, Palette.Amber, Palette.InkDark, window.SoftButtonAction);
        window.hardBuyBtn = Priced(buy.Transform, DiamondButton, 1f, Palette.Violet, Palette.Ink, window.HardButtonAction);
        TutorialPlaces.Mark(window.softBuyBtn.SceneObject, TutorialElementID.ArmorySoftPrice, TutorialPositioner.Direction.BottomCenter);
        TutorialPlaces.Mark(window.hardBuyBtn.SceneObject, TutorialElementID.ArmoryHardPrice, TutorialPositioner.Direction.BottomCenter, light: false);
        (window.softImport, window.softButtonInfoLabel) = Info(buy.Transform, "delivery", 0f);
        (window.hardImport, window.hardButtonInfoLabel) = Info(buy.Transform, "instant", 1f);
        // Covers exactly the rectangle of the delivery label above the gold price: the top left
        // corner, Half wide and 6 high. Only one of the two can be readable at a time, and both
        // start hidden.
        window.importTimer = Countdown(buy.Transform, "arrives", new Vector2(0f, 1f), new Vector2(0f, 0f), new Vector2(Half, 6 * Kit.Grid));
        window.buyPanel = buy;

        var equip = ArmoryKit.Button(EquipButton, t, Palette.Amber, Palette.InkDark, window.EquipButtonAction);
        Kit.Pin(equip.SceneObject, new Vector2(0.5f, 0f), new Vector2(0f, Pad), new Vector2(ArmoryScreen.ActionPanelWidth - 2 * Pad, Kit.ButtonHeight));
        equip.Require<RectTransform>().Pivot = new Vector2(0.5f, 0f);
        window.equipButton = equip;

        // Laid out like the prices: the blueprint count on the left half, the button on the right
        // half, and the countdown across the full width at the top.
        var levelUp = Kit.Rect("level-up", t);
        Kit.Pin(levelUp, new Vector2(0.5f, 0f), new Vector2(0f, Pad), new Vector2(ArmoryScreen.ActionPanelWidth - 2 * Pad, 20 * Kit.Grid));
        levelUp.Require<RectTransform>().Pivot = new Vector2(0.5f, 0f);
        var button = ArmoryKit.Button(LevelUpButton, levelUp.Transform, Palette.Amber, Palette.InkDark, window.UpgradeLevelAction);
        Kit.Pin(button.SceneObject, new Vector2(1f, 0f), Vector2.Zero, new Vector2(Half, Kit.ButtonHeight));
        button.Require<RectTransform>().Pivot = new Vector2(1f, 0f);
        window.levelUpButton = button;
        TutorialPlaces.Mark(button.SceneObject, TutorialElementID.WeaponLevelUpButton, TutorialPositioner.Direction.BottomCenter);
        // Works on the image controller that ArmoryKit.Button has already put on this object, so a
        // change of face goes through the same controller as the greying.
        window.levelUpButtonImage = button.SceneObject.Add(new SetUIImage
        {
            imageController = button.GetComponent<UIImageController>(),
            sprites = LevelButtonSprites(),
        });
        var cost = Kit.Rect("blueprints", levelUp.Transform);
        Kit.Pin(cost, new Vector2(0f, 0f), Vector2.Zero, new Vector2(Half, Kit.ButtonHeight));
        cost.Require<RectTransform>().Pivot = Vector2.Zero;
        window.blueprintsLabel = ArmoryKit.Label(cost.Transform, "count", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(Half, Kit.ButtonHeight), 36f, true, Alignment.MiddleCenter);
        // The window gets both the holder and the label inside it: one to show or hide the cost,
        // the other to write the count.
        window.blueprintCost = cost;
        window.levelImportTimer = Countdown(levelUp.Transform, "level arrives", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(ArmoryScreen.ActionPanelWidth - 2 * Pad, 6 * Kit.Grid));
        window.levelUpHolder = levelUp;

        // Added last, so anything that runs when the component joins the panel finds its buttons
        // and labels in place.
        panel.Add(window);
        return window;
    }

    /// <summary>The level button's faces by position: the level-up (0), unused (1), and the skip of a delivery (2), all one face here.</summary>
    static SpriteReferencerSO LevelButtonSprites()
    {
        // Faces are chosen by position, so the spare entry has to stay between the other two.
        // Without it the skip would move from 2 to 1.
        var faces = new SpriteReferencerSO();
        faces.sprites["level up"] = KitSprites.Button;
        faces.sprites["spare"] = KitSprites.Button;
        faces.sprites["skip"] = KitSprites.Button;
        return faces;
    }

    /// <summary>
    /// One number serves as anchor and pivot. With side 0 the button lies flush with the left edge
    /// of its parent, with side 1 flush with the right, and no offset is needed in either case.
    /// </summary>
    static UIButton Priced(Transform parent, string name, float side, Engine.Maths.Color fill, Engine.Maths.Color ink, Action clicked)
    {
        var button = ArmoryKit.Button(name, parent, fill, ink, clicked, 34f);
        Kit.Pin(button.SceneObject, new Vector2(side, 0f), Vector2.Zero, new Vector2(Half, Kit.ButtonHeight + Kit.Grid));
        button.Require<RectTransform>().Pivot = new Vector2(side, 0f);
        return button;
    }

    /// <summary>
    /// Returns the object and the label on it as a pair: the window switches the first on and off
    /// and writes to the second. It starts hidden, so a caller that sets the text must also
    /// activate the object.
    /// </summary>
    static (SceneObject, StringLabelRich) Info(Transform parent, string name, float side)
    {
        var label = ArmoryKit.Label(parent, name, new Vector2(side, 1f), new Vector2(0f, 0f), new Vector2(Half, 6 * Kit.Grid), 26f, false, Alignment.MiddleCenter, Palette.InkDim);
        label.Require<RectTransform>().Pivot = new Vector2(side, 1f);
        label.SceneObject.SetActive(false);
        return (label.SceneObject, label);
    }

    /// <summary>
    /// The timer sits on the same object as the label it writes to, and that object starts
    /// inactive. Showing the countdown therefore means activating the timer's own object. Both
    /// countdowns share one id for their wording.
    /// </summary>
    static TimerUpdater Countdown(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var label = ArmoryKit.Label(parent, name, anchor, offset, size, 28f, true, Alignment.MiddleCenter, Palette.Amber);
        label.id = ArrivesId;
        label.display!.AllCaps = false;
        var timer = label.SceneObject.Add(new TimerUpdater { display = label });
        label.SceneObject.SetActive(false);
        return timer;
    }
}
