/*
 * Passes ad callbacks from the chosen network to static events, so that followers need not know
 * which network is in use. Init picks the source once: Heyzap is hooked by class and event name
 * through ModuleManager, and any other source by subscribing to the static events of
 * AdMobBase<AdMobManager>. From then on a network event calls the relay of the same kind on the
 * listener that ran Init, and the relay raises the matching event here. AdHelper.MediationSrc must
 * be set before Init, because a later change does not move the connections.
 */
using Farlane.Engine.Scene;

namespace Zelvo.Ads.Internal;

/// <summary>
/// The one place the ad network's callbacks come in: one static event per kind, which the rest of the library
/// follows. Connected once to the network the mediation source names; a second set-up connects nothing again.
/// A relay raises its event on the thread that calls it.
/// </summary>
public sealed class AdsListener : Component
{
    /// <summary>
    /// Used as text to find the class at run time, so it has to match that class's full name; the
    /// compiler does not check it.
    /// </summary>
    public const string HeyzapListenerClass = "Zelvo.Ads.Internal.HeyzapAdsListener";

    /// <summary>
    /// Static, so it covers all listeners: once one has connected, Init on another does nothing,
    /// and callbacks keep arriving at the first.
    /// </summary>
    static bool relaysConnected;

    /// <summary>
    /// C# lets only the declaring class raise an event, so outside code gets in through the public
    /// relays below. Being static, these events hold their subscribers until they unsubscribe, even
    /// after a scene has gone.
    /// </summary>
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

    /// <summary>Whether a listener's relays are connected to the network; they stay so for the run.</summary>
    public static bool RelaysConnected => relaysConnected;

    public void Init()
    {
        if (relaysConnected) return;
        // Set before connecting, so a call to Init from inside the hooking cannot connect twice.
        // It also means that an exception halfway leaves the flag set, and a later Init does not
        // try again.
        relaysConnected = true;
        if (AdHelper.MediationSrc == AdHelper.MediationSource.heyzap)
        {
            // nameof yields this class's own event name, which is then looked for on the Heyzap
            // listener. The two classes must keep the same event names, and renaming one here
            // changes the name looked for there.
            Hook(nameof(onInterstitialReceivedEvent), OnInterstitialReceived);
            Hook(nameof(onInterstitialReceiveFailedEvent), OnInterstitialReceiveFailed);
            Hook(nameof(onInterstitialDismissedEvent), OnInterstitialDismissed);
            Hook(nameof(onInterstitialShownEvent), OnInterstitialShown);
            Hook(nameof(onInterstitialShowFailedEvent), OnInterstitialShowFailed);
            Hook(nameof(onInterstitialClickedEvent), OnInterstitialClicked);
            Hook(nameof(onRewardedVideoReceivedEvent), OnRewardedVideoReceived);
            Hook(nameof(onRewardedVideoReceiveFailedEvent), OnRewardedVideoReceiveFailed);
            Hook(nameof(onRewardedVideoShownEvent), OnRewardedVideoShown);
            Hook(nameof(onRewardedVideoShowFailedEvent), OnRewardedVideoShowFailed);
            Hook(nameof(onRewardedVideoReceivedRewardEvent), OnRewardedVideoReceivedReward);
            Hook(nameof(onRewardedVideoFailedReceiveRewardEvent), OnRewardedVideoFailedReceiveReward);
            Hook(nameof(onRewardedVideoDismissedEvent), OnRewardedVideoDismissed);
            Hook(nameof(onRewardedVideoLeavingApplicationEvent), OnRewardedVideoLeavingApplication);
            Hook(nameof(onRewardedVideoClickedEvent), OnRewardedVideoClicked);
            Hook(nameof(onBannerReceivedEvent), OnBannerReceived);
            // The banner's hide and click events are not hooked on this path, so followers of
            // those two hear nothing from Heyzap.
            Hook(nameof(onBannerReceiveFailedEvent), OnBannerReceiveFailed);
        }
        else
        {
            // These events are static, so connecting needs no AdMobManager object and does not
            // create one. They belong to AdMobBase<AdMobManager> alone; a network object built on
            // another T would raise its own separate set. The subscriptions also keep this
            // listener in memory, as nothing here removes them.
            AdMobBase<AdMobManager>.onInterstitialReceivedEvent += OnInterstitialReceived;
            AdMobBase<AdMobManager>.onInterstitialReceiveFailedEvent += OnInterstitialReceiveFailed;
            AdMobBase<AdMobManager>.onInterstitialDismissedEvent += OnInterstitialDismissed;
            AdMobBase<AdMobManager>.onInterstitialShownEvent += OnInterstitialShown;
            AdMobBase<AdMobManager>.onInterstitialShowFailedEvent += OnInterstitialShowFailed;
            AdMobBase<AdMobManager>.onInterstitialClickedEvent += OnInterstitialClicked;
            AdMobBase<AdMobManager>.onRewardedVideoReceivedEvent += OnRewardedVideoReceived;
            AdMobBase<AdMobManager>.onRewardedVideoReceiveFailedEvent += OnRewardedVideoReceiveFailed;
            AdMobBase<AdMobManager>.onRewardedVideoShownEvent += OnRewardedVideoShown;
            AdMobBase<AdMobManager>.onRewardedVideoShowFailedEvent += OnRewardedVideoShowFailed;
            AdMobBase<AdMobManager>.onRewardedVideoReceivedRewardEvent += OnRewardedVideoReceivedReward;
            AdMobBase<AdMobManager>.onRewardedVideoFailedReceiveRewardEvent += OnRewardedVideoFailedReceiveReward;
            AdMobBase<AdMobManager>.onRewardedVideoDismissedEvent += OnRewardedVideoDismissed;
            AdMobBase<AdMobManager>.onRewardedVideoLeavingApplicationEvent += OnRewardedVideoLeavingApplication;
            AdMobBase<AdMobManager>.onRewardedVideoClickedEvent += OnRewardedVideoClicked;
            AdMobBase<AdMobManager>.onBannerReceivedEvent += OnBannerReceived;
            AdMobBase<AdMobManager>.onBannerHideEvent += OnBannerHide;
            AdMobBase<AdMobManager>.onBannerReceiveFailedEvent += OnBannerReceiveFailed;
            AdMobBase<AdMobManager>.onBannerClickedEvent += OnBannerClicked;
        }
    }

