/*
 * Checks the loaded mission tables and returns each fault as a line of text, an empty list meaning
 * that none was found. Run makes one list and hands it to the checks, which add to it and carry
 * on, so that a single run can report many faults. Counts looks up the ids that each tier should
 * fill, Routes, Species and Texts take one mission at a time, and Neighbours and Harder compare
 * missions with one another. The tables of GameDataHolder must be filled before Run is called, as
 * the checks only read them.
 */
using Farlane.Content.Spawns;
using Farlane.Data;
using Farlane.Economy;
using Farlane.Missions;
using Farlane.Profile;

namespace Farlane.Dev;

/// <summary>
/// Every story, boss and wanted mission, one by one: a full tier of each, played from a firing position of its
/// map over routes that position has, with species of the enemy table that the map loads, enough targets to win,
/// its texts and a reward; no two neighbours alike; each tier harder than the last; then the campaign's economy (<see cref="CampaignPlan"/>).
/// </summary>
static class CampaignCheck
{
    public static List<string> Run(List<string> summary)
    {
        var problems = new List<string>();
        Counts(problems);
        // A mission missing from its table never comes through this loop; only Counts, which asks
        // for ids by number, can report it.
        foreach (var mission in Missions())
        {
            var where = CampaignPlan.Describe(mission);
            Routes(mission, where, problems);
            Species(mission, where, problems);
            Texts(mission, where, problems);
            if (mission.rewardAmountSuccess <= 0 || !Enum.IsDefined((ItemId)mission.rewardID))
                problems.Add($"{where}: pays {mission.rewardAmountSuccess} of item {mission.rewardID}");
            if (mission.xpSuccess <= 0) problems.Add($"{where}: a win earns no experience");
        }
        // Bosses are not compared with their neighbours, only story and wanted missions are.
        Neighbours(GameDataHolder.missions.Values, problems);
        Neighbours(GameDataHolder.wantedMissions.Values, problems);
        Harder(problems);
        // Within this namespace the name means the plan played on paper, not the bot's class of
        // the same name in the Campaign namespace. It alone writes to the summary.
        problems.AddRange(CampaignPlan.Run(summary));
        return problems;
    }

    /// <summary>
    /// The cast fixes the element type as BasicMission, so that the boss and wanted missions can be
    /// joined on. Sorting by id keeps the reports in a steady order.
    /// </summary>
    static IEnumerable<BasicMission> Missions() =>
        GameDataHolder.missions.Values.OrderBy(m => m.id).Cast<BasicMission>()
            .Concat(GameDataHolder.bosses.Values.OrderBy(m => m.id))
            .Concat(GameDataHolder.wantedMissions.Values.OrderBy(m => m.id));

    static void Counts(List<string> problems)
    {
        for (var tier = 1; tier <= StagePane.Tiers; tier++)
        {
            // The steps between tiers, 30, 6 and 10, are written out here while the counts come
            // from TierProgress, so a change to a count needs its step changed too. Tier 3's
            // bosses, for example, are looked for from id 13, as 6 * 2 + 1.
            Count("story", tier, TierProgress.StoryMissionsPerTier, GameDataHolder.missions, 30 * (tier - 1), problems);
            Count("boss", tier, TierProgress.BossMissionsPerTier, GameDataHolder.bosses, 6 * (tier - 1), problems);
            Count("wanted", tier, TierProgress.WantedMissionsPerTier, GameDataHolder.wantedMissions, 10 * (tier - 1), problems);
        }
    }

    /// <summary>Tier t's missions are ids after <paramref name="first"/>, numbered from 1 within the tier and played on map t.</summary>
    static void Count<T>(string mode, int tier, int perTier, Dictionary<int, T> table, int first, List<string> problems) where T : BasicMission
    {
        // Walks the expected ids rather than the table, so a gap is reported by its id, while an
        // entry outside every tier's ids goes unmentioned.
        for (var n = 1; n <= perTier; n++)
            if (!table.TryGetValue(first + n, out var mission))
                problems.Add($"tier {tier}: {mode} mission {first + n} is missing");
            else if (mission.mission != n || mission.mapGroupID != tier)
                problems.Add($"{CampaignPlan.Describe(mission)}: should be no. {n} of tier {tier}");
    }

    static void Routes(BasicMission mission, string where, List<string> problems)
    {
        var level = SpawnerTemplates.Levels.FirstOrDefault(l => l.LevelId == mission.mapGroupID);
        if (level.Plan is null)
        {
            problems.Add($"{where}: there is no map {mission.mapGroupID}");
            return;
        }
        var positions = level.Plan.Positions.Length;
        // Firing positions count from 0, so a map with 4 of them takes 0 to 3, and the player must
        // stand at the very position whose routes the enemies use.
        if (mission.spawnGroupID < 0 || mission.spawnGroupID >= positions || mission.playerSpawnID != mission.spawnGroupID)
            problems.Add($"{where}: player spawn {mission.playerSpawnID} and spawn group {mission.spawnGroupID} are not one of the {positions} firing positions of {level.Plan.Scene}");
        var routes = SpawnRoutes.ShapesOf(level.Plan, mission.spawnGroupID).Select(s => s.Id).ToHashSet();
        foreach (var route in mission.GetMissionRoutes())
            if (!routes.Contains(route)) problems.Add($"{where}: firing position {mission.spawnGroupID} of {level.Plan.Scene} has no route {route}");
    }

