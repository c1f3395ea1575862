using System.Numerics;
using Farlane.Content.Modelling;

namespace Farlane.Content.Creatures;

/// <summary>
/// The hunter's build, drawn for a 3.4 m animal with its hips at 1.2 m: a level body balanced over two strong legs
/// by a long tail, an S of a neck, a long head, and small clawed arms.
/// </summary>
public static class BipedPlan
{
    const float DesignLength = 3.4f;
    const float DesignHipHeight = 1.2f;
    const int TailBones = 6;
    /// <summary>From the top of the neck to the tip of the snout, in design metres.</summary>
    const float SnoutReach = 0.555f;

    public static Sketch Draw(Species species)
    {
        var s = new Sketch(species, DesignLength, DesignHipHeight);
        var hips = s.Bone("Hips", -1, s.At(0, 1.20f, 0), s.At(0, 1.24f, 0.30f), Zone.Body);
        var spine = s.Bone("Spine", hips, s.At(0, 1.24f, 0.30f), s.At(0, 1.28f, 0.58f), Zone.Body);
        var chest = s.Bone("Chest", spine, s.At(0, 1.28f, 0.58f), s.At(0, 1.40f, 0.76f), Zone.Body);
        Torso(s, hips, spine, chest);
        var head = NeckAndHead(s, chest);
        Tail(s, hips);
        foreach (var (side, suffix) in Sketch.Sides)
        {
            Leg(s, hips, side, suffix);
            Arm(s, chest, side, suffix);
        }
        if (species.Has(Ornament.Quills)) Quills(s);
        Organs(s, head, chest);
        Markers(s, hips, spine, chest, head);
        return s;
    }

    static void Torso(Sketch s, int hips, int spine, int chest)
    {
        s.Capsule(hips, s.At(0, 1.22f, -0.10f), s.At(0, 1.24f, 0.30f), 0.25f, 0.29f, 0.10f, 0.78f);
        s.Capsule(spine, s.At(0, 1.24f, 0.30f), s.At(0, 1.27f, 0.58f), 0.29f, 0.27f, 0.10f, 0.78f);
        s.Capsule(chest, s.At(0, 1.25f, 0.58f), s.At(0, 1.36f, 0.78f), 0.25f, 0.18f, 0.10f, 0.80f);
        s.Ellipsoid(spine, s.At(0, 1.10f, 0.36f), new(0.19f, 0.22f, 0.36f), 0.14f);
        s.Ellipsoid(chest, s.At(0, 1.12f, 0.62f), new(0.16f, 0.17f, 0.19f), 0.12f);
    }

