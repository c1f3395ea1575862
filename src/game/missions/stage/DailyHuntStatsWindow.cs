using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Profile;
using Farlane.Weapons;

namespace Farlane.Missions;

/// <summary>
/// The daily hunt's window: what today's hunt asks, within its time limit, and the rifle lent for it; once won, a
/// countdown to the next one in place of the hunt button.
/// </summary>
public sealed class DailyHuntStatsWindow : GameModeStatsWindow
{
    public const string LentText = "daily_hunt_lent";

    [Wired] public StringLabelRich? missionDescriptionLabel;
    public StringLabelRich? lentRifleLabel;
    public SceneObject? lockedGroup;
    public SceneObject? unlockedGroup;
    public TimerUpdater? unlockTimer;

    public override void Refresh()
    {
        if (currentMission is not { } mission)
        {
            playButton?.DeactivateWithAnim();
            return;
        }
        if (PlayerData.DailyHuntCompleted)
        {
            unlockedGroup?.SetActive(false);
            lockedGroup?.SetActive(true);
            playButton?.DeactivateWithAnim();
            unlockTimer?.Run(PlayerData.DailyHuntUnlockSecondsLeft, null);
        }
        else
        {
            unlockTimer?.Stop();
            unlockedGroup?.SetActive(true);
            lockedGroup?.SetActive(false);
            playButton?.ActivateWithAnim();
            missionDescriptionLabel?.RefreshText(mission.GetLevelDescriptionData(GameMissionData.DescriptionOccurence.MissionPage).text);
            var rifle = GameDataHolder.GetGun((int)WeaponType.SniperRifle, mission.dailyGunID);
            lentRifleLabel?.RefreshText(rifle is null ? "" : StringManager.Get(LentText, rifle.GetGunName()));
            SetEnemyIcon();
            SetReward();
        }
        SetEnergy();
    }
}
