using System.Collections;
using Farlane.AudioFx;
using Farlane.Core;
using Farlane.Enemies;
using Farlane.Engine;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Routines;
using Farlane.Engine.Scene;
using Farlane.Hit;
using Farlane.HudMenus;
using Farlane.KillcamQte;
using Farlane.Profile;
using Farlane.Weapons;
using LUTSystem;
using Zelvo.AssetBundles;

namespace Farlane.Missions;

/// <summary>
/// Turns a freshly loaded map into a playable mission. Its start takes over the chosen mission and wires the scene's
/// controllers one a frame; its set-up brings in the map's enemy spawners, sets the goal, opens the pre-game page (or
/// the tutorial's game) and tells the loading screen, once, which enemy the mission is about. Afterwards the rest of
/// the game asks it about the mission and its mode.
/// </summary>
public sealed partial class MissionInitializer : Component
{
    /// <summary>The name of a map's enemy spawner template, before its level id.</summary>
    public const string SpawnerTemplatePrefix = "MyEnemySpawners_map";

    /// <summary>The package a map's enemy spawners are asked from, before its level id.</summary>
    public const string SpawnerBundlePrefix = "enemyspawns/spawn";

    public static MissionInitializer? instance;

    /// <summary>Raised once per scene start with the main target's template and id, then cleared.</summary>
    public static event Action<Template?, int>? OnEnd;

    [Wired] public GameController? inGameController;
    [Wired] public MissionProgressController? progressController;
    public FPSController? fpsController;
    public FPSInputController? fpsInputController;
    public PlayerMoveController? playerMoveController;
    public PlayerSpawnHelper? playerSpawner;
    public CameraHolder? cameraHolder;
    public GunController? gunController;
    public InfraVisionHelper? infraVisionHelper;
    public GUIController? guiController;
    public GameGUI? gameGUI;
    public ZoomKnob? zoomKnob;
    public MissionEnemyBundles? missionEnemyBundles;

    /// <summary>The crosshair's enemy detector on the player's rig.</summary>
    public EnemyDetect? enemyDetect;
    /// <summary>Where the boss intro sets the boss and the post-game hero stands, when the map marks them.</summary>
    public SpawnHolder? spawnHolder;
    /// <summary>The scene's colour grading; found in the scene when the rig does not set it.</summary>
    public SceneLUT? sceneLUT;
    /// <summary>The enemy body shaders, plain and outlined, that the enemies' bodies swap between.</summary>
    public SceneShaders? sceneShaders;

    /// <summary>The map's spawn registry, from the map scene or from its spawner template.</summary>
    public SpawnController? enemySpawner;

    /// <summary>The mission being played, taken over at the start and kept through restarts.</summary>
    public GameMissionData? thisMission;
    public int scopeUpgrade = 1;

    /// <summary>True once the set-up has raised <see cref="OnEnd"/>.</summary>
    public bool Ready { get; private set; }

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    protected override void OnStart() => StartRoutine(StartScene());

    /// <summary>Takes over the chosen mission and wires the scene's controllers, one a frame.</summary>
    IEnumerator StartScene()
    {
        // A map opened on its own, to look at it, is no mission.
        if (PlayerData.selectedMissionGameData is not { } chosen) yield break;
        if (!sceneLUT.IsAlive) sceneLUT = Scenes.FindFirst<SceneLUT>();
        SceneShaders.Instance = sceneShaders;
        thisMission = chosen;
        TemporaryData.lastPlayedMission = thisMission.type;
        SoundManager.Current?.Init();
        yield return null;
        // The HUD comes first, so that the move controller finds its step buttons to bind.
        gameGUI?.Init();
        yield return null;
        playerMoveController?.Init();
        yield return null;
        fpsController?.Init();
        yield return null;
        fpsInputController?.LoadInputAxis();
        yield return null;
        cameraHolder?.Init();
        yield return null;
        sceneLUT?.Init();
        enemyDetect?.Init();
        yield return null;
        (QTEManager.instance ?? Scenes.FindFirst<QTEManager>())?.Init(sceneLUT);
        yield return null;
        guiController?.Init();
        yield return null;
        inGameController?.Init();
        yield return null;
        infraVisionHelper?.Init();
        yield return null;
        fpsController?.RefreshSensitivity();
        HitBoxes.Init(thisMission);
        yield return null;
        StartRoutine(SetUp());
    }

