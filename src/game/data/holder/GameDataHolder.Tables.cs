/*
 * Fills the static tables that the getters of GameDataHolder read. A typical loader reads its
 * file, empties its map, then turns each row with cells into a record through EachRow and stores
 * it with AddUnique, which refuses a repeated key. Reading comes before emptying or replacing, so
 * a read that throws leaves the earlier content in place. InitC and Init run the loaders through
 * TryLoad, which turns a failure into loadError; LoadContent calls them directly, so there an
 * exception reaches the caller. LoadGuns has to run before LoadBlueprints, which works on the same
 * three gun maps.
 */
using Farlane.Ads;
using Farlane.Economy;
using Farlane.Enemies;
using Farlane.Missions;
using Farlane.Weapons;

namespace Farlane.Data;

public static partial class GameDataHolder
{
    /// <summary>
    /// Names are relative to rawDataPath, which Read puts in front. They also identify the steps of
    /// the start-up load: Init finds a loader by comparing its file name, so each name must stay
    /// distinct, and a new table needs an entry in both startupTables and oneCallOrder.
    /// </summary>
    const string BountiesFile = "bounties.txt";
    const string DailyRewardsFile = "dailyrewards.txt";
    const string GunsFile = "guns.txt";
    /// <summary>
    /// LoadContent reloads this table under the name "playerranks", not under the file's own name.
    /// </summary>
    const string LevelUpPrizesFile = "levelupprize.txt";
    const string LevelUpAdsFile = "levelupads.txt";
    const string DailyMissionsFile = "dailymissions.txt";
    const string NormalMissionsFile = "normalmissions.txt";
    const string BossMissionsFile = "bossmissions.txt";
    const string ExterminationMissionsFile = "exterminationmissions.txt";
    const string DailyHuntingMissionsFile = "dailyhuntingmissions.txt";
    const string WantedMissionsFile = "wantedmissions.txt";
    const string SurvivalMissionsFile = "survivalmissions.txt";
    const string EnemiesFile = "enemies.txt";
    const string ShopItemsFile = "shopitems.txt";
    const string SpecialOffersFile = "specialoffers.txt";
    const string AddonsFile = "addons.txt";
    const string BlueprintsFile = "blueprints.txt";
    const string ScopePartsFile = "scopepart.txt";
    const string AmmoPartsFile = "ammopart.txt";
    const string BodyPartsFile = "bodypart.txt";
    const string GripPartsFile = "grippart.txt";
    const string BarrelPartsFile = "barrelpart.txt";
    const string MagazinePartsFile = "magazinepart.txt";
    const string FreeboxFile = "freebox.txt";
    const string LootboxFile = "lootbox.txt";
    const string SurvivalPrizesFile = "survivalprizes.txt";
    const string ExterminationRewardsFile = "exterminationrankingrewards.txt";
    const string ExterminationModeRewardsFile = "exterminationmoderewards.txt";
    const string BonusGiftAdFile = "bonusgiftad.txt";
    const string DailyQuestModsFile = "dailyquestsmodificators.txt";
    const string SensitivitiesFile = "sensitivities.txt";

    /// <summary>Two tables carry two title lines above their column names, the daily missions none.</summary>
    const int TitledHeaderRow = 2, TitledFirstRow = 3, BareHeaderRow = 0, BareFirstRow = 1;

    /// <summary>
    /// GunsOf picks one of these three maps by weapon type, and GetGun then looks up the gun id in
    /// it, so an id needs to be unique only within its type.
    /// </summary>
    public static readonly Dictionary<int, Gun> sniperRifles = [];
    public static readonly Dictionary<int, Gun> shotguns = [];
    public static readonly Dictionary<int, Gun> assaultRifles = [];
    public static readonly Dictionary<int, DailyRewardData> dailyRewards = [];

    /// <summary>In ascending order of the achievements' own order; a reload replaces the map.</summary>
    public static Dictionary<string, AchievementData> achievements = [];

    public static readonly Dictionary<int, LevelUpPrize> levelUpPrizes = [];
    public static readonly Dictionary<int, LevelUpReward> levelUpAds = [];
    /// <summary>
    /// Each mission mode has its own map, so the same id may occur in several modes. GetMission
    /// indexes this one directly and throws for an id that is not loaded.
    /// </summary>
    public static readonly Dictionary<int, Mission> missions = [];
    public static readonly Dictionary<int, BossMission> bosses = [];
    public static readonly Dictionary<int, SurvivalMission> survivalMissions = [];
    public static readonly Dictionary<int, DailyMissionData> dailyMissions = [];
    public static readonly Dictionary<int, WantedMission> wantedMissions = [];
    public static readonly Dictionary<int, ExterminationMission> exterminationMissions = [];
    public static readonly Dictionary<int, DailyHunting> dailyHuntingMissions = [];
    public static readonly Dictionary<int, Enemy> enemies = [];

