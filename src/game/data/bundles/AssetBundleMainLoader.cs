using System.Collections;
using Farlane.Data;
using Farlane.Engine;
using Farlane.Engine.Routines;
using Farlane.Engine.Scene;

namespace Zelvo.AssetBundles;

/// <summary>
/// Prepares the bundles the game needs before play: the list of required bundles, a download scenario or a
/// no-internet one, the carrier and free-space tests, the downloads one bundle after the other, and an end step that
/// evicts old versions and says the bundles are in place. It shows nothing: every outcome that needs the player is an
/// event, and each run ends in exactly one outcome. A new run, or a cancel, stops the run before it whole.
/// </summary>
public sealed class AssetBundleMainLoader : Component
{
    public const string InitialTag = "initial";

    public bool useLocal;
    public bool isContentBlocked;
    public bool allBundleReady;
    public bool allowedDownloadViaCarrier;
    public ulong freeSpaceBuffer;
    public Routine? loaderC;
    public List<string> bundleToDownload = [];
    public MainLoader? loader;
    public List<string> editorConfig = [];
    public List<string> androidConfigs = [];

    public event Action? onUserDownload;
    public event Action? onBadConfig;
    public event Action? onUserCancel;
    public event Action? onCellularPopupLock;
    public event Action? onNoConnection;
    public event Action? onNotEnoughSpace;
    public event Action<bool>? onInitLoaded;
    public event Action<int>? onDownloadStarted;

    /// <summary>The run that may still act; an older run's routines find they are no longer it and end.</summary>
    int run;
    readonly List<Routine> runRoutines = [];

    public IEnumerator StartLoading()
    {
        _ = AssetBundleManager.GetConfig();
        AssetBundleConfig.isLocal = useLocal;
        yield return null;
    }

    public void StartBundleDownload() => StartRun(null);

    public void UserDownload()
    {
        onUserDownload?.Invoke();
        StartRun(null);
    }

    public void Download3GButtonAction()
    {
        allowedDownloadViaCarrier = true;
        StartRun(null);
    }

    public void LoadAssetBundles(List<string> bundleList) => StartRun(bundleList);

    /// <summary>Cancels the bundle downloads and stops the run, its scenario and its download loop with it.</summary>
    public void CancelDownloading()
    {
        StopRun();
        AssetBundleManager.CancelAllDownloads();
    }

    public void AssetBundlesLoaded(bool isCurrentConfig) => Host(DestroyOldAssets(isCurrentConfig, run));

    /// <summary>Runs the end step, then calls <paramref name="OnComplete"/> once it has finished.</summary>
    public void OnEnd(Action<bool>? OnComplete, bool isCurrentConfig) => Host(EndThen(isCurrentConfig, OnComplete, run));

    IEnumerator EndThen(bool isCurrentConfig, Action<bool>? onComplete, int mine)
    {
        yield return Host(DestroyOldAssets(isCurrentConfig, mine));
        onComplete?.Invoke(isCurrentConfig);
    }

    void StartRun(List<string>? bundleList)
    {
        StopRun();
        loaderC = Host(LoadAssetBundlesC(bundleList, run));
    }

    void StopRun()
    {
        run++;
        foreach (var routine in runRoutines) StopRoutine(routine);
        runRoutines.Clear();
        loaderC = null;
    }

    Routine Host(IEnumerator routine)
    {
        runRoutines.RemoveAll(static r => r.IsDone);
        var started = StartRoutine(routine);
        if (!started.IsDone) runRoutines.Add(started);
        return started;
    }

    /// <summary>The "initial" bundles, then the enemies' bundles, each once; those the configuration does not name come with the game.</summary>
    public List<string> CollectRequiredBundleToDownload()
    {
        var list = new List<string>();
        foreach (var id in AssetBundleManager.GetBundleIdsByTag(InitialTag).Concat(GetEnemiesBundles()))
            if (!list.Contains(id)) list.Add(id);
        return list;
    }

    public static List<string> GetEnemiesBundles() => GameDataHolder.enemiesOnMap.Count == 0 ? [] : GameDataHolder.GetEnemiesList();

    void AddUserBundles(List<string> list)
    {
        foreach (var record in AssetBundleManager.GetDownloadedFiles())
            if (record.bundleName is { } name && !list.Contains(name)) list.Add(name);
    }

    public int GetBundlesToDownloadCount() => GetBundlesToDownload().Count;

    public List<string> GetBundlesToDownload() => bundleToDownload.Where(id => !AssetBundleManager.IsBundleCached(id)).ToList();

    public bool AreUserBundlesCached() => GetBundlesToDownloadCount() == 0;

    public ulong GetBundlesSize(List<string> bundleIDs, bool uncachedOnly) => 1024UL * (ulong)AssetBundleManager.GetTotalSizeInKBForBundles(bundleIDs, uncachedOnly);

    public ulong GetBundlesToDownloadSize(bool uncachedOnly) => GetBundlesSize(bundleToDownload, uncachedOnly);

