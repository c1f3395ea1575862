/*
 * Checks how the player's cameras and rifle respond to aiming, shots, falling bodies and kill
 * cams. The shake tests set constant curves and known amplitudes, trigger the event and read the
 * offset left on a transform, so the expected numbers are plain products. Several entry points are
 * static, so the component that answers them has to exist before they are called. Headless.Steps
 * runs frames at 60 to the second where a change arrives or ends with time.
 */
using System.Numerics;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Farlane.Weapons;
using Xunit;

namespace Farlane.Tests.Game.Weapons;

public class CameraRigTests
{
    [Fact]
    public void A_scope_follower_listens_to_the_aim_only_while_it_exists() => Isolated.Run(() =>
    {
        HuntBoot.Boot();
        var scope = new SceneObject("scope picture");
        var follow = scope.AddComponent<Follow>();
        Assert.True(Follow.HasListeners);
        Follow.AimMoved(new Vector2(1f, 0f));
        Assert.True(follow.virtualAimPos.X < 0f);

        scope.Destroy();
        // One frame runs so that the destruction has taken effect before the listeners are
        // checked. The last call then shows that an aim move with nobody listening does not throw.
        Headless.Steps(1);
        Assert.False(Follow.HasListeners);
        Follow.AimMoved(new Vector2(1f, 0f));
    });

    [Fact]
    public void A_shot_kicks_with_its_own_gun_pair_and_gun_15_borrows_13s() => Isolated.Run(() =>
    {
        HuntBoot.Boot();
        var shake = new SceneObject("shake").AddComponent<ShakeFPSCamera>();
        for (var id = 1; id <= 14; id++) shake.shotAmplitudes[id - 1] = (id, id * 10f);
        // Pairs sit at index id - 1, so gun 14 gives (14, 140). Gun 15 takes gun 13's (13, 130),
        // while 0 and 16 fall back to the first pair, (1, 10).
        foreach (var (gun, pair) in new[] { (2, 2f), (14, 14f), (15, 13f), (1, 1f), (0, 1f), (16, 1f) })
            Assert.Equal((pair, pair * 10f), shake.ShotPair(gun));
    });

    [Fact]
    public void A_shot_kicks_with_the_pair_of_the_rifle_in_the_hands_though_a_daily_hunts_rifle_is_not_the_profiles() => Isolated.Run(() =>
    {
        var controller = RifleRange.Controller();
        var shake = new SceneObject("shake").AddComponent<ShakeFPSCamera>();
        for (var id = 1; id <= 14; id++) shake.shotAmplitudes[id - 1] = (id, id);
        // The profile names gun 5 while the loaded rifle has RifleRange.GunId. Both numbers of a
        // pair equal the gun's id, so fov tells directly whose pair was taken.
        Farlane.Profile.PlayerData.equippedGun = new WeaponStats { gunID = 5 };
        RifleRange.Load(controller, RifleRange.Stats(magazine: 5));
        Assert.Equal(RifleRange.GunId, shake.fov);
    });

    [Fact]
    public void The_players_eye_takes_a_replacement_shader_by_its_tag_and_lets_it_go() => Isolated.Run(() =>
    {
        HuntBoot.Boot();
        var eye = new SceneObject("eye").AddComponent<Farlane.Engine.Rendering.Camera>();
        var rig = new SceneObject("rig").Add(new CameraHolder { fpsCloseDistanceCamera = eye });
        // Init comes first because the static calls below are given no camera and reach the eye
        // through this rig.
        rig.Init();
        var heat = Farlane.Content.Shaders.CameraEffectShaders.Heat;
        CameraHolder.EnableReplacementShader(heat);
        Assert.Equal((heat, "InfraType"), (eye.ReplacementShader, eye.ReplacementTag));
        CameraHolder.DisableReplacementShader();
        Assert.Null(eye.ReplacementShader);
    });

