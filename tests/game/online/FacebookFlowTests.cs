/*
 * Start sets up the two accounts, Link and Override run a flow and write its outcome to seen, and
 * FacebookOf asks the backend who holds the identity afterwards. EndsSignedInAsDevice then makes
 * further requests to show that the session still works. The fault tables list one backend call,
 * the fault injected there and the expected ending; EachCase runs the rows in separate processes
 * and hands over the row number through an environment variable. Tests with several stages clear
 * seen between them, so that a comparison covers one stage.
 */
using Farlane.Online;
using Farlane.Tests.Support;
using Xunit;
using Zelvo.PlayFabPhotonPlugin;

namespace Farlane.Tests.Game.Online;

/// <summary>
/// The flows that move a Facebook identity between the device's account and another. Whatever the backend does on
/// the way, each flow must end signed in as the device's account, with the identity on exactly one account, and say
/// how it ended.
/// </summary>
public class FacebookFlowTests
{
    /// <summary>
    /// Static so that the static callbacks can reach it. A fresh process per test or case means it
    /// starts empty.
    /// </summary>
    static readonly List<string> seen = [];
    /// <summary>
    /// The player id of the second account, filled in by Start. Callbacks compare against it and
    /// print True, because the id itself is not known in advance.
    /// </summary>
    static string other = "";

    /// <summary>The device signed in; another account holds the Facebook identity "fb-1" behind "fb-token" and has some gold.</summary>
    static void Start()
    {
        LocalBackendRun.StartLoggedIn();
        var server = LocalBackendRun.Server;
        other = server.AddFixtureAccount(AccountType.Facebook, "fb-1", "Ada");
        // The token is what the client presents and the identity is what an account holds, so the
        // backend needs both entries before "fb-token" leads to the other account.
        server.AddOutsideIdentity(AccountType.Facebook, "fb-token", "fb-1", "Ada");
        // No account holds "fb-own", so linking with this token meets no conflict.
        server.AddOutsideIdentity(AccountType.Facebook, "own-token", "fb-own", "Me");
        server.SetPlayerData(other, "gold", "500");
        server.SetSecondTitleData(other, "70", "8", 12, "avatar-3", "cup");
    }

    /// <summary>
    /// Null when the account has no Facebook link. It reads the backend's record, not the client's
    /// idea of it.
    /// </summary>
    static string? FacebookOf(string player) => LocalBackendRun.Server.Facts(player).Facebook?.Id;

    static string Device => PlayFabAuthentication.PlayFabId;

    /// <summary>Settles, then proves the device's session works and acts for the device's account.</summary>
    static void EndsSignedInAsDevice()
    {
        LocalBackendRun.Settle();
        Assert.True(PlayFabAuthentication.LoggedIn);
        // Stays null unless the ticket check succeeds, so a refused ticket fails the comparison at
        // the end. The account information goes to seen, where callers can check the linked types;
        // they must clear the list first if they do.
        string? id = null;
        PlayFabAuthentication.GetAccountInfo(static u => seen.Add("info " + string.Join(",", u.accountInfoList.Select(static a => a.Type))), static (e, m) => seen.Add($"info failed {e}"));
        PlayFabAuthentication.CheckSessionTicket(() => id = Device, static (e, _) => seen.Add($"ticket failed {e}"));
        LocalBackendRun.Settle();
        Assert.Equal(Device, id);
    }

    /// <summary>
    /// Asks for the keys "gold" and "none". The other account has no value for "none", so a
    /// conflict reports just gold=500.
    /// </summary>
    static void Link(string token) => PlayFabAuthentication.LinkFacebook(token, ["gold", "none"], static () => seen.Add("linked"),
        static (e, m, r) => seen.Add($"{e} '{m}'" + (r is null ? "" : $" {r.playfabID == other} {string.Join(",", r.data.Select(static d => d.Key + "=" + d.Value))}")));

    static void Override(string token) => PlayFabAuthentication.OverrideFacebook(token, ["gold"], static () => seen.Add("overridden"), static (e, m) => seen.Add($"{e} '{m}'"));

