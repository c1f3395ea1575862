using System.Numerics;
using Farlane.Content.Maps;
using Farlane.Engine.Maths;
using Xunit;

namespace Farlane.Tests.Content;

public class GeometryTests
{
    /// <summary>
    /// A 2 m box, whose corners fall in cubes of 0.45 m apart, and beside it a post 0.1 m thick that fits in one cube.
    /// Keeping facets, the box keeps every face and stays flat-shaded while the post goes; merging freely, the three
    /// normals at each corner of the box blend into one that points out of the corner.
    /// </summary>
    [Fact]
    public void A_merge_that_keeps_facets_leaves_a_box_flat_shaded_and_drops_a_small_part()
    {
        var g = new Geometry();
        g.Box(new Vector3(1f, 1f, 1f), new Vector3(2f, 2f, 2f), 0f, Color.White);
        var box = g.TriangleCount;
        g.Prism(new Vector3(5.2f, 0.05f, 5.2f), new Vector3(5.2f, 0.3f, 5.2f), 0.05f, 0.04f, 6, Color.White);
        Assert.True(g.TriangleCount > box);

        var faceted = g.Coarse(0.45f, keepFacets: true);
        Assert.Equal(box, faceted.TriangleCount);
        foreach (var i in faceted.Indices)
            Assert.True(Largest(faceted.Normals[i]) > 0.999f, $"a faceted corner has the blended normal {faceted.Normals[i]}");

        var blended = g.Coarse(0.45f);
        Assert.Contains(blended.Indices, i => Largest(blended.Normals[i]) < 0.9f);
    }

    static float Largest(Vector3 n) => MathF.Max(MathF.Abs(n.X), MathF.Max(MathF.Abs(n.Y), MathF.Abs(n.Z)));
}
