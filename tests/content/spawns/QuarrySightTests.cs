using System.Numerics;
using Farlane.Content.Enemies;
using Farlane.Content.Maps;
using Farlane.Content.Mission;
using Farlane.Content.Spawns;
using Farlane.Data;
using Farlane.Dev;
using Farlane.Enemies;
using Farlane.Engine.Physics;
using Farlane.Engine.Scene;
using Farlane.Missions;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Content;

public class QuarrySightTests
{
    /// <summary>
    /// How far the boss's start may lie from the mark its intro stands it on: a loop point is moved this far at most
    /// from its anchor to find room for a body.
    /// </summary>
    const float MarkReach = 4.5f;

    /// <summary>
    /// A hunt's quarry is put, and pauses, where the player can shoot it from the firing position the hunt opens at:
    /// for every target of every story and boss mission, a ray from that eye to the middle of its body, standing on
    /// any spawn point of its route or where its loop's turns pause it, meets no wall. Its loop may still pass behind
    /// cover. A boss starts on the mark where its intro showed it.
    /// </summary>
    [Fact]
    public void Every_quarry_starts_and_pauses_in_sight_and_a_boss_at_its_intro_mark() => Isolated.Run(static () =>
    {
        WindowlessHost.Boot(seed: 1);
        GameDataHolder.LoadEnemies();
        GameDataHolder.LoadNormalMissions();
        GameDataHolder.LoadBossMissions();
        var problems = new List<string>();
        var quarries = 0;
        foreach (var (levelId, plan) in SpawnerTemplates.Levels)
        {
            Scenes.LoadAsync(plan.Scene);
            Headless.Steps(3);
            var site = MapSite.Current ?? throw new Exception($"{plan.Scene} has no map site");
            var spawner = Templates.Instantiate(SpawnerTemplates.Prefix + levelId);
            var holders = spawner.Require<SpawnRoutes>().Holders;
            foreach (var mission in MissionsOn(levelId))
            {
                var position = site.Positions[mission.spawnGroupID];
                var eye = position.Spot + Vector3.UnitY * RouteLayout.EyeHeight;
                foreach (var record in mission.spawns!.singleSpawn.spawns)
                    foreach (var entry in record.enemies)
                    {
                        if (!mission.IsTarget(entry.enemyID)) continue;
                        quarries++;
                        var where = $"{plan.Scene} / {mission.type} {mission.id} / {position} / route {record.routeID} / enemy {entry.enemyID}";
                        var route = holders[mission.spawnGroupID].navPointSpawnDict[record.routeID];
                        var middle = BodyMiddle(entry.enemyID, mission.type == MissionModes.Boss);
                        route.PrepareRoute();
                        if (route.spawnPoints.Count == 0) problems.Add($"{where}: no spawn point in sight, so it starts at \"{route.points[0].Name}\"");
                        foreach (var start in route.spawnPoints)
                            if (!Seen(eye, start.position, middle)) problems.Add($"{where}: starts unseen at \"{start.Name}\" {start.position}");
                        foreach (var (point, pause) in Pauses(route))
                            if (!Seen(eye, pause, middle)) problems.Add($"{where}: pauses unseen at {pause} in the turn through \"{point.Name}\"");
                        if (mission.type == MissionModes.Boss && entry.enemyID == mission.GetMainTargetEnemyID()
                            && FiringPositionSpawns.BossStageOf(position) is { } mark
                            && route.TakeIdlePointNearest(mark) is var wakes && Vector3.Distance(wakes.position, mark) > MarkReach)
                            problems.Add($"{where}: the intro shows the boss at {mark}, but it wakes {Vector3.Distance(wakes.position, mark):0} m away at \"{wakes.Name}\"");
                    }
            }
            spawner.Destroy();
            Headless.Steps(1);
        }
        Assert.True(quarries > 150, $"only {quarries} quarries were looked at");
        Assert.True(problems.Count == 0, $"{problems.Count} places out of sight:\n{string.Join("\n", problems)}");
    }, timeoutSeconds: 600);

    static IEnumerable<BasicMission> MissionsOn(int levelId)
    {
        foreach (var mission in GameDataHolder.missions.Values)
            if (mission.mapGroupID == levelId) yield return mission;
        foreach (var mission in GameDataHolder.bosses.Values)
            if (mission.mapGroupID == levelId) yield return mission;
    }

    /// <summary>How high the middle of an enemy's body stands over its feet: its creature's hips, a boss grown as the boss missions grow it.</summary>
    static float BodyMiddle(int enemyId, bool bossMission)
    {
        var row = GameDataHolder.enemies[enemyId];
        var species = Array.Find(EnemyModels.Land, land => land.Id == row.prefabID).Species;
        if (row.prefabID != row.id) species = species.Boss();
        return species.HipHeight * (bossMission ? Constants.bossScale.Y : 1f);
    }

    /// <summary>Where the turns through each stoppable point onto the loop pause a calm walker.</summary>
    static IEnumerable<(NavPoint Point, Vector3 Pause)> Pauses(NavPointRoute route)
    {
        foreach (var point in route.points)
        {
            if (!point.stoppable) continue;
            for (var i = 0; i < point.turnDataArray.Length; i++)
                for (var j = 0; j < point.nextPoints.Length; j++)
                    if (point.nextPoints[j].IsIdlePoint() && point.turnDataArray[i].data[j]?.PausePoint is { } pause) yield return (point, pause);
        }
    }

    static bool Seen(Vector3 eye, Vector3 at, float middle)
    {
        Walkway.Ground(new Vector2(at.X, at.Z), out var ground);
        return !PhysicsQueries.Linecast(eye, ground + Vector3.UnitY * middle, out _, MapLayers.Solid);
    }
}
