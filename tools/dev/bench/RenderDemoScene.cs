/*
 * Builds the demo scene through Build, which sets the light first, then the ground chunks and
 * mountains, the creatures, the campfire, the signboard and last the main camera. Everything that
 * stands on the ground takes its height from RenderScenery.Height, so objects and terrain agree.
 * The signboard's camera hangs on the first creature, so creatures must exist before Monitor runs.
 * Build returns Handles, through which a caller reaches the cameras, texture, creatures and smoke
 * afterwards.
 */
using System.Numerics;
using Farlane.Engine;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.Dev.Bench;

/// <summary>
/// The renderer's demo and benchmark scene: a warm morning over grassland cut into static chunks (ground, palms,
/// rocks and grass merged per chunk, so culling works by chunk), hazy mountains, walking skinned creatures, a
/// smoking campfire with embers, and a signboard that shows what a second camera sees through a render texture.
/// </summary>
public static class RenderDemoScene
{
    /// <summary>
    /// With 8 chunks a side the ground is 320 units square, centred on the world origin, and makes
    /// 64 chunk objects.
    /// </summary>
    public const float ChunkSize = 40f;
    public const int ChunksPerSide = 8;

    /// <summary>
    /// Monitor and MonitorTexture are filled even when the signboard's camera is disabled, and
    /// Creatures holds the caller's own objects when a spawn function was given.
    /// </summary>
    public sealed record Handles(Camera Main, Camera Monitor, RenderTexture MonitorTexture, Transform Signboard, SceneObject[] Creatures, ParticleSystem Smoke);

    /// <summary>
    /// Builds the scene into the active scene. <paramref name="creatureRings"/> sets the creatures' detail; without
    /// <paramref name="monitor"/> the signboard's camera is disabled, as the benchmark wants. <paramref name="spawn"/>
    /// puts a creature of the caller's own (index, place, heading in degrees) where the demo's walkers would stand.
    /// </summary>
    public static Handles Build(int creatureRings = 20, int creatureCount = 2, bool monitor = true, Func<int, Vector3, float, SceneObject>? spawn = null)
    {
        // Shaders are registered before the first material is requested below.
        BuiltinShaders.EnsureRegistered();
        Morning();
        var sun = new SceneObject("sun");
        // Positive pitch turns forward down, so the sun's forward points 36 degrees below the
        // horizontal.
        sun.Transform.Rotation = Angles.FromEuler(36f, -38f, 0f);
        sun.Add(new Light { Color = Color.Hex("#FFE2B8"), Intensity = 2.7f, ShadowDistance = 120f });

        var solid = BuiltinMaterials.Lit("scenery", Color.White);
        var leaves = BuiltinMaterials.Lit("leaves", Color.White);
        // Fronds and grass blades are single triangles with no back side of their own, so culling
        // is off to keep them visible from behind.
        leaves.Cull = CullMode.Off;
        Chunks(solid, leaves);
        Horizon(solid);

        var skin = BuiltinMaterials.Lit("creature", Color.White);
        var creatures = new SceneObject[creatureCount];
        for (var i = 0; i < creatureCount; i++)
        {
            // The first creature stands on the open stage; the others line up farther back. Index
            // 1 gives (5, 30) in x and z with heading 70, index 2 gives (19, 36) with heading 110.
            var at = i == 0 ? new Vector3(1.5f, 0, 9f) : new Vector3(-9f + 14f * i, 0, 24f + 6f * i);
            at.Y = RenderScenery.Height(at.X, at.Z);
            var heading = i == 0 ? -70f : 30f + 40f * i;
            if (spawn is not null)
            {
                creatures[i] = spawn(i, at, heading);
                continue;
            }
            creatures[i] = RenderCreature.Spawn($"creature {i}", at, heading, skin, creatureRings);
            // Staggers the walks so neighbours don't step together: 0.37 seconds at the default
            // cadence of 0.9 is about a third of a stride.
            creatures[i].Require<RenderCreatureGait>().Phase = i * 0.37f;
        }

        var smoke = Campfire(new Vector3(-5.5f, 0, 12f));
        // The first creature is the subject of the close-up, so creatureCount must be at least 1.
        var (monitorCamera, texture, signboard) = Monitor(new Vector3(-9f, 0, 15f), creatures[0].Transform);
        monitorCamera.Enabled = monitor;

        var cameraObject = new SceneObject("main camera") { Tag = "MainCamera" };
        cameraObject.Transform.Position = new Vector3(0.5f, 2.1f, -11f);
        cameraObject.Transform.LookAt(new Vector3(-1.5f, 1.7f, 12f));
        // The far plane has to reach past the farther mountain range, whose ridge lies up to 680 +
        // 60 = 740 units from the middle.
        var main = cameraObject.Add(new Camera { FieldOfView = 50f, Near = 0.2f, Far = 1500f, Clear = CameraClear.Sky });
        return new Handles(main, monitorCamera, texture, signboard, creatures, smoke);
    }

