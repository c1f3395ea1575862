using System.Globalization;
using Farlane.Engine.Rendering;
using Farlane.Engine.Storage;

namespace Zelvo.Ads.Internal;

/// <summary>
/// The library's three stored settings (mediation network, content filtering, no-ads versions), flushed as soon as
/// they are written, and its tablet and connectivity questions.
/// </summary>
public static class AdHelper
{
    public enum MediationSource { heyzap = 0, adMob = 1 }

    public enum AdContentFiltering { None = 0, G = 1, PG = 2, T = 3, MA = 4 }

    const string MediationSourceKey = "mediationSource";
    const string AdContentFilteringKey = "adContentFiltering";
    const string AppVersionNoAdsKey = "appVersionNoAds";
    const float FallbackDpi = 170f;
    const float TabletInches = 6f;
    const int TabletBannerWidth = 728;

    public static bool testModeEnabled;
    public static readonly List<string> testDevices = ["5F2D7C9A41E03B86D4A1C7F0E92B6D35", "A03C61E8F74B29D5C10E8A6F3B7D9C42"];
    public static bool bannerIsLoading;
    public static bool bannerInitialized;
    public static bool bannerLoaded;

    /// <summary>This version of the game shows no ads.</summary>
    public static bool currentAppVersionNoAds;

    public static MediationSource mediationSource = MediationSource.adMob;
    public static AdContentFiltering adContentFiltering = AdContentFiltering.None;
    public static List<int>? appVersionNoAds;

    /// <summary>Exactly "heyzap" reads as that network; any other text, none included, as the other.</summary>
    public static MediationSource MediationSrc
    {
        get
        {
            var text = Prefs.Store.GetString(MediationSourceKey);
            mediationSource = text == nameof(MediationSource.heyzap) ? MediationSource.heyzap : MediationSource.adMob;
            return mediationSource;
        }
        set
        {
            mediationSource = value;
            Prefs.Store.SetString(MediationSourceKey, value.ToString());
            Prefs.Store.Save();
        }
    }

    /// <summary>Read ignoring letter case; a text that names no rating keeps the last one.</summary>
    public static AdContentFiltering AdContentFilteringVal
    {
        get
        {
            var text = Prefs.Store.GetString(AdContentFilteringKey);
            foreach (var value in Enum.GetValues<AdContentFiltering>())
            {
                if (!string.Equals(text, value.ToString(), StringComparison.OrdinalIgnoreCase)) continue;
                adContentFiltering = value;
                break;
            }
            return adContentFiltering;
        }
        set
        {
            adContentFiltering = value;
            Prefs.Store.SetString(AdContentFilteringKey, value.ToString());
            Prefs.Store.Save();
        }
    }

    /// <summary>
    /// The versions that show no ads, stored as decimal numbers joined by commas. What is written reads back as it
    /// was: no entry is added for an empty part, and a part that is no number is left out.
    /// </summary>
    public static List<int> AppVersionNoAds
    {
        get
        {
            var list = new List<int>();
            foreach (var part in Prefs.Store.GetString(AppVersionNoAdsKey).Split(','))
                if (int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var version)) list.Add(version);
            appVersionNoAds = list;
            return list;
        }
        set
        {
            appVersionNoAds = value;
            Prefs.Store.SetString(AppVersionNoAdsKey, string.Join(",", value.Select(v => v.ToString(CultureInfo.InvariantCulture))));
            Prefs.Store.Save();
        }
    }

    public static bool IsConnected() => Parameters.isConnected?.Invoke() ?? false;

    public static bool IsTablet() => GetScreenInchSize() > TabletInches && CanFitTabletBanner();

    public static float GetScreenInchSize() => ScreenInches(Screen.PixelWidth, Screen.PixelHeight, Farlane.Online.Device.DPI);

    public static float ScreenInches(int width, int height, float dpi)
    {
        if (MathF.Abs(dpi) < 1e-5f) dpi = FallbackDpi;
        var w = width / dpi;
        var h = height / dpi;
        return MathF.Sqrt(w * w + h * h);
    }

    public static bool CanFitTabletBanner() => Screen.PixelWidth > TabletBannerWidth;
}
