using Farlane.Engine;
using Farlane.HudMenus;
using Farlane.Profile;

namespace Farlane.Missions;

/// <summary>
/// The survival pin: greyed once the tutorial is done, hidden before and on a map still locked, where no other pin
/// shows either. The mode's backend is never started in play, so only a developer's game (--developer) finds it open;
/// a tap then opens the survival pane instead of a mode.
/// </summary>
public sealed class SurvivalModePin : MissionModePin
{
    public SurvivalModePin() => mode = MissionModes.Survival;

    public override void Refresh(TierProgress tier)
    {
        if (TutorialManager.step != TutorialStep.MainTutorialFinished || !tier.unlocked) modeStatus = MissionModeStatus.Hidden;
        else modeStatus = App.DeveloperMode ? MissionModeStatus.Available : MissionModeStatus.Disabled;
    }

    public override bool CanSelect() => !selected && modeStatus == MissionModeStatus.Available;

    public override void Clicked()
    {
        if (CanSelect()) MenuControl.instance?.ShowSurvivalStagePane();
    }
}
