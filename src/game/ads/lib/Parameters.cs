namespace Zelvo.Ads.Internal;

/// <summary>The library's parameters for the whole run; each set-up overwrites only what it is given.</summary>
public static class Parameters
{
    public static string? appId;
    public static string? entryInterstitialAdUnitId;
    public static string? ingameInterstitialAdUnitId;
    public static string? rewardedVideoAdUnitId;
    public static string? phoneBannerAdUnitId;
    public static string? tabletBannerAdUnitId;
    public static string? nativeAdUnitId;
    public static bool disposeEntryInterstitial;
    public static bool shouldWaitForAd;
    public static bool disableVideo;
    public static bool logsEnabled;
    public static bool debugAdsEnabled;
    public static Func<bool>? isConnected;
    public static Action<bool>? OnNetworkStateChanged;
}
