using Farlane.Data;
using Farlane.HudMenus;
using Farlane.Profile;

namespace Farlane.Tests.Game.Economy;

/// <summary>The start-up a shop or offer test needs: a profile past the tutorial and the timers, over its own small tables.</summary>
static class EconomyGame
{
    public static void Start()
    {
        Global.Init();
        PlayerPrefsController.Init();
        PlayerPrefsController.LoadPrefs();
        PlayerPrefsController.Prefs.tutorialProgress.step = TutorialStep.MainTutorialFinished;
        TutorialManager.Init();
        Global.dataLoaded = true;
        GameTimers.Instance.Init();
    }
}
