using Farlane.Core;
using Farlane.Data;
using Farlane.Engine;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Online;
using Farlane.Profile;

namespace Farlane.Enemies;

/// <summary>
/// Turns a mission's spawn model into enemies on routes: the single spawns when the mission is prepared, then the
/// waves, one enemy at a time with random delays, never more than ten targets on the map at once.
/// </summary>
public sealed partial class MissionSpawner : Component, ITime, IReset
{
    public enum SpawnState
    {
        Break = 0,
        Spawn = 1,
    }

    /// <summary>A stopped timeline still creeps on at this scale, so timers never stand quite still.</summary>
    const float StoppedScale = 0.01f;

    const int ZombieID = 1;

    [Wired] public SpawnController? spawnController;
    /// <summary>The mission's route crossings, read by the alert routes.</summary>
    public List<CrossPointManager.CrossPoint>? crossPointList;
    public WaveSpawn[]? periodicSpawns;
    public SpawnState state = SpawnState.Break;
    public int currentWaveNo;
    public float globalTimeScale;
    public float enemyTimeScale;
    public float waveDelay;
    public float reactionDelayAdd;
    public bool isSpawning;
    public int lastRouteNo = -1;
    public WaveSpawn? currentWave;
    public int spawnedInWave;
    public bool initialized;
    public float spawnTimer;

    /// <summary>The mission being prepared and the spawns of this play of it.</summary>
    BasicMission? mission;
    LevelSpawns? playSpawns;

    SpawnController Registry => spawnController.IsAlive
        ? spawnController!
        : throw new InvalidOperationException($"Mission spawner \"{Name}\" has no spawn registry beside it.");

    /// <summary>The pools of the mission scene, which every spawn draws from.</summary>
    static MissionEnemyBundles? Bundles => MissionEnemyBundles.instance;

    /// <summary>The crossings of the legs of every route that this play of the mission names.</summary>
    public void GetCrossPointsMission(BasicMission mission, LevelSpawns spawns)
    {
        crossPointList = [];
        if (Registry.HolderOf(mission.spawnGroupID) is not { } holder) return;
        var routes = new List<int>();
        spawns.GetMissionRoutes(routes);
        var distinct = new List<int>();
        foreach (var id in routes)
            if (!distinct.Contains(id)) distinct.Add(id);
        CrossPointManager.GetCrossPointsMission([.. distinct], holder, ref crossPointList);
    }

    /// <summary>Prepares the routes and the waves of this play, then puts the single spawns on the map.</summary>
    public void PrepareSpawner(BasicMission mission, LevelSpawns spawns)
    {
        this.mission = mission;
        playSpawns = spawns;
        PrepareRoutes(mission, spawns);
        periodicSpawns = spawns.waves;
        reactionDelayAdd = mission.missionReactionDelayAdd;
        waveDelay = spawns.GetDelayBetweenWaves();
        currentWaveNo = 0;
        GameController.onGameStart -= MissionStarted;
        GameController.onGameStart += MissionStarted;
        SpawnSingleEnemies(mission, spawns);
    }

    /// <summary>Every route that a record names is prepared, once per record; ids the map lacks are skipped.</summary>
    public void PrepareRoutes(BasicMission mission, LevelSpawns spawns)
    {
        var routes = new List<int>();
        spawns.GetMissionRoutes(routes);
        foreach (var id in routes)
            if (Registry.GetRoute(mission.spawnGroupID, id, out var route)) route.PrepareRoute();
    }

