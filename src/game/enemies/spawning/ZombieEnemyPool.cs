using Farlane.Data;
using Farlane.Engine;
using Farlane.Engine.Scene;
using Farlane.Missions;

namespace Farlane.Enemies;

/// <summary>The mission's zombies, in several looks: each pooled zombie wears one of the templates at random.</summary>
public sealed class ZombieEnemyPool : EnemyPool
{
    public readonly List<Template> zombiePrefabs = [];

    public override void AddPrefab(Template template) => zombiePrefabs.Add(template);

    /// <summary>
    /// A new inactive zombie of a random look, drawn once off-screen and given the target arrow when the zombie is
    /// the mission's target; none without any look.
    /// </summary>
    public override NavPointEnemyController? AddNewObject(bool cache)
    {
        if (zombiePrefabs.Count == 0) return null;
        var zombie = zombiePrefabs[Rng.Shared.Range(0, zombiePrefabs.Count)].Instantiate(Transform);
        AssetGPULoader.Instance.PreLoadObject(zombie);
        zombie.SetActive(false);
        var controller = zombie.Require<NavPointEnemyController>();
        CreateArrowPointer(controller);
        pooledObjects.Add(controller);
        return controller;
    }

    /// <summary>
    /// How many zombies a mission of <paramref name="mode"/> with <paramref name="enemyCount"/> enemies keeps ready:
    /// two spares in the story and daily modes, a full map's worth and two in extermination, one for a boss. Wanted
    /// hunts field zombies with the story's two spares and survival hunts with extermination's twelve, so neither
    /// mode stops a zombie hunt from loading.
    /// </summary>
    public static int ZombiesFor(MissionModes mode, int enemyCount)
    {
        var n = Math.Clamp(enemyCount + 2, 0, Constants.maxEnemiesOnMap + 1);
        return mode switch
        {
            MissionModes.None => 0,
            MissionModes.Mission or MissionModes.DailyHunting or MissionModes.Wanted => n,
            MissionModes.Boss => 1,
            MissionModes.Extermination or MissionModes.Survival => Constants.maxEnemiesOnMap + 2,
            _ => throw new NotImplementedException("Load not implemented case " + mode),
        };
    }

    public override void Load(MissionModes missionType, int enemyCount)
    {
        for (var count = ZombiesFor(missionType, enemyCount); count > 0; count--) AddNewObject(true);
    }

    /// <summary>Adds <paramref name="count"/> new zombies to the pool; the missions fill theirs through <see cref="Load"/>.</summary>
    public void LoadZombiePrefabs(int count)
    {
        for (var i = 0; i < count; i++) AddNewObject(true);
    }
}
