/*
 * Shows the rank and experience that PlayerData and ExperienceHelper supply, keeping no copy:
 * Refresh sets text and bar at once, while the update calls leave the movement to the bar.
 */
using Farlane.Data;
using Farlane.Engine.Scene;

namespace Farlane.Profile;

/// <summary>The top bar's rank: the rank as text and the progress inside the current level as a bar.</summary>
public sealed class PlayerLevel : Component
{
    public const string RankTextId = "other_level";

    [Wired] public ExperienceBar? experienceBar;
    [Wired] public StringLabelRich? rank;

    public void Refresh()
    {
        UpdateRankText();
        // The share can exceed 1 once experience passes its band; Scale clamps it, so 1.2 shows as
        // a full bar.
        experienceBar?.Scale(ExperienceHelper.PercentToLevelUp());
    }

    public void UpdateRankText() => rank?.RefreshText(StringManager.Get(RankTextId, PlayerData.rank));

    public void SetExperienceBar(float fill) => experienceBar?.Scale(fill);

    /// <summary>
    /// With no bar wired, or at the rank ceiling, neither callback is stored or run.
    /// </summary>
    public void UpdateExperience(Action? onAnimEnd, Action? onRecursionEnded) => experienceBar?.UpdateExperience(onAnimEnd, onRecursionEnded);

    public void UpdateExperienceQuick(Action? onAnimEnd, Action? onRecursionEnded) => experienceBar?.UpdateExperienceQuick(onAnimEnd, onRecursionEnded);

    public int LevelUpExpNeeded(int playerLevel) => ExperienceHelper.LevelUpExpNeeded(playerLevel);

    public int ExpLeftForNextLevel() => ExperienceHelper.ExpLeftForNextLevel();
}
