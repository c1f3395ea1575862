using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Zelvo.AssetBundles;

/// <summary>
/// A widget that shows one bundle download: a status line, a progress bar and one action button whose caption reads
/// "#Download#" or "#Cancel#". While it follows a download it updates the bar every step.
/// </summary>
public abstract class DownloadAssistantBase : Component
{
    public const string DownloadCaption = "#Download#";
    public const string CancelCaption = "#Cancel#";
    public const string ProgressParameter = "_Progress";

    public SpriteRenderer? progresBar;
    public StringLabel? statusLabel;

    /// <summary>The bar and the status line of a widget on a canvas: a filled image and a canvas text.</summary>
    public Image? progressFill;
    public StringLabelRich? canvasStatusLabel;
    public BaseButtonController? actionBtn;
    public AssetBundleInfo? currentDownloadBundle;
    public bool processing;

    /// <summary>What the status line shows, the caption and the bar's fraction.</summary>
    public string Status { get; private set; } = "";
    public string Caption { get; private set; } = "";
    public float Bar { get; private set; }

    public virtual void SetDownloadBundle(AssetBundleInfo assetBundleInfo)
    {
        currentDownloadBundle = assetBundleInfo;
        SetButtonCancel();
        SetStatus(string.Format("Downloading {0}", GlobalHelper.HumanReadableByteCount(SizeOf(assetBundleInfo), true)));
    }

    public virtual void UpdateProgress() => UpdateProgress(currentDownloadBundle?.DownloadProgress ?? 0f);

    public virtual void UpdateProgress(float value)
    {
        Bar = value;
        progresBar?.Material?.SetFloat(ProgressParameter, value);
        if (progressFill is not null) progressFill.FillAmount = value;
    }

    public void SetStatus(string status)
    {
        Status = status;
        if (statusLabel?.display is { } display) display.Content = status;
        if (canvasStatusLabel?.display is { } text) text.Content = status;
    }

    protected void SetCaption(string caption)
    {
        Caption = caption;
        actionBtn?.SetButtonText(caption);
    }

    public abstract void SetButtonDownload();
    public abstract void SetButtonCancel();

    public virtual void CancelDownload() => processing = false;

    public virtual void UserDownload() { }

    /// <summary>The action button's press: the caption says whether it cancels the download or asks for it.</summary>
    public void ActionPressed()
    {
        if (Caption == CancelCaption) CancelDownload();
        else UserDownload();
    }

    /// <summary>Shows the widget offering the download of a configured bundle; a bundle the configuration does not name leaves it hidden.</summary>
    public virtual void Enable(string bundleName)
    {
        currentDownloadBundle = AssetBundleManager.GetBundleInfo(bundleName);
        if (currentDownloadBundle is null)
        {
            Disable();
            return;
        }
        SetButtonDownload();
        UpdateProgress(0f);
        SceneObject.SetActive(true);
        SetStatus(string.Format("Download {0}", GlobalHelper.HumanReadableByteCount(SizeOf(currentDownloadBundle), true)));
        processing = false;
    }

    /// <summary>Follows the download of the current bundle; with none, or one already on the device, the widget hides.</summary>
    public virtual void StartDownloading()
    {
        if (currentDownloadBundle is null || AssetBundleManager.IsBundleCached(currentDownloadBundle.id ?? ""))
        {
            Disable();
            return;
        }
        UpdateProgress(0f);
        SceneObject.SetActive(true);
        processing = true;
    }

    public void Disable()
    {
        SceneObject.SetActive(false);
        processing = false;
    }

    public override void OnUpdate()
    {
        if (!processing) return;
        if (currentDownloadBundle is { isBeingDownloaded: true }) UpdateProgress();
        else if (currentDownloadBundle is not null && !AssetBundleManager.IsBundleCached(currentDownloadBundle.id ?? ""))
        {
            SetButtonDownload();
            UpdateProgress(0f);
            processing = false;
        }
        else Disable();
    }

