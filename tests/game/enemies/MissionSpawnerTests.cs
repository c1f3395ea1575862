/*
 * Runs missions against small maps built in code and checks which enemies come out, when, and in
 * what state. Map builds the pools, the routes and a linked registry and spawner; Story builds the
 * mission record, to which the wave tests add their waves. PrepareMissionSpawners must come first
 * and puts out the single spawns, StartInit puts out the wave routes marked to spawn on start, and
 * StartWave followed by WaveFrame calls drives the rest in one-second frames. The tutorial step,
 * the shadow quality and the alert flag are shared state, so tests that depend on them set them
 * before the spawn.
 */
using System.Numerics;
using Farlane.Core;
using Farlane.Enemies;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Enemies;

public class MissionSpawnerTests
{
    /// <summary>
    /// The number is also part of a template name: Map turns 2 into "Enemy2" and 14 into "Enemy14",
    /// and keys the pools by the same number as text.
    /// </summary>
    const int Compy = 2, Greyfin = 14;

    [Fact]
    public void A_route_the_map_lacks_spawns_nothing_and_the_routes_after_it_still_spawn() => Isolated.Run(() =>
    {
        EnemyRig.Boot();
        // The tutorial step decides where single spawns go: at Shoot they are sent to the tutorial
        // route, as a test further down shows. It therefore has to be set before the spawners are
        // prepared.
        TutorialManager.step = TutorialStep.InfraCompleted;
        var registry = Map(routes: [0, 2]);
        var mission = Story(singles: [(0, 1), (7, 1), (2, 2)], target: Compy);
        registry.PrepareMissionSpawners(mission);
        // Routes 0 and 2 bring 1 + 2 = 3 enemies. Route 7 is not on the map, so its one enemy is
        // missing from this count and from CountTargets, and it does not stop route 2 from being
        // handled after it.
        Assert.Equal(3, registry.targetCount);
        Assert.Equal(3, SpawnController.CountTargets(mission));
        // Map's default legs run parallel, ten metres apart per id, so there is no point where two
        // of them cross.
        Assert.Empty(registry.spawner!.crossPointList!);
    });

    [Fact]
    public void Every_spawn_knows_its_spawner_so_the_alert_planner_sees_the_missions_crossings() => Isolated.Run(() =>
    {
        EnemyRig.Boot();
        TutorialManager.step = TutorialStep.InfraCompleted;
        // Route 0 runs north, route 1 east across it at z = 15.
        var registry = Map([0, 1], static id => id == 0 ? (new Vector3(0, 0, 0), new Vector3(0, 0, 30)) : (new Vector3(-15, 0, 15), new Vector3(15, 0, 15)));
        var mission = Story(singles: [(0, 1)], target: Compy);
        var wave = new WaveSpawn { minSpawnDelay = 1f, maxSpawnDelay = 1f, totalSpawned = 1 };
        // With spawnOnStart the enemy comes out in StartInit, so the test needs no wave frame to
        // reach two targets: one single spawn on route 0 and this one on route 1.
        wave.spawns.Add(new WaveRouteData { routeID = 1, spawnLimit = [1], spawnOnStart = true, enemies = [new EnemySpawnData(Compy, 0, 0)] });
        mission.spawns!.waves = [wave];
        // The list is static, so it is replaced before the spawners are prepared; a crossing kept
        // from elsewhere could break the single match expected below.
        CrossPointManager.crossPointList = [];
        registry.PrepareMissionSpawners(mission);
        registry.spawner!.StartInit();

        Assert.Equal(2, registry.targetCount);
        foreach (var enemy in registry.targetEnemyList)
        {
            Assert.Same(registry.spawner, enemy.enemySpawner);
            // The legs meet where x = 0 on route 1 and z = 15 on route 0. Both enemies must report
            // that one point, whether they came from the single spawn or from the wave.
            var crossing = Assert.Single(AlertRoute.CrossingsOf(enemy));
            Assert.Equal(new Vector3(0, 0, 15), crossing.position);
        }
    });

