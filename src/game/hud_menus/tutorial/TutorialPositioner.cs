using System.Numerics;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.HudMenus;

/// <summary>
/// A place of a screen that a hint can point at: a menu element on a canvas, or a HUD control seen through the HUD's
/// camera. It is in the overlay's registry only while it is enabled, so a step can point only at what is on screen.
/// </summary>
public sealed class TutorialPositioner : Component
{
    /// <summary>The side of the hint box that carries the arrow; the box stands off the place on the other side.</summary>
    public enum Direction
    {
        LeftCenter = 0,
        TopCenter = 1,
        RightCenter = 2,
        BottomCenter = 3,
        None = 4,
    }

    public sealed class TutorialCloudSettings
    {
        public Direction arrowDirection = Direction.BottomCenter;

        /// <summary>Where along its edge the arrow sits, -0.5 to 0.5 of the box, from the middle.</summary>
        public float offset;
    }

    public TutorialElementID positionName;
    public float scale = 1f;
    public TutorialCloudSettings data = new();

    /// <summary>The camera that draws a HUD control; none for an element of a screen canvas.</summary>
    public Camera? view;

    /// <summary>The control's size in its own units, for a place with no rectangle.</summary>
    public Vector2 size = Vector2.One;

    /// <summary>Moves the place to another id, for an entry of a list whose meaning follows its order.</summary>
    public void SetPlace(TutorialElementID id)
    {
        if (id == positionName) return;
        if (IsActiveAndEnabled) TutorialController.DeregisterTutorialPosition(positionName, this);
        positionName = id;
        if (IsActiveAndEnabled) TutorialController.RegisterTutorialPosition(positionName, this);
    }

    protected override void OnEnabled() => TutorialController.RegisterTutorialPosition(positionName, this);

    protected override void OnDisabled() => TutorialController.DeregisterTutorialPosition(positionName, this);

    public bool IsShown => IsActiveAndEnabled && ScreenPlace.IsShown(SceneObject);

    /// <summary>Where the place stands on the logical 1920 x 1080 screen, origin bottom left.</summary>
    public Rect ScreenRect => ScreenPlace.RectOf(SceneObject, view, size, scale);
}
