using Farlane.Engine.Scene;
using Farlane.Profile;
using Zelvo.AssetBundles;

namespace Farlane.Weapons;

/// <summary>
/// The armory's loaders of the rifles' menu models, one bundle element a rifle: the first view of a rifle brings its
/// model to the showcase. The download widget listens while the page is shown; since the models come with the game it
/// stays hidden, unless the configuration names a rifle's bundle that the device lacks.
/// </summary>
public sealed class GunPageBundleManager : Component
{
    public const string gunBundleFormat = "guns/gun{0}asset";
    public const string bundlePrefabFormat = "PostGameWeapon{0}";
    const int Guns = 15;

    public static bool isAllowedViaCarrier;
    public static bool ask3G;

    /// <summary>The showcase the models go to; the armory pane points it there when it makes its room.</summary>
    public GunSelecionCameraController? gunSelectionCameraController;
    public DownloadAssistant? downloadAssistant;
    public readonly Dictionary<string, GunBundleElement> gunBundles = new(StringComparer.Ordinal);

    public void Init()
    {
        gunBundles.Clear();
        for (var i = 0; i < Guns; i++)
        {
            var bundleName = string.Format(gunBundleFormat, i + 1);
            var element = new GunBundleElement(this, OnComplete);
            element.Init(i, bundleName, string.Format(bundlePrefabFormat, i + 1), OnLoadedAsset);
            gunBundles.Add(bundleName, element);
        }
    }

    /// <summary>The element of gun id <paramref name="key"/> + 1.</summary>
    public GunBundleElement? this[int key] => gunBundles.GetValueOrDefault(string.Format(gunBundleFormat, key + 1));

    public void Enable()
    {
        if (downloadAssistant is null) return;
        downloadAssistant.cancelDL -= CancelDownload;
        downloadAssistant.userDL -= UserDownload;
        downloadAssistant.cancelDL += CancelDownload;
        downloadAssistant.userDL += UserDownload;
    }

    public void Disable()
    {
        if (downloadAssistant is not null)
        {
            downloadAssistant.cancelDL -= CancelDownload;
            downloadAssistant.userDL -= UserDownload;
        }
        foreach (var element in gunBundles.Values) element.CheckStatus(false, null);
        downloadAssistant?.Disable();
    }

    /// <summary>Works the element of the gun in view; the others are told they are not.</summary>
    public void CheckStatus(int gunID)
    {
        foreach (var element in gunBundles.Values) element.CheckStatus(false, null);
        if (gunBundles.GetValueOrDefault(string.Format(gunBundleFormat, gunID)) is { } shown) shown.CheckStatus(true, downloadAssistant);
    }

    public void UserDownload(string bundleName)
    {
        if (!gunBundles.TryGetValue(bundleName, out var element)) return;
        element.status = AssetBundleElement.BundleStatus.UserDownloading;
        element.CheckStatus(true, downloadAssistant);
    }

    /// <summary>The player's cancel; the widget forgot its bundle with the press, so the rifle in view offers its download again.</summary>
    public void CancelDownload(string bundleName)
    {
        if (!gunBundles.TryGetValue(bundleName, out var element)) return;
        element.UserCancel();
        if (element.isSelected) element.CheckStatus(true, downloadAssistant);
    }

    public void OnComplete(AssetBundleLoader.LoadingStatus status) => downloadAssistant?.SetStatus(status.ToString());

    public void OnLoadedAsset(int index, SceneObject model)
    {
        if (this[index] is { } element) element.status = AssetBundleElement.BundleStatus.Available;
        gunSelectionCameraController?.SetGunPrefab(index, model);
    }

    /// <summary>The scope the model first wears: the owned one, or the gun's first.</summary>
    internal static int ScopeOf(int gunID) =>
        PlayerData.GetOwnedWeaponData((int)WeaponType.SniperRifle, gunID)?.GetScopeNo()
        ?? Data.GameDataHolder.GetScopePart(WeaponType.SniperRifle, gunID, 1)?.scopeId ?? 0;
}
