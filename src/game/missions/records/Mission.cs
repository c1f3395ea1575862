/*
 * Builds a story mission from one table row, running the base load for the shared columns before
 * adding the single spawns, the gold reward and the story columns.
 */
using Farlane.Data;
using Farlane.Economy;

namespace Farlane.Missions;

/// <summary>A story mission: single spawns, paid in gold.</summary>
public sealed class Mission : BasicMission
{
    public int lockHeadHuntingID;
    public int enemySpawnID;
    public int timeBonus;
    public int bonusFakeZombieHP;
    public int bonusFakeZombieHPgunDMG;

    public override void LoadBaseData(Dictionary<string, string> row, MissionModes mode)
    {
        base.LoadBaseData(row, mode);
        LoadSingleTargets(row);
        rewardID = (int)ItemId.Gold;
        // These reads run whenever the column exists, whereas the base's ReadFilled passes over an
        // empty cell.
        row.ReadColumn("enemy_spawn_point", ref enemySpawnID);
        row.ReadColumn("lock_head_hunting_id", ref lockHeadHuntingID);
        row.ReadColumn("aim_mission", ref targetsToKill);
        row.ReadColumn("mod_fake_zombie_hp", ref bonusFakeZombieHP);
        row.ReadColumn("mod_fake_zombie_hp_rec_dmg", ref bonusFakeZombieHPgunDMG);
        row.ReadColumn("time_bonus_time", ref timeBonus);
    }
}
