using System.Numerics;
using Farlane.Engine.Animation;

namespace Farlane.Content.Creatures;

/// <summary>
/// The walking dead: a stooped shamble on bent knees with the feet barely clearing the ground, arms lifted ahead,
/// the head lolling where the living would hold it steady; a lurching run. Their hips point up, so the pelvis may
/// only twist and bow forward in a travelling clip; its sideways sway goes into the spine instead.
/// </summary>
internal static class HumanoidMotion
{
    static readonly Gait WalkGait = new() { Froude = 0.08f, Duty = 0.66f, Footfalls = [0.1f, 0.6f], Lift = 0.08f, Crouch = 0.08f, Bob = 0.01f, Peel = 14f, Curl = 8f };
    static readonly Gait RunGait = new() { Froude = 0.5f, Duty = 0.45f, Footfalls = [0.1f, 0.6f], Lift = 0.16f, Crouch = 0.12f, Bob = -0.016f, Peel = 30f, Curl = 20f };

    public static ClipSet Build(Species species, CreatureModel model)
    {
        var rig = new Rig(species, model.Skeleton);
        var f = new Frame(rig)
        {
            Legs = [new Leg(rig, ".L", "Thigh", "Shin", "Foot", "Toes"), new Leg(rig, ".R", "Thigh", "Shin", "Foot", "Toes")],
            Arms = Frame.ArmsOf(rig, "UpperArm", "Forearm", "Hand"),
        };
        var ground = new Ground(model.Mesh);
        var walk = Stride.Fit(WalkGait, species, f.Legs, rig);
        var run = Stride.Fit(RunGait, species, f.Legs, rig);
        var T = f.Tempo;
        var clips = new List<AnimationClip>
        {
            ClipBaker.Bake(rig, ClipNames.Idle, 5f * T, true, (p, t) => Idle(p, f, t, 5f * T)),
            ClipBaker.Bake(rig, ClipNames.LookAbout, 6f * T, true, (p, t) => LookAbout(p, f, t, T)),
            ClipBaker.Bake(rig, ClipNames.Walk, walk.Cycle, true, (p, t) => Travel(p, f, walk, t, 0f), new Travel(walk.Speed), Locomotion.Steps(walk, CreatureCue.Step, 0f)),
            ClipBaker.Bake(rig, ClipNames.Run, run.Cycle, true, (p, t) => Travel(p, f, run, t, 1f), new Travel(run.Speed), Locomotion.Steps(run, CreatureCue.StepRun, 0f)),
            ClipBaker.Bake(rig, ClipNames.Alert, 1.4f * T, false, (p, t) => Alert(p, f, t / T)),
            ClipBaker.Bake(rig, ClipNames.Roar, 2.2f * T, false, (p, t) => Roar(p, f, t / T), cues: [(0.5f * T, CreatureCue.Roar, 1f)]),
            ClipBaker.Bake(rig, ClipNames.HitLeft, 0.8f * T, false, (p, t) => Hit(p, f, t / T, 1f)),
            ClipBaker.Bake(rig, ClipNames.HitRight, 0.8f * T, false, (p, t) => Hit(p, f, t / T, -1f)),
            ClipBaker.Bake(rig, ClipNames.Attack, 1.4f * T, false, (p, t) => Attack(p, f, t / T), cues: [(0.6f * T, CreatureCue.QteAttack, 1f)]),
        };
        var feet = Vector3.Zero;
        foreach (var leg in f.Legs) feet += leg.RestContact / f.Legs.Length;
        var heel = f.Rig.RestPosition[f.Legs[0].Foot].Z;
        // A stooped body must turn by its stoop more (on its back) or less (on its face) than a right angle to lie flat.
        var (hipsAt, headAt) = (f.Rig.RestPosition[f.Hips], f.Rig.RestPosition[f.Head]);
        var stoop = MathF.Atan2(headAt.Z - hipsAt.Z, headAt.Y - hipsAt.Y) / Pose.DegToRad;
        // Down, each leg, thigh before shin, and then the head sink onto the ground; the legs go first, for where
        // they come to lie can set how low the ground is under the trunk.
        int[] laid = [.. f.Legs.SelectMany(leg => new[] { leg.Upper, leg.Lower }), f.Neck, f.UpperNeck, f.Head];
        var back = new Fall(f, ground, Vector3.UnitX, -90f - stoop, new Vector3(0f, 0f, heel - 0.1f * species.HipHeight), 2.8f * T, 0.5f, (p, w) => Limp(p, f, w, -1f, 0f), headSlump: 0f, laid: laid);
        var face = new Fall(f, ground, Vector3.UnitX, 90f - stoop, new Vector3(0f, 0f, feet.Z + 0.25f * species.HipHeight), 3f * T, 0.55f, (p, w) => Limp(p, f, w, 1f, stoop), laid: laid);
        clips.Add(ClipBaker.Bake(rig, ClipNames.DeadFront, back.Length, false, back.Motion, cues: back.Cues));
        clips.Add(ClipBaker.Bake(rig, ClipNames.DeadGeneric, face.Length, false, face.Motion, cues: face.Cues));
        clips.Add(ClipBaker.Bake(rig, ClipNames.Dead, face.Length, false, face.Motion, cues: face.KeptCues));
        return new ClipSet(species, clips, walk.Speed, run.Speed);
    }

