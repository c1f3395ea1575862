using System.Numerics;
using Farlane.Content.Screens.Tutorial;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Profile;

namespace Farlane.Content.Screens.Menu;

/// <summary>
/// The stage pane: on the left the map of the tier in view with its mode pins, arrows to the next and previous
/// maps and a dot for each tier; on the right the chosen mission's window, with the hunt button as its one main
/// action. Back leaves for the main pane.
/// </summary>
static class StagePaneScreen
{
    public const string HuntName = "Hunt mission";
    public const string NextName = "Next map";
    public const string PreviousName = "Previous map";
    public const string BackName = "Back";
    public const string ArmoryName = "Stage armory";
    public const string RequirementRow = "RequirementRow";
    const float CardWidth = 130 * Kit.Grid;
    const float CardHeight = CardWidth * 9f / 16f;
    const float Margin = 8 * Kit.Grid;
    const float WindowWidth = 86 * Kit.Grid;
    const float PinWidth = 22 * Kit.Grid;
    const float PinHeight = 11 * Kit.Grid;

    static readonly Color[] TierTints =
    [
        Color.White, Color.Hex("#F2EEE8"), Color.Hex("#FFF2DE"), Color.Hex("#F0F6E6"), Color.Hex("#E8ECF6"),
    ];

    /// <summary>Where each pin stands on the map card, as a share of its width and height.</summary>
    static readonly (MissionModes Mode, string TextId, Vector2 At)[] PinPlaces =
    [
        (MissionModes.Mission, "pin_story", new(0.22f, 0.36f)),
        (MissionModes.Boss, "pin_boss", new(0.52f, 0.62f)),
        (MissionModes.Wanted, "pin_wanted", new(0.80f, 0.34f)),
        (MissionModes.DailyHunting, "pin_daily", new(0.30f, 0.80f)),
        (MissionModes.Survival, "pin_survival", new(0.70f, 0.80f)),
        (MissionModes.Extermination, "pin_extermination", new(0.84f, 0.60f)),
    ];

    public const string OfferName = "Offer";

    /// <summary>The offer button's middle over the pane's: its lower edge a little above the map card's framed top.</summary>
    const float OfferMiddle = CardHeight / 2f + Kit.ButtonHeight / 2f;

    /// <summary>
    /// The running offer's button, over the map card's right corner level with the map's name, with its countdown above
    /// it; hidden while none runs. The bottom row has no room left for it beside the armory, and a button over the
    /// armory would take the armory's clicks.
    /// </summary>
    static UIButton OfferButton(Transform root, out TimerUpdater clock)
    {
        var button = MenuKit.Button(root, OfferName, "offer_button", Palette.Orange, Palette.InkDark, () => StagePane.instance?.ShowSpecialOfferPopup(), 30 * Kit.Grid);
        Kit.Pin(button.SceneObject, new Vector2(0f, 0.5f), new Vector2(Margin + CardWidth - 30 * Kit.Grid, OfferMiddle), new Vector2(30 * Kit.Grid, Kit.ButtonHeight));
        var time = Kit.Rect("ends", button.SceneObject.Transform);
        Kit.Pin(time, new Vector2(0.5f, 1f), new Vector2(0f, 3 * Kit.Grid), new Vector2(36 * Kit.Grid, 4 * Kit.Grid));
        var text = Kit.Sentence(time);
        text.Size = 22f;
        text.Alignment = Alignment.MiddleCenter;
        text.Color = Palette.Ink;
        var label = Kit.Label(text);
        label.id = "offer_ends_in";
        clock = time.Add(new TimerUpdater { display = label });
        button.SceneObject.SetActive(false);
        return button;
    }

    public static void Register() => Templates.Register(RequirementRow, Row);