    /// <summary>By row position, which is also each mod's number.</summary>
    public static readonly Dictionary<int, AddonContentData> weaponAddons = [];

    /// <summary>
    /// The outer key is the weapon type, the inner one the id from GetPartID, (gunID - 1) * 6 +
    /// level: gun 3 at level 2 is row 14. In the getters a missing row gives null, while a missing
    /// weapon type throws.
    /// </summary>
    public static readonly Dictionary<WeaponType, Dictionary<int, ScopePart>> scopeUpgrades = [];
    public static readonly Dictionary<WeaponType, Dictionary<int, AmmoPart>> ammoUpgrades = [];
    public static readonly Dictionary<WeaponType, Dictionary<int, BodyPart>> bodyUpgrades = [];
    public static readonly Dictionary<WeaponType, Dictionary<int, GripPart>> gripUpgrades = [];
    public static readonly Dictionary<WeaponType, Dictionary<int, BarrelPart>> barrelUpgrades = [];
    public static readonly Dictionary<WeaponType, Dictionary<int, MagazinePart>> magazineUpgrades = [];
    public static readonly Dictionary<int, Freebox> freebox = [];
    public static readonly Dictionary<int, Lootbox> lootbox = [];
    public static readonly Dictionary<int, SurvivalRewards> survivalRewards = [];
    public static readonly Dictionary<int, ExterminationLeaderboardRewards> exterminationRewards = [];
    public static readonly Dictionary<int, ExterminationLocalRewards> exterminationModeRewards = [];
    public static readonly Dictionary<int, BonusGiftAdRewards> bonusGiftAdRewards = [];

    /// <summary>Every shop item by id; the groups below hold the same items by their order within the group.</summary>
    public static Dictionary<int, ShopItemData> shopItems = [];
    /// <summary>
    /// The group maps are replaced whole on a reload, so code that keeps a reference to one goes on
    /// reading the old items.
    /// </summary>
    public static Dictionary<int, ShopItemData> shopSpecialItems = [];
    public static Dictionary<int, ShopItemData> shopGoldItems = [];
    public static Dictionary<int, ShopItemData> shopEnergyItems = [];
    /// <summary>
    /// GetDiamondItem clamps its argument to 0..Count - 1 and indexes directly, so the orders here
    /// must run from 0 without gaps: with 6 items, a request for 9 returns order 5.
    /// </summary>
    public static Dictionary<int, ShopItemData> shopDiamondItems = [];
    public static Dictionary<int, ShopItemData> shopDiamondDiscountedItems = [];
    public static Dictionary<int, ShopItemData> shopFreeResourceItems = [];
    public static Dictionary<int, ShopItemData> cratesItems = [];

    public static readonly Dictionary<int, SpecialOffer> specialOffers = [];

    public static void LoadBounties()
    {
        var (table, file) = Read(BountiesFile);
        var loaded = new List<AchievementData>();
        EachRow(table, file, row =>
        {
            var achievement = new AchievementData();
            // A row for which LoadData returns false is left out without an error.
            if (achievement.LoadData(row)) loaded.Add(achievement);
        });
        var ordered = new Dictionary<string, AchievementData>();
        foreach (var achievement in loaded.OrderBy(static a => a.order)) AddUnique(ordered, achievement.key, achievement, "achievement");
        achievements = ordered;
    }

    public static void LoadDailyRewards()
    {
        var (table, file) = Read(DailyRewardsFile);
        dailyRewards.Clear();
        EachRow(table, file, row =>
        {
            var day = new DailyRewardData();
            day.Load(row);
            // Runs inside EachRow, which turns the error for a repeated id into a TableException
            // with the line of the second row.
            AddUnique(dailyRewards, day.id, day, "daily reward");
        });
    }

    /// <summary>The gun rows; their weapon levels come with the blueprint table later.</summary>
    public static void LoadGuns()
    {
        var (table, _) = Read(GunsFile);
        // The whole table goes to Gun without EachRow, so a refused row gets its line number only
        // if the message starts with "line N, ", which WithLine takes apart.
        Gun.LoadGuns(table, sniperRifles, shotguns, assaultRifles);
    }

