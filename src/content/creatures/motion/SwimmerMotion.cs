using System.Numerics;
using Farlane.Engine.Animation;

namespace Farlane.Content.Creatures;

/// <summary>
/// The sea hunters' clips: the body driven by a wave that grows down the tail, the front paddles beating and the
/// hind ones steering, the head held on course. Swimmers have no feet; they turn by their own clips, and a dead one
/// rolls belly-up and sinks. Timings are for a 6 m animal and slow with the square root of its length.
/// </summary>
internal static class SwimmerMotion
{
    const float DesignLength = 6f;
    /// <summary>Body lengths a second at a cruise and at full speed.</summary>
    const float SlowLengths = 0.25f;
    const float FastLengths = 0.65f;
    const float SlowBeat = 2.2f;
    const float FastBeat = 1.1f;
    /// <summary>Degrees a second of a turn, for a 6 m animal.</summary>
    const float DesignTurnRate = 40f;
    /// <summary>Degrees the body curls into a turn, head and tail both towards its inside.</summary>
    const float TurnBend = 40f;

    public static ClipSet Build(Species species, CreatureModel model)
    {
        var rig = new Rig(species, model.Skeleton);
        var f = new Frame(rig);
        var ground = new Ground(model.Mesh);
        var paddles = new[] { rig.Require("Flipper.L"), rig.Require("Flipper.R"), rig.Require("HindFlipper.L"), rig.Require("HindFlipper.R") };
        var size = MathF.Sqrt(species.Length / DesignLength);
        var slow = new Travel(SlowLengths * species.Length / size);
        var fast = new Travel(FastLengths * species.Length / size);
        var turnRate = DesignTurnRate / size;
        float slowBeat = SlowBeat * size, fastBeat = FastBeat * size;
        var clips = new List<AnimationClip>
        {
            ClipBaker.Bake(rig, ClipNames.SwimSlow, slowBeat, true, (p, t) => Swim(p, f, paddles, t / slowBeat, 0f, 0f), slow),
            ClipBaker.Bake(rig, ClipNames.SwimFast, fastBeat, true, (p, t) => Swim(p, f, paddles, t / fastBeat, 1f, 0f), fast),
            ClipBaker.Bake(rig, ClipNames.TurnLeft, slowBeat, true, (p, t) => Turn(p, f, paddles, t, slowBeat, -turnRate), slow with { TurnRate = -turnRate }),
            ClipBaker.Bake(rig, ClipNames.TurnRight, slowBeat, true, (p, t) => Turn(p, f, paddles, t, slowBeat, turnRate), slow with { TurnRate = turnRate }),
            ClipBaker.Bake(rig, ClipNames.Bite, 1.3f * size, false, (p, t) => Bite(p, f, paddles, t / size), cues: [(0.62f * size, CreatureCue.QteAttack, 1f)]),
            ClipBaker.Bake(rig, ClipNames.Hit, 0.9f * size, false, (p, t) => Hit(p, f, paddles, t / size)),
            ClipBaker.Bake(rig, ClipNames.Death, 4f * size, false, (p, t) => Death(p, f, ground, paddles, t / size),
                cues: [(0.05f * size, CreatureCue.DeathSound, 1f), (1.6f * size, CreatureCue.ShakeDeath, 1f), (3.7f * size, CreatureCue.DestroyDino, 1f)]),
            ClipBaker.Bake(rig, ClipNames.Dead, 4f * size, false, (p, t) => Death(p, f, ground, paddles, t / size),
                cues: [(0.05f * size, CreatureCue.DeathSound, 1f), (1.6f * size, CreatureCue.ShakeDeath, 1f)]),
        };
        return new ClipSet(species, clips, slow.Speed, fast.Speed, turnRate);
    }

    /// <summary>
    /// One beat of the stroke at cycle share <paramref name="c"/>; <paramref name="effort"/> 0 cruising, 1 at full
    /// speed; <paramref name="bend"/> curls the body to the right (+) or left.
    /// </summary>
    static void Swim(Pose pose, Frame f, int[] paddles, float c, float effort, float bend)
    {
        var amplitude = 16f + 14f * effort;
        pose.MoveHips(new Vector3(0f, 0.01f * f.Species.Length * Moves.Sin(c, 0.5f, 0.1f), 0f));
        pose.Twist(f.Hips, 2f * Moves.Sin(c, 1f, 0.25f));
        pose.Turn(f.Spine, 0f, 0.1f * amplitude * Moves.Sin(c, 1f, 0.1f) + 0.3f * bend);
        pose.Turn(f.Chest, 0f, -0.1f * amplitude * Moves.Sin(c, 1f) + 0.2f * bend);
        Moves.Wave(pose, f.Tail, c, 1f, amplitude, 0.1f);
        Moves.Curl(pose, f.Tail, 0f, -0.5f * bend);
        Moves.Neck(pose, f, 0f, 0.1f * bend);
        Moves.SteadyHead(pose, f, 0f, 0.2f * bend);
        Moves.Jaw(pose, f, 3f + 2f * effort);
        Paddle(pose, paddles, c, 25f + 10f * effort, bend);
    }

