using Farlane.Core;
using Farlane.Engine;

namespace Farlane.Enemies;

/// <summary>One wave of a mission: routes to draw enemies from, the delay between two spawns, and when it is over.</summary>
public sealed class WaveSpawn
{
    public float minSpawnDelay, maxSpawnDelay;
    /// <summary>Spawns after which the wave is complete; 0 runs until the routes are used up.</summary>
    public int totalSpawned;
    public List<WaveRouteData> spawns = [];

    /// <summary>A wave of its own, whose counting down leaves the mission's data as it was.</summary>
    public WaveSpawn Clone()
    {
        return new WaveSpawn { minSpawnDelay = minSpawnDelay, maxSpawnDelay = maxSpawnDelay, totalSpawned = totalSpawned, spawns = spawns.CloneList() };
    }

    public void GetEnemies(List<int> list)
    {
        foreach (var record in spawns)
            foreach (var enemy in record.enemies) list.Add(enemy.enemyID);
    }

    public void GetMissionRoutes(List<int> list)
    {
        foreach (var record in spawns) list.Add(record.routeID);
    }

    public float GetSpawnDelay(Rng rng) => rng.Range(minSpawnDelay, maxSpawnDelay);

    public void RemoveSpawner(WaveRouteData record) => spawns.Remove(record);

    public WaveRouteData? RandomSpawn(Rng rng) => spawns.Count == 0 ? null : spawns[rng.Range(0, spawns.Count)];

    /// <summary>A route whose id is not excluded; a wave with a single route offers it either way.</summary>
    public WaveRouteData? RandomSpawn(Rng rng, int[] excludeID)
    {
        if (spawns.Count == 0) return null;
        if (spawns.Count == 1) return spawns[0];
        var allowed = 0;
        foreach (var record in spawns)
            if (Array.IndexOf(excludeID, record.routeID) < 0) allowed++;
        if (allowed == 0) return null;
        var pick = rng.Range(0, allowed);
        foreach (var record in spawns)
        {
            if (Array.IndexOf(excludeID, record.routeID) >= 0) continue;
            if (pick-- == 0) return record;
        }
        return null;
    }

    public bool IsCompleted(int spawned) => spawns.Count == 0 || spawned == totalSpawned;
}
