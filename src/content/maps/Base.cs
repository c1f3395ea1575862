/*
 * Plans the air base: its light, firing positions, ground and props. Height and PaintGround keep
 * no state and work from coordinates and seeded noise, while Dress sets props on that ground
 * through MapWork and draws their variety from one random stream, so an added or moved draw
 * changes what follows. The apron, 300 m by 240 m about x 0, z 25, is written out separately in
 * the paint, the floodlights' aim and the tufts' spread, which must change together.
 */
using System.Numerics;
using Farlane.Content.Modelling;
using Farlane.Engine.Maths;

namespace Farlane.Content.Maps;

/// <summary>
/// A military base at dusk: a tarmac apron ringed by fences and watchtowers, a row of arched hangars, a radar dish
/// on the hill and amber floodlights coming on against a steel-blue sky.
/// </summary>
public sealed class Base : MapPlan
{
    static readonly Color Tarmac = Color.Hex("#4F5558"), Dirt = Color.Hex("#6E6650"), Steel = Color.Hex("#5C6B78"), Skin = Color.Hex("#7D8C8E");

    public override string Scene => "Map5Base";
    public override int Seed => 5505;

    /// <summary>
    /// Built anew at each read. MapLook passes Horizon on as both fog colours too, so changing it
    /// also tints the haze.
    /// </summary>
    public override MapSky Sky => new()
    {
        SunBearing = 285f,
        SunHeight = 8f,
        Sun = Color.Hex("#FFA560"),
        SunIntensity = 2.2f,
        Zenith = Color.Hex("#2E4A72"),
        Horizon = Color.Hex("#E2A070"),
        Ground = Color.Hex("#4A5058"),
        SkyAmbient = Color.Hex("#5E7394"),
        GroundAmbient = Color.Hex("#6A5442"),
        HazeDensity = 0.003f,
        CloudCover = 0.35f,
        Exposure = 1.1f,
    };

    public override PositionPlan[] Positions => RingLayout.Positions("berm", "fuel dump", "tower hill",
        ["apron west", "apron middle", "taxiway", "hangar front", "apron east", "motor pool", "far apron", "north gate", "barracks", "south apron"],
        ["fuel truck", "sandbags", "crates", "generator"]);

    public override HorizonRing[] Horizon =>
    [
        new(540f, 30f, 0f, Color.Hex("#3C4650"), 0.4f),
        new(720f, 70f, 0f, Color.Hex("#56606E"), 0.6f),
        new(920f, 110f, -10f, Color.Hex("#7A7C88"), 0.7f),
    ];

    public override float Height(float x, float z) =>
        RingLayout.Land(x, z, Noise.Fbm(Seed, x * 0.02f, z * 0.02f, 2) * 0.2f, Noise.Fbm(Seed + 1, x * 0.012f, z * 0.012f, 3) * 10f + 4f, 7.5f);

    public override Color PaintGround(Vector3 p, Vector3 normal, float shade)
    {
        // The larger of the two scaled distances makes a rectangle: below 1 is tarmac. At x 75, z
        // 25 it is 0.5; at x 165 it is 1.1, which is dirt.
        var apron = MathF.Max(MathF.Abs(p.X) / 150f, MathF.Abs(p.Z - 25f) / 120f);
        var c = apron < 1f ? Tarmac : Color.Lerp(Dirt, Color.Hex("#5A6440"), MathX.Clamp01(Noise.Fbm(Seed + 2, p.X * 0.03f, p.Z * 0.03f, 2) + 0.5f));
        // Faded yellow taxi lines across the apron.
        if (apron < 1f && MathF.Abs(MathX.Repeat(p.X, 40f) - 20f) < 0.6f) c = Color.Hex("#A08A3A");
        return (Sculpt.Mottle(c, Seed, p, 0.05f, 0.12f) * shade) with { A = 1f };
    }

