/*
 * Checks the skinned figures, which are the first-person hands, the hunter and the diver, from
 * mesh data up to finished templates. FigureBuilder is called directly where caching and
 * repeatable building are tested, while the tests of shape and weights take finished models from
 * FigureTemplates.ModelOf. Tests that ask where a hand or foot lies go through Ridden, which picks
 * out the vertices that mostly follow one bone. The tests that change the cache folder or boot the
 * engine run inside Isolated.Run.
 */
using System.Numerics;
using Farlane.Content.Guns;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Content;

public class FigureTests
{
    public static TheoryData<string> Figures() => [FigureTemplates.Hands, FigureTemplates.Hunter, FigureTemplates.Diver];

    [Fact]
    public void The_body_kept_in_the_cache_is_the_one_its_figure_makes() => Isolated.Run(() =>
    {
        // A new, empty folder makes the first build do the work and leave a file for the second to
        // read.
        Farlane.Engine.Storage.ContentCache.Folder = Directory.CreateTempSubdirectory("farlane-figures-").FullName;
        var made = FigureBuilder.Build(FigureTemplates.Hands, FirstPersonArms.Draw(), FirstPersonArms.Step, FirstPersonArms.WeightWidth).Body;
        var kept = FigureBuilder.Build(FigureTemplates.Hands, FirstPersonArms.Draw(), FirstPersonArms.Step, FirstPersonArms.WeightWidth).Body;
        Assert.True(File.Exists(Path.Combine(Farlane.Engine.Storage.ContentCache.Folder, "meshes", "figures", FigureTemplates.Hands)));
        // Two separate objects with equal contents show that the second body did not simply come
        // back as the first one's reference.
        Assert.NotSame(made, kept);
        Assert.Equal(made.Positions, kept.Positions);
        Assert.Equal(made.Normals, kept.Normals);
        Assert.Equal(made.Colors, kept.Colors);
        Assert.Equal(made.BoneWeights, kept.BoneWeights);
        Assert.Equal(made.BindPoses, kept.BindPoses);
        Assert.Equal(made.SubMeshes, kept.SubMeshes);
    });

    [Theory]
    [MemberData(nameof(Figures))]
    public void Every_vertex_of_a_figure_is_weighted_wholly_to_bones_it_has(string name)
    {
        var model = FigureTemplates.ModelOf(name);
        foreach (var mesh in new[] { model.Body, model.Gear })
        {
            Assert.Equal(mesh.VertexCount, mesh.BoneWeights.Length);
            // A vertex names its bones by index, so the bind poses must match the skeleton one for
            // one.
            Assert.Equal(model.Skeleton.Count, mesh.BindPoses.Length);
            foreach (var w in mesh.BoneWeights)
            {
                // Weights that summed to less or more than one would pull the vertex out of place
                // once the bones move.
                Assert.Equal(1f, w.Weight0 + w.Weight1 + w.Weight2 + w.Weight3, 1e-4f);
                Assert.InRange(w.Bone0, 0, model.Skeleton.Count - 1);
            }
        }
        SolidChecks.Closed(model.Gear);
    }

    [Fact]
    public void The_right_index_finger_rests_on_the_trigger_and_the_left_fingers_wrap_the_forend()
    {
        var model = FigureTemplates.ModelOf(FigureTemplates.Hands);
        var index = Ridden(model.Body, model.Skeleton.IndexOf(HandBones.IndexRight));
        // Max and Min throw on an empty list, so a finger bone that carries no vertices fails the
        // test as well.
        var left = Ridden(model.Body, model.Skeleton.IndexOf(HandBones.FingersLeft));
        // The fingertip's capsule ends 8 mm round (0, -0.056, -0.002): its front within a centimetre of the trigger blade.
        Assert.InRange(index.Max(p => p.Z), -0.005f, 0.015f);
        // Taking the least X and the greatest Y binds each vertex found, so a single stray
        // fingertip is enough to fail.
        Assert.True(left.Min(p => p.X) > 0.005f, "the left fingers reach round to the wrong side of the forend");
        Assert.True(left.Max(p => p.Y) < -0.02f, "the left fingers climb over the top of the forend");
    }

