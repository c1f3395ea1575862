/*
 * Builds two templates: the post-game screen, and the row that shows one source of the reward.
 * Make creates the controller first and passes it to RightPane and StatusWindow, which each fill
 * in the controller fields for the parts they make. RightPane also builds three reward panels
 * (normal, survival, extermination) that work on the same labels, row holder and continue button,
 * and ties them together in one window. The builders only lay out objects and wire references; the
 * counting, fading and switching of modes is left to the components they attach. Both templates
 * must be registered before a screen is made, since RightPane fetches the row template while it
 * runs.
 */
using System.Numerics;
using Farlane.Content.Screens;
using Farlane.Content.Screens.Tutorial;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Profile;

namespace Farlane.Content.Mission;

/// <summary>
/// The post-game screen over the live map: a slate pane on the right with the result, the rows of the reward
/// counting up, the total, the rank bar and the way on; after a loss, what was asked and why it failed on the left.
/// </summary>
public static class PostGameScreen
{
    public const string TemplateName = "PostGameScreen";
    public const string RowTemplate = "PostGameRewardRow";
    /// <summary>
    /// These four name the buttons' scene objects, while the constants ending in Id are text ids
    /// handed to labels; the two kinds are not interchangeable.
    /// </summary>
    public const string ContinueName = "Continue";
    public const string SkipName = "Skip";
    public const string UpgradeName = "Upgrade";
    public const string VideoName = "Double reward";
    public const string VideoId = "postgame_double_reward";
    public const string VideoDoneId = "postgame_reward_doubled";
    public const string TotalId = "postgame_total";
    public const string ObjectiveTitleId = "postgame_objective_title";
    public const string ContinueId = "button_continue";
    public const string SkipId = "button_skip";
    public const string UpgradeId = "button_upgrade_gun";
    public const string SurvivalGoldId = "survive_gold";
    public const string SendingId = "postgame_sending_badges";
    const int SortingOrder = 60;

    /// <summary>
    /// Gap to the screen's edge, used by the reward pane on the right and by the status box on the
    /// left.
    /// </summary>
    const float PaneMargin = 6 * Kit.Grid;
    const float Padding = 5 * Kit.Grid;
    /// <summary>
    /// Four grid steps narrower than the kit's button. Three of these, two gaps of 2 steps and two
    /// paddings of 5 make the pane 3 * Kit.ButtonWidth + 2 steps wide. A fourth button showing at
    /// once would need a further ButtonWidth + ButtonGap, so the pane's width has to change with
    /// the number of buttons.
    /// </summary>
    const float ButtonWidth = Kit.ButtonWidth - 4 * Kit.Grid;
    const float ButtonGap = 2 * Kit.Grid;

    /// <summary>Wide enough for the three buttons that show at once (skip, the reward's own, continue) inside the margin.</summary>
    const float PaneWidth = 3 * ButtonWidth + 2 * ButtonGap + 2 * Padding;
    const float RowHeight = 8 * Kit.Grid;
    const float StatusWidth = 70 * Kit.Grid;
    const float StatusTitleSize = 64f;
    const float TotalSize = 56f;
    const float RowTextSize = 30f;

    /// <summary>Row backgrounds, alternating; the first row takes the second.</summary>
    static readonly Color[] RowColours = [Palette.Field.WithAlpha(0.55f), Palette.SlateLight.WithAlpha(0.7f)];

    public static void Register()
    {
        Templates.Register(TemplateName, Make);
        Templates.Register(RowTemplate, Row);
    }

    static SceneObject Make()
    {
        var root = Kit.Rect(TemplateName, null);
        root.Add(new Canvas { SortingOrder = SortingOrder });
        // The screen starts invisible and deaf to the pointer, so it does not block the map under
        // it; the HideableCanvas below holds this group to bring it up.
        var group = root.Add(new CanvasGroup { Alpha = 0f, Interactable = false, BlocksPointer = false });
        var screen = root.Add(new HideableCanvas { canvasGroup = group });

        // Made before either pane, because the builders store their parts in it and the buttons
        // take its methods as their press actions.
        var controller = new PostGameController { hideableCanvas = screen };
        var window = RightPane(root, controller);
        StatusWindow(root, controller);
        controller.postGameWindow = window;
        // The window and the controller go on the root last, when both builders have run and the
        // references they hold are in place.
        root.Add(window);
        root.Add(controller);
        return root;
    }

