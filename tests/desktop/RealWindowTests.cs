using System.Globalization;
using System.Numerics;
using Farlane.Desktop;
using Farlane.Engine;
using Farlane.Engine.Input;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Xunit;

namespace Farlane.Tests.Desktop;

[Collection(nameof(RealWindowTests))]
public sealed class RealWindowTests : IDisposable
{
    const string SceneTitle = "Farlane press test";

    /// <summary>Each counted press adds this much to one colour channel, so 40/255 reads back as exactly 40.</summary>
    const int Step = 40;

    readonly string folder = Directory.CreateTempSubdirectory("farlane-window-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>Counts Space presses in red, pointer touches in green and wheel notches in blue, and prints each touch.</summary>
    sealed class PressCounter : Component
    {
        int keys, touches, notches;

        public override void OnUpdate()
        {
            if (Controls.GetKeyDown(Key.Space)) keys++;
            foreach (var touch in Controls.Touches)
                if (touch.FingerId == Controls.PointerFinger && touch.Phase == TouchPhase.Began)
                {
                    touches++;
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"touch {touch.Position.X:0} {touch.Position.Y:0}"));
                }
            notches += (int)Controls.Wheel;
            SceneObject.GetComponent<Camera>()!.Background = Color.FromSrgb(keys * Step / 255f, touches * Step / 255f, notches * Step / 255f);
        }

