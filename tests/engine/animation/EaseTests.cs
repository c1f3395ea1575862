/*
 * Checks Eases.Apply at both ends of every easing and at single points in between, where the shape
 * of each curve shows.
 */
using Farlane.Engine.Maths;
using Xunit;

namespace Farlane.Tests.Engine.Animation;

public class EaseTests
{
    /// <summary>
    /// Read from the enum itself, so a newly added easing is covered by the end-point test without
    /// an edit here.
    /// </summary>
    public static TheoryData<Ease> All() => [.. Enum.GetValues<Ease>()];

    [Theory]
    [MemberData(nameof(All))]
    public void Every_easing_starts_at_0_and_ends_at_1(Ease ease)
    {
        Assert.Equal(0f, Eases.Apply(ease, 0f), 5);
        Assert.Equal(1f, Eases.Apply(ease, 1f), 5);
    }

    /// <summary>
    /// For example, InOutCubic at 0.25 is 4 * 0.25^3 = 0.0625, and InBounce at 0.5 is 1 minus
    /// OutBounce at 0.5, 1 - 0.765625. InBack dips below 0 and OutElastic rises above 1, so results
    /// must not be clamped.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f, 0.5f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.86603f)]
    [InlineData(Ease.InBack, 0.5f, -0.08770f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.OutElastic, 0.1f, 1.25f)]
    public void Easings_pass_through_their_hand_worked_points(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Eases.Apply(ease, t), 4);
}
