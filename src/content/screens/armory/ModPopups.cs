/*
 * Builds the object trees of the five mod popups and registers each under its prefab path. Every
 * builder starts from the shared Frame, fills its body with captions and with mod lines or a
 * picture made by ModViews, and at the end attaches the popup component that holds references to
 * those parts. The builders look the mod lines up by name, so ModViews has to be registered before
 * one of them runs. What is built here carries no mod's data; the components receive the parts and
 * their popup type.
 */
using System.Numerics;
using Farlane.Core;
using Farlane.Data;
using Farlane.Economy;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Content.Screens.Armory;

/// <summary>
/// The mod popup, which stands at the armory's right so that the slot row stays in sight, and the small popups that
/// confirm a use, a replacement and a removal, and show a mod that was given.
/// </summary>
public static class ModPopups
{
    public const string AddonPath = "Prefabs/Popup/AddonPopup";
    public const string UsePath = "Prefabs/Popup/AddonUsePopup";
    public const string ReplacePath = "Prefabs/Popup/AddonReplacePopup";
    public const string RemovePath = "Prefabs/Popup/AddonRemovePopup";
    public const string RewardPath = "Prefabs/Popup/AddonRewardPopup";
    /// <summary>
    /// The same paths that Register hands to Templates; a popup added to one belongs in the other
    /// too.
    /// </summary>
    public static readonly string[] Paths = [AddonPath, UsePath, ReplacePath, RemovePath, RewardPath];

    /// <summary>
    /// These ids are given to the labels as string ids by Caption, so they are keys for a text and
    /// not the words shown.
    /// </summary>
    public const string InSlotId = "mod_in_slot";
    public const string BackpackId = "mod_backpack";
    public const string OldId = "mod_replace_old";
    public const string NewId = "mod_replace_new";
    public const string ReturnsId = "mod_remove_returns";
    const float PanelWidth = 88 * Kit.Grid;
    /// <summary>
    /// Four rows and the three gaps between them, which is 63 grid units at a row height of 15. The
    /// gap must match the Spacing of the list's content, or the last visible row would be cut.
    /// </summary>
    const float ListHeight = 4f * ModViews.RowHeight + 3 * Kit.Grid;
    const float Top = Menu.TopBarScreen.Height + 1.5f * Kit.Grid;

    /// <summary>The mod pieces come first: the popups and the armory's slot row are made of them.</summary>
    public static void Register()
    {
        // Addon, Use, Replace and Remove call Templates.Get for a row or a card, so those names
        // have to exist before a builder is run.
        ModViews.Register();
        Templates.Register(AddonPath, Addon);
        Templates.Register(UsePath, Use);
        Templates.Register(ReplacePath, Replace);
        Templates.Register(RemovePath, Remove);
        Templates.Register(RewardPath, Reward);
    }

    static SceneObject Addon()
    {
        var frame = Frame("AddonPopup");
        var margin = ArmoryScreen.ScreenMargin;
        // Anchor and pivot are both the upper right corner, so the negative offsets move the panel
        // in from the right edge and down below the top bar.
        frame.Panel.SceneObject.Require<RectTransform>().Place(new Vector2(1f, 1f), new Vector2(-margin, -Top), new Vector2(PanelWidth, 0f), new Vector2(1f, 1f));
        frame.Header.SetActive(true);

        Caption(frame.Body, "in slot", InSlotId, Palette.InkDim);
        // The slot's own line is a live instance inside the popup, whereas the list further down
        // receives the row template itself to make its lines from.
        var current = Templates.Get(ModViews.SlotRowTemplate).Instantiate(frame.Body).Require<AddonItem>();
        Caption(frame.Body, "backpack", BackpackId, Palette.InkDim);

        var view = Kit.Rect("backpack list", frame.Body);
        Kit.Element(view, -1f, ListHeight);
        var viewRect = view.Require<RectTransform>();
        // At an alpha of 0.01 the image cannot be seen. Unlike the decorative images of the mod
        // pieces, it does not switch PointerTarget off.
        view.Add(new Image { Sprite = KitSprites.White, Color = Palette.Field.WithAlpha(0.01f) });
        view.Add(new RectMask());
        var content = new SceneObject("content", view.Transform);
        // Stretched across the view's width and hung from its top edge with the pivot there, so
        // the content grows downwards when the fitter sets its height from the rows. An empty list
        // has no height.
        var contentRect = content.Add(new RectTransform { AnchorMin = new Vector2(0f, 1f), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1f), SizeDelta = Vector2.Zero });
        content.Add(new VerticalLayoutGroup { Spacing = Kit.Grid, ControlChildWidth = true, ControlChildHeight = true, ForceExpandWidth = true });
        content.Add(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        view.Add(new ScrollView { Content = contentRect, Viewport = viewRect });
        var list = view.Add(new BackPackAddonList { contentHolder = contentRect, itemTemplate = Templates.Get(ModViews.RowTemplate) });

        frame.Cancel.SceneObject.SetActive(true);
        // Attached last because it takes references to the list and the slot's line, which must
        // exist by then.
        frame.Attach(new AddonPopup
        {
            type = PopupType.Addon,
            buttonPanel = frame.Buttons.SceneObject,
            addonsList = list,
            currentPopupAddonItem = current,
        });
        return frame.Root;
    }

