using Farlane.Engine.Scene;
using Farlane.Profile;

namespace Farlane.Weapons;

/// <summary>The armory's loaders of the rifles' menu models: the first view of a rifle brings its model to the showcase.</summary>
public sealed class GunPageBundleManager : Component
{
    public const string bundlePrefabFormat = "PostGameWeapon{0}";
    const int Guns = 15;

    /// <summary>The showcase the models go to; the armory pane points it there when it makes its room.</summary>
    public GunSelecionCameraController? gunSelectionCameraController;
    public readonly List<GunBundleElement> gunBundles = [];

    public void Init()
    {
        gunBundles.Clear();
        for (var i = 0; i < Guns; i++) gunBundles.Add(new GunBundleElement(i));
    }

    public GunBundleElement? this[int key] => key >= 0 && key < gunBundles.Count ? gunBundles[key] : null;

    /// <summary>Works the loader of the gun in view; the others wait.</summary>
    public void CheckStatus(int gunID)
    {
        foreach (var element in gunBundles)
            if (element.CheckStatus(element.GunID == gunID, ScopeOf, OnLoadedAsset) is { } load) StartRoutine(load);
    }

    public void Disable()
    {
        foreach (var element in gunBundles) element.isSelected = false;
    }

    public void OnLoadedAsset(int index, GunPreview model) => gunSelectionCameraController?.SetGunPrefab(index, model.SceneObject);

    /// <summary>The scope the model first wears: the owned one, or the gun's first.</summary>
    static int ScopeOf(int gunID) =>
        PlayerData.GetOwnedWeaponData((int)WeaponType.SniperRifle, gunID)?.GetScopeNo()
        ?? Data.GameDataHolder.GetScopePart(WeaponType.SniperRifle, gunID, 1)?.scopeId ?? 0;
}