    static int NeckAndHead(Sketch s, int chest)
    {
        var neck = s.Bone("Neck", chest, s.At(0, 1.40f, 0.76f), s.At(0, 1.60f, 0.90f), Zone.Body);
        var upperNeck = s.Bone("Neck.Upper", neck, s.At(0, 1.60f, 0.90f), s.At(0, 1.74f, 1.02f), Zone.Head);
        var head = s.Bone("Head", upperNeck, s.At(0, 1.74f, 1.02f), s.At(0, 1.72f, 1.50f), Zone.Head);
        var jaw = s.Bone("Jaw", head, s.At(0, 1.66f, 1.06f), s.At(0, 1.56f, 1.44f), Zone.Head);

        s.Capsule(neck, s.At(0, 1.36f, 0.74f), s.At(0, 1.60f, 0.90f), 0.19f, 0.13f, 0.08f, 0.85f);
        s.Capsule(upperNeck, s.At(0, 1.60f, 0.90f), s.At(0, 1.73f, 1.03f), 0.13f, 0.115f, 0.06f, 0.85f);
        int headParts = s.Parts.Count, headPieces = s.Pieces.Count;
        s.Ellipsoid(head, s.At(0, 1.765f, 1.10f), new(0.115f, 0.12f, 0.15f), 0.05f);
        s.Capsule(head, s.At(0, 1.75f, 1.14f), s.At(0, 1.71f, 1.50f), 0.10f, 0.055f, 0.05f, 0.72f);
        s.Capsule(head, s.At(0, 1.79f, 1.16f), s.At(0, 1.75f, 1.44f), 0.06f, 0.035f, 0.04f, 0.80f);
        s.Capsule(jaw, s.At(0, 1.645f, 1.07f), s.At(0, 1.56f, 1.44f), 0.085f, 0.042f, 0.04f, 0.72f);
        foreach (var (side, _) in Sketch.Sides)
        {
            s.Ellipsoid(head, s.At(side * 0.07f, 1.70f, 1.10f), new(0.05f, 0.07f, 0.09f), 0.04f);
            s.Capsule(head, s.At(side * 0.075f, 1.835f, 1.10f), s.At(side * 0.068f, 1.815f, 1.25f), 0.03f, 0.02f, 0.03f);
        }
        s.CarveCapsule(jaw, s.At(0, 1.665f, 1.20f), s.At(0, 1.63f, 1.58f), 0.006f, 0.04f, 0.012f, 3.2f, PartMark.Mouth);
        foreach (var (side, _) in Sketch.Sides)
        {
            s.Carve(head, s.At(side * 0.098f, 1.785f, 1.17f), new(0.034f, 0.028f, 0.038f), 0.012f, PartMark.Socket);
            s.Carve(head, s.At(side * 0.036f, 1.737f, 1.475f), new(0.011f, 0.009f, 0.014f), 0.006f, PartMark.Nostril);
            s.Piece(PieceKind.Eye, head, s.At(side * 0.084f, 1.785f, 1.17f), new Vector3(side, 0.1f, 0.5f), 0.027f);
        }
        s.HeadBox = new(s.At(-0.16f, 1.50f, 1.00f), s.At(0.16f, 1.92f, 1.56f));
        s.Grow(headParts, headPieces, s.At(0, 1.70f, 1.0f), s.Species.HeadSize);
        if (s.Species.Head.Teeth == Creatures.Teeth.Fine) RowsOfTeeth(s, head, jaw);
        return head;
    }

    static void RowsOfTeeth(Sketch s, int head, int jaw)
    {
        const float Back = 1.28f, Front = 1.50f;
        Vector3 Gap(float z) => Grown(s, s.At(0, 1.665f - 0.035f * (z - 1.2f) / 0.38f, z));
        Dentition.Rows(s, head, jaw, Gap(Back), Gap(Front), 9, 0.04f * s.Species.HeadSize);
    }

    static Vector3 Grown(Sketch s, Vector3 p)
    {
        var pivot = s.At(0, 1.70f, 1.0f);
        return pivot + (p - pivot) * s.Species.HeadSize;
    }

    static void Tail(Sketch s, int hips)
    {
        var parent = hips;
        for (var i = 0; i < TailBones; i++)
        {
            float t0 = (float)i / TailBones, t1 = (float)(i + 1) / TailBones;
            var from = TailPoint(s, t0);
            var to = TailPoint(s, t1);
            parent = s.Bone($"Tail{i + 1}", parent, from, to, i < 2 ? Zone.Body : Zone.Skipped);
            s.Capsule(parent, from, to, TailRadius(t0), TailRadius(t1), 0.06f, 0.82f);
        }
    }

    // A larger head takes its extra length from the tail, so that the species keeps the length it declares.
    static Vector3 TailPoint(Sketch s, float t) =>
        s.At(0, 1.21f - 0.22f * t + 0.10f * t * t * t, -0.12f - (1.78f - SnoutReach * (s.Species.HeadSize - 1f)) * t);

    static float TailRadius(float t) => 0.225f * MathF.Pow(1f - t, 1.25f) + 0.024f;

