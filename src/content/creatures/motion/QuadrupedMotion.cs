using System.Numerics;
using Farlane.Engine.Animation;

namespace Farlane.Content.Creatures;

/// <summary>
/// The grazers' clips: four pillar legs in a walking sequence (hind, fore, hind, fore on alternate sides) or a trot
/// in diagonal pairs, the barrel rocking over them, a low head that crops and chews. Timings are for a 1.2 m hip and
/// slow with the square root of size.
/// </summary>
internal static class QuadrupedMotion
{
    // Legs in the order hind left, hind right, fore left, fore right.
    static readonly Gait WalkGait = new() { Froude = 0.2f, Duty = 0.7f, Footfalls = [0.1f, 0.6f, 0.35f, 0.85f], Lift = 0.09f, Crouch = 0.08f, Bob = 0.008f, Curl = 30f };
    static readonly Gait RunGait = new() { Froude = 0.9f, Duty = 0.42f, Footfalls = [0.1f, 0.6f, 0.6f, 0.1f], Lift = 0.16f, Crouch = 0.08f, Bob = -0.018f, Curl = 55f };

    /// <summary>Degrees the fallen legs swing on past the body's roll.</summary>
    const float LegsPastRoll = 25f;

    /// <summary>
    /// How far a dead beast rolls: onto its side, or, for one with spikes along its flanks, on over onto the broad
    /// shell of its back, since on its side the spikes would hold its trunk up where no neck lets the head reach the
    /// ground.
    /// </summary>
    const float SideRoll = 90f, ShellRoll = 160f;

    public static ClipSet Build(Species species, CreatureModel model)
    {
        var rig = new Rig(species, model.Skeleton);
        var f = new Frame(rig)
        {
            Legs =
            [
                new Leg(rig, ".L", "Thigh", "Shin", "Foot", null), new Leg(rig, ".R", "Thigh", "Shin", "Foot", null),
                new Leg(rig, ".L", "UpperArm", "Forearm", "Hand", null), new Leg(rig, ".R", "UpperArm", "Forearm", "Hand", null),
            ],
        };
        var ground = new Ground(model.Mesh);
        var walk = Stride.Fit(WalkGait, species, f.Legs, rig);
        var run = Stride.Fit(RunGait, species, f.Legs, rig);
        var shake = Shake.Of(species);
        var T = f.Tempo;
        var clips = new List<AnimationClip>
        {
            ClipBaker.Bake(rig, ClipNames.Idle, 4f * T, true, (p, t) => Idle(p, f, t, 4f * T)),
            ClipBaker.Bake(rig, ClipNames.Graze, 8f * T, true, (p, t) => Graze(p, f, t, T)),
            ClipBaker.Bake(rig, ClipNames.Walk, walk.Cycle, true, (p, t) => Travel(p, f, walk, t, 0f), new Travel(walk.Speed), Locomotion.Steps(walk, CreatureCue.Step, 0.6f * shake)),
            ClipBaker.Bake(rig, ClipNames.Run, run.Cycle, true, (p, t) => Travel(p, f, run, t, 1f), new Travel(run.Speed), Locomotion.Steps(run, CreatureCue.StepRun, shake)),
            ClipBaker.Bake(rig, ClipNames.Alert, 1.6f * T, false, (p, t) => Alert(p, f, t / T)),
            ClipBaker.Bake(rig, ClipNames.Roar, 2.4f * T, false, (p, t) => Roar(p, f, t / T), cues: [(0.55f * T, CreatureCue.Roar, 1f)]),
            ClipBaker.Bake(rig, ClipNames.HitLeft, 0.8f * T, false, (p, t) => Hit(p, f, t / T, 1f)),
            ClipBaker.Bake(rig, ClipNames.HitRight, 0.8f * T, false, (p, t) => Hit(p, f, t / T, -1f)),
            ClipBaker.Bake(rig, ClipNames.Attack, 1.4f * T, false, (p, t) => Attack(p, f, t / T), cues: [(0.6f * T, CreatureCue.QteAttack, 1f)]),
        };
        var shelled = species.Has(Ornament.Armour);
        foreach (var side in new[] { 1f, -1f })
        {
            var roll = (shelled ? ShellRoll : SideRoll) * side;
            var fall = new Fall(f, ground, Vector3.UnitZ, roll, BipedMotion.FallPivot(f, side), 3.2f * T, 0.5f, (p, w) => Limp(p, f, w, side), headSlump: shelled ? 0f : 1f);
            clips.Add(ClipBaker.Bake(rig, side > 0 ? ClipNames.DieLeft : ClipNames.DieRight, fall.Length, false, fall.Motion, cues: fall.Cues));
            if (side > 0) clips.Add(ClipBaker.Bake(rig, ClipNames.Dead, fall.Length, false, fall.Motion, cues: fall.KeptCues));
        }
        return new ClipSet(species, clips, walk.Speed, run.Speed);
    }

