using System.Numerics;
using Farlane.Content.Modelling;
using Farlane.Engine.Maths;

namespace Farlane.Content.Maps;

/// <summary>
/// Open desert in hard afternoon light: a hardpan flat between dunes where the bones of a giant lie, crossed by old
/// tyre tracks, with stalled trucks and dry scrub on it; an oasis of palms under a rock arch, and banded mesas
/// standing in the blue haze.
/// </summary>
public sealed class Desert : MapPlan
{
    const float PondLevel = -1.2f;

    const float SpurYaw = 75f, RidgeYaw = -20f, RimYaw = 120f;
    static readonly Vector2 SpurSpot = new(-100f, -30f), RidgeSpot = new(60f, -110f), RimSpot = new(-88f, 62f);

    /// <summary>The bones lie in the middle of the hardpan, and the three spots look in on them from three sides.</summary>
    static readonly Vector2 Bones = new(0f, 0f), Flat = Bones, Oasis = new(-125f, 80f), ArchAt = new(90f, 170f), SkullAt = new(22f, 20f);

    static readonly Color Sand = Color.Hex("#CF8E4A"), Hardpan = Color.Hex("#B97E4E"), RedRock = Color.Hex("#A85A34"), Bone = Color.Hex("#E8DCC0"), Gravel = Color.Hex("#8A6446");
    static readonly Color[] Bands = [Color.Hex("#A4532F"), Color.Hex("#C6763F"), Color.Hex("#B4623A"), Color.Hex("#D59A5E")];

    public override string Scene => "Map3Desert";
    public override int Seed => 3303;
    public override float? WaterLevel => PondLevel;
    public override (Vector2 Min, float Size)? WaterArea => (Oasis - new Vector2(30f), 60f);
    public override Color WaterColor => Color.Hex("#2C8C8A").WithAlpha(0.88f);

    public override MapSky Sky => new()
    {
        SunBearing = 235f,
        SunHeight = 48f,
        Sun = Color.Hex("#FFF0D6"),
        SunIntensity = 2.5f,
        Zenith = Color.Hex("#2F6FD0"),
        Horizon = Color.Hex("#BFD3E6"),
        Ground = Color.Hex("#C9A878"),
        SkyAmbient = Color.Hex("#7FA6DA"),
        GroundAmbient = Color.Hex("#B4875A"),
        HazeDensity = 0.0011f,
        HazeMax = 0.8f,
        CloudCover = 0.1f,
        Exposure = 0.95f,
    };

    public override PositionPlan[] Positions =>
    [
        PositionPlan.Looking("rock spur", SpurSpot, SpurYaw, 3f,
            stage: [("hardpan west", new(-60f, -25f)), ("bone field", new(-15f, 15f)), ("flat middle", new(-30f, -10f)), ("dune foot", new(5f, -45f))],
            cover: [("ribcage", new(-8f, 6f)), ("boulder", new(-45f, -40f))],
            exits: [("oasis track", new(-120f, 60f)), ("east pass", new(80f, 60f))],
            approach: [new(0f, -10f), new(-50f, -20f), new(-75f, -25f)]),
        PositionPlan.Looking("bone ridge", RidgeSpot, RidgeYaw, 3f,
            stage: [("hardpan east", new(50f, -72f)), ("flat middle", new(10f, -20f)), ("skull ground", new(30f, -45f)), ("far flat", new(40f, 0f))],
            cover: [("ribcage", new(5f, -5f)), ("rock pile", new(60f, -55f))],
            exits: [("oasis track", new(-60f, -40f)), ("south pass", new(120f, -180f))],
            approach: [new(20f, -15f), new(45f, -62f), new(52f, -86f)]),
        PositionPlan.Looking("oasis rim", RimSpot, RimYaw, 3f,
            stage: [("north flat", new(-50f, 60f)), ("bone field", new(8f, 28f)), ("palm edge", new(-60f, 35f)), ("south flat", new(-20f, -10f))],
            cover: [("ribcage", new(-6f, 12f)), ("palm rock", new(-55f, 30f))],
            exits: [("west dunes", new(-170f, -20f)), ("south pass", new(60f, -160f))],
            approach: [new(0f, 10f), new(-45f, 40f), new(-66f, 50f)]),
    ];

