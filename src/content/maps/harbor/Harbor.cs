/*
 * Builds a container port as a MapPlan: Height shapes the ground, PaintGround and Quay colour it,
 * and Dress fills it with props, painted stripes, smoke and collision boxes through the MapWork it
 * is handed. The yard repeats along X from YardWest in steps of BlockStep, a pad of stacks and
 * then an aisle. Yard, YardWork, Markings and Quay each work that grid out again from the shared
 * constants, so a change to the spacing belongs in the constants and not in one method. Some props
 * are matched only by coordinates written out twice, such as the freighter and its shoal, and have
 * to be moved together.
 */
using System.Numerics;
using Farlane.Content.Modelling;
using Farlane.Engine;
using Farlane.Engine.Maths;

namespace Farlane.Content.Maps;

/// <summary>
/// A container port on a clear morning: a concrete quay along the water, rows of rust and teal stacks with open
/// aisles between, three cranes over the edge, sheds inland, and a freighter run aground in the bay beyond.
/// </summary>
public sealed class Harbor : MapPlan
{
    /// <summary>The quay's face runs along this X; the bay lies beyond it.</summary>
    const float QuayEdge = 70f;
    /// <summary>
    /// Height above the water, which stands at 0. The deck, the quay wall, the cranes, the sheds
    /// and the height limits in PaintGround are measured from it.
    /// </summary>
    const float QuayHeight = 2.5f;
    const float SeaFloor = -9f;
    /// <summary>
    /// Passed both to the hull and to the lookup of its funnel top, so the smoke stays on the
    /// funnel when the ship is resized.
    /// </summary>
    const float ShipLength = 130f, ShipDepth = 14f;

    /// <summary>
    /// Each yaw and spot is used twice, for the firing position and for the perch that Height
    /// raises under it, so the ground follows when a position is moved or turned.
    /// </summary>
    const float HeapYaw = 28f, WallYaw = 168f, YardYaw = 92f;
    static readonly Vector2 HeapSpot = new(-60f, -120f), WallSpot = new(20f, 190f), YardSpot = new(-170f, 30f);

    /// <summary>The yard's blocks of stacks: the first block's west edge, the step from block to block, and the rows in one.</summary>
    const float YardWest = -130f, YardEast = 40f, BlockStep = 34f;
    const int BlockRows = 3;
    /// <summary>
    /// Each row takes a container's width and a 0.4 gap, the same step by which Yard sets its rows.
    /// The paving, centre lines and lights find the aisles from this width, so the two steps must
    /// stay equal.
    /// </summary>
    static float BlockWidth => BlockRows * (HarborKit.ContainerWidth + 0.4f);

    /// <summary>The rail sidings along the yard's landward side.</summary>
    static readonly float[] Rails = [-152f, -144f];
    const float Gauge = 1.45f;

    static readonly Color Concrete = Color.Hex("#7A746A"), Asphalt = Color.Hex("#55575A"), LineYellow = Color.Hex("#C8A23A"), Gravel = Color.Hex("#6F6253"), Rust = Color.Hex("#9A4A2A");
    /// <summary>
    /// FramePiece draws from the first two colours alone, so the order matters there; elsewhere an
    /// index runs over the whole array.
    /// </summary>
    static readonly Color[] Boxes = [Color.Hex("#A5472B"), Color.Hex("#2F7F7C"), Color.Hex("#C8913A"), Color.Hex("#2D5C82"), Color.Hex("#8A2F2A"), Color.Hex("#5F8F6E"), Color.Hex("#CFC7B4")];

    public override string Scene => "Map1Harbor";
    /// <summary>
    /// Quay is static and cannot read this property, so it repeats the value as 1101 and uses 1102
    /// for its grime. Change those along with the seed.
    /// </summary>
    public override int Seed => 1101;
    public override float? WaterLevel => 0f;
    public override Color WaterColor => Color.Hex("#2A7D80").WithAlpha(0.85f);