    [Fact]
    public void A_wave_spawn_takes_the_shadow_of_the_quality_setting() => Isolated.Run(static () =>
    {
        EnemyRig.Boot();
        TutorialManager.step = TutorialStep.InfraCompleted;
        foreach (var (quality, casts) in ((Farlane.AudioFx.GameQuality.Shadows, bool)[])[(Farlane.AudioFx.GameQuality.Shadows.None, false),
            (Farlane.AudioFx.GameQuality.Shadows.Blob, false), (Farlane.AudioFx.GameQuality.Shadows.Realtime, true)])
        {
            // The body takes its shadow as it spawns, so the setting goes in first. A blob counts
            // as no cast shadow, which leaves Realtime as the one case that expects true, and the
            // global shader keyword has to agree with the renderer.
            Farlane.AudioFx.GameQuality.shadows = quality;
            var registry = Map(routes: [0]);
            var mission = Story(singles: [], target: Compy);
            var wave = new WaveSpawn { minSpawnDelay = 1f, maxSpawnDelay = 1f, totalSpawned = 1 };
            wave.spawns.Add(new WaveRouteData { routeID = 0, spawnLimit = [1], spawnOnStart = true, enemies = [new EnemySpawnData(Compy, 0, 0)] });
            mission.spawns!.waves = [wave];
            registry.PrepareMissionSpawners(mission);
            registry.spawner!.StartInit();
            var enemy = Assert.Single(registry.targetEnemyList);
            var skin = enemy.GetComponentInChildren<Farlane.Engine.Rendering.SkinnedMeshRenderer>()!;
            Assert.True(casts == skin.CastShadows, $"{quality}: the body casts {skin.CastShadows}");
            Assert.Equal(casts, Farlane.Engine.Rendering.ShaderGlobals.IsKeywordEnabled(EnemyProperties.RealShadowKeyword));
        }
    });

    [Fact]
    public void The_tutorial_route_holds_for_one_play_and_leaves_the_mission_record_alone() => Isolated.Run(() =>
    {
        EnemyRig.Boot();
        TutorialManager.step = TutorialStep.Shoot;
        var registry = Map(routes: [0, SpawnController.TutorialRouteID]);
        var mission = Story(singles: [(5, 1)], target: Compy);
        registry.PrepareMissionSpawners(mission);
        // Route 5 is not on this map, so the one target can only have come from the tutorial route
        // put in its place. The record must still read 5 afterwards, because the same mission is
        // prepared again below.
        Assert.Equal(1, registry.targetCount);
        Assert.Equal(5, mission.spawns!.singleSpawn.spawns[0].routeID);

        TutorialManager.step = TutorialStep.InfraCompleted;
        registry.PrepareMissionSpawners(mission);
        // With the tutorial over, route 5 is looked up as written and is missing. The count
        // falling from 1 to 0 also shows that preparing again drops the targets of the play
        // before.
        Assert.Equal(0, registry.targetCount);
    });

