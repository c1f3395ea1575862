using System.Collections;
using System.Globalization;
using Farlane.Core;
using Farlane.Devtools;
using Farlane.Engine;
using Farlane.Engine.Storage;
using Zelvo.ProjectModificators;

namespace Farlane.Data;

/// <summary>
/// Every game table, filled once at start-up one table per frame and only read afterwards. A table that cannot be
/// read stops the load with <see cref="loadError"/>, naming the file, the line and the cause, for the boot screen to
/// show; the tables after it are not loaded and <see cref="initialized"/> stays false.
/// </summary>
public static partial class GameDataHolder
{
    public const string rawDataPath = "Raw/";
    public const string CharactersFile = "language_characters.txt";
    public const string TranslationPrefix = "Translations - ";
    public const string EnemiesOnMapFile = "enemiesonmap.txt";
    const string TextExtension = ".txt";
    const char ListSeparator = ';';

    public static bool initialized;
    public static string internalPath = "";

    /// <summary>Why the start-up load stopped, or none while it has not failed.</summary>
    public static TableException? loadError;

    public static readonly Dictionary<int, DailyQuestMod> dailyQuestMod = [];
    public static readonly Dictionary<int, SensitivityData> sensitivities = [];
    public static readonly Dictionary<int, List<int>> enemiesOnMap = [];

    /// <summary>One table of the start-up load: its file, its loader and whether memory is collected after it.</summary>
    sealed record TableStep(string File, Action Load, bool Collect);

    /// <summary>
    /// The start-up load in order, one table a frame. Guns come before their blueprints, which fill the guns' weapon
    /// levels, and the achievements first, because a new player's profile lists them.
    /// </summary>
    static readonly TableStep[] startupTables =
    [
        new(BountiesFile, LoadBounties, true),
        new(DailyRewardsFile, LoadDailyRewards, true),
        new(GunsFile, LoadGuns, true),
        new(LevelUpPrizesFile, LoadLevelUpPrizes, true),
        new(LevelUpAdsFile, LoadLevelUpAds, true),
        new(DailyMissionsFile, LoadDailyMissions, true),
        new(NormalMissionsFile, LoadNormalMissions, true),
        new(BossMissionsFile, LoadBossMissions, true),
        new(ExterminationMissionsFile, LoadExterminationMissions, false),
        new(DailyHuntingMissionsFile, LoadDailyHuntingMissions, true),
        new(WantedMissionsFile, LoadWantedMissions, false),
        new(SurvivalMissionsFile, LoadSurvivalMissions, false),
        new(EnemiesFile, LoadEnemies, true),
        new(ShopItemsFile, LoadShopItems, true),
        new(DailyQuestModsFile, LoadDailyQuestsModificators, true),
        new(SpecialOffersFile, LoadSpecialOffers, true),
        new(SensitivitiesFile, LoadSensitivities, true),
        new(AddonsFile, LoadWeaponAddons, true),
        new(BlueprintsFile, LoadBlueprints, true),
        new(ScopePartsFile, LoadScopeParts, true),
        new(AmmoPartsFile, LoadAmmoParts, true),
        new(BodyPartsFile, LoadBodyParts, true),
        new(GripPartsFile, LoadGripParts, true),
        new(BarrelPartsFile, LoadBarrelParts, true),
        new(MagazinePartsFile, LoadMagazineParts, true),
        new(FreeboxFile, LoadFreebox, false),
        new(LootboxFile, LoadLootbox, false),
        new(SurvivalPrizesFile, LoadSurvivalPrizes, false),
        new(ExterminationRewardsFile, LoadExterminationRewards, false),
        new(ExterminationModeRewardsFile, LoadExterminationModeRewards, false),
        new(BonusGiftAdFile, LoadBonusGiftAdRewards, false),
    ];

    /// <summary>How many tables the start-up load reads after the tuning table, one a frame.</summary>
    public static int StartupTableCount => startupTables.Length;