    public override MapSky Sky => new()
    {
        SunBearing = 105f,
        SunHeight = 24f,
        Sun = Color.Hex("#FFE7C4"),
        SunIntensity = 2.1f,
        Zenith = Color.Hex("#3A7DCB"),
        Horizon = Color.Hex("#B8D3DE"),
        Ground = Color.Hex("#7F9A93"),
        SkyAmbient = Color.Hex("#8FB4D6"),
        GroundAmbient = Color.Hex("#8A7B64"),
        HazeDensity = 0.0011f,
        HazeMax = 0.8f,
        CloudCover = 0.2f,
        Exposure = 0.95f,
    };

    public override PositionPlan[] Positions =>
    [
        new("gravel heap", HeapSpot, HeapYaw, 3f)
        {
            Stage = [("west aisle", -22f, 48f), ("crane apron", 12f, 95f), ("middle aisle", 4f, 64f), ("quay corner", 38f, 110f)],
            Cover = [("red stack", -8f, 58f), ("teal stack", 22f, 80f)],
            Exits = [("south quay", 70f, 125f), ("north yard", -10f, 150f)],
            Approach = [(8f, 90f), (2f, 55f), (0f, 24f)],
        },
        new("sea wall", WallSpot, WallYaw, 3f)
        {
            Stage = [("north apron", 15f, 40f), ("mid apron", 8f, 85f), ("crane lane", -12f, 70f), ("yard gate", 28f, 105f)],
            Cover = [("bollard row", 20f, 60f), ("gate stack", 22f, 92f)],
            Exits = [("south apron", 5f, 170f), ("inland road", 60f, 120f)],
            Approach = [(4f, 100f), (-4f, 60f), (0f, 26f)],
        },
        new("rail yard", YardSpot, YardYaw, 3f)
        {
            Stage = [("shed front", -30f, 40f), ("main aisle", 0f, 75f), ("far aisle", 14f, 108f), ("cross lane", -14f, 92f)],
            Cover = [("ochre stack", 10f, 62f), ("blue stack", -22f, 70f)],
            Exits = [("north road", -70f, 110f), ("south road", 65f, 115f)],
            Approach = [(-4f, 95f), (4f, 55f), (0f, 25f)],
        },
    ];

    public override HorizonRing[] Horizon =>
    [
        new(560f, 34f, 0f, Color.Hex("#6F8A74"), 0.3f),
        new(740f, 70f, -5f, Color.Hex("#8AA3A4"), 0.55f),
        new(930f, 120f, -10f, Color.Hex("#A9BDC4"), 0.75f),
    ];

    /// <summary>
    /// The order counts: quay or sea bed first, then the shoal, then the three perches, each of
    /// which takes the land so far and reworks it round its own spot.
    /// </summary>
    public override float Height(float x, float z)
    {
        var p = new Vector2(x, z);
        // The land drops in one step at the quay's edge, from about 2.5 to about -9, with no slope
        // between; QuayWall stands over that step and hides it.
        var land = x < QuayEdge ? QuayHeight + Noise.Fbm(Seed, x * 0.02f, z * 0.02f, 3) * 0.12f : SeaFloor + Noise.Fbm(Seed + 1, x * 0.01f, z * 0.01f, 3) * 2f;
        // A shoal in the bay where the freighter ran aground.
        land = MathF.Max(land, Sculpt.Mound(SeaFloor, p, new Vector2(190f, 120f), 10f, 70f, -1.5f));
        // The heap's top is roughened by up to about 0.4 of noise, so it reads as tipped gravel,
        // while the other two perches have a fixed height.
        land = Sculpt.Perch(land, p, HeapSpot, HeapYaw, 11f + Noise.Fbm(Seed + 2, x * 0.15f, z * 0.15f, 2) * 0.4f);
        land = Sculpt.Perch(land, p, WallSpot, WallYaw, 9.5f);
        land = Sculpt.Perch(land, p, YardSpot, YardYaw, 10f);
        return land;
    }

