using System.Numerics;
using Farlane.AudioFx;
using Farlane.Core;
using Farlane.Enemies;
using Farlane.Engine;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Hit;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Profile;
using Farlane.Weapons;
using LUTSystem;

namespace Farlane.KillcamQte;

/// <summary>
/// The quick-time event of a predator that reaches the player: the view cuts over the hunter's shoulder while the
/// predator lunges in slow motion, a tap duel decides, and the rifle either drops it with one shot into a chosen
/// organ or misses as it bites. While one runs the rifle, the zoom and the enemy HUD hold back; when a won one gives
/// control back, <see cref="onQTEEnded"/> tells them to carry on. A hunter that arrives during a QTE waits its turn.
/// </summary>
public sealed partial class QTEManager : Component, IReset, ITime
{
    public enum QTEState { NotStarted, PrePart, FirstPart, BreakPart, SecondPart, Ended, Success, SuccessStartNew }

    /// <summary>The mission's manager.</summary>
    public static QTEManager? instance;

    /// <summary>Raised when a predator's QTE begins.</summary>
    public static EventExtensions.EventDelegate? onQTEStarted;

    /// <summary>Raised when a won QTE hands play back; a lost one ends the mission instead.</summary>
    public static EventExtensions.EventDelegate? onQTEEnded;

    /// <summary>The QTE camera's place behind the hunter's eye: over the right shoulder, above the hat, and back, clear of the body and its pack.</summary>
    public static readonly Vector3 ShoulderOffset = new(1.25f, 0.3f, -1f);

    public QTEConfiguration qteConfig = new();
    public QTEGui? qteGUI;
    public QTEPrePartManager? prePartManager;
    public QTEZoomedPrePartManager? zoomedPrePartManager;
    public QTEPart1Manager? part1Manager;
    public QTEDeathPart? deathPart;
    public QTESuccessPart? successPartManager;
    public QTESuccessPartNextQTE? successPartNextQTEManager;
    public QTEPreparePart1Manager? preparePart1Manager;
    /// <summary>The pause between the duel and the shot; held here, never run by the sequence.</summary>
    public QTEBreakPartManager? BreakPartManager;
    public QTECamera? qteCams;
    public HeroAim? heroAim;
    /// <summary>The scene's colour grading, which the parts blend through the QTE's looks.</summary>
    public SceneLUT? sceneLUT;
    /// <summary>The duel's darkening backdrop over the view: the lost duel's dusk, which its post-game lifts.</summary>
    public QTEHelper? backdrop;

    /// <summary>From the start of a QTE until play resumes or the mission is lost.</summary>
    public bool qteActive;
    public QTEState qteState;
    public readonly List<NavPointEnemyController> enemiesQueue = [];
    /// <summary>Hunters that arrived while a won QTE was ending; their QTEs start once play goes on.</summary>
    public readonly List<NavPointEnemyController> heldEnemies = [];
    public NavPointEnemyController? currentEnemy;
    /// <summary>The hunter a win chains into when nobody waits in the queue behind the beaten one.</summary>
    public NavPointEnemyController? nextQteEnemy;
    /// <summary>From a win's ending until it is over; a hunter that arrives meanwhile is held.</summary>
    public bool successEndingRunning;
    public HitBoxType selectedTargetHitBox;
    public Transform? targetFocusPoint;
    public bool canHitEnemy;
    public bool zoomedQte;
    public Quaternion playerStartRot;
    public float qtePart1SuccsessAngleMod = 1f, qtePart2SuccsessRadiusMod = 1f, qtePart2DropSpeedMod = 1f;
    public float part1SuccessAngleMod, part2SuccsessRadiusMod;
    public bool LongAbsence;
    /// <summary>Set as the game quits, when the mission reset and the timelines go away with the scene.</summary>
    public bool applicationIsQuitting;

    protected override void OnCreated() => instance = this;

    protected override void OnEnabled()
    {
        ResetHandler.Register(this);
        TimeManager.Instance?.RegisterItem(TimeManager.Timelines.Global, this, true);
    }

    protected override void OnDisabled()
    {
        if (applicationIsQuitting) return;
        ResetHandler.Unregister(this);
        TimeManager.Instance?.UnregisterItem(TimeManager.Timelines.Global, this);
    }

