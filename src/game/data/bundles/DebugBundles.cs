using System.Collections;
using System.Numerics;
using Farlane.Engine;
using Farlane.Engine.Maths;
using Farlane.Engine.Routines;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Zelvo.AssetBundles;

/// <summary>The developer's bundle buttons: each calls one operation of the bundle manager.</summary>
public sealed class DebugAssetBundles : Component
{
    public const string ManifestBundle = "manifest";
    public const string ManifestAsset = "assetbundlemanifest";
    public const string TestBundle = "altfonts";
    public const string TemplatePath = "AssetBundlesDebug/DebugAssetBundles";

    static SceneObject? shown;

    /// <summary>Opens the developer's bundle buttons, or closes them when they are open.</summary>
    public static void Toggle()
    {
        if (shown.IsAlive)
        {
            shown!.SetActive(!shown.ActiveSelf);
            return;
        }
        if (!Templates.Exists(TemplatePath)) return;
        shown = Templates.Instantiate(TemplatePath);
        shown.KeepAcrossScenes();
    }

    public sealed class BundleManifestPair
    {
        public string? bundle;
        public string? hash;
        public string? hashString;

        public BundleManifestPair() { }

        public BundleManifestPair(string bundle, string hash)
        {
            this.bundle = bundle;
            this.hash = hash;
            hashString = hash;
        }
    }

    public readonly List<BundleManifestPair> bundles = [];

    /// <summary>The captions of the six buttons, in order, with what each does.</summary>
    public IReadOnlyList<(string Caption, Action Press)> Buttons =>
    [
        ("DL Manifest", () => StartRoutine(DLManifest())),
        ("Clear", AssetBundleManager.ClearCache),
        ("Test dl", () => AssetBundleManager.StartBundleLoad(TestBundle)),
        ("Cancel dl", () => AssetBundleManager.CancelDownload(TestBundle)),
        ("Save builtin\nconfig", AssetBundleManager.SaveBuiltinConfig),
        ("Wait\nTest", () => StartRoutine(Wait5Test())),
    ];

    /// <summary>Why the last manifest read found nothing to list; null when it listed the manifest.</summary>
    public string? ManifestError { get; private set; }

    /// <summary>
    /// Lists the bundle names and content hashes of the manifest bundle, loading it first when it is not loaded. The
    /// list is the manifest's, whole: a second read replaces the first instead of adding to it.
    /// </summary>
    public IEnumerator DLManifest()
    {
        var manifest = AssetBundleManager.GetAssetBundle(ManifestBundle, true);
        if (manifest is null && AssetBundleManager.GetBundleInfo(ManifestBundle) is { } info)
        {
            yield return AssetBundleManager.StartBundleLoad(ManifestBundle);
            while (info.isBeingDownloaded) yield return null;
            manifest = AssetBundleManager.GetAssetBundle(ManifestBundle, true);
        }
        if (manifest?.LoadAsset(ManifestAsset) is not { } table)
        {
            ManifestError = manifest is null ? "The manifest bundle is not loaded" : "The manifest bundle holds no manifest";
            Log.Warning("[DebugAssetBundles] " + ManifestError + ".");
            yield break;
        }
        ManifestError = null;
        bundles.Clear();
        foreach (var line in table.Text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            if (line.Split('\t') is [var name, var hash, ..]) bundles.Add(new BundleManifestPair(name, hash));
    }

    IEnumerator Wait5Test()
    {
        yield return StartRoutine(WaitFive());
    }

    static IEnumerator WaitFive()
    {
        yield return Wait.Seconds(5);
    }
}

/// <summary>An overlay that lists every bundle whose download was asked for, whether the cache is ready, and its disk use.</summary>
public sealed class DebugBundleItemList : Component
{
    public const string TemplatePath = "AssetBundlesDebug/DebugBundleItemList";

    /// <summary>Whether a list is alive now, so the manager's switch shows it again instead of making another.</summary>
    public static bool isCreated;

    public readonly Dictionary<string, DebugBundleItem> items = new(StringComparer.Ordinal);
    public Template? bundleItem;
    public RectTransform? tf;
    public bool persistItemsThroughUnloading;
    public Text? spaceDisplay;
    public Text? readyDisplay;
    public bool visible = true;

