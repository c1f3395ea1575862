/*
 * Makes the reusable pieces of the mod screens as object trees. Register files four templates: the
 * slot, and three variants of one line that Row builds with or without a button and in different
 * button colours. Slot and Row both call Picture for the mod's image and finish by adding a
 * component, AddonSlotItem or AddonItem, that holds references to the parts. Parts that depend on
 * a mod's state, such as the selection, the lock badge and the plus, are built once and start
 * hidden. Order of creation matters, since later siblings are drawn over earlier ones.
 */
using System.Numerics;
using Farlane.Core;
using Farlane.Data;
using Farlane.Economy;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Content.Screens.Armory;

/// <summary>
/// The pieces the mod screens are made of: a mod's picture on its quality plate, a slot of the armory's row, and a
/// mod's line in a list (picture, name, what it adds, and a button).
/// </summary>
public static class ModViews
{
    public const string SlotTemplate = "ArmoryModSlot";
    public const string RowTemplate = "ModRow";
    public const string CardTemplate = "ModCard";
    public const string SlotRowTemplate = "ModSlotRow";
    public const float SlotSize = 13 * Kit.Grid;
    /// <summary>
    /// The mod popup sizes its scrolling list from this, so a change here changes the popup's
    /// height as well.
    /// </summary>
    public const float RowHeight = 15 * Kit.Grid;
    const float RowPicture = 11 * Kit.Grid;
    const float RowButtonWidth = 24 * Kit.Grid;

    /// <summary>Common to Legendary, as the crates wear them.</summary>
    public static readonly Color[] QualityColours =
    [
        Color.FromSrgb(0.72f, 0.75f, 0.77f),
        Color.FromSrgb(0.36f, 0.72f, 0.29f),
        Color.FromSrgb(0.24f, 0.55f, 0.91f),
        Color.FromSrgb(0.63f, 0.36f, 0.91f),
        Color.FromSrgb(0.94f, 0.60f, 0.17f),
    ];

    public static readonly Color LockedTint = Color.FromSrgb(0.42f, 0.45f, 0.48f);

    /// <summary>
    /// Every call makes a new holder round the same colour array, so a change to the array's
    /// entries is not local to one picture.
    /// </summary>
    public static QualityColorsSO Qualities() => new() { colorPalette = QualityColours };

    public static void Register()
    {
        Templates.Register(SlotTemplate, Slot);
        Templates.Register(RowTemplate, () => Row(RowTemplate, withButton: true, Palette.Steel));
        Templates.Register(SlotRowTemplate, () => Row(SlotRowTemplate, withButton: true, Palette.Violet));
        // A card is the same line without its button; its text then takes the room the button
        // would have had.
        Templates.Register(CardTemplate, () => Row(CardTemplate, withButton: false, Palette.Steel));
    }

    /// <summary>The plate, the quality frame and the icon, filling <paramref name="o"/>.</summary>
    public static AddonImage Picture(SceneObject o, float inset)
    {
        var back = Kit.Stretched("back", o.Transform);
        var backImage = back.Add(new Image { Sprite = ModIcons.Get(ModIcons.Back), PointerTarget = false });
        var backController = back.Add(new UIImageController { image = backImage });
        var front = Kit.Stretched("quality", o.Transform, 0.5f * Kit.Grid);
        // The frame and the icon start disabled, so a picture with no mod set shows just the dark
        // tile.
        var frontImage = front.Add(new Image { Sprite = ModIcons.Get(ModIcons.Plate), PointerTarget = false, Enabled = false });
        var frontController = front.Add(new UIImageController { image = frontImage });
        var icon = Kit.Stretched("icon", o.Transform, inset);
        // No sprite is given here; the icon's pictures travel in the table below.
        var iconImage = icon.Add(new Image { PreserveAspect = true, PointerTarget = false, Enabled = false });
        var iconController = icon.Add(new UIImageController { image = iconImage });
        var sprites = new SpriteReferencerSO();
        // The names count from 1 and the icons from 0, so "kind 1" holds icon 0 and "kind 9" holds
        // icon 8.
        for (var i = 0; i < ModIcons.Kinds; i++) sprites.sprites.Add("kind " + (i + 1), ModIcons.Get(i));
        return o.Add(new AddonImage
        {
            qualityColors = Qualities(),
            addonSprites = sprites,
            addonBGBack = backController,
            addonBGFront = frontController,
            addonImage = iconController,
            addonImageGrayscale = icon.Add(new UIGrayscale { imageController = iconController }),
            addonBGBackGrayscale = back.Add(new UIGrayscale { imageController = backController }),
            disableColor = LockedTint,
        });
    }

