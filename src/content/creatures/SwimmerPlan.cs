using System.Numerics;
using Farlane.Content.Modelling;

namespace Farlane.Content.Creatures;

/// <summary>
/// The sea hunter's build, drawn for a 6 m animal whose body runs level 1 m above its lowest point: a deep
/// streamlined barrel, four paddles, a long tail ending in an upright fluke, and long toothed jaws; or, for an
/// armoured fish, a blunt head and shoulders of bone plates.
/// </summary>
public static class SwimmerPlan
{
    const float DesignLength = 6f;
    const float DesignAxisHeight = 1f;
    const int TailBones = 5;
    /// <summary>Design metres that each step of <see cref="Species.Neck"/> past 1 adds to the neck.</summary>
    const float LongNeckReach = 0.75f;
    const float FlukeSqueeze = 0.4f;
    const float FinSqueeze = 0.3f;

    public static Sketch Draw(Species species, float fit = 1f)
    {
        var s = new Sketch(species, DesignLength, DesignAxisHeight, fit);
        var hips = s.Bone("Hips", -1, s.At(0, 1f, -0.5f), s.At(0, 1.02f, 0.5f), Zone.Body);
        var spine = s.Bone("Spine", hips, s.At(0, 1.02f, 0.5f), s.At(0, 1.02f, 1.3f), Zone.Body);
        var chest = s.Bone("Chest", spine, s.At(0, 1.02f, 1.3f), s.At(0, 1.04f, 1.9f), Zone.Body);
        s.Capsule(hips, s.At(0, 1f, -0.9f), s.At(0, 1.02f, 0.5f), 0.42f, 0.55f, 0.2f, 0.78f);
        s.Capsule(spine, s.At(0, 1.02f, 0.5f), s.At(0, 1.02f, 1.3f), 0.55f, 0.5f, 0.2f, 0.78f);
        s.Capsule(chest, s.At(0, 1.02f, 1.3f), s.At(0, 1.04f, 1.95f), 0.5f, 0.34f, 0.15f, 0.8f);
        s.Ellipsoid(spine, s.At(0, 0.78f, 0.8f), new(0.34f, 0.3f, 0.9f), 0.2f);
        if (species.Has(Ornament.PlatedHead))
        {
            // The shield of plates over the shoulders, flat-sided with a hard rear edge where the bare hide begins.
            s.Block(chest, s.At(0, 1.04f, 1.82f), new Vector3(0.52f, 0.5f, 0.38f), 0.2f, 0.03f, Quaternion.Identity);
            Plated(s);
        }
        NeckAndHead(s, chest);
        Tail(s, hips);
        var a = species.Arms;
        foreach (var (side, suffix) in Sketch.Sides)
        {
            var front = s.At(side * 0.3f, 0.82f, 1.35f);
            var back = s.At(side * 0.28f, 0.84f, -0.35f);
            Paddle(s, chest, "Flipper" + suffix, front, front + (s.At(side * 1.05f, 0.55f, 0.95f) - front) * a, a);
            var h = a * species.HindFins;
            Paddle(s, hips, "HindFlipper" + suffix, back, back + (s.At(side * 0.8f, 0.66f, -0.75f) - back) * h, 0.75f * h);
        }
        if (species.Has(Ornament.DorsalFin))
        {
            var d = species.Display;
            s.Capsule(spine, s.At(0, 1.35f, 0.95f), s.At(0, 1.35f + 0.95f * d, 0.25f - 0.35f * d), 0.32f, 0.05f, 0.15f, FinSqueeze);
        }
        Organs(s, chest, spine);
        Markers(s, hips, spine, chest);
        return s;
    }

