using System.Collections;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;

namespace Farlane.Missions;

/// <summary>
/// A pin's look: grey when it cannot be played, in colour when it can, and when chosen a ring that pulses in the
/// colour the pane gives it: ready, a challenge, or locked.
/// </summary>
public sealed class ModePinGraphic : Component
{
    public StringLabelRich[] labels = [];
    public UIButtonAnimator? grayscaleController;

    /// <summary>The chosen pin's pulse: the curve gives the ring's alpha, run for as long as the pin stays chosen.</summary>
    public FloatAnimEffect? selectionEffect;
    public IEnumerator? selectionEffecIE;
    [Wired] public UIImageController? modeSelected;
    public ColorMapSO selectionColors = new();
    public Color currentColor = Color.White;
    public bool selected;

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
        modeSelected?.SceneObject.SetActive(true);
        if (selectionEffecIE is null && selectionEffect is not null)
            selectionEffect.StartAnim(SceneObject, out selectionEffecIE, IsSelected, Forget, SetSelectionAlpha);
    }

    public void Deselect()
    {
        selected = false;
        StopEffect();
        modeSelected?.SceneObject.SetActive(false);
    }

    public void SetSelectionAlpha(float alpha)
    {
        currentColor = currentColor.WithAlpha(alpha);
        modeSelected?.SetColor(currentColor);
    }

    protected override void OnDisabled() => StopEffect();

    bool IsSelected() => selected;

    void Forget() => selectionEffecIE = null;

    void StopEffect()
    {
        if (selectionEffecIE is null) return;
        selectionEffect?.StopAnim(selectionEffecIE);
        selectionEffecIE = null;
    }
}
