/*
 * Compares sphere sweeps and sphere or box overlaps against a posed raptor skin with brute-force
 * answers over its triangles. Rig spawns the creature and returns its skin, body and rest pose.
 * The two random tests then pose the body, bake the skin into a world-space mesh, pick a spot with
 * SpotOf and ask both sides the same question. The bake must follow each pose, since the plain
 * answers read only the baked positions. The last test uses one fixed pose to check early refusal,
 * bounds-only overlaps and exclusion.
 */
using System.Numerics;
using Farlane.Content.Creatures;
using Farlane.Dev;
using Farlane.Engine;
using Farlane.Engine.Rendering;
using Farlane.Hit;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Hit;

/// <summary>The sphere sweep and the overlaps against a real creature, posed by its bones, agree with every triangle tested.</summary>
public class CreatureVolumeQueryTests
{
    /// <summary>
    /// The minimum counts below derive from this: 60 poses demand 15 touches, or 3 for the short
    /// sweep, and between 13 and 47 overlaps. Lowering it weakens those guards as well as the
    /// coverage.
    /// </summary>
    const int Poses = 60;

    [Fact]
    public void The_sweep_touches_the_first_triangle_in_order_that_a_plain_test_finds() => Isolated.Run(() =>
    {
        // Sweeps aimed through a spot of the skin: from afar, from close enough to touch at the start, and stopping
        // short, which mostly misses; each must touch often enough for the comparison to mean something.
        (string Name, float Radius, float Back, float Past, int LeastTouched)[] cases =
        [
            ("a thin sweep", 0.02f, 4f, 1f, Poses / 4),
            ("a wide sweep", 0.4f, 4f, 1f, Poses / 4),
            ("a sweep that starts in touch", 0.1f, 0.05f, 1f, Poses / 4),
            ("a sweep that stops short", 0.1f, 4f, -0.6f, Poses / 20),
        ];
        var (skin, body, rest) = Rig();
        // One seeded generator runs through all the cases, so a failing pose can be repeated, but
        // adding, reordering or resizing cases changes the poses and sweeps of those after them.
        var rng = new Rng(seed: 7);
        var world = new Mesh("world");
        foreach (var (name, radius, back, past, leastTouched) in cases)
        {
            var touched = 0;
            for (var pose = 0; pose < Poses; pose++)
            {
                ShotRig.Pose(body, rest, rng);
                skin.skinRenderer!.BakeMesh(world, worldSpace: true);
                var aim = SpotOf(world.Positions, skin, rng);
                var dir = Vector3.Normalize(new Vector3(rng.Range(-1f, 1f), rng.Range(-1f, 1f), rng.Range(-1f, 1f)));
                // Back and past are measured from the aimed spot along the direction. A back of
                // 0.05 with radius 0.1 starts with the spot already inside the sphere; a past of
                // -0.6 ends 0.6 before it, leaving a 0.5 gap, so only some nearer part of the skin
                // can be touched.
                Vector3 s0 = aim - dir * back, s1 = aim + dir * past;
                var (plain, plainDistance) = BruteForce.FirstSweepContact(world.Positions, skin.triangles, skin.trianglesTags, radius, s0, s1);
                var hit = new MeshHitInfo();
                var found = skin.SphereCast(radius, s0, s1, ref hit);
                Assert.True(found == (plain >= 0), $"{name}, pose {pose}: found {found}, plainly {plain}");
                MeshHitInfo[] sequential = [], batched = [];
                MeshRegistry.UseMT = false;
                MeshRegistry.SphereCast(radius, s0, s1, ref sequential);
                MeshRegistry.UseMT = true;
                MeshRegistry.SphereCast(radius, s0, s1, ref batched);
                // The whole sequence is compared, so the batched path must return the same
                // triangles in the same order. This runs before the miss check, so sweeps that
                // touch nothing are compared too.
                Assert.Equal(sequential.Select(h => (h.meshTarget, h.triangleIndex)), batched.Select(h => (h.meshTarget, h.triangleIndex)));
                if (!found) continue;
                touched++;
                // The expected triangle is the lowest-numbered one touched, not the nearest along
                // the path, so a change that returns the closest contact would fail here.
                Assert.True(hit.triangleIndex == plain, $"{name}, pose {pose}: triangle {hit.triangleIndex}, plainly {plain}");
                Assert.True(MathF.Abs(hit.hitDistance - plainDistance) < 1e-3f, $"{name}, pose {pose}: {hit.hitDistance} against {plainDistance}");
            }
            Assert.True(touched >= leastTouched, $"{name}: only {touched} of {Poses} sweeps touched, too few to compare");
        }
    });

