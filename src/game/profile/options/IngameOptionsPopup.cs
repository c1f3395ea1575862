using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Missions;
using Zelvo.GenericPopups;

namespace Farlane.Profile;

/// <summary>
/// The pause of a hunt: what the mission asks, the options, a line that says how to go on, and two buttons: one
/// gives the hunt up, the other goes back to it. While the tutorial teaches a shot that must not be skipped, giving
/// up is locked.
/// </summary>
public sealed class IngameOptionsPopup : VolumePopup
{
    public const string EndHuntLabel = "button_end_hunt";
    public const string ResumeLabel = "button_resume";
    public const string ResumeHintId = "pause_resume_hint";

    public StringLabelRich? toDoObjective;
    public StringLabelRich? resumeHint;

    protected override void OnEnabled()
    {
        SetButtonDatas(new PopupButtonParams(PopupButton.Variant.BlueButton, EndHunt, EndHuntLabel),
            new PopupButtonParams(PopupButton.Variant.YellowButton, Close, ResumeLabel));
        SetObjective();
        // Names the key that pauses now, wherever the player has moved it.
        resumeHint?.RefreshWithParams(ResumeHintId, Engine.Input.KeyBindings.Name(Engine.Input.KeyBindings.KeyOf(Engine.Input.Key.Escape)));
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
