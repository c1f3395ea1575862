/*
 * Turns a rifle's numbers into four meshes and a set of mounting points. Build takes the style's
 * layout from RifleFrame, lets Furniture start the body, and adds action, barrel, guard and bipod
 * to that same Solid before meshing it. The bolt and the magazines stay separate solids, each
 * modelled about its own origin, and BoltPivot and MagazineWell say where those origins go. Parts
 * join by overlapping, so the few millimetres by which one starts inside another are what close
 * the gap. Barrel and Device add to the body themselves and return a position or a length, because
 * the muzzle point depends on both.
 */
using System.Numerics;
using Farlane.Content.Modelling;
using static Farlane.Content.Guns.Kit;

namespace Farlane.Content.Guns;

// The game has a namespace of this name; inside a namespace the alias wins over it.
using Profile = Farlane.Content.Modelling.Profile;

/// <summary>Builds a rifle's model from its table. The same rifle always gives the same meshes, byte for byte.</summary>
public static class RifleBuilder
{
    const int BarrelSides = 20;
    const float ScopeSlotStep = 0.012f;

    public static RifleModel Build(Rifle r)
    {
        // Seeds lie 7919 apart from one rifle to the next, so the seed + 1 used for the water
        // magazine does not land on another rifle's seed.
        var seed = r.Id * 7919;
        var f = RifleFrame.Of(r);
        var body = Furniture.Build(r, f, seed);
        body.Add(Action(r, f, seed));
        // Adds to the body as well as returning the muzzle's Z, so it has to run before the body
        // is meshed below.
        var muzzleZ = Barrel(body, r, f, seed);
        body.Add(Guard(r, seed));
        if (r.Bipod != BipodStyle.None) body.Add(Bipod(r, seed));
        // Without a rail this is exactly where the two scope bases in Action end, ra + 0.004;
        // change both together or scopes will float or sink.
        var top = f.ActionRadius + (r.Rail ? 0.009f : 0.004f);
        // The first slot is at the middle of the action and the others step forward from it. With
        // the default frame at calibre 1 that gives Z = 0.0075, 0.0195 and 0.0315.
        var scopeZ = (f.ActionRear + f.ActionFront) * 0.5f;
        var magazine = Magazine(r, Look.BlackPolymer, r.Metal, seed);
        // Same shape as the normal magazine, since both come from the same rifle, so either fits
        // the one MagazineWell; only looks and seed differ.
        var water = Magazine(r, Look.TanPolymer, Look.Rubber, seed + 1);
        var bolt = Bolt(r, f, seed);
        // The ejection point at 55% of the action is the middle of the port that Action places
        // from 35% to 75%. The left hand is kept at least 40 mm behind the forend tip: a frame's
        // 0.24 stands with a 0.34 forend, but a 0.26 forend pulls it back to 0.22.
        return new RifleModel(r,
            body.ToMesh(r.Name), [.. body.Finishes],
            bolt.ToMesh(r.Name + ".bolt"), [.. bolt.Finishes],
            magazine.ToMesh(r.Name + ".magazine"), [.. magazine.Finishes],
            water.ToMesh(r.Name + ".magazine.water"), [.. water.Finishes])
        {
            BoltPivot = new Vector3(0f, 0f, f.ActionRear),
            MagazineWell = new Vector3(0f, -f.ActionRadius, f.MagazineZ),
            Muzzle = new Vector3(0f, 0f, muzzleZ),
            Eject = new Vector3(f.ActionRadius, 0.004f, f.ActionRear + (f.ActionFront - f.ActionRear) * 0.55f),
            ScopeSlots = [new(0f, top, scopeZ), new(0f, top, scopeZ + ScopeSlotStep), new(0f, top, scopeZ + 2f * ScopeSlotStep)],
            GripRight = r.Style is StockStyle.Bullpup or StockStyle.AntiMateriel ? new Vector3(0f, -0.075f, 0.02f) : new Vector3(0f, -0.07f, -0.06f),
            GripLeft = new Vector3(0f, f.GripLeft.Y, MathF.Min(f.GripLeft.Z, r.Forend - 0.04f)),
        };
    }

