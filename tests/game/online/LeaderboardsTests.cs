/*
 * Checks which leaderboard statistics wait for upload and on which sessions the sign-in popup is
 * due. Each test runs inside Isolated.Run and boots a headless engine first, because the code
 * under test keeps its state in static classes and in the preferences store. DirtySlots turns the
 * board list into the indexes whose isDirty flag is set, so a test compares the whole set of
 * waiting slots. NewLogin adds a fresh Login component, which plays the part of one session start
 * and moves the stored session count on.
 */
using Farlane.Engine;
using Farlane.Engine.Scene;
using Farlane.Engine.Storage;
using Farlane.Online;
using Farlane.Profile;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Online;

public class LeaderboardsTests
{
    [Fact]
    public void Only_a_changed_statistic_waits_for_upload_and_sending_clears_exactly_those() => Isolated.Run(static () =>
    {
        Headless.Boot();
        Leaderboards.UpdateHeadshots(0);
        Assert.DoesNotContain(Leaderboards.leaderboards, static b => b.isDirty);     // 0 is what every slot starts at
        Leaderboards.UpdateHeadshots(3);
        Leaderboards.UpdateNoscopeBonus(1);
        Leaderboards.UpdateAccuracyBonus(2);
        // The three updates above land in slots 0, 10 and 11. DirtySlots walks the list by index,
        // so the order of the updates does not matter, and a stray dirty slot fails the test as
        // surely as a missing one.
        Assert.Equal([0, 10, 11], DirtySlots());
        Leaderboards.SendLeaderboards();
        Assert.Equal([0, 10, 11], DirtySlots());                                     // nobody signed in: they wait
        GooglePlayManager.SignInCallback(true);
        Leaderboards.SendLeaderboards();
        Assert.Empty(DirtySlots());
        Leaderboards.UpdateHeadshots(3);
        Assert.Empty(DirtySlots());                                                   // the same value again is no change
    });

    [Fact]
    public void The_profile_reports_its_kill_and_zone_counts_to_their_slots() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        PlayerPrefsController.LoadPrefsLocal(setLoaded: false);
        PlayerData.brainShotsCount = 4;
        PlayerData.totalZombieKilled = 7;
        PlayerData.totalDinoKilled = 9;                                               // not a leaderboard
        Assert.Equal(4, Leaderboards.leaderboards[3].Value);
        Assert.Equal(7, Leaderboards.leaderboards[6].Value);
        // Comparing the whole set also proves that loading the profile left no other slot dirty.
        Assert.Equal([3, 6], DirtySlots());
    });

    [Fact]
    public void The_sign_in_popup_is_offered_on_sessions_1_2_and_even_ones_from_4_while_online_and_never_chosen() => Isolated.Run(static () =>
    {
        Headless.Boot();
        Network.Probe = static () => NetworkReachability.ReachableViaLocalAreaNetwork;
        var offered = new List<int>();
        // Sessions 3, 5, 7 and 9 offer nothing yet still count, which is why the stored number
        // ends at 9.
        for (var session = 1; session <= 9; session++)
            if (NewLogin().popupLogin) offered.Add(session);
        Assert.Equal([1, 2, 4, 6, 8], offered);
        Assert.Equal(9, Prefs.Store.GetInt(Login.SessionKey));

        // Offline, the popup is not due and the count still moves on; asked never, or signed in once, it is never due.
        Network.Probe = static () => NetworkReachability.NotReachable;
        Assert.False(NewLogin().popupLogin);
        Assert.Equal(10, Prefs.Store.GetInt(Login.SessionKey));
        Network.Probe = static () => NetworkReachability.ReachableViaLocalAreaNetwork;
        Prefs.Store.SetInt(Login.DontAskKey, 1);
        Assert.False(NewLogin().popupLogin);
        Prefs.Store.SetInt(Login.DontAskKey, 0);
        // Back at 0, the next login is session 1, when the popup is due, so only the stored
        // answers can hold it back.
        Prefs.Store.SetInt(Login.SessionKey, 0);
        var login = NewLogin();
        Assert.True(login.popupLogin);
        login.ClickLogin();
        Assert.False(login.popupLogin);
        Assert.Equal(1, Prefs.Store.GetInt(Login.ServicesLoginKey));
        // Session 1 once more: the popup now stays away because of the login key that ClickLogin
        // stored, not because of the count.
        Prefs.Store.SetInt(Login.SessionKey, 0);
        Assert.False(NewLogin().popupLogin);
        Assert.False(GooglePlayManager.IsSignedIn());                                // asking is not being signed in
    });

    static Login NewLogin() => new SceneObject("login").AddComponent<Login>();

    static int[] DirtySlots()
    {
        var slots = new List<int>();
        for (var i = 0; i < Leaderboards.leaderboards.Count; i++)
            if (Leaderboards.leaderboards[i].isDirty) slots.Add(i);
        return [.. slots];
    }
}
