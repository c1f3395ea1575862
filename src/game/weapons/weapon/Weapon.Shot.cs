using System.Collections;
using Farlane.Core;
using Farlane.Enemies;
using Farlane.Engine.Scene;
using Farlane.Economy;
using Farlane.Hit;
using Farlane.Missions;
using Farlane.Engine.Routines;
using Farlane.HudMenus;
using Farlane.Profile;

namespace Farlane.Weapons;

// The shot, the reload and the bolt, and the machine's reports of entering its states.
public sealed partial class Weapon
{
    /// <summary>A killing shot from further than this, in metres, plays the kill-cam; one at exactly this distance does not.</summary>
    public const float CloseKillDistance = 13f;

    /// <summary>The Enemy timeline's slow motion after a close kill, and the wait before the post-game screen.</summary>
    const float CloseKillEnemyTimeScale = 0.2f;
    const float CloseKillPostGameDelay = 2.5f;

    /// <summary>Fires when the rifle may: neither the mission nor a tutorial holds it, and the bolt has closed.</summary>
    public void TryShoot()
    {
        if (!IsLocked() && CanShoot()) Shoot();
    }

    bool IsLocked() => !GameController.inGameControlActive || TutorialHoldsFire;

    /// <summary>
    /// A lesson holds the rifle: the first hunt's, everywhere but at its shooting step (so the charge it then teaches
    /// ends in the close fight), and the thermal lesson's until it has lit the thermal button.
    /// </summary>
    public static bool TutorialHoldsFire =>
        (!TutorialManager.StepIsDone(TutorialStep.GoToMainMenu) && !TutorialManager.CurrentStep(TutorialStep.Shoot))
        || InfraLessonHolds(InfravisionTutStep.TurnOnInfravision);

    /// <summary>The thermal-vision lesson, once begun and until it is over, holds the rifle until it has taught <paramref name="upTo"/>.</summary>
    static bool InfraLessonHolds(InfravisionTutStep upTo) =>
        TutorialManager.InfraStepIsDone(InfravisionTutStep.NotTrigerred)
        && !TutorialManager.InfraStepIsDone(upTo)
        && !TutorialManager.IsEventCompleted(TutorialEvent.InfraTutorialComplete);

    /// <summary>
    /// The bolt time must have passed (a second press inside it is refused even when the clip already shows idle),
    /// and the machine and the rifle must both rest in idle, or in the zoomed state with the scope view on, with no zoom pending.
    /// </summary>
    public bool CanShoot()
    {
        if (timeElapsed <= equippedGun.boltTime || Animator.IsInTransition || Animator.IsTriggerSet(WeaponAnimation.ZoomInTrigger)) return false;
        var state = Animator.CurrentStateHash;
        return (state == IdleStateHash && weaponState == WeaponState.Idle)
            || (state == ZoomedStateHash && weaponState == WeaponState.Zoomed && zoomStatus == ZoomStatus.Zoomed);
    }

    /// <summary>Whether a killing shot from <paramref name="metres"/> away plays the kill-cam instead of ending on the spot.</summary>
    public static bool IsKillCamDistance(float metres) => metres > CloseKillDistance;

    void Shoot()
    {
        if (TutorialManager.CurrentStep(TutorialStep.Shoot)) TutorialManager.ChangeStep(TutorialStep.WaitForQTE);
        timeElapsed = 0f;
        SetAmmoLeft(AmmoLeftInMagazine - 1);
        PlayerData.totalShots++;
        if (ResolveRound() && BulletHelper.bestHit is { } hit)
        {
            if (IsKillCamDistance(DistanceToPlayer(hit.hitPoint)))
            {
                GameStatusHolder.postGameType = GameStatusHolder.PostGameType.KillCam;
                KillCamShot();
                return;
            }
            CloseKill();
        }
        else QuickShot();
        HandleShot();
    }

    /// <summary>Casts the round: from the scope's centre when zoomed, through a random point of the crosshair when not. True when it kills.</summary>
    bool ResolveRound()
    {
        var camera = Rig?.GetFPSCam();
        if (!camera.IsAlive) return false;
        if (zoomStatus == ZoomStatus.Zoomed) return BulletHelper.DetectCollision(camera!.Transform, false);
        var point = gunController.IsAlive ? gunController!.GetShootPosition(CameraHolder.instance!.guiCamera, zoomStatus) : ScreenCentre;
        return BulletHelper.DetectCollisionWithSpread(new HitRay(camera!.ScreenPointToRay(point)), false);
    }

    static readonly System.Numerics.Vector2 ScreenCentre = new(Engine.Rendering.Screen.Width * 0.5f, Engine.Rendering.Screen.Height * 0.5f);

    static float DistanceToPlayer(System.Numerics.Vector3 point) =>
        Spot is { } spot ? System.Numerics.Vector3.Distance(point, spot.Transform.Position) : 0f;

    /// <summary>A kill close enough to see: it lands at once, the enemies slow, and the post-game follows.</summary>
    void CloseKill()
    {
        GameStatusHolder.postGameType = GameStatusHolder.PostGameType.CloseWinCam;
        QuickShot();
        Flow?.GoToPostGameDelayed(CloseKillPostGameDelay, true);
        TimeManager.Instance?.SetTimeScale(TimeManager.Timelines.Enemy, CloseKillEnemyTimeScale);
        if (zoomStatus == ZoomStatus.UnZoomed) PlayPutDownAnim();
        else onZoomedOut.Add(PlayPutDownAnim);
    }

    void QuickShot()
    {
        if (Rig?.GetFPSCamTransform() is { } eye) BulletHelper.DoQuickShot(eye, false);
        BulletHelper.ShowMiss();
        ShowShootEfect(1f);
    }