    static Solid Action(Rifle r, RifleFrame f, int seed)
    {
        var ra = f.ActionRadius;
        var action = Turned(r.Metal, seed, 24, (f.ActionRear, ra * 0.9f), (f.ActionRear + 0.006f, ra), (f.ActionFront - 0.01f, ra), (f.ActionFront, ra * 0.82f));
        // The port is a dark window in the right flank where the bolt shows.
        var portRear = f.ActionRear + (f.ActionFront - f.ActionRear) * 0.35f;
        var portFront = f.ActionRear + (f.ActionFront - f.ActionRear) * 0.75f;
        // Nothing is cut out of the action: the window is a dark block whose outer face stands 2%
        // proud of the cylinder, 0.34 mm at a radius of 17 mm. Flush or lower, the action's own
        // wall would cover it.
        action.Add(Block(new Vector3(ra * 0.55f, -ra * 0.1f, portRear), new Vector3(ra * 1.02f, ra * 0.6f, portFront), Look.Bore, seed, Edge.Sharp));
        action.Add(Block(new Vector3(ra * 0.6f, -ra * 0.05f, portRear + 0.004f), new Vector3(ra * 0.98f, ra * 0.5f, portFront - 0.004f), Look.Steel, seed, Edge.Sharp));
        // The flat foot of the rail has to lie below the round top of the action at the rail's
        // edges. For a 17 mm radius the surface there, 10.6 mm out, is 13.3 mm high and the foot
        // is at 12.75 mm.
        if (r.Rail) action.Add(Rail(f.ActionRear - 0.01f, f.ActionFront + (r.Style == StockStyle.AntiMateriel ? 0.2f : 0.05f), ra * 0.75f, r.Metal, seed));
        else
            foreach (var z in (ReadOnlySpan<float>)[f.ActionRear + 0.025f, f.ActionFront - 0.03f])
                action.Add(Block(new Vector3(-0.0095f, ra * 0.7f, z - 0.012f), new Vector3(0.0095f, ra + 0.004f, z + 0.012f), r.Metal, seed, Edge.Chamfer, 0.002f));
        return action;
    }

    /// <summary>A toothed rail whose teeth top out a rail's height above <paramref name="y"/>.</summary>
    static Solid Rail(float rear, float front, float y, Look look, int seed)
    {
        const float Pitch = 0.01f;
        const float Tooth = 0.0052f;
        var corners = new List<(float, float, float)> { (rear, y, 0f) };
        // Walks the top edge forward, one tooth and one gap for each whole pitch that fits; the
        // outline then closes along the foot.
        for (var z = rear; z + Pitch <= front; z += Pitch)
        {
            corners.Add((z, y + 0.013f, 0f));
            corners.Add((z + Tooth, y + 0.013f, 0f));
            corners.Add((z + Tooth, y + 0.01f, 0f));
            corners.Add((z + Pitch, y + 0.01f, 0f));
        }
        // A last tooth ends the rail, so it can pass front by up to a tooth. From -0.11 to 0.165,
        // 27 pitches fit, the last tooth starts at 0.16 and the rail ends at 0.1652. If no pitch
        // fits, this is rear and the rail is a single tooth.
        var last = corners[^1].Item1;
        corners.Add((last, y + 0.013f, 0f));
        corners.Add((last + Tooth, y + 0.013f, 0f));
        corners.Add((last + Tooth, y, 0f));
        return Slab(Profile.Of([.. corners]), 0.0106f, look, seed, Edge.Chamfer, 0.0015f);
    }

