/*
 * Checks how mission records turn into GameMissionData: map and level, the mix of daily row and
 * mission record, description text, badge rules and the boss count. Records are parsed from header
 * and row strings by MissionPlay.Load, so the tests use the same column names as a table. Daily
 * hunts find their mission in the static GameDataHolder.wantedMissions, which must be filled
 * before CreateDailyHunt is called.
 */
using Farlane.Data;
using Farlane.Economy;
using Farlane.Missions;
using Farlane.Profile;
using Farlane.Tests.Support;
using Xunit;
using static Farlane.Tests.Game.Missions.MissionPlay;
using static Farlane.Tests.Game.Profile.ProfileGame;

namespace Farlane.Tests.Game.Missions;

public class MissionDataTests
{
    /// <summary>
    /// Columns of the wanted rows below, in order: in "7,3,500,100,70,15,150,4,4,0,1" the map is 3,
    /// gold 500 won and 100 lost, experience 70 and 15, time 150 and the aim 1.
    /// </summary>
    const string WantedHeader = "id,map_group_id,gold_success,gold_fail,xp_success,xp_fail,time,target_enemy_id,enemy_id,route_id,aim_mission";

    [Fact]
    public void A_wanted_mission_plays_on_its_records_map_and_the_underwater_map_is_level_100()
    {
        var wanted = new GameMissionData(Load<WantedMission>(MissionModes.Wanted, WantedHeader, "7,3,500,100,70,15,150,4,4,0,1"), MissionModes.Wanted);
        // The level comes from map_group_id, 3 here, and not from the mission's id 7.
        Assert.Equal((3, false), (wanted.levelID, wanted.IsUnderwater()));

        var reef = new GameMissionData(Load<Mission>(MissionModes.Mission, "id,map_group_id,enemy_spawn_point,lock_head_hunting_id,aim_mission,mod_fake_zombie_hp,mod_fake_zombie_hp_rec_dmg,time_bonus_time", "1,100,0,0,1,0,0,40"), MissionModes.Mission);
        Assert.True(reef.IsUnderwater());
    }

    [Fact]
    public void A_daily_hunt_takes_the_rows_values_and_a_lost_hunt_pays_none_of_another_currency() => Isolated.Run(static () =>
    {
        // Stored under 7, the missionID that both daily rows name.
        GameDataHolder.wantedMissions[7] = Load<WantedMission>(MissionModes.Wanted, WantedHeader, "7,3,500,100,70,15,150,4,4,0,1");
        (string Case, DailyHunting Row, int Level, int Targets, int Time, int XpWin, int XpLose, int Reward, int WinAmount, int LoseAmount)[] cases =
        [
            ("diamonds for a gold mission", new DailyHunting { type = MissionModes.Wanted, missionID = 7, gunID = 9, rewardID = (int)ItemId.Diamonds, rewardQuant = 25, targetsToKill = 3, timeForKill = 90, winXP = 200, loseXP = 40 },
                3, 3, 90, 200, 40, (int)ItemId.Diamonds, 25, 0),
            ("gold as the mission pays, its own values kept", new DailyHunting { type = MissionModes.Wanted, missionID = 7, gunID = 9, rewardID = (int)ItemId.Gold, rewardQuant = 800, winXP = -1, loseXP = -1 },
                3, 1, 150, 70, 15, (int)ItemId.Gold, 800, 100),
        ];
        foreach (var (name, row, level, targets, time, xpWin, xpLose, reward, win, lose) in cases)
        {
            var hunt = GameMissionData.CreateDailyHunt(row);
            Check(hunt.type == MissionModes.DailyHunting && hunt.IsDaily() && !hunt.IsHardTierLockedMission() && hunt.dailyGunID == 9, $"{name}: a daily hunt");
            Check((hunt.levelID, hunt.targetsToKill, hunt.timeForKill) == (level, targets, time), $"{name}: level, targets and time {hunt.levelID}/{hunt.targetsToKill}/{hunt.timeForKill}");
            Check((hunt.xpSuccess, hunt.xpFail) == (xpWin, xpLose), $"{name}: experience {hunt.xpSuccess}/{hunt.xpFail}");
            Check((hunt.rewardID, hunt.rewardAmountSuccess, hunt.rewardAmountFail) == (reward, win, lose),
                $"{name}: reward {hunt.rewardID} x {hunt.rewardAmountSuccess}, {hunt.rewardAmountFail} when lost");
        }
        // The daily hunt is built from the shared record; writing its values back would change the
        // wanted mission itself.
        Check(GameDataHolder.wantedMissions[7].rewardAmountFail == 100, "the record itself keeps its values");
    });

    [Fact]
    public void A_daily_hunt_asks_for_one_target_in_the_singular_and_for_more_in_the_plural() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        // Loads the default language, in which the expected sentences are written.
        StringManager.LoadLang(StringManager.DefaultLangId);
        GameDataHolder.wantedMissions[7] = Load<WantedMission>(MissionModes.Wanted, WantedHeader, "7,3,500,100,70,15,150,4,4,0,1");
        // The same hunt with 1 and then 3 targets, so only the number and the noun's form differ
        // between the two texts.
        foreach (var (targets, text) in new[] { (1, "Bring down 1 target within 90 seconds."), (3, "Bring down 3 targets within 90 seconds.") })
        {
            var hunt = GameMissionData.CreateDailyHunt(new DailyHunting { type = MissionModes.Wanted, missionID = 7, gunID = 9, targetsToKill = targets, timeForKill = 90 });
            Assert.Equal(text, hunt.GetLevelDescriptionData(GameMissionData.DescriptionOccurence.MissionPage).text);
        }
    });

    [Fact]
    public void An_extermination_mission_never_ends_by_kills_and_carries_its_badge_rules() => Isolated.Run(static () =>
    {
        var mission = Extermination(maxBadges: 120, bodyBadges: 4);
        // The largest int serves as a kill target that play will not reach, so kills alone do not
        // end the mission.
        Check(mission.targetsToKill == int.MaxValue && mission.maxBadgeReward == 120, "no kill count ends it; the maximum is the record's");
        // Building the mission data has already written the static MissionSettings. The head value
        // of 8 is twice the body's 4, as the helper writes it in the row.
        Check(MissionSettings.maxBadges == 120 && MissionSettings.exterminationBadgesBody == 4 && MissionSettings.exterminationBadgesHead == 8,
            "the mission's badge rules are in force");
    });

    [Fact]
    public void A_won_boss_counts_among_the_bosses_brought_down() => Isolated.Run(static () =>
    {
        BootHost();
        Start();
        var boss = Boss("Any");
        // The profile may already hold won bosses, so the check is on the increase.
        var before = PlayerData.BossCompleted;
        boss.OnMissionComplete();
        Check(PlayerData.BossCompleted == before + 1, $"the bosses brought down are {PlayerData.BossCompleted}, not {before + 1}");
        // A completed story mission goes through the same call and must leave the boss count where
        // it was.
        Story(MissionModes.Mission, "Any", 1).OnMissionComplete();
        Check(PlayerData.BossCompleted == before + 1, "a story mission is no boss");
    });
}
