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
        instance!.killCamManager?.TryDisableKillCam();
        MissionInitializer.instance?.SwitchToPreGameRestart();
        instance.EnableControl();
        instance.SwitchToGameGUI();
        inGameControlActive = true;
    }
}
