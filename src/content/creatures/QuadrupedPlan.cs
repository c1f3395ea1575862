/*
 * Draws a four-legged animal into a Sketch, in fixed design metres that the Sketch scales to the
 * species. Draw works outward from the hips, since a bone needs its parent's index, and the
 * methods it calls add skin parts, pieces, organs and markers to the same Sketch. Armour, TailClub
 * and Plates seat pieces by casting rays at a field made from the parts drawn so far, so they
 * follow the trunk, neck and tail but precede the legs. NeckAndHead opens a frame for the head and
 * closes it before returning, which leaves later drawing in plain body coordinates.
 */
using System.Numerics;
using Farlane.Content.Modelling;

namespace Farlane.Content.Creatures;

/// <summary>
/// The grazer's build, drawn for a 5.5 m animal with its hips at 1.5 m: a deep barrel on four pillar legs, a short
/// thick neck, a heavy low head, and a tail that carries on the line of the back.
/// </summary>
public static class QuadrupedPlan
{
    /// <summary>
    /// The Sketch divides the species' length and hip height by these two. An 11 m species with
    /// hips at 3 m and a fit of 1 gets scale 2 and rise 3 / 1.5 / 2 = 1, so it is this drawing
    /// doubled. Changing either resizes every species drawn here.
    /// </summary>
    const float DesignLength = 5.5f;
    const float DesignHipHeight = 1.5f;
    const int TailBones = 4;
    /// <summary>
    /// The upward part of the frill's normal against 1 forward: 0.85 tips its face about 40 degrees
    /// up from straight ahead.
    /// </summary>
    const float FrillLean = 0.85f;
    /// <summary>Design metres that each step of <see cref="Species.Neck"/> past 1 adds to the neck.</summary>
    const float LongNeckReach = 0.7f;

    public static Sketch Draw(Species species, float fit = 1f)
    {
        var s = new Sketch(species, DesignLength, DesignHipHeight, fit);
        var hips = s.Bone("Hips", -1, s.At(0, 1.55f, -0.60f), s.At(0, 1.68f, 0.15f), Zone.Body);
        var spine = s.Bone("Spine", hips, s.At(0, 1.68f, 0.15f), s.At(0, 1.55f, 0.85f), Zone.Body);
        var chest = s.Bone("Chest", spine, s.At(0, 1.55f, 0.85f), s.At(0, 1.35f, 1.45f), Zone.Body);
        Barrel(s, hips, spine, chest);
        var head = NeckAndHead(s, chest);
        // The tail comes before its ornaments because Plates finds the tail bones by name, and the
        // spikes and club hang on the index returned here, that of the last bone.
        var tip = Tail(s, hips);
        if (species.Has(Ornament.Armour)) Armour(s, spine);
        if (species.Has(Ornament.Plates)) Plates(s);
        if (species.Has(Ornament.TailSpikes)) TailSpikes(s, tip);
        if (species.Has(Ornament.TailClub)) TailClub(s, tip);
        // Legs go in after the ornaments: the rays that seat the flank spikes come in from the
        // side at 1.38 high, where a thigh already in the field would stop them.
        foreach (var (side, suffix) in Sketch.Sides)
        {
            HindLeg(s, hips, side, suffix);
            ForeLeg(s, chest, side, suffix);
        }
        Organs(s, chest, spine);
        Markers(s, hips, spine, chest);
        return s;
    }