    static SceneObject Use()
    {
        var frame = Frame("AddonUsePopup");
        var card = Card(frame.Body);
        frame.Attach(new AddonUsePopup { type = PopupType.AddonUse, puttedAddon = card });
        return frame.Root;
    }

    static SceneObject Replace()
    {
        var frame = Frame("AddonReplacePopup");
        // Lack and Gain colour the two captions, so the mod that goes and the mod that comes
        // differ at a glance; the cards under them come from the same template.
        Caption(frame.Body, "old", OldId, Palette.Lack);
        var old = Card(frame.Body);
        Caption(frame.Body, "new", NewId, Palette.Gain);
        var fresh = Card(frame.Body);
        frame.Attach(new AddonReplacePopup { type = PopupType.AddonReplace, replacedAddon = old, newAddon = fresh });
        return frame.Root;
    }

    static SceneObject Remove()
    {
        var frame = Frame("AddonRemovePopup");
        var card = Card(frame.Body);
        Caption(frame.Body, "returns", ReturnsId, Palette.InkDim);
        frame.Attach(new AddonRemovePopup { type = PopupType.AddonRemove, removedAddon = card });
        return frame.Root;
    }

    static SceneObject Reward()
    {
        var frame = Frame("AddonRewardPopup");
        var holder = Kit.Rect("mod", frame.Body);
        Kit.Element(holder, -1f, 24 * Kit.Grid);
        // The body stretches its children to the panel's width, so the picture gets a square
        // holder of its own, centred in the wide one. An inset of 5 on a side of 24 leaves the
        // icon 14 grid units.
        var pictureHolder = Kit.Rect("picture", holder.Transform);
        pictureHolder.Require<RectTransform>().Place(new Vector2(0.5f), Vector2.Zero, new Vector2(24 * Kit.Grid));
        var picture = ModViews.Picture(pictureHolder, 5 * Kit.Grid);
        var label = Kit.Rect("label", frame.Body);
        Kit.Element(label, -1f, 10 * Kit.Grid);
        var text = Kit.Sentence(label);
        text.Alignment = Alignment.MiddleCenter;
        frame.Attach(new AddonRewardPopup { type = PopupType.AddonRewardPopup, addonImage = picture, label = Kit.Label(text) });
        return frame.Root;
    }

    /// <summary>The shared frame, with its lines as wide as the panel.</summary>
    static PopupFrame Frame(string name)
    {
        var frame = PopupTemplates.Frame(name);
        // Both the panel and its body need this: widening the body alone would not help if the
        // panel kept it narrow.
        frame.Panel.SceneObject.Require<VerticalLayoutGroup>().ForceExpandWidth = true;
        frame.Body.SceneObject.Require<VerticalLayoutGroup>().ForceExpandWidth = true;
        return frame;
    }

    /// <summary>
    /// Each call makes a separate card, so the replace popup can hold two at once. Cards have no
    /// button, and their AddonItem.button is null.
    /// </summary>
    static AddonItem Card(Transform body) => Templates.Get(ModViews.CardTemplate).Instantiate(body).Require<AddonItem>();

    static void Caption(Transform body, string name, string id, Engine.Maths.Color colour)
    {
        var o = Kit.Rect(name, body);
        Kit.Element(o, -1f, 4 * Kit.Grid);
        var text = Kit.Title(o);
        text.Size = 26f;
        text.Color = colour;
        text.Alignment = Alignment.MiddleLeft;
        text.Wrap = false;
        // The text itself is not set here; the label gets the string's id.
        Kit.Label(text).id = id;
    }
}
