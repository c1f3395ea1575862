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
        foreach (var (step, locked) in cases)
        {
            TutorialManager.step = (TutorialStep)step;
            var popup = (IngameOptionsPopup)PopupManager.Instance.NewPopup(PopupType.IngameOptions)!.Finish();
            var endHunt = popup.buttons[0];
            if (endHunt.tutorialLocked != locked) throw new Exception($"at step {step} the end-hunt button is {(endHunt.tutorialLocked ? "locked" : "open")}");
            if (endHunt.CanClick() == locked) throw new Exception($"at step {step} the end-hunt button answers a click wrongly");
            popup.Close();
            Headless.Steps(1);
        }
    });
}
