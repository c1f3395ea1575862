using Farlane.Engine.Routines;
using Newtonsoft.Json;

namespace Zelvo.AssetBundles;

/// <summary>One bundle of the configuration: its version, address, size, checksum, tags and dependencies, and while the game runs, its load.</summary>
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

    [JsonIgnore] public AssetBundle? assetBundle;
    [JsonIgnore] public bool isBeingDownloaded;
    [JsonIgnore] public BundleCache.CachedDownload? loadOp;
    [JsonIgnore] public Routine? loadCoroutine;
    [JsonIgnore] internal object? loadTicket;
    [JsonIgnore] float downloadProgress;
    [JsonIgnore] float bytesDownloaded;

    public AssetBundleInfo() { }

    public AssetBundleInfo(string url, int intVersionIn)
    {
        this.url = url;
        version = intVersionIn;
    }

    /// <summary>The running download's progress (kept), or the last one kept.</summary>
    [JsonIgnore]
    public float DownloadProgress => loadOp is { } op ? downloadProgress = op.Progress : downloadProgress;

    /// <summary>Kilobytes downloaded so far, from the progress and the configured size.</summary>
    [JsonIgnore]
    public float KBDownloaded => loadOp is { } op ? bytesDownloaded = op.Progress * sizeInKB : bytesDownloaded;

    /// <summary>A newer entry brings its version and everything that goes with it: address, size, checksum and dependencies.</summary>
    public void MergeWith(AssetBundleInfo other)
    {
        if (other.version < version) return;
        version = other.version;
        url = other.url;
        sizeInKB = other.sizeInKB;
        isLocal = other.isLocal;
        crc = other.crc;
        deps = other.deps;
    }

    public AssetBundleInfo Clone() => (AssetBundleInfo)MemberwiseClone();

    public void CleanLoadOps()
    {
        loadOp = null;
        loadCoroutine = null;
    }

    public void ClearLoadProgress()
    {
        downloadProgress = 0;
        bytesDownloaded = 0;
    }

    public bool HasDependencies() => deps is { Length: > 0 };

    internal bool IsReadyToUse() => true;

    [JsonIgnore]
    public string TagsText => AssetBundleHelper.ToPrintableString(tags, false);

    public override string ToString() =>
        $"[AssetBundleInfo: assetBundle={(assetBundle is null ? "NULL" : "REF OK")}, version={version}, id={id} tags={TagsText} dl={(isBeingDownloaded ? "True" : "False")}]";
}

/// <summary>The versions of one bundle that were downloaded, and where from.</summary>
public sealed class DownloadedBundleInfo
{
    [JsonIgnore] public List<int> versions = [];
    public string? url;
    public string? bundleName;
    public int[]? versionsArray;

    public DownloadedBundleInfo() { }

    public DownloadedBundleInfo(string name, string url)
    {
        bundleName = name;
        this.url = url;
    }

    public DownloadedBundleInfo(DownloadedBundleInfo other)
    {
        bundleName = other.bundleName;
        url = other.url;
        versionsArray = other.versions.ToArray();
    }

    public DownloadedBundleInfo(string name, int ver, string url) : this(name, url) => versions.Add(ver);

    public void AddVersion(int version)
    {
        if (!versions.Contains(version)) versions.Add(version);
    }

    public void RemoveVersion(int version) => versions.Remove(version);
}
