using Farlane.Data;
using Farlane.Engine;
using Farlane.Engine.Scene;
using Farlane.Engine.Storage;
using Zelvo.ProjectPluginParameters;

namespace Zelvo.ProjectModificators;

/// <summary>
/// The tuning table: named balance values kept as text and read as integers, floats or flags. It ships built in; a
/// downloaded copy in the data folder replaces it while that copy carries a higher "ContentVersion". A copy that
/// cannot be read is set aside in favour of the built-in table, so it cannot stop the game from starting.
/// </summary>
public sealed class ModificatorsManager
{
    public const string ResourceConfigPath = "Raw/modificators-";
    public const string ResourceCurrentPlatformPath = "modificators-current";
    public const string LocalCopyName = "modificators-and.txt";
    public const string ContentVersionKey = "ContentVersion";

    const string HitZonePrefix = "SM_";
    const string DamageChangeSuffix = "DmgChange";
    const string BonusGoldSuffix = "BonusGold";
    const int HeaderRow = 0;
    const int FirstDataRow = 2;

    static ModificatorsManager? instance;

    public ParameterConfig? currentConfig;

    public static ModificatorsManager Instance => instance ??= new ModificatorsManager { currentConfig = LoadConfig() };

    public static string GetCurrentPlatformString() => Resources.Load<TextAsset>(ResourceCurrentPlatformPath)?.Text ?? "";

    /// <summary>The built-in table, or none when it does not ship.</summary>
    public static ParameterConfig? LoadConfig()
    {
        var path = ResourceConfigPath + GetCurrentPlatformString();
        if (Resources.Load<TextAsset>(path) is not { } table) return null;
        var config = new ParameterConfig();
        config.SetParams(Parse(table.Text, path));
        return config;
    }

    /// <summary>Replaces the table in force by the file's, when the file exists and can be read.</summary>
    public static void LoadLocalConfig(string fileName)
    {
        if (DataFiles.ReadText(fileName) is not { } text) return;
        Instance.Config.SetParams(Parse(text, fileName));
    }

    /// <summary>Puts the downloaded copy in force when its "ContentVersion" is higher than the built-in table's.</summary>
    public void TryLoadLocalConfig()
    {
        currentConfig = LoadConfig();
        var builtIn = GetInt(ContentVersionKey);
        try
        {
            LoadLocalConfig(LocalCopyName);
            if (GetInt(ContentVersionKey) > builtIn) return;
        }
        catch (Exception e) when (e is TableException or KeyNotFoundException)
        {
            Log.Warning($"[ModificatorsManager] The downloaded tuning table {LocalCopyName} cannot be read ({e.Message}); the built-in one stays in force.");
        }
        currentConfig = LoadConfig();
    }

    public string Get(string key) => Config.Get(key);

    public int GetInt(string key) => TextValues.ToInt(Get(key));

    public float GetFloat(string key) => TextValues.ToFloat(Get(key));

    public bool GetBool(string key) => TextValues.ToBool(Get(key));

    public Dictionary<string, string> GetAll(Func<string, bool>? predicate) => Config.GetAll(predicate);

    /// <summary>
    /// The first row of a key wins. A row whose key begins "SM_" also defines key + "DmgChange" from val2 and
    /// key + "BonusGold" from val3. Rows with an empty key are skipped; a table without the columns fails.
    /// </summary>
    static Dictionary<string, string> Parse(string text, string source)
    {
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        var table = TSVData.GetDataFromTSVText(text, HeaderRow, FirstDataRow, source);
        for (var i = 0; i < table.Count; i++)
        {
            var row = table[i];
            var key = Column(row, "key", source);
            if (key.Length == 0) continue;
            map.TryAdd(key, Column(row, "val", source));
            if (!key.StartsWith(HitZonePrefix, StringComparison.Ordinal)) continue;
            map.TryAdd(key + DamageChangeSuffix, Column(row, "val2", source));
            map.TryAdd(key + BonusGoldSuffix, Column(row, "val3", source));
        }
        return map;
    }

    static string Column(Dictionary<string, string> row, string column, string source) =>
        row.TryGetValue(column, out var cell) ? cell : throw new TableException(source, 0, $"has no column \"{column}\"");

    ParameterConfig Config => currentConfig
        ?? throw new InvalidOperationException($"There is no tuning table \"{ResourceConfigPath}{GetCurrentPlatformString()}\" among the built-in texts.");
}
