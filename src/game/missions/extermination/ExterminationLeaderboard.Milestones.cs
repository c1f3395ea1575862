using Farlane.Profile;

namespace Farlane.Missions;

public static partial class ExterminationLeaderboard
{
    /// <summary>The profile's season record.</summary>
    public static ExterminationLeaderboardData currentLeaderBoard
    {
        get => PlayerPrefsController.Prefs.exterminationLeaderboard;
        set => PlayerPrefsController.Prefs.exterminationLeaderboard = value;
    }

    public static int GetTotalCollectedBadges() => currentLeaderBoard.totalBadges;
    public static int GetCurrentLevelBadges() => currentLeaderBoard.levelBadges;
    public static int GetNextLevelBadges() => currentLeaderBoard.GetNextLevelBadges();
    public static int GetRewardID() => currentLeaderBoard.currentLevel;
    public static ExterminationLocalRewards GetNextLevelRewards() => ExterminationLocalRewards.Get(currentLeaderBoard.currentLevel);
    public static bool NextLevel() => currentLeaderBoard.NextLevel();
    public static void AddBadges(int amount) => currentLeaderBoard.AddBadges(amount);

    /// <summary>
    /// Adds a finished hunt's badges and grants every milestone they complete, in order; badges beyond a milestone
    /// carry over to the next. The last milestone is granted once a season: once it is complete, later badges only
    /// add to the season's total. The caller saves.
    /// </summary>
    public static List<ExterminationLocalRewards> ClaimRewardsWithoutAnim(int collected)
    {
        var record = currentLeaderBoard;
        var completed = new List<ExterminationLocalRewards>();
        while (collected > 0)
        {
            var row = ExterminationLocalRewards.Get(record.currentLevel);
            var need = row.badgeRequirement;
            if (record.levelBadges >= need && record.currentLevel >= ExterminationLocalRewards.GetTotalRewardCount())
            {
                record.totalBadges += collected;
                break;
            }
            var reached = Math.Clamp(collected + record.levelBadges, 0, need);
            var amount = reached - record.levelBadges;
            record.AddBadges(amount);
            collected -= amount;
            if (reached != need) continue;
            row.AddWithoutAnim();
            completed.Add(row);
            record.NextLevel();
        }
        return completed;
    }
}
