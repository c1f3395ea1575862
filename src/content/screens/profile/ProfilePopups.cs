/*
 * Builds the object trees of four player popups and of the single prize item, and registers a
 * builder for each so that Templates can make them by name. A popup builder starts from
 * PopupTemplates.Frame, directly or through Rewards, hangs its parts on the frame's body, hands
 * the labels and groups to a popup component and attaches that component to the frame. The reward
 * popup and the season prize share Rewards, and SeasonPrize then adds its own lines around the
 * prize row. Captions are set here by text id, while the labels for changing values are only
 * handed over to the component.
 */
using System.Numerics;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.Missions;
using Zelvo.GenericPopups;

namespace Farlane.Content.Screens.Profile;

/// <summary>
/// The player's dialogs: the profile card with the name, rank and shooting record; the name entry; the prizes of a
/// reward, each picture over its amount; and the prize of a finished season with the place reached.
/// </summary>
public static class ProfilePopups
{
    public const string ProfilePath = "Prefabs/Popup/PlayerProfilePopup";
    public const string NamePath = "Prefabs/Popup/SetLeaderboardNamePopup";
    public const string RewardPath = "Prefabs/Popup/RewardPopup";
    public const string SeasonPrizePath = "Prefabs/Popup/LeaderboardRewardsPopup";
    public const string RewardItemTemplate = "RewardPopupItem";
    public const string ChangeNameName = "Change name";
    public const string NameFieldName = "name field";
    const float CardWidth = 96 * Kit.Grid;
    const float ItemSize = 24 * Kit.Grid;

    /// <summary>
    /// The popups alone: the prize item is registered as a template too, but it is a part that
    /// Rewards uses and not a popup, so it is left out.
    /// </summary>
    public static readonly string[] Paths = [ProfilePath, NamePath, RewardPath, SeasonPrizePath];

    /// <summary>
    /// Has to run before one of these paths is asked for. The item template must be known before a
    /// reward popup is built, because Rewards fetches it by name with Templates.Get.
    /// </summary>
    public static void Register()
    {
        Templates.Register(RewardItemTemplate, Item);
        Templates.Register(ProfilePath, ProfileCard);
        Templates.Register(NamePath, NameEntry);
        // The plain reward adds nothing to the shared layout, so the frame that Rewards hands out
        // is dropped.
        Templates.Register(RewardPath, static () => Rewards("RewardPopup", new RewardPopup { type = PopupType.RewardPopup }, out _));
        Templates.Register(SeasonPrizePath, SeasonPrize);
    }

    /// <summary>
    /// Parts stand in the body in the order they are created: name, rank, then the record. The
    /// popup component is made before the button, whose click is bound to the component's own
    /// TryChangeName.
    /// </summary>
    static SceneObject ProfileCard()
    {
        var frame = PopupTemplates.Frame("PlayerProfilePopup");
        frame.Header.SetActive(true);
        frame.Title.id = "profile_title";
        var name = Kit.Rect("name", frame.Body);
        Kit.Element(name, CardWidth, 10 * Kit.Grid);
        var nameText = Kit.Title(name);
        nameText.Size = 56f;
        // A name stays on one line: with wrapping off and best fit on, a long one shrinks from 56
        // towards 24 instead of breaking.
        nameText.Color = Palette.Amber;
        nameText.Wrap = false;
        nameText.BestFit = true;
        nameText.MinSize = 24f;
        var level = Line(frame.Body, "rank", 6 * Kit.Grid, Palette.InkDim);
        // Object initialisers run from top to bottom and each Stat call adds a line to the body,
        // so the order of these members is also the order of the record on screen. Moving one
        // moves its line.
        var popup = new PlayerProfilePopup
        {
            type = PopupType.PlayerProfilePopup,
            playerNameLabel = Kit.Label(nameText),
            playerLevelLabel = level,
            totalDinoKilledLabel = Stat(frame.Body, "profile_dinos"),
            totalZombieKilledLabel = Stat(frame.Body, "profile_zombies"),
            shootAccuracyLabel = Stat(frame.Body, "profile_accuracy"),
            brainshotsLabel = Stat(frame.Body, "profile_brain"),
            headshotsLabel = Stat(frame.Body, "profile_head"),
            heartshotsLabel = Stat(frame.Body, "profile_heart"),
            lungshotsLabel = Stat(frame.Body, "profile_lung"),
            timePlayedLabel = Stat(frame.Body, "profile_time"),
        };
        frame.Buttons.SceneObject.SetActive(true);
        var change = PopupButton.Create(PopupButton.Variant.BlueButton, frame.Buttons)!;
        change.buttonName = ChangeNameName;
        change.labelDisplay!.id = "profile_change_name";
        change.customEvent = popup.TryChangeName;
        frame.Cancel.SceneObject.SetActive(true);
        frame.Attach(popup);
        return frame.Root;
    }

