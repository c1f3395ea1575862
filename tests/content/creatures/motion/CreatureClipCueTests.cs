/*
 * Checks the cues that clips carry, such as footfalls, cries and bites, against the clip's length
 * and the body's pose at that moment. MotionProbe builds a creature, and its Pose sets the bones
 * to one time of a clip; bones read afterwards show that pose until the next call. The last test
 * plays a clip instead and listens for the cues that reach the creature.
 */
using Farlane.Content.Creatures;
using Farlane.Engine.Animation;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Content;

[RunsLong(5)]
public class CreatureClipCueTests
{
    // Each footfall cue comes as a foot lands: its contact is on the ground then and was off it a tenth of a cycle
    // before. Animals of 5 m and more also shake the ground with every footfall.
    [Fact]
    public void Each_step_cue_comes_once_a_cycle_for_each_foot_as_it_lands() => Isolated.Run(() =>
    {
        Headless.Boot();
        foreach (var species in MotionProbe.Walkers)
        {
            var probe = new MotionProbe(species);
            var bones = MotionProbe.PlantedBones(species.Plan);
            foreach (var (name, cue) in new[] { (ClipNames.Walk, CreatureCue.Step), (ClipNames.Run, CreatureCue.StepRun) })
            {
                var clip = probe.Set[name];
                var steps = MotionProbe.Cues(clip).Where(c => c.Cue == cue).Select(c => c.Time).ToArray();
                Assert.True(steps.Length == bones.Length, $"{species.Name} {name}: {steps.Length} step cues for {bones.Length} feet");
                // A set, so a foot that lands at two cues still counts once and cannot hide
                // another that never lands.
                var landed = new HashSet<string>();
                foreach (var time in steps)
                {
                    Assert.InRange(time, 0f, clip.Length);
                    foreach (var bone in bones)
                    {
                        // A foot counts as down up to a hundredth of the hip height above its rest
                        // position: 2 cm for a hip at 2 m.
                        var standing = probe.RestPosition(bone).Y + 0.01f * species.HipHeight;
                        probe.Pose(clip, time);
                        var down = probe.Bone(bone).Position.Y <= standing;
                        // The clip is a cycle, so the earlier time wraps round: in a 1 s clip a
                        // cue at 0.05 s looks back to 0.95 s, and one at 0.5 s to 0.4 s. The
                        // result for the cue itself has to be read before this call moves the
                        // bone.
                        probe.Pose(clip, (time - 0.1f * clip.Length + clip.Length) % clip.Length);
                        if (down && probe.Bone(bone).Position.Y > standing) landed.Add(bone);
                    }
                }
                Assert.True(landed.Count == bones.Length, $"{species.Name} {name}: the step cues meet the landings of only {string.Join(", ", landed)}");
                // A walk must carry no running steps and a run no walking ones.
                var other = cue == CreatureCue.Step ? CreatureCue.StepRun : CreatureCue.Step;
                Assert.DoesNotContain(MotionProbe.Cues(clip), c => c.Cue == other);
                // Exactly 5 m counts as large. Shorter species must have no such cue at all.
                Assert.Equal(species.Length >= 5f ? bones.Length : 0, MotionProbe.Cues(clip).Count(c => c.Cue == CreatureCue.StepEffect));
            }
        }
    });

    [Fact]
    public void A_death_cries_first_strikes_the_ground_once_and_is_cleared_late() => Isolated.Run(() =>
    {
        Headless.Boot();
        foreach (var species in Bestiary.All)
        {
            // The clip set alone is enough here, since cue times are compared with each other and
            // no body is posed.
            var set = ClipSet.For(species);
            foreach (var clip in set.Clips.Where(MotionProbe.IsDeath))
            {
                var cues = MotionProbe.Cues(clip).ToList();
                // Gives the time of a cue and fails if the clip has none or more than one, so the
                // times compared below are unambiguous.
                float Once(CreatureCue cue)
                {
                    var found = cues.Where(c => c.Cue == cue).ToList();
                    Assert.True(found.Count == 1, $"{species.Name} {clip.Name} has {found.Count} {cue} cues");
                    return found[0].Time;
                }
                var cry = Once(CreatureCue.DeathSound);
                var strike = Once(CreatureCue.ShakeDeath);
                var cleared = Once(CreatureCue.DestroyDino);
                // In a death of 4 s the cry comes before 0.8 s, the strike after the cry, and the
                // clearing after the strike and later than 3 s.
                Assert.True(cry < 0.2f * clip.Length && cry < strike && strike < cleared, $"{species.Name} {clip.Name}: cry {cry:F2} s, strike {strike:F2} s, cleared {cleared:F2} s");
                Assert.True(cleared > 0.75f * clip.Length, $"{species.Name} {clip.Name} is cleared at {cleared:F2} s of {clip.Length:F2}");
            }
        }
    });

