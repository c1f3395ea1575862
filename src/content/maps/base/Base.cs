using System.Numerics;
using Farlane.Content.Modelling;
using Farlane.Engine;
using Farlane.Engine.Maths;

namespace Farlane.Content.Maps;

/// <summary>
/// A military base at dusk: a tarmac apron ringed by fences and watchtowers, a row of arched hangars, a radar dish
/// on the hill and amber floodlights coming on against a steel-blue sky.
/// </summary>
public sealed class Base : MapPlan
{
    /// <summary>The fenced compound, and the tarmac apron inside it before the hangars.</summary>
    const float FenceWest = -165f, FenceEast = 165f, FenceSouth = -115f, FenceNorth = 235f;
    const float ApronHalfX = 140f, ApronSouth = -90f, ApronNorth = 165f, HangarRow = 185f;

    static readonly Vector2 BermSpot = new(-120f, -150f), DumpSpot = new(120f, 60f), HillSpot = new(-150f, 150f), RadarAt = new(-185f, 178f);
    const float BermYaw = 30f, DumpYaw = -100f, HillYaw = 135f;

    /// <summary>The floodlight masts round the apron, each turned to the apron's middle, and how far ahead each lights the ground.</summary>
    static readonly Vector2[] Masts = [new(-140f, 160f), new(-35f, 165f), new(35f, 165f), new(140f, 160f), new(-145f, -60f), new(145f, -50f), new(0f, -85f)];
    const float MastHeight = 18f, PoolReach = 22f, PoolRadius = 20f;
    static readonly Color Lamplight = Color.Hex("#FFB45A");

    static float Facing(Vector2 mast) => MathF.Atan2(-mast.X, 40f - mast.Y) * Angles.Rad2Deg;

    static Vector2 Pool(Vector2 mast) => mast + Place.Bearing(Facing(mast)) * PoolReach;

    /// <summary>
    /// Dark weathered asphalt, a little green in the grey: under the blue of the dusk sky and the amber of its haze a
    /// cool grey turns lilac, this one stays asphalt. Patched slabs of it run a shade apart; the hardstands and the
    /// taxiway are pale concrete, so that what crosses the apron stands on dark and light in turn.
    /// </summary>
    static readonly Color Tarmac = Color.Hex("#3E4442"), TarmacPatch = Color.Hex("#30343A"), Concrete = Color.Hex("#A9A594"), LineYellow = Color.Hex("#E4B83A");

    /// <summary>The paint of the stores and the hangars: olive and sand, rust and the grey-blue of the air arm.</summary>
    static readonly Color[] Stores = [Color.Hex("#4C5A3C"), Color.Hex("#B39A68"), Color.Hex("#7E3A28"), Color.Hex("#50606E"), Color.Hex("#6E6A4E")];

    /// <summary>The warning red and white of barriers, bands and tanks.</summary>
    static readonly Color Warning = Color.Hex("#B8322A"), Signal = Color.Hex("#E6E2D6");

    /// <summary>The half width of the taxiway's concrete.</summary>
    const float TaxiwayHalf = 8f;

    /// <summary>The taxiway's centre line and the stop bars before the hangars.</summary>
    const float TaxiwayZ = 40f, StopBarZ = 168f;

    static readonly Color Dirt = Color.Hex("#6E6650"), Gravel = Color.Hex("#A69A7A"), Scrub = Color.Hex("#343C24"), Steel = Color.Hex("#5C6B78"), Skin = Color.Hex("#7D8C8E");

    public override string Scene => "Map5Base";
    public override int Seed => 5505;

    public override MapSky Sky => new()
    {
        SunBearing = 285f,
        SunHeight = 11f,
        Sun = Color.Hex("#FFA560"),
        SunIntensity = 2.2f,
        Zenith = Color.Hex("#27426E"),
        Horizon = Color.Hex("#D9935A"),
        Ground = Color.Hex("#4A5058"),
        SkyAmbient = Color.Hex("#6A86B8"),
        GroundAmbient = Color.Hex("#52505A"),
        HazeDensity = 0.0013f,
        HazeMax = 0.6f,
        CloudCover = 0.35f,
        Exposure = 1.25f,
    };

