using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Farlane.Desktop;
using Farlane.Engine.Input;

namespace Farlane.Dev;

/// <summary>
/// Real input for the real window: X events made by one xdotool on the display the window is on, fed a command a
/// line. On the stepped clock each call returns once the X server has taken the events, so the window's next look at
/// its events finds them. On the real clock the hands take real time and the window does not wait for them: a call
/// lays its events out in time and returns at once, and a hand of its own sends each when it is due, so the
/// window's loop goes on drawing while a tap is in flight. The acts follow one another as a person's do, each begun
/// once the one before it is done: four taps of one key given in one turn are four presses, each let go before the
/// next, never four presses of a key already down, and a key pressed after a click goes after its release.
/// </summary>
public sealed class XInput : IDisposable
{
    /// <summary>How long a quick tap of a key or a button is held, in real seconds.</summary>
    public const double TapSeconds = 0.03;

    /// <summary>The shortest time between two parts of a look's motion, in real seconds.</summary>
    const double LookPartSeconds = 0.004;

    readonly DesktopHost window;
    readonly Process xdo;
    readonly StreamWriter commands;
    readonly System.Text.StringBuilder errors = new();

    /// <summary>Real time only: how long one look's motion is spread over.</summary>
    readonly double lookSeconds;
    readonly bool realTime;
    readonly Stopwatch clock = Stopwatch.StartNew();
    readonly PriorityQueue<string, (double Due, long Order)> due = new();
    readonly Thread? hand;
    long order;

    /// <summary>Real time only: when the hand has done what it was given so far, on <see cref="clock"/>.</summary>
    double free;
    bool stopping;
    Exception? handFailed;

    /// <summary>X moves the pointer by whole counts; the fractions a look asks for are kept for the next one.</summary>
    Vector2 unsent;

