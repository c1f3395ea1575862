/*
 * Checks the recursive KdNode tree and the flat KdFlatNode tree, and the triangle and box tests
 * under them. The first test builds each kind over a randomly posed skin and compares its ray
 * answers with BruteForce over the same baked vertices. The others use small hand-made shapes to
 * pin the limits that stop splitting, the links between nodes, and what counts as a crossing. A
 * flat tree goes through Build and then SetChildren before it is read; a recursive one gets its
 * limits from Init before Build.
 */
using System.Numerics;
using Farlane.Dev;
using Farlane.Engine;
using Farlane.Engine.Rendering;
using Farlane.Hit;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Hit;

/// <summary>Both triangle trees, built over a posed raptor's skin, agree with every triangle tested.</summary>
public class KdTreeQueryTests
{
    const int Poses = 6;
    const int RaysPerPose = 40;
    /// <summary>
    /// Only the flat query takes a reach, while the plain test is given none, so this must exceed
    /// the distance of any crossing for the two to agree.
    /// </summary>
    const float FlatReach = 500f;

    [Fact]
    public void A_tree_finds_a_crossing_exactly_when_a_plain_test_does_and_the_recursive_one_the_nearest() => Isolated.Run(() =>
    {
        // The recursive tree is limited by depth and leaf size; the flat one by the splits of its whole pass and leaf size.
        (string Name, bool Flat, int Depth, int LeafSize)[] cases =
        [
            ("a deep recursive tree", false, 12, 8),
            ("a shallow recursive tree", false, 3, 64),
            ("a flat tree of many splits", true, 400, 8),
            ("a flat tree of few splits", true, 6, 16),
        ];
        var (skin, body, rest) = CreatureVolumeQueryTests.Rig();
        // One seeded generator runs on through all the cases: the run repeats, but each tree meets
        // poses and rays of its own.
        var rng = new Rng(seed: 13);
        var world = new Mesh("world");
        foreach (var (name, flat, depth, leafSize) in cases)
        {
            var struck = 0;
            for (var pose = 0; pose < Poses; pose++)
            {
                ShotRig.Pose(body, rest, rng);
                skin.skinRenderer!.BakeMesh(world, worldSpace: true);
                // A fresh list for each pose, as a recursive build that splits empties the list it
                // is given.
                var list = new List<KDTriangle>();
                for (var k = 0; k < skin.TriangleCount; k++)
                    list.Add(new KDTriangle(world.Positions[skin.triangles[3 * k]], world.Positions[skin.triangles[3 * k + 1]], world.Positions[skin.triangles[3 * k + 2]], k, skin.trianglesTags[k]));
                var root = new KdNode();
                var nodes = new List<KdFlatNode>();
                if (flat)
                {
                    var builder = new KdFlatNode();
                    builder.Build(list, ref nodes, 0, 0, depth, leafSize);
                    builder.SetChildren(ref nodes);
                }
                else
                {
                    root.Init(depth, leafSize);
                    root.Build(list, 0);
                }
                for (var r = 0; r < RaysPerPose; r++)
                {
                    var aim = CreatureVolumeQueryTests.SpotOf(world.Positions, skin, rng);
                    // About one ray in five is shifted up or down by as much as 3, so that misses
                    // are compared too.
                    if (rng.Chance(0.2f)) aim += new Vector3(0, rng.Range(-3f, 3f), 0);
                    var origin = new Vector3(rng.Range(-5f, 5f), rng.Range(0f, 3f), rng.Range(0f, 8f));
                    var ray = new HitRay(origin, Vector3.Normalize(aim - origin));
                    var crossings = BruteForce.Crossings(world.Positions, skin.triangles, skin.trianglesTags, ray);
                    var hit = new MeshHitInfo();
                    var found = flat ? KdFlatNode.KDIntersectRay(ray, FlatReach, ref hit, nodes) : root.KDIntersectRay(ray, ref hit);
                    var where = $"{name}, pose {pose}, ray {r}";
                    Assert.True(found == crossings.Count > 0, $"{where}: found {found}, plainly {crossings.Count} crossings");
                    if (!found) continue;
                    struck++;
                    // The flat tree stops at the first crossing of the first leaf it reaches; the recursive one keeps the nearest.
                    var expected = flat ? crossings.Find(c => c.Triangle == hit.triangleIndex) : crossings.MinBy(c => c.Distance);
                    Assert.True(expected.Triangle == hit.triangleIndex && MathF.Abs(expected.Distance - hit.hitDistance) < 1e-3f,
                        $"{where}: triangle {hit.triangleIndex} at {hit.hitDistance}, plainly {expected.Triangle} at {expected.Distance}");
                }
            }
            // Agreement on misses alone would prove little: of the 6 * 40 = 240 rays, more than 60
            // must strike.
            Assert.True(struck > Poses * RaysPerPose / 4, $"{name}: only {struck} rays struck, too few to compare");
        }
    });

