/*
 * Covers the life of a player's account on the in-process backend: the failed login before set-up,
 * the first login that creates and names the account, later logins with the saved id, and
 * renaming. The tests read the client's state from PlayFabAuthentication and PlayFabConnection and
 * compare it with the backend's account count. Replacing BackendClient.Server with a new
 * LocalBackend stands for a restart, since stored data is then all that is left. Callbacks write
 * to the static seen list, which starts empty because each test has its own process.
 */
using System.Globalization;
using Farlane.Engine;
using Farlane.Engine.Storage;
using Farlane.Online;
using Farlane.Tests.Support;
using Xunit;
using Zelvo.PlayFabPhotonPlugin;

namespace Farlane.Tests.Game.Online;

public class BackendSessionTests
{
    static readonly List<string> seen = [];

    [Fact]
    public void Without_the_set_up_a_login_fails_at_once_sends_nothing_and_makes_no_account() => Isolated.Run(static () =>
    {
        // Boots the engine and assigns the backend by hand instead of through LocalBackendRun, so
        // the plugin's set-up has not run.
        Headless.Boot();
        BackendClient.Server = new LocalBackend(PlayFabConnection.DefaultAppID);
        Network.Probe = static () => NetworkReachability.ReachableViaLocalAreaNetwork;
        PlayFabConnection.Instance.Login(static () => seen.Add("ok"), static (e, m) => seen.Add($"{e} '{m}'"));
        // With both the network and the set-up missing, the network error is the one reported, so
        // reachability is checked first.
        Network.Probe = static () => NetworkReachability.NotReachable;
        PlayFabConnection.Instance.Login(null, static (e, m) => seen.Add($"{e} '{m}'"));
        PlayFabAuthentication.CreateAccount(null, static (e, m) => seen.Add($"{e} '{m}'"));
        // No step has run yet, so all three callbacks were called from inside the requests.
        Assert.Equal(["PluginNotInitialized ''", "InternetNotReachable ''", "InternetNotReachable ''"], seen);
        Assert.Equal(0, BackendClient.Outstanding);
        // Half a second of steps gives a request that slipped out the time to create an account,
        // which the next check would count.
        Headless.Steps(30);
        Assert.Equal(0, BackendClient.Server.AccountCount);
        Assert.False(PlayFabConnection.Instance.IsLogged());
    });

    [Fact]
    public void The_first_login_makes_one_account_saves_its_id_and_names_it_even_when_asked_again_meanwhile() => Isolated.Run(static () =>
    {
        // The set-up's own login found no saved id and started the account, whose answer is slow; the board asks
        // again twice before it comes.
        LocalBackendRun.Start(onFirstLogin: BackendFault.Stall);
        PlayFabConnection.Instance.Login(null, static (e, _) => seen.Add(e.ToString()));
        Headless.Steps(5);
        PlayFabConnection.Instance.Login(null, static (e, _) => seen.Add(e.ToString()));
        Headless.Steps(5);
        // A login without a saved id tells its caller so at once; creating the account carries on
        // separately and does not turn that answer into a success.
        Assert.Equal(["NoAccountSaved", "NoAccountSaved"], seen);
        Assert.Equal(0, LocalBackendRun.Server.AccountCount);
        LocalBackend.ReleaseStalled();

        // Waits for the name because it is set after the account exists; stopping at the account
        // would let the name checks below run too early.
        LocalBackendRun.Until(static () => PlayFabConnection.GetPlayerName().StartsWith(PlayFabConnection.RandomNamePrefix, StringComparison.Ordinal));
        Assert.Equal(1, LocalBackendRun.Server.AccountCount);
        var saved = Prefs.Store.GetString(PlayFabAuthentication.CustomIdKey);
        Assert.Equal(PlayFabAuthentication.CustomId, saved);
        // The number runs from 1 to 9999 and has no leading zero.
        Assert.Matches(@"^Hunter [1-9][0-9]{0,3}$", PlayFabConnection.GetPlayerName());
        Assert.True(PlayFabConnection.Instance.IsLogged());
        Assert.True(PlayFabConnection.Instance.IsLeaderboardValid(PlayFabConnection.ExterminationBoard));

        // The next login uses that id and finds that account.
        seen.Clear();
        // Kept for comparison: the same player id and a count still at one show that the login
        // reused the account.
        var player = PlayFabAuthentication.PlayFabId;
        PlayFabConnection.Instance.Login(static () => seen.Add("ok"), static (e, _) => seen.Add(e.ToString()));
        LocalBackendRun.Until(static () => seen.Count > 0);
        Assert.Equal(["ok"], seen);
        Assert.Equal(player, PlayFabAuthentication.PlayFabId);
        Assert.Equal(1, LocalBackendRun.Server.AccountCount);
    });

