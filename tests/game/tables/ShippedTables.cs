/*
 * Loads the game's raw TSV tables into typed collections, so that tests can check the shipped data
 * as the game's own loaders see it. The constructor walks Files in order, and for each name Load
 * reads the table through Read and passes it to a whole-table loader, to LoadMissions or, by
 * default, to LoadRows, which parses row by row. The collections are filled during construction
 * and read by the tests afterwards. A failure in any table stops construction with an exception
 * that names the file.
 */
using System.Globalization;
using Farlane.Ads;
using Farlane.Data;
using Farlane.Economy;
using Farlane.Enemies;
using Farlane.Missions;
using Farlane.Weapons;

namespace Farlane.Tests.Game;

/// <summary>Every table the game ships, read as the game reads it and parsed by its own loader; needs a booted host.</summary>
sealed class ShippedTables
{
    public readonly Dictionary<int, Gun> snipers = [], shotguns = [], rifles = [];
    /// <summary>
    /// The outer key is the weapon type and the inner key the part id; the other five part tables
    /// have the same shape. For sniper rifles the tests look a part up by (gunID - 1) * 6 + level.
    /// </summary>
    public readonly Dictionary<WeaponType, Dictionary<int, ScopePart>> scopes = [];
    public readonly Dictionary<WeaponType, Dictionary<int, AmmoPart>> ammo = [];
    public readonly Dictionary<WeaponType, Dictionary<int, BodyPart>> bodies = [];
    public readonly Dictionary<WeaponType, Dictionary<int, GripPart>> grips = [];
    public readonly Dictionary<WeaponType, Dictionary<int, BarrelPart>> barrels = [];
    public readonly Dictionary<WeaponType, Dictionary<int, MagazinePart>> magazines = [];
    public readonly Dictionary<int, Enemy> enemies = [];
    /// <summary>
    /// Map id to the ids of the enemies that map loads, split from one cell at each semicolon, so a
    /// cell of 4;7 gives the list 4, 7.
    /// </summary>
    public readonly Dictionary<int, List<int>> enemiesOnMap = [];
    /// <summary>
    /// LoadMissions adds one outer entry per mission table, so indexing with a mode that has no
    /// table throws.
    /// </summary>
    public readonly Dictionary<MissionModes, Dictionary<int, BasicMission>> missions = [];
    public readonly Dictionary<int, DailyHunting> dailyHunts = [];
    public readonly Dictionary<int, DailyMissionData> dailyMissions = [];
    /// <summary>The last story mission of each daily-quest modifier; the data holder reads this table itself.</summary>
    public readonly Dictionary<int, int> dailyQuestMods = [];
    public readonly Dictionary<int, SurvivalRewards> survivalPrizes = [];
    public readonly Dictionary<int, ExterminationLeaderboardRewards> rankingPrizes = [];
    public readonly Dictionary<int, ExterminationLocalRewards> milestones = [];
    public readonly Dictionary<string, AchievementData> achievements = [];
    public readonly Dictionary<int, DailyRewardData> dailyRewards = [];
    public readonly Dictionary<int, LevelUpPrize> levels = [];
    public readonly Dictionary<int, LevelUpReward> levelUpPool = [];
    /// <summary>
    /// A list keeps the row order and accepts repeated ids, so order and uniqueness are left to the
    /// tests.
    /// </summary>
    public readonly List<AddonContentData> addons = [];
    public readonly List<ShopItemData> shop = [];
    public readonly Dictionary<int, SpecialOffer> offers = [];
    /// <summary>The screen diagonals; the data holder reads this table itself.</summary>
    public readonly List<float> sensitivities = [];
    public readonly Dictionary<int, Lootbox> crates = [];
    public readonly Dictionary<int, Freebox> freeboxes = [];
    public readonly Dictionary<int, BonusGiftAdRewards> gifts = [];

    /// <summary>
    /// The order is the load order, and guns must stay ahead of blueprints because both loaders
    /// work on the same gun dictionaries. A name added here also needs a case in Load or LoadRows,
    /// or its first non-empty row throws.
    /// </summary>
    public static readonly string[] Files =
    [
        "bounties", "dailyrewards", "guns", "levelupprize", "levelupads", "dailymissions", "normalmissions",
        "bossmissions", "exterminationmissions", "dailyhuntingmissions", "wantedmissions", "survivalmissions",
        "enemies", "shopitems", "dailyquestsmodificators", "specialoffers", "sensitivities", "addons", "blueprints",
        "scopepart", "ammopart", "bodypart", "grippart", "barrelpart", "magazinepart", "freebox", "lootbox",
        "survivalprizes", "exterminationrankingrewards", "exterminationmoderewards", "bonusgiftad", "enemiesonmap",
    ];

    public ShippedTables()
    {
        foreach (var file in Files)
        {
            // The loaders' own errors, such as a bad number or a duplicate key, don't say which
            // table they came from, so the file name is put in front and the first error is kept
            // as the inner exception.
            try { Load(file); }
            catch (Exception error) { throw new FormatException($"{file}.txt: {error.Message}", error); }
        }
    }

    /// <summary>
    /// Picks the header line and the first data line for the file, both counted from zero, and
    /// parses the rest by those column names.
    /// </summary>
    public static TSVData Read(string file)
    {
        var (header, firstRow) = file switch
        {
            "levelupads" or "survivalmissions" => (2, 3),
            "dailymissions" => (0, 1),
            _ => (1, 2),
        };
        return TSVData.GetDataFromTSVFileCustom($"Raw/{file}.txt", header, firstRow);
    }

