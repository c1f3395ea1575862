using System.Collections;
using System.Text;
using Farlane.Engine;
using Farlane.Engine.Scene;
using Farlane.Engine.Storage;
using Newtonsoft.Json;

namespace Zelvo.Ads.Internal;

/// <summary>
/// Finds the ad configuration: the copy kept from an earlier download, else the built-in one; then, in the
/// background, a fresh copy from the address the built-in configuration names, which replaces the current one only
/// before the remote time-out and is kept for the next start once it has been checked through. A kept copy that no
/// longer reads gives way to the built-in one, which takes its place.
/// </summary>
public sealed class AdConfigDownloader : Component
{
    public const string ConfigKey = "AdConfig";
    public const string LocalConfigResourcePath = "AdConfig";

    /// <summary>The longest a download may take; a reply that has not come by then counts as failed.</summary>
    public const double RequestTimeLimit = 20;

    public enum ConfigSource { Unspecified = 0, Local = 1, Saved = 2, Remote = 3 }

    public AdConfig currentConfig = new();
    public bool configDownloadTimedOut;
    public bool isDownloadingConfig;
    public bool hasDownloadedConfig;
    public bool remoteTimeoutStarted;
    public float remoteTimeout;
    public bool isListeningForInternet;
    public bool retriedDownloadingWithInternet;
    public ConfigSource currentConfigSource = ConfigSource.Unspecified;

    /// <summary>The address a fresh copy may come from: the built-in configuration's, never a downloaded one's.</summary>
    public string? configuredUrl;

    public bool IsFinished { get; set; }

    public bool IsConfigValid => currentConfigSource != ConfigSource.Unspecified;

    public float RemoteTimeoutLeft => remoteTimeout;

    public static AdConfigDownloader Create(SceneObject? parent)
    {
        var o = new SceneObject(typeof(AdConfigDownloader).FullName!);
        var loader = o.Add(new AdConfigDownloader());
        if (parent is not null) o.Transform.SetParent(parent.Transform, false);
        return loader;
    }

    public void Init()
    {
        LoadConfig();
        StartRoutine(DownloadNewConfig());
    }

    public void LoadConfig()
    {
        var builtIn = ReadLocalConfig(out _);
        configuredUrl = builtIn?.remoteConfigUrl;
        var saved = Prefs.Store.GetString(ConfigKey);
        if (string.IsNullOrEmpty(saved))
        {
            Logger.Log(GetTag(), "No saved config");
            LoadLocalConfig();
            return;
        }
        if (Parse(saved, out var config) is { } fault)
        {
            Logger.LogError(GetTag(), "Loaded config is invalid: " + fault);
            Prefs.Store.DeleteKey(ConfigKey);
            LoadLocalConfig();
            if (currentConfigSource == ConfigSource.Local) SaveConfig(currentConfig);
            return;
        }
        currentConfig = config!;
        currentConfigSource = ConfigSource.Saved;
    }

    public void LoadLocalConfig()
    {
        Logger.Log(GetTag(), "Loading local config");
        var config = ReadLocalConfig(out var fault);
        if (config is null)
        {
            Logger.LogError(GetTag(), fault!);
            return;
        }
        currentConfig = config;
        currentConfigSource = ConfigSource.Local;
        Logger.Log(GetTag(), "Local config loaded successfully");
    }

    static AdConfig? ReadLocalConfig(out string? fault)
    {
        var asset = Resources.Load<TextAsset>(LocalConfigResourcePath);
        if (asset is null)
        {
            fault = "Fatal error, local config [" + LocalConfigResourcePath + "] not found";
            return null;
        }
        if (string.IsNullOrEmpty(asset.Text))
        {
            fault = "Local config is invalid: Empty";
            return null;
        }
        if (Parse(asset.Text, out var config) is { } parseFault)
        {
            fault = "Local config is invalid: " + parseFault;
            return null;
        }
        fault = null;
        return config;
    }

    /// <summary>Reads and checks a document whole; answers what is wrong with it, or none.</summary>
    static string? Parse(string text, out AdConfig? config)
    {
        config = null;
        try
        {
            var read = AdConfig.FromJson(text);
            if (read.FindFault() is { } fault) return fault;
            config = read;
            return null;
        }
        catch (JsonException e)
        {
            return e.Message;
        }
    }

