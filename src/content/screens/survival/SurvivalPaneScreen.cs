/*
 * Builds the pane as a tree of scene objects and returns the SurvivalStagePane that drives it.
 * Build makes the card and the window first, because the pane component takes the finished stats
 * window, and wires the buttons afterwards, once the pane exists to receive their presses. The
 * difficulty label sits on the card but is handed to the window's component, so it passes from
 * Card to Window. The hunt button comes back through an out parameter, while the card's buttons
 * are found again by name.
 */
using System.Numerics;
using Farlane.Content.Screens.Menu;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.Missions;

namespace Farlane.Content.Screens.Survival;

/// <summary>
/// The survival pane: on the left the map of the tier with the three difficulties and the arrows between them, the
/// rules and the prizes; on the right the window with the day's tries, the time to their reset, the gold a point
/// pays and the rifle the hunt asks for, over the hunt button. Back returns to the map.
/// </summary>
static class SurvivalPaneScreen
{
    /// <summary>
    /// Bind looks up the card's buttons by these same names, so a button must be created with the
    /// constant and not with its own copy of the text.
    /// </summary>
    public const string HuntName = "Hunt survival";
    public const string EasierName = "Easier";
    public const string HarderName = "Harder";
    public const string RulesName = "Rules";
    public const string PrizesName = "Prizes";
    public const string BackName = "Back";
    const float Margin = 8 * Kit.Grid;
    const float CardWidth = 130 * Kit.Grid;
    /// <summary>
    /// Keeps the card at 16:9: 130 grid units wide gives 73.125 high.
    /// </summary>
    const float CardHeight = CardWidth * 9f / 16f;
    const float WindowWidth = 86 * Kit.Grid;

    public static SurvivalStagePane Build()
    {
        var root = MenuKit.Root("SurvivalPane", MainPaneScreen.SortingOrder);
        // The card comes first because it creates the difficulty label that the window needs.
        var card = Card(root.Transform, out var difficulty);
        var window = Window(root.Transform, difficulty, out var hunt);

        // The pane does not exist yet, so the handler looks up the current instance when pressed
        // and does nothing if there is none.
        var back = MenuKit.PlainButton(root.Transform, BackName, "button_back", () => SurvivalStagePane.instance?.Back(), 24 * Kit.Grid);
        // Half the button's width is added to the margin, 8 + 12 = 20 grid units to its centre,
        // which leaves its left edge on the margin.
        Kit.Pin(back.SceneObject, Vector2.Zero, new Vector2(Margin + 12 * Kit.Grid, 6 * Kit.Grid), new Vector2(24 * Kit.Grid, Kit.ButtonHeight));

        var pane = new SurvivalStagePane { statsWindow = window, showTime = PaneTimes.Show, hideTime = PaneTimes.Hide };
        root.Add(pane);
        // From here on the empty handlers given at creation are replaced by the real ones.
        hunt.customEvent = pane.Hunt;
        Bind(card, EasierName, pane.PrevDifficulty);
        Bind(card, HarderName, pane.NextDifficulty);
        Bind(card, PrizesName, pane.OpenRewardsPopup);
        // Rules goes to the window's component, unlike the other card buttons, which go to the
        // pane.
        Bind(card, RulesName, window.OpenInfoPopup);
        return pane;
    }

    /// <summary>
    /// Sets the press of the card's buttons that bear the name. A name that matches nothing raises
    /// no error, and the button then keeps its empty handler.
    /// </summary>
    static void Bind(SceneObject card, string name, Action press)
    {
        // Inactive buttons are included, so wiring does not depend on what is visible at build
        // time.
        foreach (var button in card.GetComponentsInChildren<UIButton>(includeInactive: true))
            if (button.buttonName == name) button.customEvent = press;
    }