    /// <summary>
    /// Beyond the quay's edge the far ground is the bare sea floor, without noise or shoal. Inland
    /// it is Height with hills added.
    /// </summary>
    public override float FarHeight(float x, float z)
    {
        if (x > QuayEdge) return SeaFloor;
        // Hills rise inland behind the port.
        var inland = MathX.SmoothStep(0f, 1f, (-x - 240f) / 400f);
        // The hills add nothing east of x = -240, so far and near ground meet there without a
        // step. At x = -440 the blend is (440 - 240) / 400 = 0.5, half their height, and from x =
        // -640 they are at full height.
        return Height(x, z) + inland * (40f + Noise.Fbm(Seed + 3, x * 0.006f, z * 0.006f, 4) * 35f);
    }

    public override Color PaintGround(Vector3 p, Vector3 normal, float shade)
    {
        Color c;
        // Height picks the material: below -0.5 is sea bed, above 3.3 is the loose stuff of the
        // raised perches, and the deck between gets paving. The deck's own noise is scaled by
        // 0.12, which keeps it well under the upper limit.
        if (p.Y < -0.5f) c = Color.Hex("#7A7558");
        else if (p.Y > QuayHeight + 0.8f) c = Color.Lerp(Gravel, Color.Hex("#8D8670"), MathX.Clamp01((p.Y - 4f) / 6f));
        else if (p.Y > QuayHeight + 6f) c = Color.Hex("#6E7B4A");
        else c = Quay(p);
        // Outside the 240 metre square grass replaces whatever was chosen above, darkening as the
        // hills climb from height 10 to 50.
        if (p.X < -240f || p.Z > 240f || p.Z < -240f) c = Color.Lerp(Color.Hex("#6D7F4C"), Color.Hex("#56683E"), MathX.Clamp01((p.Y - 10f) / 40f));
        c = Sculpt.Mottle(c, Seed, p, 0.05f, 0.18f);
        // Rust runs and oil stains round where boxes stood.
        var stain = MathX.Clamp01(Noise.Fbm(Seed + 5, p.X * 0.08f, p.Z * 0.08f, 2) * 2f - 0.4f);
        // Stains show only where the noise passes 0.2 and reach at most a quarter rust. The height
        // limits keep them to the deck, off the mounds and out of the water.
        if (p.Y < QuayHeight + 0.5f && p.Y > 0f) c = Color.Lerp(c, Rust, stain * 0.25f);
        // Alpha is set back to 1 after the multiply, so shading cannot leave the ground
        // see-through.
        return (c * shade) with { A = 1f };
    }

    /// <summary>
    /// The quay's paving: pale concrete pads where the stacks stand, dark asphalt down the aisles between them where
    /// the carriers run, slabs a shade apart, and a cooler apron along the edge.
    /// </summary>
    static Color Quay(Vector3 p)
    {
        // Distance into the current block and aisle, wrapped to the step: x = -130 and x = -96
        // both give 0, and x = -100 gives 30. From 0 to BlockWidth is pad, and the rest is aisle.
        var inBlock = MathX.Repeat(p.X - YardWest, BlockStep);
        var yard = p.X > YardWest - 6f && p.X < YardEast + BlockWidth && p.Z is > -205f and < 205f;
        var c = yard && inBlock > BlockWidth + 1.5f && inBlock < BlockStep - 1.5f ? Asphalt : Concrete;
        // The apron starts at x = 42 and keeps only 0.3 of the colour beneath, so it mutes the
        // pads and aisles that run under it.
        if (p.X > QuayEdge - 28f) c = Color.Lerp(Color.Hex("#6E7272"), c, 0.3f);
        foreach (var x in Rails)
            if (MathF.Abs(p.X - x) < 3f) c = Color.Hex("#5C5248");
        // One value for each 12 metre slab, so a whole slab shares its shade. Floor is needed
        // because a plain cast rounds towards zero and would join the slabs on both sides of an
        // axis into one of double width.
        var slab = Noise.HashValue(1101, (int)MathF.Floor(p.X / 12f), (int)MathF.Floor(p.Z / 12f), 5);
        // Slabs relaid over the years: a few newer and paler, a few sunk and darker with standing damp.
        c = slab > 0.88f ? Color.Lerp(c, Color.Hex("#A39C8C"), 0.45f) : slab < 0.1f ? Color.Lerp(c, Color.Hex("#4A4C4C"), 0.35f) : Paint.Shade(c, 0.88f + slab * 0.2f);
        if (yard && inBlock > BlockWidth + 1.5f && inBlock < BlockStep - 1.5f)
        {
            // The carriers' wheels wear two darker, oilier tracks down each aisle.
            var across = MathF.Abs(inBlock - (BlockWidth + BlockStep) * 0.5f);
            // Darkest, by 22 percent, at 3.2 metres either side of the aisle's middle, fading out
            // over 2.2 metres. The tracks therefore run from 1.0 to 5.4 metres out, and the strip
            // under the centre line stays clean.
            c = Paint.Shade(c, 1f - 0.22f * (1f - MathX.SmoothStep(0f, 1f, MathF.Abs(across - 3.2f) / 2.2f)));
        }
        // Squaring keeps the grime in patches: middling noise of 0 gives 0.5, squared 0.25, so
        // under 9 percent of the brown, against 35 percent at the peak.
        var grime = MathX.Clamp01(Noise.Fbm(1102, p.X * 0.025f, p.Z * 0.025f, 3) + 0.5f);
        return Color.Lerp(c, Color.Hex("#6B5E4C"), grime * grime * 0.35f);
    }

