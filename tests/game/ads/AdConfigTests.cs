/*
 * Checks which copy of the ad configuration ends up in force: the built-in one, the one kept in
 * the stored settings, or a download. The download tests boot through Loader, call LoadConfig,
 * then point configuredUrl at a loopback server and start DownloadNewConfig as a routine. Stepping
 * the game by hand moves the routine on, and a further AdConfigDownloader over the same store
 * plays the part of a later launch. The closing tests cover the settings that AdHelper stores and
 * its screen diagonal.
 */
using Farlane.Engine.Scene;
using Farlane.Engine.Storage;
using Farlane.Profile;
using Farlane.Tests.Support;
using Xunit;
using Zelvo.Ads.Internal;
using static Farlane.Tests.Support.Headless;

namespace Farlane.Tests.Game.Ads;

public class AdConfigTests
{
    /// <summary>
    /// The id differs from the built-in one, so comparing ids tells which copy was used. The
    /// address inside must not become the address of the next download.
    /// </summary>
    const string Remote = """{"id":"remote-2","remoteConfigUrl":"http://127.0.0.1:1/elsewhere","countryGroups":[]}""";

    /// <summary>Steps, giving the loopback server real time between them, until <paramref name="done"/> or a limit.</summary>
    static void StepUntil(Func<bool> done)
    {
        // The condition is tested before each step, so one that already holds costs nothing. 3000
        // rounds of at least 2 ms give a slow answer about six seconds of real time.
        for (var i = 0; i < 3000 && !done(); i++)
        {
            Steps(1);
            Thread.Sleep(2);
        }
        // Asks once more, so a condition met in the very last round still passes.
        Assert.True(done(), "the download never ended");
    }

    /// <summary>
    /// Boots first, because the loader reads the stored settings. Tests that need a later launch
    /// call Create directly instead of coming back here, so that what the first loader kept is
    /// still in the store.
    /// </summary>
    static AdConfigDownloader Loader()
    {
        Headless.Boot(withContent: true);
        PlayerPrefsController.LoadPrefsLocal(setLoaded: false);
        return AdConfigDownloader.Create(null);
    }

    [Fact]
    public void A_kept_copy_wins_over_the_built_in_one_and_a_damaged_one_gives_way_to_it_and_is_replaced() => Isolated.Run(static () =>
    {
        var loader = Loader();
        loader.LoadConfig();
        Assert.Equal((AdConfigDownloader.ConfigSource.Local, "farlane-desktop-1"), (loader.currentConfigSource, loader.currentConfig.id));

        // Written straight into the store, as if an earlier launch had kept it; no download is
        // involved.
        Prefs.Store.SetString(AdConfigDownloader.ConfigKey, Remote);
        loader = AdConfigDownloader.Create(null);
        loader.LoadConfig();
        Assert.Equal((AdConfigDownloader.ConfigSource.Saved, "remote-2"), (loader.currentConfigSource, loader.currentConfig.id));
        Assert.Equal("", loader.configuredUrl);

        // The first text breaks off in the middle of the JSON. The second parses, but its operator
        // is "=>", which is no known condition, so only a check of the content can refuse it.
        foreach (var damaged in new[] { "{\"id\":", """{"countryGroups":[{"subconfigs":[{"requiredCounters":[{"counterName":"session","condition":"=>"}]}]}]}""" })
        {
            Prefs.Store.SetString(AdConfigDownloader.ConfigKey, damaged);
            loader = AdConfigDownloader.Create(null);
            loader.LoadConfig();
            Assert.Equal(AdConfigDownloader.ConfigSource.Local, loader.currentConfigSource);
            // Reads the store itself: falling back must also overwrite the damaged copy, not
            // merely ignore it for this launch.
            Assert.Equal("farlane-desktop-1", AdConfig.FromJson(Prefs.Store.GetString(AdConfigDownloader.ConfigKey)).id);
        }
    });

