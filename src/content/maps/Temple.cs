/*
 * Describes one map through overrides of MapPlan: Height shapes the land, PaintGround colours it,
 * and Dress stands the props on it. RingLayout supplies the three firing positions, their mounds
 * and the gentle stage, so the court is laid out around that shared ground. PyramidAt and FallAt
 * tie the rest together: the pool's bed, its water, the cliff and the fall are offsets from FallAt
 * and move with it.
 */
using System.Numerics;
using Farlane.Content.Modelling;
using Farlane.Engine.Maths;

namespace Farlane.Content.Maps;

/// <summary>
/// A jungle clearing in golden mist: a court of columns before a stepped pyramid, a cliff with a waterfall into a
/// green pool, and the forest closing round in tall, dark layers.
/// </summary>
public sealed class Temple : MapPlan
{
    static readonly Vector2 PyramidAt = new(60f, 190f), FallAt = new(-150f, 120f);
    static readonly Color Sandstone = Color.Hex("#C9A46A"), Jade = Color.Hex("#3E8A62"), Moss = Color.Hex("#56743A"), Earth = Color.Hex("#7C6440");

    public override string Scene => "Map4Temple";
    public override int Seed => 4404;
    public override float? WaterLevel => -1.5f;
    /// <summary>
    /// The square is given by its low corner and side, so it is centred on FallAt: x from -180 to
    /// -120, z from 90 to 150.
    /// </summary>
    public override (Vector2 Min, float Size)? WaterArea => (FallAt - new Vector2(30f, 30f), 60f);
    public override Color WaterColor => Color.Hex("#3A8C78").WithAlpha(0.85f);

    public override MapSky Sky => new()
    {
        SunBearing = 250f,
        SunHeight = 20f,
        Sun = Color.Hex("#FFD58A"),
        SunIntensity = 2.4f,
        Zenith = Color.Hex("#8FA8B8"),
        Horizon = Color.Hex("#F1D9A2"),
        Ground = Color.Hex("#A49A6A"),
        SkyAmbient = Color.Hex("#B8B890"),
        GroundAmbient = Color.Hex("#7A6A40"),
        HazeDensity = 0.0042f,
        HazeMax = 0.82f,
        HazeFalloff = 0.03f,
        CloudCover = 0.5f,
    };

    /// <summary>
    /// RingLayout picks these names by index, so order matters and it needs ten stage names and
    /// four cover names; a shorter array throws. Some serve several positions: "causeway" is seen
    /// from the first two, "broken column" from all three.
    /// </summary>
    public override PositionPlan[] Positions => RingLayout.Positions("ruined terrace", "root mound", "pool steps",
        ["court west", "court middle", "causeway", "altar", "court east", "fallen gate", "far court", "north steps", "pool edge", "south court"],
        ["broken column", "altar stone", "stela", "column stump"]);

    public override HorizonRing[] Horizon =>
    [
        new(520f, 40f, 0f, Color.Hex("#3F5A36"), 0.2f, 160),
        new(700f, 90f, 0f, Color.Hex("#6F7A58"), 0.7f),
        new(900f, 150f, -10f, Color.Hex("#B3A985"), 0.85f),
    ];

    public override float Height(float x, float z)
    {
        var p = new Vector2(x, z);
        // The second noise counts only away from the stage: nothing within 90 m of
        // RingLayout.Centre, in full from 200 m.
        var land = RingLayout.Land(x, z, Noise.Fbm(Seed, x * 0.03f, z * 0.03f, 2) * 0.5f, Noise.Fbm(Seed + 1, x * 0.015f, z * 0.015f, 3) * 8f + 3f, 7f);
        // The bed's level of -4 lies 2.5 m under WaterLevel.
        land = Sculpt.Flatten(land, p, FallAt, 18f, 32f, -4f);
        // The cliff the water falls from stands behind the pool.
        var cliff = MathX.SmoothStep(0f, 1f, (-(x - FallAt.X) - 24f) / 10f) * (1f - Sculpt.FromSegment(p, FallAt + new Vector2(-30f, -70f), FallAt + new Vector2(-30f, 70f), 60f));
        // The rise begins at x = -174 and its first factor is full by x = -184; the second ties it
        // to a line along x = -180, from z = 50 to 190.
        return land + cliff * 24f;
    }

