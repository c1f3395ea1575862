using System.Collections;
using Farlane.Core;
using Farlane.Online;
using Farlane.Engine;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.KillcamQte;
using Farlane.Missions;

namespace Farlane.Weapons;

// The zoom: from the unscoped view to the scope and back, the zoom level and the player camera's field of view.
public sealed partial class Weapon
{
    /// <summary>Scope glass alpha at full blur.</summary>
    const float fakeScopeMaxAlpha = 0.8f;

    /// <summary>Seconds of weapon time that the blur in or out of the scope takes.</summary>
    const float BlurSeconds = 0.45f;

    /// <summary>Screen aspects between which the gun camera's field of view is blended.</summary>
    const float NarrowAspect = 1.333f;
    const float AspectSpan = 0.444f;

    /// <summary>The main tutorial holds the zoom toggle from its aiming lesson to its first shot.</summary>
    const TutorialStep FirstLockedStep = TutorialStep.TouchToAim;
    const TutorialStep LastLockedStep = TutorialStep.Shoot;

    /// <summary>The zoom level the player has chosen; set through <see cref="CurrentZoom"/>, which also shows it on the knob.</summary>
    public float currentZoom = StartZoom;
    public float minimalZoom = StartZoom;
    public float desiredZoom = StartZoom;
    public float desiredFOV = 20f;
    public float fovVelocity;
    public float zoomDamp = 0.2f;
    public float zoomOutFov = 48f;
    public float baseFOV;
    public float fov4_3 = 58f;
    public float fov16_9 = 50f;
    public float gunCamBaseFov;
    public Curve fovCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);

    public ZoomStatus zoomStatus
    {
        get => _zoomStatus;
        set
        {
            _zoomStatus = value;
            EventExtensions.Fire(value == ZoomStatus.UnZoomed ? onScopeDisabled : onScopeEnabled);
            if (!fpsController.IsAlive) return;
            fpsController!.Noise = value == ZoomStatus.Zoomed;
            if (value == ZoomStatus.UnZoomed) fpsController.fovSensitivityMod = zoomOutFov;
        }
    }

    public float CurrentZoom
    {
        get => currentZoom;
        set
        {
            currentZoom = value;
            if (zoomController.IsAlive && zoomController!.SceneObject.ActiveInHierarchy) zoomController.SetZoomValue(value);
        }
    }

    /// <summary>1 at the lowest zoom, 0 at the gun's highest. A gun that cannot zoom past the lowest level sits at 1.</summary>
    public float zoomNormalized
    {
        get
        {
            var range = GetMaxZoom() - minimalZoom;
            return range <= 0f ? 1f : (GetMaxZoom() - desiredZoom) / range;
        }
    }

    void SetupFieldOfView()
    {
        var t = Math.Clamp((Device.ScreenAspectRaw - NarrowAspect) / AspectSpan, 0f, 1f);
        gunCamBaseFov = fov4_3 + (fov16_9 - fov4_3) * t;
        baseFOV = Farlane.Data.Global.FOV;
        if (CameraHolder.instance.IsAlive)
        {
            CameraHolder.instance!.SetFPSCamFov(baseFOV);
            CameraHolder.instance.SetStartFOV();
        }
        if (!gunViewCamera.IsAlive) return;
        gunViewCamera!.FieldOfView = gunCamBaseFov;
        CameraHolder.SetupGunCamera(gunViewCamera);
    }

    /// <summary>Whether the zoom toggle may act now; tutorials hold it while they teach something else.</summary>
    public bool CanZoom()
    {
        if (!GameController.inGameControlActive && !TutorialManager.CurrentStep(TutorialStep.InfraZoomIn)) return false;
        if (InfraLessonHolds(InfravisionTutStep.AimAtTarget)) return false;
        return !TutorialManager.IsBetween(FirstLockedStep, LastLockedStep) || TutorialManager.IsAllDone();
    }

    /// <summary>The player's zoom toggle: into the scope from idle, out of it when zoomed, queued while the rifle is busy.</summary>
    public void Zoom()
    {
        if (!CanZoom() || action) return;
        var lesson = ThermalLessonRaisesScope();
        if (TutorialManager.infravisionStep == InfravisionTutStep.TouchZoomButton)
        {
            GameController.inGameControlActive = false;
            TutorialManager.ChangeInfravisionStep(InfravisionTutStep.WaitForZoomIn);
        }
        if (weaponState is not (WeaponState.Idle or WeaponState.Zoomed))
        {
            TryQueueZoom();
            return;
        }
        action = true;
        ShowZoomButtonHint(false);
        zoomed = !zoomed;
        if (!zoomed)
        {
            if (!TutorialManager.StepIsDone(TutorialStep.ZoomOut)) TutorialManager.ChangeStep(TutorialStep.TouchZoomBtn);
            ZoomOut();
            EventExtensions.Fire(onScopeDisabledStart);
            weaponState = WeaponState.ZoomOut;
            KeepOnly(HudSlot.KeptWhileZooming);
            WaitForIdle();
            return;
        }
        queuedZoom = false;
        if (lesson) CurrentZoom = GetMaxZoom();
        ZoomIn();
        EventExtensions.Fire(onScopeEnabledStart);
    }

    /// <summary>
    /// The story's thermal lesson raises the scope at the rifle's top zoom, once the player has the quarry under the
    /// crosshair: the compy keeps to the far stage, where at the lowest zoom it is a thin shape that the reticle all
    /// but covers, and the lesson is to see its body heat. The thermal item lesson may come over any view, so its
    /// press keeps the knob where it is.
    /// </summary>
    static bool ThermalLessonRaisesScope() => TutorialManager.CurrentStep(TutorialStep.InfraZoomIn);

    void ZoomIn()
    {
        weaponState = WeaponState.ZoomIn;
        Animator.SetZoomTrigger(equippedGun.scopeID);
        if (TutorialManager.infravisionStep == InfravisionTutStep.TouchZoomButton)
        {
            Look?.DisableAim();
            DisableTimeManipulations();
            TimeManager.FreezeTime();
        }
        KeepOnly(HudSlot.KeptWhileZooming);
    }

    /// <summary>Lowers the rifle from the scope: the scope view goes, and the machine plays the zoom-out.</summary>
    void ZoomOut()
    {
        if (HasHud) GameGUI.instance!.GUIScopeZoomOut(DeactivateScope);
        else DeactivateScope();
    }

    public void GunViewPlayZoomIn()
    {
        Spot?.ResetToDefault();
        StopRoutine(ref blurCoro);
        blurCoro = StartRoutine(BlurInZoom());
        Effects.PlayZoomSound();
    }

    public void GunViewPlayZoomOut()
    {
        StopRoutine(ref blurCoro);
        blurCoro = StartRoutine(BlurOutZoom());
        Effects.PlayZoomSound();
    }

    /// <summary>The zoom clip's progress moves the gun camera toward the scope's eyepiece, or back.</summary>
    public void ZoomProgress(float progress, bool isZoomIn)
    {
        var p = Math.Clamp(isZoomIn ? progress : 1f - progress, 0f, 1f);
        Rig?.RenderFakeWorld(ZoomFov(currentZoom), currentZoom, p);
        if (HasHud) GameGUI.instance!.UpdateScopeBlend(p);
        Effects.SetBlendAmount(equippedGun.scopeSlot, p);
        if (!GUIFollow.fovChangeActive) return;
        desiredZoom = currentZoom;
        desiredFOV = ZoomFov(currentZoom);
        if (CameraHolder.instance is { } rig && rig.IsAlive) rig.SetFPSCamFov(rig.startFov + (desiredFOV - rig.startFov) * fovCurve.Evaluate(p));
    }

    public void ZoomedState()
    {
        weaponState = WeaponState.Zoomed;
        if (HasHud) GameGUI.instance!.UpdateScopeBlend(1f);
        isZooming = false;
        ActiveZoom();
        // The controls come back in the step the scope is up, so that a press in that step is not lost.
        EnableGUIElements();
    }

    IEnumerator BlurInZoom()
    {
        isZooming = true;
        desiredZoom = currentZoom;
        weaponShootHelper?.ChangeScopeState(true);
        var t = 0f;
        while (t < 1f)
        {
            BlurIn(Math.Clamp(t, 0f, 1f));
            SetScopeAlpha(t * fakeScopeMaxAlpha);
            yield return null;
            t += timeScale * Time.Delta / BlurSeconds;
        }
        BlurIn(1f);
    }

    /// <summary>As the blur in, backwards: the glass comes up on the lens and fades out of it, then goes.</summary>
    IEnumerator BlurOutZoom()
    {
        isZooming = true;
        desiredZoom = currentZoom;
        weaponShootHelper?.ChangeScopeState(true);
        var t = 0f;
        while (t < 1f)
        {
            SetScopeAlpha((1f - t) * fakeScopeMaxAlpha);
            yield return null;
            t += timeScale * Time.Delta / BlurSeconds;
        }
        DisableBlur();
    }

    void BlurIn(float t)
    {
        if (t >= 1f) action = false;
    }

    void SetScopeAlpha(float alpha)
    {
        var group = weaponShootHelper?.scope?.alphaManager;
        if (group.IsAlive) group!.SetRendererAlpha(alpha);
    }

    /// <summary>Ends a blur at once: the zoom transition is over and the scope glass goes.</summary>
    public void DisableBlur()
    {
        StopRoutine(ref blurCoro);
        action = false;
        weaponShootHelper?.ChangeScopeState(false);
        isZooming = false;
    }

    void ActiveZoom()
    {
        if (QTEManager.IsActive())
        {
            zoomStatus = ZoomStatus.UnZoomed;
            return;
        }
        if (HasHud) GameGUI.ShowScope();
        InfraVisionHelper.TryTurnOnInfravision();
        Look?.SetGunVisible(false);
        zoomStatus = ZoomStatus.Zoomed;
        ForceZoomFov();
        if (HasHud) GameGUI.instance!.GUIScopeZoomIn();
        if (TutorialManager.infravisionStep == InfravisionTutStep.WaitForZoomIn)
        {
            if (TimeManager.Instance is { } time) time.canUnfreeze = false;
            TimeManager.FreezeTime();
            TutorialManager.ChangeInfravisionStep(InfravisionTutStep.TurnOnInfravision);
        }
        ZoomTutorial();
    }

    void ZoomTutorial()
    {
        if (TutorialManager.CurrentStep(TutorialStep.TouchZoomBtn)) TutorialManager.ChangeStep(TutorialStep.TouchZoomKnob);
        else if (TutorialManager.CurrentStep(TutorialStep.InfraZoomIn)) TutorialManager.ChangeStep(TutorialStep.InfraTurnOn);
        else if (TutorialManager.CurrentStep(TutorialStep.InfraAimAtLung)) TutorialManager.RefreshStep();
    }

    /// <summary>Leaves the scope view: the machine lowers the rifle and the player camera goes back to its unscoped view.</summary>
    public void DeactivateScope()
    {
        zoomStatus = ZoomStatus.UnZoomed;
        if (TutorialManager.CurrentStep(TutorialStep.InfraAimAtLung)) TutorialController.Instance?.DisableActiveTutorialElements();
        Animator.SetUnzoomTrigger(equippedGun.scopeID);
        if (CameraHolder.instance is { } rig && rig.IsAlive)
        {
            if (!GUIFollow.fovChangeActive) rig.SetFPSCamFov(zoomOutFov);
            rig.startFov = baseFOV;
            rig.RenderFakeWorld(desiredFOV, currentZoom, 1f);
        }
        Look?.SetGunVisible(true);
        if (HasHud) GameGUI.HideScope();
        InfraVisionHelper.TurnOffInravision(false);
    }

    float ZoomFov(float zoom) => gunController.IsAlive ? gunController!.zoomFovCurve.Evaluate(zoom) : desiredFOV;

    void HandleZoom()
    {
        if (zoomStatus != ZoomStatus.Zoomed) return;
        SetZoomCameraFov();
        if (fpsController.IsAlive) fpsController!.fovSensitivityMod = desiredFOV;
    }

    /// <summary>Eases the scope's field of view toward the chosen zoom level.</summary>
    public void SetZoomCameraFov()
    {
        desiredZoom = currentZoom;
        desiredFOV = Smoothing.SmoothDamp(desiredFOV, ZoomFov(currentZoom), ref fovVelocity, zoomDamp, float.PositiveInfinity, Time.Delta);
        Rig?.SetFPSCamFov(desiredFOV);
    }

    void ForceZoomFov()
    {
        desiredZoom = currentZoom;
        desiredFOV = ZoomFov(currentZoom);
        Rig?.SetFPSCamFov(desiredFOV);
    }

    /// <summary>Turns the zoom level by <paramref name="value"/>; true when the change was held back or met a bound.</summary>
    public bool ZoomWithJoystick(float value)
    {
        if (ZoomChangeSupressed()) return true;
        ApplyZoomChange(value);
        if (CurrentZoom > GetMaxZoom())
        {
            CurrentZoom = GetMaxZoom();
            return true;
        }
        if (CurrentZoom < minimalZoom)
        {
            CurrentZoom = minimalZoom;
            return true;
        }
        return false;
    }

    public void ZoomDelta(float value)
    {
        if (ZoomChangeSupressed()) return;
        ApplyZoomChange(value);
        if (CurrentZoom < minimalZoom) CurrentZoom = minimalZoom;
        if (CurrentZoom > GetMaxZoom()) CurrentZoom = GetMaxZoom();
    }

    bool ZoomChangeSupressed() =>
        !GameController.inGameControlActive
        || !TutorialManager.StepIsDone(TutorialStep.TouchZoomKnob) || (TutorialManager.IsBetween(TutorialStep.TouchToAim, TutorialStep.GoToMainMenu) && !TutorialManager.IsAllDone());

    void ApplyZoomChange(float value)
    {
        if (TutorialManager.CurrentStep(TutorialStep.ZoomIn) && value < 0f) return;
        if (TutorialManager.CurrentStep(TutorialStep.ZoomOut) && value > 0f) return;
        CurrentZoom += value;
    }

    public float GetMinimalScale() => Effects.GetMinimalScale(equippedGun.scopeSlot);
}