    public static StagePane Build()
    {
        var root = MenuKit.Root("StagePane", MainPaneScreen.SortingOrder);

        var (carousel, pinsHolder) = Carousel(root.Transform);
        var pins = new MissionModePin[PinPlaces.Length];
        for (var i = 0; i < pins.Length; i++) pins[i] = Pin(pinsHolder, PinPlaces[i].Mode, PinPlaces[i].TextId, PinPlaces[i].At);
        var window = Window(root.Transform, out var hunt);
        var daily = DailyWindow(root.Transform, out var dailyHunt);

        var back = MenuKit.PlainButton(root.Transform, BackName, "button_back", () => StagePane.instance?.Back(), 24 * Kit.Grid);
        Kit.Pin(back.SceneObject, Vector2.Zero, new Vector2(Margin + 12 * Kit.Grid, 6 * Kit.Grid), new Vector2(24 * Kit.Grid, Kit.ButtonHeight));
        TutorialPlaces.Mark(back.SceneObject, TutorialElementID.TopBarBack, TutorialPositioner.Direction.BottomCenter);
        var goals = MenuKit.PlainButton(root.Transform, MainPaneScreen.GoalsName, "button_daily_missions", () => MenuActions.instance?.OpenDailyMissions(), 40 * Kit.Grid);
        Kit.Pin(goals.SceneObject, Vector2.Zero, new Vector2(Margin + 40 * Kit.Grid, 6 * Kit.Grid), new Vector2(40 * Kit.Grid, Kit.ButtonHeight));
        var armory = MenuKit.PlainButton(root.Transform, ArmoryName, "button_armory", () => MenuControl.instance?.ShowArmory(), 32 * Kit.Grid);
        Kit.Pin(armory.SceneObject, Vector2.Zero, new Vector2(Margin + 82 * Kit.Grid, 6 * Kit.Grid), new Vector2(32 * Kit.Grid, Kit.ButtonHeight));
        TutorialPlaces.Mark(armory.SceneObject, TutorialElementID.StageArmory, TutorialPositioner.Direction.BottomCenter);
        var goalsDot = goals.SceneObject.Add(new NotifierDailyMissions { notificationHolder = MenuKit.RedDot(goals.SceneObject) });

        var offer = OfferButton(root.Transform, out var offerClock);

        var pane = new StagePane
        {
            specialOfferButton = offer.SceneObject,
            specialOfferTimeUpdater = offerClock,
            statsWindow = window,
            dailyStatsWindow = daily,
            notifierDailyMissions = goalsDot,
            mapBG = carousel,
            pins = pins,
            lockedNotice = LockedNotice(pinsHolder),
            showTime = PaneTimes.Show,
            hideTime = PaneTimes.Hide,
        };
        root.Add(pane);
        carousel.stagePane = pane;
        foreach (var pin in pins) pin.SceneObject.Require<UIButton>().customEvent = pin.Clicked;
        hunt.customEvent = pane.Hunt;
        dailyHunt.customEvent = pane.Hunt;
        return pane;
    }

    static (MapSelection Carousel, Transform Pins) Carousel(Transform parent)
    {
        var card = Kit.Rect("map card", parent);
        card.Require<RectTransform>().Place(new Vector2(0f, 0.5f), new Vector2(Margin, -2 * Kit.Grid), new Vector2(CardWidth, CardHeight), new Vector2(0f, 0.5f));
        var frame = MenuKit.Panel("frame", card.Transform, Palette.Slate);
        frame.Require<RectTransform>().Fill(-Kit.Grid);

        var view = Kit.Stretched("view", card.Transform);
        view.Add(new RectMask());
        var strip = Kit.Rect("strip", view.Transform);
        var stripRect = strip.Require<RectTransform>();
        stripRect.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(CardWidth * StagePane.Tiers, CardHeight), new Vector2(0f, 0.5f));
        var maps = new UIImageController[StagePane.Tiers];
        for (var t = 1; t <= StagePane.Tiers; t++)
        {
            var picture = Kit.Rect("map " + t, strip.Transform);
            picture.Require<RectTransform>().Place(new Vector2(0f, 0.5f), new Vector2(CardWidth * (t - 1), 0f), new Vector2(CardWidth, CardHeight), new Vector2(0f, 0.5f));
            var image = picture.Add(new Image { Sprite = MapCards.Of(t), PointerTarget = false });
            maps[t - 1] = picture.Add(new UIImageController { image = image });
        }

