using System.Numerics;
using Farlane.Content.Modelling;

namespace Farlane.Content.Creatures;

/// <summary>
/// The grazer's build, drawn for a 5.5 m animal with its hips at 1.5 m: a deep barrel on four pillar legs, a short
/// thick neck, a heavy low head, and a tail that carries on the line of the back.
/// </summary>
public static class QuadrupedPlan
{
    const float DesignLength = 5.5f;
    const float DesignHipHeight = 1.5f;
    const int TailBones = 4;
    const float FrillLean = 0.85f;

    public static Sketch Draw(Species species)
    {
        var s = new Sketch(species, DesignLength, DesignHipHeight);
        var hips = s.Bone("Hips", -1, s.At(0, 1.55f, -0.60f), s.At(0, 1.68f, 0.15f), Zone.Body);
        var spine = s.Bone("Spine", hips, s.At(0, 1.68f, 0.15f), s.At(0, 1.55f, 0.85f), Zone.Body);
        var chest = s.Bone("Chest", spine, s.At(0, 1.55f, 0.85f), s.At(0, 1.35f, 1.45f), Zone.Body);
        Barrel(s, hips, spine, chest);
        var head = NeckAndHead(s, chest);
        Tail(s, hips);
        foreach (var (side, suffix) in Sketch.Sides)
        {
            HindLeg(s, hips, side, suffix);
            ForeLeg(s, chest, side, suffix);
        }
        Organs(s, head, chest, spine);
        Markers(s, hips, spine, chest, head);
        return s;
    }

    static void Barrel(Sketch s, int hips, int spine, int chest)
    {
        s.Capsule(hips, s.At(0, 1.55f, -0.75f), s.At(0, 1.64f, 0.10f), 0.52f, 0.62f, 0.20f, 0.85f);
        s.Capsule(chest, s.At(0, 1.58f, 0.30f), s.At(0, 1.42f, 1.05f), 0.60f, 0.50f, 0.20f, 0.86f);
        s.Ellipsoid(spine, s.At(0, 1.50f, 0.10f), new(0.66f, 0.66f, 1.25f), 0.22f);
        s.Ellipsoid(spine, s.At(0, 1.22f, 0.15f), new(0.52f, 0.36f, 0.85f), 0.25f);
    }

    static int NeckAndHead(Sketch s, int chest)
    {
        var neck = s.Bone("Neck", chest, s.At(0, 1.35f, 1.45f), s.At(0, 1.22f, 1.85f), Zone.Body);
        var head = s.Bone("Head", neck, s.At(0, 1.22f, 1.85f), s.At(0, 0.80f, 2.95f), Zone.Head);
        var jaw = s.Bone("Jaw", head, s.At(0, 0.98f, 2.05f), s.At(0, 0.70f, 2.78f), Zone.Head);
        var noseDown = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.35f);