    protected override void Dress(MapWork work, IReadOnlyList<FiringPosition> positions)
    {
        var rng = work.Rng;
        for (var i = 0; i < 4; i++)
        {
            var at = work.OnGround(new Vector2(-90f + i * 60f, 205f));
            // The box's centre is lifted by 7 m, half its 14 m height, so that it stands on the
            // ground.
            work.BoxedProp(BaseKit.Hangar(50f, 34f, Skin), Place.At(at, 180f), 18f, at + new Vector3(0f, 7f, 0f), new Vector3(30f, 14f, 50f), 0f);
        }
        var dishAt = work.OnGround(new Vector2(190f, 120f));
        work.SolidProp(BaseKit.Radar(16f, Color.Hex("#D8D6CC"), Steel), Place.At(dishAt, 230f), 4f);
        for (var i = 0; i < 6; i++)
        {
            // The first three towers line the west side and the rest the east, at z -150, 0 and
            // 150; tower 4 stands at x 200, z 0.
            var at = new Vector2(i < 3 ? -200f : 200f, -150f + (i % 3) * 150f);
            work.SolidProp(BaseKit.Watchtower(10f, Steel, Color.Hex("#6E5A40")), Place.At(work.OnGround(at)), 3f);
        }
        // Each panel sits at the middle of its 8 m step, so neighbours meet; a spot that is not
        // clear leaves a gap.
        for (var z = -200f; z < 200f; z += 8f)
            foreach (var x in (ReadOnlySpan<float>)[-205f, 205f])
                if (work.IsClear(new Vector2(x, z), 1f)) work.Prop(BaseKit.Fence(8f, Steel), Place.At(work.OnGround(new Vector2(x, z + 4f))), 0f);
        var lamps = new Geometry();
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-150f, 160f), (-50f, 170f), (50f, 170f), (150f, 160f), (-160f, -40f), (160f, -30f)])
        {
            var at = work.OnGround(new Vector2(x, z));
            // The yaw points from the mast to the apron's centre: from x -160, z -40 it is
            // atan2(160, 65), about 68 degrees.
            work.Prop(BaseKit.Floodlight(18f, Steel, lamps), Place.At(at, MathF.Atan2(-x, 25f - z) * Angles.Rad2Deg), 0.5f);
            // The lamps go into the unlit glow surface apart from their mast, so both need the
            // same placement.
            work.Chunks.At(at, Surface.Glow).Append(lamps, Place.At(at, MathF.Atan2(-x, 25f - z) * Angles.Rad2Deg));
            // A fresh geometry for the next mast; otherwise the lamps already appended would be
            // added again at its place.
            lamps = new Geometry();
        }
        RingLayout.Screen(work, positions, 3.5f, (at, yaw) =>
        {
            for (var k = 0; k < 3; k++)
                work.BoxedProp(HarborKit.Container(Color.Lerp(Color.Hex("#4C5A3C"), Color.Hex("#6A6E52"), rng.Value)), Place.At(at + new Vector3(0f, 0f, 0f), yaw + 90f, 0.5f), 2f,
                    at + new Vector3(0f, 0.65f, 0f), new Vector3(1.3f, 1.3f, 6.1f), yaw + 90f);
        });
        foreach (var p in work.Scatter(new Vector2(-140f, -110f), new Vector2(140f, 150f), 18f, 200, _ => 0.3f, 2f))
            work.SolidProp(Nature.Rock(rng, rng.Range(0.4f, 0.8f), 0.8f, Color.Hex("#5F5A4C"), 6), Place.At(work.OnGround(p)), 1f);
        // The weight is 0.05 on the apron and 0.6 off it, which keeps the tarmac nearly bare. Here
        // q.Y is the map's z.
        foreach (var p in work.Scatter(new Vector2(-235f, -235f), new Vector2(235f, 235f), 4f, 5000, q => MathF.Abs(q.X) > 150f || MathF.Abs(q.Y - 25f) > 120f ? 0.6f : 0.05f, 0.4f))
            work.Detail(Nature.Tuft(rng, rng.Range(0.3f, 0.7f), Color.Hex("#7A7A40")), work.OnGround(p), rng.Range(0f, 360f));
        // The weight is zero except in the outer rim, so the trees stay outside the fences at x
        // -205 and 205.
        foreach (var p in work.Scatter(new Vector2(-235f, -235f), new Vector2(235f, 235f), 10f, 600, q => MathF.Abs(q.X) > 215f || MathF.Abs(q.Y) > 225f ? 0.8f : 0f, 3f))
            work.Prop(Nature.Broadleaf(rng, rng.Range(7f, 12f), Color.Hex("#3E3428"), Color.Hex("#3F5A34"), work.IsFar(p)), Place.At(work.OnGround(p), rng.Range(0f, 360f)), 2f, Surface.Leaves);
    }
}