    [Fact]
    public void The_account_and_its_name_outlive_the_run_and_both_stores_are_the_owners_alone() => Isolated.Run(static () =>
    {
        LocalBackendRun.StartLoggedIn();
        var name = PlayFabConnection.GetPlayerName();
        var player = PlayFabAuthentication.PlayFabId;
        if (!OperatingSystem.IsWindows())
            foreach (var file in (string[])[Prefs.FileName, LocalBackend.FileName])
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(DataFiles.PathOf(file)));

        // A new backend object reads what the last one stored, as the next run of the game would.
        BackendClient.Server = new LocalBackend(PlayFabConnection.DefaultAppID);
        PlayFabConnection.Instance.Login(static () => seen.Add("ok"), static (e, _) => seen.Add(e.ToString()));
        LocalBackendRun.Until(static () => seen.Count > 0);
        Assert.Equal(["ok"], seen);
        Assert.Equal(player, PlayFabAuthentication.PlayFabId);
        Assert.Equal(name, PlayFabConnection.GetPlayerName());
        Assert.Equal(1, BackendClient.Server.AccountCount);
    });

    [Fact]
    public void No_log_line_carries_the_custom_id_or_a_session_ticket() => Isolated.Run(static () =>
    {
        // The log hooks go in before the login, so that the lines written while the id and ticket
        // are exchanged are captured too.
        Log.Sink = static (_, message, _) => seen.Add(message);
        PlayFabPluginSettings.LogEnable = true;
        PlayFabPluginSettings.ServerLogEnable = true;
        PlayFabPluginSettings.LogAction = seen.Add;
        LocalBackendRun.StartLoggedIn();
        PlayFabConnection.Instance.SubmitScore(PlayFabConnection.ExterminationBoard, 40, null, null);
        PlayFabConnection.Instance.LoadPlayers(PlayFabConnection.ExterminationBoard, null, null);
        // An empty name is refused, which brings an error path into the captured log.
        PlayFabConnection.ChangeName("", null, null);
        LocalBackendRun.Settle();

        // Proves that logging was really captured; with an empty list the check for secrets would
        // pass without testing anything.
        Assert.Contains(seen, static line => line.StartsWith("[Playfab][PlayfabPrizeLeaderboard] SubmitScoreSuccess", StringComparison.Ordinal));
        var secrets = new[] { PlayFabAuthentication.CustomId, PlayFabAuthentication.SessionTicket! };
        Assert.DoesNotContain(seen, line => secrets.Any(secret => line.Contains(secret, StringComparison.Ordinal)));
    });

    [Fact]
    public void A_custom_id_has_its_time_and_alphabet_in_any_culture_and_never_repeats_a_seeded_draw() => Isolated.Run(static () =>
    {
        CultureInfo.CurrentCulture = new CultureInfo("th-TH");   // a Buddhist-era calendar and its own digits
        var made = new DateTime(2024, 3, 5, 7, 8, 9, 45);
        var ids = new HashSet<string>();
        for (var i = 0; i < 50; i++)
        {
            // The same seed on each pass makes the shared generator repeat its draws. An id built
            // from it would come out the same 50 times.
            Rng.Shared.Reseed(7);
            var id = PlayFabAuthentication.NewCustomId(made);
            // The digits are year, month, day, hour, minute, second and three-digit milliseconds,
            // so 45 becomes 045. Formatted with the Thai calendar, the year 2024 would read 2567.
            Assert.Matches("^20240305070809045[A-Za-z0-9]{10,20}$", id);
            ids.Add(id);
        }
        // The set drops duplicates, so a count of 50 means that no two ids were equal.
        Assert.Equal(50, ids.Count);
    });

    [Fact]
    public void A_display_name_is_checked_after_access_and_a_taken_one_keeps_the_old_name() => Isolated.Run(static () =>
    {
        LocalBackendRun.StartLoggedIn();
        var before = PlayFabConnection.GetPlayerName();
        PlayFabConnection.ChangeName("", null, static (e, m) => seen.Add($"{e} '{m}'"));
        Assert.Equal(["InvalidParams ''"], seen);
        Assert.Equal(0, BackendClient.Outstanding);

        // A second device takes a name; this one may not have it, in any letter case.
        var first = PlayFabAuthentication.CustomId;
        // Creating an account switches this client to it and replaces the custom id, which is why
        // the first id was put aside.
        PlayFabAuthentication.CreateAccount(null, null);
        LocalBackendRun.Settle();
        PlayFabConnection.ChangeName("Rex Ranger", null, null);
        LocalBackendRun.Settle();
        Assert.Equal("Rex Ranger", PlayFabConnection.GetPlayerName());
        // Login goes by the current custom id, so putting the first one back returns to the first
        // account, and its name comes back with it.
        PlayFabAuthentication.CustomId = first;
        PlayFabConnection.Instance.Login();
        LocalBackendRun.Settle();
        Assert.Equal(before, PlayFabConnection.GetPlayerName());
        PlayFabConnection.ChangeName("rex ranger", static () => seen.Add("ok"), static (e, m) => seen.Add($"{e} '{m}'"));
        LocalBackendRun.Settle();
        Assert.Equal(before, PlayFabConnection.GetPlayerName());

        Network.Probe = static () => NetworkReachability.NotReachable;
        // The same empty name that gave InvalidParams online now gives InternetNotReachable, so
        // access is checked before the name.
        PlayFabConnection.ChangeName("", null, static (e, m) => seen.Add($"{e} '{m}'"));
        Assert.Equal(["InvalidParams ''", "NameNotAvailable ''", "InternetNotReachable ''"], seen);
    });
}