    [Fact]
    public void Linking_links_replaces_an_old_link_once_and_reports_a_conflict_with_the_other_accounts_values() => Isolated.Run(static () =>
    {
        Start();
        Link("");
        Link("own-token");
        LocalBackendRun.Settle();
        Assert.Equal(["InvalidParams 'Facebook token is epmty'", "linked"], seen);
        Assert.Equal("fb-own", FacebookOf(Device));

        // An old link is replaced by the new one.
        LocalBackendRun.Server.AddOutsideIdentity(AccountType.Facebook, "new-token", "fb-new", "Me");
        seen.Clear();
        // The old link has to go before the new one fits, yet the caller must hear a single
        // "linked" for the whole exchange.
        Link("new-token");
        LocalBackendRun.Settle();
        Assert.Equal(["linked"], seen);
        Assert.Equal("fb-new", FacebookOf(Device));
        Assert.NotNull(PlayFabAuthentication.FacebookInfo);

        // The identity of another account: its values come back, and nothing moved.
        seen.Clear();
        // Reading the other account's values means signing in as that account and then back. A
        // changed ticket proves that the return login took place.
        var ticket = PlayFabAuthentication.SessionTicket;
        Link("fb-token");
        LocalBackendRun.Settle();
        Assert.Equal(["AccountAlreadyLinked '' True gold=500"], seen);
        Assert.NotEqual(ticket, PlayFabAuthentication.SessionTicket);                  // signed in again
        Assert.Equal("fb-1", FacebookOf(other));
        Assert.Equal("fb-new", FacebookOf(Device));
        seen.Clear();
        EndsSignedInAsDevice();
        Assert.Equal(["info CustomID,Facebook"], seen);
    });

    /// <summary>
    /// Where the fault strikes decides the ending. A failed Link hides the conflict, and a failed
    /// Facebook login or data read reports its own error. A busy data read is retried and changes
    /// nothing. Faults on the way back to the device's account are recovered from, so the conflict
    /// is still reported in full.
    /// </summary>
    static readonly (string Call, BackendFault Fault, string Outcome)[] conflictFaults =
    [
        (BackendCalls.FacebookLogin, BackendFault.Fail, "Other 'Login with facebook fail'"),
        ("GetUserData", BackendFault.Fail, "PlayFab 'Get user data fail'"),
        ("GetUserData", BackendFault.Busy, "AccountAlreadyLinked '' True gold=500"),
        (BackendCalls.Login, BackendFault.Fail, "AccountAlreadyLinked '' True gold=500"),
        ("SetSessionTicket", BackendFault.Fail, "AccountAlreadyLinked '' True gold=500"),
        (BackendCalls.Link, BackendFault.Fail, "PlayFab 'The backend could not be reached.'"),
    ];

    /// <summary>
    /// The body reads Case inside the child process. It is a static lambda and captures no loop
    /// variable, so the environment is its way to learn the row.
    /// </summary>
    [Fact]
    public void A_conflict_met_by_a_backend_fault_ends_signed_in_as_the_device_and_says_how() =>
        EachCase(conflictFaults.Length, static () => Conflicted(conflictFaults[Case].Call, conflictFaults[Case].Fault, conflictFaults[Case].Outcome));

    const string CaseVariable = "FARLANE_TEST_CASE";

