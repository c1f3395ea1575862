using System.Globalization;
using Farlane.Core;
using Farlane.Data;
using Farlane.Missions;

namespace Farlane.Weapons;

/// <summary>
/// One row of the gun table: the base stats, prices, tiers and animation speeds of a gun, and, after the blueprint
/// table, the costs of its weapon levels. Read once at start-up and shared read-only.
/// </summary>
public sealed class Gun
{
    /// <summary>The blueprint table's end mark, and its reading of a missing gun id or type.</summary>
    const int NoGun = -1;

    public int gunID;
    public bool premiumGun;
    public bool waterRessistance;
    public int mapLockMin, mapLockMax;
    public int cost1Id, cost1Quant = -1;
    public int cost2Id, cost2Quant = -1;
    public List<int> tiers = [];
    public int gunTier;
    public float damage, damageUnderwater;
    public float maxZoom, lifeDetectionTime, stability, magazineSize, reloadTime;
    public float boltTime;
    public float boltSpeed, shootSpeed, reloadZoomedSpeed, reloadUnzoomedSpeed;
    public short gunOrder;
    public WeaponType weaponType;
    public short maxAddonSlots;
    public short projectiles;
    public float shotAccuracy;
    public float recoilRiseSpeed, recoilCalmSpeed, maxRecoil;
    public int maxedMaxZoom;
    public float maxedInfravisionTime;
    public int maxedDamage, maxedStability, maxedMagazineSize;
    public float maxedReloadTime;
    public int upgradeLevel;
    public WeaponLevel[]? weaponLevels;

    /// <summary>Refills the three gun maps from the gun table; a row of any other weapon type is dropped.</summary>
    public static void LoadGuns(TSVData rawData, Dictionary<int, Gun> sniperRifles, Dictionary<int, Gun> shotguns, Dictionary<int, Gun> assaultRifles)
    {
        sniperRifles.Clear();
        shotguns.Clear();
        assaultRifles.Clear();
        TableCells.ForEachRow(rawData, row =>
        {
            var gun = new Gun();
            gun.Load(row);
            var guns = ByType(gun.weaponType, sniperRifles, shotguns, assaultRifles);
            if (guns is not null && !guns.TryAdd(gun.gunID, gun))
                throw new FormatException($"gun {gun.gunID} appears twice among the {gun.weaponType} guns");
        });
    }

    /// <summary>
    /// Fills the weapon-level costs of the loaded guns, one row per gun. A row without a gun id ends the table; a
    /// gun with one weapon level or none has nothing to fill.
    /// </summary>
    public static void LoadBlueprints(TSVData rawData, Dictionary<int, Gun> sniperRifles, Dictionary<int, Gun> shotguns, Dictionary<int, Gun> assaultRifles)
    {
        TableCells.ReadRowsWhile(rawData, row =>
        {
            int gunId = NoGun, type = NoGun;
            row.ReadColumn("gun_id", ref gunId);
            row.ReadColumn("gun_type", ref type);
            if (gunId == NoGun) return false;
            var guns = ByType((WeaponType)type, sniperRifles, shotguns, assaultRifles);
            if (guns is null) return true;
            if (!guns.TryGetValue(gunId, out var gun))
                throw new FormatException($"blueprints for gun {gunId}, which is no {(WeaponType)type} of the gun table");
            gun.LoadWeaponLevels(row);
            return true;
        });
    }

    static Dictionary<int, Gun>? ByType(WeaponType type, Dictionary<int, Gun> sniperRifles, Dictionary<int, Gun> shotguns, Dictionary<int, Gun> assaultRifles) =>
        type switch
        {
            WeaponType.SniperRifle => sniperRifles,
            WeaponType.Shotgun => shotguns,
            WeaponType.AssaultRifle => assaultRifles,
            _ => null,
        };

