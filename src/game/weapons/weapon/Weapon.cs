using System.Globalization;
using Farlane.Core;
using Farlane.Engine;
using Farlane.Engine.Rendering;
using Farlane.Engine.Routines;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.KillcamQte;
using Farlane.Missions;
using Farlane.Profile;
using Zelvo.ProjectModificators;

namespace Farlane.Weapons;

/// <summary>
/// The live first-person rifle of a mission. Its animation state machine owns the timing: the weapon sets the
/// machine's parameters and triggers, and changes its own state only when the machine reports entering a state.
/// This part holds the set-up, the magazine and the life cycle; the shot, the zoom, the QTE hooks and the time
/// scaling have their own parts.
/// </summary>
public sealed partial class Weapon : Component, IReset, ITime
{
    public enum WeaponState
    {
        Idle = 0,
        ZoomIn = 1,
        ZoomOut = 2,
        Zoomed = 3,
        Reload = 4,
        Bolt = 5,
        Shot = 6,
    }

    public delegate void WeaponStateChanged(WeaponState state);

    /// <summary>The zoom level the rifle starts each mission at, which is also the lowest.</summary>
    const float StartZoom = 2f;

    /// <summary>Tutorial rifle: one round that kills at once, and a quicker reload.</summary>
    const float TutorialDamage = 60f;
    const int TutorialMagazine = 1;
    const float TutorialReloadFactor = 0.7f;

    const string SwayAmountKey = "swayAmount";

    public static Weapon? instance;

    public static EventExtensions.EventDelegate? InitEvent;
    public static EventExtensions.EventDelegate? ShootAlertEvent;
    public static EventExtensions.EventDelegate? PostShoot;
    public static EventExtensions.EventDelegate? onScopeEnabled;
    public static EventExtensions.EventDelegate? onScopeDisabled;
    public static EventExtensions.EventDelegate? onScopeEnabledStart;
    public static EventExtensions.EventDelegate? onScopeDisabledStart;

    public event WeaponStateChanged? onWeaponStateChanged;

    /// <summary>Calls made once when the scope view has gone; cleared as they are made.</summary>
    public readonly List<Action> onZoomedOut = [];

    WeaponState _weaponState = WeaponState.Idle;
    ZoomStatus _zoomStatus = ZoomStatus.UnZoomed;
    int ammoLeftInMagazine;

    public bool zoomed;
    public bool queuedZoom;
    public bool action;
    public bool isZooming;
    public bool autoZoomIn = true;
    public float zoomDelay = 0.4f;
    public float timeElapsed;
    public float lastTimeShoot;
    public float timeScale = 1f;
    public bool timeManipulationEnabled = true;
    public bool initialized;
    public bool isQuiting;
    public WeaponStats equippedGun = new();

    [Wired] public WeaponAnimator? weaponAnimator;
    [Wired] public WeaponEffects? weaponEffects;
    [Wired] public WeaponShootHelper? weaponShootHelper;
    [Wired] public Camera? gunViewCamera;
    public GunController? gunController;
    public FPSController? fpsController;
    public ZoomKnob? zoomController;
    public System.Numerics.Vector3 gunCamUnzoomedPos;

    /// <summary>Where the bolt begins inside the reload sound, in seconds.</summary>
    public float boltActionSoundSample;

    public float weaponScale = 1f;
    public Transform? qteDesiredStartTr;
    public int qteCurveSetup;

    Routine? blurCoro, shootDelayedC, waitForIdleStateC, idleStateC;
    bool registeredForReset;

    public int ClipSize { get; private set; }

    public int AmmoLeftInMagazine
    {
        get => ammoLeftInMagazine;
        private set
        {
            ammoLeftInMagazine = value;
            Animator.SetInt(WeaponAnimation.AmmoLeft, value);
        }
    }

    public WeaponState weaponState
    {
        get => _weaponState;
        private set
        {
            _weaponState = value;
            onWeaponStateChanged?.Invoke(value);
        }
    }

    WeaponAnimator Animator => weaponAnimator ?? throw new InvalidOperationException($"{Name}: the weapon has no animator.");
    WeaponEffects Effects => weaponEffects ?? throw new InvalidOperationException($"{Name}: the weapon has no effects.");

    /// <summary>Registers for the mission reset once, however many restarts follow.</summary>
    protected override void OnCreated()
    {
        if (registeredForReset) return;
        ResetHandler.Register(this);
        GameController.RestartGame += Reset;
        registeredForReset = true;
    }

    protected override void OnDestroyed()
    {
        if (registeredForReset)
        {
            ResetHandler.Unregister(this);
            GameController.RestartGame -= Reset;
        }
        registeredForReset = false;
        if (instance == this) instance = null;
    }

