/*
 * Assembles the season panel through three entry points working on the same season transform: Bind
 * makes the tab buttons, while Milestones and Board each build one window and return it. A press
 * only calls the pane's switch method, so which window shows is decided there. Everything
 * belonging to a tab, its amber mark included, is a child of that tab's area, so hiding the area
 * hides it all. Both windows fetch row templates from SeasonRows, which must be registered
 * beforehand.
 */
using System.Numerics;
using Farlane.Content.Screens.Menu;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.Missions;

namespace Farlane.Content.Screens.Extermination;

/// <summary>
/// The season panel's two tabs over one area: the milestones, highest first, and the week's board with the player's
/// own row pinned beneath it. Each tab marks its own button with an amber bar, so the bar follows the tab shown.
/// </summary>
static class SeasonTabs
{
    const float TabWidth = 30 * Kit.Grid;
    const float TabHeight = 8 * Kit.Grid;
    const float TabsTop = 4 * Kit.Grid;
    /// <summary>
    /// The buttons end at 4 + 8 = 12 grid units from the top, which leaves 3 units for the amber
    /// mark before a window's area begins.
    /// </summary>
    const float AreaTop = 15 * Kit.Grid;
    const float Side = 4 * Kit.Grid;
    const float Gap = Kit.Grid;
    public const int VisibleRows = 9;
    /// <summary>
    /// Distance from the top of one board row to the next: 7 + 1 = 8 grid units.
    /// </summary>
    const float Pitch = SeasonRows.BoardHeight + Gap;

    /// <summary>
    /// Names, texts and the presses in Bind are matched by index, and the same index goes to Area
    /// for the mark. Reordering the tabs means changing all of them together.
    /// </summary>
    static readonly string[] TabNames = [ExterminationPaneScreen.MilestonesName, ExterminationPaneScreen.BoardName];
    static readonly string[] TabTexts = ["extermination_tab_milestones", "extermination_tab_board"];

    /// <summary>The two tab buttons, which switch the pane's windows.</summary>
    public static void Bind(Transform season, ExterminationStagePane pane)
    {
        Action[] presses = [pane.SwitchToRewards, pane.SwitchToLeaderboards];
        for (var i = 0; i < TabNames.Length; i++)
        {
            var tab = MenuKit.Button(season, TabNames[i], TabTexts[i], Palette.SlateLight, Palette.Ink, presses[i], TabWidth, TabHeight);
            tab.SceneObject.Require<RectTransform>().Place(new Vector2(0f, 1f), TabCentre(i), new Vector2(TabWidth, TabHeight), new Vector2(0.5f));
            // Keeps a layout group on the season panel from moving the button away from TabCentre.
            Kit.Element(tab.SceneObject).IgnoreLayout = true;
        }
    }

    /// <summary>
    /// Measured from the panel's top left corner, with y negative downwards. In grid units the
    /// first centre is at 4 + 15 = 19 and the second at 19 + 32 = 51, which leaves 2 between the
    /// buttons; both lie at -8.
    /// </summary>
    static Vector2 TabCentre(int i) => new(Side + TabWidth / 2f + i * (TabWidth + 2 * Kit.Grid), -TabsTop - TabHeight / 2f);

    public static ExterminationRewardsWindow Milestones(Transform season)
    {
        var area = Area(season, "milestones", 0);
        var caption = MenuKit.Line(area.Transform, "season badges caption", Kit.TextSize, title: false, Alignment.MiddleLeft, "extermination_season_badges");
        Top(caption, 0f, 30 * Kit.Grid, 0f);
        var total = MenuKit.Line(area.Transform, "season badges", Kit.TextSize + 6f, title: true, Alignment.MiddleLeft);
        // Begins where the caption's 30 units end, so the number follows its caption on the same
        // line.
        Top(total, 30 * Kit.Grid, 30 * Kit.Grid, 0f);
        total.SetColor(Palette.Amber);
        var (ends, clock) = Countdown(area);
        Headings(area, SeasonRows.MilestoneColumns, ["extermination_head_milestone", "extermination_head_badges", "extermination_head_rewards"], [0, 1, 2]);

        var rows = Kit.Rect("milestone rows", area.Transform);
        // The headings reach down to 13 units, so the rows start one unit below them. The left
        // margin has to stay equal to Side, because Headings adds Side to each column's start.
        Inset(rows.Require<RectTransform>(), Side, Side, Side, 14 * Kit.Grid);
        rows.Add(new VerticalLayoutGroup { Spacing = Gap, ChildAlignment = Alignment.UpperCenter, ControlChildWidth = true, ControlChildHeight = true, ForceExpandWidth = true });
        var manager = rows.Add(new ExterminationItemManager { itemTemplate = Templates.Get(SeasonRows.MilestoneRow) });
        return area.Add(new ExterminationRewardsWindow { rewardItemManager = manager, totalBadgesLabel = total, timeLeftLabel = ends, timeUpdater = clock });
    }

