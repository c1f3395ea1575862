using System.Numerics;
using Farlane.Content.Maps;
using Xunit;

namespace Farlane.Tests.Content;

public class SculptTests
{
    /// <summary>
    /// A perch of 10 m on flat land at the origin, facing +X. Its top (5.5 m round a middle 3 m behind the spot) holds
    /// the spot and both side steps; 10 m ahead is 13 m from the middle, 7.5 m down a 20 m fall that eases out as
    /// (1 - u)^2 = 0.625^2; 10 m behind is 7 m from the middle, 1.5 m down a 30 m fall that eases in.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f)]
    [InlineData(0f, 3f, 10f)]
    [InlineData(0f, -3f, 10f)]
    [InlineData(10f, 0f, 3.906f)]
    [InlineData(-10f, 0f, 9.925f)]
    [InlineData(40f, 0f, 0f)]
    public void A_perch_is_flat_round_the_spot_and_falls_away_ahead_faster_than_behind(float ahead, float right, float expected)
    {
        var height = Sculpt.Perch(0f, new Vector2(ahead, -right), Vector2.Zero, 90f, 10f);
        Assert.Equal(expected, height, 0.01f);
    }
}
