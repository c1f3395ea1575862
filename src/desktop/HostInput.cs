using System.Numerics;
using System.Runtime.InteropServices;
using Farlane.Engine.Input;
using SDL;
using static SDL.SDL3;

namespace Farlane.Desktop;

/// <summary>
/// Turns the window's events into the engine's input queue, in the logical screen, and carries out what the game asks
/// of the mouse and the keyboard: capture for aiming, text entry for a text field.
/// </summary>
sealed unsafe class HostInput(SDL_Window* window) : IDisposable
{
    /// <summary>Mouse events that SDL makes up from touches carry this device; the touches themselves are used instead.</summary>
    const uint TouchMouse = uint.MaxValue;

    /// <summary>Stick travel below this counts as centred, so a worn controller does not drift the view.</summary>
    const float StickDeadZone = 0.15f;

    const float StickFullScale = 32767f;

    readonly Dictionary<ulong, int> fingers = [];
    readonly Dictionary<uint, nint> gamepads = [];
    Letterbox picture = Letterbox.Fit(1, 1);
    float pixelDensity = 1;
    Vector2 pointer;
    Vector2 stick;
    bool captured;
    bool typing;

    public void SetPicture(Letterbox box, float density)
    {
        picture = box;
        pixelDensity = density > 0 ? density : 1;
    }

    /// <summary>Follows the game's wishes once a picture: the mouse is captured only while asked for and focused.</summary>
    public void Apply(bool focused)
    {
        var capture = focused && Controls.CaptureMouse;
        if (capture != captured)
        {
            // Relative motion alone does not hold the pointer: on a small window the hidden pointer runs past the
            // edge as the player turns, and the next click lands on whatever lies there. The grab keeps it inside,
            // so every press while aiming reaches the game.
            SDL_SetWindowRelativeMouseMode(window, capture);
            SDL_SetWindowMouseGrab(window, capture);
            captured = capture;
        }
        var wantText = focused && Controls.TextInputWanted;
        if (wantText != typing)
        {
            if (wantText) SDL_StartTextInput(window);
            else SDL_StopTextInput(window);
            typing = wantText;
        }
    }

    public void Translate(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
                Key(e.key);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION when (uint)e.motion.which != TouchMouse:
                if (!captured) pointer = ToLogical(e.motion.x, e.motion.y);
                Controls.Queue(new InputEvent(InputEventKind.MouseMove, Position: pointer, Delta: new Vector2(e.motion.xrel, -e.motion.yrel)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when (uint)e.button.which != TouchMouse:
                Button(e.button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL when (uint)e.wheel.which != TouchMouse:
                var flip = e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -1 : 1;
                Controls.Queue(new InputEvent(InputEventKind.Wheel, Position: pointer, Delta: new Vector2(e.wheel.x, e.wheel.y) * flip));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                if (Marshal.PtrToStringUTF8((nint)e.text.text) is { Length: > 0 } text) Controls.Queue(new InputEvent(InputEventKind.Text, Text: text));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN or SDL_EventType.SDL_EVENT_FINGER_MOTION or SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                Finger(e.Type, e.tfinger);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_ADDED:
                var pad = SDL_OpenGamepad(e.gdevice.which);
                if (pad is not null) gamepads[(uint)e.gdevice.which] = (nint)pad;
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_REMOVED:
                if (gamepads.Remove((uint)e.gdevice.which, out var gone)) SDL_CloseGamepad((SDL_Gamepad*)gone);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_AXIS_MOTION:
                Axis(e.gaxis);
                break;
        }
    }

    void Key(in SDL_KeyboardEvent key)
    {
        // A held key's repeats are the system's, not the player's: each press counts once.
        if (key.repeat) return;
        var k = KeyMap.Of(key.scancode);
        if (k == Engine.Input.Key.None) return;
        Controls.Queue(new InputEvent(key.down ? InputEventKind.KeyDown : InputEventKind.KeyUp, Key: k));
    }

    void Button(in SDL_MouseButtonEvent button)
    {
        MouseButton which;
        switch ((SDL_MouseButtonFlags)(1u << (button.button - 1)))
        {
            case SDL_MouseButtonFlags.SDL_BUTTON_LMASK: which = MouseButton.Left; break;
            case SDL_MouseButtonFlags.SDL_BUTTON_RMASK: which = MouseButton.Right; break;
            case SDL_MouseButtonFlags.SDL_BUTTON_MMASK: which = MouseButton.Middle; break;
            default: return;
        }
        if (!captured) pointer = ToLogical(button.x, button.y);
        Controls.Queue(new InputEvent(button.down ? InputEventKind.MouseDown : InputEventKind.MouseUp, Button: which, Position: pointer));
    }

    /// <summary>Real fingers are numbered from 1 in the order they touch; 0 is the mouse's.</summary>
    void Finger(SDL_EventType type, in SDL_TouchFingerEvent finger)
    {
        var id = (ulong)finger.fingerID;
        if (type == SDL_EventType.SDL_EVENT_FINGER_DOWN)
        {
            var number = Controls.PointerFinger + 1;
            while (fingers.ContainsValue(number)) number++;
            fingers[id] = number;
        }
        if (!fingers.TryGetValue(id, out var n)) return;
        int windowWidth, windowHeight;
        SDL_GetWindowSizeInPixels(window, &windowWidth, &windowHeight);
        var at = picture.ToLogical(new Vector2(finger.x * windowWidth, finger.y * windowHeight));
        var kind = type switch
        {
            SDL_EventType.SDL_EVENT_FINGER_DOWN => InputEventKind.TouchDown,
            SDL_EventType.SDL_EVENT_FINGER_MOTION => InputEventKind.TouchMove,
            _ => InputEventKind.TouchUp,
        };
        if (kind == InputEventKind.TouchUp) fingers.Remove(id);
        Controls.Queue(new InputEvent(kind, Position: at, Finger: n));
    }

    void Axis(in SDL_GamepadAxisEvent axis)
    {
        var value = Math.Abs(axis.value / StickFullScale) < StickDeadZone ? 0 : Math.Clamp(axis.value / StickFullScale, -1, 1);
        var moved = (SDL_GamepadAxis)axis.axis switch
        {
            SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX => stick with { X = value },
            // The controller reports down as positive; the game's y is up.
            SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY => stick with { Y = -value },
            _ => stick,
        };
        if (moved == stick) return;
        stick = moved;
        Controls.Queue(new InputEvent(InputEventKind.Stick, Delta: stick));
    }

    Vector2 ToLogical(float x, float y) => picture.ToLogical(new Vector2(x, y) * pixelDensity);

    public void Dispose()
    {
        foreach (var pad in gamepads.Values) SDL_CloseGamepad((SDL_Gamepad*)pad);
        gamepads.Clear();
    }
}
