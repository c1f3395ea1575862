/*
 * Checks which stage point FiringPositionSpawns.BossStageOf picks for hand-made firing positions,
 * and that it gives null when the only anchor is a cover.
 */
using System.Numerics;
using Farlane.Content.Maps;
using Farlane.Content.Mission;
using Xunit;

namespace Farlane.Tests.Content.Mission;

public class BossStageTests
{
    static FiringPosition Facing(float yaw, params MapAnchor[] anchors) => new()
    {
        Name = "spot", Spot = new Vector3(10f, 2f, 10f), Yaw = yaw, StepLeft = 1f, StepRight = 1f, Anchors = anchors,
    };

    static readonly MapAnchor North = new("north", AnchorKind.Stage, new Vector3(10f, 0f, 60f));
    static readonly MapAnchor East = new("east", AnchorKind.Stage, new Vector3(70f, 0f, 10f));
    static readonly MapAnchor CoverAhead = new("cover", AnchorKind.Cover, new Vector3(10f, 0f, 40f));

    /// <summary>
    /// Yaw 0 looks along +Z and 90 along +X. At 30 the north point is 30 degrees off and the east
    /// one 60; at 70 the east point is 20 off and the north one 70. The cover is nearer and listed
    /// first, yet must lose.
    /// </summary>
    [Theory]
    [InlineData(0f, "north")]
    [InlineData(90f, "east")]
    [InlineData(30f, "north")]
    [InlineData(70f, "east")]
    public void The_boss_takes_the_stage_most_nearly_ahead_of_the_player_and_never_a_cover(float yaw, string expected)
    {
        var position = Facing(yaw, CoverAhead, North, East);
        Assert.Equal(position.Anchor(expected).Position, FiringPositionSpawns.BossStageOf(position));
    }

    [Fact]
    public void A_position_without_a_stage_has_no_boss_mark() =>
        Assert.Null(FiringPositionSpawns.BossStageOf(Facing(0f, CoverAhead)));
}
