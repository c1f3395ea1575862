using System.Collections;
using System.Text;
using Newtonsoft.Json;

namespace Zelvo.AssetBundles;

/// <summary>
/// The bundle configuration: every bundle by id with a main address and two version numbers, and an index of bundle
/// ids by tag that <see cref="RefreshTags"/> rebuilds.
/// </summary>
[JsonObject]
public sealed class AssetBundleConfig : IEnumerable<KeyValuePair<string, AssetBundleInfo>>
{
    public string mainUrl = "";
    public Dictionary<string, AssetBundleInfo> bundleInfos = new(StringComparer.Ordinal);
    public int configVersion;
    public int minimalConfigVersion;

    /// <summary>Whether the start-up loader was set to use the local configuration; nothing reads it.</summary>
    public static bool isLocal;

    [JsonIgnore]
    public readonly Dictionary<string, List<string>> bundlesByTag = new(StringComparer.Ordinal);

    public AssetBundleInfo this[string id] => bundleInfos[id];

    public bool ContainsKey(string key) => bundleInfos.ContainsKey(key);

    public void Add(string key, AssetBundleInfo val) => bundleInfos.Add(key, val);

    public bool Remove(string key) => bundleInfos.Remove(key);

    public void Clear() => bundleInfos.Clear();

    public IEnumerator<KeyValuePair<string, AssetBundleInfo>> GetEnumerator() => bundleInfos.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Each entry's id under each of its tags, in order; empty tags are skipped and a repeated tag repeats the id.</summary>
    public void RefreshTags()
    {
        bundlesByTag.Clear();
        foreach (var (id, info) in bundleInfos)
            foreach (var tag in info.tags)
            {
                if (string.IsNullOrEmpty(tag)) continue;
                if (!bundlesByTag.TryGetValue(tag, out var ids)) bundlesByTag[tag] = ids = [];
                ids.Add(id);
            }
    }

    public string GetUrl(string id) => bundleInfos[id].url is { Length: > 0 } own ? own : mainUrl + "/" + id;

    /// <summary>
    /// Takes in another configuration: its main address and versions, every bundle it adds, and the newer entries of
    /// the bundles both name; the tag index is rebuilt, so it lists what the merged entries carry.
    /// </summary>
    public void MergeWith(AssetBundleConfig other)
    {
        mainUrl = other.mainUrl;
        foreach (var (id, info) in other.bundleInfos)
            if (bundleInfos.TryGetValue(id, out var own)) own.MergeWith(info);
            else bundleInfos.Add(id, info.Clone());
        configVersion = other.configVersion;
        minimalConfigVersion = other.minimalConfigVersion;
        RefreshTags();
    }

    public string ToJson() => JsonConvert.SerializeObject(this, Formatting.Indented);

    public static AssetBundleConfig? FromJson(string jsonString)
    {
        var config = JsonConvert.DeserializeObject<AssetBundleConfig>(jsonString);
        if (config is null) return null;
        config.mainUrl ??= "";
        config.bundleInfos ??= new Dictionary<string, AssetBundleInfo>(StringComparer.Ordinal);
        foreach (var (id, info) in config.bundleInfos.ToList())
            if (info is null) config.bundleInfos.Remove(id);
            else info.tags ??= [];
        config.RefreshTags();
        return config;
    }

    public string GetDebugString()
    {
        var text = new StringBuilder();
        foreach (var (id, info) in bundleInfos) text.Append(id).Append(" - ").Append(info).Append('\n');
        return text.ToString();
    }
}