    /// <summary>The start-up load: the tuning table first, then one table per frame; the last frame runs <see cref="Setup"/>.</summary>
    public static IEnumerator InitC()
    {
        InitPath();
        ModificatorsManager.Instance.TryLoadLocalConfig();
        yield return null;
        for (var i = 0; i < startupTables.Length; i++)
        {
            if (!TryLoad(startupTables[i])) yield break;
            if (i < startupTables.Length - 1) yield return null;
        }
        Setup();
    }

    /// <summary>
    /// The files of the one-call load in its order: the missions come mode by mode from survival on, and the boxes
    /// before the blueprints; guns still come before their blueprints.
    /// </summary>
    static readonly string[] oneCallOrder =
    [
        BountiesFile, DailyRewardsFile, GunsFile, LevelUpPrizesFile, LevelUpAdsFile,
        SurvivalMissionsFile, WantedMissionsFile, DailyMissionsFile, NormalMissionsFile, BossMissionsFile,
        ExterminationMissionsFile, DailyHuntingMissionsFile, EnemiesFile, ShopItemsFile, DailyQuestModsFile,
        SpecialOffersFile, SensitivitiesFile, AddonsFile, FreeboxFile, LootboxFile, BlueprintsFile,
        ScopePartsFile, AmmoPartsFile, BodyPartsFile, GripPartsFile, BarrelPartsFile, MagazinePartsFile,
        SurvivalPrizesFile, ExterminationRewardsFile, ExterminationModeRewardsFile, BonusGiftAdFile,
    ];

    /// <summary>The same tables in one call, without waiting frames.</summary>
    public static void Init()
    {
        foreach (var file in oneCallOrder)
            if (!TryLoad(Array.Find(startupTables, step => step.File == file)!)) return;
        Setup();
    }

    /// <summary>The tables are in: the profile takes its side data, which needs them.</summary>
    public static void Setup()
    {
        Profile.PlayerPrefsController.LoadGameData();
        GC.Collect();
        initialized = true;
    }

    public static void InitPath() => internalPath = Host.DataFolder + "/";

    /// <summary>Writes <paramref name="content"/> as the whole file <paramref name="name"/> of the data folder; false when the disk refuses it.</summary>
    public static bool SaveFile(string name, string content) => DataFiles.WriteText(name, content);

    /// <summary>Does nothing: the tables are not written out as XML.</summary>
    public static void SaveToXML(bool forceExternal) { }

    public static bool IsFieldCorrect(Dictionary<string, string> dict, string key) =>
        dict.TryGetValue(key, out var text) && text.Length > 0;

    /// <summary>
    /// The developer's content update from the published spreadsheets (see <see cref="TSVLoader"/>): the tuning table
    /// first; only when it is taken, the content and translation tabs side by side. One update runs at a time.
    /// </summary>
    public static void DownloadAllData()
    {
        if (DebugMenu.isDownloading) return;
        DebugMenu.downloadsLeft = TSVLoader.DownloadCount;
        DebugMenu.isDownloadingContent = DebugMenu.isDownloadingTranslations = true;
        DownloadModificators(TSVLoader.ContentSheet.Value);
    }

    /// <summary>The tuning tab, kept only when it may replace the built-in table; a refusal ends the whole update.</summary>
    public static void DownloadModificators(string url) =>
        CoroutineManager.Instance.StartRoutine(TSVLoader.Instance.LoadFromWWW(url, TSVLoader.TuningTab, TSVLoader.TuningFile,
            OnModificatorsLoaded, ModificatorsManager.RefusalOfDownload, onFailed: static () =>
            {
                DebugMenu.downloadsLeft = 0;
                DebugMenu.isDownloadingContent = DebugMenu.isDownloadingTranslations = false;
            }));

