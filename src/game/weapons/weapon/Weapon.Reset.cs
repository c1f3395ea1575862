using Farlane.Core;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Profile;

namespace Farlane.Weapons;

// The QTE's hold on the rifle, the mission's full reset and the rifle's share of the time scales.
public sealed partial class Weapon
{
    /// <summary>A QTE bullet: it alerts like any shot and uses a round, and a magazine it empties is full again at once.</summary>
    public void QTEShoot()
    {
        AlertOrStaySilent();
        EventExtensions.Fire(PostShoot);
        SetAmmoLeft(AmmoLeftInMagazine - 1);
        if (AmmoLeftInMagazine < 1) SetAmmo();
    }

    /// <summary>The QTE takes the rifle as it stands: idle, with no shot, reload or zoom left pending to play out after it.</summary>
    public void ResetForQTE()
    {
        Animator.ResetTrigger(WeaponAnimation.ShootTrigger);
        Animator.ResetTrigger(WeaponAnimation.ReloadTrigger);
        Animator.ResetTrigger(WeaponAnimation.ZoomInTrigger);
        Animator.ResetTrigger(WeaponAnimation.ZoomInHelperTrigger);
        Animator.Play(IdleStateHash, 0, 0f);
        ResetWeaponState();
    }

    /// <summary>Stops whatever the rifle was doing and leaves the scope view, idle with the machine running.</summary>
    public void ResetWeaponState()
    {
        StopAllStopableCoroutines();
        StopAllRoutines();
        DisableBlur();
        DeactivateScope();
        // A scope left without its zoom-out (a QTE, a kill-cam or the end of the hunt took over) would leave the gun
        // camera at the eyepiece and the HUD's dark ring round the lens.
        Effects.SetBlendAmount(equippedGun.scopeSlot, 0f);
        if (HasHud) GameGUI.instance!.UpdateScopeBlend(0f);
        zoomed = false;
        weaponState = WeaponState.Idle;
        Animator.SetState(true);
    }

    public void StopAllStopableCoroutines()
    {
        StopRoutine(ref blurCoro);
        StopRoutine(ref shootDelayedC);
        StopRoutine(ref waitForIdleStateC);
        StopRoutine(ref idleStateC);
    }

    public void ForceIdle()
    {
        if (weaponState == WeaponState.Reload) SetAmmo();
        Animator.SetTrigger(WeaponAnimation.ForceIdleTrigger);
    }

    public void RestoreAfterQTE(SceneObject? particles, bool playShotAnim)
    {
        SceneObject.SetActive(true);
        if (particles.IsAlive) Effects.ReparentParticles(particles!);
        if (playShotAnim) QTEAfterShot();
    }

    void QTEAfterShot()
    {
        Animator.SetTrigger(WeaponAnimation.ShootTrigger);
        PlayerData.totalShots++;
        SetAmmoLeft(AmmoLeftInMagazine);
        Animator.Play(IdleStateHash, 0, 1f);
    }

    void OnQTEEnded()
    {
        ResetQueuedZoom();
        Animator.Play(IdleStateHash, 0, 1f);
        Animator.SetBool(WeaponAnimation.QTEActive, false);
        WaitForIdle();
    }

    public void QTEStarted() { }

    /// <summary>After the kill-cam: the rifle as it was before the shot, idle in the player's hands.</summary>
    public void ShowFPSEnd()
    {
        ResetWeaponState();
        Animator.ResetState();
        Animator.Play(IdleStateHash, 0, 1f);
    }

    /// <summary>A mission start or restart: a full magazine, the lowest zoom, the scope view off and the machine idle.</summary>
    public void Reset()
    {
        timeManipulationEnabled = true;
        if (gunViewCamera.IsAlive)
        {
            gunViewCamera!.Enabled = true;
            gunViewCamera.Transform.LocalPosition = gunCamUnzoomedPos;
        }
        CurrentZoom = StartZoom;
        Animator.SetSpeed(1f);
        Effects.ResetToDefault();
        DeactivateScope();
        Rig?.SetFPSCamFov(baseFOV);
        SetAmmo();
        ResetQueuedZoom();
        ResetWeaponState();
        if (gunViewCamera.IsAlive) gunViewCamera!.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        Animator.ResetState();
        Animator.Play(IdleStateHash, 0, 1f);
        if (instance.IsAlive) instance!.lastTimeShoot = 0f;
    }

    public void ResetToDefault() => Reset();

    public void StopTime(TimeManager.Timelines from)
    {
        if (!timeManipulationEnabled) return;
        Animator.SetSpeed(0f);
        timeScale = TimelineData.StoppedScale;
    }

    public void StartTime(TimeManager.Timelines from, float time) => SetTime(from, time);

    public void SetTime(TimeManager.Timelines from, float time)
    {
        if (!timeManipulationEnabled) return;
        Animator.SetSpeed(time);
        timeScale = time;
    }
}
