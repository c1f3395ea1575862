/*
 * Turns a rifle's style and measurements into a single solid for the parts the shooter holds.
 * Build picks a method by style; each draws a side outline, gives it width with Slab and adds
 * smaller solids to it. The trigger is the origin and Z runs forward, so the butt lies at negative
 * Z: points near the ends move with the rifle's measurements, while those round the trigger stay
 * fixed. Solids are only added, so an opening is a dark block, a notch in the outline or the space
 * left between bars.
 */
using System.Numerics;
using Farlane.Content.Modelling;
using static Farlane.Content.Guns.Kit;

namespace Farlane.Content.Guns;

// The game has a namespace of this name; inside a namespace the alias wins over it.
using Profile = Farlane.Content.Modelling.Profile;

/// <summary>Stocks, grips and forends, one outline family per style. Outlines run (Z, Y, fillet) in the rifle's frame.</summary>
static class Furniture
{
    /// <summary>
    /// Only Chassis needs the frame, because its handguard and lower follow the action; the other
    /// styles place everything from the trigger. The last arm also catches any style value not
    /// listed above it.
    /// </summary>
    public static Solid Build(Rifle r, RifleFrame f, int seed) => r.Style switch
    {
        StockStyle.Classic => Wooden(r, seed, pistolGrip: true, comb: 0.004f),
        StockStyle.StraightGrip => Wooden(r, seed, pistolGrip: false, comb: -0.006f),
        StockStyle.Thumbhole => Thumbhole(r, seed),
        StockStyle.Tactical => Tactical(r, seed),
        StockStyle.Chassis => Chassis(r, f, seed),
        StockStyle.Bullpup => Bullpup(r, seed),
        _ => AntiMateriel(r, seed),
    };

    /// <summary>
    /// The two wooden styles differ in the wrist, in the comb height and in what is fitted to a
    /// pistol grip. With comb 0.004 the top of the butt stands at Y 0.016; with -0.006 it stands at
    /// 0.006.
    /// </summary>
    static Solid Wooden(Rifle r, int seed, bool pistolGrip, float comb)
    {
        var butt = -r.Pull;
        var tip = r.Forend;
        // Both lists run rearwards and carry on the underside from (0.06, -0.05). The pistol grip
        // drops to Y -0.102 and climbs back to -0.058, while the straight wrist stays between
        // -0.05 and -0.055.
        var wrist = pistolGrip
            ? new (float, float, float)[] { (-0.02f, -0.05f, 0.004f), (-0.05f, -0.098f, 0.012f), (-0.092f, -0.102f, 0.014f), (-0.125f, -0.058f, 0.04f) }
            : [(-0.03f, -0.05f, 0.01f), (-0.09f, -0.055f, 0.05f)];
        // The points go forward along the top to the tip, then back underneath. Those at -0.11,
        // -0.075 and 0.06 do not move with the rifle, so the ends must stay clear of them: a Pull
        // of 0.27 or less would bring butt + 0.16 up to -0.11 or past it, and the top line would
        // double back.
        var outline = new List<(float, float, float)>
        {
            (butt, 0.012f + comb, 0.008f), (butt + 0.16f, 0.004f + comb, 0.05f), (-0.11f, -0.012f, 0.025f), (-0.075f, -0.004f, 0.01f),
            (tip - 0.02f, -0.004f, 0.01f), (tip, -0.022f, 0.012f), (tip - 0.03f, -0.046f, 0.02f), (0.06f, -0.05f, 0.03f),
        };
        // The wrist has to be added after the underside and before the lower corner of the butt,
        // since the points are joined in list order and any other place would make the outline
        // cross itself.
        outline.AddRange(wrist);
        outline.Add((butt, -0.138f, 0.01f));
        var stock = Slab(Profile.Of([.. outline]), 0.023f, r.Furniture, seed, Edge.Round, 0.008f, 0.019f);
        stock.Add(ButtPad(butt, 0.012f + comb, -0.138f, 0.023f, Look.Rubber, seed));
        // Sling studs under the butt and the forend.
        foreach (var (z, y) in (ReadOnlySpan<(float, float)>)[(butt + 0.07f, -0.125f), (tip - 0.06f, -0.046f)])
            stock.Add(Kit.Turned(Look.Steel, seed, 10, (0f, 0.0035f), (0.008f, 0.0035f), (0.009f, 0.005f), (0.012f, 0.005f)), Along(new Vector3(0f, y + 0.004f, z), new Vector3(0f, y - 1f, z)));
        // Checkering on both sides of the wrist: a panel of darker, finer wood standing a hair proud.
        var checkering = new Look(Paint.Shade(r.Furniture.Color, 0.3f), Finish.Rubber, Grain.Speckle);
        if (pistolGrip)
            stock.Add(Slab(Profile.Of((-0.075f, -0.02f, 0.01f), (-0.04f, -0.045f, 0.01f), (-0.06f, -0.09f, 0.01f), (-0.1f, -0.075f, 0.012f)), 0.0222f, checkering, seed, Edge.Chamfer, 0.0008f));
        // Both wooden styles get this forend panel. Its front stops 6 cm short of the tip or at Z
        // 0.3, whichever comes first: a tip at 0.3 gives 0.24, a tip at 0.4 gives 0.3. As the rear
        // edge is fixed at 0.14, the tip must lie beyond 0.2.
        stock.Add(Slab(Profile.Of((0.14f, -0.012f, 0.01f), (Math.Min(tip - 0.06f, 0.3f), -0.012f, 0.01f), (Math.Min(tip - 0.06f, 0.3f), -0.038f, 0.01f), (0.14f, -0.04f, 0.01f)), 0.0204f, checkering, seed, Edge.Chamfer, 0.0008f));
        if (r.Tip is { } tipLook)
        {
            // The cap starts 35 mm behind the tip and ends 12 mm ahead of it, so it encloses the
            // end of the wood.
            stock.Add(Slab(Profile.Of((tip - 0.035f, -0.004f, 0f), (tip + 0.012f, -0.006f, 0.008f), (tip + 0.008f, -0.04f, 0.01f), (tip - 0.04f, -0.046f, 0f)), 0.0185f, tipLook, seed, Edge.Round, 0.006f));
            // A matching cap spans the two lowest points of the pistol grip; a straight wrist has
            // no such end to cover.
            if (pistolGrip) stock.Add(Block(new Vector3(-0.012f, -0.106f, -0.094f), new Vector3(0.012f, -0.098f, -0.05f), tipLook, seed, Edge.Round, 0.004f));
        }
        return stock;
    }

