/*
 * Runs the ad manager against a test network and checks what reaches the game. SetUp boots, goes
 * online, initializes the manager and puts the TestNetwork in by hand. A network's answer then
 * passes through AdsListener and is seen by the manager at the next step, so tests step between
 * asking and checking. The other tests cover how stored counters choose a configuration and hold
 * back an interstitial, how long a banner waits, and how counters survive saving, loading and
 * damage.
 */
using Farlane.Engine;
using Farlane.Engine.Scene;
using Farlane.Profile;
using Farlane.Tests.Support;
using Xunit;
using Zelvo.Ads;
using Zelvo.Ads.Internal;
using static Farlane.Tests.Support.Headless;

namespace Farlane.Tests.Game.Ads;

public class AdNetworkTests
{
    /// <summary>The game's manager set up as a network would have it: online, the built-in configuration, the test network installed.</summary>
    static (AdManager Manager, TestNetwork Network) SetUp()
    {
        Headless.Boot(withContent: true);
        PlayerPrefsController.LoadPrefsLocal(setLoaded: false);
        // Put in place before Init, so that the manager finds a connection from the start.
        Network.Probe = () => NetworkReachability.ReachableViaLocalAreaNetwork;
        var manager = AdManager.Instance;
        manager.Init();
        var network = new TestNetwork();
        // Installed after Init and marked ready by hand. Both fields are needed: the banner
        // routine, for one, waits for adSetterInitialized even when a setter is there.
        manager.adSetter = network;
        manager.adSetterInitialized = true;
        Steps(1);
        return (manager, network);
    }

    [Fact]
    public void A_video_from_the_network_reaches_the_manager_on_the_main_thread_and_pays_once_however_often_the_layer_was_set_up() => Isolated.Run(static () =>
    {
        var (manager, network) = SetUp();
        var listener = new SceneObject("listener").Add(new AdsListener());
        // Set up twice, and the manager once more below. Callbacks hooked up twice would show as
        // two rewards for one video.
        listener.Init();
        listener.Init();
        manager.ReInit("entry", "ingame", "video", "banner");
        var main = Environment.CurrentManagedThreadId;
        var paid = new List<int>();
        // Stores the thread rather than the reward, so one list proves both how often it paid and
        // where.
        AdManager.SpecialReward = earned => paid.Add(Environment.CurrentManagedThreadId);

        Assert.True(manager.configDownloader!.IsFinished && manager.config!.id == "farlane-desktop-1", "the built-in configuration is in force");
        Assert.True(!manager.IsRewardedVideoReady(), "nothing fetched, nothing ready");
        network.FetchRewardedVideo();
        Assert.True(!manager.IsRewardedVideoReady(), "the network's answer waits for a step");
        Steps(1);
        Assert.True(manager.IsRewardedVideoReady(), "the loaded video is ready once the step has run the network's answer");

        network.ShowRewardedVideo();
        Steps(1);
        Assert.True(paid.Count == 1 && paid[0] == main, $"one reward, on the main thread (paid {paid.Count})");
        Assert.True(!manager.IsRewardedVideoReady(), "a shown video is used up");

        // The video is fetched again and answered, so the missing connection is the only thing
        // left to make it unready.
        Network.Probe = () => NetworkReachability.NotReachable;
        network.FetchRewardedVideo();
        Steps(1);
        Assert.True(!manager.IsRewardedVideoReady(), "offline, no video is ready");
    });

