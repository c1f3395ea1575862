using System.Numerics;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.Weapons;

namespace Farlane.Content.Screens.Armory;

/// <summary>The repeated pieces of the armory: a gun of the list, a part tile, and a stat bar.</summary>
static class ArmoryRows
{
    public const string GunRow = "ArmoryGunRow";
    public const string PartTile = "ArmoryPartTile";
    public const float GunRowHeight = 12 * Kit.Grid;
    /// <summary>
    /// A tile's even share of the row: seven and their gaps fill the room between the rifle list and the stats, with a
    /// little to spare.
    /// </summary>
    public const float PartTileWidth = 14.5f * Kit.Grid;
    public const float PartTileGap = 0.5f * Kit.Grid;
    const float PartTileMinWidth = 10 * Kit.Grid;
    const float TileInset = Kit.Grid / 2f;
    public const float PartTileHeight = 13 * Kit.Grid;

    /// <summary>The mod row stands this high over the part tiles' tops: its gap and its slots.</summary>
    public const float ModRowRise = 2 * Kit.Grid + ModViews.SlotSize;

    public static void Register()
    {
        Templates.Register(GunRow, MakeGunRow);
        Templates.Register(PartTile, MakePartTile);
    }

    static SceneObject MakeGunRow()
    {
        var o = Kit.Rect(GunRow, null);
        Kit.Element(o, -1f, GunRowHeight);
        var background = o.Add(new Image { Sprite = KitSprites.Button, Kind = ImageKind.Sliced, Color = Palette.SlateLight });
        var button = o.Add(new Farlane.Engine.Ui.Button { Target = background, Looks = Kit.Looks(Palette.SlateLight) });
        var ui = o.Add(new UIButton { script = button, buttonName = GunRow });

        // The gun in view carries an amber edge on its left.
        var border = Kit.Rect("selected", o.Transform);
        var edge = border.Require<RectTransform>();
        edge.AnchorMin = Vector2.Zero;
        edge.AnchorMax = new Vector2(0f, 1f);
        edge.Pivot = new Vector2(0f, 0.5f);
        edge.SizeDelta = new Vector2(Kit.Grid, -2 * Kit.Grid);
        edge.AnchoredPosition = new Vector2(0.5f * Kit.Grid, 0f);
        border.Add(new Image { Sprite = KitSprites.Pill, Kind = ImageKind.Sliced, Color = Palette.Amber, PointerTarget = false });
        border.SetActive(false);

        var name = ArmoryKit.Label(o.Transform, "name", new Vector2(0f, 1f), new Vector2(3 * Kit.Grid, -1.5f * Kit.Grid), new Vector2(26 * Kit.Grid, 5 * Kit.Grid), 30f, true, Alignment.MiddleLeft);
        var tier = ArmoryKit.Label(o.Transform, "tier", new Vector2(0f, 0f), new Vector2(3 * Kit.Grid, 1.5f * Kit.Grid), new Vector2(9 * Kit.Grid, 4 * Kit.Grid), 24f, false, Alignment.MiddleLeft, Palette.InkDim);
        TierBeforeRibbons(tier.SceneObject.Require<RectTransform>());
        var owned = Ribbon(o.Transform, "owned", OwnedId, Palette.SlateEdge, Palette.Ink);
        var equipped = Ribbon(o.Transform, "equipped", EquippedId, Palette.Gain, Palette.InkDark);
        var shot = Kit.Rect("picture", o.Transform);
        Kit.Pin(shot, new Vector2(1f, 0.5f), new Vector2(-Kit.Grid, 0f), new Vector2(PictureWidth, PictureHeight));
        shot.Require<RectTransform>().Pivot = new Vector2(1f, 0.5f);
        var picture = shot.Add(new RawImage { PointerTarget = false, Enabled = false });
        o.Add(new WeaponItem
        {
            button = ui,
            rectTr = o.Require<RectTransform>(),
            bgImage = background,
            weaponNameText = name,
            weaponTierLabel = tier,
            ownedRibbon = owned,
            equipedRibbon = equipped,
            selectionBorder = border,
            picture = picture,
        });
        return o;
    }