    /// <summary>A strip of unit triangles along x, facing -z, one per unit from x = 0.</summary>
    static List<KDTriangle> Strip(int count) =>
        [.. Enumerable.Range(0, count).Select(i => new KDTriangle(new(i, 0f, 0f), new(i, 1f, 0f), new(i + 1f, 0f, 0f), i, MeshRegistry.BODY_TAG))];

    [Fact]
    public void The_trees_split_and_stop_at_their_limits_and_their_boxes_choose_the_longest_side()
    {
        (Vector3 Size, int Axis)[] boxes = [(Vector3.One, 0), (new(1f, 3f, 3f), 1), (new(1f, 1f, 2f), 2), (new(1e-7f), 0)];
        // A tie goes to the earlier axis: (1, 3, 3) gives 1, not 2, and a tiny cube gives 0.
        foreach (var (size, axis) in boxes) Assert.True(axis == new KdBox(Vector3.Zero, size).BBoxLongestAxis(), $"{size}");

        // The recursive tree: no limits make the root a leaf; a list shorter than the leaf size stays one, one as long splits.
        (int? Depth, int Count, bool Splits)[] recursive = [(null, 8, false), (5, 3, false), (5, 4, true), (0, 8, false)];
        foreach (var (depth, count, splits) in recursive)
        {
            var list = Strip(count);
            var root = new KdNode();
            // With leaf size 4, three triangles stay together and four split; a depth of 0 keeps
            // even eight in the root.
            if (depth is { } d) root.Init(d, 4);
            root.Build(list, 0);
            var where = $"depth {depth}, {count} triangles";
            Assert.True(splits == (root.left is not null), where);
            Assert.True((splits ? "root" : "leaf") == root.nodeType, where);
            Assert.True(splits == (list.Count == 0), $"{where}: the list given keeps {list.Count}");
            // No triangle may be lost, but one may be put in both halves, so the sum can exceed
            // the count.
            if (splits) Assert.True(root.left!.triangles.Count + root.right!.triangles.Count >= count, where);
        }

        // The flat tree counts its splits over the whole pass: as many as the limit allows above the start depth.
        (int Start, int MaxDepth, int Nodes)[] flat = [(2, 2, 1), (2, 3, 3), (0, 2, 5)];
        // Each split adds two nodes, so a pass makes 1 + 2 * (limit - start): from 2 to 2 gives 1,
        // from 2 to 3 gives 3, from 0 to 2 gives 5. Sixteen triangles with a leaf size of 2 are
        // enough for the split limit to be what stops it.
        foreach (var (start, maxDepth, count) in flat)
        {
            var nodes = new List<KdFlatNode>();
            var builder = new KdFlatNode();
            builder.Build(Strip(16), ref nodes, 0, start, maxDepth, 2);
            builder.SetChildren(ref nodes);
            var where = $"start {start}, limit {maxDepth}";
            Assert.True(count == nodes.Count, $"{where}: {nodes.Count} nodes");
            var root = nodes[0];
            // The root names itself its own right child before its real one writes over it; a leaf root keeps that 0.
            if (count == 1) Assert.Equal(("leaf", -1, 0), (root.nodeType, root.leftNodeID, root.rightNodeID));
            else Assert.Equal(("root", 1, 2, "left", "right"), (root.nodeType, root.leftNodeID, root.rightNodeID, nodes[1].nodeSide, nodes[2].nodeSide));
            // Child ids serve as positions in the list, so each node must stand at its own id.
            for (var i = 0; i < nodes.Count; i++) Assert.Equal(i, nodes[i].nodeID);
        }

        var box = new KdBox();
        box.Project([new(1f, 2f, 0f), new(-3f, 0f, 0f), new(0f, 5f, 0f)], Vector3.UnitX, out var low, out var high);
        Assert.Equal((-3f, 1f), (low, high));
        // No points leave an inverted range, with low above high, rather than a range at 0.
        box.Project([], Vector3.UnitX, out low, out high);
        Assert.Equal((float.PositiveInfinity, float.NegativeInfinity), (low, high));
    }

