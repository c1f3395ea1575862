using System.Collections;
using Farlane.Engine;
using Farlane.Engine.Scene;
using Farlane.Engine.Settings;
using Farlane.Engine.Storage;
using Newtonsoft.Json;

namespace Zelvo.AssetBundles;

/// <summary>
/// The configuration's life cycle: the built-in copy read at start, the saved current and previous copies, a newer
/// copy fetched from the configuration address, the rules that choose between them, and the record of the bundle
/// versions downloaded. Neither address is set in a shipped build, so nothing is fetched unless a developer sets one.
/// </summary>
public static partial class AssetBundleManager
{
    public const string ConfigKey = "AssetBundleConfig";
    public const string OldConfigKey = "AssetBundleConfigOld";
    public const string NewConfigKey = "AssetBundleNewConfig";
    public const string DownloadedFilesKey = "AssetBundleDownloadedFiles";
    public const string OldConfigFile = "config-old.txt";
    public const string DownloadedFilesFile = "downloaded_bundles.txt";
    public const string ServerUrlResource = "AssetBundleServerURL";

    /// <summary>How long the configuration's transfer may take.</summary>
    public const double ConfigTimeoutSeconds = 20;

    /// <summary>Where a newer configuration is fetched from.</summary>
    public static readonly WebAddress BundleConfigAddress = new("bundle_config");

    /// <summary>The one server whose addresses a fetched configuration may name for its bundles.</summary>
    public static readonly WebAddress BundleServerAddress = new("bundle_server");

    public static string ConfigURL { get; set; } = "";

    /// <summary>Whether the last fetch of the configuration, if any, brought a usable answer.</summary>
    public static bool configFileOK;

    /// <summary>Why the last fetch of the configuration was not taken; null when it was, or none was made.</summary>
    public static string? LastConfigError { get; private set; }

    public static bool DebugUseLocalConfig;

    static readonly List<string> history = [];

    /// <summary>The downloaded versions by bundle id: empty until something is downloaded or the saved record is read.</summary>
    public static Dictionary<string, DownloadedBundleInfo> downloadedFiles = new(StringComparer.Ordinal);

    public static string OldConfigURL => OldConfigFile;
    public static string DownloadedFilesURL => DownloadedFilesFile;

    static ValueStore Store => Prefs.Store;

    public static IEnumerator GetConfig(bool loadConfig)
    {
        if (loadConfig) yield return StaticCoroutineAnchor.StartCoro(LoadConfig());
    }

    static IEnumerator LoadConfig()
    {
        if (ConnectionState.IsInternetAvailable()) yield return StaticCoroutineAnchor.StartCoro(DownloadConfigFile());
    }

    /// <summary>
    /// Fetches the configuration from <see cref="ConfigURL"/> and takes it when it is newer. An answer that fails,
    /// is no configuration, or names a bundle address off the bundle server, is not taken: the current configuration
    /// stays and <see cref="configFileOK"/> says the fetch failed.
    /// </summary>
    public static IEnumerator DownloadConfigFile()
    {
        if (ConfigURL.Length == 0)
        {
            configFileOK = true;
            yield break;
        }
        var request = WebRequest.Get(ConfigURL, timeoutSeconds: ConfigTimeoutSeconds);
        yield return request;
        AssetBundleConfig? fetched = null;
        LastConfigError = request.Error is { Length: > 0 } error ? $"The configuration could not be fetched: {error}" : Refusal(request.Text, out fetched);
        if (LastConfigError is null)
        {
            if (fetched!.configVersion > (config?.configVersion ?? int.MinValue)) CheckNewConfigVersion(fetched);
            configFileOK = true;
        }
        else
        {
            configFileOK = false;
            Log.Warning(GetTag() + LastConfigError + "; the current configuration stays.");
        }
    }

    /// <summary>Why a fetched text cannot be taken as a configuration, or null when it can.</summary>
    static string? Refusal(string text, out AssetBundleConfig? fetched)
    {
        fetched = null;
        try
        {
            fetched = AssetBundleConfig.FromJson(text);
        }
        catch (JsonException e)
        {
            return $"The configuration is not JSON ({e.Message})";
        }
        if (fetched is null) return "The configuration is empty";
        var server = BundleServerAddress.Value;
        if (!IsUnder(fetched.mainUrl, server)) return $"The configuration's main address \"{fetched.mainUrl}\" is not on the bundle server";
        foreach (var (id, info) in fetched.bundleInfos)
        {
            if (!DataFiles.IsSafeName(id)) return $"The configuration names the bundle \"{id}\", which is not a relative name";
            if (info.id is not null && info.id != id) return $"The configuration lists the bundle \"{info.id}\" under \"{id}\"";
            info.id = id;
            if (!IsUnder(info.url, server)) return $"The configuration sends the bundle {id} to \"{info.url}\", which is not on the bundle server";
            if (info.sizeInKB < 0) return $"The configuration gives the bundle {id} a negative size";
        }
        return null;
    }

