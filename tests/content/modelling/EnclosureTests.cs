using System.Numerics;
using Farlane.Content.Modelling;
using Xunit;

namespace Farlane.Tests.Content;

public class EnclosureTests
{
    // Two unit cubes that pass through each other, as a bent neck passes into the chest: a point in both winds twice
    // and is inside, which counting crossings would call outside. The cubes' centres stand under the diagonals of
    // their top faces, where two triangles share the edge the line goes through.
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, true)]
    [InlineData(1.1f, 1.1f, 1.1f, true)]
    [InlineData(0.8f, 0.8f, 0.8f, true)]
    [InlineData(0.8f, 1.3f, 0.8f, true)]
    [InlineData(0.3f, 1.3f, 0.3f, false)]
    [InlineData(0.3f, -0.5f, 0.3f, false)]
    [InlineData(0.8f, 1.8f, 0.8f, false)]
    [InlineData(1.3f, 0.3f, 1.3f, false)]
    [InlineData(-0.2f, 0.5f, 0.5f, false)]
    public void A_point_is_inside_where_the_surface_winds_round_it(float x, float y, float z, bool inside)
    {
        var positions = new List<Vector3>();
        Cube(positions, new Vector3(0.5f));
        Cube(positions, new Vector3(1.1f));
        var triangles = Enumerable.Range(0, positions.Count).ToArray();
        Assert.Equal(inside, new Enclosure([.. positions], triangles, triangles.Length / 3).Contains(new(x, y, z)));
    }

    /// <summary>A unit cube about <paramref name="centre"/>, each face two triangles wound to face out.</summary>
    static void Cube(List<Vector3> positions, Vector3 centre)
    {
        foreach (var (n, u) in new[] { (Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitX, Vector3.UnitY), (Vector3.UnitY, Vector3.UnitZ),
                     (-Vector3.UnitY, Vector3.UnitZ), (Vector3.UnitZ, Vector3.UnitX), (-Vector3.UnitZ, Vector3.UnitX) })
        {
            var v = Vector3.Cross(n, u);
            var middle = centre + 0.5f * n;
            Vector3 a = middle - 0.5f * u - 0.5f * v, b = middle + 0.5f * u - 0.5f * v, c = middle + 0.5f * u + 0.5f * v, d = middle - 0.5f * u + 0.5f * v;
            positions.AddRange([a, b, c, a, c, d]);
        }
    }
}
