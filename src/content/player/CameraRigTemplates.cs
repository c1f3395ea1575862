using Farlane.Data;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Weapons;

namespace Farlane.Content.Player;

/// <summary>
/// The mission's camera rig, "CameraRig": the first-person and scope cameras (which ride on the player's eye once
/// both are set up), and the death, post-game map and QTE cameras, off until their moment. The HUD brings its own
/// camera, which the rig takes as its HUD camera when it starts.
/// </summary>
public static class CameraRigTemplates
{
    public const string CameraRig = "CameraRig";

    /// <summary>The HUD's layers, its hidden parts and its touch buttons; the first-person views leave them out.</summary>
    public static readonly int HudMask = LayerMask.Of(HudLayers.Hidden, HudLayers.Hud, TouchScreenVal.ClickLayer, TouchScreenVal.DragLayer,
        TouchScreenVal.PressDragLayer, TouchScreenVal.HoldLayer, TouchScreenVal.PassLayer);

    const float Near = 0.1f, Far = 2000f;

    /// <summary>Everything but the HUD and the held rifle, which the rifle's own camera draws over the world.</summary>
    public static readonly int WorldMask = ~(HudMask | LayerMask.Of(WeaponLayers.Gun));

    /// <summary>Drawing order: the scope picture first, the world, the cuts over it; the HUD's camera comes last.</summary>
    const float ScopeDepth = -1f, WorldDepth = 0f, CutDepth = 1f;

    public static void Register() => Templates.Register(CameraRig, Make);

    static SceneObject Make()
    {
        var root = new SceneObject(CameraRig);
        var world = WorldMask;
        var fps = View(root, "FPSCamera", new Camera { FieldOfView = Global.FOV, Near = Near, Far = Far, Depth = WorldDepth, CullingMask = world });
        fps.SceneObject.Tag = "MainCamera";
        // The hunter's ears: enemies are heard from where the player looks out.
        fps.SceneObject.Add(new Farlane.Engine.Audio.AudioListener());
        var scope = View(root, "ScopeCamera", new Camera { FieldOfView = Global.FOV, Near = Near, Far = Far, Depth = ScopeDepth, CullingMask = world, Enabled = false });
        scope.SceneObject.Add(new GreenNightVision { Enabled = false });
        scope.SceneObject.Add(new ReplacementShaderHandler { replacementShader = Shaders.CameraEffectShaders.Heat });
        root.Add(new CameraHolder
        {
            fpsCloseDistanceCamera = fps,
            fakeFPSCam = scope,
            deathCamera = Cut(root, "DeathCamera"),
            postgameMapCamera = Cut(root, "PostgameMapCamera"),
            newQTECam = Cut(root, "QTECamera"),
            minPosFix = default,
            maxPosFix = default,
            posCurve = Curve.Linear(0f, 0f, 1f, 1f),
            fovCurve = Curve.Linear(0f, 0f, 1f, 1f),
        });
        root.Add(new ShakeFPSCamera());
        return root;
    }

    static Camera View(SceneObject root, string name, Camera camera) => new SceneObject(name, root.Transform).Add(camera);

    static Camera Cut(SceneObject root, string name) =>
        View(root, name, new Camera { FieldOfView = Global.FOV, Near = Near, Far = Far, Depth = CutDepth, CullingMask = WorldMask, Enabled = false });
}
