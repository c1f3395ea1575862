/*
 * Registers builders for three popups under their prefab paths and lays out the content of each. A
 * builder takes a common frame from PopupTemplates, switches on the parts it needs, fills the
 * body, then attaches the popup component and returns the frame's root. Line makes the single rows
 * of text and Cell makes the columns of the prize table. The builders set up text ids, icons and
 * empty labels, and the scores and prizes themselves are not written here.
 */
using System.Numerics;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.Missions;
using Zelvo.GenericPopups;

namespace Farlane.Content.Screens.Survival;

/// <summary>
/// The survival dialogs: the rules with what each kill, organ and streak scores; the table of ranking prizes, a row a
/// range of places with its gold, diamonds, blueprints and box; and the end of the day's tries.
/// </summary>
public static class SurvivalPopups
{
    public const string InfoPath = "Prefabs/Popup/SurvivalInfoPopup";
    public const string PrizesPath = "Prefabs/Popup/RankRewardsPopup";
    public const string FinishPath = "Prefabs/Popup/SurvivalMissionFinish";
    /// <summary>Rank rows laid out in the prize table.</summary>
    public const int RankRows = 10;
    /// <summary>
    /// Ten rows of 6.5 grid units and a heading of 5 make the table 70 high, before any spacing the
    /// frame adds.
    /// </summary>
    const float RowHeight = 6.5f * Kit.Grid;
    const float TableWidth = 150 * Kit.Grid;

    /// <summary>
    /// Lists the same three paths that Register uses, so a new popup has to be added in both
    /// places.
    /// </summary>
    public static readonly string[] Paths = [InfoPath, PrizesPath, FinishPath];

    /// <summary>
    /// Passes the methods themselves and not finished popups, so registering builds nothing.
    /// </summary>
    public static void Register()
    {
        Templates.Register(InfoPath, Info);
        Templates.Register(PrizesPath, Prizes);
        Templates.Register(FinishPath, Finish);
    }

    static SceneObject Info()
    {
        var frame = PopupTemplates.Frame("SurvivalInfoPopup");
        frame.Header.SetActive(true);
        frame.Title.id = "survival_rules_title";
        var intro = Line(frame.Body, "about", 12 * Kit.Grid, false);
        intro.id = "survival_info_1";
        // The initializer runs from top to bottom and each Line call adds its row to the body at
        // once, so the order of these fields is also the order of the rows.
        var texts = frame.Body.SceneObject.Add(new SurvivalInfoTexts
        {
            eachKill = Line(frame.Body, "kill", 6 * Kit.Grid, true),
            bonusHeadshot = Line(frame.Body, "head", 6 * Kit.Grid, true),
            bonusBrainshot = Line(frame.Body, "brain", 6 * Kit.Grid, true),
            bonusHeartshot = Line(frame.Body, "heart", 6 * Kit.Grid, true),
            bonusLungshot = Line(frame.Body, "lung", 6 * Kit.Grid, true),
            comboPoints = Line(frame.Body, "combo", 6 * Kit.Grid, true),
        });
        texts.eachKill!.SetColor(Palette.Amber);
        frame.Cancel.SceneObject.SetActive(true);
        frame.Attach(new SurvivalInfoPopup { type = PopupType.SurvivalStageInfo });
        return frame.Root;
    }

