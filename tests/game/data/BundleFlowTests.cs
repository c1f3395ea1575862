/*
 * Plays whole download runs from start to outcome, with a local server answering well, slowly,
 * partly or not at all. A test sets the link, registers a configuration through Serve, starts a
 * loader and then steps the engine with short real pauses, because transfers progress in real time
 * beside the stepped game. Outcomes are collected as event or report texts and compared as
 * complete lists, so a repeated or stray report fails a test just as a missing one does. The last
 * class does the same for the tuning table and the content tabs that follow it.
 */
using System.Text;
using Farlane.Engine;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Newtonsoft.Json;
using Xunit;
using Zelvo.AssetBundles;
using static Farlane.Tests.Support.LoopbackServer;

namespace Farlane.Tests.Game.Data;

/// <summary>The start-up bundle loader, its first-start screen, the bundle element and the older downloader, against the loopback server.</summary>
public class BundleFlowTests
{
    /// <summary>
    /// Registers a configuration that names each bundle under the server's /b address, then sets up
    /// the answers. It has to run before the configuration is first needed. The bundles carry the
    /// tag "initial", which puts them in the start-up download, and their order here is their order
    /// in the configuration. The caller disposes the server.
    /// </summary>
    static LoopbackServer Serve(params (string Id, Answer Answer)[] bundles)
    {
        var server = new LoopbackServer();
        var root = server.Root + "/b";
        Resources.RegisterText(AssetBundleManager.BuiltinConfigPath, JsonConvert.SerializeObject(new
        {
            mainUrl = root,
            bundleInfos = bundles.ToDictionary(b => b.Id, b => new { id = b.Id, version = 1, sizeInKB = 40, tags = new[] { "initial" } }),
            configVersion = 1,
        }));
        foreach (var (id, answer) in bundles) server.Serve("/b/" + id, answer);
        return server;
    }

    /// <summary>
    /// An archive with a single text entry, the smallest whole bundle that can be loaded.
    /// </summary>
    static Answer Bundle(string text) => new Reply(BundleArchive.Write([("texts/t.txt", Encoding.UTF8.GetBytes(text))]));

    /// <summary>
    /// The probe is a function the engine asks, so a test can change the link between runs; a value
    /// other than the first two counts as the local network.
    /// </summary>
    static void Reach(NetworkReachability reach) => Network.Probe = reach switch
    {
        NetworkReachability.NotReachable => static () => NetworkReachability.NotReachable,
        NetworkReachability.ReachableViaCarrierDataNetwork => static () => NetworkReachability.ReachableViaCarrierDataNetwork,
        _ => static () => NetworkReachability.ReachableViaLocalAreaNetwork,
    };