    /// <summary>Clear morning light: warm sun, blue sky, pale hazy horizon.</summary>
    public static void Morning()
    {
        // These are static settings, not part of a scene object: they stay in force after Build
        // returns, until something sets them again.
        Atmosphere.Zenith = Color.Hex("#6F9BD1");
        Atmosphere.Horizon = Color.Hex("#DCE3E3");
        Atmosphere.Ground = Color.Hex("#A9B08E");
        Atmosphere.SkyAmbient = Color.Hex("#7F98B8");
        Atmosphere.GroundAmbient = Color.Hex("#8A7A52");
        Atmosphere.HazeDensity = 0.0035f;
        Atmosphere.HazeFalloff = 0.012f;
        Atmosphere.CloudCover = 0.5f;
        Atmosphere.Exposure = 1.05f;
    }

    static void Chunks(Material solid, Material leaves)
    {
        // Half the ground's width, 160, puts the first chunk's corner at (-160, -160) and the last
        // one's at (120, 120).
        var half = ChunkSize * ChunksPerSide / 2;
        var rng = new Rng(4242);
        for (var cz = 0; cz < ChunksPerSide; cz++)
            for (var cx = 0; cx < ChunksPerSide; cx++)
            {
                var origin = new Vector2(-half + cx * ChunkSize, -half + cz * ChunkSize);
                var b = new RenderShapes.Builder();
                // Ground and plants are already in world coordinates, hence the identity matrix
                // and a chunk object left unmoved. Neighbouring chunks sample the same height
                // function, so their shared edges agree.
                b.AppendShared(RenderShapes.SmoothGround("ground", ChunkSize, 24, RenderScenery.Height, RenderScenery.GroundColor, origin), Matrix4x4.Identity);
                Populate(b, origin, rng);
                var chunk = new SceneObject($"chunk {cx},{cz}");
                // The material order must match the builder's slots: palms and tufts put their
                // leaves in slot 1, and return to slot 0 when done.
                chunk.Add(new MeshRenderer { Static = true, Mesh = b.Build($"chunk {cx},{cz}"), Materials = [solid, leaves] });
            }
    }

    static void Populate(RenderShapes.Builder b, Vector2 origin, Rng rng)
    {
        // The loop counts are attempts, not plants placed, since a spot that fails Clear is
        // dropped without a retry. Size and seed are drawn only after the test passes, so changing
        // a margin also changes how many random numbers are used.
        for (var i = 0; i < 9; i++)
        {
            var p = Spot(origin, rng);
            if (Clear(p, 7f)) RenderScenery.Palm(b, p, rng.Range(6f, 10.5f), rng.Range(1, 1 << 20));
        }
        for (var i = 0; i < 3; i++)
        {
            var p = Spot(origin, rng);
            if (Clear(p, 5f)) RenderScenery.Rock(b, p, rng.Range(0.5f, 1.6f), rng.Range(1, 1 << 20));
        }
        for (var i = 0; i < 110; i++)
        {
            var p = Spot(origin, rng);
            // Unlike palms and rocks, which get a seed and make their own generator, a tuft draws
            // its blades straight from this one.
            if (Clear(p, 1.5f)) RenderScenery.Tuft(b, p, rng, Color.Hex("#6FA335"));
        }
    }

    static Vector3 Spot(Vector2 origin, Rng rng)
    {
        var x = origin.X + rng.Range(0f, ChunkSize);
        var z = origin.Y + rng.Range(0f, ChunkSize);
        // Origin is a Vector2, so its Y holds world z. The root sinks 0.05 below the ground to
        // hide its lower edge on slopes.
        return new Vector3(x, RenderScenery.Height(x, z) - 0.05f, z);
    }

