using Farlane.Core;
using Farlane.Data;
using Farlane.Profile;

namespace Farlane.Missions;

/// <summary>
/// The daily hunt's pin: on the first tier once the player is some way into its story or has felled a boss, on later
/// tiers at once. It counts down to the next hunt, or says that today's is won.
/// </summary>
public sealed class DailyModePin : MissionModePin
{
    public const string CompletedText = "dailyMissionCompleted";

    public int unlockStoryMission;
    public int unlockBossMission;
    public TimerUpdater? timer;
    public StringLabelRich? timerLabel;

    public DailyModePin() => mode = MissionModes.DailyHunting;

    public override void Refresh(TierProgress tier)
    {
        if (!IsUnlocked(tier) || !(tier.tierStoryMissionNo > unlockStoryMission || tier.tierBossMissionNo > unlockBossMission || tier.tier != 1))
        {
            modeStatus = MissionModeStatus.Hidden;
            return;
        }
        if (PlayerData.DailyHuntCompleted)
        {
            timer?.Stop();
            timerLabel?.RefreshWithId(CompletedText);
        }
        else
        {
            if (timerLabel is not null) timerLabel.id = "";
            timer?.Run(PlayerData.DailyHuntUnlockSecondsLeft, null);
        }
        modeStatus = MissionModeStatus.Available;
    }
}