    // A long neck reaches forward and a little up in two bones; the head is drawn once, framed at its end.
    static void NeckAndHead(Sketch s, int chest)
    {
        var n = s.Species.Neck;
        Vector3 start = s.At(0, 1.04f, 1.9f), plain = s.At(0, 1.06f, 2.3f);
        var end = plain + s.At(0, 0.22f, 1f) * (LongNeckReach * (n - 1f));
        var middle = Vector3.Lerp(start, end, 0.5f) + s.At(0, 0.1f, 0) * (n - 1f);
        var neck = s.Bone("Neck", chest, start, middle, Zone.Body);
        var upperNeck = s.Bone("Neck.Upper", neck, middle, end, Zone.Head);
        var thin = MathF.Min(1f, 0.3f + 0.7f * s.Species.HeadSize);
        s.Capsule(neck, s.At(0, 1.04f, 1.85f), middle, 0.36f, 0.33f * thin, 0.12f, 0.82f);
        s.Capsule(upperNeck, middle, end, 0.33f * thin, 0.3f * thin, 0.12f, 0.82f);

        var (length, depth) = s.Species.Head.Snout switch
        {
            Snout.Blunt => (0.72f, 1.2f),
            Snout.Long => (1.3f, 0.8f),
            _ => (1f, 1f),
        };
        s.Frame(plain, s.Species.HeadSize, length, depth, end - plain);
        s.Capsule(upperNeck, s.At(0, 1.05f, 2.1f), s.At(0, 1.06f, 2.3f), 0.3f, 0.3f, 0.1f, 0.82f);
        if (s.Species.Has(Ornament.PlatedHead)) ArmouredHead(s, upperNeck);
        else FleshHead(s, upperNeck);
        s.Unframe();
    }

    // A sea reptile's head: a rounded skull over long, toothed jaws.
    static void FleshHead(Sketch s, int upperNeck)
    {
        var head = s.Bone("Head", upperNeck, s.At(0, 1.06f, 2.3f), s.At(0, 1f, 3.05f), Zone.Head);
        var jaw = s.Bone("Jaw", head, s.At(0, 0.94f, 2.32f), s.At(0, 0.86f, 2.98f), Zone.Head);
        s.Ellipsoid(head, s.At(0, 1.1f, 2.42f), new(0.24f, 0.22f, 0.3f), 0.08f);
        s.Capsule(head, s.At(0, 1.06f, 2.45f), s.At(0, 1.0f, 3.02f), 0.2f, 0.075f, 0.06f, 0.78f);
        s.Capsule(jaw, s.At(0, 0.89f, 2.34f), s.At(0, 0.885f, 2.96f), 0.16f, 0.06f, 0.05f, 0.78f);
        s.CarveCapsule(jaw, s.At(0, 0.975f, 2.5f), s.At(0, 0.945f, 3.1f), 0.03f, 0.05f, 0.015f, 2.2f, PartMark.Mouth);
        foreach (var (side, _) in Sketch.Sides)
        {
            s.Carve(head, s.At(side * 0.205f, 1.17f, 2.52f), new(0.05f, 0.04f, 0.05f), 0.015f, PartMark.Socket);
            s.Carve(head, s.At(side * 0.05f, 1.05f, 2.95f), new(0.018f, 0.014f, 0.022f), 0.008f, PartMark.Nostril);
            s.Piece(PieceKind.Eye, head, s.At(side * 0.185f, 1.17f, 2.52f), new Vector3(side, 0.15f, 0.3f), 0.042f);
        }
        s.HeadBox = new(s.At(-0.3f, 0.7f, 2.1f), s.At(0.3f, 1.36f, 3.1f));
        if (s.Species.Head.Teeth == Creatures.Teeth.Fine)
            Dentition.Rows(s, head, jaw, s.At(0, 0.965f, 2.66f), s.At(0, 0.953f, 2.94f), 8, 0.055f);
        s.Organs.Add(new Organ(MarkerNames.Brain, head,
            [Part.Ellipsoid(head, s.At(0, 1.13f, 2.35f), Vector3.Max(new Vector3(0.075f, 0.065f, 0.1f) * s.Scale, new Vector3(OrganPaint.SmallestHalf)), Quaternion.Identity, 0.01f)],
            OrganPaint.Brain));
        s.Marker(MarkerNames.FocusHead, head, s.At(0, 1.1f, 2.45f));
    }

