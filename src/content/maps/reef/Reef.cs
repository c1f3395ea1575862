using System.Numerics;
using Farlane.Content.Modelling;
using Farlane.Engine;
using Farlane.Engine.Maths;

namespace Farlane.Content.Maps;

/// <summary>
/// The sea floor in blue-green light: a sandy channel between reef heads in bright coral, kelp standing in the
/// gloom, and a sunken ship lying on its side; the player shoots from ledges of the reef.
/// </summary>
public sealed class Reef : MapPlan
{
    const float Surface = 34f;
    /// <summary>
    /// The wreck lies along the east side of the channel: broadside to the ledge, beyond its stage, and casting the
    /// "wreck shadow" that the bow looks down on, so that two firing positions see it through the water.
    /// </summary>
    static readonly Vector2 WreckAt = new(60f, 60f);
    const float WreckYaw = 15f, WreckList = 18f, WreckLength = 78f;

    /// <summary>
    /// A reef arch on the west wall behind the ledge: the shelf looks across the channel at it, its span square to
    /// that view so the water shows through.
    /// </summary>
    static readonly Vector2 ArchAt = new(-100f, -40f);
    const float ArchYaw = -75f, ArchSpan = 40f, ArchHeight = 30f;
    static readonly Color ReefRock = Color.Hex("#6E7A60");

    /// <summary>The sandy channel runs up the map, leaning east as it goes north, between two walls of reef.</summary>
    const float ChannelLean = 0.2f, ChannelHalf = 58f;

    static readonly Vector2 LedgeSpot = new(-90f, 0f), ShelfSpot = new(75f, -85f), BowSpot = new(40f, 150f);
    const float LedgeYaw = 80f, ShelfYaw = -60f, BowYaw = 200f;

    /// <summary>How far a point lies across from the channel's middle line.</summary>
    static float Across(float x, float z) => MathF.Abs(x - z * ChannelLean);
    static readonly Color SeaSand = Color.Hex("#B9B38A"), Weed = Color.Hex("#5E7A52");
    static readonly Color[] Coral = [Color.Hex("#E0704E"), Color.Hex("#E8B04A"), Color.Hex("#C0508A"), Color.Hex("#5FB3A0"), Color.Hex("#D98C6A")];

    public override string Scene => "MapUnderwater";
    public override int Seed => 6606;
    public override bool Underwater => true;
    public override float? WaterLevel => Surface;
    public override Color WaterColor => Color.Hex("#6FC8C8").WithAlpha(0.6f);

    public override MapSky Sky => new()
    {
        SunBearing = 140f,
        SunHeight = 70f,
        Sun = Color.Hex("#BFF2E6"),
        SunIntensity = 1.8f,
        Zenith = Color.Hex("#1F6A78"),
        Horizon = Color.Hex("#2E8A8E"),
        Ground = Color.Hex("#1E4C52"),
        SkyAmbient = Color.Hex("#5FB0B0"),
        GroundAmbient = Color.Hex("#3A6A60"),
        HazeDensity = 0.010f,
        HazeFalloff = 0.005f,
        HazeMax = 0.97f,
        CloudCover = 0f,
        Exposure = 1.1f,
        // The water's murk takes the swimmers' outline at hunting range: a strong, warm rim gives it back.
        SkinRim = 1.1f,
        SkinRimColor = Color.Hex("#FFE2B8"),
    };

