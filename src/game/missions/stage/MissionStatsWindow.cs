using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Profile;

namespace Farlane.Missions;

/// <summary>
/// The window of a story, boss or wanted mission: how far the mode has come, what the mission asks, what it pays
/// and costs, and the rifle requirements measured against the rifle in hand.
/// </summary>
public sealed class MissionStatsWindow : GameModeStatsWindow
{
    public StagePane? stagePane;
    [Wired] public StringLabelRich? modeProgressLabel;
    [Wired] public StringLabelRich? missionDescriptionLabel;
    public StringLabelRich? requirementsLabel;
    [Wired] public MissionRequirements? missionRequirements;
    public bool fullfilled;

    public void Init(StagePane pane) => stagePane = pane;

    public override void Refresh()
    {
        if (currentMission is not { } mission)
        {
            playButton?.DeactivateWithAnim();
            return;
        }
        if (PlayerData.equippedGun is not null) playButton?.ActivateWithAnim();
        else playButton?.DeactivateWithAnim();
        if (stagePane?.currentTier is { } tier) modeProgressLabel?.RefreshText(mission.GetModeProgress(tier));
        missionDescriptionLabel?.RefreshText(mission.GetLevelDescriptionData(GameMissionData.DescriptionOccurence.MissionPage).text);
        requirementsLabel?.RefreshWithId(mission.type == MissionModes.Boss ? "map_req_gun_power" : "map_rec_gun_power");
        SetReward();
        SetEnemyIcon();
        SetEnergy();
        fullfilled = missionRequirements?.RefreshMissionRequirements(mission) ?? true;
    }

    /// <summary>A locked tier: nothing to play, and the last result stays what it was.</summary>
    public void Clear()
    {
        playButton?.DeactivateWithAnim();
        modeProgressLabel?.RefreshText("");
        missionDescriptionLabel?.RefreshText("");
        requirementsLabel?.RefreshText("");
        ClearReward();
        ClearEnemyIcon();
        ClearEnergy();
        missionRequirements?.Clear();
    }

    public override bool IsRequirementsFullfilled() => fullfilled;
}
