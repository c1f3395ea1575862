/*
 * Ties a menu button's touch area and grey to whether its unlock step is done. While enabled it
 * listens for page and step changes, and both lead through TryDisableButton to EnableButton, which
 * switches the collider and starts the fade. TryChangeButtonState takes a caller's wish but still
 * refuses to enable a locked button.
 */
using System.Collections;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine;
using Farlane.Engine.Physics;
using Farlane.Engine.Routines;

namespace Farlane.HudMenus;

/// <summary>
/// A menu button that stays grey and untouchable until the tutorial has taught its step. It checks again whenever
/// the menu page or the tutorial step changes; the touch area switches at once, the grey follows in 0.4 s.
/// </summary>
public sealed class GUIElementMenuBtn : GUIElement
{
    const float GreyDelay = 0.1f;
    const float GreyTime = 0.4f;

    public Collider2D? btnCollider;
    public TutorialStep unlockStep;
    public float grayscale;
    public Routine? grayScaleCoro;

    protected override void OnEnabled()
    {
        Global.onMenuPageChanged += MenuPageChanged;
        TutorialManager.StepChangedEvent += TutorialStepChanged;
        if (!TutorialManager.IsMainDone()) TryDisableButton();
    }

    protected override void OnDisabled()
    {
        Global.onMenuPageChanged -= MenuPageChanged;
        TutorialManager.StepChangedEvent -= TutorialStepChanged;
    }

    /// <summary>
    /// Enables as well as disables: a step that is done turns the button on.
    /// </summary>
    public void TryDisableButton() => EnableButton(TutorialManager.StepIsDone(unlockStep));

    public void MenuPageChanged() => TryDisableButton();

    public void TutorialStepChanged(TutorialStep step) => TryDisableButton();

    public void TryChangeButtonState(bool isEnabled) => EnableButton(isEnabled && !IsTutorialLocked());

    public bool IsTutorialLocked() => !TutorialManager.StepIsDone(unlockStep);

    public void EnableButton(bool enable)
    {
        // Leaves the collider unchanged too when the object is inactive or has no renderers.
        if (!SceneObject.ActiveInHierarchy || renderers.Length == 0) return;
        // Two fades running together would both write the grey each frame.
        if (grayScaleCoro is not null) StopRoutine(grayScaleCoro);
        if (btnCollider is not null) btnCollider.Enabled = enable;
        grayScaleCoro = StartRoutine(ChangeGrey(enable ? 0f : 1f));
    }

    public void SetGrayscale(float g)
    {
        grayscale = g;
        ApplyGrayscale(g);
    }

    IEnumerator ChangeGrey(float target)
    {
        yield return Wait.Seconds(GreyDelay);
        // Starting from the present grey avoids a jump: from 0.5 towards 1, t = 0.5 gives 0.75.
        var start = alphaController is { } group ? group.GetFloatProperty(GrayscaleProperty) : grayscale;
        for (var t = 0f; t < 1f; t += Time.Delta / GreyTime)
        {
            SetGrayscale(start + (target - start) * t);
            yield return null;
        }
        // The loop ends without drawing t = 1, so the exact target is set here.
        SetGrayscale(target);
        grayScaleCoro = null;
    }
}
