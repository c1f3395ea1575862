using System.Numerics;

namespace Farlane.Engine.Input;

/// <summary>
/// What the player is pressing, as of the current step. The host queues events as they arrive; each step takes them
/// in order, and a press and its release never land in the same step, so every press reaches exactly one step.
/// </summary>
public static class Controls
{
    static readonly Queue<InputEvent> queue = new();
    static readonly HashSet<Key> held = [];
    static readonly HashSet<Key> pressed = [];
    static readonly HashSet<Key> released = [];

    /// <summary>What each physical key held down was queued as.</summary>
    static readonly Dictionary<Key, Key> routedDown = [];
    static readonly bool[] buttonsHeld = new bool[3];
    static readonly bool[] buttonsPressed = new bool[3];
    static readonly bool[] buttonsReleased = new bool[3];
    static readonly List<Touch> touches = [];
    static readonly System.Text.StringBuilder text = new();

    /// <summary>The pointer in the logical screen, origin bottom left.</summary>
    public static Vector2 MousePosition { get; private set; }

    /// <summary>Raw motion of the mouse during this step, in device counts with y up; while captured, the only motion there is.</summary>
    public static Vector2 MouseDelta { get; private set; }

    /// <summary>Wheel notches this step; positive away from the player.</summary>
    public static float Wheel { get; private set; }

    /// <summary>Text typed this step, for text fields.</summary>
    public static string TextTyped { get; private set; } = "";

    public static IReadOnlyList<Touch> Touches => touches;

    /// <summary>Left stick of the first controller, each axis in -1..1.</summary>
    public static Vector2 Stick { get; private set; }

    /// <summary>
    /// Asks the host to capture the mouse (hidden, relative, raw) or to release it. The host also releases it while the
    /// window has no focus, and captures it again when focus returns if this is still set.
    /// </summary>
    public static bool CaptureMouse { get; set; }

    /// <summary>A text field is being edited: the host turns on the system's text entry while this is set.</summary>
    public static bool TextInputWanted { get; set; }

    /// <summary>The finger that the free mouse's left button plays; real touches use the numbers above it.</summary>
    public const int PointerFinger = 0;

    public static bool GetKey(Key key) => held.Contains(key);
    public static bool GetKeyDown(Key key) => pressed.Contains(key);
    public static bool GetKeyUp(Key key) => released.Contains(key);
    public static bool GetMouseButton(MouseButton button) => buttonsHeld[(int)button];
    public static bool GetMouseButtonDown(MouseButton button) => buttonsPressed[(int)button];
    public static bool GetMouseButtonUp(MouseButton button) => buttonsReleased[(int)button];

    /// <summary>Whether any key or mouse button went down in this step.</summary>
    public static bool AnyKeyDown => pressed.Count > 0 || buttonsPressed[0] || buttonsPressed[1] || buttonsPressed[2];

    /// <summary>
    /// Queues an event from the host, a scenario or a test. A key arrives as the physical key pressed and is queued
    /// as the control it presses now (<see cref="KeyBindings"/>); its release goes where its press went, even when
    /// the binding changed in between.
    /// </summary>
    public static void Queue(InputEvent e)
    {
        if (e.Kind is InputEventKind.KeyDown or InputEventKind.KeyUp && !Route(ref e)) return;
        queue.Enqueue(e);
    }

    static bool Route(ref InputEvent e)
    {
        Key to;
        if (e.Kind == InputEventKind.KeyDown)
        {
            to = KeyBindings.TakeForListening(e.Key) ? Key.None : KeyBindings.Route(e.Key);
            routedDown[e.Key] = to;
        }
        else if (!routedDown.Remove(e.Key, out to)) to = KeyBindings.Route(e.Key);
        if (to == Key.None) return false;
        e = e with { Key = to };
        return true;
    }

    /// <summary>Raised inside the step that takes an event, for application events such as focus and quit.</summary>
    public static event Action<InputEvent>? ApplicationEvent;

    /// <summary>The input phase of a step.</summary>
    internal static void BeginStep()
    {
        pressed.Clear();
        released.Clear();
        Array.Clear(buttonsPressed);
        Array.Clear(buttonsReleased);
        MouseDelta = Vector2.Zero;
        Wheel = 0;
        text.Clear();
        AgeTouches();

        while (queue.TryPeek(out var e))
        {
            if (CollidesWithThisStep(e)) break;
            queue.Dequeue();
            Apply(e);
        }
        TextTyped = text.Length == 0 ? "" : text.ToString();
    }