    [Fact]
    public void A_wave_spawns_until_its_total_keeping_ten_targets_at_most_and_breaks_while_one_lives() => Isolated.Run(() =>
    {
        EnemyRig.Boot();
        TutorialManager.step = TutorialStep.InfraCompleted;
        var registry = Map(routes: [0, 1]);
        var mission = Story(singles: [], target: Compy);
        // Equal minimum and maximum delays take the chance out of the timing. The total of 12 is
        // set above the limit of ten living targets, so that the limit is reached before the wave
        // is complete.
        var first = new WaveSpawn { minSpawnDelay = 1f, maxSpawnDelay = 1f, totalSpawned = 12 };
        first.spawns.Add(Unlimited(0));
        first.spawns.Add(Unlimited(1));
        var second = new WaveSpawn { minSpawnDelay = 1f, maxSpawnDelay = 1f, totalSpawned = 1 };
        second.spawns.Add(Unlimited(1));
        mission.spawns!.waves = [first, second];
        mission.spawns.delayBeetweenWaves = 3f;
        registry.PrepareMissionSpawners(mission);
        var spawner = registry.spawner!;
        // The time scales are set by hand so that a frame of 1 passed to WaveFrame counts as a
        // full second.
        spawner.globalTimeScale = spawner.enemyTimeScale = 1f;
        spawner.StartInit();
        spawner.StartWave();

        var routes = new List<int>();
        for (var second_ = 0; second_ < 30; second_++)
        {
            var before = registry.targetCount;
            spawner.WaveFrame(1f);
            // The route number is noted only when the count rises, since a frame without a spawn
            // would repeat the last route and fail the alternation check below.
            if (registry.targetCount > before) routes.Add(spawner.lastRouteNo);
        }
        // Thirty seconds would be enough for all twelve at one a second, so the count of 10 comes
        // from the limit on living targets and not from the clock.
        Assert.Equal(10, registry.targetCount);
        for (var i = 1; i < routes.Count; i++) Assert.NotEqual(routes[i - 1], routes[i]);

        // One more target gone: the eleventh comes in the next frame, the twelfth after its delay completes the wave.
        SpawnController.RemoveEnemy(registry.targetEnemyList[0]);
        spawner.WaveFrame(1f);
        Assert.Equal(10, registry.targetCount);
        SpawnController.RemoveEnemy(registry.targetEnemyList[0]);
        spawner.WaveFrame(1f);
        // The count went 10, 9, 10 with the eleventh spawn, then 9 and 10 again with the twelfth.
        // That meets the total of 12, and the state changes in the same frame as the last spawn.
        Assert.Equal(MissionSpawner.SpawnState.Break, spawner.state);
        Assert.Equal(1, spawner.GetCurrentWave());

        // The break waits for every target, then for its own three seconds.
        for (var i = 0; i < 20; i++) spawner.WaveFrame(1f);
        // Twenty seconds is far beyond the three-second delay, so the break's clock cannot have
        // been running while targets lived.
        Assert.Equal(MissionSpawner.SpawnState.Break, spawner.state);
        while (registry.targetCount > 0) SpawnController.RemoveEnemy(registry.targetEnemyList[0]);
        for (var i = 0; i < 3; i++) spawner.WaveFrame(1f);
        Assert.Equal(MissionSpawner.SpawnState.Break, spawner.state);
        // Three frames use up the delay and still read Break; the fourth changes the state without
        // spawning, and the frame after it brings out the enemy.
        spawner.WaveFrame(1f);
        Assert.Equal(MissionSpawner.SpawnState.Spawn, spawner.state);
        spawner.WaveFrame(1f);
        Assert.Equal(1, registry.targetCount);
        // The last wave has a total of 1, so it counts as ended once that enemy is out, even
        // though the enemy is still alive.
        Assert.True(spawner.IsWaveEnded());
    });

    /// <summary>Mode, whether the record is flagged alerted, whether the mission's alert is up, and whether its enemy starts alerted.</summary>
    static readonly (MissionModes Mode, bool Flagged, bool AlertUp, bool Alerted)[] startAlertCases =
    [
        (MissionModes.Mission, true, false, false),
        (MissionModes.Boss, true, false, false),
        (MissionModes.Mission, false, true, true),
        (MissionModes.DailyHunting, true, false, true),
        (MissionModes.DailyHunting, false, false, false),
        (MissionModes.Wanted, true, false, true),
    ];

    [Fact]
    public void A_single_spawn_starts_alerted_as_its_mode_reads_the_flag_or_once_the_alert_is_up() => Isolated.Run(static () =>
    {
        EnemyRig.Boot();
        TutorialManager.step = TutorialStep.InfraCompleted;
        var registry = Map(routes: [0, 1]);
        foreach (var (mode, flagged, alertUp, alerted) in startAlertCases)
        {
            var mission = Story(singles: [(0, 1), (1, 1)], target: Compy);
            mission.type = mode;
            // Only the second record, on route 1, takes the flag. Route 0 stays unflagged as the
            // control, whose enemy may start alerted only when the mission's alert is up.
            mission.spawns!.singleSpawn.spawns[1].isAlerted = flagged;
            // The alert manager outlives the loop pass, so its flag is written in both directions
            // for each case and before the spawn reads it.
            AlertManager.Instance.isAlerted = alertUp;
            registry.PrepareMissionSpawners(mission);
            // Routes are told apart by the names Map gives them. Single would throw if enemies of
            // the previous case were still listed, so the lookup also relies on preparation
            // clearing the target list.
            var calm = registry.targetEnemyList.Single(e => e.navPointRoute!.Name == "route 0");
            var flaggedOne = registry.targetEnemyList.Single(e => e.navPointRoute!.Name == "route 1");
            Assert.True(alerted == flaggedOne.isAlerted, $"{mode}, flagged {flagged}, alert up {alertUp}: the flagged route's enemy alerted {flaggedOne.isAlerted}");
            Assert.True(alertUp == calm.isAlerted, $"{mode}, alert up {alertUp}: the unflagged route's enemy alerted {calm.isAlerted}");
        }
    });

