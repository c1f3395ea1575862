using Farlane.Core;
using Farlane.Data;
using Farlane.Weapons;

namespace Farlane.Economy;

/// <summary>
/// One weapon mod of the mod table, or the sum of the mods fitted to a gun. The damage is a percentage of the gun's
/// base damage; every other increment adds to its stat as it stands. The table lists five qualities, Common to
/// Legendary, for each kind, so a mod's number is 5 x (kind - 1) + (quality - 1) and equals its row position.
/// </summary>
public sealed class AddonContentData
{
    public int id;
    public AddonType addonType;
    public Quality quality;
    public WeaponType weaponType = WeaponType.All;
    public int diamondCost;
    public float dmgMod;
    public float maxZoomMod;
    public float stabilityMod;
    public float reloadMod;
    public float magazineMod;
    public float lifeDetectionMod;
    public float survivalPointsBonus;
    public float exterminationBadgesBonus;
    public int earnGold;
    public int fuseAmount;

    /// <summary>
    /// Numbers are read when filled, one that is no number giving 0; the kind, quality and diamond cost are taken only
    /// when they are valid whole numbers. Every mod fits every gun.
    /// </summary>
    public void LoadData(Dictionary<string, string> row)
    {
        row.TryParseInt("id", ref id);
        var number = 0;
        if (row.TryParseInt("mod", ref number)) addonType = (AddonType)number;
        if (row.TryParseInt("quality_lvl", ref number)) quality = (Quality)number;
        if (row.TryParseInt("cost_id2", ref number)) diamondCost = number;
        weaponType = WeaponType.All;
        row.TryParseFloat("upgr_dmg", ref dmgMod);
        row.TryParseFloat("upgr_max_zoom", ref maxZoomMod);
        row.TryParseFloat("upgr_stability", ref stabilityMod);
        row.TryParseFloat("upgr_reload_time", ref reloadMod);
        row.TryParseFloat("upgr_magazine_size", ref magazineMod);
        row.TryParseFloat("upgr_max_life_detection", ref lifeDetectionMod);
        row.TryParseFloat("upgr_ranked_points", ref survivalPointsBonus);
        row.TryParseFloat("upgr_badge_points", ref exterminationBadgesBonus);
        row.TryParseInt("upgr_earn_gold", ref earnGold);
        row.TryParseInt("upgr_fuse", ref fuseAmount);
    }

    /// <summary>Adds another mod's increments to this sum; the fuse amount is no increment.</summary>
    public void Sum(AddonContentData other)
    {
        dmgMod += other.dmgMod;
        maxZoomMod += other.maxZoomMod;
        stabilityMod += other.stabilityMod;
        reloadMod += other.reloadMod;
        magazineMod += other.magazineMod;
        lifeDetectionMod += other.lifeDetectionMod;
        survivalPointsBonus += other.survivalPointsBonus;
        exterminationBadgesBonus += other.exterminationBadgesBonus;
        earnGold += other.earnGold;
    }

    /// <summary>"mod_name" filled with the quality and the kind, in the current language.</summary>
    public string GetAddonName() => StringManager.Get("mod_name", AddonQuality(), AddonTypeString());

    public string AddonQuality() => quality switch
    {
        Quality.Common => StringManager.Get("mod_quality_common"),
        Quality.Uncommon => StringManager.Get("mod_quality_uncommon"),
        Quality.Rare => StringManager.Get("mod_quality_rare"),
        Quality.Epic => StringManager.Get("mod_quality_epic"),
        Quality.Legendary => StringManager.Get("mod_quality_legendary"),
        _ => "-No quality",
    };

    public string AddonTypeString() => addonType switch
    {
        AddonType.DamageMod => StringManager.Get("mod_type_damage"),
        AddonType.StabilityMod => StringManager.Get("mod_type_stability"),
        AddonType.MaxZoomMod => StringManager.Get("mod_type_zoom"),
        AddonType.ReloadMod => StringManager.Get("mod_type_reload"),
        AddonType.MagazineMod => StringManager.Get("mod_type_magazine"),
        AddonType.LifeDetectionMod => StringManager.Get("mod_type_life_detection"),
        AddonType.SurvivalRankedPointsMod => StringManager.Get("mod_type_ranked"),
        AddonType.ExterminationBadgesMod => StringManager.Get("mod_type_badge"),
        AddonType.EarnGoldMod => StringManager.Get("mod_type_gold"),
        _ => "-No name",
    };

    /// <summary>The kind's description filled with the mod's increment.</summary>
    public string GetAddonDescription() => addonType switch
    {
        AddonType.DamageMod => StringManager.Get("mod_description_dmg", dmgMod),
        AddonType.StabilityMod => StringManager.Get("mod_description_stability", stabilityMod),
        AddonType.MaxZoomMod => StringManager.Get("mod_description_max_zoom", maxZoomMod),
        AddonType.ReloadMod => StringManager.Get("mod_description_reload", reloadMod),
        AddonType.MagazineMod => StringManager.Get("mod_description_magazine", magazineMod),
        AddonType.LifeDetectionMod => StringManager.Get("mod_description_life_detection", lifeDetectionMod),
        AddonType.SurvivalRankedPointsMod => StringManager.Get("mod_description_ranked", survivalPointsBonus),
        AddonType.ExterminationBadgesMod => StringManager.Get("mod_description_badge", exterminationBadgesBonus),
        AddonType.EarnGoldMod => StringManager.Get("mod_description_gold", earnGold),
        _ => "-No descrption",
    };

    public override string ToString() =>
        $"[id {id}, addonType {addonType}, quality {quality}, weaponType {weaponType}, diamondCost {diamondCost}, dmg {dmgMod}, maxZoom {maxZoomMod}, stability {stabilityMod}, reload {reloadMod}, magazine {magazineMod}, lifeDetection {lifeDetectionMod}, rankedPoints {survivalPointsBonus}, tokenPoints {exterminationBadgesBonus}, earnGold {earnGold}, fuseAmount {fuseAmount}]";
}
