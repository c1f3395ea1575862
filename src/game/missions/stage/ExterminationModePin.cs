using Farlane.Core;
using Farlane.HudMenus;
using Farlane.Profile;

namespace Farlane.Missions;

/// <summary>
/// The extermination season's pin: open where the daily hunt opens, counting down to the season's end. A tap opens
/// the mode's own pane rather than choosing a mission on the map.
/// </summary>
public sealed class ExterminationModePin : MissionModePin
{
    public int unlockStoryMission;
    public int unlockBossMission;
    public TimerUpdater? endTimer;

    public ExterminationModePin() => mode = MissionModes.Extermination;

    public override void Refresh(TierProgress tier)
    {
        if (!IsUnlocked(tier) || !(PlayerData.GetTierStoryMission(tier.tier) > unlockStoryMission || tier.tierBossMissionNo > unlockBossMission || tier.tier != 1))
        {
            modeStatus = MissionModeStatus.Hidden;
            return;
        }
        endTimer?.Run((int)GetSecondsLeft(), null);
        modeStatus = MissionModeStatus.Available;
    }

    public override void StatusChanged(MissionModeStatus status)
    {
        base.StatusChanged(status);
        if (status == MissionModeStatus.Hidden) modeHolder?.SetActive(false);
    }

    public override bool CanSelect() => !selected && modeStatus == MissionModeStatus.Available;

    public override void Clicked()
    {
        if (!CanSelect()) return;
        MenuControl.instance?.ShowExterminationlStagePane();
        ExterminationStagePane.instance?.GetComponent<WindowSlider>()?.Slide();
    }

    public static double GetSecondsLeft() => ExterminationLeaderboard.GetSecondsLeft();
}