    /// <summary>
    /// Steps until the server has been asked for <paramref name="path"/>, for as long as a loaded machine may take to
    /// get the request across, since thirty steps can pass before the transfer's thread has run at all.
    /// </summary>
    static void StepUntilAsked(LoopbackServer server, string path)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (server.CountOf(path) == 0 && watch.Elapsed < TimeSpan.FromSeconds(20)) StepFor(1);
        Assert.True(server.CountOf(path) > 0, $"{path} was never asked");
    }

    /// <summary>
    /// Each step is followed by 2 ms of real sleep, so 30 steps leave the server's side at least
    /// about 60 ms to act.
    /// </summary>
    static void StepFor(int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            Loop.Step();
            Thread.Sleep(2);
        }
    }

    /// <summary>A loader with every event written down as it comes.</summary>
    static (AssetBundleMainLoader Loader, List<string> Events) Loader()
    {
        // The handlers are attached before the loader is handed out, so no event of a run started
        // afterwards can be missed.
        var loader = new SceneObject("bundles").AddComponent<AssetBundleMainLoader>();
        var events = new List<string>();
        loader.onCellularPopupLock += () => events.Add("carrier");
        loader.onNotEnoughSpace += () => events.Add("space");
        loader.onNoConnection += () => events.Add("no connection");
        loader.onInitLoaded += current => events.Add($"loaded {current}");
        loader.onDownloadStarted += count => events.Add($"started {count}");
        return (loader, events);
    }

    [Fact]
    public void A_first_start_downloads_its_bundles_with_progress_on_its_screen_and_ends_once() => Isolated.Run(static () =>
    {
        Headless.Boot();
        Reach(NetworkReachability.ReachableViaLocalAreaNetwork);
        // The first bundle is held back for 200 ms so that the "1/2" status stays up long enough
        // to be seen; the second is answered at once.
        using var server = Serve(("one", new Slow(Bundle("1"), TimeSpan.FromMilliseconds(200))), ("two", Bundle("2")));
        var (loader, events) = Loader();
        var screen = new SceneObject("screen").AddComponent<DownloadAssistantInitial>();
        var statuses = new List<string>();
        var manager = new SceneObject("wiring").Add(new InitialAssetManager { assistant = screen, loader = loader });
        loader.StartBundleDownload();
        // Two events are a full run, its start and its end; the limit of 600 steps turns a run
        // that hangs into a failed comparison instead of an endless loop.
        for (var i = 0; i < 600 && events.Count < 2; i++)
        {
            Loop.Step();
            // Keeps each distinct status once, since the same text stands for many steps.
            if (!statuses.Contains(screen.Status)) statuses.Add(screen.Status);
            Thread.Sleep(2);
        }
        Assert.Equal(["started 2", "loaded True"], events);
        // The list is searched for an equal string, so the space at the end is part of what is
        // checked.
        Assert.Contains("Downloading 1/2 ", statuses);
        Assert.Contains("Downloading 2/2 ", statuses);
        Assert.True(manager.allBundleReady);
        Assert.False(screen.SceneObject.ActiveSelf);
        // A second start finds everything here and ends at once, asking nothing.
        var asked = server.Requests.Count;
        loader.StartBundleDownload();
        StepFor(5);
        Assert.Equal(["started 2", "loaded True", "loaded True"], events);
        Assert.Equal(asked, server.Requests.Count);
        // The screen's handlers go with it: the end of a later run no longer hides it.
        manager.SceneObject.Destroy();
        Headless.Steps(1);
        // The first run hid the screen. It is shown again by hand so that a handler left behind
        // would give itself away by hiding it.
        screen.SceneObject.SetActive(true);
        loader.StartBundleDownload();
        StepFor(5);
        Assert.Equal("loaded True", events[^1]);
        Assert.True(screen.SceneObject.ActiveSelf);
    });

    /// <summary>A case of the loader: the link, the space kept free, and the one event the run must end in.</summary>
    static readonly (NetworkReachability Reach, bool Blocked, bool NoSpace, string Outcome)[] Outcomes =
    [
        (NetworkReachability.NotReachable, false, false, "no connection"),
        (NetworkReachability.NotReachable, true, false, "no connection"),
        (NetworkReachability.ReachableViaCarrierDataNetwork, false, false, "carrier"),
        (NetworkReachability.ReachableViaLocalAreaNetwork, false, true, "space"),
    ];

    [Fact]
    public void Every_run_that_cannot_download_ends_in_exactly_one_event() => Isolated.Run(static () =>
    {
        Headless.Boot();
        using var server = Serve(("one", Bundle("1")));
        foreach (var (reach, blocked, noSpace, outcome) in Outcomes)
        {
            // Each case gets its own link and its own loader with its own event list, so an event
            // can be traced to the case that caused it.
            Reach(reach);
            var (loader, events) = Loader();
            loader.isContentBlocked = blocked;
            // Asking for the largest possible number of free bytes makes the space check fail on a
            // device of any size; 0 keeps that check out of the other cases.
            loader.freeSpaceBuffer = noSpace ? ulong.MaxValue : 0;
            loader.StartBundleDownload();
            // The stepping goes on after the expected event, which gives a second, unwanted event
            // time to show up.
            StepFor(20);
            Assert.True(events.SequenceEqual([outcome]), $"{reach} {blocked} {noSpace}: {string.Join(", ", events)}");
            loader.SceneObject.Destroy();
        }
        // The server is shared by the cases, so one check at the end covers them together: none of
        // them got as far as a request.
        Assert.Empty(server.Requests);
    });

    [Fact]
    public void A_cancel_or_a_restart_leaves_no_download_loop_behind() => Isolated.Run(static () =>
    {
        Headless.Boot();
        Reach(NetworkReachability.ReachableViaLocalAreaNetwork);
        // A Stall sends the given share of its bytes and then goes quiet, here 30 percent of
        // 50,000. As "stuck" comes first, "after" is asked for only if a download loop moves on
        // past it.
        using var server = Serve(("stuck", new Stall(new byte[50_000], 0.3)), ("after", Bundle("a")));
        var (loader, events) = Loader();
        loader.StartBundleDownload();
        StepUntilAsked(server, "/b/stuck");
        // Restarting while "stuck" is in flight announces a second start but joins the transfer
        // already running, so the server still counts one request.
        loader.StartBundleDownload();
        StepFor(30);
        Assert.Equal(1, server.CountOf("/b/stuck"));
        loader.CancelDownloading();
        // Sixty steps give a loop that outlived the cancel time to ask for "after" or to report an
        // end; the checks below find neither.
        StepFor(60);
        Assert.Equal(["started 2", "started 2"], events);
        Assert.Equal(0, server.CountOf("/b/after"));
        Assert.False(AssetBundleManager.GetBundleInfo("stuck")!.isBeingDownloaded);
        Assert.Null(AssetBundleManager.GetAssetBundle("stuck", true));
        Assert.Equal(0, WebRequest.Running);

        var ended = new List<bool>();
        // The callback is not called on the spot but within the next steps, and the loader's own
        // loaded event is raised along with it.
        loader.OnEnd(ended.Add, true);
        Assert.Empty(ended);
        StepFor(3);
        Assert.Equal([true], ended);
        Assert.Equal("loaded True", events[^1]);
    });

    /// <summary>
    /// Opens the element's protected routines to the test, which runs them directly; CheckStatus is
    /// left empty because no screen drives this element.
    /// </summary>
    sealed class Element(Action<AssetBundleLoader.LoadingStatus> done) : AssetBundleElement(done)
    {
        public override void CheckStatus(bool isSelected, DownloadAssistant? downloadAssistant) { }
        public System.Collections.IEnumerator Auto() => AutoDownload();
        public System.Collections.IEnumerator Asset() => LoadAsset<object>(assetName);
        public void StopByOwner() => StopDownloading();
    }

    [Fact]
    public void A_bundle_element_reports_each_outcome_once_and_as_it_happened() => Isolated.Run(static () =>
    {
        Headless.Boot();
        using var server = Serve(("here", Bundle("h")), ("stuck", new Stall(new byte[50_000], 0.5)));
        var reports = new List<string>();
        var statusSeen = new List<AssetBundleElement.BundleStatus>();
        // Declared before it is built because the callback reads the element's status. The
        // callback may run only once the assignment is done, or the variable would still be null.
        Element? element = null;
        element = new Element(s =>
        {
            reports.Add(s.ToString());
            // Takes the status at the moment of the report. In the offline run it is still
            // AutoDownloading there and becomes DownloadFailed afterwards, so the report comes
            // before the final status.
            statusSeen.Add(element!.status);
        })
        { bundleName = "here", assetName = "no such asset" };

        // Offline and not on the device: no download, and no claim that it was downloaded.
        Reach(NetworkReachability.NotReachable);
        StaticCoroutineAnchor.StartCoro(element.Auto());
        StepFor(3);
        Assert.Equal(["NoInternet"], reports);
        Assert.Equal([AssetBundleElement.BundleStatus.AutoDownloading], statusSeen);
        Assert.Equal(AssetBundleElement.BundleStatus.DownloadFailed, element.status);

        Reach(NetworkReachability.ReachableViaLocalAreaNetwork);
        StaticCoroutineAnchor.StartCoro(element.Auto());
        // Waits for the second report, up to 300 steps, as the real transfer takes an unknown
        // number of frames.
        for (var i = 0; i < 300 && reports.Count < 2; i++) StepFor(1);
        Assert.Equal("Downloaded", reports[^1]);
        Assert.Equal(AssetBundleElement.BundleStatus.LoadedBundle, element.status);

        // An asset the game does not have is reported once.
        StaticCoroutineAnchor.StartCoro(element.Asset());
        StepFor(5);
        Assert.Equal(["NoInternet", "Downloaded", "AssetNotFound"], reports);
        Assert.Equal(AssetBundleElement.BundleStatus.DownloadFailed, element.status);

        // The owner stops a download: it ends as a failed download, reported as one, and never loads.
        element.bundleName = "stuck";
        StaticCoroutineAnchor.StartCoro(element.Auto());
        // Leaves the transfer time to start and run into its stall before the owner stops it; the
        // second wait lets the failure be reported.
        StepFor(30);
        element.StopByOwner();
        StepFor(30);
        Assert.Equal("DownloadError", reports[^1]);
        // Four so far: NoInternet, Downloaded, AssetNotFound and DownloadError, one for each run
        // of the element.
        Assert.Equal(4, reports.Count);
        Assert.Equal(AssetBundleElement.BundleStatus.DownloadFailed, element.status);
        Assert.Null(AssetBundleManager.GetAssetBundle("stuck", true));

        // A bundle the configuration does not name comes with the game: offline or not, it is there a frame later.
        element.bundleName = "guns/gun1asset";
        foreach (var reach in new[] { NetworkReachability.NotReachable, NetworkReachability.ReachableViaLocalAreaNetwork })
        {
            Reach(reach);
            StaticCoroutineAnchor.StartCoro(element.Auto());
            StepFor(3);
            Assert.Equal("Downloaded", reports[^1]);
            Assert.Equal(AssetBundleElement.BundleStatus.LoadedBundle, element.status);
        }
        // The two runs of the unnamed bundle add one report each to the four before them, and the
        // server never saw a request for it.
        Assert.Equal(6, reports.Count);
        Assert.DoesNotContain(server.Requests, r => r.Path.Contains("gun1"));
    });

    /// <summary>The older downloader's runs on one server, in turn: the link, whether the configuration is good, and the step it ends in.</summary>
    static readonly (NetworkReachability Reach, bool GoodConfig, string Outcome, int Asked)[] OlderRuns =
    [
        (NetworkReachability.ReachableViaCarrierDataNetwork, true, "SetForNeedDownloadViaCarrier", 0),
        (NetworkReachability.NotReachable, true, "SetForNoConnection", 0),
        (NetworkReachability.NotReachable, false, "SetForBadConfig", 0),
        (NetworkReachability.ReachableViaLocalAreaNetwork, true, "AssetBundlesLoaded", 1),
        // Everything is on the device now: success comes before any question of the link.
        (NetworkReachability.ReachableViaCarrierDataNetwork, true, "AssetBundlesLoaded", 1),
        (NetworkReachability.NotReachable, true, "AssetBundlesLoaded", 1),
    ];

    [Fact]
    public void The_older_downloader_ends_each_run_in_the_step_its_link_and_configuration_call_for() => Isolated.Run(static () =>
    {
        Headless.Boot();
        using var server = Serve(("one", Bundle("1")));
        // The order of the runs matters. They share the server and the kept bundles, so the
        // expected count is a running total: the fourth run makes the single request, and the two
        // after it succeed from what it left.
        foreach (var (reach, good, outcome, asked) in OlderRuns)
        {
            Reach(reach);
            // The flag is static and outlives a run, so it is set anew in each one; the third run
            // alone has it false.
            AssetBundleManager.configFileOK = good;
            var downloader = new SceneObject("older").AddComponent<BundleDownloader>();
            downloader.SetInit();
            // The outcome stays null until the downloader reaches a final step, which makes it the
            // signal to stop stepping.
            for (var i = 0; i < 600 && downloader.lastOutcome is null; i++) StepFor(1);
            Assert.True(downloader.lastOutcome == outcome && server.Requests.Count == asked,
                $"{reach}, configuration {(good ? "good" : "bad")}: {downloader.lastOutcome ?? "no step"}, {server.Requests.Count} asked");
            // Removed before the next run so that two downloaders never work side by side.
            downloader.SceneObject.Destroy();
        }
    });

    [Fact]
    public void The_older_downloader_gives_up_only_the_stalled_bundle_and_the_debug_list_keeps_one_row_a_bundle() => Isolated.Run(static () =>
    {
        Headless.Boot();
        Reach(NetworkReachability.ReachableViaLocalAreaNetwork);
        using var server = Serve(("stuck", new Stall(new byte[50_000], 0.5)), ("fine", Bundle("f")));
        // The debug list builds its rows by copying this template, which therefore needs a
        // rectangle and the row component.
        Templates.Register("test row", static () =>
        {
            var o = new SceneObject("row");
            o.Add(new Farlane.Engine.Ui.RectTransform());
            o.Add(new DebugBundleItem());
            return o;
        });
        var list = new SceneObject("list").AddComponent<DebugBundleItemList>();
        list.bundleItem = Templates.Get("test row");
        // Set before the downloads begin, so the rows made for them must start out inactive.
        list.visible = false;

        var downloader = new SceneObject("older").AddComponent<BundleDownloader>();
        downloader.SetInit();
        for (var i = 0; i < 800 && downloader.lastOutcome is null; i++) StepFor(1);
        // The link is up, yet the run ends as having no connection, because one of its bundles
        // stalled.
        Assert.Equal("SetForNoConnection", downloader.lastOutcome);
        Assert.Same(AssetBundleManager.GetBundleIdsByTag("initial"), downloader.initialBundleList);
        // The bundle behind the stalled one still arrived: giving up on one does not end the run
        // for the rest.
        Assert.NotNull(AssetBundleManager.GetAssetBundle("fine", true));
        Assert.Null(AssetBundleManager.GetAssetBundle("stuck", true));
        Assert.Equal(0, WebRequest.Running);

        Assert.Equal(["fine", "stuck"], list.items.Keys.Order());
        Assert.All(list.items.Values, row => Assert.False(row.SceneObject.ActiveSelf));
        // Loading a bundle that already has a row must reuse that row, so the count stays at two.
        AssetBundleManager.StartBundleLoad("fine");
        StepFor(2);
        Assert.Equal(2, list.items.Count);
        // One toggle shows the existing rows; it does not build new ones.
        list.ToggleAction();
        Assert.All(list.items.Values, row => Assert.True(row.SceneObject.ActiveSelf));
        AssetBundleManager.ClearCache();
        Assert.Empty(list.items);

        // The manifest bundle is not there: the tool says so and lists nothing, however often it is asked.
        var tool = new SceneObject("tool").AddComponent<DebugAssetBundles>();
        // Both routines start before any step, so the two requests for the manifest overlap.
        foreach (var _ in Enumerable.Range(0, 2)) tool.StartRoutine(tool.DLManifest());
        StepFor(3);
        Assert.Empty(tool.bundles);
        Assert.NotNull(tool.ManifestError);
    });
}