    /// <summary>A field that takes the name as it is typed, with the rule under it; a loader stands in while it is sent.</summary>
    static SceneObject NameEntry()
    {
        var frame = PopupTemplates.Frame("SetLeaderboardNamePopup");
        // Input and loader are two groups of the same size, 18 grid steps high, so the body keeps
        // its height when one takes the place of the other. The popup gets both; input starts
        // shown and the loader hidden.
        var input = Kit.Rect("input", frame.Body);
        Kit.Element(input, CardWidth, 18 * Kit.Grid);
        input.Add(new VerticalLayoutGroup { Spacing = 2 * Kit.Grid, ControlChildWidth = true, ControlChildHeight = true, ForceExpandWidth = true });
        var box = Kit.Rect(NameFieldName, input.Transform);
        Kit.Element(box, CardWidth, Kit.ButtonHeight + 2 * Kit.Grid);
        var background = box.Add(new Image { Sprite = KitSprites.Button, Kind = ImageKind.Sliced, Color = Palette.Field });
        var words = Kit.Stretched("text", box.Transform, 3 * Kit.Grid);
        // Neither the words nor the caret takes the pointer, so a click on them lands on the box
        // behind, which carries the field and its button.
        var text = words.Add(new Text { Font = Font.CondensedBold, Size = 40f, Color = Palette.Ink, Alignment = Alignment.MiddleLeft, Wrap = false, PointerTarget = false });
        var caretObject = Kit.Rect("caret", words.Transform);
        // The caret's image starts disabled and is handed to the field, so an untouched field
        // shows no caret.
        var caret = caretObject.Add(new Image { Sprite = KitSprites.White, Color = Palette.Amber, PointerTarget = false, Enabled = false });
        var field = box.Add(new InputField { TextView = text, Caret = caret, Target = background, Looks = Kit.Looks(Palette.Field), CharacterLimit = 24 });
        // The field is a control like the buttons: found by its name, a click puts the caret in it.
        box.Add(new UIButton { buttonName = NameFieldName, customEvent = field.Focus, registerButton = false });
        Line(input.Transform, "hint", 5 * Kit.Grid, Palette.InkDim).id = "name_popup_hint";
        var loading = Kit.Rect("sending", frame.Body);
        Kit.Element(loading, CardWidth, 18 * Kit.Grid);
        var sending = MenuLine(loading.Transform, "name_popup_sending");
        sending.SceneObject.Require<RectTransform>().Fill();
        loading.SetActive(false);
        frame.Attach(new SetLeaderboardNamePopup { type = PopupType.SetLeaderboardName, field = field, inputGroup = input, loadingGroup = loading });
        return frame.Root;
    }

    /// <summary>
    /// Extends the tree that Rewards has already built and attached. The popup is a reference, so
    /// labels and groups set on it after the attaching still reach the component in the frame.
    /// </summary>
    static SceneObject SeasonPrize()
    {
        var popup = new LeaderboardRewardsPopup { type = PopupType.LeaderboardRewards };
        var root = Rewards("LeaderboardRewardsPopup", popup, out var frame);
        var closed = Kit.Rect("season over", frame.Body);
        Kit.Element(closed, CardWidth, 10 * Kit.Grid);
        // Rewards put the prize row in the body first, so these two lines have to be moved ahead
        // of it: this one to index 0 and the place to index 1, which leaves the prizes after both.
        // The claiming line is simply added at the end.
        closed.Transform.SetAsFirstSibling();
        var closedText = Kit.Sentence(closed);
        closedText.Alignment = Alignment.MiddleCenter;
        popup.leaderBoardClosedLabel = Kit.Label(closedText);
        var place = Kit.Rect("place", frame.Body);
        Kit.Element(place, CardWidth, 12 * Kit.Grid);
        place.Transform.SiblingIndex = 1;
        var placeText = Kit.Title(place);
        placeText.Size = 72f;
        placeText.Color = Palette.Amber;
        popup.placeLabel = Kit.Label(placeText);
        var loading = Kit.Rect("claiming", frame.Body);
        // As wide and as high as the prize row, so swapping rewardGroup for loadingGroup does not
        // change the popup's height.
        Kit.Element(loading, CardWidth, ItemSize);
        MenuLine(loading.Transform, "leaderboard_claiming").SceneObject.Require<RectTransform>().Fill();
        loading.SetActive(false);
        popup.loadingGroup = loading;
        // The row itself serves as the group to hide. Its content was set inside Rewards, so this
        // line depends on that call having come first.
        popup.rewardGroup = popup.content!.SceneObject;
        return root;
    }

