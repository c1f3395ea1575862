using Farlane.Core;
using Farlane.Data;
using Farlane.Enemies;
using Farlane.Hit;

namespace Farlane.Missions;

/// <summary>
/// What every mission row shares: where it plays, what it costs and pays, the kill zone, the health bonuses, the
/// QTE factors, the gun requirements and the spawn model. One subclass per mode reads its own table. Cells are read
/// three ways: "filled" cells when present and not empty, which must then be valid; "column" cells whenever the
/// column exists; lenient cells as 0 when they are no number.
/// </summary>
public abstract class BasicMission
{
    /// <summary>A wave's delay cell that gives neither one nor two numbers falls back to this, in seconds.</summary>
    public const float DefaultSpawnDelay = 2f;

    public int id;
    public MissionModes type;
    public int mapGroupID;
    public int playerSpawnID;
    public int playerStartRot;
    public int mission;
    public int lockFinishID;
    public int spawnGroupID;
    public int energyCost;
    public int timeForKill;
    public string descriptionNo = "";
    public HitBoxType killType;
    public int bonusHP;
    public int bonusHPgunDMG;
    public int xpSuccess;
    public int xpFail;
    public int rewardAmountSuccess;
    public int rewardAmountFail;
    public int rewardID;
    public int recommendedDamage;
    public float qtePart1SuccessAngleMod;
    public float qtePart2SuccsessRadiusMod;
    public float qtePart2DropSpeedMod;
    public int restartCost;
    public float targetArrowTime;
    public float targetArrowBlinkTime;
    public LevelSpawns? spawns;
    public int targetsToKill;
    public MissionRequirementsData missionRequirements;
    public List<int>? uniqueEnemies;
    public int[]? uniqueRoutes;
    public float missionReactionDelayAdd;

    /// <summary>The common columns; every mode extends it with its own.</summary>
    public virtual void LoadBaseData(Dictionary<string, string> row, MissionModes mode)
    {
        LoadTargetEnemyID(row);
        type = mode;
        row.ReadFilled("id", ref id);
        row.ReadFilled("map_group_id", ref mapGroupID);
        row.ReadFilled("player_spawn_id", ref playerSpawnID);
        row.ReadFilled("spawn_group_id", ref spawnGroupID);
        row.ReadFilled("player_spawn_rot", ref playerStartRot);
        row.ReadFilled("mission", ref mission);
        row.ReadFilled("lock_finish_id", ref lockFinishID);
        row.ReadFilled("energy_cost", ref energyCost);
        row.ReadFilled("time", ref timeForKill);
        row.ReadFilled("descr_no", ref descriptionNo);
        row.ReadFilled("targert_arrow_time", ref targetArrowTime);
        row.ReadFilled("targert_arrow_blink_time", ref targetArrowBlinkTime);
        missionRequirements = default;
        missionRequirements.LoadData(row);
        row.ReadFilled("kill_by", ref killType);
        row.ReadFilled("mod_hp", ref bonusHP);
        row.ReadFilled("mod_hp_rec_dmg", ref bonusHPgunDMG);
        row.ReadFilled("xp_success", ref xpSuccess);
        row.ReadFilled("xp_fail", ref xpFail);
        row.ReadFilled("gold_success", ref rewardAmountSuccess);
        row.ReadFilled("gold_fail", ref rewardAmountFail);
        row.ReadFilled("rec_dmg", ref recommendedDamage);
        row.ReadFilled("QTEAngleMod", ref qtePart1SuccessAngleMod);
        row.ReadFilled("QTERadiusMod", ref qtePart2SuccsessRadiusMod);
        row.ReadFilled("QTEDropSpeedMod", ref qtePart2DropSpeedMod);
        row.ReadFilled("base_restart_cost", ref restartCost);
        row.TryParseFloat("alert_delay", ref missionReactionDelayAdd);
    }

    LevelSpawns Spawns => spawns ??= new LevelSpawns();

    public void LoadTargetEnemyID(Dictionary<string, string> row)
    {
        if (row.IsFieldCorrect("target_enemy_id")) Spawns.SetTargetEnemyID(row["target_enemy_id"]);
    }

    public void LoadSingleTargets(Dictionary<string, string> row) =>
        Spawns.singleSpawn.AddRoutes(row.Filled("enemy_id"), row.Filled("route_id"), row.Filled("speed1_override"),
            row.Filled("speed2_override"), row.Filled("is_Alerted"));

    /// <summary>
    /// Reads the wave columns: wave N's cells are named with N appended ("route_id_wave1"). A wave count of -1 takes
    /// the count from "enemy_waves". With <paramref name="loadTargets"/> every wave enemy becomes a target.
    /// </summary>
    public void LoadWaves(Dictionary<string, string> row, bool loadTargets, int waves)
    {
        var count = waves;
        if (waves == -1)
        {
            count = 0;
            row.TryParseInt("enemy_waves", ref count);
        }
        if (!row.IsFieldCorrect("route_id_wave1")) count = 0;
        Spawns.InitWaves(count);
        var waveEnemies = new List<int>();
        for (var n = 1; n <= count; n++)
        {
            var wave = new WaveSpawn();
            if (row.IsFieldCorrect("route_id_wave" + n)) LoadWave(row, n, wave, waveEnemies);
            if (loadTargets)
            {
                Spawns.targetsID.AddRange(waveEnemies);
                Spawns.targetsID = Distinct(Spawns.targetsID);
            }
            row.TryParseFloat("wait_time_waves", ref Spawns.delayBeetweenWaves);
            Spawns.waves[n - 1] = wave;
        }
    }

