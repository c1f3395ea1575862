using System.Numerics;
using Farlane.AudioFx;
using Farlane.Core;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.Enemies;

/// <summary>
/// The base of every enemy on a mission map: one object per spawned enemy, kept in its mission's pool between lives.
/// It holds the enemy's stats and health, its state towards the QTE, its own copy of every timeline's scale, and the
/// links to its body. The ground, underwater and zombie controllers give its virtual steps their behaviour.
/// </summary>
public abstract partial class NavPointEnemyController : Component, ITime
{
    public enum EnemyState { Normal = 0, QTEQueued = 1, QTEPart1 = 2, QTEPart2 = 3, Death = 4 }

    public enum MoveType { None = 0, Forward = 1, Turning = 2, ToPlayer = 3, Death = 4 }

    /// <summary>The animator's gaits: walking and running on land, and the one swimming pace.</summary>
    public const float WalkGait = 22f;
    public const float RunGait = 100f;
    public const float SwimGait = 5f;

    /// <summary>Until the QTE has been taught every enemy reacts this fast, whatever its row says.</summary>
    const float TutorialAlertCooldown = 0.5f;

    /// <summary>The spawn counter's stride: each life's "_Mask" differs from the one before (5, 7, 9, …).</summary>
    const int SpawnCounterStride = 2;

    public MoveType moveType;
    public EnemyMovement? em;
    [Wired] public EnemyAnimatorNew? enemyAnimator;
    public float boundSize;
    [Wired] public EnemyProperties? properties;
    public EnemyStats stats;
    public bool usingFreelanceRoute;
    public float length;
    public float speedModificator = 1f;
    public NavPointRoute? navPointRoute;
    bool _isAlerted;
    public float qteDistance = 12f;
    public bool isStuned;
    public float qteSlow = 0.1f;
    public float enemyStartMinTime = 0.2f, enemyStartMaxTime = 1.5f;
    public float rotSpeed = 50f;
    public float positionSmooth = 0.1f;
    public Vector3 velocity;
    public Transform? tr;
    public Vector3 desiredPosition;
    [Wired] public Transform? dinoCenter;
    public float killCamScaleMultiplier = 1f;
    public Quaternion desiredRotation = Quaternion.Identity, rotation = Quaternion.Identity;
    public float distanceToPlayer = -1f;
    public bool isUnderwater;
    public bool move;
    public Vector3 nextTargetPosition;
    public int currentCurveDistanceIndex;
    public bool isTurning;
    public float normalSpeedMod = 1f, alertSpeedMod = 1f;
    public float alertBoostMod = 1f;
    public float timeScaleGlobal = 1f, timeScaleEnemy = 1f, timeScaleQTE = 1f, timeScaleDeathQTE = 1f;
    public EnemyState enemyState;
    public EventExtensions.EventDelegate? onDeath;
    public bool isShowcase;
    public bool isBossPresentation;
    public bool initialized;
    public bool isNextQteDino;
    public bool tutorialCanMove = true;

    Farlane.Engine.Routines.Routine? slowMotionRoutine;
    Farlane.Engine.Routines.Routine? speedRampRoutine;

    /// <summary>The mission being played; none in a showcase or a test bench, where no mission runs.</summary>
    public static Farlane.Missions.GameMissionData? PlayingMission =>
        Farlane.Missions.MissionInitializer.instance is { IsAlive: true } initializer ? initializer.thisMission : null;

    /// <summary>The enemy id of the mission's main target; −1 when no mission runs.</summary>
    public static int TargetEnemyId => PlayingMission?.GetMainTargetEnemyID() ?? -1;

    public bool IsTargetEnemy() => stats.id == TargetEnemyId;

    public Farlane.Enemies.MissionSpawner? enemySpawner;

    public bool IsBoss => PlayingMission?.type == Farlane.Missions.MissionModes.Boss;

    public virtual EnemyType Type => EnemyType.Ground;

    public virtual bool UseGravity => true;

