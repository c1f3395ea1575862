using Newtonsoft.Json;

namespace Zelvo.AssetBundles;

/// <summary>One bundle of the configuration: its version, address, size, checksum, tags and dependencies.</summary>
public sealed class AssetBundleInfo
{
    public string? id;
    public int version;
    public string? url;
    public int sizeInKB;
    public uint crc;
    public string[] tags = [];
    public string[]? deps;
    public bool isLocal;

    public AssetBundleInfo() { }

    public AssetBundleInfo(string url, int intVersionIn)
    {
        this.url = url;
        version = intVersionIn;
    }

    public bool HasDependencies() => deps is { Length: > 0 };

    [JsonIgnore]
    public string TagsText => tags.Length == 0 ? "[]" : "{" + string.Join(", ", tags) + "}";

    public override string ToString() => $"[AssetBundleInfo: assetBundle=NULL, version={version}, id={id} tags={TagsText} dl=False]";
}