    [Fact]
    public void The_hunter_stands_on_the_ground_under_his_hat_with_the_pack_behind()
    {
        var model = FigureTemplates.ModelOf(FigureTemplates.Hunter);
        Assert.InRange(model.Body.Bounds.Min.Y, -0.03f, 0.03f);
        // Hat and pack belong to the gear mesh, not the body, so comparing the two bounds shows
        // how far each stands out. Forward is +Z, which puts the back at the least Z.
        Assert.True(model.Gear.Bounds.Max.Y > model.Body.Bounds.Max.Y + 0.05f, "the hat does not stand above the head");
        Assert.True(model.Gear.Bounds.Min.Z < model.Body.Bounds.Min.Z - 0.05f, "the pack does not stand off the back");
        var mount = model.Skeleton[model.Skeleton.IndexOf(HunterBones.GunMount)];
        Assert.Equal(HunterFigure.GunAt, mount.Position);
        // Parent is an index into the same skeleton. Hung from the chest, the gun turns with it.
        Assert.Equal(model.Skeleton.IndexOf(HunterBones.Chest), mount.Parent);
    }

    [Fact]
    public void The_diver_wears_a_tank_on_his_back_and_no_hat()
    {
        var land = FigureTemplates.ModelOf(FigureTemplates.Hunter);
        var diver = FigureTemplates.ModelOf(FigureTemplates.Diver);
        Assert.Equal(land.Skeleton.Count, diver.Skeleton.Count);
        // The hunter's gear is topped by his hat, so the diver's must end at least 5 cm lower.
        Assert.True(diver.Gear.Bounds.Max.Y < land.Gear.Bounds.Max.Y - 0.05f, "the diver still wears something tall on his head");
        Assert.True(diver.Gear.Bounds.Min.Z < diver.Body.Bounds.Min.Z - 0.05f, "the tank does not stand off the back");
        // The fins, 0.34 m long from the ankle, reach well past the toes.
        var foot = diver.Skeleton.IndexOf(HunterBones.FootLeft);
        // Gear and body are both filtered by the same foot bone, so the tank and the other foot
        // cannot affect the result.
        Assert.True(Ridden(diver.Gear, foot).Max(p => p.Z) > Ridden(diver.Body, foot).Max(p => p.Z) + 0.1f, "the diver has no fins beyond his toes");
    }

    [Fact]
    public void The_same_figure_builds_the_same_mesh_byte_for_byte()
    {
        // Bodies are cached under their figure's name, so with two names the second cannot be the
        // first one's file read back.
        var first = FigureBuilder.Build("a", FirstPersonArms.Draw(), FirstPersonArms.Step, FirstPersonArms.WeightWidth);
        var second = FigureBuilder.Build("b", FirstPersonArms.Draw(), FirstPersonArms.Step, FirstPersonArms.WeightWidth);
        Assert.Equal(first.Body.Positions, second.Body.Positions);
        Assert.Equal(first.Body.Colors, second.Body.Colors);
        Assert.Equal(first.Body.BoneWeights, second.Body.BoneWeights);
        Assert.Equal(first.Body.Indices, second.Body.Indices);
    }

    [Fact]
    public void A_figure_template_draws_its_body_on_its_own_bones() => Isolated.Run(() =>
    {
        Headless.Boot(withContent: true);
        foreach (var name in new[] { FigureTemplates.Hands, FigureTemplates.Hunter, FigureTemplates.Diver })
        {
            var root = Templates.Get(name).Prototype.Transform;
            var body = root.Find("Body")!.SceneObject.Require<SkinnedMeshRenderer>();
            // Each bind pose needs a bone transform at the same index to be drawn with.
            Assert.Equal(body.Mesh!.BindPoses.Length, body.Bones.Length);
            // A bone outside the root would not move when the figure is moved.
            foreach (var bone in body.Bones) Assert.True(bone.IsChildOf(root), $"{name}: bone {bone.SceneObject.Name} lies outside the figure");
        }
        var hunter = Templates.Get(FigureTemplates.Hunter).Prototype.Transform;
        Assert.True(hunter.FindDeep(HunterBones.GunMount)!.IsChildOf(hunter.FindDeep(HunterBones.Chest)!), "the rifle would not follow the aim");
    });

    /// <summary>
    /// Gathers the vertices that follow a bone by more than half, judged by their first weight slot
    /// alone. Split 0.6 to 0.4, a vertex counts for the first bone; split evenly, it counts for
    /// neither.
    /// </summary>
    static List<Vector3> Ridden(Mesh mesh, int bone)
    {
        var found = new List<Vector3>();
        for (var v = 0; v < mesh.VertexCount; v++)
            if (mesh.BoneWeights[v].Bone0 == bone && mesh.BoneWeights[v].Weight0 > 0.5f) found.Add(mesh.Positions[v]);
        return found;
    }
}
