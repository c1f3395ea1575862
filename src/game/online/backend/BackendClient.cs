using Newtonsoft.Json.Linq;
using Zelvo.PlayFabPhotonPlugin;

namespace Farlane.Online;

/// <summary>
/// The game's client of its backend. Every request returns at once and is answered on a later frame, as a remote
/// backend would answer, through exactly one of its two callbacks; the custom data comes back unchanged. While no
/// backend is in place (the default) every request fails as unreachable. After a login the client carries that
/// login's session ticket on every request, and the backend refuses requests without a live one.
/// </summary>
public static class BackendClient
{
    static readonly BackendLine line = new();

    /// <summary>The embedded backend, once put in place; none by default.</summary>
    public static LocalBackend? Server { get; set; }

    /// <summary>The backend title that requests are made for.</summary>
    public static string TitleId { get; set; } = "";

    /// <summary>The ticket of the last successful login, which later requests carry.</summary>
    public static string? SessionTicket { get; private set; }

    /// <summary>Requests sent and not answered yet, held ones included.</summary>
    public static int Outstanding => line.Count;

    public static void LoginWithCustomId(string customId, bool createAccount, Action<LoginResult, object?> onResult, Action<BackendError, object?> onError, object? customData) =>
        Send(BackendCalls.Login, server => server.LoginWithCustomId(TitleId, customId, createAccount), result =>
        {
            SessionTicket = result.SessionTicket;
            onResult(result, customData);
        }, onError, customData);

    public static void GetTitleData(IReadOnlyList<string> keys, Action<IReadOnlyDictionary<string, string>, object?> onResult, Action<BackendError, object?> onError, object? customData) =>
        Send(BackendCalls.TitleData, server => server.GetTitleData(SessionTicket, keys), r => onResult(r, customData), onError, customData);

    public static void GetAccountInfo(Action<AccountFacts, object?> onResult, Action<BackendError, object?> onError, object? customData) =>
        Send(BackendCalls.AccountInfo, server => server.GetAccountInfo(SessionTicket), r => onResult(r, customData), onError, customData);

    /// <summary>Answers the display name as the backend stored it.</summary>
    public static void UpdateDisplayName(string name, Action<string, object?> onResult, Action<BackendError, object?> onError, object? customData) =>
        Send(BackendCalls.DisplayName, server => server.UpdateDisplayName(SessionTicket, name), r => onResult(r, customData), onError, customData);

    /// <summary>Answers the backend's current time in UTC.</summary>
    public static void GetTime(Action<DateTime, object?> onResult, Action<BackendError, object?> onError, object? customData) =>
        Send(BackendCalls.Time, server => server.GetTime(SessionTicket), r => onResult(r, customData), onError, customData);

    public static void GetInventory(Action<InventoryResult, object?> onResult, Action<BackendError, object?> onError, object? customData) =>
        Send(BackendCalls.Inventory, server => server.GetInventory(SessionTicket), r => onResult(r, customData), onError, customData);

    public static void AddVirtualCurrency(string currency, int amount, Action<CurrencyResult, object?> onResult, Action<BackendError, object?> onError, object? customData) =>
        Send(BackendCalls.AddCurrency, server => server.ChangeCurrency(SessionTicket, currency, amount), r => onResult(r, customData), onError, customData);

    public static void SubtractVirtualCurrency(string currency, int amount, Action<CurrencyResult, object?> onResult, Action<BackendError, object?> onError, object? customData) =>
        Send(BackendCalls.SubtractCurrency, server => server.ChangeCurrency(SessionTicket, currency, -(long)amount), r => onResult(r, customData), onError, customData);

    /// <summary>
    /// Signs in as the account that holds the Facebook identity, for the requests that name the answered ticket only:
    /// every other request goes on acting for the device's own account.
    /// </summary>
    public static void LoginWithFacebook(string accessToken, Action<LoginResult, object?> onResult, Action<BackendError, object?> onError, object? customData) =>
        Send(BackendCalls.FacebookLogin, server => server.LoginWithFacebook(TitleId, accessToken), r => onResult(r, customData), onError, customData);

