/*
 * Covers the kill-cam at two levels. Two tests run it with its managers: one from the aimed ray
 * through the flight, the landed hit and the orbit to the scheduled post-game, the other through
 * its sounds alone. The rest call the flight, orbit and braking helpers directly with small
 * numbers that can be checked by hand. The long tests lean on static state such as the equipped
 * gun, the third-person flag, the time scales and the heart-shot count, so each body runs through
 * Isolated.Run and sets what it needs first.
 */
using System.Numerics;
using Farlane.Core;
using Farlane.Enemies;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.Hit;
using Farlane.KillcamQte;
using Farlane.Missions;
using Farlane.Profile;
using Farlane.Tests.Game.Enemies;
using Farlane.Tests.Game.Weapons;
using Farlane.Tests.Support;
using Farlane.Weapons;
using Xunit;

namespace Farlane.Tests.Game.Killcam;

public class KillCamTests
{
    /// <summary>
    /// A long heart shot on a raptor through the shipped kill-cam: the world stops, the bullet flies on the frame's
    /// own time, and only its arrival lands the hit, once. The orbit's own clip then ends the kill-cam, which
    /// clears the third-person flag and schedules the post-game.
    /// </summary>
    [Fact]
    public void The_kill_cam_lands_the_hit_once_on_arrival_and_ends_through_its_bound_events() => Isolated.Run(() =>
    {
        EnemyRig.Boot();
        PlayerData.equippedGun = new WeaponStats { gunStats = new BaseGunStats { damage = 5000f } };
        var enemy = EnemyRig.Spawn("Enemy4", 4, new Vector3(0, 0, 40));
        Headless.Steps(20);
        var heart = enemy.properties!.organs[EnemyProperties.HeartOrgan]!.WorldBounds.Center;
        var eye = new SceneObject("eye") { Tag = "MainCamera" };
        eye.Add(new Farlane.Engine.Rendering.Camera());
        // The eye stands 30 m to the side and slightly above the heart, and its rotation is worked
        // out from that position, so the position has to be set first.
        eye.Transform.Position = heart + new Vector3(-30f, 0.3f, 0f);
        eye.Transform.Rotation = Angles.LookRotation(heart - eye.Transform.Position, Vector3.UnitY);

        GameStatusHolder.gameStatus = GameStatus.Ingame;
        var hero = new SceneObject("hero").Add(new HeroAim());
        var gun = Templates.Instantiate("PostGameWeapon2", eye.Transform).Require<GunPreview>();
        gun.SceneObject.SetActive(true);
        gun.Transform.SetLocalPose(new Vector3(0.1f, -0.1f, 0.3f), Quaternion.Identity);
        hero.fakeGunPreview = gun;
        var mission = new SceneObject("mission");
        var manager = mission.Add(new KillCamManager { killCamTemplate = "KillCam", inGameHero = hero });
        var game = mission.Add(new GameController { killCamManager = manager });
        // Set on purpose before Init: the flag is static, and the flight loop below waits for it
        // to turn true, so a leftover value would end that loop before the bullet had flown.
        KillCamManager.tppKillCam = true;
        game.Init();
        Assert.False(KillCamManager.tppKillCam, "an earlier mission's long kill does not carry into this one");
        Headless.Steps(5);
        Assert.True(manager.killShotCameraGO.IsAlive && !manager.killShotCameraGO!.ActiveSelf, "the kill-cam is built, inactive, at set-up");

        var arrow = new SceneObject("arrow").Add(new Farlane.HudMenus.ArrowPointer { phase = Farlane.HudMenus.ArrowPointer.ArrowPhase.Normal });
        enemy.SetArrowPointer(arrow);

        // Finds the hit box under the aim without hurting the raptor. The result stays in
        // BulletHelper.bestHitBox, and since no damage is dealt here, the death checked later can
        // only come from the kill-cam.
        BulletHelper.DetectCollision(eye.Transform, takeDamage: false);
        Assert.Equal(HitBoxType.HeartShot, BulletHelper.bestHitBox!.type);
        // The count is static, so the test compares it with this starting value and not with 1.
        var hearts = PlayerData.heartShotsCount;
        Assert.NotNull(Farlane.AudioFx.SoundManager.Current);
        // No rifle is loaded in this test, and it is a rifle's set-up that otherwise readies these
        // sounds, so the event is fired by hand before the start sound is read.
        EventExtensions.Fire(SoundKillCamManager.InitEvent);
        var start = SoundKillCamManager.Instance!.snd_qte_start!;
        game.StartKillCam();
        Assert.Equal(0f, TimeManager.Instance!.GetTimeScale(TimeManager.Timelines.Global));
        Assert.True(arrow.phase == Farlane.HudMenus.ArrowPointer.ArrowPhase.Hidden, "the target's arrow goes as the bullet leaves");

        var steps = 0;
        // The flag turns true when the bullet arrives, so each pass through the loop is a step of
        // flight with the Global timeline stopped. The 600 steps are the 10 s limit named in the
        // assertion that follows.
        while (!KillCamManager.tppKillCam && steps++ < 600)
        {
            Assert.False(enemy.IsDead(), "the raptor lives while the bullet flies");
            Headless.Steps(1);
        }
        Assert.True(KillCamManager.tppKillCam, "the bullet arrives within 10 s");
        Assert.Equal(1f, TimeManager.Instance.GetTimeScale(TimeManager.Timelines.Global));
        // On arrival the world's time runs again at full rate, but the enemies' timeline stays
        // slowed to 0.4, and it is down to 0.2 once the first-person end has come.
        Assert.Equal(0.4f, TimeManager.Instance.GetTimeScale(TimeManager.Timelines.Enemy));
        Assert.False(enemy.IsDead(), "the orbit's first picture shows the raptor whole");

        Assert.True(start.IsPlaying, "the kill-cam's start sound plays through the flight");
        // The hit lands a little after the cut, not with it: the raptor is still alive when the
        // flag turns true and dead two steps later.
        Headless.Steps(2);
        Assert.True(enemy.IsDead());
        Assert.Equal(hearts + 1, PlayerData.heartShotsCount);
        Assert.False(start.IsPlaying, "the kill stops the kill-cam's start sound");
        Assert.False(manager.killShotCameraGO.IsAlive, "the bullet and its camera go with the hit");

        RifleRange.Seconds(1.2f);
        Assert.False(KillCamManager.tppKillCam);
        Assert.True(game.IsInvoking(game.GoToPostGame), "the first-person end schedules the post-game");
        Assert.Equal(0.2f, TimeManager.Instance.GetTimeScale(TimeManager.Timelines.Enemy));
        // The stored hit is spent on arrival, so applying it again must not count a second heart
        // shot.
        manager.ApplyStoredHit();
        Assert.Equal(hearts + 1, PlayerData.heartShotsCount);
    });

