/*
 * Fixes the edge behaviour of the scalar maths helpers with small tables of input and expected
 * result. The cases lean on the places where such helpers tend to differ: exact halves, t outside
 * 0 to 1, negative input, empty ranges and angles across 0 or 180. The methods hold no state and
 * can run in any order.
 */
using Farlane.Engine.Maths;
using Xunit;

namespace Farlane.Tests.Engine.Maths;

public class MathXTests
{
    /// <summary>
    /// Only an exact half goes to the even neighbour: 2.5 gives 2, while 2.51 gives 3.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-0.5f, 0)]
    [InlineData(-1.5f, -2)]
    [InlineData(-2.5f, -2)]
    [InlineData(2.49f, 2)]
    [InlineData(2.51f, 3)]
    public void Halves_round_to_even(float value, int expected) => Assert.Equal(expected, MathX.RoundToInt(value));

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.25f, 2.5f)]
    [InlineData(1f, 10f)]
    [InlineData(2f, 10f)]
    public void Lerp_clamps_t(float t, float expected) => Assert.Equal(expected, MathX.Lerp(0f, 10f, t));

    [Fact]
    public void Only_the_unclamped_lerps_run_past_their_ends()
    {
        Assert.Equal(20f, MathX.LerpUnclamped(0f, 10f, 2f));
        // The vector Lerp clamps as well: t = 5 stops at the end, x = 2.
        Assert.Equal(new System.Numerics.Vector3(2f, 0f, 0f), MathX.Lerp(System.Numerics.Vector3.Zero, new System.Numerics.Vector3(2f, 0f, 0f), 5f));
        Assert.Equal(new System.Numerics.Vector3(-2f, 0f, 0f), MathX.LerpUnclamped(System.Numerics.Vector3.Zero, new System.Numerics.Vector3(2f, 0f, 0f), -1f));
    }

    /// <summary>
    /// The share is (value - from) / (to - from), so a falling range works: -7.5 / -10 = 0.75. An
    /// empty range gives 0 instead of dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, 15f, 0.5f)]
    [InlineData(10f, 20f, 25f, 1f)]
    [InlineData(10f, 20f, 5f, 0f)]
    [InlineData(20f, 10f, 12.5f, 0.75f)]
    [InlineData(4f, 4f, 9f, 0f)]
    public void InverseLerp_finds_the_share_and_clamps(float from, float to, float value, float expected) =>
        Assert.Equal(expected, MathX.InverseLerp(from, to, value));

    /// <summary>
    /// The curve is t * t * (3 - 2t): at 0.25 that is 0.0625 * 2.5 = 0.15625.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1.5f, 1f)]
    public void SmoothStep_eases_and_clamps(float t, float expected) => Assert.Equal(expected, MathX.SmoothStep(0f, 1f, t), 6);

    /// <summary>
    /// The step is a distance without direction: a positive 3 still moves down towards -10.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 3f, 3f)]
    [InlineData(9f, 10f, 3f, 10f)]
    [InlineData(0f, -10f, 3f, -3f)]
    public void MoveTowards_never_overshoots(float current, float target, float step, float expected) =>
        Assert.Equal(expected, MathX.MoveTowards(current, target, step));

    /// <summary>
    /// The result lies from 0 up to but not including length: 5 wraps to 0, and -1 becomes 4, where
    /// the % operator would leave -1.
    /// </summary>
    [Theory]
    [InlineData(7f, 5f, 2f)]
    [InlineData(-1f, 5f, 4f)]
    [InlineData(5f, 5f, 0f)]
    public void Repeat_wraps_negatives_too(float t, float length, float expected) => Assert.Equal(expected, MathX.Repeat(t, length), 5);

    /// <summary>
    /// A full round is twice the length, here 4: 3 is one past the top and gives 1, and -1 wraps to
    /// 3 and gives 1 too.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(2f, 2f)]
    [InlineData(3f, 1f)]
    [InlineData(5f, 1f)]
    [InlineData(-1f, 1f)]
    public void PingPong_goes_up_and_back(float t, float expected) => Assert.Equal(expected, MathX.PingPong(t, 2f), 5);

    /// <summary>
    /// 350 - 10 = 340 is more than half a turn, so 360 comes off: -20. An exact half turn comes out
    /// as +180, never -180.
    /// </summary>
    [Theory]
    [InlineData(10f, 350f, -20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(0f, 540f, 180f)]
    [InlineData(-90f, 90f, 180f)]
    public void DeltaAngle_takes_the_short_way(float from, float to, float expected) => Assert.Equal(expected, MathX.DeltaAngle(from, to), 4);

    [Fact]
    public void LerpAngle_crosses_zero_the_short_way_and_clamps()
    {
        // Results are not wrapped to 0 to 360: halfway along the +20 turn from 350 is 360, and its
        // end is 370, not 10.
        Assert.Equal(360f, MathX.LerpAngle(350f, 10f, 0.5f), 4);
        Assert.Equal(370f, MathX.LerpAngle(350f, 10f, 3f), 4);
        Assert.Equal(355f, MathX.MoveTowardsAngle(350f, 10f, 5f), 4);
    }

    /// <summary>
    /// 0.5 apart passes at a million, where it is 5e-7 of the size, yet 1e-5 apart fails at 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0000001f, true)]
    [InlineData(1f, 1.00001f, false)]
    [InlineData(1e6f, 1000000.5f, true)]
    [InlineData(0f, 0f, true)]
    [InlineData(0f, 1e-6f, false)]
    public void Approximately_is_relative_to_size(float a, float b, bool expected) => Assert.Equal(expected, MathX.Approximately(a, b));
}
