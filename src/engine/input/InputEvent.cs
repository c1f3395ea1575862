using System.Numerics;

namespace Farlane.Engine.Input;

public enum InputEventKind
{
    KeyDown,
    KeyUp,
    MouseMove,
    MouseDown,
    MouseUp,
    Wheel,
    TouchDown,
    TouchMove,
    TouchUp,
    Text,
    Stick,
    FocusLost,
    FocusGained,
    Minimised,
    Restored,
    QuitRequested,
}

/// <summary>
/// One thing the player did, as the host saw it. Positions are in the logical 1920 x 1080 screen with the origin at
/// the bottom left; a captured mouse reports only its motion, in raw device counts.
/// </summary>
public readonly record struct InputEvent(
    InputEventKind Kind,
    Key Key = Key.None,
    MouseButton Button = MouseButton.Left,
    Vector2 Position = default,
    Vector2 Delta = default,
    int Finger = 0,
    string? Text = null);
