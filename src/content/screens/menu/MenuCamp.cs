/*
 * Builds the camp that stands behind the menu: still geometry, fire, sun, sky and a drifting
 * camera. The geometry is made once from a fixed random seed, gathered into chunks and kept as a
 * static list of pieces; each build of the scene then wraps those same pieces in new scene
 * objects. Fire, tent and rifle crate hang on a few fixed positions, which the ground colours and
 * the planting also read, so a moved landmark takes most of its surroundings along.
 */
using System.Numerics;
using Farlane.Content.Maps;
using Farlane.Engine;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.Content.Screens.Menu;

/// <summary>
/// The hunters' camp behind the menu, late on a golden evening: a clearing at the edge of the jungle with a canvas
/// tent, a smoking fire ringed with stones, supply crates and the equipped rifle laid across the nearest one, palms
/// and broadleaf trees around, and hazy ridges beyond. The camera drifts a little, so the picture lives.
/// </summary>
public static class MenuCamp
{
    public const string CameraName = "camp camera";
    const float ChunkSize = 40f;
    const float GroundSize = 120f;
    const int GroundCells = 48;
    /// <summary>Enough to close the clearing in; more only add leaves behind leaves for the rasteriser.</summary>
    const int Trees = 48;

    /// <summary>The top of the rifle crate, where the equipped rifle lies.</summary>
    public static readonly Vector3 RifleAt = new(0.9f, 0.72f, 3.0f);

    /// <summary>
    /// Read twice in the build, once for the sky and haze and once for the sun's light, so a change
    /// here keeps the two in step.
    /// </summary>
    static readonly MapSky Evening = new()
    {
        SunBearing = 235f,
        SunHeight = 16f,
        Sun = Color.Hex("#FFC38A"),
        SunIntensity = 2.5f,
        Zenith = Color.Hex("#4E6D9C"),
        Horizon = Color.Hex("#F1B98A"),
        Ground = Color.Hex("#8C7A55"),
        SkyAmbient = Color.Hex("#5A6C90"),
        GroundAmbient = Color.Hex("#6E5434"),
        HazeDensity = 0.006f,
        HazeFalloff = 0.02f,
        HazeMax = 0.85f,
        CloudCover = 0.45f,
        Exposure = 0.9f,
    };

    static readonly Color Grass = Color.Hex("#6E7F34");
    static readonly Color Dirt = Color.Hex("#8A6A42");
    static readonly Color Canvas = Color.Hex("#B59A68");
    static readonly Color Wood = Color.Hex("#5A4431");
    static readonly Color Stone = Color.Hex("#8B8478");
    static readonly Color Char = Color.Hex("#2A211C");
    static readonly Color Bark = Color.Hex("#5A4530");
    static readonly Color Leaves = Color.Hex("#4F7A2C");
    static readonly Color Frond = Color.Hex("#6D8F33");
    static readonly Color Olive = Color.Hex("#5C6238");

    /// <summary>
    /// Outlives the scene: a later build gets this same list, so code that uses the pieces must not
    /// alter them.
    /// </summary>
    static List<MapPiece>? pieces;
    static readonly Lock building = new();

