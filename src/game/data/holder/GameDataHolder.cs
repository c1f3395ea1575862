using System.Collections;
using System.Globalization;
using Farlane.Engine;
using Zelvo.ProjectModificators;

namespace Farlane.Data;

/// <summary>
/// Every game table, filled once at start-up one table per frame and only read afterwards. A table that cannot be
/// read stops the load with <see cref="loadError"/>, naming the file, the line and the cause, for the boot screen to
/// show; the tables after it are not loaded and <see cref="initialized"/> stays false.
/// </summary>
public static class GameDataHolder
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

    /// <summary>The start-up load in order, one table a frame.</summary>
    static readonly TableStep[] startupTables =
    [
        new("dailyquestsmodificators.txt", LoadDailyQuestsModificators, true),
        new("sensitivities.txt", LoadSensitivities, true),
    ];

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

    /// <summary>The same tables in one call.</summary>
    public static void Init()
    {
        foreach (var step in startupTables)
            if (!TryLoad(step)) return;
        Setup();
    }

    public static void Setup()
    {
        GC.Collect();
        initialized = true;
    }

    public static void InitPath() => internalPath = Host.DataFolder + "/";

    public static bool IsFieldCorrect(Dictionary<string, string> dict, string key) =>
        dict.TryGetValue(key, out var text) && text.Length > 0;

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
            case "enemiesonmap": LoadEnemiesOnMap(); break;
            case "dailyquestsmodificators": LoadDailyQuestsModificators(); break;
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
        var (table, file) = Read("dailyquestsmodificators.txt");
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
        var (table, _) = Read("sensitivities.txt");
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

    static float LenientFloat(Dictionary<string, string> row, string column, bool integer = false)
    {
        if (!row.TryGetValue(column, out var cell) || cell.Length == 0) return 0f;
        if (integer) return int.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : 0;
        return float.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : 0f;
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
            loadError = e as TableException ?? new TableException(step.File, 0, e.Message);
            Log.Error("[GameDataHolder] The game data cannot be loaded: " + loadError.Message);
            return false;
        }
        if (step.Collect) GC.Collect();
        return true;
    }
}
