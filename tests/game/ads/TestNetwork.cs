using Zelvo.Ads.Internal;

namespace Farlane.Tests.Game.Ads;

/// <summary>
/// An ad network for tests, behind the manager's network contract: it answers from its own worker threads, as a
/// real network does, through the AdMob network object's queue. A fetch loads a video; a show closes it with its
/// reward, and, as some networks do, answers the reward a second time.
/// </summary>
sealed class TestNetwork : IAdSetter
{
    readonly AdMobWrapper wrapper = new();
    public readonly List<string> Calls = [];

    static AdMobManager Network => AdMobManager.Instance!;

    static void FromWorker(Action callback)
    {
        var queue = Network.pendingActionQueue;
        var worker = new Thread(() => queue.Enqueue(callback));
        worker.Start();
        worker.Join();
    }

    public void Init(string appId, string entryInterstitialAdUnitId, string ingameInterstitialAdUnitId, string rewardedVideoAdUnitId,
        string bannerAdUnitId, string nativeAdUnitId) => Calls.Add(nameof(Init));

    public void LoadBanner() => Calls.Add(nameof(LoadBanner));
    public void HideBanner() => Calls.Add(nameof(HideBanner));
    public void DestroyBanner() => Calls.Add(nameof(DestroyBanner));
    public void FetchInterstitial() => Calls.Add(nameof(FetchInterstitial));
    public void ShowInterstitial() => Calls.Add(nameof(ShowInterstitial));
    public bool IsInterstitialLoaded() => wrapper.IsInterstitialLoaded();

    public void FetchRewardedVideo()
    {
        Calls.Add(nameof(FetchRewardedVideo));
        FromWorker(() => Network.RewardedVideoLoaded("video"));
    }

    public void ShowRewardedVideo()
    {
        Calls.Add(nameof(ShowRewardedVideo));
        FromWorker(() => Network.RewardedVideoClosed("video", rewardEarned: true));
        FromWorker(() => Network.RewardResponse(rewardEarned: true));
    }

    public bool IsRewardedVideoLoaded() => wrapper.IsRewardedVideoLoaded();
}
