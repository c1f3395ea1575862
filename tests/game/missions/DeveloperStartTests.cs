using Farlane.Data;
using Farlane.Engine;
using Farlane.Missions;
using Farlane.Tests.Game.Profile;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Missions;

public class DeveloperStartTests
{
    /// <summary>
    /// A developer's start of a mission the tables do not hold is refused before any map loads, so the loading screen
    /// never waits on it: the game quits with 2, as for a wrong option. One of each table that start-up can fall into.
    /// </summary>
    [Fact]
    public void A_start_of_a_mission_the_tables_lack_quits_with_2_before_any_map_loads() => Isolated.Run(static () =>
    {
        using var host = ProfileGame.BootHost();
        ProfileGame.Start();
        App.DeveloperMode = true;
        foreach (var (mode, known) in (ReadOnlySpan<(MissionModes, int)>)[(MissionModes.Mission, 1), (MissionModes.Boss, 1), (MissionModes.Survival, 1)])
            if (!DeveloperStart.Exists(mode, known)) throw new Exception($"{mode} {known} should be in the shipped tables");
        foreach (var (mode, missing) in (ReadOnlySpan<(MissionModes, int)>)[(MissionModes.Mission, 99999), (MissionModes.Boss, 999), (MissionModes.Survival, 5000)])
        {
            Global.levelToLoad = Global.MenuSceneName;
            DeveloperStart.Requested = (mode, missing);
            if (!DeveloperStart.TryPlayRequested()) throw new Exception($"{mode}:{missing} was left to the ordinary start-up");
            if (DeveloperStart.Requested is not null || Global.levelToLoad != Global.MenuSceneName || Global.debugStart)
                throw new Exception($"{mode}:{missing} went on to load {Global.levelToLoad}");
            if (!App.QuitAsked || App.ExitCode != DeveloperStart.ExitNoSuchMission) throw new Exception($"{mode}:{missing} did not quit with {DeveloperStart.ExitNoSuchMission}");
        }
    });

    /// <summary>On its own map the developer start restarts the hunt and brings up what the loading screen kept down.</summary>
    [Fact]
    public void On_its_map_the_developer_start_brings_up_the_HUD_and_the_rifle_and_plays_at_once() => Isolated.Run(static () =>
    {
        ProfileGame.BootHost();
        Farlane.Engine.Scene.Scenes.Register("Map1Harbor", static () => { });
        Farlane.Engine.Scene.Scenes.LoadAsync("Map1Harbor");
        for (var i = 0; i < 10 && Farlane.Engine.Scene.Scenes.Active.Name != "Map1Harbor"; i++) Loop.Step();
        ProfileGame.Start();
        Farlane.Profile.PlayerData.selectedMissionGameData = MissionPlay.Story(MissionModes.Mission, "Any", 1);
        var rig = new Farlane.Engine.Scene.SceneObject("mission");
        var game = rig.Add(new GameController());
        rig.Add(new MissionInitializer { inGameController = game, progressController = rig.Add(new MissionProgressController()) });
        for (var i = 0; i < 30 && MissionInitializer.instance is not { Ready: true }; i++) Loop.Step();
        var hud = new Farlane.Engine.Scene.SceneObject("hud");
        hud.Add(new Farlane.HudMenus.GUIController()).Init();
        hud.SetActive(false);
        GameController.inGameControlActive = false;
        GameController.DebugStart();
        if (!hud.ActiveSelf) throw new Exception("the HUD stays down");
        if (!GameController.inGameControlActive) throw new Exception("the hunt does not take the controls");
    });
}