    /// <summary>Whether an address is empty, or lies on the server (same scheme, host and port, and under its path).</summary>
    static bool IsUnder(string? address, string server)
    {
        if (string.IsNullOrEmpty(address)) return true;
        if (server.Length == 0 || !Uri.TryCreate(address, UriKind.Absolute, out var uri) || !Uri.TryCreate(server, UriKind.Absolute, out var root)) return false;
        var rootPath = root.AbsolutePath.EndsWith('/') ? root.AbsolutePath : root.AbsolutePath + "/";
        return uri.Scheme == root.Scheme && uri.Host.Equals(root.Host, StringComparison.OrdinalIgnoreCase) && uri.Port == root.Port
            && (uri.AbsolutePath + "/").StartsWith(rootPath, StringComparison.Ordinal) && !uri.AbsolutePath.Contains("/../") && uri.UserInfo.Length == 0;
    }

    public static bool IsConfigFileOK() => configFileOK;

    public static void CheckNewConfigVersion(AssetBundleConfig newConfig)
    {
        if ((config?.configVersion ?? int.MinValue) >= newConfig.configVersion) return;
        Store.SetInt(NewConfigKey, 1);
        SaveNewConfig(newConfig);
    }

    /// <summary>Makes <paramref name="newConfig"/> current and keeps the one it replaces as the previous configuration.</summary>
    public static void SaveNewConfig(AssetBundleConfig newConfig)
    {
        var old = config?.ToJson() ?? "";
        DataFiles.WriteText(OldConfigFile, old);
        Store.SetString(OldConfigKey, old);
        Config = newConfig;
        Store.SetString(ConfigKey, newConfig.ToJson());
        Store.Save();
    }

    static void SaveNewConfig(string jsonString)
    {
        try
        {
            if (AssetBundleConfig.FromJson(jsonString) is not { } read) return;
            Config = read;
            Store.SetString(ConfigKey, jsonString);
            Store.Save();
        }
        catch (JsonException)
        {
        }
    }

    static void LoadSavedConfig()
    {
        var saved = Store.GetString(ConfigKey, "");
        if (saved.Length == 0)
        {
            if (config is not null) SaveNewConfig(config.ToJson());
            return;
        }
        var read = Read(saved);
        if (read is null || read.configVersion < (config?.configVersion ?? int.MinValue))
        {
            if (config is not null) SaveNewConfig(config.ToJson());
        }
        else Config = read;
    }

    public static bool UseOldConfg() => LoadOldConfig();

    /// <summary>
    /// Falls back to the previous configuration. False, with nothing changed, when its two copies disagree or when it
    /// is older than the current configuration allows (the block rule); true after a configuration was chosen.
    /// </summary>
    static bool LoadOldConfig()
    {
        var saved = Store.GetString(OldConfigKey, "");
        var text = saved;
        if (DataFiles.ReadText(OldConfigFile) is { } file)
        {
            if (file.Length > 0 && saved.Length > 0 && file != saved) return false;
            if (file.Length > 0) text = file;
        }
        if (text.Length == 0)
        {
            LoadBuiltinConfig();
            return true;
        }
        if (Read(text) is not { } old)
        {
            LoadBuiltinConfig();
            return true;
        }
        if (config is not null && old.configVersion < config.minimalConfigVersion)
        {
            Log.Warning(GetTag() + $"The previous configuration (version {old.configVersion}) is older than version {config.minimalConfigVersion} allows; the current one stays.");
            return false;
        }
        Config = old;
        return true;
    }

