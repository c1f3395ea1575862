/*
 * Pins down two different treatments of a bad window size. WindowSize.Fit adjusts each side to its
 * bounds, while WindowSize.Stored drops a saved pair for 1280 x 720 as soon as one side is
 * unusable. Fit is tested on plain numbers; Stored needs a settings file on disk and a booted
 * host.
 */
using Farlane.Desktop;
using Farlane.Engine.Settings;
using Farlane.Engine.Storage;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Desktop;

public class WindowSizeTests
{
    /// <summary>
    /// The sides are held separately: 50000 x 1000 on a 1920 x 1050 area gives 1920 x 1000, with
    /// the height untouched. 320 x 200 is raised to 480 x 270.
    /// </summary>
    [Theory]
    [InlineData(99999, 99999, 1920, 1050, 1920, 1050)]
    [InlineData(2147483647, 2147483647, 1920, 1050, 1920, 1050)]
    [InlineData(50000, 1000, 1920, 1050, 1920, 1000)]
    [InlineData(20000, 20000, 2560, 1400, 2560, 1400)]
    [InlineData(1600, 900, 1920, 1050, 1600, 900)]
    [InlineData(320, 200, 1920, 1050, 480, 270)]
    [InlineData(1280, 720, 400, 300, 400, 300)]     // a display smaller than the smallest window: the display holds
    [InlineData(99999, 99999, 0, 0, 16384, 16384)]  // a display that cannot say: the largest side holds
    public void A_size_is_held_to_the_displays_usable_area_and_the_smallest_window(int width, int height, int usableWidth, int usableHeight, int expectedWidth, int expectedHeight) =>
        Assert.Equal((expectedWidth, expectedHeight), WindowSize.Fit(width, height, usableWidth, usableHeight));

    [Fact]
    public void A_stored_size_with_an_unusable_side_is_set_aside_whole() => Isolated.Run(static () =>
    {
        var folder = Directory.CreateTempSubdirectory("farlane-size-").FullName;
        (int Width, int Height, int ExpectedWidth, int ExpectedHeight)[] cases =
        [
            (0, -5, 1280, 720), (99999, 99999, 1280, 720), (2147483647, 600, 1280, 720), (1000, 100, 1280, 720), (1600, 900, 1600, 900),
        ];
        for (var i = 0; i < cases.Length; i++)
        {
            var (width, height, expectedWidth, expectedHeight) = cases[i];
            // A folder for each case keeps one case's saved size out of the next.
            var here = Path.Combine(folder, i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Directory.CreateDirectory(here);
            var file = ValueStore.OpenAt(Path.Combine(here, DesktopSettings.FileName));
            file.SetInt("width", width);
            file.SetInt("height", height);
            file.Save();
            // The file is saved before this boot because the host is pointed at its folder, where
            // Stored finds the size.
            Farlane.Dev.WindowlessHost.Boot(1, here, withContent: false);
            Assert.True(WindowSize.Stored() == (expectedWidth, expectedHeight), $"{width} x {height} stored opens at {WindowSize.Stored()}");
        }
        Directory.Delete(folder, recursive: true);
    });
}
