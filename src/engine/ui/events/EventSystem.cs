using System.Numerics;
using Farlane.Engine.Input;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.Engine.Ui;

/// <summary>
/// Turns the mouse and the touches of <see cref="Controls"/> into pointer events on the topmost graphic under each:
/// canvases by sorting order, graphics in drawing order, through the clips of masks, skipping what a group lets
/// through. A press becomes a click only when it comes up over what it went down on and never began a drag; a drag
/// begins once the pointer has moved <see cref="DragThreshold"/> from where it went down, and a drag taken over by
/// something else (a scroll view under a button) ends the press without a click.
/// </summary>
public static class EventSystem
{
    /// <summary>Logical units the pointer must travel, held down, before it drags.</summary>
    public const float DragThreshold = 10f;

    static readonly PointerEvent mouse = new() { PointerId = PointerEvent.MousePointer };
    static readonly Dictionary<int, PointerEvent> fingers = [];

    /// <summary>The control that keys go to, such as a text field being typed in.</summary>
    public static SceneObject? Focused { get; set; }

    /// <summary>The topmost graphic that the pointer would hit at a point of the logical screen, or null.</summary>
    public static Graphic? Raycast(Vector2 screen)
    {
        var canvases = Canvases.Drawing;
        for (var c = canvases.Count - 1; c >= 0; c--)
        {
            var canvas = canvases[c];
            if (!canvas.IsAlive || !canvas.IsActiveAndEnabled) continue;
            if (!TryCanvasPoint(canvas, screen, out var world)) continue;
            var onCanvas = canvas.Transform.InverseTransformPoint(world);
            var hits = canvas.hits;
            for (var i = hits.Count - 1; i >= 0; i--)
            {
                var (graphic, clip, blocks) = hits[i];
                if (!blocks || !graphic.IsAlive || !graphic.IsActiveAndEnabled || !graphic.PointerTarget) continue;
                if (!clip.Contains(new Vector2(onCanvas.X, onCanvas.Y))) continue;
                var local = graphic.Transform.InverseTransformPoint(world);
                if (graphic.Hits(new Vector2(local.X, local.Y))) return graphic;
            }
        }
        return null;
    }

    /// <summary>A point of the logical screen on the plane of the canvas that holds an object.</summary>
    public static Vector3 ScreenToWorld(SceneObject on, Vector2 screen)
    {
        var canvas = Canvases.DrawCanvasOf(on);
        return canvas is not null && TryCanvasPoint(canvas, screen, out var world) ? world : new Vector3(screen, 0f);
    }