    static bool CollidesWithThisStep(InputEvent e) => e.Kind switch
    {
        InputEventKind.KeyDown => released.Contains(e.Key) || pressed.Contains(e.Key),
        InputEventKind.KeyUp => pressed.Contains(e.Key) || released.Contains(e.Key),
        InputEventKind.MouseDown or InputEventKind.MouseUp => buttonsPressed[(int)e.Button] || buttonsReleased[(int)e.Button],
        InputEventKind.TouchDown or InputEventKind.TouchUp => FindTouch(e.Finger) is var i && i >= 0 && touches[i].Phase != TouchPhase.Stationary,
        // Losing focus lets go of everything held: a press made in this step keeps its step, and its release comes next.
        InputEventKind.FocusLost or InputEventKind.Minimised => PressedThisStep(),
        _ => false,
    };

    static bool PressedThisStep()
    {
        if (pressed.Count > 0 || buttonsPressed[0] || buttonsPressed[1] || buttonsPressed[2]) return true;
        foreach (var touch in touches)
            if (touch.Phase == TouchPhase.Began) return true;
        return false;
    }

    static void Apply(InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.KeyDown:
                if (held.Add(e.Key)) pressed.Add(e.Key);
                break;
            case InputEventKind.KeyUp:
                if (held.Remove(e.Key)) released.Add(e.Key);
                break;
            case InputEventKind.MouseMove:
                MousePosition = e.Position;
                MouseDelta += e.Delta;
                MoveTouch(e with { Finger = PointerFinger });
                break;
            case InputEventKind.MouseDown:
                MousePosition = e.Position;
                if (!buttonsHeld[(int)e.Button]) buttonsPressed[(int)e.Button] = true;
                buttonsHeld[(int)e.Button] = true;
                if (e.Button == MouseButton.Left && !CaptureMouse && FindTouch(PointerFinger) < 0)
                    touches.Add(new Touch { FingerId = PointerFinger, Position = e.Position, Phase = TouchPhase.Began });
                break;
            case InputEventKind.MouseUp:
                MousePosition = e.Position;
                if (buttonsHeld[(int)e.Button]) buttonsReleased[(int)e.Button] = true;
                buttonsHeld[(int)e.Button] = false;
                if (e.Button == MouseButton.Left) EndTouch(e with { Finger = PointerFinger });
                break;
            case InputEventKind.Wheel:
                Wheel += e.Delta.Y;
                break;
            case InputEventKind.Text:
                text.Append(e.Text);
                break;
            case InputEventKind.Stick:
                Stick = e.Delta;
                break;
            case InputEventKind.TouchDown:
                touches.Add(new Touch { FingerId = e.Finger, Position = e.Position, Phase = TouchPhase.Began });
                break;
            case InputEventKind.TouchMove:
                MoveTouch(e);
                break;
            case InputEventKind.TouchUp:
                EndTouch(e);
                break;
            default:
                if (e.Kind is InputEventKind.FocusLost or InputEventKind.Minimised) ReleaseEverything();
                ApplicationEvent?.Invoke(e);
                break;
        }
    }

    static void MoveTouch(InputEvent e)
    {
        var i = FindTouch(e.Finger);
        if (i < 0) return;
        var t = touches[i];
        t.DeltaPosition += e.Position - t.Position;
        t.Position = e.Position;
        if (t.Phase != TouchPhase.Began) t.Phase = TouchPhase.Moved;
        touches[i] = t;
    }

    static void EndTouch(InputEvent e)
    {
        var i = FindTouch(e.Finger);
        if (i < 0) return;
        var t = touches[i];
        t.DeltaPosition += e.Position - t.Position;
        t.Position = e.Position;
        t.Phase = TouchPhase.Ended;
        touches[i] = t;
    }

    static int FindTouch(int finger)
    {
        for (var i = 0; i < touches.Count; i++)
            if (touches[i].FingerId == finger && touches[i].Phase != TouchPhase.Ended) return i;
        return -1;
    }

    /// <summary>Ended touches leave; the others rest until they move again.</summary>
    static void AgeTouches()
    {
        touches.RemoveAll(t => t.Phase == TouchPhase.Ended);
        for (var i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            t.Phase = TouchPhase.Stationary;
            t.DeltaPosition = Vector2.Zero;
            touches[i] = t;
        }
    }

    /// <summary>Losing focus lets go of everything held, so no key, button or finger stays stuck down.</summary>
    static void ReleaseEverything()
    {
        for (var i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            t.Phase = TouchPhase.Ended;
            touches[i] = t;
        }
        foreach (var key in held) released.Add(key);
        held.Clear();
        for (var b = 0; b < buttonsHeld.Length; b++)
        {
            if (buttonsHeld[b]) buttonsReleased[b] = true;
            buttonsHeld[b] = false;
        }
    }
}
