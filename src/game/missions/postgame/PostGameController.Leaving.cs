using System.Collections;
using Farlane.Data;
using Farlane.Engine.Routines;
using Farlane.HudMenus;
using Farlane.Profile;

namespace Farlane.Missions;

public sealed partial class PostGameController
{
    /// <summary>Seconds between the continue and the start of the load, for the music to change.</summary>
    public const float LeaveDelay = 0.1f;

    bool leaving;

    /// <summary>The continue control: only once the count has ended.</summary>
    public void TryGoToMenu()
    {
        if (animInProgress || GameStatusHolder.gameStatus != GameStatus.Postgame) return;
        StartLoadingMenu();
    }

    /// <summary>The upgrade option; the menu's way into the upgrades is not there yet, so it leads to the menu.</summary>
    public void GoToUpgrades() => TryGoToMenu();

    public void ForceMenuLoading()
    {
        forceMenuLoad = true;
        StartLoadingMenu();
    }

    /// <summary>Starts the way back once, however often the player clicks.</summary>
    public void StartLoadingMenu()
    {
        if (leaving) return;
        leaving = true;
        StartRoutine(TryGoToMenuC());
    }

    IEnumerator TryGoToMenuC()
    {
        yield return Wait.Seconds(LeaveDelay);
        Global.DecreaseAnimationCounter(nameof(PostGameController));
        if (TutorialManager.CurrentStep(TutorialStep.TutorialStarted))
        {
            GameController.instance?.PlayFirstHuntAgain();
            yield break;
        }
        GameController.instance?.GoToMenu();
        if (!TutorialManager.CurrentStep(TutorialStep.GoToMainMenu)) yield break;
        TutorialManager.ChangeStep(TutorialStep.ShowDailyReward);
        MenuFlowTrigger.forcePane = Core.PaneType.Main;
        PlayerData.Save();
    }
}
