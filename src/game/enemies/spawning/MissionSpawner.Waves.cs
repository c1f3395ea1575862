using System.Collections;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Missions;

namespace Farlane.Enemies;

public sealed partial class MissionSpawner
{
    float waveTimer;

    /// <summary>Makes the route groups of the waves and spawns the wave enemies marked for the start.</summary>
    public void StartInit()
    {
        spawnTimer = 0f;
        initialized = true;
        var routes = new List<int>();
        if (periodicSpawns is not null)
            foreach (var wave in periodicSpawns) wave?.GetMissionRoutes(routes);
        Registry.PrepareEnemyGroups(routes);
        if (periodicSpawns is null || periodicSpawns.Length == 0) return;
        currentWave ??= PlayableClone(currentWaveNo);
        if (currentWave is null) return;
        var spawned = false;
        for (var i = currentWave.spawns.Count - 1; i >= 0; i--)
        {
            if (i >= currentWave.spawns.Count || !currentWave.spawns[i].spawnOnStart) continue;
            var record = currentWave.spawns[i];
            Spawn(record, record.SpawnRandomEnemy(Rng));
            spawned = true;
        }
        if (spawned) spawnTimer = GetSpawnDelay();
    }

    /// <summary>At game start, the waves begin when the mission has any.</summary>
    public void MissionStarted()
    {
        if (periodicSpawns is { Length: > 0 }) StartSpawning();
    }

    public void StartSpawning()
    {
        isSpawning = true;
        StartRoutine(Respawn);
    }

    public void StopSpawning() => StopAllRoutines();

    public void StartWave() => state = SpawnState.Spawn;

    public void SelectNextWave()
    {
        spawnedInWave = 0;
        currentWaveNo++;
        currentWave = PlayableClone(currentWaveNo);
    }

    public int GetCurrentWave() => currentWaveNo;

    public bool IsWaveEnded() => currentWave is null;

    public bool IsWaveComplete(WaveRouteData record, int spawned) => currentWave!.IsCompleted(spawned);

    public float GetSpawnDelay() => currentWave?.GetSpawnDelay(Rng) ?? 0f;

    /// <summary>The wave routine: once a frame while the waves are wanted.</summary>
    IEnumerator Respawn()
    {
        waveTimer = 0f;
        spawnedInWave = 0;
        GameStatusHolder.ingameCombatEnabled = true;
        if (!initialized) StartInit();
        state = SpawnState.Spawn;
        while (isSpawning)
        {
            WaveFrame(Time.Delta);
            yield return null;
        }
    }

    /// <summary>
    /// One frame of the waves. In Spawn, an enemy comes whenever the delay has run out and fewer than ten targets
    /// are on the map; a completed wave starts the break. The break waits until no target is left, then for the
    /// break's time, and starts the next wave or, after the last, stops the routine.
    /// </summary>
    public void WaveFrame(float deltaTime)
    {
        if (GameStatusHolder.spawningDisabled) return;
        if (MissionProgressController.instance.IsAlive && MissionProgressController.instance!.waitingForLevelEnd) return;
        var step = GetTimeScale() * deltaTime;
        if (state == SpawnState.Spawn)
        {
            if (spawnTimer <= 0f && Registry.targetCount < Constants.maxEnemiesOnMap && currentWave is not null)
            {
                if (currentWave.spawns.Count == 0) EndWave();
                else
                {
                    var record = currentWave.RandomSpawn(Rng, [lastRouteNo]) ?? currentWave.RandomSpawn(Rng)!;
                    var entry = record.SpawnRandomEnemy(Rng);
                    lastRouteNo = record.routeID;
                    if (Spawn(record, entry)) EndWave();
                }
                spawnTimer = GetSpawnDelay();
            }
            spawnTimer -= step;
            return;
        }
        if (Registry.targetCount > 0) return;
        if (waveTimer > 0f)
        {
            waveTimer -= step;
            return;
        }
        GUIController.UpdateObjectiveText();
        if (currentWave is null)
        {
            StopSpawning();
            return;
        }
        spawnTimer = 0f;
        StartWave();
    }

    void EndWave()
    {
        SelectNextWave();
        state = SpawnState.Break;
        waveTimer = waveDelay;
    }

    /// <summary>
    /// One wave enemy on its record's route, always a target. Returns whether the wave is now complete. A record
    /// that is used up leaves the wave.
    /// </summary>
    bool Spawn(WaveRouteData record, EnemySpawnData entry)
    {
        var enemy = Bundles?.GetEnemy(entry.enemyID);
        if (enemy is not null)
        {
            SpawnController.AddTargetEnemy(enemy);
            var group = mission?.spawnGroupID ?? 0;
            Registry.GetRoute(group, record.routeID, out var route);
            enemy.UpdateStats(entry.enemyID, StartsAlerted(record), route, reactionDelayAdd,
                entry.normalSpeedOverride, entry.alertSpeedOverride, usingFreelanceRoute: true);
            enemy.EnableShadows();
        }
        spawnedInWave++;
        if (record.IsEmpty()) currentWave!.RemoveSpawner(record);
        if (enemy is not null)
        {
            PostSpawnSetup(enemy);
            // Route groups order the walkers' freelance alerts; a swimmer is alerted by its own pace, so it joins none.
            if (enemy.Type is EnemyType.Ground or EnemyType.Zombie) Registry.AddEnemyToGroup(record.routeID, enemy);
        }
        return currentWave!.IsCompleted(spawnedInWave);
    }

    /// <summary>A clone of the wave at <paramref name="number"/> without the routes the map lacks; none after the last wave.</summary>
    WaveSpawn? PlayableClone(int number)
    {
        if (periodicSpawns is null || number >= periodicSpawns.Length || periodicSpawns[number] is not { } wave) return null;
        var clone = wave.Clone();
        var group = mission?.spawnGroupID ?? 0;
        clone.spawns.RemoveAll(record => !Registry.GetRoute(group, record.routeID, out _));
        return clone;
    }
}
