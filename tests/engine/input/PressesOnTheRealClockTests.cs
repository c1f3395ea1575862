using Farlane.Engine;
using Farlane.Engine.Input;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Engine.Input;

/// <summary>
/// On the desktop a picture holds several steps run back to back, so a quick press and its release, or several
/// taps of one key, reach the game between the same two pictures. Each must still reach a step as a press of its own.
/// </summary>
public class PressesOnTheRealClockTests
{
    static readonly Key[] Keys = [Key.E, Key.R, Key.Space, Key.Escape, Key.Digit1, Key.Digit2, Key.Digit3, Key.A, Key.D];
    static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right];

    /// <summary>What each step saw, as a game component sees it: presses, releases and wheel notches, in order.</summary>
    sealed class Watcher : Component
    {
        public readonly List<List<string>> Steps = [];
        public readonly List<string> NotHeldOnPress = [];

        public override void OnUpdate()
        {
            var seen = new List<string>();
            foreach (var key in Keys)
            {
                if (Controls.GetKeyDown(key)) seen.Add($"down {key}");
                if (Controls.GetKeyUp(key)) seen.Add($"up {key}");
                if (Controls.GetKeyDown(key) && !Controls.GetKey(key)) NotHeldOnPress.Add(key.ToString());
            }
            foreach (var button in Buttons)
            {
                if (Controls.GetMouseButtonDown(button)) seen.Add($"down {button}");
                if (Controls.GetMouseButtonUp(button)) seen.Add($"up {button}");
            }
            for (var notch = 0; notch < Math.Abs(Controls.Wheel); notch++) seen.Add(Controls.Wheel > 0 ? "wheel away" : "wheel back");
            if (seen.Count > 0) Steps.Add(seen);
        }

        public List<string> All => Steps.SelectMany(static s => s).ToList();
    }

    /// <summary>One tap as the desktop reports it: a press and its release about 30 ms apart, so within one picture.</summary>
    static (InputEvent Down, InputEvent? Up, string Name) Tap(object what) => what switch
    {
        Key key => (new InputEvent(InputEventKind.KeyDown, Key: key), new InputEvent(InputEventKind.KeyUp, Key: key), key.ToString()),
        MouseButton button => (new InputEvent(InputEventKind.MouseDown, Button: button), new InputEvent(InputEventKind.MouseUp, Button: button), button.ToString()),
        int notches => (new InputEvent(InputEventKind.Wheel, Delta: new System.Numerics.Vector2(0, notches)), null, notches > 0 ? "wheel away" : "wheel back"),
        _ => throw new ArgumentException(what.ToString()),
    };

    /// <summary>
    /// Taps <paramref name="inputs"/> in turn, <paramref name="tapsPerSecond"/> of them a second of real time, while
    /// pictures are drawn at <paramref name="fps"/>; every tap falls between two pictures whole.
    /// </summary>
    static (Watcher Watcher, List<string> Sent) Play(double fps, double tapsPerSecond, object[] inputs, int taps)
    {
        var clock = Headless.BootPictures(60);
        var watcher = new SceneObject("watcher").Add(new Watcher());
        clock.Picture(1 / fps);
        var sent = new List<string>();
        double now = 0, nextTap = 0;
        for (var tap = 0; tap < taps; now += 1 / fps)
        {
            while (nextTap <= now && tap < taps)
            {
                var (down, up, name) = Tap(inputs[tap++ % inputs.Length]);
                Controls.Queue(down);
                if (up is { } release) Controls.Queue(release);
                if (up is null) sent.AddRange(Enumerable.Repeat(name, (int)Math.Abs(down.Delta.Y)));
                else sent.AddRange([$"down {name}", $"up {name}"]);
                nextTap += 1 / tapsPerSecond;
            }
            clock.Picture(1 / fps);
        }
        clock.PlayAt(fps, 1);
        return (watcher, sent);
    }

    public static TheoryData<string, double, double, int> Cases => new()
    {
        { "every key, button and wheel, one tap a picture", 15, 15, 1 },
        { "every key, button and wheel, one tap a picture", 60, 60, 1 },
        { "every key, button and wheel, one tap a picture", 144, 12, 1 },
        { "Space hammered, about 1.2 taps a picture", 10, 12, 2 },
        { "the left button hammered, about 1.2 taps a picture", 10, 12, 3 },
        { "Space and the left button, three taps a picture", 15, 45, 4 },
    };

    static object[] Inputs(int set) => set switch
    {
        1 => [.. Keys.Cast<object>(), .. Buttons.Cast<object>(), 1, -1, 3],
        2 => [Key.Space],
        3 => [MouseButton.Left],
        _ => [Key.Space, MouseButton.Left],
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_tap_reaches_the_game_as_a_press_in_the_order_sent(string what, double fps, double tapsPerSecond, int set)
    {
        _ = what;
        Isolated.Run(set switch
        {
            1 when fps == 15 => static () => Check(15, 15, 1),
            1 when fps == 60 => static () => Check(60, 60, 1),
            1 => static () => Check(144, 12, 1),
            2 => static () => Check(10, 12, 2),
            3 => static () => Check(10, 12, 3),
            _ => static () => Check(15, 45, 4),
        });
        Assert.True(tapsPerSecond > 0);
    }

    static void Check(double fps, double tapsPerSecond, int set)
    {
        var inputs = Inputs(set);
        var (watcher, sent) = Play(fps, tapsPerSecond, inputs, taps: Math.Max(24, inputs.Length * 2));
        Assert.Equal(sent.Order(), watcher.All.Order());
        Assert.Empty(watcher.NotHeldOnPress);
        // The k-th time a thing happens is matched with the k-th time it was sent: their steps follow the order sent.
        var stepOf = new Dictionary<string, Queue<int>>();
        for (var i = 0; i < watcher.Steps.Count; i++)
            foreach (var e in watcher.Steps[i])
                (stepOf.TryGetValue(e, out var q) ? q : stepOf[e] = new Queue<int>()).Enqueue(i);
        var steps = sent.Select(e => stepOf[e].Dequeue()).ToList();
        Assert.Equal(steps.Order(), steps);
        foreach (var step in watcher.Steps)
            Assert.DoesNotContain(step, e => e.StartsWith("down ") && step.Contains("up " + e[5..]));
    }

    [Fact]
    public void Focus_lost_in_the_step_of_a_press_lets_go_of_it_in_the_next() => Isolated.Run(static () =>
    {
        var clock = Headless.BootPictures(60);
        var watcher = new SceneObject("watcher").Add(new Watcher());
        clock.Picture(1 / 15.0);
        // The player taps A and clicks just as another window takes the focus; the steps run when it comes back.
        Controls.Queue(new InputEvent(InputEventKind.KeyDown, Key: Key.A));
        Controls.Queue(new InputEvent(InputEventKind.MouseDown, Button: MouseButton.Left));
        Controls.Queue(new InputEvent(InputEventKind.FocusLost));
        Controls.Queue(new InputEvent(InputEventKind.FocusGained));
        clock.PlayAt(15, 0.5);
        Assert.Equal([["down A", "down Left"], ["up A", "up Left"]], watcher.Steps);
        Assert.False(Controls.GetKey(Key.A));
    });
}
