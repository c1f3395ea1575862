using Farlane.Economy;
using Farlane.Missions;
using Farlane.Weapons;

namespace Farlane.Data;

public static partial class GameDataHolder
{
    const int UnderwaterMap = 100;
    const int LastLandMap = 5;
    const int Tiers = 5;
    const string EnemyTemplatePrefix = "enemies/enemy";

    /// <summary>Levels 1 to 6 of one part kind of one gun occupy six consecutive ids.</summary>
    public static int GetPartID(int gunID, int level) => (gunID - 1) * OwnedPartLevels + level;

    const int OwnedPartLevels = 6;

    public static ScopePart? GetScopePart(WeaponType weaponType, int gunID, int level) => Part(scopeUpgrades, weaponType, gunID, level);
    public static AmmoPart? GetAmmoPart(WeaponType weaponType, int gunID, int level) => Part(ammoUpgrades, weaponType, gunID, level);
    public static BodyPart? GetBodyPart(WeaponType weaponType, int gunID, int level) => Part(bodyUpgrades, weaponType, gunID, level);
    public static GripPart? GetGripPart(WeaponType weaponType, int gunID, int level) => Part(gripUpgrades, weaponType, gunID, level);
    public static BarrelPart? GetBarrelPart(WeaponType weaponType, int gunID, int level) => Part(barrelUpgrades, weaponType, gunID, level);
    public static MagazinePart? GetMagazinePart(WeaponType weaponType, int gunID, int level) => Part(magazineUpgrades, weaponType, gunID, level);

    public static BaseWeaponPart? GetCurrentPart(WeaponType weaponType, int gunID, UpgradableParts selectedPart, int level) => selectedPart switch
    {
        UpgradableParts.Scope => GetScopePart(weaponType, gunID, level),
        UpgradableParts.Ammo => GetAmmoPart(weaponType, gunID, level),
        UpgradableParts.Body => GetBodyPart(weaponType, gunID, level),
        UpgradableParts.Grip => GetGripPart(weaponType, gunID, level),
        UpgradableParts.Barrel => GetBarrelPart(weaponType, gunID, level),
        UpgradableParts.Magazine => GetMagazinePart(weaponType, gunID, level),
        _ => null,
    };

    /// <summary>The row a part reaches with its next upgrade; none once it stands at the last level.</summary>
    public static BaseWeaponPart? GetNextPart(WeaponType weaponType, int gunID, UpgradableParts part, int currentLevel) =>
        currentLevel >= Profile.OwnedGunData.PartState.MaxLevel ? null : GetCurrentPart(weaponType, gunID, part, currentLevel + 1);

    /// <summary>None for a missing row; a weapon type without a map is asked for by mistake and fails.</summary>
    static T? Part<T>(Dictionary<WeaponType, Dictionary<int, T>> parts, WeaponType weaponType, int gunID, int level) where T : BaseWeaponPart
    {
        if (!parts.TryGetValue(weaponType, out var rows))
            throw new KeyNotFoundException($"No {typeof(T).Name} rows are loaded for weapon type {weaponType}.");
        return rows.GetValueOrDefault(GetPartID(gunID, level));
    }

    static Dictionary<int, Gun>? GunsOf(int type) => (WeaponType)type switch
    {
        WeaponType.SniperRifle => sniperRifles,
        WeaponType.Shotgun => shotguns,
        WeaponType.AssaultRifle => assaultRifles,
        _ => null,
    };

    public static int GetWeaponCount(int type) => GunsOf(type)?.Count ?? 0;

    public static Gun? GetGun(int type, int id) => GunsOf(type)?.GetValueOrDefault(id);

    public static Gun? GetGunByOrder(int type, int orderID)
    {
        foreach (var gun in GunsOf(type)?.Values ?? Enumerable.Empty<Gun>())
            if (gun.gunOrder == orderID) return gun;
        return null;
    }

    public static AddonContentData? GetWeaponAddon(int addonNo) => weaponAddons.GetValueOrDefault(addonNo);

    public static Mission GetMission(int id) => missions[id];

    public static int GetShopItemCount(ShopItemTypes type) => type switch
    {
        ShopItemTypes.Boosts => shopSpecialItems.Count,
        ShopItemTypes.Gold => shopGoldItems.Count,
        ShopItemTypes.Energy => shopEnergyItems.Count,
        ShopItemTypes.Diamonds => shopDiamondItems.Count,
        ShopItemTypes.Crates => cratesItems.Count,
        _ => 0,
    };

    /// <summary>The item at that order in its group; an order the group lacks is a caller's mistake.</summary>
    public static ShopItemData? GetShopItem(ShopItemTypes type, int key) => type switch
    {
        ShopItemTypes.Boosts => shopSpecialItems[key],
        ShopItemTypes.Gold => shopGoldItems[key],
        ShopItemTypes.Energy => shopEnergyItems[key],
        ShopItemTypes.Diamonds => shopDiamondItems[key],
        ShopItemTypes.ShopDiamondsDiscounted => shopDiamondDiscountedItems[key],
        ShopItemTypes.FreeResources => shopFreeResourceItems[key],
        ShopItemTypes.Crates => cratesItems[key],
        _ => null,
    };

    public static ShopItemData GetDiamondItem(int id) => shopDiamondItems[Math.Clamp(id, 0, shopDiamondItems.Count - 1)];

    /// <summary>
    /// The enemy templates to have ready: the underwater map's, those of every map up to the latest tier, and the
    /// last land map's while that tier is not reached; each enemy once, at its first appearance.
    /// </summary>
    public static List<string> GetEnemiesList()
    {
        var ids = new List<int>();
        void Add(int map)
        {
            foreach (var id in enemiesOnMap[map])
                if (!ids.Contains(id)) ids.Add(id);
        }
        Add(UnderwaterMap);
        var tier = Profile.PlayerData.latestTier;
        for (var map = 1; map <= tier; map++) Add(map);
        if (tier < Tiers) Add(LastLandMap);
        return ids.ConvertAll(static id => EnemyTemplatePrefix + id);
    }
}
