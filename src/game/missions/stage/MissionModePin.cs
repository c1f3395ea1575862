using System.Numerics;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Profile;

namespace Farlane.Missions;

/// <summary>
/// A mode's pin on the stage pane's map. Each refresh of a tier decides whether it is hidden, greyed, open or done;
/// a tap on an open pin makes its mode the pane's.
/// </summary>
public abstract partial class MissionModePin : Component
{
    public const float SELECTED_SCALE = 1.1f;

    public TutorialStep tutorialUnlockStep;
    MissionModeStatus _modeStatus;
    public StagePane? stagePane;
    public bool selected;
    public MissionModes mode;
    [Wired] public SceneObject? modeHolder;
    [Wired] public ModePinGraphic? pinGraphic;

    public MissionModeStatus modeStatus
    {
        get => _modeStatus;
        set
        {
            _modeStatus = value;
            StatusChanged(value);
        }
    }

    public abstract void Refresh(TierProgress tier);

    public virtual void StatusChanged(MissionModeStatus status)
    {
        if (status == MissionModeStatus.NotSet) return;
        modeHolder?.SetActive(status != MissionModeStatus.Hidden);
        switch (status)
        {
            case MissionModeStatus.Disabled: pinGraphic?.Disable(); break;
            case MissionModeStatus.Available: pinGraphic?.Enable(); break;
            case MissionModeStatus.Completed: pinGraphic?.SetCompleted(); break;
        }
    }

    public virtual void Clicked()
    {
        if (CanSelect()) stagePane?.SelectMode(this);
    }

    /// <summary>A finished mode cannot be chosen: its mission number has run past the tier.</summary>
    public virtual bool CanSelect() => !selected && modeStatus is MissionModeStatus.Disabled or MissionModeStatus.Available;

    public bool IsUnlocked(TierProgress tier) => tier.unlocked && TutorialManager.step >= tutorialUnlockStep;

    public void Init(StagePane pane) => stagePane = pane;

    public MissionModes GetMode() => mode;

    public void Select()
    {
        selected = true;
        if (modeHolder is not null) modeHolder.Transform.LocalScale = new Vector3(SELECTED_SCALE);
        pinGraphic?.Select();
    }

    public void Deselect()
    {
        selected = false;
        if (modeHolder is not null) modeHolder.Transform.LocalScale = Vector3.One;
        pinGraphic?.Deselect();
    }

    public void SetAvailableColor() => pinGraphic?.SetAvailableColor();
    public void SetChallengeColor() => pinGraphic?.SetChallengeColor();
    public void SetLockedColor() => pinGraphic?.SetLockedColor();
}
