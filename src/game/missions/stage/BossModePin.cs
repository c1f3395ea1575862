/*
 * Sets the boss pin's status and progress label from the tier's progress each time it is
 * refreshed.
 */
using Farlane.Data;
using Farlane.Profile;

namespace Farlane.Missions;

/// <summary>The bosses' pin: how many of the tier's six have fallen.</summary>
public sealed class BossModePin : MissionModePin
{
    public StringLabelRich? progressText;

    public BossModePin() => mode = MissionModes.Boss;

    public override void Refresh(TierProgress tier)
    {
        if (!IsUnlocked(tier))
        {
            // Returning here leaves the label with its earlier text.
            modeStatus = MissionModeStatus.Hidden;
            return;
        }
        progressText?.RefreshText(StoryModePin.Progress(tier.tierBossMissionNo, TierProgress.BossMissionsPerTier));
        // A completed tier gets its own status instead of staying Available.
        modeStatus = tier.IsBossCompleted() ? MissionModeStatus.Completed : MissionModeStatus.Available;
    }
}
