/*
 * Checks the once-a-day parts of the game: the chosen daily hunt, the reward calendar and the
 * daily goals. Each test boots its own host inside Isolated.Run, because the player data, tables
 * and current culture it changes are static. Days pass only through host.Clock.Skip, so a test
 * decides on which side of midnight a call falls. The calendar test replaces the reward table with
 * two rows and the hunt draw swaps in three rows of its own, while the other table checks read
 * what the host loaded.
 */
using System.Globalization;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Missions;
using Farlane.Profile;
using Farlane.Online;
using Farlane.Tests.Support;
using Farlane.Weapons;
using Xunit;
using static Farlane.Tests.Game.Profile.ProfileGame;

namespace Farlane.Tests.Game.Missions;

public class DailyModeTests
{
    const int Sniper = (int)WeaponType.SniperRifle;

    [Fact]
    public void The_chosen_daily_hunt_is_stamped_with_the_server_time_and_saved() => Isolated.Run(static () =>
    {
        BootHost(shippedTables: false);
        PlayerPrefsController.LoadPrefs();
        // Cleared after loading, so that a set flag at the end can only come from choosing the
        // hunt.
        PlayerPrefsController.prefsDirty = false;
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        PlayerData.SetCurrentDailyHuntingMission(7);
        var stamp = PlayerPrefsController.Prefs.lastDailyHuntDate;
        Check(PlayerData.GetCurrentDailyHuntingMission() == 7 && stamp == "01.06.2026 12:00:00", $"hunt {PlayerData.GetCurrentDailyHuntingMission()} stamped {stamp}");
        Check(PlayerPrefsController.prefsDirty, "the choice is not saved");
    });

    [Fact]
    public void The_calendar_claims_once_a_utc_day_cycles_after_its_last_day_and_reads_its_date_in_any_culture() => Isolated.Run(static () =>
    {
        var host = BootHost(shippedTables: false);
        // Two days: 100 gold, then 5 diamonds.
        Resources.RegisterText("Raw/dailyrewards", Table("id\torder\tloop\treward_id1\treward_quantity1", "1\t0\t1\t3\t100", "2\t1\t1\t1\t5"));
        GameDataHolder.LoadDailyRewards();
        PlayerPrefsController.LoadPrefs();
        PlayerData.SetGold(0, false);
        PlayerData.SetDiamonds(0, false);
        var calendar = DailyManager.Instance;
        calendar.Init();
        // With no claim stored, the row of order 0 is offered as day 1; days count from 1, and 0
        // is kept for "nothing to claim".
        Check(calendar.GetActiveDaily() == 1, $"a profile that never claimed offers day {calendar.GetActiveDaily()}");

        // Claimed under one culture, read back under another: the stored date must mean the same day.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        calendar.CollectDaily();
        Check(PlayerData.gold == 100 && calendar.GetLastDaily() == 1, $"day 1 gave {PlayerData.gold} gold");
        CultureInfo.CurrentCulture = new CultureInfo("en-US");
        calendar.CollectDaily();
        // Under en-US a date such as 01.06 could be taken for 6 January, which would make the
        // claim look old and pay again. An active day of 0 and gold still at 100 show that the
        // stored text was read as today.
        Check(calendar.GetActiveDaily() == 0 && PlayerData.gold == 100 && calendar.GetLastDaily() == 1, "a second claim on the same day was granted");
        var now = PlayFabConnection.Instance.ServerTime;
        var toMidnight = (now.Date.AddDays(1) - now).TotalSeconds;
        // The clock is read separately on each side, so the two may differ by up to a second.
        Check(Math.Abs(calendar.GetSecondsToNextDay() - toMidnight) <= 1, $"{calendar.GetSecondsToNextDay()} s to the next claim, {toMidnight:0} s to midnight UTC");

        // The next run: a claimed day in the cycle lets the calendar open by itself once the new day comes.
        calendar.Init();
        host.Clock.Skip(TimeSpan.FromDays(1));
        calendar.SetLastSeenDaily();
        Check(calendar.NewDaily(), "a new day after a claimed one did not open the calendar by itself");

        // No claim was made on the day skipped before this one, so two days now lie between the
        // claims. Day 2 is still what gets paid: a missed day does not send the cycle back to day
        // 1.
        host.Clock.Skip(TimeSpan.FromDays(1));
        calendar.CollectDaily();
        // Claiming the last of the two days puts the stored day back to 0, which is why the claim
        // one day later pays day 1 again and brings the gold from 100 to 200.
        Check(PlayerData.diamonds == 5 && PlayerData.LastDailyReward == 0 && calendar.GetLastDaily() == 0, "the last day did not pay and start the cycle again");
        host.Clock.Skip(TimeSpan.FromDays(1));
        calendar.CollectDaily();
        Check(PlayerData.gold == 200 && calendar.GetLastDaily() == 1, "after the last day the next claim was not day 1");

        // The last claim was day 1, made just now, so a readable date would give 0 here. With the
        // date unreadable, the day after the last claimed one is offered at once.
        PlayerData.lastDailyDate = "yesterday, more or less";
        Check(calendar.GetActiveDaily() == 2, "an unreadable stored date should count as no claim, offering the next day");
    });

