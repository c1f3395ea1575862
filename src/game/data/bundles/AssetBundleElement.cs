using System.Collections;
using System.Numerics;
using Farlane.Core;
using Farlane.Engine.Routines;
using Farlane.Engine.Scene;

namespace Zelvo.AssetBundles;

/// <summary>
/// Fetches one named bundle through the bundle manager and reports the outcome to its completion callbacks. A bundle
/// on the device is loaded; one that is not is downloaded when the internet, the carrier rule and the free space allow,
/// and counts as downloaded only when it is then on the device.
/// </summary>
public class AssetBundleLoader
{
    public enum LoadingStatus
    {
        NoSpace = 0,
        NoInternet = 1,
        BadConfig = 2,
        NoCelluarAgreement = 3,
        UserCancel = 4,
        DownloadError = 5,
        Downloaded = 6,
        Loaded = 7,
        BundleNotFound = 8,
        AssetNotFound = 9,
        AssetNotDownloaded = 10,
    }

    public ulong freeSpaceBuffer;
    string? loadingBundle;
    public event Action<LoadingStatus>? onComplete;
    public event Action? onDownloadStarted;
    public bool allowedDownloadViaCarrier;

    /// <summary>The running load, so that a cancel ends it without a second report.</summary>
    Routine? loading;

    public AssetBundleLoader(Action<LoadingStatus>? OnComplete)
    {
        if (OnComplete is not null) onComplete += OnComplete;
    }

    public virtual bool IsAllowedViaCarrier() => allowedDownloadViaCarrier;

    protected void Complete(LoadingStatus status) => onComplete?.Invoke(status);

    public void CancelDownload()
    {
        Stop();
        Complete(LoadingStatus.UserCancel);
    }

    /// <summary>Stops the load and the manager's download of the bundle, reporting nothing.</summary>
    protected void Stop()
    {
        StaticCoroutineAnchor.StopCoro(loading);
        loading = null;
        if (loadingBundle is not null) AssetBundleManager.CancelDownload(loadingBundle);
    }

    public IEnumerator LoadAssetBundle(string bundleName)
    {
        while (!BundleCache.Ready) yield return null;
        loadingBundle = bundleName;
        loading = StaticCoroutineAnchor.StartCoro(LoadAssetBundleC(bundleName));
        if (loading is null)
        {
            yield return null;
            yield break;
        }
        yield return loading;
    }

    IEnumerator LoadAssetBundleC(string bundleName)
    {
        if (AssetBundleManager.IsBundleCached(bundleName))
        {
            yield return LoadThroughManager(bundleName);
            Complete(AssetBundleManager.IsBundleCached(bundleName) ? LoadingStatus.Downloaded : LoadingStatus.DownloadError);
        }
        else if (ConnectionState.IsInternetAvailable())
        {
            var scenario = DownloadScenario(bundleName);
            while (scenario.MoveNext()) yield return scenario.Current;
        }
        else Complete(LoadingStatus.NoInternet);
        loading = null;
    }

    static IEnumerator LoadThroughManager(string bundleName)
    {
        if (AssetBundleManager.StartBundleLoad(bundleName) is { IsDone: false } load) yield return load;
        else yield return null;
    }

    IEnumerator DownloadScenario(string bundleName)
    {
        if (AssetBundleManager.IsBundleCached(bundleName))
        {
            Complete(LoadingStatus.Downloaded);
            yield break;
        }
        if (ConnectionState.IsInternetViaCarrier() && !IsAllowedViaCarrier())
        {
            Complete(LoadingStatus.NoCelluarAgreement);
            yield break;
        }
        var free = AssetBundleManager.GetFreeSpaceBytes();
        if (free < freeSpaceBuffer || free - freeSpaceBuffer < GetBundleSize(bundleName))
        {
            Complete(LoadingStatus.NoSpace);
            yield break;
        }
        onDownloadStarted?.Invoke();
        yield return LoadThroughManager(bundleName);
        Complete(AssetBundleManager.IsBundleCached(bundleName) ? LoadingStatus.Downloaded : LoadingStatus.DownloadError);
    }

