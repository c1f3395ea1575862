using System.Collections;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.KillcamQte;
using Farlane.Profile;
using Zelvo.AssetBundles;

namespace Farlane.Missions;

/// <summary>
/// The hunter in a win or lose pose with the rifle in hand, standing at the map's post-game hero point and filmed
/// by a camera of his own. A diver has one pose for both ends and holds no rifle. The screen stands ready for him,
/// but no end of play calls him up.
/// </summary>
public sealed class PostGameHero : Component
{
    public Template? heroWinPrefab;
    public Template? heroLosePrefab;
    public Template? HeroUnderwaterWinLosePrefab;
    /// <summary>What the hero model hangs under.</summary>
    [Wired] public Transform? heroPos;
    public SceneObject? currentHeroGO;
    public SceneObject? gunGo;
    public Hero? hero;
    public Camera? heroCam;
    public bool isWinPose;

    public IEnumerator CreateWinHero() => CreateHero(win: true);

    public IEnumerator CreateLoseHero() => CreateHero(win: false);

    IEnumerator CreateHero(bool win)
    {
        SceneObject.SetActive(true);
        var underwater = MissionInitializer.isUnderwater;
        if (heroCam is not null) heroCam.Enabled = !underwater;
        if (currentHeroGO.IsAlive && isWinPose != win)
        {
            currentHeroGO!.Destroy();
            currentHeroGO = null;
            gunGo = null;
        }
        if (MissionInitializer.instance is { IsAlive: true, spawnHolder.postGameHeroPos: { } point })
            Transform.SetPose(point.Position, point.Rotation);
        if (!currentHeroGO.IsAlive)
        {
            var template = underwater ? HeroUnderwaterWinLosePrefab : win ? heroWinPrefab : heroLosePrefab;
            if (template is not null)
            {
                currentHeroGO = template.Instantiate();
                currentHeroGO.SetActive(true);
                if (MissionInitializer.instance?.thisMission?.IsUnderwater() != true) hero = currentHeroGO.GetComponent<Hero>();
            }
        }
        if (currentHeroGO.IsAlive && heroPos is not null)
        {
            currentHeroGO!.Transform.SetParent(heroPos, keepWorldPose: false);
            currentHeroGO.Transform.ResetLocal();
        }
        if (underwater) yield return null;
        else yield return StartRoutine(SpawnGun());
        isWinPose = win;
    }

    /// <summary>The equipped rifle's shown model, once, on the hero's holder for that rifle.</summary>
    public IEnumerator SpawnGun()
    {
        if (gunGo.IsAlive || PlayerData.equippedGun is not { } gun) yield break;
        var gunID = gun.gunID;
        var package = "guns/gun" + gunID + "asset";
        yield return AssetBundleManager.LoadAssetBundle(package, null);
        var load = new CoroutineWithData(CoroutineManager.Instance,
            AssetBundleManager.GetAssetFromBundle(package, HeroAim.GunTemplatePrefix + gunID, static () => { }, static () => { }, true));
        yield return load.coroutine;
        if (load.result is not Template template) yield break;
        gunGo = template.Instantiate();
        gunGo.SetActive(true);
        if (hero.IsAlive && gunID >= 1 && gunID <= hero!.weaponTransforms.Length) gunGo.Transform.SetParent(hero.GetGunTransform(gunID), keepWorldPose: false);
        gunGo.Transform.ResetAll();
    }
}