    public override PositionPlan[] Positions =>
    [
        PositionPlan.Looking("reef ledge", LedgeSpot, LedgeYaw, 3f,
            stage: [("sand west", new(-50f, -5f)), ("channel", new(0f, 10f)), ("sand flat", new(-25f, 20f)), ("kelp edge", new(20f, -30f))],
            cover: [("coral head", new(-30f, -10f)), ("boulder", new(-55f, 15f))],
            exits: [("west way", new(-60f, -150f)), ("east way", new(60f, 130f))],
            approach: [new(10f, 5f), new(-40f, 5f), new(-65f, 3f)]),
        PositionPlan.Looking("coral shelf", ShelfSpot, ShelfYaw, 3f,
            stage: [("sand east", new(40f, -70f)), ("channel", new(20f, -40f)), ("ray hollow", new(25f, -75f)), ("far channel", new(0f, -20f))],
            cover: [("coral head", new(30f, -55f)), ("kelp stand", new(50f, -60f))],
            exits: [("north way", new(40f, 120f)), ("south way", new(-20f, -180f))],
            approach: [new(5f, -40f), new(35f, -62f), new(53f, -73f)]),
        PositionPlan.Looking("wreck bow", BowSpot, BowYaw, 3f,
            stage: [("north sand", new(25f, 108f)), ("channel", new(5f, 70f)), ("wreck shadow", new(50f, 95f)), ("south sand", new(0f, 45f))],
            cover: [("coral head", new(20f, 90f)), ("brain coral", new(38f, 120f))],
            exits: [("west edge", new(-50f, 120f)), ("south edge", new(0f, -60f))],
            approach: [new(10f, 55f), new(28f, 102f), new(35f, 125f)]),
    ];

    public override HorizonRing[] Horizon =>
    [
        new(300f, 40f, 0f, Color.Hex("#2D6A6A"), 0.5f),
        new(420f, 60f, 0f, Color.Hex("#2E7A7C"), 0.6f),
    ];

    public override float Height(float x, float z)
    {
        var p = new Vector2(x, z);
        var wall = MathX.SmoothStep(0f, 1f, (Across(x, z) - ChannelHalf) / 50f);
        // The reef breaks down round each ledge, so nothing of it stands between the player and the sand.
        foreach (var spot in (ReadOnlySpan<Vector2>)[LedgeSpot, ShelfSpot, BowSpot])
            wall *= MathX.SmoothStep(0f, 1f, (Vector2.Distance(p, spot) - 10f) / 35f);
        var land = Noise.Fbm(Seed, x * 0.04f, z * 0.04f, 2) * 0.6f + wall * (6f + Noise.Ridged(Seed + 1, x * 0.015f, z * 0.015f, 3) * 14f);
        land = Sculpt.Perch(land, p, LedgeSpot, LedgeYaw, 8f);
        land = Sculpt.Perch(land, p, ShelfSpot, ShelfYaw, 9f);
        return Sculpt.Perch(land, p, BowSpot, BowYaw, 6.5f);
    }

    public override Color PaintGround(Vector3 p, Vector3 normal, float shade)
    {
        var c = Color.Lerp(SeaSand, Weed, MathX.Clamp01(p.Y / 10f + Noise.Fbm(Seed + 2, p.X * 0.05f, p.Z * 0.05f, 2) * 0.5f));
        // Caustic ripples of light on the sand.
        var ripple = MathF.Abs(Noise.Fbm(Seed + 3, p.X * 0.25f, p.Z * 0.25f, 2));
        c = c * (1f + 0.25f * MathX.Clamp01(1f - ripple * 6f));
        return (c * shade) with { A = 1f };
    }

