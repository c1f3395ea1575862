/*
 * Links or unlinks a list of identities at the backend one at a time and gives one answer for the
 * whole list. A Batch travels as the custom data of each request, so the static callbacks take
 * their state from it and capture nothing. LinkAccount and UnlinkAccount handle the entry at the
 * batch's index; NextLink and NextUnlink file its outcome, advance the index and call them again,
 * until the index reaches the count and End answers. A failed entry does not stop the ones after
 * it. Successes also update the session's userName or facebookInfo.
 */
using Farlane.Online;

namespace Zelvo.PlayFabPhotonPlugin;

public static partial class PlayFabAuthentication
{
    const string NoPriority = "Login priority not set";
    const string NoLink = "None account link succeeded";
    const string NoUnlink = "None account unlink succeeded";
    const string NoSuchLink = "The backend has no link of this kind.";

    /// <summary>One link or unlink batch for its whole life: its entries, the one in work, and what became of each.</summary>
    sealed class Batch<T>(IReadOnlyList<T> entries, AccountTypeListResult? onSuccess, Error? onFail, string noneMessage)
    {
        public readonly IReadOnlyList<T> entries = entries;
        /// <summary>
        /// Position of the entry in work. Between entries it equals the successes plus the failures
        /// filed so far, and request callbacks read it to learn which entry they answer.
        /// </summary>
        public int index;
        public readonly List<AccountType> successAccounts = [];
        public readonly List<AccountType> failAccounts = [];
        public readonly List<LinkFailure> failures = [];
        public readonly AccountTypeListResult? OnSuccess = onSuccess;
        public readonly Error? OnFail = onFail;
        public readonly string noneMessage = noneMessage;

        public void Succeeded(AccountType type) => successAccounts.Add(type);

        public void Failed(AccountType type, ErrorType error, int code, string message)
        {
            // Both lists grow together, so failAccounts[i] and failures[i] describe the same
            // entry; a kind the caller lists twice can appear twice.
            failAccounts.Add(type);
            failures.Add(new LinkFailure(type, error, code, message));
        }

        /// <summary>Exactly one callback: none linked is a failure, else the two lists.</summary>
        public void End()
        {
            // One success is enough for OnSuccess, so callers must read the failure lists there.
            // With no success, an empty batch included, the caller gets the fixed message and not
            // the collected failures.
            if (successAccounts.Count == 0) OnFail?.Invoke(ErrorType.Other, noneMessage);
            else OnSuccess?.Invoke(successAccounts, failAccounts, failures);
        }
    }

    /// <summary>
    /// Links the identities one after another and answers once. Every entry ends in one list or the other: one the
    /// backend refused, one skipped because the session was lost on the way, and a kind with no link alike.
    /// </summary>
    public static void LinkAccounts(List<LinkData>? links, AccountTypeListResult? OnSuccess, Error? OnFail)
    {
        if (!Allowed("LinkAccounts", OnFail)) return;
        if (links is null)
        {
            OnFail?.Invoke(ErrorType.Other, NoPriority);
            return;
        }
        // The spread copies the list, so a caller that changes its own list while requests are
        // pending cannot shift the index or the count.
        LinkAccount(new Batch<LinkData>([.. links], OnSuccess, OnFail, NoLink));
    }

    public static void UnlinkAccounts(List<AccountType>? unlinks, AccountTypeListResult? OnSuccess, Error? OnFail)
    {
        if (!Allowed("UnlinkAccounts", OnFail)) return;
        if (unlinks is null)
        {
            // Null is refused before a batch exists, whereas an empty list runs through to End and
            // fails with NoUnlink.
            OnFail?.Invoke(ErrorType.Other, NoPriority);
            return;
        }
        UnlinkAccount(new Batch<AccountType>([.. unlinks], OnSuccess, OnFail, NoUnlink));
    }

    static void LinkAccount(Batch<LinkData> batch)
    {
        if (batch.index >= batch.entries.Count)
        {
            batch.End();
            return;
        }
        var entry = batch.entries[batch.index];
        if (entry is null or TwitchLinkData || entry.Type is AccountType.CustomID or AccountType.EmailAddress)
        {
            // A null entry has no Type to report, so it is filed under Twitch, a kind refused here
            // anyway.
            NextLink(batch, entry?.Type ?? AccountType.Twitch, ErrorType.InvalidParams, 0, NoSuchLink);
            return;
        }
        Log(MemberOf(entry));
        // Checked again for each entry because the session can be lost during an earlier request.
        // With three entries and access lost after the first succeeded, the other two are filed
        // with the access error and End still calls OnSuccess.
        var access = PlayFabHelper.CheckAccess();
        if (access != ErrorType.None)
        {
            NextLink(batch, entry.Type, access, 0, "");
            return;
        }
        // Shared by both requests below. The index still points at the failed entry, since
        // NextLink moves it only after filing.
        Action<BackendError, object?> failed = static (error, data) =>
        {
            var b = (Batch<LinkData>)data!;
            PlayFabHelper.LogFail("LinkAccountFail", ErrorType.PlayFab, error.Message, ScriptType.PlayFabAuthentication);
            NextLink(b, b.entries[b.index].Type, ErrorType.PlayFab, error.Code, error.Message);
        };
        switch (entry)
        {
            case PlayFabLinkData user:
                BackendClient.AddUsernamePassword(user.userName, user.email, user.password, static (name, data) =>
                {
                    Log("AddUsernamePasswordSuccess");
                    // Keeps the session current without a new login; Name falls back on userName
                    // when there is no display name.
                    userName = name;
                    NextLink((Batch<LinkData>)data!, AccountType.PlayFab);
                }, failed, batch);
                break;
            default:
                // Claimed is filled only for Kongregate; an entry class without a row in
                // CredentialOf is sent with two empty strings.
                var (credential, claimed) = CredentialOf(entry);
                BackendClient.LinkIdentity(entry.Type, credential, claimed, static data =>
                {
                    var b = (Batch<LinkData>)data!;
                    var type = b.entries[b.index].Type;
                    Log(MemberOf(b.entries[b.index]) + "Success");
                    // A non-null record marks Facebook as linked even with empty fields; unlinking
                    // sets it back to null.
                    if (type == AccountType.Facebook) facebookInfo = new FacebookInfo("", "");
                    NextLink(b, type);
                }, failed, batch);
                break;
        }
    }