    static SceneObject Slot()
    {
        var o = Kit.Rect(SlotTemplate, null);
        Kit.Element(o, SlotSize, SlotSize);
        // This panel is both the slot's background and the button's target; the picture and the
        // badge above it switch PointerTarget off so that they do not take its clicks.
        var hit = o.Add(new Image { Sprite = KitSprites.Panel, Kind = ImageKind.Sliced, Color = Palette.Slate });
        var button = o.Add(new Button { Target = hit, Looks = Kit.Looks(Palette.Slate) });
        var ui = o.Add(new UIButton { script = button, buttonName = SlotTemplate });
        // Must come before the AddonSlotItem is made, because that reads the TutorialMask from
        // this object.
        Tutorial.TutorialPlaces.Mark(o, HudMenus.TutorialElementID.AddonSlot, HudMenus.TutorialPositioner.Direction.BottomCenter);
        // The selection's amber frame lies behind the picture, so only its rim shows round it.
        var selected = Kit.Stretched("selected", o.Transform, -0.5f * Kit.Grid);
        selected.Add(new Image { Sprite = ModIcons.Get(ModIcons.Plate), Color = Palette.Amber, PointerTarget = false });
        // Hidden at first, like the badge below; both objects are handed to AddonSlotItem.
        selected.SetActive(false);
        var pictureHolder = Kit.Stretched("picture", o.Transform, Kit.Grid);
        var picture = Picture(pictureHolder, 2.5f * Kit.Grid);

        var badge = Kit.Rect("lock level", o.Transform);
        Kit.Pin(badge, new Vector2(1f, 0f), new Vector2(-Kit.Grid, Kit.Grid), new Vector2(5 * Kit.Grid, 4 * Kit.Grid));
        // With the pivot in its lower right corner, the badge's own corner lies one grid unit in
        // from the slot's right and bottom edges, whatever the badge's size.
        badge.Require<RectTransform>().Pivot = new Vector2(1f, 0f);
        badge.Add(new Image { Sprite = KitSprites.Pill, Kind = ImageKind.Sliced, Color = Palette.Field, PointerTarget = false });
        var level = Kit.Stretched("text", badge.Transform).Add(new Text
        {
            Font = Font.CondensedBold, Size = 24f, Color = Palette.InkDim, Alignment = Alignment.MiddleCenter, PointerTarget = false, Wrap = false,
        });
        badge.SetActive(false);

        // Three signs for a slot without a mod's picture. The plus under "unlock" is the larger
        // one, with arms of 30 against 22 for "empty".
        var signs = new SpriteReferencerSO();
        signs.sprites.Add("locked", ModIcons.Get(ModIcons.Lock));
        signs.sprites.Add("unlock", ModIcons.Get(ModIcons.UnlockPlus));
        signs.sprites.Add("empty", ModIcons.Get(ModIcons.EmptyPlus));
        o.Add(new AddonSlotItem
        {
            button = ui,
            rectTr = o.Require<RectTransform>(),
            addonSprites = signs,
            lockObject = badge,
            lockLevel = Kit.Label(level),
            addonImage = picture,
            selectionEffect = selected,
            tutorialMask = o.GetComponent<HudMenus.TutorialMask>(),
            unlockColor = Palette.Gain,
        });
        return o;
    }

