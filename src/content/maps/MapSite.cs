using System.Numerics;
using Farlane.Engine;
using Farlane.Engine.Maths;
using Farlane.Engine.Physics;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Hit;

namespace Farlane.Content.Maps;

/// <summary>
/// The root of a map scene. It has its map built on a worker thread as soon as it is created (or takes the one readied
/// ahead) and sets the pieces, colliders and sun into the scene when the work lands; until then it has no firing
/// positions.
/// </summary>
public sealed class MapSite : Component
{
    /// <summary>How thick the water's surface is to a bullet, metres.</summary>
    const float WaterSkin = 0.2f;

    [Wired] public MapPlan? Plan { get; init; }

    public MapModel? Model { get; private set; }

    public bool IsBuilt => Model is not null;

    /// <summary>The three firing positions, once built.</summary>
    public IReadOnlyList<FiringPosition> Positions => Model?.Positions ?? [];

    /// <summary>The build in progress; routines may wait on it.</summary>
    public AsyncOperation<MapModel>? Building { get; private set; }

    /// <summary>Raised on the main thread once the map stands in the scene.</summary>
    public event Action<MapSite>? Built;

    /// <summary>The map of the active scene, if it has one.</summary>
    public static MapSite? Current => Scenes.FindFirst<MapSite>();

    protected override void OnCreated()
    {
        var plan = Plan ?? throw new InvalidOperationException($"Map site \"{SceneObject.Name}\" has no plan to build.");
        Building = Background.Run(() => plan.Prepared);
        Building.Completed += _ =>
        {
            if (Building.Result is { } model && SceneObject.IsAlive) Spawn(model);
        };
    }

    /// <summary>The smoke is already up and drifting when the map appears, not just lit: this long, in these steps.</summary>
    const float SmokeHead = 10f, PrewarmStep = 0.25f;

    /// <summary>Degrees off upright that the wind bends the smoke.</summary>
    const float SmokeLean = 18f;

    /// <summary>The map's smoke and motes stand still when the world does, and slow with it.</summary>
    static ParticleSystem FollowsTheWorld(ParticleSystem particles)
    {
        particles.SceneObject.Add(new Farlane.Weapons.ParticleSceneObject { particle = particles });
        return particles;
    }

    static void Prewarm(ParticleSystem particles)
    {
        particles.Play();
        for (var t = 0f; t < SmokeHead; t += PrewarmStep) particles.Simulate(PrewarmStep);
    }

    /// <summary>Sets the smoke, the birds, the motes and the flags of the map going.</summary>
    static void Life(MapModel model, Transform root)
    {
        for (var i = 0; i < model.Plumes.Count; i++)
        {
            var plume = model.Plumes[i];
            var obj = new SceneObject($"smoke {i + 1}", root);
            // The cone opens along the object's forward: point it up, leaning off a light westerly wind.
            obj.Transform.SetPose(plume.At, Angles.FromEuler(new Vector3(-90f + SmokeLean, 90f, 0f)));
            Prewarm(FollowsTheWorld(obj.Add(MapLook.Smoke(plume, model.Name.Length * 31 + i))));
        }
        for (var i = 0; i < model.Flocks.Count; i++)
            new SceneObject($"flock {i + 1}", root).Add(new FlockFlight { Flock = model.Flocks[i], Seed = 977 + i });
        for (var i = 0; i < model.Specks.Count; i++)
        {
            var obj = new SceneObject($"specks {i + 1}", root);
            obj.Transform.Position = model.Specks[i].Centre;
            Prewarm(FollowsTheWorld(obj.Add(MapLook.Motes(model.Specks[i], 1313 + i))));
        }
        for (var i = 0; i < model.Decorations.Count; i++) Decorations.Spawn(model.Decorations[i], root, i);
    }

    void Spawn(MapModel model)
    {
        var root = Transform;
        foreach (var piece in model.Pieces)
        {
            var obj = new SceneObject(piece.Mesh.Name, root);
            obj.Add(MapLook.Renderer(piece));
        }
        foreach (var mesh in model.Terrain)
            new SceneObject($"{mesh.Name} collider", root) { Layer = MapLayers.Terrain }.Add(new MeshCollider { Mesh = mesh });
        if (model.Obstacles is { } obstacles)
            new SceneObject(obstacles.Name, root) { Layer = MapLayers.Obstacles }.Add(new MeshCollider { Mesh = obstacles });
        foreach (var box in model.Boxes)
        {
            var obj = new SceneObject("obstacle box", root) { Layer = box.Layer };
            obj.Transform.SetPose(box.Centre, Angles.FromEuler(new Vector3(0f, box.Yaw, 0f)));
            obj.Add(new BoxCollider { Size = box.Size });
            // The boxed props are the made things: containers, vehicles, sheds and masts, which ring when struck.
            obj.Add(new ShotSurface { kind = ImpactKind.Spark });
        }
        if (model.WaterLevel is { } level)
        {
            var water = new SceneObject("water surface", root) { Layer = ShotSurface.WaterLayer };
            water.Transform.Position = new Vector3(0f, level - WaterSkin * 0.5f, 0f);
            water.Add(new BoxCollider { Size = new Vector3(MapPlan.FarSize, WaterSkin, MapPlan.FarSize), IsTrigger = true });
            water.Add(new ShotSurface { kind = ImpactKind.Splash });
        }
        Life(model, root);
        var sun = new SceneObject("Sun", root);
        var sky = model.Sky;
        // The light shines from the sun's bearing and height down onto the map.
        sun.Transform.Rotation = Angles.FromEuler(new Vector3(sky.SunHeight, sky.SunBearing + 180f, 0f));
        var light = sun.Add(new Light { Color = sky.Sun, Intensity = sky.SunIntensity });
        MapLook.Apply(sky);
        var graphics = new SceneObject("scene graphics", root);
        graphics.Add(new Farlane.AudioFx.SceneGraphics { realtimeLight = light });
        graphics.Add(MapLook.Globals(sky));
        Model = model;
        Built?.Invoke(this);
    }
}
