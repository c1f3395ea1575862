using Farlane.Profile;

namespace Farlane.Missions;

/// <summary>The wanted hunt's pin: on the first tier only once enough bosses have fallen, on later tiers at once.</summary>
public sealed class WantedModePin : MissionModePin
{
    public int unlockAfterBossMission;

    public WantedModePin() => mode = MissionModes.Wanted;

    public override void Refresh(TierProgress tier) =>
        modeStatus = IsUnlocked(tier) && (tier.tier != 1 || tier.tierBossMissionNo > unlockAfterBossMission)
            ? MissionModeStatus.Available
            : MissionModeStatus.Hidden;

    public override void StatusChanged(MissionModeStatus status)
    {
        if (status == MissionModeStatus.Completed) return;
        base.StatusChanged(status);
    }
}
