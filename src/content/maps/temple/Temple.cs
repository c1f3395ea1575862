/*
 * Describes the temple map as a set of overrides on MapPlan, so nothing in the class holds
 * changing state. The static coordinates at the top tie it together: ground shape, water, views
 * and props are all worked out from the same points, and moving one shifts several of them. Height
 * shapes the land and PaintGround colours it by height and slope. Dress then sets the props on
 * that land, drawing its random choices from the one generator of the MapWork, which Ruins shares.
 * Inserting or removing a draw there therefore changes everything placed after it.
 */
using System.Numerics;
using Farlane.Content.Modelling;
using Farlane.Engine;
using Farlane.Engine.Maths;

namespace Farlane.Content.Maps;

/// <summary>
/// A jungle clearing in golden mist: a court of columns before a stepped pyramid, a cliff with a waterfall into a
/// green pool, and the forest closing round in tall, dark layers.
/// </summary>
public sealed class Temple : MapPlan
{
    static readonly Vector2 PyramidAt = new(40f, 185f), FallAt = new(-150f, 120f);

    /// <summary>The clearing the jungle has left round the court, and the causeway of columns up it to the pyramid.</summary>
    static readonly Vector2 CourtAt = new(20f, 30f);
    const float CourtRadius = 115f;
    static readonly Vector2 CausewayFrom = new(30f, -40f), CausewayTo = new(40f, 118f);

    static readonly Vector2 TerraceSpot = new(-60f, -120f), MoundSpot = new(140f, 40f), PoolSpot = new(-95f, 90f);
    /// <summary>
    /// Yaws are in degrees, with 0 looking along +Z and 90 along +X. The pool's 110 thus looks east
    /// and a little south, back over the court.
    /// </summary>
    const float TerraceYaw = 20f, MoundYaw = -80f, PoolYaw = 110f;
    static readonly Color Sandstone = Color.Hex("#C9A46A"), Jade = Color.Hex("#3E8A62"), Moss = Color.Hex("#56743A"), Earth = Color.Hex("#7C6440");

