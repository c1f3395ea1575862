/*
 * Tests the spawn records that decide which enemies a mission produces: drawing from a route under
 * its limits, cloning a wave before drawing, choosing a route, counting targets, and building
 * records from text cells. Drawing changes the route it draws from, using up limits and removing
 * entries, so the tests look at the lists left behind as well as at the enemies returned. Random
 * draws take an Rng with a fixed seed, which keeps the runs repeatable. Route, OnRoute and the
 * shared enemies A and B keep the set-ups short.
 */
using Farlane.Devtools;
using Farlane.Enemies;
using Farlane.Engine;
using Farlane.Missions;
using Xunit;

namespace Farlane.Tests.Game;

public class SpawnRecordTests
{
    /// <summary>
    /// Enemies 12 and 14. The target tests name 12 as the target, so A counts there and B does not.
    /// </summary>
    static readonly EnemySpawnData A = new(12, 0, 0), B = new(14, 0, 0);

    /// <summary>
    /// Limits are matched to enemies by position unless shared is true, when the first limit serves
    /// the whole route. Lists are copied into the record, so draws don't touch the caller's arrays.
    /// </summary>
    static WaveRouteData Route(bool shared, int[] limits, params EnemySpawnData[] enemies) =>
        new() { sharedEnemyLimit = shared, spawnLimit = [.. limits], enemies = [.. enemies] };

    [Fact]
    public void A_per_enemy_limit_of_one_removes_that_enemy_after_its_draw_and_minus_one_never_runs_out()
    {
        var rng = new Rng(7);
        var route = Route(false, [1, -1], A, B);
        var drawn = new List<EnemySpawnData>();
        // Forty draws from two enemies leave ample room for A to come up, and to come up again if
        // its limit were ignored.
        for (var i = 0; i < 40; i++) drawn.Add(route.SpawnRandomEnemy(rng));

        Assert.Equal(1, drawn.Count(d => d == A));
        // The enemy and its limit must leave their lists together; if just one list shrank, B
        // would be read against A's limit.
        Assert.Equal([B], route.enemies);
        Assert.Equal([-1], route.spawnLimit!);
    }

    [Fact]
    public void A_shared_limit_counts_every_draw_and_empties_the_route_when_used_up()
    {
        var rng = new Rng(3);
        var route = Route(true, [2], A, B);
        // The limit of 2 is spent by draws and not by enemy, so the route is still open after one
        // draw and empty after two, whichever of A and B came up.
        route.SpawnRandomEnemy(rng);
        Assert.False(route.IsEmpty());
        route.SpawnRandomEnemy(rng);
        Assert.True(route.IsEmpty());
    }

    [Fact]
    public void A_limit_of_zero_turns_into_no_limit_at_the_first_draw()
    {
        var route = Route(false, [0], A);
        // The first draw rewrites 0 as -1, and the second shows that the enemy is still there to
        // be drawn.
        route.SpawnRandomEnemy(new Rng(1));
        route.SpawnRandomEnemy(new Rng(1));
        Assert.Equal([-1], route.spawnLimit!);
        Assert.Equal([A], route.enemies);
    }

    [Fact]
    public void Drawing_from_a_cloned_wave_leaves_the_mission_data_as_it_was()
    {
        var wave = new WaveSpawn { minSpawnDelay = 2, maxSpawnDelay = 4, totalSpawned = 3 };
        wave.spawns.Add(Route(false, [1, 1], A, B));
        // The clone must have its own routes and its own lists. The draw uses up a limit of 1 and
        // RemoveSpawner drops the route, and either change would reach the mission data if the
        // lists were shared.
        var clone = wave.Clone();
        clone.spawns[0].SpawnRandomEnemy(new Rng(5));
        clone.RemoveSpawner(clone.spawns[0]);

        Assert.Empty(clone.spawns);
        Assert.Equal([A, B], wave.spawns[0].enemies);
        Assert.Equal([1, 1], wave.spawns[0].spawnLimit!);
        Assert.Equal((2f, 4f, 3), (clone.minSpawnDelay, clone.maxSpawnDelay, clone.totalSpawned));
    }

