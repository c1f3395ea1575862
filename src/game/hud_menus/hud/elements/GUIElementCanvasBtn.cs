namespace Farlane.HudMenus;

/// <summary>A HUD control drawn on the canvas rather than as a sprite; its state fades the button grey.</summary>
public sealed class GUIElementCanvasBtn : GUIElement
{
    public UIIngameButton? button;

    public override void SetElementState(bool state)
    {
        if (button is null) return;
        if (state) button.ActivateWithAnim(); else button.DeactivateWithAnim();
    }

    public override void SetStateForTutorial(bool state)
    {
        if (button is null) return;
        if (state) button.TutorialEnable(); else button.TutorialDisable();
    }

    public override bool IsEnabled() => button?.buttonActive ?? false;

    public void SetElementsGrayscale(float g) => SetElementState(g <= 0f);
}
