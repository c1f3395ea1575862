using Farlane.Engine.Storage;
using Farlane.Online;
using Newtonsoft.Json.Linq;

namespace Zelvo.PlayFabPhotonPlugin;

public static partial class PlayFabAuthentication
{
    const string EmptyToken = "Facebook token is epmty";
    const string FacebookLoginFail = "Login with facebook fail";
    const string GetUserDataFail = "Get user data fail";
    const string UnlinkFail = "Unlink facebook fail";
    const string UnlinkOtherFail = "Unlink with facebook fail";
    const string LinkFail = "Link facebook fail";
    const string LostBoth = "; the Facebook identity could not be given back and is linked to neither account";
    const string OverrideFail = "Override facebook fail";

    /// <summary>
    /// One Facebook flow for its whole life. The other account is acted for only through its own ticket, which only
    /// this flow's requests carry: every other request of the game goes on acting for the device's account, which
    /// stays signed in throughout.
    /// </summary>
    sealed class FacebookFlow(string token, bool secondTitle)
    {
        public readonly string token = token;
        public readonly bool secondTitle = secondTitle;
        public string otherId = "";
        public string otherTicket = "";
        public bool retried;
    }

    /// <summary>
    /// Links the Facebook identity to the device's account. An old link is replaced once; an identity that belongs to
    /// another account is reported with that account's values of <paramref name="playerPrefsToShow"/>, so that the
    /// player can choose.
    /// </summary>
    public static void LinkFacebook(string? facebookToken, List<string>? playerPrefsToShow, EmptyResult? OnSuccess, LinkFacebookError? OnFail)
    {
        Log("LinkFacebook");
        if (!LinkStart(facebookToken, OnFail is null ? null : (e, m) => OnFail(e, m, null))) return;
        var flow = new FacebookFlow(facebookToken!, secondTitle: false);
        LinkFacebookStep(flow, () => { facebookInfo = new FacebookInfo("", ""); OnSuccess?.Invoke(); }, (error, message, code) =>
        {
            if (code == BackendErrorCode.AccountAlreadyLinked && !flow.retried)
            {
                flow.retried = true;
                BackendClient.UnlinkIdentity(AccountType.Facebook, _ =>
                {
                    Log("UnlinkFacebookAccountBeforeLinkSuccess");
                    LinkFacebookStep(flow, () => { facebookInfo = new FacebookInfo("", ""); OnSuccess?.Invoke(); },
                        (e, m, _) => OnFail?.Invoke(e, m, null));
                }, (_, _) => OnFail?.Invoke(ErrorType.Other, UnlinkFail, null), null);
                return;
            }
            if (code == BackendErrorCode.LinkedAccountAlreadyClaimed)
            {
                Conflict(flow, playerPrefsToShow ?? [], OnFail);
                return;
            }
            OnFail?.Invoke(error, message, null);
        });
    }

    /// <summary>Links the Facebook identity for the second title: no old link is replaced; a conflict reports the other account's second-title data.</summary>
    public static void LinkFacebookAccountForQuillon(string? facebookToken, EmptyResult? OnSuccess, LinkFacebookQuillonError? OnFail)
    {
        if (!LinkStart(facebookToken, OnFail is null ? null : (e, m) => OnFail(e, m, null))) return;
        var flow = new FacebookFlow(facebookToken!, secondTitle: true);
        LinkFacebookStep(flow, () => OnSuccess?.Invoke(), (error, message, code) =>
        {
            if (code == BackendErrorCode.LinkedAccountAlreadyClaimed) ConflictForQuillon(flow, OnFail);
            else OnFail?.Invoke(error, message, null);
        });
    }

    static bool LinkStart(string? token, Error? OnFail)
    {
        var access = PlayFabHelper.CheckAccess();
        if (access != ErrorType.None)
        {
            OnFail?.Invoke(access, "");
            return false;
        }
        if (string.IsNullOrEmpty(token))
        {
            OnFail?.Invoke(ErrorType.InvalidParams, EmptyToken);
            return false;
        }
        return true;
    }