    static void Stoop(Pose pose, Frame f, float extra)
    {
        pose.Turn(f.Spine, 8f + extra);
        pose.Turn(f.Chest, 6f + 0.5f * extra);
    }

    static void Idle(Pose pose, Frame f, float t, float length)
    {
        var sway = Moves.Sin(t, length);
        pose.MoveHips(new Vector3(0.02f * f.HipHeight * sway, -0.03f * f.HipHeight, 0f));
        pose.Turn(f.Hips, 0f, 3f * Moves.Sin(t, length, 0.2f), -2f * sway);
        Stoop(pose, f, 2f * Moves.Sin(t, length / 2f));
        pose.Turn(f.Chest, 0f, 0f, 3f * sway);
        Moves.Neck(pose, f, 10f + 4f * Moves.Sin(t, length / 2f, 0.3f), 6f * Moves.Sin(t, length, 0.4f));
        pose.Turn(f.Head, 0f, 0f, 9f * Moves.Sin(t, length, 0.15f));
        Moves.Jaw(pose, f, 6f + 4f * Moves.Sin(t, length / 2.5f));
        Moves.PlantAll(pose, f);
        Arms(pose, f, 10f, 4f * sway, t, length);
    }

    static void LookAbout(Pose pose, Frame f, float t, float tempo)
    {
        var u = t / tempo;
        var look = -45f * (Moves.Ease(u, 0.8f, 1.1f) - Moves.Ease(u, 2.4f, 2.8f)) + 40f * (Moves.Ease(u, 3.2f, 3.5f) - Moves.Ease(u, 4.8f, 5.3f));
        pose.MoveHips(new Vector3(0f, -0.03f * f.HipHeight, 0f));
        Stoop(pose, f, 0f);
        pose.Turn(f.Chest, 0f, 0.3f * look);
        Moves.Neck(pose, f, 8f, 0.5f * look);
        pose.Turn(f.Head, 0f, 0.4f * look, 0.15f * look);
        Moves.Jaw(pose, f, 8f);
        Moves.PlantAll(pose, f);
        Arms(pose, f, 12f, 0f, t, 6f * tempo);
    }

