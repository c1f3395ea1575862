/*
 * Opens the player profile popup, its name-change dialog and the survival finish dialog, then
 * checks what they show and what their buttons do. Each test body runs inside Isolated.Run and
 * calls Menu first, because everything after it goes through PopupManager.Instance. A popup is
 * created, finished and given one Loop.Step before it is inspected, and actions that open or close
 * popups get another step before the result is read. The player's stored name and diamonds are
 * shared state, written directly by the tests that need them.
 */
using Farlane.Content.Screens;
using Farlane.Content.Screens.Survival;
using Farlane.Core;
using Farlane.Engine;
using Farlane.Engine.Scene;
using Farlane.Missions;
using Farlane.Profile;
using Farlane.Tests.Support;
using Xunit;
using Zelvo.GenericPopups;
using static Farlane.Tests.Game.Profile.ProfileGame;

namespace Farlane.Tests.Game.Missions;

public class ProfilePopupTests
{
    const string MarkupName = "<b>Rex</b><sprite=1>";

    /// <summary>
    /// The templates are registered before the manager is initialised, and the host and game are up
    /// before both, so keep this order.
    /// </summary>
    static void Menu()
    {
        BootHost();
        Start();
        PopupTemplates.Register();
        PopupManager.Init();
    }

    static T Open<T>(PopupType type) where T : Popup
    {
        // The cast turns a popup of the wrong class into null, so a failed creation and a
        // mismatched type both stop here with a message instead of failing later.
        var popup = PopupManager.Instance.NewPopup(type) as T ?? throw new Exception($"no {typeof(T).Name} for {type}");
        popup.Finish();
        Loop.Step();
        return popup;
    }

    [Fact]
    public void A_fresh_profile_shows_the_default_name_and_no_accuracy_yet() => Isolated.Run(static () =>
    {
        Menu();
        var profile = Open<PlayerProfilePopup>(PopupType.PlayerProfilePopup);
        Check(profile.playerNameLabel!.GetText() == "Hunter", $"the name reads \"{profile.playerNameLabel.GetText()}\"");
        Check(profile.shootAccuracyLabel!.GetText() == "0.00%", $"the accuracy reads \"{profile.shootAccuracyLabel.GetText()}\"");
    });

    [Fact]
    public void A_name_with_markup_is_drawn_as_typed_on_the_card_and_after_a_change() => Isolated.Run(static () =>
    {
        Menu();
        DistributedPrefs.SetString(PlayerNames.PrefsKey, MarkupName);
        var profile = Open<PlayerProfilePopup>(PopupType.PlayerProfilePopup);
        // The same display object is read again after the rename, so the later check proves that
        // the open card was updated, not that a new one was made.
        var shown = profile.playerNameLabel!.display!;
        // The content alone would not prove this: with rich tags on, the same string would be
        // drawn bold with the markup swallowed.
        Check(!shown.RichTags && shown.Content == MarkupName, $"the stored name shows as \"{shown.Content}\" with tags {(shown.RichTags ? "obeyed" : "kept")}");

        profile.ShowChangeNamePopup();
        Loop.Step();
        var names = (SetLeaderboardNamePopup)PopupManager.Instance.GetTopPopup()!;
        Check(names.GetName() == MarkupName, "the dialog starts from the name shown");
        names.field!.SetValue("<b>Ava</b>");
        profile.ChangeName();
        Loop.Step();
        Check(DistributedPrefs.GetString(PlayerNames.PrefsKey) == "<b>Ava</b>" && PlayerData.playerNameSet, "the new name is kept");
        Check(!shown.RichTags && shown.Content == "<b>Ava</b>", $"the card shows \"{shown.Content}\"");
        Check(PopupManager.Instance.GetTopPopup() == profile, "the dialog closed, the card stays");
    });

