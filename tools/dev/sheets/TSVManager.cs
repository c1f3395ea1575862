using System.Text.Json;
using Farlane.Engine.Scene;
using Farlane.Engine.Storage;
using Zelvo.GoogleDriveAccess.Internal;

namespace Zelvo.GoogleDriveAccess;

/// <summary>
/// The front of the spreadsheet download tool: the table definitions (kept as a JSON file beside the cached tables),
/// each tab downloaded as tab-separated text with the service account's token and cached in the data folder, and
/// cached or built-in texts read back as tables. The cache is a folder of its own inside the data folder, and table
/// names are plain file names, so nothing the tool writes or clears ever reaches the player's own files.
/// </summary>
public sealed class TSVManager : ToolSingleton<TSVManager>
{
    public const string ResourcesConfigPath = "tsvcfg";
    public const string TSVFileExtension = ".txt";
    public const string ConfigFileName = "tsvcfg.json";
    public const string DefaultExternalTSVPath = "Zelvo/GoogleDriveAccess/TSV/";
    public const string Uncategorized = "uncategorized";

    static string externalTSVPath = "";

    public bool infoLogsEnabled;
    public TSVFileList files = new();
    public Dictionary<string, List<TSVFile>> filesByCategory = [];

    /// <summary>
    /// The cache folder: a folder inside the data folder, named relative to it and ending in '/'. An override that
    /// is not such a folder (the data folder itself, a path outside it) is refused.
    /// </summary>
    public static string ExternalTSVPath
    {
        get => externalTSVPath.Length > 0 ? externalTSVPath : DefaultExternalTSVPath;
        set
        {
            if (string.IsNullOrEmpty(value)) { externalTSVPath = ""; return; }
            if (!value.EndsWith('/') || value.Length < 2) throw new ArgumentException($"\"{value}\" is not a cache folder: name a folder inside the data folder, ending in '/'.", nameof(value));
            _ = DataFiles.PathOf(value.TrimEnd('/'));
            externalTSVPath = value;
        }
    }

    public static string ExternalConfigPath => ExternalTSVPath + ConfigFileName;
    public static string DefaultEditorTSVPath => Path.Combine(AppContext.BaseDirectory, "Zelvo/GoogleDriveAccess/Resources/TSV/");
    public static string DefaultEditorConfigPath => Path.Combine(AppContext.BaseDirectory, "Zelvo/GoogleDriveAccess/Resources/tsvcfg.json");

    public bool InfoLogsEnabled
    {
        get => infoLogsEnabled;
        set { infoLogsEnabled = value; RefreshLogs(); }
    }

    public TSVFileList Files => files;
    public Dictionary<string, List<TSVFile>> FilesByCategory => filesByCategory;

    protected override void Init()
    {
        base.Init();
        Load();
        AuthManager.Instance?.SetParent(Transform);
        RefreshLogs();
        Requester.Instance?.SetParent(Transform);
    }

    void RefreshLogs()
    {
        if (AuthManager.Instance is { } auth) auth.logLevel = infoLogsEnabled ? AuthManager.LogLevel.All : AuthManager.LogLevel.ErrorsOnly;
    }

    public void Load()
    {
        if (ReadConfig() is { } stored) files = stored;
        else if (Resources.Load<TextAsset>(ResourcesConfigPath) is { } builtIn) files = TSVFileList.FromJson(builtIn.Text);
        else
        {
            files = TSVFileList.WithExample();
            Save();
            return;
        }
        RefreshFilesByCategory();
        RefreshFileTimes();
    }

    /// <summary>The definition file; one that cannot be read is set aside beside itself, never overwritten.</summary>
    static TSVFileList? ReadConfig()
    {
        if (DataFiles.ReadText(ExternalConfigPath) is not { } text) return null;
        try { return TSVFileList.FromJson(text); }
        catch (JsonException e)
        {
            var aside = DataFiles.SetAside(ExternalConfigPath, ".unreadable");
            Farlane.Engine.Log.Warning(GetTag() + $"the definition file could not be read ({e.Message}); it was kept as {aside}");
            return null;
        }
    }

    public void Save() => DataFiles.WriteText(ExternalConfigPath, files.ToJson());

    public void RefreshFilesByCategory()
    {
        var map = new Dictionary<string, List<TSVFile>>();
        var uncategorized = new List<TSVFile>();
        foreach (var (_, file) in files)
        {
            if (string.IsNullOrEmpty(file.category) || file.category == Uncategorized) { uncategorized.Add(file); continue; }
            if (!map.TryGetValue(file.category, out var list)) map[file.category] = list = [];
            list.Add(file);
        }
        map[Uncategorized] = uncategorized;
        filesByCategory = map;
    }

