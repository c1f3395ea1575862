using Farlane.Content.Mission;
using Farlane.Content.Startup;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine;
using Farlane.Enemies;
using Farlane.Engine.Scene;
using Farlane.Engine.Storage;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Profile;
using Farlane.Weapons;

namespace Farlane.Dev;

/// <summary>
/// A boss mission as a player meets it: the boss track fills, the tap uncovers the map, the boss roars and walks
/// into the intro's camera with its name under it, and the hunt takes over. "boss-intro" stops in the middle of the
/// intro, so that its picture shows it; "boss-intro-hunt" plays on into the hunt.
/// </summary>
static class BossIntroScenario
{
    const float StartUpSeconds = 30f;
    const float MapSeconds = 90f;
    const int Sniper = (int)WeaponType.SniperRifle;
    const int FirstRifle = 1;
    /// <summary>Into the intro, seconds: the boss has roared and its name is up.</summary>
    const float IntoIntro = 2.4f;

    [Registers]
    static void Register()
    {
        foreach (var mission in new[] { 1, 7, 13, 19, 25 })
            Scenarios.Register(Intro(mission == 1 ? "boss-intro" : $"boss-intro-{mission}", mission)
                .Wait(IntoIntro)
                .Expect("the real boss sleeps through the intro", static () => Boss() is { SceneObject.ActiveSelf: false }, Describe));
        Scenarios.Register(HandOver(Intro("boss-intro-hunt", 1)));
        // A click skips the intro, as the hint in its corner says; the rig's own end comes too late to start a second hunt.
        Scenarios.Register(HandOver(Intro("boss-intro-skip", 1)
            .WaitUntil("the intro says how to skip it", static () => Scenes.FindAll<Farlane.Engine.Ui.Text>().Any(static t => t.IsActiveAndEnabled && t.Content.Contains("to skip", StringComparison.Ordinal)), 1f, Describe)
            .Click(new System.Numerics.Vector2(960f, 540f))
            .WaitUntil("the click ends the intro at once", static () => Scenes.FindFirst<BossPresentation>() is null, 0.5f, Describe))
            .Wait(RigSeconds)
            .Expect("the hunt started once", static () => huntStarts == 1, Describe));
        // Skipped while the roar slows the world, the hunt still runs at full speed.
        Scenarios.Register(HandOver(Intro("boss-intro-skip-roar", 13)
            .WaitUntil("the roar slows the world", static () => TimeManager.Instance!.GetTimeScale(TimeManager.Timelines.Global) < 0.5f, 5f, Describe)
            .Click(new System.Numerics.Vector2(960f, 540f))
            .WaitUntil("the click ends the intro at once", static () => Scenes.FindFirst<BossPresentation>() is null, 0.5f, Describe))
            .Wait(RigSeconds)
            .Expect("the world still runs at full speed", static () => TimeManager.Instance!.GetTimeScale(TimeManager.Timelines.Global) == 1f, Describe));
    }

    /// <summary>Longer than the rig's clips, seconds.</summary>
    const float RigSeconds = 7f;

    static int huntStarts;

    static Scenario HandOver(Scenario intro) => intro
            .WaitUntil("the hunt is on", static () => GameStatusHolder.gameStatus == GameStatus.Ingame && GameController.inGameControlActive, 15f, Describe)
            .Expect("the rig, the copy and the loading screen are gone, the real boss is awake", static () =>
                !BaseLoader.instance.IsAlive && Scenes.FindFirst<BossPresentation>() is null && Boss() is { SceneObject.ActiveInHierarchy: true }, Describe)
            .Expect("the world runs at full speed", static () => TimeManager.Instance!.GetTimeScale(TimeManager.Timelines.Global) == 1f, Describe)
            .Expect("the hunt started once", static () => huntStarts == 1, Describe)
            .Expect("the boss wakes where its intro showed it, in the player's sight", WakesAtMark, Describe);

    /// <summary>A loop point stands at most this far from the anchor it was laid at, metres.</summary>
    const float MarkReach = 4.5f;

