/*
 * Builds the rifles and scopes straight from their tables, without booting the engine, and checks
 * the meshes and the points that go with them. Solid holds the test for a sound mesh, which the
 * rifle parts and the scope parts share. The other tests compare whole rifles, by side view and by
 * volume, or check where one rifle's parts lie. Ids and grades count from one and the tables from
 * zero, hence the "- 1" at each lookup.
 */
using Farlane.Content.Guns;
using Farlane.Engine.Rendering;
using Xunit;

namespace Farlane.Tests.Content;

public class RifleModelTests
{
    public static TheoryData<int> RifleIds() => [.. Enumerable.Range(1, 15)];

    public static TheoryData<int> ScopeGrades() => [1, 2, 3];

    [Theory]
    [MemberData(nameof(RifleIds))]
    public void Every_part_of_a_rifle_is_closed_and_faces_out(int id)
    {
        var model = RifleBuilder.Build(Rifles.All[id - 1]);
        foreach (var mesh in new[] { model.Body, model.Bolt, model.Magazine, model.WaterMagazine })
            Solid(mesh);
    }

    [Theory]
    [MemberData(nameof(ScopeGrades))]
    public void Every_scope_is_closed_and_faces_out(int grade)
    {
        var model = ScopeBuilder.Build(Scopes.All[grade - 1]);
        Solid(model.Body);
        Solid(model.Eyepiece);
    }

    [Fact]
    public void The_fifteen_rifles_are_in_id_order_and_no_two_share_a_side_view()
    {
        const float Cell = 0.01f;
        // Two rifles read as one when nine in ten of the cells either covers, seen from the side, are covered by both.
        const float SameShape = 0.9f;
        var views = new HashSet<(int, int)>[15];
        for (var i = 0; i < 15; i++)
        {
            // The other tests look a rifle up by its id less one, which is only right while the
            // table keeps this order.
            Assert.Equal(i + 1, Rifles.All[i].Id);
            views[i] = SolidChecks.Silhouette(RifleBuilder.Build(Rifles.All[i]).Body, Cell);
        }
        for (var i = 0; i < 15; i++)
            for (var j = i + 1; j < 15; j++)
            {
                var shared = views[i].Count(views[j].Contains);
                // Shared cells are in both counts, so they are taken off once. Views of 100 and
                // 120 cells sharing 90 cover 130 between them, and 90 / 130 is 0.69, well under
                // the limit.
                var either = views[i].Count + views[j].Count - shared;
                Assert.True((float)shared / either < SameShape, $"Rifle{i + 1} and Rifle{j + 1} share {(float)shared / either:P0} of their side view");
            }
    }

    [Fact]
    public void Every_anti_materiel_rifle_outweighs_every_farm_gun()
    {
        // The bulkiest farm gun is set against the slightest heavy one, so passing holds for each
        // pair. Volume stands in for weight, and only the body is counted.
        var farm = new[] { 1, 2, 3 }.Max(id => SolidChecks.Volume(RifleBuilder.Build(Rifles.All[id - 1]).Body));
        var heavy = new[] { 13, 14, 15 }.Min(id => SolidChecks.Volume(RifleBuilder.Build(Rifles.All[id - 1]).Body));
        Assert.True(heavy > 1.5f * farm, $"the lightest anti-materiel rifle holds {heavy * 1e6:F0} cm3 against the farm guns' {farm * 1e6:F0} cm3");
    }

    [Theory]
    [MemberData(nameof(RifleIds))]
    public void The_muzzle_is_the_front_of_the_rifle_and_the_magazine_hangs_below_the_bore(int id)
    {
        var model = RifleBuilder.Build(Rifles.All[id - 1]);
        Assert.Equal(model.Body.Bounds.Max.Z, model.Muzzle.Z, 3);
        // The magazine mesh has its own origin, so the well's height is added to place it on the
        // rifle: a top at 0.02 with the well at -0.05 lies at -0.03.
        Assert.True(model.Magazine.Bounds.Max.Y + model.MagazineWell.Y < 0.01f, $"Rifle{id}'s magazine reaches {model.Magazine.Bounds.Max.Y + model.MagazineWell.Y:F3} m up");
        Assert.True(model.Bolt.Bounds.Max.X > 0.04f, $"Rifle{id}'s bolt handle stands only {model.Bolt.Bounds.Max.X:F3} m to the right");
        Assert.True(model.GripLeft.Z > model.GripRight.Z + 0.1f, $"Rifle{id}'s hands are {model.GripLeft.Z - model.GripRight.Z:F3} m apart");
    }

    [Fact]
    public void The_same_rifle_builds_the_same_meshes_on_any_thread()
    {
        var built = new RifleModel[4];
        // Each pass writes only its own slot, so the array needs no lock. Any state shared between
        // builds could show up as a difference below.
        Parallel.For(0, built.Length, i => built[i] = RifleBuilder.Build(Rifles.All[8]));
        foreach (var other in built[1..])
        {
            Assert.Equal(built[0].Body.Positions, other.Body.Positions);
            Assert.Equal(built[0].Body.Colors, other.Body.Colors);
            Assert.Equal(built[0].Body.SubMeshes, other.Body.SubMeshes);
            Assert.Equal(built[0].Bolt.Normals, other.Bolt.Normals);
        }
    }

    static void Solid(Mesh mesh)
    {
        SolidChecks.Closed(mesh);
        // Comes after the closed check because a signed volume means little for a surface with
        // holes.
        Assert.True(SolidChecks.Volume(mesh) > 0f, $"{mesh.Name} is inside out");
        // Volume judges the winding of the mesh as a whole; this compares each triangle with its
        // stored normals and lets fewer than one in a thousand disagree.
        var agreeing = SolidChecks.ShareWithAgreeingNormals(mesh);
        Assert.True(agreeing > 0.999f, $"{mesh.Name}: only {agreeing:P1} of triangles face the way their normals do");
    }
}