    static AssetBundleConfig? Read(string text)
    {
        try
        {
            return AssetBundleConfig.FromJson(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Whether the previous configuration is too old to be used.</summary>
    public static bool IsBlockConfig() =>
        DataFiles.ReadText(OldConfigFile) is { Length: > 0 } text && config is not null && (Read(text)?.configVersion ?? int.MinValue) < config.minimalConfigVersion;

    public static void DeleteOldConfig()
    {
        if (DataFiles.Exists(OldConfigFile)) DataFiles.Delete(OldConfigFile);
        Store.DeleteKey(OldConfigKey);
        Store.Save();
    }

    public static void DeleteCurrentConfig()
    {
        Store.DeleteKey(ConfigKey);
        Store.Save();
    }

    public static void SaveBuiltinConfig() { }

    /// <summary>Points the configuration at the development server that the game names in its resources.</summary>
    public static void SetDevelopmentAssetBundleServer()
    {
        if (config is not null && Resources.Load<TextAsset>(ServerUrlResource) is { } server && server.Text.Trim() is { Length: > 0 } url) config.mainUrl = url;
    }

    public static List<string> GetAllCachedBundles() => config?.bundleInfos.Keys.ToList() ?? [];

    /// <summary>The configured kilobytes of the bundles (an id given twice counts twice); with <paramref name="uncachedOnly"/>, only of those not on this device.</summary>
    public static long GetTotalSizeInKBForBundles(IEnumerable<string> bundleIds, bool uncachedOnly) =>
        bundleIds.Select(GetBundleInfo).Where(info => info is not null && (!uncachedOnly || !IsBundleCached(info.id!))).Sum(info => (long)info!.sizeInKB);

    public static string GetDebugString() => config?.GetDebugString() ?? "";

    public static string GetHistoryString() => AssetBundleHelper.ToPrintableString(history, true);

    internal static void AddToHistory(string id) => history.Add(id);

    internal static void CompleteInHistory(string id, string? error)
    {
        var at = history.LastIndexOf(id);
        if (at < 0) return;
        history[at] += string.IsNullOrEmpty(error) ? " OK" : " ERROR: " + error;
    }

    internal static List<DownloadedBundleInfo> GetDownloadedFiles() => downloadedFiles.Values.ToList();

    public static void AddDownloadedFile(string id, int version, string url)
    {
        AddDownloadedFileVersions(id, [version], url);
        SaveDownloadedFiles();
    }

    static void AddDownloadedFileVersions(string id, IEnumerable<int> versions, string url)
    {
        if (!downloadedFiles.TryGetValue(id, out var record)) downloadedFiles[id] = record = new DownloadedBundleInfo(id, url);
        foreach (var version in versions) record.AddVersion(version);
    }

    public static string GetDownloadedBundleString() => JsonConvert.SerializeObject(downloadedFiles.Values.Select(r => new DownloadedBundleInfo(r)).ToArray());

    static void SaveDownloadedFiles()
    {
        var text = GetDownloadedBundleString();
        DataFiles.WriteText(DownloadedFilesFile, text);
        Store.SetString(DownloadedFilesKey, text);
        Store.Save();
    }

    /// <summary>Reads the saved record, uniting the store's copy and the file's.</summary>
    public static void LoadDownloadedBundles()
    {
        downloadedFiles = new Dictionary<string, DownloadedBundleInfo>(StringComparer.Ordinal);
        foreach (var text in new[] { Store.GetString(DownloadedFilesKey, ""), DataFiles.ReadText(DownloadedFilesFile) ?? "" })
            foreach (var record in Records(text))
                if (DataFiles.IsSafeName(record.bundleName) && record.url is not null) AddDownloadedFileVersions(record.bundleName!, record.versionsArray ?? [], record.url);
    }

    static DownloadedBundleInfo[] Records(string text)
    {
        if (text.Length == 0) return [];
        try
        {
            return JsonConvert.DeserializeObject<DownloadedBundleInfo[]>(text)?.Where(r => r is not null).ToArray() ?? [];
        }
        catch (JsonException e)
        {
            Log.Warning(GetTag() + $"A record of downloaded bundles cannot be read ({e.Message}); it counts as none.");
            return [];
        }
    }

    public static void DeleteDownloadedList()
    {
        if (DataFiles.Exists(DownloadedFilesFile)) DataFiles.Delete(DownloadedFilesFile);
        downloadedFiles = new Dictionary<string, DownloadedBundleInfo>(StringComparer.Ordinal);
        Store.DeleteKey(DownloadedFilesKey);
        Store.Save();
    }

    /// <summary>The tag before each of the manager's log lines.</summary>
    static string GetTag() => "[AssetBundleManager] ";
}