    // An armoured fish's head: a box of bone plates with flat sides and hard edges over the skull and cheeks, a
    // steep, blunt front, a ledge of brow over a big eye set high, and a deep lower jaw whose straight upper edge
    // shears against the cheek plates and rises at the front into fangs of bone. The plates are drawn square and
    // joined with little blend so the head keeps its corners; their seams are painted, never cut into the skin.
    static void ArmouredHead(Sketch s, int upperNeck)
    {
        var head = s.Bone("Head", upperNeck, s.At(0, 1.06f, 2.3f), s.At(0, 1f, 3.05f), Zone.Head);
        var jaw = s.Bone("Jaw", head, s.At(0, 0.94f, 2.32f), s.At(0, 0.86f, 2.98f), Zone.Head);
        var nose = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 6f * Pose.DegToRad);
        var front = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 24f * Pose.DegToRad);
        s.Block(head, s.At(0, 1.1f, 2.56f), new Vector3(0.25f, 0.19f, 0.34f), 0.035f, 0.03f, nose);
        Plated(s);
        s.Block(head, s.At(0, 1.03f, 2.9f), new Vector3(0.21f, 0.15f, 0.12f), 0.03f, 0.03f, front);
        Plated(s);
        foreach (var (side, _) in Sketch.Sides)
        {
            s.Block(head, s.At(side * 0.2f, 0.99f, 2.56f), new Vector3(0.07f, 0.15f, 0.28f), 0.02f, 0.02f, nose);
            Plated(s);
            s.Block(head, s.At(side * 0.17f, 1.27f, 2.74f), new Vector3(0.085f, 0.035f, 0.12f), 0.015f, 0.02f, nose);
            Plated(s);
        }
        var gape = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -5f * Pose.DegToRad);
        s.Block(jaw, s.At(0, 0.83f, 2.64f), new Vector3(0.2f, 0.095f, 0.38f), 0.025f, 0.02f, gape);
        Plated(s);
        s.CarveCapsule(jaw, s.At(0, 0.95f, 2.36f), s.At(0, 0.93f, 3.1f), 0.04f, 0.05f, 0.008f, 4.5f, PartMark.Mouth);
        foreach (var (side, _) in Sketch.Sides)
        {
            s.Carve(head, s.At(side * 0.21f, 1.18f, 2.76f), new(0.07f, 0.06f, 0.07f), 0.015f, PartMark.Socket);
            s.Carve(head, s.At(side * 0.08f, 1.1f, 3.0f), new(0.02f, 0.016f, 0.02f), 0.008f, PartMark.Nostril);
            s.Piece(PieceKind.Eye, head, s.At(side * 0.2f, 1.18f, 2.76f), new Vector3(side, 0.2f, 0.35f), 0.05f);
            // The fangs: the points of the upper and lower blade plates, crossing as the jaws close.
            s.Piece(PieceKind.Tooth, head, s.At(side * 0.1f, 1.0f, 2.98f), s.At(side * 0.09f, 0.82f, 3.08f), 0.045f);
            s.Piece(PieceKind.Tooth, jaw, s.At(side * 0.05f, 0.88f, 3.0f), s.At(side * 0.04f, 1.0f, 3.08f), 0.035f);
        }
        s.HeadBox = new(s.At(-0.34f, 0.68f, 2.05f), s.At(0.34f, 1.36f, 3.08f));
        s.Organs.Add(new Organ(MarkerNames.Brain, head,
            [Part.Ellipsoid(head, s.At(0, 1.15f, 2.45f), Vector3.Max(new Vector3(0.075f, 0.065f, 0.1f) * s.Scale, new Vector3(OrganPaint.SmallestHalf)), Quaternion.Identity, 0.01f)],
            OrganPaint.Brain));
        s.Marker(MarkerNames.FocusHead, head, s.At(0, 1.1f, 2.55f));
    }

    static void Plated(Sketch s) => s.Parts[^1] = s.Parts[^1].Marked(PartMark.Crest);

    static void Tail(Sketch s, int hips)
    {
        var parent = hips;
        for (var i = 0; i < TailBones; i++)
        {
            float t0 = (float)i / TailBones, t1 = (float)(i + 1) / TailBones;
            Vector3 from = TailPoint(s, t0), to = TailPoint(s, t1);
            parent = s.Bone($"Tail{i + 1}", parent, from, to, i < 2 ? Zone.Body : Zone.Skipped);
            s.Capsule(parent, from, to, TailRadius(t0), TailRadius(t1), 0.1f, 0.72f);
        }
        // The fluke's lobes are capsules pressed flat sideways, so they stay thick enough at their tips to mesh.
        // A fish's fluke is a tall crescent, the upper lobe the longer; a sea reptile's tail bends down into a
        // longer lower lobe, with a low fin above it.
        var tip = TailPoint(s, 1f);
        if (s.Species.Has(Ornament.DorsalFin))
        {
            var crescent = 1.7f * s.Species.Display;
            s.Capsule(parent, tip, tip + s.At(0, 0.5f, -0.32f) * crescent, 0.2f, 0.08f, 0.08f, FlukeSqueeze);
            s.Capsule(parent, tip, tip + s.At(0, -0.34f, -0.2f) * crescent, 0.16f, 0.07f, 0.08f, FlukeSqueeze);
        }
        else
        {
            s.Capsule(parent, tip, tip + s.At(0, -0.55f, -0.36f), 0.18f, 0.08f, 0.08f, FlukeSqueeze);
            s.Capsule(parent, tip, tip + s.At(0, 0.24f, -0.34f), 0.16f, 0.07f, 0.08f, FlukeSqueeze);
        }
    }

    static Vector3 TailPoint(Sketch s, float t) => s.At(0, 1f - 0.08f * t, -0.9f - 1.8f * s.Species.Tail * t);

    static float TailRadius(float t) => 0.42f * MathF.Pow(1f - t, 1.15f) + 0.05f;

    // A paddle is a flattened blade along its bone, broad at the middle and narrowing to a rounded tip.
    static void Paddle(Sketch s, int parent, string name, Vector3 root, Vector3 tip, float size)
    {
        var bone = s.Bone(name, parent, root, tip, Zone.Skipped);
        var along = Vector3.Normalize(tip - root);
        var flat = Skeleton.Facing(along, Vector3.UnitY);
        s.Ellipsoid(bone, Vector3.Lerp(root, tip, 0.5f), new Vector3(0.2f, 0.07f, 0.5f) * size, 0.1f, flat);
        s.Capsule(bone, root, Vector3.Lerp(root, tip, 0.35f), 0.13f * size, 0.08f * size, 0.1f);
    }

    static void Organs(Sketch s, int chest, int spine)
    {
        var none = Quaternion.Identity;
        s.Organs.Add(new Organ(MarkerNames.Heart, chest,
            [Part.Ellipsoid(chest, s.At(0, 0.82f, 1.3f), new Vector3(0.13f, 0.15f, 0.14f) * s.Scale, Skeleton.Facing(Vector3.UnitZ, new Vector3(0.3f, 1f, 0f)), 0.01f)],
            OrganPaint.Heart));
        s.Organs.Add(new Organ(MarkerNames.Lungs, spine,
            [
                Part.Ellipsoid(spine, s.At(-0.2f, 1.1f, 0.95f), new Vector3(0.13f, 0.2f, 0.5f) * s.Scale, none, 0.01f),
                Part.Ellipsoid(spine, s.At(0.2f, 1.1f, 0.95f), new Vector3(0.13f, 0.2f, 0.5f) * s.Scale, none, 0.01f),
            ],
            OrganPaint.Lungs));
    }

    static void Markers(Sketch s, int hips, int spine, int chest)
    {
        s.Marker(MarkerNames.FocusChest, chest, s.At(0, 1f, 1.4f));
        s.Marker(MarkerNames.FocusBelly, spine, s.At(0, 0.8f, 0.7f));
        s.Marker(MarkerNames.FocusHips, hips, s.At(0, 1f, -0.4f));
        s.Marker(MarkerNames.Centre, spine, s.At(0, 1f, 0.6f));
        s.Marker(MarkerNames.GroundFrontLeft, -1, s.At(-0.6f, 0, 1.2f));
        s.Marker(MarkerNames.GroundFrontRight, -1, s.At(0.6f, 0, 1.2f));
        s.Marker(MarkerNames.GroundBackLeft, -1, s.At(-0.5f, 0, -0.5f));
        s.Marker(MarkerNames.GroundBackRight, -1, s.At(0.5f, 0, -0.5f));
    }
}