    /// <summary>
    /// The kill-cam's own sounds ride with the rifle's set-up: the start at once, the rise half a second later and
    /// the rifle's shot at 1.2 s, through the effects group; the sound setting mutes them, and the kill stops them.
    /// </summary>
    [Fact]
    public void The_kill_cam_sounds_its_start_its_rise_and_the_rifles_shot_muted_by_the_setting_and_stopped_by_the_kill() => Isolated.Run(static () =>
    {
        var controller = RifleRange.Controller();
        Assert.NotNull(Farlane.AudioFx.SoundManager.Current);
        var weapon = RifleRange.Load(controller, RifleRange.Stats(magazine: 5));
        var sounds = SoundKillCamManager.Instance;
        Assert.NotNull(sounds);
        Assert.True(sounds!.init, "the rifle's set-up readies the kill-cam's sounds");
        // The order matters to the assertions below, which go by index: 0 is the start, 1 the rise
        // and 2 the rifle's shot.
        var sources = new[] { sounds.snd_qte_start!, sounds.snd_qte_pitch!, sounds.weaponSource! };
        // The kill-cam's shot uses the loaded rifle's own clip, so it can only be ready after that
        // rifle's effects are.
        Assert.Same(weapon.weaponEffects!.shootAS!.Clip, sounds.weaponSource!.Clip);
        Assert.All(sources, static s => Assert.Same(Farlane.AudioFx.SoundMixerGroup.Instance!.sfxNormal, s.Group));
        Assert.All(sources.Take(2), static s => Assert.NotNull(s.Clip));

        EventExtensions.Fire(SoundKillCamManager.StartKillCamEvent);
        Headless.Steps(1);
        Assert.Equal([true, false, false], sources.Select(static s => s.IsPlaying));
        RifleRange.Seconds(0.5f);
        Assert.True(sources[1].IsPlaying, "the rising sound follows half a second after the start");
        Assert.False(sources[2].IsPlaying);
        // With the single step and the half second before it, this brings the time since the start
        // to about 1.22 s, just past the shot's 1.2 s.
        RifleRange.Seconds(0.7f);
        Assert.True(sources[2].IsPlaying, "the rifle's shot sounds 1.2 s after the start");

        Options.soundOn = false;
        Assert.All(sources, static s => Assert.True(s.Mute));
        Options.soundOn = true;
        Assert.All(sources, static s => Assert.False(s.Mute));
        EventExtensions.Fire(SoundKillCamManager.EndKillCamEvent);
        Headless.Steps(1);
        Assert.All(sources, static s => Assert.False(s.IsPlaying));
    });

