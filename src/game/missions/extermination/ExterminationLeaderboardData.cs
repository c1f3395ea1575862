using Farlane.Data;

namespace Farlane.Missions;

/// <summary>
/// The season's badge milestones as the profile keeps them: the badges counted this season, those inside the
/// milestone being worked on, and that milestone's requirements, filled from its row on first use in a run.
/// </summary>
public sealed class ExterminationLeaderboardData
{
    public int totalBadges;
    public int levelBadges;
    public int totalBadgesForNextLevel;
    public int badgesForNextLevel;
    public int currentLevel = 1;

    /// <summary>Not saved: the requirements are read from the table again on every run, in case it changed.</summary>
    bool init;

    public void ResetLeaderboard()
    {
        totalBadges = 0;
        levelBadges = 0;
        currentLevel = 1;
        LoadBadgeReward(currentLevel);
    }

    public int GetNextLevelBadges()
    {
        if (!init) LoadBadgeReward(currentLevel);
        return badgesForNextLevel;
    }

    /// <summary>Moves on to the next milestone; false, changing nothing, at the last one.</summary>
    public bool NextLevel()
    {
        if (currentLevel >= GameDataHolder.exterminationModeRewards.Count) return false;
        currentLevel++;
        LoadBadgeReward(currentLevel);
        levelBadges = 0;
        return true;
    }

    public void AddBadges(int amount)
    {
        totalBadges += amount;
        levelBadges += amount;
    }

    public void LoadBadgeReward(int level)
    {
        var row = ExterminationLocalRewards.Get(level);
        totalBadgesForNextLevel = row.totalBadgeRequirement;
        badgesForNextLevel = row.badgeRequirement;
        init = true;
    }

    public int GetCurrentLevelBadges() => levelBadges;
    public int GetTotalCollectedBadges() => totalBadges;
}
