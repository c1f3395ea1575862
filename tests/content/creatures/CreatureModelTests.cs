/*
 * Checks each model at rest, as built and before a clip moves it: triangles and their zones, skin
 * weights, organs, markers, bones and overall size. The tests take species names as rows and get
 * the model through Model; the bone test goes by body plan instead. Positions are in the body's
 * own space, with Y up from the ground at zero and Z along the length, and Field.Sample is
 * negative inside the body.
 */
using System.Numerics;
using Farlane.Content.Creatures;
using Farlane.Content.Modelling;
using Xunit;

namespace Farlane.Tests.Content;

/// <summary>What every species and every boss must be, one row each.</summary>
public class CreatureModelTests
{
    /// <summary>
    /// Rows are names rather than species, so that the test runner can show each as a case of its
    /// own; the tests look the species up again.
    /// </summary>
    public static TheoryData<string> Everyone => [.. Bestiary.All.Select(species => species.Name)];

    static CreatureModel Model(string name) => CreatureTemplates.ModelOf(Bestiary.Named(name));

    [Theory]
    [MemberData(nameof(Everyone))]
    public void The_mesh_and_its_coarse_copy_have_the_triangles_asked_for_each_tagged_with_a_zone(string species)
    {
        var problems = new List<string>();
        // The audit adds to the list instead of throwing, so one failure reports all the problems
        // it found.
        CreatureAudit.TriangleTags(Model(species), problems);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(Everyone))]
    public void Skin_and_pieces_are_closed_and_the_skin_faces_out_of_the_body(string species)
    {
        var problems = new List<string>();
        CreatureAudit.Winding(Model(species), problems);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(Everyone))]
    public void Head_triangles_lie_nearer_the_head_than_the_hips(string species)
    {
        var model = Model(species);
        var head = model.Skeleton[model.Skeleton.IndexOf("Head")].Position;
        var hips = model.Skeleton[model.Skeleton.IndexOf("Hips")].Position;
        var p = model.Mesh.Positions;
        var t = model.Mesh.Indices;
        // Zones holds one entry per triangle and Indices three: triangle 4 takes its corners from
        // indices 12, 13 and 14.
        for (var i = 0; i < model.Zones.Length; i++)
        {
            if (model.Zones[i] != Zone.Head) continue;
            var centre = (p[t[3 * i]] + p[t[3 * i + 1]] + p[t[3 * i + 2]]) / 3f;
            Assert.True(Vector3.Distance(centre, head) < Vector3.Distance(centre, hips), $"head triangle {i} of the {species} at {centre} lies nearer the hips");
        }
    }

    [Theory]
    [MemberData(nameof(Everyone))]
    public void Skin_weights_are_normalised_over_real_bones(string species)
    {
        var model = Model(species);
        var bones = model.Skeleton.Count;
        // Each bone needs its own bind pose, as a skinned vertex uses both by the same index.
        Assert.Equal(bones, model.Mesh.BindPoses.Length);
        foreach (var w in model.Mesh.BoneWeights)
        {
            Assert.Equal(1f, w.Weight0 + w.Weight1 + w.Weight2 + w.Weight3, 4);
            // Weights run from strongest to weakest, so a last one of zero or more means that none
            // is negative. Other tests rely on this order when they take Bone0 as the bone that
            // leads a vertex.
            Assert.True(w.Weight3 >= 0f && w.Weight0 >= w.Weight1 && w.Weight1 >= w.Weight2 && w.Weight2 >= w.Weight3);
            Assert.InRange(w.Bone0, 0, bones - 1);
            Assert.InRange(w.Bone3, 0, bones - 1);
        }
    }

    // A scope at a hundred metres holds a fist-sized mark; anything over five metres long carries a heart and lungs
    // twice that.
    [Theory]
    [MemberData(nameof(Everyone))]
    public void Organs_lie_wholly_inside_the_body_and_are_big_enough_to_aim_at(string species)
    {
        var model = Model(species);
        // The order counts as well as the names, since other tests pick organs by index.
        Assert.Equal([MarkerNames.Brain, MarkerNames.Heart, MarkerNames.Lungs], model.Organs.Select(o => o.Name).ToArray());
        foreach (var organ in model.Organs)
        {
            var pose = model.Skeleton[organ.Bone].Pose;
            var size = organ.Mesh.Bounds.Size;
            // The larger size starts above 5 m, so a species of exactly 5 m is held to 0.07. The
            // brain is held to 0.07 at any length.
            var smallest = model.Species.Length > 5f && organ.Name != MarkerNames.Brain ? 0.12f : 0.07f;
            // The thinnest side of the box decides: an organ 0.3 by 0.2 by 0.05 m fails however
            // long it is.
            Assert.True(MathF.Min(size.X, MathF.Min(size.Y, size.Z)) >= smallest, $"the {species}'s {organ.Name} is only {size} across");
            MeshChecks.Closed(organ.Mesh.Indices, what: organ.Name);
            foreach (var local in organ.Mesh.Positions)
            {
                // Organ vertices are stored relative to their bone, so the bone's pose must bring
                // them into body space before the field is sampled.
                var p = Vector3.Transform(local, pose);
                Assert.True(model.Field.Sample(p) < 0f, $"{organ.Name} pokes out of the {species} at {p}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Everyone))]
    public void Focus_points_are_inside_and_ground_markers_on_the_ground(string species)
    {
        var model = Model(species);
        string[] focus = [MarkerNames.FocusHead, MarkerNames.FocusChest, MarkerNames.FocusBelly, MarkerNames.FocusHips, MarkerNames.Centre];
        string[] ground = [MarkerNames.GroundFrontLeft, MarkerNames.GroundFrontRight, MarkerNames.GroundBackLeft, MarkerNames.GroundBackRight];
        // Both lists are sorted, so the order of markers is free, but a missing, extra or doubled
        // one fails.
        Assert.Equal(focus.Concat(ground).Order(), model.Markers.Select(m => m.Name).Order());
        foreach (var marker in model.Markers)
            if (focus.Contains(marker.Name)) Assert.True(model.Field.Sample(marker.Position) < 0f, $"the {species}'s {marker.Name} is outside the body");
            else Assert.Equal(0f, marker.Position.Y);
    }

    /// <summary>
    /// Species with a Neck value under this are excused from the Neck and Chest checks; one at
    /// exactly 0.5 is not.
    /// </summary>
    const float NecklessBelow = 0.5f;

    /// <summary>
    /// The test splits each list at its spaces and looks for those bones alone, so a skeleton may
    /// have more without failing.
    /// </summary>
    [Theory]
    [InlineData(BodyPlan.Biped, "Hips Spine Chest Neck Neck.Upper Head Jaw Tail1 Tail6 Thigh.L Shin.L Foot.L Toes.R UpperArm.R Forearm.R Hand.R")]
    [InlineData(BodyPlan.Quadruped, "Hips Spine Chest Neck Neck.Upper Head Jaw Tail1 Tail4 Thigh.L Shin.L Foot.L UpperArm.R Forearm.R Hand.R")]
    [InlineData(BodyPlan.Humanoid, "Hips Spine Chest Neck Head Jaw Thigh.L Shin.L Foot.L Toes.R UpperArm.R Forearm.R Hand.R")]
    [InlineData(BodyPlan.Swimmer, "Hips Spine Chest Neck Neck.Upper Head Jaw Tail1 Tail5 Flipper.L Flipper.R HindFlipper.L HindFlipper.R")]
    public void Every_species_of_a_plan_has_the_bones_that_clips_will_name_and_each_moves_skin(BodyPlan plan, string names)
    {
        foreach (var species in Bestiary.All.Where(s => s.Plan == plan))
        {
            var model = Model(species.Name);
            var carried = new HashSet<int>();
            // Only the strongest bone of each vertex is gathered, so a bone that merely helps to
            // move skin led by others does not count.
            foreach (var w in model.Mesh.BoneWeights) carried.Add(w.Bone0);
            foreach (var name in names.Split(' '))
            {
                // A neckless fish's great head reaches back over its chest: those two bones carry the head alone.
                if (name is "Neck" or "Chest" && species.Neck < NecklessBelow) continue;
                Assert.True(carried.Contains(model.Skeleton.IndexOf(name)), $"the {species.Name}'s {name} moves no skin");
            }
            // Parents come first so that one forward pass can carry poses or flags down the tree.
            // For bone 0 this means a negative parent, which marks a root.
            for (var i = 0; i < model.Skeleton.Count; i++) Assert.True(model.Skeleton[i].Parent < i, $"bone {i} of the {species.Name} comes before its parent");
        }
    }

    [Theory]
    [MemberData(nameof(Everyone))]
    public void Walkers_stand_on_the_ground_and_every_body_is_as_long_and_as_high_in_the_hip_as_its_species(string name)
    {
        var model = Model(name);
        var species = model.Species;
        var bounds = model.Mesh.Bounds;
        // The depth allowed below ground grows with the body, 3 cm at 3.4 m and 6 cm at 6.8 m,
        // while the gap allowed above it stays at 2 cm. Swimmers have no ground to stand on.
        if (species.Plan != BodyPlan.Swimmer) Assert.InRange(bounds.Min.Y, -0.03f * species.Length / 3.4f, 0.02f);
        // A humanoid's length is its height; the other plans are measured along Z. A 5 m species
        // may come out between 4.85 and 5.15 m.
        var length = species.Plan == BodyPlan.Humanoid ? bounds.Size.Y : bounds.Size.Z;
        Assert.InRange(length, species.Length * 0.97f, species.Length * 1.03f);
        // Left and right match to within a cell of the grid, a hundredth of the body.
        Assert.InRange(bounds.Center.X, -0.01f * species.Length, 0.01f * species.Length);
        var hips = model.Skeleton[model.Skeleton.IndexOf("Hips")].Position.Y;
        Assert.InRange(hips, species.HipHeight * 0.95f, species.HipHeight * 1.05f);
    }
}
