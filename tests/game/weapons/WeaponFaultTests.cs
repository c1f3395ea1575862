/*
 * Covers the edges of a rifle's life: restarts, removal, a zoom range without width, a missing
 * scope model and the kill-cam distance. Most facts get a loaded rifle from RifleRange, disturb
 * it, and then compare its ammunition, zoom or registrations with fixed numbers. Those that depend
 * on time step the simulation in between.
 */
using Farlane.Engine;
using Farlane.Profile;
using Farlane.Tests.Support;
using Farlane.Weapons;
using Xunit;

namespace Farlane.Tests.Game.Weapons;

public class WeaponFaultTests
{
    [Fact]
    public void Restarts_keep_the_rifle_registered_once_and_its_removal_unregisters_it() => Isolated.Run(() =>
    {
        var weapon = RifleRange.Rifle(magazine: 3);
        // Counts by reference, so the same rifle registered twice gives 2 and another object never
        // counts.
        static int Registrations(Weapon w) => ResetHandler.resetObject.FindAll(item => ReferenceEquals(item, w)).Count;
        Assert.Equal(1, Registrations(weapon));
        for (var restart = 0; restart < 3; restart++)
        {
            // Time runs on after each restart, so a registration made a little later would be
            // counted too.
            ResetHandler.ResetAll();
            RifleRange.Seconds(0.2f);
        }
        Assert.Equal(1, Registrations(weapon));
        weapon.SceneObject.Destroy();
        RifleRange.Seconds(0.1f);
        Assert.Equal(0, Registrations(weapon));
    });

    [Fact]
    public void A_restart_gives_back_a_full_magazine_and_the_lowest_zoom() => Isolated.Run(() =>
    {
        var weapon = RifleRange.Rifle(magazine: 3);
        RifleRange.StepUntil("ready", () => weapon.CanShoot(), 3f);
        // One round goes, leaving 2 of 3, and the zoom is turned, so the restart has something to
        // undo.
        weapon.TryShoot();
        weapon.ZoomDelta(1.5f);
        ResetHandler.ResetAll();
        Assert.Equal(3, weapon.AmmoLeftInMagazine);
        Assert.Equal(2f, weapon.CurrentZoom);
        RifleRange.StepUntil("idle", () => weapon.IsInState(Weapon.WeaponState.Idle) && weapon.MachineState() == WeaponAnimation.Idle, 1f);
    });

    [Theory]
    [InlineData(13.00f, false)]
    [InlineData(13.01f, true)]
    [InlineData(4f, false)]
    [InlineData(250f, true)]
    public void Only_a_kill_beyond_13_metres_plays_the_kill_cam(float distance, bool killCam) =>
        Assert.Equal(killCam, Weapon.IsKillCamDistance(distance));

    [Fact]
    public void A_rifle_that_cannot_zoom_past_the_lowest_level_reads_as_fully_out() => Isolated.Run(() =>
    {
        // Top and lowest zoom are both 2, so a plain share of the range would be 0 / 0; the
        // expected reading is 1.
        var weapon = RifleRange.Rifle(magazine: 3, maxZoom: 2f);
        Assert.Equal(1f, weapon.zoomNormalized);
        Assert.True(weapon.ZoomWithJoystick(0.5f), "a zoom past the top is held at the bound");
        Assert.Equal(2f, weapon.CurrentZoom);
        Assert.Equal(1f, weapon.zoomNormalized);
    });

    [Fact]
    public void A_scope_id_without_a_model_is_reported_and_the_rifle_still_comes_into_play() => Isolated.Run(() =>
    {
        var controller = RifleRange.Controller();
        // Takes out what was logged so far, so that the count below belongs to the load alone.
        Log.TakeErrors();
        var weapon = RifleRange.Load(controller, RifleRange.Stats(magazine: 3, scopeId: 99));
        var (count, first) = Log.TakeErrors();
        Assert.Equal(1, count);
        Assert.Contains("Scope99/Scope", first);
        Assert.Null(weapon.weaponShootHelper!.scope);
        // With no scope mounted this call must still get through without throwing.
        weapon.weaponShootHelper.ChangeScopeState(true);
        RifleRange.StepUntil("ready", () => weapon.CanShoot(), 3f);
        weapon.TryShoot();
        Assert.Equal(2, weapon.AmmoLeftInMagazine);
    });

    [Fact]
    public void The_scope_of_the_gun_is_mounted_on_its_slot_and_its_glass_follows_the_blur() => Isolated.Run(() =>
    {
        var weapon = RifleRange.Rifle(magazine: 3);
        var helper = weapon.weaponShootHelper!;
        Assert.NotNull(helper.scope);
        Assert.Same(helper.scopePivot[0], helper.currentScope!.Transform.Parent);
        helper.ChangeScopeState(true);
        Assert.True(helper.scope!.fakeGlass!.ActiveSelf);
        helper.SetScope(0, 1);
        // Choosing a scope again must leave the helper's component and its mounted object pointing
        // at the same scope.
        Assert.Same(helper.scope, helper.currentScope.GetComponent<Scope>());
    });
}
