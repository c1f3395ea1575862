using Farlane.Content.Mission;
using Farlane.Content.Startup;
using Farlane.Data;
using Farlane.Engine;
using Farlane.Engine.Scene;
using Farlane.Engine.Storage;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Profile;

namespace Farlane.Dev;

/// <summary>
/// The first hunt as a player plays it: a returning player's game starts, the developer start loads a story mission
/// on the harbour through its loading screen, and the player starts the hunt from the mission window.
/// </summary>
static class FirstShotScenario
{
    const float StartUpSeconds = 30f;
    const float MapSeconds = 60f;
    const int StoryMission = 1;

    [Registers]
    static void Register()
    {
        Scenarios.Register(new Scenario("first-shot", "loads a story mission on the harbour and starts the hunt from its mission window")
            .Prepare("a profile past the tutorial", PrepareProfile)
            .Prepare("start the game", static () => Scenes.LoadAsync(BootScene.Name))
            .WaitUntil("start-up reaches its scene change", static () => Scenes.FindFirst<MainLoader>()?.Finished == true, StartUpSeconds)
            .Prepare("start story mission 1 as a developer", static () =>
            {
                App.DeveloperMode = true;
                DeveloperStart.Play(MissionModes.Mission, StoryMission);
            })
            .WaitUntil("the harbour's mission is ready behind its window", MissionReady, MapSeconds, Describe)
            .WaitUntil("the loading screen has uncovered the map", static () => BaseLoader.instance is MapLoader { loaderCanvas.Alpha: 0f }, 5f, Describe)
            .Click(LoaderScreens.HuntButtonName)
            .WaitUntil("the hunt is on", static () => GameStatusHolder.gameStatus == GameStatus.Ingame && GameController.inGameControlActive, 5f, Describe)
            .Expect("the loading screen is gone", static () => !BaseLoader.instance.IsAlive, Describe));
    }

    static void PrepareProfile()
    {
        Prefs.Store.SetString(PlayerPrefsController.fullPrefsName, $"{{\"tutorialProgress\":{{\"step\":{(int)TutorialStep.MainTutorialFinished}}}}}");
        Prefs.Store.Save();
    }

    static bool MissionReady() => Scenes.Active.Name == Global.GetMapName(1) && MissionInitializer.instance is { Ready: true, thisMission.id: StoryMission };

    static string Describe() =>
        $"scene {Scenes.Active.Name}, status {GameStatusHolder.gameStatus}, ready {MissionInitializer.instance?.Ready}, loader {BaseLoader.instance?.GetType().Name ?? "none"}, control {GameController.inGameControlActive}";
}
