/*
 * Checks how window events become pause, focus and quit events, how connectivity changes are
 * relayed, and how the screen's shape is sorted into an aspect ratio. Input events are handed to
 * App.Report, and a step of the headless loop follows before the result is judged. The network
 * probe and the pixel size are replaced directly, so no real device state is involved. The first
 * two tests write what they observe into one static list and compare it whole at the end.
 */
using Farlane.Engine;
using Farlane.Engine.Input;
using Farlane.Engine.Scene;
using Farlane.Online;
using Farlane.Tests.Support;
using Xunit;
using Zelvo.Connectivity.Internal;

namespace Farlane.Tests.Game.Online;

public class PlatformEventTests
{
    /// <summary>
    /// Two tests fill this list and compare it whole, so each needs Isolated.Run to start it empty.
    /// </summary>
    static readonly List<string> calls = [];

    [Fact]
    public void Focus_pause_and_quit_become_events_in_order() => Isolated.Run(() =>
    {
        Headless.Boot();
        AppStateEventDispatcher.Create();
        // The second call must find the first dispatcher and add none, or each event would be
        // raised twice.
        AppStateEventDispatcher.Create();
        Assert.Single(Scenes.FindAll<AppStateEventDispatcher>());
        AppStateEventDispatcher.WillLoseFocus += () => calls.Add("lose");
        AppStateEventDispatcher.WillLoseFocusLate += () => calls.Add("lose late");
        AppStateEventDispatcher.WillRegainFocus += () => calls.Add("regain");
        AppStateEventDispatcher.WillPause += Paused;
        AppStateEventDispatcher.WillPause += Paused;
        // The flag is written into the entry to show that it is already set when the handlers run.
        AppStateEventDispatcher.WillQuit += () => calls.Add("quit " + AppStateEventDispatcher.isQuiting);
        AppStateEventDispatcher.WillQuitLate += () => calls.Add("never");

        App.Report(InputEventKind.FocusLost);
        App.Report(InputEventKind.FocusGained);
        App.Report(InputEventKind.Minimised);
        Headless.Steps(1);
        // Removing a handler takes off one of its two subscriptions. The first pause therefore
        // adds two entries and the second adds one, three in all.
        AppStateEventDispatcher.WillPause -= Paused;
        App.Report(InputEventKind.Restored);
        App.Report(InputEventKind.Minimised);
        Headless.Steps(1);
        Loop.Quit();
        // Coming back from a pause adds no "regain", and the late quit handler leaves no entry.
        Assert.Equal(["lose", "lose late", "regain", "pause", "pause", "pause", "quit True"], calls);

        static void Paused() => calls.Add("pause");
    });

    [Fact]
    public void Connectivity_makes_one_checker_and_one_receiver_and_relays_changes() => Isolated.Run(() =>
    {
        Headless.Boot();
        Network.Probe = () => NetworkReachability.ReachableViaLocalAreaNetwork;
        Assert.True(ConnectionChecker.IsInternet());
        Assert.True(Device.IsConnected());
        Assert.True(ConnectionChecker.IsInternet());
        Assert.Single(Scenes.FindAll<ConnectionChecker>());
        var receiver = Assert.Single(Scenes.FindAll<NetworkStateReceiver>());

        ConnectivityBase.onNetworkStateChangeEvent += connected => calls.Add(connected.ToString());
        // Just "1" reads as connected; the empty text and even "true" read as not connected.
        foreach (var message in new[] { "1", "0", "", "true" }) receiver.NetworkStateChange(message);
        Assert.Equal(["True", "False", "False", "False"], calls);

        Network.Probe = () => NetworkReachability.NotReachable;
        Assert.False(ConnectionChecker.IsInternet());
    });

    [Fact]
    public void The_screen_aspect_falls_into_its_band_and_is_kept_until_reset() => Isolated.Run(() =>
    {
        // Raw is the longer side over the shorter, while Range is width over height: 1080x1920
        // gives 1.7778 and 0.5625. The last two rows show that a band is chosen by its lower edge
        // and not by the nearest ratio: 1.49 is close to 3:2 but still counts as 4:3, and 1.74
        // still counts as 16:10.
        var cases = new (int Width, int Height, float Raw, float Range, ScreenRatio Ratio)[]
        {
            (1920, 1080, 1.7778f, 1.7778f, ScreenRatio.Ratio169),
            (1080, 1920, 1.7778f, 0.5625f, ScreenRatio.Ratio169),
            (2048, 1536, 1.3333f, 1.3333f, ScreenRatio.Ratio43),
            (1280, 800, 1.6f, 1.6f, ScreenRatio.Ratio1610),
            (960, 640, 1.5f, 1.5f, ScreenRatio.Ratio32),
            (1490, 1000, 1.49f, 1.49f, ScreenRatio.Ratio43),
            (1740, 1000, 1.74f, 1.74f, ScreenRatio.Ratio1610),
        };
        foreach (var c in cases)
        {
            Farlane.Engine.Rendering.Screen.SetPixelSize(c.Width, c.Height);
            // Without the reset the values of the previous row would be kept.
            Device.ResetAspect();
            var name = $"{c.Width}x{c.Height}";
            Assert.True(Math.Abs(c.Raw - Device.ScreenAspectRaw) < 1e-4f, name);
            Assert.True(Math.Abs(c.Range - Device.UIRange) < 1e-4f, name);
            Assert.True(c.Ratio == Device.ScreenAspect, name);
        }
        Farlane.Engine.Rendering.Screen.SetPixelSize(1280, 800);
        // 1280x800 would be 1.6, but no reset followed, so the 1.74 of the last row is still
        // answered.
        Assert.True(Math.Abs(1.74f - Device.UIRange) < 1e-4f, "kept until reset");
        Assert.Equal(300f, Device.DPI);
        Assert.Equal(0f, Device.diagonalInches);
    });
}
