using Farlane.Core;
using Farlane.Engine;
using Farlane.Engine.Scene;
using Zelvo.PlayFabPhotonPlugin;
using Zelvo.ProjectPluginParameters;

namespace Farlane.Online;

/// <summary>
/// The game's door to the backend, and the owner of the server clock that every timer, refill, reset and offer
/// reads. Until a time sync has succeeded the clock is the device's; after it, the backend's time at the last sync
/// plus the real time since. Nothing in normal play sets the backend up, so every login fails and the clock stays
/// the device's; the backend start (<see cref="BackendStart"/>) is what calls <see cref="Init"/>.
/// </summary>
public sealed partial class PlayFabConnection : Component
{
    /// <summary>The backend title, used when the plug-in parameters name none.</summary>
    public const string DefaultAppID = "E7D1";

    /// <summary>The plug-in parameter that names the backend title.</summary>
    public const string TitleIdKey = "backend_title_id";

    static PlayFabConnection? instance;

    /// <summary>Prize boards by name, with the player's pending prize; refilled by every successful reload.</summary>
    public readonly Dictionary<string, PrizeLeaderboardData> leaderboards = [];

    /// <summary>Real seconds since start at the last successful sync.</summary>
    public float startTime;

    /// <summary>The backend's UTC time returned by the last successful sync; none before.</summary>
    public DateTime? serverTime;

    bool initialised;

    public static PlayFabConnection Instance
    {
        get
        {
            if (!instance.IsAlive) instance = GlobalHelper.SpawnScriptInstance<PlayFabConnection>(PersistentAnchor.Get());
            return instance!;
        }
    }

    /// <summary>The backend title id: the plug-in parameter when set, else <see cref="DefaultAppID"/>.</summary>
    public static string appID =>
        ParameterManager.Instance.currentConfig is { } config && config.Has(TitleIdKey) && config.Get(TitleIdKey) is { Length: > 0 } id ? id : DefaultAppID;

    /// <summary>
    /// The server's time now. It runs on the host's real clock, not the logic's: the calendar goes on while the window
    /// is away and no step runs, and a refill due meanwhile is due when the player comes back.
    /// </summary>
    public DateTime ServerTime =>
        serverTime is { } synced ? synced.AddSeconds(Time.RealNow - startTime) : Host.Clock.UtcNow();

    /// <summary>The server time in the device's time zone, as the refill timers compare it; the device's local time before a sync.</summary>
    public DateTime ServerPlayerTime
    {
        get
        {
            var utc = ServerTime;
            return DateTime.SpecifyKind(utc + TimeZoneInfo.Local.GetUtcOffset(utc), DateTimeKind.Local);
        }
    }

    /// <summary>Midnight of the server day <paramref name="days"/> days on.</summary>
    public DateTime GetResetDate(int days) => ServerTime.Date.AddDays(days);

    /// <summary>Sets the backend up and logs in. With an empty token key the token is keyed by the session ticket alone.</summary>
    public void Init()
    {
        PlayFabAuthentication.Init(appID, "", 0);
        PlayFabPluginSettings.CheckInternetConnection = ConnectionChecker.IsInternet;
        if (!initialised) AppStateEventDispatcher.WillResume += SyncTime;
        initialised = true;
        Login();
    }

    /// <summary>Anchors the clock at the backend's answer to a time request.</summary>
    public void OnTimeSynced(DateTime serverUtc)
    {
        startTime = (float)Time.RealNow;
        serverTime = DateTime.SpecifyKind(serverUtc, DateTimeKind.Utc);
    }

    /// <summary>Asks the backend's time while logged in; a failure leaves the clock as it was.</summary>
    void SyncTime()
    {
        if (!PlayFabAuthentication.LoggedIn) return;
        PlayFabAuthentication.GetTime(OnTimeSynced, null);
    }

    protected override void OnDestroyed()
    {
        if (initialised) AppStateEventDispatcher.WillResume -= SyncTime;
    }
}
