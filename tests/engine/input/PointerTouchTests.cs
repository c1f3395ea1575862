/*
 * Checks how mouse, touch and key events become touches and held keys. Each test queues raw
 * events, runs a step so that Controls takes them in, and reads the state of that step. A touch
 * goes from Began through Moved to Ended and is dropped one step later, so the number of steps
 * between queueing and asserting matters.
 */
using System.Numerics;
using Farlane.Engine;
using Farlane.Engine.Input;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Engine.Input;

public class PointerTouchTests
{
    [Fact]
    public void The_free_mouse_left_button_is_finger_zero_from_press_through_drag_to_release() => Isolated.Run(() =>
    {
        Headless.Boot();
        Controls.Queue(new InputEvent(InputEventKind.MouseDown, Button: MouseButton.Left, Position: new Vector2(100, 200)));
        Headless.Steps(1);
        Assert.Equal([(Controls.PointerFinger, TouchPhase.Began, new Vector2(100, 200))], Summary());

        Controls.Queue(new InputEvent(InputEventKind.MouseMove, Position: new Vector2(130, 190)));
        Headless.Steps(1);
        Assert.Equal([(Controls.PointerFinger, TouchPhase.Moved, new Vector2(130, 190))], Summary());
        // The delta is measured from the press position: 130 - 100 = 30 and 190 - 200 = -10.
        Assert.Equal(new Vector2(30, -10), Controls.Touches[0].DeltaPosition);

        Controls.Queue(new InputEvent(InputEventKind.MouseUp, Button: MouseButton.Left, Position: new Vector2(130, 190)));
        Headless.Steps(1);
        Assert.Equal([(Controls.PointerFinger, TouchPhase.Ended, new Vector2(130, 190))], Summary());
        // The ended touch stays listed for the one step that reports it; the next step clears it.
        Headless.Steps(1);
        Assert.Empty(Controls.Touches);
    });

    [Fact]
    public void Neither_a_captured_mouse_nor_another_button_touches() => Isolated.Run(() =>
    {
        Headless.Boot();
        // The right button goes down while the mouse is still free, and it is still down when the
        // touches are counted.
        Controls.Queue(new InputEvent(InputEventKind.MouseDown, Button: MouseButton.Right));
        Headless.Steps(1);
        Controls.CaptureMouse = true;
        Controls.Queue(new InputEvent(InputEventKind.MouseDown, Button: MouseButton.Left));
        Headless.Steps(1);
        // Shows that the left press did arrive as a button, so the empty touch list is not just a
        // lost event.
        Assert.True(Controls.GetMouseButtonDown(MouseButton.Left));
        Assert.Empty(Controls.Touches);
    });

    [Fact]
    public void Losing_focus_ends_every_touch_and_releases_every_key() => Isolated.Run(() =>
    {
        Headless.Boot();
        Controls.Queue(new InputEvent(InputEventKind.MouseDown, Button: MouseButton.Left));
        Controls.Queue(new InputEvent(InputEventKind.TouchDown, Finger: 1));
        Controls.Queue(new InputEvent(InputEventKind.KeyDown, Key: Key.A));
        Headless.Steps(1);
        // Reported to App directly: HasFocus drops at once, while touches and keys are let go in
        // the next step.
        App.Report(InputEventKind.FocusLost);
        Assert.False(App.HasFocus);
        Headless.Steps(1);
        Assert.All(Controls.Touches, t => Assert.Equal(TouchPhase.Ended, t.Phase));
        // Assert.All passes on an empty list, so the count proves that both the mouse's touch and
        // finger 1 were there to end.
        Assert.Equal(2, Controls.Touches.Count);
        Assert.True(Controls.GetKeyUp(Key.A));
        Assert.False(Controls.GetMouseButton(MouseButton.Left));
    });

    [Fact]
    public void A_held_key_repeating_presses_once() => Isolated.Run(() =>
    {
        Headless.Boot();
        var presses = 0;
        // Four key-downs with no key-up between them, as a held key repeats; only the first may
        // count as a press.
        for (var i = 0; i < 4; i++)
        {
            Controls.Queue(new InputEvent(InputEventKind.KeyDown, Key: Key.Space));
            Headless.Steps(1);
            if (Controls.GetKeyDown(Key.Space)) presses++;
        }
        Assert.Equal(1, presses);
    });

    /// <summary>
    /// Flattens the touches, in list order, to finger, phase and position, so one comparison also
    /// catches a missing or extra touch.
    /// </summary>
    static (int, TouchPhase, Vector2)[] Summary()
    {
        var result = new (int, TouchPhase, Vector2)[Controls.Touches.Count];
        for (var i = 0; i < result.Length; i++) result[i] = (Controls.Touches[i].FingerId, Controls.Touches[i].Phase, Controls.Touches[i].Position);
        return result;
    }
}
