/*
 * Pins the geometry under hit testing with shapes small enough to check by hand: ray against
 * triangle, closest point, box overlap, ray equality and the kd-tree. Most cases call one static
 * method of MeshTarget or KDTriangle and compare its answer. The tree case needs Build to fill the
 * node list before SetChildren links it.
 */
using System.Numerics;
using Farlane.Hit;
using Xunit;

namespace Farlane.Tests.Game.Hit;

public class TriangleGeometryTests
{
    static readonly HitRay AlongZ = new(Vector3.Zero, Vector3.UnitZ);

    /// <summary>
    /// Winding sets the front: for the first row (b - a) x (c - a) is (0, 0, -4), facing the ray.
    /// Swapping b and c turns it to +4 and the ray misses. A reach of exactly 5 still hits.
    /// </summary>
    [Theory]
    [InlineData(-1, -1, 5, 0, 1, 5, 1, -1, 5, 10f, true)]
    [InlineData(-1, -1, 5, 1, -1, 5, 0, 1, 5, 10f, false)]
    [InlineData(-1, -1, 5, 0, 1, 5, 1, -1, 5, 4.9f, false)]
    [InlineData(-1, -1, 5, 0, 1, 5, 1, -1, 5, 5f, true)]
    public void A_triangle_is_hit_only_from_its_front_and_within_reach(float ax, float ay, float az, float bx, float by, float bz,
        float cx, float cy, float cz, float distance, bool hit) =>
        Assert.Equal(hit, MeshTarget.RayTriangleIntersect(AlongZ, new(ax, ay, az), new(bx, by, bz), new(cx, cy, cz), distance));

    /// <summary>
    /// The rows land in turn on the face, on corner b, on corner a and on the middle of the slanted
    /// edge.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.25f, 1f, 0.25f, 0.25f)]
    [InlineData(2f, -1f, 0f, 1f, 0f)]
    [InlineData(-1f, -1f, 0f, 0f, 0f)]
    [InlineData(2f, 2f, 0f, 0.5f, 0.5f)]
    public void The_closest_point_of_a_triangle_agrees_by_both_methods(float px, float py, float pz, float ex, float ey)
    {
        Vector3 a = Vector3.Zero, b = Vector3.UnitX, c = Vector3.UnitY;
        Vector3 one = default, two = default;
        MeshTarget.ClosestPointToTriangle(new(px, py, pz), a, b, c, ref one);
        MeshTarget.ClosestPointToTriangle2(new(px, py, pz), a, b, c, ref two);
        Assert.Equal(new Vector3(ex, ey, 0), one);
        Assert.True(Vector3.Distance(one, two) < 1e-6f);
    }

    [Theory]
    [InlineData(1.0f, true)]
    [InlineData(1.01f, false)]
    public void Unit_cubes_side_by_side_touch_only_when_their_faces_meet(float apart, bool touch)
    {
        // Half sizes of 0.5 put the faces together at 1.0 apart; 1.01 leaves a gap of 0.01.
        static OBB Cube(float x) => new(new(x, 0, 0), Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, new(0.5f));
        Assert.Equal(touch, MeshTarget.OverlapOBBOBB(Cube(0), Cube(apart)));
    }

    [Theory]
    [InlineData(1e-6f, true)]
    [InlineData(1e-4f, false)]
    public void Rays_are_equal_within_a_hair(float offset, bool equal) =>
        Assert.Equal(equal, new HitRay(Vector3.Zero, Vector3.UnitZ).Equals(new HitRay(new(offset, 0, 0), Vector3.UnitZ)));

    [Fact]
    public void A_kd_tree_misses_a_shared_edge_that_the_plain_test_counts()
    {
        // Both triangles share the edge x = 0, which the ray meets exactly. The overload that
        // fills a hit record refuses it from either side.
        var left = new KDTriangle(new(-1, -1, 5), new(0, 1, 5), new(0, -1, 5), 0, 2);
        var right = new KDTriangle(new(0, -1, 5), new(0, 1, 5), new(1, -1, 5), 1, 2);
        var hit = new MeshHitInfo();
        Assert.True(KDTriangle.TriangleIntersectRay(left, AlongZ, 10f));
        Assert.False(KDTriangle.TriangleIntersectRay(left, AlongZ, 10f, ref hit));
        Assert.False(right.TriangleIntersectRay(AlongZ, 10f, ref hit));
    }

    [Fact]
    public void A_flat_tree_allowed_one_split_holds_the_root_and_two_leaves()
    {
        var triangles = new List<KDTriangle>();
        for (var i = 0; i < 8; i++) triangles.Add(new KDTriangle(new(i, 0, 5), new(i + 0.5f, 1, 5), new(i + 1, 0, 5), i, 2));
        var nodes = new List<KdFlatNode>();
        new KdFlatNode().Build(triangles, ref nodes, 0, 0, 1, 2);
        new KdFlatNode().SetChildren(ref nodes);
        Assert.Equal(3, nodes.Count);
        // A leaf carries -1 for both children; the root points at list positions 1 and 2.
        Assert.Equal(("leaf", -1, -1), (nodes[1].nodeType, nodes[1].leftNodeID, nodes[1].rightNodeID));
        Assert.Equal((1, 2), (nodes[0].leftNodeID, nodes[0].rightNodeID));
    }
}