    void Load(Dictionary<string, string> row)
    {
        row.ReadColumn("gun_id", ref gunID);
        premiumGun = Constants.premiumGunsArray.Contains(gunID);
        row.ReadColumn("gun_order", ref gunOrder);
        var type = 0;
        row.ReadColumn("gun_type", ref type);
        weaponType = (WeaponType)type;
        var water = 0;
        if (row.ReadColumn("water_ressistance", ref water)) waterRessistance = water != 0;
        LoadMapLock(row);
        row.ReadColumn("cost_id1", ref cost1Id);
        row.ReadFilled("cost_quant1", ref cost1Quant);
        row.ReadColumn("cost_id2", ref cost2Id);
        row.ReadFilled("cost_quant2", ref cost2Quant);
        if (row.ReadColumn("slot_size", ref maxAddonSlots))
        {
            if (maxAddonSlots < 1) throw new FormatException($"column \"slot_size\": {maxAddonSlots} is below 1, and every gun has at least its first weapon level");
            weaponLevels = new WeaponLevel[maxAddonSlots - 1];
        }
        row.TryParseFloat("max_zoom", ref maxZoom);
        row.TryParseFloat("infravision", ref lifeDetectionTime);
        row.ReadColumn("dmg", ref damage);
        row.ReadColumn("dmg_water", ref damageUnderwater);
        row.TryParseFloat("stability", ref stability);
        row.TryParseFloat("cs", ref magazineSize);
        row.TryParseFloat("reload_clip", ref reloadTime);
        row.ReadColumn("reload_bullet", ref boltTime);
        row.ReadColumn("reload_zoom_spd", ref reloadZoomedSpeed);
        row.ReadColumn("reload_unzoom_spd", ref reloadUnzoomedSpeed);
        row.ReadColumn("bolt_spd", ref boltSpeed);
        row.ReadColumn("shoot_spd", ref shootSpeed);
        row.ReadColumn("shell_capacity", ref projectiles);
        row.ReadColumn("shotgun_accuracy", ref shotAccuracy);
        row.ReadColumn("recoil_scale_up", ref recoilRiseSpeed);
        row.ReadColumn("recoil_scale_down", ref recoilCalmSpeed);
        row.ReadColumn("max_recoil", ref maxRecoil);
        row.ReadColumn("maxed_max_zoom", ref maxedMaxZoom);
        row.ReadColumn("maxed_infravision", ref maxedInfravisionTime);
        row.ReadColumn("maxed_dmg", ref maxedDamage);
        row.ReadColumn("maxed_stability", ref maxedStability);
        row.ReadColumn("maxed_cs", ref maxedMagazineSize);
        row.ReadColumn("maxed_reload_clip", ref maxedReloadTime);
        if (row.TryGetValue("tier_lock", out var tierLock)) tiers = TableCells.Ints("tier_lock", tierLock, Constants.routeSplit);
        row.TryParseInt("gun_tier", ref gunTier);
    }

    void LoadMapLock(Dictionary<string, string> row)
    {
        if (!row.IsFieldCorrect("map_lock")) return;
        var pieces = row["map_lock"].Split(';');
        if (pieces.Length != 2) throw new FormatException($"column \"map_lock\": \"{row["map_lock"]}\" is not two whole numbers separated by ';'");
        mapLockMin = TableCells.Int("map_lock", pieces[0]);
        mapLockMax = TableCells.Int("map_lock", pieces[1]);
    }

    void LoadWeaponLevels(Dictionary<string, string> row)
    {
        if (maxAddonSlots <= 1 || weaponLevels is null) return;
        for (var level = 2; level <= maxAddonSlots; level++)
        {
            int blueprints = 0, wait = 0, skip = 0;
            row.ReadColumn("levelup_" + level, ref blueprints);
            row.ReadColumn("levelup_wait_" + level, ref wait);
            row.ReadColumn("Levelup" + level + "_skip_wait_cost_id2", ref skip);
            weaponLevels[level - 2] = new WeaponLevel(blueprints, wait, skip);
        }
    }

    const string NameTextPrefix = "gunName_";
    const string TierText = "weapon_tier";
    const string SecondsFormat = "0.##";