    [Fact]
    public void A_stopped_timeline_leaves_the_wave_timers_a_hundredth_of_the_time() => Isolated.Run(() =>
    {
        Headless.Boot();
        Templates.Register(nameof(TimeManager), static () =>
        {
            var service = new SceneObject(nameof(TimeManager));
            service.AddComponent<TimeManager>();
            return service;
        });
        var spawner = new SceneObject("spawner").AddComponent<MissionSpawner>();
        spawner.StartTime(TimeManager.Timelines.Enemy, 1f);
        spawner.StopTime(TimeManager.Timelines.Global);
        spawner.StopTime(TimeManager.Timelines.Bullet);
        // Two timelines are stopped while the enemies' one runs at 1, and the result is 0.01,
        // neither 0 nor 0.01 * 0.01. The timers keep creeping forward and the stops do not
        // compound.
        Assert.Equal(0.01f, spawner.GetTimeScale());
    });

    [Fact]
    public void The_hunters_are_the_living_targets_then_fakes_that_hunt() => Isolated.Run(() =>
    {
        EnemyRig.Boot();
        var raptor = EnemyRig.Spawn("Enemy4", 4, new Vector3(0, 0, 20));
        EnemyRig.Spawn("Enemy2", Compy, new Vector3(5, 0, 20));
        var registry = SpawnController.instance!;
        // Both enemies count as targets, but the compy is not a hunter, so the list holds the
        // raptor alone.
        Assert.Equal([raptor], registry.GetAllHunters());
        SpawnController.RemoveEnemy(raptor);
        Assert.Empty(registry.GetAllHunters());
        // Removing the raptor lowers the target count from 2 to 1 but leaves EnemyCount at 2, so
        // the two numbers must not be used in place of each other.
        Assert.Equal(2, registry.EnemyCount);
        Assert.Equal(1, registry.targetCount);
    });

    [Fact]
    public void Wave_walkers_join_their_routes_group_and_wave_swimmers_join_none() => Isolated.Run(() =>
    {
        EnemyRig.Boot();
        TutorialManager.step = TutorialStep.InfraCompleted;
        var registry = Map(routes: [0, 1], Compy, Greyfin);
        var mission = Story(singles: [], target: Compy);
        mission.spawns!.SetTargetEnemyID(Greyfin.ToString());
        var wave = new WaveSpawn { minSpawnDelay = 1f, maxSpawnDelay = 1f, totalSpawned = 2 };
        // Each route may spawn one enemy, so the wave's total of 2 can be met only by one walker
        // from route 0 and one swimmer from route 1.
        wave.spawns.Add(new WaveRouteData { routeID = 0, spawnLimit = [1], enemies = [new EnemySpawnData(Compy, 0, 0)] });
        wave.spawns.Add(new WaveRouteData { routeID = 1, spawnLimit = [1], enemies = [new EnemySpawnData(Greyfin, 0, 0)] });
        mission.spawns.waves = [wave];
        registry.PrepareMissionSpawners(mission);
        var spawner = registry.spawner!;
        spawner.globalTimeScale = spawner.enemyTimeScale = 1f;
        spawner.StartInit();
        spawner.StartWave();
        for (var second = 0; second < 4; second++) spawner.WaveFrame(1f);

        Assert.Equal(2, registry.targetCount);
        var walker = Assert.Single(registry.enemyGroups[0]);
        Assert.Equal(EnemyType.Ground, walker.Type);
        // The second route does have a group, and it stays empty although its swimmer is among the
        // targets.
        Assert.Empty(registry.enemyGroups[1]);
        Assert.Contains(registry.targetEnemyList, static e => e.Type == EnemyType.Underwater && e.usingFreelanceRoute);
    });

    [Fact]
    public void A_wave_enemy_of_the_endless_modes_sets_off_along_its_route_at_once() => Isolated.Run(static () =>
    {
        EnemyRig.Boot();
        TutorialManager.step = TutorialStep.InfraCompleted;
        foreach (var mode in (MissionModes[])[MissionModes.Extermination, MissionModes.Survival]) Runs(mode);
    });