    static Solid Thumbhole(Rifle r, int seed)
    {
        var butt = -r.Pull;
        // The thumbhole is drawn as a notch open at the top, which falls to Y -0.05 at Z -0.16 and
        // rises again behind the action. The notch stays where it is, so butt + 0.12 has to remain
        // behind -0.16, which takes a Pull of more than 0.28.
        var lower = Profile.Of(
            (butt, 0.02f, 0.008f), (butt + 0.05f, 0.022f, 0.02f), (butt + 0.12f, -0.01f, 0.04f), (-0.16f, -0.05f, 0.02f),
            (-0.115f, -0.045f, 0.012f), (-0.09f, -0.012f, 0.01f), (-0.075f, -0.004f, 0.005f), (r.Forend, -0.004f, 0.01f),
            (r.Forend + 0.01f, -0.03f, 0.012f), (r.Forend - 0.02f, -0.052f, 0.015f), (0.06f, -0.054f, 0.03f), (-0.02f, -0.054f, 0.004f),
            (-0.045f, -0.11f, 0.012f), (-0.09f, -0.112f, 0.014f), (-0.13f, -0.07f, 0.04f), (butt, -0.14f, 0.01f));
        var stock = Slab(lower, 0.024f, r.Furniture, seed, Edge.Round, 0.008f, 0.02f);
        // The bar over the thumb closes the hole between comb and grip.
        stock.Add(Slab(Profile.Of((butt + 0.1f, 0.022f, 0.01f), (-0.08f, 0.008f, 0.01f), (-0.07f, -0.006f, 0.006f), (-0.1f, -0.008f, 0.01f), (butt + 0.12f, 0.0f, 0.01f)), 0.016f, r.Furniture, seed, Edge.Round, 0.006f));
        stock.Add(ButtPad(butt, 0.02f, -0.14f, 0.024f, Look.Rubber, seed));
        return stock;
    }