    /// <summary>The name in the current language; the texts count guns from 0.</summary>
    public string GetGunName() => StringManager.Get(NameTextPrefix + (gunID - 1));

    public string GetWeaponTierName() => StringManager.Get(TierText, gunTier);

    /// <summary>The gold price with blanks between thousands, followed by the currency's icon.</summary>
    public string GetSoftPriceString() => cost1Quant.ToStringCurrency(Global.numberFormat) + StringManager.GetSpriteFormat(cost1Id);

    /// <summary>The diamond price with blanks between thousands, followed by the currency's icon.</summary>
    public string GetHardPriceString() => cost2Quant.ToStringCurrency(Global.numberFormat) + StringManager.GetSpriteFormat(cost2Id);

    public string GetDamageString() => damage.ToString(CultureInfo.InvariantCulture);
    public string GetMagazineString() => magazineSize.ToString(CultureInfo.InvariantCulture);
    public string GetStabilityString() => stability.ToString(CultureInfo.InvariantCulture) + "%";
    public string GetMaxZoomString() => "x" + maxZoom.ToString(CultureInfo.InvariantCulture);
    public string GetReloadTimeString() => reloadTime.ToString(SecondsFormat, CultureInfo.InvariantCulture) + "s";
    public string GetLifeDetectionString() => lifeDetectionTime.ToString(SecondsFormat, CultureInfo.InvariantCulture) + "s";

    /// <summary>The scope model that this rifle's scope part shows at <paramref name="scopeLevel"/>; 0 when the scope table has no such row.</summary>
    public int GetScopeNo(int scopeLevel) => GameDataHolder.GetScopePart(WeaponType.SniperRifle, gunID, scopeLevel)?.scopeId ?? 0;

    public int GetSoftPrice() => cost1Quant;
    public int GetHardPrice() => cost2Quant;
    public bool IsPremium() => premiumGun;

    /// <summary>The first tier of the gun's tier list, which must not be empty.</summary>
    public int GetMinimalTier() => tiers[0];

    /// <summary>Tier 0 stands for any tier.</summary>
    public bool IsFromTier(int tierReq) => tierReq == 0 || tierReq == gunTier;

    /// <summary>Tier 0 stands for any tier.</summary>
    public bool IsAvailableOnTier(int tierReq) => tierReq == 0 || tiers.Contains(tierReq);

    public int GetAddonSlotsCount() => maxAddonSlots;
    public int GetMaxAddons() => maxAddonSlots;
    public int GetMaxedDamage() => maxedDamage;
    public int GetMaxedStability() => maxedStability;
    public int GetMaxedMaxZoom() => maxedMaxZoom;
    public int GetMaxedClipSize() => maxedMagazineSize;
    public float GetMaxedInfravisionTime() => maxedInfravisionTime;
    public float GetMaxedReloadTime() => maxedReloadTime;
    public bool IsMaximumUpgraded() => upgradeLevel == Constants.maximumUpgradeLevel;

    /// <summary>The costs of going from <paramref name="currentLevel"/> to the next weapon level; false at the top level.</summary>
    public bool GetNextWeaponLevel(int currentLevel, out WeaponLevel level)
    {
        var index = currentLevel - 1;
        if (weaponLevels is not null && index >= 0 && index < weaponLevels.Length)
        {
            level = weaponLevels[index];
            return true;
        }
        level = WeaponLevel.None;
        return false;
    }

    /// <summary>Whether the fully upgraded gun meets a mission's requirements; the tier is tested apart.</summary>
    public bool CheckMaxedStats(MissionRequirementsData requirements)
    {
        if (maxedDamage < requirements.damageReq) return false;
        if (maxedInfravisionTime < requirements.lifeDetectionReq) return false;
        if (maxedMagazineSize < requirements.magazineReq || maxedMaxZoom < requirements.maxZoomReq) return false;
        if (requirements.reloadReq != 0 && maxedReloadTime > requirements.reloadReq) return false;
        return maxedStability >= requirements.stabilityReq;
    }
}
