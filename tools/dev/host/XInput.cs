using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Farlane.Desktop;
using Farlane.Engine.Input;

namespace Farlane.Dev;

/// <summary>
/// Real input for the real window: X events made by xdotool on the display the window is on. Each call returns once
/// the X server has taken the events, so the window's next look at its events finds them.
/// </summary>
public sealed class XInput(DesktopHost window)
{
    /// <summary>X moves the pointer by whole counts; the fractions a look asks for are kept for the next one.</summary>
    Vector2 unsent;

    public void Key(Key key, bool down) => Xdo(down ? "keydown" : "keyup", KeySym(key));

    /// <summary>Puts the pointer on a logical point of the picture.</summary>
    public void MoveTo(Vector2 logical)
    {
        var at = window.ScreenPointOf(logical);
        Xdo("mousemove", Whole(at.X), Whole(at.Y));
    }

    /// <summary>Moves the mouse by device counts, right and up; X counts down as positive.</summary>
    public void Look(Vector2 counts)
    {
        unsent += counts;
        var whole = new Vector2(MathF.Round(unsent.X), MathF.Round(unsent.Y));
        unsent -= whole;
        if (whole == Vector2.Zero) return;
        Xdo("mousemove_relative", "--", Whole(whole.X), Whole(-whole.Y));
    }

    public void Button(MouseButton button, bool down) => Xdo(down ? "mousedown" : "mouseup", ButtonNumber(button));

    /// <summary>Whole notches only, as a wheel turns: X's buttons 4 and 5 roll away from and towards the player.</summary>
    public void Wheel(float notches)
    {
        var n = (int)MathF.Round(notches);
        if (n == 0) return;
        Xdo("click", "--repeat", Math.Abs(n).ToString(CultureInfo.InvariantCulture), "--delay", "0", n > 0 ? "4" : "5");
    }

    static string ButtonNumber(MouseButton button) => button switch
    {
        MouseButton.Left => "1",
        MouseButton.Middle => "2",
        _ => "3",
    };

    /// <summary>The X key name of the key at the position <paramref name="key"/> names, on a US layout.</summary>
    static string KeySym(Key key) => key switch
    {
        >= Engine.Input.Key.A and <= Engine.Input.Key.Z => ((char)('a' + (key - Engine.Input.Key.A))).ToString(),
        >= Engine.Input.Key.Digit0 and <= Engine.Input.Key.Digit9 => ((char)('0' + (key - Engine.Input.Key.Digit0))).ToString(),
        >= Engine.Input.Key.F1 and <= Engine.Input.Key.F12 => "F" + (key - Engine.Input.Key.F1 + 1).ToString(CultureInfo.InvariantCulture),
        Engine.Input.Key.Escape => "Escape",
        Engine.Input.Key.Enter => "Return",
        Engine.Input.Key.Space => "space",
        Engine.Input.Key.Tab => "Tab",
        Engine.Input.Key.Backspace => "BackSpace",
        Engine.Input.Key.Delete => "Delete",
        Engine.Input.Key.Insert => "Insert",
        Engine.Input.Key.Home => "Home",
        Engine.Input.Key.End => "End",
        Engine.Input.Key.PageUp => "Prior",
        Engine.Input.Key.PageDown => "Next",
        Engine.Input.Key.Left => "Left",
        Engine.Input.Key.Right => "Right",
        Engine.Input.Key.Up => "Up",
        Engine.Input.Key.Down => "Down",
        Engine.Input.Key.LeftShift => "Shift_L",
        Engine.Input.Key.RightShift => "Shift_R",
        Engine.Input.Key.LeftControl => "Control_L",
        Engine.Input.Key.RightControl => "Control_R",
        Engine.Input.Key.LeftAlt => "Alt_L",
        Engine.Input.Key.RightAlt => "Alt_R",
        Engine.Input.Key.Minus => "minus",
        Engine.Input.Key.Equals => "equal",
        Engine.Input.Key.LeftBracket => "bracketleft",
        Engine.Input.Key.RightBracket => "bracketright",
        Engine.Input.Key.Backslash => "backslash",
        Engine.Input.Key.Semicolon => "semicolon",
        Engine.Input.Key.Apostrophe => "apostrophe",
        Engine.Input.Key.Grave => "grave",
        Engine.Input.Key.Comma => "comma",
        Engine.Input.Key.Period => "period",
        Engine.Input.Key.Slash => "slash",
        _ => throw new ArgumentOutOfRangeException(nameof(key), key, "no X key stands for it"),
    };

    static string Whole(float value) => ((int)MathF.Round(value)).ToString(CultureInfo.InvariantCulture);

    /// <summary>Runs xdotool and waits for it; a failure ends the scenario with what xdotool said.</summary>
    static void Xdo(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in arguments) start.ArgumentList.Add(a);
        using var xdo = Process.Start(start) ?? throw new InvalidOperationException("xdotool could not be started; the real window needs it for its input.");
        var errors = xdo.StandardError.ReadToEnd();
        xdo.WaitForExit();
        if (xdo.ExitCode != 0) throw new InvalidOperationException($"xdotool {string.Join(' ', arguments)} failed ({xdo.ExitCode}): {errors.Trim()}");
    }
}