    static float Barrel(Solid body, Rifle r, RifleFrame f, int seed)
    {
        // Starts 5 mm inside the action so that no gap shows at the joint.
        var start = f.ActionFront - 0.005f;
        var end = start + r.Barrel;
        var rb = r.BarrelRadius;
        var rm = r.MuzzleRadius;
        var bore = 0.0035f * r.Calibre;
        // The outline runs forward along the outside, turns in at the crown and goes 30 mm back
        // along the bore, so only the muzzle end is hollowed. Its points must keep going forward
        // until the crown, which needs 40% of the barrel to be more than 65 mm, so a barrel longer
        // than about 0.163 m.
        body.Add(Turned(r.Metal, seed, BarrelSides,
            (start, rb * 1.15f), (start + 0.05f, rb * 1.15f), (start + 0.065f, rb), (start + r.Barrel * 0.4f, (rb + rm) * 0.5f),
            (end - 0.004f, rm), (end, rm * 0.85f), (end, bore), (end - 0.03f, bore)));
        if (r.IronSights)
        {
            // Both sights start at a fraction of the barrel's radius, 0.6 in front and 0.7 at the
            // rear, so their feet are buried in the metal.
            body.Add(Slab(Profile.Of((end - 0.05f, rm * 0.6f, 0f), (end - 0.012f, rm * 0.6f, 0f), (end - 0.015f, rm + 0.012f, 0.001f), (end - 0.02f, rm + 0.012f, 0.001f), (end - 0.045f, rm + 0.003f, 0.003f)), 0.0025f, r.Metal, seed, Edge.Chamfer, 0.0008f));
            body.Add(Slab(Profile.Of((start + 0.1f, rb * 0.7f, 0f), (start + 0.13f, rb * 0.7f, 0f), (start + 0.125f, rb + 0.008f, 0.001f), (start + 0.105f, rb + 0.008f, 0.001f)), 0.006f, r.Metal, seed, Edge.Chamfer, 0.0008f));
        }
        // The shot leaves from the end of the device, not of the barrel: with the default frame
        // and barrel a bare crown gives 0.67 and a brake 0.745.
        return end + Device(body, r, end, seed);
    }

    /// <summary>Adds the muzzle device at <paramref name="z"/> and returns how far it reaches past the barrel.</summary>
    static float Device(Solid body, Rifle r, float z, int seed)
    {
        var rm = r.MuzzleRadius;
        var bore = 0.004f * r.Calibre;
        switch (r.Muzzle)
        {
            case MuzzleDevice.Brake:
                {
                    var rd = rm * 1.45f;
                    var length = 0.075f;
                    var outline = new List<(float, float)> { (z - 0.01f, rd * 0.9f), (z - 0.004f, rd) };
                    // The grooves run right round, as the piece is turned. They cover 12–22, 32–42
                    // and 52–62 mm of the 75 mm; a fourth would reach 82 mm and run off the front.
                    for (var k = 0; k < 3; k++)
                    {
                        var zk = z + 0.012f + k * 0.02f;
                        outline.Add((zk, rd));
                        outline.Add((zk, rd * 0.82f));
                        outline.Add((zk + 0.01f, rd * 0.82f));
                        outline.Add((zk + 0.01f, rd));
                    }
                    outline.AddRange([(z + length - 0.003f, rd), (z + length, rd * 0.85f), (z + length, bore), (z + length - 0.02f, bore)]);
                    body.Add(Turned(r.Metal, seed, BarrelSides, [.. outline]));
                    return length;
                }
            case MuzzleDevice.HeavyBrake:
                {
                    var h = rm * 1.9f;
                    var length = 0.14f * r.Calibre;
                    body.Add(Slab(Profile.Rect(z - 0.01f, -h, z + length, h, h * 0.35f), h * 1.05f, r.Metal, seed, Edge.Chamfer, 0.004f));
                    foreach (var side in (ReadOnlySpan<float>)[1f, -1f])
                        for (var k = 0; k < 2; k++)
                        {
                            // At calibre 1 the windows cover 15–64 and 78–127 mm of the 140 mm
                            // block. The fixed 15 mm does not scale, so the second one stays
                            // within the block only while length is at least 75 mm.
                            var z0 = z + 0.015f + k * length * 0.45f;
                            // The 3 mm is added outside the side factor, so min.X stays below
                            // max.X on the left too, as Block needs for a positive half width.
                            body.Add(Block(new Vector3(side * h * 1.05f - 0.003f, -h * 0.6f, z0), new Vector3(side * h * 1.05f + 0.003f, h * 0.6f, z0 + length * 0.35f), Look.Bore, seed, Edge.Sharp));
                        }
                    // A dark disc standing 1 mm out of the solid front passes for the bore, and
                    // the returned length counts that millimetre.
                    body.Add(Turned(Look.Bore, seed, 12, (z + length - 0.004f, bore), (z + length + 0.001f, bore)));
                    return length + 0.001f;
                }
            case MuzzleDevice.Suppressor:
                {
                    var rs = rm * 2.5f;
                    var length = 0.19f;
                    // The outline begins 20 mm back over the barrel. The dip to 0.96 of the radius
                    // just past the muzzle is a ring groove, 0.75 mm deep on the default muzzle.
                    body.Add(Turned(r.Metal, seed, 28, (z - 0.02f, rm * 1.2f), (z - 0.005f, rs * 0.95f), (z, rs), (z + 0.012f, rs), (z + 0.013f, rs * 0.96f), (z + 0.016f, rs * 0.96f), (z + 0.017f, rs),
                        (z + length - 0.01f, rs), (z + length, rs * 0.85f), (z + length, bore), (z + length - 0.02f, bore)));
                    return length;
                }
            default:
                return 0f;
        }
    }

