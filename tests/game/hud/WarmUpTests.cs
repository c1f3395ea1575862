using System.Numerics;
using Farlane.Data;
using Farlane.Enemies;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.KillcamQte;
using Farlane.Missions;
using Farlane.Profile;
using Farlane.Tests.Game.Missions;
using Farlane.Tests.Game.Profile;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Hud;

public class WarmUpTests
{
    /// <summary>
    /// The mission's start draws the scene twice before it reports ready: from the warm-up pose, with the scope up
    /// and the hunter of the cuts shown, then ten metres ahead of the HUD; play then starts with both put away.
    /// </summary>
    [Fact]
    public void The_mission_start_warms_the_scene_up_through_the_scope_with_the_hunter_shown_and_puts_both_away_before_it_is_ready() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        ProfileGame.Start();
        PlayerData.selectedMissionGameData = MissionPlay.Story(MissionModes.Mission, "Any", 1);
        var (hud, rifle, _) = HudFixture.Make();
        rifle.SceneObject.Destroy();                             // no rifle: the mission loads none
        Farlane.Weapons.Weapon.instance = null;
        hud.Transform.Position = new Vector3(0f, 0f, 100f);
        var pose = new SceneObject("warm-up pose").Transform;
        pose.Position = new Vector3(5f, 2f, 7f);
        hud.preRenderPos = pose;
        var hero = new SceneObject("hunter").Add(new HeroAim());
        var body = hero.SceneObject.Add(new MeshRenderer { Enabled = false });
        hero.renderers.Add(body);
        new SceneObject("spawns").AddComponent<SpawnController>();
        var rig = new SceneObject("mission");
        var game = rig.Add(new GameController { inGameHeroModel = hero });
        rig.Add(new MissionInitializer { inGameController = game, progressController = rig.Add(new MissionProgressController()), gameGUI = hud });

        var loader = AssetGPULoader.Instance.Transform;
        var seen = new List<(Vector3 From, bool Scope, bool Hero)>();
        for (var i = 0; i < 60 && MissionInitializer.instance is not { Ready: true }; i++)
        {
            Headless.Steps(1);
            if (seen.Count == 0 || seen[^1].From != loader.Position) seen.Add((loader.Position, hud.isScopeActive, body.Enabled));
        }
        Assert.True(MissionInitializer.instance is { Ready: true }, "the mission's start finished");
        Assert.Contains((pose.Position, true, true), seen);
        Assert.Equal(hud.Transform.Position + new Vector3(0f, 0f, 10f), loader.Position);
        Assert.False(hud.isScopeActive);
        Assert.False(body.Enabled);
    });
}
