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
        var rng = new Rng(seed: 13);
        var world = new Mesh("world");
        foreach (var (name, flat, depth, leafSize) in cases)
        {
            var struck = 0;
            for (var pose = 0; pose < Poses; pose++)
            {
                ShotRig.Pose(body, rest, rng);
                skin.skinRenderer!.BakeMesh(world, worldSpace: true);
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
            Assert.True(struck > Poses * RaysPerPose / 4, $"{name}: only {struck} rays struck, too few to compare");
        }
    });
}
