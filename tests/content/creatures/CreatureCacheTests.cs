/*
 * Holds the creature cache to two promises: a second build of a species gives the same content as
 * the first, and species with different values get different keys. The first test points the cache
 * at an empty folder, builds the raptor twice and compares the results through AssertSame. The
 * second builds no bodies; it compares the keys that CreatureBodies.Describe gives.
 */
using Farlane.Content.Creatures;
using Farlane.Content.Modelling;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Storage;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Content;

public class CreatureCacheTests
{
    static void AssertSame(Mesh made, Mesh kept)
    {
        Assert.Equal((made.Name, made.Bounds.Min, made.Bounds.Max), (kept.Name, kept.Bounds.Min, kept.Bounds.Max));
        Assert.Equal(made.Positions, kept.Positions);
        Assert.Equal(made.Normals, kept.Normals);
        Assert.Equal(made.Colors, kept.Colors);
        Assert.Equal(made.BoneWeights, kept.BoneWeights);
        Assert.Equal(made.BindPoses, kept.BindPoses);
        Assert.Equal(made.SubMeshes, kept.SubMeshes);
    }

    [Fact]
    public void A_species_kept_in_the_cache_is_the_one_it_makes() => Isolated.Run(() =>
    {
        // The folder is new and empty, so the first build can find nothing kept there and has to
        // make the raptor itself.
        ContentCache.Folder = Directory.CreateTempSubdirectory("farlane-creatures-").FullName;
        var made = CreatureBuilder.Build(Bestiary.Raptor);
        Assert.True(File.Exists(Path.Combine(ContentCache.Folder, "creatures", Bestiary.Raptor.Name)), "the raptor was not kept");
        var kept = CreatureBuilder.Build(Bestiary.Raptor);
        // Two distinct objects are required first; otherwise the comparisons below would only
        // match a mesh with itself.
        Assert.NotSame(made.Mesh, kept.Mesh);
        AssertSame(made.Mesh, kept.Mesh);
        AssertSame(made.Coarse, kept.Coarse);
        AssertSame(made.Middle, kept.Middle);
        Assert.Equal(made.Zones, kept.Zones);
        Assert.Equal(made.CoarseZones, kept.CoarseZones);
        Assert.Equal((made.SkinTriangleCount, made.BodySize), (kept.SkinTriangleCount, kept.BodySize));
        // Names and bones are compared here and the meshes one by one below. A differing organ
        // count fails on this line, before the loop indexes both arrays.
        Assert.Equal(made.Organs.Select(organ => (organ.Name, organ.Bone)), kept.Organs.Select(organ => (organ.Name, organ.Bone)));
        for (var i = 0; i < made.Organs.Length; i++) AssertSame(made.Organs[i].Mesh, kept.Organs[i].Mesh);
    });

    /// <summary>A variant under the same name must never be handed another's body: each value it is drawn from tells it apart, nested and listed ones too.</summary>
    [Fact]
    public void Species_that_differ_in_any_value_they_are_drawn_from_are_kept_apart()
    {
        var raptor = Bestiary.Raptor;
        // The longer raptor has its length raised by one bit, to the next float up, so a key that
        // rounds its numbers would fail to tell it apart.
        var variants = new (string Change, Species Species)[]
        {
            ("as shipped", raptor),
            ("another seed", raptor with { Seed = raptor.Seed + 1 }),
            ("a little longer", raptor with { Length = BitConverter.Int32BitsToSingle(BitConverter.SingleToInt32Bits(raptor.Length) + 1) }),
            ("an ornament fewer", raptor with { Ornaments = raptor.Ornaments[..^1] }),
            ("another head", raptor with { Head = raptor.Head with { Teeth = raptor.Head.Teeth == Teeth.None ? Teeth.Fine : Teeth.None } }),
            ("a darker back", raptor with { Skin = raptor.Skin with { Back = Paint.Shade(raptor.Skin.Back, 0.9f) } }),
            ("a garment", raptor with { Skin = raptor.Skin with { Garments = [new Garment(Color.White, 0.1f, 0.5f, 0.2f)] } }),
            ("its boss", raptor.Boss()),
        };
        var keys = variants.Select(variant => CreatureBodies.Describe(variant.Species)).ToList();
        // IndexOf gives the first place a key occurs, so a variant passes only if no earlier one
        // has its key. The message names that earlier one.
        for (var i = 1; i < variants.Length; i++)
            Assert.True(keys.IndexOf(keys[i]) == i, $"{variants[i].Change} is kept under the same key as {variants[keys.IndexOf(keys[i])].Change}");
        Assert.Equal(Bestiary.All.Length, Bestiary.All.Select(CreatureBodies.Describe).Distinct().Count());
    }
}
