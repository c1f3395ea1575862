using System.Collections;
using System.Numerics;
using Farlane.Core;
using Farlane.Engine;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.KillcamQte;
using Farlane.Missions;
using Farlane.Profile;
using Zelvo.AssetBundles;
using Zelvo.ProjectModificators;

namespace Farlane.Weapons;

/// <summary>
/// The mission's way in to the rifle: it loads and places the gun of the mission and passes the player's shoot, zoom
/// and reload requests on to the live weapon, refusing shots during a QTE and letting zoom presses settle.
/// </summary>
public sealed class GunController : Component, IReset
{
    /// <summary>Seconds after a zoom or shot press in which a zoom press is ignored.</summary>
    const float ZoomPressSettle = 0.8f;

    const string ZoomGestureTimeKey = "zoomGestureTime";

    /// <summary>The two missions whose shoot presses the profile counts.</summary>
    const int CountedStoryMission = 2;
    const int CountedBossMission = 1;

    /// <summary>How the rifle template is turned under the holder; the template turns its content back by as much.</summary>
    public static readonly Quaternion MountRotation = Angles.FromEuler(0f, 90f, 270f);

    /// <summary>Zoom presses pass. No rule of the game clears it; every mission reset sets it again.</summary>
    public static bool ZoomEnabled = true;

    public Weapon? CurrentGun;
    [Wired] public Transform? weaponsHolder;
    /// <summary>Zoom level to the scope's field of view: a true magnification of the 48 degree unscoped view.</summary>
    public Curve zoomFovCurve = Curve.Smooth(CurveWrap.Clamp, (2f, 24f), (4f, 12f), (6f, 8f), (8f, 6f), (10f, 4.8f), (12f, 4f), (14f, 3.4f));
    [Wired] public Transform? fpsCamHolder;
    public Crosshair? crosshair;
    public FPSController? fpsController;
    public float lastTapTime;
    public float timeZoom = float.NegativeInfinity;

    bool HasGun => CurrentGun.IsAlive;

    protected override void OnCreated() => ResetHandler.Register(this);

    protected override void OnDestroyed() => ResetHandler.Unregister(this);

    public void ResetToDefault() => ZoomEnabled = true;

    /// <summary>The scope level at which a scope moves from the first mount point to the second.</summary>
    const int MiddleScopeLevel = 5;

    /// <summary>Where on the rifle the scope model sits for a scope level: 0 below level 5, 1 at 5, 2 above.</summary>
    public static int GetScopeSlot(int upgradeLevel) =>
        upgradeLevel < MiddleScopeLevel ? 0 : upgradeLevel == MiddleScopeLevel ? 1 : 2;

    /// <summary>The shoot press. During a QTE the rifle stays silent.</summary>
    public void Shoot()
    {
        CountPress();
        if (!HasGun || QTEManager.IsActive()) return;
        CurrentGun!.TryShoot();
        timeZoom = Time.NowF;
    }

    /// <summary>Story mission 2 and boss mission 1 count every shoot press, refused ones too.</summary>
    static void CountPress()
    {
        if (GameController.thisMission is not { } mission || PlayerPrefsController.prefsContainer is not { } profile) return;
        if (mission.type == MissionModes.Mission && mission.id == CountedStoryMission) profile.mission2Shoots++;
        else if (mission.type == MissionModes.Boss && mission.id == CountedBossMission) profile.boss1Shoots++;
    }

    /// <summary>
    /// The zoom press: ignored within 0.8 s of the last zoom or shot press, counted in logic seconds, which no slow
    /// motion scales, so a press settles alike at any frame rate.
    /// </summary>
    public void Zoom()
    {
        var now = Time.NowF;
        if (now - timeZoom < ZoomPressSettle) return;
        timeZoom = now;
        if (HasGun && ZoomEnabled && Weapon.instance.IsAlive && !Weapon.instance!.queuedZoom) CurrentGun!.Zoom();
    }

    public void Reload()
    {
        if (HasGun) CurrentGun!.Reload();
    }

    /// <summary>The zoom level input of a stick or the knob; true, as at a bound, while no rifle is loaded.</summary>
    public bool ZoomWithJoystick(float delta) => !HasGun || CurrentGun!.ZoomWithJoystick(delta);

    public void ZoomAdjust(float value)
    {
        if (HasGun) CurrentGun!.ZoomDelta(value);
    }

    /// <summary>A second tap soon enough after the first toggles the zoom.</summary>
    public void ZoomGesture()
    {
        var now = Time.NowF;
        if (now - lastTapTime < ModificatorsManager.Instance.GetFloat(ZoomGestureTimeKey)) Zoom();
        lastTapTime = now;
    }

    /// <summary>
    /// Loads the rifle of <paramref name="equippedGun"/> and takes it into play. The same gun as the live one is kept
    /// as it is; another replaces it. When the template is missing the routine ends without a rifle.
    /// </summary>
    public IEnumerator LoadGun(WeaponStats equippedGun, ZoomKnob? zoomKnob)
    {
        if (Weapon.instance.IsAlive)
        {
            var live = Weapon.instance!;
            if (live.equippedGun.gunID == equippedGun.gunID)
            {
                CurrentGun = live;
                yield break;
            }
            live.SceneObject.Destroy();
            CurrentGun = null;
            Weapon.instance = null;
        }
        if (fpsController.IsAlive) fpsController!.ResetToDefault();
        var id = equippedGun.gunID;
        var load = new CoroutineWithData(CoroutineManager.Instance,
            AssetBundleManager.GetAssetFromBundle(BundleName(id), WeaponTemplateName(id), null, null, true));
        yield return load.coroutine;
        if (load.result is not Template template) yield break;
        var made = template.Instantiate();
        var weapon = made.Require<Weapon>();
        CurrentGun = weapon;
        made.Name = "WeaponPrefab";
        var madeAt = made.Transform.Position;
        made.Transform.SetParent(weaponsHolder, false);
        made.Transform.SetLocalPose(madeAt, MountRotation);
        made.Transform.LocalScale = new Vector3(weapon.weaponScale);
        weapon.weaponShootHelper?.SetScope(equippedGun.scopeSlot, equippedGun.scopeID);
        weapon.Init(zoomKnob, equippedGun, this, fpsController);
        if (GameController.instance.IsAlive && weaponsHolder is not null && GameController.instance!.InitHero(weaponsHolder, equippedGun) is { } hero)
            yield return hero;
        var gunCamera = CameraHolder.instance.IsAlive ? CameraHolder.instance!.gunViewCamera : null;
        if (gunCamera.IsAlive && fpsCamHolder is not null) fpsCamHolder.Position = gunCamera!.Transform.Position;
    }

    /// <summary>Where a hip-fire round goes, on the screen: a random point of the crosshair, or its middle without one.</summary>
    public Vector2 GetShootPosition(Camera? shootCam, ZoomStatus zoomStatus) =>
        crosshair.IsAlive && shootCam is not null ? crosshair!.GetShootPosition(shootCam, zoomStatus) : new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f);

    public static string WeaponTemplateName(int gunId) => $"Weapon{gunId}Prefab";

    /// <summary>The package a gun's models are asked from: the rifle in the hands and the model shown everywhere else.</summary>
    public static string BundleName(int gunId) => $"guns/gun{gunId}asset";
}