    /// <summary>Yard lights down the aisles and straddle carriers parked between the blocks.</summary>
    static void YardWork(MapWork work)
    {
        var rng = work.Rng;
        for (var bx = YardWest; bx < YardEast; bx += BlockStep)
        {
            // The middle of the aisle, the same line that Markings dashes and Quay measures its
            // wheel tracks from. Masts stand 4.5 metres east of it and carriers 3 metres west, so
            // they leave each other room.
            var x = bx + BlockWidth + (BlockStep - BlockWidth) * 0.5f;
            for (var z = -180f; z < 200f; z += 66f)
            {
                var at = new Vector2(x + 4.5f, z + rng.Range(-4f, 4f));
                if (!work.IsClear(at, 1f)) continue;
                // The collision box is centred 12 metres up because the mast is 24 tall, so it
                // reaches from the ground to the top and is only half a metre thick.
                work.BoxedProp(HarborKit.LightMast(24f, Color.Hex("#8C8E88")), Place.At(work.OnGround(at)), 0.6f,
                    work.OnGround(at) + new Vector3(0f, 12f, 0f), new Vector3(0.5f, 24f, 0.5f), 0f);
                // The foot of a mast is where the odd pallet, drum and cone get left.
                var foot = at + new Vector2(2.6f, rng.Range(-2f, 2f));
                if (rng.Chance(0.45f) && work.IsClear(foot, 2f)) Clutter(work, work.OnGround(foot), rng.Range(0f, 360f));
            }
            // An aisle gets one carrier at most: four in ten are passed over here, and a parking
            // place that is not clear is dropped without a second try.
            if (!rng.Chance(0.6f)) continue;
            var park = new Vector2(x - 3f, rng.Range(-160f, 160f));
            if (!work.IsClear(park, 5f)) continue;
            var ground = work.OnGround(park);
            var paint = rng.Chance(0.5f) ? Color.Hex("#C8913A") : Color.Hex("#B5482A");
            // The carrier faces 0 or 180 degrees only, and a half turn leaves its footprint the
            // same, so the box can keep a yaw of 0.
            work.BoxedProp(HarborKit.StraddleCarrier(paint), Place.At(ground, rng.Chance(0.5f) ? 0f : 180f), 4f, ground + new Vector3(0f, 6f, 0f), new Vector3(4.6f, 12f, 9f), 0f);
        }
    }