    // Keeps the stage in front of the camera open, and the path free of trees.
    static bool Clear(Vector3 p, float margin)
    {
        // The open circle is centred on (0, 10) and grows with the margin: 11.1 for palms, 10.5
        // for rocks and 9.45 for tufts. The circle of 4 around the main camera's place ignores the
        // margin.
        var stage = new Vector2(p.X - 0f, p.Z - 10f).Length() > 9f + margin * 0.3f;
        var camera = new Vector2(p.X, p.Z + 11f).Length() > 4f;
        return stage && camera;
    }

    static void Horizon(Material solid)
    {
        var b = new RenderShapes.Builder();
        RenderScenery.Mountains(b, 99);
        // The mountains' feet come no nearer than 430 - 60 - 150 = 220 units from the middle, well
        // beyond the sun's shadow distance of 120, so they cast none.
        new SceneObject("mountains").Add(new MeshRenderer { Static = true, Mesh = b.Build("mountains"), Material = solid, CastShadows = false });
    }

    static ParticleSystem Campfire(Vector3 at)
    {
        at.Y = RenderScenery.Height(at.X, at.Z);
        var fire = new SceneObject("campfire");
        fire.Transform.Position = at;
        var b = new RenderShapes.Builder();
        for (var i = 0; i < 5; i++)
        {
            var a = i * MathF.Tau / 5;
            var log = RenderShapes.Box("log", new Vector3(0.12f, 0.12f, 0.9f), Color.Hex("#5A3A22"));
            // Matrices apply left to right: the log tilts about 20 degrees, raising its +Z end,
            // shifts outward along -Z, then turns to its place in the ring. Turning before
            // shifting would push all five logs the same way.
            b.Append(log, Matrix4x4.CreateRotationX(-0.35f) * Matrix4x4.CreateTranslation(0, 0.2f, -0.25f) * Matrix4x4.CreateRotationY(a), null);
            RenderScenery.Rock(b, new Vector3(MathF.Sin(a + 0.6f) * 0.75f, -0.1f, MathF.Cos(a + 0.6f) * 0.75f), 0.22f, 70 + i);
        }
        fire.Add(new MeshRenderer { Mesh = b.Build("campfire"), Material = BuiltinMaterials.Lit("campfire", Color.White) });

        var smokeObject = new SceneObject("smoke", fire.Transform);
        smokeObject.Transform.LocalPosition = new Vector3(0, 0.4f, 0);
        // A pitch of -90 turns the emitter's forward straight up; the embers and flames do the
        // same.
        smokeObject.Transform.LocalRotation = Angles.FromEuler(-90f, 0, 0);
        // At 14 a second and a mean life of 4.25 seconds, about 60 puffs are alive once it
        // settles, which takes up to 5 seconds.
        var smoke = smokeObject.Add(new ParticleSystem
        {
            Seed = 11,
            RateOverTime = 14f,
            StartLifetime = new(3.5f, 5f),
            StartSpeed = new(0.6f, 1.1f),
            StartSize = new(0.5f, 0.9f),
            Spin = new(-25f, 25f),
            StartColor = new(Color.Hex("#9C968C").WithAlpha(0.55f), Color.Hex("#C9C3B8").WithAlpha(0.45f)),
            GravityModifier = -0.04f,
            Drag = 0.25f,
            SizeOverLife = new LifeCurve((0f, 0.4f), (0.4f, 1.3f), (1f, 2.6f)),
            ColorOverLife = LifeGradient.FadeInOut,
            Shape = ParticleShape.Cone(12f, 0.25f),
            Material = BuiltinMaterials.Particles("smoke"),
        });
        var embersObject = new SceneObject("embers", fire.Transform);
        embersObject.Transform.LocalPosition = new Vector3(0, 0.25f, 0);
        embersObject.Transform.LocalRotation = Angles.FromEuler(-90f, 0, 0);
        embersObject.Add(new ParticleSystem
        {
            Seed = 12,
            RateOverTime = 30f,
            Bursts = [new ParticleBurst(0f, 20)],
            StartLifetime = new(0.5f, 1.2f),
            StartSpeed = new(1.2f, 2.6f),
            StartSize = new(0.06f, 0.14f),
            StartColor = new(Color.Hex("#FFB347"), Color.Hex("#FF6A1A")),
            GravityModifier = -0.1f,
            SizeOverLife = LifeCurve.Linear(1f, 0.2f),
            ColorOverLife = new LifeGradient((0f, Color.White), (0.7f, Color.White), (1f, Color.White.WithAlpha(0f))),
            Shape = ParticleShape.Cone(20f, 0.3f),
            Material = BuiltinMaterials.Particles("embers", additive: true),
        });
        var flames = new SceneObject("flames", fire.Transform);
        flames.Transform.LocalPosition = new Vector3(0, 0.15f, 0);
        flames.Transform.LocalRotation = Angles.FromEuler(-90f, 0, 0);
        flames.Add(new ParticleSystem
        {
            Seed = 13,
            RateOverTime = 40f,
            StartLifetime = new(0.35f, 0.6f),
            StartSpeed = new(0.8f, 1.5f),
            StartSize = new(0.35f, 0.6f),
            StartColor = new(Color.Hex("#FF9A2E"), Color.Hex("#FFD15C")),
            SizeOverLife = LifeCurve.Linear(1f, 0.1f),
            ColorOverLife = new LifeGradient((0f, Color.White.WithAlpha(0.9f)), (1f, Color.White.WithAlpha(0f))),
            Shape = ParticleShape.Cone(10f, 0.2f),
            Material = BuiltinMaterials.Particles("flames", additive: true),
        });
        return smoke;
    }

