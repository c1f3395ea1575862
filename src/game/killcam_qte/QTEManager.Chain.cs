using Farlane.Core;
using Farlane.Enemies;
using Farlane.Engine.Scene;

namespace Farlane.KillcamQte;

/// <summary>
/// Chained QTEs: a hunter that will reach the player within the chaining window is queued at once and slowed so
/// that it arrives as the duel before it ends; a win then drops the beaten predator and turns straight to it.
/// </summary>
public sealed partial class QTEManager
{
    /// <summary>Trimmed off one QTE's length, so a chained hunter arrives a little before the duel it waits for.</summary>
    const float ChainLead = 0.3f;

    /// <summary>One QTE's length in Global seconds: approach (for a first QTE), duel and the chained win's ending.</summary>
    public float GetSingleQTETime(bool usePreTime) =>
        (usePreTime ? qteConfig.prePartTime : 0f) + qteConfig.part1Time + qteConfig.successNextQteTime - ChainLead;

    /// <summary>A hunter's time to reach its QTE distance at normal speed; 0 or less when it is not coming.</summary>
    static float TimeToQTE(NavPointEnemyController hunter) => hunter switch
    {
        GroundNavPointEnemyController ground => ground.TimeToQTE(),
        UnderwaterNavPointEnemyController swimmer => swimmer.TimeToQTE(),
        _ => 0f,
    };

    /// <summary>The hunter, not fought nor queued, that arrives soonest within <paramref name="window"/> seconds.</summary>
    NavPointEnemyController? SoonestHunter(float window, out float soonest)
    {
        soonest = float.MaxValue;
        NavPointEnemyController? found = null;
        if (!SpawnController.instance.IsAlive) return null;
        foreach (var hunter in SpawnController.instance!.GetAllHunters())
        {
            if (hunter == currentEnemy || enemiesQueue.Contains(hunter) || heldEnemies.Contains(hunter) || !hunter.IsAlive) continue;
            var t = TimeToQTE(hunter);
            if (t > 0f && t < window && t < soonest)
            {
                soonest = t;
                found = hunter;
            }
        }
        return found;
    }

    /// <summary>
    /// Queues the hunter that would arrive while this QTE runs, and slows it so that its approach takes one QTE's
    /// length: it reaches the player as the duel before it is decided.
    /// </summary>
    public void FindEnemiesInRange(bool usePreTime)
    {
        var single = GetSingleQTETime(usePreTime);
        if (SoonestHunter(qteConfig.timeToNextQTE + single * qteConfig.qteEnemySlow, out var t) is not { } hunter) return;
        enemiesQueue.Add(hunter);
        hunter.ChangeEnemyState(NavPointEnemyController.EnemyState.QTEQueued);
        hunter.SetTime(TimeManager.Timelines.Enemy, t / single);
    }

    /// <summary>At a win: whether another duel follows, with a queued hunter or one about to arrive.</summary>
    public bool MoveToNextQTE()
    {
        if (enemiesQueue.Count > 1) return true;
        nextQteEnemy = SoonestHunter(qteConfig.timeToNextQTE, out _);
        return nextQteEnemy is not null;
    }

    /// <summary>The win that leads into the next duel: the beaten predator dies in slow motion on the QTE camera.</summary>
    void SuccessPartStartNextQTE()
    {
        var beaten = currentEnemy!;
        if (enemiesQueue.Count > 0) enemiesQueue.RemoveAt(0);
        var next = enemiesQueue.Count > 0 ? enemiesQueue[0] : nextQteEnemy!;
        if (enemiesQueue.Count == 0) enemiesQueue.Add(next);
        SetCurrentEnemy(beaten);
        qteState = QTEState.SuccessStartNew;
        Deactivate(part1Manager);
        var ending = InitPart(successPartNextQTEManager)!;
        ending.nextEnemyController = next;
        ending.StartPart(StartNextQTE);
    }

    /// <summary>The chained duel's hunter becomes the QTE's enemy, and the re-aim turns to it.</summary>
    public void StartNextQTE()
    {
        var next = successPartNextQTEManager?.nextEnemyController ?? (enemiesQueue.Count > 0 ? enemiesQueue[0] : null);
        Deactivate(successPartNextQTEManager);
        if (!next.IsAlive) return;
        SetCurrentEnemy(next!);
        SetupEnemy();
        next!.ChangeEnemyState(NavPointEnemyController.EnemyState.QTEPart1);
        TimeManager.Instance?.SetTimeScale(TimeManager.Timelines.QTEPart1, QTEConfiguration.Part1Slow);
        SelectTarget();
        if (InitPart(preparePart1Manager) is { } reAim)
        {
            reAim.Setup(part1SuccessAngleMod, SpeedQte());
            reAim.StartPart(StartNewPart1);
        }
        else StartNewPart1();
    }

    /// <summary>The re-aim is done: the chained duel begins.</summary>
    public void StartNewPart1()
    {
        FindEnemiesInRange(false);
        Deactivate(preparePart1Manager);
        qteState = QTEState.FirstPart;
        if (InitPart(part1Manager) is { } part1) part1.StartPart(Part1Ended);
        else Part1Ended();
    }
}
