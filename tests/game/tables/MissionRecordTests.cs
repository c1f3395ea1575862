/*
 * Checks how one table row becomes a mission of each mode, with its targets, single spawns and
 * timed waves. In spawn cells a semicolon separates routes or spawns, and a bar separates the
 * enemies within one of them. The modes treat wave enemies differently: survival adds them to the
 * targets, while wanted missions keep them apart. Rows are loaded through one generic helper, and
 * the tests share only header constants.
 */
using Farlane.Enemies;
using Farlane.Hit;
using Farlane.Missions;
using Xunit;

namespace Farlane.Tests.Game;

public class MissionRecordTests
{
    /// <summary>
    /// The mode is passed apart from the type because LoadBaseData stores it on the mission;
    /// callers have to pair the two correctly, as nothing here checks the match.
    /// </summary>
    static T Load<T>(MissionModes mode, string header, string row) where T : BasicMission, new()
    {
        var mission = new T();
        mission.LoadBaseData(Table.Row(header, row), mode);
        return mission;
    }

    const string StoryHeader = "id,target_enemy_id,enemy_id,route_id,kill_by,alert_delay,recommended_reload,enemy_spawn_point,lock_head_hunting_id,aim_mission,mod_fake_zombie_hp,mod_fake_zombie_hp_rec_dmg,time_bonus_time";

    [Fact]
    public void A_story_row_reads_its_targets_single_spawns_kill_zone_and_lenient_cells()
    {
        // The enemy cell 3|2;3 describes two spawns, the first with a choice of enemies 3 and 2,
        // the second with enemy 3, and the route cell 0;2 gives each its route. The alert delay is
        // a word and reads as 0.
        var mission = Load<Mission>(MissionModes.Mission, StoryHeader, "4,3|2,3|2;3,0;2,HeadShot,soon,1.5,0,0,2,0,0,40");

        Assert.Equal((4, MissionModes.Mission, 3), (mission.id, mission.type, mission.rewardID));
        Assert.Equal(HitBoxType.HeadShot, mission.killType);
        Assert.Equal(0f, mission.missionReactionDelayAdd);
        Assert.Equal(1.5f, mission.missionRequirements.reloadReq);
        Assert.Equal((2, 40), (mission.targetsToKill, mission.timeBonus));
        // The first enemy listed as a target is the main one, so the order inside the cell
        // matters.
        Assert.Equal(3, mission.GetMainTargetEnemyID());
        Assert.True(mission.IsTarget(2));
        Assert.False(mission.IsTarget(4));
        Assert.Equal([3, 2], mission.GetMissionUniqueEnemies());
        Assert.Equal([0, 2], mission.GetMissionRoutes());
        Assert.Equal(2, mission.CountMissionEnemies());
    }

    [Fact]
    public void A_row_without_a_kill_zone_accepts_any_kill()
    {
        var mission = Load<Mission>(MissionModes.Mission, StoryHeader, "1,2,2,0,,,,0,0,1,0,0,40");
        Assert.Equal(HitBoxType.Any, mission.killType);
    }

    [Fact]
    public void An_empty_story_target_count_stops_the_load_but_an_empty_survival_one_keeps_zero()
    {
        var error = Assert.Throws<FormatException>(() => Load<Mission>(MissionModes.Mission, StoryHeader, "1,2,2,0,,,,0,0,,0,0,40"));
        Assert.Contains("\"aim_mission\"", error.Message);

        // The same empty cell is legal for survival and gives 0. The difficulty is given as the
        // number 2 here, though a name such as VeryHard also works.
        var survival = Load<SurvivalMission>(MissionModes.Survival, "id,aim_mission,difficulty_mode", "2,,2");
        Assert.Equal((0, Difficulty.Medium), (survival.targetsToKill, survival.difficulty));
    }

    const string WaveHeader = "id,enemy_waves,route_id_wave1,target_id_wave1,spawn_limit_wave1,delay_wave1,speed1_override_wave1,isAlerted_wave1,spawn_on_start_wave1,route_id_wave2,target_id_wave2,wait_time_waves";

