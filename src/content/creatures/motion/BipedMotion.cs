/*
 * Bakes the clip set of a two-legged species. Build fits a walk and a run to the creature's legs,
 * derives the paces between them, then hands ClipBaker one pose function per clip, plus the topple
 * that Fall computes for the deaths. Each pose function adds its turns to a pose the baker has
 * just reset, so none depends on the frame before. Within one, the order matters: hips and trunk
 * move first, then the neck, then the steadied head, and the feet are planted only once the hips
 * are where they will stay.
 */
using System.Numerics;
using Farlane.Engine.Animation;

namespace Farlane.Content.Creatures;

/// <summary>
/// The hunters' clips: a level body see-sawing over two legs, the tail swinging against the steps and the head
/// held still like a bird's. Timings are for a 1.2 m hip and slow with the square root of size.
/// </summary>
internal static class BipedMotion
{
    /// <summary>
    /// Duty is the share of the cycle a foot is down. Here one foot is down from 0.1 to 0.72 and
    /// the other from 0.6 to 0.22 of the next cycle, so both bear weight for 0.12 twice a cycle.
    /// </summary>
    static readonly Gait WalkGait = new() { Froude = 0.25f, Duty = 0.62f, Footfalls = [0.1f, 0.6f], Lift = 0.13f, Crouch = 0.08f, Bob = 0.012f, Peel = 30f, Curl = 30f };
    /// <summary>
    /// A duty below one half leaves the ground: the feet are down from 0.1 to 0.48 and from 0.6 to
    /// 0.98, with two flights of 0.12 between.
    /// </summary>
    static readonly Gait RunGait = new() { Froude = 2.2f, Duty = 0.38f, Footfalls = [0.1f, 0.6f], Lift = 0.26f, Crouch = 0.14f, Bob = -0.025f, Peel = 45f, Curl = 55f };
    // A hoofed grazer plods: slower for its size, longer on each foot, its feet kept low and its body rolling more.
    static readonly Gait GrazerWalkGait = new() { Froude = 0.16f, Duty = 0.68f, Footfalls = [0.1f, 0.6f], Lift = 0.09f, Crouch = 0.07f, Bob = 0.022f, Peel = 18f, Curl = 12f };
    static readonly Gait GrazerRunGait = new() { Froude = 1.1f, Duty = 0.46f, Footfalls = [0.1f, 0.6f], Lift = 0.17f, Crouch = 0.12f, Bob = -0.032f, Peel = 28f, Curl = 20f };

