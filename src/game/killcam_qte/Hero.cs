using System.Collections;
using System.Numerics;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Animation;
using Farlane.Engine.Scene;
using Farlane.Profile;
using Farlane.Weapons;
using Zelvo.AssetBundles;

namespace Farlane.KillcamQte;

/// <summary>The post-game screen's hunter: a pose from its action clip and a copy of the equipped gun on that gun's mount.</summary>
public sealed class Hero : Component
{
    public const string PoseClip = "slow_mo_action";

    /// <summary>The action clip holds one pose per gun group, in fourteenths of its length.</summary>
    const float PoseStep = 1f / 14f;

    /// <summary>The premium guns are drawn larger than the hunter can hold; their copy is shrunk to fit his hands.</summary>
    const float PremiumScale = 0.69f;

    /// <summary>The mount of gun id n at element n - 1.</summary>
    public Transform[] weaponTransforms = [];
    /// <summary>The copy made by <see cref="SpawnGun"/>; its own gun id picks the mount it sits on.</summary>
    public GunPreview? fakeGun;
    public ClipPlayer? playerModelAnimation;
    public int spawneGunID;
    public SceneObject? gunGo;

    public Transform GetGunTransform(int no) => weaponTransforms[no - 1];

    public void ShowGun()
    {
        if (gunGo.IsAlive) gunGo!.SetActive(true);
    }

    public void HideGun()
    {
        if (gunGo.IsAlive) gunGo!.SetActive(false);
    }

    public IEnumerator SamplePlayerPose(int gunGroup)
    {
        if (playerModelAnimation is not null && playerModelAnimation.IsAlive)
        {
            HeroAim.PlayAnim(playerModelAnimation, PoseClip, (gunGroup + 1) * PoseStep);
        }
        yield return StartRoutine(SpawnGun());
    }

    public IEnumerator SpawnGun()
    {
        if (PlayerData.equippedGun is not { } gun) yield break;
        if (gunGo.IsAlive)
        {
            if (spawneGunID == gun.gunID)
            {
                gunGo!.SetActive(false);
                yield break;
            }
            gunGo!.Destroy();
            gunGo = null;
        }
        var bundle = GunController.BundleName(gun.gunID);
        yield return AssetBundleManager.LoadAssetBundle(bundle, null);
        var load = new CoroutineWithData(CoroutineManager.Instance,
            AssetBundleManager.GetAssetFromBundle(bundle, HeroAim.GunTemplatePrefix + gun.gunID, static () => { }, static () => { }, true));
        yield return load.coroutine;
        if (load.result is not Template template) yield break;
        gunGo = template.Instantiate();
        spawneGunID = gun.gunID;
        if (Constants.premiumGunsArray.Contains(gun.gunID)) gunGo.Transform.LocalScale = Vector3.One * PremiumScale;
        fakeGun = gunGo.GetComponent<GunPreview>();
        // A copy without its preview, or with a gun id the model has no mount for, stays where it was made.
        var mountID = fakeGun?.gunID ?? 0;
        if (mountID >= 1 && mountID <= weaponTransforms.Length)
        {
            gunGo.Transform.SetParent(GetGunTransform(mountID), keepWorldPose: false);
            gunGo.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        }
        HideGun();
    }

    public void SpawnGunDebug(int no) { }
}
