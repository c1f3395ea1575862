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

    // A foot is planted while its contact is at its standing height; over each planted stretch of one cycle it may
    // drift on the ground by no more than 5% of the stride.
    [Fact]
    public void Planted_feet_hold_still_on_the_ground_at_the_speed_the_body_travels() => Isolated.Run(() =>
    {
        Headless.Boot();
        foreach (var species in MotionProbe.Walkers)
        {
            var probe = new MotionProbe(species);
            foreach (var (clip, speed) in new[] { (probe.Set[ClipNames.Walk], probe.Set.WalkSpeed), (probe.Set[ClipNames.Run], probe.Set.RunSpeed) })
            {
                var stride = speed * clip.Length;
                Assert.True(stride > 0.5f * species.HipHeight, $"{species.Name} {clip.Name}: a stride of {stride:F2} m");
                foreach (var bone in MotionProbe.PlantedBones(species.Plan))
                {
                    var standing = probe.RestPosition(bone).Y;
                    var planted = new bool[SamplesPerCycle];
                    var ground = new Vector3[SamplesPerCycle];
                    for (var k = 0; k < SamplesPerCycle; k++)
                    {
                        var t = clip.Length * k / SamplesPerCycle;
                        probe.Pose(clip, t);
                        var at = probe.Bone(bone).Position;
                        planted[k] = at.Y <= standing + 0.01f * species.HipHeight;
                        ground[k] = new Vector3(at.X, 0f, at.Z + speed * t);
                    }
                    var share = planted.Count(p => p) / (float)SamplesPerCycle;
                    Assert.True(share is > 0.2f and < 0.9f, $"{species.Name} {clip.Name}: {bone} is planted for {share:P0} of the cycle");
                    var start = Array.FindIndex(planted, p => !p);
                    var drift = 0f;
                    Vector3? first = null;
                    for (var i = 1; i <= SamplesPerCycle; i++)
                    {
                        var k = (start + i) % SamplesPerCycle;
                        if (!planted[k]) { first = null; continue; }
                        // Across the loop's seam the body has come on by one stride.
                        var point = ground[k] + (start + i >= SamplesPerCycle ? new Vector3(0, 0, stride) : Vector3.Zero);
                        first ??= point;
                        drift = MathF.Max(drift, Vector3.Distance(first.Value, point));
                    }
                    Assert.True(drift < 0.05f * stride, $"{species.Name} {clip.Name}: {bone} slides {drift:F3} m of a {stride:F2} m stride");
                }
            }
        }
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
