/*
 * Builds the row templates that SeasonTabs puts on screen. Register hands the two builders to
 * Templates under the public row keys, and SeasonTabs looks them up by the same keys, so
 * registration has to come first. Each builder makes a root without a parent, cuts it into cells
 * from one column table and passes the labels and images to an item component, through which the
 * row is filled. SeasonTabs places its headings from the same tables, so changing a column moves
 * heading and cells together.
 */
using System.Numerics;
using Farlane.Content.Screens.Menu;
using Farlane.Data;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.Missions;
using SkiaSharp;

namespace Farlane.Content.Screens.Extermination;

/// <summary>
/// The rows of the season's two tabs: a milestone (its number or a green tick, the badges it needs, its rewards) and
/// a place on the board (place, hunter, badges, the prizes of the place). Both are laid out in columns that the
/// tabs' headings share.
/// </summary>
static class SeasonRows
{
    public const string MilestoneRow = "Extermination/MilestoneRow";
    public const string BoardRow = "Extermination/BoardRow";
    public const float MilestoneHeight = 8 * Kit.Grid;
    public const float BoardHeight = 7 * Kit.Grid;

    /// <summary>Left edge and width of each milestone column, in grid units.</summary>
    public static readonly (float At, float Width)[] MilestoneColumns = [(2, 10), (14, 26), (42, 26), (70, 20), (92, 18)];

    /// <summary>Place, hunter, badges, two prizes and the box.</summary>
    public static readonly (float At, float Width)[] BoardColumns = [(2, 12), (15, 38), (54, 20), (75, 18), (94, 12), (106, 6)];

    /// <summary>
    /// Filled on the first read of Tick and kept, so milestone rows share one sprite instead of
    /// each painting its own texture.
    /// </summary>
    static Sprite? tick;

    /// <summary>A bold check in the colour of gain, for a milestone the season has reached.</summary>
    public static Sprite Tick => tick ??= Sprite.Whole("milestone tick", Paint.Texture("milestone tick", 64, 64, static c =>
    {
        using var path = new SKPathBuilder();
        // The stroke goes from (14, 34) down to the corner at (27, 47), then up to (51, 18), with
        // y growing downwards. Its width of 9 adds 4.5 on either side, which still fits the 64 by
        // 64 texture.
        path.MoveTo(14, 34);
        path.LineTo(27, 47);
        path.LineTo(51, 18);
        using var stroke = Paint.Stroke(Paint.Sk(Palette.Gain), 9f);
        c.DrawPath(path, stroke);
    }), default, Paint.Detail);

    public static void Register()
    {
        Templates.Register(MilestoneRow, Milestone);
        Templates.Register(BoardRow, Board);
    }

    static SceneObject Milestone()
    {
        var o = Kit.Rect(MilestoneRow, null);
        // Only the height is fixed here; the width comes from the vertical group in
        // SeasonTabs.Milestones, which controls its children's size.
        Kit.Element(o, height: MilestoneHeight);
        var bg = o.Add(new Image { Sprite = KitSprites.Button, Kind = ImageKind.Sliced, PointerTarget = false });
        var c = MilestoneColumns;
        var rank = Cell(o, "rank", c[0], title: true, Alignment.MiddleCenter);
        // The tick shares the first column with the rank label. Its centre is at 2 + 10 / 2 = 7
        // grid units and it is 6 wide, so it covers 4 to 10 inside the column's 2 to 12.
        var tickObject = Kit.Rect("reached", o.Transform);
        tickObject.Require<RectTransform>().Place(new Vector2(0f, 0.5f), new Vector2((c[0].At + c[0].Width / 2f) * Kit.Grid, 0f), new Vector2(6 * Kit.Grid), new Vector2(0.5f));
        tickObject.Add(new Image { Sprite = Tick, PreserveAspect = true, PointerTarget = false });
        var required = Cell(o, "badges", c[1], title: true, Alignment.MiddleLeft);
        var first = Cell(o, "reward 1", c[2], title: true, Alignment.MiddleLeft);
        var second = Cell(o, "reward 2", c[3], title: true, Alignment.MiddleLeft);
        var third = Cell(o, "reward 3", c[4], title: true, Alignment.MiddleLeft);
        o.Add(new ExterminationRewardsItem
        {
            collectedImage = tickObject,
            bg = bg,
            rank = rank,
            requiredAmount = required,
            item1Amount = first,
            item2Amount = second,
            item3Amount = third,
        });
        return o;
    }

