using System.Numerics;
using Farlane.Core;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.Hit;
using Farlane.Profile;
using Farlane.Weapons;

namespace Farlane.HudMenus;

/// <summary>
/// The mission HUD: the numbered controls, the crosshair, the scope overlay with its grow and shrink, the scope blend
/// and the hit labels. There is one per mission scene, and the rifle, the player and the play flow switch its
/// controls by number through its static operations without holding it.
/// </summary>
public sealed partial class GameGUI : Component, IReset
{
    public static GameGUI? instance;

    [Wired] public GUIElement[] elements = [];
    [Wired] public SceneObject? scope;
    [Wired] public SceneObject? moveButtons;
    [Wired] public Crosshair? crossHair;
    [Wired] public GUIFollow? scopeBlendFollow;
    [Wired] public GUIElementZoomBtn? zoomBtn;
    [Wired] public Transform? scopeGUI;
    public Curve scopeScaleInCurve = Curve.EaseInOut(0f, 1f, 1f, 0f);
    public Curve scopeScaleOutCurve = Curve.EaseInOut(0f, 1f, 1f, 0f);
    public bool isScopeActive = true;
    public Transform? preRenderPos;
    public float animTime = 0.2f;

    protected override void OnCreated() => ResetHandler.Register(this);

    protected override void OnDestroyed()
    {
        UnsubscribeLessons();
        ResetHandler.Unregister(this);
        if (instance == this) instance = null;
    }

    protected override void OnEnabled()
    {
        Weapon.onScopeEnabledStart += ScopeOn;
        Weapon.onScopeDisabledStart += ScopeOff;
    }

    protected override void OnDisabled()
    {
        Weapon.onScopeEnabledStart -= ScopeOn;
        Weapon.onScopeDisabledStart -= ScopeOff;
    }

    public void Init() => instance = this;

    /// <summary>The second start-up phase of the mission scene, once the camera rig stands.</summary>
    public void LateInit()
    {
        SubscribeLessons();
        crossHair?.Init();
        if (CameraHolder.instance.IsAlive) scopeBlendFollow?.SetCam(CameraHolder.instance!.gunViewCamera);
    }

    public void ResetToDefault()
    {
        HideScope();
        foreach (var element in elements) element.ResetToDefault();
        if (scopeBlendFollow is null) return;
        if (CameraHolder.instance.IsAlive) scopeBlendFollow.SetCam(CameraHolder.instance!.gunViewCamera);
        scopeBlendFollow.DisableFollow();
    }

    public void EnableCrosshair() => crossHair?.EnableCrosshair();
    public void DisableCrosshair() => crossHair?.DisableCrosshair();
    public void ShowCrosshair() => crossHair?.ShowCrosshair();
    public void HideCrosshair() => crossHair?.HideCrosshair();

    public void ScopeOn()
    {
        if (instance.IsAlive) instance!.HideCrosshair();
    }

    public void ScopeOff()
    {
        if (instance.IsAlive) instance!.ShowCrosshair();
    }

    /// <summary>Shows the hit label for one applied hit: the zone and, in modes that pay, the bonus gold.</summary>
    public void CreateHitCloud(Vector3 point, HitBoxType hitType, int bonusGold) =>
        GamePrefabHolder.instance!.hitCloudPool!.Pop().Show(point, hitType, bonusGold);

    public void CreateHitCloud(Transform at, HitBox hitBox) =>
        GamePrefabHolder.instance!.hitCloudPool!.Pop().Show(at, hitBox);
}