    // The bite lands in the middle of the attack with the jaws closing; the roar's cue comes with the jaw open wide.
    [Fact]
    public void The_attack_cue_meets_the_lunge_and_the_roar_cue_an_open_jaw() => Isolated.Run(() =>
    {
        Headless.Boot();
        foreach (var species in Bestiary.All)
        {
            var probe = new MotionProbe(species);
            var attack = probe.Set[species.Plan == BodyPlan.Swimmer ? ClipNames.Bite : ClipNames.Attack];
            var bites = MotionProbe.Cues(attack).Where(c => c.Cue == CreatureCue.QteAttack).ToList();
            Assert.True(bites.Count == 1, $"{species.Name} {attack.Name} has {bites.Count} attack cues");
            // The time is taken as a share of the clip, so one range fits attacks of any length:
            // 0.6 to 1.4 s in a clip of 2 s.
            Assert.InRange(bites[0].Time / attack.Length, 0.3f, 0.7f);
            // Swimmers are checked for their bite only.
            if (species.Plan == BodyPlan.Swimmer) continue;
            var roar = probe.Set[ClipNames.Roar];
            var breath = Assert.Single(MotionProbe.Cues(roar), c => c.Cue == CreatureCue.Roar);
            var jaw = probe.Bone("Jaw");
            var head = probe.Bone("Head");
            // Measures how far the jaw is turned from its rest position relative to the head.
            // Undoing the head's rotation on both sides keeps a toss of the head from counting as
            // an open mouth. It reads the live bones, so the result belongs to the last Pose call.
            float Gape()
            {
                var rest = System.Numerics.Quaternion.Conjugate(probe.Skeleton[probe.Skeleton.IndexOf("Head")].Rotation) * probe.Skeleton[probe.Skeleton.IndexOf("Jaw")].Rotation;
                var now = System.Numerics.Quaternion.Conjugate(head.Rotation) * jaw.Rotation;
                return Farlane.Engine.Maths.Angles.Between(rest, now);
            }
            probe.Pose(roar, breath.Time);
            var open = Gape();
            probe.Pose(roar, 0f);
            var shut = Gape();
            // The opening is judged against the clip's own start: a jaw at 2 degrees there must
            // pass 17 at the cue.
            Assert.True(open > shut + 15f, $"{species.Name} roars with its jaw {open:F1} degrees open, {shut:F1} at the start");
        }
    });

    [Fact]
    public void A_playing_clip_hands_its_cues_to_the_creature() => Isolated.Run(() =>
    {
        Headless.Boot();
        var probe = new MotionProbe(Bestiary.Raptor);
        var heard = new List<CreatureCue>();
        // The listener is added before the clip starts, so that a cue at its very beginning is
        // heard too.
        probe.Creature.Require<CreatureEvents>().Heard += (cue, _) => heard.Add(cue);
        var walk = probe.Set[ClipNames.Walk];
        probe.Player.Play(ClipNames.Walk);
        // Runs one cycle at 60 steps a second and one step beyond: a walk of 1.25 s takes 75 + 1 =
        // 76 steps.
        Headless.Steps((int)MathF.Ceiling(walk.Length * 60f) + 1);
        // The whole list is compared, so a cue that is lost, repeated or of another kind fails.
        Assert.Equal([CreatureCue.Step, CreatureCue.Step], heard);
    });
}
