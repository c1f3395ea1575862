using System.Collections;
using Farlane.Core;
using Farlane.Data;
using Farlane.Economy;
using Farlane.HudMenus;
using Farlane.Missions;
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
    /// The rank raise: once the post-game has counted its rows, the level-up popup opens for the level just
    /// completed and grants its prizes, and the rank rises in the same step, saved at once with them, so a quit can
    /// neither lose a level's prize nor pay it twice. Claiming the popup runs <see cref="LevelUpPopup.onClosed"/>.
    /// </summary>
    public static void LevelUp() => CoroutineManager.Instance.StartRoutine(LevelUpC());

    static IEnumerator LevelUpC()
    {
        while (PostGameController.animInProgress) yield return null;
        ShowLevelUpPopup();
        PlayerData.rank += 1;
        PlayerPrefsController.ForceSavePrefs();
        TopBar.instance?.UpdateRankText();
        // The results screen under the popup says the new rank too, over its bar that has already run into the next band.
        if (PostGameController.instance is { IsAlive: true } postGame) postGame.playerLevel?.UpdateRankText();
    }

    public static void ShowLevelUpPopup() => LevelUpPopup.Open();

    /// <summary>Whether the experience reaches past the next band too; at the ceiling nothing waits for a claim.</summary>
    public static bool CheckNextLevel()
    {
        if (!AtRankCeiling) return PlayerData.xp - levelTotalXP >= xpToGain;
        LevelUpPopup.onClosed = null;
        return false;
    }
}