    /// <summary>Puts an earlier login's ticket back, when a later login could not be completed.</summary>
    public static void ResumeSession(string? ticket) => SessionTicket = ticket;

    /// <summary>
    /// Links an identity of <paramref name="kind"/>: a device or Game Center id, or the other service's token or ticket
    /// (for Kongregate beside its id in <paramref name="claimedId"/>).
    /// </summary>
    public static void LinkIdentity(AccountType kind, string credential, string claimedId, Action<object?> onResult, Action<BackendError, object?> onError, object? customData,
        string? actingTicket = null) =>
        Send(BackendCalls.Link, server => server.LinkIdentity(actingTicket ?? SessionTicket, kind, credential, claimedId), _ => onResult(customData), onError, customData);

    /// <summary>Removes the account's link of that kind; the request names no identity.</summary>
    public static void UnlinkIdentity(AccountType kind, Action<object?> onResult, Action<BackendError, object?> onError, object? customData, string? actingTicket = null) =>
        Send(BackendCalls.Unlink, server => server.UnlinkIdentity(actingTicket ?? SessionTicket, kind), _ => onResult(customData), onError, customData);

    /// <summary>Adds a user name and password to the account; answers the user name as stored.</summary>
    public static void AddUsernamePassword(string userName, string email, string password, Action<string, object?> onResult, Action<BackendError, object?> onError, object? customData) =>
        Send(BackendCalls.Link, server => server.AddUsernamePassword(SessionTicket, userName, email, password), r => onResult(r, customData), onError, customData);

    /// <summary>
    /// Runs a server function. The parameter object is sent as JSON text, so the server sees only what survives the
    /// wire. With <paramref name="actingTicket"/> it acts for the account signed in with that ticket.
    /// </summary>
    public static void ExecuteCloudScript(string functionName, IReadOnlyDictionary<string, object?> parameter, int? revision,
        Action<ScriptResult, object?> onResult, Action<BackendError, object?> onError, object? customData, string? actingTicket = null)
    {
        var request = new ScriptRequest(functionName, JObject.FromObject(parameter), revision);
        Send(functionName, server => server.ExecuteScript(actingTicket ?? SessionTicket, request), r => onResult(r, customData), onError, customData, script: true);
    }

    /// <summary>Answers every request held by a stall, on the next frame, as if it had only now arrived.</summary>
    public static void ReleaseHeld() => line.ReleaseHeld();

    static void Send<T>(string call, Func<LocalBackend, BackendAnswer<T>> work, Action<T> onResult, Action<BackendError, object?> onError,
        object? customData, bool script = false) =>
        line.Add(call, fault =>
        {
            if (Server is not { } server) return () => onError(Unreachable("No backend is in place."), customData);
            return fault switch
            {
                BackendFault.Fail => () => onError(Unreachable("The backend could not be reached."), customData),
                BackendFault.Busy when script => () => onResult((T)(object)server.Busy(call)),
                BackendFault.Busy or BackendFault.RateLimited => () => onError(new BackendError(BackendErrorCode.RequestRateExceeded, "The title's request rate is exceeded."), customData),
                _ => Answer(call, server, work, onResult, onError, customData),
            };
        });

    /// <summary>A backend that fails inside answers the request with an error, so that every request is answered.</summary>
    static Action Answer<T>(string call, LocalBackend server, Func<LocalBackend, BackendAnswer<T>> work, Action<T> onResult,
        Action<BackendError, object?> onError, object? customData)
    {
        BackendAnswer<T> answer;
        try
        {
            answer = work(server);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Farlane.Engine.Log.Error($"The backend failed inside while answering {call}: {e}");
            var failure = new BackendError(BackendErrorCode.Internal, "The backend failed while answering.");
            return () => onError(failure, customData);
        }
        return answer.Error is { } error ? () => onError(error, customData) : () => onResult(answer.Value!);
    }

    static BackendError Unreachable(string message) => new(BackendErrorCode.Unreachable, message);
}
