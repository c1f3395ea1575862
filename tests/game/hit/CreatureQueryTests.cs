using System.Numerics;
using Farlane.Content.Creatures;
using Farlane.Dev;
using Farlane.Engine;
using Farlane.Engine.Rendering;
using Farlane.Hit;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Hit;

/// <summary>The queries against a real creature, posed by its bones, agree with a plain test of every triangle.</summary>
public class CreatureQueryTests
{
    const int Poses = 150;

    [Fact]
    public void The_nearest_hit_and_the_batched_answer_agree_with_every_triangle_tested() => Isolated.Run(static () => Agree(1f));

    /// <summary>A boss is grown: its zones must grow with what is drawn, or a shot at its drawn head misses.</summary>
    [Fact]
    public void A_grown_creature_is_struck_where_it_is_drawn() => Isolated.Run(static () => Agree(1.2f));

    static void Agree(float scale)
    {
        Headless.Boot(seed: 3, withContent: true);
        var target = ShotRig.Spawn(Bestiary.Raptor, new Vector3(0, 0, 20), 30f, hp: 100);
        Headless.Steps(1);
        var skin = (SkinnedZoneMesh)target.Hitboxes[0];
        skin.rootTransform!.LocalScale = new Vector3(scale);
        skin.bTransformOnce = false;
        var body = skin.rootTransform!.SceneObject.Require<CreatureBody>();
        var rest = ShotRig.RestPose(body);
        var rng = new Rng(seed: 5);
        var world = new Mesh("world");
        var struck = 0;
        for (var pose = 0; pose < Poses; pose++)
        {
            ShotRig.Pose(body, rest, rng);
            skin.skinRenderer!.BakeMesh(world, worldSpace: true);
            // Aim at a point of a random triangle, and now and then beside the creature, so both answers are tried.
            var k = rng.Range(0, skin.TriangleCount);
            var aim = (world.Positions[skin.triangles[3 * k]] + world.Positions[skin.triangles[3 * k + 1]] + world.Positions[skin.triangles[3 * k + 2]]) / 3f;
            if (rng.Chance(0.2f)) aim += new Vector3(0, rng.Range(-3f, 3f), 0);
            var origin = new Vector3(rng.Range(-5f, 5f), 1.5f, 0);
            var ray = new HitRay(origin, Vector3.Normalize(aim - origin));
            var (plainTriangle, plainDistance) = BruteForce.Nearest(world.Positions, skin.triangles, skin.trianglesTags, ray);
            var hit = new MeshHitInfo();
            var found = skin.RayCast(ray, 500f, ref hit);
            Assert.True(found == (plainTriangle >= 0), $"pose {pose}: found {found}, plainly {plainTriangle}");
            if (!found) continue;
            struck++;
            Assert.True(MathF.Abs(hit.hitDistance - plainDistance) < 1e-3f, $"pose {pose}: {hit.hitDistance} against {plainDistance}");

            MeshHitInfo[] sequential = [], batched = [];
            MeshRegistry.UseMT = false;
            MeshRegistry.RayCastAll(ray, 500f, ref sequential, ignoreColliders: false);
            MeshRegistry.UseMT = true;
            MeshRegistry.RayCastAll(ray, 500f, ref batched, ignoreColliders: false);
            Assert.Equal(sequential.Select(h => (h.meshTarget, h.triangleIndex)), batched.Select(h => (h.meshTarget, h.triangleIndex)));
        }
        Assert.True(struck > Poses / 4, $"only {struck} of {Poses} rays struck the raptor, too few to compare");
    }
}