    public static ExterminationLeaderboardWindow Board(Transform season)
    {
        var area = Area(season, "board", 1);
        var caption = MenuKit.Line(area.Transform, "board caption", Kit.TextSize, title: false, Alignment.MiddleLeft, "extermination_board_caption");
        Top(caption, 0f, 56 * Kit.Grid, 0f);
        var (ends, clock) = Countdown(area);

        var loader = Notice(area, "loading", "extermination_loading");
        var error = Notice(area, "unreachable", "extermination_board_error");
        // Headings and rows share this group, so they appear and vanish together, while the
        // caption and the countdown sit on the area and stay during loading or an error.
        var board = Kit.Stretched("standings", area.Transform);
        Headings(board, SeasonRows.BoardColumns, ["extermination_head_place", "extermination_head_hunter", "extermination_head_badges", "extermination_head_prizes"], [0, 1, 2, 3]);

        var view = Kit.Rect("rows", board.Transform);
        var viewRect = view.Require<RectTransform>();
        viewRect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -13 * Kit.Grid), new Vector2(SeasonRowsWidth(season), VisibleRows * Pitch), new Vector2(0.5f, 1f));
        // Nearly invisible, but unlike the tab mark it does not turn PointerTarget off, so the
        // gaps between rows can take the pointer too.
        view.Add(new Image { Sprite = KitSprites.White, Color = Palette.Field.WithAlpha(0.01f) });
        view.Add(new RectMask());
        var content = Kit.Stretched("content", view.Transform);
        // The list works in whole numbers, so itemHeight and spacing add up to Pitch only while
        // both grid sizes are whole; a fraction would be cut off and the list would drift from the
        // pinned row.
        var list = view.Add(new ExterminationLeaderbordsItemList
        {
            content = content.Require<RectTransform>(),
            rowTemplate = Templates.Get(SeasonRows.BoardRow),
            itemHeight = (int)SeasonRows.BoardHeight,
            spacing = (int)Gap,
            maxItems = VisibleRows,
        });

        // The player's own row, pinned over the bottom place of the rows in their frame: the list hides it while the
        // player's place scrolls by above it, and lets the last places scroll clear of it while it shows.
        var own = Templates.Instantiate(SeasonRows.BoardRow, view.Transform);
        own.Name = "own row";
        // With nine visible rows this is -8 * 8 = -64 grid units, the top of the ninth place. The
        // row ends at 71 and the view at 72.
        own.Require<RectTransform>().AnchoredPosition = new Vector2(0f, -(VisibleRows - 1) * Pitch);
        // The list and the window's playerScore hold the same item, so whatever the window writes
        // into it appears in the pinned row.
        list.followElement = own.Require<ExterminationListItem>();
        // With the standings and the error switched off, only the loading notice shows until the
        // window changes the groups.
        board.SetActive(false);
        error.SetActive(false);
        return area.Add(new ExterminationLeaderboardWindow
        {
            loaderGroup = loader,
            errorGroup = error,
            leaderboardGroup = board,
            leaderboardList = list,
            playerScore = own.Require<ExterminationListItem>(),
            timeLeftLabel = ends,
            timeUpdater = clock,
        });
    }

    /// <summary>
    /// Reads SizeDelta as the panel's width, which holds only while its anchors are not stretched
    /// horizontally, and the size must be set before Board is called.
    /// </summary>
    static float SeasonRowsWidth(Transform season) => season.SceneObject.Require<RectTransform>().SizeDelta.X - 2 * Side;

    /// <summary>The area under the tabs where a tab's window lies, with the amber bar under its own tab button.</summary>
    static SceneObject Area(Transform season, string name, int tab)
    {
        var area = Kit.Rect(name, season);
        Inset(area.Require<RectTransform>(), 0f, 0f, 0f, AreaTop);
        var bar = Kit.Rect("tab mark", area.Transform);
        var at = TabCentre(tab);
        // Lies above the area's own top edge: 15 - 4 - 8 - 1 = 2 grid units up, which is one unit
        // below the button. The button's x can be reused because the area starts at the panel's
        // left edge.
        bar.Require<RectTransform>().Place(new Vector2(0f, 1f), new Vector2(at.X, AreaTop - TabsTop - TabHeight - Kit.Grid), new Vector2(TabWidth, 4f), new Vector2(0.5f, 0.5f));
        bar.Add(new Image { Sprite = KitSprites.Pill, Kind = ImageKind.Sliced, Color = Palette.Amber, PointerTarget = false });
        return area;
    }

    /// <summary>Stretches over the parent, short of the given margins on each side.</summary>
    static void Inset(RectTransform rect, float left, float bottom, float right, float top)
    {
        rect.Fill();
        // On a stretched rect SizeDelta is the difference from the parent's size, hence the
        // negative sums. Margins of 4 left, right and below and 14 above give (-8, -18), and the
        // shift of (4 - 14) / 2 = -5 puts each edge at its margin, given a central pivot.
        rect.SizeDelta = new Vector2(-(left + right), -(bottom + top));
        rect.AnchoredPosition = new Vector2((left - right) / 2f, (bottom - top) / 2f);
    }

    /// <summary>
    /// Here left counts from the side margin and down is a positive distance below the area's top.
    /// </summary>
    static void Top(StringLabelRich label, float left, float width, float down) =>
        label.SceneObject.Require<RectTransform>().Place(new Vector2(0f, 1f), new Vector2(Side + left, -down), new Vector2(width, 6 * Kit.Grid), new Vector2(0f, 1f));

    /// <summary>The season's countdown on the right of a tab's first line.</summary>
    static (StringLabelRich Label, TimerUpdater Clock) Countdown(SceneObject area)
    {
        // Each tab gets its own label and clock. Both are returned because the windows take them
        // as separate fields.
        var ends = MenuKit.Line(area.Transform, "season ends", Kit.TextSize - 2f, title: true, Alignment.MiddleRight, "extermination_ends_in");
        ends.SceneObject.Require<RectTransform>().Place(new Vector2(1f, 1f), new Vector2(-Side, 0f), new Vector2(50 * Kit.Grid, 6 * Kit.Grid), new Vector2(1f, 1f));
        ends.SetColor(Palette.InkDim);
        return (ends, ends.SceneObject.Add(new TimerUpdater { display = ends }));
    }

    /// <summary>
    /// Entry i of at names the column under which heading i stands, so at needs at least as many
    /// entries as ids. Each id serves as both the object's name and its text key.
    /// </summary>
    static void Headings(SceneObject area, (float At, float Width)[] columns, string[] ids, int[] at)
    {
        for (var i = 0; i < ids.Length; i++)
        {
            var column = columns[at[i]];
            // The last heading stands over several reward or prize columns, so it gets 40 units
            // instead of its own column's width. On the milestones it runs from 42 to 82.
            var width = i == ids.Length - 1 ? 40 * Kit.Grid : column.Width * Kit.Grid;
            var head = MenuKit.Line(area.Transform, ids[i], Kit.TextSize - 8f, title: true, i == 0 ? Alignment.MiddleCenter : Alignment.MiddleLeft, ids[i]);
            head.SceneObject.Require<RectTransform>().Place(new Vector2(0f, 1f), new Vector2(Side + column.At * Kit.Grid, -8 * Kit.Grid), new Vector2(width, 5 * Kit.Grid), new Vector2(0f, 1f));
            head.SetColor(Palette.InkDim);
        }
    }

    /// <summary>
    /// Returns the object and not the label, because the window switches whole groups on and off.
    /// </summary>
    static SceneObject Notice(SceneObject area, string name, string id)
    {
        var text = MenuKit.Line(area.Transform, name, Kit.TextSize, title: false, Alignment.MiddleCenter, id);
        var rect = text.SceneObject.Require<RectTransform>();
        rect.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(90 * Kit.Grid, 20 * Kit.Grid), new Vector2(0.5f));
        text.SetColor(Palette.InkDim);
        return text.SceneObject;
    }
}
