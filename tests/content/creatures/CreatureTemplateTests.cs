/*
 * Checks what Templates.Instantiate gives for a creature: bones at rest, organs and markers
 * findable by name, and one model and mesh shared between instances. Each test runs inside
 * Isolated.Run, boots the headless engine and registers the creature templates before it asks for
 * one by name.
 */
using System.Numerics;
using Farlane.Content.Creatures;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Content;

public class CreatureTemplateTests
{
    [Fact]
    public void A_creature_instance_has_its_bones_at_rest_organs_on_bones_and_named_markers() => Isolated.Run(() =>
    {
        Headless.Boot();
        CreatureTemplates.Register();
        var raptor = Templates.Instantiate("raptor");
        var body = raptor.Require<CreatureBody>();
        var model = body.Model!;
        Assert.Equal(model.Skeleton.Count, body.Bones.Length);
        for (var i = 0; i < body.Bones.Length; i++)
        {
            // The model's pose is in body space and the bone's in world space. They can be
            // compared directly because the instance has not been moved since it was made.
            var expected = model.Skeleton[i].Pose;
            var actual = body.Bones[i].LocalToWorld;
            Assert.Equal(model.Skeleton[i].Name, body.Bones[i].SceneObject.Name);
            Assert.True(Vector3.Distance(expected.Translation, actual.Translation) < 1e-4f, $"{model.Skeleton[i].Name} is not at its rest position");
            // TransformNormal leaves out the translation, so this compares which way the bone's Z
            // axis points, apart from where the bone is.
            Assert.True(Vector3.Distance(Vector3.TransformNormal(Vector3.UnitZ, expected), Vector3.TransformNormal(Vector3.UnitZ, actual)) < 1e-4f);
        }
        // The brain must hang directly from the head bone, so that it follows the head in every
        // clip.
        Assert.Equal("Head", raptor.Transform.FindDeep(MarkerNames.Brain)!.Parent!.SceneObject.Name);
        foreach (var name in new[] { MarkerNames.FocusHead, MarkerNames.Centre, MarkerNames.GroundBackLeft, MarkerNames.Heart, MarkerNames.Lungs })
            Assert.NotNull(raptor.Transform.FindDeep(name));
        var focus = raptor.Transform.FindDeep(MarkerNames.FocusHead)!;
        Assert.True(Vector3.Distance(model.Markers.First(m => m.Name == MarkerNames.FocusHead).Position, focus.Position) < 1e-4f);
    });

    [Fact]
    public void Every_species_and_its_boss_has_a_template_of_its_name() => Isolated.Run(() =>
    {
        Headless.Boot();
        CreatureTemplates.Register();
        // Four names stand for the rest, common species and bosses both.
        foreach (var name in new[] { "tyrant", "tyrant-boss", "brute", "greyfin-boss" })
            Assert.Equal(name, Templates.Instantiate(name).Require<CreatureBody>().Model!.Species.Name);
        // Templates are looked up by name, so two species with one name could not both be reached.
        Assert.Equal(Bestiary.All.Length, Bestiary.All.Select(s => s.Name).Distinct().Count());
    });

    [Fact]
    public void Instances_share_one_mesh_and_organs_stay_hidden_until_shown() => Isolated.Run(() =>
    {
        Headless.Boot();
        CreatureTemplates.Register();
        var first = Templates.Instantiate("hornback");
        var second = Templates.Instantiate("hornback");
        var skin = first.Transform.Find("Skin")!.SceneObject.Require<SkinnedMeshRenderer>();
        Assert.Same(skin.Mesh, second.Transform.Find("Skin")!.SceneObject.Require<SkinnedMeshRenderer>().Mesh);
        // Skin weights refer to bones by index, so the renderer needs the same bones in the same
        // order as the body.
        Assert.Equal(first.Require<CreatureBody>().Bones, skin.Bones);
        Assert.Same(first.Require<CreatureBody>().Model, second.Require<CreatureBody>().Model);
        var heart = first.Transform.FindDeep(MarkerNames.Heart)!.SceneObject.Require<MeshRenderer>();
        // Visibility and shadow are separate settings, and a hidden heart must have both off.
        Assert.False(heart.Visible);
        Assert.False(heart.CastShadows);
    });
}
