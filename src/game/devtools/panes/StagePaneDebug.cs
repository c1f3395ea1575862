using Farlane.Core;
using Farlane.Engine.Ui.Immediate;
using Farlane.Missions;
using Farlane.Profile;

namespace Farlane.Devtools;

/// <summary>The stage pane's debug buttons: win the selected mission on the spot, or start the shown tier again.</summary>
public sealed class StagePaneDebug : PaneDebug
{
    public const string CompleteButton = "Complete mission";
    public const string ResetTierButton = "Reset tier";

    protected override PaneType Pane => PaneType.Stage;

    protected override void Buttons()
    {
        if (GuiLayout.Button(CompleteButton, Look)) CompleteMission();
        if (GuiLayout.Button(ResetTierButton, Look)) ResetTierProgress();
    }

    /// <summary>Pays the selected mission's reward and books it as won; nothing without a selected mission.</summary>
    public void CompleteMission()
    {
        if (PlayerData.selectedMissionGameData is not { } mission) return;
        PlayerData.AddGold(mission.rewardAmountSuccess, true, true);
        mission.OnMissionComplete();
        RefreshTopPane();
    }

    public void ResetTierProgress()
    {
        PlayerData.ResetTier(StagePane.currentTierNo == -1 ? PlayerData.latestTier : StagePane.currentTierNo);
        RefreshTopPane();
    }
}
