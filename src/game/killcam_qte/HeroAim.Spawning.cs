using System.Collections;
using System.Numerics;
using Farlane.Core;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Missions;
using Farlane.Weapons;
using Zelvo.AssetBundles;

namespace Farlane.KillcamQte;

/// <summary>Building the avatar's body once per scene and its gun copy once per gun.</summary>
public sealed partial class HeroAim
{
    public void InitBody(int gunID)
    {
        if (!intitialized)
        {
            var body = Templates.Instantiate(MissionInitializer.isUnderwater ? underwaterBody : normalBody, Transform);
            body.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
            body.Transform.LocalScale = Vector3.One;
            body.SetActive(true);
            heroBody = body.GetComponent<HeroBody>();
            if (heroBody?.anim is { } bodyAnim)
            {
                var clip = ClipFor(gunID);
                if (clip is not null) bodyAnim.Add(clip);
                animations.Add(bodyAnim);
            }
            // The body's mesh and whatever it wears, the hat and the pack, show and hide together.
            var worn = new List<Renderer>();
            body.CollectInChildren(worn);
            renderers.AddRange(worn);
            weaponHolder = heroBody?.gunMount;
        }
        intitialized = true;
    }

    Engine.Animation.AnimationClip? ClipFor(int gunID) => gunID >= 1 && gunID <= aimClips.Length ? aimClips[gunID - 1] : null;

    /// <summary>
    /// Builds the body and the copy of the equipped gun, then hangs the gameplay gun from the copy's holder and hides
    /// the avatar; the gun loading of the mission starts it with the gun controller's holder.
    /// </summary>
    public IEnumerator SpawnGun(Transform gameplayGunHolder, WeaponStats equippedGun)
    {
        InitBody(equippedGun.gunID);
        if (gunGo.IsAlive)
        {
            var copy = gunGo!;
            if (spawneGunID == equippedGun.gunID)
            {
                copy.SetActive(true);
                Aim(currentAnimName);
                HangGameplayGun(gameplayGunHolder);
                HideHero();
                yield break;
            }
            // The gameplay gun hangs from the old copy: it moves to the body's hands before the copy goes.
            gameplayGunHolder.SetParent(heroBody?.gunMount ?? Transform, keepWorldPose: false);
            ForgetCopy();
            copy.Destroy();
            gunGo = null;
        }
        currentAnimName = AimClipPrefix + equippedGun.gunID;
        var bundle = GunController.BundleName(equippedGun.gunID);
        yield return AssetBundleManager.LoadAssetBundle(bundle, null);
        var load = new CoroutineWithData(CoroutineManager.Instance,
            AssetBundleManager.GetAssetFromBundle(bundle, GunTemplatePrefix + equippedGun.gunID, static () => { }, static () => { }, true));
        yield return load.coroutine;
        if (load.result is Template template && heroBody?.gunMount is { } mount)
        {
            // The copy sits in the body's hands, so the aim clip's bend of the chest carries it.
            gunGo = template.Instantiate(mount);
            gunGo.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
            gunGo.SetActive(true);
            spawneGunID = equippedGun.gunID;
            TakeCopy(gunGo, equippedGun);
        }
        if (fpsController.IsAlive) fpsController!.weaponHolder = weaponHolder;
        canAim = true;
        Aim(currentAnimName);
        HangGameplayGun(gameplayGunHolder);
        HideHero();
    }

    void ForgetCopy()
    {
        if (fakeGunPreview is null) return;
        if (fakeGunPreview.aimAnimation is { } aim) animations.Remove(aim);
        if (fakeGunPreview.weaponRenderer is { } weapon) renderers.Remove(weapon);
        if (fakeGunPreview.weaponMagRenderer is { } magazine) renderers.Remove(magazine);
        if (fakeGunPreview.weaponBoltRenderer is { } bolt) renderers.Remove(bolt);
        weaponHolder = heroBody?.gunMount;
        fakeGunPreview = null;
    }

    void TakeCopy(SceneObject copy, WeaponStats equippedGun)
    {
        fakeGunPreview = copy.GetComponent<GunPreview>();
        if (fakeGunPreview is null) return;
        fakeGunPreview.SetScope(equippedGun.scopeID, equippedGun.scopeSlot);
        if (fakeGunPreview.aimAnimation is { } aim && !animations.Contains(aim)) animations.Add(aim);
        if (fakeGunPreview.weaponHolder is { } holder) weaponHolder = holder;
        if (fakeGunPreview.weaponRenderer is { } weapon) renderers.Add(weapon);
        if (fakeGunPreview.weaponMagRenderer is { } magazine) renderers.Add(magazine);
        // The bolt stands out of the body beside the eye: left on, it would float in the view whenever the rifle is down.
        if (fakeGunPreview.weaponBoltRenderer is { } bolt) renderers.Add(bolt);
    }

    void HangGameplayGun(Transform gameplayGunHolder)
    {
        if (weaponHolder is null) return;
        gameplayGunHolder.SetParent(weaponHolder, keepWorldPose: false);
        gameplayGunHolder.SetLocalPose(Vector3.Zero, Quaternion.Identity);
    }
}