    static Solid Guard(Rifle r, int seed)
    {
        var z = r.Style is StockStyle.Bullpup ? 0.03f : 0f;
        var top = r.Style is StockStyle.Bullpup ? -0.065f : -0.04f;
        var guard = new Solid();
        guard.Add(Slab(Profile.Of((-0.002f, top + 0.01f, 0f), (0.006f, top + 0.01f, 0f), (0.005f, top - 0.02f, 0.004f), (0.0f, top - 0.028f, 0.002f), (-0.004f, top - 0.022f, 0.004f)), 0.0035f, Look.Steel, seed, Edge.Round, 0.0012f), At(0f, 0f, z));
        if (r.Style is StockStyle.Bullpup) return guard;
        // One closed outline traces the bow's outside and returns along its inside, 7 mm higher.
        // With top at -0.04 the trigger's tip is at -0.068 and the bow's inner floor at -0.071, so
        // lowering one without the other makes them touch.
        guard.Add(Slab(Profile.Of((-0.045f, top + 0.004f, 0f), (-0.04f, top - 0.038f, 0.014f), (0.05f, top - 0.038f, 0.018f), (0.06f, top + 0.004f, 0f),
            (0.053f, top + 0.004f, 0f), (0.044f, top - 0.031f, 0.012f), (-0.034f, top - 0.031f, 0.01f), (-0.038f, top + 0.004f, 0f)), 0.006f, r.Metal, seed, Edge.Round, 0.0025f));
        return guard;
    }

    static Solid Bipod(Rifle r, int seed)
    {
        var heavy = r.Style == StockStyle.AntiMateriel;
        var z = r.Forend - (heavy ? 0.0f : 0.05f);
        var y = heavy ? -0.045f : -0.045f;
        var leg = heavy ? 0.32f : 0.22f;
        var bipod = Block(new Vector3(-0.018f, y - 0.016f, z - 0.02f), new Vector3(0.018f, y + 0.002f, z + 0.02f), Look.Anodised, seed);
        foreach (var side in (ReadOnlySpan<float>)[1f, -1f])
        {
            var hip = new Vector3(side * 0.014f, y - 0.01f, z);
            // Normalised so that the leg has the same length in either pose; a 0.22 m standing leg
            // drops about 0.205 m. Any style but Standing lies folded forward, and the pose is
            // fixed in the body mesh.
            var way = r.Bipod == BipodStyle.Standing ? Vector3.Normalize(new Vector3(side * 0.32f, -1f, 0.22f)) : Vector3.Normalize(new Vector3(side * 0.04f, -0.08f, 1f));
            var foot = hip + way * leg;
            bipod.Add(Rod(hip, hip + way * leg * 0.55f, heavy ? 0.008f : 0.0065f, Look.Anodised, seed));
            // Starts at half the leg while the upper tube ends at 55%, so the two overlap like a
            // telescope.
            bipod.Add(Rod(hip + way * leg * 0.5f, foot, heavy ? 0.006f : 0.0048f, Look.Steel, seed));
            // Along takes only a direction from its second point. The 24 mm rubber foot starts 12
            // mm up the leg and ends 12 mm beyond it.
            bipod.Add(Turned(Look.Rubber, seed, 10, (0f, 0.006f), (0.018f, 0.009f), (0.024f, 0.006f)), Along(foot - way * 0.012f, foot + way));
        }
        return bipod;
    }