    /// <summary>Each level starts where the levels before it add up to.</summary>
    public static void LoadLevelUpPrizes()
    {
        var (table, file) = Read(LevelUpPrizesFile);
        levelUpPrizes.Clear();
        // One variable shared by all calls of the lambda and passed by reference, so the total
        // carries over from row to row. The rows must therefore stand in level order: if the first
        // two levels take 100 and 150, the third starts at 250. It begins at 0 on each load, so a
        // reload does not add to the old total.
        var sum = 0;
        EachRow(table, file, row =>
        {
            var level = new LevelUpPrize();
            level.LoadData(row, ref sum);
            AddUnique(levelUpPrizes, level.id, level, "level");
        });
    }

    public static void LoadLevelUpAds()
    {
        // The column names stand on row 2 and the data starts on row 3, counted from 0; the usual
        // Read would take a title line for the names.
        var (table, file) = Read(LevelUpAdsFile, TitledHeaderRow, TitledFirstRow);
        levelUpAds.Clear();
        EachRow(table, file, row =>
        {
            var prize = new LevelUpReward();
            prize.LoadData(row);
            AddUnique(levelUpAds, prize.id, prize, "level-up prize");
        });
    }

    public static void LoadDailyMissions()
    {
        var (table, file) = Read(DailyMissionsFile, BareHeaderRow, BareFirstRow);
        dailyMissions.Clear();
        EachRow(table, file, row =>
        {
            var goal = new DailyMissionData();
            goal.LoadData(row);
            AddUnique(dailyMissions, goal.id, goal, "daily mission");
        });
        GC.Collect();
    }

    public static void LoadNormalMissions() => LoadMissions(Read(NormalMissionsFile), missions, MissionModes.Mission);
    public static void LoadBossMissions() => LoadMissions(Read(BossMissionsFile), bosses, MissionModes.Boss);
    public static void LoadExterminationMissions() => LoadMissions(Read(ExterminationMissionsFile), exterminationMissions, MissionModes.Extermination);
    public static void LoadWantedMissions() => LoadMissions(Read(WantedMissionsFile), wantedMissions, MissionModes.Wanted);

    public static void LoadSurvivalMissions() =>
        LoadMissions(Read(SurvivalMissionsFile, TitledHeaderRow, TitledFirstRow), survivalMissions, MissionModes.Survival);

    /// <summary>
    /// Shared by the five mission modes: the new() constraint lets it create the mode's own record
    /// type, and the mode is handed to LoadBaseData with each row. The file is read while the
    /// argument is evaluated, before this method starts, so a failed read never reaches the Clear.
    /// </summary>
    static void LoadMissions<T>((TSVData Table, string File) read, Dictionary<int, T> map, MissionModes mode) where T : BasicMission, new()
    {
        map.Clear();
        EachRow(read.Table, read.File, row =>
        {
            var mission = new T();
            mission.LoadBaseData(row, mode);
            AddUnique(map, mission.id, mission, "mission");
        });
    }

    public static void LoadDailyHuntingMissions()
    {
        var (table, file) = Read(DailyHuntingMissionsFile);
        dailyHuntingMissions.Clear();
        EachRow(table, file, row =>
        {
            var hunt = new DailyHunting();
            hunt.LoadData(row);
            AddUnique(dailyHuntingMissions, hunt.id, hunt, "daily hunt");
        });
    }

    public static void LoadEnemies()
    {
        var (table, file) = Read(EnemiesFile);
        enemies.Clear();
        EachRow(table, file, row =>
        {
            // Enemy.Load creates the record itself, unlike the loaders that fill an object made
            // here.
            var enemy = Enemy.Load(row);
            AddUnique(enemies, enemy.id, enemy, "enemy");
        });
    }

