using Farlane.Core;
using Farlane.Data;
using Farlane.Engine;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;

namespace Farlane.Missions;

/// <summary>
/// A pin's look: grey when it cannot be played, in colour when it can, and when chosen a ring that pulses in the
/// colour the pane gives it: ready, a challenge, or locked.
/// </summary>
public sealed class ModePinGraphic : Component
{
    const float PulsePerSecond = 1.4f;
    const float LowestAlpha = 0.45f;

    public StringLabelRich[] labels = [];
    public UIButtonAnimator? grayscaleController;
    [Wired] public UIImageController? modeSelected;
    public ColorMapSO selectionColors = new();
    public Color currentColor = Color.White;
    public bool selected;
    float pulse;

    protected override void OnCreated() => modeSelected?.SceneObject.SetActive(false);

    public void Disable() => grayscaleController?.ChangeState(false);
    public void Enable() => grayscaleController?.ChangeState(true);
    public void SetCompleted() => Disable();

    public void SetAvailableColor() => currentColor = selectionColors.GetColor(0);
    public void SetChallengeColor() => currentColor = selectionColors.GetColor(1);
    public void SetLockedColor() => currentColor = selectionColors.GetColor(2);

    public void Select()
    {
        selected = true;
        pulse = 0f;
        modeSelected?.SceneObject.SetActive(true);
        SetSelectionAlpha(1f);
    }

    public void Deselect()
    {
        selected = false;
        modeSelected?.SceneObject.SetActive(false);
    }

    public void SetSelectionAlpha(float alpha)
    {
        currentColor = currentColor.WithAlpha(alpha);
        modeSelected?.SetColor(currentColor);
    }

    /// <summary>The chosen pin's ring breathes between full and part colour.</summary>
    public override void OnUpdate()
    {
        if (!selected) return;
        pulse += Time.Delta * PulsePerSecond;
        SetSelectionAlpha(LowestAlpha + (1f - LowestAlpha) * (0.5f + 0.5f * MathF.Cos(pulse * MathF.Tau)));
    }
}
