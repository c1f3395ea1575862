using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Missions;
using Farlane.Tests.Support;
using Farlane.Weapons;
using Xunit;

namespace Farlane.Tests.Game.Weapons;

public class GunPreviewTests
{
    [Fact]
    public void Scope_levels_below_5_mount_on_slot_0_level_5_on_slot_1_and_higher_on_slot_2()
    {
        foreach (var (level, slot) in new[] { (0, 0), (1, 0), (4, 0), (5, 1), (6, 2), (7, 2) }) Assert.Equal(slot, GunController.GetScopeSlot(level));
    }

    [Fact]
    public void A_scope_is_mounted_on_its_slot_once_and_hidden_in_a_mission() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        GameStatusHolder.gameStatus = GameStatus.Postgame;
        GunUpgradeHelper.animationActive = true;   // keeps the model from reading a profile that no test loaded
        var gun = Templates.Instantiate("PostGameWeapon7").Require<GunPreview>();
        gun.SetScope(7, 1);
        var first = gun.currentScope!;
        Assert.True(first.ActiveSelf);
        Assert.True(first.Transform.IsChildOf(gun.scopeSlots[1]));
        Assert.Equal(GunPreview.playerLayer, first.Transform.GetChild(0).SceneObject.Layer);
        Assert.False(gun.scope!.fakeGlass!.ActiveSelf);

        GameStatusHolder.gameStatus = GameStatus.Ingame;
        gun.SetScope(7, 1);
        Assert.Same(first, gun.currentScope);
        Assert.False(first.ActiveSelf);
    });

    [Fact]
    public void The_kill_cam_muzzle_waits_dark_at_the_barrel_and_the_qte_particles_play_on_demand() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        GunUpgradeHelper.animationActive = true;
        var gun = Templates.Instantiate("PostGameWeapon14").Require<GunPreview>();
        gun.PrepareParticles();
        var flash = gun.killCamMuzzle!;
        Assert.Same(gun.barrelEnd, flash.Transform.Parent);
        foreach (var part in flash.Transform.Children) Assert.False(part.SceneObject.ActiveSelf);
        gun.PlayKillCamMuzzle();
        Assert.True(flash.Transform.Find("Flame")!.SceneObject.ActiveSelf);
        gun.StopKillCamParticles();
        foreach (var part in flash.Transform.Children) Assert.False(part.SceneObject.ActiveSelf);

        var qte = gun.SpawnQTEParticles()!;
        Assert.True(qte.Require<ParticleSystem>().IsPlaying);
        Assert.Equal(GunPreview.MuzzleFlashQteTemplate, qte.Name);
    });

    /// <summary>In a mission the duel's muzzle particles are made only where a hunter can start a duel, as bubbles under water.</summary>
    [Fact]
    public void The_qte_particles_wait_at_the_barrel_only_in_a_hunt_with_hunters_and_bubble_under_water() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        GunUpgradeHelper.animationActive = true;
        var start = new SceneObject("mission").Add(new MissionInitializer());
        foreach (var (mission, expected) in new (GameMissionData, string?)[]
        {
            (new GameMissionData(new Mission { type = MissionModes.Mission }, MissionModes.Mission), null),
            (new GameMissionData(new SurvivalMission { type = MissionModes.Survival }, MissionModes.Survival), GunPreview.MuzzleFlashQteTemplate),
            (new GameMissionData(new SurvivalMission { type = MissionModes.Survival }, MissionModes.Survival) { levelID = GameMissionData.UnderwaterLevel }, GunPreview.MuzzleFlashQteUnderwaterTemplate),
        })
        {
            start.thisMission = mission;
            var gun = Templates.Instantiate("PostGameWeapon14").Require<GunPreview>();
            gun.PrepareParticles();
            Assert.NotNull(gun.killCamMuzzle);
            Assert.Equal(expected, gun.qteParticles?.SceneObject.Name);
        }
    });
}
