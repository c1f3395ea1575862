using System.Numerics;
using Farlane.Content.Modelling;
using Farlane.Engine.Maths;
using Farlane.Engine;

namespace Farlane.Content.Maps;

/// <summary>
/// A dead city under an overcast sky: a broad avenue gone to grass between broken towers, wrecked cars left where
/// they stopped, trees pushing through the asphalt, and a flyover fallen across the far end.
/// </summary>
public sealed class City : MapPlan
{
    /// <summary>
    /// Dark asphalt between pale pavements, so that whatever walks the avenue stands against one or the other; grass
    /// and the concrete of the rubble sit between them.
    /// </summary>
    static readonly Color Asphalt = Color.Hex("#3E413F"), Pavement = Color.Hex("#A29D90"), Grass = Color.Hex("#6F8A46"), Concrete = Color.Hex("#A39F95");

    /// <summary>Paint gone dull but still paint: the odd bright car among the rusted ones.</summary>
    static readonly Color[] CarPaint = [Color.Hex("#8E2E22"), Color.Hex("#2E4F78"), Color.Hex("#A88A3A"), Color.Hex("#556B4C"), Color.Hex("#D6D4CC"), Color.Hex("#6B3A22"), Color.Hex("#2A2C2E")];

    /// <summary>
    /// The towers' facades, light and dark, each with the glass that reads against it: pale concrete and cream with
    /// dark windows, brick, rust and slate with pale ones that catch the sky.
    /// </summary>
    static readonly (Color Facade, Color Glass)[] Facades =
    [
        (Color.Hex("#B9B3A5"), Color.Hex("#262C30")),
        (Color.Hex("#D3CBB6"), Color.Hex("#303840")),
        (Color.Hex("#8A4A36"), Color.Hex("#C4CCCC")),
        (Color.Hex("#4C5458"), Color.Hex("#9FB4BE")),
        (Color.Hex("#B8894E"), Color.Hex("#2A2E30")),
        (Color.Hex("#6E3A2C"), Color.Hex("#D2CDBE")),
        (Color.Hex("#7F8C8A"), Color.Hex("#1E2428")),
    ];

    /// <summary>The colours of the shop signs and billboards, loud enough to survive the grey.</summary>
    static readonly Color[] SignPaint = [Color.Hex("#C7302A"), Color.Hex("#E0B020"), Color.Hex("#2A6CB0"), Color.Hex("#2E8A4E"), Color.Hex("#E06A1E"), Color.Hex("#EDE8DA")];

    public override string Scene => "Map2City";
    public override int Seed => 2202;

    public override MapSky Sky => new()
    {
        SunBearing = 160f,
        SunHeight = 40f,
        Sun = Color.Hex("#E6E6E0"),
        SunIntensity = 1.9f,
        Zenith = Color.Hex("#8C98A3"),
        Horizon = Color.Hex("#C7CCCB"),
        Ground = Color.Hex("#8A8F84"),
        SkyAmbient = Color.Hex("#98A2A8"),
        GroundAmbient = Color.Hex("#7D7E6E"),
        HazeDensity = 0.002f,
        HazeMax = 0.85f,
        CloudCover = 0.95f,
    };

    /// <summary>The avenue runs north along X = 0 between two rows of towers; side streets cross it.</summary>
    const float AvenueHalf = 26f, PavementHalf = 34f, RowNear = 58f, RowFar = 88f;
    static readonly float[] SideStreets = [-60f, 60f, 150f];
    static readonly Vector2 HeapSpot = new(-12f, -150f), LobbySpot = new(62f, 10f), FlyoverSpot = new(-30f, 185f);
    const float HeapYaw = 5f, LobbyYaw = -95f, FlyoverYaw = 165f;