    /// <summary>
    /// Fills the pane from top to bottom and returns the window that holds the three reward panels.
    /// The panels are attached to the pane here, but the window is not attached to anything: that
    /// is left to the caller.
    /// </summary>
    static PostGameWindow RightPane(SceneObject root, PostGameController controller)
    {
        var pane = Kit.Rect("right pane", root.Transform);
        var rect = pane.Require<RectTransform>();
        // Height is given as 0 because the fitter added by StackedPanel sets it from the contents.
        // The pivot is at mid-height on the right edge, so the pane grows equally up and down and
        // keeps its margin.
        rect.Place(new Vector2(1f, 0.5f), new Vector2(-PaneMargin, 0f), new Vector2(PaneWidth, 0f), new Vector2(1f, 0.5f));
        StackedPanel(pane);
        controller.rightPane = rect;

        // The normal panel is filled first and serves as the source for the other two, which copy
        // its references further down. Whatever they share must be set on it before that point;
        // replacing a label afterwards would leave them holding the old one.
        var panel = new PostGameNormalRewards
        {
            prefab = Templates.Get(RowTemplate),
            missionStatusColors = new ColorMapSO { colorPalette = [Palette.Gain, Palette.Lack] },
            rewardsColors = new ColorMapSO { colorPalette = RowColours },
        };
        // The pane stacks its children in the order they are created, so the order of the calls
        // from here to the buttons is the order on screen. Moving a block moves its line.
        panel.missionStatusLabel = Line(pane, "status", 11 * Kit.Grid, title: true, StatusTitleSize, Alignment.MiddleCenter);
        // The verdict keeps to one line over its rule, shrinking where a language says it at length.
        var status = panel.missionStatusLabel.SceneObject.Require<Text>();
        status.Wrap = false;
        status.BestFit = true;
        // Half of the full size: the verdict may shrink from 64 to 32.
        status.MinSize = StatusTitleSize / 2f;
        Rule(pane);
        panel.goldDiamondLabel = Line(pane, "heading", 6 * Kit.Grid, title: true, Kit.TextSize, Alignment.MiddleLeft);
        panel.goldDiamondLabel.SetColor(Palette.InkDim);

        // No height is fixed here: the holder is as tall as the rows in it, and the pane grows
        // with it. Five rows of 8 grid steps, with no spacing between them, take 40.
        var rows = Kit.Rect("rows", pane.Transform);
        rows.Add(new VerticalLayoutGroup { Spacing = 0f, ControlChildWidth = true, ControlChildHeight = true, ForceExpandWidth = true });
        panel.contentHolder = rows.Transform;
        // Extermination: while the board takes the new total, a line says so in the rows' place.
        var sending = Line(pane, "sending", 10 * Kit.Grid, title: false, Kit.TextSize, Alignment.MiddleCenter);
        sending.id = SendingId;
        sending.SetColor(Palette.InkDim);
        // Hidden at the start, so it takes no room in the stack; the extermination panel receives
        // it as its loader group, beside the rows as its rewards group.
        sending.SceneObject.SetActive(false);

        var total = Kit.Rect("total", pane.Transform);
        Kit.Element(total, height: 10 * Kit.Grid);
        var totalName = Kit.Rect("name", total.Transform);
        totalName.Require<RectTransform>().Fill();
        // Fill stretches the name over the whole line and only then is its right anchor pulled in
        // to TotalSplit; the other way round, Fill would undo the split. The name gets 0 to 0.5 of
        // the width and the amount 0.5 to 1.
        totalName.Require<RectTransform>().AnchorMax = new Vector2(TotalSplit, 1f);
        var totalWord = Kit.Title(totalName);
        totalWord.Size = Kit.TextSize;
        totalWord.Alignment = Alignment.MiddleLeft;
        Kit.Label(totalWord).id = TotalId;
        var totalAmount = Kit.Rect("amount", total.Transform);
        totalAmount.Require<RectTransform>().Fill();
        totalAmount.Require<RectTransform>().AnchorMin = new Vector2(TotalSplit, 0f);
        var amount = Kit.Title(totalAmount);
        amount.Size = TotalSize;
        amount.Color = Palette.Gain;
        amount.Alignment = Alignment.MiddleRight;
        panel.totalRewardsLabel = Kit.Label(amount);
        panel.totalTextAnimation = new TextChangeEffect { animTime = 0.9f, useNumberFormat = true, animCurve = Curve.EaseInOut(0f, 0f, 1f, 1f) };

        // Survival: the gold the points turned into, under their total.
        var gold = Kit.Rect("gold", pane.Transform);
        Kit.Element(gold, height: 8 * Kit.Grid);
        var goldName = Kit.Rect("name", gold.Transform);
        goldName.Require<RectTransform>().Fill();
        var goldWord = Kit.Title(goldName);
        goldWord.Size = Kit.TextSize;
        goldWord.Alignment = Alignment.MiddleLeft;
        Kit.Label(goldWord).id = SurvivalGoldId;
        var goldAmount = Kit.Rect("amount", gold.Transform);
        goldAmount.Require<RectTransform>().Fill();
        var goldText = Kit.Title(goldAmount);
        goldText.Size = TotalSize - 12f;
        goldText.Color = Palette.Amber;
        goldText.Alignment = Alignment.MiddleRight;
        // Off by default, so the line leaves no gap in the other modes; only the survival panel is
        // given it.
        gold.SetActive(false);

        // Only the extermination panel uses the bar, but it is made at this point so that it
        // stands between the totals and the rank line.
        var badgeBar = BadgeBar(pane);

        var rank = Kit.Rect("rank", pane.Transform);
        Kit.Element(rank, height: 8 * Kit.Grid);
        // The level widget is a template of its own, which must be registered by the time the
        // screen is made and must carry both an ExperienceBar and a PlayerLevel, as the controller
        // takes one of each from it.
        var level = Templates.Instantiate(PlayerLevelWidget.TemplateName, rank.Transform);
        level.Require<RectTransform>().Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(30 * Kit.Grid, 8 * Kit.Grid), new Vector2(0f, 0.5f));
        controller.experienceBar = level.Require<ExperienceBar>();
        controller.playerLevel = level.Require<PlayerLevel>();
        var gain = Kit.Rect("experience", rank.Transform);
        gain.Require<RectTransform>().Fill();
        var gainText = Kit.Title(gain);
        gainText.Size = Kit.TextSize;
        gainText.Color = Palette.Gain;
        gainText.Alignment = Alignment.MiddleRight;
        controller.experienceLabel = Kit.Label(gainText);