    /// <summary>Centre lines down the aisles, dashed, and a solid line along the apron; the sidings' rails on their ballast.</summary>
    static void Markings(MapWork work)
    {
        for (var bx = YardWest; bx < YardEast; bx += BlockStep)
        {
            var x = bx + BlockWidth + (BlockStep - BlockWidth) * 0.5f;
            // Each dash is 3.5 metres long in a step of 6, which leaves gaps of 2.5.
            for (var z = -200f; z < 200f; z += 6f) work.Stripe(new Vector2(x, z), new Vector2(x, z + 3.5f), 0.22f, LineYellow);
        }
        work.Stripe(new Vector2(QuayEdge - 24f, -235f), new Vector2(QuayEdge - 24f, 235f), 0.25f, Color.Hex("#D8D2C0"));
        foreach (var x in Rails)
        {
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                work.Stripe(new Vector2(x + side * Gauge * 0.5f, -235f), new Vector2(x + side * Gauge * 0.5f, 235f), 0.12f, Color.Hex("#8A8680"));
            // Sleepers are 2.4 metres long, which carries them past both rails, as those lie 0.725
            // either side of the middle.
            for (var z = -234f; z < 234f; z += 2.4f)
                work.Stripe(new Vector2(x - 1.2f, z), new Vector2(x + 1.2f, z), 0.3f, Color.Hex("#3E342C"));
        }
    }

    /// <summary>What gathers by a stack: pallets, drums, a coil of hawser, a cone; dropped in small heaps, never alone.</summary>
    static void Clutter(MapWork work, Vector3 at, float yaw)
    {
        // Clearance is not tested here. Both callers ask for 2 metres clear round the point first,
        // which takes in the 1.6 metres that items may stray along each axis.
        var rng = work.Rng;
        var g = new Geometry();
        // The upper bound is left out, as the colour lookup by Boxes.Length below relies on, so a
        // heap holds two to four items.
        var items = rng.Range(2, 5);
        for (var i = 0; i < items; i++)
        {
            var o = new Vector3(rng.Range(-1.6f, 1.6f), 0f, rng.Range(-1.6f, 1.6f));
            switch (rng.Range(0, 3))
            {
                case 0:
                    var wood = Paint.Shade(Color.Hex("#9A7A50"), rng.Range(0.8f, 1.05f));
                    // The bound is drawn afresh at each pass. The first pallet is always laid, a
                    // second follows two times in three, a third after that one time in three, and
                    // there is never a fourth.
                    for (var k = 0; k < rng.Range(1, 4); k++) g.Box(o + new Vector3(0f, 0.08f + k * 0.16f, 0f), new Vector3(1.2f, 0.14f, 1f), rng.Range(-8f, 8f), wood);
                    break;
                case 1:
                    var paint = Color.Lerp(Rust, Boxes[rng.Range(0, Boxes.Length)], rng.Range(0.3f, 0.8f));
                    g.Prism(o, o + Vector3.UnitY * 0.9f, 0.3f, 0.3f, 8, paint, Paint.Shade(paint, 0.75f));
                    break;
                default:
                    g.Prism(o, o + Vector3.UnitY * 0.55f, 0.22f, 0.04f, 6, Color.Hex("#D8702A"));
                    break;
            }
        }
        // The whole heap is one geometry and so one prop, turned as a unit by the yaw.
        work.Prop(g, Place.At(at, yaw), 2f);
    }

