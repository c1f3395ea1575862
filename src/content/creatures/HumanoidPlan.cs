/*
 * Draws an upright two-legged figure into a Sketch: bones, the rounded parts that make up the
 * skin, carved hollows, eyes, organs and markers. Draw runs the steps from the hips outwards,
 * since each bone needs its parent's index and each part the index of the bone that carries it.
 * The steps share the sketch's lean and frame, which change where later points land, so moving a
 * call can move the body. CreatureBuilder draws this plan once, with no second pass to fit a
 * measured span, then meshes the result.
 */
using System.Numerics;
using Farlane.Content.Modelling;

namespace Farlane.Content.Creatures;

/// <summary>
/// The walking dead, drawn for a figure 1.8 m tall (its length is its height) with its hips at 0.95 m: a slack,
/// stooped body, a head carried forward, arms hanging ahead of the hips, mitten hands.
/// </summary>
public static class HumanoidPlan
{
    const float DesignHeight = 1.8f;
    const float DesignHipHeight = 0.95f;
    /// <summary>
    /// The share of the body's departure from a bulk of 1 that the head takes on: a bulk of 1.5
    /// gives the head 1.15, and one of 0.7 gives it 0.91.
    /// </summary>
    const float HeadGirth = 0.3f;

    public static Sketch Draw(Species species)
    {
        var s = new Sketch(species, DesignHeight, DesignHipHeight);
        var hips = s.Bone("Hips", -1, s.At(0, 0.98f, 0), s.At(0, 1.18f, 0.02f), Zone.Body, -Vector3.UnitZ);
        // Taken before any lean is set, so it is the height of the hips' root in the upright
        // figure; the stoop starts here and the hips bone itself stays straight.
        var waist = s.At(0, 0.98f, 0).Y;
        s.Lean(waist, species.Stoop);
        var spine = s.Bone("Spine", hips, s.At(0, 1.18f, 0.02f), s.At(0, 1.38f, 0.05f), Zone.Body, -Vector3.UnitZ);
        var chest = s.Bone("Chest", spine, s.At(0, 1.38f, 0.05f), s.At(0, 1.52f, 0.09f), Zone.Body, -Vector3.UnitZ);
        Torso(s, hips, spine, chest);
        var head = NeckAndHead(s, chest);
        foreach (var (side, suffix) in Sketch.Sides)
        {
            // The legs stand straight under the hips whatever the body above them does.
            s.Lean(waist, 0f);
            Leg(s, hips, side, suffix);
            // The stoop has to be back before the arm is drawn, or the shoulder would miss the
            // leaning chest; the pack, the organs and the body's markers after the loop rely on it
            // too.
            s.Lean(waist, species.Stoop);
            Arm(s, chest, side, suffix);
        }
        if (species.Has(Ornament.Pack))
            s.Parts.Add(Part.Box(chest, s.At(0, 1.28f, -0.16f), new Vector3(0.16f, 0.22f, 0.1f) * s.Scale, Quaternion.Identity, 0.03f * s.Scale, 0.03f * s.Scale));
        Organs(s, chest);
        Markers(s, hips, spine, chest);
        return s;
    }

