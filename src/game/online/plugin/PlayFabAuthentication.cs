using Farlane.Engine.Storage;
using Farlane.Online;
using Newtonsoft.Json.Linq;

namespace Zelvo.PlayFabPhotonPlugin;

/// <summary>
/// The plugin's one backend session: the title set-up, the login state, the session ticket and account facts of the
/// last login, and the title data. The game reaches it only through its backend facade.
/// </summary>
public static partial class PlayFabAuthentication
{
    /// <summary>The title-data entry that lists the script revision of each module; taken out of the title data once read.</summary>
    public const string ScriptVersionsKey = "cloudScriptVersions4";

    static string? sessionTicket;
    static string tokenSecretKey = "";
    static int appVersion;
    static FacebookInfo? facebookInfo;
    static string displayName = "", userName = "", playFabId = "", customId = "";
    static Dictionary<string, string> titleData = [];
    static bool initialized;
    static bool loggedIn;

    /// <summary>The store key of the device's custom id.</summary>
    public static string CustomIdKey => PlayFabHelper.prefixPlayerPref + nameof(AccountType.CustomID);

    /// <summary>The display name, else the user name, else the backend id, else empty.</summary>
    public static string Name =>
        displayName.Length > 0 ? displayName : userName.Length > 0 ? userName : playFabId;

    public static bool LoggedIn => initialized && loggedIn;
    public static bool Initialized => initialized;
    public static string PlayFabId => playFabId;
    public static string? SessionTicket => sessionTicket;
    public static string TokenSecretKey => tokenSecretKey;
    public static int Version => appVersion;
    public static FacebookInfo? FacebookInfo => facebookInfo;

    /// <summary>The token time step in seconds; 0 steps once a second.</summary>
    public static int TokenValidTime { get; set; }

    /// <summary>The account's only credential. Setting it saves it on the device at once, so a kill cannot lose the account.</summary>
    public static string CustomId
    {
        get => customId;
        set
        {
            customId = value;
            Prefs.Store.SetString(CustomIdKey, value);
            Prefs.Store.Save();
        }
    }

    public static string GetTitleDataValue(string key) => titleData.TryGetValue(key, out var value) ? value : "";

    /// <summary>Ends the session's logged-in state; nothing in the game asks it.</summary>
    public static void LogOut() => loggedIn = false;

    public static void Log(string text) => PlayFabHelper.Log(text, ScriptType.PlayFabAuthentication);

    public static void ExecuteCloudScript(string functionName, Dictionary<string, object?> parameters, CloudScriptResult? OnSuccess, CustomDataError? OnFail, object? customData,
        string? actingTicket = null) =>
        PlayFabHelper.ExecuteCloudScript(functionName, parameters, OnSuccess, OnFail, customData, ScriptType.PlayFabAuthentication, actingTicket);

    /// <summary>Sets the title up. The token key is never logged; nothing undoes the set-up.</summary>
    public static void Init(string appID, string secretKey, int version)
    {
        BackendClient.TitleId = appID;
        PlayFabPluginSettings.MaxRequestTime = 180f;
        Log("Init, version " + version.ToString(System.Globalization.CultureInfo.InvariantCulture));
        tokenSecretKey = secretKey;
        appVersion = version;
        initialized = true;
    }

    /// <summary>Reads the revision list again without a login; the rest of the title data is left as it is.</summary>
    public static void GetCloudScriptVersions(EmptyResult? OnSucces, Error? OnFail) =>
        BackendClient.GetTitleData([ScriptVersionsKey], (data, _) =>
        {
            if (data.TryGetValue(ScriptVersionsKey, out var versions)) ReadScriptVersions(versions);
            else PlayFabHelper.cloudScriptVersions.Clear();
            OnSucces?.Invoke();
        }, (error, _) => OnFail?.Invoke(ErrorType.PlayFab, error.Message), null);

    /// <summary>Fills the revision per module from the title data's list; names that are no module are skipped.</summary>
    internal static void ReadScriptVersions(string json)
    {
        PlayFabHelper.cloudScriptVersions.Clear();
        if (ParseObject(json) is not { } versions) return;
        foreach (var (name, value) in versions)
            if (Enum.TryParse<ScriptType>(name, ignoreCase: false, out var type) && Enum.IsDefined(type) && type.ToString() == name
                && value is { Type: JTokenType.Integer })
                PlayFabHelper.cloudScriptVersions[type] = value.Value<int>();
    }

    static JObject? ParseObject(string json)
    {
        try
        {
            return JToken.Parse(json) as JObject;
        }
        catch (Newtonsoft.Json.JsonReaderException)
        {
            return null;
        }
    }
}