    public static ClipSet Build(Species species, CreatureModel model)
    {
        var rig = new Rig(species, model.Skeleton);
        var f = new Frame(rig)
        {
            Legs = [new Leg(rig, ".L", "Thigh", "Shin", "Foot", "Toes"), new Leg(rig, ".R", "Thigh", "Shin", "Foot", "Toes")],
            Arms = Frame.ArmsOf(rig, "UpperArm", "Forearm", "Hand"),
        };
        var ground = new Ground(model.Mesh);
        var walkGait = species.Hooves ? GrazerWalkGait : WalkGait;
        var runGait = species.Hooves ? GrazerRunGait : RunGait;
        // Cycle length, root motion speed, foot poses and step cues must all come from the same
        // fitted stride, or the planted feet would slide and the cues miss the footfalls.
        var walk = Stride.Fit(walkGait, species, f.Legs, rig);
        var run = Stride.Fit(runGait, species, f.Legs, rig);
        var shake = Shake.Of(species);
        var T = f.Tempo;
        var clips = new List<AnimationClip>
        {
            ClipBaker.Bake(rig, ClipNames.Idle, 4f * T, true, (p, t) => Idle(p, f, t, 4f * T)),
            ClipBaker.Bake(rig, ClipNames.LookAbout, 6f * T, true, (p, t) => LookAbout(p, f, t, T)),
            ClipBaker.Bake(rig, ClipNames.Walk, walk.Cycle, true, (p, t) => Travel(p, f, walk, t, 0f, species.Hooves), new Travel(walk.Speed), Locomotion.Steps(walk, CreatureCue.Step, 0.6f * shake)),
            ClipBaker.Bake(rig, ClipNames.Run, run.Cycle, true, (p, t) => Travel(p, f, run, t, 1f, species.Hooves), new Travel(run.Speed), Locomotion.Steps(run, CreatureCue.StepRun, shake)),
        };
        for (var i = 0; i < ClipNames.Paces.Length; i++)
        {
            var share = Locomotion.PaceShare(i);
            // The paces need the fitted walk and run, whose speeds set theirs, so they come after
            // both.
            var pace = Stride.Fit(Gait.Between(walkGait, runGait, share, Locomotion.PaceSpeed(walk, run, share), species.HipHeight), species, f.Legs, rig);
            // The strength runs from the walk's 0.6 to the run's 1, so a pace at share 0.5 steps
            // at 0.8 of the shake and already counts as a run.
            clips.Add(ClipBaker.Bake(rig, ClipNames.Paces[i], pace.Cycle, true, (p, t) => Travel(p, f, pace, t, share, species.Hooves), new Travel(pace.Speed),
                Locomotion.Steps(pace, share < 0.5f ? CreatureCue.Step : CreatureCue.StepRun, (0.6f + 0.4f * share) * shake)));
        }
        // These motions take t / T, so the times inside them are seconds at tempo 1 and must end
        // within the length given here: Roar's last ease ends at 2.5 of 2.6. Cues are in clip time
        // and so are multiplied by T.
        clips.AddRange(
        [
            ClipBaker.Bake(rig, ClipNames.Alert, 1.6f * T, false, (p, t) => Alert(p, f, t / T)),
            ClipBaker.Bake(rig, ClipNames.Roar, 2.6f * T, false, (p, t) => Roar(p, f, t / T), cues: [(0.6f * T, CreatureCue.Roar, 1f)]),
            ClipBaker.Bake(rig, ClipNames.HitLeft, 0.8f * T, false, (p, t) => Hit(p, f, t / T, 1f)),
            ClipBaker.Bake(rig, ClipNames.HitRight, 0.8f * T, false, (p, t) => Hit(p, f, t / T, -1f)),
            ClipBaker.Bake(rig, ClipNames.Attack, 1.3f * T, false, (p, t) => Attack(p, f, t / T), cues: [(0.55f * T, CreatureCue.QteAttack, 1f)]),
        ]);
        foreach (var side in new[] { 1f, -1f })
        {
            // Side 1 turns the body +90 degrees about Z, which carries its top toward -X, its
            // left. The Fall measures its resting angles and ground gap on the first pose asked of
            // it and keeps them, so Dead reuses what DieLeft worked out.
            var fall = new Fall(f, ground, Vector3.UnitZ, 90f * side, FallPivot(f, side), 3f * T, 0.45f, (p, w) => Limp(p, f, w));
            clips.Add(ClipBaker.Bake(rig, side > 0 ? ClipNames.DieLeft : ClipNames.DieRight, fall.Length, false, fall.Motion, cues: fall.Cues));
            if (side > 0) clips.Add(ClipBaker.Bake(rig, ClipNames.Dead, fall.Length, false, fall.Motion, cues: fall.KeptCues));
        }
        return new ClipSet(species, clips, walk.Speed, run.Speed);
    }

    /// <summary>
    /// Every wave has a period of the whole length or half of it, so the last key matches the first
    /// and the loop closes.
    /// </summary>
    static void Idle(Pose pose, Frame f, float t, float length)
    {
        pose.MoveHips(new Vector3(0f, -0.02f * f.HipHeight, 0f));
        pose.Turn(f.Hips, 0f, 0f, 1.2f * Moves.Sin(t, length));
        Moves.Breathe(pose, f, t, length / 2f, 1.5f);
        Moves.Wave(pose, f.Tail, t, length, 7f, 0.06f);
        Moves.Neck(pose, f, 2f * Moves.Sin(t, length / 2f, 0.2f), 4f * Moves.Sin(t, length));
        Moves.SteadyHead(pose, f, 1.5f * Moves.Sin(t, length / 2f, 0.35f), 6f * Moves.Sin(t, length, 0.1f));
        Moves.PlantAll(pose, f);
        Arms(pose, f, 3f * Moves.Sin(t, length / 2f));
    }

