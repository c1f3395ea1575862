using Farlane.Engine.Maths;
using Xunit;

namespace Farlane.Tests.Engine.Animation;

public class CurveTests
{
    [Theory]
    [InlineData(2f, 0f, 0.5f, 0.25f)]
    [InlineData(0f, 2f, 0.5f, -0.25f)]
    [InlineData(0f, 0f, 0.5f, 0f)]
    [InlineData(2f, 2f, 0.25f, 0.1875f)]
    public void Tangents_shape_a_segment_between_two_flat_values(float outTangent, float inTangent, float time, float expected)
    {
        // From 0 to 0 over 1 s: only the tangent terms are left, out * (s^3 - 2s^2 + s) + in * (s^3 - s^2).
        var curve = new Curve(new CurveKey(0f, 0f, 0f, outTangent), new CurveKey(1f, 0f, inTangent, 0f));
        Assert.Equal(expected, curve.Evaluate(time), 5);
    }

    [Theory]
    [InlineData(0.5f, 0.625f)]
    [InlineData(1f, 2f)]
    [InlineData(1.5f, 3.375f)]
    public void Flat_keys_ease_in_and_out_over_a_longer_span(float time, float expected)
    {
        // From 0 to 4 over 2 s with flat ends: 4 * (3s^2 - 2s^3).
        var curve = Curve.EaseInOut(0f, 0f, 2f, 4f);
        Assert.Equal(expected, curve.Evaluate(time), 5);
    }

    [Theory]
    [InlineData(CurveWrap.Clamp, -1f, 0f)]
    [InlineData(CurveWrap.Clamp, 2f, 10f)]
    [InlineData(CurveWrap.Loop, 1.25f, 2.5f)]
    [InlineData(CurveWrap.Loop, -0.25f, 7.5f)]
    [InlineData(CurveWrap.Loop, 3.5f, 5f)]
    [InlineData(CurveWrap.PingPong, 1.25f, 7.5f)]
    [InlineData(CurveWrap.PingPong, 2.25f, 2.5f)]
    [InlineData(CurveWrap.PingPong, -0.25f, 2.5f)]
    public void Outside_its_keys_a_curve_clamps_loops_or_ping_pongs(CurveWrap wrap, float time, float expected)
    {
        var line = Curve.Linear(0f, 0f, 1f, 10f);
        var curve = new Curve(wrap, wrap, [.. line.Keys]);
        Assert.Equal(expected, curve.Evaluate(time), 4);
    }

    [Fact]
    public void A_middle_key_is_passed_exactly_and_its_tangent_is_used_on_both_sides()
    {
        var curve = new Curve(new CurveKey(0f, 0f, 0f, 0f), CurveKey.Smooth(1f, 1f, 3f), new CurveKey(2f, 0f));
        Assert.Equal(1f, curve.Evaluate(1f), 5);
        // Half-way through the first segment: 3s^2 - 2s^3 + 3(s^3 - s^2) at s = 0.5 gives 0.5 - 0.375.
        Assert.Equal(0.125f, curve.Evaluate(0.5f), 5);
        // Right segment starts at 1 with slope 3 and ends flat at 0: 0.5 + 3 * 0.125.
        Assert.Equal(0.875f, curve.Evaluate(1.5f), 5);
    }

    [Fact]
    public void Keys_out_of_order_are_refused_with_their_times()
    {
        var e = Assert.Throws<ArgumentException>(() => new Curve(new CurveKey(1f, 0f), new CurveKey(0.5f, 1f)));
        Assert.Contains("0.5", e.Message);
    }
}