    /// <summary>The tier's map with the mode's name, the difficulty line between its arrows, and the rules and prizes.</summary>
    static SceneObject Card(Transform parent, out StringLabelRich difficulty)
    {
        var card = Kit.Rect("survival card", parent);
        // Anchor and pivot are both the middle of the left side, so the margin is measured to the
        // card's left edge.
        card.Require<RectTransform>().Place(new Vector2(0f, 0.5f), new Vector2(Margin, -2 * Kit.Grid), new Vector2(CardWidth, CardHeight), new Vector2(0f, 0.5f));
        var frame = MenuKit.Panel("frame", card.Transform, Palette.Slate);
        // The negative inset lets the frame reach one grid unit beyond the card on every side,
        // where it shows as a border round the map.
        frame.Require<RectTransform>().Fill(-Kit.Grid);
        var view = Kit.Stretched("map", card.Transform);
        // Tier 1 is only the starting picture. TierMapPicture remembers 0 at first and clamps the
        // tier to at least 1, so its first update sets the sprite of the current tier.
        var map = view.Add(new Image { Sprite = MapCards.Of(1), PointerTarget = false });
        card.Add(new TierMapPicture { image = map });
        var shade = Kit.Stretched("shade", card.Transform);
        shade.Add(new Image { Sprite = KitSprites.White, Color = Palette.Dim.WithAlpha(0.45f), PointerTarget = false });

        var title = MenuKit.Line(card.Transform, "title", 64f, title: true, Alignment.MiddleLeft, "survival_title");
        // The pivot is the title's bottom left corner on the card's top left one, so the title
        // stands above the card with a gap of two grid units.
        title.SceneObject.Require<RectTransform>().Place(new Vector2(0f, 1f), new Vector2(0f, 2 * Kit.Grid), new Vector2(CardWidth, 10 * Kit.Grid), new Vector2(0f, 0f));

        var band = MenuKit.Panel("difficulty", card.Transform, Palette.Slate.WithAlpha(0.92f));
        band.Require<RectTransform>().Place(new Vector2(0.5f), new Vector2(0f, 6 * Kit.Grid), new Vector2(CardWidth - 24 * Kit.Grid, 16 * Kit.Grid), new Vector2(0.5f));
        difficulty = MenuKit.Line(band.Transform, "levels", 52f, title: true, Alignment.MiddleCenter);
        // An arrow's centre is 7 grid units in and it is 10 wide, so it ends at 12. An inset of 14
        // keeps the text 2 clear of it, and leaves 106 - 28 = 78 for the text.
        MenuKit.Inset(difficulty.SceneObject.Require<RectTransform>(), 14 * Kit.Grid, 14 * Kit.Grid);
        Arrow(band.Transform, EasierName, "<", new Vector2(0f, 0.5f));
        Arrow(band.Transform, HarderName, ">", new Vector2(1f, 0.5f));

        var row = Kit.Rect("links", card.Transform);
        row.Require<RectTransform>().Place(new Vector2(0.5f, 0f), new Vector2(0f, 6 * Kit.Grid), new Vector2(CardWidth - 24 * Kit.Grid, Kit.ButtonHeight), new Vector2(0.5f, 0f));
        row.Add(new HorizontalLayoutGroup { Spacing = 4 * Kit.Grid, ChildAlignment = Alignment.MiddleCenter, ControlChildWidth = true, ControlChildHeight = true });
        MenuKit.PlainButton(row.Transform, RulesName, "survival_rules_button", static () => { }, 34 * Kit.Grid);
        MenuKit.Button(row.Transform, PrizesName, "survival_prizes_button", Palette.Violet, Palette.Ink, static () => { }, 34 * Kit.Grid);
        return card;
    }

    /// <summary>
    /// The glyph is written straight to the label, since it is a literal sign and not the id of a
    /// text.
    /// </summary>
    static void Arrow(Transform band, string name, string glyph, Vector2 side)
    {
        var button = MenuKit.Button(band, name, "", Palette.Steel, Palette.Ink, static () => { }, 10 * Kit.Grid, 12 * Kit.Grid);
        button.labelDisplay!.RefreshText(glyph);
        // The offset points inwards from whichever end is given: positive at the left end,
        // negative at the right.
        Kit.Pin(button.SceneObject, side, new Vector2(side.X < 0.5f ? 7 * Kit.Grid : -7 * Kit.Grid, 0f), new Vector2(10 * Kit.Grid, 12 * Kit.Grid));
    }

