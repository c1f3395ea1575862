/*
 * Pins down the rotation conventions: +Z is forward, +X right, +Y up, angles are in degrees, and
 * Euler angles come as pitch, yaw, roll. FromEuler, AngleAxis and LookRotation are checked by
 * turning known vectors, ToEuler by reading angles back. Round trips compare rotations instead of
 * angles, since many angle triples describe the same rotation.
 */
using System.Numerics;
using Farlane.Engine;
using Farlane.Engine.Maths;
using Xunit;

namespace Farlane.Tests.Engine.Maths;

public class AnglesTests
{
    static readonly Vector3 Forward = Vector3.UnitZ;

    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(expected.ApproxEquals(actual), $"expected {expected}, got {actual}");

    [Fact]
    public void Positive_yaw_turns_forward_to_the_right_and_positive_pitch_looks_down()
    {
        Near(Vector3.UnitX, Vector3.Transform(Forward, Angles.FromEuler(0f, 90f, 0f)));
        Near(-Vector3.UnitY, Vector3.Transform(Forward, Angles.FromEuler(90f, 0f, 0f)));
        Near(Vector3.UnitX, Vector3.Transform(Forward, Angles.AngleAxis(90f, Vector3.UnitY)));
    }

    [Fact]
    public void Euler_angles_apply_z_then_x_then_y()
    {
        var combined = Angles.FromEuler(30f, 50f, 70f);
        // A quaternion product applies its right-hand factor first, so this reads from right to
        // left: z, x, then y.
        var stepwise = Angles.AngleAxis(50f, Vector3.UnitY) * Angles.AngleAxis(30f, Vector3.UnitX) * Angles.AngleAxis(70f, Vector3.UnitZ);
        Assert.True(Rotations.ApproxEquals(stepwise, combined));
    }

    /// <summary>
    /// Negative angles gain a full turn (-10 becomes 350). In the last case (135, 0, 270) is the
    /// same rotation, so the read must choose the pitch within 90 degrees of level.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, 30f, 10f, 20f, 30f)]
    [InlineData(-10f, -20f, -30f, 350f, 340f, 330f)]
    [InlineData(0f, 370f, 0f, 0f, 10f, 0f)]
    [InlineData(0f, -90f, 0f, 0f, 270f, 0f)]
    [InlineData(45f, 180f, 90f, 45f, 180f, 90f)]
    public void Euler_angles_read_back_in_0_to_360(float x, float y, float z, float ex, float ey, float ez)
    {
        var read = Angles.ToEuler(Angles.FromEuler(x, y, z));
        Assert.Equal(ex, read.X, 2);
        Assert.Equal(ey, read.Y, 2);
        Assert.Equal(ez, read.Z, 2);
    }

    [Fact]
    public void Any_rotation_survives_a_trip_through_euler_angles()
    {
        var rng = new Rng(7);
        for (var i = 0; i < 500; i++)
        {
            // Pitch stops short of 90, where yaw and roll fall onto one axis; yaw and roll run two
            // turns either way.
            var angles = new Vector3(rng.Range(-89f, 89f), rng.Range(-720f, 720f), rng.Range(-720f, 720f));
            var rotation = Angles.FromEuler(angles);
            var read = Angles.ToEuler(rotation);
            Assert.InRange(read.X, 0f, 360f);
            Assert.InRange(read.Y, 0f, 360f);
            Assert.InRange(read.Z, 0f, 360f);
            Assert.True(Rotations.ApproxEquals(rotation, Angles.FromEuler(read)), $"{angles} read back as {read}");
        }
    }

    [Theory]
    [InlineData(90f)]
    [InlineData(-90f)]
    public void Looking_straight_up_or_down_still_reads_back_the_same_rotation(float pitch)
    {
        // At pitch 90 only yaw minus roll counts (30 - 20 = 10), at -90 only their sum (50). The
        // angles read back may therefore differ, but not the rotation.
        var rotation = Angles.FromEuler(pitch, 30f, 20f);
        Assert.True(Rotations.ApproxEquals(rotation, Angles.FromEuler(Angles.ToEuler(rotation))));
    }

    [Fact]
    public void LookRotation_faces_the_direction_with_up_kept_upward()
    {
        var rotation = Angles.LookRotation(new Vector3(1f, 0f, 1f), Vector3.UnitY);
        // The direction passed in has length 1.414, so LookRotation must cope with vectors that
        // are not unit length.
        Near(Vector3.Normalize(new Vector3(1f, 0f, 1f)), Vector3.Transform(Forward, rotation));
        // Up stays exactly up only because the direction is level.
        Near(Vector3.UnitY, Vector3.Transform(Vector3.UnitY, rotation));
        Assert.Equal(45f, Angles.ToEuler(rotation).Y, 3);
    }
}