    public override PositionPlan[] Positions =>
    [
        PositionPlan.Looking("rubble heap", HeapSpot, HeapYaw, 3f,
            stage: [("kerb west", new(-22f, -108f)), ("avenue middle", new(-4f, -85f)), ("crossing", new(0f, -60f)), ("bus lane", new(16f, -45f))],
            cover: [("bus wreck", new(8f, -95f)), ("car pile", new(-18f, -62f))],
            exits: [("west way", new(-120f, -60f)), ("east way", new(120f, -60f))],
            approach: [new(0f, -55f), new(-6f, -100f), new(-10f, -125f)]),
        PositionPlan.Looking("collapsed lobby", LobbySpot, LobbyYaw, 3f,
            stage: [("kerb east", new(20f, 20f)), ("crossing", new(0f, -60f)), ("plaza", new(0f, -20f)), ("far avenue", new(-22f, 40f))],
            cover: [("bus wreck", new(-10f, -30f)), ("kiosk", new(12f, 24f))],
            exits: [("north way", new(0f, 130f)), ("south way", new(0f, -130f))],
            approach: [new(-20f, -20f), new(10f, 5f), new(37f, 10f)]),
        PositionPlan.Looking("flyover end", FlyoverSpot, FlyoverYaw, 3f,
            stage: [("north verge", new(-10f, 140f)), ("avenue middle", new(2f, 100f)), ("tram stop", new(20f, 150f)), ("south verge", new(-16f, 72f))],
            cover: [("bus wreck", new(10f, 122f)), ("planter", new(-22f, 110f))],
            exits: [("west edge", new(-120f, 150f)), ("south edge", new(0f, -20f))],
            approach: [new(4f, 80f), new(-4f, 125f), new(-24f, 160f)]),
    ];

    public override HorizonRing[] Horizon =>
    [
        new(540f, 70f, 0f, Color.Hex("#7E8580"), 0.9f, 160),
        new(720f, 110f, 0f, Color.Hex("#9CA2A1"), 0.95f, 140),
        new(920f, 60f, -5f, Color.Hex("#B5BAB8"), 0.4f),
    ];

    public override float Height(float x, float z)
    {
        var p = new Vector2(x, z);
        // Flat street between the rows, rubble and rising ground behind them.
        var behind = MathX.SmoothStep(0f, 1f, (MathF.Abs(x) - RowFar) / 60f);
        var land = Noise.Fbm(Seed, x * 0.03f, z * 0.03f, 2) * 0.3f + behind * (3f + MathF.Max(0f, Noise.Fbm(Seed + 1, x * 0.02f, z * 0.02f, 3)) * 8f);
        land = Sculpt.Perch(land, p, HeapSpot, HeapYaw, 8f + Noise.Fbm(Seed + 3, x * 0.2f, z * 0.2f, 2) * 0.3f);
        land = Sculpt.Perch(land, p, LobbySpot, LobbyYaw, 7.5f);
        return Sculpt.Perch(land, p, FlyoverSpot, FlyoverYaw, 9f);
    }

    public override Color PaintGround(Vector3 p, Vector3 normal, float shade)
    {
        var across = MathF.Abs(p.X);
        var overgrowth = MathX.Clamp01(Noise.Fbm(Seed + 2, p.X * 0.04f, p.Z * 0.04f, 3) * 1.6f + 0.25f);
        Color c;
        if (across < AvenueHalf)
        {
            // Lanes worn lighter where the traffic ran, grass breaking through the seams.
            var lane = MathF.Abs(MathX.Repeat(across, 8f) - 4f) < 1.2f ? 1.1f : 1f;
            // Grass takes the asphalt in patches with edges, not as a green wash over all of it.
            c = Color.Lerp(Paint.Shade(Asphalt, lane), Grass, MathX.SmoothStep(0f, 0.85f, MathX.InverseLerp(0.6f, 0.85f, overgrowth)));
        }
        else if (across < AvenueHalf + 0.6f) c = Paint.Shade(Pavement, 1.08f);
        else if (across < PavementHalf)
        {
            // Paving slabs a shade apart, grass only in the cracks between them.
            var slab = Noise.HashValue(Seed, (int)MathF.Floor(p.X / 2.5f), (int)MathF.Floor(p.Z / 2.5f), 4);
            c = Color.Lerp(Paint.Shade(Pavement, 0.92f + slab * 0.12f), Grass, overgrowth * 0.25f);
        }
        else c = Color.Lerp(Color.Hex("#7F7A6C"), Grass, MathX.Clamp01(overgrowth + 0.2f));
        foreach (var street in SideStreets)
            if (MathF.Abs(p.Z - street) < 10f && across > AvenueHalf) c = Color.Lerp(Asphalt, Grass, overgrowth * overgrowth * 0.5f);
        if (p.Y > 3f) c = Color.Lerp(c, Color.Hex("#8F8A7E"), MathX.Clamp01((p.Y - 3f) / 3f));
        return (Sculpt.Mottle(c, Seed, p, 0.06f, 0.15f) * shade) with { A = 1f };
    }