    /// <summary>
    /// Works only where EachCase has set the variable; without it, parsing null throws.
    /// </summary>
    static int Case => int.Parse(Environment.GetEnvironmentVariable(CaseVariable)!, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Runs the body once per case, each in its own process, which reads its case from the environment it inherits.</summary>
    static void EachCase(int count, Action body)
    {
        for (var i = 0; i < count; i++)
        {
            // Must be set before the process starts, since a child gets its copy of the
            // environment at that moment.
            Environment.SetEnvironmentVariable(CaseVariable, i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            try
            {
                Isolated.Run(body);
            }
            catch (Exception e)
            {
                // Adds the row number, without which a failure in the table could not be placed.
                // The first failing row ends the loop, so later rows do not run.
                throw new Xunit.Sdk.XunitException($"Case {i}: {e.Message}");
            }
        }
    }

    static void Conflicted(string call, BackendFault fault, string outcome)
    {
        Start();
        LocalBackendRun.Server.Inject(call, fault);
        Link("fb-token");
        // Waits for the outcome itself, because a retried call takes longer; whatever is still
        // pending is settled in EndsSignedInAsDevice.
        LocalBackendRun.Until(static () => seen.Count > 0);
        Assert.Equal([outcome], seen);
        Assert.Equal("fb-1", FacebookOf(other));
        seen.Clear();
        EndsSignedInAsDevice();
        // The device had no Facebook link at the start, so a Facebook entry here would mean that
        // the failed flow had moved or added one.
        Assert.Equal(["info CustomID"], seen);
    }

    [Fact]
    public void While_a_flow_acts_for_the_other_account_every_other_request_acts_for_the_device() => Isolated.Run(static () =>
    {
        Start();
        // Holds the flow at the moment when it is signed in as the other account and reading its
        // data.
        LocalBackendRun.Server.Inject("GetUserData", BackendFault.Stall);
        Link("fb-token");
        Farlane.Tests.Support.Headless.Steps(10);
        // Sent while the flow is held. An answer with CustomID alone must come from the device's
        // account, since the other one would list Facebook.
        PlayFabAuthentication.GetAccountInfo(static u => seen.Add("info " + string.Join(",", u.accountInfoList.Select(static a => a.Type))), static (e, m) => seen.Add($"info failed {e}"));
        Farlane.Tests.Support.Headless.Steps(10);
        LocalBackend.ReleaseStalled();
        LocalBackendRun.Settle();
        Assert.Equal(["info CustomID", "AccountAlreadyLinked '' True gold=500"], seen);
    });

    [Fact]
    public void Overriding_moves_the_identity_to_the_device_and_copies_the_chosen_values() => Isolated.Run(static () =>
    {
        Start();
        // Gives the device a link of its own first, so the override also has to replace one.
        Link("own-token");
        LocalBackendRun.Settle();
        seen.Clear();
        Override("fb-token");
        LocalBackendRun.Settle();
        Assert.Equal(["overridden"], seen);
        Assert.Equal("fb-1", FacebookOf(Device));                                      // the device's own link was replaced
        Assert.Null(FacebookOf(other));
        Assert.Equal("500", LocalBackendRun.Server.PlayerData(Device)["gold"]);
        Assert.NotNull(PlayFabAuthentication.FacebookInfo);
        EndsSignedInAsDevice();
    });

    /// <summary>
    /// The last column says who holds the identity at the end. Up to the unlink it has not moved.
    /// If the link to the device then fails, even with a busy answer, it goes back to the other
    /// account. If only the copying of values fails, it stays with the device although an error is
    /// reported.
    /// </summary>
    static readonly (string Call, BackendFault Fault, string Outcome, bool StayedWithOther)[] overrideFaults =
    [
        (BackendCalls.FacebookLogin, BackendFault.Fail, "Other 'Login with facebook fail - , The backend could not be reached.'", true),
        (BackendCalls.Unlink, BackendFault.Fail, "Other 'Unlink with facebook fail'", true),
        (BackendCalls.Login, BackendFault.Fail, "overridden", false),
        ("SetSessionTicket", BackendFault.Fail, "overridden", false),
        (BackendCalls.Link, BackendFault.Fail, "Other 'Link facebook fail'", true),
        (BackendCalls.Link, BackendFault.Busy, "Other 'Link facebook fail'", true),
        ("OverrideFacebook", BackendFault.Fail, "PlayFab 'Override facebook fail: The backend could not be reached.'", false),
    ];

    [Fact]
    public void An_override_met_by_a_backend_fault_leaves_the_identity_on_one_account_and_says_how() =>
        EachCase(overrideFaults.Length, static () => Overridden(overrideFaults[Case].Call, overrideFaults[Case].Fault, overrideFaults[Case].Outcome, overrideFaults[Case].StayedWithOther));

    static void Overridden(string call, BackendFault fault, string outcome, bool stayedWithOther)
    {
        Start();
        LocalBackendRun.Server.Inject(call, fault);
        Override("fb-token");
        LocalBackendRun.Until(static () => seen.Count > 0);
        Assert.Equal([outcome], seen);
        // Checked together with the next line: one account holds the identity and the other holds
        // none, so it is neither lost nor duplicated.
        Assert.Equal(stayedWithOther ? "fb-1" : null, FacebookOf(other));
        Assert.Equal(stayedWithOther ? null : "fb-1", FacebookOf(Device));
        EndsSignedInAsDevice();
    }

    [Fact]
    public void The_second_titles_flows_report_its_data_and_move_it_with_the_identity() => Isolated.Run(static () =>
    {
        Start();
        // Text fields are printed in brackets so that an empty one still shows in the comparison.
        static void LinkQ(string token) => PlayFabAuthentication.LinkFacebookAccountForQuillon(token, static () => seen.Add("linked"),
            static (e, m, r) => seen.Add($"{e} '{m}'" + (r is null ? "" : $" {r.playfabID == other} [{r.facebookID}] {r.soft} {r.hard} {r.lv} [{r.avatarId}] [{r.bestTrophie}]")));
        LinkQ("fb-token");
        LocalBackendRun.Settle();
        LinkQ("own-token");
        LocalBackendRun.Settle();
        LinkQ("own-token");                                                             // held already: no replacing here
        LocalBackendRun.Settle();
        // The conflict report carries the currencies 70 and 8 and level 12, while the Facebook id,
        // avatar and trophy are empty. The last attempt fails because this flow does not replace
        // an existing link.
        Assert.Equal(["AccountAlreadyLinked '' True [] 70 8 12 [] []", "linked", $"PlayFab 'The account already has a Facebook link.'"], seen);
        Assert.Null(PlayFabAuthentication.FacebookInfo);                                // the second title keeps no link state

        // The device's own link stays, so the override cannot link, and the identity goes back.
        seen.Clear();
        PlayFabAuthentication.OverrideFacebookAccountInQuillon("fb-token", static () => seen.Add("overridden"), static (e, m) => seen.Add($"{e} '{m}'"));
        LocalBackendRun.Settle();
        Assert.Equal(["Other 'Link facebook fail'"], seen);
        Assert.Equal("fb-1", FacebookOf(other));
        Assert.Equal("fb-own", FacebookOf(Device));

        // With the device's own link gone, the same override that failed above can succeed.
        PlayFabAuthentication.UnlinkAccounts([AccountType.Facebook], null, null);
        LocalBackendRun.Settle();
        seen.Clear();
        PlayFabAuthentication.OverrideFacebookAccountInQuillon("fb-token", static () => seen.Add("overridden"), static (e, m) => seen.Add($"{e} '{m}'"));
        LocalBackendRun.Settle();
        Assert.Equal(["overridden"], seen);
        Assert.Equal("fb-1", FacebookOf(Device));
        Assert.Equal("70", LocalBackendRun.Server.SecondTitleData(Device)["soft"]);
        EndsSignedInAsDevice();
    });

    [Fact]
    public void Friends_come_with_their_own_data_however_late_it_arrives_and_the_asking_ends() => Isolated.Run(static () =>
    {
        Start();
        var server = LocalBackendRun.Server;
        server.AddOutsideIdentity(AccountType.Facebook, "own-token", "fb-own", "Me");
        // The friends are registered for "fb-own", so the device must hold that identity before it
        // asks for them.
        PlayFabAuthentication.LinkAccounts([new FacebookLinkData("own-token")], null, null);
        LocalBackendRun.Settle();
        var friends = new[] { "fb-1", "fb-a", "fb-b", "fb-c", "fb-d" };
        server.AddFacebookFriends("fb-own", friends);
        // Starts at 1 because Start has already made the account for "fb-1".
        for (var i = 1; i < friends.Length; i++)
        {
            var id = server.AddFixtureAccount(AccountType.Facebook, friends[i]);
            // "fb-c" at index 3 gets no data, to test a friend with nothing stored. The others get
            // values from their index, such as 200, 20 and level 2 for "fb-b", so mixed-up data
            // would show.
            if (i != 3) server.SetSecondTitleData(id, (i * 100).ToString(System.Globalization.CultureInfo.InvariantCulture), (i * 10).ToString(System.Globalization.CultureInfo.InvariantCulture), i);
        }
        // A missing hard currency prints as a dash and a missing soft one as nothing, which
        // explains the two spaces after "fb-c" in the expected text.
        static void Ask() => PlayFabAuthentication.GetFacebookFriends(static list => seen.Add(string.Join(" | ", list.Select(static f => $"{f.facebookID} {f.soft} {f.hard ?? "-"} {f.lv} [{f.avatarId}]"))),
            static (e, m) => seen.Add($"{e} '{m}'"));
        Ask();
        LocalBackendRun.Settle();
        // Two a page: the three whose data came later are there too, each with its own currencies; one has none.
        Assert.Equal(["fb-1 70 8 12 [avatar-3] | fb-a 100 10 1 [] | fb-b 200 20 2 [] | fb-c  - 0 [] | fb-d 400 40 4 []"], seen);

        seen.Clear();
        server.Inject("GetFacebookFriendsUserData", BackendFault.Busy);
        // Queued behind the busy answer, so the asking meets both a fault that is worth a retry
        // and real failures.
        server.Inject("GetFacebookFriendsUserData", BackendFault.Fail, times: 2);
        Ask();
        LocalBackendRun.Until(static () => seen.Count > 0);
        // The asking must end in an error, not in a partial list or an endless wait for the
        // missing data.
        Assert.Equal(["PlayFab 'GetFacebookFriendsUserDataFail fail: The backend could not be reached.'"], seen);
    });
}
