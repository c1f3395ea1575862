using System.Numerics;
using Farlane.Content.Modelling;
using Xunit;

namespace Farlane.Tests.Content;

// The game has a namespace of this name; inside a namespace the alias wins over it.
using Profile = Farlane.Content.Modelling.Profile;

public class SolidsKitTests
{
    static readonly Look Plain = new(Farlane.Engine.Maths.Color.White, Finish.Metal);

    [Theory]
    // A sharp slab holds its outline's area times its thickness: 0.1 x 0.05 x 0.02.
    [InlineData(0.01f, 0.01f, 1.0e-4f)]
    // Tapering from 0.01 to 0.02 a side along the length averages 0.03 through: 0.1 x 0.05 x 0.03.
    [InlineData(0.01f, 0.02f, 1.5e-4f)]
    public void A_sharp_slab_holds_its_outline_times_its_thickness(float halfWidth, float halfWidthAtEnd, float volume)
    {
        var slab = new BevelledSlab(Profile.Rect(0f, 0f, 0.1f, 0.05f), halfWidth) { Edge = Edge.Sharp, HalfWidthAtEnd = halfWidthAtEnd }.Build(Plain);
        var mesh = slab.ToMesh("slab");
        SolidChecks.Closed(mesh);
        Assert.Equal(volume, SolidChecks.Volume(mesh), 1e-6f);
    }

    [Theory]
    [InlineData(Edge.Chamfer)]
    [InlineData(Edge.Round)]
    public void A_bevelled_slab_is_closed_faces_out_and_loses_only_its_rim(Edge edge)
    {
        // A notched outline with fillets, as stocks are drawn.
        var outline = Profile.Of((0f, 0f, 0.01f), (0.2f, 0f, 0.004f), (0.2f, 0.05f, 0.01f), (0.12f, 0.05f, 0.003f), (0.1f, 0.02f, 0.02f), (0.08f, 0.05f, 0.003f), (0f, 0.05f, 0.01f));
        var mesh = new BevelledSlab(outline, 0.015f) { Edge = edge, Bevel = 0.006f }.Build(Plain).ToMesh("slab");
        SolidChecks.Closed(mesh);
        Assert.Equal(1f, SolidChecks.ShareWithAgreeingNormals(mesh));
        var full = outline.Area * 0.03f;
        var volume = SolidChecks.Volume(mesh);
        Assert.InRange(volume, full * 0.75f, full);
    }

    [Fact]
    public void A_fillet_rounds_a_corner_off_by_the_area_outside_its_arc()
    {
        // A unit square with every corner rounded by 0.2 loses (4 - pi) x 0.04 to a true arc, and a little more to
        // the arc's fifteen-degree chords: 24 x 0.04 / 2 x (0.2618 - sin 15 degrees) = 0.0014.
        var square = Profile.Rect(0f, 0f, 1f, 1f, 0.2f);
        Assert.Equal(1f - (4f - MathF.PI) * 0.04f - 0.0014f, square.Area, 1e-3f);
    }

    [Fact]
    public void A_turned_piece_with_a_bore_is_closed_and_holds_its_ring_of_metal()
    {
        // Four sides make a square of half-diagonal r, area 2r^2: 2 x 1e-4 x 0.1 = 2e-5, less the bore's 2 x 0.25e-4 x 0.05.
        var tube = new TurnedShape((0f, 0.01f), (0.1f, 0.01f), (0.1f, 0.005f), (0.05f, 0.005f)) { Sides = 4 }.Build(Plain).ToMesh("tube");
        SolidChecks.Closed(tube);
        Assert.Equal(1f, SolidChecks.ShareWithAgreeingNormals(tube));
        Assert.Equal(2e-5f - 2.5e-6f, SolidChecks.Volume(tube), 1e-8f);
    }

    [Fact]
    public void Combining_under_a_mirror_keeps_the_faces_looking_out()
    {
        var piece = new BevelledSlab(Profile.Rect(0f, 0f, 0.1f, 0.05f), 0.01f) { Edge = Edge.Sharp }.Build(Plain);
        var both = new Solid().Add(piece, Matrix4x4.CreateTranslation(0.05f, 0f, 0f)).Add(piece, Matrix4x4.CreateScale(-1f, 1f, 1f) * Matrix4x4.CreateTranslation(-0.05f, 0f, 0f));
        var mesh = both.ToMesh("pair");
        Assert.Equal(2e-4f, SolidChecks.Volume(mesh), 1e-6f);
        Assert.Equal(1f, SolidChecks.ShareWithAgreeingNormals(mesh));
    }

    [Fact]
    public void Each_finish_gets_one_material_slot_in_the_order_first_used()
    {
        var wood = new BevelledSlab(Profile.Rect(0f, 0f, 0.1f, 0.05f), 0.01f).Build(Look.Walnut);
        var steel = new TurnedShape((0f, 0.01f), (0.1f, 0.01f)).Build(Look.Steel);
        var rifle = new Solid().Add(wood).Add(steel).Add(wood, Matrix4x4.CreateTranslation(0f, 0.1f, 0f));
        Assert.Equal([Finish.Wood, Finish.Polished], rifle.Finishes);
        var mesh = rifle.ToMesh("rifle");
        Assert.Equal(2, mesh.SubMeshes.Length);
        Assert.Equal(2 * wood.TriangleCount * 3, mesh.SubMeshes[0].Length);
    }
}
