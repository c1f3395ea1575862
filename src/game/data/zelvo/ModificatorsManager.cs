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

    /// <summary>
    /// Puts the downloaded copy in force when its "ContentVersion" is higher than the built-in table's; otherwise the
    /// built-in table is loaded again. A value of the copy that the built-in table would not hold (a count below zero,
    /// a maximum below one, a number that is no number) is refused and logged, and the built-in value stands in its place.
    /// </summary>
    public void TryLoadLocalConfig()
    {
        currentConfig = LoadConfig();
        var builtIn = Config.parameters;
        if (!LoadLocalConfig(LocalCopyName)) return;
        var local = Config.parameters;
        if (!local.TryGetValue(ContentVersionKey, out var version)
            || !int.TryParse(version, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var newer)
            || newer <= TextValues.ToInt(builtIn.GetValueOrDefault(ContentVersionKey, "")))
        {
            currentConfig = LoadConfig();
            return;
        }
        var refused = new List<string>();
        foreach (var (key, value) in local.ToList())
        {
            if (!builtIn.TryGetValue(key, out var shipped) || Holds(key, shipped, value)) continue;
            refused.Add($"{key} \"{value}\" (built in: {shipped})");
            local[key] = shipped;
        }
        if (refused.Count > 0)
            Log.Warning($"[ModificatorsManager] The downloaded tuning table {LocalCopyName} holds values out of their range, refused for the built-in ones: {string.Join(", ", refused)}.");
    }

    /// <summary>
    /// When the data folder holds <paramref name="fileName"/>, its table becomes the whole map of the table in force:
    /// it replaces, it does not merge. False when there is no such file, or when it cannot be read; such a file is
    /// moved aside, so that the next start does not trip over it again.
    /// </summary>
    public static bool LoadLocalConfig(string fileName)
    {
        Dictionary<string, string> local;
        try
        {
            if (DataFiles.ReadText(fileName) is not { } text) return false;
            local = Parse(text, fileName);
        }
        catch (Exception e) when (e is TableException or IOException or UnauthorizedAccessException)
        {
            var aside = DataFiles.SetAside(fileName, UnreadableSuffix);
            Log.Warning($"[ModificatorsManager] The downloaded tuning table {fileName} cannot be read ({e.Message}); "
                + (aside is null ? "it could not be moved aside either" : $"it was moved to {aside}") + ", and the table in force stays.");
            return false;
        }
        Instance.Config.SetParams(local);
        return true;
    }

    /// <summary>
    /// Why a freshly downloaded tuning table may not take the built-in one's place, or null when it may: it must read
    /// whole, hold every value the built-in table holds, carry a higher "ContentVersion", and keep every value in
    /// the range of its built-in one. A download that fails this never reaches the data folder.
    /// </summary>
    public static string? RefusalOfDownload(string text)
    {
        if (LoadConfig()?.parameters is not { } builtIn) return "the game has no built-in tuning table to compare it with";
        Dictionary<string, string> downloaded;
        try
        {
            downloaded = Parse(text, "the downloaded tuning table");
        }
        catch (TableException e)
        {
            return $"it does not read whole ({e.Message})";
        }
        if (builtIn.Keys.FirstOrDefault(key => !downloaded.ContainsKey(key)) is { } missing) return $"it has no value for {missing}";
        var invariant = System.Globalization.CultureInfo.InvariantCulture;
        if (!int.TryParse(downloaded.GetValueOrDefault(ContentVersionKey, ""), System.Globalization.NumberStyles.Integer, invariant, out var version)
            || version <= TextValues.ToInt(builtIn.GetValueOrDefault(ContentVersionKey, "")))
            return $"its {ContentVersionKey} \"{downloaded.GetValueOrDefault(ContentVersionKey, "")}\" is not higher than the built-in table's";
        foreach (var (key, value) in downloaded)
            if (builtIn.TryGetValue(key, out var shipped) && !Holds(key, shipped, value)) return $"its {key} \"{value}\" is out of the range of the built-in {shipped}";
        return null;
    }

    /// <summary>The suffix, followed by a number, under which an unreadable downloaded table is moved aside.</summary>
    public const string UnreadableSuffix = "unreadable";

    /// <summary>
    /// Whether a downloaded value lies in the range its built-in one stands for: a whole number stays a whole number,
    /// a number a finite number; one that is not below zero stays so, and a maximum stays at least one.
    /// </summary>
    static bool Holds(string key, string shipped, string value)
    {
        var invariant = System.Globalization.CultureInfo.InvariantCulture;
        double number;
        if (int.TryParse(shipped, System.Globalization.NumberStyles.Integer, invariant, out var whole))
        {
            if (!int.TryParse(value, System.Globalization.NumberStyles.Integer, invariant, out var asked)) return false;
            number = asked;
            if (key.StartsWith("Maximum", StringComparison.Ordinal) && whole >= 1 && asked < 1) return false;
            if (whole >= 0 && asked < 0) return false;
            return true;
        }
        if (!double.TryParse(shipped, System.Globalization.NumberStyles.Float, invariant, out var shippedNumber)) return true;
        if (!double.TryParse(value, System.Globalization.NumberStyles.Float, invariant, out number) || !double.IsFinite(number)) return false;
        return shippedNumber < 0 || number >= 0;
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