    /// <summary>Brings in the enemy spawners and the gun, places the player, sets the goal and tells the loading screen.</summary>
    IEnumerator SetUp()
    {
        ResetHandler.ResetAll();
        var gun = InitGun();
        if (!enemySpawner.IsAlive) enemySpawner = SpawnController.instance.IsAlive ? SpawnController.instance : null;
        if (!enemySpawner.IsAlive)
        {
            var bundle = SpawnerBundlePrefix + Mission.levelID;
            yield return AssetBundleManager.LoadAssetBundle(bundle, null);
            var name = SpawnerTemplatePrefix + Mission.levelID;
            var load = new CoroutineWithData(CoroutineManager.Instance, AssetBundleManager.GetAssetFromBundle(bundle, name, static () => { }, static () => { }, true));
            yield return load.coroutine;
            if (load.result is not Template spawners) Log.Warning($"[MissionInitializer] level {Mission.levelID} has no enemy spawners \"{name}\": the mission has no enemies");
            else enemySpawner = spawners.Instantiate().Require<SpawnController>();
        }
        enemySpawner?.Init();
        yield return gun;
        gameGUI?.LateInit();
        if (missionEnemyBundles.IsAlive) yield return StartRoutine(missionEnemyBundles!.LoadMissionEnemyBundles(Mission));
        yield return null;
        if (gunController?.CurrentGun is { } rifle) InfraVisionHelper.SetInfravisionTimer(rifle.equippedGun.gunStats.lifeDetectionTime);
        GameStatusHolder.loseReason = GameStatusHolder.LoseReason.NotDefined;
        yield return null;
        // The map builds in the background; its spawn points stand once it has.
        while (playerSpawner is not null && !playerSpawner.Has(Mission.playerSpawnID)) yield return null;
        playerSpawner?.SpawnPlayer(Mission.playerSpawnID);
        SpawnEnemies();
        yield return null;
        SetConditions();
        if (TutorialManager.StepIsDone(TutorialStep.Shoot)) inGameController?.PreGamePage();
        else inGameController?.StartTutorialGame();
        // The HUD warms the scene up while the loading screen still covers it.
        if (gameGUI.IsAlive) yield return StartRoutine(gameGUI!.PreRender());
        else yield return null;
        yield return null;
        // The map, the spawners and the enemy templates are in: what the loading left behind can go.
        GC.Collect();
        Resources.UnloadUnused();
        Ready = true;
        var listeners = OnEnd;
        OnEnd = null;
        var target = Mission.GetMainTargetEnemyID();
        listeners?.Invoke(missionEnemyBundles.IsAlive ? missionEnemyBundles!.GetEnemyPrefab(target) : null, target);
    }

    /// <summary>Loads the mission's rifle: the daily hunt's lent one, or the player's own.</summary>
    public Routine? InitGun()
    {
        var stats = Mission.IsDaily() ? GetDailyGun() : PlayerData.equippedGun;
        if (gunController is null || stats is null) return null;
        return StartRoutine(LoadGun(gunController, stats, zoomKnob));
    }

    static IEnumerator LoadGun(GunController guns, WeaponStats stats, ZoomKnob? knob)
    {
        yield return guns.StartRoutine(guns.LoadGun(stats, knob));
        CameraHolder.HideGameCameras();
    }

    GameMissionData Mission => thisMission!;

    /// <summary>Starts the mission again from its pre-game page: the paid respawn and the developer start.</summary>
    public void SwitchToPreGameRestart() => Restart(setConditions: false);

    /// <summary>As <see cref="SwitchToPreGameRestart"/>, with the mission's goal set afresh.</summary>
    public void SwitchToPreGame() => Restart(setConditions: true);

    void Restart(bool setConditions)
    {
        ResetHandler.ResetAll();
        InfraVisionHelper.ResetInfravision();
        GameStatusHolder.loseReason = GameStatusHolder.LoseReason.NotDefined;
        playerSpawner?.SpawnPlayer(Mission.playerSpawnID);
        inGameController?.Init();
        SpawnEnemies();
        if (setConditions) SetConditions();
        if (TutorialManager.StepIsDone(TutorialStep.Shoot)) inGameController?.PreGamePage();
    }

    /// <summary>
    /// The mission's enemies take their routes; the spawn registry owns them from here. The player, already placed,
    /// is turned to the first quarry if the rifle at the hip would hide it.
    /// </summary>
    public void SpawnEnemies()
    {
        enemySpawner?.PrepareMissionSpawners(Mission);
        FrameOpening();
    }

    void FrameOpening()
    {
        if (!fpsController.IsAlive || !enemySpawner.IsAlive || enemySpawner!.GetTargetEnemies() is not [{ IsAlive: true } quarry, ..]) return;
        var body = quarry.enemyAnimator?.GetComponentInChildren<Renderer>()?.WorldBounds ?? Bounds.Empty;
        fpsController!.FrameOpening(body.IsEmpty ? quarry.Transform.Position : body.Center);
    }

    /// <summary>The goal, with the targets counted as they can spawn on this map, so that the count and the map agree.</summary>
    void SetConditions() =>
        progressController?.InitializeMissionConditions(Mission.targetsToKill, Mission.killType, Mission.timeForKill, SpawnController.CountTargets(Mission));
}
