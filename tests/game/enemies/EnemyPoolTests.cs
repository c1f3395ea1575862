/*
 * Checks how a mission's enemies are loaded into pools, taken out and given back. Load runs the
 * loading routine of MissionEnemyBundles to its end; after that enemyPools holds a pool under each
 * enemy id as text, GetEnemy takes from it and ReturnEnemy puts back. The tests cover a common
 * mission, a boss mission and a zombie mission, which differ in the number of enemies kept or in
 * the kind of pool.
 */
using System.Numerics;
using Farlane.Enemies;
using Farlane.Engine.Scene;
using Farlane.Missions;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Enemies;

public class EnemyPoolTests
{
    [Fact]
    public void A_mission_loads_one_pool_per_distinct_enemy_in_order_and_keeps_it_for_the_next_load() => Isolated.Run(() =>
    {
        EnemyRig.Boot();
        var mission = new Mission { type = MissionModes.Mission, spawns = new LevelSpawns() };
        // Enemy 7 is named twice but must give one pool, and the keys must come in the order of
        // the text: 7, then 9.
        mission.spawns.singleSpawn.AddRoutes("7|7;9", "0;1", "", "", "");
        var bundles = new SceneObject("bundles").AddComponent<MissionEnemyBundles>();
        Load(bundles, mission);
        Assert.Equal(["7", "9"], bundles.enemyPools.Keys);
        Assert.All(bundles.enemyPools.Values, pool => Assert.Equal(3, pool.pooledObjects.Count));
        var seven = bundles.enemyPools["7"];
        Load(bundles, mission);
        Assert.Same(seven, bundles.enemyPools["7"]);
        // A second load keeps the pool as it is; filling it again would leave six enemies instead
        // of three.
        Assert.Equal(3, seven.pooledObjects.Count);
        Assert.Null(bundles.GetEnemy(4));
    });

    [Fact]
    public void A_taken_enemy_is_active_and_goes_back_to_its_own_pool_far_away() => Isolated.Run(() =>
    {
        EnemyRig.Boot();
        var mission = new Mission { type = MissionModes.Boss, spawns = new LevelSpawns() };
        mission.spawns.singleSpawn.AddRoutes("31", "0", "", "", "");
        var bundles = new SceneObject("bundles").AddComponent<MissionEnemyBundles>();
        Load(bundles, mission);
        var pool = bundles.enemyPools["31"];
        // A boss mission keeps one enemy ready, where the common mission above keeps three.
        Assert.Single(pool.pooledObjects);
        var boss = bundles.GetEnemy(31)!;
        // The pool is already empty here, so this enemy has to be made on demand; a caller still
        // gets one when the stock has run out.
        var second = bundles.GetEnemy(31)!;
        Assert.True(boss.SceneObject.ActiveSelf && second.SceneObject.ActiveSelf);
        Assert.Null(boss.Transform.Parent);
        Assert.Empty(pool.pooledObjects);
        bundles.ReturnEnemy(boss);
        Assert.False(boss.SceneObject.ActiveSelf);
        Assert.Same(pool.Transform, boss.Transform.Parent);
        Assert.Equal(new Vector3(1000, 1000, 1000), boss.Transform.Position);
        // Two enemies were taken and one came back, so the pool holds just that one.
        Assert.Same(boss, Assert.Single(pool.pooledObjects));
    });

    [Fact]
    public void A_zombie_mission_pools_its_zombies_in_all_five_looks() => Isolated.Run(() =>
    {
        EnemyRig.Boot();
        var mission = new Mission { type = MissionModes.Mission, spawns = new LevelSpawns() };
        mission.spawns.singleSpawn.AddRoutes("1", "0", "", "", "");
        var bundles = new SceneObject("bundles").AddComponent<MissionEnemyBundles>();
        Load(bundles, mission);
        var pool = Assert.IsType<ZombieEnemyPool>(bundles.enemyPools["1"]);
        Assert.Equal(["Enemy1_1", "Enemy1_2", "Enemy1_3", "Enemy1_4", "Enemy1_5"], pool.zombiePrefabs.Select(static t => t.Name));
        // Asked for three, the zombie pool keeps two spares.
        Assert.Equal(5, pool.pooledObjects.Count);
        var looks = new HashSet<string>();
        // None of the twenty is returned, so the pool's five run out and it must go on supplying
        // zombies; among them all five looks have to turn up.
        for (var i = 0; i < 20; i++)
        {
            var zombie = bundles.GetEnemy(1)!;
            Assert.IsType<ZombieController>(zombie);
            Assert.True(zombie.SceneObject.ActiveSelf);
            looks.Add(zombie.Name);
        }
        Assert.Equal(5, looks.Count);
    });

    static void Load(MissionEnemyBundles bundles, Mission mission)
    {
        var loading = bundles.StartRoutine(bundles.LoadMissionEnemyBundles(mission));
        // Loading is a routine that moves on only while the game steps. It gets at most 60 steps,
        // and the check after the loop fails if it is still not done.
        for (var i = 0; i < 60 && !loading.IsDone; i++) Headless.Steps(1);
        Assert.True(loading.IsDone);
    }
}