    protected override void OnQuit() => applicationIsQuitting = true;

    // The QTE's parts run on the Global clock themselves; the controller follows it and changes nothing.
    public void StopTime(TimeManager.Timelines from) { }

    public void StartTime(TimeManager.Timelines from, float time) { }

    public void SetTime(TimeManager.Timelines from, float time) { }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>The mission start hands over the scene's colour grading, which the approach and ending parts blend.</summary>
    public void Init(SceneLUT? lut)
    {
        sceneLUT = lut;
        if (prePartManager is not null) prePartManager.sceneLut = lut;
        if (zoomedPrePartManager is not null) zoomedPrePartManager.sceneLut = lut;
        if (deathPart is not null) deathPart.sceneLut = lut;
        if (successPartManager is not null) successPartManager.sceneLut = lut;
        if (successPartNextQTEManager is not null) successPartNextQTEManager.sceneLut = lut;
        // The pause is never run, but it grades like the others if it ever is.
        if (BreakPartManager is not null) BreakPartManager.sceneLut = lut;
        instance = this;
        qteState = QTEState.NotStarted;
    }

    /// <summary>Whether a QTE is running; never while the mission has no manager.</summary>
    public static bool IsActive() => instance.IsAlive && instance!.qteActive;

    /// <summary>A predator reached the player: its QTE starts, or it waits for the one running.</summary>
    public void PreStart(NavPointEnemyController enemy)
    {
        if (enemiesQueue.Contains(enemy) || heldEnemies.Contains(enemy) || !enemy.IsAlive || enemy.IsDead()) return;
        if (qteState == QTEState.Success && (qteActive || successEndingRunning))
        {
            Hold(enemy);
            heldEnemies.Add(enemy);
            return;
        }
        enemiesQueue.Add(enemy);
        if (enemiesQueue.Count > 1)
        {
            Hold(enemy);
            return;
        }
        StartNewQTE(enemy);
    }

    static void Hold(NavPointEnemyController enemy)
    {
        enemy.ChangeEnemyState(NavPointEnemyController.EnemyState.QTEQueued);
        enemy.SetTime(TimeManager.Timelines.Enemy, 0f);
    }

    void StartNewQTE(NavPointEnemyController enemy)
    {
        ShaderGlobals.DisableKeyword(CameraHolder.ZoomKeyword);
        SpawnController.instance?.LockOutlines();
        SetCurrentEnemy(enemy);
        enemy.ChangeEnemyState(NavPointEnemyController.EnemyState.QTEPart1);
        qteActive = true;
        SetupEnemy();
        zoomedQte = WeaponIsZoomed();
        EventExtensions.Fire(onQTEStarted);
        SelectTarget();
        var time = TimeManager.Instance;
        time?.SetTimeScale(TimeManager.Timelines.Enemy, qteConfig.qteEnemySlow);
        time?.SetTimeScale(TimeManager.Timelines.QTEPart1, QTEConfiguration.Part1Slow);
        playerStartRot = FPSController.instance?.Transform.Rotation ?? Quaternion.Identity;
        FindEnemiesInRange(true);
        if (zoomedQte) StartPrePartZoomed();
        else StartPrePart();
    }

    static bool WeaponIsZoomed() => Weapon.instance.IsAlive && Weapon.instance!.weaponState is Weapon.WeaponState.Zoomed
        or Weapon.WeaponState.ZoomIn or Weapon.WeaponState.ZoomOut
        || Weapon.instance.IsAlive && (Weapon.instance!.zoomed || Weapon.instance.zoomStatus == ZoomStatus.Zoomed);

    void SetCurrentEnemy(NavPointEnemyController enemy)
    {
        currentEnemy = enemy;
        qtePart1SuccsessAngleMod = enemy.stats.qtePart1SuccsessAngleMod;
        qtePart2SuccsessRadiusMod = enemy.stats.qtePart2SuccsessRadiusMod;
        qtePart2DropSpeedMod = enemy.stats.qtePart2DropSpeedMod;
        UpdateModificators();
        if (enemy.enemySounds is { } sounds) SoundQTEManager.Instance?.Init(sounds.Sound);
    }

