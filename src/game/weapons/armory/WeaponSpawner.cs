using System.Collections;
using System.Numerics;
using Farlane.Core;
using Farlane.Engine.Scene;
using Farlane.KillcamQte;
using Zelvo.AssetBundles;

namespace Farlane.Weapons;

/// <summary>Makes the menu model of a gun, its scope fitted.</summary>
public static class WeaponSpawner
{
    /// <summary>
    /// Asks the asset store for "PostGameWeapon" + the gun id, as every model the game makes by name is asked for (a
    /// frame for its package, a frame for the request), and fits the scope. A gun without a model reports none rather
    /// than leave its caller waiting for a model that never comes.
    /// </summary>
    public static IEnumerator SpawnMenuGun(int gunID, int scopeID, int scopeSlot, Action<GunPreview?>? onComplete)
    {
        var bundle = GunController.BundleName(gunID);
        yield return AssetBundleManager.LoadAssetBundle(bundle, null);
        var load = new CoroutineWithData(CoroutineManager.Instance,
            AssetBundleManager.GetAssetFromBundle(bundle, HeroAim.GunTemplatePrefix + gunID, static () => { }, static () => { }, true));
        yield return load.coroutine;
        if (load.result is not Template template)
        {
            onComplete?.Invoke(null);
            yield break;
        }
        var model = template.Instantiate();
        model.Transform.LocalPosition = Vector3.Zero;
        model.Transform.LocalRotation = Quaternion.Identity;
        var preview = model.GetComponent<GunPreview>();
        preview?.SetScope(scopeID, scopeSlot);
        onComplete?.Invoke(preview);
    }
}
