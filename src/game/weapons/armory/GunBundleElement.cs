using System.Collections;
using Farlane.Engine.Scene;

namespace Farlane.Weapons;

/// <summary>
/// The loader of one rifle's menu model for the armory. Models come with the game, so a loader starts ready to
/// load, loads on the first view of its gun, and is then available; a gun without a model fails once and stays so.
/// </summary>
public sealed class GunBundleElement(int index)
{
    public enum BundleStatus { LoadedBundle = 4, DownloadFailed = 5, Loading = 7, Available = 8 }

    public readonly int index = index;
    public BundleStatus status = BundleStatus.LoadedBundle;
    public bool isSelected;

    public int GunID => index + 1;

    /// <summary>Starts the load when the gun is in view and its model has not been asked for.</summary>
    public IEnumerator? CheckStatus(bool selected, Func<int, int> scopeOf, Action<int, GunPreview> onLoaded)
    {
        isSelected = selected;
        return selected && status == BundleStatus.LoadedBundle ? Load(scopeOf(GunID), onLoaded) : null;
    }

    IEnumerator Load(int scopeID, Action<int, GunPreview> onLoaded)
    {
        status = BundleStatus.Loading;
        GunPreview? model = null;
        yield return WeaponSpawner.SpawnMenuGun(GunID, scopeID, 0, m => model = m);
        if (!model.IsAlive)
        {
            status = BundleStatus.DownloadFailed;
            yield break;
        }
        status = BundleStatus.Available;
        onLoaded(index, model!);
    }
}