    XInput(DesktopHost window, bool realTime, double lookSeconds)
    {
        this.window = window;
        this.realTime = realTime;
        this.lookSeconds = lookSeconds;
        // Line-buffered, so that the answer each stepped call waits for comes as soon as xdotool writes it.
        var start = new ProcessStartInfo("stdbuf", ["-oL", "xdotool", "-"])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        try
        {
            xdo = Process.Start(start) ?? throw new InvalidOperationException("xdotool did not start");
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new InvalidOperationException("xdotool could not be started; the real window needs it for its input.", e);
        }
        xdo.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is { } line)
                lock (errors) errors.AppendLine(line);
        };
        xdo.BeginErrorReadLine();
        commands = xdo.StandardInput;
        commands.AutoFlush = false;
        if (realTime)
        {
            hand = new Thread(SendWhenDue) { IsBackground = true, Name = "x input" };
            hand.Start();
        }
    }

    /// <summary>Input for a window on the stepped clock: every event goes at once, and each call waits for X to take it.</summary>
    public static XInput Stepped(DesktopHost window) => new(window, realTime: false, lookSeconds: 0);

    /// <summary>
    /// Input for a window on the real clock, drawing a picture every <paramref name="pictureSeconds"/> or so: a look's
    /// motion is spread over the first half of that, so that it has all arrived by the next picture.
    /// </summary>
    public static XInput RealTime(DesktopHost window, double pictureSeconds) => new(window, realTime: true, lookSeconds: pictureSeconds / 2);

    /// <summary>
    /// Gives the window named <paramref name="title"/> the keyboard and pointer focus for good. On a display without a
    /// window manager focus otherwise follows the pointer, and a pointer let go outside the window by the captured
    /// mouse would take the focus away, and with it every step of the game.
    /// </summary>
    public static void Focus(string title)
    {
        var start = new System.Diagnostics.ProcessStartInfo("xdotool") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in (string[])["search", "--sync", "--name", "^" + title + "$", "windowfocus", "--sync"]) start.ArgumentList.Add(a);
        using var xdo = System.Diagnostics.Process.Start(start) ?? throw new InvalidOperationException("xdotool could not be started; the real window needs it for its input.");
        if (!xdo.WaitForExit(10_000))
        {
            xdo.Kill();
            throw new InvalidOperationException($"xdotool found no window named \"{title}\" to focus within 10 s.");
        }
    }

    public void Key(Key key, bool down) => Act(down ? 0 : TapSeconds, (0, (down ? "keydown" : "keyup") + " --delay 0 " + KeySym(key)));

    /// <summary>
    /// A quick tap: the key pressed and let go <see cref="TapSeconds"/> later in real time, and as long again before
    /// the next act; at once on the stepped clock.
    /// </summary>
    public void Tap(Key key) => Act(2 * TapSeconds, (0, "keydown --delay 0 " + KeySym(key)), (TapSeconds, "keyup --delay 0 " + KeySym(key)));

    /// <summary>Puts the pointer on a logical point of the picture.</summary>
    public void MoveTo(Vector2 logical)
    {
        var at = window.ScreenPointOf(logical);
        Act(0, (0, $"mousemove {Whole(at.X)} {Whole(at.Y)}"));
    }

    /// <summary>
    /// Moves the mouse by device counts, right and up; X counts down as positive. On the real clock the motion goes in
    /// several small moves over a while, as a hand moves, not in one jump.
    /// </summary>
    public void Look(Vector2 counts)
    {
        unsent += counts;
        var whole = new Vector2(MathF.Round(unsent.X), MathF.Round(unsent.Y));
        unsent -= whole;
        if (whole == Vector2.Zero) return;
        var parts = realTime ? (int)Math.Clamp(MathF.Max(MathF.Abs(whole.X), MathF.Abs(whole.Y)), 1, Math.Max(1, lookSeconds / LookPartSeconds)) : 1;
        var moves = new List<(double, string)>(parts);
        var sent = Vector2.Zero;
        for (var i = 1; i <= parts; i++)
        {
            var upTo = new Vector2(MathF.Round(whole.X * i / parts), MathF.Round(whole.Y * i / parts));
            var part = upTo - sent;
            sent = upTo;
            if (part != Vector2.Zero) moves.Add((lookSeconds * (i - 1) / parts, $"mousemove_relative -- {Whole(part.X)} {Whole(-part.Y)}"));
        }
        // The aim moves on while the fingers go on with their next act, as a hand on the mouse does.
        Act(0, [.. moves]);
    }

    public void Button(MouseButton button, bool down) => Act(down ? 0 : TapSeconds, (0, (down ? "mousedown " : "mouseup ") + ButtonNumber(button)));

    /// <summary>A click where the pointer is: the button pressed and let go <see cref="TapSeconds"/> later in real time, and as long again before the next act.</summary>
    public void Click(MouseButton button) => Act(2 * TapSeconds, (0, "mousedown " + ButtonNumber(button)), (TapSeconds, "mouseup " + ButtonNumber(button)));

    /// <summary>Whole notches only, as a wheel turns: X's buttons 4 and 5 roll away from and towards the player.</summary>
    public void Wheel(float notches)
    {
        var n = (int)MathF.Round(notches);
        if (n == 0) return;
        Act(0, (0, $"click --repeat {Math.Abs(n).ToString(CultureInfo.InvariantCulture)} --delay 0 {(n > 0 ? "4" : "5")}"));
    }

    /// <summary>
    /// One act of the hand: on the real clock its commands go at their offsets from when the hand is done with the
    /// acts before it (or now, if it is idle), and the hand is busy for <paramref name="busy"/> seconds from then. A
    /// release keeps it a tap's length, so that the next press of that key is a press of its own, not taken for the
    /// system's repeat of the one let go.
    /// </summary>
    void Act(double busy, params ReadOnlySpan<(double After, string Command)> commands)
    {
        var start = 0.0;
        if (realTime)
        {
            start = Math.Max(free, clock.Elapsed.TotalSeconds);
            free = start + busy;
        }
        foreach (var (after, command) in commands) Send(start + after, command);
    }

    /// <summary>
    /// On the stepped clock, sends the command now and waits until xdotool has carried it out. On the real clock,
    /// hands it to the hand to send at <paramref name="at"/> on <see cref="clock"/>; commands due together go in the
    /// order they were given.
    /// </summary>
    void Send(double at, string command)
    {
        Failed();
        if (!realTime)
        {
            commands.WriteLine(command);
            // xdotool answers this one only after the commands before it are done.
            commands.WriteLine("getmouselocation");
            commands.Flush();
            if (xdo.StandardOutput.ReadLine() is null) throw Gone(command);
            return;
        }
        lock (due)
        {
            due.Enqueue(command, (at, order++));
            Monitor.Pulse(due);
        }
    }

    void SendWhenDue()
    {
        try
        {
            lock (due)
                while (!stopping)
                {
                    if (!due.TryPeek(out _, out var when))
                    {
                        Monitor.Wait(due);
                        continue;
                    }
                    var wait = when.Due - clock.Elapsed.TotalSeconds;
                    if (wait > 0)
                    {
                        Monitor.Wait(due, TimeSpan.FromSeconds(wait));
                        continue;
                    }
                    commands.WriteLine(due.Dequeue());
                    // Commands due together leave together; then what is written goes.
                    if (!due.TryPeek(out _, out var next) || next.Due > clock.Elapsed.TotalSeconds) commands.Flush();
                }
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            handFailed = e;
        }
    }

    void Failed()
    {
        if (xdo.HasExited) throw Gone("the next command");
        if (handFailed is { } e) throw new InvalidOperationException("xdotool stopped taking the window's input.", e);
    }

    InvalidOperationException Gone(string command)
    {
        xdo.WaitForExit(1000);
        lock (errors)
            return new InvalidOperationException($"xdotool stopped at {command} ({(xdo.HasExited ? xdo.ExitCode.ToString(CultureInfo.InvariantCulture) : "running")}): {errors.ToString().Trim()}");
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

    /// <summary>Stops the hand, sends at once what it still had to send (a release left unsent would hold its key down on the display), and lets xdotool end.</summary>
    public void Dispose()
    {
        lock (due)
        {
            stopping = true;
            Monitor.Pulse(due);
        }
        hand?.Join();
        try
        {
            while (due.TryDequeue(out var command, out _)) commands.WriteLine(command);
            commands.Close();
        }
        catch (IOException)
        {
        }
        if (!xdo.WaitForExit(2000)) xdo.Kill();
        xdo.Dispose();
    }
}
