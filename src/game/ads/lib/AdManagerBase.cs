/*
 * Runs the ad layer of one game: set-up, counter storage, the choice of a sub-configuration and
 * the checks made before an ad shows. The protected Init takes the downloader's first
 * configuration and starts SetConfigWhenReady, which takes it again once the downloader has
 * finished. LoadAdPrefs replaces the counters, which the conditions in GetBestSubconfig and
 * CanShowInGameInterstitial then read. MarkSceneLoaded starts the countdowns that limit how long
 * IsInitFinished waits for an interstitial or for custom storage. A game with its own storage must
 * call SetCustomPrefsMethods before Init, and MarkCustomPrefsReady once that storage can be read.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using Farlane.Engine;
using Farlane.Engine.Scene;
using Farlane.Engine.Storage;
using Newtonsoft.Json;
using Zelvo.Ads.Internal;

namespace Zelvo.Ads;

/// <summary>
/// The ad library's manager, one per game subclass <typeparamref name="T"/>: it holds the configuration its loader
/// finds, keeps the persisted ad counters, chooses a sub-configuration by counter conditions, decides when an
/// interstitial may show, and relays the network's callbacks as its own static events. Until a set-up installs an ad
/// network, no video is ever ready and none of the ad events is raised.
/// </summary>
public abstract class AdManagerBase<T> : Component where T : AdManagerBase<T>, new()
{
    public enum InterstitialMockEvent { Received = 0, ReceiveFailed = 1, Shown = 2, Dismissed = 3 }

    public const string SessionCounterName = "session";
    public const string SessionTimeCounterName = "session_time";
    public const string AdsLibEnabledKey = "AdsLibEnabled";
    const string ObjectName = "AdManager";
    /// <summary>
    /// Also the default that AdsEnabled passes for a missing key, so a store without the key leaves
    /// the library on. Any other stored number switches it off.
    /// </summary>
    const int LibEnabled = 1;
    const string Divider = "\n-------------\n";
    const string CurrentColour = "<color=#EE4422>";

    /// <summary>How long the banner waits for the configuration and the network before it gives up.</summary>
    public const float BannerWaitLimit = 30f;

    /// <summary>
    /// Static members of a generic class exist once per type argument, so two manager subclasses
    /// share neither this instance nor the static events, ad unit ids and progress below.
    /// </summary>
    static T? instance;
    public static readonly string AdsLibVersion = "v2.1.1";
    public static string bannerAdUnitId = "";
    public static string interstitialAdUnitId = "";
    static bool applicationIsQuiting;
    static float initProgress;

    // Some of the events have no raiser until a network is bound.
#pragma warning disable CS0067
    public static event Action? BannerReceivedEvent;
    public static event Action? BannerReceiveFailedEvent;
    public static event Action? BannerClickedEvent;
    public static event Action? BannerExpandedEvent;
    public static event Action? BannerCollapsedEvent;
    public static event Action? InterstitialReceivedEvent;
    public static event Action? InterstitialReceiveFailedEvent;
    public static event Action? InterstitialShownEvent;
    public static event Action? InterstitialClickedEvent;
    public static event Action? InterstitialDismissedEvent;
    public static event Action? InterstitialExpiredEvent;
    public static event Action? InterstitialShowFailedEvent;
    public static event Action? RewardedVideoReceivedEvent;
    public static event Action? RewardedVideoReceiveFailedEvent;
    public static event Action? RewardedVideoExpiredEvent;
    public static event Action? RewardedVideoShownEvent;
    public static event Action? RewardedVideoFailedToPlayEvent;
    public static event Action? RewardedVideoReceivedRewardEvent;
    public static event Action? RewardedVideoReceiveRewardFailedEvent;
    public static event Action? RewardedVideoDismissedEvent;
    public static event Action? RewardedVideoLeavingAppEvent;
    public static event Action? RewardedVideoClickedEvent;
    public static event Action<bool>? NetworkStateChangedEvent;
#pragma warning restore CS0067

    internal IAdSetter? adSetter;
    /// <summary>
    /// Stands guard for adSetter: the video and banner code tests this flag and then uses adSetter
    /// without a null check, so adSetter must be assigned before the flag turns true.
    /// </summary>
    internal bool adSetterInitialized;
    public string defaultCountryGroupLocale = AdConfig.CatchAllCountry;
    public AdConfigDownloader? configDownloader;
    /// <summary>
    /// Null until Init runs, then assigned a second time by SetConfigWhenReady. Read it afresh
    /// rather than keeping a reference across frames.
    /// </summary>
    public AdConfig? config;
    public AdConfig.CountryGroup? currentCountryGroup;
    /// <summary>
    /// GetDebugString finds the current entry by reference, so this must be the very object held in
    /// the country group, not an equal copy.
    /// </summary>
    public AdConfig.SubConfig? currentSubConfig;
    public string? currentSubConfigLocale;
    public string? currentLocale;
    public string counterPrefsKey = "AdM_Counters";
    /// <summary>
    /// LoadAdPrefs puts a new store here, so a reference taken before the load goes stale and
    /// counts made before it are dropped.
    /// </summary>
    public AdCounterStatus counterStatus = new();
    /// <summary>
    /// Selects which threshold applies to in-game counters. It is not part of the saved counters,
    /// so a new manager starts again with the first-time thresholds.
    /// </summary>
    public bool firstGameInterstitialShown;
    public bool firstSceneLoaded;
    public bool isUsingCustomPrefs;
    /// <summary>
    /// True from the start because the local store needs no preparation. SetCustomPrefsMethods
    /// clears it, and until MarkCustomPrefsReady sets it again both loading and saving are refused.
    /// </summary>
    public bool prefsReady = true;
    public bool prefsLoaded;
    public Action<string, string>? customSaveDelegate;
    public Func<string, string?>? customLoadDelegate;
    /// <summary>
    /// Counts as timed out only below zero. The initial 0 therefore still means waiting, and
    /// nothing times out before MarkSceneLoaded has started the countdown.
    /// </summary>
    public float snrTimeoutLeft;
    public float customPrefsTimeoutLeft;
    public float mockInterstitialReceiveDelay;
    public bool mockInterstitialReceiveResult = true;
    public bool waitingForMockInterstitial;
    public bool mockInterstitialReady;
    public string? mockLocale;
    public bool alreadyIncrementedSessionCounter;
    public SessionDurationInfo sessionDurationInfo = new();
    public bool isEntryAdLoading;
    public string? lastShownInterstitial;
    bool listeningForEvents;

    /// <summary>The one manager, made on first use and kept across scenes; after the game quits none is made.</summary>
    public static T Instance
    {
        get
        {
            // Once the quit flag is set, the field is returned as it stands, which may be null or
            // a manager that is no longer alive. Code that runs during shutdown has to allow for
            // that.
            if (instance.IsAlive || applicationIsQuiting) return instance!;
            var o = new SceneObject(ObjectName);
            o.KeepAcrossScenes();
            instance = o.Add(new T());
            return instance;
        }
    }

    /// <summary>
    /// Moves from 0 to 1 within one call of the protected Init. A value of 1 means that call is
    /// through, not that the downloader has finished; IsInitFinished answers that.
    /// </summary>
    public static float InitProgress
    {
        get => initProgress;
        set => initProgress = value;
    }

    /// <summary>Off when the local store says the library is switched off, or this version shows no ads.</summary>
    public virtual bool AdsEnabled =>
        Prefs.Store.GetInt(AdsLibEnabledKey, LibEnabled) == LibEnabled && !AdHelper.currentAppVersionNoAds;

    /// <summary>The set-up, supplied by the game's manager.</summary>
    public virtual void Init()
    {
    }

    protected void Init(string appId, string entryInterstitialAdUnitId, string ingameInterstitialAdUnitId, string rewardedVideoAdUnitId,
        string phoneBannerAdUnitId, string tabletBannerAdUnitId, string nativeAdUnitId, bool shouldWaitForAd, bool disableVideo,
        bool logsEnabled, bool debugAdsEnabled, Func<bool>? isConnected)
    {
        InitProgress = 0f;
        Logger.Log(GetTag(), "Zelvo AdsLib " + AdsLibVersion);
        AdUtils.CheckPlatform();
        // Comes before the banner choice below, which reads its id back from Parameters.
        AdUtils.SetParameters(appId, entryInterstitialAdUnitId, ingameInterstitialAdUnitId, rewardedVideoAdUnitId, phoneBannerAdUnitId,
            tabletBannerAdUnitId, nativeAdUnitId, shouldWaitForAd, disableVideo, logsEnabled, debugAdsEnabled, isConnected);
        InitProgress = 0.1f;
        AdUtils.SetDebugAdsSettings();
        InitProgress = 0.2f;
        if (AdUtils.IsTablet())
        {
            bannerAdUnitId = Parameters.tabletBannerAdUnitId ?? "";
            Logger.Log(GetTag(), "Device is Tablet");
        }
        else
        {
            bannerAdUnitId = Parameters.phoneBannerAdUnitId ?? "";
            Logger.Log(GetTag(), "Device is Phone");
        }
        InitProgress = 0.3f;
        CreateRemoteConfigDownloader();
        configDownloader!.Init();
        // Provisional: this is whatever the downloader holds right after its own Init, so that
        // set-up need not wait. It must not be null, as the next lines read its fields directly.
        config = configDownloader.currentConfig;
        SetAppVersionNoAds();
        SetAdMediationSource(config.mediationSwitch);
        SetMaxAdContentRating(config.maxAdContentRating);
        InitProgress = 0.7f;
        currentLocale = GetCurrentLocale();
        RefreshSubConfig();
        InitProgress = 0.8f;
        StartRoutine(SetConfigWhenReady());
        // With custom storage the load would be refused here because prefsReady is still false, so
        // MarkCustomPrefsReady does both steps later. The load must precede the session increment,
        // since it replaces the whole counter store.
        if (!isUsingCustomPrefs)
        {
            LoadAdPrefs();
            IncrementSessionCounter();
        }
        InitProgress = 0.9f;
        sessionDurationInfo.Refresh();
        InitProgress = 1f;
    }

    /// <summary>
    /// Polls once a frame, with no limit of its own, and relies on the downloader to finish. It
    /// then repeats the settings steps of Init on the final configuration. InitAdMediationSource is
    /// called here and not in Init, so that it follows the finished configuration.
    /// </summary>
    IEnumerator SetConfigWhenReady()
    {
        while (!configDownloader!.IsFinished) yield return null;
        Logger.Log(GetTag(), "Config is ready");
        config = configDownloader.currentConfig;
        SetAppVersionNoAds();
        SetAdMediationSource(config.mediationSwitch);
        SetMaxAdContentRating(config.maxAdContentRating);
        InitAdMediationSource();
        RefreshSubConfig();
    }

    /// <summary>Connects the network listener's events to this manager's relays, once.</summary>
    public virtual void ListenForEvents()
    {
        // Adding the same handler twice would make it run twice for one callback, so a repeated
        // call must do nothing. The flag belongs to the instance, while the listener's events are
        // static.
        if (listeningForEvents) return;
        listeningForEvents = true;
        AdsListener.onInterstitialReceivedEvent += InterstitialReceived;
        AdsListener.onInterstitialReceiveFailedEvent += InterstitialReceiveFailed;
        AdsListener.onInterstitialDismissedEvent += InterstitialDismissed;
        AdsListener.onInterstitialShownEvent += InterstitialShown;
        AdsListener.onInterstitialShowFailedEvent += InterstitialShowFailed;
        AdsListener.onInterstitialClickedEvent += InterstitialClicked;
        AdsListener.onRewardedVideoReceivedEvent += RewardedVideoReceived;
        AdsListener.onRewardedVideoReceiveFailedEvent += RewardedVideoReceiveFailed;
        AdsListener.onRewardedVideoShownEvent += RewardedVideoShown;
        AdsListener.onRewardedVideoShowFailedEvent += RewardedVideoShowFailed;
        AdsListener.onRewardedVideoReceivedRewardEvent += RewardedVideoReceivedReward;
        AdsListener.onRewardedVideoFailedReceiveRewardEvent += RewardedVideoReceiveRewardFailed;
        AdsListener.onRewardedVideoDismissedEvent += RewardedVideoDismissed;
        AdsListener.onRewardedVideoLeavingApplicationEvent += RewardedVideoLeavingApp;
        AdsListener.onRewardedVideoClickedEvent += RewardedVideoClicked;
        AdsListener.onBannerReceivedEvent += BannerReceived;
        // The listener's hide event is treated as a collapse of the banner.
        AdsListener.onBannerHideEvent += BannerCollapsed;
        AdsListener.onBannerReceiveFailedEvent += BannerReceiveFailed;
        AdsListener.onBannerClickedEvent += BannerClicked;
        Parameters.OnNetworkStateChanged += OnNetworkStateChanged;
    }

    public void OnNetworkStateChanged(bool available)
    {
        Logger.Log(GetTag(), "onConnectionStateChangedEvent: " + AdCounterStatus.Flag(available));
        NetworkStateChangedEvent?.Invoke(available);
    }

    public static void SetTestMode(bool option)
    {
        Parameters.logsEnabled = option;
        Parameters.debugAdsEnabled = option;
        AdUtils.SetDebugAdsSettings();
    }

    /// <summary>
    /// Looks at the debug flag alone; logging switched on by itself does not count as test mode.
    /// </summary>
    public static bool IsTestMode() => Parameters.debugAdsEnabled;

    /// <summary>
    /// Must run before Init. Otherwise Init sees isUsingCustomPrefs as false and loads the counters
    /// from the local store.
    /// </summary>
    public void SetCustomPrefsMethods(Action<string, string> saveMethod, Func<string, string?> loadMethod)
    {
        isUsingCustomPrefs = true;
        prefsReady = false;
        customSaveDelegate = saveMethod;
        customLoadDelegate = loadMethod;
    }

    public void MarkCustomPrefsReady()
    {
        prefsReady = true;
        // Without custom storage Init has already loaded the counters and counted the session, so
        // a stray call must not do it again.
        if (!isUsingCustomPrefs) return;
        LoadAdPrefs();
        IncrementSessionCounter();
    }

    /// <summary>Reads the counters; a stored text that is no counter document starts them empty.</summary>
    public void LoadAdPrefs()
    {
        if (!prefsReady)
        {
            Logger.LogError(GetTag(), "Prefs not ready, ignoring load");
            return;
        }
        string? text = null;
        if (isUsingCustomPrefs)
        {
            // A missing hook leaves the text null, which FromJson turns into no store. The method
            // then carries on with empty counters and still marks the prefs as loaded.
            if (customLoadDelegate is null) Logger.LogError(GetTag(), "Counter load failure: Null custom loading method");
            else text = customLoadDelegate(counterPrefsKey);
        }
        else
        {
            text = Prefs.Store.GetString(counterPrefsKey);
        }
        Logger.Log(GetTag(), "Loaded ad counter status: " + text);
        AdCounterStatus? status;
        try
        {
            status = AdCounterStatus.FromJson(text);
        }
        catch (JsonException e)
        {
            Logger.LogError(GetTag(), "Stored ad counters are unreadable, starting empty: " + e.Message);
            status = null;
        }
        if (status is null)
        {
            counterStatus = new AdCounterStatus();
        }
        else
        {
            counterStatus = status;
            // SaveAdPrefs writes session counters along with the rest, so it is this reset that
            // ends a session. A stored session counter of 3 starts again at 0, while a lifetime
            // counter of 7 stays 7.
            counterStatus.ResetAllSessionCounters();
        }
        prefsLoaded = true;
        RefreshSubConfig();
    }

    /// <summary>Writes the counters as JSON under their key and flushes the store, or hands them to the custom hook.</summary>
    public void SaveAdPrefs()
    {
        // Saving before the custom storage has been read would overwrite the stored counts with a
        // store that never received them.
        if (!prefsReady)
        {
            Logger.LogError(GetTag(), "Prefs not ready, ignoring save");
            return;
        }
        var text = counterStatus.ToJson();
        if (isUsingCustomPrefs)
        {
            // When the hook is missing nothing is written at all; there is no fallback to the
            // local store.
            if (customSaveDelegate is null) Logger.LogError(GetTag(), "Counter save failure: Null custom saving method");
            else customSaveDelegate(counterPrefsKey, text);
            return;
        }
        Prefs.Store.SetString(counterPrefsKey, text);
        Prefs.Store.Save();
    }

    /// <summary>
    /// The waiting limits run from this call, not from Init. Call it after Init, because the limits
    /// are taken from config and become 0 while that is null.
    /// </summary>
    public void MarkSceneLoaded()
    {
        firstSceneLoaded = true;
        configDownloader?.StartRemoteTimeout();
        StartRoutine(UpdateTimeouts());
    }

    /// <summary>
    /// Lowers each limit by the frame time while the thing it waits for is still missing. With a
    /// limit of 1 and frames of 0.4 the rest goes 0.6, 0.2, -0.2; the next round has nothing to
    /// count, waits one more frame and ends the routine.
    /// </summary>
    IEnumerator UpdateTimeouts()
    {
        snrTimeoutLeft = config?.snrTimeout ?? 0;
        // Left alone for the local store, whose prefsReady is true and so needs no limit.
        if (isUsingCustomPrefs) customPrefsTimeoutLeft = config?.customPrefsTimeout ?? 0;
        while (true)
        {
            var counted = false;
            if (!IsInterstitialCachedOrTimedOut())
            {
                snrTimeoutLeft -= Time.Delta;
                counted = true;
            }
            if (!ArePrefsReadyOrTimedOut())
            {
                customPrefsTimeoutLeft -= Time.Delta;
                counted = true;
            }
            yield return null;
            if (!counted) yield break;
        }
    }

    public bool IsConfigReadyOrTimedOut() => configDownloader.IsAlive && configDownloader!.IsFinished;

    public bool ArePrefsReadyOrTimedOut() => customPrefsTimeoutLeft < 0f || prefsReady;

    public bool IsInitFinished()
    {
        // A sub-configuration is required even with ads off. After that, switched-off ads skip
        // every wait, so a player without ads is not held up by a network or a download.
        if (currentSubConfig is null) return false;
        if (!AdsEnabled) return true;
        return IsInterstitialCachedOrTimedOut() && ArePrefsReadyOrTimedOut() && IsConfigReadyOrTimedOut();
    }

    /// <summary>A video is ready when the configuration is in, the network is set up and online, and it has one loaded.</summary>
    public virtual bool IsRewardedVideoReady() =>
        IsConfigReadyOrTimedOut() && adSetterInitialized && IsConnected() && adSetter!.IsRewardedVideoLoaded();

    public virtual void ShowRewardedVideo()
    {
    }

    public static bool IsConnected() => AdHelper.IsConnected();

    /// <summary>
    /// The mock locale takes effect only while mock interstitials are enabled; otherwise, or when
    /// it is empty, the device's locale is used.
    /// </summary>
    public string? GetCurrentLocale() =>
        MockInterstitialsEnabled() && !string.IsNullOrEmpty(mockLocale) ? mockLocale : LocaleGetter.GetLocale();

    public void CreateRemoteConfigDownloader() => configDownloader = AdConfigDownloader.Create(SceneObject);

    /// <summary>
    /// Destroying the manager is taken as the sign of quitting. An override has to call this base
    /// version, or a late use of Instance during shutdown would build a new manager.
    /// </summary>
    protected virtual void OnDestroyInternal() => applicationIsQuiting = true;

    protected override void OnDestroyed() => OnDestroyInternal();

    public static string GetTag() => "[AdManagerBase] ";

    // Counters and the sub-configuration.

    public void RefreshSubConfig()
    {
    }

    public void IncrementCountersForTrigger(string triggerName, int amount)
    {
    }

    public void DecrementCountersOnVideoShow()
    {
    }

    public void ResetCountersOnEntryShow()
    {
    }

    public void ResetCountersOnIngameShow()
    {
    }

    public void ResetCountersOnAdShow(List<string> countersToReset)
    {
    }

    public void IncrementSessionCounter()
    {
    }

    public void IncrementSessionTimeCounter(int count)
    {
    }

    public void SetSessionDurationEnabled(bool enabled)
    {
    }

    public void SetSessionDurationTimings(float incrementTime, float refreshTime, float sendTime)
    {
    }

    /// <summary>
    /// The stored count is on the left and the configured number on the right: a count of 3 against
    /// 3 satisfies "&gt;=" but not "&gt;". A null or unknown operator, such as a single "=", is
    /// logged and counts as not satisfied, so a typing error in the configuration blocks its rule
    /// instead of passing it.
    /// </summary>
    public static bool IsConditionSatisfied(int lh, string? op, int rh)
    {
        switch (op)
        {
            case ">": return lh > rh;
            case ">=": return lh >= rh;
            case "<=": return lh <= rh;
            case "==": return lh == rh;
            case "!=": return lh != rh;
            case "<": return lh < rh;
            default:
                Logger.LogError(GetTag(), "Unsupported op: " + op);
                return false;
        }
    }

    /// <summary>The stored value, or 0 for a counter the store does not hold; it never makes one.</summary>
    public int GetCounterValue(string name) => counterStatus.GetCounter(name, false)?.value ?? 0;

    public int CounterValue(string _name) => GetCounterValue(_name);

    public AdConfig.CountryGroup? GetBestCountryGroup(string? locale) => null;

    /// <summary>The first candidate whose conditions hold and whose counters fit the stored ones, else the default if it fits.</summary>
    public AdConfig.SubConfig? GetBestSubconfig(AdConfig.CountryGroup countryGroup)
    {
        // List order is priority. If the first candidate needs a session count of at least 5 and
        // the second needs nothing, a count of 3 picks the second and a count of 5 picks the
        // first.
        foreach (var candidate in countryGroup.subconfigs)
        {
            // All is true for an empty list, so a candidate without required counters qualifies at
            // once and hides those after it. A counter that was never stored reads as 0, so "== 0"
            // holds for it.
            var qualifies = candidate.requiredCounters.All(c => IsConditionSatisfied(GetCounterValue(c.counterName), c.condition, c.value));
            if (!qualifies) continue;
            if (InvalidCounters(candidate, "Skipping config: ", Logger.LogWarning) == 0) return candidate;
        }
        var fallback = countryGroup.defaultConfig;
        if (fallback is null)
        {
            Logger.LogError(GetTag(), "Subconfig refresh error: No matching subconfig and no default for country: " + currentLocale);
            return null;
        }
        // The default is exempt from required counters but not from the scope check. A clash is
        // logged as an error here, not a warning, because there is nothing left to fall back on.
        if (InvalidCounters(fallback, "Skipping default config: ", Logger.LogError) == 0) return fallback;
        Logger.LogError(GetTag(), "Subconfig refresh error: No matching subconfig and no valid default for country: " + currentLocale);
        return null;
    }

    /// <summary>
    /// Counts the counters whose scope differs from the stored one, for example "x" stored as
    /// lifetime but configured as session. Using such a sub-configuration would make
    /// EnsureCounterCreated throw. It goes through the whole list so that one pass logs every
    /// clash.
    /// </summary>
    int InvalidCounters(AdConfig.SubConfig sub, string prefix, Action<string, string> log)
    {
        var invalid = 0;
        foreach (var counter in sub.counters)
        {
            // A dictionary lookup throws on a null key, so a nameless counter is looked up under
            // the empty string.
            var name = counter.name ?? "";
            if (counterStatus.CounterExistsOrCanBeCreated(name, counter.sessionOnly)) continue;
            invalid++;
            log(GetTag(), prefix + "Defined counter (" + name + " session: " + AdCounterStatus.Flag(counter.sessionOnly)
                + " ) is invalid with saved state: " + counterStatus.GetCounter(name, false));
        }
        return invalid;
    }

    // Settings taken from the configuration.

    public void SetAdMediationSource(string? rawConfigMedSrc)
    {
    }

    public void SetMaxAdContentRating(string? rawMaxAdContentRating)
    {
    }

    public void SetAppVersionNoAds()
    {
    }

    public void InitAdMediationSource()
    {
    }

    // Interstitials.

    public bool CanShowEntryInterstitial() => IsConnected() && AdsEnabled && IsEntryInterstitialEnabled();

    /// <summary>
    /// Enabled is also the answer while there is no sub-configuration yet.
    /// </summary>
    public bool IsEntryInterstitialEnabled() => currentSubConfig?.entryEnabled ?? true;

    /// <summary>
    /// Returns true only when a show was asked for. It does not look at entryEnabled or the
    /// connection, so ask CanShowEntryInterstitial first.
    /// </summary>
    public bool TryShowEntryInterstitial()
    {
        if (currentSubConfig is null)
        {
            Logger.LogError(GetTag(), "Trying to show interstitial without loaded config, failing");
            return false;
        }
        if (!IsInterstitialReady() || !AdsEnabled) return false;
        ResetCountersOnEntryShow();
        ShowInterstitial(Parameters.entryInterstitialAdUnitId);
        return true;
    }

    /// <summary>
    /// Any one of three things ends the wait: the limit has run out, an ad is ready, or the entry
    /// ad is switched off. The last counts only with a finished configuration, because the
    /// provisional one may still be replaced.
    /// </summary>
    public bool IsInterstitialCachedOrTimedOut() =>
        snrTimeoutLeft < 0f || IsInterstitialReady() || (IsConfigReadyOrTimedOut() && currentSubConfig is { entryEnabled: false });

    /// <summary>
    /// Needs a network, a sub-configuration, a ready interstitial, each enabled counter satisfied
    /// and the trigger listed. Disabled counters are skipped, so a list with none enabled passes
    /// that part.
    /// </summary>
    public bool CanShowInGameInterstitial(string trigger)
    {
        if (!adSetterInitialized) return false;
        if (currentSubConfig is null)
        {
            Logger.LogError(GetTag(), "Cant check interstitial conditions before initializing");
            return false;
        }
        var result = true;
        foreach (var counter in currentSubConfig.counters)
            if (counter.enabled) result &= IsCounterSatisfied(counter);
        if (!IsInterstitialReady()) return false;
        return result && ArrayContains(currentSubConfig.showTriggers, trigger);
    }

    public bool IsCounterSatisfied(AdConfig.Counter counter) =>
        IsConditionSatisfied(GetCounterValue(counter.name ?? ""), counter.comparison, Threshold(counter));

    /// <summary>
    /// With a firstCounter of 2, a counter of 5 and the operator "&gt;=", a count of 3 is enough
    /// before the first in-game interstitial but not after it.
    /// </summary>
    int Threshold(AdConfig.Counter counter) => firstGameInterstitialShown ? counter.counter : counter.firstCounter;

    /// <summary>
    /// The conditions are tested before the counters are reset, and the flag is set last, so the
    /// first show is judged by firstCounter and later ones by counter.
    /// </summary>
    public bool ShowInGameInterstitial(string trigger)
    {
        if (!CanShowInGameInterstitial(trigger) || !AdsEnabled) return false;
        ShowInterstitial(Parameters.ingameInterstitialAdUnitId);
        ResetCountersOnIngameShow();
        firstGameInterstitialShown = true;
        return true;
    }

    /// <summary>
    /// The comparison is by exact characters, so a trigger that differs in letter case does not
    /// match.
    /// </summary>
    public static bool ArrayContains(IEnumerable<string> array, string element) => array.Contains(element, StringComparer.Ordinal);

    public static bool IsInterstitialReady() => false;

    public void SetInterstitialReady(bool ready) => mockInterstitialReady = ready;

    public void ShowInterstitial(string? adUnitId)
    {
    }

    public void RequestInterstitial(string? adUnitId)
    {
    }

    public void RequestIngameInterstitial()
    {
    }

    public void RequestEntryInterstitial()
    {
    }

    public virtual bool MockInterstitialsEnabled() => false;

    public virtual void ShowMockInterstitial(string? adUnitId)
    {
    }

    public virtual void ReportMockInterstitialEvent(InterstitialMockEvent mockEvent)
    {
    }

    /// <summary>
    /// Imitates a network's delayed answer, one request at a time. A delay of zero or less reports
    /// without waiting a frame.
    /// </summary>
    public IEnumerator MockInterstitialReceiveCoro()
    {
        if (waitingForMockInterstitial)
        {
            Logger.LogWarning(GetTag(), "Already waiitng for mock interstitial, ignoring request");
            yield break;
        }
        // Copied, so changing the field during the wait does not affect this request. The result
        // flag is read only at the end, so changing that does.
        var delay = mockInterstitialReceiveDelay;
        waitingForMockInterstitial = true;
        while (delay > 0f)
        {
            delay -= Time.Delta;
            yield return null;
        }
        // Cleared before the result is reported, so that code reacting to it can start the next
        // request without being turned away.
        waitingForMockInterstitial = false;
        if (mockInterstitialReceiveResult) InterstitialReceived();
        else InterstitialReceiveFailed();
    }

    // The banner.

    public void CreateStandardBanner()
    {
    }

    /// <summary>Loads the banner once the configuration and the network are ready; gives up after <see cref="BannerWaitLimit"/>.</summary>
    public IEnumerator CreateStandardBannerCor()
    {
        var waited = 0f;
        while (!IsConfigReadyOrTimedOut() || !adSetterInitialized)
        {
            // Readiness is tested before the limit, so a network that becomes ready in the very
            // frame the limit is reached still gets its banner. The time is a sum of frame times,
            // not a clock reading.
            if (waited >= BannerWaitLimit)
            {
                Logger.LogWarning(GetTag(), "Banner not started: the ad network is not ready");
                yield break;
            }
            waited += Time.Delta;
            yield return null;
        }
        Logger.Log(GetTag(), "Loading config completed, starting banner");
        adSetter!.LoadBanner();
    }

    public void DestroyBanner()
    {
    }

    public void RequestBannerAgain()
    {
    }

    // Rewarded video.

    public void RequestVideoAd()
    {
    }

    public void LoadVideoAd()
    {
    }

    // Relays of the network's callbacks.

    public void BannerReceived()
    {
    }

    public void BannerReceiveFailed()
    {
    }

    public void BannerClicked()
    {
    }

    public void BannerExpanded()
    {
    }

    public void BannerCollapsed()
    {
    }

    public void InterstitialReceived()
    {
    }

    public void InterstitialReceiveFailed()
    {
    }

    public void InterstitialShown()
    {
    }

    public void InterstitialDismissed()
    {
    }

    public void InterstitialClicked()
    {
    }

    public void InterstitialShowFailed()
    {
    }

    public void InterstitialExpired()
    {
    }

    public void RewardedVideoReceived()
    {
    }

    public void RewardedVideoReceiveFailed()
    {
    }

    public void RewardedVideoShown()
    {
    }

    public void RewardedVideoShowFailed()
    {
    }

    public void RewardedVideoDismissed()
    {
    }

    public void RewardedVideoExpired()
    {
    }

    public void RewardedVideoReceivedReward()
    {
    }

    public void RewardedVideoReceiveRewardFailed()
    {
    }

    public void RewardedVideoLeavingApp()
    {
    }

    public void RewardedVideoClicked()
    {
    }

    public static void LogAdsEnabled()
    {
    }

    // The diagnostics report.

    public string GetCounterDebugString(AdConfig.Counter counter) =>
        (counter.sessionOnly ? "[s]" : "[g]") + (counter.enabled ? "[e]" : "[!e]") + counter.name + " "
        + Num(GetCounterValue(counter.name ?? "")) + counter.comparison + Num(Threshold(counter))
        + " -> " + AdCounterStatus.Flag(IsCounterSatisfied(counter));

    /// <summary>The state of the ad layer for a developer overlay. It only reads: no counter is made by asking.</summary>
    public string GetDebugString()
    {
        // Names used by the current sub-configuration, gathered from its required counters and its
        // in-game conditions. The last section leaves these out of its list of unused counters.
        var used = new List<string>();
        var text = new StringBuilder();
        text.Append("\nConfig valid: ").Append(AdCounterStatus.Flag(config is not null));
        text.Append("\n-------------\nDownloader info:").Append(configDownloader.IsAlive ? configDownloader!.GetDebugString(false) : "-");
        text.Append("\nDevice locale: ").Append(currentLocale).Append(Divider);
        if (config is null)
        {
            text.Append("No config loaded").Append(Divider);
        }
        else
        {
            text.Append("Config ad source: ").Append(config.mediationSwitch).Append(Divider);
            text.Append("Config appVersionNoAds: ");
            foreach (var version in config.appVersionNoAds) text.Append(Num(version)).Append(", ");
            text.Append(Divider);
            text.Append("Ad Content Filtering: ").Append(config.maxAdContentRating).Append(Divider);
        }
        if (currentCountryGroup is { } group)
        {
            text.Append("\nSubconfig locale: ").Append(currentSubConfigLocale).Append("\n\nAvailable subconfigs:").Append('\n');
            for (var i = 0; i < group.subconfigs.Count; i++)
            {
                var sub = group.subconfigs[i];
                var current = ReferenceEquals(sub, currentSubConfig);
                if (current) text.Append(CurrentColour);
                text.Append("\nSubconfig ").Append(Num(i));
                if (current) text.Append(" [Current]");
                foreach (var condition in sub.requiredCounters)
                {
                    text.Append("\n\\- ").Append(condition);
                    if (current && !used.Contains(condition.counterName)) used.Add(condition.counterName);
                }
                text.Append('\n');
                if (current) text.Append("</color>");
            }
            // The default is held apart from the list walked above, so it needs its own check to
            // be marked as current.
            if (currentSubConfig is not null && ReferenceEquals(group.defaultConfig, currentSubConfig))
                text.Append('\n').Append(CurrentColour).Append("Default [Current]</color>").Append('\n');
            text.Append("--------");
        }
        text.Append("\nUses mock ads: ").Append(AdCounterStatus.Flag(MockInterstitialsEnabled()));
        if (currentSubConfig is { } subConfig)
        {
            text.Append("\n Show triggers: ");
            if (subConfig.showTriggers.Count == 0) text.Append("None");
            text.Append('\n');
            foreach (var trigger in subConfig.showTriggers) text.Append(trigger).Append('\n');
            text.Append("\n\nCurrent ingame conditions:");
            foreach (var counter in subConfig.counters)
            {
                if (counter.name is { } name && !used.Contains(name)) used.Add(name);
                // A lifetime counter "kills", enabled, at 3 with the operator ">=" and threshold 5
                // prints as "[g][e]kills 3>=5 -> False".
                text.Append('\n').Append(GetCounterDebugString(counter));
                text.Append("\n \\- Triggers: ").Append(string.Join(",", counter.triggers));
            }
        }
        // R is the downloader's remaining time, S the interstitial wait and P the custom storage
        // wait. S and P may show a small negative number once they have run out.
        text.Append("\n\nTimeouts: R").Append(Num(configDownloader.IsAlive ? configDownloader!.RemoteTimeoutLeft : 0f))
            .Append(" | S").Append(Num(snrTimeoutLeft)).Append(" | P").Append(Num(customPrefsTimeoutLeft));
        if (used.Count < counterStatus.GetCounterCount())
        {
            text.Append("\nUnused counters:");
            foreach (var name in counterStatus.GetAllCounterNames())
            {
                if (used.Contains(name)) continue;
                // The name comes from the store itself, so the lookup finds a record even though
                // it may not create one.
                var counter = counterStatus.GetCounter(name, false)!;
                text.Append("\n\\- ").Append(counter.sessionOnly ? "[s]" : "[g]").Append(name).Append(' ').Append(Num(counter.value));
            }
        }
        return text.ToString();
    }

    /// <summary>
    /// The invariant culture keeps signs and decimal points the same in the report whatever the
    /// device's language.
    /// </summary>
    static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);

    static string Num(float value) => value.ToString(CultureInfo.InvariantCulture);
}
