using System.Collections;
using Farlane.Engine;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Hit;
using Farlane.Profile;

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

    public static MissionInitializer? instance;

    /// <summary>Raised once per scene start with the main target's template and id, then cleared.</summary>
    public static event Action<SceneObject?, int>? OnEnd;

    [Wired] public GameController? inGameController;
    [Wired] public MissionProgressController? progressController;

    /// <summary>The map's enemy spawners, from the map scene or from its template.</summary>
    public SceneObject? enemySpawner;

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

    IEnumerator StartScene()
    {
        // A map opened on its own, to look at it, is no mission.
        if (PlayerData.selectedMissionGameData is not { } chosen) yield break;
        thisMission = chosen;
        TemporaryData.lastPlayedMission = thisMission.type;
        yield return null;
        inGameController?.Init();
        yield return null;
        HitBoxes.Init(thisMission);
        yield return null;
        StartRoutine(SetUp());
    }

    IEnumerator SetUp()
    {
        ResetHandler.ResetAll();
        if (!enemySpawner.IsAlive)
        {
            yield return null;
            var name = SpawnerTemplatePrefix + Mission.levelID;
            enemySpawner = Templates.Exists(name) ? Templates.Instantiate(name) : null;
            if (enemySpawner is null) Log.Warning($"[MissionInitializer] level {Mission.levelID} has no enemy spawners \"{name}\": the mission has no enemies");
            else enemySpawner.SetActive(true);
        }
        yield return null;
        GameStatusHolder.loseReason = GameStatusHolder.LoseReason.NotDefined;
        yield return null;
        SetConditions();
        if (TutorialManager.StepIsDone(TutorialStep.Shoot)) inGameController?.PreGamePage();
        else inGameController?.StartTutorialGame();
        yield return null;
        yield return null;
        Ready = true;
        var listeners = OnEnd;
        OnEnd = null;
        listeners?.Invoke(null, Mission.GetMainTargetEnemyID());
    }

    GameMissionData Mission => thisMission!;

    /// <summary>Starts the mission again from its pre-game page: the paid respawn and the developer start.</summary>
    public void SwitchToPreGameRestart() => Restart(setConditions: false);

    /// <summary>As <see cref="SwitchToPreGameRestart"/>, with the mission's goal set afresh.</summary>
    public void SwitchToPreGame() => Restart(setConditions: true);

    void Restart(bool setConditions)
    {
        ResetHandler.ResetAll();
        GameStatusHolder.loseReason = GameStatusHolder.LoseReason.NotDefined;
        inGameController?.Init();
        if (setConditions) SetConditions();
        if (TutorialManager.StepIsDone(TutorialStep.Shoot)) inGameController?.PreGamePage();
    }

    void SetConditions() =>
        progressController?.InitializeMissionConditions(Mission.targetsToKill, Mission.killType, Mission.timeForKill, Mission.CountTargets());
}
