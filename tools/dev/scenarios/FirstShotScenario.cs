using System.Numerics;
using Farlane.Content.Mission;
using Farlane.Content.Startup;
using Farlane.Data;
using Farlane.Engine;
using Farlane.Enemies;
using Farlane.Engine.Input;
using Farlane.Engine.Scene;
using Farlane.Engine.Storage;
using Farlane.Hit;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Profile;
using Farlane.Weapons;

namespace Farlane.Dev;

/// <summary>
/// The first hunt as a player plays it: a returning player's game starts, the developer start loads a story mission
/// in the desert through its loading screen, and the player starts the hunt from the mission window.
/// </summary>
static class FirstShotScenario
{
    const float StartUpSeconds = 30f;
    const float MapSeconds = 60f;
    /// <summary>Long enough for a hunter to wait out a walking animal's sway over a small organ, at a slow picture rate.</summary>
    const float ZoneSeconds = 40f;
    /// <summary>Long enough for the creature's walk to take it behind cover.</summary>
    const float WallSeconds = 120f;
    /// <summary>
    /// A lone stegosaurus at the oasis: it lives through one shot of the weakest rifle in each of its five zones, and no
    /// hunter is near to charge the rifle down between them.
    /// </summary>
    const int StoryMission = 64;
    const int Desert = 3;
    const int Sniper = (int)WeaponType.SniperRifle;
    /// <summary>
    /// The weakest rifle, 100 damage a round: body 100, lung 140, heart 200, head 150 and brain 250 leave the
    /// stegosaurus's 900 hit points 60 to spare.
    /// </summary>
    const int FirstRifle = 2;

    [Registers]
    static void Register()
    {
        Scenarios.Register(ToTheScope(new Scenario("first-shot", "loads a story mission in the desert, starts the hunt from its mission window, shoots a creature in each zone and behind cover"))
            .WaitUntil("the scope comes back after the scoped reload", static () => Rifle() is { zoomStatus: ZoomStatus.Zoomed, queuedZoom: false } r && r.CanShoot(), 5f, Describe)
            .Step("press the right button to lower the scope", static () => ZoneShots.PressZoom(up: false).GetEnumerator(), 5f, Describe)
            .WaitUntil("the scope is down, the rifle in hand again", static () => Rifle() is { weaponState: Weapon.WeaponState.Idle, zoomStatus: ZoomStatus.UnZoomed, queuedZoom: false } && HeldRifleShown(), 5f, Describe)
            .Step("empty the magazine", EmptyMagazine, 60f, Describe)
            .Press(Key.R)
            .WaitUntil("the magazine is full again", static () => Rifle() is { } r && r.AmmoLeftInMagazine == r.ClipSize && RoundsShown() == r.ClipSize, 10f, Describe)
            .Step("a body shot through the scope", static () => ZoneShots.Shoot(HitBoxType.BodyShot, 100f), ZoneSeconds, Describe)
            .Step("a lung shot through the scope", static () => ZoneShots.Shoot(HitBoxType.LungShot, 140f), ZoneSeconds, Describe)
            .Step("a heart shot through the scope", static () => ZoneShots.Shoot(HitBoxType.HeartShot, 200f), ZoneSeconds, Describe)
            .Step("a head shot through the scope", static () => ZoneShots.Shoot(HitBoxType.HeadShot, 150f), ZoneSeconds, Describe)
            .Step("a brain shot through the scope", static () => ZoneShots.Shoot(HitBoxType.BrainShot, 250f), ZoneSeconds, Describe)
            .Step("a wall stops the bullet", ZoneShots.ShootBehindWall, WallSeconds, Describe));
    }

