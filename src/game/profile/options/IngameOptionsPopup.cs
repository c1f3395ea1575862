using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Missions;
using Zelvo.GenericPopups;

namespace Farlane.Profile;

/// <summary>
/// The pause of a hunt: what the mission asks, the two volumes and a button that gives the hunt up. While the
/// tutorial teaches a shot that must not be skipped, giving up is locked.
/// </summary>
public sealed class IngameOptionsPopup : VolumePopup
{
    public const string EndHuntLabel = "button_end_hunt";

    public StringLabelRich? toDoObjective;

    protected override void OnEnabled()
    {
        SetButtonDatas(new PopupButtonParams(PopupButton.Variant.BlueButton, EndHunt, EndHuntLabel));
        SetObjective();
        base.OnEnabled();
        LockEndHuntForTutorial();
    }

    /// <summary>Whether the tutorial step keeps the hunt from being given up.</summary>
    public static bool EndHuntLocked(TutorialStep step) =>
        step < TutorialStep.QTEWellDone
        || step is >= TutorialStep.ShowLifeDetectionPopup and <= TutorialStep.InfraAimAtLung
        || step == TutorialStep.ShowIngameBossInfo;

    /// <summary>Bound to the end-hunt button: the pause goes at once and the hunt is lost as given up.</summary>
    public void EndHunt()
    {
        ForceClose();
        if (GameController.instance.IsAlive) GameController.instance!.EndHunt();
    }

    void SetObjective()
    {
        if (toDoObjective is null || PlayerData.selectedMissionGameData is not { } mission) return;
        toDoObjective.UpdateTextAndSize(mission.GetLevelDescriptionData(GameMissionData.DescriptionOccurence.MissionPage));
    }

    void LockEndHuntForTutorial()
    {
        if (buttons.Count == 0) return;
        if (EndHuntLocked(TutorialManager.step)) buttons[0].TutorialDisable();
        else buttons[0].TutorialEnable();
    }
}
