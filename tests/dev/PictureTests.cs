/*
 * Checks the PNG writer by writing a tiny picture to a temporary file and decoding it again, and
 * the shot size parser by texts it must accept or refuse.
 */
using Farlane.Dev;
using SkiaSharp;
using Xunit;

namespace Farlane.Tests.Dev;

public class PictureTests
{
    [Fact]
    public void A_picture_read_bottom_up_is_written_top_first_and_opaque()
    {
        // Four bytes a pixel: red, green, blue, alpha. The alphas of 10 to 40 are there to be
        // lost, since a writer that kept them would miss the 255 expected below.
        byte[] bottomUp =
        [
            255, 0, 0, 10, 0, 255, 0, 20, // bottom row: red, green
            0, 0, 255, 30, 9, 9, 9, 40, // top row: blue, grey
        ];
        var path = Path.Combine(Path.GetTempPath(), $"farlane-png-{Guid.NewGuid():N}.png");
        try
        {
            PngFile.Write(path, 2, 2, bottomUp, bottomUp: true);
            using var read = SKBitmap.Decode(path);
            // Decoded rows count from the top, so (0, 0) is the blue that stands third in the
            // array.
            Assert.Equal(new SKColor(0, 0, 255, 255), read.GetPixel(0, 0));
            Assert.Equal(new SKColor(9, 9, 9, 255), read.GetPixel(1, 0));
            Assert.Equal(new SKColor(255, 0, 0, 255), read.GetPixel(0, 1));
            Assert.Equal(new SKColor(0, 255, 0, 255), read.GetPixel(1, 1));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Theory]
    [InlineData("1280x720", 1280, 720)]
    [InlineData("1920x1080", 1920, 1080)]
    [InlineData("1024x768", 1024, 768)]
    public void The_common_desktop_sizes_are_accepted(string text, int width, int height) =>
        Assert.Equal(new ShotSize(width, height), ShotSize.Parse(text));

    /// <summary>
    /// The first text is well formed but not on the list, the others are malformed; the message is
    /// the same for both.
    /// </summary>
    [Theory]
    [InlineData("800x600")]
    [InlineData("1280 x 720")]
    [InlineData("1280x")]
    [InlineData("-1280x720")]
    public void Other_sizes_are_refused_with_the_ones_allowed(string text) =>
        Assert.Contains("1280x720, 1920x1080, 1024x768", Assert.Throws<FormatException>(() => ShotSize.Parse(text)).Message);
}