    /// <summary>
    /// Daily hunts for the tier 1 premium rifle (gun 6): one row for mission 3 only; gun 9 of tier 2 has two rows.
    /// </summary>
    static void Hunts()
    {
        BootHost();
        Start();
        var rows = GameDataHolder.dailyHuntingMissions;
        rows.Clear();
        // The row id and the mission id are kept apart on purpose: currentDailyHuntID holds the
        // former, lastPlayedDailyHundID the latter. Row 8 with mission 31, for example, is current
        // as 8 but last played as 31.
        foreach (var (id, gun, mission) in new[] { (1, 6, 3), (8, 9, 31), (9, 9, 32) })
            rows[id] = new DailyHunting { id = id, gunID = gun, missionID = mission, timeForKill = 150 };
        // With -1 no hunt is chosen, so the next SelectDailyHunt has to draw one.
        PlayerData.currentDailyHuntID = -1;
    }

    [Fact]
    public void The_daily_hunt_repeats_a_rifles_only_hunt_and_otherwise_avoids_the_one_played_last() => Isolated.Run(static () =>
    {
        Hunts();
        // Mission 3 belongs to row 1, the only hunt of gun 6. Leaving out the last one played
        // would empty the choice, so here it has to be offered again.
        PlayerData.lastPlayedDailyHundID = 3;
        var only = DailyHunting.SelectDailyHunt();
        Check(only is { dailyGunID: 6 } && PlayerData.currentDailyHuntID == 1, "the tier's rifle with a single hunt, played last, offered nothing");

        // Tier 2 with its rifle not owned: the two hunts of gun 9, never the one played last.
        PlayerData.latestTier = 2;
        PlayerData.lastPlayedDailyHundID = 31;
        // If mission 31 were not left out and the draw between rows 8 and 9 were even, twelve
        // passes would all land on 9 only once in 4096 runs, so a broken rule hardly slips
        // through.
        for (var i = 0; i < 12; i++)
        {
            // A hunt already chosen could simply be kept, so the choice is cleared to make every
            // pass a real draw.
            PlayerData.currentDailyHuntID = -1;
            Check(DailyHunting.SelectDailyHunt() is { dailyGunID: 9 } && PlayerData.currentDailyHuntID == 9,
                $"draw {i} chose hunt {PlayerData.currentDailyHuntID} although 9 was the only one not played last");
        }

        // The chosen hunt's rifle bought in the meantime: a new choice, here the only premium rifle left unowned.
        PlayerData.BuyWeapon(Sniper, 9);
        foreach (var gun in new[] { 15, 12, 1 }) PlayerData.BuyWeapon(Sniper, gun);
        Check(DailyHunting.SelectDailyHunt() is { dailyGunID: 6 }, $"after buying the hunt's rifle the choice stayed on hunt {PlayerData.currentDailyHuntID}");
    });

