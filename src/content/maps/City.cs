/*
 * Plans the ruined city: its light, firing positions, ground and props. PaintGround lays an avenue
 * along z that leans slightly towards +x, and Dress lines it with towers, closes the far end with
 * the flyover, then scatters cars, trees, tufts and rubble. Tower and car shapes, paints and turns
 * come from one random stream, read in the order of the code, so a new draw early on reshuffles
 * what comes later.
 */
using System.Numerics;
using Farlane.Content.Modelling;
using Farlane.Engine.Maths;

namespace Farlane.Content.Maps;

/// <summary>
/// A dead city under an overcast sky: a broad avenue gone to grass between broken towers, wrecked cars left where
/// they stopped, trees pushing through the asphalt, and a flyover fallen across the far end.
/// </summary>
public sealed class City : MapPlan
{
    static readonly Color Asphalt = Color.Hex("#5E605C"), Grass = Color.Hex("#6F8A46"), Concrete = Color.Hex("#A39F95");
    /// <summary>
    /// Picks use the array's length, so colours can be added or removed freely, though the same
    /// draws then give other paints.
    /// </summary>
    static readonly Color[] CarPaint = [Color.Hex("#7C3B2C"), Color.Hex("#3D5A6E"), Color.Hex("#8C8458"), Color.Hex("#556B4C"), Color.Hex("#9A9A92")];

    public override string Scene => "Map2City";
    public override int Seed => 2202;

    public override MapSky Sky => new()
    {
        SunBearing = 160f,
        SunHeight = 40f,
        Sun = Color.Hex("#E6E6E0"),
        SunIntensity = 1.7f,
        Zenith = Color.Hex("#8C98A3"),
        Horizon = Color.Hex("#C7CCCB"),
        Ground = Color.Hex("#8A8F84"),
        SkyAmbient = Color.Hex("#A7AFB3"),
        GroundAmbient = Color.Hex("#7D7E6E"),
        HazeDensity = 0.004f,
        CloudCover = 0.95f,
    };

    public override PositionPlan[] Positions => RingLayout.Positions("rubble heap", "collapsed lobby", "flyover end",
        ["kerb west", "avenue middle", "crossing", "bus lane", "kerb east", "plaza", "far avenue", "north verge", "tram stop", "south verge"],
        ["bus wreck", "car pile", "kiosk", "planter"]);

    public override HorizonRing[] Horizon =>
    [
        new(540f, 70f, 0f, Color.Hex("#7E8580"), 0.9f, 160),
        new(720f, 110f, 0f, Color.Hex("#9CA2A1"), 0.95f, 140),
        new(920f, 60f, -5f, Color.Hex("#B5BAB8"), 0.4f),
    ];

    /// <summary>
    /// Negative noise is cut to zero before scaling, so that term leaves flat ground between mounds
    /// and never digs hollows.
    /// </summary>
    public override float Height(float x, float z) =>
        RingLayout.Land(x, z, Noise.Fbm(Seed, x * 0.03f, z * 0.03f, 2) * 0.3f, MathF.Max(0f, Noise.Fbm(Seed + 1, x * 0.02f, z * 0.02f, 3)) * 5f, 8f);

    public override Color PaintGround(Vector3 p, Vector3 normal, float shade)
    {
        // Runs from 0 on the avenue's middle line to 1 at 20 m to either side. The line shifts 0.1
        // m in x for each metre of z, so at z 200 the middle is at x 20.
        var road = MathX.Clamp01(MathF.Abs(p.X - p.Z * 0.1f) / 20f);
        // Noise of 0 gives 0.45, a half-grown patch; -0.3 or less leaves bare asphalt, and about
        // 0.37 or more is solid grass.
        var overgrowth = MathX.Clamp01(Noise.Fbm(Seed + 2, p.X * 0.04f, p.Z * 0.04f, 3) * 1.5f + 0.45f);
        // The larger value wins, so the ground is all grass beyond 20 m from the middle line, and
        // noise decides only within it.
        var c = Color.Lerp(Asphalt, Grass, MathF.Max(road, overgrowth));
        // Mounds turn to rubble colour between 3 m and 6 m up; at 4.5 m the blend is half.
        if (p.Y > 3f) c = Color.Lerp(c, Color.Hex("#8F8A7E"), MathX.Clamp01((p.Y - 3f) / 3f));
        // Alpha is set back to 1 last, so that mottling and shading change only the colour.
        return (Sculpt.Mottle(c, Seed, p, 0.06f, 0.15f) * shade) with { A = 1f };
    }

