using Farlane.Engine.Scene;
using Farlane.Online;
using Farlane.Profile;
using Zelvo.Ads.Internal;
using Zelvo.ProjectPluginParameters;

namespace Zelvo.Ads;

/// <summary>
/// The game's ad manager: the unit ids from the plug-in parameters, the rule for whether ads show at all, the
/// rewarded-video listeners, the banner's entry points and an app restart. Nothing in the game starts its set-up,
/// so no network is ever installed and no video is ever ready.
/// A video pays once, to the feature that showed it: each feature names itself when it shows one and takes the
/// reward only when it is still the one named.
/// </summary>
public sealed class AdManager : AdManagerBase<AdManager>
{
    public const string LogTag = "[AdManager]";
    public const string AppIdKey = "ads_admob_fs_app_id";
    public const string EntryKey = "ads_admob_fs_entry";
    public const string IngameKey = "ads_admob_fs_ingame";
    public const string VideoKey = "ads_admob_fs_video";
    public const string ExampleSceneName = "GameSceneExample";
    public const string RestartPluginClass = "com.zelvogames.apprestart.AppRestart";
    const float RestartDelay = 1f;
    const float VideoRefreshDelay = 2f;

    public static bool requestBannerAtInit = true;

    /// <summary>Called with true once for every video whose reward the network grants.</summary>
    public static Action<bool>? SpecialReward;

    public bool initialized;
    public string appId = "";
    public string entryInterstitialAdUnitId = "";
    public string ingameInterstitialAdUnitId = "";
    public string rewardedVideoAdUnitId = "";
    public string phoneBannerAdUnitId = "";
    public string tabletBannerAdUnitId = "";
    bool listening;
    object? rewardOwner;

    public override bool AdsEnabled => !AdHelper.currentAppVersionNoAds && !PlayerData.NoAds;

    public override void Init()
    {
        if (initialized) return;
        var parameters = ParameterManager.Instance;
        appId = parameters.Get(AppIdKey);
        entryInterstitialAdUnitId = parameters.Get(EntryKey);
        ingameInterstitialAdUnitId = parameters.Get(IngameKey);
        rewardedVideoAdUnitId = parameters.Get(VideoKey);
        Init(appId, entryInterstitialAdUnitId, ingameInterstitialAdUnitId, rewardedVideoAdUnitId, phoneBannerAdUnitId, tabletBannerAdUnitId,
            "", shouldWaitForAd: true, disableVideo: false, logsEnabled: false, debugAdsEnabled: false, ConnectionChecker.IsInternet);
        ListenToRewardedVideoEvents();
        if (requestBannerAtInit) CreateStandardBanner();
        initialized = true;
    }

    public void ReInit(string entryId, string ingameId, string rewardedId, string bannerId)
    {
        entryInterstitialAdUnitId = entryId;
        ingameInterstitialAdUnitId = ingameId;
        rewardedVideoAdUnitId = rewardedId;
        phoneBannerAdUnitId = bannerId;
        initialized = false;
        Init();
    }

    /// <summary>Follows the rewarded-video events, once however often the set-up runs.</summary>
    void ListenToRewardedVideoEvents()
    {
        if (listening) return;
        listening = true;
        AdsListener.onRewardedVideoReceivedRewardEvent += AfterRewardedVideo;
        RewardedVideoReceivedEvent += OnRewardedVideoReceived;
        RewardedVideoReceiveFailedEvent += OnRewardedVideoReceiveFailed;
        RewardedVideoDismissedEvent += OnRewardedVideoDismissed;
        RewardedVideoShownEvent += OnRewardedVideoShown;
        RewardedVideoFailedToPlayEvent += RewardedVideoFailedToPlay;
        NetworkStateChangedEvent += NetworkStateChanged;
        InterstitialDismissedEvent += OnInterstitialDismissed;
    }

    public void ForceTestMode() => SetTestMode(!Parameters.debugAdsEnabled);

    public void NetStateChanged(bool state) => Parameters.OnNetworkStateChanged?.Invoke(state);

    public static void SetBannerVisibility(bool option)
    {
        if (option) Instance.CreateStandardBanner();
        else Instance.HideBanner();
    }

    public static void LoadBanner() => Instance.CreateStandardBanner();

    public void HideBanner() => DestroyBanner();

    public void HardRestartApp() => CallByName.Invoke(this, nameof(StartReset), RestartDelay);

    public void StartReset() => new AndroidJavaClassCustom(RestartPluginClass).CallStatic("restartApp");

    public static void AfterRewardedVideo() => SpecialReward?.Invoke(true);

    public void RewardedVideoClosed(bool reward)
    {
    }

    public override bool MockInterstitialsEnabled() => false;

    public override void ShowMockInterstitial(string? adUnitId)
    {
    }

    public void PassMockInterstitialEvent(InterstitialMockEvent mockEvent) => ReportMockInterstitialEvent(mockEvent);

    /// <summary>Shows a rewarded video on behalf of <paramref name="owner"/>, which alone may take its reward.</summary>
    public void ShowRewardedVideoFor(object owner)
    {
        rewardOwner = owner;
        ShowRewardedVideo();
    }

    /// <summary>Whether the video that just paid was shown for <paramref name="owner"/>; it pays once.</summary>
    public bool TakeReward(object owner)
    {
        if (!ReferenceEquals(rewardOwner, owner)) return false;
        rewardOwner = null;
        return true;
    }

    /// <summary>Follows the reward event with <paramref name="handler"/> once, however often a feature asks.</summary>
    public static void WaitForReward(Action handler)
    {
        RewardedVideoReceivedRewardEvent -= handler;
        RewardedVideoReceivedRewardEvent += handler;
    }

    void OnRewardedVideoDismissed() => CallByName.Invoke(this, nameof(RefreshRewardedVideo), VideoRefreshDelay);

    void OnInterstitialDismissed() => CallByName.Invoke(this, nameof(RefreshRewardedVideo), VideoRefreshDelay);

    void OnRewardedVideoReceived()
    {
    }

    void OnRewardedVideoReceiveFailed()
    {
    }

    void OnRewardedVideoShown()
    {
    }

    void RewardedVideoFailedToPlay()
    {
    }

    public void RefreshRewardedVideo()
    {
    }

    void NetworkStateChanged(bool connectionAvailable)
    {
        if (!connectionAvailable) DestroyBanner();
        else if (Scenes.Active.Name != ExampleSceneName) CreateStandardBanner();
    }
}