    protected override void OnEnabled()
    {
        TimeManager.Instance?.RegisterItem(TimeManager.Timelines.Global, this, false);
        QTEManager.onQTEEnded += OnQTEEnded;
    }

    protected override void OnDisabled()
    {
        if (!isQuiting) TimeManager.Instance?.UnregisterItem(TimeManager.Timelines.Global, this);
        QTEManager.onQTEEnded -= OnQTEEnded;
    }

    protected override void OnQuit() => isQuiting = true;

    public override void OnUpdate()
    {
        if (!initialized) return;
        if (timeScale != 0f) timeElapsed += timeScale * Time.Delta;
        if (blurCoro is null || blurCoro.IsDone) HandleZoom();
    }

    /// <summary>Takes the rifle into play once its model is in place: gun data, a full magazine, the cameras and the effects.</summary>
    public void Init(ZoomKnob? zoomKnob, WeaponStats gun, GunController controller, FPSController? fps)
    {
        gunController = controller;
        instance = this;
        weaponState = WeaponState.Idle;
        zoomController = zoomKnob;
        gunCamUnzoomedPos = System.Numerics.Vector3.Zero;
        fpsController = fps;
        LoadGunData(gun);
        CurrentZoom = StartZoom;
        SetAmmo();
        queuedZoom = false;
        zoomed = false;
        SetupFieldOfView();
        Effects.Init();
        initialized = true;
        EventExtensions.Fire(InitEvent);
        EventExtensions.Fire(SoundKillCamManager.InitEvent);
        EventExtensions.Fire(Farlane.AudioFx.SoundMixerGroup.Init);
        InfravisionManager.Init?.Invoke();
    }

    void LoadGunData(WeaponStats gun)
    {
        var swayAmount = ModificatorsManager.Instance.GetFloat(SwayAmountKey);
        equippedGun = new WeaponStats(gun);
        if (Look?.swayController is { } sway && sway.IsAlive) sway.m_BaseSwayAmount = (100f - gun.gunStats.stability) / swayAmount;
        Animator.SetFloat(WeaponAnimation.BoltSpeed, gun.boltSpeed);
        Animator.SetFloat(WeaponAnimation.ShootSpeed, gun.shootSpeed);
        if (TutorialManager.StepIsDone(TutorialStep.Shoot)) return;
        equippedGun.gunStats.damage = TutorialDamage;
        equippedGun.gunStats.magazineSize = TutorialMagazine;
        equippedGun.reloadUnzoomedSpeed *= TutorialReloadFactor;
        equippedGun.reloadZoomedSpeed *= TutorialReloadFactor;
    }

    /// <summary>A full magazine of the equipped gun.</summary>
    public void SetAmmo()
    {
        ClipSize = (int)equippedGun.gunStats.magazineSize;
        SetAmmoLeft(ClipSize);
    }

    /// <summary>Rounds left never go below none: a shot on an empty magazine leaves it empty.</summary>
    void SetAmmoLeft(int rounds)
    {
        AmmoLeftInMagazine = Math.Max(0, rounds);
        var label = GUIController.instance.IsAlive ? GUIController.instance!.currentAmmo : null;
        if (label.IsAlive) label!.UpdateText(AmmoLeftInMagazine.ToString(CultureInfo.InvariantCulture));
    }

    public bool IsInState(WeaponState state) => weaponState == state;

    public float GetDamage() => equippedGun.gunStats.damage;
    public float GetStability() => equippedGun.gunStats.stability;
    public float GetMaxZoom() => equippedGun.gunStats.maxZoom;
    public float GetLifeDetectionTime() => equippedGun.gunStats.lifeDetectionTime;

    public bool IsReloadState(int stateHash) =>
        stateHash == Engine.Animation.Animator.Hash(WeaponAnimation.ReloadZoomed) || stateHash == Engine.Animation.Animator.Hash(WeaponAnimation.ReloadUnzoomed);

    public bool CanTransition() => weaponState is WeaponState.Idle or WeaponState.Zoomed;

    public bool CanReload() => weaponState is WeaponState.Idle or WeaponState.Zoomed;

    public void EnableTimeManipulations() => timeManipulationEnabled = true;

    public void DisableTimeManipulations() => timeManipulationEnabled = false;

    public void PlayPutDownAnim() => Effects.PlayPutDownAnim();

    public void ForceWeaponDown() => Effects.ForceWeaponDown();

    public void PlayPutUpAnim() => Effects.PlayPutUpAnim();

    public Transform? GetBarrelEnd() => weaponEffects?.barrelEnd;

    void StopRoutine(ref Routine? routine)
    {
        StopRoutine(routine);
        routine = null;
    }
}