    /// <summary>
    /// Needs at least three firing positions, since the flag, windsock and beacon take theirs by
    /// index.
    /// </summary>
    protected override void Dress(MapWork work, IReadOnlyList<FiringPosition> positions)
    {
        var rng = work.Rng;
        QuayWall(work);
        Markings(work);
        // Gulls over the quay edge and round the wreck; a shed that smoulders still.
        work.Flocks.Add(new Flock(new Vector3(QuayEdge + 30f, 28f, 20f), 45f, 9, Color.Hex("#ECECE6"), 1.3f));
        work.Flocks.Add(new Flock(new Vector3(195f, 30f, 120f), 30f, 6, Color.Hex("#E4E4DE"), 1.3f));
        // Stands at roof height over the third shed of the row below, where z = -150 + 2 * 55 =
        // -40. Only these numbers join the two, so shift them together.
        work.Plumes.Add(new Plume(new Vector3(-215f, QuayHeight + 8f, -40f), 3f, Color.Hex("#5E5A55")));
        Cranes(work);
        // A flag and a windsock on the quay, a beacon at its end, and a hook hanging off the middle crane.
        work.Decorate(DecorationKind.Flag, positions[0], 38f, -14f, Color.Hex("#C23A2E"));
        work.Decorate(DecorationKind.Windsock, positions[1], 44f, 16f, Color.Hex("#E8742A"));
        work.Decorate(DecorationKind.Beacon, positions[2], 50f, -18f, Color.Hex("#FFB640"));
        // Hangs at x = 60 and z = 10, which is where Cranes sets its middle crane (-70 + 80).
        work.Decorations.Add(new Decoration(DecorationKind.Hanging, new Vector3(QuayEdge - 10f, QuayHeight + 14f, 10f), 0f, Color.Hex("#3A3836")));
        Yard(work);
        YardWork(work);
        foreach (var position in positions)
            foreach (var cover in position.Of(AnchorKind.Cover))
            {
                var (at, yaw) = MapWork.Screen(position, cover, 4f);
                var spot = new Vector2(at.X, at.Z);
                // Broadside when that leaves every sight lane open; else end on, and then no higher than one box.
                var broadside = work.IsClear(spot, HarborKit.ContainerLength * 0.5f);
                // One or two boxes high when there is room, otherwise one. A stack is placed in
                // every case, so each cover anchor gets its screen.
                var high = broadside || work.IsClear(spot, HarborKit.ContainerWidth) ? rng.Range(1, 3) : 1;
                Stack(work, spot, broadside ? yaw : yaw + 90f, high);
            }
        var ship = HarborKit.Freighter(ShipLength, 20f, ShipDepth, Color.Hex("#7E3322"), Color.Hex("#4E2A22"), Color.Hex("#6A6A5E"));
        // The same transform places the hull and carries the funnel's top into the world, so the
        // smoke follows the ship. The shoal in Height and the second flock of gulls have their own
        // coordinates and do not.
        var shipPlace = Place.Tilted(new Vector3(195f, -7f, 120f), -28f, -3f, 11f);
        work.SolidProp(ship, shipPlace, 0f);
        // The wreck's funnel still smokes thinly.
        work.Plumes.Add(new Plume(Vector3.Transform(HarborKit.FunnelTop(ShipLength, ShipDepth), shipPlace), 2.5f, Color.Hex("#77736E")));
        // Five sheds from z = -150 to z = 70. Their length lies along Z, hence 16 by 8 by 36 for
        // the box, and one without 12 metres clear is left out.
        for (var i = 0; i < 5; i++)
        {
            var shed = HarborKit.Shed(36f, 16f, 8f, Color.Lerp(Color.Hex("#B9B2A0"), Color.Hex("#7D8F8C"), rng.Value), Color.Hex("#6F3B2C"));
            var at = new Vector3(-215f, QuayHeight, -150f + i * 55f);
            if (!work.IsClear(new Vector2(at.X, at.Z), 12f)) continue;
            work.BoxedProp(shed, Place.At(at), 14f, at + new Vector3(0f, 4f, 0f), new Vector3(16f, 8f, 36f), 0f);
        }
        Scatter(work);
    }