    public override PositionPlan[] Positions =>
    [
        PositionPlan.Looking("berm", BermSpot, BermYaw, 3f,
            stage: [("apron west", new(-100f, -110f)), ("apron middle", new(-60f, -70f)), ("taxiway", new(-80f, -90f)), ("hangar front", new(-40f, -90f))],
            cover: [("fuel truck", new(-75f, -100f)), ("sandbags", new(-98f, -120f))],
            exits: [("west way", new(-200f, -60f)), ("east way", new(0f, -150f))],
            approach: [new(-55f, -75f), new(-90f, -110f), new(-108f, -128f)]),
        PositionPlan.Looking("fuel dump", DumpSpot, DumpYaw, 3f,
            stage: [("apron east", new(80f, 55f)), ("taxiway", new(40f, 40f)), ("motor pool", new(60f, 20f)), ("far apron", new(10f, 50f))],
            cover: [("fuel truck", new(50f, 45f)), ("crates", new(85f, 70f))],
            exits: [("north way", new(100f, 180f)), ("south way", new(100f, -80f))],
            approach: [new(20f, 45f), new(70f, 55f), new(95f, 58f)]),
        PositionPlan.Looking("tower hill", HillSpot, HillYaw, 3f,
            stage: [("north gate", new(-110f, 120f)), ("apron middle", new(-80f, 70f)), ("barracks", new(-120f, 80f)), ("south apron", new(-60f, 100f))],
            cover: [("fuel truck", new(-90f, 110f)), ("generator", new(-125f, 115f))],
            exits: [("west edge", new(-220f, 60f)), ("south edge", new(-150f, 20f))],
            approach: [new(-80f, 80f), new(-115f, 115f), new(-132f, 132f)]),
    ];

    public override HorizonRing[] Horizon =>
    [
        new(540f, 30f, 0f, Color.Hex("#3C4650"), 0.4f),
        new(720f, 70f, 0f, Color.Hex("#56606E"), 0.6f),
        new(920f, 110f, -10f, Color.Hex("#7A7C88"), 0.7f),
    ];

    public override float Height(float x, float z)
    {
        var p = new Vector2(x, z);
        // Graded flat inside the fence; scrubby hills outside it.
        var outside = MathF.Max(MathF.Max(FenceWest - x, x - FenceEast), MathF.Max(FenceSouth - z, z - FenceNorth));
        var rough = MathX.SmoothStep(0f, 1f, (outside + 10f) / 70f);
        var land = Noise.Fbm(Seed, x * 0.02f, z * 0.02f, 2) * 0.2f + rough * (Noise.Fbm(Seed + 1, x * 0.012f, z * 0.012f, 3) * 10f + 5f);
        land = Sculpt.Perch(land, p, BermSpot, BermYaw, 6f + Noise.Fbm(Seed + 4, x * 0.2f, z * 0.2f, 2) * 0.3f);
        land = Sculpt.Perch(land, p, DumpSpot, DumpYaw, 5f);
        land = Sculpt.Perch(land, p, HillSpot, HillYaw, 11f);
        return Sculpt.Mound(land, p, RadarAt, 8f, 40f, 11f);
    }

    public override Color PaintGround(Vector3 p, Vector3 normal, float shade)
    {
        var apron = MathF.Max(MathF.Abs(p.X) / ApronHalfX, MathF.Abs(p.Z - (ApronNorth + ApronSouth) * 0.5f) / ((ApronNorth - ApronSouth) * 0.5f));
        var c = apron < 1f ? Apron(p) : Waste(p);
        // Warm pools of floodlight on the tarmac.
        foreach (var mast in Masts)
        {
            var lit = 1f - MathX.SmoothStep(0f, 1f, Vector2.Distance(new Vector2(p.X, p.Z), Pool(mast)) / PoolRadius);
            if (lit > 0f) c = Color.Lerp(c, c * Lamplight * 1.9f, lit * 0.7f);
        }
        return (Sculpt.Mottle(c, Seed, p, 0.05f, 0.12f) * shade) with { A = 1f };
    }

    /// <summary>
    /// The ground outside the apron: pale trodden gravel broken by dark patches of scrub with crisp edges, so that
    /// nothing crossing it melts into one brown.
    /// </summary>
    Color Waste(Vector3 p)
    {
        var scrub = ScrubPatch(p.X, p.Z);
        var gravel = Paint.Shade(Gravel, 0.92f + Noise.Fbm(Seed + 6, p.X * 0.2f, p.Z * 0.2f, 2) * 0.2f);
        return Color.Lerp(Color.Lerp(gravel, Dirt, MathX.Clamp01(Noise.Fbm(Seed + 7, p.X * 0.01f, p.Z * 0.01f, 2) + 0.5f) * 0.5f), Scrub, scrub);
    }

