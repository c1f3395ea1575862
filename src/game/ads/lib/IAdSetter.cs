/*
 * ModuleManager accepts a class as the ad module only if it implements this interface and has a
 * public parameterless constructor, then hands that one instance out as IAdSetter.
 */
namespace Zelvo.Ads.Internal;

/// <summary>What the ad manager asks of an ad network.</summary>
public interface IAdSetter
{
    void Init(string appId, string entryInterstitialAdUnitId, string ingameInterstitialAdUnitId, string rewardedVideoAdUnitId,
        string bannerAdUnitId, string nativeAdUnitId);

    void LoadBanner();
    void HideBanner();
    void DestroyBanner();
    void FetchInterstitial();
    void ShowInterstitial();
    bool IsInterstitialLoaded();
    void FetchRewardedVideo();
    void ShowRewardedVideo();
    bool IsRewardedVideoLoaded();
}