    static void LookAbout(Pose pose, Frame f, float t, float tempo)
    {
        var u = t / tempo;
        // Each bracket is a ramp up less a ramp down. The look holds -38 from 1.3 to 2.4, crosses
        // to +32 by 3.2 as the two overlap, holds until 4.6 and is back at 0 by 5.4, before the
        // loop ends at 6.
        var look = -38f * (Moves.Ease(u, 0.6f, 1.3f) - Moves.Ease(u, 2.4f, 3.2f)) + 32f * (Moves.Ease(u, 2.4f, 3.2f) - Moves.Ease(u, 4.6f, 5.4f));
        var tilt = 0.25f * look;
        pose.MoveHips(new Vector3(0f, -0.02f * f.HipHeight, 0f));
        Moves.Breathe(pose, f, t, 2f * tempo, 1.5f);
        pose.Turn(f.Chest, 0f, 0.15f * look);
        Moves.Wave(pose, f.Tail, t, 6f * tempo, 9f, 0.07f);
        Moves.Curl(pose, f.Tail, 0f, -0.2f * look);
        Moves.Neck(pose, f, -4f * MathF.Abs(look) / 38f, 0.6f * look);
        Moves.SteadyHead(pose, f, -3f, look, tilt);
        Moves.PlantAll(pose, f);
        Arms(pose, f, 0f);
    }

    // A hunter carries its head level and low and runs with its jaws ajar; a grazer nods its head with every step,
    // rolls its heavy body and swings its hanging arms, its mouth shut.
    static void Travel(Pose pose, Frame f, Stride stride, float t, float running, bool grazer)
    {
        var c = Locomotion.Cycle(stride, t);
        var sway = Locomotion.Sway(stride, c);
        var roll = grazer ? 1.8f : 1f;
        Locomotion.Bob(pose, f, stride, c);
        pose.Turn(f.Hips, 3f * running - 1f * Moves.Sin(c, 0.5f));
        // The hips get no yaw of their own: ClipBaker throws when a travelling clip's hips stray
        // over half a degree from its heading. The side-to-side yaw goes to the spine and chest
        // instead.
        pose.Twist(f.Hips, (3f - running) * sway * roll);
        pose.Turn(f.Spine, 0f, 2.5f * sway * roll);
        pose.Turn(f.Chest, 1f * running, 1.5f * sway, -1.5f * sway * roll);
        Moves.Wave(pose, f.Tail, c, 1f, (12f - 4f * running) * (grazer ? 0.6f : 1f), 0.07f, -6f * running);
        var nod = grazer ? 6f : 2f;
        Moves.Neck(pose, f, (grazer ? -3f : -6f) * running + nod * Moves.Sin(c, 0.5f, 0.3f), -3f * sway);
        Moves.SteadyHead(pose, f, -2f * running + (grazer ? 0.5f * nod * Moves.Sin(c, 0.5f, 0.3f) : 0f), 0f);
        // The bracket stays between 0.2 and 1, so at a full run the jaws work between 1.2 and 6
        // degrees and never pass shut; at a walk they stay closed.
        if (!grazer) Moves.Jaw(pose, f, 6f * running * (0.6f + 0.4f * Moves.Sin(c, 0.5f)));
        Locomotion.Feet(pose, f, stride, c);
        Arms(pose, f, grazer ? 14f * sway - 6f * running : 6f * sway + 10f * running);
    }

