/*
 * Measures the screen's shape and sorts it into a known ratio, and answers a few questions about
 * the device. The three aspect properties go through Measured, which measures on first use and
 * then serves the stored values, so RefreshAspectRatio must be called after the screen changes
 * size.
 */
using Farlane.Engine;
using Farlane.Engine.Rendering;

namespace Zelvo.Ads.Internal;

/// <summary>The ad library's own screen and device answers.</summary>
public static class Device
{
    public enum ScreenRatio { Ratio43 = 0, Ratio32 = 1, Ratio1610 = 2, Ratio169 = 3, RatioUnset = 4 }

    public const string LogTag = "[Device] ";
    const float Lowest43 = 1.32f;
    const float Upper43 = 1.49f;
    const float Upper32 = 1.59f;
    const float Upper1610 = 1.74f;

    static ScreenRatio screenAspect = ScreenRatio.RatioUnset;
    static float screenAspectRaw;
    static float uiRange;

    /// <summary>The device's model name; the desktop has none to tell.</summary>
    public static string ModelName { get; set; } = "";

    public static ScreenRatio ScreenAspect => Measured().screenAspect;
    public static float ScreenAspectRaw => Measured().screenAspectRaw;
    public static float UIRange => Measured().uiRange;

    static (ScreenRatio screenAspect, float screenAspectRaw, float uiRange) Measured()
    {
        if (screenAspect == ScreenRatio.RatioUnset) RefreshAspectRatio();
        return (screenAspect, screenAspectRaw, uiRange);
    }

    public static void RefreshAspectRatio() => RefreshAspectRatio(Screen.PixelWidth, Screen.PixelHeight);

    public static void RefreshAspectRatio(int width, int height)
    {
        var landscape = height < width;
        // The long side is divided by the short one, so turning the screen keeps its class, while
        // uiRange stays width over height. For 1080 by 1920, raw is about 1.78 and uiRange about
        // 0.56.
        screenAspectRaw = landscape ? width / (float)height : height / (float)width;
        uiRange = landscape ? screenAspectRaw : 1f / screenAspectRaw;
        screenAspect = Classify(screenAspectRaw);
    }

    static ScreenRatio Classify(float raw)
    {
        // The limits are tested from the widest down, so each test relies on those before it: 1.78
        // gives Ratio169, 1.6 gives Ratio1610 and 1.5 gives Ratio32. A ratio of 1.25 logs the
        // warning but still counts as Ratio43.
        if (raw > Upper1610) return ScreenRatio.Ratio169;
        if (raw > Upper32) return ScreenRatio.Ratio1610;
        if (raw > Upper43) return ScreenRatio.Ratio32;
        if (raw < Lowest43) Logger.LogWarning(LogTag, "Unsupported ratio");
        return ScreenRatio.Ratio43;
    }

    public static bool IsConnected() => Network.Reachability != NetworkReachability.NotReachable;

    public static bool SupportsShadows() => true;

    public static bool IsHardwareDecent() => !ModelName.Contains("iPhone2", StringComparison.Ordinal) && !ModelName.Contains("iPhone3", StringComparison.Ordinal);
}
