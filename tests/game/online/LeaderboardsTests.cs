using Farlane.Online;
using Farlane.Profile;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Online;

public class LeaderboardsTests
{
    [Fact]
    public void Only_a_changed_statistic_waits_for_upload_and_sending_clears_exactly_those() => Isolated.Run(static () =>
    {
        Headless.Boot();
        Leaderboards.UpdateHeadshots(0);
        Assert.DoesNotContain(Leaderboards.leaderboards, static b => b.isDirty);     // 0 is what every slot starts at
        Leaderboards.UpdateHeadshots(3);
        Leaderboards.UpdateNoscopeBonus(1);
        Leaderboards.UpdateAccuracyBonus(2);
        Assert.Equal([0, 10, 11], DirtySlots());
        Leaderboards.SendLeaderboards();
        Assert.Empty(DirtySlots());
        Leaderboards.UpdateHeadshots(3);
        Assert.Empty(DirtySlots());                                                   // the same value again is no change
    });

    [Fact]
    public void The_profile_reports_its_kill_and_zone_counts_to_their_slots() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        PlayerPrefsController.LoadPrefsLocal(setLoaded: false);
        PlayerData.brainShotsCount = 4;
        PlayerData.totalZombieKilled = 7;
        PlayerData.totalDinoKilled = 9;                                               // not a leaderboard
        Assert.Equal(4, Leaderboards.leaderboards[3].Value);
        Assert.Equal(7, Leaderboards.leaderboards[6].Value);
        Assert.Equal([3, 6], DirtySlots());
    });

    static int[] DirtySlots()
    {
        var slots = new List<int>();
        for (var i = 0; i < Leaderboards.leaderboards.Count; i++)
            if (Leaderboards.leaderboards[i].isDirty) slots.Add(i);
        return [.. slots];
    }
}
