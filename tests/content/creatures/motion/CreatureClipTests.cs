using System.Numerics;
using Farlane.Content.Creatures;
using Farlane.Engine.Animation;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Content;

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
            var wanted = species.Plan switch
            {
                BodyPlan.Humanoid => dead,
                BodyPlan.Swimmer => swimmer,
                BodyPlan.Quadruped => [.. dinosaur, ClipNames.Graze],
                _ => [.. dinosaur, ClipNames.LookAbout],
            };
            foreach (var name in wanted) Assert.True(set.Has(name), $"{species.Name} has no {name}");
            foreach (var name in new[] { ClipNames.Idle, ClipNames.Walk, ClipNames.Run, ClipNames.SwimSlow, ClipNames.TurnLeft })
                if (set.Has(name)) Assert.True(set[name].Loop, $"{species.Name}'s {name} does not loop");
            Assert.Same(set, ClipSet.For(species));
        }
        CreatureTemplates.Register();
        var first = Templates.Instantiate(Bestiary.Raptor.Name);
        var second = Templates.Instantiate(Bestiary.Raptor.Name);
        var player = first.Require<ClipPlayer>();
        Assert.NotNull(first.GetComponent<CreatureEvents>());
        Assert.Equal(ClipSet.For(Bestiary.Raptor).Clips, player.Clips);
        Assert.Same(player.Clips[0], second.Require<ClipPlayer>().Clips[0]);
        Assert.False(player.IsPlaying);
    });

    [Fact]
    public void Planted_feet_hold_still_on_the_ground_at_the_speed_the_body_travels() => Isolated.Run(() =>
    {
        Headless.Boot();
        var problems = new List<string>();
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
            if (species.Plan == BodyPlan.Swimmer) cases.AddRange([(ClipNames.TurnLeft, set.WalkSpeed, -set.TurnRate), (ClipNames.TurnRight, set.WalkSpeed, set.TurnRate)]);
            else Assert.True(set.RunSpeed > 1.5f * set.WalkSpeed, $"{species.Name} runs at {set.RunSpeed:F2} m/s and walks at {set.WalkSpeed:F2}");
            foreach (var (name, speed, turn) in cases)
            {
                var probe = new MotionProbe(species);
                var controller = new AnimatorController(name);
                controller.AddState(name, set[name]);
                var animator = probe.Creature.Add(new Animator { Controller = controller });
                Headless.Steps(1);
                animator.TakeRootMotion(out _, out _);
                Headless.Steps(60);
                animator.TakeRootMotion(out var moved, out var turned);
                var heading = Vector3.Transform(Vector3.UnitZ, turned);
                var yaw = MathF.Atan2(heading.X, heading.Z) * Angles.Rad2Deg;
                Assert.True(MathF.Abs(yaw - turn) < 0.01f * MathF.Max(1f, MathF.Abs(turn)), $"{species.Name} {name} turns {yaw:F2} degrees a second, not {turn:F2}");
                // A turning clip walks an arc; its chord over the second is shorter than its path by the turn's cosine.
                var chord = turn == 0f ? speed : speed * 2f * MathF.Sin(turn * Angles.Deg2Rad / 2f) / (turn * Angles.Deg2Rad);
                Assert.True(MathF.Abs(moved.Length() - chord) < 0.01f * chord, $"{species.Name} {name} travels {moved.Length():F3} m a second, not {chord:F3}");
                Assert.True(MathF.Abs(moved.Y) < 1e-5f, $"{species.Name} {name} root motion rises by {moved.Y}");
                if (turn == 0f) Assert.True(moved.Z > 0.999f * moved.Length(), $"{species.Name} {name} travels {moved}, not straight ahead");
            }
        }
    });
}
