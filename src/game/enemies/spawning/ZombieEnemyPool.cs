using Farlane.Data;
using Farlane.Engine;
using Farlane.Engine.Scene;
using Farlane.Missions;

namespace Farlane.Enemies;

/// <summary>The mission's zombies, in several looks: each pooled zombie wears one of the templates at random.</summary>
public sealed class ZombieEnemyPool : Component
{
    public readonly List<Template> zombiePrefabs = [];
    readonly List<NavPointEnemyController> pooled = [];

    public IReadOnlyList<NavPointEnemyController> Pooled => pooled;

    public void AddPrefab(Template template) => zombiePrefabs.Add(template);

    /// <summary>A new inactive zombie of a random look; none without any look.</summary>
    public NavPointEnemyController? AddNewObject(int cache)
    {
        if (zombiePrefabs.Count == 0) return null;
        var zombie = zombiePrefabs[Rng.Shared.Range(0, zombiePrefabs.Count)].Instantiate(Transform);
        zombie.SetActive(false);
        var controller = zombie.Require<NavPointEnemyController>();
        pooled.Add(controller);
        return controller;
    }

    /// <summary>
    /// How many zombies a mission of <paramref name="mode"/> with <paramref name="enemyCount"/> enemies keeps ready:
    /// two spares in the story-like modes, a full map's worth and two in the freelance ones, one for a boss.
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

    public void Load(MissionModes mode, int enemyCount)
    {
        for (var i = ZombiesFor(mode, enemyCount); i > 0; i--) AddNewObject(0);
    }
}