    [Fact]
    public void A_random_route_avoids_excluded_ids_unless_it_is_the_only_one()
    {
        var wave = new WaveSpawn();
        wave.spawns.Add(new WaveRouteData { routeID = 5 });
        // Route 5 is excluded but is the only choice, so it is returned rather than nothing.
        Assert.Equal(5, wave.RandomSpawn(new Rng(1), [5])!.routeID);
        wave.spawns.Add(new WaveRouteData { routeID = 7 });
        var rng = new Rng(9);
        // With a second route present the exclusion holds. Repeated draws are needed because a
        // single one could hit 7 by chance.
        for (var i = 0; i < 20; i++) Assert.Equal(7, wave.RandomSpawn(rng, [5])!.routeID);
    }

    /// <summary>
    /// Single spawn A gives 1 and the wave adds A's limit: 3 makes 1 + 3 = 4, while -1 and 0 both
    /// mean no limit and count as 10000, making 10001. B's limit of 9 adds nothing.
    /// </summary>
    [Theory]
    [InlineData(3, 4)]
    [InlineData(-1, 10001)]
    [InlineData(0, 10001)]
    public void Targets_count_one_per_single_spawn_and_the_limit_per_wave_entry(int limit, int targets)
    {
        var spawns = new LevelSpawns(1);
        spawns.SetTargetEnemyID("12");
        spawns.singleSpawn.spawns.Add(new BaseRouteData { enemies = [A, B] });
        spawns.waves[0] = new WaveSpawn();
        spawns.waves[0].spawns.Add(Route(false, [limit, 9], A, B));
        Assert.Equal(targets, spawns.CountTargets());
    }

    /// <summary>
    /// Sets the route id on the record it is given and returns that same record, so it can be used
    /// inline in the case table.
    /// </summary>
    static WaveRouteData OnRoute(int id, WaveRouteData record)
    {
        record.routeID = id;
        return record;
    }

    [Fact]
    public void Targets_count_only_what_the_spawner_can_spawn()
    {
        // Target 12 (A), other 14 (B); route 9 is missing from the map. Each case: the wave's records, its total, the count.
        (WaveRouteData[] records, int total, int count)[] cases =
        [
            ([Route(false, [3], A)], 0, 1 + 3),
            ([Route(false, [3], A)], 2, 1 + 2),                    // the wave completes after two spawns
            ([Route(false, [0], A)], 5, 1 + 5),                    // no limit, but the wave stops at five
            ([Route(false, [-1], A)], 0, 1 + 10000),               // a wave that never runs out
            ([Route(true, [4], A, B)], 0, 1 + 4),                  // one shared limit for the record
            ([Route(true, [], A)], 3, 1 + 3),                      // a shared limit left empty never runs out
            ([Route(false, [2, 5], A, B)], 0, 1 + 2),              // the other enemy is no target
            ([OnRoute(9, Route(false, [3], A))], 0, 1),           // a route the map lacks spawns nothing
        ];
        foreach (var (records, total, count) in cases)
        {
            var spawns = new LevelSpawns(1);
            spawns.SetTargetEnemyID("12");
            // This spawn supplies the leading 1 in each expected count: A is the target, B is not.
            spawns.singleSpawn.spawns.Add(new BaseRouteData { routeID = 1, enemies = [A, B] });
            // Holds a target too, but on route 9, so a count that is one too high means the filter
            // skipped single spawns.
            spawns.singleSpawn.spawns.Add(new BaseRouteData { routeID = 9, enemies = [A] });
            spawns.waves[0] = new WaveSpawn { totalSpawned = total };
            spawns.waves[0].spawns.AddRange(records);
            // The predicate says which routes the map has. Records built by Route alone keep route
            // id 0 and so pass it.
            var counted = spawns.CountTargets(route => route != 9);
            // Thrown by hand so that the message identifies the case by its limits and total,
            // which a plain equality failure would not show.
            if (counted != count) throw new Exception($"{records[0].spawnLimit!.Count} limits, total {total}: counted {counted}, expected {count}");
        }
    }