    static ulong GetBundleSize(string bundleName) => AssetBundleManager.GetBundleInfo(bundleName) is { } info ? (ulong)Math.Max(0, info.sizeInKB) * 1024UL : 0;
}

/// <summary>
/// One bundle that game code owns: a download status, a download started automatically or on the player's request,
/// cancelling, and the loading of one named asset, spawned and handed to the owner. The owner decides in
/// <see cref="CheckStatus"/> what the element does next.
/// </summary>
public abstract class AssetBundleElement : AssetBundleLoader
{
    public enum BundleStatus
    {
        NotAvailable = 0,
        AutoDownloading = 1,
        UserDownloading = 2,
        CachedBundle = 3,
        LoadedBundle = 4,
        DownloadFailed = 5,
        UserCanceled = 6,
        Loading = 7,
        Available = 8,
    }

    public delegate void OnAssetLoaded(int index, SceneObject obj);

    BundleStatus _status = BundleStatus.NotAvailable;
    public int index;
    public string bundleName = "";
    public string assetName = "";
    public event OnAssetLoaded? OnLoaded;
    public Routine? currentActionC;

    protected AssetBundleElement(Action<LoadingStatus>? OnComplete) : base(OnComplete) => onComplete += LoadingEnded;

    public BundleStatus status
    {
        get => _status;
        set => _status = value;
    }

    public bool IsAvailable() => status == BundleStatus.Available;

    public bool IsReady() => status is BundleStatus.CachedBundle or BundleStatus.LoadedBundle or BundleStatus.Loading or BundleStatus.Available;

    protected IEnumerator AutoDownload()
    {
        status = BundleStatus.AutoDownloading;
        yield return StaticCoroutineAnchor.StartCoro(LoadAssetBundle(bundleName));
    }

    protected IEnumerator UserDownload()
    {
        yield return StaticCoroutineAnchor.StartCoro(LoadAssetBundle(bundleName));
    }

    public void UserCancel()
    {
        if (status is not (BundleStatus.AutoDownloading or BundleStatus.UserDownloading)) return;
        CancelDownload();
        status = BundleStatus.UserCanceled;
    }

    /// <summary>The owner stops the download: it ends as a failed download and says so.</summary>
    protected void StopDownloading()
    {
        Stop();
        Complete(LoadingStatus.DownloadError);
        status = BundleStatus.DownloadFailed;
    }

    protected virtual void LoadingEnded(LoadingStatus loadingStatus) => status = loadingStatus switch
    {
        LoadingStatus.UserCancel => BundleStatus.UserCanceled,
        LoadingStatus.Downloaded => BundleStatus.LoadedBundle,
        LoadingStatus.Loaded => BundleStatus.Available,
        _ => BundleStatus.DownloadFailed,
    };

    public abstract void CheckStatus(bool isSelected, DownloadAssistant? downloadAssistant);

    protected void RaiseLoaded(SceneObject obj) => OnLoaded?.Invoke(index, obj);

    /// <summary>Loads the asset out of the element's bundle and spawns it; a missing asset is reported once.</summary>
    protected virtual IEnumerator LoadAsset<T>(string assetName) where T : class
    {
        if (status is not (BundleStatus.CachedBundle or BundleStatus.LoadedBundle))
        {
            Complete(LoadingStatus.AssetNotDownloaded);
            yield break;
        }
        status = BundleStatus.Loading;
        yield return AssetBundleManager.LoadAssetBundle(bundleName, null);
        var notFound = false;
        var request = new CoroutineWithData(CoroutineManager.Instance, AssetBundleManager.GetAssetFromBundle(bundleName, assetName,
            () => { notFound = true; Complete(LoadingStatus.BundleNotFound); },
            () => { notFound = true; Complete(LoadingStatus.AssetNotFound); }, true));
        yield return request.coroutine;
        if (request.result is Template template)
        {
            RaiseLoaded(GlobalHelper.SpawnLocal(template, null, Vector3.Zero));
            Complete(LoadingStatus.Loaded);
        }
        else if (!notFound) Complete(LoadingStatus.AssetNotFound);
    }
}
