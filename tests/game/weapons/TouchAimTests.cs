/*
 * Checks how TouchScreenVal turns raw touches into aiming and HUD presses. Touch events are queued
 * on Controls, one step is run, and OnDragDirection then gives that frame's turn of the view.
 * rotationFingerId names the finger that aims, or is -1 for none, and buttons holds what a finger
 * has hold of, keyed by finger. The first test works without a HUD camera; the second needs one to
 * place fingers on real HUD elements.
 */
using System.Numerics;
using Farlane.Engine.Input;
using Farlane.Engine.Rendering;
using Farlane.Engine.Ui;
using Farlane.HudMenus;
using Farlane.Tests.Game.Hud;
using Farlane.Tests.Support;
using Farlane.Weapons;
using Xunit;

namespace Farlane.Tests.Game.Weapons;

public class TouchAimTests
{
    [Fact]
    public void The_first_finger_aims_by_half_the_remaining_gap_each_frame_and_a_second_never_takes_over() => Isolated.Run(() =>
    {
        HuntBoot.Boot();
        var touch = new TouchScreenVal(new Rect(0, 0, 1920, 1080), null);
        var read = Vector2.Zero;
        // Reads exactly once per step, because the expected values count one halving of the gap
        // per frame.
        void Frame() { Headless.Steps(1); read = touch.OnDragDirection(); }

        // The first contact only sets the starting point, so it gives no turn.
        Controls.Queue(new InputEvent(InputEventKind.TouchDown, Position: new Vector2(960, 540), Finger: 1));
        Frame();
        Assert.Equal(Vector2.Zero, read);
        Controls.Queue(new InputEvent(InputEventKind.TouchDown, Position: new Vector2(200, 200), Finger: 2));
        Controls.Queue(new InputEvent(InputEventKind.TouchMove, Position: new Vector2(1060, 540), Finger: 1));
        Frame();
        // 100 pixels away, half of it this frame, through the screen density 300 and the factor 0.1.
        Assert.Equal(50f * 0.1f / 300f, read.X, 6);
        // No new event is queued: the finger rests, yet half of the remaining 50 pixels still
        // comes through, 25 this frame.
        Frame();
        Assert.Equal(25f * 0.1f / 300f, read.X, 6);

        // Finger 2 has been down all along, but lifting the aiming finger doesn't promote it: its
        // move gives no turn.
        Controls.Queue(new InputEvent(InputEventKind.TouchUp, Position: new Vector2(1060, 540), Finger: 1));
        Frame();
        Controls.Queue(new InputEvent(InputEventKind.TouchMove, Position: new Vector2(400, 200), Finger: 2));
        Frame();
        Assert.Equal(Vector2.Zero, read);
        Assert.Equal(-1, touch.rotationFingerId);
    });

    [Fact]
    public void A_finger_on_the_zoom_knob_belongs_to_the_knob_and_one_on_a_trigger_presses_it_and_may_aim() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        var (hud, _, _) = HudFixture.Make();
        var presses = HudFixture.CountPresses(hud);
        var knobElement = (GUIElementKnob)hud.elements[HudSlot.ZoomKnob];
        // The knob takes over the element's own collider, so a touch on the drawn knob finds this
        // script.
        var knob = knobElement.SceneObject.Add(new ZoomKnob { collider = knobElement.btnCollider });
        knobElement.button = knob;
        Headless.Steps(1);
        var hudCamera = CameraHolder.instance!.guiCamera!;
        var touch = new TouchScreenVal(new Rect(0, 0, Screen.Width, Screen.Height), hudCamera);
        // Projects an element's position through the HUD camera, so the touches land on it
        // wherever the layout puts it.
        Vector2 OnScreen(int slot) { var p = hudCamera.WorldToScreenPoint(hud.elements[slot].Transform.Position); return new Vector2(p.X, p.Y); }
        var read = Vector2.Zero;
        void Frame() { Headless.Steps(1); read = touch.OnDragDirection(); }

        var onKnob = OnScreen(HudSlot.ZoomKnob);
        Controls.Queue(new InputEvent(InputEventKind.TouchDown, Position: onKnob, Finger: 1));
        Frame();
        Assert.Equal(-1, touch.rotationFingerId);
        Assert.Equal((knob, TouchScreenVal.DragLayer), ((ZoomKnob)touch.buttons[1].script, touch.buttons[1].layer));
        // A drag of 300 pixels leaves the knob far behind, yet the finger stays bound to it and
        // the view must not turn in either frame.
        Controls.Queue(new InputEvent(InputEventKind.TouchMove, Position: onKnob + new Vector2(0f, 300f), Finger: 1));
        Frame();
        Frame();
        Assert.Equal(Vector2.Zero, read);
        Assert.Equal(-1, touch.rotationFingerId);
        Controls.Queue(new InputEvent(InputEventKind.TouchUp, Position: onKnob + new Vector2(0f, 300f), Finger: 1));
        Frame();
        Assert.Empty(touch.buttons);

        // The trigger sits on the HUD's own layer: the press fires, and the same finger then aims the view.
        var onTrigger = OnScreen(HudSlot.Shoot);
        Controls.Queue(new InputEvent(InputEventKind.TouchDown, Position: onTrigger, Finger: 2));
        Frame();
        Assert.Equal(1, presses[HudSlot.Shoot]);
        Assert.Equal(2, touch.rotationFingerId);
        Controls.Queue(new InputEvent(InputEventKind.TouchMove, Position: onTrigger + new Vector2(100f, 0f), Finger: 2));
        Frame();
        Assert.True(read.X > 0f);
    });
}