    public override HorizonRing[] Horizon =>
    [
        new(560f, 30f, 0f, Color.Hex("#C89A66"), 0.1f),
        new(760f, 90f, -5f, Color.Hex("#B7876A"), 0.35f, Flat: 0.35f),
        new(950f, 140f, -10f, Color.Hex("#A9A9B8"), 0.6f, Flat: 0.3f),
    ];

    public override float Height(float x, float z)
    {
        var p = new Vector2(x, z);
        var dunes = Noise.Ridged(Seed, x * 0.012f + z * 0.004f, z * 0.009f, 3) * 9f + Noise.Fbm(Seed + 1, x * 0.02f, z * 0.02f, 3) * 1.5f;
        // The hardpan is low and open; the dunes build up away from it.
        var open = MathX.SmoothStep(0f, 1f, (Vector2.Distance(p, Flat) - 90f) / 110f);
        var land = 0.6f * Noise.Fbm(Seed + 2, x * 0.03f, z * 0.03f, 2) + open * dunes;
        land = Sculpt.Flatten(land, p, Oasis, 14f, 34f, -3f);
        land = Sculpt.Perch(land, p, SpurSpot, SpurYaw, 9f);
        land = Sculpt.Perch(land, p, RidgeSpot, RidgeYaw, 8.5f);
        land = Sculpt.Perch(land, p, RimSpot, RimYaw, 8f);
        return land;
    }

    public override float FarHeight(float x, float z) => Height(x, z) * 1.6f;

    public override Color PaintGround(Vector3 p, Vector3 normal, float shade)
    {
        var flatness = MathX.Clamp01(1f - p.Y / 4f);
        var c = Color.Lerp(Sand, Hardpan, flatness * 0.8f);
        if (p.Y < -0.5f) c = Color.Lerp(Color.Hex("#7A8A3E"), Color.Hex("#9C8450"), MathX.Clamp01((p.Y + 3f) / 2.5f));
        // The mounds the player stands on are bare red rock, and slopes facing away from the wind are darker sand.
        var rock = MathX.Clamp01((p.Y - 4.5f) / 2f) * MathX.Clamp01(1f - Vector2.Distance(new(p.X, p.Z), Nearest(p)) / 32f);
        c = Color.Lerp(c, RedRock, rock);
        c = Color.Lerp(c, Paint.Shade(c, 0.85f), MathX.Clamp01(-normal.X * 3f));
        // Between the dunes the wind has bared patches of dark gravel, and it draws the sand out in pale streaks.
        var gravel = MathX.Clamp01(Noise.Fbm(Seed + 7, p.X * 0.025f, p.Z * 0.025f, 3) * 5f - 0.4f) * flatness;
        c = Color.Lerp(c, Gravel, gravel * 0.65f);
        var streak = MathX.Clamp01(Noise.Fbm(Seed + 8, p.X * 0.11f, p.Z * 0.018f, 2) * 4f);
        c = Color.Lerp(c, Paint.Shade(c, 1.1f), streak * (1f - gravel));
        c = Sculpt.Mottle(c, Seed, p, 0.04f, 0.12f);
        return (c * shade) with { A = 1f };
    }

    static Vector2 Nearest(Vector3 p)
    {
        var q = new Vector2(p.X, p.Z);
        var best = SpurSpot;
        foreach (var s in (ReadOnlySpan<Vector2>)[RidgeSpot, RimSpot])
            if (Vector2.Distance(q, s) < Vector2.Distance(q, best)) best = s;
        return best;
    }