    static void Torso(Sketch s, int hips, int spine, int chest)
    {
        s.Ellipsoid(hips, s.At(0, 0.98f, 0), new(0.165f, 0.12f, 0.11f), 0.06f);
        s.Ellipsoid(spine, s.At(0, 1.16f, 0.03f), new(0.145f, 0.15f, 0.10f), 0.08f);
        s.Ellipsoid(chest, s.At(0, 1.36f, 0.05f), new(0.18f, 0.16f, 0.115f), 0.08f);
        // A bar across the top of the chest, ending at 0.17 to each side, just short of the
        // shoulders at 0.19, so that the arms have something to grow from.
        s.Capsule(chest, s.At(-0.17f, 1.45f, 0.06f), s.At(0.17f, 1.45f, 0.06f), 0.06f, 0.06f, 0.06f);
        // A belly of zero adds nothing. The size starts from 0.7 rather than from zero: a belly of
        // 1 gives a factor of 1.2 and a centre 0.12 forward, so its front reaches about 0.26 in
        // design metres.
        if (s.Species.Belly > 0f)
            s.Ellipsoid(spine, s.At(0, 1.12f, 0.06f + 0.06f * s.Species.Belly), new Vector3(0.16f, 0.17f, 0.12f) * (0.7f + 0.5f * s.Species.Belly), 0.1f);
        // The sides are used to place two unlike wounds, not a mirrored pair: a low one on the
        // spine at negative X and a higher one on the chest at positive X.
        foreach (var (side, _) in Sketch.Sides)
            s.Carve(side < 0 ? spine : chest, s.At(side * 0.1f, side < 0 ? 1.12f : 1.33f, 0.14f), new(0.03f, 0.045f, 0.03f), 0.02f, PartMark.Wound);
    }

    /// <summary>
    /// The head and jaw bones are placed before the frame is set, so the species' head size alters
    /// the shapes on them but not the joints. The frame's centre is the upper end of the neck's
    /// capsule, which keeps a head of any size seated on the neck.
    /// </summary>
    static int NeckAndHead(Sketch s, int chest)
    {
        var neck = s.Bone("Neck", chest, s.At(0, 1.52f, 0.09f), s.At(0, 1.62f, 0.14f), Zone.Body, -Vector3.UnitZ);
        var head = s.Bone("Head", neck, s.At(0, 1.62f, 0.14f), s.At(0, 1.80f, 0.17f), Zone.Head, -Vector3.UnitZ);
        var jaw = s.Bone("Jaw", head, s.At(0, 1.64f, 0.15f), s.At(0, 1.58f, 0.23f), Zone.Head);
        s.Capsule(neck, s.At(0, 1.47f, 0.07f), s.At(0, 1.62f, 0.13f), 0.058f, 0.05f, 0.04f);
        // A head fattens or thins far less than the body under it, so its eyes and brow stay in their places.
        s.Frame(s.At(0, 1.62f, 0.13f), s.Species.HeadSize, bulk: 1f + (s.Species.Bulk - 1f) * HeadGirth);
        s.Ellipsoid(head, s.At(0, 1.71f, 0.15f), new(0.083f, 0.105f, 0.1f), 0.03f);
        s.Capsule(jaw, s.At(0, 1.64f, 0.16f), s.At(0, 1.60f, 0.215f), 0.055f, 0.04f, 0.03f, 0.9f);
        s.Capsule(head, s.At(0, 1.705f, 0.235f), s.At(0, 1.675f, 0.255f), 0.014f, 0.016f, 0.015f);
        s.Capsule(head, s.At(-0.05f, 1.745f, 0.225f), s.At(0.05f, 1.745f, 0.225f), 0.018f, 0.018f, 0.02f);
        s.CarveCapsule(jaw, s.At(0, 1.632f, 0.19f), s.At(0, 1.628f, 0.26f), 0.004f, 0.012f, 0.008f, 3f, PartMark.Mouth);
        foreach (var (side, _) in Sketch.Sides)
        {
            s.Carve(head, s.At(side * 0.036f, 1.715f, 0.232f), new(0.02f, 0.016f, 0.02f), 0.01f, PartMark.Socket);
            // For an eye the fourth argument is the direction it looks, not a point as for a
            // tooth; here it is turned slightly outwards.
            s.Piece(PieceKind.Eye, head, s.At(side * 0.036f, 1.715f, 0.222f), new Vector3(side * 0.15f, 0, 1f), 0.0135f);
            s.Ellipsoid(head, s.At(side * 0.082f, 1.70f, 0.14f), new(0.012f, 0.03f, 0.02f), 0.012f);
        }
        if (s.Species.Has(Ornament.Helmet))
        {
            s.Ellipsoid(head, s.At(0, 1.765f, 0.145f), new(0.105f, 0.075f, 0.12f), 0.012f);
            s.Ellipsoid(head, s.At(0, 1.745f, 0.15f), new(0.125f, 0.018f, 0.14f), 0.01f);
        }
        // Inside this box the full and middle meshes use half the grid step. It is set while the
        // frame holds, so that it follows the head's size.
        s.HeadBox = new(s.At(-0.12f, 1.54f, 0.03f), s.At(0.12f, 1.84f, 0.29f));
        s.Organs.Add(new Organ(MarkerNames.Brain, head,
            [Part.Ellipsoid(head, s.At(0, 1.73f, 0.14f), new Vector3(0.055f, 0.05f, 0.065f) * (s.Scale * MathF.Min(1f, s.Species.Bulk)), Quaternion.Identity, 0.01f)],
            OrganPaint.Brain));
        s.Marker(MarkerNames.FocusHead, head, s.At(0, 1.71f, 0.15f));
        // Without this the arms, legs and organs drawn later would be placed and sized by the
        // head's frame.
        s.Unframe();
        return head;
    }

