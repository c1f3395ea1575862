/*
 * Checks the animation clips made for the species of the bestiary: which clips each body plan has,
 * how they loop and are shared, and whether their motion matches the speeds and turn rates the
 * clip set declares. Each test boots Headless inside Isolated.Run, then moves time on with
 * Headless.Steps, sixty steps counting as one second. The travel tests put an Animator on a
 * MotionProbe's creature and read it through TakeRootMotion, calling that once beforehand to throw
 * away what gathered before the measured stretch. The gait test compares several blend speeds,
 * each measured by Gait on a creature of its own.
 */
using System.Numerics;
using Farlane.Content.Creatures;
using Farlane.Engine.Animation;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Content;

[RunsLong(6)]
public class CreatureClipTests
{
    const int SamplesPerCycle = 120;

    [Fact]
    public void Every_species_has_the_clips_of_its_plan_built_once_and_carried_by_its_template() => Isolated.Run(() =>
    {
        Headless.Boot();
        string[] dinosaur = [ClipNames.Idle, ClipNames.Walk, ClipNames.Run, ClipNames.Alert, ClipNames.Roar, ClipNames.HitLeft, ClipNames.HitRight, ClipNames.Attack, ClipNames.DieLeft, ClipNames.DieRight];
        string[] dead = [ClipNames.Idle, ClipNames.LookAbout, ClipNames.Walk, ClipNames.Run, ClipNames.Alert, ClipNames.Roar, ClipNames.HitLeft, ClipNames.HitRight, ClipNames.Attack, ClipNames.DeadFront, ClipNames.DeadGeneric];
        string[] swimmer = [ClipNames.SwimSlow, ClipNames.SwimFast, ClipNames.TurnLeft, ClipNames.TurnRight, ClipNames.Bite, ClipNames.Hit, ClipNames.Death];
        foreach (var species in Bestiary.All)
        {
            var set = ClipSet.For(species);
            // A quadruped grazes where a biped, which falls to the last case, looks about. A new
            // land plan would fall there too, and so be asked for LookAbout.
            var wanted = species.Plan switch
            {
                BodyPlan.Humanoid => dead,
                BodyPlan.Swimmer => swimmer,
                BodyPlan.Quadruped => [.. dinosaur, ClipNames.Graze],
                _ => [.. dinosaur, ClipNames.LookAbout],
            };
            // Only missing names fail here; a set may hold more clips than its list.
            foreach (var name in wanted) Assert.True(set.Has(name), $"{species.Name} has no {name}");
            // One list serves walkers and swimmers alike, because a name the set lacks is skipped.
            foreach (var name in new[] { ClipNames.Idle, ClipNames.Walk, ClipNames.Run, ClipNames.SwimSlow, ClipNames.TurnLeft })
                if (set.Has(name)) Assert.True(set[name].Loop, $"{species.Name}'s {name} does not loop");
            // Asking twice must give the same object, which shows that the set is built once and
            // kept.
            Assert.Same(set, ClipSet.For(species));
        }
        CreatureTemplates.Register();
        var first = Templates.Instantiate(Bestiary.Raptor.Name);
        var second = Templates.Instantiate(Bestiary.Raptor.Name);
        var player = first.Require<ClipPlayer>();
        Assert.NotNull(first.GetComponent<CreatureEvents>());
        Assert.Equal(ClipSet.For(Bestiary.Raptor).Clips, player.Clips);
        // Two creatures from one template share the clip object itself, so changing a clip through
        // one would change it for the other.
        Assert.Same(player.Clips[0], second.Require<ClipPlayer>().Clips[0]);
        Assert.False(player.IsPlaying);
    });

    [Fact]
    public void Planted_feet_hold_still_on_the_ground_at_the_speed_the_body_travels() => Isolated.Run(() =>
    {
        Headless.Boot();
        var problems = new List<string>();
        // FootSlip adds to the list instead of failing, so one run names the faults of all the
        // walkers together.
        foreach (var species in MotionProbe.Walkers) CreatureAudit.FootSlip(new MotionProbe(species), problems);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    });