    public static void OnModificatorsLoaded()
    {
        ModificatorsManager.Instance.TryLoadLocalConfig();
        DownloadContent(TSVLoader.ContentSheet.Value);
        DownloadTranslations(TSVLoader.TranslationSheet.Value);
    }

    public static void DownloadContent(string url) => CoroutineManager.Instance.StartRoutine(TSVLoader.Instance.LoadContent(url));

    public static void DownloadTranslations(string url) => CoroutineManager.Instance.StartRoutine(TSVLoader.Instance.LoadTranslations(url));

    public static void LoadCharacters()
    {
        InitPath();
        StringManager.LoadCharacters(TSVData.GetDataFromTSVFileTranslation(rawDataPath + CharactersFile, 0, 1));
    }

    public static void LoadTranslation()
    {
        InitPath();
        var file = rawDataPath + TranslationPrefix + StringManager.currentLangId + TextExtension;
        StringManager.LoadTranslation(TSVData.GetDataFromTSVFileTranslation(file, 0, 1));
        GC.Collect();
    }

    /// <summary>Reloads one table by its content name; names without a loader do nothing.</summary>
    public static void LoadContent(string internalName)
    {
        switch (internalName)
        {
            case "guns": LoadGuns(); break;
            case "enemies": LoadEnemies(); break;
            case "enemiesonmap": LoadEnemiesOnMap(); break;
            case "bounties": LoadBounties(); break;
            case "normalmissions": LoadNormalMissions(); break;
            case "bossmissions": LoadBossMissions(); break;
            case "exterminationmissions": LoadExterminationMissions(); break;
            case "dailyhuntingmissions": LoadDailyHuntingMissions(); break;
            case "specialoffers": LoadSpecialOffers(); break;
            case "dailyquestsmodificators": LoadDailyQuestsModificators(); break;
            case "shopitems": LoadShopItems(); break;
            case "lootbox": LoadLootbox(); break;
            case "freebox": LoadFreebox(); break;
            case "dailyrewards": LoadDailyRewards(); break;
            case "playerranks": LoadLevelUpPrizes(); break;
            case "survivalprizes": LoadSurvivalPrizes(); break;
            case "exterminationrankingrewards": LoadExterminationRewards(); break;
            case "exterminationmoderewards": LoadExterminationModeRewards(); break;
            case "bonusgiftad": LoadBonusGiftAdRewards(); break;
            case "Translations - en": LoadTranslation(); break;
        }
    }

    public static void LoadEnemiesOnMap()
    {
        var (table, file) = Read(EnemiesOnMapFile);
        enemiesOnMap.Clear();
        for (var i = 0; i < table.Count; i++)
        {
            if (table[i].Count == 0) continue;
            var row = new RowReader(table, i, file);
            var mapId = row.Int("mapID", -1);
            var enemies = new List<int>();
            if (row.Row.TryGetValue("enemies", out var list))
                foreach (var piece in list.Split(ListSeparator, StringSplitOptions.RemoveEmptyEntries))
                    enemies.Add(row.ParseInt("enemies", piece));
            if (!enemiesOnMap.TryAdd(mapId, enemies)) throw row.Error($"map {mapId} is listed twice");
        }
        GC.Collect();
    }

    public static void LoadDailyQuestsModificators()
    {
        var (table, file) = Read(DailyQuestModsFile);
        dailyQuestMod.Clear();
        for (var i = 0; i < table.Count; i++)
        {
            if (table[i].Count == 0) continue;
            var row = new RowReader(table, i, file);
            var mod = new DailyQuestMod
            {
                id = row.Int("id", 0),
                aditionalQuant1 = row.Int("additional_quant1", 0),
                aditionalQuant2 = row.Int("additional_quant2", 0),
                lastMission = row.Int("mission_id", 0),
                additionalRewardQuant = row.Int("additional_reward_quant", 0),
            };
            if (!dailyQuestMod.TryAdd(mod.id, mod)) throw row.Error($"id {mod.id} is listed twice");
        }
    }

