using System.Collections;
using System.Numerics;
using Farlane.Content.Guns;
using Farlane.Content.Hud;
using Farlane.Content.Maps;
using Farlane.Content.Player;
using Farlane.Engine.Rendering;
using Farlane.Engine.Routines;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Profile;
using Farlane.Weapons;

namespace Farlane.Dev;

/// <summary>
/// The rifle in the hunt, as the player sees it at the harbour's first firing position (or the reef's): the real
/// player, camera rig and HUD, and the rifle loaded by the gun controller and worked through its state machine. The
/// views catch it at the hip, in the kick of a shot, with the bolt drawn, in the reload, and with the eye at the scope.
/// </summary>
static class WeaponHuntShots
{
    const int GunId = 7;

    /// <summary>Long enough for the harbour to stand, the rifle to load and the act to be caught and held.</summary>
    const float Settle = 6f;

    [Registers]
    static void Register()
    {
        Shots.Register("gun-hunt-hip", () => Hunt(static _ => { }, 0.1f), Settle);
        Shots.Register("gun-hunt-shot", () => Hunt(static w => w.TryShoot(), 0.04f), Settle);
        Shots.Register("gun-hunt-bolt", () => Hunt(static w => w.TryShoot(), 0.75f), Settle);
        Shots.Register("gun-hunt-reload", () => Hunt(static w => w.Reload(), 1.4f), Settle);
        Shots.Register("gun-hunt-raising", () => Hunt(static w => w.Zoom(), 0.2f), Settle);
        Shots.Register("gun-hunt-scoped", () => Hunt(static w => w.Zoom(), 1.5f), Settle);
        // The classes whose glass sits furthest back: each must frame its scope as the others do, at rest, on the
        // way up and at the eye.
        foreach (var (name, gunId) in (ReadOnlySpan<(string, int)>)[("bullpup", BullpupGun), ("antimateriel", AntiMaterielGun), ("warden", WardenGun)])
        {
            var id = gunId;
            Shots.Register($"gun-hunt-hip-{name}", () => Hunt(static _ => { }, 0.1f, id), Settle);
            Shots.Register($"gun-hunt-raising-{name}", () => Hunt(static w => w.Zoom(), 0.2f, id), Settle);
            Shots.Register($"gun-hunt-scoped-{name}", () => Hunt(static w => w.Zoom(), 1.5f, id), Settle);
        }
        // Under the sea, where the hip view must leave the murk and its targets clear, for the default rifle and the
        // classes whose butt sits under their glass.
        foreach (var (name, gunId) in (ReadOnlySpan<(string, int)>)[("default", GunId), ("bullpup", BullpupGun), ("antimateriel", AntiMaterielGun), ("warden", WardenGun)])
        {
            var id = gunId;
            Shots.Register($"gun-hunt-hip-underwater-{name}", () => Hunt(static _ => { }, 0.1f, id, UnderwaterMap), Settle);
        }
    }

    const int BullpupGun = 10, AntiMaterielGun = 14, WardenGun = 12;

    /// <summary>The harbour's and the reef's places among the maps.</summary>
    const int HarbourMap = 0, UnderwaterMap = 5;

    /// <summary>
    /// The real player at the map's first firing position, <paramref name="act"/> done once the rifle is ready and the
    /// rifle held still <paramref name="hold"/> seconds later; <paramref name="placed"/> sets the map's own stage first.
    /// </summary>
    internal static void Hunt(Action<Weapon> act, float hold, int gunId = GunId, int map = HarbourMap, Action<FiringPosition>? placed = null) =>
        Scenes.LoadAsync(MapScenes.All[map].Scene).Completed += _ =>
        {
            var site = MapSite.Current ?? throw new InvalidOperationException($"The map {MapScenes.All[map].Scene} has no map site.");
            site.Building!.Completed += _ =>
            {
                placed?.Invoke(site.Positions[0]);
                Place(site.Positions[0], act, hold, gunId);
            };
        };

    static void Place(FiringPosition position, Action<Weapon> act, float hold, int gunId)
    {
        PlayerPrefsController.prefsContainer ??= new PrefsContainer();
        TutorialManager.step = TutorialStep.TutorialFinished;
        var player = Templates.Instantiate(PlayerTemplates.Player);
        player.Transform.Position = position.Spot;
        player.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, position.Yaw * MathF.PI / 180f);
        player.SetActive(true);
        var rig = Templates.Instantiate(CameraRigTemplates.CameraRig);
        rig.Transform.Position = new Vector3(0f, -500f, 0f);
        rig.SetActive(true);
        var look = player.Require<FPSController>();
        rig.Require<CameraHolder>().Init();
        look.Init();
        var hud = Templates.Instantiate(HudTemplates.Root);
        hud.Require<GUIController>().Init();
        var gameGui = hud.GetComponentInChildren<GameGUI>()!;
        gameGui.Init();
        GameGUI.HideScope();
        GameGUI.EnableGUIElements();
        GameController.inGameControlActive = true;
        GameStatusHolder.gameStatus = GameStatus.Ingame;
        var controller = new SceneObject("GunController").Add(new GunController
        {
            weaponsHolder = look.weaponHolder,
            fpsCamHolder = look.eye,
            crosshair = gameGui.crossHair,
            fpsController = look,
        });
        controller.StartRoutine(Load(controller, act, hold, gunId));
    }

    static IEnumerator Load(GunController controller, Action<Weapon> act, float hold, int gunId)
    {
        var stats = new WeaponStats
        {
            gunID = gunId,
            scopeID = GunRifles.ScopeIdOf(gunId),
            boltTime = 1.3f,
            boltSpeed = 1f,
            shootSpeed = 1f,
            reloadZoomedSpeed = 1f,
            reloadUnzoomedSpeed = 1.2f,
            gunStats = new BaseGunStats { magazineSize = 5f, maxZoom = 8f, damage = 120f, stability = 40f },
        };
        yield return controller.StartRoutine(controller.LoadGun(stats, null));
        // As the mission's hero does: the rifle hangs from the hunter's hands, whose aim carries the look's pitch.
        if (controller.fpsController?.heroAim is { } hero && controller.weaponsHolder is { } holder)
            yield return hero.StartRoutine(hero.SpawnGun(holder, stats));
        // As the mission does: the HUD's second start-up, once the rifle has brought its camera.
        GameGUI.instance!.LateInit();
        var weapon = controller.CurrentGun!;
        while (!weapon.CanShoot()) yield return null;
        act(weapon);
        yield return Wait.Seconds(hold);
        // Held still from here, particles and all, so the picture shows the moment.
        weapon.weaponAnimator!.SetSpeed(0f);
        weapon.timeScale = 0f;
        foreach (var system in weapon.SceneObject.GetComponentsInChildren<ParticleSystem>()) system.PlaybackSpeed = 0f;
    }
}