    /// <summary>Ten rows of places and prizes, the columns named once at the top.</summary>
    static SceneObject Prizes()
    {
        var frame = PopupTemplates.Frame("RankRewardsPopup");
        // Leaves five grid units on either side of the table: 150 + 10 = 160.
        frame.Panel.SceneObject.Require<RectTransform>().SizeDelta = new Vector2(TableWidth + 10 * Kit.Grid, 0f);
        frame.Header.SetActive(true);
        var heading = Kit.Rect("columns", frame.Body);
        Kit.Element(heading, TableWidth, 5 * Kit.Grid);
        // The column bounds are fractions of the row and must match those in the loop below, or
        // the headings drift off their columns. At 150 grid units, places get 33, the three
        // amounts 30 each, and the last 27 hold the box, which has no heading.
        Cell(heading.Transform, "places", 0f, 0.22f, Alignment.MiddleLeft).id = "rank_places";
        Cell(heading.Transform, "gold", 0.22f, 0.42f, Alignment.MiddleRight).RefreshText(Icon(Economy.ItemId.Gold));
        Cell(heading.Transform, "diamonds", 0.42f, 0.62f, Alignment.MiddleRight).RefreshText(Icon(Economy.ItemId.Diamonds));
        Cell(heading.Transform, "blueprints", 0.62f, 0.82f, Alignment.MiddleRight).RefreshText(Icon(Economy.ItemId.SniperRifleBlueprint));

        // The arrays that run by rank have the same length and are filled at the same index below,
        // so one index reaches all the parts of a row. The box sprites are a separate list,
        // ordered from uncommon to legendary.
        var popup = new RankRewardsPopup
        {
            type = PopupType.ExterminationRewards,
            places = new StringLabelRich[RankRows],
            softAmounts = new StringLabelRich[RankRows],
            hardAmounts = new StringLabelRich[RankRows],
            blueprintAmounts = new StringLabelRich[RankRows],
            rankElement = new SceneObject[RankRows],
            bluePrintGroup = new SceneObject[RankRows],
            boxImage = new UIImageController[RankRows],
            boxSprites = [ItemIcons.Get((int)Economy.ItemId.UncommonCrate), ItemIcons.Get((int)Economy.ItemId.RareCrate),
                ItemIcons.Get((int)Economy.ItemId.EpicCrate), ItemIcons.Get((int)Economy.ItemId.LegendaryCrate)],
        };
        for (var i = 0; i < RankRows; i++)
        {
            var row = Kit.Rect("rank " + (i + 1), frame.Body);
            Kit.Element(row, TableWidth, RowHeight);
            // Alternating shades keep neighbouring rows apart: the first, third and so on take the
            // field colour.
            row.Add(new Image { Sprite = KitSprites.White, Color = (i % 2 == 0 ? Palette.Field : Palette.SlateLight).WithAlpha(0.6f), PointerTarget = false });
            popup.rankElement[i] = row;
            popup.places[i] = Cell(row.Transform, "places", 0f, 0.22f, Alignment.MiddleLeft);
            popup.softAmounts[i] = Cell(row.Transform, "gold", 0.22f, 0.42f, Alignment.MiddleRight);
            popup.hardAmounts[i] = Cell(row.Transform, "diamonds", 0.42f, 0.62f, Alignment.MiddleRight);
            // The amount has a parent of its own, so the blueprint part can be switched as a group
            // without touching the rest of the row. The group fills the row, which keeps the
            // column fractions of its cell in line with the heading.
            var blueprints = Kit.Rect("blueprint group", row.Transform);
            blueprints.Require<RectTransform>().Fill();
            popup.bluePrintGroup[i] = blueprints;
            popup.blueprintAmounts[i] = Cell(blueprints.Transform, "blueprints", 0.62f, 0.82f, Alignment.MiddleRight);
            var box = Kit.Rect("box", row.Transform);
            // 0.91 is the middle of the space left between 0.82 and 1. The box is a square of 5.5
            // grid units, one less than the row's height.
            box.Require<RectTransform>().Place(new Vector2(0.91f, 0.5f), Vector2.Zero, new Vector2(RowHeight - Kit.Grid), new Vector2(0.5f));
            // The image starts without a sprite and is handed to a controller, through which the
            // popup reaches it.
            var image = box.Add(new Image { PreserveAspect = true, PointerTarget = false });
            popup.boxImage[i] = box.Add(new UIImageController { image = image });
        }
        frame.Cancel.SceneObject.SetActive(true);
        // Attached only after the loop, when the arrays are full.
        frame.Attach(popup);
        return frame.Root;
    }

    /// <summary>The day's tries are used up: one button closes, and nothing here buys a try back.</summary>
    static SceneObject Finish()
    {
        var frame = PopupTemplates.Frame("SurvivalMissionFinish");
        frame.Header.SetActive(true);
        frame.Title.id = "survival_finish_title";
        Line(frame.Body, "text", 12 * Kit.Grid, false).id = "survival_finish_text";
        // This popup shows the row of buttons, where the other two show the frame's cancel button
        // instead.
        frame.Buttons.SceneObject.SetActive(true);
        // Created before its button, because the button's press is this popup's own ClosePopup.
        var popup = new SurvivalMissionFinish { type = PopupType.SurvivalMisssionFinishedOK };
        var close = PopupButton.Create(PopupButton.Variant.YellowButton, frame.Buttons)!;
        close.labelDisplay!.id = "button_ok";
        close.customEvent = popup.ClosePopup;
        frame.Attach(popup);
        return frame.Root;
    }

    /// <summary>An item's icon tag, written here: a template's recipe may run before the texts are loaded.</summary>
    static string Icon(Economy.ItemId item) => "<sprite=" + ((int)item).ToString(System.Globalization.CultureInfo.InvariantCulture) + ">";

    /// <summary>
    /// The flag picks the title or the sentence style. Size and alignment are set afterwards, so
    /// both kinds come out at the same size and start at the left.
    /// </summary>
    static StringLabelRich Line(Transform body, string name, float height, bool title)
    {
        var o = Kit.Rect(name, body);
        Kit.Element(o, 96 * Kit.Grid, height);
        var text = title ? Kit.Title(o) : Kit.Sentence(o);
        text.Size = Kit.TextSize;
        text.Alignment = Alignment.MiddleLeft;
        return Kit.Label(text);
    }

    /// <summary>
    /// Stretches a label between two fractions of the row's width and over its full height, so
    /// columns follow the row if its width changes.
    /// </summary>
    static StringLabelRich Cell(Transform row, string name, float from, float to, Alignment alignment)
    {
        var o = Kit.Rect(name, row);
        var rect = o.Require<RectTransform>();
        rect.AnchorMin = new Vector2(from, 0f);
        rect.AnchorMax = new Vector2(to, 1f);
        // Takes two grid units off the anchored width as a gutter between columns: 0.22 to 0.42 of
        // 150 is 30, which leaves 28 for the text.
        rect.SizeDelta = new Vector2(-2 * Kit.Grid, 0f);
        rect.AnchoredPosition = Vector2.Zero;
        var text = Kit.Title(o);
        text.Size = Kit.TextSize;
        text.Alignment = alignment;
        // Rows have a fixed height, so a long value must stay on one line.
        text.Wrap = false;
        return Kit.Label(text);
    }
}
