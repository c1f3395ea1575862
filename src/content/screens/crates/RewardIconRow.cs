/*
 * Builds the strip of reward tiles that a box panel keeps in an array. Build makes the row, then
 * has Tile make a tile for each index below LootboxRng.Kinds, and Tile uses Line for the amount
 * and the name. A tile's place in the returned array is its card kind, so the panel can reach a
 * kind's tile by index. The tiles come back switched off, without amounts or names filled in.
 */
using System.Numerics;
using Farlane.Core;
using Farlane.Economy;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Content.Screens.Crates;

/// <summary>The row of a box panel's ten reward icons, one tile per card kind; the panel shows those the box can give.</summary>
static class RewardIconRow
{
    const float TileWidth = 15 * Kit.Grid;
    const float TileHeight = 19 * Kit.Grid;

    public static LootboxRewardIcon?[] Build(Transform parent)
    {
        var row = Kit.Rect("rewards", parent);
        Kit.Element(row, -1f, TileHeight);
        row.Add(new HorizontalLayoutGroup { Spacing = Kit.Grid, ChildAlignment = Alignment.MiddleCenter, ControlChildWidth = true, ControlChildHeight = true });
        var pictures = CrateArt.RewardPictures();
        // The array's length drives the loop below, so RewardPictures must give at least
        // LootboxRng.Kinds pictures in kind order; a shorter list would throw on the first missing
        // index.
        var icons = new LootboxRewardIcon?[LootboxRng.Kinds];
        for (var kind = 0; kind < icons.Length; kind++) icons[kind] = Tile(row.Transform, kind, pictures[kind]);
        return icons;
    }

    static LootboxRewardIcon Tile(Transform parent, int kind, Sprite picture)
    {
        var o = Kit.Rect($"reward {kind}", parent);
        Kit.Element(o, TileWidth, TileHeight);
        o.Add(new Image { Sprite = KitSprites.Panel, Kind = ImageKind.Sliced, Color = Palette.SlateLight, PointerTarget = false });
        o.Add(new VerticalLayoutGroup
        {
            Padding = new Padding(Kit.Grid), Spacing = Kit.Grid / 2f, ChildAlignment = Alignment.UpperCenter, ControlChildWidth = true, ControlChildHeight = true,
        });
        var icon = Kit.Rect("icon", o.Transform);
        Kit.Element(icon, -1f, 8 * Kit.Grid);
        var image = icon.Add(new Image { Sprite = picture, PreserveAspect = true, PointerTarget = false });
        var amount = Line(o.Transform, "amount", 4 * Kit.Grid, 28f, Palette.Ink);
        var name = Line(o.Transform, "name", 3 * Kit.Grid, 20f, Palette.InkDim);
        // The tile stays out of the row until it is switched on, so the visible tiles close up
        // around the centre.
        o.SetActive(false);
        return o.Add(new LootboxRewardIcon { iconImage = icon.Add(new UIImageController { image = image }), rewardAmount = amount, name = name });
    }

    static Data.StringLabelRich Line(Transform parent, string name, float height, float size, Engine.Maths.Color colour)
    {
        var o = Kit.Rect(name, parent);
        Kit.Element(o, -1f, height);
        var text = Kit.Title(o);
        text.Size = size;
        // Best fit may shrink a long text down to 14, and with wrapping off it stays on one line
        // within the tile's fixed height.
        text.MinSize = 14f;
        text.BestFit = true;
        text.Color = colour;
        text.Wrap = false;
        return Kit.Label(text);
    }
}
