using System.Collections;
using Farlane.Engine;
using Farlane.Engine.Routines;
using Farlane.Engine.Scene;
using Farlane.Engine.Storage;

namespace Zelvo.AssetBundles;

/// <summary>
/// The bundle side of the manager: loading one configured bundle (from the game's own resources when it ships with
/// the game, otherwise through the bundle cache by address, version and checksum), watching a download for stalls,
/// cancelling, progress, unloading, clearing the cache, evicting versions the configuration no longer names, and the
/// dependency walk.
/// </summary>
public static partial class AssetBundleManager
{
    public const string LocalBundlesPath = "AssetBundles/LocalBundles/";

    /// <summary>Seconds of unchanged progress after which a download counts as stalled.</summary>
    public static float HangTimeLimit { get; private set; }

    /// <summary>The entry whose load started last.</summary>
    public static AssetBundleInfo? currentlyDownloadedItem;

    public static event Action<AssetBundleInfo>? BundleDownloadRequestedEvent;
    public static event Action<string>? BundleUnloadedEvent;
    public static event Action? CacheClearedEvent;
    public static event Action<string>? DownloadHangedEvent;

    public static DebugBundleItemList? debugList;

    /// <summary>
    /// Starts the loader for a configured bundle on the library's routine host and keeps its handle on the entry, so
    /// that a cancel stops it. None for an id the configuration does not name, or when no routine could start.
    /// </summary>
    public static Routine? StartBundleLoad(string id)
    {
        if (GetBundleInfo(id) is not { } info) return null;
        var ticket = new object();
        var routine = StaticCoroutineAnchor.StartCoro(LoadAssetBundle(info, ticket));
        if (info.isBeingDownloaded && info.loadTicket == ticket) info.loadCoroutine = routine;
        return routine;
    }

    /// <summary>
    /// Whether a bundle loads without a download: one the configuration does not name comes with the game, and a named
    /// one is here when its configured version is on this device.
    /// </summary>
    public static bool IsBundleCached(string id) => GetBundleInfo(id) is not { } info || IsVersionCached(id, info.version);

    public static IEnumerator LoadAssetBundle(AssetBundleInfo assetBundleInfo) => LoadAssetBundle(assetBundleInfo, null);

    static IEnumerator LoadAssetBundle(AssetBundleInfo info, object? ticket)
    {
        while (!BundleCache.Ready) yield return null;
        if (info.isBeingDownloaded)
        {
            while (info.isBeingDownloaded) yield return null;
            yield break;
        }
        var id = info.id ?? "";
        BundleDownloadRequestedEvent?.Invoke(info);
        currentlyDownloadedItem = info;
        info.isBeingDownloaded = true;
        info.loadTicket = ticket;
        AddToHistory(id);

        if (info.isLocal)
        {
            var bytes = Resources.Load<byte[]>(LocalBundlesPath + id);
            if (bytes is null)
            {
                FinalizeDownload(info, null, "No local bundle");
                yield break;
            }
            if (bytes.Length == 0)
            {
                FinalizeDownload(info, null, "Empty local data");
                yield break;
            }
            var read = Background.Run(() =>
            {
                try
                {
                    return new AssetBundle(id, BundleArchive.Read(bytes));
                }
                catch (InvalidDataException)
                {
                    return null;
                }
            });
            yield return read;
            if (info.loadTicket != ticket || !info.isBeingDownloaded) yield break;
            FinalizeDownload(info, read.Result, read.Result is null ? "Unreadable local bundle" : null);
            yield break;
        }

        float stallTime = 0, lastProgress = 0;
        var stallReported = false;
        var op = BundleCache.Download(config!.GetUrl(id), info.version, info.crc);
        info.loadOp = op;
        while (true)
        {
            // A cancel has ended this load already and may have started another of the same entry.
            if (info.loadOp != op) yield break;
            _ = info.DownloadProgress;
            _ = info.KBDownloaded;
            if (op.IsDone)
            {
                FinalizeDownload(info, op.Bundle, op.Error);
                op.Dispose();
                yield break;
            }
            var progress = op.Progress;
            if (Approximately(progress, lastProgress)) stallTime += Time.Delta;
            else
            {
                stallReported = false;
                stallTime = 0;
            }
            if (stallTime > HangTimeLimit)
            {
                if (Approximately(progress, 1f)) lastProgress = progress;
                else if (!stallReported)
                {
                    stallReported = true;
                    DownloadHangedEvent?.Invoke(id);
                }
            }
            else lastProgress = progress;
            yield return null;
        }
    }