    /// <summary>Puts the camp, its light and its camera into the scene being built.</summary>
    public static Camera Build(Transform? parent)
    {
        var root = parent is null ? new SceneObject("camp") : new SceneObject("camp", parent);
        foreach (var piece in Pieces())
            new SceneObject(piece.Mesh.Name, root.Transform).Add(MapLook.Renderer(piece));
        var fire = new SceneObject("camp fire smoke", root.Transform);
        // Set before the smoke is made, because the plume takes its position from this transform.
        fire.Transform.Position = FireAt + new Vector3(0f, 0.3f, 0f);
        fire.Add(MapLook.Smoke(new Plume(fire.Transform.Position, 0.7f, Color.Hex("#8E8A86")), seed: 17));
        var glow = new SceneObject("camp fire glow", root.Transform);
        glow.Transform.Position = FireAt;
        glow.Add(Flames());

        var sun = new SceneObject("camp sun", root.Transform);
        // The bearing says where the sun stands, while the light must point away from it, hence
        // the half turn: 235 + 180 is 415, the same as 55 degrees.
        sun.Transform.Rotation = Angles.FromEuler(new Vector3(Evening.SunHeight, Evening.SunBearing + 180f, 0f));
        sun.Add(new Light { Color = Evening.Sun, Intensity = Evening.SunIntensity, ShadowDistance = 40f });
        MapLook.Apply(Evening);

        var eye = new SceneObject(CameraName, root.Transform) { Tag = "MainCamera" };
        eye.Transform.Position = CameraAt;
        // Needs the position set first, since the direction is worked out from where the camera
        // stands. The drift gets the same target.
        eye.Transform.LookAt(LookAt);
        eye.Add(new CampDrift { LookAt = LookAt });
        return eye.Add(new Camera { FieldOfView = 42f, Near = 0.1f, Far = 900f, Clear = CameraClear.Sky, Depth = -10 });
    }

    static readonly Vector3 CameraAt = new(-0.9f, 1.3f, 0.7f);
    static readonly Vector3 LookAt = new(1.5f, 0.8f, 4.6f);
    /// <summary>
    /// Stones, logs, smoke, flames, the bare earth and the gap in the grass tufts are all placed
    /// from this point.
    /// </summary>
    static readonly Vector3 FireAt = new(-1.4f, 0f, 6.2f);
    static readonly Vector3 TentAt = new(3.8f, 0f, 10.5f);

    static List<MapPiece> Pieces()
    {
        // Held during the making too, so two builds at once still make the geometry only once and
        // share the result.
        lock (building)
            return pieces ??= Make();
    }

    static List<MapPiece> Make()
    {
        var chunks = new ChunkGrid(ChunkSize, ChunkSize * 4);
        // The fixed seed gives the same camp on each run. The fire pit and the woods draw from
        // this one sequence in turn, so one more draw in the fire pit, or a swap of the two calls,
        // rearranges every tree.
        var rng = new Rng(2718);
        Ground(chunks.At(Vector3.Zero, Surface.Solid));
        Tent(chunks.At(TentAt, Surface.Solid));
        FirePit(chunks.At(FireAt, Surface.Solid), rng);
        Crates(chunks.At(RifleAt, Surface.Solid));
        Woods(chunks, rng);
        new HorizonRing(320f, 70f, 0f, Color.Hex("#9C8E8A"), Peaks: 0.7f).Build(chunks, 5);
        new HorizonRing(220f, 40f, 0f, Color.Hex("#6F7258"), Peaks: 0.35f).Build(chunks, 9);
        return chunks.ToPieces("camp");
    }

    /// <summary>
    /// Gentle waves of up to 0.35 either way, plus a rise that starts 18 units from the origin and
    /// gains 0.6 for each further 40. Trees, tufts and rocks ask this same function for their
    /// height, which keeps them on the ground mesh.
    /// </summary>
    static float Height(float x, float z) =>
        0.35f * MathF.Sin(x * 0.11f + 1.3f) * MathF.Cos(z * 0.09f) + 0.6f * MathF.Max(0f, (new Vector2(x, z).Length() - 18f) / 40f);

