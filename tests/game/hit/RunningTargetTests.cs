using System.Numerics;
using Farlane.Content.Creatures;
using Farlane.Dev;
using Farlane.Engine;
using Farlane.Engine.Rendering;
using Farlane.Hit;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Hit;

/// <summary>
/// A creature that runs and moves its limbs every step is struck where it stands in that step: the body once posed
/// for a step's queries must never be the one of an earlier step, whatever befell the creature in between.
/// </summary>
public class RunningTargetTests
{
    const int Steps = 120;

    [Fact]
    public void A_ray_at_the_running_heart_meets_the_body_as_it_now_stands() => Isolated.Run(() => Run(backFromThePool: false));

    [Fact]
    public void A_creature_back_from_the_pool_is_posed_afresh_for_every_step() => Isolated.Run(() => Run(backFromThePool: true));

    static void Run(bool backFromThePool)
    {
        Headless.Boot(seed: 3, withContent: true);
        var target = ShotRig.Spawn(Bestiary.Raptor, new Vector3(-10, 0, 20), 90f, hp: 100);
        Headless.Steps(1);
        var skin = (SkinnedZoneMesh)target.Hitboxes[0];
        var root = skin.rootTransform!;
        var body = root.SceneObject.Require<CreatureBody>();
        var heart = target.Hitboxes.First(m => m.hitboxType == HitBoxType.HeartShot);
        var rest = ShotRig.RestPose(body);
        var rng = new Rng(seed: 9);
        var world = new Mesh("world");
        var origin = new Vector3(0, 1.5f, 0);
        if (backFromThePool)
        {
            // Its last query of a life poses it, and the pool takes it back within the same step.
            var hit = new MeshHitInfo();
            skin.RayCast(new HitRay(origin, Vector3.Normalize(heart.renderComponent!.WorldBounds.Center - origin)), 500f, ref hit);
            root.SceneObject.SetActive(false);
            Headless.Steps(1);
            root.SceneObject.SetActive(true);
        }
        var struck = 0;
        for (var step = 0; step < Steps; step++)
        {
            Headless.Steps(1);
            root.Position += new Vector3(0.2f, 0, 0);
            ShotRig.Pose(body, rest, rng);
            skin.skinRenderer!.BakeMesh(world, worldSpace: true);
            var aim = heart.renderComponent!.WorldBounds.Center;
            var ray = new HitRay(origin, Vector3.Normalize(aim - origin));
            var (plainTriangle, plainDistance) = BruteForce.Nearest(world.Positions, skin.triangles, skin.trianglesTags, ray);
            var hits = new Dictionary<int, MeshHitInfo>();
            var found = skin.RayCastMultiHit(ray, 500f, hits);
            Assert.True(found == (plainTriangle >= 0), $"step {step}: found {found}, plainly {plainTriangle}");
            if (!found) continue;
            struck++;
            var nearest = hits.Values.Min(h => h.hitDistance);
            Assert.True(MathF.Abs(nearest - plainDistance) < 1e-3f, $"step {step}: struck at {nearest} m, the body stands at {plainDistance} m");
            // A second query of the step shares that pose and agrees.
            var later = new MeshHitInfo();
            Assert.True(skin.RayCast(ray, 500f, ref later) && MathF.Abs(later.hitDistance - plainDistance) < 1e-3f, $"step {step}: the second query struck at {later.hitDistance} m");
        }
        Assert.True(struck > Steps / 2, $"only {struck} of {Steps} rays at the heart struck the raptor's body");
    }
}
