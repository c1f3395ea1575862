/*
 * Registers views of popups, the player level widget and the boot screen. Apart from the boot
 * screen, each setup calls Stage first, which puts up the backdrop and fills the string table, and
 * only then opens its dialog or widget, whose texts may be looked up there. Most popups are built
 * as a chain from PopupManager that ends in Finish; changes to the finished popup's contents come
 * after that. The string table, preferences and key bindings are shared static state, so a setup
 * writes the values its picture depends on.
 */
using Farlane.Content.Screens;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Zelvo.GenericPopups;

namespace Farlane.Dev;

/// <summary>The popups and the boot screen, each over the painted backdrop that stands in for a live scene.</summary>
static class PopupShots
{
    /// <summary>
    /// Seconds of logic steps between a setup and its picture; the popups and screens here all
    /// share it.
    /// </summary>
    const float Settle = 0.6f;
    const float IconTextSize = 64f;

    [Registers]
    static void Register()
    {
        Shots.Register("popup-error", static () =>
        {
            Stage();
            PopupFactory.ErrorPopup("popup_error_header", "popup_error_connection", null);
        }, Settle);
        // The privacy policy as the tutorial's first hint opens it, with no policy server set: the game's own copy.
        Shots.Register("popup-privacy-policy", static () =>
        {
            Stage();
            Zelvo.Other.Info.PrivacyPolicy.Open();
        }, Settle);
        Shots.Register("popup-reward", static () =>
        {
            Stage();
            Reward();
        }, Settle);
        // The error opens while the reward is still up, so the order of these two calls decides
        // which one is stacked on the other.
        Shots.Register("popup-stacked", static () =>
        {
            Stage();
            Reward();
            PopupFactory.ErrorPopup("popup_error_header", "popup_error_connection", null);
        }, Settle);
        Shots.Register("popup-buttons-warm", static () =>
        {
            Stage();
            Buttons("Amber is the one main action; green gives, orange warns.",
                PopupButton.Variant.OrangeButton, "Sell", PopupButton.Variant.GreenButton, "Claim", PopupButton.Variant.YellowButton, "Hunt");
        }, Settle);
        Shots.Register("popup-buttons-cool", static () =>
        {
            Stage();
            Buttons("The quieter choices stand in steel, violet and deep green.",
                PopupButton.Variant.BlueButton, "Later", PopupButton.Variant.VioletButton, "Share", PopupButton.Variant.GreenDarkButton, "Equip");
        }, Settle);
        Shots.Register("popup-icons", static () =>
        {
            Stage();
            var line = new System.Text.StringBuilder();
            // Counting starts at 1, so the entry at index 0 is left out: a table of four icons
            // gives sprites 1, 2 and 3 on one line.
            for (var i = 1; i < ItemIcons.Icons.Length; i++) line.Append("<sprite=").Append(i).Append("> ");
            var popup = PopupManager.Instance.NewPopup()!
                .SetHeaderExplicit("Items")
                .SetBodyTemplate(PopupBodies.Message)
                .SetBodyLabel(0, line.ToString())
                .SetCancelButton(true)
                .Finish();
            // The label is fetched from the finished popup, since the building chain sets its text
            // but not its size.
            popup.GetBodyLabel(0)!.SetFontSize(IconTextSize);
        }, Settle);
        Shots.Register("popup-no-blueprints", static () =>
        {
            Stage();
            // The component goes on a bare object only so that its method can be called and open
            // the popup.
            new SceneObject("menu actions").Add(new Farlane.HudMenus.MenuActions()).NoBlueprints(3, 10, "Viper M1");
        }, Settle);
        Shots.Register("popup-options", static () =>
        {
            Stage();
            Farlane.Profile.PlayerPrefsController.LoadPrefsLocal(setLoaded: false);
            // Written after the preferences are loaded, because loading later could put another
            // volume in its place.
            Farlane.Profile.PlayerData.musicVolume = 35f;
            PopupManager.Instance.NewPopup(PopupType.MenuOptions)!
                .SetButtons(new PopupButtonParams(PopupButton.Variant.YellowButton, null, "button_continue"))
                .SetCancelButton(true)
                .Finish();
        }, Settle);
        // The options' other pages, the display and the keys, with reload moved onto F and one key waiting.
        for (var page = 1; page <= 2; page++)
        {
            // A for loop has one variable for all its turns, and the setups run after the loop has
            // ended, when page is 3; the copy keeps 1 or 2 for each setup.
            var shown = page;
            Shots.Register(page == 1 ? "popup-options-display" : "popup-options-keys", () =>
            {
                Stage();
                Farlane.Profile.PlayerPrefsController.LoadPrefsLocal(setLoaded: false);
                var popup = PopupManager.Instance.NewPopup(PopupType.MenuOptions)!.SetCancelButton(true).Finish();
                // The pages are a component inside the popup, so the popup must exist before one
                // can be shown.
                popup.SceneObject.GetComponentInChildren<Farlane.Profile.OptionsPages>()!.Show(shown);
                // The display page is complete here; only the keys page goes on to change the
                // bindings.
                if (shown != 2) return;
                Farlane.Engine.Input.KeyBindings.Bind(Farlane.Engine.Input.Key.R, Farlane.Engine.Input.Key.F);
                Farlane.Engine.Input.KeyBindings.Listen(Farlane.Engine.Input.Key.Space);
            }, Settle);
        }
        Shots.Register("screen-player-level", static () =>
        {
            Stage();
            Farlane.Profile.PlayerPrefsController.LoadPrefsLocal(setLoaded: false);
            // Stage's texts hold no rank entry, so it is added here, before UpdateRankText is
            // called.
            StringManager.strings[Farlane.Profile.PlayerLevel.RankTextId] = new StringData("Rank {0}");
            var canvas = new SceneObject("top");
            // One above the backdrop's order of 0, so the widget is drawn over the picture.
            canvas.Add(new Canvas { SortingOrder = 1 });
            var widget = Templates.Instantiate(PlayerLevelWidget.TemplateName, canvas.Transform).Require<Farlane.Profile.PlayerLevel>();
            widget.Require<RectTransform>().Place(new System.Numerics.Vector2(0.5f), System.Numerics.Vector2.Zero, new System.Numerics.Vector2(240f, 64f));
            widget.UpdateRankText();
            widget.SetExperienceBar(0.62f);
        }, Settle);
        Shots.Register("screen-boot", static () =>
        {
            // No Stage here: the boot screen brings its own picture, the same one that Stage
            // borrows for the backdrop.
            var boot = Templates.Instantiate(BootScreen.TemplateName).Require<BootScreen>();
            boot.Progress = 0.62f;
        }, Settle);
    }