    /// <summary>Rolling grass, trodden to bare earth round the fire and before the tent.</summary>
    static void Ground(Geometry g)
    {
        var step = GroundSize / GroundCells;
        var half = GroundSize / 2f;
        Vector3 At(int i, int j)
        {
            var x = -half + i * step;
            // Shifted 20 forward, so the ground runs from z -40 to 80 and more of it lies ahead of
            // the camera, which looks towards positive z.
            var z = -half + 20f + j * step;
            return new Vector3(x, Height(x, z), z);
        }
        Color Tint(Vector3 p)
        {
            // The stronger of the two worn patches wins rather than their sum, so the colour stays
            // between grass and dirt where they overlap. The second patch is centred 2.5 in front
            // of the tent.
            var trodden = MathF.Max(Near(p, FireAt, 5f), Near(p, TentAt - new Vector3(0f, 0f, 2.5f), 4f));
            // Runs from 0 to 1 and is halved below, so grass turns at most half olive.
            var patch = 0.5f + 0.5f * MathF.Sin(p.X * 0.7f) * MathF.Cos(p.Z * 0.53f);
            return Color.Lerp(Color.Lerp(Grass, Olive, patch * 0.5f), Dirt, trodden);
        }
        for (var i = 0; i < GroundCells; i++)
            for (var j = 0; j < GroundCells; j++)
            {
                // Neighbouring cells work out their shared corners from the same indices, so they
                // meet without gaps. Each cell is 2.5 units wide and takes one flat colour, read
                // at its middle.
                Vector3 a = At(i, j), b = At(i + 1, j), c = At(i + 1, j + 1), d = At(i, j + 1);
                g.Quad(a, d, c, b, Tint((a + c) * 0.5f), Vector3.UnitY);
            }
    }

    /// <summary>
    /// 1 at the centre, falling evenly to 0 at the radius and beyond, with height ignored: 2.5
    /// units from a centre of radius 5 gives 0.5.
    /// </summary>
    static float Near(Vector3 p, Vector3 centre, float radius) =>
        Math.Clamp(1f - new Vector2(p.X - centre.X, p.Z - centre.Z).Length() / radius, 0f, 1f);

    /// <summary>An A-frame of canvas on two poles, its flaps open towards the fire.</summary>
    static void Tent(Geometry g)
    {
        const float width = 3.2f, depth = 3.6f, height = 2.2f;
        var o = TentAt;
        // Tent corners are given from the middle of its floor, with negative z as the front, the
        // side that faces the camera.
        Vector3 P(float x, float y, float z) => o + new Vector3(x, y, z);
        var ridgeFront = P(0f, height, -depth / 2);
        var ridgeBack = P(0f, height, depth / 2);
        g.Quad(P(-width / 2, 0f, -depth / 2), ridgeFront, ridgeBack, P(-width / 2, 0f, depth / 2), Canvas, new Vector3(-1f, 0.6f, 0f));
        g.Quad(P(width / 2, 0f, depth / 2), ridgeBack, ridgeFront, P(width / 2, 0f, -depth / 2), Modelling.Paint.Shade(Canvas, 0.82f), new Vector3(1f, 0.6f, 0f));
        g.Facet(P(-width / 2, 0f, depth / 2), ridgeBack, P(width / 2, 0f, depth / 2), Modelling.Paint.Shade(Canvas, 0.9f), Vector3.UnitZ);
        // The two flaps stop at 18% of the width either side of the middle and both run up to the
        // ridge, leaving a three-cornered opening about 1.15 wide at the floor.
        g.Facet(P(-width / 2, 0f, -depth / 2), P(-width * 0.18f, 0f, -depth / 2 - 0.05f), ridgeFront, Modelling.Paint.Shade(Canvas, 0.95f), -Vector3.UnitZ);
        g.Facet(P(width * 0.18f, 0f, -depth / 2 - 0.05f), P(width / 2, 0f, -depth / 2), ridgeFront, Modelling.Paint.Shade(Canvas, 0.78f), -Vector3.UnitZ);
        g.Quad(P(-width * 0.18f, 0.01f, -depth / 2), P(width * 0.18f, 0.01f, -depth / 2), P(width * 0.18f, 0.01f, depth / 2), P(-width * 0.18f, 0.01f, depth / 2), Char, Vector3.UnitY);
        g.Prism(P(0f, 0f, -depth / 2 - 0.1f), P(0f, height + 0.25f, -depth / 2 - 0.1f), 0.05f, 0.04f, 5, Wood);
        g.Prism(P(0f, 0f, depth / 2 + 0.1f), P(0f, height + 0.25f, depth / 2 + 0.1f), 0.05f, 0.04f, 5, Wood);
        g.Prism(P(-width / 2 - 0.9f, 0f, -depth / 2 - 0.6f), P(-width / 2 - 0.9f, 0.35f, -depth / 2 - 0.6f), 0.04f, 0.03f, 4, Wood);
    }