    /// <summary>The list from its template, or none when the game has no such template (and so no list is made).</summary>
    public static DebugBundleItemList? Create()
    {
        if (!Templates.Exists(TemplatePath))
        {
            Log.Warning($"[DebugBundleItemList] There is no template {TemplatePath}; no bundle list is shown.");
            return null;
        }
        var list = Templates.Instantiate(TemplatePath).GetComponent<DebugBundleItemList>();
        isCreated = list is not null;
        return list;
    }

    protected override void OnCreated()
    {
        AssetBundleManager.BundleDownloadRequestedEvent += HandleBundleDownloadRequestedEvent;
        AssetBundleManager.BundleUnloadedEvent += HandleBundleUnloaded;
        AssetBundleManager.CacheClearedEvent += HandleCacheCleared;
    }

    protected override void OnDestroyed()
    {
        AssetBundleManager.BundleDownloadRequestedEvent -= HandleBundleDownloadRequestedEvent;
        AssetBundleManager.BundleUnloadedEvent -= HandleBundleUnloaded;
        AssetBundleManager.CacheClearedEvent -= HandleCacheCleared;
        isCreated = false;
    }

    public void ToggleAction()
    {
        visible = !visible;
        foreach (var item in items.Values) item.SceneObject.SetActive(visible);
    }

    public void SetActive(bool active) => SceneObject.SetActive(active);

    public override void OnUpdate()
    {
        if (readyDisplay is not null) readyDisplay.Content = BundleCache.Ready ? "READY" : "NOT READY";
        if (spaceDisplay is not null) spaceDisplay.Content = $"{BundleCache.SpaceOccupied / 1000000}MB/{BundleCache.MaximumAvailableDiskSpace / 1000000}MB";
    }

    void HandleBundleDownloadRequestedEvent(AssetBundleInfo bundleInfo)
    {
        var id = bundleInfo.id ?? "";
        if (items.ContainsKey(id) || bundleItem is null) return;
        var row = bundleItem.Instantiate(tf?.Transform);
        var item = row.Require<DebugBundleItem>();
        item.bundleInfo = bundleInfo;
        row.SetActive(visible);
        items.Add(id, item);
    }

    void HandleBundleUnloaded(string bundleName)
    {
        if (persistItemsThroughUnloading || !items.Remove(bundleName, out var item)) return;
        item.SceneObject.Destroy();
    }

    void HandleCacheCleared()
    {
        foreach (var item in items.Values) item.SceneObject.Destroy();
        items.Clear();
    }
}

/// <summary>One row of the bundle list: the bundle's id, what is on the device, and its download's progress.</summary>
public sealed class DebugBundleItem : Component
{
    public static readonly Color Downloading = Color.FromSrgb(0.7f, 1f, 0.7f);

    public AssetBundleInfo? bundleInfo;
    public Text? nameDisplay, downloadedDisplay, progressDisplay;
    public Slider? progressSlider;
    public Image? downloadingStatus;
    public bool isCached, isLocal;

    protected override void OnStart()
    {
        if (bundleInfo is null) return;
        SceneObject.Name = "BundleItem|" + bundleInfo.id;
        isCached = AssetBundleManager.IsBundleCached(bundleInfo.id ?? "");
        isLocal = bundleInfo.isLocal;
    }

    public override void OnUpdate()
    {
        if (bundleInfo is null) return;
        if (nameDisplay is not null) nameDisplay.Content = bundleInfo.id ?? "";
        if (downloadedDisplay is not null)
            downloadedDisplay.Content = isLocal ? "LOCAL " : isCached ? "CACHED" : MathF.Ceiling(bundleInfo.KBDownloaded).ToString("0", System.Globalization.CultureInfo.InvariantCulture) + "KB";
        var progress = bundleInfo.DownloadProgress;
        progressSlider?.Set(progress, notify: false);
        if (progressDisplay is not null) progressDisplay.Content = MathF.Ceiling(progress * 100).ToString("0", System.Globalization.CultureInfo.InvariantCulture);
        if (downloadingStatus is not null) downloadingStatus.Color = bundleInfo.isBeingDownloaded ? Downloading : Color.White;
    }
}