    [Fact]
    public void The_boards_answers_to_a_name_change_close_the_dialog_and_a_refusal_says_the_connection_failed() => Isolated.Run(static () =>
    {
        Menu();
        var profile = Open<PlayerProfilePopup>(PopupType.PlayerProfilePopup);
        // Each row gives the answer to deliver, whether it closes the name dialog, and whether an
        // error popup ends up on top. A failed login is the odd one: the error shows while the
        // dialog stays open beneath it.
        foreach (var (answer, closes, errors) in new (Action<PlayerProfilePopup>, bool, bool)[]
        {
            (static p => p.ChangeNameSuccess(), true, false),
            (static p => p.ChangeNameFail(Zelvo.PlayFabPhotonPlugin.ErrorType.InternetNotReachable, "refused"), true, true),
            (static p => p.LoginFailed(Zelvo.PlayFabPhotonPlugin.ErrorType.UserNotLoggedIn, "no login"), false, true),
        })
        {
            profile.ShowChangeNamePopup();
            Loop.Step();
            var names = PopupManager.Instance.GetTopPopup() as SetLeaderboardNamePopup ?? throw new Exception("no name dialog");
            answer(profile);
            Loop.Step();
            var top = PopupManager.Instance.GetTopPopup();
            // A destroyed dialog and one merely switched off both count as closed.
            Check((names.IsAlive && names.SceneObject.ActiveSelf) != closes, $"the name dialog {(closes ? "stays open" : "closes")}");
            Check((top is { type: PopupType.Normal } && top != profile) == errors, $"the connection error {(errors ? "is missing" : "shows")}");
            // Clears whatever the answer left above the card so that the next row starts from the
            // card alone. The loop also ends when no popup is left, which the check after the rows
            // would then report.
            while (PopupManager.Instance.GetTopPopup() is { } open && open != profile) { PopupManager.Instance.TryCloseTopPopup(); Loop.Step(); }
        }
        Check(PopupManager.Instance.GetTopPopup() == profile, "the card stays under the answers");
    });

    [Fact]
    public void The_change_button_takes_names_of_four_to_twelve_characters() => Isolated.Run(static () =>
    {
        Menu();
        // Created without Open because the buttons have to be set before Finish.
        var names = (SetLeaderboardNamePopup)PopupManager.Instance.NewPopup(PopupType.SetLeaderboardName)!;
        names.SetButtons(new PopupButtonParams(PopupButton.Variant.BlueButton, null, "button_cancel"),
            new PopupButtonParams(PopupButton.Variant.YellowButton, null, "button_change")).Finish();
        Loop.Step();
        var suggested = names.GetName();
        // The prefix "Hunter " is seven characters long, so the slice leaves just the number; it
        // runs only once the prefix has matched.
        Check(suggested.StartsWith("Hunter ", StringComparison.Ordinal) && int.TryParse(suggested[7..], out var n) && n is >= 1 and <= 9999,
            $"a dialog opened without a name offers \"{suggested}\"");
        // Index 1 is the change button, second in the order given to SetButtons.
        var change = names.buttonListParent!.SceneObject.GetComponentsInChildren<PopupButton>(includeInactive: true)[1];
        // Lengths 3, 4, 12 and 13 stand on both sides of each limit.
        foreach (var (name, open) in new[] { ("Rex", false), ("Rexy", true), ("Twelve chars", true), ("Thirteen char", false) })
        {
            names.CheckName(name);
            Check(change.IsEnabled() == open, $"\"{name}\" ({name.Length}) leaves the change button {(change.IsEnabled() ? "on" : "off")}");
        }

        var heard = 0;
        // The listener is attached while the dialog is still active, so a count of 0 comes from
        // the hiding and not from a late subscription.
        names.field!.Changed += _ => heard++;
        names.SceneObject.SetActive(false);
        names.field.SetValue("After hiding");
        Check(heard == 0, "a hidden dialog still tells a listener of its field");
    });

    [Fact]
    public void No_control_of_the_survival_finish_dialog_takes_diamonds() => Isolated.Run(static () =>
    {
        Menu();
        PlayerData.SetDiamonds(100, false);
        var popup = Open<SurvivalMissionFinish>(PopupType.SurvivalMisssionFinishedOK);
        // Inactive buttons are included, so a hidden control that charges diamonds is caught too.
        var controls = popup.SceneObject.GetComponentsInChildren<UIButton>(includeInactive: true);
        // Without this check an empty list would let the test pass with nothing pressed.
        Check(controls.Count > 0, "the dialog has its close button");
        foreach (var control in controls) control.Pressed();
        Loop.Step();
        Check(PlayerData.diamonds == 100, $"pressing every control left {PlayerData.diamonds} of 100 diamonds");
    });
}
