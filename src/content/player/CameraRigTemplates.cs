using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Weapons;

namespace Farlane.Content.Player;

/// <summary>
/// The mission's camera rig, "CameraRig": the first-person and scope cameras (which ride on the player's eye once
/// both are set up), the HUD camera over the HUD's layers, and the death, post-game map and QTE cameras, off until
/// their moment.
/// </summary>
public static class CameraRigTemplates
{
    public const string CameraRig = "CameraRig";

    /// <summary>The HUD's own layer and the layers of its touch buttons; the first-person views leave them out.</summary>
    public const int HudLayer = 5;

    public static readonly int HudMask = LayerMask.Of(HudLayer, TouchScreenVal.ClickLayer, TouchScreenVal.DragLayer,
        TouchScreenVal.PressDragLayer, TouchScreenVal.HoldLayer, TouchScreenVal.PassLayer);

    /// <summary>The hunt's unscoped field of view, vertical.</summary>
    const float WideField = 60f;

    /// <summary>The HUD is laid out in pixels of the logical 1920 x 1080 screen: half its height is the camera's size.</summary>
    const float HudHalfHeight = 540f;

    const float Near = 0.1f, Far = 2000f;

    /// <summary>Drawing order: the scope picture first, the world, then the HUD over both.</summary>
    const float ScopeDepth = -1f, WorldDepth = 0f, CutDepth = 1f, HudDepth = 10f;

    public static void Register() => Templates.Register(CameraRig, Make);

    static SceneObject Make()
    {
        var root = new SceneObject(CameraRig);
        var world = ~HudMask;
        var fps = View(root, "FPSCamera", new Camera { FieldOfView = WideField, Near = Near, Far = Far, Depth = WorldDepth, CullingMask = world });
        fps.SceneObject.Tag = "MainCamera";
        var scope = View(root, "ScopeCamera", new Camera { FieldOfView = WideField, Near = Near, Far = Far, Depth = ScopeDepth, CullingMask = world, Enabled = false });
        var hud = View(root, "HUDCamera", new Camera
        {
            Orthographic = true, OrthographicSize = HudHalfHeight, Near = -100f, Far = 100f, Depth = HudDepth,
            CullingMask = HudMask, Clear = CameraClear.DepthOnly,
        });
        root.Add(new CameraHolder
        {
            fpsCloseDistanceCamera = fps,
            fakeFPSCam = scope,
            guiCamera = hud,
            deathCamera = Cut(root, "DeathCamera"),
            postgameMapCamera = Cut(root, "PostgameMapCamera"),
            newQTECam = Cut(root, "QTECamera"),
            minPosFix = default,
            maxPosFix = default,
            posCurve = Curve.Linear(0f, 0f, 1f, 1f),
            fovCurve = Curve.Linear(0f, 0f, 1f, 1f),
        });
        return root;
    }

    static Camera View(SceneObject root, string name, Camera camera) => new SceneObject(name, root.Transform).Add(camera);

    static Camera Cut(SceneObject root, string name) =>
        View(root, name, new Camera { FieldOfView = WideField, Near = Near, Far = Far, Depth = CutDepth, CullingMask = ~HudMask, Enabled = false });
}
