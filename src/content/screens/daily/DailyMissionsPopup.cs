/*
 * Builds the daily missions popup and the row template that its list repeats for the goals. Make
 * stacks the time left, the holder for the rows and the closing line of praise, then gives the
 * list and the timer to DailyMissionPopup. Row lays out one goal by fixed offsets and ties its
 * widgets to a DailyMissionItem, whose Claim method the row's button calls. Texts, progress and
 * rewards are left blank here for those components to fill.
 */
using System.Numerics;
using Farlane.Core;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.Missions;

namespace Farlane.Content.Screens.Daily;

/// <summary>
/// The daily missions popup: one row a goal (what to do, its bar and count, its reward, its claim button) under the time left
/// in the day, and a line of praise once every goal is claimed.
/// </summary>
public static class DailyMissionsPopup
{
    public const string Path = "Prefabs/Popup/DailyMissionPopup";
    public const string RowTemplate = "DailyMissionRow";
    public const string TitleId = "daily_missions_title";
    public const string LeftId = "daily_missions_left";
    public const string AllDoneId = "daily_missions_all_done";
    const float RowWidth = 120 * Kit.Grid;
    const float RowHeight = 12 * Kit.Grid;
    const float ClaimWidth = 24 * Kit.Grid;

    public static void Register()
    {
        // The row comes under its own name because Make fetches it with Templates.Get; it must be
        // known by the time Make runs.
        Templates.Register(RowTemplate, Row);
        Templates.Register(Path, Make);
    }

    static SceneObject Make()
    {
        var frame = PopupTemplates.Frame("DailyMissionPopup");
        frame.Panel.SceneObject.Require<RectTransform>().SizeDelta = new Vector2(RowWidth + 10 * Kit.Grid, 0f);
        frame.Header.SetActive(true);
        frame.Title.id = TitleId;

        var left = Kit.Rect("time left", frame.Body);
        Kit.Element(left, -1f, 5 * Kit.Grid);
        var leftText = Kit.Sentence(left);
        leftText.Alignment = Alignment.MiddleCenter;
        leftText.Color = Palette.InkDim;
        var leftLabel = Kit.Label(leftText);
        leftLabel.id = LeftId;
        var timer = left.Add(new TimerUpdater { display = leftLabel });

        // The holder is given no height of its own, so it follows its rows: three rows of 12 grids
        // with two gaps of one ask for 38.
        var rows = Kit.Rect("goals", frame.Body);
        rows.Add(new VerticalLayoutGroup { Spacing = Kit.Grid, ControlChildWidth = true, ControlChildHeight = true, ForceExpandWidth = true });
        var done = Kit.Rect("all done", frame.Body);
        Kit.Element(done, -1f, 8 * Kit.Grid);
        var doneText = Kit.Sentence(done);
        doneText.Alignment = Alignment.MiddleCenter;
        Kit.Label(doneText).id = AllDoneId;
        // Hidden until the list shows it through allCompletedLabel. No holder keeps its place, so
        // its eight grids join the popup's height only when it appears.
        done.SetActive(false);
        var list = rows.Add(new DailyMissionsList { contentHolder = rows.Require<RectTransform>(), itemTemplate = Templates.Get(RowTemplate), allCompletedLabel = done });

        frame.Cancel.SceneObject.SetActive(true);
        frame.Attach(new DailyMissionPopup { type = PopupType.DailyMissions, dailyMissionsList = list, dailyTimer = timer });
        return frame.Root;
    }