    /// <summary>One row per screen size, keyed by row number; a cell that is no number reads 0.</summary>
    public static void LoadSensitivities()
    {
        var (table, _) = Read(SensitivitiesFile);
        sensitivities.Clear();
        for (var i = 0; i < table.Count; i++)
        {
            var row = table[i];
            if (row.Count == 0) continue;
            sensitivities.Add(i, new SensitivityData
            {
                diagonal = LenientFloat(row, "diagonal"),
                minSensitivity = (int)LenientFloat(row, "MinSensitivity", integer: true),
                maxSensitivity = (int)LenientFloat(row, "MaxSensitivity", integer: true),
            });
        }
        Farlane.Weapons.SensitivitySlider.SetMinMaxSensitivity();
    }

    /// <summary>
    /// Empties <paramref name="map"/> before its loader fills it, so that a loader which adds to the map (the part
    /// tables add one entry per weapon type) can run a second time.
    /// </summary>
    public static void LoadReplacing<TKey, TValue>(string file, Dictionary<TKey, TValue> map, Action<TSVData, Dictionary<TKey, TValue>> load)
        where TKey : notnull
    {
        var (table, _) = Read(file);
        map.Clear();
        load(table, map);
    }

    static (TSVData Table, string File) Read(string file) => (TSVData.GetDataFromTSVFile(rawDataPath + file), file);

    /// <summary>A table whose column names stand on another line than the usual second.</summary>
    static (TSVData Table, string File) Read(string file, int headerRow, int firstDataRow) =>
        (TSVData.GetDataFromTSVFileCustom(rawDataPath + file, headerRow, firstDataRow), file);

    /// <summary>
    /// Hands every row with cells to a row loader. A row that the loader refuses stops the table with its line, so
    /// the boot can say which row is wrong.
    /// </summary>
    static void EachRow(TSVData table, string file, Action<Dictionary<string, string>> load)
    {
        for (var i = 0; i < table.Count; i++)
        {
            var row = table[i];
            if (row.Count == 0) continue;
            try
            {
                load(row);
            }
            catch (Exception e) when (e is not TableException)
            {
                throw new TableException(file, table.LineOf(i), e.Message);
            }
        }
    }

    /// <summary>Adds a row's record under its key; a key given twice is a data error.</summary>
    static void AddUnique<TKey, TValue>(Dictionary<TKey, TValue> map, TKey key, TValue value, string what) where TKey : notnull
    {
        if (!map.TryAdd(key, value)) throw new FormatException($"{what} {key} is listed twice");
    }

    static float LenientFloat(Dictionary<string, string> row, string column, bool integer = false)
    {
        if (!row.TryGetValue(column, out var cell) || cell.Length == 0) return 0f;
        if (integer) return int.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : 0;
        return float.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : 0f;
    }

    /// <summary>
    /// The table loaders of the row classes say "line N, cause" of a row they refuse; the error then carries that
    /// line as its own.
    /// </summary>
    static TableException WithLine(string file, string message)
    {
        const string LinePrefix = "line ";
        var comma = message.IndexOf(", ", StringComparison.Ordinal);
        if (message.StartsWith(LinePrefix, StringComparison.Ordinal) && comma > LinePrefix.Length
            && int.TryParse(message.AsSpan(LinePrefix.Length, comma - LinePrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var line))
            return new TableException(file, line, message[(comma + 2)..]);
        return new TableException(file, 0, message);
    }

    /// <summary>Runs one table's loader; a failure becomes <see cref="loadError"/> and is logged with its place.</summary>
    static bool TryLoad(TableStep step)
    {
        try
        {
            step.Load();
        }
        catch (Exception e)
        {
            loadError = e as TableException ?? WithLine(step.File, e.Message);
            Log.Error("[GameDataHolder] The game data cannot be loaded: " + loadError.Message);
            return false;
        }
        if (step.Collect) GC.Collect();
        return true;
    }
}
