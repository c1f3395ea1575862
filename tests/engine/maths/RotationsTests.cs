/*
 * Pins down the conventions of Angles and Rotations: forward is +Z, a yaw of 90 degrees turns it
 * to +X and a pitch of 90 turns it to -Y. The tests share those two quaternions and judge a result
 * either by where it carries a vector, through Near, or against a rotation built by
 * Angles.FromEuler.
 */
using System.Numerics;
using Farlane.Engine.Maths;
using Xunit;

namespace Farlane.Tests.Engine.Maths;

public class RotationsTests
{
    static readonly Vector3 Forward = Vector3.UnitZ;
    static readonly Quaternion Yaw90 = Angles.FromEuler(0f, 90f, 0f);
    static readonly Quaternion Pitch90 = Angles.FromEuler(90f, 0f, 0f);

    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(expected.ApproxEquals(actual), $"expected {expected}, got {actual}");

    [Fact]
    public void Quaternion_products_turn_by_the_right_hand_factor_first()
    {
        // Pitching forward down first, then yawing, leaves it pointing down; yawing first leaves it pointing right.
        Near(-Vector3.UnitY, Vector3.Transform(Forward, Yaw90 * Pitch90));
        Near(Vector3.UnitX, Vector3.Transform(Forward, Pitch90 * Yaw90));
    }

    [Fact]
    public void Row_vector_matrix_products_apply_the_left_hand_factor_first()
    {
        // Yaw takes +Z to +X, which lies on the pitch axis, so the pitch after it changes nothing.
        // The other order would end at -Y.
        var yawThenPitch = Matrix4x4.CreateFromQuaternion(Yaw90) * Matrix4x4.CreateFromQuaternion(Pitch90);
        Near(Vector3.UnitX, Vector3.Transform(Forward, yawThenPitch));
        var scaleThenMove = Matrix4x4.CreateScale(2f) * Matrix4x4.CreateTranslation(0f, 0f, 5f);
        Near(new Vector3(0f, 0f, 7f), Vector3.Transform(Forward, scaleThenMove));
    }

    [Theory]
    [InlineData(30f, 30f)]
    [InlineData(100f, 90f)]
    [InlineData(0f, 0f)]
    public void RotateTowards_turns_at_most_the_step(float step, float expectedYaw)
    {
        // A step of 100 is more than the 90 degrees between the two, so the turn must stop at the
        // target instead of passing it.
        var turned = Rotations.RotateTowards(Quaternion.Identity, Yaw90, step);
        Assert.True(Rotations.ApproxEquals(Angles.FromEuler(0f, expectedYaw, 0f), turned));
    }

    [Fact]
    public void Slerp_clamps_and_the_unclamped_one_runs_on()
    {
        Assert.True(Rotations.ApproxEquals(Yaw90, Rotations.Slerp(Quaternion.Identity, Yaw90, 3f)));
        Assert.True(Rotations.ApproxEquals(Angles.FromEuler(0f, 45f, 0f), Rotations.Slerp(Quaternion.Identity, Yaw90, 0.5f)));
        Assert.True(Rotations.ApproxEquals(Angles.FromEuler(0f, 135f, 0f), Rotations.SlerpUnclamped(Quaternion.Identity, Yaw90, 1.5f)));
    }

    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, -1f, 0f)]
    [InlineData(0f, 0f, -1f)]
    [InlineData(0f, 0f, 1f)]
    [InlineData(3f, 4f, -5f)]
    public void FromTo_turns_one_direction_onto_the_other(float x, float y, float z)
    {
        // (0, 0, -1) is the half turn, where the cross product of the two directions is zero and
        // gives no axis. Doubling Forward and passing (3, 4, -5) shows that lengths must not
        // matter.
        var to = new Vector3(x, y, z);
        Near(Vector3.Normalize(to), Vector3.Transform(Forward, Rotations.FromTo(Forward * 2f, to)));
    }

    [Fact]
    public void A_quaternion_and_its_negation_are_the_same_rotation()
    {
        Assert.True(Rotations.ApproxEquals(Yaw90, Quaternion.Negate(Yaw90)));
        Assert.False(Rotations.ApproxEquals(Yaw90, Pitch90));
    }
}