    static void Leg(Sketch s, int hips, int side, string suffix)
    {
        Vector3 hip = s.At(side * 0.095f, 0.93f, 0), knee = s.At(side * 0.11f, 0.50f, 0.04f);
        // A heavier build's feet are thicker; they are lifted by as much, so the soles stay on the ground.
        var lift = new Vector3(0, s.Size(0.036f) - 0.036f * s.Scale, 0);
        // The lift moves the ankle, ball and toes but not the knee, so it is the shin that takes
        // up the difference. The ball's height of 0.035 nearly equals the foot's radius there,
        // 0.036, which puts the sole at the ground.
        Vector3 ankle = s.At(side * 0.11f, 0.09f, -0.01f) + lift, ball = s.At(side * 0.11f, 0.035f, 0.14f) + lift;
        var thigh = s.Bone("Thigh" + suffix, hips, hip, knee, Zone.Body, Vector3.UnitZ);
        var shin = s.Bone("Shin" + suffix, thigh, knee, ankle, Zone.Skipped, Vector3.UnitZ);
        var foot = s.Bone("Foot" + suffix, shin, ankle, ball, Zone.Skipped, Vector3.UnitY);
        var toes = s.Bone("Toes" + suffix, foot, ball, s.At(side * 0.11f, 0.03f, 0.2f) + lift, Zone.Skipped, Vector3.UnitY);
        s.Capsule(thigh, hip, knee, 0.085f, 0.055f, 0.05f);
        s.Capsule(shin, knee, ankle, 0.053f, 0.037f, 0.03f);
        // The calf: at this height the line from knee to ankle lies near Z 0.023, so the centre
        // sits about 0.028 behind it.
        s.Ellipsoid(shin, s.At(side * 0.11f, 0.36f, -0.005f), new(0.045f, 0.09f, 0.05f), 0.03f);
        s.Capsule(foot, ankle, ball, 0.042f, 0.036f, 0.03f);
        s.Capsule(toes, ball, s.At(side * 0.11f, 0.032f, 0.2f) + lift, 0.036f, 0.03f, 0.02f, 1.2f);
    }