        protected internal override void OnQuit() => Console.WriteLine("quit");
    }

    static void PressScene()
    {
        Loop.Boot(new SystemClock(), 1, Environment.GetEnvironmentVariable("FARLANE_TEST_DATA")!, windowless: false);
        Scenes.Register("presses", () =>
        {
            var camera = new SceneObject("camera") { Tag = "MainCamera" };
            camera.AddComponent<Camera>().Clear = CameraClear.Color;
            camera.AddComponent<PressCounter>();
        });
        Scenes.LoadAsync("presses");
        using var host = DesktopHost.Open(new WindowOptions { Title = SceneTitle, Width = 960, Height = 540 });
        Console.WriteLine("running");
        host.Run();
    }

    /// <summary>Notes each step's clicks, with where they fell, and presses and releases of F, as a game component sees them.</summary>
    sealed class HandWatcher : Component
    {
        readonly List<(long Step, string Act)> seen = [];

        public int Count => seen.Count;

        public override void OnUpdate()
        {
            var x = Controls.MousePosition.X.ToString("0", CultureInfo.InvariantCulture);
            if (Controls.GetMouseButtonDown(MouseButton.Left)) seen.Add((Time.StepCount, "click " + x));
            if (Controls.GetMouseButtonUp(MouseButton.Left)) seen.Add((Time.StepCount, "let go " + x));
            if (Controls.GetKeyDown(Key.F)) seen.Add((Time.StepCount, "F"));
            if (Controls.GetKeyUp(Key.F)) seen.Add((Time.StepCount, "f"));
        }

        /// <summary>What the steps saw, step by step; what one step saw together stands in the order it was given.</summary>
        public string InOrder() => string.Join(", ", seen.OrderBy(s => s.Step).ThenBy(s => Array.IndexOf(HandActs, s.Act)).Select(s => s.Act));
    }

    /// <summary>A click, four taps of F and another click, all given in one turn, as the developer menu's range gives them.</summary>
    static readonly string[] HandActs = ["click 480", "let go 480", "F", "f", "F", "f", "F", "f", "F", "f", "click 1440", "let go 1440"];

    static string PlayHandActs(Func<Farlane.Dev.Scenario, Farlane.Dev.ScenarioResult> play)
    {
        var watcher = new SceneObject("hands").Add(new HandWatcher());
        play(new Farlane.Dev.Scenario("hands")
            .Click(new Vector2(480, 540))
            .Press(Key.F).Press(Key.F).Press(Key.F).Press(Key.F)
            .Click(new Vector2(1440, 540))
            .WaitUntil("every act arrived", () => watcher.Count >= HandActs.Length, timeoutSeconds: 5, seen: watcher.InOrder)
            .Wait(0.2f));
        return watcher.InOrder();
    }

    static void HandActsOnTheRealClock()
    {
        using var host = Farlane.Dev.WindowlessHost.Boot(seed: 1, Environment.GetEnvironmentVariable("FARLANE_TEST_DATA"), withContent: false, realTime: true);
        var seen = PlayHandActs(s => Farlane.Dev.WindowPlay.Play(s, new Farlane.Dev.WindowPace(RealTime: true, PicturesPerSecond: 15), out _));
        Console.WriteLine("seen " + seen);
    }

    /// <summary>
    /// A turn's acts reach the game one after another, in the order given, as they do windowless: in the real window on
    /// the real clock each tap of F is a press of its own, not four presses of a key already down, and nothing given
    /// after a click reaches the game before the click's release, where it let go.
    /// </summary>
    [Fact]
    public void A_turns_clicks_and_taps_reach_the_game_in_their_order_in_the_real_window_on_the_real_clock_as_windowless()
    {
        Farlane.Tests.Support.Isolated.Run(static () =>
        {
            using var host = Farlane.Dev.WindowlessHost.Boot(seed: 1, withContent: false);
            Assert.Equal(string.Join(", ", HandActs), PlayHandActs(s => Farlane.Dev.Scenarios.Play(s, Loop.Step)));
        });

        using var game = WindowedProcess.Body(typeof(RealWindowTests), nameof(HandActsOnTheRealClock), folder);
        Assert.True(game.WaitForExit(120) == 0, game.Errors);
        Assert.Equal("seen " + string.Join(", ", HandActs), game.ExpectLine("seen"));
    }

    [Fact]
    public void Real_keys_clicks_and_the_wheel_reach_the_scene_once_each_and_change_the_picture()
    {
        using var game = WindowedProcess.Body(typeof(RealWindowTests), nameof(PressScene), folder);
        game.WaitForWindow(SceneTitle);
        var (x, y, _, _) = game.Geometry();
        WindowedProcess.Xdo("mousemove", (x + 480).ToString(), (y + 270).ToString());
        game.ExpectPixel(480, 270, (0, 0, 0), "before any press");

        WindowedProcess.Xdo("key", "space");
        game.ExpectPixel(480, 270, (Step, 0, 0), "after one Space");
        WindowedProcess.Xdo("keydown", "space", "sleep", "0.6", "keyup", "space");
        game.ExpectPixel(480, 270, (2 * Step, 0, 0), "after Space held long enough to repeat");
        // Quick taps, each held 30 ms and let go 30 ms, several to a picture: every one is a press of its own.
        WindowedProcess.Xdo([.. Enumerable.Repeat<string[]>(["keydown", "space", "sleep", "0.03", "keyup", "space", "sleep", "0.03"], 4).SelectMany(a => a)]);
        game.ExpectPixel(480, 270, (6 * Step, 0, 0), "after four quick taps of Space");

        // A quarter of the way across and down the 960 x 540 window is (480, 810) on the logical screen, y up.
        WindowedProcess.Xdo("mousemove", (x + 240).ToString(), (y + 135).ToString(), "click", "1");
        Assert.Equal("touch 480 810", game.ExpectLine("touch"));
        game.ExpectPixel(480, 270, (6 * Step, Step, 0), "after a click");

        WindowedProcess.Xdo("click", "4");
        game.ExpectPixel(480, 270, (6 * Step, Step, Step), "after a notch of the wheel away");

        X11.RequestClose(game.Window);
        Assert.Equal("quit", game.ExpectLine("quit"));
        Assert.Equal(0, game.WaitForExit());
    }

    /// <summary>
    /// The scenario's mouse and key are real X events here: the view must turn by exactly the angle of the counts
    /// sent, which fails if the pointer's acceleration or a lost event came between, and a held D must step.
    /// </summary>
    [Fact]
    public void A_scenario_in_the_real_window_aims_and_steps_by_real_mouse_and_key_events()
    {
        using var dev = WindowedProcess.Dev("run", "hunt-aim", "--window");
        var exit = dev.WaitForExit(180);
        Assert.True(exit == 0, $"the scenario ended with {exit}:\n{dev.Errors}");
        Assert.StartsWith("hunt-aim: passed", dev.ExpectLine("hunt-aim:"));
    }

    /// <summary>
    /// The first hunt in a 640 x 360 window, on the real clock: the look turns further than half the window is
    /// wide, which once carried the hidden pointer out of the window while the game held it for aiming, so that the
    /// next right-click fell beside the game and the scope never came up. A whole hunt on the real clock needs a
    /// quiet machine, so CI plays it with the other real-clock runs, after the tests that run side by side.
    /// </summary>
    [Fact, Trait("Category", "RealClock")]
    public void The_first_hunt_in_a_640_by_360_window_on_the_real_clock_raises_the_scope_after_the_view_has_turned()
    {
        var file = Farlane.Engine.Storage.ValueStore.OpenAt(Path.Combine(folder, Farlane.Engine.Settings.DesktopSettings.FileName));
        file.SetInt("width", 640);
        file.SetInt("height", 360);
        file.Save();
        using var dev = WindowedProcess.Dev("run", "first-shot", "--window", "--real-time", "--fps", "15", "--data-dir", folder);
        var exit = dev.WaitForExit(300);
        Assert.True(exit == 0, $"the scenario ended with {exit}:\n{dev.Errors}");
        Assert.StartsWith("first-shot: passed", dev.ExpectLine("first-shot:"));
    }

    /// <summary>
    /// A bare X server has no window manager to grow a window to full screen; what shows there is the window moving
    /// to the screen's corner, from the middle where a window opens. The next start must ask for full screen again
    /// and keep the remembered window size.
    /// </summary>
    [Fact]
    public void The_game_asks_for_full_screen_on_F11_remembers_it_with_the_window_size_and_quits_with_0_when_closed()
    {
        using (var game = WindowedProcess.Game("--data-dir", folder, "--window", "800x450"))
        {
            game.WaitForWindow("Farlane");
            var (x, y, width, height) = game.Geometry();
            Assert.Equal((560, 315, 800, 450), (x, y, width, height));
            WindowedProcess.Xdo("mousemove", (x + 400).ToString(), (y + 225).ToString());
            WindowedProcess.Xdo("key", "F11");
            WaitFor(() => game.Geometry() is (0, 0, _, _), "the window asking for full screen after F11", game);
            Assert.Contains("went to full screen", File.ReadAllText(Path.Combine(folder, "farlane.log")));
            X11.RequestClose(game.Window);
            Assert.Equal(0, game.WaitForExit());
        }

        using var again = WindowedProcess.Game("--data-dir", folder);
        again.WaitForWindow("Farlane");
        WaitFor(() => again.Geometry() is (0, 0, 800, 450), "full screen asked for again, in the remembered size", again);
        X11.RequestClose(again.Window);
        Assert.Equal(0, again.WaitForExit());
    }

    /// <summary>
    /// A logout or a kill is a quit like closing the window: the window's settings and the profile are written, and
    /// the process ends with 0. The start before it keeps the player's files to the player, the log and the lock
    /// included, in a folder of its own making, and what the sound libraries print goes to the log, never the terminal.
    /// </summary>
    [Fact]
    public void SIGTERM_quits_as_closing_the_window_does_and_the_files_are_the_players_alone()
    {
        var data = Path.Combine(folder, "made", "here");
        using var game = WindowedProcess.GameHearing("alsa", "--data-dir", data, "--window", "800x450");
        game.WaitForWindow("Farlane");
        var log = Path.Combine(data, "farlane.log");
        for (var tries = 0; tries < 600 && !ReadShared(log).Contains("Scene ", StringComparison.Ordinal); tries++) Thread.Sleep(100);
        File.Delete(Path.Combine(data, "prefs.values"));

        game.Signal("TERM");

        Assert.Equal(0, game.WaitForExit(60));
        Assert.True(File.Exists(Path.Combine(data, "window.values")), "no window.values after SIGTERM");
        Assert.True(File.Exists(Path.Combine(data, "prefs.values")), "no final save of the profile after SIGTERM");
        Assert.Contains("SIGTERM", ReadShared(log));
        Assert.DoesNotContain("ALSA lib", game.Errors);
        if (OperatingSystem.IsWindows()) return;
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(data));
        foreach (var file in (string[])["farlane.log", "running.lock"])
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(data, file)));
    }

    static string ReadShared(string path)
    {
        if (!File.Exists(path)) return "";
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return new StreamReader(stream).ReadToEnd();
    }

    /// <summary>
    /// A size far beyond the display, asked for on the command line or left in the settings, once crashed every start;
    /// the window now fits the display (1920 x 1080 here), and a stored size with an unusable side opens the first
    /// run's 1280 x 720 rather than the smallest window in a corner.
    /// </summary>
    [Fact]
    public void A_window_size_beyond_the_display_or_unusable_opens_a_window_that_fits_the_display()
    {
        (string[] Arguments, (int, int)? Stored, (int Width, int Height) Expected)[] starts =
        [
            (["--window", "99999x99999"], null, (1920, 1080)),
            (["--window", "2147483647x2147483647"], null, (1920, 1080)),
            (["--window", "50000x1000"], null, (1920, 1000)),
            ([], (99999, 99999), (1280, 720)),
            ([], (0, -5), (1280, 720)),
        ];
        foreach (var (arguments, stored, expected) in starts)
        {
            if (stored is var (width, height))
            {
                var file = Farlane.Engine.Storage.ValueStore.OpenAt(Path.Combine(folder, Farlane.Engine.Settings.DesktopSettings.FileName));
                file.SetInt("width", width);
                file.SetInt("height", height);
                file.Save();
            }
            using var game = WindowedProcess.Game(["--data-dir", folder, .. arguments]);
            game.WaitForWindow("Farlane");
            var what = stored is null ? string.Join(' ', arguments) : $"a stored {stored}";
            WaitFor(() => game.Geometry() is (_, _, var w, var h) && (w, h) == expected, $"{what} opening at {expected}", game);
            X11.RequestClose(game.Window);
            Assert.True(game.WaitForExit() == 0, $"{what}: the game did not end well\n{game.Errors}");
        }
    }

    /// <summary>
    /// Waits for what the window shows. A key pressed while the game is still starting waits in its queue until the
    /// first picture, which on a loaded machine can be many seconds away, so the wait is long and ends at once.
    /// </summary>
    static void WaitFor(Func<bool> condition, string what, WindowedProcess game)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(60))
        {
            if (condition()) return;
            Thread.Sleep(50);
        }
        throw new Xunit.Sdk.XunitException($"Never saw {what}; the window is {game.Geometry()}.\n{game.Errors}");
    }
}