    static void Idle(Pose pose, Frame f, float t, float length)
    {
        pose.Twist(f.Hips, 1f * Moves.Sin(t, length));
        Moves.Breathe(pose, f, t, length / 2f, 1.2f);
        Moves.Wave(pose, f.Tail, t, length / 2f, 8f, 0.1f);
        Moves.Neck(pose, f, 3f * Moves.Sin(t, length, 0.25f), 5f * Moves.Sin(t, length));
        pose.Turn(f.Head, 2f * Moves.Sin(t, length / 2f, 0.4f), 4f * Moves.Sin(t, length, 0.15f));
        Moves.PlantAll(pose, f);
    }

    static void Graze(Pose pose, Frame f, float t, float tempo)
    {
        var u = t / tempo;
        var down = Moves.Ease(u, 0.6f, 1.8f) * (1f - Moves.Ease(u, 5.6f, 6.6f));
        var chew = down * Moves.Ease(u, 1.8f, 2.1f) * (1f - Moves.Ease(u, 5.2f, 5.6f));
        var look = 14f * (Moves.Ease(u, 6.6f, 7.1f) - Moves.Ease(u, 7.4f, 7.9f));
        pose.MoveHips(new Vector3(0f, -0.015f * f.HipHeight * down, 0f));
        Moves.Breathe(pose, f, t, 2f * tempo, 1f);
        pose.Turn(f.Chest, 4f * down);
        Moves.Wave(pose, f.Tail, t, 4f * tempo, 7f, 0.1f);
        Moves.Neck(pose, f, 30f * down, 6f * chew * Moves.Sin(u, 1.7f) + 0.5f * look);
        pose.Turn(f.Head, 18f * down + 2f * chew * Moves.Sin(u, 0.33f), look);
        Moves.Jaw(pose, f, chew * (4f + 4f * Moves.Sin(u, 0.33f)));
        Moves.PlantAll(pose, f);
    }

    static void Travel(Pose pose, Frame f, Stride stride, float t, float running)
    {
        var c = Locomotion.Cycle(stride, t);
        var sway = Locomotion.Sway(stride, c);
        Locomotion.Bob(pose, f, stride, c);
        pose.Turn(f.Hips, 1.5f * Moves.Sin(c, 0.5f) * (1f + running));
        pose.Twist(f.Hips, 2.5f * sway * (1f - 0.5f * running));
        pose.Turn(f.Spine, -1f * Moves.Sin(c, 0.5f, 0.25f), 1.5f * sway);
        pose.Turn(f.Chest, 0f, -1.5f * sway, 2f * sway);
        Moves.Wave(pose, f.Tail, c, 1f, 10f - 4f * running, 0.1f, -4f * running);
        Moves.Neck(pose, f, -4f * running + 2.5f * Moves.Sin(c, 0.5f, 0.35f), 2f * sway);
        pose.Turn(f.Head, 2f * Moves.Sin(c, 0.5f, 0.2f));
        Moves.Jaw(pose, f, 4f * running);
        Locomotion.Feet(pose, f, stride, c);
    }

    static void Alert(Pose pose, Frame f, float u)
    {
        var rise = Moves.Ease(u, 0f, 0.35f);
        var look = -20f * (Moves.Ease(u, 0.35f, 0.65f) - Moves.Ease(u, 0.85f, 1.15f)) + 15f * (Moves.Ease(u, 0.85f, 1.15f) - Moves.Ease(u, 1.3f, 1.55f));
        pose.Turn(f.Hips, -2f * rise);
        pose.Turn(f.Chest, -4f * rise);
        Moves.Neck(pose, f, -18f * rise, 0.6f * look);
        pose.Turn(f.Head, -10f * rise, 0.4f * look);
        Moves.Curl(pose, f.Tail, -10f * rise, 0f);
        Moves.PlantAll(pose, f);
    }

