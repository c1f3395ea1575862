using Farlane.Online;
using Newtonsoft.Json.Linq;

namespace Zelvo.PlayFabPhotonPlugin;

public static partial class PlayFabAuthentication
{
    /// <summary>Runs "CheckSessionTicket"; the session state does not change.</summary>
    public static void CheckSessionTicket(EmptyResult? OnSuccess, Error? OnFail) => RunSessionFunction("CheckSessionTicket", OnSuccess, OnFail);

    /// <summary>Runs "SetSessionTicket"; the registration that completes a login is the login's own.</summary>
    public static void SetSessionTicket(EmptyResult? OnSuccess, Error? OnFail) => RunSessionFunction("SetSessionTicket", OnSuccess, OnFail);

    /// <summary>The account's linked identities, asked after the session ticket checked out.</summary>
    public static void GetAccountInfo(UserDataResult? OnSuccess, Error? OnFail)
    {
        if (!Allowed("GetAccountInfo", OnFail)) return;
        PlayFabHelper.CheckSessionTicket(_ => BackendClient.GetAccountInfo((account, _) => OnSuccess?.Invoke(UserDataOf(account)),
            (error, _) => OnFail?.Invoke(ErrorType.PlayFab, error.Message), null),
            (error, message, _) => OnFail?.Invoke(error, message), null);
    }

    /// <summary>Sets the title display name; <see cref="Name"/> returns it once the backend stored it.</summary>
    public static void SetDisplayName(string? newName, EmptyResult? OnSuccess, Error? OnFail)
    {
        if (!Allowed("SetDisplayName", OnFail)) return;
        if (string.IsNullOrEmpty(newName))
        {
            OnFail?.Invoke(ErrorType.InvalidParams, "");
            return;
        }
        BackendClient.UpdateDisplayName(newName, (stored, _) =>
        {
            Log("SetDisplayNameSuccess");
            displayName = stored;
            OnSuccess?.Invoke();
        }, (error, _) =>
        {
            if (error.Code == BackendErrorCode.NameNotAvailable) OnFail?.Invoke(ErrorType.NameNotAvailable, "");
            else OnFail?.Invoke(ErrorType.PlayFab, error.Message);
        }, null);
    }

    /// <summary>The backend's current time in UTC.</summary>
    public static void GetTime(DateTimeResult? OnSuccess, Error? OnFail)
    {
        if (!Allowed("GetTime", OnFail)) return;
        BackendClient.GetTime((time, _) => OnSuccess?.Invoke(time), (error, _) => OnFail?.Invoke(ErrorType.PlayFab, error.Message), null);
    }

    public static void GetUserInventory(Action<InventoryResult>? OnSuccess, Error? OnFail)
    {
        if (!Allowed("GetUserInventory", OnFail)) return;
        BackendClient.GetInventory((inventory, _) => OnSuccess?.Invoke(inventory), (error, _) => OnFail?.Invoke(ErrorType.PlayFab, error.Message), null);
    }

    /// <summary>Sends the code and amount unchanged; the backend judges them.</summary>
    public static void AddUserVirtualCurrencyRequest(string virtualCurrency, int amount, Action<CurrencyResult>? OnSuccess, Error? OnFail)
    {
        if (!Allowed("AddUserVirtualCurrencyRequest", OnFail)) return;
        BackendClient.AddVirtualCurrency(virtualCurrency, amount, (balance, _) => OnSuccess?.Invoke(balance), (error, _) => OnFail?.Invoke(ErrorType.PlayFab, error.Message), null);
    }

    public static void SubtractUserVirtualCurrency(string virtualCurrency, int amount, Action<CurrencyResult>? OnSuccess, Error? OnFail)
    {
        if (!Allowed("SubtractUserVirtualCurrency", OnFail)) return;
        BackendClient.SubtractVirtualCurrency(virtualCurrency, amount, (balance, _) => OnSuccess?.Invoke(balance), (error, _) => OnFail?.Invoke(ErrorType.PlayFab, error.Message), null);
    }

    /// <summary>Asks the backend whether regions are on. It alone skips the access check: the sender reports any failure.</summary>
    public static void RegionEnable(BoolResult? OnSuccess, Error? OnFail)
    {
        Log("RegionEnable");
        ExecuteCloudScript("RegionEnable", [], (value, _) => OnSuccess?.Invoke(value is JValue { Type: JTokenType.Boolean } flag
                ? flag.Value<bool>()
                : bool.TryParse((value as JValue)?.ToString()?.Trim(), out var parsed) && parsed),
            (error, message, _) => OnFail?.Invoke(error, message), null);
    }

    static void RunSessionFunction(string function, EmptyResult? OnSuccess, Error? OnFail)
    {
        if (!Allowed(function, OnFail)) return;
        ExecuteCloudScript(function, [], (_, _) => OnSuccess?.Invoke(), (error, message, _) => OnFail?.Invoke(error, message), null);
    }

    /// <summary>Logs the request and runs the access check; a refusal goes to <paramref name="OnFail"/> with an empty message.</summary>
    static bool Allowed(string operation, Error? OnFail)
    {
        Log(operation);
        var access = PlayFabHelper.CheckAccess();
        if (access == ErrorType.None) return true;
        OnFail?.Invoke(access, "");
        return false;
    }

    /// <summary>Every identity the account holds, in a fixed order; a present link gives its record even with empty fields.</summary>
    static UserData UserDataOf(AccountFacts account)
    {
        var list = new List<AccountInfo>();
        if (account.AndroidDevice is { } android) list.Add(new AndroidDeviceInfo(android.Id));
        if (account.CustomId is { } custom) list.Add(new CustomIdInfo(custom));
        if (account.Facebook is { } facebook) list.Add(new FacebookInfo(facebook.Id, facebook.Detail));
        if (account.GameCenter is { } gameCenter) list.Add(new GameCenterInfo(gameCenter.Id));
        if (account.Google is { } google) list.Add(new GoogleInfo(google.Id, google.Detail));
        if (account.IosDevice is { } ios) list.Add(new IosDeviceInfo(ios.Id));
        if (account.Kongregate is { } kongregate) list.Add(new KongregateInfo(kongregate.Id, kongregate.Detail));
        if (!string.IsNullOrEmpty(account.UserName)) list.Add(new PlayfabInfo(account.UserName));
        if (!string.IsNullOrEmpty(account.ContactEmail)) list.Add(new EmailInfo(account.ContactEmail));
        if (account.Steam is { } steam) list.Add(new SteamInfo(steam.Id));
        return new UserData(account.DisplayName ?? "", list);
    }
}