    /// <summary>
    /// The avenue's paint, faded and broken: dashed lines between the lanes, a double line down the median and the
    /// edge lines, with stretches worn away or grown over.
    /// </summary>
    static void LaneMarkings(MapWork work)
    {
        var rng = work.Rng;
        Color white = Color.Hex("#E2DFD4"), yellow = Color.Hex("#D8AE34");
        foreach (var x in (ReadOnlySpan<float>)[-13f, 13f])
            for (var z = -228f; z < 228f; z += 9f)
                if (!rng.Chance(0.25f)) work.Stripe(new Vector2(x, z), new Vector2(x, z + 3f), 0.18f, white);
        foreach (var x in (ReadOnlySpan<float>)[-AvenueHalf + 1.2f, AvenueHalf - 1.2f, -0.25f, 0.25f])
            for (var z = -228f; z < 228f; z += 24f)
            {
                // Each stretch of a long line survives on its own.
                if (rng.Chance(0.2f)) continue;
                work.Stripe(new Vector2(x, z), new Vector2(x, z + rng.Range(14f, 24f)), 0.16f, MathF.Abs(x) < 1f ? yellow : white);
            }
        // Zebra crossings where the side streets meet the avenue, bars missing where the paint has gone.
        foreach (var street in SideStreets)
            for (var x = -AvenueHalf + 2f; x < AvenueHalf - 1f; x += 1.6f)
                if (!rng.Chance(0.15f)) work.Stripe(new Vector2(x, street - 3f), new Vector2(x, street + 3f), 0.8f, white);
    }