    /// <summary>The hunt as far as the scope is up again after a scoped reload: looked, stepped, zoomed, thermal tried and a shot fired.</summary>
    static Scenario ToTheScope(Scenario scenario) => scenario
            .Prepare("a profile past the tutorial", PrepareProfile)
            .Prepare("start the game", static () => Scenes.LoadAsync(BootScene.Name))
            .WaitUntil("start-up reaches its scene change", static () => Scenes.FindFirst<MainLoader>()?.Finished == true, StartUpSeconds)
            .Prepare("the profile carries the first rifle", static () =>
            {
                PlayerData.BuyWeapon(Sniper, FirstRifle);
                PlayerData.EquipWeapon(Sniper, PlayerData.GetOwnedWeaponData(Sniper, FirstRifle));
            })
            .Prepare("start story mission 1 as a developer", static () =>
            {
                App.DeveloperMode = true;
                DeveloperStart.Play(MissionModes.Mission, StoryMission);
            })
            .WaitUntil("the harbour's mission is ready behind its window", MissionReady, MapSeconds, Describe)
            .WaitUntil("the loading screen has uncovered the map", static () => BaseLoader.instance is MapLoader { loaderCanvas.Alpha: 0f }, 5f, Describe)
            .Expect("beside the window, the mission's target stands in its portrait", TargetShowcased, Describe)
            .Expect("behind the window, the player's view draws the map", static () =>
                CameraHolder.instance?.GetFPSCam() is { IsAlive: true, Enabled: true }, Describe)
            .Click(LoaderScreens.HuntButtonName)
            .WaitUntil("the hunt is on", static () => GameStatusHolder.gameStatus == GameStatus.Ingame && GameController.inGameControlActive, 5f, Describe)
            .Expect("the loading screen is gone, and the portrait's copy of the target with it", static () =>
                !BaseLoader.instance.IsAlive && Scenes.FindFirst<DinoPresentation>(includeInactive: true) is null, Describe)
            .Expect("the mission's target stands on the map and counts towards the goal", static () =>
                SpawnController.instance is { targetCount: > 0 } && MissionProgressController.instance is { targetAvailable: > 0 }, Describe)
            .WaitUntil("an arrow floats over the target for the mission's first seconds", static () =>
                Scenes.FindFirst<ArrowPointer>() is { phase: ArrowPointer.ArrowPhase.Normal } arrow && arrow.SceneObject.ActiveInHierarchy, 2f, Describe)
            .Step("the rifle is in hand, full", static () => Until(static () => Rifle() is { } r && r.AmmoLeftInMagazine == r.ClipSize && r.ClipSize > 0), 5f, Describe)
            .Prepare("note the view", static () => (startYaw, startStep) = (Look()!.rotY, Move()!.currentPosition))
            .Look(new Vector2(LookCounts, 0f))
            .WaitUntil("the view turned right", static () => Look()!.rotY > startYaw + MinTurn, 2f, Describe)
            .Hold(Key.D, StepSeconds)
            .WaitUntil("the player stepped right", static () => Move()!.currentPosition > startStep + MinStep, 2f, Describe)
            // The scope does not come up while the player walks: a player lets the step end before raising it.
            .WaitUntil("the player stands still", static () => !Move()!.IsMoving(), 2f, Describe)
            .Click(ScreenMiddle, MouseButton.Right)
            .WaitUntil("the scope is up", static () => Rifle()!.zoomStatus == ZoomStatus.Zoomed, 5f, Describe)
            .Expect("the held rifle is out of the scope view, and the scope shows the world", static () => !HeldRifleShown() && ScopeShowsWorld(), Describe)
            .Prepare("note the zoom", static () => startZoom = Rifle()!.CurrentZoom)
            .Wheel(ZoomNotches)
            .WaitUntil("the scope zoomed in", static () => Rifle()!.CurrentZoom > startZoom, 3f, Describe)
            .Press(Key.E)
            .WaitUntil("thermal vision is on", static () => InfraVisionHelper.instance is { infravisionActive: true }, 2f, Describe)
            .Press(Key.E)
            .WaitUntil("thermal vision is off", static () => InfraVisionHelper.instance is { infravisionActive: false }, 2f, Describe)
            .Expect("the rounds label shows the full magazine", static () => RoundsShown() == Rifle()!.ClipSize, Describe)
            .Step("shoot from the scope", ShootOnce, 10f, Describe)
            .Click(ScreenMiddle, MouseButton.Right)
            .WaitUntil("the scope is up again", static () => Rifle()!.zoomStatus == ZoomStatus.Zoomed && Rifle()!.CanShoot(), 5f, Describe)
            .Press(Key.R)
            .WaitUntil("R in the scope reloads", static () => Rifle()!.weaponState == Weapon.WeaponState.Reload, 3f, Describe)
            .WaitUntil("the scoped reload fills the magazine", static () => Rifle() is { } r && r.AmmoLeftInMagazine == r.ClipSize && RoundsShown() == r.ClipSize, 10f, Describe);

    const float LookCounts = 400f, MinTurn = 1f, StepSeconds = 0.6f, MinStep = 0.2f, ZoomNotches = 3f;
    static readonly Vector2 ScreenMiddle = new(960f, 540f);
    static float startYaw, startStep, startZoom;

    static Weapon? Rifle() => Weapon.instance.IsAlive ? Weapon.instance : null;
    static FPSController? Look() => FPSController.instance;
    static PlayerMoveController? Move() => PlayerMoveController.instance;

    static IEnumerator<object?> Until(Func<bool> condition)
    {
        while (!condition()) yield return null;
    }