        var buttons = Kit.Rect("buttons", pane.Transform);
        // Buttons run left to right in order of creation and pack against the right edge, so
        // continue, made last, keeps the corner whichever others show. With only upgrade and
        // continue visible, the space of one button and one gap stays free on the left.
        buttons.Add(new HorizontalLayoutGroup { Spacing = ButtonGap, ChildAlignment = Alignment.MiddleRight, ControlChildWidth = true, ControlChildHeight = true });
        Kit.Element(buttons, height: Kit.ButtonHeight);
        var skip = Button(buttons, SkipName, SkipId, Palette.Steel, Palette.Ink, controller.SkipAnimation);
        skip.SceneObject.SetActive(false);
        controller.skipButton = skip.SceneObject;
        var upgrade = Button(buttons, UpgradeName, UpgradeId, Palette.Steel, Palette.Ink, controller.GoToUpgrades);
        panel.upgradeOption = upgrade.SceneObject;
        // The double reward for a video, and in its place once watched, a word that it was doubled.
        var video = Button(buttons, VideoName, VideoId, Palette.Violet, Palette.Ink, static () => { });
        panel.videoButton = video;
        panel.videoOption = video.SceneObject;
        video.SceneObject.SetActive(false);
        var doubled = Kit.Rect("reward doubled", buttons.Transform);
        // The same size as a button, so that putting this word in the video button's place does
        // not shift its neighbours.
        Kit.Element(doubled, ButtonWidth, Kit.ButtonHeight);
        var doubledText = Kit.Title(doubled);
        doubledText.Size = Kit.TextSize;
        doubledText.Color = Palette.Gain;
        doubledText.Alignment = Alignment.MiddleCenter;
        Kit.Label(doubledText).id = VideoDoneId;
        panel.videoCompletedOption = doubled;
        doubled.SetActive(false);
        panel.continueButton = Button(buttons, ContinueName, ContinueId, Palette.Amber, Palette.InkDark, controller.TryGoToMenu);
        TutorialPlaces.Mark(panel.continueButton.SceneObject, TutorialElementID.PostGameContinue, TutorialPositioner.Direction.TopCenter);