    public bool isAlerted
    {
        get => _isAlerted;
        set
        {
            _isAlerted = value;
            SetTime(TimeManager.Timelines.Global, TimeManager.Instance?.GetTimeScale(TimeManager.Timelines.Global) ?? timeScaleGlobal);
        }
    }

    protected override void OnCreated() => Created();

    /// <summary>Gives the body the shadow of the quality setting: none, a blob beneath it, or a real-time one.</summary>
    public void EnableShadows()
    {
        if (properties is not { } body) return;
        switch (Farlane.AudioFx.GameQuality.shadows)
        {
            case Farlane.AudioFx.GameQuality.Shadows.None: body.DisableShadows(); break;
            case Farlane.AudioFx.GameQuality.Shadows.Blob: body.EnableBlobShadows(); break;
            case Farlane.AudioFx.GameQuality.Shadows.Realtime: body.EnableRealTimeShadows(); break;
        }
    }

    /// <summary>
    /// Takes the sound set on its own object when the template gave none, caches the transform and leaves the bar
    /// hidden; the spawner runs it again before each life.
    /// </summary>
    public void Created()
    {
        if (!enemySounds.IsAlive) enemySounds = GetComponent<EnemySounds>();
        tr = Transform;
        EnableHPBar();
        DisableHPBar();
    }

    protected override void OnEnabled()
    {
        Farlane.Weapons.Weapon.onScopeEnabledStart += DisableShowingHPBar;
        Farlane.Missions.GameController.onKillCam += DisableShowingHPBar;
        Farlane.Weapons.Weapon.onScopeDisabled += EnableShowingHPBar;
        var time = TimeManager.Instance;
        time?.RegisterItem(TimeManager.Timelines.Enemy, this, launchSetTimeEvent: true);
        time?.RegisterItem(TimeManager.Timelines.Global, this, launchSetTimeEvent: true);
        Farlane.Economy.ItemsActivateHelper.onStunGrenadeUse += OnStuned;
    }

    protected override void OnDisabled()
    {
        Farlane.Weapons.Weapon.onScopeEnabledStart -= DisableShowingHPBar;
        Farlane.Missions.GameController.onKillCam -= DisableShowingHPBar;
        Farlane.Weapons.Weapon.onScopeDisabled -= EnableShowingHPBar;
        Farlane.Economy.ItemsActivateHelper.onStunGrenadeUse -= OnStuned;
        var time = TimeManager.Instance;
        // At quitting the timelines go down with everything else.
        if (time is null || Farlane.Online.AppStateEventDispatcher.isQuiting) return;
        switch (enemyState)
        {
            case EnemyState.Death: time.UnregisterItem(TimeManager.Timelines.QTEDeath, this); break;
            case EnemyState.QTEPart2: time.UnregisterItem(TimeManager.Timelines.QTEPart2, this); break;
            case EnemyState.QTEPart1: time.UnregisterItem(TimeManager.Timelines.QTEPart1, this); break;
        }
        time.UnregisterItem(TimeManager.Timelines.Enemy, this);
        time.UnregisterItem(TimeManager.Timelines.Global, this);
    }

    /// <summary>The object is gone: it leaves the registry's lists, the dying included.</summary>
    protected override void OnDestroyed()
    {
        if (!SpawnController.instance.IsAlive) return;
        SpawnController.RemoveEnemy(this);
        SpawnController.EnemyDestroyed(this);
    }