    /// <summary>Stones in a ring round charred logs.</summary>
    static void FirePit(Geometry g, Rng rng)
    {
        for (var i = 0; i < 9; i++)
        {
            // Nine stones stand 40 degrees apart. Each takes its shape and its turn from the
            // shared random sequence, so the number of stones also affects the woods.
            var a = MathF.Tau * i / 9;
            var at = FireAt + new Vector3(MathF.Cos(a) * 0.75f, 0f, MathF.Sin(a) * 0.75f);
            g.Append(Nature.Rock(rng, 0.2f, 0.22f, Stone), Place.At(at, rng.Range(0f, 360f)));
        }
        for (var i = 0; i < 4; i++)
        {
            var a = MathF.Tau * i / 4 + 0.4f;
            var outer = FireAt + new Vector3(MathF.Cos(a) * 0.5f, 0.08f, MathF.Sin(a) * 0.5f);
            // The four logs lean in from a ring of radius 0.5 to one shared tip 0.32 above the
            // fire's centre.
            g.Prism(outer, FireAt + new Vector3(0f, 0.32f, 0f), 0.07f, 0.05f, 5, Char, Wood);
        }
        // A log to sit on, and a second rolled beside it.
        g.Prism(FireAt + new Vector3(-1.9f, 0.2f, -0.8f), FireAt + new Vector3(-1.4f, 0.2f, 1.2f), 0.2f, 0.19f, 7, Wood, Modelling.Paint.Shade(Wood, 1.2f));
        g.Prism(FireAt + new Vector3(1.0f, 0.18f, 1.6f), FireAt + new Vector3(2.6f, 0.18f, 1.2f), 0.18f, 0.17f, 7, Modelling.Paint.Shade(Wood, 0.9f), Modelling.Paint.Shade(Wood, 1.15f));
    }

    /// <summary>Supply crates, the nearest one long and low for the rifle to lie on.</summary>
    static void Crates(Geometry g)
    {
        // The centre lies half the crate's height below the rifle point, so its top comes out at
        // exactly that height: 0.72 - 0.36 + 0.36. A new crate height needs both numbers changed.
        g.Box(RifleAt - new Vector3(0f, 0.36f, 0f), new Vector3(1.3f, 0.72f, 0.5f), -27f, Wood);
        // A band 0.02 proud of the crate on each side, which keeps its faces from lying in the
        // same plane as the crate's. It must keep the same centre and turn.
        g.Box(RifleAt - new Vector3(0f, 0.36f, 0f), new Vector3(1.34f, 0.08f, 0.54f), -27f, Modelling.Paint.Shade(Wood, 0.7f));
        g.Box(RifleAt + new Vector3(1.6f, -0.35f, 1.0f), new Vector3(0.7f, 0.7f, 0.7f), -14f, Modelling.Paint.Shade(Wood, 1.1f));
        // Rests on the crate before it: its underside is at 0.715, just inside that crate's top at
        // 0.72.
        g.Box(RifleAt + new Vector3(1.55f, 0.22f, 1.05f), new Vector3(0.5f, 0.45f, 0.5f), 20f, Olive);
        g.Box(RifleAt + new Vector3(2.5f, -0.3f, 0.6f), new Vector3(0.6f, 0.6f, 0.9f), 4f, Modelling.Paint.Shade(Wood, 0.95f));
    }

