namespace Zelvo.Ads.Internal;

/// <summary>The ad network contract served by the AdMob network object; without one (the game is quitting) it does nothing and has nothing ready.</summary>
public sealed class AdMobWrapper : IAdSetter
{
    public const string TAG = "[AdMobWrapper] ";

    readonly AdMobManager? adMobManager = AdMobManager.Instance;

    public void Init(string appId, string entryInterstitialAdUnitId, string ingameInterstitialAdUnitId, string rewardedVideoAdUnitId,
        string bannerAdUnitId, string nativeAdUnitId) =>
        adMobManager?.Init(appId, entryInterstitialAdUnitId, ingameInterstitialAdUnitId, rewardedVideoAdUnitId, bannerAdUnitId, nativeAdUnitId);

    public void LoadBanner() => adMobManager?.LoadBanner();

    public void HideBanner() => adMobManager?.SetBannerVisibility(false);

    public void DestroyBanner() => adMobManager?.DestroyBanner();

    public void FetchInterstitial()
    {
    }

    public void ShowInterstitial()
    {
    }

    public bool IsInterstitialLoaded() => adMobManager?.IsInterstitialLoaded() ?? false;

    public void FetchRewardedVideo()
    {
    }

    public void ShowRewardedVideo()
    {
    }

    public bool IsRewardedVideoLoaded() => adMobManager?.IsRewardedVideoLoaded() ?? false;
}
