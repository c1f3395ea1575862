/*
 * Turns the frame's touches into a look vector and passes the other fingers' presses, drags and
 * releases to HUD buttons. OnDragDirection is the per-frame entry: a new finger goes through
 * Began, which hit-tests the HUD and records an owner, and later phases are routed by finger id
 * alone. The aiming finger is held in rotationFingerId and button fingers in buttons, so both must
 * survive between calls. Call it once a frame, since each call advances the easing by a step.
 */
using System.Numerics;
using Farlane.Core;
using Farlane.Engine.Input;
using Farlane.Engine.Physics;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.Online;

namespace Farlane.Weapons;

/// <summary>
/// Sorts the fingers of a frame: a finger that lands on a HUD button belongs to the button, and the first other
/// finger aims. The aiming finger's movement is eased in, half the remaining gap each frame.
/// </summary>
public sealed class TouchScreenVal
{
    /// <summary>Layers of the HUD's buttons; 13 is dragged by frame movement, 14 is dragged by position at once.</summary>
    public const int ClickLayer = 12, DragLayer = 13, PressDragLayer = 14, HoldLayer = 23, PassLayer = 29;

    /// <summary>The share of the remaining gap that the eased position closes each frame.</summary>
    const float EaseFactor = 0.5f;

    /// <summary>Screen movement becomes a look direction through the screen density and this factor.</summary>
    const float MovementFactor = 0.1f;

    public struct MyTouch
    {
        public TouchPhase phase;
        public Vector3 touchPosition;
        public Vector3 deltaMove;
        public int fingerID;
        public float deltaTime;
    }

    public struct TouchData
    {
        public IClickable script;
        public int layer;
    }

    static readonly int buttonMask = LayerMask.Of(ClickLayer, DragLayer, PressDragLayer, HoldLayer, PassLayer);

    public Rect AreaTouch;
    public Camera? GUICamera;
    /// <summary>
    /// The aiming finger's id, or -1 when none aims; only a newly landed finger can claim it, so
    /// one already down does not take over.
    /// </summary>
    public int rotationFingerId = -1;
    public int zoomFingerID = -1;
    /// <summary>
    /// Holds the fingers captured by drag, press-drag and hold buttons, keyed by finger id, until
    /// they lift.
    /// </summary>
    public readonly Dictionary<int, TouchData> buttons = new(10);
    public Vector2 controllerPositionNext;
    public Vector2 controllerPositionTemp;

    public TouchScreenVal(Rect area, Camera? guiCamera)
    {
        AreaTouch = area;
        GUICamera = guiCamera;
    }

