using System.Numerics;
using Farlane.Content.Modelling;
using Xunit;

namespace Farlane.Tests.Content;

public class FieldTests
{
    static Field One(Part part) => new([part], 1);

    // A capsule along Y from 0 to 1 with radius 0.5: 2 m out from the axis is 1.5 m from the skin; 1 m past an end
    // is 0.5 m; on the axis it is half a metre deep.
    [Theory]
    [InlineData(2f, 0.5f, 0f, 1.5f)]
    [InlineData(0f, 2f, 0f, 0.5f)]
    [InlineData(0f, 0.5f, 0f, -0.5f)]
    [InlineData(0f, -1f, 0.5f, 0.618034f)]
    public void A_capsule_reports_its_distance(float x, float y, float z, float expected) =>
        Assert.Equal(expected, One(Part.Capsule(0, Vector3.Zero, Vector3.UnitY, 0.5f, 0.5f, 0f)).Sample(new(x, y, z)), 4);

    [Fact]
    public void A_tapered_capsule_is_as_thick_as_each_end_says()
    {
        var field = One(Part.Capsule(0, Vector3.Zero, new Vector3(0, 0, 4), 1f, 0.25f, 0f));
        Assert.Equal(0f, field.Sample(new(1f, 0, 0)), 4);
        Assert.Equal(0f, field.Sample(new(0, 0, 4.25f)), 4);
        // The flank touches both balls on a line leaning in by sin b = (1 - 0.25) / 4; the small ball's equator
        // lies just inside it, at 0.25 cos b + 4 sin b - 1.
        var sinLean = 0.75f / 4f;
        Assert.Equal(0.25f * MathF.Sqrt(1 - sinLean * sinLean) + 4f * sinLean - 1f, field.Sample(new(0.25f, 0, 4f)), 4);
    }

    [Fact]
    public void Squeezing_narrows_a_part_sideways_only()
    {
        var field = One(Part.Capsule(0, Vector3.Zero, Vector3.UnitY, 0.5f, 0.5f, 0f, squeeze: 0.5f));
        Assert.Equal(0f, field.Sample(new(0.25f, 0.5f, 0)), 4);
        Assert.Equal(0f, field.Sample(new(0, 0.5f, 0.5f)), 4);
        Assert.Equal(1.75f, field.Sample(new(2f, 0.5f, 0)), 4);
    }

    [Fact]
    public void Blending_two_parts_fills_the_crease_between_them()
    {
        // Two unit spheres 3 m apart are each 0.5 m from the midpoint; a smooth minimum of width 1 takes k/4 off.
        Part Sphere(float x, float blend) => Part.Capsule(0, new(x, 0, 0), new(x, 0, 0), 1f, 1f, blend);
        var hard = new Field([Sphere(-1.5f, 0f), Sphere(1.5f, 0f)], 1);
        var soft = new Field([Sphere(-1.5f, 0f), Sphere(1.5f, 1f)], 1);
        Assert.Equal(0.5f, hard.Sample(Vector3.Zero), 4);
        Assert.Equal(0.25f, soft.Sample(Vector3.Zero), 4);
        Assert.Equal(hard.Sample(new(-3f, 0, 0)), soft.Sample(new(-3f, 0, 0)), 6);
    }

    [Fact]
    public void A_carving_takes_its_shape_out_of_the_body()
    {
        var body = Part.Ellipsoid(0, Vector3.Zero, Vector3.One, Quaternion.Identity, 0f);
        var socket = Part.Ellipsoid(0, new(1f, 0, 0), new(0.5f, 0.5f, 0.5f), Quaternion.Identity, 0f).Carving(PartMark.Socket);
        var field = new Field([body, socket], 1);
        Assert.True(field.Sample(new(0.9f, 0, 0)) > 0f);
        Assert.True(field.Sample(new(0.3f, 0, 0)) < 0f);
        Assert.Equal(0.1f, field.DistanceToMark(new(0.4f, 0, 0), PartMark.Socket), 4);
    }

    [Fact]
    public void Each_bone_measures_its_own_parts_only()
    {
        var field = new Field(
        [
            Part.Capsule(0, Vector3.Zero, Vector3.UnitY, 0.25f, 0.25f, 0.1f),
            Part.Capsule(1, new(2, 0, 0), new(2, 1, 0), 0.25f, 0.25f, 0.1f),
        ], 3);
        Span<float> distance = stackalloc float[3];
        field.BoneDistances(new(1f, 0.5f, 0), distance);
        Assert.Equal(0.75f, distance[0], 4);
        Assert.Equal(0.75f, distance[1], 4);
        Assert.True(distance[2] > 1000f);
    }

    [Fact]
    public void A_part_on_a_missing_bone_is_refused()
    {
        var error = Assert.Throws<ArgumentException>(() => new Field([Part.Capsule(4, Vector3.Zero, Vector3.UnitY, 1, 1, 0)], 2));
        Assert.Contains("bone 4", error.Message);
    }
}