    /// <summary>
    /// The single spawns, record by record. A record whose route the map lacks spawns nothing, and the records
    /// after it still spawn. A boss wakes where its intro showed it: the first spawn of the main target starts on its
    /// route at the scene's boss mark.
    /// </summary>
    void SpawnSingleEnemies(BasicMission mission, LevelSpawns spawns)
    {
        var bossMark = mission.type == MissionModes.Boss ? BossMark : null;
        var boss = mission.GetMainTargetEnemyID();
        foreach (var record in spawns.singleSpawn.spawns)
        {
            if (!Registry.GetRoute(mission.spawnGroupID, record.routeID, out var route)) continue;
            foreach (var entry in record.enemies)
            {
                if (Bundles?.GetEnemy(entry.enemyID) is not { } enemy) continue;
                enemy.Transform.Position = GlobalHelper.TerrainFloor(System.Numerics.Vector3.Zero);
                if (entry.enemyID == boss && bossMark is { } mark)
                {
                    enemy.shownAt = mark;
                    bossMark = null;
                }
                if (entry.enemyID == ZombieID) GameStatusHolder.ingameCombatEnabled = true;
                if (mission.IsTarget(entry.enemyID)) SpawnController.AddTargetEnemy(enemy);
                else SpawnController.AddFakeEnemy(enemy);
                enemy.UpdateStats(entry.enemyID, StartsAlerted(record), route, reactionDelayAdd,
                    entry.normalSpeedOverride, entry.alertSpeedOverride, usingFreelanceRoute: false);
                PostSpawnSetup(enemy);
            }
        }
    }

    /// <summary>Where the boss intro shows the boss: the mark of the firing position the player stands at.</summary>
    static System.Numerics.Vector3? BossMark =>
        MissionInitializer.instance is { IsAlive: true, spawnHolder: { IsAlive: true, bossSpawnPos: { } mark } } ? mark.Position : null;

    /// <summary>
    /// A spawn starts alerted when its mode says so for its record, or once the mission's one alert has been raised:
    /// an enemy that arrives after the shot meets a map that is already awake.
    /// </summary>
    bool StartsAlerted(BaseRouteData record) => IsRouteAlerted(record.isAlerted) || AlertManager.Instance.isAlerted;

    /// <summary>
    /// Whether a record's flag starts its enemies alerted: never in story and boss missions, always in the endless
    /// modes, as the record says in a daily hunt or a wanted mission.
    /// </summary>
    public bool IsRouteAlerted(bool alertOverride) => mission?.type switch
    {
        MissionModes.Mission or MissionModes.Boss => false,
        MissionModes.Extermination or MissionModes.Survival => true,
        MissionModes.DailyHunting or MissionModes.Wanted => alertOverride,
        var other => throw new NotImplementedException("IsRouteAlerted not implemented case " + other),
    };

    /// <summary>
    /// Readies a spawned enemy: it knows its spawner, whose crossings its alert routes are planned over; a boss
    /// stands taller, and during the tutorial's objective it waits.
    /// </summary>
    public void PostSpawnSetup(NavPointEnemyController enemy)
    {
        enemy.enemySpawner = this;
        enemy.Created();
        if (mission?.type == MissionModes.Boss) enemy.Transform.LocalScale = Constants.bossScale;
        if (TutorialManager.IsBetween(TutorialStep.ShowMissionObjective, TutorialStep.ShowLifeDetectionPopup)) enemy.tutorialCanMove = false;
        enemy.ReInitialize();
    }

    public float GetTimeScale() => MathF.Min(globalTimeScale, enemyTimeScale);

    public void StopTime(TimeManager.Timelines from) => SetScale(from, StoppedScale);

    public void StartTime(TimeManager.Timelines from, float time) => SetScale(from, time);

    public void SetTime(TimeManager.Timelines from, float time) => SetScale(from, time);

    void SetScale(TimeManager.Timelines from, float scale)
    {
        if (from == TimeManager.Timelines.Global) globalTimeScale = scale;
        else if (from == TimeManager.Timelines.Enemy) enemyTimeScale = scale;
    }

    protected override void OnEnabled()
    {
        TimeManager.Instance?.RegisterItem(TimeManager.Timelines.Global, this, true);
        TimeManager.Instance?.RegisterItem(TimeManager.Timelines.Enemy, this, true);
        ResetHandler.Register(this);
    }

    protected override void OnDisabled()
    {
        if (AppStateEventDispatcher.isQuiting) return;
        TimeManager.Instance?.UnregisterItem(TimeManager.Timelines.Global, this);
        TimeManager.Instance?.UnregisterItem(TimeManager.Timelines.Enemy, this);
        ResetHandler.Unregister(this);
    }

    /// <summary>The wave number starts again and the waves stop; the wave in progress keeps what it has left.</summary>
    public void ResetToDefault()
    {
        currentWaveNo = 0;
        isSpawning = false;
        spawnedInWave = 0;
        StopRoutine(Respawn);
    }

    static Rng Rng => Rng.Shared;
}