    /// <summary>Records how the entry in work ended and goes on with the next.</summary>
    static void NextLink(Batch<LinkData> batch, AccountType type, ErrorType? error = null, int code = 0, string message = "")
    {
        // Null means success. Any value counts as a failure, even ErrorType.None, so the argument
        // is left out on success.
        if (error is { } failure) batch.Failed(type, failure, code, message);
        else batch.Succeeded(type);
        batch.index++;
        LinkAccount(batch);
    }

    static void UnlinkAccount(Batch<AccountType> batch)
    {
        if (batch.index >= batch.entries.Count)
        {
            batch.End();
            return;
        }
        var type = batch.entries[batch.index];
        // These kinds are filed as InvalidParams without a request. The list holds plain enum
        // values, so IsDefined catches a number cast to AccountType that has no member. PlayFab
        // can be linked but not unlinked.
        if (type is AccountType.CustomID or AccountType.EmailAddress or AccountType.PlayFab or AccountType.Twitch || !Enum.IsDefined(type))
        {
            NextUnlink(batch, type, ErrorType.InvalidParams, 0, NoSuchLink);
            return;
        }
        Log("Unlink" + MemberSuffix(type));
        var access = PlayFabHelper.CheckAccess();
        if (access != ErrorType.None)
        {
            NextUnlink(batch, type, access, 0, "");
            return;
        }
        BackendClient.UnlinkIdentity(type, static data =>
        {
            var b = (Batch<AccountType>)data!;
            var kind = b.entries[b.index];
            Log("Unlink" + MemberSuffix(kind) + "Success");
            if (kind == AccountType.Facebook) facebookInfo = null;
            NextUnlink(b, kind);
        }, static (error, data) =>
        {
            var b = (Batch<AccountType>)data!;
            PlayFabHelper.LogFail("UnlinkAccountFail", ErrorType.PlayFab, error.Message, ScriptType.PlayFabAuthentication);
            NextUnlink(b, b.entries[b.index], ErrorType.PlayFab, error.Code, error.Message);
        }, batch);
    }

    static void NextUnlink(Batch<AccountType> batch, AccountType type, ErrorType? error = null, int code = 0, string message = "")
    {
        if (error is { } failure) batch.Failed(type, failure, code, message);
        else batch.Succeeded(type);
        batch.index++;
        UnlinkAccount(batch);
    }

    /// <summary>What the backend is shown for an entry: a device or Game Center id, or the other service's token, and the Kongregate id beside its ticket.</summary>
    static (string Credential, string Claimed) CredentialOf(LinkData entry) => entry switch
    {
        AndroidDeviceLinkData a => (a.deviceId, ""),
        FacebookLinkData f => (f.accessToken, ""),
        GameCenterLinkData g => (g.gameCenterId, ""),
        GoogleAccountLinkData g => (g.accessToken, ""),
        IOSDeviceLinkData i => (i.deviceId, ""),
        KongregateLinkData k => (k.authTicket, k.kongregateID),
        SteamLinkData s => (s.steamTicket, ""),
        _ => ("", ""),
    };

    static string MemberOf(LinkData entry) => entry.Type == AccountType.PlayFab ? "LinkPlayFab" : "Link" + MemberSuffix(entry.Type);

    /// <summary>
    /// These names serve log lines only: a Facebook link logs LinkFacebookAccount, then
    /// LinkFacebookAccountSuccess.
    /// </summary>
    static string MemberSuffix(AccountType type) => type switch
    {
        AccountType.AndroidDeviceID => "AndroidDeviceID",
        AccountType.Facebook => "FacebookAccount",
        AccountType.GameCenter => "GameCenterAccount",
        AccountType.GoogleAccount => "GoogleAccount",
        AccountType.IOSDeviceID => "IOSDeviceID",
        AccountType.Kongregate => "Kongregate",
        AccountType.Steam => "SteamAccount",
        _ => type.ToString(),
    };
}