    static Solid Tactical(Rifle r, int seed)
    {
        var butt = -r.Pull;
        // Grip and stock are one outline here: behind the trigger the underside falls to Y -0.122,
        // returns to -0.06 and then falls again to the toe of the butt. To move the grip, change
        // these points, as no separate Grip is added.
        var body = Profile.Of(
            (butt, 0.01f, 0.006f), (-0.12f, 0.0f, 0.03f), (-0.075f, -0.004f, 0.006f), (r.Forend, -0.004f, 0.006f),
            (r.Forend + 0.004f, -0.05f, 0.01f), (0.065f, -0.055f, 0.01f), (-0.02f, -0.055f, 0.004f), (-0.035f, -0.12f, 0.01f),
            (-0.075f, -0.122f, 0.01f), (-0.08f, -0.06f, 0.03f), (-0.16f, -0.065f, 0.03f), (butt + 0.02f, -0.13f, 0.01f), (butt, -0.135f, 0.004f));
        var stock = Slab(body, 0.026f, r.Furniture, seed, Edge.Round, 0.007f, 0.022f);
        stock.Add(Slab(Profile.Of((butt + 0.03f, 0.008f, 0.005f), (-0.13f, 0.004f, 0.01f), (-0.13f, 0.03f, 0.008f), (butt + 0.05f, 0.034f, 0.01f)), 0.018f, r.Furniture, seed, Edge.Round, 0.005f));
        stock.Add(ButtPad(butt, 0.012f, -0.137f, 0.024f, Look.Rubber, seed));
        return stock;
    }

    static Solid Chassis(Rifle r, RifleFrame f, int seed)
    {
        var butt = -r.Pull;
        var frame = r.Metal;
        var stock = new Solid();
        // Handguard: a rounded box with slots in its flanks.
        var c = r.Calibre;
        var guard = 0.023f * c;
        stock.Add(Slab(Profile.Rect(f.ActionFront - 0.01f, -0.038f * c, r.Forend, 0.022f, 0.012f), guard, frame, seed, Edge.Chamfer, 0.004f));
        // Each slot is a dark block 32 mm long, with 18 mm of handguard before the next. None
        // starts within 40 mm of the forend's end, so the last stops at least 8 mm short of it. An
        // action front at 0.1 and a forend at 0.3 give slots at 0.13, 0.18 and 0.23. The
        // half-thickness is added after the side's sign, which keeps the first corner at the
        // smaller X on both flanks.
        for (var z = f.ActionFront + 0.03f; z < r.Forend - 0.04f; z += 0.05f)
            foreach (var side in (ReadOnlySpan<float>)[1f, -1f])
                stock.Add(Block(new Vector3(side * (guard + 0.0002f) - 0.0015f, -0.016f * c, z), new Vector3(side * (guard + 0.0002f) + 0.0015f, -0.006f, z + 0.032f), Look.Bore, seed, Edge.Sharp));
        // Lower: the magazine well and trigger housing in one machined block.
        stock.Add(Slab(Profile.Of((f.ActionRear - 0.01f, -0.01f, 0f), (f.ActionFront, -0.01f, 0f), (f.ActionFront, -0.045f, 0.004f), (f.MagazineZ - 0.045f, -0.05f, 0.004f), (f.ActionRear, -0.04f, 0.004f)), 0.021f, frame, seed, Edge.Chamfer, 0.003f));
        // The grip's top lies at Y -0.035, above the lower's underside at -0.04 to -0.05, so it
        // sinks into the metal instead of just touching it.
        stock.Add(Grip(-0.025f, r.Furniture, seed, 0.018f));
        // Skeleton butt: a top bar with a cheek riser, a bottom bar and the pad frame.
        stock.Add(Slab(Profile.Of((f.ActionRear, -0.005f, 0f), (butt, 0.0f, 0f), (butt, -0.02f, 0.004f), (f.ActionRear, -0.03f, 0.004f)), 0.014f, frame, seed, Edge.Chamfer, 0.003f));
        stock.Add(Slab(Profile.Of((butt + 0.04f, 0.0f, 0.004f), (butt + 0.17f, 0.0f, 0.004f), (butt + 0.16f, 0.03f, 0.01f), (butt + 0.05f, 0.032f, 0.01f)), 0.016f, r.Furniture, seed, Edge.Round, 0.005f));
        stock.Add(Slab(Profile.Of((butt, -0.02f, 0f), (butt + 0.03f, -0.02f, 0f), (butt + 0.03f, -0.13f, 0.005f), (butt, -0.135f, 0f)), 0.017f, frame, seed, Edge.Chamfer, 0.003f));
        // The rear end reaches butt + 0.025, inside the upright that extends to butt + 0.03, so
        // the two overlap by 5 mm.
        stock.Add(Slab(Profile.Of((butt + 0.025f, -0.11f, 0.004f), (-0.1f, -0.06f, 0.01f), (-0.1f, -0.045f, 0f), (butt + 0.025f, -0.095f, 0.004f)), 0.011f, frame, seed, Edge.Chamfer, 0.002f));
        stock.Add(ButtPad(butt, 0.002f, -0.137f, 0.02f, Look.Rubber, seed));
        return stock;
    }

