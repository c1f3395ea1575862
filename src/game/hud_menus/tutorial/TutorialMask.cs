using System.Numerics;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.HudMenus;

/// <summary>
/// A place the tutorial can light up: while shown, the dimming leaves it clear and rings it. It is in the overlay's
/// registry only while it is enabled.
/// </summary>
public sealed class TutorialMask : Component
{
    public TutorialElementID maskName;

    /// <summary>The camera that draws a HUD control; none for an element of a screen canvas.</summary>
    public Camera? view;
    public Vector2 size = Vector2.One;
    public float scale = 1f;

    /// <summary>An anti-mask stays dimmed: it is only ringed, not cleared.</summary>
    public bool anti;
    public bool shown;

    /// <summary>Moves the place to another id, for an entry of a list whose meaning follows its order.</summary>
    public void SetPlace(TutorialElementID id)
    {
        if (id == maskName) return;
        if (IsActiveAndEnabled) TutorialController.Deregister(maskName, this);
        maskName = id;
        if (IsActiveAndEnabled) TutorialController.Register(maskName, this);
    }

    protected override void OnEnabled() => TutorialController.Register(maskName, this);

    protected override void OnDisabled() => TutorialController.Deregister(maskName, this);

    public bool IsShown => IsActiveAndEnabled && ScreenPlace.IsShown(SceneObject);

    public Rect ScreenRect => ScreenPlace.RectOf(SceneObject, view, size, scale);

    public void Show(bool asAnti)
    {
        anti = asAnti;
        shown = true;
    }

    public void Hide() => shown = false;
}
