/*
 * Checks the pause popup of a hunt: when its end-hunt button is locked by the tutorial, and what
 * its resume hint and resume button do. The tests set the tutorial step or the key binding first
 * and then build a fresh popup, because the lock and the hint are read right after Finish. The
 * popup's buttons are reached by position, 0 for ending the hunt and 1 for resuming.
 */
using Farlane.Core;
using Farlane.HudMenus;
using Farlane.Profile;
using Farlane.Tests.Support;
using Xunit;
using Zelvo.GenericPopups;

namespace Farlane.Tests.Game.Profile;

public class PausePopupTests
{
    [Fact]
    public void Ending_the_hunt_is_locked_while_the_tutorial_teaches_a_shot() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        PlayerPrefsController.LoadPrefsLocal(setLoaded: false);
        (int Step, bool Locked)[] cases = [(73, true), (74, false), (144, false), (145, true), (150, true), (157, true), (158, false), (180, false), (181, true)];
        // The cases sit on the edges of the locked steps: 73 is locked and 74 open, 145 to 157 are
        // locked between the open 144 and 158, and 181 is locked after the open 180.
        foreach (var (step, locked) in cases)
        {
            TutorialManager.step = (TutorialStep)step;
            var popup = (IngameOptionsPopup)PopupManager.Instance.NewPopup(PopupType.IngameOptions)!.Finish();
            var endHunt = popup.buttons[0];
            if (endHunt.tutorialLocked != locked) throw new Exception($"at step {step} the end-hunt button is {(endHunt.tutorialLocked ? "locked" : "open")}");
            // The lock must also stop the click, so CanClick has to be the opposite of locked.
            if (endHunt.CanClick() == locked) throw new Exception($"at step {step} the end-hunt button answers a click wrongly");
            popup.Close();
            Headless.Steps(1);
        }
    });

    [Fact]
    public void The_pause_says_how_to_go_on_with_the_key_that_pauses_now_and_its_resume_button_closes_it() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        PlayerPrefsController.LoadPrefsLocal(setLoaded: false);
        TutorialManager.step = TutorialStep.TutorialFinished;
        foreach (var (key, name) in new[] { (Farlane.Engine.Input.Key.Escape, "ESC"), (Farlane.Engine.Input.Key.P, "P") })
        {
            // The first argument names the control by its default key and the second is the key
            // that now triggers it, so the second round moves pausing to P.
            Farlane.Engine.Input.KeyBindings.Bind(Farlane.Engine.Input.Key.Escape, key);
            var popup = (IngameOptionsPopup)PopupManager.Instance.NewPopup(PopupType.IngameOptions)!.Finish();
            Assert.Equal($"Press {name} or Resume to go on with the hunt.", popup.resumeHint!.GetText());
            var resume = popup.buttons[1];
            Assert.Equal("Resume", resume.labelDisplay!.GetText(), ignoreCase: true);
            resume.Click();
            Headless.Steps(30);
            Assert.False(PopupManager.Instance.HasActivePopups(), "Resume left the pause up");
        }
    });
}
