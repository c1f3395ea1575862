/*
 * Builds the login calendar from two registered templates: the popup and the single day tile it
 * repeats. Make lays out the row, the countdown and the cross, then hands them to
 * DailyRewardsPopup, while DailyRewardList receives the tile template and the row to fill. Tile
 * prepares every look a day can have, with the claimed and today layers switched off, and gives
 * the references to DailyRewardItem. Nothing here knows which day it is; that state is applied
 * later through those components.
 */
using System.Numerics;
using Farlane.Content.Screens.Tutorial;
using Farlane.Core;
using Farlane.Economy;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.HudMenus;

namespace Farlane.Content.Screens.Daily;

/// <summary>
/// The login calendar popup: a row of day tiles (the day, its reward's icon and amount), a green mark on the days
/// claimed, an amber frame on today's, the countdown to the next day and the claim button.
/// </summary>
public static class CalendarPopup
{
    public const string Path = "Prefabs/Popup/DailyRewardsPopup";
    public const string TileTemplate = "CalendarDay";
    public const string TitleId = "daily_rewards_title";
    public const string NextId = "daily_rewards_next";
    public const string ClaimedMarkId = "daily_rewards_claimed";
    const float TileWidth = 14 * Kit.Grid;
    const float TileHeight = 20 * Kit.Grid;
    /// <summary>
    /// In grids: seven tiles of 14 make 98, the six gaps between them 6, and 10 are left for the
    /// sides, 114 in all. The gap count assumes the row's spacing of one grid, so a change to that
    /// spacing or to the number of days belongs here too.
    /// </summary>
    const float PanelWidth = 7 * TileWidth + 6 * Kit.Grid + 10 * Kit.Grid;

    public static void Register()
    {
        // Make looks the tile up by name, so the tile has to be registered by the time Make runs.
        Templates.Register(TileTemplate, Tile);
        Templates.Register(Path, Make);
    }

    static SceneObject Make()
    {
        var frame = PopupTemplates.Frame("DailyRewardsPopup");
        frame.Panel.SceneObject.Require<RectTransform>().SizeDelta = new Vector2(PanelWidth, 0f);
        frame.Header.SetActive(true);
        frame.Title.id = TitleId;

        var row = Kit.Rect("days", frame.Body);
        Kit.Element(row, -1f, TileHeight);
        row.Add(new HorizontalLayoutGroup { Spacing = Kit.Grid, ChildAlignment = Alignment.MiddleCenter, ControlChildWidth = true, ControlChildHeight = true });
        // The holder is the row's own rectangle, so tiles put into it are arranged by the layout
        // group added just above.
        var list = row.Add(new DailyRewardList { contentHolder = row.Require<RectTransform>(), itemTemplate = Templates.Get(TileTemplate) });

        // The countdown's line keeps its place before the claim, so that the popup keeps its size and the cross
        // stays under the pointer when the claim brings the countdown in.
        var line = Kit.Rect("next day", frame.Body);
        Kit.Element(line, -1f, 6 * Kit.Grid).FlexibleWidth = 1f;
        var next = Kit.Stretched("countdown", line.Transform);
        var text = Kit.Sentence(next);
        text.Alignment = Alignment.MiddleCenter;
        text.Color = Palette.InkDim;
        var label = Kit.Label(text);
        label.id = NextId;
        // The timer sits on the inner object together with its label, so both go on and off as
        // one.
        var timer = next.Add(new TimerUpdater { display = label });
        next.SetActive(false);

        frame.Cancel.SceneObject.SetActive(true);
        TutorialPlaces.Mark(frame.Buttons.SceneObject, TutorialElementID.DailyRewardClaim, TutorialPositioner.Direction.TopCenter);
        // The cross sits in the corner over the last days: its hint stands above it, clear of the days' names.
        TutorialPlaces.Mark(frame.Cancel.SceneObject, TutorialElementID.DailyRewardCloseButton, TutorialPositioner.Direction.BottomCenter);
        // timerGO is the inner countdown object and not the line around it. Passing the line
        // instead would take its six grids out of the layout whenever the countdown is hidden, and
        // the popup would change height.
        frame.Attach(new DailyRewardsPopup { type = PopupType.DailyRewards, dailyRewardsList = list, timer = timer, timerGO = next });
        return frame.Root;
    }

