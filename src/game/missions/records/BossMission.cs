/*
 * Fills a boss mission from one table row: the base reads the shared columns first, then the
 * override sets the gold reward and adds the single spawns and its own columns.
 */
using Farlane.Data;
using Farlane.Economy;

namespace Farlane.Missions;

/// <summary>A boss hunt: single spawns, paid in gold, with its own loading and preview texts.</summary>
public sealed class BossMission : BasicMission
{
    public string descriptionLoaderNo = "";
    public string descriptionPreviewNo = "";
    public int enemySpawnID;
    public int lockHeadHuntingID;
    public int timeBonus;

    public override void LoadBaseData(Dictionary<string, string> row, MissionModes mode)
    {
        base.LoadBaseData(row, mode);
        rewardID = (int)ItemId.Gold;
        LoadSingleTargets(row);
        // The base has read this cell only if filled; this second read applies whenever the column
        // exists.
        row.ReadColumn("lock_finish_id", ref lockFinishID);
        row.ReadColumn("descr_loading_no", ref descriptionLoaderNo);
        row.ReadColumn("descr_preview_no", ref descriptionPreviewNo);
        row.ReadColumn("aim_mission", ref targetsToKill);
        row.ReadColumn("time_bonus_time", ref timeBonus);
    }
}
