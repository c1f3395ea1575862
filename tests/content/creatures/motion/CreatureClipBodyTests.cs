using System.Numerics;
using Farlane.Content.Creatures;
using Farlane.Engine.Rendering;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Content;

[RunsLong(4)]
public class CreatureClipBodyTests
{
    // Skinned as drawn, the body never sinks below the ground as it falls, and at the end it lies on it: its lowest
    // point at the ground, its centre brought down to lying height (a frill or a fin may hold it up a little). On its
    // side the centre can sink no lower than the body is wide, so a broad shelled animal lies with its centre at the
    // half-width of its rest skin rather than below three quarters of its standing height. A walker's head and
    // feet, and a beast's head on either side at either size, end resting on the ground, not held above it by a
    // thicker trunk, a shell or its spikes.
    [Fact]
    public void A_fall_ends_with_the_body_lying_on_the_ground_and_never_below_it() => Isolated.Run(() =>
    {
        Headless.Boot();
        var tilted = new List<string>();
        foreach (var species in Bestiary.All)
        {
            var probe = new MotionProbe(species);
            var tolerance = 0.01f * species.HipHeight;
            var centre = probe.Creature.Transform.FindDeep(MarkerNames.Centre)!;
            var standing = centre.Position.Y;
            var halfWidth = probe.Skin.Mesh!.Positions.Max(p => MathF.Abs(p.X - centre.Position.X));
            var lying = MathF.Max(0.75f * standing, halfWidth + tolerance);
            var head = probe.Creature.Transform.FindDeep(MarkerNames.FocusHead)!;
            var hips = probe.Creature.Transform.FindDeep(MarkerNames.FocusHips)!;
            var span = head.Position.Y - hips.Position.Y;
            // Face down a body lies on its belly: the hips sit no higher than the belly reaches ahead of them at their height.
            var belly = probe.Skin.Mesh!.Positions.Where(p => MathF.Abs(p.Y - hips.Position.Y) < 0.1f * species.HipHeight && MathF.Abs(p.X - centre.Position.X) < 0.5f * halfWidth).Max(p => p.Z) - hips.Position.Z;
            var down = MathF.Max(0.22f * species.HipHeight, belly);
            foreach (var clip in probe.Set.Clips.Where(MotionProbe.IsDeath))
            {
                for (var k = 0; k <= 12; k++)
                {
                    probe.Pose(clip, clip.Length * k / 12f);
                    var lowest = probe.LowestSkin();
                    Assert.True(lowest > -tolerance, $"{species.Name} {clip.Name} at {k}/12 reaches {lowest:F3} m below the ground");
                }
                probe.Pose(clip, clip.Length);
                Assert.True(probe.LowestSkin() < tolerance, $"{species.Name} {clip.Name} ends {probe.LowestSkin():F3} m above the ground");
                Assert.True(centre.Position.Y < lying, $"{species.Name} {clip.Name} ends with its centre {centre.Position.Y:F2} m up, standing {standing:F2}, {halfWidth:F2} m wide each side");
                // A dead walker lies flat, head and hips both down: a body left tilted on its head and heels is a plank.
                // On its face it lies on the ground too: held level on its toes and a hand, it is a plank lifted off it.
                if (species.Plan == BodyPlan.Humanoid && MathF.Abs(head.Position.Y - hips.Position.Y) >= 0.25f * span)
                    tilted.Add($"{species.Name} {clip.Name} ends with its head {head.Position.Y:F2} m up and its hips {hips.Position.Y:F2} m: tilted, not lying");
                if (species.Plan == BodyPlan.Humanoid && clip.Name == ClipNames.DeadGeneric && MathF.Max(head.Position.Y, hips.Position.Y) > down)
                    tilted.Add($"{species.Name} {clip.Name} ends face down with its head {head.Position.Y:F2} m up and its hips {hips.Position.Y:F2} m: propped, lying is both below {down:F2} m");
                // Dead, a walker's head and feet and a beast's head rest on the ground.
                foreach (var bone in RestingBones(species.Plan))
                {
                    var rests = LowestCarriedBy(probe, bone);
                    if (rests > 0.1f * species.HipHeight)
                        tilted.Add($"{species.Name} {clip.Name} ends with its {bone} {rests:F3} m above the ground");
                }
                foreach (var marker in new[] { MarkerNames.GroundFrontLeft, MarkerNames.GroundBackRight })
                    Assert.Equal(0f, probe.Creature.Transform.FindDeep(marker)!.Position.Y, 4);
            }
        }
        Assert.True(tilted.Count == 0, string.Join("\n", tilted));
    });

    /// <summary>
    /// What must rest on the ground at the end of a fall: a walker's head and feet and a beast's head, which a
    /// thicker trunk would otherwise hold up. A swimmer dies adrift.
    /// </summary>
    static string[] RestingBones(BodyPlan plan) => plan switch
    {
        BodyPlan.Humanoid => ["Head", "Foot.L", "Foot.R"],
        BodyPlan.Swimmer => [],
        _ => ["Head"],
    };

    /// <summary>The lowest point, as drawn, of the skin that the bone and those hanging from it carry most.</summary>
    static float LowestCarriedBy(MotionProbe probe, string bone)
    {
        var skeleton = probe.Skeleton;
        var carried = new bool[skeleton.Count];
        var root = skeleton.IndexOf(bone);
        for (var b = 0; b < skeleton.Count; b++) carried[b] = b == root || (skeleton[b].Parent >= 0 && carried[skeleton[b].Parent]);
        var baked = new Mesh("probe");
        probe.Skin.BakeMesh(baked, worldSpace: true);
        var weights = probe.Skin.Mesh!.BoneWeights;
        var lowest = float.MaxValue;
        for (var i = 0; i < weights.Length; i++)
        {
            var w = weights[i];
            var strongest = new[] { (w.Weight0, w.Bone0), (w.Weight1, w.Bone1), (w.Weight2, w.Bone2), (w.Weight3, w.Bone3) }.Max().Item2;
            if (carried[strongest]) lowest = MathF.Min(lowest, baked.Positions[i].Y);
        }
        return lowest;
    }

    [Fact]
    public void Organs_stay_inside_the_body_through_every_clip() => Isolated.Run(() =>
    {
        Headless.Boot();
        Parallel.ForEach(Bestiary.All, CreatureTemplates.Prepare);
        var problems = new List<string>();
        foreach (var species in Bestiary.All) CreatureAudit.OrgansThroughClips(new MotionProbe(species), problems);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }, timeoutSeconds: 300);
}