    [Fact]
    public void A_body_that_hits_the_ground_within_40_metres_shakes_the_rifle() => Isolated.Run(() =>
    {
        HuntBoot.Boot();
        var rifle = new SceneObject("rifle");
        var shake = new SceneObject("shake").AddComponent<ShakeFPSCamera>();
        shake.WeaponGM = rifle;
        shake.fovDeath = 1f;
        // Curves that are 1 throughout keep the kick away from zero at whatever moment the frame
        // samples them.
        shake.defaultCurveShootKillBigCamX = shake.defaultCurveShootKillBigCamY = Farlane.Engine.Maths.Curve.Constant(1f);
        Farlane.Enemies.EnemyDetect.lastboundsSize = 4f;
        var body = new SceneObject("fallen").AddComponent<Farlane.Enemies.EnemyEventReceiver>();

        Farlane.Enemies.EnemyDetect.lastHitDistance = 50f;
        body.ShakeDeath();
        Headless.Steps(1);
        Assert.Equal(Vector3.Zero, rifle.Transform.LocalPosition);

        Farlane.Enemies.EnemyDetect.lastHitDistance = 10f;
        body.ShakeDeath();
        Headless.Steps(1);
        Assert.NotEqual(Vector3.Zero, rifle.Transform.LocalPosition);
    });

    [Fact]
    public void The_kill_cams_orbit_jolts_when_it_finds_the_falling_enemy_and_is_let_go_after() => Isolated.Run(() =>
    {
        HuntBoot.Boot();
        var shake = new SceneObject("shake").AddComponent<ShakeFPSCamera>();
        // The jolt is the curve's value times fovKillCam: 2 x 0.3 = 0.6 on X and 2 x -0.2 = -0.4
        // on Y.
        shake.fovKillCam = 2f;
        shake.defaultCurveShootKillCamX = Farlane.Engine.Maths.Curve.Constant(0.3f);
        shake.defaultCurveShootKillCamY = Farlane.Engine.Maths.Curve.Constant(-0.2f);
        var orbit = new SceneObject("orbit").AddComponent<Farlane.KillcamQte.DinoCameraLook>();
        orbit.rotateSpeed = 0f;
        orbit.shake = new SceneObject("orbit shake", orbit.Transform).Transform;
        var enemy = new SceneObject("enemy");

        orbit.SetLookTarget(enemy.Transform);
        Headless.Steps(1);
        Assert.Equal(orbit.shake, shake.KillCam);
        Assert.Equal(new Vector3(0.6f, -0.4f, 0f), orbit.shake.LocalPosition);
        Headless.Steps(30); // past the jolt's 0.4 s
        Assert.Null(shake.KillCam);
    });

    [Fact]
    public void The_kill_cams_look_camera_taking_aim_jolts_its_lens_for_the_kill_shake_time_and_only_while_the_shake_is_on() => Isolated.Run(() =>
    {
        HuntBoot.Boot();
        var shake = new SceneObject("shake").AddComponent<ShakeFPSCamera>();
        shake.fovKillCam = 0.5f;
        shake.defaultCurveShootKillCamX = Farlane.Engine.Maths.Curve.Constant(1f);
        shake.defaultCurveShootKillCamY = Farlane.Engine.Maths.Curve.Constant(2f);
        var orbit = new SceneObject("orbit");
        var lens = new SceneObject("lens", orbit.Transform).Transform;
        var look = orbit.Add(new Farlane.KillcamQte.DinoCameraLook { rotateSpeed = 0f, shake = lens });
        var target = new SceneObject("look point").Transform;

        look.SetLookTarget(target);
        // No step has run yet, so the jolt must be applied within SetLookTarget itself: 0.5 x 1
        // and 0.5 x 2.
        Assert.Equal(new Vector3(0.5f, 1f, 0f), lens.LocalPosition);
        Assert.Same(lens, shake.KillCam);
        // Seconds become frames at 60 to the second, cut to a whole number, with two more to get
        // past the end; 0.4 s gives 24 + 2 = 26.
        Headless.Steps((int)(shake.defaultCurveShootKillTime * 60f) + 2);
        Assert.Null(shake.KillCam);

        // The lens goes back to zero so that an offset seen below could only come from the second
        // aim.
        lens.LocalPosition = Vector3.Zero;
        shake.Enabled = false;
        look.SetLookTarget(target);
        Headless.Steps(1);
        Assert.Equal(Vector3.Zero, lens.LocalPosition);
    });

    /// <summary>
    /// Half of 2048 is exactly the 1024 cap, so 2160 gives 1024 and not 1080.
    /// </summary>
    [Fact]
    public void The_scope_picture_is_half_the_screen_height_up_to_2048_pixels_and_1024_beyond()
    {
        foreach (var (height, side) in new[] { (1080, 540), (2048, 1024), (2160, 1024), (720, 360) })
            Assert.Equal(side, CameraHolder.ScopePictureSide(height));
    }
}
