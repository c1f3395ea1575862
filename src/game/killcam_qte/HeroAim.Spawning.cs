using System.Collections;
using System.Numerics;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Missions;
using Farlane.Weapons;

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
            if (heroBody?.mesh is { } mesh) renderers.Add(mesh);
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
            copy.Destroy();
            gunGo = null;
        }
        currentAnimName = AimClipPrefix + equippedGun.gunID;
        yield return null;
        var template = GunTemplatePrefix + equippedGun.gunID;
        if (Templates.Exists(template) && weaponHolder is not null)
        {
            gunGo = Templates.Instantiate(template, weaponHolder);
            gunGo.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
            gunGo.SetActive(true);
            spawneGunID = equippedGun.gunID;
            var found = new List<Renderer>();
            gunGo.CollectInChildren(found);
            renderers.AddRange(found);
        }
        if (fpsController.IsAlive) fpsController!.weaponHolder = weaponHolder;
        canAim = true;
        Aim(currentAnimName);
        HangGameplayGun(gameplayGunHolder);
        HideHero();
    }

    void HangGameplayGun(Transform gameplayGunHolder)
    {
        if (weaponHolder is null) return;
        gameplayGunHolder.SetParent(weaponHolder, keepWorldPose: false);
        gameplayGunHolder.SetLocalPose(Vector3.Zero, Quaternion.Identity);
    }
}