    [Fact]
    public void Root_motion_carries_the_body_forward_at_the_declared_speed_and_turns_at_the_declared_rate() => Isolated.Run(() =>
    {
        Headless.Boot();
        foreach (var species in Bestiary.All)
        {
            var set = ClipSet.For(species);
            var (walk, run) = species.Plan == BodyPlan.Swimmer ? (ClipNames.SwimSlow, ClipNames.SwimFast) : (ClipNames.Walk, ClipNames.Run);
            var cases = new List<(string Clip, float Speed, float Turn)> { (walk, set.WalkSpeed, 0f), (run, set.RunSpeed, 0f) };
            // Left is a negative turn and right a positive one, both at the slow swimming speed.
            // Walkers have no turning cases and must instead run more than half as fast again as
            // they walk.
            if (species.Plan == BodyPlan.Swimmer) cases.AddRange([(ClipNames.TurnLeft, set.WalkSpeed, -set.TurnRate), (ClipNames.TurnRight, set.WalkSpeed, set.TurnRate)]);
            else Assert.True(set.RunSpeed > 1.5f * set.WalkSpeed, $"{species.Name} runs at {set.RunSpeed:F2} m/s and walks at {set.WalkSpeed:F2}");
            foreach (var (name, speed, turn) in cases)
            {
                var probe = new MotionProbe(species);
                var controller = new AnimatorController(name);
                // With a single state there is nothing to blend with, so the motion read is that
                // of this clip alone.
                controller.AddState(name, set[name]);
                var animator = probe.Creature.Add(new Animator { Controller = controller });
                Headless.Steps(1);
                // Drops the first step's motion; kept, it would make the next reading cover 61
                // steps and overstate a second's travel.
                animator.TakeRootMotion(out _, out _);
                Headless.Steps(60);
                animator.TakeRootMotion(out var moved, out var turned);
                var heading = Vector3.Transform(Vector3.UnitZ, turned);
                // Yaw is measured from +Z towards +X. Atan2 answers within 180 degrees either way,
                // so a clip turning further than that in the second would read wrongly.
                var yaw = MathF.Atan2(heading.X, heading.Z) * Angles.Rad2Deg;
                // The tolerance is one percent of the turn, but never under 0.01 degrees, since a
                // straight clip has a turn of zero.
                Assert.True(MathF.Abs(yaw - turn) < 0.01f * MathF.Max(1f, MathF.Abs(turn)), $"{species.Name} {name} turns {yaw:F2} degrees a second, not {turn:F2}");
                // A turning clip walks an arc; its chord over the second is shorter than its path by the turn's cosine.
                var chord = turn == 0f ? speed : speed * 2f * MathF.Sin(turn * Angles.Deg2Rad / 2f) / (turn * Angles.Deg2Rad);
                // At 90 degrees a second the chord is 2 sin(45°) / (π/2), or 0.900 of the path. A
                // left turn gives the same, as the sine and the divisor are both negative.
                Assert.True(MathF.Abs(moved.Length() - chord) < 0.01f * chord, $"{species.Name} {name} travels {moved.Length():F3} m a second, not {chord:F3}");
                Assert.True(MathF.Abs(moved.Y) < 1e-5f, $"{species.Name} {name} root motion rises by {moved.Y}");
                // Z must be positive and nearly the whole length, which allows a drift of about
                // 2.5 degrees to either side.
                if (turn == 0f) Assert.True(moved.Z > 0.999f * moved.Length(), $"{species.Name} {name} travels {moved}, not straight ahead");
            }
        }
    });
    /// <summary>
    /// The enemy's gait blends on "Speed" from a walk to a run. Blended straight, a foot still planted in the walk
    /// swings in the run, and between the two the feet slid up to three times as far as in either (a tyrant's 22 cm a
    /// step). Between them, on the enemy's own state machine, no foot may slide more than twice as far as in the walk
    /// or the run, and the pace rises steadily from the walk's to the run's.
    /// </summary>
    [Fact]
    public void Between_a_walk_and_a_run_the_enemy_gait_keeps_its_feet_planted_and_its_pace_rising() => Isolated.Run(() =>
    {
        Headless.Boot();
        // Keep these in rising order with the walk first and the run last: the slide limit is
        // taken from the two ends, and each pace is compared with the one before it.
        float[] speeds = [Farlane.Enemies.NavPointEnemyController.WalkGait, 40f, 61f, 80f, Farlane.Enemies.NavPointEnemyController.RunGait];
        foreach (var species in Bestiary.All.Where(s => s.Plan == BodyPlan.Biped && !s.IsBoss))
        {
            var found = speeds.Select(v => Gait(species, v)).ToArray();
            // If the walk slides 0.02 m and the run 0.03 m, no blend between them may slide more
            // than 0.06 m.
            var allowed = 2f * MathF.Max(found[0].Slide, found[^1].Slide);
            for (var i = 1; i < speeds.Length; i++)
            {
                Assert.True(found[i].Slide <= allowed, $"{species.Name} at a \"Speed\" of {speeds[i]} slides {found[i].Slide:F3} m; its walk and run at most {allowed / 2f:F3} m");
                Assert.True(found[i].Pace > found[i - 1].Pace, $"{species.Name} goes {found[i].Pace:F2} m/s at {speeds[i]}, {found[i - 1].Pace:F2} m/s at {speeds[i - 1]}");
            }
        }
    });

    /// <summary>The furthest the left toes slide on the ground in one planted stretch over four seconds, and the pace.</summary>
    static (float Slide, float Pace) Gait(Species species, float speed)
    {
        var probe = new MotionProbe(species);
        // The clip player is switched off so that the Animator alone poses the bones being
        // measured.
        probe.Player.Enabled = false;
        var animator = probe.Creature.Add(new Animator { Controller = Farlane.Content.Enemies.EnemyAnimatorControllers.For(species) });
        Headless.Steps(1);
        animator.SetFloat(Farlane.Enemies.EnemyAnimatorNew.SpeedFloat, speed);
        animator.Play(Farlane.Content.Enemies.EnemyAnimatorControllers.Locomotion);
        Headless.Steps(60);
        // The second just played lets the gait settle, and its travel is dropped so that it does
        // not count towards the pace.
        animator.TakeRootMotion(out _, out _);
        var standing = probe.RestPosition("Toes.L").Y;
        var along = 0f;
        var slide = 0f;
        // Null while the toes are in the air; otherwise the ground point where the present planted
        // stretch began.
        Vector3? first = null;
        const int steps = 240;
        for (var k = 0; k < steps; k++)
        {
            Headless.Steps(1);
            animator.TakeRootMotion(out var moved, out _);
            along += moved.Length();
            var at = probe.Bone("Toes.L").Position;
            if (at.Y > standing + 0.01f * species.HipHeight) { first = null; continue; }
            // Adding the distance travelled turns the toe's place beside the body into a place on
            // the ground. A toe at Z 0.30 after 1.00 m and at 0.20 after 1.10 m is at 1.30 both
            // times, so it has not slid.
            var ground = new Vector3(at.X, 0f, at.Z + along);
            first ??= ground;
            // Measured from the start of the stretch, not step by step, so a slow creep in one
            // direction adds up.
            slide = MathF.Max(slide, Vector3.Distance(first.Value, ground));
        }
        probe.Creature.Destroy();
        Headless.Steps(1);
        return (slide, along / (steps / 60f));
    }
}