    /// <summary>
    /// The parts overlap well past the joints between their bones, so the trunk stays one mass when
    /// it bends. Radii grow with the species' Bulk but these positions do not: a stout species gets
    /// thicker, with its joints in the same places.
    /// </summary>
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
        // At a Neck of 1 the added reach is zero and the neck ends at the plain head position. At
        // 2 the end moves 0.56 up and 0.42 forward in design metres, and the middle joint bows up
        // and back by its own offset. At serves as a plain offset here because no frame or lean is
        // in force yet.
        var n = s.Species.Neck;
        Vector3 start = s.At(0, 1.35f, 1.45f), plain = s.At(0, 1.22f, 1.85f);
        var end = plain + s.At(0, 0.8f, 0.6f) * (LongNeckReach * (n - 1f));
        var middle = Vector3.Lerp(start, end, 0.5f) + s.At(0, 0.12f, -0.05f) * (n - 1f);
        var neck = s.Bone("Neck", chest, start, middle, Zone.Body);
        var upperNeck = s.Bone("Neck.Upper", neck, middle, end, Zone.Head);
        // Narrows the neck to suit a small head: a HeadSize of 0.5 gives 0.675. The cap at 1 keeps
        // a large head from swelling the neck, and the 0.05 added at the middle joint makes it
        // 0.46 there at full size, equal to the base.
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
        // The pivot is the plain neck end and the offset carries it to the real one, so from here
        // the design point (0, 1.22, 1.85) lands exactly on the end of the upper neck. Head
        // coordinates can therefore ignore the neck's length.
        s.Frame(plain, s.Species.HeadSize, length, depth, end - plain);
        var head = s.Bone("Head", upperNeck, s.At(0, 1.22f, 1.85f), s.At(0, 0.80f, 2.95f), Zone.Head);
        var jaw = s.Bone("Jaw", head, s.At(0, 0.98f, 2.05f), s.At(0, 0.70f, 2.78f), Zone.Head);
        // A positive turn about X swings the forward axis down, here by about 20 degrees.
        var noseDown = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.35f);
        // Drawn inside the frame but carried by the upper neck, this plug scales with the head and
        // fills the joint behind the skull.
        s.Capsule(upperNeck, s.At(0, 1.35f, 1.62f), s.At(0, 1.22f, 1.85f), 0.38f, 0.36f, 0.12f, 0.9f);
        s.Ellipsoid(head, s.At(0, 1.20f, 2.12f), new(0.33f, 0.36f, 0.46f), 0.10f, noseDown);
        s.Capsule(head, s.At(0, 1.08f, 2.30f), s.At(0, 0.88f, 2.86f), 0.25f, 0.09f, 0.08f, 0.72f);
        s.Capsule(head, s.At(0, 0.88f, 2.84f), s.At(0, 0.74f, 2.98f), 0.075f, 0.028f, 0.04f, 0.7f);
        s.Capsule(jaw, s.At(0, 0.95f, 2.10f), s.At(0, 0.74f, 2.80f), 0.20f, 0.055f, 0.06f, 0.7f);
        foreach (var (side, _) in Sketch.Sides)
            s.Ellipsoid(head, s.At(side * 0.27f, 1.02f, 2.12f), new(0.11f, 0.15f, 0.18f), 0.08f);
        // Carved radii are not raised to the Sketch's least thickness as solid ones are, so the
        // mouth can stay a thin slit.
        s.CarveCapsule(jaw, s.At(0, 0.975f, 2.36f), s.At(0, 0.80f, 2.92f), 0.004f, 0.016f, 0.012f, 4f, PartMark.Mouth);
        foreach (var (side, _) in Sketch.Sides)
        {
            s.Carve(head, s.At(side * 0.285f, 1.33f, 2.33f), new(0.06f, 0.05f, 0.06f), 0.02f, PartMark.Socket);
            s.Carve(head, s.At(side * 0.075f, 1.00f, 2.72f), new(0.026f, 0.02f, 0.03f), 0.01f, PartMark.Nostril);
            // An eye's tip is a direction, so it does not pass through At, which would scale and
            // move it. The ball sits 0.023 nearer the midline than its socket's centre, which sets
            // it into the hollow.
            s.Piece(PieceKind.Eye, head, s.At(side * 0.262f, 1.33f, 2.33f), new Vector3(side, 0.1f, 0.4f), 0.048f);
        }
        // Display scales how far the horns reach from their roots as well as their thickness. At 1
        // a brow horn's tip is 0.41 above and 0.84 ahead of its root; at 0.5 it is half that.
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
        // The corners go through the open frame, so the fine grid follows the head's size and
        // place. A frill needs the larger box, since it spreads wider, higher and further back
        // than the skull.
        s.HeadBox = s.Species.Has(Ornament.Frill)
            ? new(s.At(-1.0f, 0.62f, 1.15f), s.At(1.0f, 2.40f, 3.05f))
            : new(s.At(-0.45f, 0.62f, 1.95f), s.At(0.45f, 1.50f, 3.05f));
        // Scale includes the frame's girth here, so a small head shrinks the brain until the floor
        // in metres takes over, axis by axis: at a Scale of 0.4 the half-sizes 0.036, 0.032 and
        // 0.048 become 0.04, 0.04 and 0.048.
        s.Organs.Add(new Organ(MarkerNames.Brain, head,
            [Part.Ellipsoid(head, s.At(0, 1.28f, 2.04f), Vector3.Max(new Vector3(0.09f, 0.08f, 0.12f) * s.Scale, new Vector3(OrganPaint.SmallestHalf)), Quaternion.Identity, 0.01f)],
            OrganPaint.Brain));
        s.Marker(MarkerNames.FocusHead, head, s.At(0, 1.20f, 2.25f));
        // Without this, the tail, legs and organs would all be scaled and moved as if they
        // belonged to the head.
        s.Unframe();
        return head;
    }

    // The frill is a solid shield of bone leaning back over the neck from the back of the skull, its face in the
    // display colour, cupped a little and edged with a thick rim of hide scalloped by small bosses.
    static void Frill(Sketch s, int head)
    {
        const int RimPoints = 17;
        // Angles in radians from the top of the shield, positive towards +X. Going past a quarter
        // turn brings the rim down below the centre on both sides, and the gap left at the bottom
        // is where the shield meets the skull.
        const float RimFrom = -1.85f, RimTo = 1.85f;
        var d = s.Species.Display;
        var centre = s.At(0, 1.72f, 1.78f);
        var normal = Vector3.Normalize(new Vector3(0, FrillLean, 1f));
        var rotation = Skeleton.Facing(normal, Vector3.UnitY);
        // Where the shield grows out of the skull, so it never stands apart from the head.
        s.Ellipsoid(head, s.At(0, 1.42f, 2.0f), new(0.36f, 0.27f, 0.3f), 0.14f);
        s.Ellipsoid(head, centre, new Vector3(0.92f * d, 0.72f * d, 0.11f), 0.12f, rotation);
        // Marks the part just added, so nothing may be drawn between the shield and this line.
        s.Parts[^1] = s.Parts[^1].Marked(PartMark.Crest);
        var across = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        // The same factors that Ellipsoid applies to the shield's width and height, which keeps
        // the rim on its edge at any size, Bulk or Display.
        var reach = s.Scale * s.Species.Bulk * d;
        Vector3 Rim(float angle, float grow) =>
            centre + (across * (0.92f * MathF.Sin(angle)) + up * (0.72f * MathF.Cos(angle))) * (reach * grow) + normal * (0.05f * reach);
        // Seventeen points make sixteen capsules of about 0.23 radians each. The capsules run just
        // inside the edge, at 0.97, and the bosses sit on every second joint just outside it, at
        // 1.04.
        for (var i = 0; i + 1 < RimPoints; i++)
        {
            var (from, to) = (RimFrom + (RimTo - RimFrom) * i / (RimPoints - 1), RimFrom + (RimTo - RimFrom) * (i + 1) / (RimPoints - 1));
            s.Capsule(head, Rim(from, 0.97f), Rim(to, 0.97f), 0.075f, 0.075f, 0.05f);
            if (i % 2 == 1) s.Ellipsoid(head, Rim(to, 1.04f), new(0.055f, 0.055f, 0.045f), 0.04f, rotation);
        }
    }

    /// <summary>
    /// Chains the bones end to end, each the parent of the next, and tapers one capsule along each.
    /// Neighbours share a joint point and radius, so the outline has no step. SpineBoneAt relies on
    /// the names Tail1 to Tail4.
    /// </summary>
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

    /// <summary>
    /// Takes t from 0 at the root to 1 at the tip. The drop grows with the square of t, from 1.55
    /// to 1.00, so the tail leaves level with the back; the species' Tail stretches its length and
    /// not its droop.
    /// </summary>
    static Vector3 TailPoint(Sketch s, float t) => s.At(0, 1.55f - 0.55f * t * t, -0.95f - 1.60f * s.Species.Tail * t);

    /// <summary>
    /// Falls from 0.465 at the root to 0.045 at the tip, where the added term keeps some thickness.
    /// t must not pass 1, as a negative base with this power gives NaN.
    /// </summary>
    static float TailRadius(float t) => 0.42f * MathF.Pow(1f - t, 1.3f) + 0.045f;

    // A broad, low shell over the back, paved with bosses of bone in staggered bands from the shoulders to the hips,
    // the highest along the middle, and a row of flat spikes along each flank, longest at the shoulders.
    static void Armour(Sketch s, int spine)
    {
        var d = s.Species.Display;
        s.Ellipsoid(spine, s.At(0, 1.50f, -0.15f), new(0.92f, 0.40f, 1.32f), 0.22f);
        // Taken after the shell is added, so that the rays land on the shell and not on the back
        // beneath it.
        var field = s.Field();
        var band = 0;
        // Odd bands shift by 0.1, which staggers the bosses: nine from -0.8 to 0.8, then eight
        // from -0.7 to 0.7. The limit of 0.81 leaves room for rounding in the summed steps.
        for (var z = 1.15f; z >= -1.32f; z -= 0.26f, band++)
            for (var x = -0.8f + (band % 2) * 0.1f; x <= 0.81f; x += 0.2f)
            {
                var above = s.At(x, 3f, z);
                var top = Sketch.Surface(field, above, -Vector3.UnitY, above.Y);
                // Surface hands back its starting point on a miss, so equality means there is no
                // skin below.
                if (top == above) continue;
                var normal = Vector3.Normalize(field.Gradient(top, 0.02f * s.Scale));
                // Skips skin more than about 72 degrees from level, where a boss would stick out
                // sideways.
                if (normal.Y < 0.3f) continue;
                var middle = 1f - MathF.Min(1f, MathF.Abs(x) / 0.9f);
                var root = top - normal * (0.015f * s.Scale);
                s.Piece(PieceKind.Stud, spine, root, root + normal * ((0.05f + 0.05f * middle) * d * s.Scale), 0.105f * d);
            }
        foreach (var (side, _) in Sketch.Sides)
            for (var z = 1.2f; z >= -1.25f; z -= 0.35f)
            {
                var outside = s.At(side * 2f, 1.38f, z);
                // The reach ends at the midline, so a ray that misses this flank cannot strike the
                // far one.
                var flank = Sketch.Surface(field, outside, new Vector3(-side, 0, 0), 2f * s.Scale);
                if (flank == outside) continue;
                var root = flank - new Vector3(side * 0.03f * s.Scale, 0, 0);
                // Runs from 0.46 at the foremost spike to 0.30 at z = -1.25, before Display.
                var length = d * (0.3f + 0.16f * (z + 1.25f) / 2.45f);
                s.Piece(PieceKind.Horn, spine, root, root + s.At(side * 0.75f * length, -0.05f, -0.7f * length), 0.09f * d, s.At(0, 0.03f, 0));
            }
    }

    // The club: two heavy lobes of bone either side of the tail's tip and a third behind them, on a stiff handle.
    static void TailClub(Sketch s, int tip)
    {
        var d = s.Species.Display;
        var end = TailPoint(s, 1f);
        foreach (var (side, _) in Sketch.Sides)
            s.Ellipsoid(tip, end + s.By(side * 0.2f * d, 0f, 0.02f), new Vector3(0.25f, 0.17f, 0.3f) * d, 0.06f);
        s.Ellipsoid(tip, end + s.By(0, 0.01f, -0.22f * d), new Vector3(0.19f, 0.15f, 0.18f) * d, 0.08f);
        // Bosses of bare bone on the lobes, so the club reads as bone and not as a swollen tail.
        var field = s.Field();
        foreach (var (side, _) in Sketch.Sides)
            foreach (var (x, y, z) in (ReadOnlySpan<(float, float, float)>)[(0.45f, 0.05f, 0.02f), (0.25f, 0.2f, 0.1f), (0.25f, 0.18f, -0.12f), (0.12f, 0.1f, -0.36f)])
            {
                var outside = end + s.By(side * x * d, y * d, z * d) * 2.5f;
                // Aims from well outside the lobe at the tail's axis, level with the boss's own z,
                // so each boss meets the lobe from its own side.
                var root = Sketch.Surface(field, outside, end + s.By(0, 0, z * d) - outside, outside.Y + 2f);
                if (root == outside) continue;
                var normal = Vector3.Normalize(field.Gradient(root, 0.01f * s.Scale));
                s.Piece(PieceKind.Stud, tip, root - normal * (0.01f * s.Scale), root + normal * (0.07f * d * s.Scale), 0.11f * d);
            }
    }

    // Plates stand in two staggered rows on the crest of the back and tail, tallest over the hips: thin blades of
    // bone, each as broad as it is tall, their feet sunk in the hide, leaning out and back.
    static void Plates(Sketch s)
    {
        var d = s.Species.Display;
        var field = s.Field();
        // The z of TailPoint at t = 0.8, so the plates stop short of the thin tip and leave it to
        // any spikes.
        var tailEnd = -0.95f - 1.60f * s.Species.Tail * 0.8f;
        var row = 0;
        for (var z = 1.25f; z > tailEnd; z -= 0.3f, row++)
        {
            var side = row % 2 == 0 ? -1 : 1;
            var above = s.At(side * 0.05f, 3.5f, z);
            var top = Sketch.Surface(field, above, -Vector3.UnitY, above.Y);
            if (top == above) continue;
            // A bell curve centred at z = -0.35: 0.6 at its peak and about 0.21 at the front
            // plate, before Display. The 0.1 keeps the end plates from vanishing.
            var height = d * (0.5f * MathF.Exp(-MathF.Pow((z + 0.35f) / 1.3f, 2f)) + 0.1f);
            var root = top - s.By(0, 0.08f * height + 0.03f, 0);
            var tip = root + s.By(side * 0.18f * height, height, -0.1f * height);
            s.Piece(PieceKind.Plate, SpineBoneAt(s, z), root, tip, 0.045f, s.By(0, 0, 0.38f * height + 0.04f));
        }
    }

    static void TailSpikes(Sketch s, int tip)
    {
        var d = s.Species.Display;
        // Both values lie beyond 0.75, where the last of the four tail bones begins, so the spikes
        // move with the bone they sit over. Changing TailBones or these values must keep that
        // true.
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

    /// <summary>
    /// Takes a design z and matches the limits to the joints, with the hips reaching back to the
    /// tail's root. At a Tail of 1, z = -1.45 gives 0.5 / 1.6 * 4 = 1.25, hence Tail2. The clamp
    /// keeps the name within the bones that Tail made.
    /// </summary>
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
        // Leg bones run close to vertical, nearly along the default up vector, so they take
        // forward as their reference instead.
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
        // The elbow sits behind the shoulder and the wrist ahead of it, the reverse of the hind
        // leg, whose knee points forward.
        Vector3 shoulder = s.At(side * 0.50f, 1.20f, 1.00f), elbow = s.At(side * 0.62f, 0.78f, 0.88f);
        Vector3 wrist = s.At(side * 0.56f, 0.26f, 1.05f), sole = s.At(side * 0.56f, 0.05f, 1.15f);
        var upper = s.Bone("UpperArm" + suffix, chest, shoulder, elbow, Zone.Body, Vector3.UnitZ);
        var fore = s.Bone("Forearm" + suffix, upper, elbow, wrist, Zone.Skipped, Vector3.UnitZ);
        var hand = s.Bone("Hand" + suffix, fore, wrist, sole, Zone.Skipped, Vector3.UnitZ);
        s.Capsule(upper, shoulder, elbow, 0.27f, 0.20f, 0.12f);
        s.Capsule(fore, elbow, wrist, 0.20f, 0.15f, 0.08f);
        Foot(s, hand, wrist, s.At(side * 0.56f, 0.11f, 1.17f), side);
    }

    // A pillar foot on a broad pad, three stubby toes splayed forward out of it, each ending in a blunt nail.
    static void Foot(Sketch s, int bone, Vector3 ankle, Vector3 pad, int side)
    {
        // Replaces the height that At raised with the hips, so a long-legged species keeps its
        // feet on the ground. At Bulk 1 the pad and the ankle's capsule both reach down to 0.025
        // design metres.
        pad.Y = s.Floor(0, 0.115f, 0).Y;
        s.Capsule(bone, ankle, pad + s.Floor(0, 0.07f, 0), 0.17f, 0.16f, 0.08f);
        s.Ellipsoid(bone, pad, new(0.19f, 0.09f, 0.2f), 0.07f);
        foreach (var spread in new[] { -0.13f, 0f, 0.13f })
        {
            var knuckle = pad + s.Floor(side * spread * 0.7f, -0.01f, 0.08f);
            // The middle toe reaches 0.2 forward and the outer two about 0.17, which rounds the
            // front of the foot.
            var toe = pad + s.Floor(side * spread * 1.2f, -0.05f, 0.2f - MathF.Abs(spread) * 0.25f);
            s.Capsule(bone, knuckle, toe, 0.062f, 0.05f, 0.025f);
            var nail = toe + s.Floor(0, -0.005f, 0.02f);
            // The nail's root is drawn back inside the rounded end of the toe, so no gap shows
            // between them.
            s.Piece(PieceKind.Claw, bone, nail - s.Floor(0, 0, 0.045f), nail + s.Floor(side * spread * 0.15f, -0.03f, 0.055f), 0.05f, s.Floor(0, 0.014f, 0));
        }
    }

    /// <summary>
    /// These parts go to the organ list and not the skin's, so they never alter the body's field.
    /// Their sizes follow Scale but not Bulk: a stouter species has more flesh around the same
    /// organs.
    /// </summary>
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
        // Ground points hang on the root at height zero, so they stay put while the legs move.
        // They repeat the feet's design positions, left being -X, and need moving along with the
        // soles in ForeLeg and HindLeg.
        s.Marker(MarkerNames.GroundFrontLeft, -1, s.At(-0.56f, 0, 1.15f));
        s.Marker(MarkerNames.GroundFrontRight, -1, s.At(0.56f, 0, 1.15f));
        s.Marker(MarkerNames.GroundBackLeft, -1, s.At(-0.50f, 0, -0.55f));
        s.Marker(MarkerNames.GroundBackRight, -1, s.At(0.50f, 0, -0.55f));
    }
}