    /// <summary>
    /// A mod's line: picture on the left, name and effect in the middle, and the list's button on the right, in
    /// violet where it costs diamonds.
    /// </summary>
    static SceneObject Row(string name, bool withButton, Color buttonFill)
    {
        var o = Kit.Rect(name, null);
        Kit.Element(o, -1f, RowHeight);
        o.Add(new Image { Sprite = KitSprites.Panel, Kind = ImageKind.Sliced, Color = Palette.SlateLight, PointerTarget = false });
        // Created after the background and before the picture and texts, so its thin amber tint
        // colours the panel without covering them.
        var chosen = Kit.Stretched("chosen", o.Transform);
        chosen.Add(new Image { Sprite = KitSprites.Panel, Kind = ImageKind.Sliced, Color = Palette.Amber.WithAlpha(0.18f), PointerTarget = false });
        chosen.SetActive(false);

        var pictureHolder = Kit.Rect("picture", o.Transform);
        Kit.Pin(pictureHolder, new Vector2(0f, 0.5f), new Vector2(2 * Kit.Grid, 0f), new Vector2(RowPicture));
        pictureHolder.Require<RectTransform>().Pivot = new Vector2(0f, 0.5f);
        var picture = Picture(pictureHolder, 2 * Kit.Grid);
        // The plus tile has the same place and size as the picture and is created after it, so it
        // covers the picture when shown.
        var plus = Kit.Rect("plus", o.Transform);
        Kit.Pin(plus, new Vector2(0f, 0.5f), new Vector2(2 * Kit.Grid, 0f), new Vector2(RowPicture));
        plus.Require<RectTransform>().Pivot = new Vector2(0f, 0.5f);
        plus.Add(new Image { Sprite = KitSprites.Panel, Kind = ImageKind.Sliced, Color = Palette.Field, PointerTarget = false });
        Kit.Stretched("sign", plus.Transform, 3 * Kit.Grid).Add(new Image { Sprite = ModIcons.Get(ModIcons.UnlockPlus), Color = Palette.Amber, PointerTarget = false });
        plus.SetActive(false);

        // The picture starts at 2 and is 11 wide, so it ends at 13 grid units, and the text begins
        // at 15.
        var textLeft = RowPicture + 4 * Kit.Grid;
        // A negative width is taken off the row's own, because the line's anchors stretch across
        // it. With a button that is 43 grid units: a row of 80 leaves 37 for text, which ends at
        // 52, and the button begins at 54. Without one it is 17, and the text ends 2 short of the
        // edge.
        var textWidth = withButton ? -(textLeft + RowButtonWidth + 4 * Kit.Grid) : -(textLeft + 2 * Kit.Grid);
        // Each line is 5 grid units high about its middle, so the name covers -0.5 to 4.5 and the
        // effect -6 to -1, leaving half a unit between them.
        var first = Line(o.Transform, "name", textLeft, 2 * Kit.Grid, textWidth, 30f, true, Palette.Ink);
        var second = Line(o.Transform, "effect", textLeft, -3.5f * Kit.Grid, textWidth, 26f, false, Palette.InkDim);

        UIButton? button = null;
        if (withButton)
        {
            // The empty action merely fills the argument. customEvent is cleared further down, so
            // the template carries no click action.
            button = ArmoryKit.Button("ModButton", o.Transform, buttonFill, Palette.Ink, static () => { }, 26f);
            // The hint stands left of the whole line, so the mod's name and what it does stay readable.
            Tutorial.TutorialPlaces.Mark(button.SceneObject, HudMenus.TutorialElementID.AddonItem, HudMenus.TutorialPositioner.Direction.RightCenter, clearOf: o);
            Kit.Pin(button.SceneObject, new Vector2(1f, 0.5f), new Vector2(-2 * Kit.Grid, 0f), new Vector2(RowButtonWidth, Kit.ButtonHeight));
            button.SceneObject.Require<RectTransform>().Pivot = new Vector2(1f, 0.5f);
            button.customEvent = null;
        }
        // For a card both button and tutorialMask are null, so code that works with an AddonItem
        // cannot count on either.
        o.Add(new AddonItem
        {
            button = button,
            rectTr = o.Require<RectTransform>(),
            firstLineText = first,
            secondLineText = second,
            addonImage = picture,
            addImage = plus,
            bgImage = chosen,
            qualityColors = Qualities(),
            tutorialMask = button?.SceneObject.GetComponent<HudMenus.TutorialMask>(),
        });
        return o;
    }

    /// <summary>
    /// Adds one line of text that is placed by hand: left and y give the middle of its left edge,
    /// measured from the middle of the parent's left edge, and widthDelta is added to the parent's
    /// width.
    /// </summary>
    static StringLabelRich Line(Transform parent, string name, float left, float y, float widthDelta, float size, bool title, Color colour)
    {
        var o = Kit.Rect(name, parent);
        var rect = o.Require<RectTransform>();
        rect.AnchorMin = new Vector2(0f, 0.5f);
        rect.AnchorMax = new Vector2(1f, 0.5f);
        rect.Pivot = new Vector2(0f, 0.5f);
        rect.SizeDelta = new Vector2(widthDelta, 5 * Kit.Grid);
        rect.AnchoredPosition = new Vector2(left, y);
        // Keeps a layout group from moving or resizing the line, which would undo the placement
        // above.
        Kit.Element(o).IgnoreLayout = true;
        var text = title ? Kit.Title(o) : Kit.Sentence(o);
        text.Size = size;
        // A long text shrinks to 70 percent at most and does not wrap: the name goes from 30 down
        // to 21, the effect from 26 to 18.2.
        text.MinSize = size * 0.7f;
        text.BestFit = true;
        text.Wrap = false;
        text.Alignment = Alignment.MiddleLeft;
        text.Color = colour;
        return Kit.Label(text);
    }
}
