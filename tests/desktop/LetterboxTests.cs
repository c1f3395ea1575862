/*
 * Pins down how the 1920 x 1080 logical picture is fitted into a window, and how points are mapped
 * between the two in both directions.
 */
using System.Numerics;
using Farlane.Desktop;
using Xunit;

namespace Farlane.Tests.Desktop;

public class LetterboxTests
{
    /// <summary>
    /// A 1000-wide picture would be 562.5 high; it is cut to 562, leaving 219 above.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]
    [InlineData(1000, 1000, 0, 219, 1000, 562)]
    [InlineData(2560, 1080, 320, 0, 1920, 1080)]
    [InlineData(800, 600, 0, 75, 800, 450)]
    public void The_picture_is_the_largest_centred_16_by_9_that_fits(int w, int h, int x, int y, int pw, int ph) =>
        Assert.Equal(new Letterbox(x, y, pw, ph), Letterbox.Fit(w, h));

    /// <summary>
    /// The picture is 800 x 450 below a 75-pixel bar, at scale 2.4: (200, 187.5) gives 480 across
    /// and 270 down, so y is 810. Points on the bars clamp to 1080 or 0.
    /// </summary>
    [Theory]
    [InlineData(0, 75, 0, 1080)]
    [InlineData(800, 525, 1920, 0)]
    [InlineData(400, 300, 960, 540)]
    [InlineData(200, 187.5f, 480, 810)]
    [InlineData(400, 10, 960, 1080)]
    [InlineData(400, 599, 960, 0)]
    public void A_window_point_maps_to_the_logical_screen_with_y_up_and_the_bars_on_the_edges(float px, float py, float lx, float ly)
    {
        var logical = Letterbox.Fit(800, 600).ToLogical(new Vector2(px, py));
        Assert.Equal(lx, logical.X, 3);
        Assert.Equal(ly, logical.Y, 3);
    }

    [Theory]
    [InlineData(0, 1080, 0, 75)]
    [InlineData(1920, 0, 800, 525)]
    [InlineData(480, 810, 200, 187.5f)]
    [InlineData(960, 540, 400, 300)]
    public void A_logical_point_maps_back_to_the_window_pixel_inside_the_bars(float lx, float ly, float px, float py)
    {
        var pixel = Letterbox.Fit(800, 600).ToWindow(new Vector2(lx, ly));
        Assert.Equal(px, pixel.X, 3);
        Assert.Equal(py, pixel.Y, 3);
    }
}
