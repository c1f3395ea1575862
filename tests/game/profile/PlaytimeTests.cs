/*
 * Checks the playtime timer: how its count is added to the profile's total and saved, how time
 * scale and stopping affect it, and how named stamps work. Time passes by stepping the host, 60
 * steps to the second, so the order of steps and assignments decides what is counted.
 */
using Farlane.Core;
using Farlane.Data;
using Farlane.Profile;
using Farlane.Tests.Support;
using Xunit;
using static Farlane.Tests.Game.Profile.ProfileGame;

namespace Farlane.Tests.Game.Profile;

public class PlaytimeTests
{
    const string Tuning = "MaximumEnergy\t5\t\t\nMaximumExtermiantionEnergy\t5\t\t\nStartGoldAmount\t0\t\t\nStartPremiumAmount\t0\t\t\n";
    const int StepsPerSecond = 60;

    [Fact]
    public void Every_save_puts_the_whole_count_on_the_total_read_when_the_profile_came_in() => Isolated.Run(static () =>
    {
        BootHost(shippedTables: false, tuning: Tuning);
        PlayerPrefsController.LoadPrefsLocal(setLoaded: false);
        PlayerData.timeSpentInGame = 500f;
        var timer = PlaytimeTimer.Instance;
        var saves = new List<string>();
        // Collects the text handed out at each save, which gives both the number of saves and
        // their wording.
        timer.updatePlayTimeAction = saves.Add;

        // Two seconds counted before the profile is in; the total is read only once it is.
        Headless.Steps(2 * StepsPerSecond);
        Assert.Equal(500f, PlayerData.timeSpentInGame);
        // The total changes from 500 to 1000 just before the profile counts as loaded, so a timer
        // that had read it too early would save 507 instead of 1007.
        PlayerData.timeSpentInGame = 1000f;
        Global.prefsLoaded = true;

        // The first save comes five seconds after the total was read: seven counted; the next one twelve.
        Headless.Steps(5 * StepsPerSecond + 2);
        Assert.Equal(1007f, PlayerData.timeSpentInGame, 0.1f);
        Headless.Steps(5 * StepsPerSecond);
        // The count of 12 goes on the 1000 first read. Adding it to the saved 1007 would count the
        // first seven seconds twice and give 1019.
        Assert.Equal(1012f, PlayerData.timeSpentInGame, 0.1f);
        // 1007 s and 1012 s are both 16 full minutes, so the two texts are equal.
        Assert.Equal(["00H 16M", "00H 16M"], saves);

        // Half speed on the Global timeline counts half the time; a stopped timer counts none.
        TimeManager.Instance!.SetTimeScale(TimeManager.Timelines.Global, 0.5f);
        var before = timer.time;
        Headless.Steps(2 * StepsPerSecond);
        Assert.Equal(before + 1f, timer.time, 0.01f);
        timer.Stop();
        Headless.Steps(StepsPerSecond);
        Assert.Equal(before + 1f, timer.time, 0.01f);
    });

    [Fact]
    public void A_name_holds_one_stamp_that_moves_to_the_count_when_read_and_updated() => Isolated.Run(static () =>
    {
        BootHost(shippedTables: false, tuning: Tuning);
        var timer = PlaytimeTimer.Instance;
        Assert.True(PlaytimeTimer.AddTimeStamp("hunt"));
        Headless.Steps(StepsPerSecond);
        Assert.False(PlaytimeTimer.AddTimeStamp("hunt"));
        Assert.Single(timer.timeStamps);
        // The refused second add must leave the stamp at 0, although the timer has reached one
        // second by now.
        Assert.Equal(0f, PlaytimeTimer.GetTimeStamp("hunt"));

        // An unknown name answers -1 and is not added by the update.
        Assert.Equal(-1f, PlaytimeTimer.GetTimeStampAndUpdate("camp"));
        Assert.Single(timer.timeStamps);
        // The old stamp is returned first and then moved to the present count, which the next two
        // checks read back.
        Assert.Equal(0f, PlaytimeTimer.GetTimeStampAndUpdate("hunt"));
        Assert.Equal(timer.time, PlaytimeTimer.GetTimeStamp("hunt"));
        Assert.Equal(1f, PlaytimeTimer.GetTimeStamp("hunt"), 0.01f);

        PlaytimeTimer.RemoveTimeStamp("hunt");
        Assert.Empty(timer.timeStamps);
        Assert.Same(timer, PlaytimeTimer.Instance);
    });
}