    /// <summary>The long kill: the HUD goes and the kill-cam follows the bullet, which applies the hit when it lands.</summary>
    public void KillCamShot()
    {
        if (GUIController.instance.IsAlive) GUIController.instance!.HideGameGUI();
        Flow?.StartKillCam();
    }

    void ShowShootEfect(float speed) => Effects.ShootEffect(speed, weaponState == WeaponState.Zoomed);

    void HandleShot()
    {
        if (zoomStatus == ZoomStatus.UnZoomed) ShootAnim();
        else shootDelayedC = StartRoutine(DelayedShootAnim());
        KeepOnly(HudSlot.KeptAfterShot);
        WaitForIdle();
        AlertOrStaySilent();
        EventExtensions.Fire(PostShoot);
    }

    /// <summary>A shot under the silent-shot boost spends the boost and is heard by nobody; any other alerts the enemies.</summary>
    void AlertOrStaySilent()
    {
        if (GameStatusHolder.silentShotActive)
        {
            ItemsActivateHelper.DisableSilentShotBuff();
            return;
        }
        AlertManager.Instance.Alert();
        EventExtensions.Fire(ShootAlertEvent);
    }

    IEnumerator DelayedShootAnim()
    {
        yield return new TimeWait(TimeManager.Timelines.Global, zoomDelay);
        ShootAnim();
    }

    void ShootAnim()
    {
        if (zoomStatus == ZoomStatus.UnZoomed)
        {
            Animator.SetTrigger(WeaponAnimation.ShootTrigger);
            return;
        }
        zoomed = false;
        ZoomOut();
        Animator.SetTrigger(WeaponAnimation.ShootTrigger);
        if (autoZoomIn) QueueZoomIn();
    }

    /// <summary>Takes the magazine out and puts a full one in; from the scope it lowers the rifle first and comes back to the scope once idle.</summary>
    public void Reload()
    {
        if (!CanReload()) return;
        if (weaponState == WeaponState.Zoomed)
        {
            zoomed = false;
            ZoomOut();
            Animator.SetTrigger(WeaponAnimation.ReloadTrigger);
            if (autoZoomIn) QueueZoomIn();
        }
        else Animator.SetTrigger(WeaponAnimation.ReloadTrigger);
        weaponState = WeaponState.Reload;
        KeepOnly(HudSlot.KeptWhileReloading);
        WaitForIdle();
    }

    /// <summary>The unzoomed speed for a reload that follows a shot or starts from idle, the zoomed one otherwise.</summary>
    float GetReloadSpeed() =>
        weaponState is WeaponState.Idle or WeaponState.Shot ? equippedGun.reloadUnzoomedSpeed : equippedGun.reloadZoomedSpeed;

    public void ReloadState()
    {
        var speed = GetReloadSpeed();
        Animator.SetFloat(WeaponAnimation.ReloadSpeed, speed);
        weaponState = WeaponState.Reload;
        EnableGUIElements();
        if (HasHud) GameGUI.EnableGUIElement(HudSlot.Zoom);
        Effects.PlayReloadSound(speed);
    }

    public void ReloadComplete() => SetAmmo();

    public void ReloadStateExit() => Rig?.SetStartFOV();

    public void ShootState() => weaponState = WeaponState.Shot;

    public void BoltState()
    {
        weaponState = WeaponState.Bolt;
        Effects.PlayReloadSound(equippedGun.boltSpeed, boltActionSoundSample);
        EnableGUIElements();
    }

    /// <summary>The machine has begun to return to idle; the weapon is idle once the cross-fade has ended.</summary>
    public void IdleState()
    {
        StopRoutine(ref idleStateC);
        idleStateC = StartRoutine(WaitForIdleTransition());
    }

    IEnumerator WaitForIdleTransition()
    {
        while (!IsNotTransition()) yield return null;
        SetIdleState();
    }

    bool IsNotTransition() => !Animator.IsInTransition;

    /// <summary>The rifle is ready: the HUD comes back in the same step, so that a press the moment it is ready counts.</summary>
    void SetIdleState()
    {
        weaponState = WeaponState.Idle;
        EnableAllGUIElements();
    }

    public void ZoomedOutState()
    {
        var calls = onZoomedOut.ToArray();
        onZoomedOut.Clear();
        foreach (var call in calls) call();
    }

    /// <summary>Runs <paramref name="onComplete"/> once the weapon is idle and, when given, <paramref name="condition"/> holds.</summary>
    public void WaitForIdleState(Action onComplete, Func<bool>? condition) => WaitForIdle(onComplete, condition);

    void WaitForIdle(Action onComplete, Func<bool>? condition) => waitForIdleStateC = StartRoutine(WaitForIdleC(onComplete, condition));

    IEnumerator WaitForIdleC(Action onComplete, Func<bool>? condition)
    {
        while (weaponState != WeaponState.Idle) yield return null;
        if (condition is not null)
            while (!condition()) yield return null;
        onComplete();
    }

    /// <summary>After a scoped shot or reload: back to the scope as soon as the rifle is idle and zooming is allowed.</summary>
    void QueueZoomIn()
    {
        queuedZoom = true;
        ShowZoomButtonHint(true);
        WaitForIdle(Zoom, CanZoom);
    }

    /// <summary>A zoom asked for while the rifle is busy waits for idle, when the zoom control is usable.</summary>
    void TryQueueZoom()
    {
        if (ZoomButtonOn) QueueZoomIn();
    }

    public void ResetQueuedZoom()
    {
        queuedZoom = false;
        ShowZoomButtonHint(false);
    }

    static readonly int IdleStateHash = Engine.Animation.Animator.Hash(WeaponAnimation.Idle);
    static readonly int ZoomedStateHash = Engine.Animation.Animator.Hash(WeaponAnimation.Zoomed);
}
