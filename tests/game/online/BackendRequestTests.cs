/*
 * Sends the plugin's single requests to a logged-in in-process backend and checks their answers,
 * then the clock sync after a pause. Callbacks append a line to seen, with Failed building the
 * error ones, so one list comparison proves both the content and the order of the answers.
 * LocalBackendRun.Settle lets pending answers arrive before the comparison.
 */
using Farlane.Engine;
using Farlane.Engine.Input;
using Farlane.Online;
using Farlane.Tests.Support;
using Xunit;
using Zelvo.PlayFabPhotonPlugin;

namespace Farlane.Tests.Game.Online;

public class BackendRequestTests
{
    static readonly List<string> seen = [];

    /// <summary>
    /// Labels the error with its request and leaves the quotes out when the message is empty.
    /// </summary>
    static Error Failed(string what) => (e, m) => seen.Add($"{what} {e}{(m.Length > 0 ? " '" + m + "'" : "")}");

    [Fact]
    public void The_single_requests_answer_once_each_and_currencies_never_go_below_zero() => Isolated.Run(static () =>
    {
        LocalBackendRun.StartLoggedIn();
        PlayFabAuthentication.GetAccountInfo(static user => seen.Add($"info {user.displayName == PlayFabConnection.GetPlayerName()} "
            + string.Join(",", user.accountInfoList.Select(static a => a.Type + " " + (a is CustomIdInfo c && c.customID == PlayFabAuthentication.CustomId)))), Failed("info"));
        PlayFabAuthentication.AddUserVirtualCurrencyRequest("HD", 30, static r => seen.Add($"add {r.Balance}"), Failed("add"));
        // The balance is 30, so taking 31 is refused and changes nothing; the next request can
        // still take 30 and reach 0.
        PlayFabAuthentication.SubtractUserVirtualCurrency("HD", 31, static r => seen.Add($"take {r.Balance}"), Failed("take"));
        PlayFabAuthentication.SubtractUserVirtualCurrency("HD", 30, static r => seen.Add($"take {r.Balance}"), Failed("take"));
        PlayFabAuthentication.AddUserVirtualCurrencyRequest("XX", 1, static r => seen.Add($"add {r.Balance}"), Failed("add"));
        PlayFabAuthentication.GetUserInventory(static r => seen.Add($"inventory {r.Items.Count} HD {r.Currencies["HD"]}"), Failed("inventory"));
        PlayFabAuthentication.RegionEnable(static on => seen.Add($"regions {on}"), Failed("regions"));
        PlayFabAuthentication.CheckSessionTicket(static () => seen.Add("ticket"), Failed("ticket"));
        LocalBackendRun.Settle();
        // The account information comes last: the ticket is checked on the way.
        Assert.Equal([
            "add 30", "take PlayFab 'Insufficient funds.'", "take 0", "add PlayFab 'There is no currency \"XX\".'",
            "inventory 0 HD 0", "regions False", "ticket", "info True CustomID True"], seen);

        seen.Clear();
        Network.Probe = static () => NetworkReachability.NotReachable;
        PlayFabAuthentication.GetTime(static _ => seen.Add("time"), Failed("time"));
        PlayFabAuthentication.RegionEnable(static on => seen.Add($"regions {on}"), Failed("regions"));
        // Checked before any step runs: GetTime fails inside the call itself, while RegionEnable
        // answers later, and through its success callback with False.
        Assert.Equal(["time InternetNotReachable"], seen);
        LocalBackendRun.Settle();
        Assert.Equal(["time InternetNotReachable", "regions False"], seen);
    });

    [Fact]
    public void A_return_from_pause_syncs_the_clock_once_the_backend_is_set_up() => Isolated.Run(static () =>
    {
        Farlane.Online.AppStateEventDispatcher.Create();
        LocalBackendRun.StartLoggedIn();
        Assert.NotNull(PlayFabConnection.Instance.serverTime);
        // Login has already set the time, so it is cleared to prove that the return from pause
        // fetches it again.
        PlayFabConnection.Instance.serverTime = null;
        App.Report(InputEventKind.Minimised);
        App.Report(InputEventKind.Restored);
        LocalBackendRun.Until(static () => PlayFabConnection.Instance.serverTime is not null);
        // The clock may move on between the answer and this check, hence the tolerance.
        Assert.Equal(Host.Clock.UtcNow(), PlayFabConnection.Instance.ServerTime, TimeSpan.FromSeconds(0.1));
    });
}