    void SetupEnemy()
    {
        currentEnemy?.PrepareForQTE();
        qteGUI?.hpBarHolder?.EnableHPBarOnQTE(currentEnemy?.GetPrecentHP() ?? 0f);
    }

    void SelectTarget()
    {
        selectedTargetHitBox = SelectOrgan();
        targetFocusPoint = currentEnemy?.properties?.GetHitBoxTransform(selectedTargetHitBox);
        if (!targetFocusPoint.IsAlive) targetFocusPoint = currentEnemy?.Transform;
    }

    /// <summary>The organ the finishing shot hits: the zombie's brain, the mission's kill zone, else one at random.</summary>
    public HitBoxType SelectOrgan()
    {
        if (currentEnemy is { } enemy && enemy.IsZombie()) return HitBoxType.BrainShot;
        var killType = MissionInitializer.instance.IsAlive ? MissionInitializer.GetBossMissionHitType() : HitBoxType.Any;
        if (killType is >= HitBoxType.HeadShot and <= HitBoxType.LungShot) return killType;
        if (killType > HitBoxType.LungShot) return HitBoxType.HeartShot;
        var organs = currentEnemy?.properties?.organHitboxes;
        if (organs is null || organs.Count == 0) return HitBoxType.HeartShot;
        return organs[Rng.Shared.Range(0, organs.Count)].hitboxType;
    }

    void StartPrePartZoomed()
    {
        qteState = QTEState.PrePart;
        FPSController.instance?.ForceQteRotation();
        Weapon.instance?.ResetForQTE();
        InitPart(prePartManager);
        prePartManager?.Setup(part1SuccessAngleMod, SpeedQte());
        if (InitPart(zoomedPrePartManager) is { } zoomed) zoomed.StartPart(StartPart1);
        else StartPart1();
    }

    void StartPrePart()
    {
        qteState = QTEState.PrePart;
        FPSController.instance?.ForceQteRotation();
        Weapon.instance?.ForceIdle();
        if (InitPart(prePartManager) is { } pre)
        {
            pre.Setup(part1SuccessAngleMod, SpeedQte());
            pre.PrepareAimMarker();
            pre.StartPart(StartPart1);
        }
        else StartPart1();
    }

    /// <summary>Activates and resets a part for the current enemy and organ.</summary>
    T? InitPart<T>(T? part) where T : BasicQTEPart
    {
        if (!part.IsAlive) return null;
        part!.SceneObject.SetActive(true);
        part.Init(qteConfig, currentEnemy, targetFocusPoint);
        return part;
    }

    static void Deactivate(BasicQTEPart? part)
    {
        if (!part.IsAlive) return;
        part!.ResetToDefault();
        part.SceneObject.SetActive(false);
    }

    /// <summary>The approach has ended: the tap duel begins.</summary>
    public void StartPart1()
    {
        qteState = QTEState.FirstPart;
        Deactivate(zoomedPrePartManager);
        // The unzoomed approach keeps its flight: a replayed lesson duel starts again from its end.
        if (prePartManager.IsAlive) prePartManager!.SceneObject.SetActive(false);
        if (InitPart(part1Manager) is { } part1) part1.StartPart(Part1Ended);
        else Part1Ended();
    }

    /// <summary>A tap bound to the HUD's tap button; it counts only in the duel.</summary>
    public void QTEButtonTap()
    {
        if (qteState == QTEState.FirstPart) part1Manager?.aimController?.AddProgress();
    }

    /// <summary>Bound to the approach's and the re-aim's moments: the aim marker shows over the organ, and the QTE's sounds start.</summary>
    public void ShowQteGUI()
    {
        prePartManager?.aimController?.Reset();
        qteGUI?.ShowQteGUI(1f - part1SuccessAngleMod);
        EventExtensions.Fire(SoundQTEManager.OnQTEStarted);
    }

    /// <summary>Taps start to count.</summary>
    public void EnableTap() => prePartManager?.aimController?.StartProgressAnimation();

    /// <summary>Bound to the moments after <see cref="ShowQteGUI"/>: the tap counts and its button shows.</summary>
    public void ShowTapButtonGUI()
    {
        EnableTap();
        qteGUI?.ShowTapButtonGUI();
    }

