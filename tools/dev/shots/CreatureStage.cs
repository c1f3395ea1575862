using System.Numerics;
using Farlane.Content.Creatures;
using Farlane.Content.Hud;
using Farlane.Content.Maps;
using Farlane.Dev.Bench;
using Farlane.Engine.Maths;
using Farlane.Engine.Physics;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.Dev;

/// <summary>
/// A creature standing at the origin on open ground in morning light (the sea floor's blue-green for swimmers),
/// with a camera placed to frame what a view is for.
/// </summary>
static class CreatureStage
{
    const float FieldOfView = 30f;
    /// <summary>Room left round the body in a framed view.</summary>
    const float Margin = 1.2f;
    const float GroundSize = 400f;
    const float Wide = 16f / 9f;
    /// <summary>Degrees of the range view: the scope's first zoom, about what frames a big animal at 80 m.</summary>
    const float RangeFieldOfView = 9f;
    /// <summary>The hunter's own view through the naked eye, and his eye's height over the ground.</summary>
    const float HuntFieldOfView = 48f, EyeHeight = 1.7f;

    public static void Side(Species species)
    {
        var bounds = Place(species).Require<CreatureBody>().Model!.Mesh.Bounds;
        var centre = bounds.Center;
        var distance = Fit(MathF.Max(bounds.Size.Z / Wide, bounds.Size.Y));
        Look(centre + new Vector3(distance, 0.05f * distance, 0), centre);
    }

    /// <summary>From ahead and a little aside, framing the front of the body.</summary>
    public static void Front(Species species)
    {
        var bounds = Place(species).Require<CreatureBody>().Model!.Mesh.Bounds;
        var front = bounds.Center with { Z = bounds.Max.Z - MathF.Min(bounds.Size.Z, bounds.Size.Y) * 0.5f };
        var distance = Fit(MathF.Max(bounds.Size.Y, bounds.Size.X / Wide)) + MathF.Min(bounds.Size.Z, bounds.Size.Y) * 0.5f;
        Look(front + Vector3.Normalize(new Vector3(0.3f, 0.1f, 1f)) * distance, front);
    }

    /// <summary>Three quarters from the front, close enough to count the teeth.</summary>
    public static void Head(Species species)
    {
        var model = Place(species).Require<CreatureBody>().Model!;
        var head = HeadBounds(model);
        var distance = Fit(MathF.Max(head.Size.Length(), 0.3f));
        Look(head.Center + Vector3.Normalize(new Vector3(0.75f, 0.25f, 0.65f)) * distance, head.Center);
    }

    /// <summary>
    /// As the hunter glasses it: from <paramref name="distance"/> metres off, a little above and ahead of its side,
    /// through a lens as narrow as the scope's, so the outline that names it at range can be judged.
    /// </summary>
    public static void Range(Species species, float distance)
    {
        var centre = Place(species).Require<CreatureBody>().Model!.Mesh.Bounds.Center;
        var camera = Look(centre + Vector3.Normalize(new Vector3(1f, 0.12f, 0.45f)) * distance, centre);
        camera.FieldOfView = RangeFieldOfView;
    }

    /// <summary>
    /// A hit on the flank a moment after the bullet went in, from the shooter's side: the blood's streaks, clots and
    /// mist, and later its splash on the ground. <paramref name="distance"/> metres off, through a lens as narrow as the scope's at range.
    /// </summary>
    public static void Blood(Species species, float distance, float fieldOfView)
    {
        var model = Place(species).Require<CreatureBody>().Model!;
        var chest = model.Markers.First(static m => m.Name == MarkerNames.FocusChest).Position;
        var outside = chest with { X = model.Mesh.Bounds.Max.X + 0.5f };
        var wound = Sketch.Surface(model.Field, outside, -Vector3.UnitX, 3f);
        if (!Templates.Exists(HudTemplates.Blood)) HitFeedbackTemplates.Register();
        var blood = Templates.Instantiate(HudTemplates.Blood);
        blood.SetActive(true);
        blood.Transform.Position = wound;
        var towards = Vector3.Normalize(new Vector3(1f, 0.15f, 0.35f));
        // The spray faces the bullet's flight, from the rifle into the wound.
        blood.Transform.Rotation = Angles.LookRotation(-towards, Vector3.UnitY);
        blood.Require<ParticleSystem>().Play();
        var camera = Look(wound + towards * distance, wound);
        camera.FieldOfView = fieldOfView;
    }

