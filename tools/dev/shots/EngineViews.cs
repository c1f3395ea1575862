using System.Numerics;
using Farlane.Dev.Bench;
using Farlane.Engine;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Dev;

/// <summary>
/// The engine's own pictures, each at every desktop size (the size ends the name): a lit, shadowed morning with
/// idling raptors and a smoking campfire; a signboard showing a second camera's picture through a render texture; and
/// the interface sample with every widget over that same morning.
/// </summary>
static class EngineViews
{
    public const string ScenePrefix = "engine-scene";
    public const string TexturePrefix = "engine-texture";

    const float ViewDegrees = 40f;
    const float HazeDensity = 0.0017f;
    const int MeadowSeed = 77;
    const int MeadowTufts = 5200;
    const float StageClearing = 2.5f;

    // Where the near raptor and the campfire stand in the demo scene, kept clear so their feet show.
    static readonly Vector2 Stage = new(1.5f, 9f);
    static readonly Vector2 Campfire = new(-5.5f, 12f);

    // The second raptor stands apart on the right, turned towards the viewer, so the two outlines do not merge.
    static readonly Vector2 Lookout = new(17f, 28f);
    const float LookoutHeading = 215f;
    const float MeadowHalfWidth = 14f;
    const float MeadowDepth = 22f;

    /// <summary>Long enough for the smoke to rise into a column and the panels to finish easing in.</summary>
    const float SettleSeconds = 3f;

    [Registers]
    static void Register()
    {
        foreach (var size in ShotSize.Allowed)
        {
            Shots.Register($"{ScenePrefix}-{size}", static () => Morning(), SettleSeconds, size);
            Shots.Register($"{TexturePrefix}-{size}", Signboard, SettleSeconds, size);
            Shots.Register($"{SampleScreen.ViewName}-{size}", Interface, SettleSeconds, size);
        }
    }

    /// <summary>
    /// The demo morning with two of the game's raptors where its walkers would stand, out of step, seen from eight
    /// metres: near enough for its skin to read, with the campfire and the signboard beyond it on the left.
    /// </summary>
    public static RenderDemoScene.Handles Morning(bool monitor = true)
    {
        var scene = RenderDemoScene.Build(monitor: monitor, spawn: static (i, at, heading) => i == 0
            ? RaptorIdle.Spawn(at, heading)
            : RaptorIdle.Spawn(OnGround(Lookout), LookoutHeading, startSeconds: i * 1.7f));
        var eye = scene.Main.Transform;
        eye.Position = new Vector3(-3f, 1.8f, -2.5f);
        eye.LookAt(new Vector3(-0.5f, 1.7f, 10f));
        scene.Main.FieldOfView = ViewDegrees;
        // Thinner haze than the benchmark's, so the ranges on the horizon stand as layers instead of fading out.
        Atmosphere.HazeDensity = HazeDensity;
        Meadow(eye.Position);
        return scene;
    }

    // In the raptor's own space: ahead of it and a little to one side, looking at its head.
    static readonly Vector3 PortraitEye = new(0.7f, 1.9f, 3.4f);
    static readonly Vector3 PortraitFocus = new(0f, 1.65f, 1.2f);
    const float PortraitDegrees = 32f;

    static Vector3 OnGround(Vector2 p) => new(p.X, RenderScenery.Height(p.X, p.Y), p.Y);

    /// <summary>Thick grass at the viewer's feet and up to the stage, off the path, as the benchmark's sparse chunks lack.</summary>
    static void Meadow(Vector3 viewer)
    {
        var rng = new Rng(MeadowSeed);
        var b = new RenderShapes.Builder();
        for (var i = 0; i < MeadowTufts; i++)
        {
            var x = viewer.X + rng.Range(-MeadowHalfWidth, MeadowHalfWidth);
            var z = viewer.Z + rng.Range(1f, MeadowDepth);
            // Thinning with distance, so the meadow melts into the chunks' sparse grass instead of ending in a hedge.
            var near = 1f - (z - viewer.Z) / MeadowDepth;
            if (rng.Range(0f, 1f) > near * near) continue;
            if (MathF.Abs(z - 6f - 5f * MathF.Sin(x * 0.045f)) < 2.2f) continue;
            if (Vector2.Distance(new Vector2(x, z), Stage) < StageClearing || Vector2.Distance(new Vector2(x, z), Campfire) < StageClearing) continue;
            RenderScenery.Tuft(b, new Vector3(x, RenderScenery.Height(x, z) - 0.05f, z), rng, Color.Hex("#6FA335"));
        }
        // Tufts go in the second slot, whose material shows both faces of a blade.
        var blades = BuiltinMaterials.Lit("meadow blades", Color.White);
        blades.Cull = CullMode.Off;
        new SceneObject("meadow").Add(new MeshRenderer { Static = true, Mesh = b.Build("meadow"), Materials = [BuiltinMaterials.Lit("meadow", Color.White), blades], CastShadows = false });
    }

    static void Signboard()
    {
        var scene = Morning();
        var screen = scene.Signboard;
        var eye = scene.Main.Transform;
        eye.Position = screen.TransformPoint(new Vector3(-1.4f, 2.1f, -5.2f));
        eye.LookAt(screen.TransformPoint(new Vector3(0, 1.9f, 0)));
    }

    /// <summary>The sample screen over the morning, its picture widget showing the near raptor's head through a camera.</summary>
    static void Interface()
    {
        var scene = Morning();
        SampleScreen.Build();
        var view = Scenes.FindFirst<RawImage>() ?? throw new InvalidOperationException("The interface sample has no picture widget to fill.");
        if (view.Texture is not RenderTexture texture) throw new InvalidOperationException("The interface sample's picture widget shows no render texture.");
        var raptor = scene.Creatures[0].Transform;
        var eye = new SceneObject("portrait camera", raptor);
        eye.Transform.LocalPosition = PortraitEye;
        eye.Transform.LookAt(raptor.TransformPoint(PortraitFocus));
        eye.Add(new Camera { Target = texture, FieldOfView = PortraitDegrees, Depth = -1f, Near = 0.1f, Far = 400f });
    }
}