    /// <summary>The awake boss stands on its intro's mark, and no wall stands between the player's eye and its middle.</summary>
    static bool WakesAtMark()
    {
        if (Boss() is not { } boss || Mark() is not { } mark || CameraHolder.instance?.GetFPSCam() is not { } eye) return false;
        var middle = (boss.dinoCenter ?? boss.Transform).Position;
        return System.Numerics.Vector3.Distance(boss.Transform.Position, mark) <= MarkReach
            && !Farlane.Engine.Physics.PhysicsQueries.Linecast(eye.Transform.Position, middle, out _, Farlane.Content.Maps.MapLayers.Solid);
    }

    /// <summary>The stage the intro stands the boss on, from the firing position the hunt is played at.</summary>
    static System.Numerics.Vector3? Mark() =>
        Farlane.Content.Maps.MapSite.Current is { } site && MissionInitializer.instance?.thisMission is { } mission && mission.spawnGroupID < site.Positions.Count
            ? FiringPositionSpawns.BossStageOf(site.Positions[mission.spawnGroupID]) : null;

    static Scenario Intro(string name, int mission) =>
        new Scenario(name, $"loads boss mission {mission} and plays its intro")
            .Prepare("a profile past the tutorial", static () =>
            {
                Prefs.Store.SetString(PlayerPrefsController.fullPrefsName, $"{{\"tutorialProgress\":{{\"step\":{(int)TutorialStep.MainTutorialFinished}}}}}");
                Prefs.Store.Save();
            })
            .Prepare("start the game", static () => Scenes.LoadAsync(BootScene.Name))
            .WaitUntil("start-up reaches its scene change", static () => Scenes.FindFirst<MainLoader>()?.Finished == true, StartUpSeconds)
            .Prepare("the profile carries the first rifle", static () =>
            {
                PlayerData.BuyWeapon(Sniper, FirstRifle);
                PlayerData.EquipWeapon(Sniper, PlayerData.GetOwnedWeaponData(Sniper, FirstRifle));
            })
            .WaitUntil("the menu is uncovered", static () => !MenuControl.InputSuppressedByLoader, StartUpSeconds)
            .Prepare($"start boss mission {mission} as a developer", () =>
            {
                App.DeveloperMode = true;
                DeveloperStart.Play(MissionModes.Boss, mission);
            })
            .Expect("the menu takes no input under the loading screen", static () => MenuControl.InputSuppressedByLoader, Describe)
            .WaitUntil("the loading screen waits for the tap", static () => BaseLoader.instance is BossMapLoader { canProceed: true }, MapSeconds, Describe)
            .Prepare("count the hunt's starts", static () =>
            {
                huntStarts = 0;
                GameController.onGameStart += static () => huntStarts++;
            })
            .Snap("tap to play")
            .Click(LoaderScreens.TapToPlayName)
            .WaitUntil("the intro runs", static () => Scenes.FindFirst<BossPresentation>() is not null, 5f, Describe)
            .Expect("the uncovered screen takes input again", static () => !MenuControl.InputSuppressedByLoader, Describe);

    static NavPointEnemyController? Boss() => SpawnController.instance.IsAlive ? SpawnController.instance!.GetFirstTargetEnemyController() : null;

    static string Describe() =>
        $"scene {Scenes.Active.Name}, status {GameStatusHolder.gameStatus}, loader {BaseLoader.instance?.GetType().Name ?? "none"}, control {GameController.inGameControlActive}, "
        + $"rig {Scenes.FindFirst<BossPresentation>() is not null}, boss {Boss()?.SceneObject.Name ?? "none"} active {Boss()?.SceneObject.ActiveInHierarchy}, "
        + $"boss name {Scenes.FindFirst<BossPresentation>()?.previewBossNameLabel?.display?.Content}, "
        + $"global time {TimeManager.Instance?.GetTimeScale(TimeManager.Timelines.Global)}, "
        + $"boss at {Boss()?.Transform.Position}, mark at {Mark()}";
}