    /// <summary>Shoots as an eager player does, a click in the very step the rifle is ready again, until no round is left.</summary>
    static IEnumerator<object?> EmptyMagazine()
    {
        while (Rifle() is { AmmoLeftInMagazine: > 0 })
        {
            var shot = ShootOnce();
            while (shot.MoveNext()) yield return null;
        }
    }

    /// <summary>One click the moment the rifle can shoot; it must spend one round, and the rounds label must follow.</summary>
    static IEnumerator<object?> ShootOnce()
    {
        var rifle = Rifle()!;
        var before = rifle.AmmoLeftInMagazine;
        while (!rifle.CanShoot()) yield return null;
        PlayerInput.ButtonDown(MouseButton.Left, ScreenMiddle);
        yield return null;
        PlayerInput.ButtonUp(MouseButton.Left, ScreenMiddle);
        for (var wait = 0; wait < ShotWaitSteps && rifle.AmmoLeftInMagazine == before; wait++) yield return null;
        if (rifle.AmmoLeftInMagazine != before - 1) throw new ScenarioCheckException($"a shot spent no round: {Describe()}");
        if (RoundsShown() != rifle.AmmoLeftInMagazine) throw new ScenarioCheckException($"the rounds label shows {RoundsShown()} after a shot: {Describe()}");
    }

    const int ShotWaitSteps = 120;

    static bool HeldRifleShown() => CameraHolder.instance is { gunViewCamera: { } gun } && gun.IsAlive && gun.Enabled;

    /// <summary>The player's camera draws the world at the scope's narrow field while the HUD's scope picture is on.</summary>
    /// <summary>The portrait is up, and at the spot of the mission's target stands a copy of that enemy's model.</summary>
    static bool TargetShowcased()
    {
        if (Scenes.FindFirst<DinoPresentation>() is not { } showcase || PlayerData.selectedMissionGameData is not { } mission) return false;
        var id = mission.GetMainTargetEnemyID();
        var row = GameDataHolder.enemies[id];
        return showcase.dinoSpawnPos[id]?.SceneObject.GetComponentInChildren<NavPointEnemyController>() is { isShowcase: true } copy
            && copy.SceneObject.Name == MissionEnemyBundles.TemplateName(row.prefabID, id);
    }

    static bool ScopeShowsWorld() =>
        CameraHolder.instance?.GetFPSCam() is { } eye && eye.IsAlive && eye.Enabled && eye.FieldOfView < CameraHolder.instance!.startFov && GameGUI.instance is { isScopeActive: true };

    /// <summary>The number the HUD's rounds label shows, or -1 when it shows none.</summary>
    static int RoundsShown() =>
        GUIController.instance is { currentAmmo.display: { } text } && int.TryParse(text.Content, System.Globalization.CultureInfo.InvariantCulture, out var rounds) ? rounds : -1;

    static void PrepareProfile()
    {
        Prefs.Store.SetString(PlayerPrefsController.fullPrefsName, $"{{\"tutorialProgress\":{{\"step\":{(int)TutorialStep.MainTutorialFinished}}}}}");
        Prefs.Store.Save();
    }

    static bool MissionReady() => Scenes.Active.Name == Global.GetMapName(Desert) && MissionInitializer.instance is { Ready: true, thisMission.id: StoryMission };

    static string Describe() =>
        $"scene {Scenes.Active.Name}, status {GameStatusHolder.gameStatus}, ready {MissionInitializer.instance?.Ready}, loader {BaseLoader.instance?.GetType().Name ?? "none"}, control {GameController.inGameControlActive}, "
        + $"rifle {Rifle()?.weaponState.ToString() ?? "none"} {Rifle()?.zoomStatus} zoom {Rifle()?.CurrentZoom} rounds {Rifle()?.AmmoLeftInMagazine}/{Rifle()?.ClipSize} shown {RoundsShown()}, "
        + $"yaw {Look()?.rotY}, step {Move()?.currentPosition}, thermal {InfraVisionHelper.instance?.infravisionActive} for {InfraVisionHelper.instance?.infravisionTimer} s, scope shown {GameGUI.instance?.isScopeActive}, shoot on {(GameGUI.instance.IsAlive ? GameGUI.GetElementState(HudSlot.Shoot) : false)} reload on {(GameGUI.instance.IsAlive ? GameGUI.GetElementState(HudSlot.Reload) : false)} {(GameGUI.instance.IsAlive && GameGUI.instance!.elements[HudSlot.Reload] is GUIElementBtn { btnCollider: { } c } ? c.IsActiveAndEnabled : false)}, "
        + $"lost {GameStatusHolder.loseReason}, enemies {SpawnController.instance?.EnemyCount ?? -1} ({SpawnController.instance?.targetCount ?? -1} targets), goal {MissionProgressController.instance?.targetAvailable}";
}
