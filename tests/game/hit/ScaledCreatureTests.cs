/*
 * Compares ray queries on an enlarged raptor with a brute-force search over its baked, drawn
 * triangles, then fires at its brain from many sides. The scale is set before the skin and organs
 * are initialized again, and both halves work on that same rig. The first half needs the order
 * pose, bake, aim and query, since the aim and the expected distance come from the baked mesh. The
 * second half puts the rest pose back and goes through BulletHelper.FindBestHit, whose result is
 * read from static fields.
 */
using System.Numerics;
using Farlane.Content.Creatures;
using Farlane.Data;
using Farlane.Dev;
using Farlane.Engine;
using Farlane.Engine.Rendering;
using Farlane.Hit;
using Farlane.Missions;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Hit;

/// <summary>
/// A boss stands larger than its kind. Its skin must be struck where it is drawn, and its organs reached through it:
/// a brain shot through the drawn head has to find the brain.
/// </summary>
public class ScaledCreatureTests
{
    const int Poses = 60, Viewpoints = 40;

    [Fact]
    public void A_boss_sized_raptor_is_struck_where_it_is_drawn_and_its_brain_is_found_through_its_head() => Isolated.Run(() =>
    {
        Headless.Boot(seed: 3, withContent: true);
        HitBoxes.Init(new Mission { type = MissionModes.Mission });
        var target = ShotRig.Spawn(Bestiary.Raptor, new Vector3(0, 0, 20), 30f, hp: 100);
        var skin = (SkinnedZoneMesh)target.Hitboxes[0];
        skin.rootTransform!.LocalScale = Constants.bossScale;
        Headless.Steps(1);
        // The loop below changes the pose many times without stepping the engine, so the skin must
        // not hold on to one transformed body.
        skin.bTransformOnce = false;
        skin.Init(HitBoxes.Get(HitBoxType.BodyShot)!, HitBoxes.Get(HitBoxType.HeadShot)!, isZombie: false);
        foreach (var organ in target.Hitboxes.OfType<RigidZoneMesh>()) organ.Init(HitBoxes.Get(organ.hitboxType)!.damageModifier, 0);
        var body = skin.rootTransform.SceneObject.Require<CreatureBody>();
        var rest = ShotRig.RestPose(body);
        var rng = new Rng(seed: 11);
        var world = new Mesh("world");
        var struck = 0;
        for (var pose = 0; pose < Poses; pose++)
        {
            ShotRig.Pose(body, rest, rng);
            skin.skinRenderer!.BakeMesh(world, worldSpace: true);
            var aim = CreatureVolumeQueryTests.SpotOf(world.Positions, skin, rng);
            var origin = new Vector3(rng.Range(-5f, 5f), 1.5f, 0);
            var ray = new HitRay(origin, Vector3.Normalize(aim - origin));
            // A negative triangle index means that the ray misses the drawn body; the query must
            // then miss too.
            var (plain, plainDistance) = BruteForce.Nearest(world.Positions, skin.triangles, skin.trianglesTags, ray);
            var hit = new MeshHitInfo();
            var found = skin.RayCast(ray, 500f, ref hit);
            Assert.True(found == (plain >= 0), $"pose {pose}: found {found}, plainly {plain}");
            if (!found) continue;
            struck++;
            Assert.True(MathF.Abs(hit.hitDistance - plainDistance) < 1e-3f, $"pose {pose}: {hit.hitDistance} against {plainDistance}");
        }
        // Misses are skipped above, so without this floor of more than 15 hits in 60 the test
        // could pass while comparing almost nothing.
        Assert.True(struck > Poses / 4, $"only {struck} of {Poses} rays struck the raptor, too few to compare");

        // The rest pose, shot at from all round at hunting heights and ranges, the crosshair on the brain.
        for (var b = 0; b < body.Bones.Length; b++) body.Bones[b].LocalRotation = rest[b];
        var brain = Array.Find(target.Hitboxes, static m => m.hitboxType == HitBoxType.BrainShot)!;
        for (var view = 0; view < Viewpoints; view++)
        {
            var centre = brain.renderComponent!.WorldBounds.Center;
            var turn = rng.Range(0f, MathF.Tau);
            // The viewpoint lies on a level circle 20 to 90 around the brain and is then raised by
            // up to 10, so the shots come in level or from above.
            var origin = centre + new Vector3(MathF.Sin(turn), 0, MathF.Cos(turn)) * rng.Range(20f, 90f) + new Vector3(0, rng.Range(0f, 10f), 0);
            var ray = new HitRay(origin, Vector3.Normalize(centre - origin));
            // Passing the target's own id as the main target makes the brain the required zone for
            // this creature.
            var hit = BulletHelper.FindBestHit(ray, [target], HitBoxType.BrainShot, target.Stats.id);
            Assert.True(hit && BulletHelper.bestHitBox?.type == HitBoxType.BrainShot,
                $"view {view} from {origin}: {(hit ? BulletHelper.bestHitBox?.type.ToString() : "nothing")} struck, not the brain");
        }
    });
}
