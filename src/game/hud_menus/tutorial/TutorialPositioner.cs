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

        /// <summary>Units the box stands off farther than usual, past what lies between the place and the box.</summary>
        public float standOff;
    }

    public TutorialElementID positionName;
    public float scale = 1f;
    public TutorialCloudSettings data = new();

    /// <summary>The camera that draws a HUD control; none for an element of a screen canvas.</summary>
    public Camera? view;

    /// <summary>The control's size in its own units, for a place with no rectangle.</summary>
    public Vector2 size = Vector2.One;

    /// <summary>What the hint must leave readable beside the place, such as the line a button ends; none for the place alone.</summary>
    public SceneObject? clearOf;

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

    /// <summary>The place together with what it keeps clear, while that shows: the hint box stands off this.</summary>
    public Rect ClearRect
    {
        get
        {
            var place = ScreenRect;
            if (!clearOf.IsAlive || !ScreenPlace.IsShown(clearOf!)) return place;
            var other = ScreenPlace.RectOf(clearOf!, null, Vector2.One);
            return Rect.FromMinMax(Vector2.Min(place.Min, other.Min), Vector2.Max(place.Max, other.Max));
        }
    }
}