    /// <summary>The bolt about its pivot on the bore at the back of the action; the handle stands out to the right.</summary>
    static Solid Bolt(Rifle r, RifleFrame f, int seed)
    {
        var c = r.Calibre;
        var rb = f.ActionRadius * 0.62f;
        // Z = 0 is the back of the action: the body reaches forward inside it at about half its
        // radius, and the shroud and handle lie behind.
        var bolt = Turned(Look.Steel, seed, 16, (-0.002f, rb * 0.8f), (0.06f * c, rb * 0.8f));
        bolt.Add(Turned(r.Metal, seed, 20, (-0.045f * c, rb * 0.6f), (-0.04f * c, rb * 1.2f), (-0.008f, rb * 1.25f), (0f, rb * 1.1f)));
        // The handle springs from the bore axis, so turning the bolt about Z swings the knob while
        // the round body stays in place.
        var root = new Vector3(0f, 0f, -0.018f * c);
        var knob = new Vector3(0.058f * c, -0.03f * c, -0.038f * c);
        bolt.Add(Rod(root, knob, 0.0042f * c, Look.Steel, seed));
        var ball = 0.009f * c * (r.Style is StockStyle.Tactical or StockStyle.Chassis or StockStyle.AntiMateriel ? 1.35f : 1f);
        var knobLook = r.Style is StockStyle.Tactical or StockStyle.Chassis or StockStyle.AntiMateriel ? Look.BlackPolymer : Look.Steel;
        // The knob starts 0.6 of its radius short of the handle's end, so the rod runs into it and
        // leaves no gap.
        bolt.Add(Turned(knobLook, seed, 16, (0f, ball * 0.35f), (ball * 0.4f, ball * 0.85f), (ball, ball), (ball * 1.6f, ball * 0.85f), (ball * 2f, ball * 0.35f)),
            Along(knob - Vector3.Normalize(knob - root) * ball * 0.6f, knob + (knob - root)));
        return bolt;
    }

    /// <summary>The detachable box, hanging down from the well at its origin.</summary>
    static Solid Magazine(Rifle r, Look body, Look plate, int seed)
    {
        var c = r.Calibre;
        var length = 0.078f * c;
        // Rounds only deepens the box: at calibre 1, 4 rounds give 66 mm and 10 give 111 mm. The
        // rake grows with the depth, so the slant stays the same.
        var depth = 0.036f + 0.0075f * r.Rounds * c;
        var rake = depth * 0.12f;
        var mag = Slab(Profile.Of((-length * 0.5f, 0f, 0f), (length * 0.5f, 0f, 0f), (length * 0.5f + rake, -depth, 0.004f), (-length * 0.5f + rake, -depth, 0.004f)), 0.0125f * c, body, seed, Edge.Round, 0.003f);
        // Reaches 4 mm up into the box to close the joint and 8 mm below it, so the whole magazine
        // is 8 mm deeper than depth.
        mag.Add(Slab(Profile.Rect(-length * 0.5f + rake - 0.004f, -depth - 0.008f, length * 0.5f + rake + 0.004f, -depth + 0.004f, 0.003f), 0.0138f * c, plate, seed, Edge.Round, 0.002f));
        // A single cartridge stands for the whole load, its axis 2 mm above the lips so that it
        // shows from above.
        mag.Add(Turned(Look.Brass, seed, 12, (-length * 0.45f, 0.0045f * c), (length * 0.25f, 0.0045f * c), (length * 0.42f, 0.002f * c)), At(0f, 0.002f, 0f));
        return mag;
    }
}
