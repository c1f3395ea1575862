/*
 * Builds the extermination page and connects it to ExterminationStagePane. Build puts the season
 * panel with its two tabs on the left, the mission window beside it and two buttons at the foot,
 * all under one page object that WindowSlider moves. MissionWindow returns its three buttons
 * without actions, because the pane they call needs the finished window first. Once the pane
 * exists, Build gives the buttons their actions and binds the tabs.
 */
using System.Numerics;
using Farlane.Content.Screens.Menu;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.HudMenus;
using Farlane.Missions;

namespace Farlane.Content.Screens.Extermination;

/// <summary>
/// The extermination pane: on the left the season, in two tabs (its milestones, and the board of the week); on the
/// right the mission window with the difficulty between two arrows over the hunt button, the one main action. Back
/// and the ranking prizes sit at the foot. The whole page slides in from the right when its pin is tapped.
/// </summary>
static class ExterminationPaneScreen
{
    public const string HuntName = "Hunt extermination";
    public const string NextName = "Harder";
    public const string PreviousName = "Easier";
    public const string MilestonesName = "Milestones";
    public const string BoardName = "Board";
    public const string PrizesName = "Ranking prizes";
    public const string BackName = "Back from extermination";
    const float Margin = 8 * Kit.Grid;
    const float SeasonWidth = 118 * Kit.Grid;
    const float PanelHeight = 104 * Kit.Grid;
    const float SlideSeconds = 0.2f;

    /// <summary>
    /// Only the season's rows are templates here; the pane itself is made by calling Build, which
    /// returns it.
    /// </summary>
    public static void Register() => SeasonRows.Register();

    public static ExterminationStagePane Build()
    {
        var root = MenuKit.Root("ExterminationStagePane", MainPaneScreen.SortingOrder);
        var page = Kit.Stretched("page", root.Transform);

        var season = MenuKit.Panel("season", page.Transform);
        // The pivot is the middle of the left edge, so the offset places that edge: the panel runs
        // from 8 to 126 grids across the page.
        season.Require<RectTransform>().Place(new Vector2(0f, 0.5f), new Vector2(Margin, 0f), new Vector2(SeasonWidth, PanelHeight), new Vector2(0f, 0.5f));
        var rewards = SeasonTabs.Milestones(season.Transform);
        var leaderboard = SeasonTabs.Board(season.Transform);
        var stats = MissionWindow(page.Transform, out var hunt, out var easier, out var harder);

        // The pane isn't built yet, so the button looks up the current instance at the moment of
        // the press; with none, the press does nothing.
        var back = MenuKit.PlainButton(page.Transform, BackName, "button_back", () => ExterminationStagePane.instance?.Back(), 24 * Kit.Grid);
        // The offset is the button's centre: 8 + 12 = 20 with a width of 24 gives 8 to 32, flush
        // with the season panel's left edge.
        Kit.Pin(back.SceneObject, Vector2.Zero, new Vector2(Margin + 12 * Kit.Grid, 6 * Kit.Grid), new Vector2(24 * Kit.Grid, Kit.ButtonHeight));
        var prizes = MenuKit.PlainButton(page.Transform, PrizesName, "extermination_ranking_prizes", () => ExterminationStagePane.instance?.OpenRewardsPopup(), 40 * Kit.Grid);
        // Centred at 54 and 40 wide, it covers 34 to 74 grids, two past the end of the back
        // button. A change of either width means working out both centres again.
        Kit.Pin(prizes.SceneObject, Vector2.Zero, new Vector2(Margin + 46 * Kit.Grid, 6 * Kit.Grid), new Vector2(40 * Kit.Grid, Kit.ButtonHeight));

        var pane = root.Add(new ExterminationStagePane
        {
            statsWindow = stats,
            leaderboard = leaderboard,
            rewards = rewards,
            showTime = PaneTimes.Show,
            hideTime = PaneTimes.Hide,
        });
        // The slider sits on the root but moves the page, so everything that should travel with
        // the slide has to be a child of the page.
        root.Add(new WindowSlider
        {
            window = page.Require<RectTransform>(),
            startLeft = Kit.Grid * 240,
            startRight = -Kit.Grid * 240,
            slideTime = SlideSeconds,
        });
        // Replaces the empty actions from MissionWindow. It can't come earlier, as these are
        // methods of the pane and the pane is constructed with the stats window.
        hunt.customEvent = pane.Hunt;
        easier.customEvent = pane.PrevDifficulty;
        harder.customEvent = pane.NextDifficulty;
        // Comes last because it needs both the tabs, already built under the season panel, and the
        // pane they serve.
        SeasonTabs.Bind(season.Transform, pane);
        return pane;
    }