    /// <summary>The frame with a row of prize items that the popup fills one position at a time.</summary>
    static SceneObject Rewards(string name, RewardPopup popup, out PopupFrame frame)
    {
        frame = PopupTemplates.Frame(name);
        var row = Kit.Rect("prizes", frame.Body);
        Kit.Element(row, CardWidth, ItemSize);
        row.Add(new HorizontalLayoutGroup { Spacing = 3 * Kit.Grid, ChildAlignment = Alignment.MiddleCenter, ControlChildWidth = true, ControlChildHeight = true });
        popup.prefab = Templates.Get(RewardItemTemplate);
        popup.content = row.Transform;
        var icons = ItemIcons.Sheet.Sprites;
        // The key is the icon's index in the sheet, from icon_0 to icon_ with Count - 1, so the
        // order of the sheet decides which picture a key finds.
        for (var i = 0; i < icons.Count; i++) popup.sprites.sprites.Add("icon_" + i, icons[i]);
        frame.Attach(popup);
        return frame.Root;
    }

    /// <summary>
    /// One prize, 24 grid steps square. The picture is 13 steps and its centre is 2 above the
    /// middle, so it spans 7.5 to 20.5 from the bottom; the amount spans 2 to 7, which leaves half
    /// a step between them.
    /// </summary>
    static SceneObject Item()
    {
        var o = Kit.Rect(RewardItemTemplate, null);
        Kit.Element(o, ItemSize, ItemSize);
        o.Add(new Image { Sprite = KitSprites.Panel, Kind = ImageKind.Sliced, Color = Palette.SlateLight, PointerTarget = false });
        var icon = Kit.Rect("icon", o.Transform);
        icon.Require<RectTransform>().Place(new Vector2(0.5f), new Vector2(0f, 2 * Kit.Grid), new Vector2(13 * Kit.Grid));
        var image = icon.Add(new Image { PreserveAspect = true, PointerTarget = false });
        var amount = Kit.Rect("amount", o.Transform);
        amount.Require<RectTransform>().Place(new Vector2(0.5f, 0f), new Vector2(0f, 2 * Kit.Grid), new Vector2(ItemSize - 2 * Kit.Grid, 5 * Kit.Grid), new Vector2(0.5f, 0f));
        var text = Kit.Title(amount);
        text.Size = 30f;
        text.Wrap = false;
        text.BestFit = true;
        text.MinSize = 16f;
        o.Add(new RewardItem { rewardAmountLabel = Kit.Label(text), rewardImage = icon.Add(new UIImageController { image = image }) });
        // Returned switched off, so the template does not show as an item of its own.
        o.SetActive(false);
        return o;
    }

    /// <summary>A line of the record: its name on the left, the value on the right.</summary>
    static StringLabelRich Stat(Transform body, string nameId)
    {
        var o = Kit.Rect(nameId, body);
        Kit.Element(o, CardWidth, 6 * Kit.Grid);
        o.Add(new Image { Sprite = KitSprites.White, Color = Palette.Field.WithAlpha(0.45f), PointerTarget = false });
        var caption = Kit.Stretched("name", o.Transform, 2 * Kit.Grid);
        var captionText = Kit.Sentence(caption);
        captionText.Size = Kit.TextSize;
        captionText.Alignment = Alignment.MiddleLeft;
        Kit.Label(captionText).id = nameId;
        var value = Kit.Stretched("value", o.Transform, 2 * Kit.Grid);
        var valueText = Kit.Title(value);
        valueText.Size = Kit.TextSize;
        valueText.Alignment = Alignment.MiddleRight;
        return Kit.Label(valueText);
    }

    /// <summary>
    /// A centred line with a fixed place in the body's layout. It sets no text id: the hint's
    /// caller adds one, and the rank's label goes to the popup.
    /// </summary>
    static StringLabelRich Line(Transform body, string name, float height, Farlane.Engine.Maths.Color color)
    {
        var o = Kit.Rect(name, body);
        Kit.Element(o, CardWidth, height);
        var text = Kit.Sentence(o);
        text.Size = Kit.TextSize;
        text.Color = color;
        text.Alignment = Alignment.MiddleCenter;
        return Kit.Label(text);
    }

    /// <summary>
    /// Unlike Line it gives no layout size, so both callers stretch the returned label's rect over
    /// its parent with Fill.
    /// </summary>
    static StringLabelRich MenuLine(Transform parent, string id)
    {
        var o = Kit.Rect("line", parent);
        var text = Kit.Sentence(o);
        text.Alignment = Alignment.MiddleCenter;
        var label = Kit.Label(text);
        label.id = id;
        return label;
    }
}