    /// <summary>Rusting drums by a pallet stack and a lump of broken quay, with a mooring rope coiled on top.</summary>
    protected override Geometry FramePiece(Rng rng, Vector3 at)
    {
        var g = new Geometry();
        g.Append(Nature.Rock(rng, 1f, 0.9f, Paint.Shade(Concrete, 0.85f), 6), Place.At(new Vector3(1.3f, 0f, 0.5f)));
        var wood = Color.Hex("#8E7048");
        for (var k = 0; k < 4; k++) g.Box(new Vector3(-0.4f, 0.08f + k * 0.17f, -1f), new Vector3(1.2f, 0.15f, 1f), rng.Range(-6f, 6f), Paint.Shade(wood, rng.Range(0.8f, 1.05f)));
        // The four pallets top out at about 0.67, so the rope, starting at 0.7, rests on them.
        // Change the number of pallets and this height must change too.
        g.Prism(new Vector3(-0.4f, 0.7f, -1f), new Vector3(-0.4f, 0.85f, -1f), 0.42f, 0.42f, 10, Color.Hex("#B89A5A"), Color.Hex("#8A7040"));
        for (var i = 0; i < 3; i++)
        {
            var paint = Color.Lerp(Rust, Boxes[rng.Range(0, 2)], rng.Range(0.2f, 0.6f));
            var foot = new Vector3(-0.7f * i, 0.3f, rng.Range(-0.4f, 0.4f) + 0.6f);
            // The third drum lies on its side. Its axis is at 0.3 + 0.02 = 0.32, equal to its
            // radius, so it touches the ground; the upright ones take the 0.3 off again to start
            // at 0.
            if (i == 2) g.Prism(foot + new Vector3(0f, 0.02f, -0.45f), foot + new Vector3(0.1f, 0.02f, 0.45f), 0.32f, 0.32f, 8, paint);
            else g.Prism(foot - Vector3.UnitY * 0.3f, foot + Vector3.UnitY * 0.65f, 0.32f, 0.32f, 8, paint, Paint.Shade(paint, 0.7f));
        }
        return g;
    }

    static void QuayWall(MapWork work)
    {
        var wall = new Geometry();
        for (var z = -240f; z < 240f; z += 20f)
        {
            // Runs from -9.15 to 2.65, just past the sea floor below and the deck above, so no gap
            // shows at either edge.
            wall.Box(new Vector3(QuayEdge + 0.5f, (QuayHeight + SeaFloor) * 0.5f, z + 10f), new Vector3(3f, QuayHeight - SeaFloor + 0.3f, 20f), 0f, Color.Hex("#8C877C"));
            wall.Box(new Vector3(QuayEdge + 2.1f, QuayHeight + 0.05f, z + 10f), new Vector3(0.4f, 0.3f, 20f), 0f, Color.Hex("#C9A54A"));
            wall.Box(new Vector3(QuayEdge + 2.05f, 0.3f, z + 10f), new Vector3(0.3f, 1.2f, 20f), 0f, Color.Hex("#3E4A3A"));
            work.Prop(wall, Matrix4x4.Identity, 0f);
            // Each 20 metre section is its own prop. Without a fresh geometry here, the next one
            // would contain all the sections before it.
            wall = new Geometry();
            var bollard = HarborKit.Bollard(Color.Hex("#2F3336"));
            work.Prop(bollard, Place.At(new Vector3(QuayEdge - 1f, QuayHeight, z + 5f)), 0.4f);
        }
        // One box backs all 24 sections, z from -240 to 240, and counts as terrain. Change the
        // loop's range and the 480 has to follow.
        work.Boxes.Add(new BoxShape(new Vector3(QuayEdge + 0.5f, (QuayHeight + SeaFloor) * 0.5f, 0f), new Vector3(3f, QuayHeight - SeaFloor, 480f), 0f, MapLayers.Terrain));
    }

    static void Cranes(MapWork work)
    {
        var paints = new[] { Color.Hex("#B5482A"), Color.Hex("#2E8A86"), Color.Hex("#B5482A") };
        // The count must match the paints above, which are read by the same index.
        for (var i = 0; i < 3; i++)
        {
            var at = new Vector3(QuayEdge - 10f, QuayHeight, -70f + i * 80f);
            // Hatched keep-clear bands either side of the crane's rails.
            foreach (var x in (ReadOnlySpan<float>)[at.X - 8f, at.X + 8f])
                for (var z = at.Z - 14f; z < at.Z + 14f; z += 2.5f)
                    work.Stripe(new Vector2(x - 1.2f, z), new Vector2(x + 1.2f, z + 1.6f), 0.45f, LineYellow);
            var crane = HarborKit.Crane(paints[i], Color.Hex("#D8D2C0"));
            work.Prop(crane, Place.At(at), 0f);
            // Only the four legs collide, so the space between and under them stays open. Their 8
            // metre offset in X is that of the hatched bands.
            foreach (var (dx, dz) in (ReadOnlySpan<(float, float)>)[(-8f, -7f), (8f, -7f), (-8f, 7f), (8f, 7f)])
                work.Boxes.Add(new BoxShape(at + new Vector3(dx, 16f, dz), new Vector3(1.2f, 32f, 1.2f), 0f, MapLayers.Obstacles));
        }
    }

