using Farlane.Data;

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

    static int TargetsOf(WaveRouteData record, int enemy)
    {
        var limits = record.spawnLimit;
        var index = record.sharedEnemyLimit ? 0 : enemy;
        if (limits is null || index >= limits.Count) return 0;
        return limits[index] == -1 ? UnlimitedTargets : limits[index];
    }
}