    static void Leg(Sketch s, int hips, int side, string suffix)
    {
        Vector3 hip = s.At(side * 0.17f, 1.14f, 0.02f), knee = s.At(side * 0.21f, 0.72f, 0.24f);
        Vector3 ankle = s.At(side * 0.19f, 0.25f, -0.02f), ball = s.At(side * 0.18f, 0.05f, 0.10f);
        var forward = Vector3.UnitZ;
        var thigh = s.Bone("Thigh" + suffix, hips, hip, knee, Zone.Body, forward);
        var shin = s.Bone("Shin" + suffix, thigh, knee, ankle, Zone.Skipped, forward);
        var foot = s.Bone("Foot" + suffix, shin, ankle, ball, Zone.Skipped, forward);
        var toes = s.Bone("Toes" + suffix, foot, ball, s.At(side * 0.18f, 0.03f, 0.30f), Zone.Skipped, Vector3.UnitY);

        s.Ellipsoid(thigh, s.At(side * 0.19f, 0.95f, 0.12f), new(0.125f, 0.25f, 0.17f), 0.12f,
            Skeleton.Facing(Vector3.UnitZ, Vector3.Normalize(hip - knee)));
        s.Capsule(thigh, hip, knee, 0.14f, 0.085f, 0.08f);
        s.Capsule(shin, knee, ankle, 0.085f, 0.048f, 0.05f);
        s.Ellipsoid(shin, s.At(side * 0.205f, 0.58f, 0.16f), new(0.06f, 0.13f, 0.07f), 0.05f);
        s.Capsule(foot, ankle, ball, 0.05f, 0.04f, 0.04f);
        var spread = new[] { (-0.05f, 0.27f, 0.028f), (0f, 0.33f, 0.032f), (0.05f, 0.26f, 0.026f) };
        foreach (var (offset, reach, radius) in spread)
        {
            var tip = s.At(side * (0.18f + offset), 0.025f, reach);
            s.Capsule(toes, ball, tip, 0.038f, radius * 0.9f, 0.03f);
            s.Piece(PieceKind.Claw, toes, tip - s.At(0, 0, 0.01f), tip + s.At(0, -0.02f, 0.055f), radius * 0.75f, s.At(0, 0.012f, 0));
        }
        if (s.Species.Has(Ornament.SickleClaws))
        {
            var root = s.At(side * 0.135f, 0.085f, 0.15f);
            s.Capsule(toes, ball, root, 0.034f, 0.022f, 0.03f);
            s.Piece(PieceKind.Claw, toes, root, root + s.At(0, 0.07f, 0.08f), 0.02f, s.At(0, -0.01f, 0.025f));
        }
    }

    static void Arm(Sketch s, int chest, int side, string suffix)
    {
        Vector3 shoulder = s.At(side * 0.16f, 1.16f, 0.66f), elbow = s.At(side * 0.21f, 0.98f, 0.70f), wrist = s.At(side * 0.19f, 0.91f, 0.88f);
        var upper = s.Bone("UpperArm" + suffix, chest, shoulder, elbow, Zone.Skipped, Vector3.UnitZ);
        var fore = s.Bone("Forearm" + suffix, upper, elbow, wrist, Zone.Skipped, Vector3.UnitY);
        var hand = s.Bone("Hand" + suffix, fore, wrist, s.At(side * 0.18f, 0.84f, 0.98f), Zone.Skipped, Vector3.UnitY);
        s.Capsule(upper, shoulder, elbow, 0.058f, 0.04f, 0.05f);
        s.Capsule(fore, elbow, wrist, 0.04f, 0.03f, 0.03f);
        foreach (var spread in new[] { -0.025f, 0.02f })
        {
            var tip = s.At(side * (0.185f + spread), 0.85f, 0.97f);
            s.Capsule(hand, wrist, tip, 0.026f, 0.019f, 0.02f);
            s.Piece(PieceKind.Claw, hand, tip, tip + s.At(0, -0.045f, 0.02f), 0.013f, s.At(0, 0, 0.012f));
        }
    }

