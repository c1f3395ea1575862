using System.Collections;
using Farlane.Content.Startup;
using Farlane.Data;
using Farlane.Engine;
using Farlane.Engine.Scene;
using Farlane.Engine.Storage;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Profile;
using Farlane.Weapons;

namespace Farlane.Dev;

/// <summary>
/// Brings a hunt up as a player would reach it, for the views of play and of its end: a returning player's game
/// starts, a mission loads through its loading screen (a boss's after its tap and its intro), the hunt starts, and then
/// the view's own moment is set.
/// </summary>
sealed class HuntDirector : Component
{

    public MissionModes mode = MissionModes.Mission;
    public int missionId = 1;
    public Action? inHunt;
    /// <summary>Stay on the loading screen once the mission scene has started.</summary>
    public bool stayOnLoader;

    /// <summary>Starts the way to the hunt; <paramref name="inHunt"/> runs once play is on.</summary>
    public static void Run(MissionModes mode, int missionId, Action inHunt) => Start(mode, missionId, inHunt, stayOnLoader: false);

    /// <summary>Loads the mission and stops on its loading screen, ready for the tap.</summary>
    public static void Load(MissionModes mode, int missionId) => Start(mode, missionId, null, stayOnLoader: true);

    static void Start(MissionModes mode, int missionId, Action? inHunt, bool stayOnLoader)
    {
        Prefs.Store.SetString(PlayerPrefsController.fullPrefsName, $"{{\"rank\":1,\"tutorialProgress\":{{\"step\":{(int)TutorialStep.MainTutorialFinished}}}}}");
        Prefs.Store.Save();
        var o = new SceneObject("hunt director");
        o.KeepAcrossScenes();
        var director = o.Add(new HuntDirector { mode = mode, missionId = missionId, inHunt = inHunt, stayOnLoader = stayOnLoader });
        director.StartRoutine(director.Direct());
    }

    IEnumerator Direct()
    {
        Scenes.LoadAsync(BootScene.Name);
        while (Scenes.FindFirst<MainLoader>()?.Finished != true) yield return null;
        FirstRifle.Equip();
        App.DeveloperMode = true;
        DeveloperStart.Play(mode, missionId);
        while (MissionInitializer.instance is not { Ready: true }) yield return null;
        if (stayOnLoader) yield break;
        while (BaseLoader.instance is MapLoader loader && loader.loaderCanvas is { Alpha: > 0f }) yield return null;
        if (BaseLoader.instance is MapLoader map) map.StartHunt();
        // A boss's loading screen waits for the tap, and its intro runs before play.
        if (BaseLoader.instance is BossMapLoader boss)
        {
            while (!boss.canProceed) yield return null;
            boss.Play();
        }
        while (GameStatusHolder.gameStatus != GameStatus.Ingame || !GameController.inGameControlActive) yield return null;
        inHunt?.Invoke();
    }
}