    /// <summary>
    /// Copies one life's figures out of the enemy table. <paramref name="normalSpeedMult"/> or
    /// <paramref name="alertSpeedMult"/> of 0 leaves that factor at 1.
    /// </summary>
    public void UpdateStats(int enemyID, bool isAlerted, NavPointRoute? route, float reactionDelayAdd, float normalSpeedMult, float alertSpeedMult, bool usingFreelanceRoute)
    {
        SpawnController.freelanceSpawnCounter += SpawnCounterStride;
        normalSpeedMod = alertSpeedMod = alertBoostMod = 1f;
        var row = Farlane.Data.GameDataHolder.enemies[enemyID];
        navPointRoute = route;
        stats.id = row.id;
        stats.hp = row.hp;
        properties?.Init(SpawnController.freelanceSpawnCounter);
        stats.isBoss = row.id != row.prefabID;
        (stats.normalSpeed, stats.actionSpeed) = Type == EnemyType.Underwater ? (SwimGait, SwimGait) : (WalkGait, RunGait);
        stats.type = row.type;
        stats.qtePart1SuccsessAngleMod = row.qtePart1SuccsessAngleMod;
        stats.qtePart2SuccsessRadiusMod = row.qtePart2SuccsessRadiusMod;
        stats.qtePart2DropSpeedMod = row.qtePart2DropSpeedMod;
        stats.alertCooldown = Farlane.HudMenus.TutorialManager.StepIsDone(Farlane.HudMenus.TutorialStep.WaitForQTE)
            ? row.reactionDelay + reactionDelayAdd : TutorialAlertCooldown;
        // Named by its own row, as the objective and the boss bar name it: a boss shares its kind's model, not its name.
        stats.name = row.GetName();
        SceneObject.Name = stats.name;
        this.isAlerted = isAlerted;
        this.usingFreelanceRoute = usingFreelanceRoute;
        AddMissionHealth();
        if (normalSpeedMult != 0f) normalSpeedMod = normalSpeedMult;
        if (alertSpeedMult != 0f) alertSpeedMod = alertSpeedMult;
        stats.maxHP = stats.hp;
        if (PlayingMission is { } mission) hpBar?.SetDividers(mission.minimalTargetShots - 1);
        RefreshAnimatorSpeed();
    }

    /// <summary>
    /// The mission's extra health: the dead take their own bonus. The gun bonus comes on top only for a gun weaker
    /// than the mission recommends.
    /// </summary>
    void AddMissionHealth()
    {
        if (PlayingMission is not { } mission) return;
        var (bonus, gunBonus) = IsZombie() ? (mission.bonusFakeZombieHP, mission.bonusFakeZombieHPgunDMG) : (mission.bonusHP, mission.bonusHPgunDMG);
        stats.hp += bonus;
        if (gunBonus > 0 && Farlane.Hit.BulletHelper.GunDamage < mission.recommendedDamage) stats.hp += gunBonus;
    }

    /// <summary>Starts a new life: clears the last one, then starts the logic.</summary>
    public virtual void ReInitialize()
    {
        if (!InfraVisionActive) properties?.DisableOrgans();
        Reset();
        Init();
        SetupPointingArrow();
        RefreshAnimatorSpeed();
    }

    /// <summary>Whether thermal vision shows the organs.</summary>
    static bool InfraVisionActive => Farlane.Weapons.InfraVisionHelper.instance is { IsAlive: true, infravisionActive: true };

    public void Init()
    {
        if (isShowcase)
        {
            SetupPointingArrow();
            return;
        }
        StartLogic();
        StartRoaring();
        if (Farlane.Weapons.Weapon.instance is { IsAlive: true } weapon && weapon.zoomStatus != Farlane.Weapons.ZoomStatus.UnZoomed) DisableShowingHPBar();
    }

    /// <summary>Forgets every trace of the last life: routines, delayed calls, the stun and the speed ramp.</summary>
    public virtual void Reset()
    {
        initialized = false;
        StopAllRoutines();
        CancelInvoke();
        slowMotionRoutine = null;
        speedRampRoutine = null;
        speedModificator = 1f;
        isStuned = false;
        isNextQteDino = false;
        enemyState = EnemyState.Normal;
    }

    public virtual void StartLogic()
    {
        enemyAnimator?.SetTrigger(EnemyAnimatorNew.MoveTrigger);
        if (enemyAnimator is not null) enemyAnimator.Speed = 0f;
        SetStartData();
        if (!isShowcase) ForcePosition();
    }

