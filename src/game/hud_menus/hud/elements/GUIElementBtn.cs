using Farlane.Core;
using Farlane.Engine.Physics;

namespace Farlane.HudMenus;

/// <summary>A HUD button whose state switches its touch area and its receiver together.</summary>
public class GUIElementBtn : GUIElement
{
    public Collider2D? btnCollider;
    public AbstractButton? button;

    public override void SetElementState(bool state)
    {
        if (btnCollider is null) return;
        btnCollider.Enabled = state;
        if (button is not null) button.btnEnabled = state;
    }

    public override void SetStateForTutorial(bool state)
    {
        if (button is not null) button.unlockForTutorial = state;
    }

    public override bool IsEnabled() => button?.btnEnabled ?? false;

    /// <summary>A grey element is a disabled one.</summary>
    public void SetElementsGrayscale(float g)
    {
        SetElementState(g <= 0f);
        ApplyGrayscale(g);
    }
}