    static SceneObject Board()
    {
        var o = Kit.Rect(BoardRow, null);
        var rect = o.Require<RectTransform>();
        // Anchored and pivoted at the parent's top edge and stretched across it, so a row's place
        // is just a negative y offset. SeasonTabs relies on this when it pins the player's own
        // row.
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(0f, BoardHeight);
        var bg = o.Add(new Image { Sprite = KitSprites.Button, Kind = ImageKind.Sliced, PointerTarget = false });
        var c = BoardColumns;
        var place = Cell(o, "place", c[0], title: true, Alignment.MiddleCenter);
        var name = Cell(o, "hunter", c[1], title: false, Alignment.MiddleLeft);
        var badges = Cell(o, "badges", c[2], title: true, Alignment.MiddleRight);
        var prize1 = Cell(o, "prize 1", c[3], title: true, Alignment.MiddleRight);
        prize1.SetColor(Palette.Amber);
        var prize2 = Cell(o, "prize 2", c[4], title: true, Alignment.MiddleRight);
        var box = Kit.Rect("box", o.Transform);
        box.Require<RectTransform>().Place(new Vector2(0f, 0.5f), new Vector2((c[5].At + c[5].Width / 2f) * Kit.Grid, 0f), new Vector2(6 * Kit.Grid), new Vector2(0.5f));
        // Has no sprite yet; the item receives this image together with the icon set below.
        var boxImage = box.Add(new Image { PreserveAspect = true, PointerTarget = false });
        var icons = new SpriteReferencerSO();
        // Keyed by the sprite's own name, so a prize icon is found by name and not by its position
        // in the sheet.
        foreach (var icon in ItemIcons.Sheet.Sprites) icons.sprites.Add(icon.Name, icon);
        // The order of bgColors matters, since a palette is read by position: two fills at 0.55
        // alpha, then an opaque one that is 28 per cent amber and 72 per cent field colour.
        o.Add(new ExterminationListItem
        {
            rewardSprites = icons,
            bgColors = new ColorMapSO { colorPalette = [Palette.SlateLight.WithAlpha(0.55f), Palette.Field.WithAlpha(0.55f), Color.Lerp(Palette.Amber, Palette.Field, 0.72f).WithAlpha(1f)] },
            bgImage = bg,
            rankIdLabel = place,
            playerNameLabel = name,
            prizes1Label = prize1,
            prizes2Label = prize2,
            prizes3Image = boxImage,
            badgesLabel = badges,
        });
        return o;
    }

    /// <summary>
    /// Makes one empty label whose left edge is the column's start, centred vertically in the row.
    /// The hunter column (15, 38), for example, runs from 15 to 53 grid units, one short of the
    /// badges at 54. The cell is 6 units high, so it fits both the 7 unit board row and the 8 unit
    /// milestone row.
    /// </summary>
    static StringLabelRich Cell(SceneObject row, string name, (float At, float Width) column, bool title, Alignment alignment)
    {
        var label = MenuKit.Line(row.Transform, name, title ? Kit.TextSize : Kit.TextSize - 2f, title, alignment);
        label.SceneObject.Require<RectTransform>().Place(new Vector2(0f, 0.5f), new Vector2(column.At * Kit.Grid, 0f),
            new Vector2(column.Width * Kit.Grid, 6 * Kit.Grid), new Vector2(0f, 0.5f));
        // Long names and large numbers shrink towards size 18 on one line; wrapping would push
        // them out of the fixed row height. A label without a display is left as it is.
        if (label.display is { } text)
        {
            text.Wrap = false;
            text.BestFit = true;
            text.MinSize = 18f;
        }
        return label;
    }
}
