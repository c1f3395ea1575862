/*
 * Builds species twice and compares the arrays element by element with no tolerance, so a change
 * in the last bit of one float or in the order of vertices fails. A second test changes the seed
 * alone and expects the shape to stay and the colours to change.
 */
using Farlane.Content.Creatures;
using Xunit;

namespace Farlane.Tests.Content;

public class CreatureDeterminismTests
{
    public static TheoryData<string> Everyone => [.. Bestiary.All.Select(species => species.Name)];

    [Theory]
    [MemberData(nameof(Everyone))]
    public void The_same_species_builds_the_same_mesh_byte_for_byte(string species)
    {
        var first = CreatureBuilder.Build(Bestiary.Named(species));
        var second = CreatureBuilder.Build(Bestiary.Named(species));
        Assert.Equal(first.Mesh.Positions, second.Mesh.Positions);
        Assert.Equal(first.Mesh.Normals, second.Mesh.Normals);
        Assert.Equal(first.Mesh.Colors, second.Mesh.Colors);
        Assert.Equal(first.Mesh.BoneWeights, second.Mesh.BoneWeights);
        Assert.Equal(first.Mesh.Indices, second.Mesh.Indices);
        Assert.Equal(first.Zones, second.Zones);
        Assert.Equal(first.Coarse.Positions, second.Coarse.Positions);
        Assert.Equal(first.Coarse.Colors, second.Coarse.Colors);
        // Organ 1 is the heart, as organs come in the order brain, heart, lungs.
        Assert.Equal(first.Organs[1].Mesh.Positions, second.Organs[1].Mesh.Positions);
    }

    [Fact]
    public void Another_seed_paints_another_hide_on_the_same_body()
    {
        var usual = CreatureBuilder.Build(Bestiary.Raptor);
        var other = CreatureBuilder.Build(Bestiary.Raptor with { Seed = Bestiary.Raptor.Seed + 1 });
        Assert.Equal(usual.Mesh.Positions, other.Mesh.Positions);
        // One vertex of another colour is enough to pass.
        Assert.NotEqual(usual.Mesh.Colors, other.Mesh.Colors);
    }
}
