using System.Numerics;
using Farlane.Content.Guns;
using Farlane.Dev.Bench;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Data;
using Farlane.Profile;
using Farlane.Weapons;

namespace Farlane.Dev;

/// <summary>
/// A rifle in the open on a warm morning, lit from over the shooter's shoulder, with a camera placed to frame what a
/// view is for: the whole gun from the side, the action up close, or the player's own view down the stock.
/// </summary>
static class GunStage
{
    const float FieldOfView = 30f;
    const float Margin = 1.15f;
    const float Wide = 16f / 9f;
    const float GroundSize = 400f;

    /// <summary>The rifle is held at a standing shooter's eye, this far above the grass.</summary>
    const float GroundBelow = -1.5f;

    /// <summary>The scope grade a rifle wears in pictures: the plain glass on the first tiers, the long one on the last.</summary>
    public static ScopeDesign ScopeFor(Rifle rifle) => Scopes.All[Math.Min((rifle.Id - 1) / 5, Scopes.All.Length - 1)];

    /// <summary>The whole rifle, scope mounted, seen square from its right side.</summary>
    public static void Side(Rifle rifle)
    {
        var root = Place(rifle);
        var bounds = BoundsOf(root);
        var distance = Fit(MathF.Max(bounds.Size.Z / Wide, bounds.Size.Y));
        Look(bounds.Center + new Vector3(distance, 0.08f * distance, 0f), bounds.Center);
    }

    /// <summary>The action from above and behind on the right: bolt, receiver, the wrist of the stock and the scope's rings.</summary>
    public static void Action(Rifle rifle)
    {
        Place(rifle);
        var model = GunTemplates.RifleOf(rifle);
        var at = new Vector3(0f, 0.01f, (model.BoltPivot.Z + model.MagazineWell.Z) * 0.5f);
        Look(at + Vector3.Normalize(new Vector3(0.8f, 0.45f, -0.55f)) * 0.42f, at);
    }

    /// <summary>What the player sees with the scope down: gloved hands on the rifle, the stock at the cheek.</summary>
    public static void FirstPerson(Rifle rifle)
    {
        var root = Place(rifle);
        var hands = Templates.Instantiate(FigureTemplates.Hands);
        hands.Transform.SetParent(root.Transform.FindDeep(RiflePoints.Holder)!, false);
        var eye = new Vector3(-0.13f, 0.16f, -0.36f);
        var camera = Look(eye, eye + new Vector3(0.02f, -0.2f, 1f), fieldOfView: 55f);
        camera.Near = 0.02f;
    }

    /// <summary>The gun model as the post-game screen shows it: turned three quarters towards the camera, scope mounted.</summary>
    public static void PostGame(Rifle rifle)
    {
        Light();
        GameDataHolder.LoadGuns();
        GameDataHolder.LoadScopeParts();
        PlayerPrefsController.LoadPrefsLocal(true);
        var shown = Templates.Instantiate(GunTemplates.ShownGun + rifle.Id);
        shown.Transform.Rotation = Angles.FromEuler(-8f, 62f, 0f);
        shown.Require<GunPreview>().SetScope(ScopeFor(rifle).Grade, ScopeFor(rifle).Grade - 1);
        var bounds = BoundsOf(shown);
        var distance = Fit(MathF.Max(bounds.Size.X / Wide, bounds.Size.Y)) * 1.1f;
        Look(bounds.Center + new Vector3(0.15f, 0.2f, -1f) * distance, bounds.Center);
    }

    public static SceneObject Place(Rifle rifle)
    {
        Light();
        var root = Templates.Instantiate(rifle.Name);
        Mount(root, ScopeFor(rifle));
        return root;
    }

    static void Light()
    {
        BuiltinShaders.EnsureRegistered();
        RenderDemoScene.Morning();
        var sun = new SceneObject("sun");
        sun.Transform.Rotation = Angles.FromEuler(35f, -120f, 0f);
        sun.Add(new Light { Color = Color.Hex("#FFE2B8"), Intensity = 2.6f, ShadowDistance = 20f });
        if (!Templates.Exists(Rifles.All[0].Name)) GunTemplates.Register();
        var ground = new SceneObject("ground");
        ground.Transform.Position = new Vector3(0f, GroundBelow, 0f);
        ground.Add(new MeshRenderer { Mesh = Ground(Color.Hex("#7E8A52")), Material = BuiltinMaterials.Lit("ground", Color.White) });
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

    // As the gun model mounts its scope: under the lowest slot's holder, turned -90 degrees about X.
    static void Mount(SceneObject rifle, ScopeDesign design)
    {
        var holder = rifle.Transform.FindDeep(RiflePoints.ScopeIn)!;
        var scope = Templates.Instantiate(design.Name);
        scope.Transform.SetParent(holder, false);
        scope.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI * 0.5f);
    }

    static Bounds BoundsOf(SceneObject root)
    {
        var box = Bounds.Empty;
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>()) box.Encapsulate(renderer.WorldBounds);
        return box;
    }

    static float Fit(float size) => size * Margin / (2f * MathF.Tan(FieldOfView * MathF.PI / 360f));

    static Camera Look(Vector3 from, Vector3 at, float fieldOfView = FieldOfView)
    {
        var camera = new SceneObject("camera") { Tag = "MainCamera" };
        camera.Transform.Position = from;
        camera.Transform.LookAt(at);
        return camera.Add(new Camera { FieldOfView = fieldOfView, Near = 0.05f, Far = 1500f, Clear = CameraClear.Sky });
    }
}
