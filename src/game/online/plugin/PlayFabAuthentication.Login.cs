using System.Globalization;
using System.Security.Cryptography;
using Farlane.Engine;
using Farlane.Engine.Storage;
using Farlane.Online;

namespace Zelvo.PlayFabPhotonPlugin;

public static partial class PlayFabAuthentication
{
    const string IdAlphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnoprqstuvwxyz0123456789";
    const int IdRandomMin = 10;
    const int IdRandomMax = 20;
    const string TicketFail = "Set session ticket fail.";

    /// <summary>Logs in with the custom id saved on the device, creating the account on the backend if it does not know the id.</summary>
    public static void LoginWithCustomID(EmptyResult? OnSuccess, Error? OnFail)
    {
        Log("LoginWithCustomID");
        if (StartFailure() is { } refused)
        {
            OnFail?.Invoke(refused, "");
            return;
        }
        var saved = Prefs.Store.GetString(CustomIdKey);
        if (saved.Length == 0)
        {
            OnFail?.Invoke(ErrorType.NoAccountSaved, "");
            return;
        }
        BackendClient.LoginWithCustomId(saved, createAccount: true, (result, _) => CompleteLogin(result,
            _ => { loggedIn = true; OnSuccess?.Invoke(); },
            _ => { loggedIn = false; OnFail?.Invoke(ErrorType.PlayFab, TicketFail); }, null),
            (error, _) => OnFail?.Invoke(ErrorType.PlayFab, error.Message), null);
    }

    /// <summary>Makes an account under a new custom id and logs in with it; the id is saved once the session ticket is registered.</summary>
    public static void CreateAccount(StringResult? OnSuccess, Error? OnFail)
    {
        Log("Create Account");
        if (StartFailure() is { } refused)
        {
            OnFail?.Invoke(refused, "");
            return;
        }
        var id = NewCustomId(Host.Clock.UtcNow().ToLocalTime());
        BackendClient.LoginWithCustomId(id, createAccount: true, (result, _) =>
        {
            Log("Create Account, newly created - " + (result.NewlyCreated ? "true" : "false"));
            facebookInfo = null;
            if (!result.NewlyCreated)
            {
                OnFail?.Invoke(ErrorType.Other, "Account already created");
                return;
            }
            CompleteLogin(result,
                _ => { loggedIn = true; CustomId = id; OnSuccess?.Invoke(id); },
                _ => { loggedIn = false; OnFail?.Invoke(ErrorType.PlayFab, TicketFail); }, null);
        }, (error, _) => OnFail?.Invoke(ErrorType.PlayFab, error.Message), null);
    }

    /// <summary>
    /// The local date and time to the millisecond, then 10 to 20 characters of the id alphabet. The id is the
    /// account's only credential, so the characters come from the cryptographic generator: an id drawn from a seeded
    /// generator can be guessed from the time of its making.
    /// </summary>
    public static string NewCustomId(DateTime localNow)
    {
        var count = RandomNumberGenerator.GetInt32(IdRandomMin, IdRandomMax + 1);
        return localNow.ToString("yyyyMMddHHmmssfff", CultureInfo.InvariantCulture) + RandomNumberGenerator.GetString(IdAlphabet, count);
    }

    static ErrorType? StartFailure()
    {
        if (!PlayFabHelper.InternetReachability) return ErrorType.InternetNotReachable;
        return initialized ? null : ErrorType.PluginNotInitialized;
    }

    /// <summary>
    /// Every successful backend login passes here: the account facts and title data replace the last login's, and the
    /// session ticket is registered with the backend, which is what completes the login.
    /// </summary>
    static void CompleteLogin(LoginResult result, CustomDataResult onRegistered, CustomDataResult onNotRegistered, object? customData)
    {
        playFabId = userName = displayName = "";
        facebookInfo = null;
        var account = result.Account;
        playFabId = account.PlayerId;
        userName = account.UserName ?? "";
        displayName = account.DisplayName ?? "";
        if (account.CustomId is { } linked) CustomId = linked;
        titleData = new Dictionary<string, string>(result.TitleData);
        if (titleData.Remove(ScriptVersionsKey, out var versions)) ReadScriptVersions(versions);
        sessionTicket = result.SessionTicket;
        ExecuteCloudScript("SetSessionTicket", [], (_, data) => onRegistered(data), (error, message, data) =>
        {
            PlayFabHelper.LogFail("SetSessionTicketFail", error, message, ScriptType.PlayFabAuthentication);
            onNotRegistered(data);
        }, customData);
    }
}