    protected override void Dress(MapWork work, IReadOnlyList<FiringPosition> positions)
    {
        // A torn flag left on a square, and a roadworks beacon still turning.
        work.Decorate(DecorationKind.Flag, positions[0], 36f, -12f, Color.Hex("#2E4E8A"));
        work.Decorate(DecorationKind.Beacon, positions[1], 40f, 14f, Color.Hex("#FFB640"));
        var rng = work.Rng;
        Towers(work);
        // Crows over the broken towers; fires that nobody put out, in a tower and in the jam.
        work.Flocks.Add(new Flock(new Vector3(0f, 50f, 40f), 60f, 12, Color.Hex("#2E2E30"), 0.9f));
        work.Plumes.Add(new Plume(new Vector3(-75f, 28f, 120f), 4f, Color.Hex("#4A4846")));
        work.Plumes.Add(new Plume(work.OnGround(new Vector2(18f, 165f)), 2.5f, Color.Hex("#3E3C3A")));
        Flyover(work);
        LaneMarkings(work);
        // A jam left where it stopped: cars nose to tail down the lanes, a few slewed across.
        foreach (var lane in (ReadOnlySpan<float>)[-18f, -8f, 8f, 18f])
            for (var z = -215f; z < 215f; z += rng.Range(6f, 14f))
            {
                var at = new Vector2(lane + rng.Range(-1.2f, 1.2f), z);
                if (rng.Chance(0.45f) || !work.IsClear(at, 2.5f)) continue;
                var yaw = (lane < 0f ? 180f : 0f) + rng.Range(-12f, 12f) + (rng.Chance(0.15f) ? 70f : 0f);
                work.SolidProp(CityKit.Car(rng, CarPaint[rng.Range(0, CarPaint.Length)]), Place.At(work.OnGround(at), yaw), 2.5f);
            }
        foreach (var position in positions)
            foreach (var cover in position.Of(AnchorKind.Cover))
            {
                var (at, yaw) = MapWork.Screen(position, cover, 3.5f);
                work.SolidProp(CityKit.Car(rng, CarPaint[rng.Range(0, CarPaint.Length)]), Place.At(at, yaw + 90f), 2.5f);
                work.SolidProp(CityKit.Car(rng, CarPaint[rng.Range(0, CarPaint.Length)]), Place.Tilted(at + new Vector3(0f, 0.4f, 0f), yaw + 100f, 0f, 20f), 2.5f);
            }
        // Trees grow out of the pavements and the median, and thickly behind the rows where nobody cleared them.
        foreach (var p in work.Scatter(new Vector2(-230f, -230f), new Vector2(230f, 230f), 9f, 900, q => MathF.Abs(q.X) is > AvenueHalf - 2f and < PavementHalf ? 1f : MathF.Abs(q.X) > RowFar ? 0.6f : MathF.Abs(q.X) < 4f ? 0.8f : 0.1f, 3f))
            work.Prop(Nature.Broadleaf(rng, rng.Range(6f, 13f), Color.Hex("#4A3E32"), Color.Lerp(Color.Hex("#4F7A36"), Color.Hex("#7A9440"), rng.Value), work.IsFar(p)), Place.At(work.OnGround(p), rng.Range(0f, 360f)), 2f, Surface.Crowns);
        foreach (var p in work.Scatter(new Vector2(-230f, -230f), new Vector2(230f, 230f), 3.5f, 6000, _ => 0.6f, 0.4f))
            work.Detail(Nature.Tuft(rng, rng.Range(0.4f, 0.9f), Color.Hex("#7C9A44")), work.OnGround(p), rng.Range(0f, 360f));
        // Fallen masonry piles at the feet of the towers.
        foreach (var p in work.Scatter(new Vector2(-230f, -230f), new Vector2(230f, 230f), 7f, 700, q => MathF.Abs(q.X) is > PavementHalf and < RowNear + 4f ? 0.8f : 0.08f, 2f))
            work.SolidProp(Nature.Rock(rng, rng.Range(0.8f, 2.2f), rng.Range(0.5f, 1.3f), Paint.Shade(Concrete, rng.Range(0.8f, 1.05f)), 5), Place.At(work.OnGround(p), rng.Range(0f, 360f)), 1.5f);
    }

