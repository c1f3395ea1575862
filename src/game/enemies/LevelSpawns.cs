using System.Globalization;
using Farlane.Data;
using Farlane.Devtools;
using Farlane.Missions;

namespace Farlane.Enemies;

/// <summary>
/// Which enemies a mission offers: the single spawns that stand on the map at the start, the waves that arrive
/// later, and the ids of its targets (entry 0 is the main target). Built once from the mission row and shared.
/// </summary>
public sealed class LevelSpawns
{
    /// <summary>A wave limit of -1 (no limit) counts as this many targets.</summary>
    public const int UnlimitedTargets = 10000;

    public List<int> targetsID = [];
    public float delayBeetweenWaves;
    public SingleSpawn singleSpawn = new();
    public WaveSpawn[] waves = [];

    public LevelSpawns() { }

    public LevelSpawns(int waveCount) => InitWaves(waveCount);

    /// <summary>
    /// The spawns of one play that puts the first single spawn on another route: a model of its own whose first
    /// record is a copy, so that the mission's shared record keeps its route for the plays after.
    /// </summary>
    public LevelSpawns WithFirstSingleRoute(int routeID)
    {
        var play = new LevelSpawns { targetsID = targetsID, delayBeetweenWaves = delayBeetweenWaves, waves = waves };
        play.singleSpawn.spawns.AddRange(singleSpawn.spawns);
        if (play.singleSpawn.spawns.Count == 0) return play;
        var first = play.singleSpawn.spawns[0].Clone();
        first.routeID = routeID;
        play.singleSpawn.spawns[0] = first;
        return play;
    }

    /// <summary>Appends the '|'-separated enemy ids of <paramref name="text"/> to the targets.</summary>
    public void SetTargetEnemyID(string text) =>
        targetsID.AddRange(TableCells.Ints("target_enemy_id", text, Constants.enemySplit));

    public void InitWaves(int count) => waves = new WaveSpawn[count];

    public bool IsTarget(int enemyID) => targetsID.Contains(enemyID);

    public int GetTargetEnemyID(int no) => no < targetsID.Count ? targetsID[no] : -1;

    /// <summary>The display name of target <paramref name="no"/>, as the enemy table names it.</summary>
    public string GetTargetName(int no) => GameDataHolder.enemies[targetsID[no]].GetName();

    public int GetTotalWaves() => waves.Length;

    public float GetDelayBetweenWaves() => delayBeetweenWaves;

    /// <summary>The enemy ids of the single spawns, then of every wave, in order and with repeats.</summary>
    public void GetEnemies(List<int> list)
    {
        singleSpawn.GetEnemies(list);
        foreach (var wave in waves) wave?.GetEnemies(list);
    }

    public void GetMissionRoutes(List<int> list)
    {
        singleSpawn.GetMissionRoutes(list);
        foreach (var wave in waves) wave?.GetMissionRoutes(list);
    }

    /// <summary>
    /// How many targets the mission can offer, counted as the spawner spawns them: one per target single spawn on a
    /// route the map has, and per wave as many as its routes can still give before the wave completes. A wave that
    /// never runs out counts <see cref="UnlimitedTargets"/>. Routes the map lacks give nothing, as they spawn nothing.
    /// </summary>
    public int CountTargets(Predicate<int>? hasRoute = null)
    {
        long count = 0;
        foreach (var record in singleSpawn.spawns)
        {
            if (hasRoute is not null && !hasRoute(record.routeID)) continue;
            foreach (var enemy in record.enemies)
                if (IsTarget(enemy.enemyID)) count++;
        }
        foreach (var wave in waves)
            if (wave is not null) count += WaveTargets(wave, hasRoute);
        return (int)Math.Min(count, int.MaxValue);
    }