    protected override void Dress(MapWork work, IReadOnlyList<FiringPosition> positions)
    {
        // The camp's windsock and its flag.
        work.Decorate(DecorationKind.Windsock, positions[0], 40f, 14f, Color.Hex("#E8742A"));
        work.Decorate(DecorationKind.Flag, positions[1], 44f, -12f, Color.Hex("#D8C8A0"));
        var rng = work.Rng;
        // Vultures wheel over the bones; a thin smoke rises from a camp fire by the oasis.
        work.Flocks.Add(new Flock(new Vector3(Bones.X, 55f, Bones.Y), 32f, 5, Color.Hex("#3A302A"), 2.4f));
        work.Plumes.Add(new Plume(work.OnGround(Oasis + new Vector2(22f, -20f)), 1.2f, Color.Hex("#B8AEA0")));
        var bonesAt = work.OnGround(Bones);
        work.SolidProp(DesertKit.Ribcage(26f, 9f, Bone), Place.At(bonesAt - Vector3.UnitY * 1.5f, 35f), 10f);
        work.SolidProp(DesertKit.Skull(rng, 4f, Bone), Place.At(work.OnGround(SkullAt) - Vector3.UnitY * 0.6f, 200f), 3f);
        var arch = work.OnGround(ArchAt);
        work.SolidProp(DesertKit.Arch(rng, 46f, 30f, 5f, RedRock), Place.At(arch - Vector3.UnitY * 2f, 20f), 0f);
        work.SolidProp(Nature.Rock(rng, 9f, 7f, RedRock, 9), Place.At(work.OnGround(ArchAt + new Vector2(-26f, -8f)), 10f), 9f);
        work.SolidProp(Nature.Rock(rng, 7f, 5f, Bands[1], 8), Place.At(work.OnGround(ArchAt + new Vector2(24f, 10f)), 60f), 7f);
        foreach (var position in positions)
            foreach (var cover in position.Of(AnchorKind.Cover))
            {
                if (cover.Name == "ribcage") continue;
                var (at, yaw) = MapWork.Screen(position, cover, 3.5f);
                work.SolidProp(Nature.Rock(rng, rng.Range(2f, 2.8f), rng.Range(2f, 2.6f), RedRock, 8), Place.At(at - Vector3.UnitY * 0.3f, yaw), 2.5f);
            }
        Mesas(work);
        OasisGrowth(work);
        // Stones lie where the rock breaks through and scrub grows in the hollows, so both gather in patches.
        float Patches(Vector2 q) => MathX.Clamp01(Noise.Fbm(Seed + 7, q.X * 0.02f, q.Y * 0.02f, 2) * 1.6f + 0.25f);
        foreach (var p in work.Scatter(new Vector2(-230f, -230f), new Vector2(230f, 230f), 9f, 1400, Patches, 2f))
        {
            if (rng.Chance(0.6f)) work.SolidProp(Nature.Rock(rng, rng.Range(0.6f, 1.8f), rng.Range(0.4f, 1.3f), Color.Lerp(RedRock, Bands[3], rng.Value)), Place.At(work.OnGround(p), rng.Range(0f, 360f)), 1.2f);
            else work.Prop(DesertKit.Cactus(rng, rng.Range(2f, 4f), Color.Hex("#5E7A3C")), Place.At(work.OnGround(p), rng.Range(0f, 360f)), 0.6f);
        }
        foreach (var p in work.Scatter(new Vector2(-230f, -230f), new Vector2(230f, 230f), 6f, 3000, q => 0.5f * Patches(q), 0.4f))
            work.Detail(Nature.Tuft(rng, rng.Range(0.3f, 0.6f), Color.Hex("#A89A52")), work.OnGround(p), rng.Range(0f, 360f));
        // Dry scrub gathers in the same hollows, twiggy and green-brown against the sand, as far as the eye makes it out.
        foreach (var p in work.Scatter(new Vector2(-200f, -200f), new Vector2(200f, 200f), 7f, 1200, q => 0.8f * Patches(q), 1f))
            if (work.Reach(p) < MapWork.TuftReach)
                work.Prop(DesertKit.Scrub(rng, rng.Range(0.8f, 1.8f), Scrub), Place.At(work.OnGround(p) - Vector3.UnitY * 0.1f, rng.Range(0f, 360f)), 0f, Surface.Strewn);
        Tracks(work);
        Wrecks(work);
    }

