using Farlane.Enemies;
using Farlane.Engine.Scene;
using Farlane.Hit;
using Farlane.KillcamQte;
using Farlane.Weapons;

namespace Farlane.Missions;

public sealed partial class MissionProgressController
{
    const int DebugWinBadges = 1000;

    /// <summary>A kill counts when it hit the mission's zone; a brain shot is a head shot too; any zone counts for Any.</summary>
    public static bool KillCounts(HitBoxType killZone, HitBoxType missionZone) =>
        missionZone == HitBoxType.Any || killZone == missionZone || (missionZone == HitBoxType.HeadShot && killZone == HitBoxType.BrainShot);

    public bool IsTargetEnemy(int killedEnemyID) => Mission?.IsTarget(killedEnemyID) ?? false;

    /// <summary>Whether this kill would finish the mission's objective; asked before a killing shot lands.</summary>
    public static bool CompareKillAndMissionTarget(int killedEnemyID, HitBoxType killShotType)
    {
        if (Mode == MissionModes.Extermination) return CheckTotalBadges(killShotType);
        // A survival hunt asks for no number of kills, so without this every kill would look like its last one.
        if (Mode == MissionModes.Survival && WavesRunning) return false;
        if (instance.IsAlive && instance!.IsTargetEnemy(killedEnemyID) && KillCounts(killShotType, instance.missionKillType))
            return instance.targetsToKill - currentKills < 2;
        return Mode == MissionModes.Boss;
    }

    /// <summary>Whether the badges of a kill in this zone would reach the maximum.</summary>
    public static bool CheckTotalBadges(HitBoxType killShotType)
    {
        var badges = killShotType switch
        {
            HitBoxType.Any or HitBoxType.BodyShot => MissionSettings.exterminationBadgesBody,
            HitBoxType.HeadShot => MissionSettings.exterminationBadgesHead,
            HitBoxType.BrainShot => MissionSettings.exterminationBadgesBrain,
            HitBoxType.HeartShot => MissionSettings.exterminationBadgesHeart,
            HitBoxType.LungShot => MissionSettings.exterminationBadgesLung,
            _ => 0,
        };
        return totalBadges + badges >= MissionSettings.maxBadges;
    }

    public bool WillCompleteLevel(int enemyID, HitBoxType killShotType) =>
        currentKills + (CompareKillAndMissionTarget(enemyID, killShotType) ? 1 : 0) >= targetsToKill;

    public bool IsWinKill(int enemyID) =>
        Mode != MissionModes.Extermination && IsTargetEnemy(enemyID) && targetsToKill - currentKills < 2;

    public bool TargetKillCondition() => currentKills >= targetsToKill;

    /// <summary>Every enemy death, also the one at the end of a QTE. Returns whether the kill won the mission.</summary>
    public bool UpdateMissionProgress(int killedEnemyID, HitBoxType killShotType, int gunID)
    {
        DailyMissionManager.AddDailyMissionProgress(1, DailyMissionManager.KILL_DINO);
        if (killShotType == HitBoxType.HeadShot) DailyMissionManager.AddDailyMissionProgress(1, DailyMissionManager.KILL_DINO_HEADSHOT);
        if (IsTargetEnemy(killedEnemyID))
        {
            if (KillCounts(killShotType, missionKillType) || Mode == MissionModes.Boss) AddTargetKill();
            targetAvailable--;
            if (targetAvailable == 0 && GameStatusHolder.loseReason == GameStatusHolder.LoseReason.NotDefined)
                GameStatusHolder.loseReason = GameStatusHolder.LoseReason.WrongShoots;
            if (CheckLoseConditions() && TryEnd(false, LoseAtKillDelay))
            {
                WaitForWeaponUnzoomed();
                GameController.instance!.backActionEnabled = false;
            }
        }
        // A kill at the end of a QTE lands no shot, so nothing else brings the objective up to date.
        Farlane.HudMenus.GUIController.UpdateObjectiveText();
        return CheckWinConditions();
    }

    /// <summary>Story, boss and wanted missions are lost once too few targets are left to reach the goal.</summary>
    public bool CheckLoseConditions() => Mode switch
    {
        MissionModes.Mission or MissionModes.Boss or MissionModes.Wanted => NoTargetsLeft(),
        MissionModes.Extermination or MissionModes.DailyHunting or MissionModes.Survival => false,
        _ => throw new NotImplementedException($"no lose rule for {Mode} missions"),
    };

