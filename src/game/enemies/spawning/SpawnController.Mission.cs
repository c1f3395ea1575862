using Farlane.Core;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Missions;
using Zelvo.ProjectModificators;

namespace Farlane.Enemies;

public sealed partial class SpawnController
{
    /// <summary>While the first shot is still to be learnt, the first target walks this route of the first map.</summary>
    public const int TutorialRouteID = 20;

    const string StunTimeKey = "StunTime";

    /// <summary>The running spawn pause of a stun grenade.</summary>
    public Engine.Routines.Routine? stunWaitCoro;

    /// <summary>
    /// Readies the map for a play of <paramref name="mission"/>: the enemies of an earlier attempt go back to their
    /// pools and the single spawns of this one take the stage. During the tutorial the first target walks the
    /// tutorial's route in this play only; the mission's record is left as it is.
    /// </summary>
    public void PrepareMissionSpawners(BasicMission mission)
    {
        if (!spawner.IsAlive || mission.spawns is not { } spawns) return;
        if (MissionProgressController.instance is { IsAlive: true } progress) progress.missionSpawner = spawner;
        var play = TutorialManager.StepIsDone(TutorialStep.Shoot) ? spawns : spawns.WithFirstSingleRoute(TutorialRouteID);
        spawner!.GetCrossPointsMission(mission, play);
        DestroyEnemies();
        spawner.PrepareSpawner(mission, play);
    }

    public void StartInit() => spawner?.StartInit();

    /// <summary>
    /// The targets a mission can offer, counted as they will spawn: on the map of the standing registry only the
    /// routes it has count; with no registry every named route does.
    /// </summary>
    public static int CountTargets(BasicMission mission)
    {
        if (mission.spawns is not { } spawns) return 0;
        if (!instance.IsAlive) return spawns.CountTargets();
        var registry = instance!;
        return spawns.CountTargets(route => registry.GetRoute(mission.spawnGroupID, route, out _));
    }

    /// <summary>
    /// Every enemy on the map goes back to its pool, and the lists start empty. A swimmer's blood cloud goes back to
    /// its own pool first, so that the next life of the body does not come back bleeding.
    /// </summary>
    public void DestroyEnemies()
    {
        foreach (var enemy in enemiesOnMap.ToArray())
        {
            if (!enemy.IsAlive) continue;
            enemy.properties?.ReleasePooledObjects();
            MissionEnemyBundles.instance?.ReturnEnemy(enemy);
        }
        enemiesOnMap.Clear();
        dyingEnemies.Clear();
        fakeEnemyList.Clear();
        targetEnemyList.Clear();
    }

    /// <summary>Every target, then every fake, takes the shadow of the quality setting.</summary>
    public void EnableShadows()
    {
        foreach (var enemy in targetEnemyList) enemy.EnableShadows();
        foreach (var enemy in fakeEnemyList) enemy.EnableShadows();
    }

    /// <summary>A stun grenade holds the spawns back for the tuned time; a second one starts the time again.</summary>
    public void OnGranadeUsed()
    {
        GameStatusHolder.spawningDisabled = true;
        StopRoutine(stunWaitCoro);
        stunWaitCoro = StartRoutine(StunWait(ModificatorsManager.Instance.GetFloat(StunTimeKey)));
    }

    System.Collections.IEnumerator StunWait(float seconds)
    {
        var left = seconds;
        while (left > 0f)
        {
            yield return null;
            left -= TimeManager.Instance?.GetDeltaTime(TimeManager.Timelines.Global) ?? 0f;
        }
        OnStunEnded();
    }

    public void OnStunEnded() => GameStatusHolder.spawningDisabled = false;
}
