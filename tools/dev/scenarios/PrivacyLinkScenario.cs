/*
 * Loads the boot scene, opens the privacy policy from the greeting, closes it, and goes through
 * the same round again. Link and Window search the live scenes at each call, so the waits and
 * click steps hold no reference to an element that may since have gone. The first closing must
 * leave the stored marker at 1. The second opening differs in that the window must also report
 * rereading.
 */
using Farlane.Content.Startup;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Profile;
using Zelvo.Other.Info;

namespace Farlane.Dev;

/// <summary>
/// A new player's first loading screen: the greeting's privacy link opens the policy, which the player reads and
/// closes, and a second click on the link, the policy now accepted, shows it once more.
/// </summary>
static class PrivacyLinkScenario
{
    /// <summary>
    /// These three are upper limits in seconds: for start-up, for the greeting with its link, and
    /// for the policy's text.
    /// </summary>
    const float StartUpSeconds = 30f;
    const float MapSeconds = 60f;
    const float TextSeconds = 15f;

    /// <summary>
    /// At the second closing the marker is already 1 from the first, so there the missing window is
    /// what the wait really turns on.
    /// </summary>
    [Registers]
    static void Register() =>
        Scenarios.Register(new Scenario("privacy-link", "a new player opens the policy from the first greeting, closes it, and clicks the link again: the accepted policy shows once more")
            .Prepare("start the game", static () => Scenes.LoadAsync(BootScene.Name))
            .WaitUntil("start-up reaches its scene change", static () => Scenes.FindFirst<MainLoader>()?.Finished == true, StartUpSeconds, Describe)
            .WaitUntil("the greeting carries the privacy link", static () => Link() is not null, MapSeconds, Describe)
            .Wait(2f)
            .Snap("greeting")
            .Step("click the link", ClickLink, 5f, Describe)
            .WaitUntil("the policy's window shows its text", static () => Window() is { TextShown: true }, TextSeconds, Describe)
            .Wait(2f)
            .Snap("policy")
            .Step("click the window's Continue", ClickClose, 5f, Describe)
            .WaitUntil("the window has closed and the policy counts as accepted", static () => Window() is null && DistributedPrefs.Local.GetInt(PrivacyPolicy.Marker, 0) == 1, 5f, Describe)
            .Wait(2f)
            .Snap("accepted")
            .Step("click the link again", ClickLink, 5f, Describe)
            .WaitUntil("the policy shows once more, the game's own copy to read", static () => Window() is { TextShown: true, rereading: true }, TextSeconds, Describe)
            .Wait(2f)
            .Snap("again")
            .Step("click the window's Continue", ClickClose, 5f, Describe)
            .WaitUntil("the window has closed, the policy still accepted", static () => Window() is null && DistributedPrefs.Local.GetInt(PrivacyPolicy.Marker, 0) == 1, 5f, Describe)
            .Wait(2f)
            .Snap("closed")
            .Expect("the greeting stays, its link ready for another click", static () => Link() is not null, Describe));

    /// <summary>The greeting's box while it carries the link.</summary>
    static UIButton? Link() =>
        Scenes.FindAll<TutorialElement>().FirstOrDefault(static e => e.IsActiveAndEnabled && e.Text.Contains(StringManager.Get("privacy_popup"), StringComparison.Ordinal))?.button;

    /// <summary>
    /// A window already being destroyed is passed over. Otherwise the waits for closing would still
    /// see it, and a click could be aimed at its button.
    /// </summary>
    static PrivacyPolicy? Window() => Scenes.FindAll<PrivacyPolicy>().FirstOrDefault(static w => w.IsAlive && !w.SceneObject.IsDestroying);

    /// <summary>
    /// Looks again at each step until the link is there. The loop has no limit of its own and
    /// relies on the five seconds given to the step in Register.
    /// </summary>
    static IEnumerator<object?> ClickLink()
    {
        UIButton? link;
        while ((link = Link()) is null) yield return null;
        // Aims at the middle of the whole greeting box, because Link returns the box's button and
        // not the place of the link's words.
        PlayerInput.Click(link.ScreenRect.Center);
    }

    /// <summary>
    /// Waits, like ClickLink, under the step's time limit, but for a button inside the policy's
    /// window.
    /// </summary>
    static IEnumerator<object?> ClickClose()
    {
        // The button is found by its object's name, not its label. No window, or a window without
        // that button, gives null and means another turn.
        Button? close;
        while ((close = Window() is { } w ? w.SceneObject.GetComponentsInChildren<Button>().FirstOrDefault(static b => b.SceneObject.Name == "close") : null) is null) yield return null;
        PlayerInput.Click(ScreenPlace.RectOf(close.SceneObject, null, default).Center);
    }

    /// <summary>
    /// Shows the profile's accepted flag beside the stored marker, though the waits test only the
    /// marker, where an absent value reads as 0. The hints are the texts of the active tutorial
    /// elements, which tell whether the greeting was up when a step failed.
    /// </summary>
    static string Describe() =>
        $"scene {Scenes.Active.Name}, step {TutorialManager.step}, accepted {PlayerData.acceptedPolicy}, marker {DistributedPrefs.Local.GetInt(PrivacyPolicy.Marker, 0)}, "
        + $"window {(Window() is { } w ? $"shown {w.TextShown} rereading {w.rereading}" : "none")}, hints: "
        + string.Join(" | ", Scenes.FindAll<TutorialElement>().Where(static e => e.IsActiveAndEnabled).Select(static e => e.Text));
}