    /// <summary>
    /// The look returns to 0 by 1.5 but the rise is never undone, so the clip ends with the body
    /// still drawn up.
    /// </summary>
    static void Alert(Pose pose, Frame f, float u)
    {
        var rise = Moves.Ease(u, 0f, 0.35f);
        var look = -22f * (Moves.Ease(u, 0.35f, 0.6f) - Moves.Ease(u, 0.8f, 1.05f)) + 16f * (Moves.Ease(u, 0.8f, 1.05f) - Moves.Ease(u, 1.25f, 1.5f));
        pose.MoveHips(new Vector3(0f, 0.02f * f.HipHeight * rise, 0f));
        pose.Turn(f.Hips, -5f * rise);
        Moves.Neck(pose, f, -16f * rise, 0.5f * look);
        Moves.SteadyHead(pose, f, -6f * rise, look);
        Moves.Curl(pose, f.Tail, -8f * rise, -0.3f * look);
        Moves.Jaw(pose, f, 5f * rise);
        Moves.PlantAll(pose, f);
        Arms(pose, f, -12f * rise);
    }

    static void Roar(Pose pose, Frame f, float u)
    {
        var wind = Moves.Pulse(u, 0f, 0.45f, 0.75f);
        var thrust = Moves.Ease(u, 0.4f, 0.7f) * (1f - Moves.Ease(u, 1.9f, 2.5f));
        var open = Moves.Ease(u, 0.45f, 0.7f) * (1f - Moves.Ease(u, 1.85f, 2.25f));
        // A quiver of 2.2 degrees, about eleven to a unit of u; scaled by the open jaws, it dies
        // away as they shut.
        var shake = 2.2f * open * MathF.Sin(u * 70f);
        pose.MoveHips(new Vector3(0f, -0.05f * f.HipHeight * (wind + thrust), 0.04f * f.HipHeight * (thrust - wind)));
        pose.Turn(f.Hips, -6f * wind + 4f * thrust);
        pose.Turn(f.Chest, -4f * wind + 3f * thrust);
        Moves.Neck(pose, f, -20f * wind + 14f * thrust, shake);
        Moves.SteadyHead(pose, f, 10f * wind - 22f * thrust, shake, 0.6f * shake);
        Moves.Jaw(pose, f, 42f * open);
        Moves.Curl(pose, f.Tail, -14f * thrust + 6f * wind, 0f);
        Moves.Wave(pose, f.Tail, u, 0.9f, 10f * thrust, 0.08f);
        Moves.PlantAll(pose, f);
        Arms(pose, f, -25f * thrust);
    }

    static void Hit(Pose pose, Frame f, float u, float side)
    {
        // The sideways parts follow the sign of k, while the dip, the jaw and the arms take its
        // size, so a swing back past rest does not lift the hips or close the jaw beyond shut.
        var k = Moves.Flinch(u, 0.8f);
        pose.MoveHips(new Vector3(-0.05f * f.HipHeight * k * side, -0.03f * f.HipHeight * MathF.Abs(k), 0f));
        pose.Turn(f.Hips, 0f, -4f * k * side, 7f * k * side);
        pose.Turn(f.Spine, 0f, -6f * k * side);
        pose.Turn(f.Chest, -3f * MathF.Abs(k), -6f * k * side);
        Moves.Neck(pose, f, -8f * MathF.Abs(k), -14f * k * side);
        // Head and tail start later than the body but end with it: 0.05 + 0.75 and 0.08 + 0.72
        // both make the clip's 0.8.
        Moves.SteadyHead(pose, f, -6f * MathF.Abs(k), -20f * Moves.Flinch(u - 0.05f, 0.75f) * side);
        Moves.Jaw(pose, f, 18f * MathF.Abs(k));
        Moves.Curl(pose, f.Tail, 0f, 30f * Moves.Flinch(u - 0.08f, 0.72f) * side);
        Moves.PlantAll(pose, f);
        Arms(pose, f, -20f * MathF.Abs(k));
    }