    /// <summary>Links the flow's identity to the device's account (or, with a ticket, to the account it signs in as).</summary>
    static void LinkFacebookStep(FacebookFlow flow, Action linked, Action<ErrorType, string, int> failed, string? actingTicket = null) =>
        BackendClient.LinkIdentity(AccountType.Facebook, flow.token, "", _ => linked(), (error, _) =>
        {
            PlayFabHelper.LogFail("LinkFacebookFail", ErrorType.PlayFab, error.Message, ScriptType.PlayFabAuthentication);
            failed(ErrorType.PlayFab, error.Message, error.Code);
        }, null, actingTicket);

    /// <summary>Signs in as the account that holds the identity, for this flow's requests only.</summary>
    static void SignInAsOther(FacebookFlow flow, Action signedIn, Action<string> failed) =>
        BackendClient.LoginWithFacebook(flow.token, (result, _) =>
        {
            flow.otherId = result.Account.PlayerId;
            flow.otherTicket = result.SessionTicket;
            signedIn();
        }, (error, _) =>
        {
            PlayFabHelper.LogFail("LoginWithFacebookFail", ErrorType.PlayFab, error.Message, ScriptType.PlayFabAuthentication);
            failed(error.Message);
        }, null);

    static void Conflict(FacebookFlow flow, List<string> keys, LinkFacebookError? OnFail) =>
        SignInAsOther(flow, () => ExecuteCloudScript("GetUserData", new Dictionary<string, object?> { ["User"] = flow.otherId, ["Keys"] = keys }, (value, _) =>
        {
            var record = ReadJson<FacebookUserData>(value) ?? new FacebookUserData { playfabID = flow.otherId };
            record.data ??= [];
            LoginBack(() => OnFail?.Invoke(ErrorType.AccountAlreadyLinked, "", record));
        }, (error, message, _) =>
        {
            PlayFabHelper.LogFail("GetUserDataFail", error, message, ScriptType.PlayFabAuthentication);
            OnFail?.Invoke(error, GetUserDataFail, null);
        }, null, flow.otherTicket), _ => OnFail?.Invoke(ErrorType.Other, FacebookLoginFail, null));

    static void ConflictForQuillon(FacebookFlow flow, LinkFacebookQuillonError? OnFail) =>
        SignInAsOther(flow, () => ExecuteCloudScript("GetQuillonUserData", new Dictionary<string, object?> { ["User"] = flow.otherId }, (value, _) =>
        {
            var read = ReadJson<FacebookUserQuillonData>(value);
            var record = new FacebookUserQuillonData(flow.otherId, "", read?.soft, "", "", read?.hard, read?.lv ?? 0);
            LoginBack(() => OnFail?.Invoke(ErrorType.AccountAlreadyLinked, "", record));
        }, (error, message, _) =>
        {
            PlayFabHelper.LogFail("GetQuillonUserDataForFacebookFail", error, message, ScriptType.PlayFabAuthentication);
            OnFail?.Invoke(error, GetUserDataFail, null);
        }, null, flow.otherTicket), _ => OnFail?.Invoke(ErrorType.Other, FacebookLoginFail, null));

    /// <summary>
    /// Moves the Facebook identity from the account that holds it to the device's account, then has the backend copy
    /// <paramref name="prefsToCopy"/> across. Whatever fails on the way, the identity ends on one of the two accounts.
    /// </summary>
    public static void OverrideFacebook(string? facebookToken, List<string>? prefsToCopy, EmptyResult? OnSuccess, Error? OnFail)
    {
        if (!Allowed("OverrideFacebook", OnFail)) return;
        Override(new FacebookFlow(facebookToken ?? "", secondTitle: false), prefsToCopy ?? [], OnSuccess, OnFail);
    }

    /// <summary>The override for the second title: its data comes across, and the device's own Facebook link is not replaced.</summary>
    public static void OverrideFacebookAccountInQuillon(string? facebookToken, EmptyResult? OnSuccess, Error? OnFail)
    {
        var access = PlayFabHelper.CheckAccess();
        if (access != ErrorType.None)
        {
            OnFail?.Invoke(access, "");
            return;
        }
        Override(new FacebookFlow(facebookToken ?? "", secondTitle: true), null, OnSuccess, OnFail);
    }