    /// <summary>
    /// Standing in the open <paramref name="distance"/> metres off, seen at three quarters from a hunter's eye height
    /// through the hunt's view without the scope: the size at which a camera picks among the creature's meshes.
    /// </summary>
    public static void Eye(Species species, float distance)
    {
        var centre = Place(species).Require<CreatureBody>().Model!.Mesh.Bounds.Center;
        var camera = Look(centre + Vector3.Normalize(new Vector3(1f, 0f, 0.6f)) * distance + new Vector3(0, EyeHeight - centre.Y, 0), centre);
        camera.FieldOfView = HuntFieldOfView;
    }

    public static void Organs(Species species)
    {
        var root = Place(species);
        var body = root.Require<CreatureBody>();
        var ghost = BuiltinMaterials.Lit("ghost hide", new Color(1f, 1f, 1f, 0.28f));
        ghost.Blend = BlendMode.Alpha;
        ghost.RenderQueue = RenderQueue.Transparent;
        ghost.DepthWrite = false;
        ghost.CastsShadows = false;
        root.Transform.Find("Skin")!.SceneObject.Require<SkinnedMeshRenderer>().Material = ghost;
        foreach (var organ in body.Organs) organ.SceneObject.Require<MeshRenderer>().Visible = true;
        var bounds = body.Model!.Mesh.Bounds;
        var distance = Fit(MathF.Max(bounds.Size.Z / Wide, bounds.Size.Y));
        Look(bounds.Center + new Vector3(distance, 0.3f * distance, 0.15f * distance), bounds.Center);
    }

    // The box round the skin that the head and jaw carry.
    static Bounds HeadBounds(CreatureModel model)
    {
        int head = model.Skeleton.IndexOf("Head"), jaw = model.Skeleton.IndexOf("Jaw");
        var box = Bounds.Empty;
        var p = model.Mesh.Positions;
        for (var v = 0; v < p.Length; v++)
            if (model.Mesh.BoneWeights[v].Bone0 is var bone && (bone == head || bone == jaw)) box.Encapsulate(p[v]);
        return box;
    }

    static SceneObject Place(Species species)
    {
        BuiltinShaders.EnsureRegistered();
        RenderDemoScene.Morning();
        var sea = species.Plan == BodyPlan.Swimmer;
        if (sea)
        {
            Atmosphere.Zenith = Color.Hex("#2E7FA0");
            Atmosphere.Horizon = Color.Hex("#7CC0C4");
            Atmosphere.Ground = Color.Hex("#4A8A88");
        }
        var sun = new SceneObject("sun");
        sun.Transform.Rotation = Angles.FromEuler(40f, -50f, 0f);
        sun.Add(new Light { Color = Color.Hex("#FFE2B8"), Intensity = 2.6f, ShadowDistance = 80f });
        var ground = new SceneObject("ground");
        var soil = Ground(sea ? Color.Hex("#B8B088") : Color.Hex("#8C9A5A"));
        ground.Add(new MeshRenderer { Mesh = soil, Material = BuiltinMaterials.Lit("ground", Color.White) });
        // Ground as a map's, so what falls on it (a hit's splash) finds it.
        ground.Layer = MapLayers.Terrain;
        ground.Add(new MeshCollider { Mesh = soil });
        if (!Templates.Exists(species.Name)) CreatureTemplates.Register();
        return Templates.Instantiate(species.Name);
    }

    static Mesh Ground(Color color)
    {
        var h = GroundSize / 2;
        var mesh = new Mesh("ground")
        {
            Positions = [new(-h, 0, -h), new(h, 0, -h), new(h, 0, h), new(-h, 0, h)],
            Normals = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
            Colors = [color, color, color, color],
            Indices = [0, 2, 1, 0, 3, 2],
        };
        mesh.RecalculateBounds();
        return mesh;
    }

    static float Fit(float size) => size * Margin / (2f * MathF.Tan(FieldOfView * MathF.PI / 360f));

    static Camera Look(Vector3 from, Vector3 at)
    {
        var camera = new SceneObject("camera") { Tag = "MainCamera" };
        camera.Transform.Position = from;
        camera.Transform.LookAt(at);
        return camera.Add(new Camera { FieldOfView = FieldOfView, Near = 0.05f, Far = 1500f, Clear = CameraClear.Sky });
    }
}