    static Solid Bullpup(Rifle r, int seed)
    {
        // The butt sits 4 cm further back than Pull alone would put it: a Pull of 0.35 gives
        // -0.39.
        var butt = -r.Pull - 0.04f;
        var body = Profile.Of(
            (butt, 0.018f, 0.006f), (-0.1f, 0.018f, 0.01f), (-0.07f, -0.006f, 0.02f), (r.Forend, -0.006f, 0.01f),
            (r.Forend + 0.006f, -0.03f, 0.012f), (r.Forend - 0.03f, -0.06f, 0.02f), (0.1f, -0.062f, 0.01f), (0.085f, -0.11f, 0.01f),
            (0.05f, -0.128f, 0.012f), (-0.035f, -0.128f, 0.012f), (-0.03f, -0.06f, 0.01f), (-0.12f, -0.064f, 0.01f),
            (butt + 0.05f, -0.075f, 0.03f), (butt + 0.01f, -0.12f, 0.01f), (butt, -0.125f, 0.004f));
        var stock = Slab(body, 0.027f, r.Furniture, seed, Edge.Round, 0.008f);
        // The guard is moulded in: a dark window through the loop reads as the hole.
        stock.Add(Slab(Profile.Of((-0.005f, -0.07f, 0.006f), (0.07f, -0.07f, 0.006f), (0.058f, -0.108f, 0.01f), (0.03f, -0.116f, 0.006f), (0.015f, -0.11f, 0.006f)), 0.0275f, Look.Bore, seed, Edge.Sharp));
        // The cheek rest begins at Y 0.016, 2 mm below the top of the body, so no gap shows under
        // it.
        stock.Add(Slab(Profile.Of((butt + 0.02f, 0.016f, 0.004f), (-0.2f, 0.016f, 0.004f), (-0.2f, 0.036f, 0.01f), (butt + 0.04f, 0.04f, 0.012f)), 0.019f, Look.Rubber, seed, Edge.Round, 0.006f));
        stock.Add(ButtPad(butt, 0.018f, -0.125f, 0.027f, Look.Rubber, seed));
        // A rubber wrap on the grip, and the port in the right flank where the bolt shows through the butt.
        stock.Add(Slab(Profile.Of((-0.034f, -0.068f, 0.004f), (-0.006f, -0.068f, 0.004f), (-0.003f, -0.12f, 0.006f), (-0.034f, -0.124f, 0.006f)), 0.0285f, Look.Rubber, seed, Edge.Round, 0.004f));
        // The port keeps its place from Z -0.3 to -0.17 whatever the pull, so the butt must lie
        // behind -0.3, which takes a Pull of more than 0.26.
        stock.Add(Block(new Vector3(0.024f, -0.012f, -0.3f), new Vector3(0.0275f, 0.01f, -0.17f), Look.Bore, seed, Edge.Sharp));
        stock.Add(Block(new Vector3(0.022f, -0.008f, -0.29f), new Vector3(0.0272f, 0.006f, -0.18f), Look.Steel, seed, Edge.Sharp));
        return stock;
    }