    /// <summary>The backdrop and the few texts these dialogs show, as the string table would hold them.</summary>
    internal static void Stage()
    {
        // Order 0 keeps the backdrop beneath a canvas with a higher order, such as the level
        // widget's.
        var back = new SceneObject("backdrop");
        back.Add(new Canvas { SortingOrder = 0 });
        var picture = new SceneObject("picture", back.Transform);
        picture.Add(new RectTransform()).Fill();
        // Read from the template's prototype, so no boot screen is instantiated; inactive children
        // are searched too. The template must be registered and hold a RawImage, or the setup
        // fails here.
        picture.Add(new RawImage { Texture = Templates.Get(BootScreen.TemplateName).Prototype.GetComponentInChildren<RawImage>(includeInactive: true)!.Texture });
        // Assigning by id replaces an entry that is already there, so Stage can run again without
        // a duplicate key error.
        foreach (var (id, text) in Texts) StringManager.strings[id] = new StringData(text);
    }

    /// <summary>
    /// Only texts that are looked up by id belong here; the explicit texts in the setups bypass the
    /// table. An id newly used by a dialog needs its entry here or in its setup.
    /// </summary>
    internal static readonly (string Id, string Text)[] Texts =
    [
        ("popup_error_header", "No connection"),
        ("popup_error_connection", "The hunting grounds cannot be reached just now. Check your connection and try again."),
        ("button_continue", "Continue"),
        (OptionsPopups.TitleId, "Options"),
        (OptionsPopups.SoundId, "Sound effects"),
        (OptionsPopups.MusicId, "Music"),
    ];

    /// <summary>
    /// Shows three variants side by side in the order given. The button texts are literal, unlike
    /// SetButtons in the options view, which is given the id button_continue.
    /// </summary>
    static void Buttons(string note, PopupButton.Variant a, string aText, PopupButton.Variant b, string bText, PopupButton.Variant c, string cText) =>
        PopupManager.Instance.NewPopup()!
            .SetBodyTemplate(PopupBodies.Message)
            .SetBodyLabel(0, note)
            .SetButtonsExplicitTexts(new PopupButtonParams(a, null, aText), new PopupButtonParams(b, null, bText), new PopupButtonParams(c, null, cText))
            .Finish();

    /// <summary>
    /// Hands back the finished popup; the setups here ignore it and need only that it is open. The
    /// gain colour and the two sprite names in the body are markup that the label resolves, so they
    /// must match names it knows.
    /// </summary>
    internal static Popup Reward() =>
        PopupManager.Instance.NewPopup()!
            .SetHeaderExplicit("Daily reward")
            .SetBodyTemplate(PopupBodies.IconMessage)
            .SetBodyImage(0, "Gold")
            .SetBodyLabel(0, "You earned <color=gain>+250</color> <sprite name=Gold> and <color=gain>+5</color> <sprite name=Diamonds> for today's hunt.")
            .SetButtonsExplicitTexts(
                new PopupButtonParams(PopupButton.Variant.BlueButton, null, "Later"),
                new PopupButtonParams(PopupButton.Variant.YellowButton, null, "Collect"))
            .SetCancelButton(true)
            .Finish();
}