    static void Travel(Pose pose, Frame f, Stride stride, float t, float running)
    {
        var c = Locomotion.Cycle(stride, t);
        var sway = Locomotion.Sway(stride, c);
        Locomotion.Bob(pose, f, stride, c);
        pose.Turn(f.Hips, 6f + 8f * running);
        pose.Twist(f.Hips, -5f * sway);
        Stoop(pose, f, 6f * running);
        pose.Turn(f.Spine, 0f, 4f * sway, (4f - 2f * running) * sway);
        pose.Turn(f.Chest, 0f, 4f * sway, 2f * sway);
        Moves.Neck(pose, f, 6f - 10f * running, -3f * sway);
        pose.Turn(f.Head, 2f * Moves.Sin(c, 0.5f), 0f, -8f * sway);
        Moves.Jaw(pose, f, 10f + 12f * running);
        Locomotion.Feet(pose, f, stride, c);
        Arms(pose, f, 55f + 15f * running, 10f * sway, c, 1f);
    }

    static void Alert(Pose pose, Frame f, float u)
    {
        var snap = Moves.Ease(u, 0f, 0.25f);
        var look = 25f * (Moves.Ease(u, 0.3f, 0.45f) - Moves.Ease(u, 0.8f, 1.0f));
        pose.MoveHips(new Vector3(0f, -0.03f * f.HipHeight, 0f));
        Stoop(pose, f, -6f * snap);
        Moves.Neck(pose, f, 8f - 18f * snap, 0.5f * look);
        pose.Turn(f.Head, -6f * snap, 0.5f * look, 6f * snap);
        Moves.Jaw(pose, f, 8f + 14f * snap);
        Moves.PlantAll(pose, f);
        Arms(pose, f, 12f + 40f * snap, 0f, u, 1.4f);
    }

    /// <summary>The dead's cry: the head thrown back and the jaw hanging wide, the arms flung out.</summary>
    static void Roar(Pose pose, Frame f, float u)
    {
        var back = Moves.Ease(u, 0.1f, 0.5f) * (1f - Moves.Ease(u, 1.6f, 2.2f));
        var shake = 3f * back * MathF.Sin(u * 60f);
        pose.MoveHips(new Vector3(0f, -0.04f * f.HipHeight * (1f + back), 0f));
        Stoop(pose, f, -10f * back);
        Moves.Neck(pose, f, 10f - 35f * back, shake);
        pose.Turn(f.Head, -10f * back, shake);
        Moves.Jaw(pose, f, 8f + 28f * back);
        Moves.PlantAll(pose, f);
        Arms(pose, f, 12f + 30f * back, 25f * back, u, 2.2f);
    }

    static void Hit(Pose pose, Frame f, float u, float side)
    {
        var k = Moves.Flinch(u, 0.8f);
        pose.MoveHips(new Vector3(-0.04f * f.HipHeight * k * side, -0.03f * f.HipHeight, 0f));
        pose.Turn(f.Hips, 0f, -6f * k * side, 4f * k * side);
        Stoop(pose, f, 6f * MathF.Abs(k));
        pose.Turn(f.Chest, 0f, -10f * k * side, 6f * k * side);
        Moves.Neck(pose, f, 8f, -12f * k * side);
        pose.Turn(f.Head, 0f, -10f * k * side, 14f * Moves.Flinch(u - 0.06f, 0.74f) * side);
        Moves.Jaw(pose, f, 8f + 14f * MathF.Abs(k));
        Moves.PlantAll(pose, f);
        Arms(pose, f, 15f + 20f * MathF.Abs(k), -20f * k * side, u, 0.8f);
    }

    /// <summary>The grab: a lurch forward with both arms reaching, the hands closing on the hunter, the jaws after them.</summary>
    static void Attack(Pose pose, Frame f, float u)
    {
        var reach = Moves.Ease(u, 0.1f, 0.55f) * (1f - Moves.Ease(u, 1.0f, 1.4f));
        var lunge = Moves.Pulse(u, 0.3f, 0.6f, 1.2f);
        var bite = Moves.Pulse(u, 0.55f, 0.75f, 0.95f);
        pose.MoveHips(new Vector3(0f, -0.05f * f.HipHeight * (1f + lunge), 0.12f * f.HipHeight * lunge));
        pose.Turn(f.Hips, 8f * lunge);
        Stoop(pose, f, 12f * lunge);
        Moves.Neck(pose, f, 8f - 10f * lunge, 0f);
        pose.Turn(f.Head, -8f * lunge);
        Moves.Jaw(pose, f, 8f + 26f * bite);
        Moves.PlantAll(pose, f);
        Arms(pose, f, 15f + 65f * reach, 0f, u, 1.4f);
        foreach (var (_, fore, _) in f.Arms) pose.Turn(fore, 25f * lunge);
    }