    public void RefreshFileTimes()
    {
        foreach (var (name, file) in files)
        {
            var builtIn = GetTSVPath(name, false);
            if (FileHelper.DoesFileExist(builtIn)) file.modifiedDate = FileHelper.ReadModifiedTime(builtIn);
            else file.status = FileUpdateStatus.Missing;
        }
    }

    /// <summary>The file of a table: its data-folder name in the cache when <paramref name="external"/>, else its whole built-in path.</summary>
    public static string GetTSVPath(string name, bool external)
    {
        CheckName(name);
        return (external ? ExternalTSVPath : DefaultEditorTSVPath) + name + TSVFileExtension;
    }

    /// <summary>The built-in text resource of a table: "TSV/" and its name.</summary>
    public static string GetResourcesTSVPath(string name)
    {
        var path = GetTSVPath(name, false);
        var at = path.LastIndexOf("Resources/", StringComparison.Ordinal);
        if (at >= 0) path = path[(at + "Resources/".Length)..];
        return path.EndsWith(TSVFileExtension, StringComparison.Ordinal) ? path[..^TSVFileExtension.Length] : path;
    }

    /// <summary>A table's name becomes a file name, so it is one plain name: letters, digits, '-', '_' and inner dots.</summary>
    public static bool IsPlainName(string name) =>
        name.Length > 0 && name.Length <= 100 && name[0] != '.' && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.');

    static void CheckName(string name)
    {
        if (!IsPlainName(name)) throw new ArgumentException($"\"{name}\" is not a table name: use letters, digits, '-', '_' and '.'.", nameof(name));
    }

    public void SaveTSV(string internalName, string tsvText)
    {
        DataFiles.WriteText(GetTSVPath(internalName, true), tsvText);
        if (files[internalName] is { } file) file.modifiedDate = Farlane.Engine.Host.Clock.UtcNow().ToLocalTime();
        Save();
    }

    public string? LoadTSVText(string internalName)
    {
        if (files[internalName] is null || !IsPlainName(internalName)) return null;
        if (DataFiles.ReadText(GetTSVPath(internalName, true)) is { } cached) return cached;
        return Resources.Load<TextAsset>("TSV/" + internalName)?.Text;
    }

    public TSVData? LoadTSV(string internalName) =>
        LoadTSVText(internalName) is { } text ? TSVData.GetDataFromTSVText(text, files[internalName]!.descriptorRow) : null;

    public const string NoSuchTable = "No such table: ";

    /// <summary>Downloads a table into the cache; every call ends in <paramref name="onSuccess"/> or <paramref name="onFailure"/>.</summary>
    public void DownloadTSV(string internalName, Action? onSuccess, Action<string>? onFailure)
    {
        if (files[internalName] is not { } file || !IsPlainName(internalName))
        {
            onFailure?.Invoke(NoSuchTable + internalName);
            return;
        }
        file.status = FileUpdateStatus.Working;
        var document = file.id.Length > 0 ? file.id : files.spreadsheetId ?? "";
        if (Requester.Instance is not { } requester)
        {
            OnDownloadFailure(internalName, "The tool is closing", onFailure);
            return;
        }
        requester.StartRequest<AuthorizedRequest>(GetUrlForTSV(document, file.gid),
            data => OnDownloadSuccess(internalName, data, onSuccess),
            reason => OnDownloadFailure(internalName, reason, onFailure),
            progress => OnDownloadProgressChange(internalName, progress));
    }

    public static string GetUrlForTSV(string id, string gid) =>
        SheetSettings.Current.exportHost + "/spreadsheets/export?id=" + id + "&gid=" + gid + "&exportFormat=tsv";

    public void OnDownloadProgressChange(string internalName, float progress)
    {
        if (files[internalName] is { } file) file.progress = progress;
    }

    public void OnDownloadSuccess(string internalName, string data, Action? finishAction)
    {
        SaveTSV(internalName, data);
        if (files[internalName] is { } file) file.status = FileUpdateStatus.Ready;
        finishAction?.Invoke();
    }

    public void OnDownloadFailure(string internalName, string reason, Action<string>? finishAction)
    {
        if (files[internalName] is { } file) file.status = FileUpdateStatus.Error;
        finishAction?.Invoke(reason);
    }

    /// <summary>Empties the cache folder (the cached tables and the definition file) and reads the definitions again.</summary>
    public void ClearCache()
    {
        FileHelper.ClearDirectory(DataFiles.PathOf(ExternalTSVPath.TrimEnd('/')));
        Load();
    }

    public void AddTSVDefinition(TSVFile file)
    {
        CheckName(file.internalName);
        if (files[file.internalName] is not null) return;
        files.Add(file);
        Save();
        RefreshFilesByCategory();
    }

    public void RemoveTSVDefinition(string internalName)
    {
        if (files[internalName] is not { } file) return;
        files.Remove(file);
        Save();
        RefreshFilesByCategory();
    }
}
