using Farlane.Core;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.HudMenus;

/// <summary>
/// One HUD control as the play flow and the tutorial see it: on or off, an opacity, a tutorial flag that freezes it
/// and a hidden flag. Each kind says when it may change now and maps the state onto its own receiver.
/// </summary>
public abstract class GUIElement : Component
{
    public const string GrayscaleProperty = "_GrayscaleFactor";

    public Renderer[] renderers = [];
    public AlphaPulseMultiple? alphaController;
    public bool tutorialEnabled = true;
    public bool hidden;

    /// <summary>The opacity last given; what the HUD shows for a dimmed control.</summary>
    public float Alpha { get; private set; } = 1f;

    public virtual void SetOnTouchDownAction(Action action) { }
    public virtual void SetOnReleaseDownAction(Action action) { }
    public virtual void UnsetOnTouchDownAction(Action action) { }
    public virtual void UnsetOnReleaseDownAction(Action action) { }
    public virtual void SetElementState(bool state) { }
    public virtual void SetStateForTutorial(bool state) { }
    public virtual bool CanChangeState() => tutorialEnabled && !hidden;

    public virtual void SetElementsAlpha(float alpha)
    {
        Alpha = alpha;
        alphaController?.SetRendererAlpha(alpha);
    }

    public virtual bool IsEnabled() => true;

    public void EnableTutorial() => tutorialEnabled = true;
    public void DisableTutorial() => tutorialEnabled = false;
    public void Show() => hidden = false;
    public void Hide() => hidden = true;

    /// <summary>The forced path: only the tutorial flag can stop it. Opacity goes first, then the state.</summary>
    public void UpdateElement(bool state, float alpha)
    {
        if (!tutorialEnabled) return;
        SetElementsAlpha(alpha);
        SetElementState(state);
    }

    /// <summary>The polite path: the kind's rule must agree, so re-enabling everything turns on what makes sense now.</summary>
    public void TryUpdateElement(bool state, float alpha)
    {
        if (!CanChangeState()) return;
        SetElementsAlpha(alpha);
        SetElementState(state);
    }

    /// <summary>A mission start or restart: full opacity and enabled, whatever the flags say.</summary>
    public void ResetToDefault()
    {
        SetElementsAlpha(1f);
        SetElementState(true);
    }

    /// <summary>Greys every renderer of the alpha controller's group.</summary>
    protected void ApplyGrayscale(float g) => alphaController?.SetFloatProperty(GrayscaleProperty, g);
}