    /// <summary>Arms raised ahead by <paramref name="raise"/> degrees, swinging by <paramref name="swing"/> against each other, fingers twitching.</summary>
    static void Arms(Pose pose, Frame f, float raise, float swing, float t, float period)
    {
        for (var i = 0; i < f.Arms.Length; i++)
        {
            var (upper, fore, hand) = f.Arms[i];
            var side = i == 0 ? -1f : 1f;
            pose.Turn(upper, -raise - side * swing, 0f, side * 4f);
            pose.Turn(fore, -0.3f * raise + 6f * Moves.Sin(t, period, 0.3f * side));
            pose.Turn(hand, 10f);
        }
    }

    // A body that dies crumples: the knees fold and the back curls as it goes over, then everything slackens flat
    // on the ground, the legs loose and the arms dropped along the body, where raised or thrown back they would
    // prop the corpse off the ground.
    // Face down, the thighs also open by the body's stoop, so the legs lie along the back turned flat rather than
    // standing the hips up on the toes.
    static void Limp(Pose pose, Frame f, float weight, float forward, float stoop)
    {
        var rest = f.Rig.RestLocalRotation;
        var folding = MathF.Sin(MathF.PI * Math.Clamp(weight, 0f, 1f));
        foreach (var leg in f.Legs)
        {
            pose.BlendLocal(leg.Upper, rest[leg.Upper] * BipedMotion.Bend((forward > 0 ? 6f + stoop : -4f) - 28f * folding), weight);
            pose.BlendLocal(leg.Lower, rest[leg.Lower] * BipedMotion.Bend((forward > 0 ? 6f : 8f) + 45f * folding), weight);
            // Face down, the feet stretch out along the shins: a foot left square to its shin stands the body on its toes.
            if (forward > 0)
            {
                pose.BlendLocal(leg.Foot, rest[leg.Foot] * BipedMotion.Bend(60f), weight);
                if (leg.Toes >= 0) pose.BlendLocal(leg.Toes, rest[leg.Toes] * BipedMotion.Bend(20f), weight);
            }
        }
        foreach (var bone in (ReadOnlySpan<int>)[f.Spine, f.Chest])
            if (bone >= 0) pose.BlendLocal(bone, rest[bone] * BipedMotion.Bend(16f * folding), weight);
        // Each arm swings from wherever it reached to lie along the body, from the shoulder towards the hips and a
        // little out to its side.
        var down = Vector3.Normalize(pose.Position(f.Hips) - pose.Position(f.Chest));
        foreach (var (upper, fore, _) in f.Arms)
        {
            pose.BlendLocal(fore, rest[fore] * BipedMotion.Bend(-8f - 30f * folding), weight);
            var along = Vector3.Transform(Vector3.UnitZ, pose.Rotation(upper));
            var outward = pose.Position(upper) - pose.Position(f.Chest);
            outward -= down * Vector3.Dot(outward, down);
            // Face down, the arm also keeps up off the floor by the chest's depth, lying beside the body, not under it.
            var wanted = Vector3.Normalize(down + (outward.LengthSquared() > 1e-8f ? Vector3.Normalize(outward) * (forward > 0 ? 0.6f : 0.25f) : Vector3.Zero)
                + (forward > 0 ? 0.45f * Vector3.UnitY : Vector3.Zero));
            var axis = Vector3.Cross(along, wanted);
            if (axis.LengthSquared() < 1e-8f) continue;
            var angle = MathF.Acos(Math.Clamp(Vector3.Dot(along, wanted), -1f, 1f));
            pose.Turn(upper, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * Math.Clamp(weight, 0f, 1f)));
        }
    }
}