    /// <summary>Puts the enemy back in its pool's keeping: every routine stopped, the walk ended.</summary>
    public void StopAll()
    {
        StopAllRoutines();
        StopMove();
    }

    public virtual void OnStuned() => isStuned = true;

    /// <summary>Clears what the QTE left on the enemy; the base has nothing to clear.</summary>
    public virtual void ResetQTE() { }

    /// <summary>Whether the enemy starts the QTE within <paramref name="seconds"/>; the base never does.</summary>
    public virtual bool WillStartQTE(float seconds) => false;

    /// <summary>Sends the enemy into the QTE; the base does nothing.</summary>
    public virtual void GoToQTE(float slowTime) { }

    /// <summary>The kill-cam's start asks the enemy of the best hit to drop its hold on the weapon's shot; no enemy holds one, so it does nothing.</summary>
    public virtual void UnsetShootEvent() { }

    /// <summary>The hunter's attack that opens the QTE; the base does nothing.</summary>
    public virtual void Attack() { }

    /// <summary>Attacks only while the mission is being played and no end of play is pending.</summary>
    public void StartAttacking()
    {
        if (Farlane.Missions.MissionProgressController.instance is not { IsAlive: true, waitingForLevelEnd: true }
            && Farlane.Missions.GameStatusHolder.gameStatus == Farlane.Missions.GameStatus.Ingame) Attack();
    }

    /// <summary>Hears that it has been alerted; the base does nothing.</summary>
    public virtual void OnAlerted() { }

    /// <summary>Takes an alert route with its reaction time; the base does nothing.</summary>
    public virtual void Alert(List<Point> pointList, float reactionTime, float additionalAlertCooldown) { }

    /// <summary>The routes this enemy could take at the alert; the base offers none.</summary>
    public virtual List<GroundNavPointEnemyController.RouteData> GetAlertRoutes() => [];

    public bool IsDead() => stats.hp <= 0f;

    public bool IsZombie() => stats.id == Farlane.Hit.HitBoxes.ZombieEnemyId;

    public int GetEnemyID() => stats.id;

    public bool IsMoving => move;

    public bool IsTurning => isTurning;

    public bool IsVisible() => em is not null && em.IsVisible();

    public float GetTimeVisible() => em?.GetTimeVisible() ?? 0f;

    /// <summary>A renderer of the body came into some camera's view: its shadow comes back.</summary>
    public void BecameVisible()
    {
        properties?.TryEnableShadows();
        em?.BecameVisible();
    }

    /// <summary>A renderer of the body left every camera's view: its shadow goes until it is seen again.</summary>
    public void BecameInvisible()
    {
        properties?.TryDisableShadows();
        em?.BecameInvisible();
    }

    public float GetCurrentAnimatorTime(int layer) => enemyAnimator?.GetCurrentAnimatorTime(layer) ?? 0f;

    /// <summary>The zone meshes in the order a shot tests them: the body first, then the organs.</summary>
    public Farlane.Hit.MeshTarget[] GetOrderedHitboxes() => properties?.OrderedHitboxes ?? [];

    public Farlane.Hit.MeshTarget? GetBodyHitBox() => properties?.GetBodyHitBox();

    public void SetAnimatorTrigger(string name) => enemyAnimator?.SetTrigger(name);

    public void ResetTrigger(string name) => enemyAnimator?.ResetTrigger(name);

    public void SetAnimatorBool(string name, bool value) => enemyAnimator?.SetBool(name, value);

    /// <summary>Where the player looks from: the main camera, which stands at the player's rig.</summary>
    public static Vector3? PlayerPoint => Camera.Main is { IsAlive: true } camera ? camera.Transform.Position : null;

    /// <summary>The distance to the player, computed at most once a frame.</summary>
    public float GetDistanceToPlayer()
    {
        if (distanceToPlayer < 0f) distanceToPlayer = PlayerPoint is { } player ? Vector3.Distance(Transform.Position, player) : float.MaxValue;
        return distanceToPlayer;
    }

    public override void OnLateUpdate() => distanceToPlayer = -1f;
}