public class ContentUpdateTests
{
    /// <summary>
    /// The table that comes with the game: content version 12 and an energy of 5, the values a
    /// downloaded table is measured against.
    /// </summary>
    const string BuiltIn = "key\tval\n-\t-\nContentVersion\t12\nMaximumEnergy\t5\n";

    [Fact]
    public void The_update_starts_only_on_a_whole_newer_tuning_table_and_fetches_each_tab_once_in_its_own_file() => Isolated.Run(static () =>
    {
        Headless.Boot();
        Resources.RegisterText("modificators-current", "desktop");
        Resources.RegisterText("Raw/modificators-desktop", BuiltIn);
        using var server = new LoopbackServer();
        // The tab's number replaces {0}, which gives each tab its own path and lets requests be
        // counted per tab.
        Farlane.Data.TSVLoader.ContentSheet.Value = server.Root + "/content?gid={0}";
        Farlane.Data.TSVLoader.TranslationSheet.Value = server.Root + "/texts?gid={0}";

        // Refused tables: not newer, out of range, missing a value, not a table; nothing is kept and nothing more is asked.
        foreach (var refused in new[]
        {
            "key\tval\n-\t-\nContentVersion\t12\nMaximumEnergy\t40\n",
            "key\tval\n-\t-\nContentVersion\t13\nMaximumEnergy\t-4\n",
            "key\tval\n-\t-\nContentVersion\t13\n",
            "<html>sign in</html>",
        })
        {
            // Serving the same path again replaces its answer. The first table repeats version 12
            // and so is not newer; the next two are version 13 but have an energy of -4 or none at
            // all.
            server.Serve("/content?gid=" + Farlane.Data.TSVLoader.TuningTab, Text(refused));
            var before = server.Requests.Count;
            Farlane.Data.GameDataHolder.DownloadAllData();
            for (var i = 0; i < 300 && Farlane.Devtools.DebugMenu.isDownloading; i++) { Loop.Step(); Thread.Sleep(1); }
            Assert.False(Farlane.Devtools.DebugMenu.isDownloading);
            // One more request than before: the tuning table itself was fetched, and its refusal
            // kept the other tabs from being asked for.
            Assert.Equal(before + 1, server.Requests.Count);
            Assert.False(Farlane.Engine.Storage.DataFiles.Exists(Zelvo.ProjectModificators.ModificatorsManager.LocalCopyName));
        }

        // A newer table: every tab is asked once, one at a time; a stalled tab times out and the next goes on.
        server.Serve("/content?gid=" + Farlane.Data.TSVLoader.TuningTab, Text("key\tval\n-\t-\nContentVersion\t13\nMaximumEnergy\t40\n"));
        // This tab never gets an answer, so the run can finish only if a single tab is given up
        // without holding the others.
        server.Serve("/texts?gid=295767243", new Silence());
        server.Serve("/texts?gid=1908631628", Text("english"));
        var asked = server.Requests.Count;
        Farlane.Data.GameDataHolder.DownloadAllData();
        // Read before any step: the full count is set by the call itself.
        Assert.Equal(Farlane.Data.TSVLoader.DownloadCount, Farlane.Devtools.DebugMenu.downloadsLeft);
        // Sleeps on every fourth step only, at most 1500 times in 6000 steps, so that engine time
        // runs well ahead of real time and the silent tab's timeout passes quickly.
        for (var i = 0; i < 6000 && Farlane.Devtools.DebugMenu.downloadsLeft > 0; i++) { Loop.Step(); if (i % 4 == 0) Thread.Sleep(1); }
        Assert.Equal(0, Farlane.Devtools.DebugMenu.downloadsLeft);
        // The value is 40 from the new table instead of the built-in 5, so the download is in use
        // without a restart.
        Assert.Equal(40, Zelvo.ProjectModificators.ModificatorsManager.Instance.GetInt("MaximumEnergy"));
        var tabs = server.Requests.Skip(asked).Select(r => r.Path).ToList();
        // The count is checked against the loader's constant and against the number 38, so a tab
        // added or dropped has to be changed here too; the distinct count then rules out a tab
        // asked twice.
        Assert.Equal(Farlane.Data.TSVLoader.DownloadCount, tabs.Count);
        Assert.Equal(38, tabs.Count);
        Assert.Equal(tabs.Count, tabs.Distinct().Count());
        Assert.DoesNotContain(tabs, t => t.EndsWith("150000624"));
        Assert.Equal("english", Farlane.Engine.Storage.DataFiles.ReadText("Translations - en.txt"));
        Assert.False(Farlane.Engine.Storage.DataFiles.Exists("language_characters.txt"));
    });
}
