using System.Numerics;
using Farlane.Core;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Profile;

namespace Farlane.Weapons;

/// <summary>
/// The mission's camera rig: the player's first-person camera, the gun camera, the HUD camera, the death, post-game
/// and QTE cameras, and the second first-person camera that draws the world into the scope's picture.
/// </summary>
public sealed partial class CameraHolder : Component, IReset
{
    public const string FovProperty = "_CameraFOV";
    public const string ZoomKeyword = "ZOOM_ON";

    /// <summary>The first-person camera's see-through layer, culling mask bit value 2.</summary>
    const int TransparentLayerBit = 1 << 1;

    /// <summary>Scope pictures stay square at half the screen height up to this height, and at this side beyond.</summary>
    const int LargestScopePicture = 2048;

    const int LargeScopeSide = 1024;

    /// <summary>The zoom range 2..58 that the scope picture's placement is keyed over.</summary>
    const float ZoomRangeStart = 2f, ZoomRangeLength = 56f;

    /// <summary>The scope's field of view starts 40 % of the way to its target and gets there a little past half the zoom-in.</summary>
    const float ZoomBlendStart = 0.4f, ZoomBlendEnd = 1.5f;

    public static CameraHolder? instance;

    [Wired] public Camera? fpsCloseDistanceCamera;
    [Wired] public Camera? fakeFPSCam;
    public Camera? guiCamera;
    public Camera? gunViewCamera;
    [Wired] public Camera? deathCamera;
    /// <summary>What the death camera hangs from; the cut puts it at the eye. Without one the camera itself is placed.</summary>
    public Transform? deathCameraMount;
    [Wired] public Camera? newQTECam;
    [Wired] public Camera? postgameMapCamera;
    public Vector3 gunViewCameraPos;
    public int size = 3;
    public Material? fakeScopeMat;
    public Shader? shader;
    public RenderTexture? fakeScopeRT;
    public bool transparentLayerEnabled = true;
    public bool force;
    public Camera? killCamCamera;
    public float minfovFix = 0.9f, maxfovFix = 0.9f;
    public Vector3 minPosFix, maxPosFix;
    public Curve posCurve = Curve.Linear(0f, 0f, 1f, 1f);
    public Curve fovCurve = Curve.Linear(0f, 0f, 1f, 1f);
    public float startFov = 60f;

    public void Init()
    {
        instance = this;
        guiCamera ??= FindHudCamera();
        CreateZoomCamRT();
        if (FPSController.instance.IsAlive) MountOnEye(FPSController.instance!.eye);
    }

    /// <summary>The HUD brings its own camera: the orthographic one that draws the HUD's layer.</summary>
    static Camera? FindHudCamera()
    {
        var cameras = Camera.All;
        for (var i = 0; i < cameras.Count; i++)
            if (cameras[i].Orthographic && LayerMask.Contains(cameras[i].CullingMask, HudLayers.Hud)) return cameras[i];
        return null;
    }

    /// <summary>
    /// The rig stands still for the HUD camera's sake; its first-person cameras ride on the player's eye, whichever of
    /// the two is set up first.
    /// </summary>
    public void MountOnEye(Transform? eye)
    {
        if (eye is null) return;
        fpsCloseDistanceCamera?.Transform.SetParent(eye, keepWorldPose: false);
        fakeFPSCam?.Transform.SetParent(eye, keepWorldPose: false);
        ResetGameCamera();
        fpsCloseDistanceCamera?.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        fakeFPSCam?.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
    }

    protected override void OnEnabled() => ResetHandler.Register(this);