    public void Lose() => PrepareQTEDeath(QTEDeathPart.EndType.NotEnoughDamage);

    public float GetPart2Slow() => qteConfig.breakPartSlow;

    /// <summary>The organ the finishing shot hits.</summary>
    public HitBoxType GetSelectedHitBox() => selectedTargetHitBox;

    /// <summary>The predator of the running QTE.</summary>
    public NavPointEnemyController? GetCurrentQTEEnemy() => currentEnemy;

    /// <summary>Where the cameras, the aim marker and the shot aim.</summary>
    public Transform? GetTarget() => targetFocusPoint;

    public void ShowHero()
    {
        if (Weapon.instance.IsAlive) Weapon.instance!.SceneObject.SetActive(false);
        heroAim?.ShowHero();
    }

    void Part1Ended()
    {
        qteState = QTEState.Ended;
        EventExtensions.Fire(SoundQTEManager.Part1Ended);
        // The first fight's lesson says to tap: its hint goes with the tap phase, not with the hunt.
        if (TutorialManager.CurrentStep(TutorialStep.QTETapPhase)) TutorialController.Instance?.DisableActiveTutorialElements();
        var completed = part1Manager?.IsCompleted() ?? false;
        Deactivate(part1Manager);
        if (completed)
        {
            canHitEnemy = true;
            qteGUI?.HideTapButtonGUI();
            if (CanInflictEnoughDamage()) Win();
            else PrepareQTEDeath(QTEDeathPart.EndType.NotEnoughDamage);
            return;
        }
        PrepareQTEDeath(CanInflictEnoughDamage() ? QTEDeathPart.EndType.NotEnoughDamage : QTEDeathPart.EndType.Part1Fail);
    }

    /// <summary>Whether one hit on the chosen organ kills the current enemy; true while there is none.</summary>
    public static bool QtePossibleToWin() => !instance.IsAlive || instance!.CanInflictEnoughDamage();

    bool CanInflictEnoughDamage()
    {
        if (currentEnemy is not { } enemy) return true;
        var damage = HitBoxes.CalculateDamage(new Enemy { id = enemy.stats.id }, selectedTargetHitBox, BulletHelper.GunDamage,
            GameStatusHolder.crystalBulletActive);
        return enemy.stats.hp - damage <= 0f;
    }

    void Win()
    {
        GameStatusHolder.missionQTEOccurence++;
        PlayerData.totalQteWon++;
        var completes = currentEnemy is { } enemy && MissionProgressController.instance is { IsAlive: true } progress
                        && progress.WillCompleteLevel(enemy.stats.id, selectedTargetHitBox);
        if (!MoveToNextQTE() || completes || !successPartNextQTEManager.IsAlive) SuccessPart();
        else SuccessPartStartNextQTE();
    }

    void SuccessPart()
    {
        if (enemiesQueue.Count > 0) enemiesQueue.RemoveAt(0);
        HoldQueued();
        qteState = QTEState.Success;
        successEndingRunning = true;
        if (InitPart(successPartManager) is { } success) success.StartPart(EndQTE);
        else
        {
            BulletHit();
            RestoreIngame();
            EndQTE();
        }
    }

    /// <summary>
    /// A win that ends the duels while hunters still wait in the queue: a boss's companion, whose kill is taken to
    /// end the mission though it does not, or a scene without the chained ending. Queued, they stand frozen and never
    /// come on, so the hunt could not end; they wait with the held hunters and are fought once play goes on.
    /// </summary>
    void HoldQueued()
    {
        foreach (var waiting in enemiesQueue)
            if (!heldEnemies.Contains(waiting)) heldEnemies.Add(waiting);
    }

    /// <summary>The win ending is over; a hunter that arrived meanwhile is fought now, if play went on.</summary>
    public void EndQTE()
    {
        successEndingRunning = false;
        Deactivate(successPartManager);
        qteGUI?.hpBarHolder?.HideInstant();
        if (heldEnemies.Count == 0 || qteActive || !GameController.inGameControlActive) return;
        var next = heldEnemies[0];
        heldEnemies.RemoveAt(0);
        var rest = heldEnemies.ToArray();
        heldEnemies.Clear();
        next.ChangeEnemyState(NavPointEnemyController.EnemyState.Normal);
        next.SetTime(TimeManager.Timelines.Enemy, TimeManager.Instance?.GetTimeScale(TimeManager.Timelines.Enemy) ?? 1f);
        GameController.LaunchQTE(next);
        foreach (var enemy in rest) PreStart(enemy);
    }