    static void LoadWave(Dictionary<string, string> row, int n, WaveSpawn wave, List<int> waveEnemies)
    {
        var routes = Entries(row, "route_id_wave" + n);
        var targetKey = "target_id_wave" + n;
        if (!row.TryGetValue(targetKey, out var targetText))
            throw new FormatException($"column \"{targetKey}\" is missing, and wave {n} has routes that need their enemies");
        var targets = targetText.Split(Constants.routeSplit, StringSplitOptions.RemoveEmptyEntries);
        var speed1 = Entries(row, "speed1_override_wave" + n);
        var alerted = Entries(row, "isAlerted_wave" + n);
        var onStart = Entries(row, "spawn_on_start_wave" + n);
        var speed2 = Entries(row, "speed2_override_wave" + n);
        var limits = row.TryGetValue("spawn_limit_wave" + n, out var limitText)
            ? limitText.Split(Constants.routeSplit, StringSplitOptions.RemoveEmptyEntries)
            : [];
        LoadDelay(row, n, wave);
        row.TryParseInt("total_spawn_wave" + n, ref wave.totalSpawned);
        for (var i = 0; i < routes.Length; i++)
        {
            var record = new WaveRouteData
            {
                routeID = TableCells.Int("route_id_wave" + n, routes[i]),
                isAlerted = i < alerted.Length && alerted[i] == "1",
                spawnOnStart = i < onStart.Length && onStart[i] == "1",
            };
            var ids = TableCells.Ints(targetKey, PerRoute(targetKey, targets, i, routes.Length), Constants.enemySplit);
            var normals = SingleSpawn.Factors("speed1_override_wave" + n, speed1, i, routes.Length);
            var alerts = SingleSpawn.Factors("speed2_override_wave" + n, speed2, i, routes.Length);
            for (var j = 0; j < ids.Count; j++)
                record.enemies.Add(new EnemySpawnData(ids[j], SingleSpawn.FactorAt(normals, j), SingleSpawn.FactorAt(alerts, j)));
            if (limits.Length > 0)
            {
                var limitKey = "spawn_limit_wave" + n;
                record.spawnLimit = TableCells.Ints(limitKey, PerRoute(limitKey, limits, i, routes.Length), Constants.enemySplit);
                record.sharedEnemyLimit = record.spawnLimit.Count != ids.Count;
            }
            else record.spawnLimit = [.. new int[ids.Count]];
            waveEnemies.AddRange(ids);
            wave.spawns.Add(record);
        }
    }

    /// <summary>One number sets both delays, two set the range; anything else falls back to the default.</summary>
    static void LoadDelay(Dictionary<string, string> row, int n, WaveSpawn wave)
    {
        var key = "delay_wave" + n;
        var delays = row.IsFieldCorrect(key) ? TableCells.Floats(key, row[key], Constants.routeSplit) : [];
        (wave.minSpawnDelay, wave.maxSpawnDelay) = delays.Count switch
        {
            1 => (delays[0], delays[0]),
            2 => (delays[0], delays[1]),
            _ => (DefaultSpawnDelay, DefaultSpawnDelay),
        };
    }

    /// <summary>A list that gives one entry per route, or else one entry for all of them.</summary>
    static string PerRoute(string key, string[] entries, int route, int routeCount)
    {
        if (entries.Length == routeCount) return entries[route];
        if (entries.Length > 0) return entries[0];
        throw new FormatException($"column \"{key}\" is empty, and its wave has {routeCount} routes");
    }

    static string[] Entries(Dictionary<string, string> row, string key) =>
        row.IsFieldCorrect(key) ? row[key].Split(Constants.routeSplit, StringSplitOptions.RemoveEmptyEntries) : [];

    static List<int> Distinct(List<int> ids)
    {
        var distinct = new List<int>(ids.Count);
        foreach (var id in ids)
            if (!distinct.Contains(id)) distinct.Add(id);
        return distinct;
    }

    public int GetMainTargetEnemyID() => spawns?.GetTargetEnemyID(0) ?? -1;

    /// <summary>The model of the main target; asked only of missions whose target is a row of the enemy table.</summary>
    public int GetMainTargetPrefabID() => GameDataHolder.enemies[GetMainTargetEnemyID()].prefabID;

    public virtual bool IsUnderwater() => false;

    public SingleSpawn? GetSingleSpawnData() => spawns?.singleSpawn;

    /// <summary>In extermination and survival every enemy counts; elsewhere only the listed targets.</summary>
    public bool IsTarget(int enemyID) =>
        type is MissionModes.Extermination or MissionModes.Survival || (spawns?.IsTarget(enemyID) ?? false);

    /// <summary>The distinct enemy ids of the spawn model, single spawns first; worked out once.</summary>
    public List<int> GetMissionUniqueEnemies() => uniqueEnemies ??= UniqueEnemies();

    /// <summary>The distinct route ids of the spawn model in the same order; worked out once.</summary>
    public int[] GetMissionRoutes()
    {
        if (uniqueRoutes is not null) return uniqueRoutes;
        var routes = new List<int>();
        spawns?.GetMissionRoutes(routes);
        return uniqueRoutes = [.. Distinct(routes)];
    }

    public int CountMissionEnemies() => UniqueEnemies().Count;

    List<int> UniqueEnemies()
    {
        var enemies = new List<int>();
        spawns?.GetEnemies(enemies);
        return Distinct(enemies);
    }
}
