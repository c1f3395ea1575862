using Farlane.Engine;
using Farlane.Engine.Settings;

namespace Farlane.Desktop;

/// <summary>
/// The window's size as asked for, on the command line or in the settings, held to what the display can show: no
/// wider or taller than its usable area (the screen less the task bar), and no smaller than the smallest window the
/// game lays out in, unless the display itself is smaller.
/// </summary>
static class WindowSize
{
    /// <summary>The size to open at; a usable area of 0 or less means the display did not say, and only the largest side holds.</summary>
    public static (int Width, int Height) Fit(int width, int height, int usableWidth, int usableHeight) =>
        (Hold(width, DesktopSettings.SmallestWidth, usableWidth), Hold(height, DesktopSettings.SmallestHeight, usableHeight));

    /// <summary>
    /// The size kept from the last run. A size is a pair: when either side was unusable (set aside by the settings),
    /// both go, and the first run's size holds.
    /// </summary>
    public static (int Width, int Height) Stored()
    {
        int width = DesktopSettings.Width.Value, height = DesktopSettings.Height.Value;
        if (DesktopSettings.Width.IsStored == DesktopSettings.Height.IsStored) return (width, height);
        Log.Warning($"The window size kept in {DesktopSettings.FileName} was half unusable; the window opens at {DesktopSettings.Width.Default} x {DesktopSettings.Height.Default}.");
        DesktopSettings.Width.Reset();
        DesktopSettings.Height.Reset();
        return (DesktopSettings.Width.Value, DesktopSettings.Height.Value);
    }

    static int Hold(int side, int smallest, int usable)
    {
        var largest = usable > 0 ? Math.Min(usable, DesktopSettings.LargestSide) : DesktopSettings.LargestSide;
        return Math.Clamp(side, Math.Min(smallest, largest), largest);
    }
}
