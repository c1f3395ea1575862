using System.Numerics;
using Farlane.Content.Creatures;
using Farlane.Content.Enemies;
using Farlane.Content.Maps;
using Farlane.Content.Spawns;
using Farlane.Data;
using Farlane.Enemies;
using Farlane.Engine.Physics;
using Farlane.Engine.Scene;

namespace Farlane.Dev;

/// <summary>
/// Loads every map with its spawner and walks every route with every species that the map loads: each leg and turn
/// on the ground, through no obstacle and with no jump; each idle loop a loop, in sight of its firing position long
/// enough to be shot at the species' walking pace; every way out ending off the stage; every attack chain ending
/// where the charge reaches the player.
/// </summary>
static class RouteCheck
{
    const float EyeHeight = 1.6f;

    /// <summary>The longest stretch of a lap in sight must last this long at the fastest walking pace.</summary>
    const float SightSeconds = 4f;

    /// <summary>A charge that starts this near the player starts the QTE at once.</summary>
    const float ChargeReach = 12f;

    /// <summary>How finely a lap is sampled for sight, in metres.</summary>
    const float SightStep = 1f;

    /// <summary>Where a body is looked for when its model is not known: the middle of the smallest species.</summary>
    const float SmallestBody = 0.4f;

    const int TurnSamples = 24;
    const int BuildSteps = 3600;

    public static List<string> Run(WindowlessHost host)
    {
        var problems = new List<string>();
        foreach (var (levelId, plan) in SpawnerTemplates.Levels)
        {
            Scenes.LoadAsync(plan.Scene);
            for (var i = 0; i < BuildSteps && !Stands(plan); i++) host.Step();
            if (!Stands(plan) || MapSite.Current is not { } site)
            {
                problems.Add($"{plan.Scene}: the map was not built in {BuildSteps} steps, so its routes were not walked");
                continue;
            }
            var spawner = Templates.Instantiate(SpawnerTemplates.Prefix + levelId);
            var routes = spawner.Require<SpawnRoutes>();
            if (!routes.IsLaid) problems.Add($"{SpawnerTemplates.Prefix}{levelId}: its routes were not laid on {plan.Scene}");
            var walkers = WalkersOf(levelId);
            for (var n = 0; n < routes.Holders.Count; n++)
                foreach (var (id, route) in routes.Holders[n].navPointSpawnDict)
                {
                    var where = $"{plan.Scene} / {site.Positions[n]} / route {id}";
                    var walk = new RouteWalk(route, site.Positions[n], site.Model!.WaterLevel, where, problems);
                    walk.CheckLegs();
                    walk.CheckTurnRecords();
                    walk.CheckLoop(walkers, EyeHeight, SightSeconds, SightStep);
                    walk.CheckWaysOut();
                    walk.CheckAttackChains(ChargeReach);
                    walk.CheckTurns(TurnSamples);
                }
            spawner.Destroy();
            host.Step();
        }
        return problems;
    }

    static bool Stands(MapPlan plan) => MapSite.Current is { IsBuilt: true } site && site.Plan == plan;

    /// <summary>The species of a map, each with its size and the faster of its table pace and its walk clip's.</summary>
    static List<Walker> WalkersOf(int levelId)
    {
        var walkers = new List<Walker>();
        if (!GameDataHolder.enemiesOnMap.TryGetValue(levelId, out var ids)) return walkers;
        foreach (var id in ids)
        {
            if (!GameDataHolder.enemies.TryGetValue(id, out var row)) continue;
            var clips = ClipsOf(row.prefabID, boss: row.prefabID != row.id);
            var body = clips?.Species.HipHeight ?? SmallestBody;
            walkers.Add(new Walker($"{row.GetName()} ({id})", body, MathF.Max(row.normalSpeed, clips?.WalkSpeed ?? 0f), MathF.Max(row.actionSpeed, clips?.RunSpeed ?? 0f)));
        }
        return walkers;
    }

    /// <summary>The clips of the creature that a model wears; none for a model with no creature yet.</summary>
    static ClipSet? ClipsOf(int model, bool boss)
    {
        foreach (var (id, species) in EnemyModels.Land)
            if (id == model) return ClipSet.For(boss ? species.Boss() : species);
        return null;
    }

}
