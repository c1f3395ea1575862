using System.Numerics;
using Farlane.Engine.Input;

namespace Farlane.Dev;

/// <summary>
/// A scenario's hands: keys, the pointer, the buttons, the wheel and the captured mouse's look. Windowless they go
/// into the engine's input queue as the window would put them there; in the real window they are real X events
/// (<see cref="XInput"/>), which the window takes in through its own event handling, as it takes a person's, and on
/// the real clock they take real time: a tap is held 30 ms, a look's motion is spread over half a picture.
/// </summary>
public static class PlayerInput
{
    static XInput? real;

    /// <summary>True while a scenario plays in the real window and its input is real.</summary>
    public static bool InWindow => real is not null;

    /// <summary>Sends everything as real X events to <paramref name="window"/> until <see cref="UseQueue"/>.</summary>
    public static void UseWindow(XInput window) => real = window;

    public static void UseQueue() => real = null;

    public static void KeyDown(Key key)
    {
        if (real is not null) real.Key(key, down: true);
        else Controls.Queue(new InputEvent(InputEventKind.KeyDown, Key: key));
    }

    public static void KeyUp(Key key)
    {
        if (real is not null) real.Key(key, down: false);
        else Controls.Queue(new InputEvent(InputEventKind.KeyUp, Key: key));
    }

    /// <summary>A quick tap of a key; windowless the release reaches the step after the press.</summary>
    public static void Press(Key key)
    {
        if (real is not null) real.Tap(key);
        else
        {
            KeyDown(key);
            KeyUp(key);
        }
    }

    /// <summary>
    /// Moves the pointer to a point of the logical 1920 x 1080 screen, origin bottom left. While the game holds the
    /// mouse for aiming there is no pointer, and the move is left out: it would turn the view.
    /// </summary>
    public static void MoveTo(Vector2 point)
    {
        if (real is not null)
        {
            if (!Controls.CaptureMouse) real.MoveTo(point);
        }
        else Controls.Queue(new InputEvent(InputEventKind.MouseMove, Position: point, Delta: point - Controls.MousePosition));
    }

    /// <summary>Moves the captured mouse by raw device counts, right and up, as aiming does.</summary>
    public static void Look(Vector2 counts)
    {
        if (real is not null) real.Look(counts);
        else Controls.Queue(new InputEvent(InputEventKind.MouseMove, Position: Controls.MousePosition, Delta: counts));
    }

    public static void ButtonDown(MouseButton button, Vector2 at)
    {
        if (real is not null) real.Button(button, down: true);
        else Controls.Queue(new InputEvent(InputEventKind.MouseDown, Button: button, Position: at));
    }

    public static void ButtonUp(MouseButton button, Vector2 at)
    {
        if (real is not null) real.Button(button, down: false);
        else Controls.Queue(new InputEvent(InputEventKind.MouseUp, Button: button, Position: at));
    }

    /// <summary>Moves the pointer there and clicks; the release reaches the step after the press.</summary>
    public static void Click(Vector2 at, MouseButton button = MouseButton.Left)
    {
        MoveTo(at);
        PressButton(button, at);
    }

    /// <summary>
    /// A quick click where the pointer is, without moving it: while the game holds the mouse for aiming, a move would
    /// turn the view. <paramref name="at"/> is where the queue's events say it is.
    /// </summary>
    public static void PressButton(MouseButton button, Vector2 at)
    {
        if (real is not null) real.Click(button);
        else
        {
            ButtonDown(button, at);
            ButtonUp(button, at);
        }
    }

    /// <summary>Turns the wheel; positive notches roll away from the player.</summary>
    public static void Wheel(float notches)
    {
        if (real is not null) real.Wheel(notches);
        else Controls.Queue(new InputEvent(InputEventKind.Wheel, Delta: new Vector2(0, notches)));
    }
}
