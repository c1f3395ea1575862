/*
 * Tests linking and unlinking identities in batches, and how a batch reports its parts. Link and
 * Unlink start a batch and write its outcome to seen as one line: both lists through Show if
 * something succeeded, or the overall error if nothing did. Outsiders registers the Facebook and
 * Steam identities that can be linked and captures the plugin's log. Tests call
 * LocalBackendRun.Settle before reading seen, and clear it between stages so that each comparison
 * covers its own batches.
 */
using Farlane.Engine;
using Farlane.Online;
using Farlane.Tests.Support;
using Xunit;
using Zelvo.PlayFabPhotonPlugin;

namespace Farlane.Tests.Game.Online;

public class AccountLinkingTests
{
    static readonly List<string> seen = [];
    static readonly List<string> logged = [];

    /// <summary>
    /// Failures are printed from the detailed list alone. Code is the backend's own error code and
    /// reads 0 where the entry failed without one.
    /// </summary>
    static string Show(List<AccountType> success, List<AccountType> fail, List<LinkFailure> why) =>
        $"ok [{string.Join(",", success)}] failed [{string.Join(",", why.Select(static w => $"{w.Type} {w.Error} {w.Code}"))}]";

    /// <summary>
    /// The plain list of failed kinds must match the detailed one in content and order; this is
    /// asserted here because Show leaves it out.
    /// </summary>
    static void Link(params LinkData[] links) =>
        PlayFabAuthentication.LinkAccounts([.. links], static (s, f, w) => { Assert.Equal(f, w.Select(static x => x.Type)); seen.Add(Show(s, f, w)); }, static (e, m) => seen.Add($"{e} '{m}'"));

    static void Unlink(params AccountType[] kinds) =>
        PlayFabAuthentication.UnlinkAccounts([.. kinds], static (s, f, w) => seen.Add(Show(s, f, w)), static (e, m) => seen.Add($"{e} '{m}'"));

    static void Outsiders()
    {
        LocalBackendRun.Server.AddOutsideIdentity(AccountType.Facebook, "fb-token", "fb-1", "Ada");
        LocalBackendRun.Server.AddOutsideIdentity(AccountType.Steam, "steam-ticket", "st-1");
        PlayFabPluginSettings.LogEnable = true;
        PlayFabPluginSettings.LogAction = static line => logged.Add(line);
    }

    [Fact]
    public void A_batch_reports_every_entry_in_one_list_or_the_other_with_the_backends_code() => Isolated.Run(static () =>
    {
        LocalBackendRun.StartLoggedIn();
        Outsiders();
        // An empty batch, an unsupported kind and a forged ticket each end with no success, so all
        // three take the error callback.
        Link();
        Link(new TwitchLinkData("tw"));
        Link(new SteamLinkData("forged"));
        // A mixed batch takes the success callback and keeps going past failures. The first user
        // name is accepted, so the second is refused as already linked, and the server still holds
        // the first.
        Link(new FacebookLinkData("fb-token"), new SteamLinkData("forged"), new TwitchLinkData("tw"), new PlayFabLinkData("hunter9", "", "s3cret-pass"),
            new PlayFabLinkData("hunter10", "", "another-pass"));
        LocalBackendRun.Settle();
        Assert.Equal([
            "Other 'None account link succeeded'", "Other 'None account link succeeded'", "Other 'None account link succeeded'",
            $"ok [Facebook,PlayFab] failed [Steam PlayFab {BackendErrorCode.InvalidIdentityToken},Twitch InvalidParams 0,PlayFab PlayFab {BackendErrorCode.AccountAlreadyLinked}]"], seen);
        Assert.NotNull(PlayFabAuthentication.FacebookInfo);
        Assert.Equal("hunter9", LocalBackendRun.Server.Facts(PlayFabAuthentication.PlayFabId).UserName);

        // The backend lost, busy, or the device offline half-way: each entry still ends in a list, and the batch goes on.
        seen.Clear();
        // The two faults are used up in turn by the two Steam entries, giving Unreachable and then
        // RequestRateExceeded; the Android entry meets none and succeeds.
        LocalBackendRun.Server.Inject(BackendCalls.Link, BackendFault.Fail);
        LocalBackendRun.Server.Inject(BackendCalls.Link, BackendFault.Busy);
        Link(new SteamLinkData("steam-ticket"), new SteamLinkData("steam-ticket"), new AndroidDeviceLinkData("droid"));
        LocalBackendRun.Settle();
        Assert.Equal([$"ok [AndroidDeviceID] failed [Steam PlayFab {BackendErrorCode.Unreachable},Steam PlayFab {BackendErrorCode.RequestRateExceeded}]"], seen);

        seen.Clear();
        // Holds back the answer to the first entry, so nothing is reported during the ten steps.
        // The network is then cut before the release: Steam still counts as linked, but the two
        // entries after it find no connection and fail without a backend code.
        LocalBackendRun.Server.Inject(BackendCalls.Link, BackendFault.Stall);
        Link(new SteamLinkData("steam-ticket"), new GameCenterLinkData("gc"), new IOSDeviceLinkData("ios"));
        Headless.Steps(10);
        Assert.Empty(seen);
        Network.Probe = static () => NetworkReachability.NotReachable;
        LocalBackend.ReleaseStalled();
        LocalBackendRun.Settle();
        Assert.Equal(["ok [Steam] failed [GameCenter InternetNotReachable 0,IOSDeviceID InternetNotReachable 0]"], seen);

        // Guards the loop below, which would pass on an empty log.
        Assert.NotEmpty(logged);
        foreach (var secret in new[] { "fb-token", "steam-ticket", "s3cret-pass", "another-pass" }) Assert.DoesNotContain(logged, line => line.Contains(secret));
    });

    [Fact]
    public void Unlinking_removes_each_kind_held_and_reports_the_rest() => Isolated.Run(static () =>
    {
        LocalBackendRun.StartLoggedIn();
        Outsiders();
        Link(new FacebookLinkData("fb-token"));
        LocalBackendRun.Settle();
        seen.Clear();
        // Nothing was linked as PlayFab, so this batch fails whole. In the next one Facebook is
        // held, Steam is refused by the backend as not linked, and CustomID is turned down with
        // code 0.
        Unlink(AccountType.PlayFab);
        Unlink(AccountType.Facebook, AccountType.Steam, AccountType.CustomID);
        LocalBackendRun.Settle();
        Assert.Equal(["Other 'None account unlink succeeded'",
            $"ok [Facebook] failed [Steam PlayFab {BackendErrorCode.AccountNotLinked},CustomID InvalidParams 0]"], seen);
        // Both sides must forget the link: the client's own account information and the server's
        // record.
        Assert.Null(PlayFabAuthentication.FacebookInfo);
        Assert.Null(LocalBackendRun.Server.Facts(PlayFabAuthentication.PlayFabId).Facebook);
    });
}
