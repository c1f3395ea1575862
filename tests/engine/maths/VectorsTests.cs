/*
 * Checks the vector helpers at the inputs where plain formulas go wrong: zero and tiny vectors,
 * normals that are not unit length, offsets just either side of the equality tolerance, and
 * opposite directions.
 */
using System.Numerics;
using Farlane.Engine.Maths;
using Xunit;

namespace Farlane.Tests.Engine.Maths;

public class VectorsTests
{
    static readonly Vector3 Forward = Vector3.UnitZ;
    static readonly Vector3 Right = Vector3.UnitX;
    static readonly Vector3 Up = Vector3.UnitY;

    [Fact]
    public void Zero_normalises_to_zero_and_others_to_unit_length()
    {
        Assert.Equal(Vector3.Zero, Vector3.Zero.SafeNormalized());
        // A length of 1e-12 counts as zero, so tiny noise is not blown up into a direction.
        Assert.Equal(Vector3.Zero, new Vector3(1e-12f, 0f, 0f).SafeNormalized());
        Assert.Equal(Vector2.Zero, Vector2.Zero.SafeNormalized());
        Assert.True(new Vector3(3f, 0f, 4f).SafeNormalized().ApproxEquals(new Vector3(0.6f, 0f, 0.8f)));
    }

    [Theory]
    [InlineData(0.9e-5f, true)]
    [InlineData(1.1e-5f, false)]
    public void Vectors_are_equal_within_a_hundred_thousandth(float offset, bool equal)
    {
        // Floats near 3 lie about 2.4e-7 apart, so rounding in the sum cannot carry either offset
        // across the 1e-5 limit.
        var a = new Vector3(5f, -3f, 2f);
        Assert.Equal(equal, a.ApproxEquals(a + new Vector3(0f, offset, 0f)));
        Assert.Equal(equal, new Vector2(1f, 1f).ApproxEquals(new Vector2(1f + offset, 1f)));
    }

    [Fact]
    public void Projections_and_reflection_take_normals_of_any_length()
    {
        var v = new Vector3(1f, 2f, 3f);
        // The dot product with (0, 5, 0) is 10; dividing by the squared length 25 gives 0.4, and
        // 0.4 * 5 removes exactly the 2 on y.
        Assert.Equal(new Vector3(1f, 0f, 3f), v.ProjectOnPlane(Up * 5f));
        Assert.Equal(new Vector3(0f, 2f, 0f), v.ProjectOn(Up * 0.5f));
        Assert.Equal(Vector3.Zero, v.ProjectOn(Vector3.Zero));
        Assert.Equal(new Vector3(1f, 1f, 0f), new Vector3(1f, -1f, 0f).ReflectOff(Up * 2f));
    }

    [Theory]
    [InlineData(1f, 0f, 0f, 90f)]
    [InlineData(-1f, 0f, 0f, -90f)]
    [InlineData(1f, 0f, 1f, 45f)]
    [InlineData(0f, 0f, -1f, 180f)]
    public void A_turn_to_the_right_about_up_is_a_positive_angle(float x, float y, float z, float expected)
    {
        var to = new Vector3(x, y, z);
        // For (0, 0, -1) the two directions are opposite and have no turning side, and the
        // expected sign is plus.
        Assert.Equal(expected, Vectors.SignedAngle(Forward, to, Up), 3);
        Assert.Equal(MathF.Abs(expected), Vectors.Angle(Forward, to), 3);
    }

    [Fact]
    public void The_angle_to_a_zero_vector_is_zero() => Assert.Equal(0f, Vectors.Angle(Right, Vector3.Zero));
}