    /// <summary>Blocks of stacks with aisles between, as the straddle carriers leave them.</summary>
    static void Yard(MapWork work)
    {
        var rng = work.Rng;
        for (var bx = YardWest; bx < YardEast; bx += BlockStep)
            for (var bz = -200f; bz < 200f; bz += 22f)
            {
                // Drops about a fifth of the bays whole, so the aisles are joined by cross gaps;
                // single rows drop out further down.
                if (rng.Chance(0.22f)) continue;
                for (var row = 0; row < BlockRows; row++)
                {
                    // Rows go by their middles: the first stands centred on bx, not with its side
                    // against it.
                    var at = new Vector2(bx + row * (HarborKit.ContainerWidth + 0.4f), bz);
                    if (!work.IsClear(at, 6.5f) || rng.Chance(0.15f)) continue;
                    Stack(work, at, 0f, 1 + rng.Range(0, 3));
                    // A point 2.2 metres past one end of the container, either end at even odds.
                    // Stacks here have yaw 0, so their length runs along Z.
                    var end = at + new Vector2(rng.Range(-1f, 1f), (rng.Chance(0.5f) ? 1f : -1f) * (HarborKit.ContainerLength * 0.5f + 2.2f));
                    if (rng.Chance(0.3f) && work.IsClear(end, 2f)) Clutter(work, work.OnGround(end), rng.Range(0f, 360f));
                }
            }
    }

    static void Stack(MapWork work, Vector2 at, float yaw, int high)
    {
        var stack = HarborKit.Stack(work.Rng, high, Boxes);
        var ground = work.OnGround(at);
        var height = high * HarborKit.ContainerHeight;
        // One box covers the whole stack. The yaw goes in twice, for the model and for the box,
        // and both must be the same or shots would strike beside what is seen.
        work.BoxedProp(stack, Place.At(ground, yaw), 4f, ground + new Vector3(0f, height * 0.5f, 0f), new Vector3(HarborKit.ContainerWidth, height, HarborKit.ContainerLength), yaw);
    }

    static void Scatter(MapWork work)
    {
        // The weeds' density is 0.25 from x = 0 eastward and climbs to 0.75 at x = -200. Weeds and
        // stones stop 4 and 6 metres short of the quay's edge, so none is set over the water.
        var rng = work.Rng;
        // Weeds in the cracks of the quay and on the heaps, thicker inland and away from the traffic.
        foreach (var p in work.Scatter(new Vector2(-235f, -235f), new Vector2(QuayEdge - 4f, 235f), 4f, 6000, q => 0.25f + 0.5f * MathX.Clamp01(-q.X / 200f), 0.4f))
            work.Detail(Nature.Tuft(rng, rng.Range(0.35f, 0.7f), Color.Hex("#7E8F3E")), work.OnGround(p), rng.Range(0f, 360f));
        foreach (var p in work.Scatter(new Vector2(-235f, -235f), new Vector2(QuayEdge - 6f, 235f), 14f, 500, _ => 0.35f, 1.5f))
            work.SolidProp(Nature.Rock(rng, rng.Range(0.5f, 1.3f), rng.Range(0.4f, 0.9f), Color.Hex("#8B857A")), Place.At(work.OnGround(p), rng.Range(0f, 360f)), 1f);
        // Trees keep to a strip from x = -238 to -190, round the sheds and landward of the rails.
        foreach (var p in work.Scatter(new Vector2(-238f, -238f), new Vector2(-190f, 238f), 9f, 300, _ => 0.8f, 3f))
            work.Prop(Nature.Broadleaf(rng, rng.Range(6f, 10f), Color.Hex("#4F3E2E"), Color.Hex("#5B7A3A"), work.IsFar(p)), Place.At(work.OnGround(p), rng.Range(0f, 360f)), 2f, Surface.Crowns);
    }
}