    /// <summary>Special offers live only in the map by id; every other group is also kept by its order.</summary>
    public static void LoadShopItems()
    {
        var (table, file) = Read(ShopItemsFile);
        var items = new List<ShopItemData>();
        // The rows are gathered in a list first, so a row that Load refuses stops the method
        // before any of the shop maps is replaced.
        EachRow(table, file, row =>
        {
            var item = new ShopItemData();
            item.Load(row);
            items.Add(item);
        });
        var byId = new Dictionary<int, ShopItemData>();
        foreach (var item in items) AddUnique(byId, item.id, item, "shop item");
        shopItems = byId;
        // The groups hold the same objects as shopItems, so a change to an item shows in both. A
        // type without a Group call here can be reached only by id.
        shopGoldItems = Group(items, ShopItemTypes.Gold);
        shopDiamondItems = Group(items, ShopItemTypes.Diamonds);
        shopDiamondDiscountedItems = Group(items, ShopItemTypes.ShopDiamondsDiscounted);
        shopSpecialItems = Group(items, ShopItemTypes.Boosts);
        shopEnergyItems = Group(items, ShopItemTypes.Energy);
        shopFreeResourceItems = Group(items, ShopItemTypes.FreeResources);
        cratesItems = Group(items, ShopItemTypes.Crates);
    }

    /// <summary>
    /// An order must be unique only within its type: Gold and Energy may both have an order 0, but
    /// a second Gold item at 3 fails with "Gold shop order 3 is listed twice". No item of the type
    /// gives an empty map.
    /// </summary>
    static Dictionary<int, ShopItemData> Group(List<ShopItemData> items, ShopItemTypes type)
    {
        var group = new Dictionary<int, ShopItemData>();
        foreach (var item in items)
            if (item.type == type) AddUnique(group, item.order, item, $"{type} shop order");
        return group;
    }

    public static void LoadSpecialOffers()
    {
        var (table, _) = Read(SpecialOffersFile);
        specialOffers.Clear();
        // SpecialOffer fills the map from the whole table, so the Clear above is what lets this
        // loader run a second time.
        SpecialOffer.Load(table, specialOffers);
    }

    /// <summary>Each mod under its row position among the filled rows.</summary>
    public static void LoadWeaponAddons()
    {
        var (table, file) = Read(AddonsFile);
        weaponAddons.Clear();
        var position = 0;
        EachRow(table, file, row =>
        {
            var addon = new AddonContentData();
            addon.LoadData(row);
            // The position moves on only for rows with cells, since EachRow skips the empty ones:
            // filled rows 0, 1 and 3 get the numbers 0, 1 and 2. GetWeaponAddon looks up this
            // number, so inserting or moving a row in the file changes which mod a number means.
            weaponAddons.Add(position++, addon);
        });
    }

    public static void LoadBlueprints()
    {
        var (table, _) = Read(BlueprintsFile);
        // The gun maps must already be filled and are not cleared here, since that would drop the
        // guns whose weapon levels this table supplies.
        Gun.LoadBlueprints(table, sniperRifles, shotguns, assaultRifles);
    }

    /// <summary>
    /// These loaders differ only in file, map and row class. LoadReplacing reads the file, clears
    /// the map and passes both to the Load method, which adds to what it finds. For the part tables
    /// the clear removes the outer entries per weapon type, so until Load has put them back the
    /// part getters throw for that type.
    /// </summary>
    public static void LoadScopeParts() => LoadReplacing(ScopePartsFile, scopeUpgrades, ScopePart.Load);
    public static void LoadAmmoParts() => LoadReplacing(AmmoPartsFile, ammoUpgrades, AmmoPart.Load);
    public static void LoadBodyParts() => LoadReplacing(BodyPartsFile, bodyUpgrades, BodyPart.Load);
    public static void LoadGripParts() => LoadReplacing(GripPartsFile, gripUpgrades, GripPart.Load);
    public static void LoadBarrelParts() => LoadReplacing(BarrelPartsFile, barrelUpgrades, BarrelPart.Load);
    public static void LoadMagazineParts() => LoadReplacing(MagazinePartsFile, magazineUpgrades, MagazinePart.Load);
    public static void LoadFreebox() => LoadReplacing(FreeboxFile, freebox, Freebox.Load);
    public static void LoadLootbox() => LoadReplacing(LootboxFile, lootbox, Lootbox.Load);
    public static void LoadSurvivalPrizes() => LoadReplacing(SurvivalPrizesFile, survivalRewards, SurvivalRewards.Load);
    public static void LoadExterminationRewards() => LoadReplacing(ExterminationRewardsFile, exterminationRewards, ExterminationLeaderboardRewards.Load);
    public static void LoadExterminationModeRewards() => LoadReplacing(ExterminationModeRewardsFile, exterminationModeRewards, ExterminationLocalRewards.Load);
    public static void LoadBonusGiftAdRewards() => LoadReplacing(BonusGiftAdFile, bonusGiftAdRewards, BonusGiftAdRewards.Load);
}
