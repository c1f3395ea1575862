/*
 * Each method keeps three things in step: the look through the optional animator, the buttonActive
 * flag that GUIElementCanvasBtn reports as IsEnabled, and whether clicks are taken; the animated
 * pair changes the look with ChangeState instead of setting the grey directly.
 */
using Farlane.Core;

namespace Farlane.HudMenus;

/// <summary>A canvas button of the HUD: switching it off also stops it taking clicks.</summary>
public sealed class UIIngameButton : UIButton
{
    public override void Deactivate()
    {
        buttonAnimator?.SetGrayscale(1f);
        buttonActive = false;
        SetInteractible(false);
    }

    public override void DeactivateWithAnim()
    {
        buttonAnimator?.ChangeState(false);
        buttonActive = false;
        SetInteractible(false);
    }

    public override void Activate()
    {
        buttonAnimator?.SetGrayscale(0f);
        buttonActive = true;
        SetInteractible(true);
    }

    public override void ActivateWithAnim()
    {
        buttonAnimator?.ChangeState(true);
        buttonActive = true;
        SetInteractible(true);
    }
}
