/*
 * Checks a gun's preview model: where its scope mounts, when its muzzle and duel particles exist
 * and play, and how a skipped delivery holds the menu. The tests that need a model make it from a
 * PostGameWeapon template after a boot with content. The results depend on shared state, chiefly
 * GameStatusHolder.gameStatus, the current mission and Global.animationCounter, so that state is
 * set before the gun is called.
 */
using System.Numerics;
using Farlane.Data;
using Farlane.Engine;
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
        // The levels lie on both sides of the two changes, from 4 to 5 and from 5 to 6, where an
        // off-by-one would show.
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
        // The same scope is asked for again with only the game status changed: the object must be
        // reused, not mounted twice, and its visibility must follow the new status.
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
        // The flash object itself stays on the barrel and its parts are switched on and off, so
        // playing and stopping work on the one object made by PrepareParticles.
        foreach (var part in flash.Transform.Children) Assert.False(part.SceneObject.ActiveSelf);
        gun.PlayKillCamMuzzle();
        Assert.True(flash.Transform.Find("Flame")!.SceneObject.ActiveSelf);
        gun.StopKillCamParticles();
        foreach (var part in flash.Transform.Children) Assert.False(part.SceneObject.ActiveSelf);

        // Unlike the kill-cam flash, this effect is already playing when it is handed back.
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
            // The mission is set before the gun is made, and a new gun is made for each case, so
            // its particles are prepared for that mission alone.
            start.thisMission = mission;
            var gun = Templates.Instantiate("PostGameWeapon14").Require<GunPreview>();
            gun.PrepareParticles();
            Assert.NotNull(gun.killCamMuzzle);
            // In the story mission qteParticles is null, and the null-conditional access passes
            // that null on to match the first case's expected value.
            Assert.Equal(expected, gun.qteParticles?.SceneObject.Name);
        }
    });

    /// <summary>
    /// A skipped delivery's reveal holds the menu for its second and a half and lets go of that hold once, whether the
    /// model has its clips or not: a second release would free a hold another animation still had.
    /// </summary>
    [Fact]
    public void A_skipped_delivery_turns_the_gun_side_on_and_lets_go_of_only_its_own_hold_of_the_menu() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        Farlane.Tests.Game.Profile.ProfileGame.LoadGunTables();
        Farlane.Profile.PlayerPrefsController.LoadPrefs();
        GameStatusHolder.gameStatus = GameStatus.Postgame;
        GunUpgradeHelper.animationActive = true;
        foreach (var withClips in new[] { true, false })
        {
            var gun = Templates.Instantiate("PostGameWeapon7").Require<GunPreview>();
            if (withClips) gun.upgradeAnim = gun.SceneObject.Add(new UpgradeAnim());
            // A count of 1 stands for a hold that another animation already has. A count of 2 then
            // means the reveal added its own, and 1 afterwards that it took back just that one.
            Global.animationCounter = 1;
            var start = Time.Now;
            gun.RunImportSkipAnim(null);
            var forward = Vector3.Transform(Vector3.UnitZ, gun.Transform.LocalRotation);
            // Local forward has gone from +Z to -X, a quarter turn about the vertical, which shows
            // the gun side on.
            Assert.Equal(-1f, forward.X, 3);
            while (Time.Now < start + 0.75) Headless.Steps(1);
            Assert.Equal(2, Global.animationCounter);
            while (Time.Now < start + 1.75) Headless.Steps(1);
            // By 1.75 s the hold of 1.5 s is over; a second release would leave 0 here.
            Assert.Equal(1, Global.animationCounter);
            gun.SceneObject.Destroy();
        }
    });
}