    /// <summary>A signboard on two posts whose face shows a close-up camera's picture through a render texture.</summary>
    static (Camera Camera, RenderTexture Texture, Transform Board) Monitor(Vector3 at, Transform subject)
    {
        at.Y = RenderScenery.Height(at.X, at.Z);
        var texture = new RenderTexture("monitor", 1024, 576);
        var board = new SceneObject("monitor");
        // The posts, frame and screen are laid out in the board's own space, so this one pose
        // places and turns them together.
        board.Transform.SetPose(at, Angles.FromEuler(0, -20f, 0));
        var frame = new RenderShapes.Builder();
        frame.Append(RenderShapes.Box("post", new Vector3(0.14f, 2.6f, 0.14f), Color.Hex("#4E3522"), new Vector3(-1.65f, 1.3f, 0.05f)), Matrix4x4.Identity);
        frame.Append(RenderShapes.Box("post", new Vector3(0.14f, 2.6f, 0.14f), Color.Hex("#4E3522"), new Vector3(1.65f, 1.3f, 0.05f)), Matrix4x4.Identity);
        frame.Append(RenderShapes.Box("frame", new Vector3(3.5f, 2.05f, 0.08f), Color.Hex("#3B3B3B"), new Vector3(0, 2.0f, 0.04f)), Matrix4x4.Identity);
        board.Add(new MeshRenderer { Mesh = frame.Build("monitor frame"), Material = BuiltinMaterials.Lit("monitor frame", Color.White) });
        var face = new SceneObject("screen", board.Transform);
        // The frame's front lies at z = 0, so the screen sits 0.005 before it to keep the two
        // surfaces from flickering through each other.
        face.Transform.LocalPosition = new Vector3(0, 2.0f, -0.005f);
        // The face is 3.2 by 1.8, the same 16:9 shape as the 1024 by 576 texture; change both
        // together or the picture stretches.
        face.Add(new MeshRenderer { Mesh = Quad(3.2f, 1.8f), Material = BuiltinMaterials.Unlit("monitor screen", Color.White, texture) });

        // The camera hangs on the creature's root, not on a bone, so it follows the creature while
        // the walk's bobbing leaves the view steady.
        var eye = new SceneObject("monitor camera", subject);
        eye.Transform.LocalPosition = new Vector3(0.9f, 2.2f, 4.2f);
        // Aims at a point near the neck, converted to world space; the position must be set first,
        // because the aim depends on it.
        eye.Transform.LookAt(subject.TransformPoint(new Vector3(0, 1.8f, 1.4f)));
        var camera = eye.Add(new Camera { FieldOfView = 38f, Target = texture, Depth = -1f, Near = 0.1f, Far = 600f });
        return (camera, texture, board.Transform);
    }

    /// <summary>A quad in the XY plane facing -Z, uv across it.</summary>
    public static Mesh Quad(float width, float height)
    {
        var (w, h) = (width / 2, height / 2);
        // The corners run so that the cross product of each triangle's edges points along -Z, in
        // agreement with the normals; reversing the indices would turn the face away from them.
        var mesh = new Mesh("quad")
        {
            Positions = [new(-w, -h, 0), new(-w, h, 0), new(w, h, 0), new(w, -h, 0)],
            Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            Uv0 = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
            Indices = [0, 1, 2, 0, 2, 3],
        };
        // Bounds come from the positions, so this has to follow them.
        mesh.RecalculateBounds();
        return mesh;
    }
}