    public override Color PaintGround(Vector3 p, Vector3 normal, float shade)
    {
        var c = Color.Lerp(Earth, Moss, MathX.Clamp01(Noise.Fbm(Seed + 2, p.X * 0.05f, p.Z * 0.05f, 3) + 0.6f));
        // A unit normal with Y under 0.75 means a slope steeper than about 41 degrees.
        if (normal.Y < 0.75f) c = Color.Lerp(c, Color.Hex("#8A7A5C"), 0.7f);
        // Comes after the slope test so that it wins on steep banks too, and starts half a metre
        // above the water.
        if (p.Y < -1f) c = Color.Hex("#4E5A3A");
        return (Sculpt.Mottle(c, Seed, p, 0.05f, 0.15f) * shade) with { A = 1f };
    }

    protected override void Dress(MapWork work, IReadOnlyList<FiringPosition> positions)
    {
        // One random stream feeds everything below, so adding or reordering a draw changes what
        // follows.
        var rng = work.Rng;
        work.SolidProp(TempleKit.Pyramid(rng, 70f, 38f, 9, Sandstone, Jade), Place.At(work.OnGround(PyramidAt) - Vector3.UnitY, 180f), 35f);
        for (var i = 0; i < 8; i++)
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                // Pairs stand at x = 12 and 48, from z = 60 to 158.
                var at = new Vector2(30f + side * 18f, 60f + i * 14f);
                // Tested before any draw, so a blocked place uses up no random numbers.
                if (!work.IsClear(at, 1.2f)) continue;
                var column = TempleKit.Column(rng.Range(7f, 10f), Color.Lerp(Sandstone, Jade, rng.Range(0f, 0.3f)));
                if (rng.Chance(0.3f)) work.SolidProp(column, Place.Tilted(work.OnGround(at) + Vector3.UnitY * 0.8f, rng.Range(0f, 360f), 88f, 0f), 3f);
                else work.SolidProp(column, Place.At(work.OnGround(at)), 1.5f);
            }
        RingLayout.Screen(work, positions, 3f, (at, yaw) =>
            work.SolidProp(TempleKit.Column(rng.Range(2.5f, 4f), Color.Lerp(Sandstone, Moss, rng.Range(0.1f, 0.4f))), Place.Tilted(at + Vector3.UnitY * 0.6f, yaw, rng.Chance(0.5f) ? 88f : 0f, 0f), 2f));
        // Set at a fixed height, half a metre under the water level, and at x = -172, just in
        // front of the cliff's foot.
        work.Prop(TempleKit.Fall(14f, 26f, Color.Hex("#9ED0C4")), Place.At(new Vector3(FallAt.X - 22f, -2f, FallAt.Y), 90f), 0f, Surface.Water);
        // Density is 0 within 110 m of the stage's centre, 0.5 at 130 m and 1 from 150 m, which
        // keeps the court open.
        foreach (var p in work.Scatter(new Vector2(-235f, -235f), new Vector2(235f, 235f), 10f, 1500, q => MathX.Clamp01((Vector2.Distance(q, RingLayout.Centre) - 110f) / 40f), 3f))
            work.Prop(Nature.Broadleaf(rng, rng.Range(12f, 22f), Color.Hex("#4A3A2A"), Color.Lerp(Color.Hex("#2F5A2C"), Color.Hex("#5A7E34"), rng.Value), work.IsFar(p)), Place.At(work.OnGround(p), rng.Range(0f, 360f)), 2.5f, Surface.Leaves);
        foreach (var p in work.Scatter(new Vector2(-200f, -200f), new Vector2(200f, 200f), 11f, 400, _ => 0.5f, 3f))
            work.Prop(Nature.Palm(rng, rng.Range(6f, 10f), Color.Hex("#6A5236"), Color.Hex("#4F7E2E"), work.IsFar(p)), Place.At(work.OnGround(p), rng.Range(0f, 360f)), 1.5f, Surface.Leaves);
        foreach (var p in work.Scatter(new Vector2(-235f, -235f), new Vector2(235f, 235f), 4.5f, 3000, _ => 0.6f, 0.4f))
            work.Detail(Nature.Tuft(rng, rng.Range(0.5f, 1.1f), Color.Hex("#5E8A36")), work.OnGround(p), rng.Range(0f, 360f));
    }
}
