/*
 * Holds values only and runs no logic: the ids, counts and layers are const, while the arrays, the
 * list, the vector and a few other values are static readonly. A const is copied into the code
 * that uses it when that code is built, so every assembly using one must be rebuilt after a
 * change. Some numbers are repeated as private constants in GameDataHolder with nothing linking
 * the two, so both have to change together.
 */
using System.Numerics;

namespace Farlane.Data;

/// <summary>The fixed numbers and texts that the code carries rather than the tables: item ids, counts, layers, separators.</summary>
public static class Constants
{
    public const int DIAMOND_ID = 1;
    public const int XP_ID = 2;
    public const int GOLD_ID = 3;
    public const int RECHARGER_ITEM_ID = 4;
    public const int CRYSTAL_BULLET_ITEM_ID = 6;
    public const int ENERGY_ID = 7;
    public const int EXTERMINATION_ENERGY_ID = 8;
    public const int SNIPER_RIFLE_BLUEPRINT = 9;
    public const int SHOTGUN_RIFLE_BLUEPRINT = 10;
    public const int ASSAULT_RIFLE_BLUEPRINT = 11;
    public const int RARE_LOOT_BOX = 12;
    public const int EPIC_LOOT_BOX = 13;
    public const int LEGENDARY_LOOT_BOX = 14;
    public const int TIME_WARP_ITEM_ID = 15;
    public const int EXTERMINATION_TOKEN_ID = 16;
    public const int SURVIVAL_POINTS_ID = 17;
    public const int FREE_BOX = 18;
    public const int UNCOMMON_BOX = 19;
    /// <summary>
    /// Equals the highest item id above, 19, not the number of ids named here: 5 has no constant.
    /// An id added at the end would be 20, and this value would have to follow.
    /// </summary>
    public const int ITEM_COUNT = 19;
    public const int BOUNTY_CLAIMED = -634337;
    public const int zombieTypeCount = 5;
    public const int zombieID = 1;
    public const int extraPriority = 20;
    public const int DAILYMISSION_PLAY_X_MIN = 2;
    public const int diamondIAPAmount = 7;
    public const int diamondVideoShopItemID = 1;
    public const int energyVideoShopItemID = 3;
    public const int specialOfferGunIDOffset = 660;
    public const int SNIPER_RIFLES_COUNT = 15;
    public const int SHOTGUNS_COUNT = 10;
    public const int ASSAULT_RIFILES_COUNT = 10;
    /// <summary>
    /// Three rifles a tier over five tiers give the 15 of SNIPER_RIFLES_COUNT.
    /// </summary>
    public const int SNIPER_RIFLES_PER_TIER = 3;
    public const int firstGunID = 16;
    public const int gunUpgradeCount = 15;
    /// <summary>
    /// One below gunUpgradeCount: 15 steps counted from 0 end at 14.
    /// </summary>
    public const int maximumUpgradeLevel = 14;
    public const int PARTS_UPGRADE_COUNT = 6;
    public const int ADDON_QUALITY_COUNT = 5;
    public const int MAX_WEAPON_LEVEL = 5;
    public const int globalMaxZoom = 58;
    /// <summary>
    /// GameDataHolder carries the same 100 as UnderwaterMap, the key it looks up in enemiesOnMap.
    /// </summary>
    public const int underwaterLevelID = 100;
    public const int MISSIONS_PER_TIER = 30;
    public const int BOSSES_PER_TIER = 6;
    public const int WANTED_MISSIONS_PER_TIER = 10;
    public const int dailyHuntPerTier = 7;
    public const int dailyHuntTier = 5;
    public const int freelanceHunterPerMap = 21;
    public const int freelancePreyPerMap = 18;
    public const int availableMaps = 5;
    public const int mainMapCount = 5;
    public const int EXTERMINATION_DIFFICULTY_COUNT = 5;
    public const int SURVIVAL_DIFFICULTY_COUNT = 3;
    public const int MAX_SURVIVAL_TRIES = 3;
    public const int HUNT_FAILED = 1;
    public const int HUNT_COMPLETED = 2;
    public const int SPECIAL_OFFER_DATA_AS_POPUP = 0;
    public const int SPECIAL_OFFER_DATA_AS_ITEM = 1;
    public const int POPUP_SPECIAL_OFFER = 18;
    public const int ITEM_SPECIAL_OFFER = 21;
    public const int bossShotsRequired = 3;
    public const int minimalKillCamDistance = 20;
    public const int enemyLayer = 19;
    public const int enemyQTELayer = 18;
    public const int terrainLayer = 17;

    public const float appVersion = 1.03f;
    /// <summary>
    /// A composite format string: string.Format with 16 gives "guns/gun16bundle".
    /// </summary>
    public const string gunBundleName = "guns/gun{0}bundle";
    /// <summary>
    /// Carries its own # before the eight digits, unlike ColorMapSO.GetHex, whose caller adds the
    /// sign.
    /// </summary>
    public const string yellowTextColorHash = "#FFDC18FF";
    public const string bounty1Prefs = "Bounty1ItemProgress";

    public static readonly char[] routeSplit = [';'];
    public static readonly char[] enemySplit = ['|'];
    public static readonly string greenTextColorHash = "#03CB5DFF";

    /// <summary>How long a loading screen waits for a profile save in progress, in seconds.</summary>
    public static readonly float saveWaitTime = 3f;

    /// <summary>
    /// readonly fixes the reference, not the content: code that adds to or sorts this list changes
    /// it for every reader.
    /// </summary>
    public static readonly List<int> premiumGunsArray = [6, 9, 15, 12, 1];
    public static readonly Vector3 bossScale = new(1.2f, 1.2f, 1.2f);
    public static readonly int maxEnemiesOnMap = 10;
    public static readonly float canvasScalerWidth = 1024f;
    public static readonly float canvasScalerHeight = 768f;
}
