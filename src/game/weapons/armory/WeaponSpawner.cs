using System.Collections;
using System.Numerics;
using Farlane.Engine.Scene;
using Farlane.KillcamQte;

namespace Farlane.Weapons;

/// <summary>Makes the menu model of a gun, its scope fitted.</summary>
public static class WeaponSpawner
{
    /// <summary>
    /// Creates "PostGameWeapon" + the gun id a frame after it is asked, as a model arriving from storage would, and
    /// fits the scope. A gun without a model reports none rather than failing its caller.
    /// </summary>
    public static IEnumerator SpawnMenuGun(int gunID, int scopeID, int scopeSlot, Action<GunPreview?>? onComplete)
    {
        yield return null;
        if (Templates.Find(HeroAim.GunTemplatePrefix + gunID) is not { } template)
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