    [Fact]
    public void A_sphere_or_a_turned_box_overlaps_the_skin_exactly_when_a_plain_test_finds_a_triangle_inside() => Isolated.Run(() =>
    {
        // Volumes about a spot of the skin, moved off it by up to Offset: small ones that often miss, large ones that touch.
        (string Name, bool Box, float Size, float Offset)[] cases =
        [
            ("a small sphere", false, 0.05f, 0.3f),
            ("a large sphere", false, 0.6f, 1.2f),
            ("a small box", true, 0.05f, 0.3f),
            ("a large box", true, 0.6f, 1.2f),
        ];
        var (skin, body, rest) = Rig();
        var rng = new Rng(seed: 9);
        var world = new Mesh("world");
        foreach (var (name, isBox, size, offset) in cases)
        {
            var overlapped = 0;
            for (var pose = 0; pose < Poses; pose++)
            {
                ShotRig.Pose(body, rest, rng);
                skin.skinRenderer!.BakeMesh(world, worldSpace: true);
                // The offset applies to each axis separately. Large volumes may shift by twice
                // their size and small ones by six times theirs, which gives both hits and misses.
                var centre = SpotOf(world.Positions, skin, rng) + new Vector3(rng.Range(-offset, offset), rng.Range(-offset, offset), rng.Range(-offset, offset));
                var list = new List<MeshTarget>();
                bool plain;
                if (isBox)
                {
                    // Half extents come to 0.3 to 1 times the size on each axis, so a large box
                    // measures 0.18 to 0.6 from centre to face.
                    var half = new Vector3(rng.Range(0.3f, 1f), rng.Range(0.3f, 1f), rng.Range(0.3f, 1f)) * size;
                    var turn = Quaternion.CreateFromYawPitchRoll(rng.Range(0f, 6.3f), rng.Range(0f, 6.3f), rng.Range(0f, 6.3f));
                    // The box axes are the unit axes turned by the same quaternion that BoxTouches
                    // receives, so both sides test one and the same box.
                    var obb = new OBB(centre, Vector3.Transform(Vector3.UnitX, turn), Vector3.Transform(Vector3.UnitY, turn), Vector3.Transform(Vector3.UnitZ, turn), half);
                    skin.OverlapBox(obb, turn, list, includeExcludedObjects: false, testTriangleMesh: true);
                    plain = BruteForce.BoxTouches(world.Positions, skin.triangles, centre, turn, half);
                }
                else
                {
                    skin.OverlapSphere(centre, size, list, includeExcludedObjects: false, testTriangleMesh: true);
                    plain = BruteForce.SphereTouches(world.Positions, skin.triangles, centre, size);
                }
                Assert.True(list.Contains(skin) == plain, $"{name}, pose {pose}: overlapped {list.Contains(skin)}, plainly {plain}");
                if (plain) overlapped++;
            }
            // Bounded on both sides, because a query that always said yes, or always no, would
            // agree with the plain test if nearly all volumes fell one way.
            Assert.True(overlapped > Poses / 5 && overlapped < Poses * 4 / 5, $"{name}: {overlapped} of {Poses} overlapped, too one-sided to compare");
        }
    });