        s.Capsule(neck, s.At(0, 1.40f, 1.20f), s.At(0, 1.22f, 1.85f), 0.46f, 0.36f, 0.15f, 0.9f);
        s.Ellipsoid(head, s.At(0, 1.20f, 2.12f), new(0.33f, 0.36f, 0.46f), 0.10f, noseDown);
        s.Capsule(head, s.At(0, 1.08f, 2.30f), s.At(0, 0.88f, 2.86f), 0.25f, 0.09f, 0.08f, 0.72f);
        s.Capsule(head, s.At(0, 0.88f, 2.84f), s.At(0, 0.74f, 2.98f), 0.075f, 0.028f, 0.04f, 0.7f);
        s.Capsule(jaw, s.At(0, 0.95f, 2.10f), s.At(0, 0.74f, 2.80f), 0.20f, 0.055f, 0.06f, 0.7f);
        foreach (var (side, _) in Sketch.Sides)
            s.Ellipsoid(head, s.At(side * 0.27f, 1.02f, 2.12f), new(0.11f, 0.15f, 0.18f), 0.08f);
        s.CarveCapsule(jaw, s.At(0, 0.975f, 2.36f), s.At(0, 0.80f, 2.92f), 0.004f, 0.016f, 0.012f, 4f, PartMark.Mouth);
        foreach (var (side, _) in Sketch.Sides)
        {
            s.Carve(head, s.At(side * 0.285f, 1.33f, 2.33f), new(0.06f, 0.05f, 0.06f), 0.02f, PartMark.Socket);
            s.Carve(head, s.At(side * 0.075f, 1.00f, 2.72f), new(0.026f, 0.02f, 0.03f), 0.01f, PartMark.Nostril);
            s.Piece(PieceKind.Eye, head, s.At(side * 0.262f, 1.33f, 2.33f), new Vector3(side, 0.1f, 0.4f), 0.048f);
        }
        if (s.Species.Has(Ornament.Frill)) Frill(s, head);
        if (s.Species.Has(Ornament.BrowHorns))
            foreach (var (side, _) in Sketch.Sides)
                s.Piece(PieceKind.Horn, head, s.At(side * 0.20f, 1.45f, 2.28f), s.At(side * 0.34f, 1.86f, 3.12f), 0.10f, s.At(side * 0.02f, 0.10f, -0.06f));
        if (s.Species.Has(Ornament.NoseHorn))
            s.Piece(PieceKind.Horn, head, s.At(0, 1.05f, 2.62f), s.At(0, 1.36f, 2.80f), 0.075f, s.At(0, 0, -0.05f));
        s.HeadBox = s.Species.Has(Ornament.Frill)
            ? new(s.At(-1.0f, 0.62f, 1.15f), s.At(1.0f, 2.40f, 3.05f))
            : new(s.At(-0.45f, 0.62f, 1.95f), s.At(0.45f, 1.50f, 3.05f));
        return head;
    }

    // The frill is a thin disc leaning back over the neck, its rim studded with knobs so the outline reads at range.
    static void Frill(Sketch s, int head)
    {
        const int Knobs = 11;
        var centre = s.At(0, 1.72f, 1.78f);
        var normal = Vector3.Normalize(new Vector3(0, FrillLean, 1f));
        var rotation = Skeleton.Facing(normal, Vector3.UnitY);
        s.Ellipsoid(head, centre, new(0.92f, 0.72f, 0.11f), 0.12f, rotation);
        s.Parts[^1] = s.Parts[^1].Marked(PartMark.Crest);
        var across = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        for (var i = 0; i < Knobs; i++)
        {
            var angle = -1.45f + 2.9f * i / (Knobs - 1);
            var rim = centre + (across * (0.92f * MathF.Sin(angle)) + up * (0.72f * MathF.Cos(angle))) * s.Scale * s.Species.Bulk;
            s.Ellipsoid(head, rim, new(0.075f, 0.075f, 0.05f), 0.04f, rotation);
            s.Parts[^1] = s.Parts[^1].Marked(PartMark.Crest);
        }
    }

    static void Tail(Sketch s, int hips)
    {
        var parent = hips;
        for (var i = 0; i < TailBones; i++)
        {
            float t0 = (float)i / TailBones, t1 = (float)(i + 1) / TailBones;
            var from = TailPoint(s, t0);
            var to = TailPoint(s, t1);
            parent = s.Bone($"Tail{i + 1}", parent, from, to, i == 0 ? Zone.Body : Zone.Skipped);
            s.Capsule(parent, from, to, TailRadius(t0), TailRadius(t1), 0.10f, 0.8f);
        }
    }

    static Vector3 TailPoint(Sketch s, float t) => s.At(0, 1.55f - 0.55f * t * t, -0.95f - 1.60f * t);

    static float TailRadius(float t) => 0.42f * MathF.Pow(1f - t, 1.3f) + 0.045f;

    static void HindLeg(Sketch s, int hips, int side, string suffix)
    {
        Vector3 hip = s.At(side * 0.45f, 1.40f, -0.75f), knee = s.At(side * 0.52f, 0.82f, -0.50f);
        Vector3 ankle = s.At(side * 0.50f, 0.30f, -0.72f), sole = s.At(side * 0.50f, 0.05f, -0.58f);
        var thigh = s.Bone("Thigh" + suffix, hips, hip, knee, Zone.Body, Vector3.UnitZ);
        var shin = s.Bone("Shin" + suffix, thigh, knee, ankle, Zone.Skipped, Vector3.UnitZ);
        var foot = s.Bone("Foot" + suffix, shin, ankle, sole, Zone.Skipped, Vector3.UnitZ);
        s.Ellipsoid(thigh, s.At(side * 0.50f, 1.15f, -0.62f), new(0.26f, 0.46f, 0.36f), 0.16f,
            Skeleton.Facing(Vector3.UnitZ, Vector3.Normalize(hip - knee)));
        s.Capsule(thigh, hip, knee, 0.33f, 0.23f, 0.12f);
        s.Capsule(shin, knee, ankle, 0.23f, 0.17f, 0.10f);
        Foot(s, foot, ankle, s.At(side * 0.50f, 0.115f, -0.52f), side);
    }

    static void ForeLeg(Sketch s, int chest, int side, string suffix)
    {
        Vector3 shoulder = s.At(side * 0.50f, 1.20f, 1.00f), elbow = s.At(side * 0.62f, 0.78f, 0.88f);
        Vector3 wrist = s.At(side * 0.56f, 0.26f, 1.05f), sole = s.At(side * 0.56f, 0.05f, 1.15f);
        var upper = s.Bone("UpperArm" + suffix, chest, shoulder, elbow, Zone.Body, Vector3.UnitZ);
        var fore = s.Bone("Forearm" + suffix, upper, elbow, wrist, Zone.Skipped, Vector3.UnitZ);
        var hand = s.Bone("Hand" + suffix, fore, wrist, sole, Zone.Skipped, Vector3.UnitZ);
        s.Capsule(upper, shoulder, elbow, 0.27f, 0.20f, 0.12f);
        s.Capsule(fore, elbow, wrist, 0.20f, 0.15f, 0.08f);
        Foot(s, hand, wrist, s.At(side * 0.56f, 0.11f, 1.17f), side);
    }

    static void Foot(Sketch s, int bone, Vector3 ankle, Vector3 pad, int side)
    {
        s.Capsule(bone, ankle, pad + s.At(0, 0.07f, 0), 0.17f, 0.16f, 0.08f);
        s.Ellipsoid(bone, pad, new(0.19f, 0.09f, 0.22f), 0.07f);
        foreach (var spread in new[] { -0.09f, 0f, 0.09f })
        {
            var nail = pad + s.At(side * spread, -0.02f, 0.17f);
            s.Piece(PieceKind.Claw, bone, nail - s.At(0, 0, 0.03f), nail + s.At(0, -0.03f, 0.07f), 0.045f, s.At(0, 0.01f, 0));
        }
    }

    static void Organs(Sketch s, int head, int chest, int spine)
    {
        var none = Quaternion.Identity;
        s.Organs.Add(new Organ(MarkerNames.Brain, head,
            [Part.Ellipsoid(head, s.At(0, 1.28f, 2.04f), new Vector3(0.09f, 0.08f, 0.12f) * s.Scale, none, 0.01f)],
            OrganPaint.Brain));
        s.Organs.Add(new Organ(MarkerNames.Heart, chest,
            [
                Part.Ellipsoid(chest, s.At(0, 1.14f, 0.86f), new Vector3(0.15f, 0.19f, 0.16f) * s.Scale, Skeleton.Facing(Vector3.UnitZ, new Vector3(0.3f, 1f, -0.2f)), 0.02f),
                Part.Ellipsoid(chest, s.At(0.04f, 1.28f, 0.82f), new Vector3(0.10f, 0.10f, 0.10f) * s.Scale, none, 0.06f * s.Scale),
            ],
            OrganPaint.Heart));
        s.Organs.Add(new Organ(MarkerNames.Lungs, spine,
            [
                Part.Ellipsoid(spine, s.At(-0.26f, 1.52f, 0.55f), new Vector3(0.16f, 0.26f, 0.40f) * s.Scale, none, 0.01f),
                Part.Ellipsoid(spine, s.At(0.26f, 1.52f, 0.55f), new Vector3(0.16f, 0.26f, 0.40f) * s.Scale, none, 0.01f),
            ],
            OrganPaint.Lungs));
    }

    static void Markers(Sketch s, int hips, int spine, int chest, int head)
    {
        s.Marker(MarkerNames.FocusHead, head, s.At(0, 1.20f, 2.25f));
        s.Marker(MarkerNames.FocusChest, chest, s.At(0, 1.35f, 0.85f));
        s.Marker(MarkerNames.FocusBelly, spine, s.At(0, 1.15f, 0.10f));
        s.Marker(MarkerNames.FocusHips, hips, s.At(0, 1.50f, -0.65f));
        s.Marker(MarkerNames.Centre, spine, s.At(0, 1.40f, 0.15f));
        s.Marker(MarkerNames.GroundFrontLeft, -1, s.At(-0.56f, 0, 1.15f));
        s.Marker(MarkerNames.GroundFrontRight, -1, s.At(0.56f, 0, 1.15f));
        s.Marker(MarkerNames.GroundBackLeft, -1, s.At(-0.50f, 0, -0.55f));
        s.Marker(MarkerNames.GroundBackRight, -1, s.At(0.50f, 0, -0.55f));
    }
}