    static void Override(FacebookFlow flow, List<string>? keys, EmptyResult? OnSuccess, Error? OnFail) =>
        SignInAsOther(flow, () =>
        {
            if (flow.otherId == playFabId)
            {
                // The identity is the device account's already: there is nothing to move.
                if (!flow.secondTitle) facebookInfo ??= new FacebookInfo("", "");
                OnSuccess?.Invoke();
                return;
            }
            BackendClient.UnlinkIdentity(AccountType.Facebook, _ => LoginBack(() => FinalLink(flow, keys, OnSuccess, OnFail)), (error, _) =>
            {
                PlayFabHelper.LogFail("UnlinkFacebookFail", ErrorType.PlayFab, error.Message, ScriptType.PlayFabAuthentication);
                OnFail?.Invoke(ErrorType.Other, UnlinkOtherFail);
            }, null, flow.otherTicket);
        }, message => OnFail?.Invoke(ErrorType.Other, FacebookLoginFail + " - " + (message.Length > 0 ? ", " + message : "")));

    /// <summary>
    /// Links the identity, now free, to the device's account, replacing the account's own link when it has one
    /// (the second title never replaces it). A link that fails gives the identity back to the other account.
    /// </summary>
    static void FinalLink(FacebookFlow flow, List<string>? keys, EmptyResult? OnSuccess, Error? OnFail)
    {
        void GiveBack() => LinkFacebookStep(flow, () => OnFail?.Invoke(ErrorType.Other, LinkFail), (_, _, _) => OnFail?.Invoke(ErrorType.Other, LinkFail + LostBoth), flow.otherTicket);

        void Linked()
        {
            if (!flow.secondTitle) facebookInfo = new FacebookInfo("", "");
            var parameters = new Dictionary<string, object?> { ["PlayFabId"] = flow.otherId };
            if (keys is not null) parameters["Keys"] = keys;
            ExecuteCloudScript("OverrideFacebook", parameters, (_, _) => OnSuccess?.Invoke(), (error, message, _) =>
            {
                PlayFabHelper.LogFail("OverrideFacebookFail", error, message, ScriptType.PlayFabAuthentication);
                OnFail?.Invoke(error, OverrideFail + (message.Length > 0 ? ": " + message : ""));
            }, null);
        }

        LinkFacebookStep(flow, Linked, (_, _, code) =>
        {
            if (code != BackendErrorCode.AccountAlreadyLinked || flow.secondTitle)
            {
                GiveBack();
                return;
            }
            BackendClient.UnlinkIdentity(AccountType.Facebook, _ =>
            {
                facebookInfo = null;
                LinkFacebookStep(flow, Linked, (_, _, _) => GiveBack());
            }, (_, _) => GiveBack(), null);
        });
    }

    /// <summary>
    /// Signs in again with the device's custom id and registers the new ticket. The earlier session was never left,
    /// so when either step fails its ticket is simply kept.
    /// </summary>
    static void LoginBack(Action then)
    {
        var saved = Prefs.Store.GetString(CustomIdKey);
        if (saved.Length == 0)
        {
            then();
            return;
        }
        var earlierClient = BackendClient.SessionTicket;
        var earlier = sessionTicket;
        BackendClient.LoginWithCustomId(saved, createAccount: false, (result, _) =>
        {
            sessionTicket = result.SessionTicket;
            ExecuteCloudScript("SetSessionTicket", [], (_, _) => then(), (error, message, _) =>
            {
                PlayFabHelper.LogFail("SetSessionTicketAfterLinkFacebookFail", error, message, ScriptType.PlayFabAuthentication);
                sessionTicket = earlier;
                BackendClient.ResumeSession(earlierClient);
                then();
            }, null);
        }, (error, _) =>
        {
            PlayFabHelper.LogFail("LoginBackWithCustomIDFail", ErrorType.PlayFab, error.Message, ScriptType.PlayFabAuthentication);
            BackendClient.ResumeSession(earlierClient);
            then();
        }, null);
    }

    /// <summary>A reply's value as a record: a JSON text, or the object itself; null when it is neither.</summary>
    static T? ReadJson<T>(object? value) where T : class
    {
        try
        {
            return value switch
            {
                JValue { Type: JTokenType.String } text => ParseJson(text.Value<string>()!)?.ToObject<T>(),
                JObject json => json.ToObject<T>(),
                _ => null,
            };
        }
        catch (Exception e) when (e is Newtonsoft.Json.JsonException or ArgumentException or FormatException)
        {
            return null;
        }
    }

    static JToken? ParseJson(string text)
    {
        try
        {
            return JToken.Parse(text);
        }
        catch (Newtonsoft.Json.JsonReaderException)
        {
            return null;
        }
    }
}