    protected override void Dress(MapWork work, IReadOnlyList<FiringPosition> positions)
    {
        var rng = work.Rng;
        // The step of 2 skips 0, giving one row of towers on each side of the avenue.
        for (var side = -1; side <= 1; side += 2)
            for (var z = -220f; z < 230f; z += 34f)
            {
                var at = new Vector2(side * rng.Range(150f, 190f), z + rng.Range(-5f, 5f));
                var height = rng.Range(25f, 70f);
                var tower = CityKit.Tower(rng, rng.Range(18f, 26f), rng.Range(18f, 26f), height, Color.Lerp(Concrete, Color.Hex("#B7AE9B"), rng.Value));
                // Sunk by a metre so that a wide base does not show a gap where the ground dips
                // beneath it.
                work.SolidProp(tower, Place.At(work.OnGround(at) - Vector3.UnitY, rng.Range(-4f, 4f)), 12f);
            }
        for (var i = 0; i < 10; i++)
        {
            var at = new Vector2(rng.Range(-420f, 420f), rng.Range(260f, 420f));
            // Backdrop towers take a fixed height of -1 instead of asking for the ground, and the
            // Far surface neither casts nor receives shadows.
            work.Prop(CityKit.Tower(rng, 24f, 24f, rng.Range(40f, 110f), Concrete), Place.At(new Vector3(at.X, -1f, at.Y)), 0f, Surface.Far);
        }
        var concrete = Color.Hex("#9B968B");
        // Both fallen spans are placed from this one geometry.
        var deck = CityKit.Deck(110f, 14f, concrete);
        work.SolidProp(deck, Place.Tilted(new Vector3(40f, 6f, 215f), 80f, 0f, 0f), 0f);
        // This lower, tilted span is marked walkable, unlike the first.
        work.SolidProp(deck, Place.Tilted(new Vector3(-58f, 4f, 200f), 100f, -6f, 4f), 0f, walkable: true);
        foreach (var x in (ReadOnlySpan<float>)[-100f, 0f, 95f])
        {
            // Modelled from its own origin upwards, then stood on the ground, so the tops vary
            // with the terrain.
            var pillar = new Geometry();
            pillar.Prism(Vector3.Zero, new Vector3(0f, 12f, 0f), 1.8f, 1.6f, 8, concrete);
            work.SolidProp(pillar, Place.At(work.OnGround(new Vector2(x, 212f))), 2f);
        }
        RingLayout.Screen(work, positions, 3.5f, (at, yaw) =>
        {
            work.SolidProp(CityKit.Car(rng, CarPaint[rng.Range(0, CarPaint.Length)]), Place.At(at, yaw + 90f), 2.5f);
            // The second car is raised 0.4 m, turned 10 degrees further and tipped by 20, so that
            // it looks shoved against the first.
            work.SolidProp(CityKit.Car(rng, CarPaint[rng.Range(0, CarPaint.Length)]), Place.Tilted(at + new Vector3(0f, 0.4f, 0f), yaw + 100f, 0f, 20f), 2.5f);
        });
        foreach (var p in work.Scatter(new Vector2(-140f, -230f), new Vector2(140f, 230f), 14f, 400, _ => 0.4f, 2.5f))
            work.SolidProp(CityKit.Car(rng, CarPaint[rng.Range(0, CarPaint.Length)]), Place.At(work.OnGround(p), rng.Range(0f, 360f)), 2.5f);
        // The weight grows away from x 0: 0.3 there, 0.55 at 70 m and 0.8 from 140 m outwards.
        foreach (var p in work.Scatter(new Vector2(-230f, -230f), new Vector2(230f, 230f), 12f, 600, q => 0.3f + 0.5f * MathX.Clamp01(MathF.Abs(q.X) / 140f), 3f))
            work.Prop(Nature.Broadleaf(rng, rng.Range(6f, 12f), Color.Hex("#4A3E32"), Color.Lerp(Color.Hex("#4F7A36"), Color.Hex("#7A9440"), rng.Value)), Place.At(work.OnGround(p), rng.Range(0f, 360f)), 2f, Surface.Leaves);
        // The Leaves surface gives the tufts the two-sided, wind-swayed material.
        foreach (var p in work.Scatter(new Vector2(-230f, -230f), new Vector2(230f, 230f), 4f, 6000, _ => 0.5f, 0.4f))
            work.Prop(Nature.Tuft(rng, rng.Range(0.4f, 0.9f), Color.Hex("#7C9A44")), Place.At(work.OnGround(p), rng.Range(0f, 360f)), 0f, Surface.Leaves);
        // Rocks in the concrete colour serve as rubble.
        foreach (var p in work.Scatter(new Vector2(-230f, -230f), new Vector2(230f, 230f), 18f, 300, _ => 0.5f, 2f))
            work.SolidProp(Nature.Rock(rng, rng.Range(1f, 2.5f), rng.Range(0.6f, 1.5f), Concrete, 5), Place.At(work.OnGround(p), rng.Range(0f, 360f)), 1.5f);
    }
}