    static void Species(BasicMission mission, string where, List<string> problems)
    {
        // A map without an entry gets an empty list, so each enemy of its missions is reported.
        var onMap = GameDataHolder.enemiesOnMap.GetValueOrDefault(mission.mapGroupID) ?? [];
        foreach (var id in mission.GetMissionUniqueEnemies().Concat(mission.spawns?.targetsID ?? []).Distinct())
            if (!GameDataHolder.enemies.ContainsKey(id) || !onMap.Contains(id))
                problems.Add($"{where}: enemy {id} is not an enemy that map {mission.mapGroupID} loads");
        // Only the single spawn is counted. One target in any wave is taken as enough, whatever
        // the number asked: 5 kills with 3 single targets fail without such a wave and pass with
        // one. A mission without spawns counts 0.
        var targets = mission.spawns?.singleSpawn.spawns.Sum(r => r.enemies.Count(e => mission.IsTarget(e.enemyID))) ?? 0;
        var waveTargets = mission.spawns?.waves.Any(w => w.spawns.Any(r => r.enemies.Any(e => mission.IsTarget(e.enemyID)))) ?? false;
        if (targets < mission.targetsToKill && !waveTargets)
            problems.Add($"{where}: asks for {mission.targetsToKill} kills and spawns {targets} targets");
    }

    static void Texts(BasicMission mission, string where, List<string> problems)
    {
        var keys = new List<string> { "enemyName_" + mission.GetMainTargetEnemyID() };
        switch (mission)
        {
            case BossMission boss:
                // A boss draws on three separate text numbers, and its objective goes by the
                // loader's number, not by descriptionNo as a story mission's does.
                keys.AddRange(["missionDescription_" + boss.descriptionNo + "_new", "missionDescription_" + boss.descriptionLoaderNo,
                    "missionDescription_" + boss.descriptionPreviewNo, "gameplay_objective_" + boss.descriptionLoaderNo]);
                break;
            case WantedMission:
                keys.AddRange(["missionDescription_wanted", "gameplay_objective_wanted"]);
                break;
            default:
                keys.AddRange(["missionDescription_" + mission.descriptionNo, "gameplay_objective_" + mission.descriptionNo]);
                break;
        }
        foreach (var key in keys)
            if (!StringManager.Has(key)) problems.Add($"{where}: the text \"{key}\" is missing");
    }

    /// <summary>Each tier asks more of the rifle than the last: on average in its story, and in every boss over the last tier's strongest.</summary>
    static void Harder(List<string> problems)
    {
        for (var tier = 2; tier <= StagePane.Tiers; tier++)
        {
            var story = StoryDamage(tier);
            if (story <= StoryDamage(tier - 1)) problems.Add($"tier {tier}: its story asks {story:0} damage on average, no more than tier {tier - 1}'s");
            // Equal damage also fails: if the last tier's bosses ask 40 and 60, one asking 60 here
            // is reported. A tier without bosses counts as 0 instead of making Min or Max throw.
            var weakest = BossDamage(tier).DefaultIfEmpty(0).Min();
            if (weakest <= BossDamage(tier - 1).DefaultIfEmpty(0).Max()) problems.Add($"tier {tier}: a boss asks {weakest} damage, no more than one of tier {tier - 1}");
        }
    }

    /// <summary>
    /// The zero for an empty tier keeps Average from throwing.
    /// </summary>
    static double StoryDamage(int tier) =>
        GameDataHolder.missions.Values.Where(m => m.mapGroupID == tier).Select(m => (double)m.missionRequirements.damageReq).DefaultIfEmpty(0).Average();

    static IEnumerable<int> BossDamage(int tier) =>
        GameDataHolder.bosses.Values.Where(m => m.mapGroupID == tier).Select(m => m.missionRequirements.damageReq);

    /// <summary>Two missions in a row from the same firing position at the same quarry in the same numbers, asking the same shot, play alike.</summary>
    static void Neighbours<T>(IEnumerable<T> missions, List<string> problems) where T : BasicMission
    {
        T? last = null;
        foreach (var mission in missions.OrderBy(m => m.id))
        {
            // Comparing the map first keeps a tier's last mission from matching the next tier's
            // first. Each mission is held against the one just before it, so three alike in a row
            // give two reports.
            if (last is not null && last.mapGroupID == mission.mapGroupID && last.spawnGroupID == mission.spawnGroupID
                && last.GetMainTargetEnemyID() == mission.GetMainTargetEnemyID() && last.targetsToKill == mission.targetsToKill && last.killType == mission.killType)
                problems.Add($"{CampaignPlan.Describe(mission)}: plays like the mission before it");
            last = mission;
        }
    }
}