    /// <summary>
    /// The relay is already bound to this listener, which is also handed over as the target object.
    /// </summary>
    void Hook(string eventName, Action relay) => ModuleManager.HookUpDelegate(HeyzapListenerClass, eventName, relay, this);

    /// <summary>
    /// An event without subscribers is null and is skipped. The delegate is read once, when it is
    /// passed in, so unsubscribing on another thread cannot turn it null between the test and the
    /// call. A subscriber that throws stops those after it, and the exception reaches the network's
    /// caller.
    /// </summary>
    public static void TryLaunchAction(Action? action) => action?.Invoke();

    public void OnInterstitialReceived() => TryLaunchAction(onInterstitialReceivedEvent);

    public void OnInterstitialReceiveFailed() => TryLaunchAction(onInterstitialReceiveFailedEvent);

    public void OnInterstitialDismissed() => TryLaunchAction(onInterstitialDismissedEvent);

    public void OnInterstitialShown() => TryLaunchAction(onInterstitialShownEvent);

    public void OnInterstitialShowFailed() => TryLaunchAction(onInterstitialShowFailedEvent);

    public void OnInterstitialClicked() => TryLaunchAction(onInterstitialClickedEvent);

    public void OnRewardedVideoReceived() => TryLaunchAction(onRewardedVideoReceivedEvent);

    /// <summary>
    /// From AdMob this arrives after the next request has been scheduled, so a follower need not
    /// ask again itself.
    /// </summary>
    public void OnRewardedVideoReceiveFailed() => TryLaunchAction(onRewardedVideoReceiveFailedEvent);

    public void OnRewardedVideoShown() => TryLaunchAction(onRewardedVideoShownEvent);

    public void OnRewardedVideoShowFailed() => TryLaunchAction(onRewardedVideoShowFailedEvent);

    public void OnRewardedVideoReceivedReward() => TryLaunchAction(onRewardedVideoReceivedRewardEvent);

    /// <summary>
    /// From AdMob, one closed video leads to either this or the reward relay, never both, because a
    /// single bool chooses between them.
    /// </summary>
    public void OnRewardedVideoFailedReceiveReward() => TryLaunchAction(onRewardedVideoFailedReceiveRewardEvent);

    /// <summary>
    /// From AdMob this comes before the reward result, so a follower must not take the dismissal to
    /// mean that no reward was earned.
    /// </summary>
    public void OnRewardedVideoDismissed() => TryLaunchAction(onRewardedVideoDismissedEvent);

    public void OnRewardedVideoLeavingApplication() => TryLaunchAction(onRewardedVideoLeavingApplicationEvent);

    public void OnRewardedVideoClicked() => TryLaunchAction(onRewardedVideoClickedEvent);

    public void OnBannerReceived() => TryLaunchAction(onBannerReceivedEvent);

    public void OnBannerHide() => TryLaunchAction(onBannerHideEvent);

    /// <summary>
    /// From AdMob this follows BannerLoadFailed; BannerLoadFail only schedules a new request and
    /// does not lead here.
    /// </summary>
    public void OnBannerReceiveFailed() => TryLaunchAction(onBannerReceiveFailedEvent);

    public void OnBannerClicked() => TryLaunchAction(onBannerClickedEvent);
}
