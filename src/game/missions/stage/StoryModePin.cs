/*
 * Sets the story pin's status and progress text whenever StagePane refreshes a tier; a tier not
 * yet unlocked hides the pin and leaves the old text.
 */
using System.Globalization;
using Farlane.Data;
using Farlane.Profile;

namespace Farlane.Missions;

/// <summary>The story's pin: how far into the tier's thirty missions the player is.</summary>
public sealed class StoryModePin : MissionModePin
{
    public StringLabelRich? progressText;

    public StoryModePin() => mode = MissionModes.Mission;

    public override void Refresh(TierProgress tier)
    {
        if (!IsUnlocked(tier))
        {
            modeStatus = MissionModeStatus.Hidden;
            return;
        }
        progressText?.RefreshText(Progress(tier.tierStoryMissionNo, TierProgress.StoryMissionsPerTier));
        modeStatus = tier.IsStoryCompleted() ? MissionModeStatus.Completed : MissionModeStatus.Available;
    }

    /// <summary>
    /// The number is capped because a finished story counts past the tier: 31 of 30 reads "30/30".
    /// </summary>
    public static string Progress(int number, int of) => string.Create(CultureInfo.InvariantCulture, $"{Math.Min(number, of)}/{of}");
}