    /// <summary>
    /// Tables whose loader takes the whole table are dispatched here, and the mission tables differ
    /// just in record type and mode. What is left goes to LoadRows.
    /// </summary>
    void Load(string file)
    {
        var table = Read(file);
        switch (file)
        {
            case "guns": Gun.LoadGuns(table, snipers, shotguns, rifles); break;
            // Receives the dictionaries that the guns case has already filled, which is why its
            // place in Files matters.
            case "blueprints": Gun.LoadBlueprints(table, snipers, shotguns, rifles); break;
            case "scopepart": ScopePart.Load(table, scopes); break;
            case "ammopart": AmmoPart.Load(table, ammo); break;
            case "bodypart": BodyPart.Load(table, bodies); break;
            case "grippart": GripPart.Load(table, grips); break;
            case "barrelpart": BarrelPart.Load(table, barrels); break;
            case "magazinepart": MagazinePart.Load(table, magazines); break;
            case "normalmissions": LoadMissions<Mission>(table, MissionModes.Mission); break;
            case "bossmissions": LoadMissions<BossMission>(table, MissionModes.Boss); break;
            case "exterminationmissions": LoadMissions<ExterminationMission>(table, MissionModes.Extermination); break;
            case "survivalmissions": LoadMissions<SurvivalMission>(table, MissionModes.Survival); break;
            case "wantedmissions": LoadMissions<WantedMission>(table, MissionModes.Wanted); break;
            case "survivalprizes": SurvivalRewards.Load(table, survivalPrizes); break;
            case "exterminationrankingrewards": ExterminationLeaderboardRewards.Load(table, rankingPrizes); break;
            case "exterminationmoderewards": ExterminationLocalRewards.Load(table, milestones); break;
            case "specialoffers": SpecialOffer.Load(table, offers); break;
            case "lootbox": Lootbox.Load(table, crates); break;
            case "freebox": Freebox.Load(table, freeboxes); break;
            case "bonusgiftad": BonusGiftAdRewards.Load(table, gifts); break;
            default: LoadRows(file, table); break;
        }
    }

    void LoadRows(string file, TSVData table)
    {
        // Passed by ref to each levelupprize row, so what one row leaves in it is what the next
        // row starts from. The rows must therefore be read in table order, within a single call.
        var xp = 0;
        for (var i = 0; i < table.Count; i++)
        {
            var row = table[i];
            // An empty row has no cells to look up, so it is passed over instead of failing on a
            // missing column.
            if (row.Count == 0) continue;
            switch (file)
            {
                // Add is used rather than the indexer so that a repeated id throws instead of
                // quietly replacing the earlier row; the other dictionaries filled here follow the
                // same rule.
                case "enemies": var enemy = Enemy.Load(row); enemies.Add(enemy.id, enemy); break;
                case "enemiesonmap": enemiesOnMap.Add(int.Parse(row["mapID"]), TableCells.Ints("enemies", row["enemies"], [';'])); break;
                case "dailyhuntingmissions": var hunt = new DailyHunting(); hunt.LoadData(row); dailyHunts.Add(hunt.id, hunt); break;
                case "dailymissions": var goal = new DailyMissionData(); goal.LoadData(row); dailyMissions.Add(goal.id, goal); break;
                case "dailyquestsmodificators": dailyQuestMods.Add(int.Parse(row["id"]), int.Parse(row["mission_id"])); break;
                // LoadData can turn a row down by returning false, and such a row leaves no
                // achievement behind.
                case "bounties": var achievement = new AchievementData(); if (achievement.LoadData(row)) achievements.Add(achievement.key, achievement); break;
                case "dailyrewards": var day = new DailyRewardData(); day.Load(row); dailyRewards.Add(day.id, day); break;
                case "levelupprize": var level = new LevelUpPrize(); level.LoadData(row, ref xp); levels.Add(level.id, level); break;
                case "levelupads": var prize = new LevelUpReward(); prize.LoadData(row); levelUpPool.Add(prize.id, prize); break;
                case "addons": var addon = new AddonContentData(); addon.LoadData(row); addons.Add(addon); break;
                case "shopitems": var item = new ShopItemData(); item.Load(row); shop.Add(item); break;
                // The table writes decimals with a point, so the parse must not follow the culture
                // of the machine that runs the tests.
                case "sensitivities": sensitivities.Add(float.Parse(row["diagonal"], CultureInfo.InvariantCulture)); break;
                // Reached by a name that neither switch knows, and just when the table has a
                // non-empty row.
                default: throw new InvalidOperationException($"no loader for {file}");
            }
        }
    }

    /// <summary>
    /// Builds a T per non-empty row and files it under its id; the new() constraint lets one loop
    /// serve each mission type, with LoadBaseData told the mode.
    /// </summary>
    void LoadMissions<T>(TSVData table, MissionModes mode) where T : BasicMission, new()
    {
        // Stored under the mode before any row is read, so a table without rows leaves an empty
        // dictionary, not a missing key. Loading a second table under the same mode would replace
        // the first.
        var records = missions[mode] = [];
        for (var i = 0; i < table.Count; i++)
        {
            if (table[i].Count == 0) continue;
            var mission = new T();
            mission.LoadBaseData(table[i], mode);
            records.Add(mission.id, mission);
        }
    }
}
