using System.Collections;
using System.Numerics;
using Farlane.Engine.Routines;
using Farlane.Engine.Scene;

namespace Zelvo.AssetBundles;

/// <summary>
/// A simpler start-up downloader: the configuration, then the bundles tagged "initial", then its success step once
/// they are all on the device. Its notification steps show nothing; the last one reached is kept in
/// <see cref="lastOutcome"/>. A download that stalls is cancelled alone, and the run goes on without it.
/// </summary>
public sealed class BundleDownloader : Component
{
    public static BundleDownloader? instance;

    /// <summary>The bundles tagged "initial": the manager's own list, not a copy.</summary>
    public List<string>? initialBundleList;
    public bool allowedDownloadViaCarrier;

    /// <summary>The name of the last step the run ended in.</summary>
    public string? lastOutcome;

    bool listening;

    public void SetInit() => StartRoutine(Init());

    public void LoadSomeAssetFromBundleAction() => StartRoutine(LoadSomeAsset());

    protected override void OnDestroyed()
    {
        if (listening) AssetBundleManager.DownloadHangedEvent -= DownloadHanged;
        listening = false;
    }

    void DownloadHanged(string id) => AssetBundleManager.CancelDownload(id);

    bool AreInitialBundlesCached() => GetBundlesToDownloadCount() == 0;

    int GetBundlesToDownloadCount() => GetBundlesToDownload().Count;

    List<string> GetBundlesToDownload() => (initialBundleList ?? []).Where(id => !AssetBundleManager.IsBundleCached(id)).ToList();

    void AssetBundlesLoaded() => lastOutcome = nameof(AssetBundlesLoaded);
    void SetForBadConfig() => lastOutcome = nameof(SetForBadConfig);
    void SetForNeedDownload() => lastOutcome = nameof(SetForNeedDownload);
    void SetForNeedDownloadViaCarrier() => lastOutcome = nameof(SetForNeedDownloadViaCarrier);
    void SetForNoConnection() => lastOutcome = nameof(SetForNoConnection);

    IEnumerator Init()
    {
        if (!listening) AssetBundleManager.DownloadHangedEvent += DownloadHanged;
        listening = true;
        AssetBundleManager.ConfigURL = AssetBundleManager.BundleConfigAddress.Value;
        while (!BundleCache.Ready) yield return null;
        yield return StartRoutine(LoadBundles(true, AssetBundlesLoaded));
    }

    IEnumerator LoadBundles(bool loadConfig, Action OnSuccess)
    {
        if (loadConfig) yield return StartRoutine(LoadConfig());
        initialBundleList = AssetBundleManager.GetBundleIdsByTag(AssetBundleMainLoader.InitialTag);
        var good = AssetBundleManager.configFileOK;
        if (good && AreInitialBundlesCached())
        {
            OnSuccess();
            yield break;
        }
        if (ConnectionState.IsInternetAvailable() && good)
        {
            if (ConnectionState.IsInternetViaCarrier() && !allowedDownloadViaCarrier)
            {
                SetForNeedDownloadViaCarrier();
                yield break;
            }
            allowedDownloadViaCarrier = false;
            yield return StartRoutine(DownloadInitialBundles());
            if (AreInitialBundlesCached()) OnSuccess();
            else SetForNoConnection();
            yield break;
        }
        if (AreInitialBundlesCached()) OnSuccess();
        else if (!good) SetForBadConfig();
        else if (ConnectionState.IsInternetAvailable()) SetForNeedDownload();
        else SetForNoConnection();
    }

    IEnumerator DownloadInitialBundles()
    {
        foreach (var id in initialBundleList ?? [])
        {
            if (AssetBundleManager.IsBundleCached(id))
            {
                yield return null;
                continue;
            }
            if (AssetBundleManager.StartBundleLoad(id) is { IsDone: false } load) yield return load;
            else yield return null;
        }
    }

    IEnumerator LoadConfig()
    {
        if (!ConnectionState.IsInternetAvailable()) yield break;
        yield return StartRoutine(AssetBundleManager.DownloadConfigFile());
        if (!AssetBundleManager.configFileOK) yield return Wait.Seconds(0.1f);
    }

    /// <summary>
    /// The demonstration: loads two gun bundles and a test bundle, spawns the game's own models that go with them
    /// (bundles carry data, never templates), grows a copy of the test model a hundredfold at the origin, and unloads
    /// the bundles again.
    /// </summary>
    IEnumerator LoadSomeAsset()
    {
        foreach (var id in new[] { "guns/common", "guns/gun1asset", "somebundle1" })
            if (AssetBundleManager.StartBundleLoad(id) is { IsDone: false } load) yield return load;
            else yield return null;
        if (Templates.Exists("Weapon1Prefab")) Templates.Instantiate("Weapon1Prefab");
        if (Templates.Exists("cube"))
        {
            var copy = Templates.Instantiate("cube");
            copy.Transform.LocalScale *= 100f;
            copy.Transform.Position = Vector3.Zero;
        }
        AssetBundleManager.Unload("guns/gun1asset", false);
        AssetBundleManager.Unload("guns/common", false);
        AssetBundleManager.Unload("somebundle1", false);
    }
}
