using Farlane.Content.Maps;
using Farlane.Enemies;
using Farlane.Engine.Scene;

namespace Farlane.Content.Spawns;

/// <summary>
/// The enemy spawner of every map, "MyEnemySpawners_map" and the map's level id: the spawn registry, the mission
/// spawner and one route holder per firing position.
/// </summary>
public static class SpawnerTemplates
{
    public const string Prefix = "MyEnemySpawners_map";

    /// <summary>The level id of each map, as the mission rows give it.</summary>
    public static readonly (int LevelId, MapPlan Plan)[] Levels =
    [
        (1, MapScenes.Named("Map1Harbor")),
        (2, MapScenes.Named("Map2City")),
        (3, MapScenes.Named("Map3Desert")),
        (4, MapScenes.Named("Map4Temple")),
        (5, MapScenes.Named("Map5Base")),
        (100, MapScenes.Named("MapUnderwater")),
    ];

    public static void Register()
    {
        foreach (var (levelId, plan) in Levels) Templates.Register(Prefix + levelId, () => Make(levelId, plan));
    }

    static SceneObject Make(int levelId, MapPlan plan)
    {
        var root = new SceneObject(Prefix + levelId);
        var holders = new List<RouteHolder>();
        for (var n = 0; n < plan.Positions.Length; n++)
            holders.Add(new SceneObject($"spawn group {n}", root.Transform).Add(new RouteHolder { spawnerNumber = n }));
        var registry = new SpawnController { newSpawners = holders };
        var spawner = new MissionSpawner { spawnController = registry };
        registry.spawner = spawner;
        root.Add(registry);
        root.Add(spawner);
        root.Add(new SpawnRoutes { Plan = plan, Holders = holders });
        return root;
    }
}