    internal static void Process()
    {
        if (!Controls.CaptureMouse)
            Handle(mouse, Controls.MousePosition, Controls.GetMouseButtonDown(MouseButton.Left),
                Controls.GetMouseButtonUp(MouseButton.Left), new Vector2(0f, Controls.Wheel), hovers: true);
        var touches = Controls.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (touch.FingerId == Controls.PointerFinger) continue; // the free mouse, already handled above
            if (!fingers.TryGetValue(touch.FingerId, out var finger))
                fingers[touch.FingerId] = finger = new PointerEvent { PointerId = touch.FingerId + 1 };
            if (touch.Phase == TouchPhase.Began) finger.LastPosition = touch.Position;
            Handle(finger, touch.Position, touch.Phase == TouchPhase.Began, touch.Phase == TouchPhase.Ended, Vector2.Zero, hovers: false);
        }
    }

    static void Handle(PointerEvent e, Vector2 position, bool down, bool up, Vector2 scroll, bool hovers)
    {
        e.Position = position;
        e.Delta = position - e.LastPosition;
        e.LastPosition = position;
        e.Scroll = scroll;
        var hit = Raycast(position);
        e.Hit = hit;
        var over = hit?.SceneObject;
        if (hovers) Hover(e, over);

        if (down) Press(e, over);
        if (e.IsPressed) Move(e);
        if (up && e.IsPressed) Release(e, over);
        if (scroll != Vector2.Zero && over is not null) Send<IScrollHandler>(FindUp<IScrollHandler>(over), e, static (h, ev) => h.OnScroll(ev));
    }

    static void Press(PointerEvent e, SceneObject? over)
    {
        e.IsPressed = true;
        e.IsDragging = false;
        e.PressPosition = e.Position;
        var downTarget = FindUp<IPointerDownHandler>(over);
        e.ClickTarget = FindUp<IPointerClickHandler>(over);
        e.PressTarget = downTarget ?? e.ClickTarget;
        e.DragTarget = FindUp<IDragHandler>(over);
        if (Focused.IsAlive && (over is null || !over.Transform.IsChildOf(Focused!.Transform))) Focused = null;
        Send<IPointerDownHandler>(downTarget, e, static (h, ev) => h.OnPointerDown(ev));
    }

    static void Move(PointerEvent e)
    {
        if (!e.IsDragging && e.DragTarget.IsAlive && Vector2.Distance(e.Position, e.PressPosition) >= DragThreshold)
        {
            e.IsDragging = true;
            if (e.PressTarget != e.DragTarget)
            {
                Send<IPointerUpHandler>(e.PressTarget, e, static (h, ev) => h.OnPointerUp(ev));
                e.PressTarget = null;
            }
            e.ClickTarget = null;
            Send<IBeginDragHandler>(e.DragTarget, e, static (h, ev) => h.OnBeginDrag(ev));
        }
        else if (e.IsDragging && e.Delta != Vector2.Zero)
            Send<IDragHandler>(e.DragTarget, e, static (h, ev) => h.OnDrag(ev));
    }

    static void Release(PointerEvent e, SceneObject? over)
    {
        Send<IPointerUpHandler>(e.PressTarget, e, static (h, ev) => h.OnPointerUp(ev));
        if (e.ClickTarget.IsAlive && over is not null && FindUp<IPointerClickHandler>(over) == e.ClickTarget)
            Send<IPointerClickHandler>(e.ClickTarget, e, static (h, ev) => h.OnPointerClick(ev));
        if (e.IsDragging) Send<IEndDragHandler>(e.DragTarget, e, static (h, ev) => h.OnEndDrag(ev));
        e.IsPressed = false;
        e.IsDragging = false;
        e.PressTarget = e.ClickTarget = e.DragTarget = null;
    }

    /// <summary>Exits up the old chain as far as the new one shares it, then enters down the new one.</summary>
    static void Hover(PointerEvent e, SceneObject? over)
    {
        var old = e.Hovered.IsAlive ? e.Hovered : null;
        if (old == over) return;
        for (var t = old?.Transform; t is not null; t = t.Parent)
        {
            if (over is not null && over.Transform.IsChildOf(t)) break;
            Send<IPointerExitHandler>(t.SceneObject, e, static (h, ev) => h.OnPointerExit(ev));
        }
        for (var t = over?.Transform; t is not null; t = t.Parent)
        {
            if (old is not null && old.Transform.IsChildOf(t)) break;
            Send<IPointerEnterHandler>(t.SceneObject, e, static (h, ev) => h.OnPointerEnter(ev));
        }
        e.Hovered = over;
    }

    static SceneObject? FindUp<T>(SceneObject? from) where T : class
    {
        for (var t = from?.Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T && components[i].IsActiveAndEnabled) return t.SceneObject;
        }
        return null;
    }

    static void Send<T>(SceneObject? target, PointerEvent e, Action<T, PointerEvent> call) where T : class
    {
        if (!target.IsAlive || !target!.ActiveInHierarchy) return;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || !components[i].IsActiveAndEnabled) continue;
            try
            {
                call(handler, e);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"{typeof(T).Name} of {components[i]}");
            }
        }
    }

    static bool TryCanvasPoint(Canvas canvas, Vector2 screen, out Vector3 world)
    {
        if (canvas.EffectiveMode == CanvasMode.Screen)
        {
            world = new Vector3(screen, canvas.Transform.Position.Z);
            return true;
        }
        world = default;
        var camera = canvas.EventCamera ?? Camera.Main;
        if (camera is null) return false;
        var ray = camera.ScreenPointToRay(screen);
        var normal = canvas.Transform.Forward;
        var facing = Vector3.Dot(ray.Direction, normal);
        if (MathF.Abs(facing) < 1e-6f) return false;
        var distance = Vector3.Dot(canvas.Transform.Position - ray.Origin, normal) / facing;
        if (distance < 0) return false;
        world = ray.Origin + ray.Direction * distance;
        return true;
    }
}