    /// <summary>Trees close round the clearing, thicker to the sides than ahead, with rocks and grass at their feet.</summary>
    static void Woods(ChunkGrid chunks, Rng rng)
    {
        for (var i = 0; i < Trees; i++)
        {
            // Leaves a gap of 60 degrees round bearing 180, behind the clearing, where no tree is
            // planted.
            var bearing = rng.Range(-150f, 150f);
            // Trees further round to the side stand up to 3 units further out. The ring is centred
            // 4 ahead of the origin, so no trunk comes nearer than 11 to that centre.
            var distance = rng.Range(11f, 42f) + MathF.Abs(bearing) * 0.02f;
            var d = Place.Bearing(bearing);
            var at = new Vector3(d.X * distance, 0f, d.Y * distance + 4f);
            // Sunk by 0.1 so that the foot of the trunk does not show above sloping ground.
            at.Y = Height(at.X, at.Z) - 0.1f;
            var tree = rng.Range(0f, 1f) < 0.45f
                ? Nature.Palm(rng, rng.Range(6f, 10f), Bark, Frond)
                : Nature.Broadleaf(rng, rng.Range(5f, 9f), Bark, Leaves);
            chunks.At(at, Surface.Leaves).Append(tree, Place.At(at, rng.Range(0f, 360f)));
        }
        for (var i = 0; i < 26; i++)
        {
            var at = new Vector3(rng.Range(-16f, 16f), 0f, rng.Range(-2f, 22f));
            // Keeps tufts out of the fire and the tent. A rejected spot is not tried again, so 26
            // is an upper limit, and it skips the draws for size and turn, so moving either
            // landmark also changes the plants that follow.
            if (new Vector2(at.X - FireAt.X, at.Z - FireAt.Z).Length() < 2.5f || new Vector2(at.X - TentAt.X, at.Z - TentAt.Z).Length() < 3.5f) continue;
            at.Y = Height(at.X, at.Z);
            chunks.At(at, Surface.Leaves).Append(Nature.Tuft(rng, rng.Range(0.3f, 0.6f), Olive), Place.At(at, rng.Range(0f, 360f)));
        }
        for (var i = 0; i < 10; i++)
        {
            // Starting at z 8 keeps the rocks beyond the fire, which stands at 6.2.
            var at = new Vector3(rng.Range(-14f, 14f), 0f, rng.Range(8f, 24f));
            at.Y = Height(at.X, at.Z);
            chunks.At(at, Surface.Solid).Append(Nature.Rock(rng, rng.Range(0.3f, 0.9f), rng.Range(0.3f, 0.7f), Stone), Place.At(at, rng.Range(0f, 360f)));
        }
    }

    /// <summary>The fire itself: warm additive sparks and flame licks over the logs.</summary>
    static ParticleSystem Flames()
    {
        // Comes before the particle material is made below, which relies on the built-in shaders.
        BuiltinShaders.EnsureRegistered();
        // At 26 sparks a second living at most 0.7 seconds, about 18 are alive at once, well under
        // the cap of 80. The colour over life is white throughout and changes only in alpha, from
        // nothing and back to nothing, so sparks neither pop in nor cut off.
        return new ParticleSystem
        {
            Seed = 23,
            RateOverTime = 26f,
            MaxParticles = 80,
            StartLifetime = new(0.35f, 0.7f),
            StartSpeed = new(0.6f, 1.3f),
            StartSize = new(0.25f, 0.45f),
            StartColor = new(Color.Hex("#FFB347"), Color.Hex("#FF6A1A")),
            SizeOverLife = new((0f, 1f), (1f, 0.2f)),
            ColorOverLife = new((0f, Color.White.WithAlpha(0f)), (0.15f, Color.White), (1f, Color.White.WithAlpha(0f))),
            Shape = ParticleShape.Cone(12f, 0.25f),
            Material = BuiltinMaterials.Particles("camp fire", additive: true),
        };
    }
}