    [Fact]
    public void Every_premium_rifle_has_two_timed_daily_hunts_of_different_missions() => Isolated.Run(static () =>
    {
        BootHost();
        Start();
        foreach (var gun in Constants.premiumGunsArray)
        {
            // Mode and mission number together identify a hunt, so two rows that lead to the same
            // mission count once and do not satisfy the check.
            var missions = new HashSet<(MissionModes, int)>();
            foreach (var row in GameDataHolder.dailyHuntingMissions.Values)
                if (row.gunID == gun)
                {
                    Check(row.timeForKill > 0, $"daily hunt {row.id} of gun {gun} has no time limit");
                    missions.Add((row.type, row.missionID));
                }
            Check(missions.Count >= 2, $"gun {gun} has {missions.Count} different daily hunt(s)");
        }
    });

    [Fact]
    public void Daily_goals_made_after_midnight_count_for_the_new_day_and_finishing_all_needs_no_extermination() => Isolated.Run(static () =>
    {
        var host = BootHost();
        Start();
        DailyMissionManager.CheckDailyProgress();
        // Three kills on the old day make each wrong outcome visible: 4 would mean the old day was
        // carried over, 0 that the later date check wiped the new kill, and 1 is right.
        DailyMissionManager.AddDailyMissionProgress(3, DailyMissionManager.KILL_DINO);

        // Past midnight, before anything looked at the date: the kill belongs to the new day and stays.
        host.Clock.Skip(TimeSpan.FromDays(1));
        DailyMissionManager.AddDailyMissionProgress(1, DailyMissionManager.KILL_DINO);
        // This check comes after the kill, so it must find the day already changed and leave the
        // progress alone.
        DailyMissionManager.CheckDailyProgress();
        var kills = PlayerData.GetDailyMissionProgress(DailyMissionManager.KILL_DINO).progress;
        Check(kills == 1, $"the new day holds {kills} kills; the one made after midnight should be its only one");

        var all = DailyMissionManager.COMPLETE_ALL;
        DailyMissionManager.AddDailyMissionProgress(1, DailyMissionManager.PLAY_EXTERMINATION);
        Check(PlayerData.GetDailyMissionProgress(all).progress == 0, "the extermination goal counted towards finishing them all");
        DailyMissionManager.AddDailyMissionProgress(20, DailyMissionManager.KILL_DINO);
        // With the kill made after midnight this makes 26 kills in two further batches, yet the
        // kill goal may add only one to the finish-all count, which has to end at exactly 4.
        DailyMissionManager.AddDailyMissionProgress(5, DailyMissionManager.KILL_DINO);
        DailyMissionManager.AddDailyMissionProgress(5, DailyMissionManager.KILL_DINO_HEADSHOT);
        DailyMissionManager.AddDailyMissionProgress(1, DailyMissionManager.COMPLETE_DAILY_HUNT);
        Check(!PlayerData.GetDailyMissionProgress(all).IsReadyToClaim(), "three goals finished all of them");
        DailyMissionManager.AddDailyMissionProgress(1, DailyMissionManager.OPEN_FREE_CRATE);
        Check(PlayerData.GetDailyMissionProgress(all).IsReadyToClaim() && PlayerData.GetDailyMissionProgress(all).progress == 4,
            $"the four goals besides extermination left \"finish all\" at {PlayerData.GetDailyMissionProgress(all).progress}");
        // The six are the four goals that count, the extermination goal and the finish-all goal
        // itself.
        Check(GameDataHolder.dailyMissions.Count == 6, $"{GameDataHolder.dailyMissions.Count} daily goals instead of six");
    });
}