    /// <summary>The targets one wave gives: what its routes hold, cut at the wave's total.</summary>
    long WaveTargets(WaveSpawn wave, Predicate<int>? hasRoute)
    {
        long spawns = 0, targets = 0;
        foreach (var record in wave.spawns)
        {
            if (hasRoute is not null && !hasRoute(record.routeID)) continue;
            if (record.sharedEnemyLimit)
            {
                var draws = Draws(record.spawnLimit, 0);
                spawns += draws;
                if (record.enemies.Exists(enemy => IsTarget(enemy.enemyID))) targets += draws;
                continue;
            }
            for (var i = 0; i < record.enemies.Count; i++)
            {
                var draws = Draws(record.spawnLimit, i);
                spawns += draws;
                if (IsTarget(record.enemies[i].enemyID)) targets += draws;
            }
        }
        if (wave.totalSpawned > 0) spawns = Math.Min(spawns, wave.totalSpawned);
        return Math.Min(Math.Min(targets, spawns), UnlimitedTargets);
    }

    /// <summary>How often an entry can be drawn: its limit, or without end for a limit of 0, −1 or none.</summary>
    static long Draws(List<int>? limits, int index) =>
        limits is null || index >= limits.Count || limits[index] <= 0 ? UnlimitedTargets : limits[index];

    /// <summary>The single spawns and targets of a developer's test description.</summary>
    public void SetDebugSingleSpawn(DebugLevelSpawn data)
    {
        var idle = data.idleSpawns;
        singleSpawn.AddRoutes(idle.enemyIds, idle.routes, idle.normalSpeedMod, idle.alertSpeedMod, idle.isAlerted,
            entry => int.TryParse(entry, NumberStyles.Integer, CultureInfo.InvariantCulture, out var flag) && flag == 1);
        targetsID = TableCells.Ints("targetsID", data.targetsID, Constants.enemySplit);
        delayBeetweenWaves = data.delayBeetweenWaves;
    }

    /// <summary>
    /// The waves of a developer's test description, one per debug wave, each running until its routes are used up.
    /// Every wave enemy becomes a target; survival keeps each once.
    /// </summary>
    public void SetDebugPeriodicSpawn(DebugLevelSpawn data, MissionModes mode)
    {
        waves = new WaveSpawn[data.waves.Length];
        for (var w = 0; w < data.waves.Length; w++)
        {
            var debug = data.waves[w];
            var wave = new WaveSpawn { minSpawnDelay = debug.minSpawnDelay, maxSpawnDelay = debug.maxSpawnDelay };
            var spawns = debug.spawns;
            var routes = Entries(spawns.routes);
            var enemies = Entries(spawns.enemyIds);
            var limits = Entries(spawns.spawnLimit);
            var normal = Entries(spawns.normalSpeedMod);
            var alert = Entries(spawns.alertSpeedMod);
            var onStart = Entries(spawns.spawnOnStart);
            var alerted = Entries(spawns.isAlerted);
            if (enemies.Length < routes.Length || limits.Length < routes.Length || onStart.Length < routes.Length)
                throw new FormatException($"test wave {w}: {routes.Length} routes need as many enemy lists, spawn limits and spawn-at-start flags");
            for (var i = 0; i < routes.Length; i++)
            {
                var ids = TableCells.Ints("enemyIds", enemies[i], Constants.enemySplit);
                var record = new WaveRouteData
                {
                    routeID = TableCells.Int("routes", routes[i]),
                    spawnLimit = TableCells.Ints("spawnLimit", limits[i], Constants.enemySplit),
                    spawnOnStart = onStart[i] == "1",
                    isAlerted = i < alerted.Length && alerted[i] == "1",
                };
                record.sharedEnemyLimit = record.spawnLimit.Count != ids.Count;
                var normals = SingleSpawn.Factors("normalSpeedMod", normal, i, routes.Length);
                var alerts = SingleSpawn.Factors("alertSpeedMod", alert, i, routes.Length);
                for (var j = 0; j < ids.Count; j++)
                    record.enemies.Add(new EnemySpawnData(ids[j], SingleSpawn.FactorAt(normals, j), SingleSpawn.FactorAt(alerts, j)));
                targetsID.AddRange(ids);
                wave.spawns.Add(record);
            }
            waves[w] = wave;
        }
        if (mode == MissionModes.Survival) targetsID = [.. targetsID.Distinct()];
    }

    static string[] Entries(string text) => text.Split(Constants.routeSplit, StringSplitOptions.RemoveEmptyEntries);
}