    public IEnumerator DownloadNewConfig()
    {
        hasDownloadedConfig = false;
        if (!IsInternetAvailable())
        {
            Logger.LogWarning(GetTag(), "Couldnt download config: No internet");
            if (!isListeningForInternet && !retriedDownloadingWithInternet)
            {
                Parameters.OnNetworkStateChanged += InternetStateChanged;
                isListeningForInternet = true;
            }
            MarkAsTimedOut();
            yield break;
        }
        if (string.IsNullOrEmpty(configuredUrl))
        {
            Logger.LogWarning(GetTag(), "Couldnt download config: No url");
            MarkAsTimedOut();
            yield break;
        }
        configDownloadTimedOut = false;
        isDownloadingConfig = true;
        var request = WebRequest.Get(configuredUrl, timeoutSeconds: RequestTimeLimit);
        while (!request.IsDone)
        {
            TickRemoteTimeout();
            yield return null;
        }
        AcceptDownload(request.Error, request.Error is null ? request.Text : null);
    }

    /// <summary>
    /// Counts the remote time-out down by one step while a download runs; once it has run out the configuration in
    /// force stays, and a late reply is only kept for the next start.
    /// </summary>
    public void TickRemoteTimeout()
    {
        if (!remoteTimeoutStarted) return;
        remoteTimeout -= Time.Delta;
        if (!IsFinished && remoteTimeout <= 0f) MarkAsTimedOut();
    }

    /// <summary>Judges a finished download: a reply that reads and checks through is kept, and used while still in time.</summary>
    public void AcceptDownload(string? error, string? body)
    {
        isDownloadingConfig = false;
        if (!string.IsNullOrEmpty(error))
        {
            Logger.LogError(GetTag(), "Error downloading config: " + error);
        }
        else if (string.IsNullOrEmpty(body))
        {
            Logger.LogError(GetTag(), "Config downloaded, but it's empty!");
        }
        else
        {
            hasDownloadedConfig = true;
            if (Parse(body, out var config) is { } fault)
            {
                Logger.LogError(GetTag(), "Config downloaded, but it's invalid: " + fault);
            }
            else
            {
                if (configDownloadTimedOut)
                {
                    Logger.Log(GetTag(), "Config [" + config!.id + "] downloaded successfully after timeout, saving for next session");
                }
                else
                {
                    Logger.Log(GetTag(), "Config [" + config!.id + "] downloaded successfully, setting as current");
                    currentConfig = config;
                    currentConfigSource = ConfigSource.Remote;
                }
                SaveConfig(config);
            }
        }
        IsFinished = true;
    }

    public void StartRemoteTimeout()
    {
        if (remoteTimeoutStarted)
        {
            Logger.LogWarning(GetTag(), "Trying to start remote timeout again");
            return;
        }
        remoteTimeoutStarted = true;
        remoteTimeout = currentConfig.remoteTimeout;
    }

    public void MarkAsTimedOut()
    {
        IsFinished = true;
        configDownloadTimedOut = true;
    }

    /// <summary>Keeps a configuration for the next start, flushed at once.</summary>
    public static void SaveConfig(AdConfig config)
    {
        Prefs.Store.SetString(ConfigKey, config.ToJson(false));
        Prefs.Store.Save();
    }

    public void InternetStateChanged(bool connected)
    {
        if (!connected) return;
        Parameters.OnNetworkStateChanged -= InternetStateChanged;
        isListeningForInternet = false;
        retriedDownloadingWithInternet = true;
        StartRoutine(DownloadNewConfig());
    }

    public static bool IsInternetAvailable() => AdHelper.IsConnected();

    public static string GetTag() => "[AdSystemManager] ";

    public string GetDebugString(bool verboseConfig)
    {
        var text = new StringBuilder()
            .Append("\nIs downloading config: ").Append(AdCounterStatus.Flag(isDownloadingConfig))
            .Append("\nHas downloaded config: ").Append(AdCounterStatus.Flag(hasDownloadedConfig))
            .Append("\nDownload timed out: ").Append(AdCounterStatus.Flag(configDownloadTimedOut))
            .Append("\nCurrent config source: ").Append(currentConfigSource)
            .Append("\nIs finished: ").Append(AdCounterStatus.Flag(IsFinished))
            .Append("\nIs valid: ").Append(AdCounterStatus.Flag(IsConfigValid));
        if (verboseConfig) text.Append("\n\nCurrent config:\n").Append(typeof(AdConfig).FullName);
        else text.Append("\nCurrent config id: ").Append(currentConfig?.id ?? "-");
        return text.ToString();
    }
}
