/*
 * Gives the mission windows shared steps for filling and blanking the reward, energy and target
 * labels. The steps read the mission from PlayerData on each call, so StagePane has to store the
 * chosen mission there before it refreshes a window. Subclasses such as MissionStatsWindow call
 * the steps from their own Refresh.
 */
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Profile;

namespace Farlane.Missions;

/// <summary>What every mode's window shows of the chosen mission: the reward, the energy it costs and the kind of target.</summary>
public abstract class GameModeStatsWindow : Window
{
    [Wired] public StringLabelRich? rewardRichLabel;
    [Wired] public UIButton? playButton;
    public StringLabelRich? energyRequirements;
    public StringLabelRich? targetLabel;

    public static GameMissionData? currentMission => PlayerData.selectedMissionGameData;

    public override void Refresh() { }

    public virtual void SetReward() => rewardRichLabel?.RefreshText(currentMission?.GetRewardString() ?? "");

    public virtual void SetEnergy()
    {
        if (energyRequirements is null) return;
        // A missing mission and a cost of 0 both hide the label; a cost of 1 or more shows it.
        if (currentMission is not { energyCost: >= 1 } mission)
        {
            energyRequirements.Hide();
            return;
        }
        energyRequirements.Show();
        energyRequirements.RefreshText(mission.GetEnergyCostString());
    }

    /// <summary>The target by name and kind, prey or hunter.</summary>
    public virtual void SetEnemyIcon()
    {
        // Without a mission the label keeps its last text and visibility; hiding it is left to
        // ClearEnemyIcon.
        if (targetLabel is null || currentMission is not { } mission) return;
        targetLabel.Show();
        targetLabel.RefreshText(StringManager.Get("menu_target_line", mission.GetTargetName(), StringManager.Get("enemy_type_" + mission.GetTargetType())));
    }

    public void ClearReward() => rewardRichLabel?.RefreshText("");
    public void ClearEnemyIcon() => targetLabel?.Hide();
    public void ClearEnergy() => energyRequirements?.Hide();

    public virtual bool IsRequirementsFullfilled() => true;
}