    /// <summary>The mission window: the mode, the difficulty between its arrows, the rifle it asks for, and what it pays and costs.</summary>
    static ExterminationStatsWindow MissionWindow(Transform parent, out UIButton hunt, out UIButton easier, out UIButton harder)
    {
        var panel = StagePaneScreen.WindowPanel(parent, "extermination window", out var group);
        var title = StagePaneScreen.Line(panel, "title", 8 * Kit.Grid, Kit.TitleSize, title: true);
        title.id = "mode_extermination";
        StagePaneScreen.Rule(panel);
        var heading = StagePaneScreen.Line(panel, "difficulty heading", 5 * Kit.Grid, Kit.TextSize - 2f, title: true);
        heading.id = "extermination_difficulty";
        heading.SetColor(Palette.InkDim);

        var selector = Kit.Rect("difficulty", panel.Transform);
        Kit.Element(selector, height: 10 * Kit.Grid);
        // Made with an empty action that Build replaces through the out parameter.
        easier = MenuKit.Button(selector.Transform, PreviousName, "", Palette.SlateLight, Palette.Ink, static () => { }, 8 * Kit.Grid, 10 * Kit.Grid);
        // The arrow is written straight to the label. The line relies on MenuKit.Button having
        // made one; a null label would throw here.
        easier.labelDisplay!.RefreshText("<");
        // Four grids is half the arrow's width of eight, so its centre there puts its outer edge
        // flush with the row's. The harder arrow does the same from the right with a negative
        // offset.
        Kit.Pin(easier.SceneObject, new Vector2(0f, 0.5f), new Vector2(4 * Kit.Grid, 0f), new Vector2(8 * Kit.Grid, 10 * Kit.Grid));
        harder = MenuKit.Button(selector.Transform, NextName, "", Palette.SlateLight, Palette.Ink, static () => { }, 8 * Kit.Grid, 10 * Kit.Grid);
        harder.labelDisplay!.RefreshText(">");
        Kit.Pin(harder.SceneObject, new Vector2(1f, 0.5f), new Vector2(-4 * Kit.Grid, 0f), new Vector2(8 * Kit.Grid, 10 * Kit.Grid));
        var difficulty = MenuKit.Line(selector.Transform, "difficulties", Kit.TextSize + 2f, title: true, Alignment.MiddleCenter);
        // The inset of ten on both sides clears the eight-grid arrows and leaves two grids between
        // each arrow and the text.
        MenuKit.Inset(difficulty.SceneObject.Require<RectTransform>(), 10 * Kit.Grid, 10 * Kit.Grid);

        var about = StagePaneScreen.Line(panel, "about", 15 * Kit.Grid, Kit.TextSize - 2f, title: false);
        about.id = "extermination_about";
        about.SetColor(Palette.InkDim);
        var requirementsHeading = StagePaneScreen.Line(panel, "requirements heading", 6 * Kit.Grid, Kit.TextSize - 2f, title: true);
        requirementsHeading.id = "map_rec_gun_power";
        requirementsHeading.SetColor(Palette.InkDim);
        var requirements = StagePaneScreen.Requirements(panel);
        var (reward, energy) = StagePaneScreen.CostsAndHunt(panel, out hunt);
        // The button comes from a helper in StagePaneScreen, so it is renamed for this screen.
        // Both the button's name and its scene object's name are set, so a lookup by either finds
        // HuntName.
        hunt.buttonName = HuntName;
        hunt.SceneObject.Name = HuntName;
        return panel.Add(new ExterminationStatsWindow
        {
            canvasGroup = group,
            rewardRichLabel = reward,
            playButton = hunt,
            energyRequirements = energy,
            difficultyLabel = difficulty,
            difficultyColors = new Farlane.Data.ColorMapSO { colorPalette = [Palette.Amber, Palette.InkDim] },
            missionRequirements = requirements,
        });
    }
}
