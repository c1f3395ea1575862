using System.Numerics;
using Farlane.Core;
using Farlane.Enemies;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Hit;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Profile;
using Farlane.Tests.Game.Enemies;
using Farlane.Tests.Support;
using Farlane.Weapons;
using Xunit;
using Zelvo.ProjectModificators;

namespace Farlane.Tests.Game.Weapons;

public class KillDistanceTests
{
    /// <summary>
    /// A killing heart shot from the rifle at a raptor, with the player standing <c>distance</c> metres from where the
    /// bullet strikes. Within 13 m (13 included) the kill lands at once and the enemies slow; beyond, the kill-cam takes
    /// the shot and the hit waits for its bullet.
    /// </summary>
    [Fact]
    public void Only_a_kill_beyond_13_metres_plays_the_kill_cam() => Isolated.Run(() =>
    {
        (float Distance, bool KillCam)[] cases = [(13.00f, false), (13.01f, true)];
        EnemyRig.Boot();
        var tuning = ModificatorsManager.Instance.currentConfig!.parameters;
        tuning["PlayerMoveSpeed"] = "1";
        tuning["swayAmount"] = "100";
        // A boss hunt: any killing shot at the raptor is the mission's kill.
        new SceneObject("start").Add(new MissionInitializer { thisMission = new GameMissionData(new BossMission { type = MissionModes.Boss }, MissionModes.Boss) });
        foreach (var (distance, killCam) in cases)
        {
            PlayerData.equippedGun = new WeaponStats { gunStats = new BaseGunStats { damage = 5000f } };
            TutorialManager.step = TutorialStep.TutorialFinished;
            var missionObject = new SceneObject("mission");
            var game = missionObject.Add(new GameController());
            var progress = missionObject.Add(new MissionProgressController());
            missionObject.Add(new MissionInitializer { thisMission = RaptorHunt() });
            game.Init();
            progress.InitializeMissionConditions(1, HitBoxType.Any, 0, 1);
            GameController.inGameControlActive = true;
            GameStatusHolder.postGameType = GameStatusHolder.PostGameType.Undefined;
            TimeManager.Instance!.ResetTimelines();
            var enemy = EnemyRig.Spawn("Enemy4", 4, new Vector3(0, 0, 20));
            Headless.Steps(20);

            var eye = new SceneObject("eye") { Tag = "MainCamera" }.Add(new Camera());
            new SceneObject("rig").Add(new CameraHolder { fpsCloseDistanceCamera = eye, guiCamera = eye }).Init();
            var spot = new SceneObject("spot").Add(new PlayerMoveController());
            spot.Init();
            var weapon = RifleRange.Load(new SceneObject("guns").Add(new GunController()), RifleRange.Stats(magazine: 5));
            RifleRange.StepUntil("ready", () => weapon.CanShoot(), 3f);

            var heart = enemy.properties!.organs[EnemyProperties.HeartOrgan]!.WorldBounds.Center;
            eye.Transform.Position = heart + new Vector3(-20f, 0.3f, 0f);
            eye.Transform.Rotation = Angles.LookRotation(heart - eye.Transform.Position, Vector3.UnitY);
            // Where this hip-fire shot through the middle of the screen will strike, and the player that far from it,
            // in the same step as the shot.
            var middle = new HitRay(eye.ScreenPointToRay(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f)));
            Assert.True(BulletHelper.DetectCollisionWithSpread(middle, takeDamage: false), "the probe shot kills the raptor");
            var strike = BulletHelper.bestHit!.hitPoint;
            spot.Transform.Position = SpotAt(strike, eye.Transform.Forward, distance);
            var alerts = 0;
            Weapon.ShootAlertEvent += () => alerts++;
            weapon.TryShoot();

            Assert.Equal(4, weapon.AmmoLeftInMagazine);
            Assert.Equal(killCam ? GameStatusHolder.PostGameType.KillCam : GameStatusHolder.PostGameType.CloseWinCam, GameStatusHolder.postGameType);
            Assert.Equal(!killCam, enemy.IsDead());
            Assert.Equal(killCam ? 0 : 1, alerts);
            Assert.Equal(killCam ? 1f : 0.2f, TimeManager.Instance.GetTimeScale(TimeManager.Timelines.Enemy));
            Assert.True(game.gameEnded, "the winning shot ends the play, at once by the kill condition or by the kill-cam");
            Assert.Equal(!killCam, game.IsInvoking(game.GoToPostGame));

            Weapon.ShootAlertEvent = null;
            foreach (var root in (SceneObject[])[game.SceneObject, enemy.SceneObject, eye.SceneObject, spot.SceneObject, weapon.SceneObject]) root.Destroy();
            Headless.Steps(2);
        }
    });

    /// <summary>A point back along <paramref name="direction"/> whose measured distance from <paramref name="strike"/> is <paramref name="metres"/>, not a rounding step over.</summary>
    static Vector3 SpotAt(Vector3 strike, Vector3 direction, float metres)
    {
        var back = metres;
        var at = strike - direction * back;
        while (Vector3.Distance(strike, at) > metres)
        {
            back = MathF.BitDecrement(back);
            at = strike - direction * back;
        }
        Assert.Equal(metres, Vector3.Distance(strike, at), 4);
        return at;
    }

    /// <summary>A story mission whose one target is the raptor, so that its kill is the winning shot.</summary>
    static GameMissionData RaptorHunt()
    {
        var record = new Mission();
        record.LoadBaseData(Table.Row("id,map_group_id,target_enemy_id,enemy_id,route_id,enemy_spawn_point,lock_head_hunting_id,aim_mission,mod_fake_zombie_hp,mod_fake_zombie_hp_rec_dmg,time_bonus_time",
            "1,1,4,4,0,0,0,1,0,0,40"), MissionModes.Mission);
        return new GameMissionData(record, MissionModes.Mission);
    }
}