    void PrepareQTEDeath(QTEDeathPart.EndType endType)
    {
        if (InitPart(deathPart) is { } death)
        {
            death.endType = endType;
            death.StartPart(EndGameplay);
        }
        EventExtensions.Fire(SoundQTEManager.StartDeathQTEEvent);
        if (!deathPart.IsAlive)
        {
            BulletMiss();
            EndGameplay();
        }
    }

    void EndGameplay()
    {
        GameStatusHolder.postGameType = GameStatusHolder.PostGameType.QTEDeath;
        GameStatusHolder.loseReason = GameStatusHolder.LoseReason.KilledByPredator;
        GameStatusHolder.qteFailCnt = 1;
        qteActive = false;
        if (GameController.instance is { } game && game.TryGoToPostGame(false, 0f))
        {
            CameraHolder.instance?.DisableGUICam();
            game.backActionEnabled = false;
        }
        TimeManager.Instance?.StartTime(TimeManager.Timelines.QTEPart1);
        TimeManager.Instance?.StartTime(TimeManager.Timelines.Enemy);
    }

    /// <summary>A won QTE gives play back: the game cameras, the rifle and the player's own look.</summary>
    public void RestoreIngame()
    {
        qteCams?.Disable();
        heroAim?.HideHero();
        if (Weapon.instance.IsAlive) Weapon.instance!.SceneObject.SetActive(true);
        CameraHolder.RestoreGameCamera();
        ReInitialize();
        enemiesQueue.Clear();
        SpawnController.instance?.UnlockOutlines();
        var time = TimeManager.Instance;
        time?.SetTimeScale(TimeManager.Timelines.Enemy, 1f);
        time?.SetTimeScale(TimeManager.Timelines.QTEPart1, 1f);
        EventExtensions.Fire(onQTEEnded);
        if (GameController.instance?.CheckPostQTEMissionProgress() == true)
            time?.SetTimeScale(TimeManager.Timelines.Enemy, MissionWonEnemySlow);
    }

    /// <summary>The Enemy timeline's pace once a QTE's kill has won the mission.</summary>
    const float MissionWonEnemySlow = 0.2f;

    void ReInitialize()
    {
        Weapon.instance?.ResetWeaponState();
        qteActive = false;
        currentEnemy = null;
        targetFocusPoint = null;
        CameraHolder.ResetGameCamera();
        FPSController.instance?.DisableQteRotation();
        Deactivate(deathPart);
    }

    /// <summary>The finishing shot strikes the chosen organ; bound to the success ending's shot moment.</summary>
    public void BulletHit()
    {
        if (canHitEnemy && currentEnemy is { } enemy)
        {
            canHitEnemy = false;
            HitBoxes.AddDamage(enemy, selectedTargetHitBox);
            if (ShotRay() is { } ray) BulletHelper.DetectSkinHitPoint(ray, enemy, selectedTargetHitBox);
            qteGUI?.hpBarHolder?.SetHPWithAnim(enemy.GetPrecentHP());
        }
        ShotSounds();
        if (qteState == QTEState.SuccessStartNew && successPartNextQTEManager.IsAlive) successPartNextQTEManager!.aimFollow = false;
    }

    /// <summary>The predator's hit sound, the rifle's QTE round and the QTE's own shot.</summary>
    void ShotSounds()
    {
        currentEnemy?.enemySounds?.PlayHitSound();
        Weapon.instance?.QTEShoot();
        SoundQTEManager.Instance?.PlayShoot();
    }

    /// <summary>The shot that cannot save the player; bound to the death ending's shot moment.</summary>
    public void BulletMiss()
    {
        ShotSounds();
        if (QtePossibleToWin() || !canHitEnemy || currentEnemy is not { } enemy) return;
        canHitEnemy = false;
        if (ShotRay() is { } ray) BulletHelper.DetectSkinHitPoint(ray, enemy, selectedTargetHitBox);
        qteGUI?.hpBarHolder?.SetHPWithAnim(enemy.GetPrecentHP());
    }

