/*
 * Turns the crate table into records keyed by crate type, holding price, loot chances and ranges,
 * mod rules and video bonus. Load empties the caller's map and, row by row, lets LoadRow fill a
 * new record before adding it under its id. Nothing is rolled or granted here; the records are
 * plain data for whoever opens a crate. The id must therefore agree with the crate numbers 0 to 3,
 * as it is the key that crates are found by.
 */
using Farlane.Core;
using Farlane.Data;

namespace Farlane.Economy;

/// <summary>
/// One crate type (0 uncommon, 1 rare, 2 epic, 3 legendary): the chance in percent and amount range of gold,
/// diamonds and each kind of blueprints, the mods it gives by quality, and its video bonus.
/// </summary>
public sealed class Lootbox
{
    /// <summary>
    /// The map key and crate type. With no id column it stays 0, which is the uncommon crate, so
    /// two such rows collide and stop the load.
    /// </summary>
    public int id;
    /// <summary>
    /// Read from its own column and not compared with the id; the map is not keyed by it.
    /// </summary>
    public int lootboxId;
    public int lootboxPrice;
    /// <summary>
    /// In percent, so 25 stands for one in four, unlike the level-up prizes, whose chance is a
    /// share of 1.
    /// </summary>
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
    public int modDropAmount;
    /// <summary>
    /// These three lines run in parallel: each quality has a drop chance, a guaranteed number and a
    /// maximum. A new quality needs a field in each line and three more columns in LoadRow.
    /// </summary>
    public float commonModDropChance, uncommonModDropChance, rareModDropChance, epicModDropChance, legendaryModDropChance;
    public int commonModGuaranted, uncommonModGuaranted, rareModGuaranted, epicModGuaranted, legendaryModGuaranted;
    public int commonModMaxDrop, uncommonModMaxDrop, rareModMaxDrop, epicModMaxDrop, legendaryModMaxDrop;
    public float adGoldMultiplier;
    public int adBonusItemAmount;
    public float adPremiumChance, adBlueprintChance, adModChance, adBlueprintMultiplier;

    /// <summary>Refills the crate map. Every column is optional, but a present one must hold a number (the price may be empty).</summary>
    public static void Load(TSVData rawData, Dictionary<int, Lootbox> lootboxes)
    {
        // Emptied before reading, so a reload drops crate types the new table lacks. A row that
        // throws leaves the map with only the rows before it.
        lootboxes.Clear();
        TableCells.ForEachRow(rawData, row =>
        {
            // Created inside the callback so that each map entry owns its numbers; one shared
            // object would make every crate show the last row.
            var box = new Lootbox();
            box.LoadRow(row);
            // The id is known only after LoadRow, hence the check here. A repeated id throws
            // instead of silently overwriting the earlier crate.
            if (!lootboxes.TryAdd(box.id, box)) throw new FormatException($"crate type {box.id} appears twice");
        });
    }

    /// <summary>
    /// Works on a freshly created record, whose numbers start at 0, and writes through ref into its
    /// fields. Column names are matched as text, including the spelling "guaranted", so renaming
    /// one here without the table would leave its field at 0 with no error.
    /// </summary>
    void LoadRow(Dictionary<string, string> row)
    {
        row.ReadColumn("id", ref id);
        row.ReadColumn("lootbox_id", ref lootboxId);
        // The result is ignored on purpose of the rule above: an empty price is accepted and
        // leaves 0, whereas the ReadColumn calls around it insist on a number once the column
        // exists.
        row.TryParseInt("lootbox_price", ref lootboxPrice);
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
        row.ReadColumn("mod_drop_amount", ref modDropAmount);
        row.ReadColumn("common_mod_drop_chance", ref commonModDropChance);
        row.ReadColumn("uncommon_mod_drop_chance", ref uncommonModDropChance);
        row.ReadColumn("rare_mod_drop_chance", ref rareModDropChance);
        row.ReadColumn("epic_mod_drop_chance", ref epicModDropChance);
        row.ReadColumn("legendary_mod_drop_chance", ref legendaryModDropChance);
        row.ReadColumn("common_mod_guaranted", ref commonModGuaranted);
        row.ReadColumn("uncommon_mod_guaranted", ref uncommonModGuaranted);
        row.ReadColumn("rare_mod_guaranted", ref rareModGuaranted);
        row.ReadColumn("epic_mod_guaranted", ref epicModGuaranted);
        row.ReadColumn("legendary_mod_guaranted", ref legendaryModGuaranted);
        row.ReadColumn("common_mod_max_drop", ref commonModMaxDrop);
        row.ReadColumn("uncommon_mod_max_drop", ref uncommonModMaxDrop);
        row.ReadColumn("rare_mod_max_drop", ref rareModMaxDrop);
        row.ReadColumn("epic_mod_max_drop", ref epicModMaxDrop);
        row.ReadColumn("legendary_mod_max_drop", ref legendaryModMaxDrop);
        // The free box table names its matching column "ad_bonus_gold", so the two readers cannot
        // share one list of column names.
        row.ReadColumn("ad_gold_multiplier", ref adGoldMultiplier);
        row.ReadColumn("ad_bonus_item_amount", ref adBonusItemAmount);
        row.ReadColumn("ad_premium_chance", ref adPremiumChance);
        row.ReadColumn("ad_blueprint_chance", ref adBlueprintChance);
        row.ReadColumn("ad_mod_chance", ref adModChance);
        row.ReadColumn("ad_blueprint_multiplier", ref adBlueprintMultiplier);
    }
}