    public Vector2 OnDragDirection()
    {
        var sum = Vector2.Zero;
        var touches = Controls.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            var touch = new MyTouch
            {
                phase = t.Phase,
                touchPosition = new Vector3(t.Position, 0f),
                deltaMove = new Vector3(t.DeltaPosition, 0f),
                fingerID = t.FingerId,
                deltaTime = Engine.Time.Delta,
            };
            switch (touch.phase)
            {
                // The area limits only where a touch may start; a finger that then slides outside
                // keeps aiming or dragging.
                case TouchPhase.Began when AreaTouch.Contains(t.Position):
                    Began(touch);
                    break;
                case TouchPhase.Moved:
                    if (touch.fingerID == rotationFingerId) sum += Ease(touch);
                    else TryDrag(touch.fingerID, touch);
                    break;
                case TouchPhase.Stationary:
                    // A resting finger still eases, otherwise the part of its movement not yet
                    // returned would be lost.
                    if (touch.fingerID == rotationFingerId) sum += Ease(touch);
                    break;
                case TouchPhase.Ended:
                    if (touch.fingerID == rotationFingerId) rotationFingerId = -1;
                    else RemoveButton(touch.fingerID, touch);
                    break;
            }
        }
        // Dividing by the density makes equal physical travel turn the view equally: 40 pixels at
        // 160 DPI and 80 at 320 both give 0.025.
        return sum * MovementFactor / Device.DPI;
    }

    void Began(MyTouch touch)
    {
        var at = new Vector2(touch.touchPosition.X, touch.touchPosition.Y);
        // The pattern fails when nothing was hit, and a collider without an AbstractButton counts
        // as no button, so such a finger may aim.
        if (ButtonAt(at) is var (button, layer) && button is not null)
        {
            switch (layer)
            {
                case DragLayer or HoldLayer:
                    AddButton(touch.fingerID, button, layer);
                    button.Clicked(at, touch.fingerID);
                    return;
                case PressDragLayer:
                    AddButton(touch.fingerID, button, layer);
                    button.Clicked(at, touch.fingerID);
                    button.OnTouchDrag(at);
                    return;
                // Click and pass layers get the press but do not capture the finger, which goes on
                // to the aiming check and sends them no drag or release.
                default:
                    button.Clicked(at, touch.fingerID);
                    break;
            }
        }
        if (rotationFingerId != -1 || touch.fingerID == zoomFingerID || buttons.ContainsKey(touch.fingerID)) return;
        rotationFingerId = touch.fingerID;
        // Both positions start at the finger, so the first step does not swing the view from where
        // the previous finger left off.
        controllerPositionNext = controllerPositionTemp = at;
    }

    Vector2 Ease(MyTouch touch)
    {
        controllerPositionNext = new Vector2(touch.touchPosition.X, touch.touchPosition.Y);
        // The gap left after the step is returned, which at a factor of one half equals the part
        // just closed. A jump of 8 pixels gives 4, 2, 1 and so on, adding up to 8.
        controllerPositionTemp += EaseFactor * (controllerPositionNext - controllerPositionTemp);
        return controllerPositionNext - controllerPositionTemp;
    }

    (AbstractButton?, int)? ButtonAt(Vector2 screen)
    {
        // Without a HUD camera no button can be hit, so every finger is free to aim.
        if (GUICamera is null) return null;
        var hit = PhysicsQueries.OverlapPoint(ScreenToWorld(GUICamera, screen), buttonMask);
        if (hit is null) return null;
        return (hit.SceneObject.GetComponent<AbstractButton>(), hit.SceneObject.Layer);
    }

    /// <summary>A point of the logical screen on the HUD camera's plane.</summary>
    public static Vector2 ScreenToWorld(Camera camera, Vector2 screen)
    {
        var t = camera.Transform;
        var halfHeight = camera.OrthographicSize;
        var halfWidth = halfHeight * camera.Aspect;
        // Maps 0 to the screen width onto minus to plus halfWidth: at three quarters across with
        // halfWidth 10, x is (0.75 - 0.5) * 2 * 10 = 5.
        var x = (screen.X / Screen.Width - 0.5f) * 2f * halfWidth;
        var y = (screen.Y / Screen.Height - 0.5f) * 2f * halfHeight;
        var world = t.Position + t.Right * x + t.Up * y;
        return new Vector2(world.X, world.Y);
    }

    public void AddButton(int fingerID, IClickable script, int layer) => buttons[fingerID] = new TouchData { script = script, layer = layer };

    public void RemoveButton(int fingerID, MyTouch touch)
    {
        // The entry goes before Released runs, so the handler already finds the finger free; an
        // unknown finger is ignored.
        if (!buttons.Remove(fingerID, out var data)) return;
        data.script.Released(new Vector2(touch.touchPosition.X, touch.touchPosition.Y), fingerID);
    }

    public void TryDrag(int fingerID, MyTouch touch)
    {
        if (!buttons.TryGetValue(fingerID, out var data)) return;
        // Only DragLayer receives the frame's movement; the other captured layers receive the
        // absolute screen position.
        var value = data.layer == DragLayer ? touch.deltaMove : touch.touchPosition;
        data.script.OnTouchDrag(new Vector2(value.X, value.Y));
    }

    public bool OnTouchPress() => Controls.Touches.Count > 0;
}
