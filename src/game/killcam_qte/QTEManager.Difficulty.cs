using Zelvo.ProjectModificators;
using Farlane.Engine.Scene;
using Farlane.Hit;
using Farlane.Missions;
using Farlane.Online;
using Farlane.Profile;

namespace Farlane.KillcamQte;

/// <summary>
/// How hard a QTE is: the tap bar's pass threshold and drop speed, and the success radius, from the tuning table,
/// the mission, the predator, the organ, the player's streaks and the QTEs already won in this mission.
/// </summary>
public sealed partial class QTEManager
{
    /// <summary>Refreshed whenever a QTE enemy is set; the two values use the absence flag of the refresh before.</summary>
    public void UpdateModificators()
    {
        part1SuccessAngleMod = GetPart1SuccessAngle();
        part2SuccsessRadiusMod = GetPart2SuccessRadius();
        LongAbsence = QTELongAbsence();
    }

    static ModificatorsManager Tuning => ModificatorsManager.Instance;

    /// <summary>The share of the tap bar that wins the duel.</summary>
    public float GetPart1SuccessAngle()
    {
        var mission = MissionInitializer.instance.IsAlive ? MissionInitializer.instance!.thisMission : null;
        var a = Tuning.GetFloat("QTEPart1Angle") * (mission?.qtePart1SuccessAngleMod ?? 1f) * StreakFactor("QTEPart1Angle");
        var last = IsLastTarget() ? 1f - Tuning.GetFloat("QteLastRequiredDinoMod") : 1f;
        var result = 1f - OrganFactor() * last * a * qtePart1SuccsessAngleMod / PenaltyFactor(1f);
        return LongAbsence ? result * (1f + Tuning.GetFloat("QTEDaysInactiveAngle")) : result;
    }

    public float GetPart2SuccessRadius()
    {
        var mission = MissionInitializer.instance.IsAlive ? MissionInitializer.instance!.thisMission : null;
        var r = Tuning.GetFloat("QTEPart2SuccessRadius") * (mission?.qtePart2SuccsessRadiusMod ?? 1f)
                * StreakFactor("QTEPart2SuccessRadius");
        var last = IsLastTarget() ? 1f - Tuning.GetFloat("QteLastRequiredDinoMod") : 1f;
        var result = OrganFactor() * last * r * qtePart2SuccsessRadiusMod * PenaltyFactor(-1f);
        return LongAbsence ? result * (1f + Tuning.GetFloat("QTEDaysInactiveRadius")) : result;
    }

    /// <summary>The predator's own drop factor, raised after a long absence.</summary>
    public float SpeedQte() =>
        LongAbsence ? qtePart2DropSpeedMod * (1f + Tuning.GetFloat("QTEDaysInactiveDropSpeed")) : qtePart2DropSpeedMod;

    /// <summary>How fast the tap bar drains, per second, for a predator of drop factor <paramref name="dinoDropMod"/>.</summary>
    public static float DropSpeed(float dinoDropMod, QTEManager? self)
    {
        var mission = MissionInitializer.instance.IsAlive ? MissionInitializer.instance!.thisMission : null;
        var b = Tuning.GetFloat("QTEPart1DropSpeed") * (mission?.qtePart2DropSpeedMod ?? 1f) * StreakFactor("QTEPart1DropSpeed");
        var last = self?.IsLastTarget() == true ? 1f + Tuning.GetFloat("QteLastRequiredDinoMod") : 1f;
        return (self?.OrganFactor() ?? 1f) * last * b * dinoDropMod * PenaltyFactor(1f);
    }

    /// <summary>The win streak's factor once it is long enough, else the fail streak's, else 1.</summary>
    static float StreakFactor(string key)
    {
        if (GameStatusHolder.qteWinCnt >= Tuning.GetInt("QTEWinsCount")) return Tuning.GetFloat(key + "WinInRow");
        if (GameStatusHolder.qteFailCnt >= Tuning.GetInt("QTEFailsCount")) return Tuning.GetFloat(key + "FailInRow");
        return 1f;
    }

    /// <summary>(1 + sign × "QTEPenalty") to the power of the QTEs won in this mission.</summary>
    static float PenaltyFactor(float sign) =>
        MathF.Pow(1f + sign * Tuning.GetFloat("QTEPenalty"), GameStatusHolder.missionQTEOccurence);

    bool IsLastTarget() => currentEnemy is { } enemy && MissionProgressController.instance is { } progress
        && progress.IsAlive && progress.IsWinKill(enemy.stats.id);

    float OrganFactor()
    {
        var progress = MissionProgressController.instance;
        var isTarget = currentEnemy is { } enemy && progress.IsAlive && progress!.IsTargetEnemy(enemy.stats.id);
        if (!isTarget) return 1f + Tuning.GetFloat("QteOrganModNoReq");
        var killType = MissionInitializer.instance.IsAlive ? MissionInitializer.GetBossMissionHitType() : HitBoxType.Any;
        return killType switch
        {
            HitBoxType.HeadShot => 1f + Tuning.GetFloat("QteOrganModHead"),
            HitBoxType.BrainShot => 1f + Tuning.GetFloat("QteOrganModBrain"),
            HitBoxType.HeartShot => 1f + Tuning.GetFloat("QteOrganModHeart"),
            HitBoxType.LungShot => 1f + Tuning.GetFloat("QteOrganModLung"),
            HitBoxType.Any or HitBoxType.BodyShot => 1f + Tuning.GetFloat("QteOrganModNoReq"),
            _ => 1f,
        };
    }

    /// <summary>
    /// Whether the player has been away longer than "QTEDaysInactive" days: the last game's stamp against the server
    /// time, both in UTC. Marks this mission's QTE as won when so.
    /// </summary>
    public static bool QTELongAbsence()
    {
        var lastGame = PlayerPrefsController.Instance?.lastGame ?? 0L;
        var last = DateTime.UnixEpoch.AddSeconds(lastGame);
        var now = PlayFabConnection.Instance.ServerTime;
        if (!IsAbsentLongerThan(last, now, Tuning.GetInt("QTEDaysInactive"))) return false;
        GameStatusHolder.qteWinCnt = 1;
        return true;
    }

    /// <summary>Both times are UTC; the days between them exceed <paramref name="days"/>.</summary>
    public static bool IsAbsentLongerThan(DateTime lastGameUtc, DateTime nowUtc, int days) =>
        (nowUtc - lastGameUtc).TotalDays > days;
}