    HitRay? ShotRay()
    {
        if (!targetFocusPoint.IsAlive) return null;
        var from = Weapon.instance?.GetBarrelEnd()?.Position ?? qteCams?.qteEnviCam?.Transform.Position;
        if (from is not { } origin) return null;
        var to = targetFocusPoint!.Position - origin;
        return to.LengthSquared() < 1e-8f ? null : new HitRay(origin, Vector3.Normalize(to));
    }

    /// <summary>
    /// Where the QTE camera looks from: over the hunter's right shoulder, a little back, turned to the organ. It
    /// stays on the player's side of the eye, so it never ends inside the predator coming at it.
    /// </summary>
    public (Vector3 position, Quaternion rotation) QteViewpoint(Vector3 target)
    {
        var eye = CameraHolder.instance?.fpsCloseDistanceCamera?.Transform.Parent?.Position
                  ?? FPSController.instance?.Transform.Position ?? Vector3.Zero;
        var flat = target - eye;
        flat.Y = 0f;
        var forward = flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : Vector3.UnitZ;
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
        var position = eye + right * ShoulderOffset.X + Vector3.UnitY * ShoulderOffset.Y + forward * ShoulderOffset.Z;
        position = OutsidePredator(position, -forward + Vector3.UnitY * ClearanceRise);
        var look = target - position;
        var rotation = Engine.Maths.Angles.LookRotation(Vector3.Normalize(look), Vector3.UnitY);
        return (position, rotation);
    }

    /// <summary>How far the camera keeps from the predator's body, and how it backs off: a step at a time, rising a little.</summary>
    const float Clearance = 0.6f, ClearanceStep = 0.5f, ClearanceRise = 0.35f;
    const int MostClearanceSteps = 30;

    /// <summary>Where an enemy's skin stands in its current pose; none without a skin.</summary>
    public static Bounds? BodyBounds(NavPointEnemyController? enemy) =>
        enemy?.properties?.skinnedMeshHitbox?.skinRenderer is { } skin && skin.IsAlive ? skin.WorldBounds : null;

    /// <summary>
    /// <paramref name="position"/>, moved along <paramref name="away"/> until it is clear of the QTE predator's body,
    /// so that a big predator that has reached the player never has the camera inside it.
    /// </summary>
    public Vector3 OutsidePredator(Vector3 position, Vector3 away)
    {
        if (BodyBounds(currentEnemy) is not { } body) return position;
        var bounds = body.Expanded(Clearance);
        var step = Vector3.Normalize(away) * ClearanceStep;
        for (var i = 0; i < MostClearanceSteps && bounds.Contains(position); i++) position += step;
        return position;
    }

    /// <summary>
    /// A lost duel's results: the hunting ground behind them is seen in the map's own light, so the bite's grade goes
    /// at once and its dusk lifts as the results come in.
    /// </summary>
    public void LiftTheBite()
    {
        sceneLUT?.ResetToDefault();
        if (backdrop.IsAlive) backdrop!.RunFadeOutBG();
    }

    /// <summary>Mission start or restart: no QTE, the first-person view and the rifle as they were.</summary>
    public void ResetToDefault()
    {
        qteState = QTEState.NotStarted;
        enemiesQueue.Clear();
        heldEnemies.Clear();
        qteActive = false;
        currentEnemy = null;
        targetFocusPoint = null;
        CameraHolder.ResetGameCamera();
        FPSController.instance?.DisableQteRotation();
        sceneLUT?.ResetToDefault();
        CameraHolder.HideDeathCam();
        qteCams?.Disable();
        qteGUI?.ResetGUI();
        nextQteEnemy = null;
        successEndingRunning = false;
        Deactivate(prePartManager);
        Deactivate(zoomedPrePartManager);
        Deactivate(part1Manager);
        Deactivate(successPartManager);
        Deactivate(successPartNextQTEManager);
        Deactivate(preparePart1Manager);
        Deactivate(deathPart);
        if (Weapon.instance.IsAlive) Weapon.instance!.SceneObject.SetActive(true);
    }
}
