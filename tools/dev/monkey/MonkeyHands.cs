using System.Numerics;
using Farlane.Core;
using Farlane.Engine;
using Farlane.Engine.Input;
using Farlane.Engine.Rendering;

namespace Farlane.Dev;

/// <summary>
/// The monkey's hands: one random but plausible move at a time, as a restless player makes them. Clicks go to what
/// shows on screen, keys are the game's own, and the window loses focus, is minimised and is resized as the desktop
/// reports it, and now and then the disk fills up. Each move says what it did, so that a fault can be told with the moves that led to it.
/// </summary>
sealed class MonkeyHands(Random random, SteppedClock clock)
{
    static readonly Key[] keys = [Key.Escape, Key.R, Key.E, Key.Digit1, Key.Digit2, Key.Digit3, Key.Space, Key.A, Key.D];
    static readonly (int Width, int Height)[] sizes = [(1280, 720), (1920, 1080), (1024, 768), (800, 600), (2560, 1080), (640, 360)];

    /// <summary>Makes one move; returns what it was and how many logic steps the window lets pass without the player.</summary>
    public (string What, int Steps) Move()
    {
        var roll = random.Next(100);
        if (roll < 38) return ClickSomething();
        if (roll < 56) return PressKey();
        if (roll < 70) return Look();
        if (roll < 78) return Shoot();
        if (roll < 82) return Scope();
        if (roll < 86) return Wheel();
        if (roll < 95) return Wait();
        if (roll < 97) return LoseFocus();
        if (roll < 98) return Minimise();
        if (roll < 99) return Resize();
        return FillDisk();
    }

    (string, int) ClickSomething()
    {
        var pressable = new List<VisibleElement>();
        foreach (var element in VisibleElements.All())
            if (element.Component is UIButton button && MonkeyChecks.Pressable(button)) pressable.Add(element);
        if (pressable.Count == 0 || random.Next(10) == 0)
        {
            var point = new Vector2(random.Next(Screen.Width), random.Next(Screen.Height));
            PlayerInput.Click(point);
            return ($"click at ({point.X:0}, {point.Y:0})", Pause());
        }
        var target = pressable[random.Next(pressable.Count)];
        PlayerInput.Click(target.Centre);
        return ($"click \"{target.Label}\"", Pause());
    }

    (string, int) PressKey()
    {
        var key = keys[random.Next(keys.Length)];
        if (key is Key.A or Key.D)
        {
            var steps = 5 + random.Next(60);
            PlayerInput.KeyDown(key);
            return ($"hold {key} for {steps} steps", steps);
        }
        PlayerInput.Press(key);
        return ($"press {key}", Pause());
    }

    (string, int) Look()
    {
        var counts = new Vector2(random.Next(-400, 401), random.Next(-150, 151));
        PlayerInput.Look(counts);
        return ($"look ({counts.X:0}, {counts.Y:0})", 1 + random.Next(10));
    }

    (string, int) Shoot()
    {
        var centre = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        PlayerInput.ButtonDown(MouseButton.Left, centre);
        PlayerInput.ButtonUp(MouseButton.Left, centre);
        return ("left button at the middle", Pause());
    }

    (string, int) Scope()
    {
        var centre = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        PlayerInput.ButtonDown(MouseButton.Right, centre);
        PlayerInput.ButtonUp(MouseButton.Right, centre);
        return ("right button", Pause());
    }

    (string, int) Wheel()
    {
        var notches = random.Next(2) == 0 ? -1 - random.Next(3) : 1 + random.Next(3);
        PlayerInput.Wheel(notches);
        return ($"wheel {notches}", Pause());
    }

    (string, int) Wait()
    {
        var seconds = 1 + random.Next(20);
        return ($"wait {seconds} s", seconds * Time.StepsPerSecond);
    }

    /// <summary>Another window takes the keyboard: no step runs meanwhile, while the calendar moves on.</summary>
    (string, int) LoseFocus()
    {
        var away = 1 + random.Next(600);
        App.Report(InputEventKind.FocusLost);
        clock.Skip(TimeSpan.FromSeconds(away));
        App.Report(InputEventKind.FocusGained);
        return ($"lose focus for {away} s", Pause());
    }

    (string, int) Minimise()
    {
        var away = 1 + random.Next(1800);
        App.Report(InputEventKind.Minimised);
        clock.Skip(TimeSpan.FromSeconds(away));
        App.Report(InputEventKind.Restored);
        return ($"minimise for {away} s", Pause());
    }

    (string, int) Resize()
    {
        var (width, height) = sizes[random.Next(sizes.Length)];
        // The desktop letterboxes the window to the game's 16:9 and hands the picture's size to the engine.
        var picture = Desktop.Letterbox.Fit(width, height);
        Screen.SetPixelSize(picture.Width, picture.Height);
        return ($"resize to {width}x{height}", Pause());
    }

    /// <summary>The disk fills up under play, for a second up to half a minute; saves meanwhile are refused and tried again.</summary>
    (string, int) FillDisk() => (MonkeyDamage.FillDisk((1 + random.Next(30)) * Time.StepsPerSecond), Pause());

    /// <summary>Lets go of a held key, so that a hold ends before the next move.</summary>
    public static void Release()
    {
        if (Controls.GetKey(Key.A)) PlayerInput.KeyUp(Key.A);
        if (Controls.GetKey(Key.D)) PlayerInput.KeyUp(Key.D);
    }

    int Pause() => 1 + random.Next(30);
}
