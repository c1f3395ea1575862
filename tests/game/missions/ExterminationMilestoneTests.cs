/*
 * Checks the gold milestones of an extermination season. Boot registers three of them and loads
 * fresh preferences, and ClaimRewardsWithoutAnim then adds badges and returns the milestones they
 * crossed. The board keeps two counts: the season total, which only grows here, and the badges
 * inside the current level, which start again from the remainder at a crossing.
 */
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Missions;
using Farlane.Profile;
using Farlane.Tests.Support;
using Xunit;
using static Farlane.Tests.Game.Profile.ProfileGame;

namespace Farlane.Tests.Game.Missions;

public class ExterminationMilestoneTests
{
    const string Tuning = "MaximumEnergy\t5\t\t\nMaximumExtermiantionEnergy\t5\t\t\nStartGoldAmount\t0\t\t\nStartPremiumAmount\t0\t\t\n";

    /// <summary>Three milestones at season totals 10, 25 and 45, paying 100, 200 and 400 gold.</summary>
    static void Boot()
    {
        BootHost(shippedTables: false, tuning: Tuning);
        Resources.RegisterText("Raw/exterminationmoderewards", Table(
            "id\tbadge_requirement\treward1_id\treward1_amount\treward2_id\treward2_amount\treward3_id\treward3_amount",
            "1\t10\t3\t100\t\t\t\t", "2\t25\t3\t200\t\t\t\t", "3\t45\t3\t400\t\t\t\t"));
        GameDataHolder.LoadExterminationModeRewards();
        PlayerPrefsController.LoadPrefs();
    }

    /// <summary>
    /// Puts the grants, the board and the gold into one line, so a failed check shows the whole
    /// state.
    /// </summary>
    static string Seen(List<ExterminationLocalRewards> granted)
    {
        var r = ExterminationLeaderboard.currentLeaderBoard;
        return $"granted [{string.Join(",", granted.Select(g => g.id))}], level {r.currentLevel}, {r.levelBadges} in it, {r.totalBadges} in all, {PlayerData.gold} gold";
    }

    [Fact]
    public void Badges_that_cross_milestones_grant_each_in_order_and_carry_the_rest_over() => Isolated.Run(static () =>
    {
        Boot();
        var granted = ExterminationLeaderboard.ClaimRewardsWithoutAnim(30);
        var r = ExterminationLeaderboard.currentLeaderBoard;
        // 30 badges pass 10 and 25, which pays 100 + 200 = 300 gold; 30 - 25 leaves 5 in level 3.
        Check(granted.Select(g => g.id).SequenceEqual([1, 2]) && r is { currentLevel: 3, levelBadges: 5, totalBadges: 30 } && PlayerData.gold == 300, Seen(granted));
        Check(ExterminationLocalRewards.IsClaimed(2) && !ExterminationLocalRewards.IsClaimed(3), "a milestone's mark does not follow the season total");
        granted = ExterminationLeaderboard.ClaimRewardsWithoutAnim(4);
        // The board read before this claim is checked again, so the claim has to update that same
        // object. 5 + 4 makes 9, and 34 is still short of 45.
        Check(granted.Count == 0 && r is { currentLevel: 3, levelBadges: 9, totalBadges: 34 }, Seen(granted));
    });

    [Fact]
    public void The_last_milestone_is_granted_once_however_many_hunts_follow() => Isolated.Run(static () =>
    {
        Boot();
        var granted = ExterminationLeaderboard.ClaimRewardsWithoutAnim(50);
        // 50 passes all three totals at once, paying 100 + 200 + 400 = 700.
        Check(granted.Count == 3 && PlayerData.gold == 700, Seen(granted));
        for (var hunt = 0; hunt < 3; hunt++)
        {
            granted = ExterminationLeaderboard.ClaimRewardsWithoutAnim(20);
            Check(granted.Count == 0 && PlayerData.gold == 700, "a later hunt: " + Seen(granted));
        }
        // 50 and three hunts of 20 make 110, though nothing was left to grant.
        Check(ExterminationLeaderboard.GetTotalCollectedBadges() == 110, "the later badges are not counted in the season: " + Seen(granted));
    });
}
