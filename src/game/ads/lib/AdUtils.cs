/*
 * Copies the caller's settings into the shared Parameters and applies some of them to AdHelper and
 * the Heyzap plug-in. SetParameters has to come before SetDebugAdsSettings and SetLogSettings,
 * which read what it stored. The remaining methods answer questions about the platform and the
 * screen, logging the measurements they use.
 */
using System.Globalization;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Zelvo.Ads.Internal;

/// <summary>Fills the library's parameters and answers its platform questions.</summary>
public sealed class AdUtils : Component
{
    public const string LogTag = "[AdUtils] ";
    const string HeyzapClass = "Heyzap.HeyzapAds";

    /// <summary>The platform the game runs on, as the library names it.</summary>
    public static string RunningPlatform => "Desktop";

    /// <summary>
    /// RunningPlatform gives the fixed answer "Desktop", so this is false and the two settings
    /// methods that depend on it change nothing.
    /// </summary>
    static bool IsAndroid => RunningPlatform == "Android";

    /// <summary>
    /// A null or empty id, a null bool? and a null isConnected each keep the value Parameters
    /// already holds, so a later call can change a few settings. An explicit false for
    /// shouldWaitForAd or disableVideo is stored, since only null means unset. The two plain bools
    /// have no unset state and are overwritten on every call.
    /// </summary>
    public static void SetParameters(string? appId, string? entryInterstitialAdUnitId, string? ingameInterstitialAdUnitId,
        string? rewardedVideoAdUnitId, string? phoneBannerAdUnitId, string? tabletBannerAdUnitId, string? nativeAdUnitId,
        bool? shouldWaitForAd, bool? disableVideo, bool logsEnabled, bool debugAdsEnabled, Func<bool>? isConnected)
    {
        if (!string.IsNullOrEmpty(appId)) Parameters.appId = appId;
        if (!string.IsNullOrEmpty(entryInterstitialAdUnitId)) Parameters.entryInterstitialAdUnitId = entryInterstitialAdUnitId;
        if (!string.IsNullOrEmpty(ingameInterstitialAdUnitId)) Parameters.ingameInterstitialAdUnitId = ingameInterstitialAdUnitId;
        if (!string.IsNullOrEmpty(rewardedVideoAdUnitId)) Parameters.rewardedVideoAdUnitId = rewardedVideoAdUnitId;
        if (!string.IsNullOrEmpty(phoneBannerAdUnitId)) Parameters.phoneBannerAdUnitId = phoneBannerAdUnitId;
        if (!string.IsNullOrEmpty(tabletBannerAdUnitId)) Parameters.tabletBannerAdUnitId = tabletBannerAdUnitId;
        if (!string.IsNullOrEmpty(nativeAdUnitId)) Parameters.nativeAdUnitId = nativeAdUnitId;
        if (shouldWaitForAd is { } wait) Parameters.shouldWaitForAd = wait;
        if (disableVideo is { } noVideo) Parameters.disableVideo = noVideo;
        Parameters.logsEnabled = logsEnabled;
        Parameters.debugAdsEnabled = debugAdsEnabled;
        if (isConnected is not null) Parameters.isConnected = isConnected;
    }

    /// <summary>
    /// An unsupported platform is logged as an error and nothing more: no exception or result tells
    /// the caller to stop.
    /// </summary>
    public static void CheckPlatform()
    {
        if (RunningPlatform is "Android" or "iOS") return;
        Logger.LogError(LogTag, "Running platform: " + RunningPlatform + " is not supported in this version of AdsLib");
    }

    public static void SetDebugAdsSettings()
    {
        if (IsAndroid) AdHelper.testModeEnabled = Parameters.debugAdsEnabled;
    }

    public static void SetLogSettings()
    {
        if (!IsAndroid) return;
        // The class and methods below are reached by name and belong to Heyzap, so another
        // mediation source must not get this far.
        if (!Parameters.logsEnabled || AdHelper.MediationSrc != AdHelper.MediationSource.heyzap) return;
        ModuleManager.RunMethod(HeyzapClass, "ShowDebugLogs", []);
        ModuleManager.RunMethod(HeyzapClass, "ShowThirdPartyDebugLogs", []);
    }

    public static float GetScreenInchSize()
    {
        var size = AdHelper.GetScreenInchSize();
        // The invariant culture keeps the decimal point the same on every device, so 5.5 is never
        // logged as 5,5.
        Logger.Log(LogTag, "Screen size is " + size.ToString(CultureInfo.InvariantCulture));
        return size;
    }

    public static bool CanFitTabletBanner()
    {
        Logger.Log(LogTag, "Screen.width is " + Screen.PixelWidth.ToString(CultureInfo.InvariantCulture));
        return AdHelper.CanFitTabletBanner();
    }

    /// <summary>
    /// Exactly 6 does not count as a tablet. On a smaller screen the second test is skipped, so the
    /// log then holds the size but no width line.
    /// </summary>
    public static bool IsTablet() => GetScreenInchSize() > 6f && CanFitTabletBanner();
}
