using Farlane.Dev;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Dev;

public class ShotTests
{
    [Fact]
    public void A_four_by_three_picture_keeps_the_bars_around_its_letterboxed_view() => Isolated.Run(() =>
    {
        using var host = WindowlessHost.Boot(seed: 1);
        using var photographer = new Photographer(ShotSize.Square);
        var pixels = photographer.Take(Shots.Get("engine-canvas-1024x768"));

        // 1024 x 768 holds a 1024 x 576 picture with bars of (768 - 576) / 2 = 96 rows above and below.
        Assert.Equal(1024 * 768 * 4, pixels.Length);
        Assert.Equal(0, Brightness(pixels, row: 10));
        Assert.Equal(0, Brightness(pixels, row: 95));
        Assert.Equal(0, Brightness(pixels, row: 768 - 96));
        Assert.True(Brightness(pixels, row: 96) > 0, "The picture's first row is black.");
        Assert.True(Brightness(pixels, row: 384) > 1024 * 40, "The middle of the picture is nearly black.");
    });

    /// <summary>The sum of one row's red, green and blue; rows count from the bottom, as OpenGL reads them.</summary>
    static long Brightness(byte[] pixels, int row)
    {
        long sum = 0;
        for (var i = row * 1024 * 4; i < (row + 1) * 1024 * 4; i += 4) sum += pixels[i] + pixels[i + 1] + pixels[i + 2];
        return sum;
    }
}
