/*
 * Checks that skin weights and triangle zones follow from each bone's distance to a point. All
 * tests share one field of three balls: the weight tests pass points and a blend width to
 * SkinWeights.Compute, and the zone test passes triangles and one zone per bone to
 * SkinWeights.Zones. A fourth bone without parts must stay without weight.
 */
using System.Numerics;
using Farlane.Content.Modelling;
using Farlane.Engine.Rendering;
using Xunit;

namespace Farlane.Tests.Content;

public class SkinWeightsTests
{
    // Three bones in a row along X, each a ball of radius 0.5 a metre apart; bone 3 has no parts.
    static readonly Field Row = new(
    [
        Part.Capsule(0, new(0, 0, 0), new(0, 0, 0), 0.5f, 0.5f, 0.2f),
        Part.Capsule(1, new(1, 0, 0), new(1, 0, 0), 0.5f, 0.5f, 0.2f),
        Part.Capsule(2, new(2, 0, 0), new(2, 0, 0), 0.5f, 0.5f, 0.2f),
    ], 4);

    const float Width = 0.4f;

    [Fact]
    public void A_point_on_one_bone_alone_follows_it_alone()
    {
        // The point is 0 from ball 0 and 1 from ball 1, a gap wider than Width, so the weights are
        // compared exactly.
        var weight = SkinWeights.Compute(Row, [new(-0.5f, 0, 0)], Width)[0];
        Assert.Equal(0, weight.Bone0);
        Assert.Equal(1f, weight.Weight0);
        Assert.Equal(0f, weight.Weight1 + weight.Weight2 + weight.Weight3);
    }

    [Fact]
    public void A_point_midway_between_two_bones_follows_both_equally()
    {
        // Both balls are sqrt(0.25 + 0.09) - 0.5 = 0.083 away; ball 0, at 1.03, is out of reach.
        var weight = SkinWeights.Compute(Row, [new(1.5f, 0.3f, 0)], Width)[0];
        Assert.Equal(0.5f, weight.Weight0, 5);
        Assert.Equal(0.5f, weight.Weight1, 5);
        // A tie leaves open which bone comes first, so the indices are sorted.
        Assert.Equal([1, 2], new[] { weight.Bone0, weight.Bone1 }.Order().ToArray());
    }

    [Fact]
    public void Weights_are_normalised_strongest_first_and_never_name_a_bone_without_parts()
    {
        var points = new Vector3[200];
        for (var i = 0; i < points.Length; i++) points[i] = new(-0.6f + i * 0.016f, 0.45f * MathF.Sin(i), 0.2f * MathF.Cos(i * 0.7f));
        // Distances to the balls differ by at most 2, so a width of 3 brings several bones into
        // play.
        foreach (var w in SkinWeights.Compute(Row, points, 3f))
        {
            Assert.Equal(1f, w.Weight0 + w.Weight1 + w.Weight2 + w.Weight3, 5);
            Assert.True(w.Weight0 >= w.Weight1 && w.Weight1 >= w.Weight2 && w.Weight2 >= w.Weight3);
            Assert.True(Named(w, 3) == 0f, "bone 3 has no parts but carries weight");
        }
    }

    [Fact]
    public void Each_triangle_takes_the_zone_of_the_nearest_bone()
    {
        // The triangles lie beside bones 0 and 2; Head in the result would mean a wrong bone was
        // picked.
        var surface = new SurfaceMesh([new(-0.5f, 0, 0), new(-0.5f, 0.1f, 0), new(-0.5f, 0, 0.1f), new(2.5f, 0, 0), new(2.5f, 0.1f, 0), new(2.5f, 0, 0.1f)], [], [0, 1, 2, 3, 4, 5]);
        Assert.Equal([Zone.Body, Zone.Skipped], SkinWeights.Zones(Row, surface, [Zone.Body, Zone.Head, Zone.Skipped, Zone.Head]));
    }

    static float Named(BoneWeight4 w, int bone) =>
        (w.Bone0 == bone ? w.Weight0 : 0) + (w.Bone1 == bone ? w.Weight1 : 0) + (w.Bone2 == bone ? w.Weight2 : 0) + (w.Bone3 == bone ? w.Weight3 : 0);
}
