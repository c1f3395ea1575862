/*
 * Plays a loaded rifle against the instantiated HUD and camera rig to check how the scope's lens,
 * its glass and the blend ring work together. The tests first call RifleRange.Controller, which
 * boots the stage, then initialise the rig, and load the rifle last. From there they drive the
 * weapon through Zoom, SetScope or the rig's kill cam calls and step the loop until the weapon's
 * own flags report the stage they need.
 */
using Farlane.Content.Hud;
using Farlane.Content.Player;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Tests.Support;
using Farlane.Weapons;
using Xunit;
using static Farlane.Weapons.Weapon.WeaponState;

namespace Farlane.Tests.Game.Weapons;

/// <summary>The rifle's scope in a hunt's rig: the HUD's blend ring rides on its lens, and the lens shows the scope picture.</summary>
public class ScopeLensTests
{
    [Fact]
    public void The_mounted_scope_gives_the_ring_its_lens_and_shows_the_rigs_scope_picture_which_the_ring_follows_up_to_the_eye() => Isolated.Run(static () =>
    {
        var controller = RifleRange.Controller();
        var hud = Templates.Instantiate(HudTemplates.Root).GetComponentInChildren<GameGUI>()!;
        hud.Init();
        var rig = Templates.Instantiate(CameraRigTemplates.CameraRig).Require<CameraHolder>();
        rig.Init();
        var weapon = RifleRange.Load(controller, RifleRange.Stats(magazine: 5));
        // LateInit runs once the rifle and its scope exist; the ring's targets are read only after
        // it.
        hud.LateInit();
        var scope = weapon.weaponShootHelper!.scope!;
        var ring = hud.scopeBlendFollow!;

        Assert.Same(scope.fakeGlass!.Transform, ring.target);
        Assert.Same(scope.addonTop, ring.targetTopPos);
        Assert.NotNull(rig.fakeScopeRT);
        Assert.Same(rig.fakeScopeRT, scope.fakeScopeRenderer!.Material!.GetTexture("_MainTex"));
        // The lens lays the whole picture across its disc, untinted: neither a strip of it nor the glass's dark colour.
        var lens = ((MeshRenderer)scope.fakeScopeRenderer).Mesh!;
        Assert.All(lens.Colors, c => Assert.Equal(Color.White, c));
        Assert.Equal(0f, lens.Uv0.Min(uv => uv.X), 2);
        Assert.Equal(1f, lens.Uv0.Max(uv => uv.X), 2);
        Assert.Equal(0f, lens.Uv0.Min(uv => uv.Y), 2);
        Assert.Equal(1f, lens.Uv0.Max(uv => uv.Y), 2);

        RifleRange.StepUntil("ready", () => weapon.CanShoot(), 3f);
        // The resting place is taken before the zoom, so the later inequality proves that
        // following the lens moved the ring.
        var rest = ring.Transform.LocalPosition;
        weapon.Zoom();
        RifleRange.StepUntil("the ring takes the lens", () => ring.follow, 3f);
        Headless.Steps(1);
        Assert.NotEqual(rest, ring.Transform.LocalPosition);
        Assert.True(ring.innerRadius > 0f, "the ring's clear circle takes the lens's size on the screen");
        // The state alone is not enough: action must have ended too, so the scope is swapped on a
        // rifle that has finished raising.
        RifleRange.StepUntil("zoomed", () => weapon.IsInState(Zoomed) && !weapon.action, 3f);

        // A second mount of the same scope keeps what the first set up; a new scope hands the ring its own lens.
        weapon.weaponShootHelper.SetScope(0, RifleRange.Stats(magazine: 5).scopeID);
        Assert.Same(scope.fakeGlass.Transform, ring.target);
        // Takes the first shipped scope id that differs from the mounted one; First throws if the
        // list holds no other.
        var other = Farlane.Content.Guns.GunRifles.ScopeIds.First(id => id != weapon.weaponShootHelper.currentScopeID);
        weapon.weaponShootHelper.SetScope(0, other);
        var mounted = weapon.weaponShootHelper.scope!;
        Assert.NotSame(scope, mounted);
        Assert.Same(mounted.fakeGlass!.Transform, ring.target);
        Assert.Same(rig.fakeScopeRT, mounted.fakeScopeRenderer!.Material!.GetTexture("_MainTex"));
    });

    [Fact]
    public void The_end_of_a_kill_cam_brings_the_eye_back_and_takes_the_scopes_blur_and_glass_away() => Isolated.Run(static () =>
    {
        var controller = RifleRange.Controller();
        var rig = Templates.Instantiate(CameraRigTemplates.CameraRig).Require<CameraHolder>();
        rig.Init();
        var weapon = RifleRange.Load(controller, RifleRange.Stats(magazine: 5));
        var glass = weapon.weaponShootHelper!.scope!.fakeGlass!;
        rig.KillCamStarted();
        glass.SetActive(true);
        // The glass and both flags are switched on by hand to stand for a zoom cut short by the
        // kill cam. Without this the checks after KillEnded could pass with nothing having been
        // cleared.
        weapon.isZooming = weapon.action = true;

        rig.KillEnded();
        Assert.True(rig.GetFPSCam()!.Enabled);
        Assert.False(glass.ActiveSelf);
        Assert.False(weapon.isZooming || weapon.action);
    });
    [Fact]
    public void Lowering_the_scope_lays_the_glass_on_the_lens_to_fade_it_out_though_a_blur_was_ended_while_it_was_up() => Isolated.Run(static () =>
    {
        var controller = RifleRange.Controller();
        var rig = Templates.Instantiate(CameraRigTemplates.CameraRig).Require<CameraHolder>();
        rig.Init();
        var weapon = RifleRange.Load(controller, RifleRange.Stats(magazine: 5));
        var glass = weapon.weaponShootHelper!.scope!.fakeGlass!;
        RifleRange.StepUntil("ready", () => weapon.CanShoot(), 3f);
        weapon.Zoom();
        RifleRange.StepUntil("zoomed", () => weapon.IsInState(Zoomed) && !weapon.action, 3f);
        // Hides the glass while the scope is still up, so when it shows again below, the lowering
        // must have switched it on.
        weapon.DisableBlur();
        Assert.False(glass.ActiveSelf);

        // The same call that raised the scope lowers it when it is up.
        weapon.Zoom();
        // Waits for isZooming to come on before waiting for it to go off; otherwise the second
        // wait could pass before the lowering had begun.
        RifleRange.StepUntil("the blur out", () => weapon.isZooming, 3f);
        Assert.True(glass.ActiveSelf);
        RifleRange.StepUntil("lowered", () => !weapon.isZooming, 3f);
        Assert.False(glass.ActiveSelf);
    });
}
