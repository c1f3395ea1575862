using System.Numerics;
using Farlane.Content.Modelling;
using Farlane.Engine;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Xunit;

namespace Farlane.Tests.Content;

public class BuildingKitTests
{
    static readonly Brush Plain = new(0, Zone.Body, Color.White);

    // Hard edges give faces their own vertices; welded by position the surface must still close.
    static int[] Welded(Mesh mesh)
    {
        var first = new Dictionary<(int, int, int), int>();
        var map = new int[mesh.VertexCount];
        for (var v = 0; v < map.Length; v++)
        {
            var p = mesh.Positions[v] * 1e4f;
            var key = ((int)MathF.Round(p.X), (int)MathF.Round(p.Y), (int)MathF.Round(p.Z));
            map[v] = first.TryGetValue(key, out var id) ? id : first[key] = v;
        }
        return mesh.Indices.Select(i => map[i]).ToArray();
    }

    static float Volume(Mesh mesh)
    {
        var (p, t) = (mesh.Positions, mesh.Indices);
        var volume = 0f;
        for (var i = 0; i < t.Length; i += 3) volume += Vector3.Dot(p[t[i]], Vector3.Cross(p[t[i + 1]] - p[t[i]], p[t[i + 2]] - p[t[i]])) / 6f;
        return volume;
    }

    // A six-sided turn of radius 0.5 is a hexagonal prism of area 3 sqrt 3 / 2 r^2 = 0.649519; height 2 holds 1.29904,
    // and the cone to a point on the same base a third of 0.649519.
    [Theory]
    [InlineData(0.5f, 0.5f, 2f, 1.29904f)]
    [InlineData(0.5f, 0f, 1f, 0.21651f)]
    [InlineData(0f, 0.5f, 1f, 0.21651f)]
    public void A_lathe_turns_a_closed_solid_of_the_right_volume(float bottom, float top, float height, float volume)
    {
        var mesh = new MeshBuilder();
        Lathe.Add(mesh, [new(bottom, 0f), new(top, height)], new(3, 1, 2), Vector3.UnitY, 6, Plain);
        var built = mesh.ToMesh("lathe", []);
        MeshChecks.Closed(Welded(built), what: "lathe");
        Assert.Equal(volume, Volume(built), 4);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_extruded_outline_is_closed_whichever_way_it_winds(bool clockwise)
    {
        Vector2[] ell = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 3), new(0, 3)];
        if (clockwise) Array.Reverse(ell);
        var mesh = new MeshBuilder();
        Extrusion.Add(mesh, ell, 0.5f, 0f, Matrix4x4.CreateRotationY(0.4f) * Matrix4x4.CreateTranslation(5, 0, 0), Plain);
        var built = mesh.ToMesh("ell", []);
        MeshChecks.Closed(Welded(built), what: "extrusion");
        // The L covers 2 x 1 + 1 x 2 = 4 square metres; half a metre deep it holds 2.
        Assert.Equal(2f, Volume(built), 4);
    }

    [Fact]
    public void A_bevel_takes_a_little_off_every_edge_and_keeps_the_slab_closed()
    {
        var mesh = new MeshBuilder();
        Extrusion.Add(mesh, [new(0, 0), new(2, 0), new(2, 1), new(0, 1)], 0.5f, 0.05f, Matrix4x4.Identity, Plain);
        var built = mesh.ToMesh("slab", []);
        MeshChecks.Closed(Welded(built), what: "bevelled slab");
        // The unbevelled slab holds 1; the faces shrink to 1.9 x 0.9 over the last 0.05 at each side.
        Assert.InRange(Volume(built), 2 * 0.5f * 1.71f * 0.05f + 2f * 0.4f * 0.5f + 0.001f, 0.999f);
        Assert.Equal(new Bounds(new(0, 0, -0.25f), new(2, 1, 0.25f)).Size, built.Bounds.Size);
    }

    [Fact]
    public void A_heightfield_follows_its_function_and_faces_up()
    {
        var ground = new Heightfield(10f, 8, (x, z) => 0.5f * x + 2f);
        // A plane stays a plane on triangles: between the grid points the height is still 0.5 x + 2.
        Assert.Equal(2.65f, ground.HeightAt(1.3f, 0.7f), 4);
        Assert.Equal(Vector3.Normalize(new(-0.5f, 1f, 0f)), ground.NormalAt(1.3f, 0.7f));
        var mesh = ground.ToMesh("ground", (_, _) => Color.Green);
        Assert.Equal(2 * 8 * 8, mesh.TriangleCount);
        var (p, t) = (mesh.Positions, mesh.Indices);
        for (var i = 0; i < t.Length; i += 3) Assert.True(Vector3.Cross(p[t[i + 1]] - p[t[i]], p[t[i + 2]] - p[t[i]]).Y > 0f);
    }

    [Fact]
    public void Scattered_points_keep_their_spacing_stay_where_density_allows_and_repeat_with_the_seed()
    {
        static List<Vector2> Scattered(int seed) =>
            Scatter.Points(new Rng(seed), new(-10, -10), new(10, 10), 1.5f, 2000, p => p.X < 0 ? 1f : 0f);
        var points = Scattered(4);
        Assert.True(points.Count > 20);
        Assert.All(points, p => Assert.True(p.X < 0));
        for (var i = 0; i < points.Count; i++)
            for (var j = i + 1; j < points.Count; j++) Assert.True(Vector2.Distance(points[i], points[j]) >= 1.5f);
        Assert.Equal(points, Scattered(4));
        Assert.NotEqual(points, Scattered(5));
    }
}