    // Quills stand on the crest of the back, found by dropping onto the field from above, largest over the shoulders.
    static void Quills(Sketch s)
    {
        var field = s.Field();
        for (var z = 0.86f; z > -1.35f; z -= 0.085f)
        {
            var above = s.At(0, 2.2f, z);
            var top = Sketch.Surface(field, above, -Vector3.UnitY, above.Y);
            if (top == above) continue;
            var size = 0.075f * MathF.Exp(-MathF.Pow((z - 0.35f) / 1.1f, 2f)) + 0.015f;
            var root = top - s.At(0, 0.012f, 0);
            s.Piece(PieceKind.Quill, NearestSpineBone(s, z), root, root + s.At(0, size, -size * 0.55f), size * 0.32f, s.At(0, 0, -size * 0.12f));
        }
    }

    static int NearestSpineBone(Sketch s, float z) => s.Skeleton.IndexOf(z switch
    {
        > 0.76f => "Neck",
        > 0.58f => "Chest",
        > 0.30f => "Spine",
        > -0.12f => "Hips",
        _ => $"Tail{Math.Clamp((int)((-0.12f - z) / 1.78f * TailBones) + 1, 1, TailBones)}",
    });

    static void Organs(Sketch s, int head, int chest)
    {
        var spine = s.Skeleton.IndexOf("Spine");
        s.Organs.Add(new Organ(MarkerNames.Brain, head,
            [Part.Ellipsoid(head, Grown(s, s.At(0, 1.775f, 1.07f)), new Vector3(0.05f, 0.045f, 0.065f) * (s.Scale * s.Species.HeadSize), Quaternion.Identity, 0.01f)],
            OrganPaint.Brain));
        s.Organs.Add(new Organ(MarkerNames.Heart, chest,
            [
                Part.Ellipsoid(chest, s.At(0, 1.13f, 0.57f), new Vector3(0.07f, 0.09f, 0.075f) * s.Scale, Skeleton.Facing(Vector3.UnitZ, new Vector3(0.3f, 1f, -0.2f)), 0.02f),
                Part.Ellipsoid(chest, s.At(0.02f, 1.20f, 0.55f), new Vector3(0.05f, 0.05f, 0.05f) * s.Scale, Quaternion.Identity, 0.03f * s.Scale),
            ],
            OrganPaint.Heart));
        s.Organs.Add(new Organ(MarkerNames.Lungs, spine,
            [
                Part.Ellipsoid(spine, s.At(-0.085f, 1.30f, 0.45f), new Vector3(0.07f, 0.11f, 0.17f) * s.Scale, Quaternion.Identity, 0.01f),
                Part.Ellipsoid(spine, s.At(0.085f, 1.30f, 0.45f), new Vector3(0.07f, 0.11f, 0.17f) * s.Scale, Quaternion.Identity, 0.01f),
            ],
            OrganPaint.Lungs));
    }

    static void Markers(Sketch s, int hips, int spine, int chest, int head)
    {
        s.Marker(MarkerNames.FocusHead, head, Grown(s, s.At(0, 1.76f, 1.16f)));
        s.Marker(MarkerNames.FocusChest, chest, s.At(0, 1.22f, 0.58f));
        s.Marker(MarkerNames.FocusBelly, spine, s.At(0, 1.12f, 0.32f));
        s.Marker(MarkerNames.FocusHips, hips, s.At(0, 1.20f, -0.05f));
        s.Marker(MarkerNames.Centre, spine, s.At(0, 1.20f, 0.25f));
        s.Marker(MarkerNames.GroundFrontLeft, -1, s.At(-0.22f, 0, 0.35f));
        s.Marker(MarkerNames.GroundFrontRight, -1, s.At(0.22f, 0, 0.35f));
        s.Marker(MarkerNames.GroundBackLeft, -1, s.At(-0.22f, 0, -0.15f));
        s.Marker(MarkerNames.GroundBackRight, -1, s.At(0.22f, 0, -0.15f));
    }
}