    [Fact]
    public void A_model_without_targets_answers_minus_one_for_its_main_target()
    {
        Assert.Equal(-1, new LevelSpawns().GetTargetEnemyID(0));
    }

    [Fact]
    public void A_target_is_named_by_its_row_in_the_enemy_table() => Farlane.Tests.Support.Isolated.Run(() =>
    {
        // Names come from the enemy table and the string table, so both must be loaded before
        // GetTargetName is called.
        Farlane.Tests.Game.Enemies.EnemyRig.Boot();
        var spawns = new LevelSpawns();
        // The bar separates target ids, and GetTargetName takes a position in that list: position
        // 0 is enemy 5 and position 1 is enemy 1.
        spawns.SetTargetEnemyID("5|1");
        Assert.Equal(Farlane.Data.GameDataHolder.enemies[1].GetName(), spawns.GetTargetName(1));
        Assert.Equal(Farlane.Data.StringManager.Get("enemyName_5"), spawns.GetTargetName(0));
        Assert.NotEqual(spawns.GetTargetName(0), spawns.GetTargetName(1));
    });

    [Fact]
    public void Single_spawn_cells_give_each_route_its_enemies_speeds_and_alert()
    {
        var single = new SingleSpawn();
        // Semicolons separate routes and bars separate the enemies within one. Route 1 gets enemy
        // 4 at speed 1; route 3 gets enemy 2 at 1.2 and enemy 3 at 0.8, and is the alerted one.
        single.AddRoutes("4;2|3", "1;3", "1;1.2|0.8", "", "0;1");

        Assert.Equal([1, 3], single.spawns.Select(s => s.routeID));
        Assert.Equal([false, true], single.spawns.Select(s => s.isAlerted));
        Assert.Equal([new EnemySpawnData(4, 1, 0)], single.spawns[0].enemies);
        Assert.Equal([new EnemySpawnData(2, 1.2f, 0), new EnemySpawnData(3, 0.8f, 0)], single.spawns[1].enemies);
    }

    [Fact]
    public void A_test_description_builds_single_spawns_and_waves_whose_enemies_become_targets()
    {
        var data = new DebugLevelSpawn
        {
            targetsID = "12|3",
            delayBeetweenWaves = 5,
            idleSpawns = new DebugSingle { routes = "1;2", enemyIds = "12;3", isAlerted = " 1;0" },
            waves = [new DebugWave { minSpawnDelay = 2, maxSpawnDelay = 6, spawns = new DebugPeriodic { routes = "5;7", enemyIds = "12|14;3", spawnLimit = "2;1", spawnOnStart = "1;0" } }],
        };
        var spawns = new LevelSpawns();
        spawns.SetDebugSingleSpawn(data);
        spawns.SetDebugPeriodicSpawn(data, MissionModes.Survival);

        Assert.Equal([true, false], spawns.singleSpawn.spawns.Select(s => s.isAlerted));
        Assert.Equal(5f, spawns.GetDelayBetweenWaves());
        // The declared targets come first, then enemies met in the spawns that are not yet listed:
        // 12 and 3 are already there, so just 14 is added.
        Assert.Equal([12, 3, 14], spawns.targetsID);
        var wave = Assert.Single(spawns.waves);
        Assert.Equal((2f, 6f, 0), (wave.minSpawnDelay, wave.maxSpawnDelay, wave.totalSpawned));
        // Two enemies on one route, 12|14, share its single limit of 2. The second route has one
        // enemy, so its limit is not marked as shared.
        Assert.Equal((true, true, 2), (wave.spawns[0].sharedEnemyLimit, wave.spawns[0].spawnOnStart, wave.spawns[0].spawnLimit!.Single()));
        Assert.Equal((false, false), (wave.spawns[1].sharedEnemyLimit, wave.spawns[1].spawnOnStart));
    }
}