    /// <summary>
    /// The apron: asphalt laid in 15 m slabs, some patched darker, pale concrete hardstands before each hangar, and
    /// oil dark where the trucks stand and along the taxiway where they run.
    /// </summary>
    static Color Apron(Vector3 p)
    {
        var slab = Noise.HashValue(5505, (int)MathF.Floor(p.X / 15f), (int)MathF.Floor(p.Z / 15f), 3);
        var c = slab > 0.8f ? TarmacPatch : Paint.Shade(Tarmac, 0.86f + slab * 0.24f);
        if (p.Z > StopBarZ - 24f && MathF.Abs(MathX.Repeat(p.X + 108f, 66f) - 33f) > 8f) c = Paint.Shade(Concrete, 0.95f + slab * 0.1f);
        if (MathF.Abs(p.Z - TaxiwayZ) < TaxiwayHalf)
        {
            // The taxiway's concrete in bays of its own, the joints between them dark.
            var bay = Noise.HashValue(5507, (int)MathF.Floor(p.X / 6f), 0, 3);
            c = MathX.Repeat(p.X, 6f) < 0.25f ? Paint.Shade(Concrete, 0.7f) : Paint.Shade(Concrete, 0.9f + bay * 0.12f);
        }
        var oil = MathX.Clamp01(Noise.Fbm(5506, p.X * 0.06f, p.Z * 0.06f, 2) * 2.2f - 0.5f) * (1f - MathX.Clamp01(MathF.Abs(p.Z - TaxiwayZ) / 14f) * 0.6f);
        return Color.Lerp(c, Color.Hex("#33342F"), oil * 0.45f);
    }

    /// <summary>Crisp taxi markings: the dashed centre line, the apron's edge lines, stop bars and a lead-in line to each hangar.</summary>
    static void Markings(MapWork work)
    {
        for (var x = -ApronHalfX + 4f; x < ApronHalfX - 4f; x += 9f) work.Stripe(new Vector2(x, TaxiwayZ), new Vector2(x + 5.5f, TaxiwayZ), 0.45f, LineYellow);
        // Yellow edge lines along the taxiway's concrete.
        foreach (var z in (ReadOnlySpan<float>)[TaxiwayZ - TaxiwayHalf + 0.4f, TaxiwayZ + TaxiwayHalf - 0.4f])
            work.Stripe(new Vector2(-ApronHalfX + 3f, z), new Vector2(ApronHalfX - 3f, z), 0.3f, LineYellow);
        foreach (var z in (ReadOnlySpan<float>)[ApronSouth + 3f, StopBarZ - 26f])
            work.Stripe(new Vector2(-ApronHalfX + 3f, z), new Vector2(ApronHalfX - 3f, z), 0.25f, LineYellow);
        for (var i = 0; i < 4; i++)
        {
            var x = -108f + i * 66f;
            work.Stripe(new Vector2(x, TaxiwayZ), new Vector2(x, StopBarZ), 0.4f, LineYellow);
            work.Stripe(new Vector2(x - 7f, StopBarZ), new Vector2(x + 7f, StopBarZ), 0.8f, Signal);
            // A hatched box where nothing may park, red on the asphalt before each hangar's hardstand.
            for (var k = 0; k < 6; k++)
                work.Stripe(new Vector2(x + 10f + k * 1.6f, StopBarZ - 34f), new Vector2(x + 14f + k * 1.6f, StopBarZ - 30f), 0.45f, Warning);
        }
    }

