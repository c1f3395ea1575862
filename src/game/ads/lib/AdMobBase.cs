/*
 * Turns an ad network's answers into loaded flags, timed new requests and events. A callback
 * enters at one of the handlers, which updates its flag if it has one, then schedules any new
 * request through CallByName, then raises the event that AdsListener passes on. AdMobManager, the
 * derived type, reads the two flags to say whether an ad is ready. The handlers run on the
 * caller's thread, so work that must reach the main thread goes through pendingActionQueue, which
 * OnUpdate empties. Instance hands out the shared object and builds it on first use.
 */
using System.Numerics;
using Farlane.Engine.Scene;
using Zelvo.Networking;

namespace Zelvo.Ads.Internal;

/// <summary>
/// The base of an AdMob network object: one kept across scenes, one static event per network callback, the handlers
/// that turn the network's callbacks into those events and ask again after fixed waits, and the queue through which
/// callbacks from the network's own threads reach the main thread, emptied every step.
/// A video pays at most once: its close and its reward answer are one outcome, and only for a video that loaded.
/// </summary>
public abstract class AdMobBase<T> : Component where T : AdMobBase<T>, new()
{
    const string RequestIngameInterstitialName = "RequestIngameInterstitial";
    const string RequestNativeAdName = "RequestNativeAd";

    /// <summary>
    /// Statics of a generic class exist once per closed type, so each T has its own instance,
    /// quitting flag and set of static events.
    /// </summary>
    static T? instance;
    static bool applicationIsQuiting;

    // Some of the events have no raiser until a network is bound.
#pragma warning disable CS0067
    public static event Action? onInterstitialReceivedEvent;
    public static event Action? onInterstitialReceiveFailedEvent;
    public static event Action? onInterstitialDismissedEvent;
    public static event Action? onInterstitialShownEvent;
    public static event Action? onInterstitialShowFailedEvent;
    public static event Action? onInterstitialClickedEvent;
    public static event Action? onRewardedVideoReceivedEvent;
    public static event Action? onRewardedVideoReceiveFailedEvent;
    public static event Action? onRewardedVideoShownEvent;
    public static event Action? onRewardedVideoShowFailedEvent;
    public static event Action? onRewardedVideoReceivedRewardEvent;
    public static event Action? onRewardedVideoFailedReceiveRewardEvent;
    public static event Action? onRewardedVideoDismissedEvent;
    public static event Action? onRewardedVideoLeavingApplicationEvent;
    public static event Action? onRewardedVideoClickedEvent;
    public static event Action? onBannerReceivedEvent;
    public static event Action? onBannerHideEvent;
    public static event Action? onBannerReceiveFailedEvent;
    public static event Action? onBannerClickedEvent;
#pragma warning restore CS0067

    /// <summary>
    /// The waits are in seconds and are read when a request is scheduled, so a change does not move
    /// one already waiting. The OnSuccess waits count from the closing of an ad, not from its
    /// loading: 0.5 after an interstitial closes, against 10 after one fails to load.
    /// </summary>
    public float secondsToRequestInterstitialOnSuccess = 0.5f;
    public float secondsToRequestInterstitialOnFail = 10f;
    public float secondsToRequestVideoAdOnSuccess = 2f;
    public float secondsToRequestVideoAdOnFail = 10f;
    public float secondsToRequestBannerOnFail = 10f;
    public float secondsToRequestNativeOnFail = 15f;
    public readonly BlockingQueue<Action> pendingActionQueue = new();
    /// <summary>
    /// Unlike the events above, this one belongs to a single object, so its subscribers do not
    /// carry over to an object built later.
    /// </summary>
    public event Action? onNativeAdLoadedEvent;

    /// <summary>A rewarded video has loaded and has not yet been closed.</summary>
    protected bool rewardedVideoLoaded;

    /// <summary>An interstitial has loaded and has not yet been closed.</summary>
    protected bool interstitialLoaded;

    public virtual bool AdsEnabled => true;

    public static T? Instance
    {
        // A living object is returned even when the quitting flag is set. Without one, the flag
        // keeps a late caller from building a new object during shutdown, so callers must accept
        // null.
        get
        {
            if (instance.IsAlive) return instance;
            if (applicationIsQuiting) return null;
            return Create();
        }
    }

    public static T Create()
    {
        var o = new SceneObject(typeof(T).Name);
        o.KeepAcrossScenes();
        instance = o.Add(new T());
        return instance;
    }

    protected void InitInternal(string appId, string entryId, string ingameId, string rewardedId, string bannerId, string nativeId)
    {
    }

    protected void InitBanner(string bannerId, Vector2 size, BannerPosition pos)
    {
    }

    public void SetBannerVisibility(bool visible)
    {
    }

    public void DestroyBanner()
    {
    }

    public void MarkLoaderFinished()
    {
    }

