using Farlane.Data;
using Farlane.Engine.Scene;

namespace Farlane.Profile;

/// <summary>
/// The player's rank and experience rules. The level table's row count is the rank ceiling: from there on no
/// progress is measured and no experience is added.
/// </summary>
public sealed class ExperienceHelper : Component
{
    public static bool haveNextLevelUp;
    public static int levelTotalXP;
    public static int xpToGain;

    static int RankCeiling => GameDataHolder.levelUpPrizes.Count;

    public static bool AtRankCeiling => PlayerData.rank >= RankCeiling;

    /// <summary>The progress inside the current level; above 1 once the experience passed its band.</summary>
    public static float PercentToLevelUp()
    {
        if (AtRankCeiling) return 1f;
        var row = GameDataHolder.levelUpPrizes[PlayerData.rank];
        return (float)(PlayerData.xp - row.sumXpNeeded) / row.xpNeeded;
    }

    public static int LevelUpExpNeeded(int playerLevel) => GameDataHolder.levelUpPrizes[playerLevel].xpNeeded;

    public static int ExpLeftForNextLevel() => Math.Max(0, LevelUpExpNeeded(PlayerData.rank) - PlayerData.xpCurrentLevel);

    /// <summary>Adds a mission's experience and lets the bar follow it through every level it passes.</summary>
    public static void AddExperience(int value, ExperienceBar bar, Action? onAnimEnd, Action? onRecursionEnded)
    {
        if (AtRankCeiling) return;
        PlayerData.xp += value;
        bar.UpdateExperience(onAnimEnd, onRecursionEnded);
    }

    public static void AddExperienceQuick(int value, ExperienceBar bar, Action? onAnimEnd, Action? onRecursionEnded)
    {
        if (AtRankCeiling) return;
        PlayerData.xp += value;
        bar.UpdateExperienceQuick(onAnimEnd, onRecursionEnded);
    }

    /// <summary>
    /// Raises the rank by one and then runs <paramref name="continuation"/>, which fills the next band. The
    /// level-up popup will come between the two; until it does, the continuation runs at once.
    /// </summary>
    public static void LevelUp(Action continuation)
    {
        PlayerData.rank += 1;
        continuation();
    }

    /// <summary>Whether the experience reaches past the next band too.</summary>
    public static bool CheckNextLevel() => !AtRankCeiling && PlayerData.xp - levelTotalXP >= xpToGain;
}
