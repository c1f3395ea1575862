/*
 * Builds map models directly from their plans, with no scene loaded, and checks their firing
 * positions and their repeatability. The theory runs once for each scene name and builds with the
 * plan's default arguments, while the seed test passes its own seeds. Distances go through Flat,
 * which drops height, so a stage point on a hill counts by its ground distance.
 */
using System.Numerics;
using Farlane.Content.Maps;
using Xunit;

namespace Farlane.Tests.Content;

public class MapPlanTests
{
    public static TheoryData<string> Maps => [.. MapScenes.All.Select(plan => plan.Scene)];

    [Theory]
    [MemberData(nameof(Maps))]
    public void Every_map_lays_out_three_firing_positions_with_a_stage_at_shooting_range(string scene)
    {
        var model = MapScenes.Named(scene).Build();
        Assert.Equal(3, model.Positions.Count);
        foreach (var position in model.Positions)
        {
            var stage = position.Of(AnchorKind.Stage);
            Assert.True(stage.Count >= 3, $"{scene} / {position}: only {stage.Count} stage points");
            Assert.NotEmpty(position.Of(AnchorKind.Cover));
            Assert.NotEmpty(position.Of(AnchorKind.Exit));
            foreach (var point in stage)
            {
                var range = Flat(point.Position - position.Spot).Length();
                Assert.True(range is >= 25f and <= 120f, $"{scene} / {position} / {point.Name}: stage point at {range:0.0} m");
            }
            // Skipped on dry maps and for underwater positions. With water at 0, an anchor must
            // stand higher than 0.3.
            if (model.WaterLevel is { } water && !position.Underwater)
                foreach (var anchor in position.Anchors)
                    Assert.True(anchor.Position.Y > water + 0.3f, $"{scene} / {position} / {anchor.Name}: under water");
            var approach = position.Of(AnchorKind.Approach);
            Assert.True(Flat(approach[^1].Position - position.Spot).Length() < 2f, $"{scene} / {position}: the approach stops short of the player's feet");
            // The loop ends before the last leg, so that one may be shorter than 15 m: with four
            // points, legs 1 and 2 are measured and leg 3 is not.
            for (var i = 1; i < approach.Count - 1; i++)
                Assert.True(Flat(approach[i].Position - approach[i - 1].Position).Length() >= 15f, $"{scene} / {position}: approach leg {i} is under 15 m");
        }
    }

    [Fact]
    public void The_same_seed_builds_the_same_map_and_another_seed_another()
    {
        var plan = MapScenes.Named("Map1Harbor");
        var first = plan.Build(7);
        var again = plan.Build(7);
        var other = plan.Build(8);
        // Equal counts come first: the loop runs to the first list's length and would pass over
        // extra pieces in the second.
        Assert.Equal(first.Pieces.Count, again.Pieces.Count);
        for (var i = 0; i < first.Pieces.Count; i++)
        {
            Assert.Equal(first.Pieces[i].Mesh.Positions, again.Pieces[i].Mesh.Positions);
            Assert.Equal(first.Pieces[i].Mesh.Colors, again.Pieces[i].Mesh.Colors);
        }
        Assert.NotEqual(first.TriangleCount, other.TriangleCount);
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