    static void Roar(Pose pose, Frame f, float u)
    {
        var lift = Moves.Ease(u, 0.1f, 0.55f) * (1f - Moves.Ease(u, 1.8f, 2.4f));
        var open = Moves.Ease(u, 0.45f, 0.65f) * (1f - Moves.Ease(u, 1.6f, 2.0f));
        var shake = 1.5f * open * MathF.Sin(u * 55f);
        pose.Turn(f.Hips, -3f * lift);
        pose.Turn(f.Chest, -5f * lift);
        Moves.Neck(pose, f, -22f * lift, shake);
        pose.Turn(f.Head, -18f * lift, shake);
        Moves.Jaw(pose, f, 36f * open);
        Moves.Curl(pose, f.Tail, -12f * lift, 0f);
        Moves.PlantAll(pose, f);
    }

    static void Hit(Pose pose, Frame f, float u, float side)
    {
        var k = Moves.Flinch(u, 0.8f);
        pose.MoveHips(new Vector3(-0.04f * f.HipHeight * k * side, -0.02f * f.HipHeight * MathF.Abs(k), 0f));
        pose.Turn(f.Hips, 0f, -3f * k * side, 5f * k * side);
        pose.Turn(f.Chest, 0f, -5f * k * side, 3f * k * side);
        Moves.Neck(pose, f, -6f * MathF.Abs(k), -14f * k * side);
        pose.Turn(f.Head, -5f * MathF.Abs(k), -10f * Moves.Flinch(u - 0.05f, 0.75f) * side);
        Moves.Jaw(pose, f, 12f * MathF.Abs(k));
        Moves.Curl(pose, f.Tail, -10f * MathF.Abs(k), 20f * Moves.Flinch(u - 0.08f, 0.72f) * side);
        Moves.PlantAll(pose, f);
    }

    /// <summary>The horned toss: the head drops, the body drives forward, the head sweeps up through the hunter.</summary>
    static void Attack(Pose pose, Frame f, float u)
    {
        var lower = Moves.Pulse(u, 0f, 0.4f, 0.65f);
        var drive = Moves.Ease(u, 0.35f, 0.6f) * (1f - Moves.Ease(u, 0.9f, 1.4f));
        var toss = Moves.Pulse(u, 0.5f, 0.65f, 1.1f);
        pose.MoveHips(new Vector3(0f, -0.05f * f.HipHeight * lower, 0.12f * f.HipHeight * drive));
        pose.Turn(f.Hips, 3f * lower);
        pose.Turn(f.Chest, 5f * lower - 4f * toss);
        Moves.Neck(pose, f, 18f * lower - 22f * toss);
        pose.Turn(f.Head, 15f * lower - 18f * toss, 8f * toss);
        Moves.Jaw(pose, f, 10f * toss);
        Moves.Curl(pose, f.Tail, -12f * drive, 0f);
        Moves.PlantAll(pose, f);
    }

    /// <summary>
    /// The legs go slack, and swing on past the body's roll: a pillar leg splays out from the body, so on its side the
    /// legs beneath would otherwise stand it up off the ground on their feet.
    /// </summary>
    static void Limp(Pose pose, Frame f, float weight, float side)
    {
        var past = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * LegsPastRoll * weight * Pose.DegToRad);
        var rest = f.Rig.RestLocalRotation;
        for (var i = 0; i < f.Legs.Length; i++)
        {
            var leg = f.Legs[i];
            var fore = i >= 2;
            pose.BlendLocal(leg.Upper, rest[leg.Upper] * BipedMotion.Bend(fore ? -15f : 20f), weight);
            pose.BlendLocal(leg.Lower, rest[leg.Lower] * BipedMotion.Bend(fore ? 25f : -20f), weight);
            pose.BlendLocal(leg.Foot, rest[leg.Foot] * BipedMotion.Bend(15f), weight);
            pose.Turn(leg.Upper, past);
        }
    }
}