    public void SetTestMode(bool val)
    {
    }

    /// <summary>
    /// CallByName finds this by its name and accepts it because it takes no parameters. The lookup
    /// runs on the derived type, where reflection does not show a base class's private methods, so
    /// making this private would stop the delayed calls.
    /// </summary>
    internal void RequestRewardedVideo()
    {
    }

    internal void RequestBanner()
    {
    }

    protected static bool IsTablet() => AdHelper.IsTablet();

    public static bool IsTestMode() => AdHelper.testModeEnabled;

    protected static string GetTag() => "[AdMobBase] ";

    internal static void TryLaunchAction(Action? action) => action?.Invoke();

    public void BannerLoaded(string id) => TryLaunchAction(onBannerReceivedEvent);

    /// <summary>
    /// Raises the event and schedules nothing; BannerLoadFail does the reverse and asks again
    /// without an event.
    /// </summary>
    public void BannerLoadFailed(string id, string msg) => TryLaunchAction(onBannerReceiveFailedEvent);

    public void BannerLoadFail(string id, string message) => CallByName.Invoke(this, nameof(RequestBanner), secondsToRequestBannerOnFail);

    public void BannerHide(string id) => TryLaunchAction(onBannerHideEvent);

    public void BannerClicked(string id) => TryLaunchAction(onBannerClickedEvent);

    public void InterstitialLoaded(string id)
    {
        interstitialLoaded = true;
        TryLaunchAction(onInterstitialReceivedEvent);
    }

    public void InterstitialLoadFail(string id, string message)
    {
        interstitialLoaded = false;
        CallByName.Invoke(this, RequestIngameInterstitialName, secondsToRequestInterstitialOnFail);
        TryLaunchAction(onInterstitialReceiveFailedEvent);
    }

    public void InterstitialClosed(string id)
    {
        interstitialLoaded = false;
        CallByName.Invoke(this, RequestIngameInterstitialName, secondsToRequestInterstitialOnSuccess);
        TryLaunchAction(onInterstitialDismissedEvent);
    }

    public void InterstitialClicked(string id) => TryLaunchAction(onInterstitialClickedEvent);

    public void RewardedVideoLoaded(string id)
    {
        rewardedVideoLoaded = true;
        TryLaunchAction(onRewardedVideoReceivedEvent);
    }

    public void RewardedVideoLoadFail(string id, string message)
    {
        rewardedVideoLoaded = false;
        // Scheduled before the event is raised, so a subscriber that throws cannot prevent it.
        CallByName.Invoke(this, nameof(RequestRewardedVideo), secondsToRequestVideoAdOnFail);
        TryLaunchAction(onRewardedVideoReceiveFailedEvent);
    }

    /// <summary>The video closed, with or without its reward. A second answer for the same video changes nothing.</summary>
    public void RewardedVideoClosed(string id, bool rewardEarned)
    {
        // If RewardResponse(true) comes first for a loaded video, it clears the flag, schedules a
        // request in 2 seconds and raises the dismissed and then the reward event. A
        // RewardedVideoClosed(id, false) that follows stops here, so the reward is neither
        // repeated nor contradicted.
        if (!rewardedVideoLoaded) return;
        // Cleared before the events, so that a subscriber answering again from inside one of them
        // is stopped by the check above.
        rewardedVideoLoaded = false;
        CallByName.Invoke(this, nameof(RequestRewardedVideo), secondsToRequestVideoAdOnSuccess);
        TryLaunchAction(onRewardedVideoDismissedEvent);
        TryLaunchAction(rewardEarned ? onRewardedVideoReceivedRewardEvent : onRewardedVideoFailedReceiveRewardEvent);
    }

    /// <summary>
    /// The id is not read when a video closes, so a reward answer can do without one.
    /// </summary>
    public void RewardResponse(bool rewardEarned) => RewardedVideoClosed("", rewardEarned);

    public void RewardedVideoClicked(string id) => TryLaunchAction(onRewardedVideoClickedEvent);

    public void NativeAdLoaded(string id) => TryLaunchAction(onNativeAdLoadedEvent);

    public void NativeAdLoadFail(string id, string message) => CallByName.Invoke(this, RequestNativeAdName, secondsToRequestNativeOnFail);

    /// <summary>
    /// Runs until the queue gives null, so an action queued by another action still runs in the
    /// same step. If an action throws, those behind it stay queued.
    /// </summary>
    public override void OnUpdate()
    {
        while (pendingActionQueue.DequeueNonBlocking() is { } action) action();
    }

    /// <summary>
    /// An override must call this one; otherwise the flag stays clear and Instance builds a new
    /// object after this one is destroyed.
    /// </summary>
    protected virtual void OnDestroyInternal() => applicationIsQuiting = true;

    protected override void OnDestroyed() => OnDestroyInternal();
}