    // Arms grow about the shoulder, so a giant's hang nearer its knees.
    static void Arm(Sketch s, int chest, int side, string suffix)
    {
        var a = s.Species.Arms;
        var shoulder = s.At(side * 0.19f, 1.45f, 0.06f);
        // Scales a point's offset from the shoulder after it has been placed, so the stoop is
        // kept. With arms of 1.5 the wrist, 0.45 below the shoulder, drops to 0.675 below it in
        // design metres.
        Vector3 Limb(float x, float y, float z) => shoulder + (s.At(side * x, y, z) - shoulder) * a;
        Vector3 elbow = Limb(0.23f, 1.20f, 0.10f), wrist = Limb(0.25f, 1.00f, 0.22f);
        var upper = s.Bone("UpperArm" + suffix, chest, shoulder, elbow, Zone.Skipped, Vector3.UnitZ);
        var fore = s.Bone("Forearm" + suffix, upper, elbow, wrist, Zone.Skipped, Vector3.UnitY);
        var hand = s.Bone("Hand" + suffix, fore, wrist, Limb(0.255f, 0.91f, 0.28f), Zone.Skipped, Vector3.UnitY);
        s.Capsule(upper, shoulder, elbow, 0.048f * a, 0.038f * a, 0.04f);
        s.Capsule(fore, elbow, wrist, 0.037f * a, 0.028f * a, 0.02f);
        s.Ellipsoid(hand, Limb(0.255f, 0.945f, 0.255f), new Vector3(0.022f, 0.05f, 0.035f) * a, 0.02f,
            Skeleton.Facing(Vector3.UnitZ, Vector3.Normalize(new Vector3(0, 1f, -0.5f))));
        // The thumb, set ahead of the palm and slanting inwards from 0.24 to 0.225.
        s.Capsule(hand, Limb(0.24f, 0.97f, 0.25f), Limb(0.225f, 0.935f, 0.275f), 0.014f * a, 0.012f * a, 0.012f);
    }

    static void Organs(Sketch s, int chest)
    {
        var none = Quaternion.Identity;
        // A thin build keeps its heart and lungs inside by narrowing them with the chest.
        var narrow = new Vector3(MathF.Min(1f, s.Species.Bulk));
        s.Organs.Add(new Organ(MarkerNames.Heart, chest,
            [Part.Ellipsoid(chest, s.At(0.03f * narrow.X, 1.34f, 0.07f), new Vector3(0.045f, 0.055f, 0.045f) * narrow * s.Scale, Skeleton.Facing(Vector3.UnitZ, new Vector3(0.4f, 1f, 0f)), 0.01f)],
            OrganPaint.Heart));
        // Both lungs form one organ and so one mesh. Narrowing applies to the sideways offset as
        // well as the radii: at a bulk of 0.8 the first lung's offset goes from 0.075 to 0.06 and
        // its half width from 0.055 to 0.044.
        s.Organs.Add(new Organ(MarkerNames.Lungs, chest,
            [
                Part.Ellipsoid(chest, s.At(-0.075f * narrow.X, 1.38f, 0.04f), new Vector3(0.055f, 0.095f, 0.06f) * narrow * s.Scale, none, 0.01f),
                Part.Ellipsoid(chest, s.At(0.085f * narrow.X, 1.39f, 0.035f), new Vector3(0.05f, 0.09f, 0.055f) * narrow * s.Scale, none, 0.01f),
            ],
            OrganPaint.Lungs));
    }

    static void Markers(Sketch s, int hips, int spine, int chest)
    {
        s.Marker(MarkerNames.FocusChest, chest, s.At(0, 1.36f, 0.05f));
        s.Marker(MarkerNames.FocusBelly, spine, s.At(0, 1.16f, 0.03f));
        s.Marker(MarkerNames.FocusHips, hips, s.At(0, 0.98f, 0));
        s.Marker(MarkerNames.Centre, spine, s.At(0, 1.2f, 0.03f));
        // The ground points belong to the upright figure, so the lean is cleared first. It is not
        // put back, so anything that should stoop must be drawn before this.
        s.Lean(0f, 0f);
        // A bone of -1 hangs the marker on the creature's root, so the four ground points do not
        // move with the feet.
        s.Marker(MarkerNames.GroundFrontLeft, -1, s.At(-0.13f, 0, 0.16f));
        s.Marker(MarkerNames.GroundFrontRight, -1, s.At(0.13f, 0, 0.16f));
        s.Marker(MarkerNames.GroundBackLeft, -1, s.At(-0.13f, 0, -0.05f));
        s.Marker(MarkerNames.GroundBackRight, -1, s.At(0.13f, 0, -0.05f));
    }
}
