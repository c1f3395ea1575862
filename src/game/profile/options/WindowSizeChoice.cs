using System.Globalization;
using Farlane.Core;
using Farlane.Engine.Scene;
using Farlane.Engine.Settings;

namespace Farlane.Profile;

/// <summary>The window's size in the options: each click takes the next common size that the display can show.</summary>
public sealed class WindowSizeChoice : Component
{
    public static readonly (int Width, int Height)[] Sizes = [(960, 540), (1280, 720), (1600, 900), (1920, 1080), (2560, 1440), (3840, 2160)];

    public UIButton? button;

    /// <summary>
    /// The first size wider than <paramref name="now"/> that fits <paramref name="display"/> (any, when the display is
    /// unknown), else the smallest: so a click from a size dragged by hand lands on the next common one.
    /// </summary>
    public static (int Width, int Height) Next((int Width, int Height) now, (int Width, int Height) display)
    {
        foreach (var size in Sizes)
            if (size.Width > now.Width && Fits(size, display)) return size;
        return Sizes[0];
    }

    static bool Fits((int Width, int Height) size, (int Width, int Height) display) =>
        display.Width <= 0 || display.Height <= 0 || (size.Width <= display.Width && size.Height <= display.Height);

    protected override void OnEnabled()
    {
        DesktopSettings.Changed += Follow;
        Refresh();
    }

    protected override void OnDisabled() => DesktopSettings.Changed -= Follow;

    /// <summary>Bound to the button; the window takes the size at the next picture.</summary>
    public void Step()
    {
        var next = Next((DesktopSettings.Width.Value, DesktopSettings.Height.Value), DesktopSettings.DisplayArea);
        DesktopSettings.Width.Value = next.Width;
        DesktopSettings.Height.Value = next.Height;
        Refresh();
    }

    void Follow(Setting setting)
    {
        if (setting == DesktopSettings.Width || setting == DesktopSettings.Height) Refresh();
    }

    void Refresh()
    {
        if (button?.labelDisplay is not { } label) return;
        label.id = "";
        label.RefreshText(string.Create(CultureInfo.InvariantCulture, $"{DesktopSettings.Width.Value} x {DesktopSettings.Height.Value}"));
    }
}