    /// <summary>Two rows of towers face each other over the avenue, broken by the side streets; more stand far off.</summary>
    static void Towers(MapWork work)
    {
        var rng = work.Rng;
        for (var side = -1; side <= 1; side += 2)
            for (var z = -225f; z < 235f; z += rng.Range(26f, 34f))
            {
                var street = false;
                foreach (var s in SideStreets) street |= MathF.Abs(z - s) < 20f;
                if (street) continue;
                var width = rng.Range(16f, 24f);
                var at = new Vector2(side * (RowNear + width * 0.5f + rng.Range(0f, 6f)), z);
                if (!work.IsClear(at, width * 0.55f)) continue;
                var height = rng.Range(22f, 65f);
                var (facade, glass) = Facades[rng.Range(0, Facades.Length)];
                var depth = rng.Range(16f, 22f);
                var tower = CityKit.Tower(rng, width, depth, height, Paint.Shade(facade, rng.Range(0.92f, 1.06f)), glass);
                CityKit.Signs(tower, rng, depth, width, height, -side, SignPaint);
                work.SolidProp(tower, Place.At(work.OnGround(at) - Vector3.UnitY, rng.Range(-3f, 3f)), width * 0.5f);
            }
        // The shell of the lobby the player shoots from: a broken tower behind the spot.
        var lobby = CityKit.Tower(rng, 22f, 20f, 30f, Color.Hex("#9D988C"), Facades[0].Glass);
        work.SolidProp(lobby, Place.At(work.OnGround(LobbySpot + new Vector2(24f, 0f)) - Vector3.UnitY, 2f), 11f);
        for (var i = 0; i < 26; i++)
        {
            var bearing = i * 360f / 26f + rng.Range(-5f, 5f);
            var at = Place.Bearing(bearing) * rng.Range(280f, 460f);
            var (facade, glass) = Facades[rng.Range(0, Facades.Length)];
            work.Prop(CityKit.Tower(rng, rng.Range(20f, 30f), rng.Range(20f, 30f), rng.Range(40f, 120f), facade, glass), Place.At(new Vector3(at.X, -1f, at.Y), rng.Range(0f, 90f)), 0f, Surface.Far);
        }
    }

    /// <summary>The flyover that crossed the north end: one span still up on its pillars, the next fallen to the street.</summary>
    static void Flyover(MapWork work)
    {
        var concrete = Color.Hex("#9B968B");
        var deck = CityKit.Deck(110f, 14f, concrete);
        work.SolidProp(deck, Place.Tilted(new Vector3(45f, 9f, 222f), 80f, 0f, 0f), 0f);
        work.SolidProp(deck, Place.Tilted(new Vector3(-62f, 4.5f, 205f), 100f, -6f, 4f), 0f, walkable: true);
        foreach (var x in (ReadOnlySpan<float>)[-110f, 0f, 95f])
        {
            var pillar = new Geometry();
            var top = x > -50f ? 15f : 8f;
            pillar.Prism(Vector3.Zero, new Vector3(0f, top, 0f), 1.8f, 1.6f, 8, concrete);
            var at = new Vector2(x, x > -50f ? 226f : 212f);
            if (work.IsClear(at, 2f)) work.SolidProp(pillar, Place.At(work.OnGround(at)), 2f);
        }
    }

    /// <summary>A slab of wall still standing, rebar out of its broken top, with a drift of rubble.</summary>
    protected override Geometry FramePiece(Rng rng, Vector3 at)
    {
        var g = new Geometry();
        var wall = Paint.Shade(Concrete, 0.9f);
        var height = rng.Range(2f, 3f);
        // The top is broken in steps, high at one end and low at the other.
        for (var i = 0; i < 4; i++)
        {
            var h = height * (1f - i * 0.22f) + rng.Range(-0.2f, 0.2f);
            g.Box(new Vector3(0f, h * 0.5f, -1.2f + i * 0.7f), new Vector3(0.45f, h, 0.72f), 0f, Paint.Shade(wall, rng.Range(0.9f, 1.05f)));
            g.Prism(new Vector3(0f, h, -1.2f + i * 0.7f), new Vector3(rng.Range(-0.3f, 0.3f), h + rng.Range(0.3f, 0.9f), -1.2f + i * 0.7f), 0.03f, 0.02f, 3, Color.Hex("#5A3A2A"), cap: false);
        }
        for (var i = 0; i < 4; i++)
        {
            var d = Place.Bearing(rng.Range(0f, 360f)) * rng.Range(0.8f, 1.8f);
            g.Append(Nature.Rock(rng, rng.Range(0.35f, 0.8f), rng.Range(0.3f, 0.6f), Paint.Shade(Concrete, rng.Range(0.8f, 1f)), 5), Place.At(new Vector3(d.X, 0f, d.Y), rng.Range(0f, 360f)));
        }
        return g;
    }
}
