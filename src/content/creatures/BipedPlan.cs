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
    /// <summary>Design length of the tail from the hips to its tip.</summary>
    const float TailReach = 1.78f;

    public static Sketch Draw(Species species, float fit = 1f)
    {
        var s = new Sketch(species, DesignLength, DesignHipHeight, fit);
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
        if (species.Has(Ornament.Sail)) Sail(s, spine);
        Organs(s, chest);
        Markers(s, hips, spine, chest);
        return s;
    }

    static void Torso(Sketch s, int hips, int spine, int chest)
    {
        s.Capsule(hips, s.At(0, 1.22f, -0.10f), s.At(0, 1.24f, 0.30f), 0.25f, 0.29f, 0.10f, 0.78f);
        s.Capsule(spine, s.At(0, 1.24f, 0.30f), s.At(0, 1.27f, 0.58f), 0.29f, 0.27f, 0.10f, 0.78f);
        s.Capsule(chest, s.At(0, 1.25f, 0.58f), s.At(0, 1.36f, 0.78f), 0.25f, 0.18f, 0.10f, 0.80f);
        s.Ellipsoid(spine, s.At(0, 1.10f, 0.36f), new(0.19f, 0.22f, 0.36f), 0.14f);
        s.Ellipsoid(chest, s.At(0, 1.12f, 0.62f), new(0.16f, 0.17f, 0.19f), 0.12f);
        // A heavy gut hangs low between the legs and the chest: the grazer's and the giant's deep body.
        var gut = s.Species.Belly;
        if (gut > 0f) s.Ellipsoid(spine, s.At(0, 1.10f - 0.10f * gut, 0.34f), new(0.20f + 0.04f * gut, 0.22f + 0.09f * gut, 0.38f + 0.06f * gut), 0.16f);
    }

    // The neck runs from the chest to the back of the skull; a longer one carries the whole head up and forward, and
    // the head is drawn once in a frame that gives it the species' size and snout.
    static int NeckAndHead(Sketch s, int chest)
    {
        var n = s.Species.Neck;
        // A hunter's neck rises in an S to hold the head high; a grazer's reaches forward, carrying the head low
        // before the shoulders, as a horse's does.
        Vector3 start = s.At(0, 1.40f, 0.76f), reach = (s.Species.Hooves ? s.At(0, 0.20f, 0.36f) : s.At(0, 0.34f, 0.26f)) * n;
        var middle = start + reach * 0.57f;
        var offset = start + reach - s.At(0, 1.74f, 1.02f);
        var neck = s.Bone("Neck", chest, start, middle, Zone.Body);
        var upperNeck = s.Bone("Neck.Upper", neck, middle, start + reach, Zone.Head);
        s.Capsule(neck, s.At(0, 1.36f, 0.74f), middle, 0.19f, 0.13f, 0.08f, 0.85f);
        s.Capsule(upperNeck, middle, start + reach + s.At(0, -0.01f, 0.01f), 0.13f, 0.115f, 0.06f, 0.85f);

        var (length, depth) = SnoutShape(s.Species.Head.Snout);
        s.Frame(s.At(0, 1.70f, 1.0f), s.Species.HeadSize, length, depth, offset);
        var head = s.Bone("Head", upperNeck, s.At(0, 1.74f, 1.02f), s.At(0, 1.72f, 1.50f), Zone.Head);
        var jaw = s.Bone("Jaw", head, s.At(0, 1.66f, 1.06f), s.At(0, 1.56f, 1.44f), Zone.Head);
        s.Ellipsoid(head, s.At(0, 1.765f, 1.10f), new(0.115f, 0.12f, 0.15f), 0.05f);
        s.Capsule(head, s.At(0, 1.75f, 1.14f), s.At(0, 1.71f, 1.50f), 0.10f, 0.055f, 0.05f, 0.72f);
        s.Capsule(head, s.At(0, 1.79f, 1.16f), s.At(0, 1.75f, 1.44f), 0.06f, 0.035f, 0.04f, 0.80f);
        s.Capsule(jaw, s.At(0, 1.645f, 1.07f), s.At(0, 1.56f, 1.44f), 0.085f, 0.042f, 0.04f, 0.72f);
        if (s.Species.Head.Snout == Snout.Duck)
        {
            s.Ellipsoid(head, s.At(0, 1.715f, 1.47f), new(0.085f, 0.03f, 0.085f), 0.03f);
            s.Ellipsoid(jaw, s.At(0, 1.58f, 1.42f), new(0.07f, 0.025f, 0.07f), 0.03f);
        }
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
        HeadOrnaments(s, head);
        s.HeadBox = new(s.At(-0.16f, 1.50f, 1.00f), s.At(0.16f, 1.92f, 1.56f));
        if (s.Species.Head.Teeth == Creatures.Teeth.Fine) RowsOfTeeth(s, head, jaw);
        s.Organs.Add(new Organ(MarkerNames.Brain, head,
            [Part.Ellipsoid(head, s.At(0, 1.775f, 1.07f), Vector3.Max(new Vector3(0.05f, 0.045f, 0.065f) * s.Scale, new Vector3(OrganPaint.SmallestHalf)), Quaternion.Identity, 0.01f)],
            OrganPaint.Brain));
        s.Marker(MarkerNames.FocusHead, head, s.At(0, 1.76f, 1.16f));
        s.Unframe();
        return head;
    }

    /// <summary>How much longer and how much deeper than the plan's each snout draws the head.</summary>
    static (float Length, float Depth) SnoutShape(Snout snout) => snout switch
    {
        Snout.Blunt => (0.85f, 1.3f),
        Snout.Long => (1.5f, 0.78f),
        Snout.Beaked => (0.8f, 0.8f),
        Snout.Duck => (1.15f, 0.9f),
        _ => (1f, 1f),
    };

    static void HeadOrnaments(Sketch s, int head)
    {
        var d = s.Species.Display;
        // Two thin blades of bone stand side by side along the top of the snout, tallest over the eyes and falling
        // away towards the nostrils, leaning a little apart.
        if (s.Species.Has(Ornament.TwinCrests))
            foreach (var (side, _) in Sketch.Sides)
            {
                var root = s.At(side * 0.05f, 1.79f, 1.30f);
                s.Piece(PieceKind.Plate, head, root, root + s.By(side * 0.05f * d, 0.15f * d, -0.07f * d), 0.022f, s.By(0, 0, 0.2f * d));
            }
        if (s.Species.Has(Ornament.BullHorns))
            foreach (var (side, _) in Sketch.Sides)
                s.Piece(PieceKind.Horn, head, s.At(side * 0.07f, 1.84f, 1.13f), s.At(side * (0.09f + 0.16f * d), 1.86f + 0.14f * d, 1.16f), 0.045f * d, s.By(side * 0.03f, 0.05f * d, -0.02f));
        if (s.Species.Has(Ornament.TubeCrest))
        {
            s.Capsule(head, s.At(0, 1.82f, 1.22f), s.At(0, 1.96f + 0.08f * d, 0.98f - 0.22f * d), 0.04f, 0.03f, 0.04f);
            s.Parts[^1] = s.Parts[^1].Marked(PartMark.Crest);
        }
    }

    static void RowsOfTeeth(Sketch s, int head, int jaw)
    {
        const float Back = 1.28f, Front = 1.50f;
        Vector3 Gap(float z) => s.At(0, 1.665f - 0.035f * (z - 1.2f) / 0.38f, z);
        Dentition.Rows(s, head, jaw, Gap(Back), Gap(Front), 9, 0.04f);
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
            // A grazer's tail is deep and flat-sided, a hunter's round.
            var deep = s.Species.Hooves ? 1.25f : 1f;
            s.Capsule(parent, from, to, TailRadius(t0) * deep, TailRadius(t1) * deep, 0.06f, 0.82f / deep);
        }
    }

    static Vector3 TailPoint(Sketch s, float t) =>
        s.At(0, 1.21f - 0.22f * t + 0.10f * t * t * t, -0.12f - TailReach * s.Species.Tail * t);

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
            // A grazer's toes are short, broad and end in hooves; a hunter's in claws.
            if (s.Species.Hooves)
            {
                var hoof = s.At(side * (0.18f + offset * 1.4f), 0.03f, reach * 0.85f);
                s.Capsule(toes, ball, hoof, 0.045f, radius * 1.45f, 0.035f);
                continue;
            }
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

    // Arms grow about the shoulder; a tyrant's stubs keep some of their thickness.
    static void Arm(Sketch s, int chest, int side, string suffix)
    {
        var a = s.Species.Arms;
        // A grazer's arms bear weight at times and keep a leg's thickness.
        var thick = (0.5f + 0.5f * a) * (s.Species.Hooves ? 1.45f : 1f);
        // Small arms hang from lower on the chest and further out, so that they stand clear of it.
        var shoulder = s.At(side * (0.16f + 0.1f * (1f - a)), 1.16f - 0.08f * (1f - a), 0.66f + 0.06f * (1f - a));
        Vector3 Limb(float x, float y, float z) => shoulder + (s.At(side * x, y, z) - shoulder) * a;
        // A hunter holds its arms folded forward; a grazer's hang down towards the ground it walks on at times.
        var hang = s.Species.Hooves;
        Vector3 elbow = hang ? Limb(0.23f, 0.92f, 0.66f) : Limb(0.21f, 0.98f, 0.70f);
        Vector3 wrist = hang ? Limb(0.22f, 0.66f, 0.78f) : Limb(0.19f, 0.91f, 0.88f);
        var upper = s.Bone("UpperArm" + suffix, chest, shoulder, elbow, Zone.Skipped, Vector3.UnitZ);
        var fore = s.Bone("Forearm" + suffix, upper, elbow, wrist, Zone.Skipped, Vector3.UnitY);
        var hand = s.Bone("Hand" + suffix, fore, wrist, hang ? Limb(0.22f, 0.58f, 0.83f) : Limb(0.18f, 0.84f, 0.98f), Zone.Skipped, Vector3.UnitY);
        s.Capsule(upper, shoulder, elbow, 0.058f * thick, 0.04f * thick, 0.05f);
        s.Capsule(fore, elbow, wrist, 0.04f * thick, 0.03f * thick, 0.03f);
        if (hang)
        {
            // The fingers are bound in one hoofed mitten.
            s.Capsule(hand, wrist, Limb(0.22f, 0.585f, 0.83f), 0.034f * thick, 0.03f * thick, 0.025f);
            return;
        }
        foreach (var spread in new[] { -0.025f, 0.02f })
        {
            var tip = Limb(0.185f + spread, 0.85f, 0.97f);
            s.Capsule(hand, wrist, tip, 0.026f * thick, 0.019f * thick, 0.02f);
            s.Piece(PieceKind.Claw, hand, tip, tip + s.At(0, -0.045f, 0.02f) * thick, 0.013f * thick, s.At(0, 0, 0.012f));
        }
    }

    // Quills stand on the crest of the back, found by dropping onto the field from above, largest over the shoulders.
    static void Quills(Sketch s)
    {
        var field = s.Field();
        var end = -0.12f - TailReach * s.Species.Tail * 0.68f;
        for (var z = 0.86f; z > end; z -= 0.085f)
        {
            var above = s.At(0, 2.2f, z);
            var top = Sketch.Surface(field, above, -Vector3.UnitY, above.Y);
            if (top == above) continue;
            var size = s.Species.Display * 0.075f * MathF.Exp(-MathF.Pow((z - 0.35f) / 1.1f, 2f)) + 0.015f;
            var root = top - s.At(0, 0.012f, 0);
            s.Piece(PieceKind.Quill, NearestSpineBone(s, z), root, root + s.At(0, size * 1.25f, -size * 0.75f), size * 0.2f, s.At(0, 0.02f * size, -size * 0.14f));
        }
    }

    static int NearestSpineBone(Sketch s, float z) => s.Skeleton.IndexOf(z switch
    {
        > 0.76f => "Neck",
        > 0.58f => "Chest",
        > 0.30f => "Spine",
        > -0.12f => "Hips",
        _ => $"Tail{Math.Clamp((int)((-0.12f - z) / (TailReach * s.Species.Tail) * TailBones) + 1, 1, TailBones)}",
    });

    // The sail is a thin blade of skin over spines that rise from the back, tallest over the middle of the body.
    static void Sail(Sketch s, int spine)
    {
        const int Spines = 9;
        var d = s.Species.Display;
        s.Ellipsoid(spine, s.At(0, 1.30f + 0.40f * d, 0.22f), new(0.045f * d, 0.42f * d, 0.64f), 0.12f);
        s.Parts[^1] = s.Parts[^1].Marked(PartMark.Crest);
        for (var i = 0; i < Spines; i++)
        {
            var u = (i + 0.5f) / Spines * 2f - 1f;
            var height = 0.82f * d * MathF.Sqrt(1f - u * u);
            var root = s.At(0, 1.38f, 0.22f + 0.62f * u);
            s.Piece(PieceKind.Quill, spine, root, root + s.At(0, height, -0.05f), 0.018f);
        }
    }

    // A small animal's organs keep the least size that a scope can hold on, as its brain does.
    static Vector3 OrganHalf(Sketch s, float x, float y, float z) => Vector3.Max(new Vector3(x, y, z) * s.Scale, new Vector3(OrganPaint.SmallestHalf));

    static void Organs(Sketch s, int chest)
    {
        var spine = s.Skeleton.IndexOf("Spine");
        // Lungs grown to that least size move in by as much, so that their outer sides stay inside the ribs.
        var lung = new Vector3(MathF.Max(0.15f * s.Scale - OrganHalf(s, 0.065f, 0, 0).X, 0.01f * s.Scale), 0, 0);
        s.Organs.Add(new Organ(MarkerNames.Heart, chest,
            [
                Part.Ellipsoid(chest, s.At(0, 1.13f, 0.57f), OrganHalf(s, 0.07f, 0.09f, 0.075f), Skeleton.Facing(Vector3.UnitZ, new Vector3(0.3f, 1f, -0.2f)), 0.02f),
                Part.Ellipsoid(chest, s.At(0.02f, 1.20f, 0.55f), OrganHalf(s, 0.05f, 0.05f, 0.05f), Quaternion.Identity, 0.03f * s.Scale),
            ],
            OrganPaint.Heart));
        s.Organs.Add(new Organ(MarkerNames.Lungs, spine,
            [
                Part.Ellipsoid(spine, s.At(0, 1.31f, 0.45f) - lung, OrganHalf(s, 0.065f, 0.105f, 0.17f), Quaternion.Identity, 0.01f),
                Part.Ellipsoid(spine, s.At(0, 1.31f, 0.45f) + lung, OrganHalf(s, 0.065f, 0.105f, 0.17f), Quaternion.Identity, 0.01f),
            ],
            OrganPaint.Lungs));
    }

    static void Markers(Sketch s, int hips, int spine, int chest)
    {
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
