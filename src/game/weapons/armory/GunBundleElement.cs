using System.Collections;
using Farlane.Engine.Scene;
using Zelvo.AssetBundles;

namespace Farlane.Weapons;

/// <summary>
/// The loader of one rifle's menu model for the armory, a bundle element of its own bundle. Models come with the
/// game, so an element starts with its bundle loaded, loads the model on the first view of its gun, and is then
/// available; a gun without a model fails once and stays so, and the page's download widget stays hidden. A rifle
/// whose bundle the configuration names and the device lacks downloads it first, with the widget showing how far.
/// </summary>
public sealed class GunBundleElement : AssetBundleElement
{
    public bool isSelected;

    /// <summary>The page that hosts the element's routines and gives a model its first scope.</summary>
    readonly GunPageBundleManager? page;

    public GunBundleElement(GunPageBundleManager? page, Action<LoadingStatus>? onComplete) : base(onComplete) => this.page = page;

    public int GunID => index + 1;

    public void Init(int index, string bundleName, string assetName, OnAssetLoaded onLoaded)
    {
        this.index = index;
        this.bundleName = bundleName;
        this.assetName = assetName;
        status = StartingStatus(bundleName);
        OnLoaded += onLoaded;
    }

    /// <summary>
    /// A bundle the configuration does not name comes with the game and counts as loaded; a named one is on the device
    /// only when its version is cached, and otherwise waits for its download.
    /// </summary>
    static BundleStatus StartingStatus(string bundleName) =>
        AssetBundleManager.GetBundleInfo(bundleName) is null ? BundleStatus.LoadedBundle
        : AssetBundleManager.IsBundleCached(bundleName) ? BundleStatus.CachedBundle
        : BundleStatus.NotAvailable;

    public override bool IsAllowedViaCarrier() => GunPageBundleManager.isAllowedViaCarrier;

    protected override void LoadingEnded(LoadingStatus loadingStatus)
    {
        base.LoadingEnded(loadingStatus);
        if (status == BundleStatus.LoadedBundle && page.IsAlive) currentActionC = page!.StartRoutine(LoadAsset<GunPreview>(assetName));
    }

    /// <summary>What the element does on a refresh of the page, by its status and whether its gun is in view.</summary>
    public override void CheckStatus(bool selected, DownloadAssistant? downloadAssistant)
    {
        isSelected = selected;
        if (!page.IsAlive) return;
        switch (status)
        {
            case BundleStatus.NotAvailable or BundleStatus.DownloadFailed when selected:
                if (AssetBundleManager.GetBundleInfo(bundleName) is { } info) downloadAssistant?.SetDownloadBundle(info);
                downloadAssistant?.StartDownloading();
                currentActionC = page!.StartRoutine(AutoDownload());
                break;
            case BundleStatus.AutoDownloading when !selected:
                StopDownloading();
                break;
            case BundleStatus.UserDownloading when selected:
                if (AssetBundleManager.GetBundleInfo(bundleName) is { } entry) downloadAssistant?.SetDownloadBundle(entry);
                downloadAssistant?.StartDownloading();
                currentActionC = page!.StartRoutine(UserDownload());
                break;
            case BundleStatus.CachedBundle or BundleStatus.LoadedBundle when selected:
                currentActionC = page!.StartRoutine(LoadAsset<GunPreview>(assetName));
                downloadAssistant?.Disable();
                break;
            case BundleStatus.UserCanceled when selected:
                downloadAssistant?.Enable(bundleName);
                break;
            // A rifle whose model is here or on its way needs no widget, and one left over from another rifle goes.
            case BundleStatus.Loading or BundleStatus.Available:
                downloadAssistant?.Disable();
                break;
        }
    }

    /// <summary>The rifle's menu model, in its first scope, handed to the page; a gun without one fails once.</summary>
    protected override IEnumerator LoadAsset<T>(string assetName)
    {
        if (status is not (BundleStatus.CachedBundle or BundleStatus.LoadedBundle))
        {
            Complete(LoadingStatus.AssetNotDownloaded);
            yield break;
        }
        status = BundleStatus.Loading;
        GunPreview? model = null;
        yield return WeaponSpawner.SpawnMenuGun(GunID, GunPageBundleManager.ScopeOf(GunID), 0, m => model = m);
        if (!model.IsAlive)
        {
            Complete(LoadingStatus.AssetNotFound);
            yield break;
        }
        RaiseLoaded(model!.SceneObject);
        Complete(LoadingStatus.Loaded);
    }
}
