/*
 * Serves text settings from one built-in JSON document, whose path is a fixed prefix plus the
 * platform text held in a second built-in resource. The first use of Instance loads and keeps it;
 * reads then go through Config to the stored map.
 */
using Farlane.Engine.Scene;

namespace Zelvo.ProjectPluginParameters;

/// <summary>The makers' per-platform text parameters (ad ids, rater settings), read once from a built-in JSON document.</summary>
public sealed class ParameterManager
{
    public const string ResourceConfigPath = "project-plugin-params-config-";
    public const string ResourceCurrentPlatformPath = "project-plugin-params-current";

    static ParameterManager? instance;

    /// <summary>
    /// Null when no document is found: Instance is kept all the same, so the failure comes at the
    /// first read, not at load.
    /// </summary>
    public ParameterConfig? currentConfig;

    public static ParameterManager Instance => instance ??= new ParameterManager { currentConfig = LoadConfig() };

    public static string GetCurrentPlatformString() => Resources.Load<TextAsset>(ResourceCurrentPlatformPath)?.Text ?? "";

    public static ParameterConfig? LoadConfig() =>
        Resources.Load<TextAsset>(ResourceConfigPath + GetCurrentPlatformString()) is { } document
            ? ParameterConfig.FromJson(document.Text)
            : null;

    public string Get(string key) => Config.Get(key);

    public bool Has(string key) => Config.Has(key);

    /// <summary>
    /// A missing key throws, while a stored text such as "yes" reads false.
    /// </summary>
    public bool GetBool(string key) => TextValues.ToBool(Config.Get(key));

    public int GetInt(string key) => TextValues.ToInt(Config.Get(key));

    public Dictionary<string, string> GetAll(Func<string, bool>? predicate) => Config.GetAll(predicate);

    ParameterConfig Config => currentConfig
        ?? throw new InvalidOperationException($"There is no plug-in parameter document \"{ResourceConfigPath}{GetCurrentPlatformString()}\" among the built-in texts.");
}