    /// <summary>
    /// Forend is not used here: the body ends at Z 0.34 on every rifle of this style, and only the
    /// rear end moves with Pull.
    /// </summary>
    static Solid AntiMateriel(Rifle r, int seed)
    {
        var butt = -r.Pull - 0.1f;
        var frame = r.Metal;
        var stock = new Solid();
        stock.Add(Slab(Profile.Of((butt + 0.03f, 0.03f, 0.004f), (0.32f, 0.03f, 0.004f), (0.34f, 0.0f, 0.006f), (0.34f, -0.045f, 0.006f), (butt + 0.03f, -0.055f, 0.004f)), 0.032f, frame, seed, Edge.Chamfer, 0.005f));
        // Gives five windows a side, starting at 0.04, 0.1, 0.16, 0.22 and 0.28; the last ends at
        // 0.315, short of the body's front.
        for (var z = 0.04f; z < 0.3f; z += 0.06f)
            foreach (var side in (ReadOnlySpan<float>)[1f, -1f])
                stock.Add(Block(new Vector3(side * 0.0322f - 0.002f, -0.03f, z), new Vector3(side * 0.0322f + 0.002f, 0.012f, z + 0.035f), Look.Bore, seed, Edge.Sharp));
        stock.Add(Slab(Profile.Of((-0.03f, -0.05f, 0f), (0.09f, -0.05f, 0f), (0.09f, -0.075f, 0.01f), (-0.03f, -0.075f, 0.01f)), 0.026f, frame, seed, Edge.Chamfer, 0.004f));
        // The lower drop puts the grip's top at Y -0.055 and its foot at -0.15, 2 cm below the
        // default, to suit this deeper body and the trigger block that reaches -0.075.
        stock.Add(Grip(-0.02f, r.Furniture, seed, 0.02f, drop: -0.06f));
        // The butt plate runs forward to butt + 0.05 while the body starts at butt + 0.03, so they
        // share 2 cm.
        stock.Add(Slab(Profile.Of((butt, 0.03f, 0.01f), (butt + 0.05f, 0.03f, 0f), (butt + 0.05f, -0.14f, 0.01f), (butt, -0.14f, 0.01f)), 0.03f, frame, seed, Edge.Chamfer, 0.005f));
        stock.Add(Slab(Profile.Of((butt + 0.03f, 0.03f, 0.006f), (butt + 0.2f, 0.03f, 0.006f), (butt + 0.19f, 0.06f, 0.014f), (butt + 0.04f, 0.062f, 0.014f)), 0.022f, r.Furniture, seed, Edge.Round, 0.007f));
        stock.Add(ButtPad(butt, 0.03f, -0.14f, 0.032f, Look.Rubber, seed));
        // Carry handle over the action and a monopod under the butt.
        stock.Add(Slab(Profile.Of((-0.2f, 0.03f, 0f), (-0.17f, 0.075f, 0.012f), (-0.02f, 0.075f, 0.012f), (0.01f, 0.03f, 0f), (-0.01f, 0.03f, 0f), (-0.03f, 0.06f, 0.006f), (-0.16f, 0.06f, 0.006f), (-0.18f, 0.03f, 0f)), 0.009f, frame, seed, Edge.Chamfer, 0.002f));
        stock.Add(Rod(new Vector3(0f, -0.055f, butt + 0.12f), new Vector3(0f, -0.2f, butt + 0.12f), 0.008f, Look.Steel, seed));
        // The foot is 15 mm tall, from Y -0.215 up to -0.2, which is where the rod ends; change
        // the two together.
        stock.Add(Kit.Turned(Look.Rubber, seed, 12, (0f, 0.016f), (0.015f, 0.016f)), Along(new Vector3(0f, -0.215f, butt + 0.12f), new Vector3(0f, -0.2f, butt + 0.12f)));
        return stock;
    }

    /// <summary>A separate pistol grip raked back below the action, its front at <paramref name="front"/>.</summary>
    public static Solid Grip(float front, Look look, int seed, float halfWidth, float drop = -0.04f) =>
        Slab(Profile.Of((front + 0.01f, drop + 0.005f, 0.004f), (front - 0.02f, drop - 0.09f, 0.008f), (front - 0.058f, drop - 0.09f, 0.01f),
            (front - 0.05f, drop - 0.03f, 0.03f), (front - 0.04f, drop + 0.005f, 0.004f)), halfWidth, look, seed, Edge.Round, 0.007f);

    /// <summary>
    /// The pad reaches 2 mm into the stock, so no seam opens, and 18 mm behind the butt, which adds
    /// that much to the rifle's length. Callers pass the top and bottom of their own butt, some
    /// with 2 mm to spare.
    /// </summary>
    static Solid ButtPad(float butt, float top, float bottom, float halfWidth, Look look, int seed) =>
        Slab(Profile.Of((butt - 0.018f, top - 0.002f, 0.006f), (butt + 0.002f, top, 0f), (butt + 0.002f, bottom, 0f), (butt - 0.018f, bottom + 0.002f, 0.006f)), halfWidth, look, seed, Edge.Round, 0.005f);
}