    [Fact]
    public void A_sweep_that_cannot_reach_the_skin_is_refused_unposed_and_a_left_out_skin_overlaps_only_when_asked_for() => Isolated.Run(() =>
    {
        var (skin, _, _) = Rig();
        // Keeping the pose between queries and clearing the flag lets bTransformed show whether a
        // query went as far as posing the skin.
        skin.bTransformOnce = true;
        skin.bTransformed = false;
        var box = skin.skinRenderer!.WorldBounds;
        var hit = new MeshHitInfo();
        // Aimed at the skin's bounds but stopping 0.5 short of their radius-grown face: refused before the skin is posed.
        var before = box.Center with { X = box.Max.X + 3f };
        // The sweep ends 0.8 outside the face, and the radius of 0.3 covers part of that, leaving
        // the 0.5 gap.
        var shortOf = box.Center with { X = box.Max.X + 0.8f };
        Assert.False(skin.SphereCast(0.3f, before, shortOf, ref hit));
        Assert.False(skin.bTransformed);
        Assert.True(skin.SphereCast(0.3f, before, box.Center, ref hit));
        Assert.True(skin.bTransformed);

        // A sphere inside the bounds but off every triangle: the bounds alone let it in.
        var list = new List<MeshTarget>();
        // The centre lies 0.01 inside the corner on each axis and the radius is 0.005, so the
        // sphere stays wholly within the bounds.
        var corner = box.Max - new Vector3(0.01f);
        skin.OverlapSphere(corner, 0.005f, list, includeExcludedObjects: false, testTriangleMesh: true);
        Assert.Empty(list);
        skin.OverlapSphere(corner, 0.005f, list, includeExcludedObjects: false, testTriangleMesh: false);
        Assert.Equal([skin], list);

        // Left out of the system, and every triangle skipped by rays and sweeps: found only by an overlap that asks.
        list.Clear();
        skin.excludeFromSystem = true;
        for (var k = 0; k < skin.trianglesTags.Count; k++) skin.trianglesTags[k] = MeshTarget.SkippedTag;
        var centre = new OBB(box.Center, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, box.Extents);
        skin.OverlapSphere(box.Center, 5f, list, includeExcludedObjects: false, testTriangleMesh: true);
        skin.OverlapBox(centre, Quaternion.Identity, list, includeExcludedObjects: false, testTriangleMesh: true);
        Assert.Empty(list);
        skin.OverlapSphere(box.Center, 5f, list, includeExcludedObjects: true, testTriangleMesh: true);
        skin.OverlapBox(centre, Quaternion.Identity, list, includeExcludedObjects: true, testTriangleMesh: true);
        // The skin appears twice because each overlap appends to the list without clearing it or
        // looking for duplicates. Both find it although every triangle is tagged as skipped, so
        // overlaps pay no heed to the tags.
        Assert.Equal([skin, skin], list);
        // Exclusion is lifted first so that the tags alone explain the miss: this same sweep
        // struck the skin earlier.
        skin.excludeFromSystem = false;
        Assert.False(skin.SphereCast(0.3f, before, box.Center, ref hit));
    });

    /// <summary>A raptor whose skin poses afresh for every query.</summary>
    internal static (SkinnedZoneMesh Skin, CreatureBody Body, Quaternion[] RestPose) Rig()
    {
        Headless.Boot(seed: 3, withContent: true);
        var target = ShotRig.Spawn(Bestiary.Raptor, new Vector3(0, 0, 20), 30f, hp: 100);
        Headless.Steps(1);
        var skin = (SkinnedZoneMesh)target.Hitboxes[0];
        // Callers move the bones between queries, and a skin that kept its first pose would be
        // compared with a newer bake.
        skin.bTransformOnce = false;
        var body = skin.rootTransform!.SceneObject.Require<CreatureBody>();
        // The rest pose is read here, before any random posing, because callers hand it to
        // ShotRig.Pose each time.
        return (skin, body, ShotRig.RestPose(body));
    }

    /// <summary>A random point of a random triangle of the posed skin.</summary>
    internal static Vector3 SpotOf(Vector3[] positions, SkinnedZoneMesh skin, Rng rng)
    {
        // Triangles are picked by index whatever their area, so finely divided parts of the skin
        // are aimed at more often. The positions must come from the bake of the current pose.
        var k = rng.Range(0, skin.TriangleCount);
        float u = rng.Value, v = rng.Value;
        // Folds the half of the unit square that lies outside the triangle back into it: u 0.8 and
        // v 0.6 become 0.2 and 0.4.
        if (u + v > 1) (u, v) = (1 - u, 1 - v);
        Vector3 a = positions[skin.triangles[3 * k]], b = positions[skin.triangles[3 * k + 1]], c = positions[skin.triangles[3 * k + 2]];
        return a + (b - a) * u + (c - a) * v;
    }
}