    /// <summary>A bullet lands on its target when the step would pass it, and the cut waits nearer the hit for a slow bullet.</summary>
    [Fact]
    public void The_bullet_lands_on_the_target_and_arrives_nearer_when_slow() => Isolated.Run(() =>
    {
        Headless.Boot(seed: 1);
        var bullet = new SceneObject("bullet").Transform;
        var target = new Vector3(0f, 0f, 10f);
        // The third argument is the distance left and the fourth the length of the step: 10 less 4
        // leaves 6. The next call would pass the target by 44, so the result is held at 0 and the
        // bullet is put exactly on the target.
        Assert.Equal(6f, TwoCutsKillCamLong.Step(bullet, target, 10f, 4f), 4);
        Assert.Equal(0f, TwoCutsKillCamLong.Step(bullet, target, 6f, 50f), 4);
        Assert.Equal(target, bullet.Position);

        (float Speed, float Arrival)[] cases = [(0f, 0.8f), (58.8f, 0.8f), (100f, 2f * 100f / 147f), (147f, 2f), (400f, 2f)];
        // The cases fit 2 m times the speed's share of 147, with the share held between 0.4 and 1.
        // A speed of 58.8 is exactly 0.4 and gives 0.8 m, as standing still does; 100 gives about
        // 1.36 m; 147 and anything faster give the full 2 m.
        foreach (var (speed, arrival) in cases) Assert.Equal(arrival, TwoCutsKillCamLong.ArrivalDistance(2f, speed), 4);
    });

    /// <summary>The orbit opens to the right of the player's line and turns clockwise, unless a wall stands there.</summary>
    [Fact]
    public void A_wall_on_the_first_side_turns_the_orbit_the_other_way() => Isolated.Run(() =>
    {
        Headless.Boot(seed: 1);
        var rig = new SceneObject("rig").Transform;
        var (look, clockwise) = TwoCutsKillCamLong.OrbitSide(rig, 45f, 6f);
        Assert.True(clockwise);
        // At 45 degrees both parts of the direction are about 0.707, so 0.7 leaves only a small
        // tolerance.
        Assert.True(look.X > 0.7f && look.Z > 0.7f, $"opens to the right, looking {look}");

        var wall = new SceneObject("wall");
        // The wall lies on the 45 degree line about 4.2 m out, inside the 6 m that the orbit asks
        // for.
        wall.Transform.Position = new Vector3(3f, 0f, 3f);
        wall.Add(new Farlane.Engine.Physics.BoxCollider { Size = new Vector3(1f, 4f, 1f) });
        // One step lets the physics take the new collider in before the side is chosen again.
        Headless.Steps(1);
        (look, clockwise) = TwoCutsKillCamLong.OrbitSide(rig, 45f, 6f);
        Assert.False(clockwise);
        Assert.True(look.X < -0.7f && look.Z > 0.7f, $"opens to the left, looking {look}");
    });

    /// <summary>The orbit brakes once: a second report changes nothing, and a rig turning backwards stops at once.</summary>
    [Fact]
    public void The_orbit_brakes_once_and_a_backward_turn_stops_at_once() => Isolated.Run(() =>
    {
        Headless.Boot(seed: 1);
        var rig = new SceneObject("rig").Add(new DinoCameraLook { rotateSpeed = 10f, slowDownSpeed = 60f });
        rig.OnCollissionDetected();
        Headless.Steps(3);
        var braking = rig.rotateSpeed;
        // Three steps are a twentieth of a second, so braking at 60 a second takes about 3 off the
        // 10 and leaves about 7; the range allows for a step more or less.
        Assert.InRange(braking, 5f, 9f);
        rig.rotateSpeed = 30f;
        rig.OnCollissionDetected();
        // From 30, the same braking needs about half a second, so sixty steps are enough to reach
        // exactly 0, where the speed must stay and not turn negative.
        Headless.Steps(60);
        Assert.Equal(0f, rig.rotateSpeed);

        var back = new SceneObject("back").Add(new DinoCameraLook { rotateSpeed = -10f });
        back.OnCollissionDetected();
        Headless.Steps(1);
        Assert.Equal(0f, back.rotateSpeed);
    });
}