    protected override void Dress(MapWork work, IReadOnlyList<FiringPosition> positions)
    {
        var rng = work.Rng;
        Shafts(work);
        // Motes hang in the water before each ledge, where the light catches them.
        foreach (var position in positions)
            work.Specks.Add(new Specks(position.Spot + position.Forward * 28f + Vector3.UnitY * 3f, 26f, Color.Hex("#9FD8C8")));
        var wreck = HarborKit.Freighter(WreckLength, 15f, 11f, Color.Hex("#5A4A3A"), Color.Hex("#3C3A32"), Color.Hex("#55604E"));
        work.SolidProp(wreck, Place.Tilted(work.OnGround(WreckAt) - Vector3.UnitY * 3f, WreckYaw, 3f, WreckList), 20f);
        var arch = work.OnGround(ArchAt) - Vector3.UnitY * 2f;
        work.SolidProp(DesertKit.Arch(rng, ArchSpan, ArchHeight, 6f, ReefRock), Place.At(arch, ArchYaw), 0f);
        foreach (var along in (ReadOnlySpan<float>)[-0.3f, 0f, 0.25f])
        {
            var across = Place.Bearing(ArchYaw + 90f) * ArchSpan * along;
            var crown = ArchHeight * MathF.Sqrt(1f - 4f * along * along);
            CoralHead(work, arch + new Vector3(across.X, crown + 1f, across.Y), rng.Range(2.5f, 4f));
        }
        MapWork.ScreenAll(work, positions, 3f, (at, yaw) => CoralHead(work, at, rng.Range(2f, 3f)));
        // The water hides everything past the sight reach, so nothing is set there but the land itself.
        foreach (var p in work.Scatter(new Vector2(-230f, -230f), new Vector2(230f, 230f), 10f, 1100, q => MathX.Clamp01((Across(q.X, q.Y) - ChannelHalf + 20f) / 40f) + 0.05f, 3f, dryOnly: false))
            if (work.Reach(p) < MapWork.SightReach) CoralHead(work, work.OnGround(p), rng.Range(1f, 3.5f));
        // The reef grows thick round the ledges the player shoots from.
        foreach (var p in work.Scatter(new Vector2(-230f, -230f), new Vector2(230f, 230f), 7f, 700, q => work.Reach(q) is > 8f and < 40f ? 0.9f : 0f, 2f, dryOnly: false))
            CoralHead(work, work.OnGround(p), rng.Range(0.8f, 2f));
        // Outcrops of reef rock along the walls, where the coral grows thickest.
        foreach (var p in work.Scatter(new Vector2(-230f, -230f), new Vector2(230f, 230f), 16f, 500, q => Across(q.X, q.Y) > ChannelHalf - 5f ? 0.8f : 0f, 5f, dryOnly: false))
        {
            if (work.Reach(p) > MapWork.SightReach) continue;
            var size = rng.Range(3f, 7f);
            work.SolidProp(Nature.Rock(rng, size, size * rng.Range(0.5f, 0.9f), Color.Lerp(Color.Hex("#6E7A60"), Color.Hex("#8A8068"), rng.Value), 7), Place.At(work.OnGround(p) - Vector3.UnitY * 0.5f, rng.Range(0f, 360f)), size);
        }
        foreach (var p in work.Scatter(new Vector2(-230f, -230f), new Vector2(230f, 230f), 3.5f, 2200, q => Noise.Fbm(Seed + 4, q.X * 0.02f, q.Y * 0.02f, 2) > 0.1f ? 0.8f : 0f, 0.6f, dryOnly: false))
        {
            if (work.Reach(p) > MapWork.SightReach) continue;
            var kelp = new Geometry();
            var h = rng.Range(6f, 16f);
            var sway = Place.Bearing(rng.Range(0f, 360f)) * h * 0.12f;
            kelp.Prism(Vector3.Zero, new Vector3(sway.X, h, sway.Y), 0.12f, 0.05f, 3, Color.Hex("#4F6A2A"), Color.Hex("#8AA040"), 40f, cap: false);
            for (var leaf = 1; leaf < 5; leaf++)
            {
                var y = h * leaf / 5f;
                var stem = new Vector3(sway.X * leaf / 5f, y, sway.Y * leaf / 5f);
                kelp.Facet(stem, stem + new Vector3(0.8f, 0.6f, 0.2f), stem + new Vector3(0.2f, 1.2f, 0f), Color.Hex("#6E8A34"), Vector3.UnitX);
            }
            work.Prop(kelp, Place.At(work.OnGround(p), rng.Range(0f, 360f)), 0f, Maps.Surface.Leaves);
        }
    }

    static void CoralHead(MapWork work, Vector3 at, float size)
    {
        var rng = work.Rng;
        var g = new Geometry();
        // Past the reach of the spots the haze leaves only an outline, so far heads are a couple of lumps.
        var plain = work.IsFar(new Vector2(at.X, at.Z));
        var lumps = plain ? 2 : rng.Range(2, 5);
        for (var i = 0; i < lumps; i++)
        {
            var d = Place.Bearing(rng.Range(0f, 360f)) * size * rng.Range(0f, 0.7f);
            Nature.Clump(g, rng, new Vector3(d.X, size * rng.Range(0.2f, 0.7f), d.Y), size * rng.Range(0.35f, 0.6f), Coral[rng.Range(0, Coral.Length)], 0.8f);
        }
        for (var i = 0; i < (plain ? 0 : 3); i++)
        {
            var d = Place.Bearing(rng.Range(0f, 360f)) * size * 0.6f;
            g.Prism(new Vector3(d.X, 0f, d.Y), new Vector3(d.X * 1.3f, size * rng.Range(1f, 1.8f), d.Y * 1.3f), size * 0.12f, size * 0.04f, 5, Coral[rng.Range(0, Coral.Length)]);
        }
        work.SolidProp(g, Place.At(at, rng.Range(0f, 360f)), size);
    }

