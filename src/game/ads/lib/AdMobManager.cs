/*
 * Keeps the banner id and answers readiness from the flags that the callback handlers of AdMobBase
 * set and clear.
 */
using System.Numerics;

namespace Zelvo.Ads.Internal;

/// <summary>The AdMob network object. It answers that an ad is ready only once the network has said one loaded.</summary>
public sealed class AdMobManager : AdMobBase<AdMobManager>
{
    static readonly Vector2 BannerSize = new(320, 50);

    public string bannerAdUnitId = "";

    public void Init(string appId, string entryInterstitialAdUnitId, string ingameInterstitialAdUnitId, string rewardedVideoAdUnitId,
        string bannerAdUnitId, string nativeAdUnitId)
    {
        this.bannerAdUnitId = bannerAdUnitId;
        InitInternal(appId, entryInterstitialAdUnitId, ingameInterstitialAdUnitId, rewardedVideoAdUnitId, bannerAdUnitId, nativeAdUnitId);
    }

    public bool IsRewardedVideoLoaded() => rewardedVideoLoaded;

    public bool IsInterstitialLoaded() => interstitialLoaded;

    public bool TryShowEntryInterstitialAd() => interstitialLoaded;

    public bool TryShowInGameInterstitialAd() => interstitialLoaded;

    /// <summary>
    /// Init has to run first, because it stores the id passed on here. A banner already set up or
    /// still loading is left alone, so repeated calls do not start a second one.
    /// </summary>
    public void LoadBanner()
    {
        if (AdHelper.bannerInitialized || AdHelper.bannerIsLoading) return;
        InitBanner(bannerAdUnitId, BannerSize, BannerPosition.Bottom);
        SetBannerVisibility(true);
    }
}