    static void Turn(Pose pose, Frame f, int[] paddles, float t, float beat, float rate)
    {
        pose.Turn(f.Hips, 0f, rate * t);
        Swim(pose, f, paddles, t / beat, 0.2f, Math.Sign(rate) * TurnBend);
    }

    /// <summary>Fore paddles beat down and back, twisting on the recovery; hind paddles trim, more on the inside of a turn.</summary>
    static void Paddle(Pose pose, int[] paddles, float c, float sweep, float bend)
    {
        for (var i = 0; i < paddles.Length; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            var fore = i < 2;
            var stroke = Moves.Sin(c, 1f, fore ? 0f : 0.4f);
            var beat = (fore ? 1f : 0.4f) * sweep * stroke;
            pose.Turn(paddles[i], 0.3f * beat, fore ? -0.4f * beat * side : 0.1f * bend, side * beat);
            pose.Twist(paddles[i], side * 15f * Moves.Sin(c, 1f, fore ? 0.25f : 0.65f));
        }
    }

    static void Bite(Pose pose, Frame f, int[] paddles, float u)
    {
        var draw = Moves.Pulse(u, 0f, 0.4f, 0.6f);
        var strike = Moves.Pulse(u, 0.4f, 0.6f, 1.1f);
        var open = Moves.Pulse(u, 0.15f, 0.5f, 0.62f);
        var shake = strike * MathF.Sin((u - 0.6f) * 30f);
        pose.MoveHips(new Vector3(0f, 0f, 0.06f * f.Species.Length * (strike - draw)));
        pose.Turn(f.Spine, -3f * draw + 2f * strike);
        pose.Turn(f.Chest, -5f * draw + 4f * strike, 6f * shake);
        Moves.Neck(pose, f, -10f * draw + 8f * strike, 8f * shake);
        pose.Turn(f.Head, -6f * draw, 6f * shake);
        Moves.Jaw(pose, f, 50f * open);
        Moves.Wave(pose, f.Tail, u, 0.6f, 22f * strike, 0.1f);
        Paddle(pose, paddles, u / 0.6f, 30f * (draw + strike), 0f);
    }

    static void Hit(Pose pose, Frame f, int[] paddles, float u)
    {
        var k = Moves.Flinch(u, 0.9f);
        pose.Turn(f.Hips, 0f, 0f, 12f * k);
        pose.Turn(f.Chest, -4f * MathF.Abs(k), 10f * k);
        Moves.Curl(pose, f.Tail, 0f, -30f * Moves.Flinch(u - 0.08f, 0.82f));
        Moves.Neck(pose, f, -6f * MathF.Abs(k), 10f * k);
        Moves.Jaw(pose, f, 20f * MathF.Abs(k));
        Paddle(pose, paddles, u / 0.3f, 20f * MathF.Abs(k), 0f);
    }

    /// <summary>A last thrash, then it goes slack, rolls onto its side and sinks until it lies on the bottom where it swam.</summary>
    static void Death(Pose pose, Frame f, Ground ground, int[] paddles, float u)
    {
        var thrash = 1f - Moves.Ease(u, 0.3f, 1.4f);
        var roll = Moves.Ease(u, 0.4f, 2.2f);
        var sink = Moves.Ease(u, 0.8f, 4f);
        pose.MoveHips(new Vector3(0f, -0.9f * f.Species.HipHeight * sink, 0f));
        pose.Turn(f.Hips, -6f * sink, 0f, 90f * roll);
        Moves.Wave(pose, f.Tail, u, 0.5f, 35f * thrash, 0.1f);
        Moves.Curl(pose, f.Tail, 14f * roll, 12f * roll);
        Moves.Neck(pose, f, 8f * roll, -6f * roll);
        Moves.Jaw(pose, f, 6f + 18f * thrash * Moves.Pulse(u, 0f, 0.2f, 0.6f) + 14f * roll);
        Paddle(pose, paddles, u / 0.4f, 35f * thrash, 0f);
        var lowest = ground.Lowest(pose);
        if (lowest < 0f) pose.MoveHips(new Vector3(0f, -lowest, 0f));
    }
}
