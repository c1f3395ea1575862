/*
 * Checks the seeded noise functions and the texture baked from noise. The tests rest on properties
 * that hold for any seed, such as zeros on the lattice, ranges, periods and distances, so they
 * need no table of expected values. The texture test looks at pixels instead and compares the step
 * across the wrap with a step inside the picture.
 */
using System.Numerics;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Xunit;

namespace Farlane.Tests.Engine;

public class NoiseTests
{
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(3f, -7f, 12f)]
    [InlineData(-1f, 1f, -1f)]
    public void Gradient_noise_is_zero_on_the_lattice(float x, float y, float z)
    {
        // At a whole-number point the nearest corner's offset is zero and the other corners have
        // no weight, so the noise vanishes whatever the gradients are.
        Assert.Equal(0f, Noise.Gradient(5, new Vector3(x, y, z)), 6);
        Assert.Equal(0f, Noise.Gradient(5, x, y), 6);
    }

    [Fact]
    public void Gradient_noise_stays_in_range_and_is_not_flat()
    {
        float min = float.MaxValue, max = float.MinValue;
        for (var i = 0; i < 4000; i++)
        {
            var p = new Vector3(i * 0.173f, i * 0.071f, i * 0.029f);
            var v = Noise.Gradient(9, p);
            min = MathF.Min(min, v);
            max = MathF.Max(max, v);
            var r = Noise.Ridged(9, p);
            Assert.InRange(r, 0f, 1f);
        }
        // Each range does two jobs: the outer bound allows a slight overshoot past 1, the inner
        // one demands swings of at least 0.3 both ways.
        Assert.InRange(min, -1.05f, -0.3f);
        Assert.InRange(max, 0.3f, 1.05f);
    }

    [Fact]
    public void Seeds_give_different_fields()
    {
        // A point off the lattice, since gradient noise is zero at lattice points for any seed.
        var p = new Vector3(0.37f, 1.61f, 2.23f);
        Assert.NotEqual(Noise.Fbm(1, p), Noise.Fbm(2, p));
    }

    [Theory]
    [InlineData(0.3f, 0.7f, 4)]
    [InlineData(2.9f, 0.1f, 8)]
    [InlineData(-1.25f, 3.5f, 16)]
    public void Periodic_noise_repeats_after_its_period(float x, float y, int period)
    {
        // Moves a whole period forward in x and back in y at once, so both axes must wrap, in both
        // directions.
        Assert.Equal(Noise.Gradient(3, x, y, period, period), Noise.Gradient(3, x + period, y - period, period, period), 5);
        // The sum repeats only if its layers do, so the period has to hold for more than the
        // coarsest one.
        Assert.Equal(Noise.Fbm(3, x, y, 4, 0.5f, period, period), Noise.Fbm(3, x + period, y, 4, 0.5f, period, period), 5);
        Assert.Equal(Noise.Ridged(3, x, y, 4, 0.5f, period, period), Noise.Ridged(3, x, y + period, 4, 0.5f, period, period), 5);
        Assert.Equal(Noise.Worley(3, x, y, period, period), Noise.Worley(3, x - period, y, period, period), 5);
    }

    /// <summary>
    /// Rebuilds the point from the same hashes Worley uses: seed 4 for x, 5 for y and 6 for z. A
    /// change to how Worley seeds its points must be made here too.
    /// </summary>
    [Fact]
    public void Worley_is_the_distance_to_the_nearest_cell_point()
    {
        // The point of cell (2, 0, 1) sits inside that cell; there the distance is nought, and half a cell off it
        // no more than half a cell.
        var feature = new Vector3(2 + Noise.HashValue(4, 2, 0, 1), Noise.HashValue(5, 2, 0, 1), 1 + Noise.HashValue(6, 2, 0, 1));
        Assert.Equal(0f, Noise.Worley(4, feature), 5);
        // An upper bound only, as a neighbouring cell's point may lie nearer.
        Assert.InRange(Noise.Worley(4, feature + new Vector3(0.5f, 0, 0)), 0f, 0.5f + 1e-5f);
    }

    [Fact]
    public void Warp_moves_points_by_at_most_its_amount()
    {
        for (var i = 0; i < 200; i++)
        {
            var p = new Vector3(i * 0.31f, i * 0.17f, -i * 0.23f);
            var moved = Noise.Warp(8, p, 0.5f);
            // The amount limits each axis by itself, so the farthest move is along the diagonal:
            // 0.5 * 1.732, about 0.866.
            Assert.InRange(Vector3.Distance(moved, p), 0f, 0.5f * MathF.Sqrt(3f));
        }
    }

    [Fact]
    public void The_noise_texture_is_linear_repeating_data_that_wraps_without_a_seam()
    {
        var texture = NoiseTexture.Create("noise", 64, 7);
        Assert.True(texture.Linear);
        Assert.Equal(TextureWrap.Repeat, texture.Wrap);
        // Across the wrap the channels step no more than they do between neighbours inside the picture.
        for (var channel = 0; channel < 4; channel++)
        {
            float inside = 0, seam = 0;
            for (var y = 0; y < 64; y++)
            {
                inside = MathF.Max(inside, Step(texture, 31, 32, y, channel));
                // Columns 63 and 0 touch when the texture repeats; 31 and 32 are ordinary
                // neighbours in the middle.
                seam = MathF.Max(seam, Step(texture, 63, 0, y, channel));
            }
            // A flat channel would pass the seam check with nothing to show, so it is ruled out
            // first.
            Assert.True(inside > 0, $"channel {channel} is flat");
            // The slack grows with the channel's own contrast: a largest inside step of 10 allows
            // 10 * 1.6 + 2 = 18 at the seam.
            Assert.True(seam <= inside * 1.6f + 2, $"channel {channel} jumps by {seam} at the seam against {inside} inside");
        }
    }

    /// <summary>
    /// Pixels hold four channels each, row after row: in a texture 64 wide, x = 31, y = 1, channel
    /// 2 is index (64 + 31) * 4 + 2 = 382.
    /// </summary>
    static float Step(Texture2D t, int x0, int x1, int y, int channel) =>
        MathF.Abs(t.Pixels[(y * t.Width + x0) * 4 + channel] - t.Pixels[(y * t.Width + x1) * 4 + channel]);
}