        // Shares the normal panel's parts and adds the gold line. The total's animation is the
        // same object in all three panels, while the gold has an effect of its own, so that the
        // two numbers do not count through one effect. The upgrade and video buttons are not
        // handed over: of the three panels, only the normal one knows them.
        var survival = new PostGameSurvivalRewards
        {
            prefab = panel.prefab,
            contentHolder = panel.contentHolder,
            missionStatusColors = panel.missionStatusColors,
            rewardsColors = panel.rewardsColors,
            missionStatusLabel = panel.missionStatusLabel,
            headingLabel = panel.goldDiamondLabel,
            totalRewardsLabel = panel.totalRewardsLabel,
            totalTextAnimation = panel.totalTextAnimation,
            continueButton = panel.continueButton,
            totalGoldLabel = Kit.Label(goldText),
            goldGroup = gold,
            totalGoldAnimation = new TextChangeEffect { animTime = 0.9f, useNumberFormat = true, animCurve = Curve.EaseInOut(0f, 0f, 1f, 1f) },
        };
        var extermination = new PostGameExterminationRewards
        {
            prefab = panel.prefab,
            contentHolder = panel.contentHolder,
            missionStatusColors = panel.missionStatusColors,
            rewardsColors = panel.rewardsColors,
            missionStatusLabel = panel.missionStatusLabel,
            headingLabel = panel.goldDiamondLabel,
            totalRewardsLabel = panel.totalRewardsLabel,
            totalTextAnimation = panel.totalTextAnimation,
            continueButton = panel.continueButton,
            rewardBox = badgeBar,
            loaderGroup = sending.SceneObject,
            rewardsGroup = rows,
        };
        // Each panel is attached to the pane as the window is filled, after its own fields are
        // complete.
        var window = new PostGameWindow { rewardsNormal = pane.Add(panel), rewardsExtermination = pane.Add(extermination), rewardsSurvival = pane.Add(survival) };
        // The window needs the panels and the normal panel needs this button, so the button is
        // made first with an empty press and gets its real action here, once the window exists.
        video.customEvent = window.WatchAd;
        return window;
    }

    /// <summary>
    /// Extermination: the season's milestone under way, a bar of its badges with the count over it and its three
    /// rewards beside; hidden in the other modes.
    /// </summary>
    static ExterminationPostGameRewardsItem BadgeBar(SceneObject pane)
    {
        // The block is 14 grid steps high. On the left, the count takes the top 6 steps and the
        // bar lies from 3 to 5 above the bottom, which leaves 3 clear between them; the reward
        // slots stand on the right.
        var o = Kit.Rect("season bar", pane.Transform);
        Kit.Element(o, height: 14 * Kit.Grid);
        var count = Kit.Rect("count", o.Transform);
        count.Require<RectTransform>().Place(new Vector2(0f, 1f), Vector2.Zero, new Vector2(34 * Kit.Grid, 6 * Kit.Grid), new Vector2(0f, 1f));
        var countText = Kit.Title(count);
        countText.Size = Kit.TextSize;
        countText.Alignment = Alignment.MiddleLeft;
        var track = Kit.Rect("bar", o.Transform);
        track.Require<RectTransform>().Place(new Vector2(0f, 0f), new Vector2(0f, 3 * Kit.Grid), new Vector2(34 * Kit.Grid, 2 * Kit.Grid), new Vector2(0f, 0f));
        track.Add(new Image { Sprite = KitSprites.Pill, Kind = ImageKind.Sliced, Color = Palette.Field, PointerTarget = false });
        var fill = Kit.Rect("fill", track.Transform);
        var fillRect = fill.Require<RectTransform>();
        fillRect.Fill();
        fill.Add(new Image { Sprite = KitSprites.Pill, Kind = ImageKind.Sliced, Color = Palette.Amber, PointerTarget = false });
        // The slider drives the fill's rectangle inside the track; the UISlider around it is what
        // the season item is given as its progress bar.
        var slider = track.Add(new Slider { Fill = fillRect, Interactable = true });
        var bar = track.Add(new UISlider { slider = slider });
        // The item has a separate field for each reward, so the slots are kept by index here and
        // dealt out below. A different number of slots would also change those fields and the 2 in
        // the offset.
        var slots = new (SceneObject Slot, StringLabelRich Amount)[3];
        for (var i = 0; i < slots.Length; i++)
        {
            var slot = Kit.Rect("reward " + (i + 1), o.Transform);
            // Slots are laid out from the right edge, 12 grid steps apart and 11 wide: i = 0 sits
            // 24 steps in, i = 1 sits 12 in and i = 2 touches the edge. Together they take 35
            // steps, and the count and bar take 34 on the left, so the pane needs at least 69
            // inside its padding.
            slot.Require<RectTransform>().Place(new Vector2(1f, 0.5f), new Vector2(-(2 - i) * 12 * Kit.Grid, 0f), new Vector2(11 * Kit.Grid, 10 * Kit.Grid), new Vector2(1f, 0.5f));
            slot.Add(new Image { Sprite = KitSprites.Button, Kind = ImageKind.Sliced, Color = Palette.Field.WithAlpha(0.7f), PointerTarget = false });
            var amount = Kit.Stretched("amount", slot.Transform, Kit.Grid);
            var amountText = Kit.Title(amount);
            amountText.Size = Kit.TextSize - 4f;
            amountText.Wrap = false;
            amountText.BestFit = true;
            amountText.MinSize = 14f;
            slots[i] = (slot, Kit.Label(amountText));
        }
        // Hidden until wanted, so the stack closes up over it in the other modes.
        o.SetActive(false);
        return o.Add(new ExterminationPostGameRewardsItem
        {
            progressSlider = bar,
            currentRankBagdesLabel = Kit.Label(countText),
            reward1 = slots[0].Slot, reward2 = slots[1].Slot, reward3 = slots[2].Slot,
            item1Amount = slots[0].Amount, item2Amount = slots[1].Amount, item3Amount = slots[2].Amount,
        });
    }

    /// <summary>A slate panel that stacks its lines at full width and grows to their height.</summary>
    static void StackedPanel(SceneObject panel)
    {
        panel.Add(new Image { Sprite = KitSprites.Panel, Kind = ImageKind.Sliced, Color = Palette.Slate });
        panel.Add(new VerticalLayoutGroup
        {
            Padding = new Padding(Padding),
            Spacing = 2 * Kit.Grid,
            ChildAlignment = Alignment.UpperCenter,
            ControlChildWidth = true,
            ControlChildHeight = true,
            ForceExpandWidth = true,
        });
        // Only the height follows the contents; the width stays as the caller placed it, which is
        // why callers pass a real width and a height of 0.
        panel.Add(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
    }

    /// <summary>After a loss: what the mission asked, and in red what went wrong.</summary>
    static void StatusWindow(SceneObject root, PostGameController controller)
    {
        var box = Kit.Rect("mission status", root.Transform);
        box.Require<RectTransform>().Place(new Vector2(0f, 0.5f), new Vector2(PaneMargin, 0f), new Vector2(StatusWidth, 0f), new Vector2(0f, 0.5f));
        // The box has its own group and its own HideableCanvas, apart from the screen's, so the
        // screen can be up while this stays hidden, as after a win.
        var group = box.Add(new CanvasGroup { Alpha = 0f });
        StackedPanel(box);
        var title = Line(box, "title", 6 * Kit.Grid, title: true, Kit.TextSize, Alignment.MiddleLeft);
        title.id = ObjectiveTitleId;
        title.SetColor(Palette.InkDim);
        // The negative height leaves the line without a fixed size, so an objective that wraps
        // over several lines pushes the reason down instead of running into it.
        controller.missionObjectiveLabel = Line(box, "objective", -1f, title: false, Kit.TextSize, Alignment.UpperLeft);
        var reason = Line(box, "reason", 8 * Kit.Grid, title: true, 40f, Alignment.MiddleLeft);
        reason.SetColor(Palette.Lack);
        controller.loseReasonLabel = reason;
        controller.missionStatusGroup = box.Add(new HideableCanvas { canvasGroup = group, fadeEffect = new CanvasGroupFade { animTime = 0.2f } });
    }

    /// <summary>
    /// Where a row's name ends and its amount begins. Each keeps to its own part, so a name that reads right to left,
    /// and stands at the right of its part, never runs into the amount.
    /// </summary>
    const float RowSplit = 0.65f, TotalSplit = 0.5f;

    /// <summary>One source of the reward: its name on the left, the amount on the right.</summary>
    static SceneObject Row()
    {
        var o = Kit.Rect(RowTemplate, null);
        Kit.Element(o, height: RowHeight);
        var group = o.Add(new CanvasGroup());
        // Only a starting colour: the controller added below wraps this image so that a row can be
        // recoloured once its place in the list is known.
        var image = o.Add(new Image { Sprite = KitSprites.White, Color = RowColours[0], PointerTarget = false });
        var name = Kit.Stretched("name", o.Transform, 2 * Kit.Grid);
        var nameText = Kit.Sentence(name);
        nameText.Size = RowTextSize;
        nameText.Alignment = Alignment.MiddleLeft;
        nameText.Wrap = false;
        nameText.BestFit = true;
        // A long name shrinks from 30 to no less than 15 to stay on its one line.
        nameText.MinSize = RowTextSize / 2f;
        // The name keeps to the left 0.65 of the row and the amount to the remaining 0.35, each
        // anchored to the split, so both parts scale with the pane's width.
        name.Require<RectTransform>().AnchorMax = new Vector2(RowSplit, 1f);
        var amount = Kit.Stretched("amount", o.Transform, 2 * Kit.Grid);
        amount.Require<RectTransform>().AnchorMin = new Vector2(RowSplit, 0f);
        var amountText = Kit.Title(amount);
        amountText.Size = RowTextSize + 4f;
        amountText.Alignment = Alignment.MiddleRight;
        o.Add(new NormalReward
        {
            bg = o.Add(new UIImageController { image = image }),
            canvasGroup = group,
            nameLabel = Kit.Label(nameText),
            rewardRichLabel = Kit.Label(amountText),
            textChangeEffect = new TextChangeEffect { animTime = 0.6f, useNumberFormat = true },
            groupFade = new CanvasGroupFade { animTime = 0.25f },
        });
        // Finished inactive, so that a row shows nothing before it has been given its name and
        // amount.
        o.SetActive(false);
        return o;
    }

    /// <summary>
    /// Adds one line of text to a stacked panel and returns its label, through which callers reach
    /// the object and its Text. A height of zero or less adds no layout element, and the text's own
    /// height then counts.
    /// </summary>
    static StringLabelRich Line(SceneObject parent, string name, float height, bool title, float size, Alignment alignment)
    {
        var o = Kit.Rect(name, parent.Transform);
        if (height > 0f) Kit.Element(o, height: height);
        var text = title ? Kit.Title(o) : Kit.Sentence(o);
        text.Size = size;
        text.Alignment = alignment;
        return Kit.Label(text);
    }

    /// <summary>
    /// The line's width comes from the pane's layout group, so only its height is set.
    /// </summary>
    static void Rule(SceneObject pane)
    {
        var o = Kit.Rect("rule", pane.Transform);
        Kit.Element(o, height: 4f);
        o.Add(new Image { Sprite = KitSprites.Pill, Kind = ImageKind.Sliced, Color = Palette.Amber, PointerTarget = false });
    }

    /// <summary>
    /// Fixes the width at ButtonWidth for each button in the pane, which the sum in PaneWidth
    /// relies on.
    /// </summary>
    static UIButton Button(SceneObject parent, string name, string labelId, Color fill, Color ink, Action press) =>
        Screens.Menu.MenuKit.Button(parent.Transform, name, labelId, fill, ink, press, width: ButtonWidth);
}