    /// <summary>
    /// The right-hand parts share the row's 120 grids by hand. Measured from the left, the count
    /// takes 56 to 68, the reward 70 to 92 and the claim button 94 to 118. Widening one of them
    /// means moving its neighbours, since no layout group keeps them apart.
    /// </summary>
    static SceneObject Row()
    {
        var o = Kit.Rect(RowTemplate, null);
        Kit.Element(o, RowWidth, RowHeight);
        o.Add(new Image { Sprite = KitSprites.Panel, Kind = ImageKind.Sliced, Color = Palette.SlateLight, PointerTarget = false });

        var description = GoalRows.Goal(o, new Vector2(3 * Kit.Grid, -1.5f * Kit.Grid), new Vector2(64 * Kit.Grid, 5 * Kit.Grid));
        var bar = GoalRows.Progress(o, new Vector2(3 * Kit.Grid, 2 * Kit.Grid), new Vector2(52 * Kit.Grid, 1.5f * Kit.Grid), Palette.Gain);

        var count = Kit.Rect("count", o.Transform);
        Kit.Pin(count, new Vector2(0f, 0f), new Vector2(56 * Kit.Grid, Kit.Grid), new Vector2(12 * Kit.Grid, 3.5f * Kit.Grid));
        // The pivot in the lower left corner makes the offset the position of that corner;
        // otherwise the count would be centred on it and run into the bar.
        count.Require<RectTransform>().Pivot = Vector2.Zero;
        var countText = Kit.Title(count);
        countText.Size = 24f;
        countText.Color = Palette.InkDim;
        countText.Alignment = Alignment.MiddleLeft;
        countText.Wrap = false;

        var reward = Kit.Rect("reward", o.Transform);
        // The offset steps over the button's 24 grids, its margin of 2 and a gap of 2, so the
        // reward's right edge lands 28 grids in from the row's edge and follows ClaimWidth when
        // that changes.
        Kit.Pin(reward, new Vector2(1f, 0.5f), new Vector2(-ClaimWidth - 4 * Kit.Grid, 0f), new Vector2(22 * Kit.Grid, 8 * Kit.Grid));
        reward.Require<RectTransform>().Pivot = new Vector2(1f, 0.5f);
        var icon = Kit.Rect("icon", reward.Transform);
        Kit.Pin(icon, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(7 * Kit.Grid, 7 * Kit.Grid));
        icon.Require<RectTransform>().Pivot = new Vector2(1f, 0.5f);
        var image = icon.Add(new Image { PreserveAspect = true, PointerTarget = false });
        var amount = Kit.Rect("amount", reward.Transform);
        // Amount and icon start from opposite ends of the 22 grids: 14 for the amount and 7 for
        // the icon leave a gap of one. Right alignment keeps a short number next to its icon.
        Kit.Pin(amount, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(14 * Kit.Grid, 6 * Kit.Grid));
        amount.Require<RectTransform>().Pivot = new Vector2(0f, 0.5f);
        var amountText = Kit.Title(amount);
        amountText.Size = 34f;
        amountText.Alignment = Alignment.MiddleRight;
        amountText.Wrap = false;

        var sprites = new Data.SpriteReferencerSO();
        var icons = ItemIcons.Sheet.Sprites;
        // The name carries the sheet index, so sprite 5 answers to "icon_5"; an index past the end
        // of the sheet has no entry.
        for (var i = 0; i < icons.Count; i++) sprites.sprites.Add("icon_" + i, icons[i]);
        // The item is made before its button because the button needs item.Claim as its action.
        // The button is then stored back in the item, and the item joins the row last, when all
        // the fields set here are in place.
        var item = new DailyMissionItem
        {
            descriptionText = description,
            rewardRichLabel = Kit.Label(amountText),
            rewardImage = image,
            progressBar = bar,
            progressText = Kit.Label(countText),
            rewardSprites = sprites,
        };
        var claim = Armory.ArmoryKit.Button("claim", o.Transform, Palette.Gain, Palette.InkDark, item.Claim);
        Kit.Pin(claim.SceneObject, new Vector2(1f, 0.5f), new Vector2(-2 * Kit.Grid, 0f), new Vector2(ClaimWidth, Kit.ButtonHeight));
        claim.Require<RectTransform>().Pivot = new Vector2(1f, 0.5f);
        item.button = claim;
        item.rectTr = o.Require<RectTransform>();
        o.Add(item);
        return o;
    }
}