    /// <summary>
    /// Tyre tracks of the trucks that crossed the hardpan, in pairs a track apart, bending from pass to pass: they lead
    /// the eye over the open ground and give it a scale.
    /// </summary>
    static void Tracks(MapWork work)
    {
        (Vector2 From, Vector2 Bend, Vector2 To)[] runs =
        [
            (new(-150f, 40f), new(-20f, 45f), new(120f, -40f)),
            (new(-110f, -90f), new(10f, -30f), new(80f, 110f)),
            (new(-60f, 150f), new(40f, 20f), new(150f, 10f)),
        ];
        foreach (var (from, bend, to) in runs)
        {
            const int Pieces = 40;
            var last = from;
            for (var i = 1; i <= Pieces; i++)
            {
                var t = i / (float)Pieces;
                var next = Vector2.Lerp(Vector2.Lerp(from, bend, t), Vector2.Lerp(bend, to, t), t);
                var side = Vector2.Normalize(new Vector2(last.Y - next.Y, next.X - last.X)) * (TrackGauge * 0.5f);
                if (work.IsDry(next, 0.3f))
                {
                    work.Stripe(last - side, next - side, TrackWidth, TrackColor);
                    work.Stripe(last + side, next + side, TrackWidth, TrackColor);
                }
                last = next;
            }
        }
    }

    const float TrackGauge = 1.7f, TrackWidth = 0.4f;
    static readonly Color TrackColor = Color.Hex("#8A5634"), Scrub = Color.Hex("#6F7442"), Paintwork = Color.Hex("#8FB0BE"), Rust = Color.Hex("#9A5230");

    /// <summary>
    /// Trucks left where they stalled, half in the sand on the open ground round the bones: cover a target passes
    /// behind. Each stands where no line of sight or run is kept open, and well apart from the others.
    /// </summary>
    static void Wrecks(MapWork work)
    {
        const int Wanted = 3;
        var rng = work.Rng;
        var placed = new List<Vector2>();
        for (var i = 0; i < 36 && placed.Count < Wanted; i++)
        {
            var at = Bones + Place.Bearing(i * 137.5f) * (30f + i % 4 * 12f);
            if (!work.IsClear(at, 3.5f) || placed.Exists(q => Vector2.Distance(q, at) < 40f)) continue;
            placed.Add(at);
            var place = Place.Tilted(work.OnGround(at) - Vector3.UnitY * 0.15f, rng.Range(0f, 360f), rng.Range(-5f, 5f), rng.Range(-12f, 12f));
            work.SolidProp(DesertKit.Wreck(rng, Color.Lerp(Paintwork, Bands[3], rng.Value), Rust), place, 3f);
        }
    }

    static void Mesas(MapWork work)
    {
        var rng = work.Rng;
        (Vector2 At, float Radius, float Height)[] mesas =
        [
            (new(-120f, 360f), 60f, 70f), (new(180f, 420f), 80f, 95f), (new(420f, 120f), 55f, 60f),
            (new(-400f, 60f), 70f, 80f), (new(300f, -330f), 65f, 55f), (new(-330f, -300f), 50f, 65f), (new(60f, 600f), 90f, 110f),
        ];
        foreach (var (at, radius, height) in mesas)
            work.Prop(DesertKit.Mesa(rng, radius, height, Bands), Place.At(new Vector3(at.X, -4f, at.Y), rng.Range(0f, 360f)), 0f, Surface.Far);
    }

    static void OasisGrowth(MapWork work)
    {
        var rng = work.Rng;
        foreach (var p in work.Scatter(Oasis - new Vector2(48f), Oasis + new Vector2(48f), 7f, 400, q => 1f - Vector2.Distance(q, Oasis) / 48f, 2f))
        {
            if (Vector2.Distance(p, Oasis) < 15f) continue;
            work.Prop(Nature.Palm(rng, rng.Range(8f, 13f), Color.Hex("#7A5A3C"), Color.Hex("#5C8A2E"), work.IsFar(p)), Place.At(work.OnGround(p) - Vector3.UnitY * 0.2f, rng.Range(0f, 360f)), 1.6f, Surface.Leaves);
        }
        foreach (var p in work.Scatter(Oasis - new Vector2(36f), Oasis + new Vector2(36f), 2f, 1500, q => 1f - Vector2.Distance(q, Oasis) / 36f, 0.3f))
            work.Detail(Nature.Tuft(rng, rng.Range(0.5f, 1.1f), Color.Hex("#6E9A36")), work.OnGround(p), rng.Range(0f, 360f));
    }
}
