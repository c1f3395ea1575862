using Farlane.Engine.Rendering;

namespace Farlane.Online;

/// <summary>
/// Screen and device facts for layout, cameras and input. The aspect values are cached and recomputed only after
/// <see cref="ResetAspect"/>, so a resize is picked up when the layout asks for it.
/// </summary>
public static class Device
{
    /// <summary>The fixed screen density that pixel heights are turned into inches with.</summary>
    public const float FixedDpi = 300f;

    const float Upper43 = 1.49f;
    const float Upper32 = 1.59f;
    const float Upper1610 = 1.74f;

    static ScreenRatio screenAspect = ScreenRatio.RatioUnset;
    static float screenAspectRaw;
    static float uiRange;

    /// <summary>The screen diagonal in inches; no display metrics are read, so it is 0.</summary>
    public static float diagonalInches => 0f;

    public static float DPI => FixedDpi;

    public static ScreenRatio ScreenAspect
    {
        get { RefreshIfStale(); return screenAspect; }
    }

    /// <summary>Long side over short side, at least 1.</summary>
    public static float ScreenAspectRaw
    {
        get { RefreshIfStale(); return screenAspectRaw; }
    }

    /// <summary>Width over height.</summary>
    public static float UIRange
    {
        get { RefreshIfStale(); return uiRange; }
    }

    public static void RefreshAspectRatio()
    {
        float width = Screen.PixelWidth, height = Screen.PixelHeight;
        screenAspectRaw = Math.Max(width, height) / Math.Min(width, height);
        uiRange = width / height;
        screenAspect = screenAspectRaw switch
        {
            > Upper1610 => ScreenRatio.Ratio169,
            > Upper32 => ScreenRatio.Ratio1610,
            > Upper43 => ScreenRatio.Ratio32,
            _ => ScreenRatio.Ratio43,
        };
    }

    public static void ResetAspect() => screenAspect = ScreenRatio.RatioUnset;

    public static bool IsConnected() => ConnectionChecker.IsInternet();

    static void RefreshIfStale()
    {
        if (screenAspect == ScreenRatio.RatioUnset) RefreshAspectRatio();
    }
}
