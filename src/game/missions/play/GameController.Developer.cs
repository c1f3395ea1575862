using Farlane.Data;
using Farlane.Engine.Scene;

namespace Farlane.Missions;

public sealed partial class GameController
{
    public void PlayDebug() => DebugStart();

    /// <summary>
    /// Plays the map scene on its own, with no loading screen: the first call loads the mission's map if another scene
    /// is up; once on it, the mission restarts and play begins at once.
    /// </summary>
    public static void DebugStart()
    {
        if (thisMission is not { } mission) return;
        var scene = Global.GetMapName(mission.mapGroupID);
        if (scene.Length == 0) scene = DeveloperStart.UnderwaterScene;
        if (Scenes.Active.Name != scene)
        {
            Scenes.LoadAsync(scene);
            return;
        }
        if (!instance.IsAlive) return;
        MissionInitializer.instance?.SwitchToPreGameRestart();
        instance!.EnableControl();
        instance.SwitchToGameGUI();
        inGameControlActive = true;
        if (instance.killCamManager is { IsAlive: true } killCam)
        {
            if (killCam.inGameHero.IsAlive) killCam.inGameHero!.HideHero();
            killCam.TryDisableKillCam();
        }
        Farlane.HudMenus.GUIController.instance?.SceneObject.SetActive(true);
        Farlane.Weapons.Weapon.instance?.SceneObject.SetActive(true);
        // The enemies stand posed for the loading screen's showcase; this start has none, so they set off at once.
        if (Farlane.Enemies.SpawnController.instance is { IsAlive: true } registry) registry.DisableShowcase();
    }
}