    [Fact]
    public void A_fresh_copy_comes_only_from_the_configured_address_in_time_and_is_kept_only_once_checked() => Isolated.Run(static () =>
    {
        using var server = new LoopbackServer();
        var loader = Loader();
        Parameters.isConnected = () => true;
        loader.LoadConfig();
        // Set after LoadConfig, so the address given here is the one in use when the routine
        // starts.
        loader.configuredUrl = server.Serve("/ads", LoopbackServer.Text(Remote));
        loader.StartRoutine(loader.DownloadNewConfig());
        StepUntil(() => loader.IsFinished);
        Assert.Equal((AdConfigDownloader.ConfigSource.Remote, "remote-2"), (loader.currentConfigSource, loader.currentConfig.id));
        Assert.Equal("remote-2", AdConfig.FromJson(Prefs.Store.GetString(AdConfigDownloader.ConfigKey)).id);
        // The kept copy must already be saved, not just set in memory, or it would be lost if the
        // game ended now.
        Assert.False(Prefs.Store.HasUnsavedChanges);

        loader = AdConfigDownloader.Create(null);
        loader.LoadConfig();
        Assert.Equal("", loader.configuredUrl);
        Assert.Equal("remote-2", loader.currentConfig.id);

        loader.configuredUrl = server.Serve("/bad", LoopbackServer.Text("""{"id":"bad","countryGroups":[{"subconfigs":[{"counters":[{"name":""}]}]}]}"""));
        loader.StartRoutine(loader.DownloadNewConfig());
        StepUntil(() => loader.IsFinished);
        // The flag says that an answer arrived, not that it was accepted: this one parses but
        // fails the check, so remote-2 stays in the store.
        Assert.True(loader.hasDownloadedConfig);
        Assert.Equal("remote-2", AdConfig.FromJson(Prefs.Store.GetString(AdConfigDownloader.ConfigKey)).id);

        loader = AdConfigDownloader.Create(null);
        loader.LoadConfig();
        loader.configuredUrl = server.Serve("/late", new LoopbackServer.Slow(LoopbackServer.Text(Remote.Replace("remote-2", "late-3")), TimeSpan.FromSeconds(2)));
        // With no time allowed and an answer held back for two seconds, the timeout is sure to
        // come first. It is set on the loaded configuration, so LoadConfig has to run before it
        // and StartRemoteTimeout after it.
        loader.currentConfig.remoteTimeout = 0;
        loader.StartRemoteTimeout();
        loader.StartRoutine(loader.DownloadNewConfig());
        Steps(2);
        Assert.True(loader.IsFinished && loader.configDownloadTimedOut);
        // The timeout ends only the waiting. The request runs on, and its late answer is kept for
        // the next launch without replacing the configuration already in use: remote-2 stays
        // current while late-3 is stored.
        StepUntil(() => !loader.isDownloadingConfig);
        Assert.Equal("remote-2", loader.currentConfig.id);
        Assert.Equal("late-3", AdConfig.FromJson(Prefs.Store.GetString(AdConfigDownloader.ConfigKey)).id);
    });

    [Fact]
    public void A_download_that_never_answers_ends_within_its_time_limit() => Isolated.Run(static () =>
    {
        using var server = new LoopbackServer();
        var loader = Loader();
        Parameters.isConnected = () => true;
        loader.LoadConfig();
        loader.configuredUrl = server.Serve("/silent", new LoopbackServer.Silence());
        loader.StartRoutine(loader.DownloadNewConfig());
        // The limit is in seconds and is counted at 60 steps each, with 120 steps to spare; a
        // limit of 10 would give 720 steps.
        var limit = (int)(AdConfigDownloader.RequestTimeLimit * 60) + 120;
        for (var i = 0; i < limit && !loader.IsFinished; i++) Steps(1);
        Assert.True(loader.IsFinished && !loader.isDownloadingConfig && !loader.hasDownloadedConfig);
        Assert.Equal(AdConfigDownloader.ConfigSource.Local, loader.currentConfigSource);
    });

    [Fact]
    public void Without_internet_the_loader_finishes_at_once_and_tries_once_more_when_the_network_comes_back() => Isolated.Run(static () =>
    {
        var loader = Loader();
        Parameters.isConnected = () => false;
        loader.Init();
        Assert.True(loader.IsFinished && loader.configDownloadTimedOut && loader.isListeningForInternet);
        // Raised by hand, as the platform would on reconnecting. The loader must take its handler
        // off again, which leaves the delegate null and keeps the retry to a single one.
        Parameters.OnNetworkStateChanged!(true);
        Assert.True(loader.retriedDownloadingWithInternet && !loader.isListeningForInternet);
        Assert.Null(Parameters.OnNetworkStateChanged);
        Assert.Contains("\nCurrent config source: Local", loader.GetDebugString(false));
        Assert.EndsWith("\nCurrent config id: farlane-desktop-1", loader.GetDebugString(false));
    });

    [Fact]
    public void The_stored_settings_read_back_as_they_were_written() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        AdHelper.AppVersionNoAds = [12, 15];
        Assert.Equal([12, 15], AdHelper.AppVersionNoAds);
        Assert.False(Prefs.Store.HasUnsavedChanges);
        AdHelper.AppVersionNoAds = [];
        Assert.Empty(AdHelper.AppVersionNoAds);

        // This text differs from the enum member only by its capital and still reads as the other
        // source, whereas the content filter below accepts "pg" for PG.
        Prefs.Store.SetString("mediationSource", "Heyzap");
        Assert.Equal(AdHelper.MediationSource.adMob, AdHelper.MediationSrc);
        AdHelper.MediationSrc = AdHelper.MediationSource.heyzap;
        Assert.Equal(AdHelper.MediationSource.heyzap, AdHelper.MediationSrc);

        Prefs.Store.SetString("adContentFiltering", "pg");
        Assert.Equal(AdHelper.AdContentFiltering.PG, AdHelper.AdContentFilteringVal);
        Prefs.Store.SetString("adContentFiltering", "none of them");
        Assert.Equal(AdHelper.AdContentFiltering.PG, AdHelper.AdContentFilteringVal);
    });

    /// <summary>
    /// The diagonal in pixels is divided by the density: 1280 by 800 gives about 1509.4, and 1509.4
    /// / 160 is 9.43. With a density of 0 the divisor is 170, so 1020 / 170 is 6.
    /// </summary>
    [Theory]
    [InlineData(1280, 800, 160f, 9.43f)]
    [InlineData(720, 1280, 320f, 4.59f)]
    [InlineData(1020, 0, 0f, 6f)]
    public void The_screen_diagonal_is_taken_at_the_density_given_and_at_170_without_one(int width, int height, float dpi, float inches) =>
        Assert.Equal(inches, AdHelper.ScreenInches(width, height, dpi), 2);
}