    protected static long SizeOf(AssetBundleInfo info) => info.sizeInKB * 1024L;
}

/// <summary>The per-item widget: passes the player's download and cancel requests on with the bundle's id.</summary>
public sealed class DownloadAssistant : DownloadAssistantBase
{
    public event Action<string>? cancelDL;
    public event Action<string>? userDL;

    public override void SetButtonDownload() => SetCaption(DownloadCaption);
    public override void SetButtonCancel() => SetCaption(CancelCaption);

    /// <summary>Forgets the bundle before passing the cancel on, so that a listener may offer its download again at once.</summary>
    public override void CancelDownload()
    {
        processing = false;
        var id = currentDownloadBundle?.id ?? "";
        currentDownloadBundle = null;
        cancelDL?.Invoke(id);
    }

    public override void UserDownload() => userDL?.Invoke(currentDownloadBundle?.id ?? "");
}

/// <summary>A widget for all the bundles that carry one tag.</summary>
public sealed class DownloadAssistantTier : DownloadAssistantBase
{
    public event Action<string>? cancelDL;
    public event Action<string>? userDL;

    public override void SetButtonDownload() => SetCaption(DownloadCaption);
    public override void SetButtonCancel() => SetCaption(CancelCaption);

    /// <summary>Forgets the bundle before passing the cancel on, so that a listener may offer its download again at once.</summary>
    public override void CancelDownload()
    {
        processing = false;
        var id = currentDownloadBundle?.id ?? "";
        currentDownloadBundle = null;
        cancelDL?.Invoke(id);
    }

    public override void UserDownload() => userDL?.Invoke(currentDownloadBundle?.id ?? "");

    public void Show(string tagName, bool isDownloading)
    {
        var size = 1024L * AssetBundleManager.GetTotalSizeInKBForBundles(AssetBundleManager.GetBundleIdsByTag(tagName), true);
        SceneObject.SetActive(true);
        if (isDownloading)
        {
            processing = true;
            return;
        }
        SetButtonDownload();
        UpdateProgress(0f);
        SetStatus(string.Format("Download {0}", GlobalHelper.HumanReadableByteCount(size, true)));
    }

    public void SetCurrentBundle(AssetBundleInfo bundle) => currentDownloadBundle = bundle;
}

/// <summary>The first-start download screen: counts the bundles of a run and shows the bytes of the current one.</summary>
public sealed class DownloadAssistantInitial : DownloadAssistantBase
{
    public StringLabel? progressLabel;
    public int bundleToDownloadCount;
    public int currentBundleNo;

    public event Action? onCancel;
    public event Action? onResume;

    public string ProgressText { get; private set; } = "";

    public void SetBundleToDownloadCount(int amount)
    {
        bundleToDownloadCount = amount;
        currentBundleNo = 0;
    }

    public void IncrementCurrentBundleNo() => currentBundleNo++;

    public override void SetDownloadBundle(AssetBundleInfo assetBundleInfo)
    {
        currentDownloadBundle = assetBundleInfo;
        SetButtonCancel();
        currentBundleNo++;
        SetStatus(string.Format("Downloading {0}/{1} ", currentBundleNo, bundleToDownloadCount));
    }

    public override void SetButtonDownload() => SetCaption(DownloadCaption);
    public override void SetButtonCancel() => SetCaption(CancelCaption);

    public override void UpdateProgress()
    {
        base.UpdateProgress();
        if (currentDownloadBundle is { } bundle)
            SetProgress($"{GlobalHelper.HumanReadableByteCount((long)bundle.KBDownloaded * 1024L, false)}/{GlobalHelper.HumanReadableByteCount(SizeOf(bundle), false)}");
    }

    public void SetProgress(string text)
    {
        ProgressText = text;
        if (progressLabel?.display is { } display) display.Content = text;
    }

    public override void CancelDownload()
    {
        processing = false;
        SetProgress("");
        SetStatus("Cancelled");
        onCancel?.Invoke();
    }