    static SceneObject Tile()
    {
        var o = Kit.Rect(TileTemplate, null);
        Kit.Element(o, TileWidth, TileHeight);
        o.Add(new Image { Sprite = KitSprites.Panel, Kind = ImageKind.Sliced, Color = Palette.SlateLight, PointerTarget = false });
        // Line uses the anchor as the pivot too, so the offset runs from the tile's edge to the
        // same edge of the text. The day's box starts 1.5 grids below the top and, being 4 high,
        // ends at 5.5; the amount mirrors this from the bottom.
        var day = Line(o.Transform, "day", new Vector2(0.5f, 1f), -1.5f * Kit.Grid, 26f, Palette.InkDim);
        var icon = Kit.Rect("icon", o.Transform);
        Kit.Pin(icon, new Vector2(0.5f, 0.5f), new Vector2(0f, Kit.Grid), new Vector2(9 * Kit.Grid, 9 * Kit.Grid));
        var image = icon.Add(new Image { PreserveAspect = true, PointerTarget = false });
        var amount = Line(o.Transform, "amount", new Vector2(0.5f, 0f), 1.5f * Kit.Grid, 30f, Palette.Ink);

        // The strip and the glow share this parent, so one switch shows or hides the whole mark
        // for today.
        var border = Kit.Stretched("today", o.Transform);
        var edge = Kit.Rect("edge", border.Transform);
        Kit.Pin(edge, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(TileWidth - 2 * Kit.Grid, 0.75f * Kit.Grid));
        // With the pivot on its bottom edge the strip rises from the tile's lower border; a
        // centred pivot would leave half of its 0.75 grid hanging outside.
        edge.Require<RectTransform>().Pivot = new Vector2(0.5f, 0f);
        edge.Add(new Image { Sprite = KitSprites.Pill, Kind = ImageKind.Sliced, Color = Palette.Amber, PointerTarget = false });
        var glow = Kit.Stretched("glow", border.Transform);
        glow.Add(new Image { Sprite = KitSprites.Panel, Kind = ImageKind.Sliced, Color = Palette.Amber.WithAlpha(0.16f), PointerTarget = false });
        border.SetActive(false);

        // A dark veil over the whole tile with the green mark as its child, so claiming a day
        // takes a single switch as well.
        var claimed = Kit.Stretched("claimed", o.Transform);
        claimed.Add(new Image { Sprite = KitSprites.Panel, Kind = ImageKind.Sliced, Color = Palette.Field.WithAlpha(0.72f), PointerTarget = false });
        var mark = Kit.Rect("mark", claimed.Transform);
        Kit.Pin(mark, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(TileWidth - 2 * Kit.Grid, 4 * Kit.Grid));
        mark.Add(new Image { Sprite = KitSprites.Pill, Kind = ImageKind.Sliced, Color = Palette.Gain, PointerTarget = false });
        var markText = Kit.Stretched("text", mark.Transform).Add(new Text
        {
            Font = Engine.Ui.Font.CondensedBold,
            Size = 22f,
            Color = Palette.InkDark,
            AllCaps = true,
            Alignment = Alignment.MiddleCenter,
            PointerTarget = false,
            Wrap = false,
        });
        Kit.Label(markText).id = ClaimedMarkId;
        claimed.SetActive(false);

        var sprites = new Data.SpriteReferencerSO();
        var icons = ItemIcons.Sheet.Sprites;
        // Keys follow the position in the icon sheet: the sprite at index 3 is stored as "icon_3".
        // Reordering the sheet therefore changes which picture a key brings up.
        for (var i = 0; i < icons.Count; i++) sprites.sprites.Add("icon_" + i, icons[i]);
        o.Add(new DailyRewardItem
        {
            dayLabel = day,
            rewardLabel = amount,
            rewardImage = image,
            rewardSprites = sprites,
            selectBorderImage = border,
            claimedImage = claimed,
        });
        return o;
    }

    static Data.StringLabelRich Line(Transform parent, string name, Vector2 anchor, float y, float size, Engine.Maths.Color colour)
    {
        var o = Kit.Rect(name, parent);
        Kit.Pin(o, anchor, new Vector2(0f, y), new Vector2(TileWidth - 2 * Kit.Grid, 4 * Kit.Grid));
        // Set to the anchor so that y is a distance between matching edges, whichever end of the
        // tile the text hangs from.
        o.Require<RectTransform>().Pivot = anchor;
        var text = Kit.Title(o);
        text.Size = size;
        text.Color = colour;
        text.Wrap = false;
        return Kit.Label(text);
    }
}
