using System.Numerics;
using Farlane.Content.Creatures;
using Farlane.Engine.Rendering;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Content;

public class CreatureClipBodyTests
{
    // Skinned as drawn, the body never sinks below the ground as it falls, and at the end it lies on it: its lowest
    // point at the ground, its centre brought down to lying height (a frill or a fin may hold it up a little).
    [Fact]
    public void A_fall_ends_with_the_body_lying_on_the_ground_and_never_below_it() => Isolated.Run(() =>
    {
        Headless.Boot();
        foreach (var species in Bestiary.All)
        {
            var probe = new MotionProbe(species);
            var tolerance = 0.01f * species.HipHeight;
            var centre = probe.Creature.Transform.FindDeep(MarkerNames.Centre)!;
            var standing = centre.Position.Y;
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
                Assert.True(centre.Position.Y < 0.75f * standing, $"{species.Name} {clip.Name} ends with its centre {centre.Position.Y:F2} m up, standing {standing:F2}");
                foreach (var marker in new[] { MarkerNames.GroundFrontLeft, MarkerNames.GroundBackRight })
                    Assert.Equal(0f, probe.Creature.Transform.FindDeep(marker)!.Position.Y, 4);
            }
        }
    });

    // Organs ride their bones rigidly while the skin bends with its blend of bones; at every sampled pose of every
    // clip each organ must still lie within the body's posed field.
    [Fact]
    public void Organs_stay_inside_the_body_through_every_clip() => Isolated.Run(() =>
    {
        Headless.Boot();
        foreach (var species in Bestiary.All)
        {
            var probe = new MotionProbe(species);
            var organs = probe.Body.Organs;
            foreach (var clip in probe.Set.Clips)
            {
                for (var k = 0; k < 6; k++)
                {
                    probe.Pose(clip, clip.Length * k / 5f);
                    var toRest = probe.ToRest();
                    foreach (var organ in organs)
                    {
                        var mesh = organ.SceneObject.Require<MeshRenderer>().Mesh!;
                        var toWorld = organ.LocalToWorld;
                        var worst = float.MinValue;
                        for (var v = 0; v < mesh.Positions.Length; v += 5)
                            worst = MathF.Max(worst, probe.PosedField(Vector3.Transform(mesh.Positions[v], toWorld), toRest));
                        Assert.True(worst < 0f, $"{species.Name} {clip.Name} at {k}/5: the {organ.SceneObject.Name} pokes {worst:F3} m out of the body");
                    }
                }
            }
        }
    });
}