    bool NoTargetsLeft() => targetAvailable <= 0 && currentKills < targetsToKill;

    /// <summary>Whether the map's waves are still to come or under way: every kill counts, but none finishes a survival hunt.</summary>
    static bool WavesRunning => instance is { IsAlive: true, missionSpawner: { IsAlive: true } spawner } && !spawner.IsWaveEnded();

    public bool CheckWinConditions()
    {
        switch (Mode)
        {
            case MissionModes.Extermination:
                if (totalBadges < MissionSettings.maxBadges || !EndGameplay(true)) return false;
                totalBadges = MissionSettings.maxBadges;
                GameController.instance!.backActionEnabled = false;
                return true;
            case MissionModes.Survival:
                return !WavesRunning && KillCondiction();
            case MissionModes.Mission or MissionModes.Boss or MissionModes.DailyHunting or MissionModes.Wanted:
                return KillCondiction();
            default:
                throw new NotImplementedException($"no win rule for {Mode} missions");
        }
    }

    /// <summary>Enough kills end the play as won; also asked when a won QTE returns to play.</summary>
    public static bool KillCondiction()
    {
        if (QTEManager.IsActive() || !instance.IsAlive || currentKills < instance!.targetsToKill) return false;
        if (!EndGameplay(true)) return false;
        GameController.instance!.backActionEnabled = false;
        return true;
    }

    /// <summary>
    /// An enemy left the map at the end of its route: the registry lets it go from its list, and a target that got
    /// away may lose the hunt.
    /// </summary>
    public static void TargetEscaped(NavPointEnemyController enemy)
    {
        if (!instance.IsAlive || !instance!.IsTargetEnemy(enemy.stats.id))
        {
            SpawnController.FakeEscaped(enemy);
            return;
        }
        instance.targetAvailable--;
        SpawnController.TargetEscaped(enemy);
        if (instance.waitingForLevelEnd) return;
        if (instance.targetAvailable == 0 && GameStatusHolder.loseReason == GameStatusHolder.LoseReason.NotDefined)
            GameStatusHolder.loseReason = GameStatusHolder.LoseReason.PreysEscaped;
        if (instance.targetAvailable >= 1 || !TryEnd(false, EscapeDelay)) return;
        GameStatusHolder.postGameType = GameStatusHolder.PostGameType.EscapeLose;
        GameController.instance!.backActionEnabled = false;
        instance.WaitForWeaponUnzoomed();
    }

    /// <summary>The mission timer ran out.</summary>
    public void TimeEnded()
    {
        switch (Mode)
        {
            case MissionModes.Mission or MissionModes.Boss or MissionModes.DailyHunting or MissionModes.Wanted:
                GameStatusHolder.LoseWithTimeEnd();
                break;
            case MissionModes.Extermination:
                GameStatusHolder.WinWithTimeEnd();
                break;
            case MissionModes.Survival:
                break;
            default:
                throw new NotImplementedException($"no time-end rule for {Mode} missions");
        }
    }

    static bool TryEnd(bool won, float delay) => GameController.instance.IsAlive && GameController.instance!.TryGoToPostGame(won, delay);

    static bool EndGameplay(bool won) => GameController.instance.IsAlive && GameController.instance!.EndGameplay(won);

    /// <summary>Developer: wins at once; in extermination with the badges of a full hunt.</summary>
    public void DEBUGWIN()
    {
        if (Mode == MissionModes.Extermination) AddBodyshot(DebugWinBadges);
        if (TryEnd(true, 0f)) DebugEnded();
    }

    /// <summary>Developer: loses at once.</summary>
    public void DEBUGLOSE()
    {
        if (TryEnd(false, 0f)) DebugEnded();
    }

    static void DebugEnded()
    {
        Weapon.instance?.PlayPutDownAnim();
        GameController.instance!.backActionEnabled = false;
    }

    /// <summary>Developer: loses at once with one kill to show.</summary>
    public void DEBUGLOSEWITHPROGRESS()
    {
        currentKills = 1;
        DEBUGLOSE();
    }
}