    /// <summary>How far a shaft of light reaches down from the surface, and how many stand round the stage.</summary>
    const float ShaftReach = 30f;
    const int ShaftCount = 36;

    /// <summary>
    /// Shafts of sunlight slanting down from the surface, leaning away from the sun: two crossed faces each, bright
    /// under the surface and fading to nothing before the floor.
    /// </summary>
    void Shafts(MapWork work)
    {
        var rng = work.Rng;
        var sky = Sky;
        var away = -Place.Bearing(sky.SunBearing) * (ShaftReach / MathF.Tan(sky.SunHeight * Angles.Deg2Rad));
        var lean = new Vector3(away.X, -ShaftReach, away.Y);
        var bright = Color.Hex("#C8F4EA");
        var none = bright.WithAlpha(0f);
        for (var i = 0; i < ShaftCount; i++)
        {
            var at = Place.Bearing(rng.Range(0f, 360f)) * rng.Range(10f, 170f);
            var root = new Vector3(at.X, Surface - 0.5f, at.Y);
            var width = rng.Range(1.5f, 5f);
            var glow = bright.WithAlpha(rng.Range(0.08f, 0.2f));
            var g = work.Chunks.At(root, Maps.Surface.Light);
            foreach (var turn in (ReadOnlySpan<float>)[0f, 90f])
            {
                var d = Place.Bearing(rng.Range(0f, 180f) + turn) * width * 0.5f;
                var side = new Vector3(d.X, 0f, d.Y);
                var outward = Vector3.Cross(side, lean);
                // Faint at the surface, brightest a few metres down, gone before the floor.
                var mid = root + lean * 0.25f;
                var foot = root + lean;
                int a = g.Vertex(root - side, Vector3.UnitY, none), b = g.Vertex(root + side, Vector3.UnitY, none);
                int c = g.Vertex(mid + side * 1.2f, Vector3.UnitY, glow), e = g.Vertex(mid - side * 1.2f, Vector3.UnitY, glow);
                int f = g.Vertex(foot + side * 1.8f, Vector3.UnitY, none), h = g.Vertex(foot - side * 1.8f, Vector3.UnitY, none);
                g.Triangle(a, b, c, outward);
                g.Triangle(a, c, e, outward);
                g.Triangle(e, c, f, outward);
                g.Triangle(e, f, h, outward);
            }
        }
    }

    /// <summary>A coral head on a ledge of reef rock, a fan of kelp behind it.</summary>
    protected override Geometry FramePiece(Rng rng, Vector3 at)
    {
        var g = new Geometry();
        g.Append(Nature.Rock(rng, 1.3f, 0.9f, Color.Hex("#6A7A5E"), 7), Matrix4x4.Identity);
        for (var i = 0; i < 4; i++)
        {
            var d = Place.Bearing(rng.Range(0f, 360f)) * rng.Range(0.2f, 1f);
            Nature.Clump(g, rng, new Vector3(d.X, 0.8f + rng.Range(0f, 0.4f), d.Y), rng.Range(0.35f, 0.6f), Coral[rng.Range(0, Coral.Length)], 0.8f);
        }
        for (var i = 0; i < 5; i++)
        {
            var root = new Vector3(rng.Range(-0.8f, 0.8f), 0.6f, rng.Range(-0.8f, 0.8f));
            g.Prism(root, root + new Vector3(rng.Range(-0.4f, 0.4f), rng.Range(1f, 2.2f), rng.Range(-0.4f, 0.4f)), 0.1f, 0.03f, 4, Coral[rng.Range(0, Coral.Length)]);
        }
        return g;
    }
}
