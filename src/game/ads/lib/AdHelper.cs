namespace Zelvo.Ads.Internal;

/// <summary>Settings the ad configuration hands to the library.</summary>
public static class AdHelper
{
    /// <summary>This version of the game shows no ads.</summary>
    public static bool currentAppVersionNoAds;
}