    [Fact]
    public void In_normal_play_the_layer_never_starts_and_no_video_is_ready() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        PlayerPrefsController.LoadPrefsLocal(setLoaded: false);
        Network.Probe = () => NetworkReachability.ReachableViaLocalAreaNetwork;
        PlayerData.sessionCnt = 2;
        var manager = AdManager.Instance;
        Steps(5);
        // Neither a downloader nor a setter exists after five steps, because creating the manager
        // does not call Init.
        Assert.True(manager.configDownloader is null && manager.adSetter is null && !AdsListener.RelaysConnected, "nothing set the layer up");
        Assert.True(!manager.IsRewardedVideoReady(), "so no video is ever ready");
        // The network manager is there from the boot on; it is the listener that has to be
        // missing.
        Assert.True(AdMobManager.Instance is { } && Scenes.FindFirst<AdsListener>() is null, "and no listener was made");
    });

    [Fact]
    public void The_built_in_configuration_chooses_by_the_stored_counters_and_its_interstitial_waits_for_its_counter_and_trigger() => Isolated.Run(static () =>
    {
        var (manager, _) = SetUp();
        var group = manager.config!.countryGroups[0];
        Assert.True(ReferenceEquals(manager.GetBestSubconfig(group), group.subconfigs[0]), "a new player gets the quiet first sessions");
        // At three sessions no candidate's conditions hold any more, and the choice falls through
        // to the group's default.
        manager.counterStatus.SetCounterValue(AdManager.SessionCounterName, 3);
        var chosen = manager.GetBestSubconfig(group);
        Assert.True(ReferenceEquals(chosen, group.defaultConfig), "from the third session on, the default");

        manager.currentSubConfig = chosen;
        var counter = chosen!.counters[0];
        // The first threshold is 3, so a count of 2 falls short and 3 reaches it.
        manager.counterStatus.SetCounterValue(counter.name!, 2);
        Assert.True(!manager.IsCounterSatisfied(counter), "two hunts are short of the first threshold");
        manager.counterStatus.SetCounterValue(counter.name!, 3);
        Assert.True(manager.IsCounterSatisfied(counter), "three reach it");
        // Once a first interstitial has been shown the threshold is 4, and the same count of 3 no
        // longer satisfies it, as the debug text below spells out.
        manager.firstGameInterstitialShown = true;
        Assert.True(!manager.IsCounterSatisfied(counter), "after a first interstitial the later threshold holds");
        Assert.True(!manager.CanShowInGameInterstitial("postgame"), "and with no interstitial cached none shows");
        Assert.True(manager.GetCounterDebugString(counter) == "[g][e]counter_gameplay 3>=4 -> False", manager.GetCounterDebugString(counter));

        // Back to a new player, for whom the first candidate was chosen. The counter is then
        // stored as a lifetime one, while the candidate made next declares it for the session
        // only.
        manager.counterStatus.SetCounterValue(AdManager.SessionCounterName, 0);
        manager.counterStatus.EnsureCounterCreated("counter_gameplay_s", sessionOnly: false);
        var clash = new AdConfig.SubConfig { counters = [new AdConfig.Counter { name = "counter_gameplay_s", sessionOnly = true }] };
        // Placed in front so that it is tried first; the former first candidate, now at index 1,
        // must win instead.
        group.subconfigs.Insert(0, clash);
        Assert.True(ReferenceEquals(manager.GetBestSubconfig(group), group.subconfigs[1]), "a candidate whose counter clashes with the stored scope is passed over");
        group.defaultConfig = clash;
        // With no candidates left only the clashing default remains, and the result must be null
        // rather than an exception.
        group.subconfigs.Clear();
        Assert.True(manager.GetBestSubconfig(group) is null, "and a clashing default gives none");
    });

    [Fact]
    public void The_banner_waits_for_the_network_a_limited_time_and_a_mock_interstitial_without_delay_ends_at_once() => Isolated.Run(static () =>
    {
        var (manager, network) = SetUp();
        // Makes the network look unready again, so the banner routine has something to wait for.
        manager.adSetterInitialized = false;
        var waiting = manager.StartRoutine(manager.CreateStandardBannerCor());
        // The limit is in seconds, taken at 60 steps each, with two steps more for the routine to
        // end; a limit of 10 would give 602.
        Steps((int)(AdManager.BannerWaitLimit * 60) + 2);
        Assert.True(waiting.IsDone, "the banner gives up on a network that never gets ready");
        Assert.DoesNotContain(nameof(network.LoadBanner), network.Calls);
        manager.adSetterInitialized = true;
        // No step follows: with the network ready, the routine must reach LoadBanner within the
        // StartRoutine call itself.
        manager.StartRoutine(manager.CreateStandardBannerCor());
        Assert.Contains(nameof(network.LoadBanner), network.Calls);

        manager.mockInterstitialReceiveResult = false;
        manager.StartRoutine(manager.MockInterstitialReceiveCoro());
        Assert.False(manager.waitingForMockInterstitial);
        // A delay of one second is 60 steps, so the wait must still be on right after the start
        // and over after 61.
        manager.mockInterstitialReceiveDelay = 1f;
        manager.StartRoutine(manager.MockInterstitialReceiveCoro());
        Assert.True(manager.waitingForMockInterstitial);
        Steps(61);
        Assert.False(manager.waitingForMockInterstitial);
    });

    /// <summary>
    /// The counter stands on the left, so 2 "&lt;" 3 holds. "=&gt;" is not taken for "&gt;=": it is
    /// unknown and gives false, as a null operator does.
    /// </summary>
    [Theory]
    [InlineData(3, ">=", 3, true)]
    [InlineData(3, ">", 3, false)]
    [InlineData(2, "<", 3, true)]
    [InlineData(3, "<=", 3, true)]
    [InlineData(3, "==", 3, true)]
    [InlineData(3, "!=", 3, false)]
    [InlineData(3, "=>", 3, false)]
    [InlineData(3, null, 3, false)]
    public void Conditions_compare_the_counter_with_the_number_and_an_unknown_operator_never_holds(int lh, string? op, int rh, bool holds) =>
        Assert.Equal(holds, AdManager.IsConditionSatisfied(lh, op, rh));

    [Fact]
    public void Damaged_stored_counters_start_empty_counts_stop_at_the_ends_and_the_report_only_reads() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        PlayerPrefsController.LoadPrefsLocal(setLoaded: false);
        var manager = AdManager.Instance;
        // Breaks off in the middle of the JSON. Loading must still finish and set prefsLoaded,
        // with no counters.
        Farlane.Engine.Storage.Prefs.Store.SetString(manager.counterPrefsKey, "{\"counters\":{\"session\":");
        manager.LoadAdPrefs();
        Assert.True(manager.prefsLoaded && !manager.counterStatus.HasAnyCounters(), "a damaged document starts the counters empty");
        // This one parses, but files a counter named "other" under "session", and the mismatch
        // discards the document.
        Farlane.Engine.Storage.Prefs.Store.SetString(manager.counterPrefsKey, "{\"counters\":{\"session\":{\"name\":\"other\",\"value\":4}}}");
        manager.LoadAdPrefs();
        Assert.True(!manager.counterStatus.HasAnyCounters(), "so does one whose counter is filed under another name");

        // Plain int arithmetic would wrap here: the maximum plus 5 becomes -2147483644, and the
        // minimum plus 1, less the maximum, becomes 2. The counters must stop at the limit
        // instead.
        manager.counterStatus.SetCounterValue("up", int.MaxValue);
        manager.counterStatus.IncrementCounter("up", 5);
        manager.counterStatus.SetCounterValue("down", int.MinValue + 1);
        manager.counterStatus.DecrementCounter("down", int.MaxValue);
        Assert.True(manager.counterStatus.GetCounterValue("up") == int.MaxValue && manager.counterStatus.GetCounterValue("down") == int.MinValue, "counts stop at the ends");

        // Marked for the session only, so its 2 is gone after saving and loading, while "up" keeps
        // its value.
        manager.counterStatus.EnsureCounterCreated("run", sessionOnly: true);
        manager.counterStatus.IncrementCounter("run", 2);
        manager.SaveAdPrefs();
        manager.LoadAdPrefs();
        Assert.True(manager.counterStatus.GetCounterValue("run") == 0 && manager.counterStatus.GetCounterValue("up") == int.MaxValue, "a run's counter starts again, a lifetime one carries over");

        // Taken before either report is built, to be compared once both are done.
        var counters = manager.counterStatus.GetCounterCount();
        var report = manager.GetDebugString();
        Assert.True(report.Contains("No config loaded", StringComparison.Ordinal), "without a configuration the report says so");
        // A counter the configuration names but the store lacks. The report has to look it up
        // without creating it, so the count must not grow.
        manager.currentSubConfig = new AdConfig.SubConfig { counters = [new AdConfig.Counter { name = "never_stored" }] };
        report = manager.GetDebugString();
        Assert.True(manager.counterStatus.GetCounterCount() == counters && !manager.counterStatus.CounterExists("never_stored"), "reporting makes no counter");
        Assert.True(report.Contains("\n Show triggers: None", StringComparison.Ordinal) && report.Contains("\\- [g]up 2147483647", StringComparison.Ordinal), report);
        // "run" already exists for the session only. Asking for it with the other scope must
        // throw, not quietly change how long it lives.
        Assert.Throws<InvalidOperationException>(() => manager.counterStatus.EnsureCounterCreated("run", sessionOnly: false));
    });
}
