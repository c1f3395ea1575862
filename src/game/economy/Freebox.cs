/*
 * Turns the free box table into records keyed by their id, each holding the wait, the loot chances
 * and amount ranges, and a second set of values for the ad bonus. Load is the entry point: it
 * empties the caller's map, then has LoadRow fill a new record for each row and stores it. The
 * class only carries numbers; it rolls no loot and measures no wait. Because contents and wait of
 * one box come from neighbouring rows, changing a row touches two tiers.
 */
using Farlane.Data;

namespace Farlane.Economy;

/// <summary>
/// One row of the free box table. The box of tier t holds the contents of row t - 1 and comes back after the wait
/// of row t, so the table runs from 0 to the top tier.
/// </summary>
public sealed class Freebox
{
    /// <summary>
    /// The map key. The tier id beside it is stored as read and plays no part in the lookup or in
    /// the duplicate check.
    /// </summary>
    public int id;
    public int tierId;
    public int freeboxWaitTime;
    public float softLootChance;
    public int softLootAmountMin, softLootAmountMax;
    public float premiumLootChance;
    public int premiumLootAmountMin, premiumLootAmountMax;
    public float sniperLootChance;
    public int sniperLootAmountMin, sniperLootAmountMax;
    public float shotgunLootChance;
    public int shotgunLootAmountMin, shotgunLootAmountMax;
    public float arifleLootChance;
    public int arifleLootAmountMin, arifleLootAmountMax;
    /// <summary>
    /// One field per quality from Common to Legendary; a further quality would need its own field
    /// here and its own column in LoadRow.
    /// </summary>
    public float commonModDropChance, uncommonModDropChance, rareModDropChance, epicModDropChance, legendaryModDropChance;
    public float adGoldMultiplier;
    public int adBonusItemAmount;
    public float adPremiumChance;
    public int adPremiumLootAmountMin, adPremiumLootAmountMax;
    public float adBlueprintChance, adBlueprintSniperChance, adBlueprintShotgunChance, adBlueprintRifleChance;
    public float adBlueprintMultiplier;
    public float adModChance;
    /// <summary>
    /// Kept apart from the five drop chances above, so the ad bonus can favour other qualities than
    /// the box itself.
    /// </summary>
    public float adCommonModDropChance, adUncommonModDropChance, adRareModDropChance, adEpicModDropChance, adLegendaryModDropChance;

    /// <summary>Refills the free box map. Every column is optional, but a present one must hold a number.</summary>
    public static void Load(TSVData rawData, Dictionary<int, Freebox> freeboxes)
    {
        // The map belongs to the caller and is refilled in place, so references to it stay valid.
        // Clearing comes first: if a later row throws, the old rows are gone and the map holds
        // just the rows added before it.
        freeboxes.Clear();
        TableCells.ForEachRow(rawData, row =>
        {
            // A new object for each row lets absent columns stay at 0 instead of carrying over the
            // previous row's numbers.
            var box = new Freebox();
            box.LoadRow(row);
            // TryAdd refuses a key that is already present, so a second row with id 2 throws
            // rather than replacing the first.
            if (!freeboxes.TryAdd(box.id, box)) throw new FormatException($"free box {box.id} appears twice");
        });
    }

    /// <summary>
    /// Fields are passed by ref, so each read writes straight into this record. The strings must
    /// match the table's column names letter for letter, since an absent column is accepted and a
    /// misspelt one would go unnoticed.
    /// </summary>
    void LoadRow(Dictionary<string, string> row)
    {
        row.ReadColumn("id", ref id);
        row.ReadColumn("tier_id", ref tierId);
        row.ReadColumn("freebox_wait_time", ref freeboxWaitTime);
        row.ReadColumn("soft_loot_chance", ref softLootChance);
        row.ReadColumn("soft_loot_amount_min", ref softLootAmountMin);
        row.ReadColumn("soft_loot_amount_max", ref softLootAmountMax);
        row.ReadColumn("premium_loot_chance", ref premiumLootChance);
        row.ReadColumn("premium_loot_amount_min", ref premiumLootAmountMin);
        row.ReadColumn("premium_loot_amount_max", ref premiumLootAmountMax);
        row.ReadColumn("sniper_loot_chance", ref sniperLootChance);
        row.ReadColumn("sniper_loot_amount_min", ref sniperLootAmountMin);
        row.ReadColumn("sniper_loot_amount_max", ref sniperLootAmountMax);
        row.ReadColumn("shotgun_loot_chance", ref shotgunLootChance);
        row.ReadColumn("shotgun_loot_amount_min", ref shotgunLootAmountMin);
        row.ReadColumn("shotgun_loot_amount_max", ref shotgunLootAmountMax);
        row.ReadColumn("arifle_loot_chance", ref arifleLootChance);
        row.ReadColumn("arifle_loot_amount_min", ref arifleLootAmountMin);
        row.ReadColumn("arifle_loot_amount_max", ref arifleLootAmountMax);
        row.ReadColumn("common_mod_drop_chance", ref commonModDropChance);
        row.ReadColumn("uncommon_mod_drop_chance", ref uncommonModDropChance);
        row.ReadColumn("rare_mod_drop_chance", ref rareModDropChance);
        row.ReadColumn("epic_mod_drop_chance", ref epicModDropChance);
        row.ReadColumn("legendary_mod_drop_chance", ref legendaryModDropChance);
        // The column name differs from the field: this bonus is stored as the gold multiplier.
        row.ReadColumn("ad_bonus_gold", ref adGoldMultiplier);
        row.ReadColumn("ad_bonus_item_amount", ref adBonusItemAmount);
        row.ReadColumn("ad_premium_chance", ref adPremiumChance);
        row.ReadColumn("ad_premium_loot_amount_min", ref adPremiumLootAmountMin);
        row.ReadColumn("ad_premium_loot_amount_max", ref adPremiumLootAmountMax);
        row.ReadColumn("ad_blueprint_chance", ref adBlueprintChance);
        row.ReadColumn("ad_blueprint_sniper_chance", ref adBlueprintSniperChance);
        row.ReadColumn("ad_blueprint_shotgun_chance", ref adBlueprintShotgunChance);
        row.ReadColumn("ad_blueprint_rifle_chance", ref adBlueprintRifleChance);
        row.ReadColumn("ad_bluepprint_multiplier", ref adBlueprintMultiplier);
        row.ReadColumn("ad_mod_chance", ref adModChance);
        row.ReadColumn("ad_common_mod_drop_chance", ref adCommonModDropChance);
        row.ReadColumn("ad_uncommon_mod_drop_chance", ref adUncommonModDropChance);
        row.ReadColumn("ad_rare_mod_drop_chance", ref adRareModDropChance);
        row.ReadColumn("ad_epic_mod_drop_chance", ref adEpicModDropChance);
        row.ReadColumn("ad_legendary_mod_drop_chance", ref adLegendaryModDropChance);
    }
}