    protected override void Dress(MapWork work, IReadOnlyList<FiringPosition> positions)
    {
        // The base's colours and its landing strip's sock, and a warning beacon by the gate.
        work.Decorate(DecorationKind.Flag, positions[0], 40f, 12f, Color.Hex("#3C5A3A"));
        work.Decorate(DecorationKind.Windsock, positions[1], 46f, -15f, Color.Hex("#E8742A"));
        work.Decorate(DecorationKind.Beacon, positions[2], 42f, 14f, Color.Hex("#FF5A30"));
        var rng = work.Rng;
        Markings(work);
        // A truck still burning on the apron, and crows heading in to roost at dusk.
        work.Plumes.Add(new Plume(work.OnGround(new Vector2(55f, 125f)), 3f, Color.Hex("#3A3634")));
        work.Flocks.Add(new Flock(new Vector3(-20f, 45f, 60f), 80f, 8, Color.Hex("#262628"), 1f));
        // Hangars pale and dark in turn, each door under a band of red or yellow.
        Color[] skins = [Color.Hex("#A7ACA6"), Stores[0], Color.Hex("#B8A57E"), Steel];
        for (var i = 0; i < 4; i++)
        {
            var at = work.OnGround(new Vector2(-108f + i * 66f, HangarRow + 30f));
            work.BoxedProp(BaseKit.Hangar(60f, 48f, skins[i], i % 2 == 0 ? Warning : LineYellow), Place.At(at, 180f), 26f, at + new Vector3(0f, 10f, 0f), new Vector3(44f, 20f, 60f), 0f);
        }
        Barracks(work);
        foreach (var (x, z, yaw) in (ReadOnlySpan<(float, float, float)>)[(-40f, 140f, 200f), (75f, 135f, 160f)])
        {
            var at = new Vector2(x, z);
            if (!work.IsClear(at, 16f)) continue;
            var ground = work.OnGround(at);
            work.BoxedProp(Transport(Color.Lerp(Steel, Skin, 0.4f)), Place.At(ground, yaw), 14f, ground + new Vector3(0f, 2.6f, 0f), new Vector3(4f, 5f, 28f), yaw);
        }
        FuelTanks(work);
        // Stores stacked by the barracks and the north gate: pallets of olive boxes under the floodlights.
        foreach (var p in work.Scatter(new Vector2(-150f, 60f), new Vector2(-50f, 140f), 8f, 90, _ => 0.7f, 3f))
        {
            var ground = work.OnGround(p);
            var yaw = MathF.Round(rng.Range(0f, 4f)) * 90f + rng.Range(-5f, 5f);
            if (rng.Chance(0.5f))
                work.BoxedProp(HarborKit.Container(Store(rng)), Place.At(ground, yaw, 0.5f), 3f, ground + new Vector3(0f, 0.65f, 0f), new Vector3(1.3f, 1.3f, 6.1f), yaw);
            else
                work.BoxedProp(Truck(rng), Place.At(ground, yaw), 3.5f, ground + new Vector3(0f, 1.4f, 0f), new Vector3(2.5f, 2.8f, 7.5f), yaw);
        }
        Barriers(work);
        foreach (var p in work.Scatter(new Vector2(30f, -20f), new Vector2(100f, 40f), 9f, 40, _ => 1f, 4f))
        {
            var ground = work.OnGround(p);
            var yaw = MathF.Round(rng.Range(0f, 2f)) * 180f + rng.Range(-15f, 15f);
            work.BoxedProp(Truck(rng), Place.At(ground, yaw), 3.5f, ground + new Vector3(0f, 1.4f, 0f), new Vector3(2.5f, 2.8f, 7.5f), yaw);
        }
        var dish = work.OnGround(RadarAt);
        work.SolidProp(BaseKit.Radar(16f, Color.Hex("#D8D6CC"), Steel), Place.At(dish, 140f), 4f);
        // Towers at the corners and half way along each side of the fence.
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(FenceWest, FenceSouth), (FenceEast, FenceSouth), (FenceWest, FenceNorth), (FenceEast, FenceNorth), (0f, FenceSouth), (FenceEast, 60f + 50f), (FenceWest, 20f)])
        {
            var at = new Vector2(x + (x < 0f ? 4f : x > 0f ? -4f : 0f), z + (z < 0f ? 4f : -4f));
            if (work.IsClear(at, 3f)) work.SolidProp(BaseKit.Watchtower(10f, Steel, Color.Hex("#6E5A40")), Place.At(work.OnGround(at)), 3f);
        }
        Fence(work);
        foreach (var mast in Masts)
        {
            var lamps = new Geometry();
            var at = work.OnGround(mast);
            var yaw = Facing(mast);
            work.Prop(BaseKit.Floodlight(MastHeight, Steel, lamps), Place.At(at, yaw), 0.5f);
            work.Chunks.At(at, Surface.Glow).Append(lamps, Place.At(at, yaw));
            Beam(work, at + Vector3.UnitY * MastHeight, work.OnGround(Pool(mast)));
        }
        MapWork.ScreenAll(work, positions, 3.5f, (at, yaw) =>
        {
            // Broadside to the spot, so it hides the anchor and leaves the anchor itself free to run through.
            work.BoxedProp(HarborKit.Container(Color.Lerp(Color.Hex("#4C5A3C"), Color.Hex("#6A6E52"), rng.Value)), Place.At(at, yaw, 0.5f), 2f,
                at + new Vector3(0f, 0.65f, 0f), new Vector3(1.3f, 1.3f, 6.1f), yaw);
            var beside = new Vector2(at.X, at.Z) + Place.Bearing(yaw) * 4.5f;
            Sandbags(work, work.OnGround(beside), yaw);
        });
        // Parked kit in the motor pool and along the apron's edge: crates, drums and olive boxes in rows.
        foreach (var p in work.Scatter(new Vector2(-ApronHalfX, ApronSouth), new Vector2(ApronHalfX, ApronNorth), 16f, 260, q => MathF.Abs(q.X) > ApronHalfX - 25f || q.Y > ApronNorth - 30f ? 0.9f : 0.12f, 3.5f))
        {
            var yaw = MathF.Round(rng.Range(0f, 4f)) * 90f + rng.Range(-4f, 4f);
            var ground = work.OnGround(p);
            work.BoxedProp(HarborKit.Container(Store(rng)), Place.At(ground, yaw, 0.5f), 3f, ground + new Vector3(0f, 0.65f, 0f), new Vector3(1.3f, 1.3f, 6.1f), yaw);
        }
        // Stones kicked onto the apron: they stop bullets but are too small to be worth a shadow.
        foreach (var p in work.Scatter(new Vector2(-140f, -110f), new Vector2(140f, 150f), 18f, 200, _ => 0.3f, 2f))
        {
            var stone = Nature.Rock(rng, rng.Range(0.4f, 0.8f), 0.8f, Color.Hex("#5F5A4C"), 6);
            var place = Place.At(work.OnGround(p));
            work.Prop(stone, place, 1f, Surface.Strewn);
            work.Obstacles.Append(stone, place);
        }
        foreach (var p in work.Scatter(new Vector2(-235f, -235f), new Vector2(235f, 235f), 4f, 5000, q => MathF.Abs(q.X) > ApronHalfX || q.Y < ApronSouth || q.Y > ApronNorth ? 0.6f : 0.05f, 0.4f))
            work.Detail(Nature.Tuft(rng, rng.Range(0.3f, 0.7f), Color.Hex("#7A7A40")), work.OnGround(p), rng.Range(0f, 360f));
        foreach (var p in work.Scatter(new Vector2(-235f, -235f), new Vector2(235f, 235f), 10f, 700, q => q.X < FenceWest - 10f || q.X > FenceEast + 10f || q.Y < FenceSouth - 10f ? 0.7f : 0f, 3f))
            work.Prop(Nature.Broadleaf(rng, rng.Range(7f, 12f), Color.Hex("#3E3428"), Color.Hex("#3F5A34"), work.IsFar(p)), Place.At(work.OnGround(p), rng.Range(0f, 360f)), 2f, Surface.Crowns);
        // Scrub bushes stand in the dark patches of the waste and thin out over the gravel between them: thick beyond
        // the fence where nothing clears them, sparse on the trodden ground inside it, none on the apron. Blown seed
        // catches along the fence, so the wire wears a ragged hedge of it on both sides.
        foreach (var p in work.Scatter(new Vector2(-235f, -235f), new Vector2(235f, 235f), 4.5f, 5000, BushDensity, 1f))
            if (work.Reach(p) < MapWork.TuftReach)
                work.Prop(DesertKit.Scrub(rng, rng.Range(0.9f, 2.2f), Paint.Shade(Bush, rng.Range(0.85f, 1.1f))), Place.At(work.OnGround(p) - Vector3.UnitY * 0.1f, rng.Range(0f, 360f)), 0f, Surface.Strewn);
    }

    /// <summary>The olive of the scrub's leaves, a shade lighter than the patches it grows in, so a bush reads on them.</summary>
    static readonly Color Bush = Color.Hex("#5A6236");

    /// <summary>How far from the fence's line blown seed gathers, metres.</summary>
    const float FenceHedge = 4f;

    /// <summary>How thickly scrub grows at a point of the ground plan, 0 to 1.</summary>
    float BushDensity(Vector2 q)
    {
        var apron = MathF.Max(MathF.Abs(q.X) / (ApronHalfX + 4f), MathF.Abs(q.Y - (ApronNorth + ApronSouth) * 0.5f) / ((ApronNorth - ApronSouth) * 0.5f + 4f));
        if (apron < 1f) return 0f;
        // Signed distance to the fence's rectangle: below zero inside it.
        var outside = MathF.Max(MathF.Max(FenceWest - q.X, q.X - FenceEast), MathF.Max(FenceSouth - q.Y, q.Y - FenceNorth));
        var patch = ScrubPatch(q.X, q.Y);
        var density = outside > 0f ? 0.1f + 0.4f * patch : 0.04f + 0.14f * patch;
        if (MathF.Abs(outside) < FenceHedge) density += 0.3f;
        return MathF.Min(density, 1f);
    }

    /// <summary>0 on bare gravel, 1 in a patch of scrub: the pattern the waste is painted in.</summary>
    float ScrubPatch(float x, float z) => MathX.SmoothStep(0f, 0.85f, MathX.InverseLerp(-0.08f, 0.08f, Noise.Fbm(Seed + 2, x * 0.045f, z * 0.045f, 3)));

    /// <summary>A store's paint, a shade either way of one of the base's colours.</summary>
    static Color Store(Rng rng) => Paint.Shade(Stores[rng.Range(0, Stores.Length)], rng.Range(0.9f, 1.08f));

    /// <summary>The perimeter fence, panel by panel; where a kept lane crosses it the panel is down.</summary>
    static void Fence(MapWork work)
    {
        const float Panel = 8f;
        for (var z = FenceSouth; z < FenceNorth; z += Panel)
            foreach (var x in (ReadOnlySpan<float>)[FenceWest, FenceEast])
                if (work.IsClear(new Vector2(x, z + Panel * 0.5f), Panel * 0.5f)) work.Prop(BaseKit.Fence(Panel, Steel), Place.At(work.OnGround(new Vector2(x, z))), 0f);
        for (var x = FenceWest; x < FenceEast; x += Panel)
            foreach (var z in (ReadOnlySpan<float>)[FenceSouth, FenceNorth])
                if (work.IsClear(new Vector2(x + Panel * 0.5f, z), Panel * 0.5f)) work.Prop(BaseKit.Fence(Panel, Steel), Place.At(work.OnGround(new Vector2(x, z)), 90f), 0f);
    }

    /// <summary>A low curved wall of sandbags, three courses high.</summary>
    static void Sandbags(MapWork work, Vector3 at, float yaw)
    {
        var g = new Geometry();
        var bag = Color.Hex("#8A7A58");
        for (var course = 0; course < 3; course++)
            for (var i = -3; i <= 3; i++)
            {
                var x = i * 0.62f + (course % 2) * 0.31f;
                g.Box(new Vector3(x, 0.16f + course * 0.3f, x * x * 0.04f), new Vector3(0.6f, 0.3f, 0.4f), x * 4f, Paint.Shade(bag, work.Rng.Range(0.85f, 1.08f)));
            }
        work.BoxedProp(g, Place.At(at, yaw), 2.5f, at + new Vector3(0f, 0.45f, 0f), new Vector3(4.4f, 0.9f, 0.6f), yaw);
    }

    /// <summary>Rows of huts below tower hill, each a box with a low pitched roof, a door and a lamp over it.</summary>
    static void Barracks(MapWork work)
    {
        var rng = work.Rng;
        for (var row = 0; row < 2; row++)
            for (var i = 0; i < 4; i++)
            {
                var at = new Vector2(-150f + i * 16f + row * 6f, 55f + row * 20f);
                if (!work.IsClear(at, 5f)) continue;
                var hut = new Geometry();
                var wall = Color.Lerp(Color.Hex("#6C7466"), Color.Hex("#7A7F70"), rng.Value);
                hut.Box(new Vector3(0f, 1.5f, 0f), new Vector3(10f, 3f, 6f), 0f, wall);
                hut.Quad(new(-5.2f, 3f, -3.3f), new(5.2f, 3f, -3.3f), new(5.2f, 4.2f, 0f), new(-5.2f, 4.2f, 0f), Color.Hex("#4A5048"), new Vector3(0f, 1f, -1f));
                hut.Quad(new(-5.2f, 3f, 3.3f), new(5.2f, 3f, 3.3f), new(5.2f, 4.2f, 0f), new(-5.2f, 4.2f, 0f), Color.Hex("#525A50"), new Vector3(0f, 1f, 1f));
                hut.Box(new Vector3(0f, 1f, -3.02f), new Vector3(1.1f, 2f, 0.05f), 0f, Color.Hex("#2A2E2C"));
                var ground = work.OnGround(at);
                work.BoxedProp(hut, Place.At(ground, 0f), 6f, ground + new Vector3(0f, 1.5f, 0f), new Vector3(10f, 3f, 6f), 0f);
                var lamp = new Geometry();
                lamp.Box(new Vector3(0f, 2.4f, -3.1f), new Vector3(0.35f, 0.2f, 0.15f), 0f, Color.Hex("#FFC070"));
                work.Chunks.At(ground, Surface.Glow).Append(lamp, Place.At(ground));
            }
    }

    /// <summary>A low stack of sandbags at the lip, a drum beside it and a bent stake of the old wire.</summary>
    protected override Geometry FramePiece(Rng rng, Vector3 at)
    {
        var g = new Geometry();
        var bag = Color.Hex("#7A7058");
        for (var course = 0; course < 3; course++)
            for (var i = -2; i <= 2 - course; i++)
                g.Append(Nature.Rock(rng, 0.36f, 0.26f, Paint.Shade(bag, rng.Range(0.85f, 1.05f)), 6), Place.Scaled(new Vector3(1.5f, 1f, 1f), new Vector3(i * 0.62f + course * 0.31f, 0.07f + course * 0.24f, 0f), rng.Range(-6f, 6f)));
        var drum = Color.Hex("#4E5A3A");
        g.Prism(new Vector3(1.7f, 0f, 0.7f), new Vector3(1.7f, 0.9f, 0.7f), 0.3f, 0.3f, 8, drum, Paint.Shade(drum, 0.8f));
        g.Prism(new Vector3(-1.6f, 0f, -0.4f), new Vector3(-1.75f, 1.3f, -0.3f), 0.04f, 0.03f, 4, Color.Hex("#4A4440"), cap: false);
        return g;
    }

    /// <summary>An army truck: a cab, a canvas-covered bed and six wheels.</summary>
    static Geometry Truck(Rng rng)
    {
        var g = new Geometry();
        var olive = Color.Lerp(Color.Hex("#4E5A3A"), Color.Hex("#5E6242"), rng.Value);
        g.Box(new Vector3(0f, 1.0f, 2.6f), new Vector3(2.3f, 1.4f, 2f), 0f, olive);
        g.Box(new Vector3(0f, 1.95f, 2.5f), new Vector3(2.1f, 0.5f, 1.6f), 0f, Color.Hex("#2A3034"));
        g.Box(new Vector3(0f, 0.75f, -0.9f), new Vector3(2.4f, 0.3f, 4.8f), 0f, Paint.Shade(olive, 0.8f));
        g.Box(new Vector3(0f, 1.85f, -0.9f), new Vector3(2.4f, 1.9f, 4.8f), 0f, Color.Lerp(Color.Hex("#6A6A4A"), olive, 0.4f));
        foreach (var z in (ReadOnlySpan<float>)[2.4f, -1.2f, -2.6f])
            foreach (var x in (ReadOnlySpan<float>)[-1.05f, 1.05f])
                g.Prism(new Vector3(x - 0.2f, 0.48f, z), new Vector3(x + 0.2f, 0.48f, z), 0.48f, 0.48f, 8, Color.Hex("#1E1E1E"));
        return g;
    }

    /// <summary>The fuel dump: long tanks on cradles in a row behind the spot, with a pipe along them.</summary>
    static void FuelTanks(MapWork work)
    {
        var tank = Color.Hex("#D2D0C6");
        for (var i = 0; i < 4; i++)
        {
            var at = DumpSpot + new Vector2(22f + (i % 2) * 9f, -24f + i * 14f);
            if (!work.IsClear(at, 6f)) continue;
            var g = new Geometry();
            g.Prism(new Vector3(0f, 2.2f, -6f), new Vector3(0f, 2.2f, 6f), 1.9f, 1.9f, 12, Paint.Shade(tank, work.Rng.Range(0.9f, 1.05f)), Paint.Shade(tank, 0.85f));
            foreach (var z in (ReadOnlySpan<float>)[-4f, 0f, 4f]) g.Box(new Vector3(0f, 0.5f, z), new Vector3(3f, 1f, 0.5f), 0f, Color.Hex("#5A5A52"));
            g.Prism(new Vector3(0f, 2.2f, -1f), new Vector3(0f, 2.2f, 1f), 1.93f, 1.93f, 12, Warning, cap: false);
            g.Box(new Vector3(0f, 4.2f, 0f), new Vector3(0.6f, 0.25f, 10f), 0f, Color.Hex("#B08A3A"));
            var ground = work.OnGround(at);
            work.BoxedProp(g, Place.At(ground, 8f), 5f, ground + new Vector3(0f, 2.2f, 0f), new Vector3(3.8f, 4.4f, 12f), 8f);
        }
    }

    /// <summary>Lines of concrete barriers that once marked out the apron, with gaps where they were dragged aside.</summary>
    static void Barriers(MapWork work)
    {
        var rng = work.Rng;
        var concrete = Color.Hex("#9A988E");
        foreach (var (from, to) in (ReadOnlySpan<(Vector2, Vector2)>)[(new(-125f, -40f), new(-30f, -40f)), (new(-60f, 110f), new(70f, 110f)), (new(-15f, 0f), new(-15f, 90f)), (new(60f, -60f), new(125f, -60f))])
        {
            var along = to - from;
            var count = (int)(along.Length() / 3.3f);
            var yaw = MathF.Atan2(along.X, along.Y) * Angles.Rad2Deg;
            for (var i = 0; i < count; i++)
            {
                if (rng.Chance(0.18f)) continue;
                var at = from + along * ((i + 0.5f) / count) + new Vector2(rng.Range(-0.3f, 0.3f), rng.Range(-0.3f, 0.3f));
                if (!work.IsClear(at, 1.8f)) continue;
                var g = new Geometry();
                g.Box(new Vector3(0f, 0.2f, 0f), new Vector3(0.8f, 0.4f, 3f), 0f, Paint.Shade(concrete, 0.9f));
                g.Box(new Vector3(0f, 0.7f, 0f), new Vector3(0.35f, 0.7f, 3f), 0f, Paint.Shade(concrete, rng.Range(0.92f, 1.05f)));
                // Every other block still wears its band of red, so a line of them reads at any range.
                if (i % 2 == 0) g.Box(new Vector3(0f, 0.82f, 0f), new Vector3(0.37f, 0.22f, 3.02f), 0f, Warning);
                var ground = work.OnGround(at);
                var turn = yaw + rng.Range(-6f, 6f);
                work.BoxedProp(g, Place.At(ground, turn), 1.6f, ground + new Vector3(0f, 0.55f, 0f), new Vector3(0.8f, 1.1f, 3f), turn);
            }
        }
    }

    /// <summary>The lamp's beam in the dusty air: a fan of faint faces from the head to the pool it lights.</summary>
    static void Beam(MapWork work, Vector3 head, Vector3 pool)
    {
        const int Sides = 6;
        var g = work.Chunks.At(head, Surface.Light);
        var bright = Lamplight.WithAlpha(0.16f);
        var none = Lamplight.WithAlpha(0f);
        var down = pool - head;
        var across = Vector3.Normalize(Vector3.Cross(down, Vector3.UnitY));
        var up = Vector3.Normalize(Vector3.Cross(across, down));
        for (var i = 0; i < Sides; i++)
        {
            float a0 = MathF.Tau * i / Sides, a1 = MathF.Tau * (i + 1) / Sides;
            var r0 = (across * MathF.Cos(a0) + up * MathF.Sin(a0)) * PoolRadius * 0.6f;
            var r1 = (across * MathF.Cos(a1) + up * MathF.Sin(a1)) * PoolRadius * 0.6f;
            int h = g.Vertex(head, Vector3.UnitY, bright), b0 = g.Vertex(pool + r0, Vector3.UnitY, none), b1 = g.Vertex(pool + r1, Vector3.UnitY, none);
            g.Triangle(h, b0, b1, r0 + r1);
        }
    }

    /// <summary>A transport aircraft parked nose out: a fat fuselage, high wings with two engines each, and a tall tail.</summary>
    static Geometry Transport(Color skin)
    {
        var g = new Geometry();
        var dark = Paint.Shade(skin, 0.75f);
        g.Prism(new Vector3(0f, 2.6f, -13f), new Vector3(0f, 2.6f, 11f), 2f, 2f, 10, skin, dark);
        g.Prism(new Vector3(0f, 2.6f, 11f), new Vector3(0f, 2.2f, 14.5f), 2f, 0.5f, 10, skin);
        g.Prism(new Vector3(0f, 3.2f, -13f), new Vector3(0f, 4.6f, -17f), 1.6f, 0.4f, 8, skin);
        g.Box(new Vector3(0f, 4.7f, 1f), new Vector3(34f, 0.45f, 4.2f), 0f, skin);
        foreach (var x in (ReadOnlySpan<float>)[-11f, -6f, 6f, 11f])
            g.Prism(new Vector3(x, 3.9f, 3.5f), new Vector3(x, 3.9f, -0.5f), 0.7f, 0.6f, 8, dark);
        g.Box(new Vector3(0f, 7.5f, -15.5f), new Vector3(0.4f, 6f, 3.2f), 0f, skin);
        g.Box(new Vector3(0f, 9.8f, -16f), new Vector3(11f, 0.3f, 2.4f), 0f, skin);
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1.8f, -1f), (1.8f, -1f), (0f, 10f)])
            g.Prism(new Vector3(x - 0.3f, 0.45f, z), new Vector3(x + 0.3f, 0.45f, z), 0.45f, 0.45f, 8, Color.Hex("#1E1E1E"));
        g.Box(new Vector3(0f, 2.6f, 12.4f), new Vector3(2.6f, 0.7f, 1.6f), 0f, Color.Hex("#2A3036"));
        return g;
    }
}