    [Fact]
    public void Survival_waves_follow_the_wave_count_and_every_wave_enemy_becomes_a_target()
    {
        // Wave 1 runs routes 5 and 7 with the same enemies 12 and 14. The speeds 1.5|0.8;1|1 are
        // split by route first and by enemy second, while the flags 1;0 and 0;1 hold one value per
        // route.
        var mission = Load<SurvivalMission>(MissionModes.Survival, WaveHeader, "1,3,5;7,12|14,2;2|-1,4,1.5|0.8;1|1,1;0,0;1,9,3,8");
        var spawns = mission.spawns!;

        Assert.Equal(3, spawns.GetTotalWaves());
        // The row asks for three waves but has columns for two; the third still exists, with no
        // spawns.
        Assert.Empty(spawns.waves[2].spawns);
        Assert.Equal(8f, spawns.GetDelayBetweenWaves());
        Assert.Equal([12, 14, 3], spawns.targetsID);
        // Enemy 99 is in no wave and still counts, so the target list does not limit which kills
        // score in survival.
        Assert.True(mission.IsTarget(99));

        var first = spawns.waves[0];
        Assert.Equal((4f, 4f), (first.minSpawnDelay, first.maxSpawnDelay));
        var (route5, route7) = (first.spawns[0], first.spawns[1]);
        Assert.Equal((5, true, false), (route5.routeID, route5.isAlerted, route5.spawnOnStart));
        Assert.Equal((7, false, true), (route7.routeID, route7.isAlerted, route7.spawnOnStart));
        Assert.Equal([new EnemySpawnData(12, 1.5f, 0), new EnemySpawnData(14, 0.8f, 0)], route5.enemies);
        // Route 5 has the single limit 2 for two enemies, so they share it. Route 7 has 2|-1, one
        // limit per enemy, and so shares nothing.
        Assert.Equal((true, 2), (route5.sharedEnemyLimit, route5.spawnLimit!.Single()));
        Assert.False(route7.sharedEnemyLimit);
        Assert.Equal([2, -1], route7.spawnLimit!);
        // Wave 2 has no delay column and gets the default of two seconds.
        Assert.Equal((2f, 2f), (spawns.waves[1].minSpawnDelay, spawns.waves[1].maxSpawnDelay));
    }

    /// <summary>
    /// Without a semicolon the list 12|14 goes to both routes; with one, 12;14 gives enemy 12 to
    /// the first route and 14 to the second.
    /// </summary>
    [Theory]
    [InlineData("12|14", "12|14", "12|14")]
    [InlineData("12;14", "12", "14")]
    public void A_single_wave_enemy_list_serves_every_route_and_one_list_per_route_is_read_route_by_route(string targets, string onFirst, string onSecond)
    {
        var mission = Load<ExterminationMission>(MissionModes.Extermination, "id,route_id_wave1,target_id_wave1", "1,5;7," + targets);
        var routes = mission.spawns!.waves[0].spawns;
        Assert.Equal(onFirst, string.Join('|', routes[0].enemies.Select(e => e.enemyID)));
        Assert.Equal(onSecond, string.Join('|', routes[1].enemies.Select(e => e.enemyID)));
        Assert.All(routes, r => Assert.All(r.spawnLimit!, limit => Assert.Equal(0, limit)));
    }

    /// <summary>
    /// Three numbers are neither a single delay nor a range, so they are dropped for the default
    /// like an empty cell.
    /// </summary>
    [Theory]
    [InlineData("4", 4f, 4f)]
    [InlineData("3;6", 3f, 6f)]
    [InlineData("3;6;9", 2f, 2f)]
    [InlineData("", 2f, 2f)]
    public void The_wave_delay_is_one_number_a_range_or_else_two_seconds(string cell, float min, float max)
    {
        var mission = Load<WantedMission>(MissionModes.Wanted, "id,route_id_wave1,target_id_wave1,delay_wave1", "1,5,12," + cell);
        var wave = mission.spawns!.waves[0];
        Assert.Equal((min, max), (wave.minSpawnDelay, wave.maxSpawnDelay));
    }

    [Fact]
    public void An_extermination_row_without_targets_counts_every_enemy_and_aims_at_its_first_wave_enemy()
    {
        var mission = Load<ExterminationMission>(MissionModes.Extermination,
            "id,route_id_wave1,target_id_wave1,difficulty_level,badge_reward,badges_head", "3,0;1,4|6;5,VeryHard,140,3");
        // No target column is given, so the main target is enemy 4, the first of the first wave,
        // while any enemy, even 77, counts as a kill.
        Assert.Equal(4, mission.GetMainTargetEnemyID());
        Assert.True(mission.IsTarget(77));
        Assert.Equal((Difficulty.VeryHard, 140, 3, 16), (mission.difficulty, mission.maxBadgeReward, mission.badgesHead, mission.rewardID));
    }

    [Fact]
    public void A_wanted_row_keeps_its_wave_enemies_out_of_the_targets()
    {
        var mission = Load<WantedMission>(MissionModes.Wanted, "id,target_enemy_id,enemy_id,route_id,route_id_wave1,target_id_wave1", "1,4,4,0,2;3,2|3");
        Assert.Equal([4], mission.spawns!.targetsID);
        Assert.False(mission.IsTarget(2));
        // Wave enemies 2 and 3 are no targets but still appear among the mission's enemies, after
        // those of the single spawn.
        Assert.Equal([4, 2, 3], mission.GetMissionUniqueEnemies());
    }

    [Fact]
    public void A_wave_with_routes_but_no_enemy_column_stops_the_load()
    {
        var error = Assert.Throws<FormatException>(() => Load<ExterminationMission>(MissionModes.Extermination, "id,route_id_wave1", "1,0;1"));
        Assert.Contains("\"target_id_wave1\"", error.Message);
    }
}