        var name = MenuKit.Line(card.Transform, "map name", 64f, title: true, Alignment.MiddleLeft);
        name.SceneObject.Require<RectTransform>().Place(new Vector2(0f, 1f), new Vector2(0f, 2 * Kit.Grid), new Vector2(CardWidth, 10 * Kit.Grid), new Vector2(0f, 0f));

        var dots = Kit.Rect("tier dots", card.Transform);
        dots.Require<RectTransform>().Place(new Vector2(0.5f, 0f), new Vector2(0f, -3 * Kit.Grid), new Vector2(StagePane.Tiers * 4 * Kit.Grid, 3 * Kit.Grid), new Vector2(0.5f, 1f));
        var tierDots = new RectTransform[StagePane.Tiers];
        for (var t = 0; t < StagePane.Tiers; t++)
        {
            var dot = Kit.Rect("dot " + (t + 1), dots.Transform);
            dot.Require<RectTransform>().Place(new Vector2(0f, 0.5f), new Vector2((t + 0.5f) * 4 * Kit.Grid, 0f), new Vector2(1.5f * Kit.Grid), new Vector2(0.5f));
            dot.Add(new Image { Sprite = KitSprites.Pill, Kind = ImageKind.Sliced, Color = Palette.InkDim.WithAlpha(0.6f), PointerTarget = false });
            tierDots[t] = dot.Require<RectTransform>();
        }
        var current = Kit.Rect("current tier", tierDots[0].Transform);
        current.Require<RectTransform>().Place(new Vector2(0.5f), Vector2.Zero, new Vector2(2.5f * Kit.Grid), new Vector2(0.5f));
        current.Add(new Image { Sprite = KitSprites.Pill, Kind = ImageKind.Sliced, Color = Palette.Amber, PointerTarget = false });

        Arrow(card.Transform, PreviousName, "<", new Vector2(0f, 0.5f), () => StagePane.instance?.PrevMap());
        Arrow(card.Transform, NextName, ">", new Vector2(1f, 0.5f), () => StagePane.instance?.NextMap());

