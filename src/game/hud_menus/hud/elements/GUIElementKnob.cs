using Farlane.Core;
using Farlane.Engine.Physics;

namespace Farlane.HudMenus;

/// <summary>The zoom knob: its state reaches the receiver only, as the knob keeps its touch area to be dragged.</summary>
public sealed class GUIElementKnob : GUIElement
{
    public Collider2D? btnCollider;
    public AbstractButton? button;

    public override void SetElementState(bool state)
    {
        if (button is not null) button.btnEnabled = state;
    }

    public override void SetStateForTutorial(bool state)
    {
        if (button is not null) button.unlockForTutorial = state;
    }

    public void SetElementsGrayscale(float g)
    {
        SetElementState(g <= 0f);
        ApplyGrayscale(g);
    }
}
