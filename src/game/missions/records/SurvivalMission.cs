/*
 * Loads a survival mission from one table row, with the base reading the shared columns before the
 * waves, the gold reward and the scoring values are added.
 */
using Farlane.Core;
using Farlane.Data;
using Farlane.Economy;

namespace Farlane.Missions;

/// <summary>A survival mission: waves whose enemies are all targets, scored in points per kill zone and combos.</summary>
public sealed class SurvivalMission : BasicMission
{
    public Difficulty difficulty;
    public int pointForKill, pointForHeadshot, pointForLungshot, pointForBrainshot, pointForHeartshot;
    public int comboPoints;
    /// <summary>Whole seconds.</summary>
    public int comboTime;
    /// <summary>Gold per point.</summary>
    public int softForPoint;

    public override void LoadBaseData(Dictionary<string, string> row, MissionModes mode)
    {
        base.LoadBaseData(row, mode);
        // Passing -1 takes the count from "enemy_waves", but an unfilled "route_id_wave1" forces
        // it to 0. Each wave's enemy ids join the target list without duplicates.
        LoadWaves(row, loadTargets: true, waves: -1);
        rewardID = (int)ItemId.Gold;
        var difficultyNumber = 0;
        // The cell holds a number, so 3 becomes Hard; an empty one leaves the field at 0, which no
        // Difficulty member names.
        if (row.ReadFilled("difficulty_mode", ref difficultyNumber)) difficulty = (Difficulty)difficultyNumber;
        row.TryParseInt("aim_mission", ref targetsToKill);
        row.TryParseInt("kill_points", ref pointForKill);
        row.TryParseInt("headshot_points", ref pointForHeadshot);
        row.TryParseInt("lungshot_points", ref pointForLungshot);
        row.TryParseInt("brainshot_points", ref pointForBrainshot);
        row.TryParseInt("heartshot_points", ref pointForHeartshot);
        row.TryParseInt("combo_points", ref comboPoints);
        row.TryParseInt("combo_time", ref comboTime);
        row.TryParseInt("soft_points", ref softForPoint);
    }
}