    // Cocked back with the head high, it drives the open jaws forward and down, snaps them shut at full reach and
    // worries what it holds before drawing back.
    static void Attack(Pose pose, Frame f, float u)
    {
        var cock = Moves.Pulse(u, 0f, 0.3f, 0.5f);
        var lunge = Moves.Ease(u, 0.3f, 0.55f) * (1f - Moves.Ease(u, 0.85f, 1.3f));
        // The jaws are shut by 0.56, just as the lunge peaks at 0.55 and Build's attack cue
        // sounds; move one and the others must follow.
        var open = Moves.Ease(u, 0.2f, 0.42f) * (1f - Moves.Ease(u, 0.5f, 0.56f));
        // The sine is zero at 0.55, so the head is straight as the jaws close, then swings about
        // two and a half times before fading out at 0.95.
        var worry = lunge * (1f - Moves.Ease(u, 0.55f, 0.95f)) * MathF.Sin((u - 0.55f) * 40f);
        pose.MoveHips(new Vector3(0f, -0.1f * f.HipHeight * (0.5f * cock + lunge), 0.3f * f.HipHeight * lunge - 0.08f * f.HipHeight * cock));
        pose.Turn(f.Hips, -5f * cock + 12f * lunge);
        pose.Turn(f.Chest, -4f * cock + 8f * lunge);
        Moves.Neck(pose, f, -22f * cock + 26f * lunge, 8f * worry);
        Moves.SteadyHead(pose, f, -6f * cock + 22f * lunge, 10f * worry, 6f * worry);
        Moves.Jaw(pose, f, 48f * open);
        Moves.Curl(pose, f.Tail, 8f * cock - 12f * lunge, 0f);
        Moves.PlantAll(pose, f);
        Arms(pose, f, 30f * lunge);
    }

    /// <summary>The little arms fold in and swing a little; + reaches forward.</summary>
    static void Arms(Pose pose, Frame f, float reach)
    {
        // A negative turn swings a bone forward, hence the signs: a reach of 30 turns the upper
        // arm -30, the forearm -15 and the hand back by 9.
        foreach (var (upper, fore, hand) in f.Arms)
        {
            pose.Turn(upper, -reach);
            pose.Turn(fore, -0.5f * reach);
            pose.Turn(hand, 0.3f * reach);
        }
    }

    /// <summary>
    /// Fall calls this after planting the feet, with a weight of 0 while they hold and 1 from the
    /// impact on. It blends from the planted legs toward slack ones, so at full weight nothing of
    /// the planting is left in these bones. With Build's timings the legs begin to go at 0.864 T
    /// and are limp at 1.35 T.
    /// </summary>
    static void Limp(Pose pose, Frame f, float weight)
    {
        var rest = f.Rig.RestLocalRotation;
        foreach (var leg in f.Legs)
        {
            // Multiplying on the right applies the bend in the bone's own axes, before its rest
            // rotation.
            pose.BlendLocal(leg.Upper, rest[leg.Upper] * Bend(-35f), weight);
            pose.BlendLocal(leg.Lower, rest[leg.Lower] * Bend(30f), weight);
            pose.BlendLocal(leg.Foot, rest[leg.Foot] * Bend(-25f), weight);
        }
        foreach (var (upper, fore, _) in f.Arms)
        {
            pose.BlendLocal(upper, rest[upper] * Bend(-20f), weight);
            pose.BlendLocal(fore, rest[fore] * Bend(25f), weight);
        }
    }

    /// <summary>A turn about a bone's own X, which bends every joint of these plans: + folds the bone back.</summary>
    public static Quaternion Bend(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * Pose.DegToRad);

    /// <summary>The ground beside the foot on the falling side: what the body topples over.</summary>
    public static Vector3 FallPivot(Frame f, float side)
    {
        // Needs at least one leg, since dividing by none would make the pivot NaN.
        var feet = Vector3.Zero;
        foreach (var leg in f.Legs) feet += leg.RestContact;
        feet /= f.Legs.Length;
        var width = 0f;
        foreach (var leg in f.Legs) width = MathF.Max(width, MathF.Abs(leg.RestContact.X));
        // The pivot lies beyond the outermost foot: with contacts at X = ±0.2 and side 1 it is at
        // X = -0.26, on the ground and level with the middle of the feet.
        return new Vector3(-side * width * 1.3f, 0f, feet.Z);
    }
}