    public override string Scene => "Map4Temple";
    public override int Seed => 4404;
    public override float? WaterLevel => -1.5f;
    /// <summary>
    /// A square 60 m on a side with FallAt at its middle: x from -180 to -120 and z from 90 to 150.
    /// It has to cover the basin that Height sinks round the same point.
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
        SkyAmbient = Color.Hex("#9DB29A"),
        GroundAmbient = Color.Hex("#6E5E3A"),
        HazeDensity = 0.0032f,
        HazeMax = 0.78f,
        HazeFalloff = 0.03f,
        CloudCover = 0.5f,
    };

    /// <summary>
    /// Points are world X and Z. Each approach ends about 25 m in front of its own spot, roughly
    /// along the spot's yaw, so a spot that is moved or turned needs its lists moved with it.
    /// </summary>
    public override PositionPlan[] Positions =>
    [
        PositionPlan.Looking("ruined terrace", TerraceSpot, TerraceYaw, 3f,
            stage: [("court west", new(-45f, -80f)), ("court middle", new(-10f, -40f)), ("causeway", new(10f, -60f)), ("altar", new(-30f, -45f))],
            cover: [("broken column", new(-20f, -70f)), ("altar stone", new(-5f, -35f))],
            exits: [("west way", new(-150f, -40f)), ("east way", new(80f, -110f))],
            approach: [new(0f, -30f), new(-30f, -80f), new(-50f, -97f)]),
        PositionPlan.Looking("root mound", MoundSpot, MoundYaw, 3f,
            stage: [("court east", new(100f, 40f)), ("causeway", new(40f, 30f)), ("fallen gate", new(70f, 70f)), ("far court", new(32f, 52f))],
            cover: [("broken column", new(60f, 55f)), ("stela", new(95f, 20f))],
            exits: [("north way", new(120f, 160f)), ("south way", new(120f, -100f))],
            approach: [new(40f, 35f), new(85f, 40f), new(115f, 40f)]),
        PositionPlan.Looking("pool steps", PoolSpot, PoolYaw, 3f,
            stage: [("north steps", new(-55f, 85f)), ("court middle", new(0f, 50f)), ("pool edge", new(-60f, 55f)), ("south court", new(-20f, 20f))],
            cover: [("broken column", new(-30f, 70f)), ("column stump", new(-50f, 40f))],
            exits: [("west edge", new(-140f, -30f)), ("south edge", new(-60f, -100f))],
            approach: [new(0f, 55f), new(-45f, 80f), new(-71f, 81f)]),
    ];

    public override HorizonRing[] Horizon =>
    [
        new(520f, 40f, 0f, Color.Hex("#3F5A36"), 0.2f, 160),
        new(700f, 90f, 0f, Color.Hex("#6F7A58"), 0.7f),
        new(900f, 150f, -10f, Color.Hex("#B3A985"), 0.85f),
    ];

    public override float Height(float x, float z)
    {
        var p = new Vector2(x, z);
        // Zero inside the court's 115 m radius and full 90 m further out, at 205 m. The court
        // keeps only the half-metre noise, while the jungle floor climbs by 4 m plus broad swells.
        var jungle = MathX.SmoothStep(0f, 1f, (Vector2.Distance(p, CourtAt) - CourtRadius) / 90f);
        var land = Noise.Fbm(Seed, x * 0.03f, z * 0.03f, 2) * 0.5f + jungle * (Noise.Fbm(Seed + 1, x * 0.015f, z * 0.015f, 3) * 8f + 4f);
        land = Sculpt.Perch(land, p, TerraceSpot, TerraceYaw, 7f);
        land = Sculpt.Perch(land, p, MoundSpot, MoundYaw, 6.5f);
        land = Sculpt.Perch(land, p, PoolSpot, PoolYaw, 5.5f);
        // FallAt lies about 192 m from the court's middle, where the jungle rise is nearly full,
        // so the basin must be pressed down after that rise is added. Its floor at -4 leaves 2.5 m
        // of water under the level of -1.5.
        land = Sculpt.Flatten(land, p, FallAt, 18f, 32f, -4f);
        // The cliff the water falls from stands behind the pool.
        var cliff = MathX.SmoothStep(0f, 1f, (-(x - FallAt.X) - 24f) / 10f) * (1f - Sculpt.FromSegment(p, FallAt + new Vector2(-30f, -70f), FallAt + new Vector2(-30f, 70f), 60f));
        // The cliff is added last so that the flattening cannot wear it down. It starts 24 m west
        // of FallAt, at x = -174, and reaches its full 24 m rise by x = -184.
        return land + cliff * 24f;
    }

    public override Color PaintGround(Vector3 p, Vector3 normal, float shade)
    {
        // The 0.6 tips the mix towards moss: noise of 0 gives 60% moss, 0.4 or more gives pure
        // moss, and -0.6 or less bare earth.
        var c = Color.Lerp(Earth, Moss, MathX.Clamp01(Noise.Fbm(Seed + 2, p.X * 0.05f, p.Z * 0.05f, 3) + 0.6f));
        // A normal under 0.75 means a slope steeper than about 41 degrees, which shows mostly
        // rock.
        if (normal.Y < 0.75f) c = Color.Lerp(c, Color.Hex("#8A7A5C"), 0.7f);
        // This replaces the slope colour too, so the basin's steep sides stay dark. The limit is
        // half a metre above the water, which leaves a damp rim round the pool.
        if (p.Y < -1f) c = Color.Hex("#4E5A3A");
        return (Sculpt.Mottle(c, Seed, p, 0.05f, 0.15f) * shade) with { A = 1f };
    }

    protected override void Dress(MapWork work, IReadOnlyList<FiringPosition> positions)
    {
        // A prayer flag at the foot of the steps.
        work.Decorate(DecorationKind.Flag, positions[0], 38f, 12f, Color.Hex("#C8A030"));
        var rng = work.Rng;
        // Birds over the canopy, incense from the shrine on top, and spray where the fall meets the pool.
        work.Flocks.Add(new Flock(new Vector3(-40f, 42f, 150f), 50f, 10, Color.Hex("#2A3A2A"), 1f));
        work.Plumes.Add(new Plume(work.OnGround(PyramidAt) + new Vector3(0f, 64f, 0f), 2f, Color.Hex("#EDE2C8")));
        // Half a metre above the water and 4 m in front of the falling sheet, which stands at
        // FallAt.X - 22.
        work.Plumes.Add(new Plume(new Vector3(FallAt.X - 18f, -1f, FallAt.Y), 6f, Color.Hex("#E8F0EC")));
        work.SolidProp(TempleKit.Pyramid(rng, 100f, 58f, 11, Sandstone, Jade), Place.At(work.OnGround(PyramidAt) - Vector3.UnitY, 180f), 50f);
        // Two files of columns up the causeway to the pyramid, some fallen across it.
        for (var i = 0; i <= 12; i++)
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                // Thirteen pairs about 13 m apart. At i = 6 the middle is (35, 39), so the columns
                // stand at x = 25 and x = 45.
                var along = Vector2.Lerp(CausewayFrom, CausewayTo, i / 12f);
                var at = along + new Vector2(side * 10f, 0f);
                var height = rng.Range(7f, 10f);
                // Height and fall are drawn before the test below because the room needed depends
                // on both. The 15% gap is drawn only when the place is clear, so a change in what
                // is clear also shifts later draws.
                var fallen = rng.Chance(0.25f);
                // A fallen column lies its whole height across the ground, so it needs that much room.
                if (!work.IsClear(at, fallen ? height : 1.2f) || rng.Chance(0.15f)) continue;
                var column = TempleKit.Column(height, Color.Lerp(Sandstone, Jade, rng.Range(0f, 0.3f)));
                if (fallen) work.SolidProp(column, Place.Tilted(work.OnGround(at) + Vector3.UnitY * 0.8f, rng.Range(0f, 360f), 88f, 0f), 3f);
                else work.SolidProp(column, Place.At(work.OnGround(at)), 1.5f);
            }
        Ruins(work);
        MapWork.ScreenAll(work, positions, 3f, (at, yaw) =>
            work.SolidProp(TempleKit.Column(rng.Range(2.5f, 4f), Color.Lerp(Sandstone, Moss, rng.Range(0.1f, 0.4f))), Place.Tilted(at + Vector3.UnitY * 0.6f, yaw, rng.Chance(0.5f) ? 88f : 0f, 0f), 2f));
        // Stands 2 m in front of the cliff's foot, with its base half a metre under the water so
        // that no lower edge shows.
        work.Prop(TempleKit.Fall(14f, 26f, Color.Hex("#9ED0C4")), Place.At(new Vector3(FallAt.X - 22f, -2f, FallAt.Y), 90f), 0f, Surface.Water);
        // Tree density is zero within 100 m of the court's middle and full from 140 m. Ruins stops
        // at the same 100 m, so the two meet without overlapping.
        foreach (var p in work.Scatter(new Vector2(-235f, -235f), new Vector2(235f, 235f), 12f, 1000, q => MathX.Clamp01((Vector2.Distance(q, CourtAt) - CourtRadius + 15f) / 40f), 3f))
            work.Prop(Nature.Broadleaf(rng, rng.Range(12f, 22f), Color.Hex("#4A3A2A"), Color.Lerp(Color.Hex("#2F5A2C"), Color.Hex("#5A7E34"), rng.Value), work.IsFar(p)), Place.At(work.OnGround(p), rng.Range(0f, 360f)), 2.5f, Surface.Crowns);
        foreach (var p in work.Scatter(new Vector2(-200f, -200f), new Vector2(200f, 200f), 11f, 400, _ => 0.5f, 3f))
            work.Prop(Nature.Palm(rng, rng.Range(6f, 10f), Color.Hex("#6A5236"), Color.Hex("#4F7E2E"), work.IsFar(p)), Place.At(work.OnGround(p), rng.Range(0f, 360f)), 1.5f, Surface.Leaves);
        foreach (var p in work.Scatter(new Vector2(-235f, -235f), new Vector2(235f, 235f), 4.5f, 3000, _ => 0.6f, 0.4f))
            work.Detail(Nature.Tuft(rng, rng.Range(0.5f, 1.1f), Color.Hex("#5E8A36")), work.OnGround(p), rng.Range(0f, 360f));
    }

    /// <summary>A drum of a column gone over in the ferns, with a mossy stone and young palms.</summary>
    protected override Geometry FramePiece(Rng rng, Vector3 at)
    {
        var g = new Geometry();
        var drum = Color.Lerp(Sandstone, Moss, rng.Range(0.3f, 0.55f));
        g.Prism(new Vector3(-1.1f, 0.55f, 0f), new Vector3(1.1f, 0.6f, 0.2f), 0.7f, 0.68f, 10, drum, Paint.Shade(drum, 1.1f));
        g.Append(Nature.Rock(rng, 0.7f, 0.6f, Paint.Shade(Moss, 0.9f), 6), Place.At(new Vector3(1.4f, 0f, 0.9f)));
        g.Append(Nature.Palm(rng, rng.Range(3.5f, 5f), Color.Hex("#6A5236"), Color.Hex("#4F7E2E")), Place.At(new Vector3(-0.4f, 0f, -0.9f)));
        // One small palm in each 72 degree sector. The jitter of 20 degrees either way still
        // leaves at least 32 degrees between neighbours.
        for (var i = 0; i < 5; i++)
        {
            var d = Place.Bearing(i * 72f + rng.Range(-20f, 20f)) * rng.Range(0.6f, 1.6f);
            g.Append(Nature.Palm(rng, rng.Range(0.3f, 0.5f), Color.Hex("#4A5A2A"), Color.Lerp(Color.Hex("#3F6E2A"), Color.Hex("#6A9A3A"), rng.Value), plain: true), Place.At(new Vector3(d.X, 0f, d.Y), rng.Range(0f, 360f), 3f));
        }
        return g;
    }

    /// <summary>What is left of the court's buildings: low runs of wall, tumbled blocks and stelae, in small groups.</summary>
    static void Ruins(MapWork work)
    {
        var rng = work.Rng;
        // Points may fall in the corners of the square searched, so the density function cuts it
        // to a circle 15 m inside the court's edge.
        foreach (var p in work.Scatter(CourtAt - new Vector2(CourtRadius), CourtAt + new Vector2(CourtRadius), 22f, 120, q => Vector2.Distance(q, CourtAt) < CourtRadius - 15f ? 0.9f : 0f, 5f))
        {
            var g = new Geometry();
            var yaw = rng.Range(0f, 360f);
            var blocks = rng.Range(3, 8);
            for (var i = 0; i < blocks; i++)
            {
                var stone = Color.Lerp(Sandstone, Moss, rng.Range(0.05f, 0.5f));
                var course = rng.Chance(0.4f) ? 1 : 0;
                // Centres the run on the group's origin: four blocks start at -2.6, -1.3, 0 and
                // 1.3 before jitter. Blocks are 0.9 m tall, so a centre at 0.45 rests on the
                // ground and the second course sits at 1.35.
                var at = new Vector3(i * 1.3f - blocks * 0.65f + rng.Range(-0.2f, 0.2f), 0.45f + course * 0.9f, rng.Range(-0.3f, 0.3f));
                // Only the last block of a run can pass this test; half the time it is thrown out
                // to the +Z side, as if tumbled off the end.
                if (i > blocks - 2 && rng.Chance(0.5f)) at += new Vector3(rng.Range(-1f, 1f), -0.1f, rng.Range(1.2f, 2.5f));
                g.Box(at, new Vector3(1.25f, 0.9f, 1f), rng.Range(-10f, 10f), stone);
            }
            // The stela stands on the -Z side, away from any tumbled block; its centre at half of
            // its 3.2 m height puts its foot at zero.
            if (rng.Chance(0.35f)) g.Box(new Vector3(0f, 1.6f, -1.6f), new Vector3(1f, 3.2f, 0.45f), rng.Range(-6f, 6f), Paint.Shade(Sandstone, 0.95f));
            // The whole group is one prop, sunk 15 cm so that its flat undersides do not show over
            // uneven ground.
            work.SolidProp(g, Place.At(work.OnGround(p) - Vector3.UnitY * 0.15f, yaw), 4f);
        }
    }
}