    /// <summary>
    /// Fills the panel from top to bottom, then adds the component that holds the labels, so that
    /// its references exist when it is created.
    /// </summary>
    static SurvivalStatsWindow Window(Transform parent, StringLabelRich difficulty, out UIButton hunt)
    {
        var panel = MenuKit.Panel("survival window", parent);
        panel.Require<RectTransform>().Place(new Vector2(1f, 0.5f), new Vector2(-Margin, -4 * Kit.Grid), new Vector2(WindowWidth, 104 * Kit.Grid), new Vector2(1f, 0.5f));
        var group = panel.Add(new CanvasGroup());
        // The layout stacks children in the order they are added, so moving a block of code below
        // moves its row on screen.
        panel.Add(new VerticalLayoutGroup
        {
            Padding = new Padding(5 * Kit.Grid),
            Spacing = 2 * Kit.Grid,
            ChildAlignment = Alignment.UpperCenter,
            ControlChildWidth = true,
            ControlChildHeight = true,
            ForceExpandWidth = true,
        });
        var tries = Line(panel, "tries", 8 * Kit.Grid, Kit.TitleSize, title: true);
        var reset = Line(panel, "reset", 6 * Kit.Grid, Kit.TextSize, title: false);
        reset.SetColor(Palette.InkDim);
        reset.id = "survival_resets_in";
        // The timer shows its time through the same label that carries the text id above.
        var clock = reset.SceneObject.Add(new TimerUpdater { display = reset });
        Rule(panel);
        var about = Line(panel, "about", 14 * Kit.Grid, Kit.TextSize, title: false);
        about.id = "survival_info_1";

        var heading = Line(panel, "requirements heading", 6 * Kit.Grid, Kit.TextSize - 2f, title: true);
        heading.SetColor(Palette.InkDim);
        heading.id = "map_rec_gun_power";
        // Two requirement lists share one row template: this one sits on the tier line, the other
        // in the grid below.
        var required = StagePaneScreen.TierLine(panel.Transform).SceneObject.Add(new MissionRequirements { itemPrefab = Templates.Get(StagePaneScreen.RequirementRow) });
        var rows = Kit.Rect("requirements", panel.Transform);
        Kit.Element(rows, height: 20 * Kit.Grid);
        // The window is 76 grid units wide inside its padding, and two cells with their gap take
        // 36 + 2 + 36 = 74, so two columns fit. Three rows take 3 x 6 + 2 x 1 = 20, the height
        // given above, which makes room for six requirements.
        rows.Add(new GridLayoutGroup { CellSize = new Vector2(36 * Kit.Grid, 6 * Kit.Grid), Spacing = new Vector2(2 * Kit.Grid, Kit.Grid) });
        var requirements = rows.Add(new MissionRequirements { itemPrefab = Templates.Get(StagePaneScreen.RequirementRow) });

        var spacer = Kit.Rect("spacer", panel.Transform);
        // Takes up the spare height, which pushes the pay line and the hunt button to the bottom
        // of the window.
        Kit.Element(spacer).FlexibleHeight = 1f;
        var pay = Kit.Rect("pay", panel.Transform);
        Kit.Element(pay, height: 7 * Kit.Grid);
        var payName = MenuKit.Line(pay.Transform, "name", Kit.TextSize, title: true, Alignment.MiddleLeft, "survival_gold_per_point");
        // Name and amount both fill the whole row and stay apart by alignment alone, left and
        // right, so a very long name would run under the amount.
        payName.SceneObject.Require<RectTransform>().Fill();
        var reward = MenuKit.Line(pay.Transform, "gold", Kit.TextSize + 4f, title: true, Alignment.MiddleRight);
        reward.SceneObject.Require<RectTransform>().Fill();
        reward.SetColor(Palette.Gain);
        var buttons = Kit.Rect("hunt row", panel.Transform);
        Kit.Element(buttons, height: Kit.ButtonHeight + Kit.Grid);
        hunt = MenuKit.MainButton(buttons.Transform, HuntName, "button_hunt", static () => { }, WindowWidth - 10 * Kit.Grid);
        hunt.SceneObject.Require<RectTransform>().Fill();

        return panel.Add(new SurvivalStatsWindow
        {
            canvasGroup = group,
            rewardRichLabel = reward,
            playButton = hunt,
            difficultyLabel = difficulty,
            difficultyColors = new ColorMapSO { colorPalette = [Palette.Amber, Palette.InkDim] },
            timesPlayedLabel = tries,
            refreshDate = clock,
            missionRequired = required,
            missionRequirements = requirements,
        });
    }

    /// <summary>
    /// The height goes to the layout element, because the panel's layout group controls the height
    /// of its children. Titles are centred in that height, while sentences start at its top so that
    /// wrapped text runs downwards.
    /// </summary>
    static StringLabelRich Line(SceneObject parent, string name, float height, float size, bool title)
    {
        var label = MenuKit.Line(parent.Transform, name, size, title, title ? Alignment.MiddleLeft : Alignment.UpperLeft);
        Kit.Element(label.SceneObject, height: height);
        return label;
    }

    /// <summary>
    /// The thickness is 4 plain units, not grid units.
    /// </summary>
    static void Rule(SceneObject panel)
    {
        var o = Kit.Rect("rule", panel.Transform);
        Kit.Element(o, height: 4f);
        o.Add(new Image { Sprite = KitSprites.Pill, Kind = ImageKind.Sliced, Color = Palette.Amber, PointerTarget = false });
    }
}
