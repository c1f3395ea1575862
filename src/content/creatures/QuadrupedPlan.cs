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
    /// <summary>Design metres that each step of <see cref="Species.Neck"/> past 1 adds to the neck.</summary>
    const float LongNeckReach = 0.7f;
    const float PlateCorner = MathF.PI / 4f;

    public static Sketch Draw(Species species, float fit = 1f)
    {
        var s = new Sketch(species, DesignLength, DesignHipHeight, fit);
        var hips = s.Bone("Hips", -1, s.At(0, 1.55f, -0.60f), s.At(0, 1.68f, 0.15f), Zone.Body);
        var spine = s.Bone("Spine", hips, s.At(0, 1.68f, 0.15f), s.At(0, 1.55f, 0.85f), Zone.Body);
        var chest = s.Bone("Chest", spine, s.At(0, 1.55f, 0.85f), s.At(0, 1.35f, 1.45f), Zone.Body);
        Barrel(s, hips, spine, chest);
        var head = NeckAndHead(s, chest);
        var tip = Tail(s, hips);
        if (species.Has(Ornament.Armour)) Armour(s, spine);
        if (species.Has(Ornament.Plates)) Plates(s);
        if (species.Has(Ornament.TailSpikes)) TailSpikes(s, tip);
        if (species.Has(Ornament.TailClub)) s.Ellipsoid(tip, TailPoint(s, 1f), new Vector3(0.30f, 0.17f, 0.30f) * species.Display, 0.1f);
        foreach (var (side, suffix) in Sketch.Sides)
        {
            HindLeg(s, hips, side, suffix);
            ForeLeg(s, chest, side, suffix);
        }
        Organs(s, chest, spine);
        Markers(s, hips, spine, chest);
        return s;
    }

    static void Barrel(Sketch s, int hips, int spine, int chest)
    {
        s.Capsule(hips, s.At(0, 1.55f, -0.75f), s.At(0, 1.64f, 0.10f), 0.52f, 0.62f, 0.20f, 0.85f);
        s.Capsule(chest, s.At(0, 1.58f, 0.30f), s.At(0, 1.42f, 1.05f), 0.60f, 0.50f, 0.20f, 0.86f);
        s.Ellipsoid(spine, s.At(0, 1.50f, 0.10f), new(0.66f, 0.66f, 1.25f), 0.22f);
        s.Ellipsoid(spine, s.At(0, 1.22f, 0.15f), new(0.52f, 0.36f, 0.85f), 0.25f);
    }

    // A long neck rises up and forward from the shoulders in two bones; the head is drawn once, in a frame that
    // carries it to the neck's end at the species' size.
    static int NeckAndHead(Sketch s, int chest)
    {
        var n = s.Species.Neck;
        Vector3 start = s.At(0, 1.35f, 1.45f), plain = s.At(0, 1.22f, 1.85f);
        var end = plain + s.At(0, 0.8f, 0.6f) * (LongNeckReach * (n - 1f));
        var middle = Vector3.Lerp(start, end, 0.5f) + s.At(0, 0.12f, -0.05f) * (n - 1f);
        var neck = s.Bone("Neck", chest, start, middle, Zone.Body);
        var upperNeck = s.Bone("Neck.Upper", neck, middle, end, Zone.Head);
        var thin = MathF.Min(1f, 0.35f + 0.65f * s.Species.HeadSize);
        s.Capsule(neck, s.At(0, 1.40f, 1.20f), middle, 0.46f, 0.41f * thin + 0.05f, 0.15f, 0.9f);
        s.Capsule(upperNeck, middle, end, 0.41f * thin + 0.05f, 0.36f * thin, 0.15f, 0.9f);

        var (length, depth) = s.Species.Head.Snout switch
        {
            Snout.Blunt => (0.85f, 1.15f),
            Snout.Narrow => (1.1f, 0.85f),
            Snout.Long => (1.3f, 0.8f),
            _ => (1f, 1f),
        };
        s.Frame(plain, s.Species.HeadSize, length, depth, end - plain);
        var head = s.Bone("Head", upperNeck, s.At(0, 1.22f, 1.85f), s.At(0, 0.80f, 2.95f), Zone.Head);
        var jaw = s.Bone("Jaw", head, s.At(0, 0.98f, 2.05f), s.At(0, 0.70f, 2.78f), Zone.Head);
        var noseDown = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.35f);
        s.Capsule(upperNeck, s.At(0, 1.35f, 1.62f), s.At(0, 1.22f, 1.85f), 0.38f, 0.36f, 0.12f, 0.9f);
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
        var d = s.Species.Display;
        if (s.Species.Has(Ornament.Frill)) Frill(s, head);
        if (s.Species.Has(Ornament.Armour))
            foreach (var (side, _) in Sketch.Sides)
            {
                s.Piece(PieceKind.Horn, head, s.At(side * 0.26f, 1.40f, 1.98f), s.At(side * (0.30f + 0.22f * d), 1.42f + 0.06f * d, 1.98f - 0.18f * d), 0.08f * d);
                s.Piece(PieceKind.Horn, head, s.At(side * 0.32f, 1.02f, 2.02f), s.At(side * (0.36f + 0.18f * d), 0.95f, 1.92f - 0.1f * d), 0.07f * d);
            }
        if (s.Species.Has(Ornament.BrowHorns))
            foreach (var (side, _) in Sketch.Sides)
                s.Piece(PieceKind.Horn, head, s.At(side * 0.20f, 1.45f, 2.28f), s.At(side * 0.34f, 1.45f + 0.41f * d, 2.28f + 0.84f * d), 0.10f * d, s.By(side * 0.02f, 0.10f, -0.06f));
        if (s.Species.Has(Ornament.NoseHorn))
            s.Piece(PieceKind.Horn, head, s.At(0, 1.05f, 2.62f), s.At(0, 1.05f + 0.31f * d, 2.62f + 0.18f * d), 0.075f * d, s.By(0, 0, -0.05f));
        s.HeadBox = s.Species.Has(Ornament.Frill)
            ? new(s.At(-1.0f, 0.62f, 1.15f), s.At(1.0f, 2.40f, 3.05f))
            : new(s.At(-0.45f, 0.62f, 1.95f), s.At(0.45f, 1.50f, 3.05f));
        s.Organs.Add(new Organ(MarkerNames.Brain, head,
            [Part.Ellipsoid(head, s.At(0, 1.28f, 2.04f), Vector3.Max(new Vector3(0.09f, 0.08f, 0.12f) * s.Scale, new Vector3(OrganPaint.SmallestHalf)), Quaternion.Identity, 0.01f)],
            OrganPaint.Brain));
        s.Marker(MarkerNames.FocusHead, head, s.At(0, 1.20f, 2.25f));
        s.Unframe();
        return head;
    }

    // The frill is a thin disc leaning back over the neck, its rim studded with knobs so the outline reads at range.
    static void Frill(Sketch s, int head)
    {
        const int Knobs = 11;
        var centre = s.At(0, 1.72f, 1.78f);
        var normal = Vector3.Normalize(new Vector3(0, FrillLean, 1f));
        var rotation = Skeleton.Facing(normal, Vector3.UnitY);
        s.Ellipsoid(head, centre, new Vector3(0.92f, 0.72f, 0.11f / s.Species.Display) * s.Species.Display, 0.12f, rotation);
        s.Parts[^1] = s.Parts[^1].Marked(PartMark.Crest);
        var across = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        for (var i = 0; i < Knobs; i++)
        {
            var angle = -1.45f + 2.9f * i / (Knobs - 1);
            var rim = centre + (across * (0.92f * MathF.Sin(angle)) + up * (0.72f * MathF.Cos(angle))) * (s.Scale * s.Species.Bulk * s.Species.Display);
            s.Ellipsoid(head, rim, new(0.075f, 0.075f, 0.05f), 0.04f, rotation);
            s.Parts[^1] = s.Parts[^1].Marked(PartMark.Crest);
        }
    }

    static int Tail(Sketch s, int hips)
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
        return parent;
    }

    static Vector3 TailPoint(Sketch s, float t) => s.At(0, 1.55f - 0.55f * t * t, -0.95f - 1.60f * s.Species.Tail * t);

    static float TailRadius(float t) => 0.42f * MathF.Pow(1f - t, 1.3f) + 0.045f;

    // A shell of studs over the back, found by dropping onto it from above, and a row of spikes along each flank.
    static void Armour(Sketch s, int spine)
    {
        var d = s.Species.Display;
        s.Ellipsoid(spine, s.At(0, 1.52f, -0.15f), new(0.80f, 0.46f, 1.30f), 0.22f);
        var field = s.Field();
        for (var z = -1.25f; z <= 1.25f; z += 0.3f)
            for (var x = -0.72f; x <= 0.73f; x += 0.24f)
            {
                var above = s.At(x + 0.12f * MathF.Sin(z * 7f), 3f, z);
                var top = Sketch.Surface(field, above, -Vector3.UnitY, above.Y);
                if (top == above) continue;
                var normal = Vector3.Normalize(field.Gradient(top, 0.02f * s.Scale));
                var root = top - normal * (0.02f * s.Scale);
                s.Piece(PieceKind.Quill, spine, root, root + normal * (0.11f * d * s.Scale), 0.06f * d);
            }
        foreach (var (side, _) in Sketch.Sides)
            for (var z = -1.2f; z <= 1.2f; z += 0.4f)
            {
                var outside = s.At(side * 2f, 1.35f, z);
                var flank = Sketch.Surface(field, outside, new Vector3(-side, 0, 0), 2f * s.Scale);
                if (flank == outside) continue;
                var root = flank - new Vector3(side * 0.03f * s.Scale, 0, 0);
                s.Piece(PieceKind.Horn, spine, root, root + s.At(side * 0.30f * d, -0.05f, -0.12f * d), 0.07f * d, s.At(0, 0.03f, 0));
            }
    }

    // Plates stand in two staggered rows on the crest of the back and tail, tallest over the hips.
    static void Plates(Sketch s)
    {
        var d = s.Species.Display;
        var field = s.Field();
        var tailEnd = -0.95f - 1.60f * s.Species.Tail * 0.8f;
        var row = 0;
        for (var z = 1.25f; z > tailEnd; z -= 0.3f, row++)
        {
            var side = row % 2 == 0 ? -1 : 1;
            // Close enough to the middle that neighbours meet in one ridge, leaving no slit for the skin to fold in.
            var above = s.At(side * 0.03f, 3.5f, z);
            var top = Sketch.Surface(field, above, -Vector3.UnitY, above.Y);
            if (top == above) continue;
            var height = d * (0.42f * MathF.Exp(-MathF.Pow((z + 0.35f) / 1.3f, 2f)) + 0.1f);
            // A plate is a blade stood on one corner, a rounded square turned to a kite, leaning back and out.
            var lean = Quaternion.CreateFromAxisAngle(Vector3.UnitX, PlateCorner + 0.25f) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -side * 0.12f);
            s.Block(SpineBoneAt(s, z), top + s.By(0, height * 0.45f, 0), new(0.07f, height * 0.42f, height * 0.42f), 0.04f, 0.04f, lean);
            s.Parts[^1] = s.Parts[^1].Marked(PartMark.Crest);
        }
    }

    static void TailSpikes(Sketch s, int tip)
    {
        var d = s.Species.Display;
        foreach (var t in new[] { 0.78f, 0.92f })
        {
            var at = TailPoint(s, t);
            foreach (var (side, _) in Sketch.Sides)
            {
                var root = at + s.At(side * TailRadius(t) * 0.5f, 0.02f, 0);
                s.Piece(PieceKind.Horn, tip, root, root + s.At(side * 0.42f * d, 0.30f * d, -0.22f * d), 0.06f * d);
            }
        }
    }

    static int SpineBoneAt(Sketch s, float z) => s.Skeleton.IndexOf(z switch
    {
        > 0.85f => "Chest",
        > 0.15f => "Spine",
        > -0.95f => "Hips",
        _ => $"Tail{Math.Clamp((int)((-0.95f - z) / (1.60f * s.Species.Tail) * TailBones) + 1, 1, TailBones)}",
    });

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
        pad.Y = s.Floor(0, 0.115f, 0).Y;
        s.Capsule(bone, ankle, pad + s.Floor(0, 0.07f, 0), 0.17f, 0.16f, 0.08f);
        s.Ellipsoid(bone, pad, new(0.19f, 0.09f, 0.22f), 0.07f);
        foreach (var spread in new[] { -0.09f, 0f, 0.09f })
        {
            var nail = pad + s.Floor(side * spread, -0.02f, 0.17f);
            s.Piece(PieceKind.Claw, bone, nail - s.Floor(0, 0, 0.03f), nail + s.Floor(0, -0.03f, 0.07f), 0.045f, s.Floor(0, 0.01f, 0));
        }
    }

    static void Organs(Sketch s, int chest, int spine)
    {
        var none = Quaternion.Identity;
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

    static void Markers(Sketch s, int hips, int spine, int chest)
    {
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