    public override void UserDownload() => onResume?.Invoke();

    public override void StartDownloading()
    {
        if (bundleToDownloadCount == 0) return;
        base.StartDownloading();
        SetProgress("");
    }

    public override void OnUpdate()
    {
        if (!processing) return;
        if (currentDownloadBundle is { isBeingDownloaded: true }) UpdateProgress();
        else
        {
            SetButtonDownload();
            UpdateProgress(0f);
            processing = false;
        }
    }
}

/// <summary>Wires the start-up bundle loader to the first-start download screen.</summary>
public sealed class InitialAssetManager : Component
{
    public DownloadAssistantInitial? assistant;
    public AssetBundleMainLoader? loader;

    /// <summary>Whether the loader's run has ended with its bundles in place.</summary>
    public bool allBundleReady => loader?.allBundleReady ?? false;

    protected override void OnCreated()
    {
        if (assistant is null || loader is null) return;
        assistant.onResume += loader.StartBundleDownload;
        assistant.onCancel += loader.CancelDownloading;
        loader.onUserDownload += OnUserDownload;
        loader.onBadConfig += BadConfig;
        loader.onNotEnoughSpace += NotEnoughSpace;
        loader.onUserCancel += UserCancel;
        loader.onNoConnection += NoConnection;
        loader.onCellularPopupLock += CellularLock;
        loader.onInitLoaded += OnInitLoaded;
        loader.onDownloadStarted += OnDownloadStarted;
        AssetBundleManager.BundleDownloadRequestedEvent += BundleDownloadStarted;
    }

    /// <summary>Every handler goes with the screen, so a loader that outlives it never reaches a destroyed screen.</summary>
    protected override void OnDestroyed()
    {
        AssetBundleManager.BundleDownloadRequestedEvent -= BundleDownloadStarted;
        if (assistant is null || loader is null) return;
        assistant.onResume -= loader.StartBundleDownload;
        assistant.onCancel -= loader.CancelDownloading;
        loader.onUserDownload -= OnUserDownload;
        loader.onBadConfig -= BadConfig;
        loader.onNotEnoughSpace -= NotEnoughSpace;
        loader.onUserCancel -= UserCancel;
        loader.onNoConnection -= NoConnection;
        loader.onCellularPopupLock -= CellularLock;
        loader.onInitLoaded -= OnInitLoaded;
        loader.onDownloadStarted -= OnDownloadStarted;
    }

    public void StartLoadingBundles()
    {
        if (loader is not null) StartRoutine(loader.StartLoading());
    }

    public void UserDownload() => loader?.UserDownload();

    public static string HumanReadableByteCount(long bytes, bool si) => GlobalHelper.HumanReadableByteCount(bytes, si);

    public static string HumanReadableByteCount(ulong bytes, bool si) => GlobalHelper.HumanReadableByteCount(bytes, si);

    void OnUserDownload() { }

    void BadConfig() => assistant?.Disable();

    void NotEnoughSpace() => assistant?.Disable();

    /// <summary>The player declined: the screen offers the download again with its size, or hides when it has no bundle to offer.</summary>
    void UserCancel()
    {
        if (assistant is null || loader is null) return;
        if (assistant.currentDownloadBundle is null)
        {
            assistant.Disable();
            return;
        }
        assistant.StartDownloading();
        assistant.SetStatus(string.Format("Download additional data(about {0})", HumanReadableByteCount(loader.GetBundlesToDownloadSize(true), false)));
    }

    void NoConnection() => assistant?.Disable();

    void CellularLock() => assistant?.Disable();

    void OnInitLoaded(bool loaded) => assistant?.Disable();

    void OnDownloadStarted(int count) => assistant?.SetBundleToDownloadCount(count);

    void BundleDownloadStarted(AssetBundleInfo bundle)
    {
        if (assistant is null) return;
        assistant.SetDownloadBundle(bundle);
        assistant.StartDownloading();
    }
}