    static void Runs(MissionModes mode)
    {
        var registry = Map(routes: [0]);
        var mission = Story(singles: [], target: Compy);
        mission.type = mode;
        var wave = new WaveSpawn { minSpawnDelay = 1f, maxSpawnDelay = 1f, totalSpawned = 1 };
        wave.spawns.Add(new WaveRouteData { routeID = 0, spawnLimit = [1], spawnOnStart = true, enemies = [new EnemySpawnData(Compy, 0, 0)] });
        mission.spawns!.waves = [wave];
        registry.PrepareMissionSpawners(mission);
        registry.spawner!.globalTimeScale = registry.spawner.enemyTimeScale = 1f;
        registry.spawner.StartInit();
        var compy = Assert.Single(registry.targetEnemyList);
        // The record carries no alert flag and the alert is not raised here, so the enemy's
        // alerted state and its free route come from the way these modes spawn.
        Assert.True(compy.isAlerted && compy.usingFreelanceRoute);
        var start = compy.Transform.Position;

        // The engine itself is stepped here, not WaveFrame, because the movement of the body is
        // under test: three seconds' worth of steps.
        for (var step = 0; step < 3 * Farlane.Engine.Time.StepsPerSecond; step++) Farlane.Engine.Loop.Step();

        // A running compy covers several metres a second; one still in its idle pose covers none.
        Assert.True(Vector3.Distance(start, compy.Transform.Position) > 5f, $"{mode}: moved {Vector3.Distance(start, compy.Transform.Position):F2} m in 3 s, animator in \"{compy.enemyAnimator!.animator!.GetCurrentStateInfo().Name}\"");
    }

    /// <summary>
    /// A limit of -1 leaves the route uncapped, so the wave's own total is what ends the spawning.
    /// </summary>
    static WaveRouteData Unlimited(int route) =>
        new() { routeID = route, spawnLimit = [-1], enemies = [new EnemySpawnData(Compy, 0, 0)] };

    /// <summary>A map's spawner with one spawn group holding parallel straight routes under the given ids, and a pool per enemy id (compies by default).</summary>
    static SpawnController Map(int[] routes, params int[] enemies) =>
        Map(routes, static id => (new Vector3(id * 10, 0, 0), new Vector3(id * 10, 0, 30)), enemies);

    /// <summary>As above, each route one leg between the two ends that <paramref name="leg"/> gives its id.</summary>
    static SpawnController Map(int[] routes, Func<int, (Vector3 From, Vector3 To)> leg, params int[] enemies)
    {
        var bundles = new SceneObject("bundles").AddComponent<MissionEnemyBundles>();
        // With no ids passed, a single compy pool is made; a mission with another enemy must name
        // its id here to have a pool.
        foreach (var id in enemies.Length == 0 ? [Compy] : enemies)
        {
            var pool = new SceneObject("pool", bundles.Transform).Add(new EnemyPool { prefab = Templates.Get("Enemy" + id), targetID = id });
            bundles.enemyPools[id.ToString()] = pool;
        }

        var root = new SceneObject("spawners");
        var holder = new SceneObject("group 0", root.Transform).AddComponent<RouteHolder>();
        foreach (var id in routes)
        {
            var builder = new RouteBuilder($"route {id}", holder.Transform);
            var (from, to) = leg(id);
            builder.Chain(builder.Move("a", from, idle: true), builder.Move("b", to, idle: true));
            // The key is the id that mission records refer to, not a position in a list, which is
            // how a map can hold routes 0 and 2 without a 1.
            holder.navPointSpawnDict.Add(id, builder.Build());
        }
        // Registry and spawner refer to each other before either is added to the scene object, so
        // code that runs on adding finds both links set.
        var registry = new SpawnController { newSpawners = [holder] };
        var spawner = new MissionSpawner { spawnController = registry };
        registry.spawner = spawner;
        root.Add(registry);
        root.Add(spawner);
        return registry;
    }

    /// <summary>
    /// Builds a mission whose single spawns put the given number of enemies on each route, all of
    /// the target's kind. For example, (2, 2) becomes one record for route 2 with two enemies. An
    /// empty list gives a mission with no single spawns, ready for waves.
    /// </summary>
    static Mission Story((int route, int enemies)[] singles, int target)
    {
        var mission = new Mission { type = MissionModes.Mission, spawns = new LevelSpawns() };
        mission.spawns.SetTargetEnemyID(target.ToString());
        foreach (var (route, enemies) in singles)
        {
            var record = new BaseRouteData { routeID = route };
            for (var i = 0; i < enemies; i++) record.enemies.Add(new EnemySpawnData(target, 0, 0));
            mission.spawns.singleSpawn.spawns.Add(record);
        }
        return mission;
    }
}
