/*
 * Checks that TwoBoneIK places the end of a two-bone chain on a target, or on ground found by a
 * ray, without stretching the bones. Leg builds a fresh straight chain in its own scene objects,
 * and AssertLengthsKept measures it after solving. Ground stands in for a physics ray cast, so no
 * collider is needed.
 */
using System.Numerics;
using Farlane.Engine.Animation;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Engine.Animation;

public class TwoBoneIKTests
{
    /// <summary>A straight leg hanging from the origin: hip, knee 1 m down, foot 0.8 m below that.</summary>
    static TwoBoneIK Leg()
    {
        // The bones of 1 m and 0.8 m can reach targets between 0.2 m and 1.8 m from the hip. As
        // the start pose is straight, it gives no bend direction and the pole has to decide it.
        var hip = new SceneObject("hip");
        var knee = new SceneObject("knee", hip.Transform);
        knee.Transform.LocalPosition = new Vector3(0f, -1f, 0f);
        var foot = new SceneObject("foot", knee.Transform);
        foot.Transform.LocalPosition = new Vector3(0f, -0.8f, 0f);
        return new TwoBoneIK(hip.Transform, knee.Transform, foot.Transform);
    }

    /// <summary>
    /// World distances are compared, so a solver that moved a joint instead of rotating the bones
    /// would fail here.
    /// </summary>
    static void AssertLengthsKept(TwoBoneIK leg)
    {
        Assert.Equal(1f, Vector3.Distance(leg.Upper.Position, leg.Lower.Position), 4);
        Assert.Equal(0.8f, Vector3.Distance(leg.Lower.Position, leg.End.Position), 4);
    }

    [Fact]
    public void A_reachable_target_is_reached_with_the_knee_toward_the_pole_and_the_bones_unstretched() => Isolated.Run(() =>
    {
        Vector3[] targets = [new(0.5f, -1.2f, 0.3f), new(0f, -0.5f, 0f), new(-1f, -0.9f, 0.2f)];
        Headless.Boot();
        foreach (var target in targets)
        {
            var leg = Leg();
            leg.Solve(target, pole: Vector3.UnitZ);
            Assert.True(Vector3.Distance(target, leg.End.Position) < 1e-4f, $"aimed at {target}, reached {leg.End.Position}");
            AssertLengthsKept(leg);
            var along = Vector3.Normalize(target);
            var knee = leg.Lower.Position;
            // The hip is at the origin, so removing the part of the knee's position along the
            // target line leaves the sideways bend. Its dot product with the pole is positive when
            // the knee bends that way.
            var offLine = knee - along * Vector3.Dot(knee, along);
            Assert.True(Vector3.Dot(offLine, Vector3.UnitZ) > 0f, $"for {target} the knee bent away from the pole, to {knee}");
        }
    });

    [Fact]
    public void A_target_out_of_reach_gets_the_straight_chain_pointed_at_it() => Isolated.Run(() =>
    {
        Headless.Boot();
        var leg = Leg();
        // The target is 3 m away but the chain reaches 1 + 0.8 = 1.8 m, so the foot must stop at
        // 1.8 on the X axis.
        leg.Solve(new Vector3(3f, 0f, 0f), pole: Vector3.UnitZ);
        Assert.True(Vector3.Distance(new Vector3(1.8f, 0f, 0f), leg.End.Position) < 1e-3f, $"reached {leg.End.Position}");
        AssertLengthsKept(leg);
    });

    [Fact]
    public void A_planted_foot_stands_its_height_above_the_ground_the_ray_found() => Isolated.Run(() =>
    {
        Headless.Boot();
        var leg = Leg();
        // The straight leg now ends at 1.5 - 1.8 = -0.3, below the ground at 0.1. Planting must
        // lift the foot to 0.1 + 0.1 = 0.2.
        leg.Upper.Position = new Vector3(2f, 1.5f, 1f);
        var planted = leg.PlantOnGround(Ground, pole: Vector3.UnitZ, footHeight: 0.1f, castHeight: 0.5f, castDepth: 1f);
        Assert.True(planted);
        Assert.True(Vector3.Distance(new Vector3(2f, 0.2f, 1f), leg.End.Position) < 1e-4f, $"foot at {leg.End.Position}");
        AssertLengthsKept(leg);
        // The hip carries the foot up with it, over 3 m above the ground and beyond the 1 m cast
        // depth, so no ground is found.
        leg.Upper.Position = new Vector3(2f, 5f, 1f);
        Assert.False(leg.PlantOnGround(Ground, Vector3.UnitZ, 0.1f, 0.5f, 1f));
    });

    /// <summary>Flat ground at 0.1 m.</summary>
    static bool Ground(Vector3 origin, Vector3 direction, float distance, out Vector3 point, out Vector3 normal)
    {
        normal = Vector3.UnitY;
        // Distance along the ray at which its height is 0.1: from 0.6 straight down it is 0.5. A
        // negative result means the ground lies behind the ray, and counts as a miss.
        var along = (origin.Y - 0.1f) / -direction.Y;
        point = origin + direction * along;
        return along >= 0f && along <= distance;
    }
}
