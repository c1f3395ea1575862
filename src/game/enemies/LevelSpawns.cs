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

    /// <summary>Appends the '|'-separated enemy ids of <paramref name="text"/> to the targets.</summary>
    public void SetTargetEnemyID(string text) =>
        targetsID.AddRange(TableCells.Ints("target_enemy_id", text, Constants.enemySplit));

    public void InitWaves(int count) => waves = new WaveSpawn[count];

    public bool IsTarget(int enemyID) => targetsID.Contains(enemyID);

    public int GetTargetEnemyID(int no) => no < targetsID.Count ? targetsID[no] : -1;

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

    /// <summary>How many targets the mission can offer: one per target single spawn, a wave entry's limit per target in a wave.</summary>
    public int CountTargets()
    {
        var count = 0;
        foreach (var record in singleSpawn.spawns)
            foreach (var enemy in record.enemies)
                if (IsTarget(enemy.enemyID)) count++;
        foreach (var wave in waves)
        {
            if (wave is null) continue;
            foreach (var record in wave.spawns)
                for (var i = 0; i < record.enemies.Count; i++)
                    if (IsTarget(record.enemies[i].enemyID)) count += TargetsOf(record, i);
        }
        return count;
    }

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

    static int TargetsOf(WaveRouteData record, int enemy)
    {
        var limits = record.spawnLimit;
        var index = record.sharedEnemyLimit ? 0 : enemy;
        if (limits is null || index >= limits.Count) return 0;
        return limits[index] == -1 ? UnlimitedTargets : limits[index];
    }
}