    public const string OwnedId = "armory_owned";
    public const string EquippedId = "armory_equipped";

    const float PictureWidth = 17 * Kit.Grid;
    const float PictureHeight = 9 * Kit.Grid;

    /// <summary>The ribbons stand against the picture, leaving the row before them to the tier.</summary>
    const float RibbonWidth = 11.5f * Kit.Grid;
    const float RibbonRight = PictureWidth + 1.5f * Kit.Grid;

    /// <summary>
    /// The tier's line runs from its left margin to half a grid short of the ribbons, room for the longer languages'
    /// word for a tier beside its number.
    /// </summary>
    static void TierBeforeRibbons(RectTransform rect)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = Vector2.Zero;
        var left = 3 * Kit.Grid;
        var right = RibbonRight + RibbonWidth + Kit.Grid / 2f;
        rect.SizeDelta = new Vector2(-(left + right), 4 * Kit.Grid);
        rect.AnchoredPosition = new Vector2(left, 1.5f * Kit.Grid);
    }

    static SceneObject Ribbon(Transform parent, string name, string textId, Color fill, Color ink)
    {
        var o = Kit.Rect(name, parent);
        Kit.Pin(o, new Vector2(1f, 0f), new Vector2(-RibbonRight, 1.5f * Kit.Grid), new Vector2(RibbonWidth, 4 * Kit.Grid));
        o.Require<RectTransform>().Pivot = new Vector2(1f, 0f);
        o.Add(new Image { Sprite = KitSprites.Pill, Kind = ImageKind.Sliced, Color = fill, PointerTarget = false });
        var label = Kit.Stretched("text", o.Transform);
        // Shrinks to stay inside its pill where a language's word for it runs long.
        var text = label.Add(new Text { Font = Font.CondensedBold, Size = 20f, MinSize = 12f, BestFit = true, Color = ink, AllCaps = true, Alignment = Alignment.MiddleCenter, PointerTarget = false, Wrap = false });
        Kit.Label(text).id = textId;
        o.SetActive(false);
        return o;
    }

    static SceneObject MakePartTile()
    {
        var o = Kit.Rect(PartTile, null);
        // The tiles share the row by their words: each as wide as its name and level need, and what is left split
        // evenly, so that a language's long word for one part takes the room its short ones leave.
        var element = Kit.Element(o, PartTileMinWidth, PartTileHeight);
        element.PreferredWidth = LayoutElement.Unset;
        element.FlexibleWidth = 1f;
        o.Add(new VerticalLayoutGroup
        {
            Padding = new Padding(TileInset, TileInset, 1.5f * Kit.Grid, 1.5f * Kit.Grid),
            ChildAlignment = Alignment.UpperCenter,
            ControlChildWidth = true,
            ControlChildHeight = true,
            ForceExpandWidth = true,
        });
        var background = o.Add(new Image { Sprite = KitSprites.Panel, Kind = ImageKind.Sliced, Color = Palette.Slate });
        var button = o.Add(new Farlane.Engine.Ui.Button { Target = background, Looks = Kit.Looks(Palette.Slate) });
        var ui = o.Add(new UIButton { script = button, buttonName = PartTile });
        // Each tile's place follows its order once the list fills it. Its hint stands above the mod row over the
        // tiles, slid towards the rifle in view, so that neither the mods nor the rifle list lie under it.
        Tutorial.TutorialPlaces.Mark(o, HudMenus.TutorialElementID.WeaponUpgrades, HudMenus.TutorialPositioner.Direction.BottomCenter,
            standOff: ModRowRise, along: -0.4f);
        var name = TileLine(ArmoryKit.Label(o.Transform, "name", Vector2.Zero, Vector2.Zero, Vector2.Zero, 24f, true, Alignment.MiddleCenter), 5 * Kit.Grid);
        var level = TileLine(ArmoryKit.Label(o.Transform, "level", Vector2.Zero, Vector2.Zero, Vector2.Zero, 24f, false, Alignment.MiddleCenter, Palette.InkDim), 5 * Kit.Grid);
        o.Add(new WeaponPartItem
        {
            button = ui,
            rectTr = o.Require<RectTransform>(),
            upgradeName = name,
            upgradeLevel = level,
            background = background,
            selectColor = Color.Lerp(Palette.Steel, Palette.Ink, 0.2f),
            normalColor = Palette.Slate,
        });
        return o;
    }

    /// <summary>Hands a tile's line to the tile's column, at the given height.</summary>
    static StringLabelRich TileLine(StringLabelRich label, float height)
    {
        var element = Kit.Element(label.SceneObject, -1f, height);
        element.IgnoreLayout = false;
        return label;
    }

    const float StatNameWidth = 41 * Kit.Grid;
    const float StatValueWidth = 22 * Kit.Grid;

    /// <summary>A stat: its name on the left, the value (and gain) on the right, and the bar of three spans below.</summary>
    public static StatsBar StatBar(Transform parent, string nameId, StatsBar.UpgradeType type, float min, float max, bool reversed)
    {
        var o = Kit.Rect(nameId, parent);
        Kit.Element(o, -1f, 9 * Kit.Grid);
        // The name has the row but for the value's end, whose figures are short, so a longer language's name for a
        // stat reads at full size.
        var title = ArmoryKit.Label(o.Transform, "name", new Vector2(0f, 1f), Vector2.Zero, new Vector2(StatNameWidth, 5 * Kit.Grid), 26f, true, Alignment.MiddleLeft, Palette.InkDim);
        title.id = nameId;
        var value = ArmoryKit.Label(o.Transform, "value", new Vector2(1f, 1f), Vector2.Zero, new Vector2(StatValueWidth, 5 * Kit.Grid), 30f, true, Alignment.MiddleRight);
        // Units read as written: "x8", "3.2s".
        value.display!.AllCaps = false;

        var track = Kit.Rect("track", o.Transform);
        var trackRect = track.Require<RectTransform>();
        trackRect.AnchorMin = new Vector2(0f, 0f);
        trackRect.AnchorMax = new Vector2(1f, 0f);
        trackRect.Pivot = new Vector2(0.5f, 0f);
        trackRect.AnchoredPosition = new Vector2(0f, 0.5f * Kit.Grid);
        trackRect.SizeDelta = new Vector2(0f, 1.5f * Kit.Grid);
        Kit.Element(track).IgnoreLayout = true;
        track.Add(new Image { Sprite = KitSprites.Pill, Kind = ImageKind.Sliced, Color = Palette.Field, PointerTarget = false });
        var fills = new RectTransform[3];
        (string Name, Color Colour)[] spans = [("current", Palette.Ink), ("gain", Palette.Gain), ("need", Palette.Lack)];
        for (var i = 0; i < spans.Length; i++)
        {
            var fill = Kit.Rect(spans[i].Name, track.Transform);
            var rect = fill.Require<RectTransform>();
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = new Vector2(i == 0 ? 0.5f : 0f, 1f);
            rect.SizeDelta = Vector2.Zero;
            fill.Add(new Image { Sprite = KitSprites.White, Color = spans[i].Colour, PointerTarget = false });
            fills[i] = rect;
        }
        var slider = o.Add(new UpgradeSlider { fillBars = fills });
        return o.Add(new StatsBar
        {
            statsLabel = value,
            type = type,
            min = min,
            max = max,
            reversed = reversed,
            upgradeSlider = slider,
            colors = new Data.ColorMapSO { colorPalette = [Palette.Ink, Palette.InkDim, Palette.Lack, Palette.Gain] },
        });
    }
}
