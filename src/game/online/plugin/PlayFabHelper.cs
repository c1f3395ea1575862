using System.Globalization;
using Farlane.Core;
using Farlane.Engine.Scene;
using Farlane.Online;
using Zelvo.Q733.Cryptography;

namespace Zelvo.PlayFabPhotonPlugin;

/// <summary>
/// The one sender of server calls: it adds the session ticket, the version and a signed token to the caller's
/// parameters, picks the module's script revision, reads the reply envelope {"ResultType", "Value"} and retries when
/// the backend is busy or rate-limits the title. Also the access check that the other operations ask first.
/// </summary>
public static partial class PlayFabHelper
{
    /// <summary>The prefix of the store keys under which the session saves account ids.</summary>
    public const string prefixPlayerPref = "PF_";

    /// <summary>The tournament module always runs this revision.</summary>
    const int TournamentRevision = 50;

    /// <summary>Script revision per module, from the title data of the last login.</summary>
    public static readonly Dictionary<ScriptType, int> cloudScriptVersions = [];

    /// <summary>Called after a call was refused for a wrong session ticket; nothing sets it.</summary>
    public static Action? WrongSessionTicket;

    /// <summary>Called after a call was refused for an invalid token; nothing sets it.</summary>
    public static Action? InvalidToken;

    static PlayFabController? playFabController;

    /// <summary>When false no call is sent; nothing turns it off.</summary>
    public static bool SendEnable { get; set; } = true;

    public static TimeSpan? TimeDiffernce { get; private set; }
    public static TimeSpan? FullHourTimeDiffernce { get; private set; }

    public static PlayFabController PlayFabController
    {
        get
        {
            if (!playFabController.IsAlive) playFabController = new SceneObject(PlayFabController.ObjectName, PersistentAnchor.Get()).AddComponent<PlayFabController>();
            return playFabController!;
        }
    }

    public static DateTime CurrentDate => PlayFabPluginSettings.GetDate is { } hook ? hook() : Farlane.Engine.Host.Clock.UtcNow();

    public static bool InternetReachability => PlayFabPluginSettings.CheckInternetConnection is { } hook
        ? hook()
        : Farlane.Engine.Network.Reachability != Farlane.Engine.NetworkReachability.NotReachable;

    /// <summary>Offline, then not initialised, then not logged in: the first that fails decides; else <see cref="ErrorType.None"/>.</summary>
    public static ErrorType CheckAccess()
    {
        if (!InternetReachability) return ErrorType.InternetNotReachable;
        if (!PlayFabAuthentication.Initialized) return ErrorType.PluginNotInitialized;
        return PlayFabAuthentication.LoggedIn ? ErrorType.None : ErrorType.UserNotLoggedIn;
    }

    /// <summary>Sends one call; exactly one callback follows, on a later frame or at once when sending is off.</summary>
    public static void ExecuteCloudScript(string functionName, Dictionary<string, object?> parameters, CloudScriptResult? OnSuccess, CustomDataError? OnFail,
        object? customData, ScriptType type, string? actingTicket = null)
    {
        Log("ExecuteCloudScript: functionName - " + functionName, type);
        if (!SendEnable)
        {
            OnFail?.Invoke(ErrorType.InvalidToken, "", customData);
            return;
        }
        var ticket = PlayFabAuthentication.SessionTicket;
        var date = CurrentDate;
        parameters["SessionTicket"] = ticket;
        parameters["Version"] = AppVersionName;
        parameters["Token"] = TOTPSigner.SignAppVersion(PlayFabAuthentication.Version, PlayFabAuthentication.TokenSecretKey, ticket ?? "", date, PlayFabAuthentication.TokenValidTime);
        Log("Token: version " + PlayFabAuthentication.Version.ToString(CultureInfo.InvariantCulture) + ", date " + date.ToString("O", CultureInfo.InvariantCulture)
            + ", step " + PlayFabAuthentication.TokenValidTime.ToString(CultureInfo.InvariantCulture), type);
        int? revision = type == ScriptType.PlayFabTournament ? TournamentRevision : cloudScriptVersions.TryGetValue(type, out var chosen) ? chosen : null;
        Send(new CloudScriptCall(functionName, parameters, revision, OnSuccess, OnFail, customData, type, actingTicket));
    }

    /// <summary>Runs "CheckSessionTicket"; the reply's value is not read.</summary>
    public static void CheckSessionTicket(CustomDataResult? OnSuccess, CustomDataError? OnFail, object? customData) =>
        ExecuteCloudScript("CheckSessionTicket", [], (_, data) => OnSuccess?.Invoke(data), OnFail, customData, ScriptType.PlayFabAuthentication);

    /// <summary>The application's version name, sent with every call.</summary>
    public static string AppVersionName =>
        typeof(PlayFabHelper).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";

    static void Send(CloudScriptCall call) =>
        BackendClient.ExecuteCloudScript(call.FunctionName, call.Parameters, call.Revision, OnResult, OnClientError, call, call.ActingTicket);
}
