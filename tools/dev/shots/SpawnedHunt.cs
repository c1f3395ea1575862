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
/// A map's first firing position seen through the scope, with a mission's enemies put on their routes by the real
/// spawner from the real pools and walking them from the moment the hunt starts, as after the mission window's
/// confirm.
/// </summary>
static class SpawnedHunt
{
    /// <param name="enemies">The mission row's enemy ids, "|" between the choices of one spawn, ";" between spawns.</param>
    /// <param name="routes">The route of each spawn, ";" between them.</param>
    public static void Show((int LevelId, MapPlan Plan) level, string target, string enemies, string routes,
        Action<SpawnController>? started = null)
    {
        GameDataHolder.LoadEnemies();
        TutorialManager.step = TutorialStep.InfraCompleted;
        Scenes.LoadAsync(level.Plan.Scene).Completed += _ =>
        {
            var site = MapSite.Current ?? throw new InvalidOperationException($"{level.Plan.Scene} has no map site.");
            var camera = new SceneObject("player camera") { Tag = "MainCamera" };
            // The map's rig brings the hunt's HUD on its own layer and camera; the eye sees the world alone.
            camera.Add(new Camera { FieldOfView = 20f, Near = 0.2f, Far = 2000f, Clear = CameraClear.Sky, CullingMask = ~LayerMask.Of(HudLayers.Hud) });
            site.Building!.Completed += _ =>
            {
                MapShots.Aim(camera.Transform, site.Positions[0], scoped: true);
                var mission = new Mission { type = MissionModes.Mission, spawns = new LevelSpawns() };
                mission.spawns.SetTargetEnemyID(target);
                mission.spawns.singleSpawn.AddRoutes(enemies, routes, "", "", "");
                var bundles = new SceneObject("enemy pools").AddComponent<MissionEnemyBundles>();
                var spawner = Templates.Instantiate(SpawnerTemplates.Prefix + level.LevelId);
                spawner.SetActive(true);
                var registry = spawner.Require<SpawnController>();
                bundles.StartRoutine(Start(bundles, registry, mission, started));
            };
        };
    }

    static System.Collections.IEnumerator Start(MissionEnemyBundles bundles, SpawnController registry, Mission mission,
        Action<SpawnController>? started)
    {
        yield return bundles.LoadMissionEnemyBundles(mission);
        registry.PrepareMissionSpawners(mission);
        foreach (var enemy in registry.enemiesOnMap)
        {
            enemy.StartLogic();
            (enemy as GroundNavPointEnemyController)?.StartGame();
        }
        started?.Invoke(registry);
    }
}
