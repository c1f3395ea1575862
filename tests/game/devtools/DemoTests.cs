/*
 * Runs the rater demo and the backend demo in a headless engine and checks what they leave in the
 * preferences, the session counters and the scene. The rater tests set the counters by hand, then
 * reset them or ask for the panel through a trigger. The backend tests add a Demo to the scene and
 * step frames until it has settled, with or without an embedded server set on BackendClient.
 * Isolated.Run wraps each test, since the store, counters and clients are static.
 */
using Farlane.Devtools;
using Farlane.Engine;
using Farlane.Engine.Scene;
using Farlane.Engine.Storage;
using Farlane.Online;
using Farlane.Profile;
using Farlane.Tests.Game.Online;
using Farlane.Tests.Support;
using Xunit;
using Zelvo.PlayFabPhotonPlugin;
using Zelvo.Rater;
using Zelvo.Rater.Controller;
using Zelvo.Rater.Example;
using Zelvo.Rater.Standard;

namespace Farlane.Tests.Game.Devtools;

public class DemoTests
{
    [Fact]
    public void The_rater_demo_reset_clears_its_counters_and_the_rater_flags_and_keeps_the_profile_and_the_account_id() => Isolated.Run(static () =>
    {
        Headless.Boot();
        // The profile and the account id lie in the same store as the rater's flags, so the reset
        // has to remove its own keys and must not clear the store.
        Prefs.Store.SetString(PlayerPrefsController.fullPrefsName, "{\"gold\":5}");
        Prefs.Store.SetString(PlayFabAuthentication.CustomIdKey, "player-id");
        Prefs.Store.SetInt(StandardRater.PrefsKey, 1);
        Prefs.Store.SetInt(StandardRater.SkippedTimesPrefsKey, 2);
        (SessionInfo.Session, SessionInfo.GameCounter, SessionInfo.GameBalance, SessionInfo.WonInARow) = (3, 4, -1, 2);

        RaterExample.ResetDemo();

        Assert.Equal((0, 0, 0, 0), (SessionInfo.Session, SessionInfo.GameCounter, SessionInfo.GameBalance, SessionInfo.WonInARow));
        Assert.False(Prefs.Store.HasKey(StandardRater.PrefsKey));
        Assert.False(Prefs.Store.HasKey(StandardRater.SkippedTimesPrefsKey));
        // Saved, so what stays is what the next start reads.
        var reopened = ValueStore.Open(Prefs.FileName);
        Assert.Equal("{\"gold\":5}", reopened.GetString(PlayerPrefsController.fullPrefsName));
        Assert.Equal("player-id", reopened.GetString(PlayFabAuthentication.CustomIdKey));
        Assert.False(reopened.HasKey(StandardRater.PrefsKey));
    });

    [Fact]
    public void The_rater_demo_opens_its_panel_for_the_configured_trigger_once_its_counters_are_met() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        // A fixed answer keeps the result independent of the network of the machine running the
        // test.
        Network.Probe = () => NetworkReachability.ReachableViaLocalAreaNetwork;
        var panel = new SceneObject("panel");
        panel.Add(new RaterExamplePanel());
        // The panel starts hidden, so finding it active later shows that the rater opened it.
        panel.SetActive(false);
        new SceneObject("RaterExample").Add(new RaterExample { raterWindow = panel });
        Headless.Steps(2);
        AppRaterController.SetConfig("""
            {"apprater_config_id": "demo", "apprater_cond_gamesession": "2", "apprater_cond_game_counter": "1",
             "apprater_cond_minimum_game_balance": "1", "apprater_cond_minimum_win_in_row": "1", "apprater_trigger": "show_apprater_2",
             "apprater_enabled": "YES", "apprater_config_url": "https://rater.test/c.json", "apprater_link": "https://store.test/farlane"}
            """, "remote");
        var rater = StandardRaterBase<StandardRater>.Instance;
        // The configuration names show_apprater_2 as its trigger, so the other one is reported as
        // inactive.
        Assert.Equal(RaterShowResult.InactiveTrigger, rater.GetDebugResultForTrigger("show_apprater_1"));
        (SessionInfo.Session, SessionInfo.GameCounter, SessionInfo.GameBalance, SessionInfo.WonInARow) = (2, 1, 1, 0);
        // Three counters meet their minimums, but the wins in a row are 0 where 1 is needed, and
        // one unmet condition is enough to keep the panel closed.
        Assert.False(rater.Show("show_apprater_2"));
        Assert.False(panel.ActiveSelf);
        // Reaching the minimum exactly is enough: 1 meets a minimum of 1.
        SessionInfo.WonInARow = 1;
        Assert.True(rater.Show("show_apprater_2"));
        Assert.True(panel.ActiveSelf);
        // The counters are still met, but a panel that was shown once is not offered again.
        Assert.Equal(RaterShowResult.AlreadyShown, rater.GetDebugResultForTrigger("show_apprater_2"));
    });

    [Fact]
    public void The_backend_demo_stays_offline_without_the_embedded_backend() => Isolated.Run(static () =>
    {
        Headless.Boot();
        // No server is set on BackendClient in this test, which is what makes the demo stay
        // offline.
        BackendStart.UseLocal();
        var demo = new SceneObject("Demo").Add(new Demo());
        // At sixty frames a second this is two seconds, time enough for a login to show if the
        // demo tried one.
        Headless.Steps(120);
        Assert.Equal(Demo.NoBackendLine, demo.LastLine);
        Assert.False(PlayFabAuthentication.Initialized);
        Assert.False(Prefs.Store.HasKey(PlayFabAuthentication.CustomIdKey));
        Assert.Null(demo.serverTime);
    });

    [Fact]
    public void The_backend_demo_makes_one_account_on_the_embedded_backend_and_keeps_its_clock_in_utc() => Isolated.Run(static () =>
    {
        Headless.Boot();
        BackendStart.UseLocal();
        // The server has to be in place before the demo is added, because the demo logs in by
        // itself once frames run.
        var server = BackendClient.Server = new LocalBackend(PlayFabConnection.DefaultAppID);
        var demo = new SceneObject("Demo").Add(new Demo());
        // Waits for the server time and not for a set number of frames; the login is complete by
        // then, as the next check shows.
        LocalBackendRun.Until(() => demo.serverTime is not null);
        Assert.True(PlayFabAuthentication.LoggedIn);
        Assert.Equal(server.TitleId, BackendClient.TitleId);
        Assert.Equal(1, server.AccountCount);
        var id = Prefs.Store.GetString(PlayFabAuthentication.CustomIdKey);
        Assert.NotEmpty(id);
        Headless.Steps(300);
        // Five seconds on, the demo's clock is the backend's, whatever the device's time zone.
        Assert.InRange((demo.ServerTime - LocalBackend.Now).Duration().TotalSeconds, 0, 1);

        // A second demo logs in with the saved id and makes no other account.
        demo.SceneObject.Destroy();
        var again = new SceneObject("Demo again").Add(new Demo());
        LocalBackendRun.Until(() => again.serverTime is not null);
        Assert.Equal(1, server.AccountCount);
        Assert.Equal(id, Prefs.Store.GetString(PlayFabAuthentication.CustomIdKey));
    });
}
