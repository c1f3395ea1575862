/*
 * Checks the list of identities that a logged-in player's account reports, against the local
 * backend. Link sends a request and returns at once, so a test sends several, calls
 * LocalBackendRun.Settle, and then compares the answers gathered in seen. Listed asks for the
 * account information, waits for it and flattens it through Describe into one string, so a single
 * comparison covers kinds, order and details. Outside identities have to be registered on the
 * server before their tokens can be linked.
 */
using Farlane.Engine.Storage;
using Farlane.Online;
using Farlane.Tests.Support;
using Xunit;
using Zelvo.PlayFabPhotonPlugin;

namespace Farlane.Tests.Game.Online;

public class AccountInfoTests
{
    /// <summary>
    /// Answers in the order they arrive; the callbacks add refusals here too instead of failing, so
    /// one comparison checks results and order together.
    /// </summary>
    static readonly List<string> seen = [];

    static void Link(AccountType kind, string credential, string claimedId = "") =>
        BackendClient.LinkIdentity(kind, credential, claimedId, static _ => seen.Add("linked"), static (e, _) => seen.Add($"refused {e.Code}"), null);

    /// <summary>
    /// Steps the backend until the answer is in, so it can be used like a plain call; an error
    /// answer fails the test.
    /// </summary>
    static string Listed()
    {
        string? listed = null;
        PlayFabAuthentication.GetAccountInfo(user => listed = string.Join(", ", user.accountInfoList.Select(Describe)), static (e, m) => Assert.Fail($"{e} {m}"));
        LocalBackendRun.Until(() => listed is not null);
        return listed!;
    }

    /// <summary>
    /// The custom id is printed without its value, so the expected strings don't depend on it. A
    /// kind with no arm of its own falls to its type name and shows up as a mismatch.
    /// </summary>
    static string Describe(AccountInfo info) => info switch
    {
        AndroidDeviceInfo a => $"Android {a.deviceID}",
        CustomIdInfo => "Custom",
        FacebookInfo f => $"Facebook {f.facebookID} {f.facebookFullName}",
        GameCenterInfo g => $"GameCenter {g.gameCenterID}",
        GoogleInfo g => $"Google {g.googleID} {g.mail}",
        IosDeviceInfo i => $"iOS {i.iosDeviceInfoID}",
        KongregateInfo k => $"Kongregate {k.iosDeviceInfoID} {k.name}",
        PlayfabInfo p => $"User {p.username}",
        EmailInfo e => $"Mail {e.email}",
        SteamInfo s => $"Steam {s.steamId}",
        _ => info.Type.ToString(),
    };

    [Fact]
    public void Account_information_lists_every_linked_kind_in_its_order_and_keeps_no_password_or_token() => Isolated.Run(static () =>
    {
        LocalBackendRun.StartLoggedIn();
        var server = LocalBackendRun.Server;
        Assert.Equal("Custom", Listed());

        // A device, a user name and Steam: in the fixed order, with the custom id between.
        server.AddOutsideIdentity(AccountType.Steam, "steam-ticket", "7656");
        // Steam is linked first yet listed last, which shows that the list does not follow the
        // order of linking. The ticket resolves to the id registered with it, 7656.
        Link(AccountType.Steam, "steam-ticket");
        Link(AccountType.AndroidDeviceID, "droid-1");
        BackendClient.AddUsernamePassword("hunter7", "", "tr0ub4dor&3", static (name, _) => seen.Add("named " + name), static (e, _) => seen.Add($"refused {e.Code}"), null);
        LocalBackendRun.Settle();
        Assert.Equal("Android droid-1, Custom, User hunter7, Steam 7656", Listed());

        server.AddOutsideIdentity(AccountType.Facebook, "fb-token", "fb-42", "Ada Hunter");
        server.AddOutsideIdentity(AccountType.GoogleAccount, "google-code", "g-9", "ada@example.org");
        server.AddOutsideIdentity(AccountType.Kongregate, "kong-ticket", "k-5", "ada_k");
        Link(AccountType.Facebook, "fb-token");
        Link(AccountType.GameCenter, "G:1");
        Link(AccountType.GoogleAccount, "google-code");
        Link(AccountType.IOSDeviceID, "ios-1");
        Link(AccountType.Kongregate, "kong-ticket", "k-5");
        // A second link of a kind, a token nobody issued and a Kongregate ticket for another id are refused.
        Link(AccountType.AndroidDeviceID, "droid-2");
        Link(AccountType.Steam, "forged");
        Link(AccountType.Kongregate, "kong-ticket", "k-6");
        LocalBackendRun.Settle();
        // Eleven answers in the order sent: two links, the user name, five more links, then the
        // three refusals. The second Android device meets a kind already held, while the other two
        // fail on their token.
        Assert.Equal(["linked", "linked", "named hunter7", "linked", "linked", "linked", "linked", "linked",
            $"refused {BackendErrorCode.AccountAlreadyLinked}", $"refused {BackendErrorCode.InvalidIdentityToken}", $"refused {BackendErrorCode.InvalidIdentityToken}"], seen);
        // The refusals changed nothing: droid-1, 7656 and k-5 are still the ids listed.
        Assert.Equal("Android droid-1, Custom, Facebook fb-42 Ada Hunter, GameCenter G:1, Google g-9 ada@example.org, iOS ios-1, Kongregate k-5 ada_k, User hunter7, Steam 7656", Listed());

        // Reads the saved state itself. Finding the user name first proves that the text holds
        // this account, so the absence of the secrets below means something.
        var kept = ValueStore.Open(LocalBackend.FileName).GetString("state");
        Assert.Contains("hunter7", kept);
        foreach (var secret in new[] { "tr0ub4dor&3", "fb-token", "google-code", "kong-ticket", "steam-ticket" }) Assert.DoesNotContain(secret, kept);
    });

    [Fact]
    public void A_user_name_with_an_address_lists_the_address_after_it() => Isolated.Run(static () =>
    {
        LocalBackendRun.StartLoggedIn();
        BackendClient.AddUsernamePassword("hunter8", "ada@example.org", "s3cret-pass", static (_, _) => { }, static (e, _) => Assert.Fail(e.Message), null);
        LocalBackendRun.Settle();
        // One request yields two entries, the user name and the mail address, beside the custom id
        // from the login.
        Assert.Equal("Custom, User hunter8, Mail ada@example.org", Listed());
    });
}
