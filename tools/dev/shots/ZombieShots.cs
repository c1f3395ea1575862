using Farlane.Content.Maps;
using Farlane.Content.Spawns;
using Farlane.Data;
using Farlane.Enemies;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Missions;

namespace Farlane.Dev;

/// <summary>
/// The base's first firing position with five zombies put on its routes by the real spawner from the zombie pool,
/// a few seconds after the hunt starts, seen through the scope: each wears one of the zombie's looks.
/// </summary>
static class ZombieShots
{
    const float Settle = 6f;

    [Registers]
    static void Register() =>
        Shots.Register("map-base-1-zombies", Show, Settle, ShotSize.Parse("1280x720"));

    static void Show()
    {
        var (levelId, plan) = SpawnerTemplates.Levels.First(static l => l.Plan.Scene == "Map5Base");
        GameDataHolder.LoadEnemies();
        TutorialManager.step = TutorialStep.InfraCompleted;
        Scenes.LoadAsync(plan.Scene).Completed += _ =>
        {
            var site = MapSite.Current ?? throw new InvalidOperationException($"{plan.Scene} has no map site.");
            var camera = new SceneObject("player camera") { Tag = "MainCamera" };
            camera.Add(new Camera { FieldOfView = 20f, Near = 0.2f, Far = 2000f, Clear = CameraClear.Sky });
            site.Building!.Completed += _ =>
            {
                MapShots.Aim(camera.Transform, site.Positions[0], scoped: true);
                var mission = new Mission { type = MissionModes.Mission, spawns = new LevelSpawns() };
                mission.spawns.SetTargetEnemyID("1");
                mission.spawns.singleSpawn.AddRoutes("1|1;1|1;1", "0;1;2", "", "", "");
                var bundles = new SceneObject("enemy pools").AddComponent<MissionEnemyBundles>();
                var spawner = Templates.Instantiate(SpawnerTemplates.Prefix + levelId);
                spawner.SetActive(true);
                var registry = spawner.Require<SpawnController>();
                bundles.StartRoutine(Start(bundles, registry, mission));
            };
        };
    }

    static System.Collections.IEnumerator Start(MissionEnemyBundles bundles, SpawnController registry, Mission mission)
    {
        yield return bundles.LoadMissionEnemyBundles(mission);
        registry.PrepareMissionSpawners(mission);
        foreach (var enemy in registry.enemiesOnMap)
        {
            enemy.StartLogic();
            (enemy as GroundNavPointEnemyController)?.StartGame();
        }
        Console.WriteLine("zombies on the map: " + string.Join(", ", registry.enemiesOnMap.Select(static e => e.Name)));
    }
}
