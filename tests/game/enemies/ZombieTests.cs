/*
 * Checks how many zombies a pool creates for each mission mode, and which pace a zombie takes
 * around an alert. The first test builds a fresh pool per case, registers five prefabs, loads it
 * and counts the result. The second drives one zombie and the shared alert planner through a stun,
 * an alert and a reset. Both boot the enemy rig inside Isolated.Run before they touch anything
 * else.
 */
using System.Numerics;
using Farlane.Enemies;
using Farlane.Engine.Scene;
using Farlane.Missions;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Enemies;

public class ZombieTests
{
    [Fact]
    public void The_zombie_pool_fills_for_every_mode_that_can_field_zombies() => Isolated.Run(() =>
    {
        EnemyRig.Boot();
        (MissionModes Mode, int Enemies, int Zombies)[] cases =
        [
            (MissionModes.Mission, 3, 5),
            (MissionModes.Mission, 20, 11),
            (MissionModes.Wanted, 1, 3),
            (MissionModes.DailyHunting, 0, 2),
            (MissionModes.Boss, 7, 1),
            (MissionModes.Extermination, 0, 12),
            (MissionModes.Survival, 4, 12),
            (MissionModes.None, 4, 0),
        ];
        foreach (var (mode, enemies, zombies) in cases)
        {
            var pool = new SceneObject("zombies").AddComponent<ZombieEnemyPool>();
            // With no prefab registered yet there is nothing to build from, so a request yields
            // null.
            Assert.Null(pool.AddNewObject(true));
            for (var look = 1; look <= 5; look++) pool.AddPrefab(Templates.Get($"Enemy1_{look}"));
            pool.Load(mode, enemies);
            Assert.True(pool.pooledObjects.Count == zombies, $"{mode} with {enemies} enemies: {pool.pooledObjects.Count} zombies, not {zombies}");
            Assert.All(pool.pooledObjects, z => Assert.True(z is ZombieController && !z.SceneObject.ActiveSelf));
            // Loading by count adds to what the mode filled: 5 becomes 7, and the empty pool of
            // None gets 2.
            pool.LoadZombiePrefabs(2);
            Assert.Equal(zombies + 2, pool.pooledObjects.Count);
            pool.SceneObject.Destroy();
            Headless.Steps(1);
        }
    });

    [Fact]
    public void A_stun_grenade_uses_up_the_alert_so_zombies_keep_their_calm_pace() => Isolated.Run(() =>
    {
        EnemyRig.Boot();
        var zombie = EnemyRig.Spawn("Enemy1_4", 1, Vector3.Zero);
        zombie.alertSpeedMod = 2f;
        zombie.StartGame();
        Assert.True(zombie.isAlerted, "a zombie hunts from the start");
        Assert.Equal(1f, zombie.GetSpeedModificator());

        var planner = AlertManager.Instance;
        planner.Stun();
        Assert.True(zombie.isStuned && planner.IsAlerted);
        // The stun already left the planner alerted, so this call keeps alertTime at 0 and the
        // pace at 1, though alertSpeedMod is 2.
        planner.Alert();
        Assert.Equal(0f, planner.alertTime);
        Assert.Equal(1f, zombie.GetSpeedModificator());

        // A new mission may raise its alert again, and then the dead speed up.
        planner.ResetToDefault();
        Headless.Steps(1);
        planner.Alert();
        Assert.True(planner.alertTime > 0f);
        Assert.Equal(2f, zombie.GetSpeedModificator());
    });
}