    /// <summary>The configuration address for this build; the empty text, with a warning, when the list to choose from is empty.</summary>
    public string GetConfigURL()
    {
        if (useLocal) return editorConfig.Count > 2 ? editorConfig[2] : Refused("the editor's list has no third address");
        if (androidConfigs.Count == 0) return Refused("the list of configuration addresses is empty");
        var at = loader?.currentSelectedConfig ?? 0;
        return androidConfigs[((at % androidConfigs.Count) + androidConfigs.Count) % androidConfigs.Count];
    }

    static string Refused(string why)
    {
        Log.Warning($"[AssetBundleMainLoader] No configuration address: {why}.");
        return "";
    }

    IEnumerator LoadAssetBundlesC(List<string>? bundleList, int mine)
    {
        if (bundleList is not null) bundleToDownload = bundleList;
        else
        {
            bundleToDownload = CollectRequiredBundleToDownload();
            AddUserBundles(bundleToDownload);
        }
        if (AreUserBundlesCached()) yield return Host(DestroyOldAssets(true, mine));
        else if (ConnectionState.IsInternetAvailable()) yield return Host(DownloadScenario(mine));
        else NoInternetLoadingScenario(mine);
    }

    bool CarrierRefused() => ConnectionState.IsInternetViaCarrier() && !allowedDownloadViaCarrier;

    bool EnoughSpace()
    {
        var needed = GetBundlesSize(bundleToDownload, true);
        var free = AssetBundleManager.GetFreeSpaceBytes();
        return free >= freeSpaceBuffer && free - freeSpaceBuffer >= needed;
    }

    IEnumerator DownloadScenario(int mine)
    {
        if (AreUserBundlesCached())
        {
            yield return Host(DestroyOldAssets(true, mine));
            yield break;
        }
        if (CarrierRefused())
        {
            SetForNeedDownloadViaCarrier(Download3GButtonAction, SetUserNeedToDownload);
            yield break;
        }
        if (!EnoughSpace())
        {
            NotEnoughSpace();
            yield break;
        }
        onDownloadStarted?.Invoke(GetBundlesToDownloadCount());
        var outcome = new LoopOutcome();
        yield return Host(DownloadBundles(mine, outcome));
        if (mine != run || outcome.Stopped) yield break;
        if (AreUserBundlesCached()) yield return Host(DestroyOldAssets(true, mine));
        else SetForNoConnection(StartBundleDownload);
    }

    sealed class LoopOutcome
    {
        public bool Stopped;
    }

    IEnumerator DownloadBundles(int mine, LoopOutcome outcome)
    {
        foreach (var id in bundleToDownload.ToList())
        {
            if (mine != run) yield break;
            if (CarrierRefused())
            {
                outcome.Stopped = true;
                SetForNeedDownloadViaCarrier(Download3GButtonAction, SetUserNeedToDownload);
                yield break;
            }
            if (!EnoughSpace())
            {
                outcome.Stopped = true;
                NotEnoughSpace();
                yield break;
            }
            yield return Host(DownloadBundleIfNotCached(id));
        }
    }

    /// <summary>One frame for a bundle already here; otherwise the bundle's real load, waited for to its end.</summary>
    static IEnumerator DownloadBundleIfNotCached(string bundleName)
    {
        if (AssetBundleManager.IsBundleCached(bundleName))
        {
            yield return null;
            yield break;
        }
        if (AssetBundleManager.StartBundleLoad(bundleName) is { IsDone: false } load) yield return load;
        else yield return null;
    }

    /// <summary>
    /// Without internet: a blocked content says so; otherwise the previous configuration is taken and its bundles
    /// end the run when they are all here, and the run says there is no connection when some are missing.
    /// </summary>
    void NoInternetLoadingScenario(int mine)
    {
        if (isContentBlocked)
        {
            onNoConnection?.Invoke();
            return;
        }
        AssetBundleManager.UseOldConfg();
        bundleToDownload = CollectRequiredBundleToDownload();
        AddUserBundles(bundleToDownload);
        if (AreUserBundlesCached()) Host(DestroyOldAssets(false, mine));
        else SetForNoConnection(StartBundleDownload);
    }

    IEnumerator DestroyOldAssets(bool isCurrentConfig, int mine)
    {
        yield return StaticCoroutineAnchor.StartCoro(AssetBundleManager.DestroyOldAssets(isCurrentConfig));
        if (mine != run) yield break;
        AssetBundleManager.UnloadAll(true, true);
        allBundleReady = true;
        onInitLoaded?.Invoke(isCurrentConfig);
    }

    public void SetForNoConnection(Action buttonAction) => onNoConnection?.Invoke();

    public void NotEnoughSpace() => onNotEnoughSpace?.Invoke();

    public void SetNotEnoughSpace(Action button1Action) => onNotEnoughSpace?.Invoke();

    public void SetForNeedDownloadViaCarrier(Action button1Action, Action button2Action) => onCellularPopupLock?.Invoke();

    public void SetForBadConfig() => onBadConfig?.Invoke();

    public void SetUserNeedToDownload() => onUserCancel?.Invoke();

    protected override void OnStart() => StartRoutine(FirstStart());

    /// <summary>Does nothing: the loader waits to be asked, and its first start ends at once.</summary>
    static IEnumerator FirstStart()
    {
        yield break;
    }

    public void SetForNeedDownload() { }

    public void DownloadButtonAction() { }

    public void DownloadHanged(string id) { }
}
