using System.Numerics;
using Farlane.Engine.Scene;

namespace Farlane.Engine.Ui;

/// <summary>
/// One pointer as the interface sees it: the mouse (pointer 0, while it is free) or a finger. Positions are on the
/// logical screen. The same object is handed to every handler of that pointer, so copy what must outlive the call.
/// </summary>
public sealed class PointerEvent
{
    public const int MousePointer = 0;

    /// <summary>0 for the mouse; a finger's id plus one for a touch.</summary>
    public int PointerId { get; internal set; }
    public Vector2 Position { get; internal set; }

    /// <summary>Motion since the last step.</summary>
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel notches this step, y positive away from the player.</summary>
    public Vector2 Scroll { get; internal set; }

    public bool IsPressed { get; internal set; }
    public bool IsDragging { get; internal set; }

    /// <summary>Lets go of the drag under way: no more drag steps, and no end of it on release, unless a new drag begins.</summary>
    public void StopDragging() => IsDragging = false;

    /// <summary>The graphic under the pointer now, or null.</summary>
    public Graphic? Hit { get; internal set; }

    internal SceneObject? Hovered;
    internal SceneObject? PressTarget;
    internal SceneObject? ClickTarget;
    internal SceneObject? DragTarget;
    internal Vector2 LastPosition;

    /// <summary>Where the pointer is in an element's own space (its pivot at the origin), on the element's plane.</summary>
    public Vector2 LocalPosition(RectTransform element)
    {
        var world = EventSystem.ScreenToWorld(element.SceneObject, Position);
        var local = element.Transform.InverseTransformPoint(world);
        return new Vector2(local.X, local.Y);
    }
}
