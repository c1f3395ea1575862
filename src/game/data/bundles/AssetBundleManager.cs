using System.Collections;
using Farlane.Engine.Scene;

namespace Zelvo.AssetBundles;

/// <summary>
/// Where the game asks for its templates by name. Every asset is loaded from the built-in resources by its name
/// alone; the bundle id plays no part, loading a bundle this way does nothing, and every bundle counts as cached. The
/// bundle configuration still says which bundle ids exist and their tags, and the bundle side of the manager (its
/// configuration life cycle, cache, downloads and unloading) serves the download screens and tools that ask it.
/// </summary>
public static partial class AssetBundleManager
{
    public const string BuiltinConfigPath = "AssetBundles/config";

    static AssetBundleConfig? config;

    static AssetBundleManager()
    {
        HangTimeLimit = 5f;
        ConfigURL = BundleConfigAddress.Value;
        configFileOK = true;
        LoadBuiltinConfig();
    }

    /// <summary>The current configuration; setting it rebuilds its tag index.</summary>
    public static AssetBundleConfig? Config
    {
        get => config;
        private set
        {
            config = value;
            config?.RefreshTags();
        }
    }

    public static AssetBundleConfig? GetConfig() => config;

    /// <summary>
    /// A two-step routine: the first step loads the asset at <paramref name="assetName"/> and yields it, or calls
    /// <paramref name="onAssetNotFound"/> and yields nothing; the second ends.
    /// </summary>
    public static IEnumerator GetAssetFromBundle(string bundleName, string assetName, Action? onBundleNotFound, Action? onAssetNotFound, bool ignoreDependencies)
    {
        var asset = Resources.Load<object>(assetName);
        if (asset is null) onAssetNotFound?.Invoke();
        yield return asset;
    }

    /// <summary>Nothing to load: the handle is none, so a routine that waits on it waits one frame.</summary>
    public static object? LoadAssetBundle(string id, Action? onComplete) => null;

    public static bool IsCached(string id) => true;

    public static AssetBundleInfo? GetBundleInfo(string id) => config is not null && config.ContainsKey(id) ? config[id] : null;

    public static bool HasBundleTag(string tag) => config?.bundlesByTag.ContainsKey(tag) ?? false;

    /// <summary>The index's own list for the tag, or a new empty list for a tag no bundle carries.</summary>
    public static List<string> GetBundleIdsByTag(string tag) =>
        config is not null && config.bundlesByTag.TryGetValue(tag, out var ids) ? ids : [];

    static void LoadBuiltinConfig()
    {
        if (Resources.Load<TextAsset>(BuiltinConfigPath) is { Text.Length: > 0 } builtIn) Config = AssetBundleConfig.FromJson(builtIn.Text);
    }
}