        var pins = Kit.Stretched("pins", card.Transform);
        // The maps are pictures, the pins stand on their places and the strip slides under the arrows: a mirrored
        // layout moves the card and its name, never what is inside the picture.
        foreach (var kept in new[] { view.Transform, dots.Transform, pins.Transform, card.Transform.Find(PreviousName)!, card.Transform.Find(NextName)! })
            kept.SceneObject.Require<RectTransform>().KeepsSides = true;
        var carousel = card.Add(new MapSelection
        {
            canvasRect = view.Require<RectTransform>(),
            holderTr = stripRect,
            maps = maps,
            currentTierDot = current.Require<RectTransform>(),
            tierDots = tierDots,
            mapName = name,
            mapTierColors = new ColorMapSO { colorPalette = TierTints },
        });
        return (carousel, pins.Transform);
    }

    /// <summary>A band across a locked map that says how to open it.</summary>
    static SceneObject LockedNotice(Transform card)
    {
        var band = Kit.Rect("locked", card);
        band.Require<RectTransform>().Place(new Vector2(0.5f), Vector2.Zero, new Vector2(CardWidth - 32 * Kit.Grid, 14 * Kit.Grid), new Vector2(0.5f));
        band.Add(new Image { Sprite = KitSprites.Panel, Kind = ImageKind.Sliced, Color = Palette.Slate, PointerTarget = false });
        var text = MenuKit.Line(band.Transform, "why", Kit.TextSize, title: false, Alignment.MiddleCenter, "menu_tier_locked");
        MenuKit.Inset(text.SceneObject.Require<RectTransform>(), 3 * Kit.Grid, 3 * Kit.Grid);
        band.SetActive(false);
        return band;
    }

    static void Arrow(Transform card, string name, string glyph, Vector2 side, Action press)
    {
        var button = MenuKit.Button(card, name, "", Palette.Slate, Palette.Ink, press, 8 * Kit.Grid, 12 * Kit.Grid);
        button.labelDisplay!.RefreshText(glyph);
        Kit.Pin(button.SceneObject, side, new Vector2(side.X < 0.5f ? 5 * Kit.Grid : -5 * Kit.Grid, 0f), new Vector2(8 * Kit.Grid, 12 * Kit.Grid));
    }

    /// <summary>A pin: the mode's name over its progress in a slate chip, ringed in the pane's colour when chosen.</summary>
    static MissionModePin Pin(Transform parent, MissionModes mode, string textId, Vector2 at)
    {
        var o = Kit.Rect(textId, parent);
        Kit.Pin(o, at, Vector2.Zero, new Vector2(PinWidth, PinHeight));
        // The boss pin's hint stands above it, clear of the story pin below and beside it.
        if (mode == MissionModes.Boss) TutorialPlaces.Mark(o, TutorialElementID.StageBossPin, TutorialPositioner.Direction.BottomCenter);
        else if (mode == MissionModes.Mission) TutorialPlaces.Mark(o, TutorialElementID.StageStoryPin, TutorialPositioner.Direction.TopCenter);
        var holder = Kit.Stretched("holder", o.Transform);
        var ring = Kit.Stretched("ring", holder.Transform, -Kit.Grid);
        var ringImage = ring.Add(new Image { Sprite = KitSprites.Button, Kind = ImageKind.Sliced, Color = Palette.Amber, PointerTarget = false });
        var chip = Kit.Stretched("chip", holder.Transform);
        var chipImage = chip.Add(new Image { Sprite = KitSprites.Button, Kind = ImageKind.Sliced, Color = Palette.Slate });
        o.Add(new Button { Target = chipImage, Looks = Kit.Looks(Palette.Slate) });
        var controller = chip.Add(new UIImageController { image = chipImage });
        var grey = chip.Add(new UIGrayscale { imageController = controller });
        var animator = chip.Add(new UIButtonAnimator { image = controller, grayscaleControllers = [grey] });
        var name = MenuKit.Line(chip.Transform, "name", Kit.TextSize, title: true, Alignment.MiddleCenter, textId);
        name.SceneObject.Require<RectTransform>().Place(new Vector2(0.5f, 1f), new Vector2(0f, -Kit.Grid), new Vector2(PinWidth - 2 * Kit.Grid, 5 * Kit.Grid), new Vector2(0.5f, 1f));
        // A long mode name such as extermination shrinks to the chip rather than breaking inside the word.
        if (name.display is { } nameText) (nameText.Wrap, nameText.BestFit, nameText.MinSize) = (false, true, Kit.TextSize - 8f);
        var progress = MenuKit.Line(chip.Transform, "progress", Kit.TextSize - 4f, title: true, Alignment.MiddleCenter);
        progress.SceneObject.Require<RectTransform>().Place(new Vector2(0.5f, 0f), new Vector2(0f, Kit.Grid), new Vector2(PinWidth, 4 * Kit.Grid), new Vector2(0.5f, 0f));
        progress.SetColor(Palette.Amber);
        var graphic = o.Add(new ModePinGraphic
        {
            labels = [name, progress],
            grayscaleController = animator,
            modeSelected = ring.Add(new UIImageController { image = ringImage }),
            selectionEffect = SelectionPulse(),
            selectionColors = new ColorMapSO { colorPalette = [Palette.Gain, Palette.Amber, Palette.Lack] },
        });
        o.Add(new UIButton { buttonName = textId, labelDisplay = name });
        MissionModePin pin = mode switch
        {
            MissionModes.Mission => new StoryModePin { progressText = progress },
            MissionModes.Boss => new BossModePin { progressText = progress },
            MissionModes.DailyHunting => new DailyModePin
            {
                unlockStoryMission = DailyAfterStory,
                unlockBossMission = DailyAfterBoss,
                timer = progress.SceneObject.Add(new TimerUpdater { display = progress }),
                timerLabel = progress,
            },
            MissionModes.Survival => new SurvivalModePin(),
            MissionModes.Extermination => new ExterminationModePin
            {
                unlockStoryMission = DailyAfterStory,
                unlockBossMission = DailyAfterBoss,
                endTimer = progress.SceneObject.Add(new TimerUpdater { display = progress }),
            },
            _ => new WantedModePin { unlockAfterBossMission = WantedAfterBoss },
        };
        pin.modeHolder = holder;
        pin.pinGraphic = graphic;
        return o.Add(pin);
    }

    /// <summary>On the first map, the wanted hunts open once the second boss has fallen.</summary>
    const int WantedAfterBoss = 2;

    /// <summary>On the first map, the daily hunt opens a few story missions in, or with the first boss down.</summary>
    const int DailyAfterStory = 3, DailyAfterBoss = 1;

    /// <summary>
    /// The daily hunt's window in the mission window's place: today's hunt, its time limit and the rifle lent for
    /// it over the hunt button; once won, the wait for the next one.
    /// </summary>
    static DailyHuntStatsWindow DailyWindow(Transform parent, out UIButton hunt)
    {
        var panel = WindowPanel(parent, "daily window", out var group);
        var title = Line(panel, "title", 8 * Kit.Grid, Kit.TitleSize, title: true);
        title.id = "daily_hunt_title";
        Rule(panel);

        var open = Kit.Rect("open", panel.Transform);
        Kit.Element(open, height: 40 * Kit.Grid);
        open.Add(new VerticalLayoutGroup { Spacing = 2 * Kit.Grid, ControlChildWidth = true, ControlChildHeight = true, ForceExpandWidth = true });
        var description = Line(open, "description", 12 * Kit.Grid, Kit.TextSize, title: false);
        var rifle = Line(open, "lent rifle", 12 * Kit.Grid, Kit.TextSize, title: false);
        rifle.SetColor(Palette.InkDim);
        var target = Line(open, "target", 6 * Kit.Grid, Kit.TextSize, title: true);
        target.SetColor(Palette.Amber);

        var done = Kit.Rect("won", panel.Transform);
        Kit.Element(done, height: 40 * Kit.Grid);
        var wait = MenuKit.Line(done.Transform, "next hunt", Kit.TextSize, title: false, Alignment.UpperLeft, "daily_hunt_done");
        wait.SceneObject.Require<RectTransform>().Fill();
        var timer = wait.SceneObject.Add(new TimerUpdater { display = wait });
        done.SetActive(false);

        var (reward, energy) = CostsAndHunt(panel, out hunt);
        return panel.Add(new DailyHuntStatsWindow
        {
            canvasGroup = group,
            rewardRichLabel = reward,
            playButton = hunt,
            energyRequirements = energy,
            targetLabel = target,
            missionDescriptionLabel = description,
            lentRifleLabel = rifle,
            unlockedGroup = open,
            lockedGroup = done,
            unlockTimer = timer,
        });
    }

    static MissionStatsWindow Window(Transform parent, out UIButton hunt)
    {
        var panel = WindowPanel(parent, "mission window", out var group);
        var progress = Line(panel, "mode progress", 8 * Kit.Grid, Kit.TitleSize, title: true);
        Rule(panel);
        var description = Line(panel, "description", 18 * Kit.Grid, Kit.TextSize, title: false);
        var target = Line(panel, "target", 6 * Kit.Grid, Kit.TextSize, title: true);
        target.SetColor(Palette.Amber);
        var heading = Line(panel, "requirements heading", 6 * Kit.Grid, Kit.TextSize - 2f, title: true);
        heading.SetColor(Palette.InkDim);
        var requirements = Requirements(panel);
        var (reward, energy) = CostsAndHunt(panel, out hunt);
        return panel.Add(new MissionStatsWindow
        {
            canvasGroup = group,
            rewardRichLabel = reward,
            playButton = hunt,
            energyRequirements = energy,
            targetLabel = target,
            modeProgressLabel = progress,
            missionDescriptionLabel = description,
            requirementsLabel = heading,
            missionRequirements = requirements,
        });
    }

    /// <summary>The panel on the right that a mode's window fills from the top down.</summary>
    internal static SceneObject WindowPanel(Transform parent, string name, out CanvasGroup group)
    {
        var panel = MenuKit.Panel(name, parent);
        panel.Require<RectTransform>().Place(new Vector2(1f, 0.5f), new Vector2(-Margin, -4 * Kit.Grid), new Vector2(WindowWidth, 104 * Kit.Grid), new Vector2(1f, 0.5f));
        group = panel.Add(new CanvasGroup());
        panel.Add(new VerticalLayoutGroup
        {
            Padding = new Padding(5 * Kit.Grid),
            Spacing = 2 * Kit.Grid,
            ChildAlignment = Alignment.UpperCenter,
            ControlChildWidth = true,
            ControlChildHeight = true,
            ForceExpandWidth = true,
        });
        return panel;
    }

    /// <summary>The foot of a mode's window: what it pays and costs, over the hunt button.</summary>
    internal static (StringLabelRich Reward, StringLabelRich Energy) CostsAndHunt(SceneObject panel, out UIButton hunt)
    {
        var spacer = Kit.Rect("spacer", panel.Transform);
        Kit.Element(spacer).FlexibleHeight = 1f;
        var costs = Kit.Rect("costs", panel.Transform);
        Kit.Element(costs, height: 7 * Kit.Grid);
        var reward = MenuKit.Line(costs.Transform, "reward", Kit.TextSize + 4f, title: true, Alignment.MiddleLeft);
        reward.SceneObject.Require<RectTransform>().Fill();
        reward.SetColor(Palette.Gain);
        var energy = MenuKit.Line(costs.Transform, "energy", Kit.TextSize + 4f, title: true, Alignment.MiddleRight);
        energy.SceneObject.Require<RectTransform>().Fill();
        var buttons = Kit.Rect("hunt row", panel.Transform);
        Kit.Element(buttons, height: Kit.ButtonHeight + Kit.Grid);
        hunt = MenuKit.MainButton(buttons.Transform, HuntName, "button_hunt", static () => { }, WindowWidth - 10 * Kit.Grid);
        hunt.SceneObject.Require<RectTransform>().Fill();
        TutorialPlaces.Mark(hunt.SceneObject, TutorialElementID.HuntButton, TutorialPositioner.Direction.RightCenter);
        return (reward, energy);
    }

    /// <summary>
    /// What a mission asks of the rifle: the tier on a line of its own, as wide as two rows, then the stats two to a
    /// line. Every mission names a tier, and its words with the numerals beside them outgrow one row in the longer
    /// languages.
    /// </summary>
    internal static MissionRequirements Requirements(SceneObject panel)
    {
        var area = Kit.Rect("requirements", panel.Transform);
        Kit.Element(area, height: 20 * Kit.Grid);
        area.Add(new VerticalLayoutGroup { Spacing = RowGap, ChildAlignment = Alignment.UpperLeft, ControlChildWidth = true, ControlChildHeight = true, ForceExpandWidth = true });
        var tier = TierLine(area.Transform);
        var rows = Kit.Rect("stats", area.Transform);
        Kit.Element(rows, height: 2 * RowHeight + RowGap);
        rows.Add(new GridLayoutGroup { CellSize = new Vector2(RowWidth, RowHeight), Spacing = new Vector2(2 * Kit.Grid, RowGap) });
        return rows.Add(new MissionRequirements { itemPrefab = Templates.Get(RequirementRow), tierLine = tier });
    }

    /// <summary>The line that holds a tier's row, a row high and two rows and their gap wide.</summary>
    internal static Transform TierLine(Transform parent)
    {
        var line = Kit.Rect("tier requirement", parent);
        Kit.Element(line, height: RowHeight);
        line.Add(new GridLayoutGroup { CellSize = new Vector2(2 * RowWidth + 2 * Kit.Grid, RowHeight) });
        return line.Transform;
    }

    internal static StringLabelRich Line(SceneObject parent, string name, float height, float size, bool title)
    {
        var label = MenuKit.Line(parent.Transform, name, size, title, title ? Alignment.MiddleLeft : Alignment.UpperLeft);
        Kit.Element(label.SceneObject, height: height);
        return label;
    }

    internal static void Rule(SceneObject panel)
    {
        var o = Kit.Rect("rule", panel.Transform);
        Kit.Element(o, height: 4f);
        o.Add(new Image { Sprite = KitSprites.Pill, Kind = ImageKind.Sliced, Color = Palette.Amber, PointerTarget = false });
    }

    /// <summary>The chosen pin's ring breathes between full and part colour, a little faster than once a second.</summary>
    static FloatAnimEffect SelectionPulse()
    {
        const float period = 1f / 1.4f, lowest = 0.45f;
        return new FloatAnimEffect
        {
            isLoop = true,
            animCurve = new Curve(CurveWrap.Loop, CurveWrap.Loop,
                new CurveKey(0f, 1f), new CurveKey(period / 2f, lowest), new CurveKey(period, 1f)),
        };
    }

    const float RowWidth = 36 * Kit.Grid;
    const float RowHeight = 6 * Kit.Grid;
    const float RowGap = Kit.Grid;
    const float CaptionLineSpacing = 0.9f;
    const int TierSlots = 3;
    const float TierMarksWidth = TierSlots * 3 * Kit.Grid;

    /// <summary>
    /// One requirement: its name on the left, the amount on the right, green when the rifle meets it. The amount takes
    /// the room its words need, the tier's numerals stand before it on the tier's row, and the name has the rest.
    /// </summary>
    static SceneObject Row()
    {
        var o = Kit.Rect(RequirementRow, null);
        o.Add(new Image { Sprite = KitSprites.Button, Kind = ImageKind.Sliced, Color = Palette.Field.WithAlpha(0.7f), PointerTarget = false });
        o.Add(new HorizontalLayoutGroup
        {
            Padding = new Padding(2 * Kit.Grid, 2 * Kit.Grid, 0f, 0f),
            Spacing = Kit.Grid,
            ChildAlignment = Alignment.MiddleLeft,
            ControlChildWidth = true,
            ControlChildHeight = true,
            ForceExpandHeight = true,
        });
        // A longer language's name takes two lines before it shrinks, whole words to a line.
        var caption = MenuKit.Line(o.Transform, "name", Kit.TextSize - 4f, title: false, Alignment.MiddleLeft);
        Kit.Element(caption.SceneObject, width: 0f).FlexibleWidth = 1f;
        var name = caption.SceneObject.Require<Text>();
        name.BestFit = true;
        name.Wrap = true;
        name.LineSpacing = CaptionLineSpacing;
        name.MinSize = Kit.TextSize / 2f;
        var tier = TierMarksRow(o.Transform);
        var amount = MenuKit.Line(o.Transform, "amount", Kit.TextSize, title: true, Alignment.MiddleRight);
        var figure = amount.SceneObject.Require<Text>();
        figure.BestFit = true;
        figure.Wrap = false;
        figure.MinSize = Kit.TextSize / 2f;
        o.Add(new RequirementItem
        {
            caption = caption, reqInfoLabel = amount, tierHolder = tier.SceneObject, tierIcon = tier,
            colors = new ColorMapSO { colorPalette = [Palette.Gain, Palette.Lack, Palette.Amber] },
        });
        return o;
    }

    /// <summary>The tier row's numerals, between the name and the amount; hidden on the other rows.</summary>
    static TierIcon TierMarksRow(Transform row)
    {
        const int slots = TierSlots;
        var holder = Kit.Rect("tier", row);
        Kit.Element(holder, width: TierMarksWidth);
        holder.Add(new HorizontalLayoutGroup { Spacing = Kit.Grid / 2f, ChildAlignment = Alignment.MiddleCenter, ControlChildWidth = false, ControlChildHeight = false });
        var marks = new UIImageController[slots];
        for (var i = 0; i < slots; i++)
        {
            var mark = Kit.Rect($"mark {i}", holder.Transform);
            mark.Require<RectTransform>().SizeDelta = new Vector2(2.5f * Kit.Grid, 4 * Kit.Grid);
            marks[i] = mark.Add(new UIImageController { image = mark.Add(new Image { PreserveAspect = true, PointerTarget = false }) });
        }
        holder.SetActive(false);
        return holder.Add(new TierIcon { tierImages = marks, reqIcons = TierMarks.Sprites() });
    }
}