    protected override void OnDisabled() => ResetHandler.Unregister(this);

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this)) instance = null;
        ReleaseZoomCamRT();
    }

    public void ResetToDefault() => EnableFpsCamTransparentLayer();

    public void SetFPSCamFov(float f)
    {
        if (GameStatusHolder.qteForcing || fpsCloseDistanceCamera is null) return;
        fpsCloseDistanceCamera.FieldOfView = f;
        ShaderGlobals.SetFloat(FovProperty, f);
    }

    public void SetFPSCamFov(bool state)
    {
        if (fpsCloseDistanceCamera is not null) fpsCloseDistanceCamera.Enabled = state;
    }

    public void SetStartFOV()
    {
        if (fpsCloseDistanceCamera is not null) startFov = fpsCloseDistanceCamera.FieldOfView;
    }

    public static void SetupGunCamera(Camera cam)
    {
        if (instance.IsAlive) instance!.gunViewCamera = cam;
    }

    public Camera? GetFPSCam() => fpsCloseDistanceCamera;

    public Transform? GetFPSCamTransform() => fpsCloseDistanceCamera?.Transform;

    /// <summary>The side of the square scope picture for a screen of this many pixels in height.</summary>
    public static int ScopePictureSide(int screenHeight) =>
        screenHeight <= LargestScopePicture ? (int)(screenHeight * 0.5f) : LargeScopeSide;

    public void CreateZoomCamRT()
    {
        ReleaseZoomCamRT();
        var side = ScopePictureSide(Screen.PixelHeight);
        fakeScopeRT = new RenderTexture("scope picture", side, side, depth: true);
        if (fakeFPSCam is not null) fakeFPSCam.Target = fakeScopeRT;
    }

    public void ReleaseZoomCamRT()
    {
        if (fakeFPSCam.IsAlive) fakeFPSCam!.Target = null;
        fakeScopeRT.SafeRelease();
        fakeScopeRT = null;
    }

    /// <summary>
    /// Draws the world into the scope picture once, from the scope camera placed and narrowed for the zoom; the
    /// weapon calls it while it zooms, with the zoom-in's progress.
    /// </summary>
    public void RenderFakeWorld(float fov, float zoom, float progress)
    {
        if (fakeFPSCam is null) return;
        var z = (zoom - ZoomRangeStart) / ZoomRangeLength;
        var p = MathX.Clamp01(posCurve.Evaluate(z));
        fakeFPSCam.Transform.LocalPosition = minPosFix + (maxPosFix - minPosFix) * p;
        var k = MathX.Lerp(minfovFix, maxfovFix, fovCurve.Evaluate(z));
        fakeFPSCam.FieldOfView = MathX.Lerp(startFov, k * fov, MathX.Lerp(ZoomBlendStart, ZoomBlendEnd, progress));
        if (fakeScopeRT is not null) fakeFPSCam.Target = fakeScopeRT;
        fakeFPSCam.RenderOnce();
    }

    /// <summary>The tag by which the player's eye picks what a replacement shader redraws.</summary>
    public const string ReplacementTag = "InfraType";

    /// <summary>The player's eye redraws what carries <see cref="ReplacementTag"/> with <paramref name="infraReplacementShader"/>.</summary>
    public static void EnableReplacementShader(Shader infraReplacementShader)
    {
        if (instance.IsAlive && instance!.fpsCloseDistanceCamera is { } eye) eye.SetReplacementShader(infraReplacementShader, ReplacementTag);
    }

    public static void DisableReplacementShader()
    {
        if (instance.IsAlive && instance!.fpsCloseDistanceCamera is { } eye) eye.ResetReplacementShader();
    }

    /// <summary>Before the scope's picture is drawn, its field of view catches up with the zoom.</summary>
    public void PreRenderZoomCam()
    {
        if (Weapon.instance.IsAlive) Weapon.instance!.SetZoomCameraFov();
    }

    public void EnableFpsCamTransparentLayer() => SetTransparentLayer(true);

    public void DisableFpsCamTransparentLayer() => SetTransparentLayer(false);

    void SetTransparentLayer(bool wanted)
    {
        if (transparentLayerEnabled == wanted || fpsCloseDistanceCamera is null) return;
        fpsCloseDistanceCamera.CullingMask = wanted
            ? fpsCloseDistanceCamera.CullingMask | TransparentLayerBit
            : fpsCloseDistanceCamera.CullingMask & ~TransparentLayerBit;
        transparentLayerEnabled = wanted;
    }
}