    [Fact]
    public void Only_the_plain_test_counts_a_ray_through_a_shared_edge_and_a_nearer_record_stands()
    {
        // The two triangles share the edge from (0, 1, 0) to (1, 0, 0), and (0.5, 0.5, 0) lies on
        // it.
        var first = new KDTriangle(Vector3.Zero, Vector3.UnitY, Vector3.UnitX, 0, MeshRegistry.BODY_TAG);
        var second = new KDTriangle(Vector3.UnitX, Vector3.UnitY, new Vector3(1f, 1f, 0f), 1, MeshRegistry.BODY_TAG);
        var throughEdge = new HitRay(new Vector3(0.5f, 0.5f, -5f), Vector3.UnitZ);
        var inside = new HitRay(new Vector3(0.25f, 0.25f, -5f), Vector3.UnitZ);
        var fromBehind = new HitRay(new Vector3(0.25f, 0.25f, 5f), -Vector3.UnitZ);
        foreach (var t in new[] { first, second })
        {
            Assert.True(KDTriangle.TriangleIntersectRay(t, throughEdge, 10f));
            var hit = new MeshHitInfo();
            // The overloads that record a hit reject the edge and leave the record at its starting
            // distance, float.MaxValue.
            Assert.False(KDTriangle.TriangleIntersectRay(t, throughEdge, 10f, ref hit));
            Assert.False(t.TriangleIntersectRay(throughEdge, 10f, ref hit));
            Assert.Equal(float.MaxValue, hit.hitDistance);
        }
        Assert.False(KDTriangle.TriangleIntersectRay(first, fromBehind, 10f));
        // The plane is exactly 5 away, so a reach of 5 falls short: the limit itself is excluded.
        Assert.False(KDTriangle.TriangleIntersectRay(first, inside, 5f));

        var record = new MeshHitInfo();
        Assert.True(first.TriangleIntersectRay(inside, 10f, ref record));
        Assert.Equal((5f, 0, new Vector3(0.25f, 0.25f, 0f)), (record.hitDistance, record.triangleIndex, record.hitPoint));
        // The weights follow the corner order: 0.5 * (0, 0) + 0.25 * (0, 1) + 0.25 * (1, 0) =
        // (0.25, 0.25).
        Assert.True(Vector3.Distance(new Vector3(0.5f, 0.25f, 0.25f), record.barycentricCoordinate) < 1e-6f, $"{record.barycentricCoordinate}");
        // With the record at 4, the crossing at 5 is farther, so the call must return false and
        // leave the record alone.
        record.hitDistance = 4f;
        Assert.False(first.TriangleIntersectRay(inside, 10f, ref record));
        Assert.Equal(4f, record.hitDistance);

        // These are the corners of first, which this ray crosses at 5, so only the tag can make
        // the test fail.
        var skipped = new KDTriangle(Vector3.Zero, Vector3.UnitY, Vector3.UnitX, 2, MeshTarget.SkippedTag);
        Assert.False(KDTriangle.TriangleIntersectRay(skipped, inside, 10f));
    }
}