    static bool Approximately(float a, float b) => MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);

    static void FinalizeDownload(AssetBundleInfo info, AssetBundle? bundle, string? error)
    {
        var id = info.id ?? "";
        CompleteInHistory(id, error);
        info.isBeingDownloaded = false;
        info.CleanLoadOps();
        info.loadTicket = null;
        if (!string.IsNullOrEmpty(error) || bundle is null) return;
        AddDownloadedFile(id, info.version, config!.GetUrl(id));
        info.assetBundle = bundle;
    }

    public static void CancelDownload(string id)
    {
        if (GetBundleInfo(id) is { } info) CancelDownload(info);
    }

    /// <summary>Stops the load's routine and its transfer, so a cancelled download never ends up loaded.</summary>
    static void CancelDownload(AssetBundleInfo info)
    {
        if (!info.isBeingDownloaded) return;
        StaticCoroutineAnchor.StopCoro(info.loadCoroutine);
        var op = info.loadOp;
        FinalizeDownload(info, null, "Cancelled");
        op?.Dispose();
    }

    public static void CancelAllDownloads()
    {
        if (config is null) return;
        foreach (var (_, info) in config.bundleInfos.ToList())
            if (info.isBeingDownloaded) CancelDownload(info);
    }

    public static float CurrentItemProgress => currentlyDownloadedItem?.DownloadProgress ?? 0f;

    public static bool IsVersionCached(string id, int version)
    {
        if (GetBundleInfo(id) is not { } info) return false;
        return info.isLocal || BundleCache.IsVersionCached(config!.GetUrl(id), version);
    }

    /// <summary>The loaded bundle of a configured id; none while a dependency it needs is not loaded, unless told to ignore them.</summary>
    public static AssetBundle? GetAssetBundle(string id, bool ignoreDependencies)
    {
        if (GetBundleInfo(id) is not { } info) return null;
        if (!ignoreDependencies && info.HasDependencies() && !AreAllDependenciesLoaded(info)) return null;
        return info.assetBundle;
    }

    static bool AreAllDependenciesLoaded(AssetBundleInfo info) => info.deps!.All(dep => GetAssetBundle(dep, true) is not null);

    /// <summary>
    /// The load order of a bundle: itself and its own dependencies as configured, or, walked through, every
    /// dependency before the bundles that need it and the bundle last. A cycle in the configuration ends the walk
    /// where it closes.
    /// </summary>
    public static List<string>? GetDependenciesFor(string id, bool recursive)
    {
        if (GetBundleInfo(id) is not { } info) return null;
        if (!recursive) return [id, .. info.deps ?? []];
        var order = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal) { id };
        var stack = new Stack<(string Id, int Next)>();
        stack.Push((id, 0));
        while (stack.Count > 0)
        {
            var (at, next) = stack.Pop();
            var deps = GetBundleInfo(at)?.deps ?? [];
            if (next < deps.Length)
            {
                stack.Push((at, next + 1));
                var dep = deps[next];
                if (GetBundleInfo(dep) is not null && seen.Add(dep)) stack.Push((dep, 0));
            }
            else order.Add(at);
        }
        return order;
    }

    public static void Unload(string id, bool allObjects)
    {
        if (GetBundleInfo(id) is { } info) Unload(info, allObjects);
    }

    static void Unload(AssetBundleInfo info, bool allObjects)
    {
        if (info.assetBundle is not { } bundle) return;
        bundle.Unload(allObjects);
        info.assetBundle = null;
        BundleUnloadedEvent?.Invoke(info.id ?? "");
    }

    public static void UnloadAll(bool allObjects, bool clearLoadProgress)
    {
        if (config is null) return;
        foreach (var (_, info) in config.bundleInfos.ToList())
        {
            Unload(info, allObjects);
            if (clearLoadProgress) info.ClearLoadProgress();
        }
    }

    public static void ClearCache()
    {
        UnloadAll(false, true);
        if (BundleCache.ClearCache()) CacheClearedEvent?.Invoke();
    }

    public static ulong GetFreeSpaceBytes() => (ulong)Math.Max(0, DataFiles.FreeBytes());

    /// <summary>Evicts one cached version by the address it was cached under; nothing is sent.</summary>
    static IEnumerator DeleteAssetCache(string url, int version)
    {
        BundleCache.Evict(url, version);
        yield break;
    }

    /// <summary>
    /// Evicts every downloaded version that the configuration no longer names: an older version of a configured
    /// bundle, and every version of a bundle it names no more. The record keeps only what stays.
    /// </summary>
    public static IEnumerator DestroyOldAssets(bool isCurrentConfig)
    {
        if (!isCurrentConfig && Store.GetInt(NewConfigKey, 0) == 1) yield break;
        var evicted = new List<(string Id, int Version)>();
        foreach (var record in downloadedFiles.Values.ToList())
            foreach (var version in record.versions.ToList())
            {
                if (GetBundleInfo(record.bundleName ?? "") is { } info && info.version == version) continue;
                evicted.Add((record.bundleName!, version));
                if (record.url is { Length: > 0 } url && BundleCache.IsVersionCached(url, version))
                    yield return StaticCoroutineAnchor.StartCoro(DeleteAssetCache(url, version));
            }
        Forget(evicted);
    }

    /// <summary>Evicts the configured version of one bundle.</summary>
    public static IEnumerator DeleteAssetBundle(string bundleID)
    {
        if (GetBundleInfo(bundleID) is not { } info || !downloadedFiles.TryGetValue(bundleID, out var record)) yield break;
        if (record.url is { Length: > 0 } url) yield return StaticCoroutineAnchor.StartCoro(DeleteAssetCache(url, info.version));
        Forget([(bundleID, info.version)]);
    }

    static void Forget(List<(string Id, int Version)> evicted)
    {
        foreach (var (id, version) in evicted)
            if (downloadedFiles.TryGetValue(id, out var record))
            {
                record.RemoveVersion(version);
                if (record.versions.Count == 0) downloadedFiles.Remove(id);
            }
        SaveDownloadedFiles();
    }

    public static void DebugListToggle(bool on)
    {
        if (on)
        {
            if (DebugBundleItemList.isCreated && debugList.IsAlive) debugList!.SetActive(true);
            else debugList = DebugBundleItemList.Create();
        }
        else if (DebugBundleItemList.isCreated && debugList.IsAlive) debugList!.SetActive(false);
    }
}
