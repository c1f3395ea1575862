using System.Numerics;
using Farlane.Content.Mission;
using Farlane.Content.Startup;
using Farlane.Data;
using Farlane.Engine;
using Farlane.Enemies;
using Farlane.Engine.Input;
using Farlane.Engine.Scene;
using Farlane.Engine.Storage;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Profile;
using Farlane.Weapons;

namespace Farlane.Dev;

/// <summary>
/// The ways a hunt ends, each played as a player plays it: the developer start loads the mission, the player starts
/// the hunt from its mission window and then plays; the play ends once, for its reason, owing its reward.
/// </summary>
static class HuntEndScenarios
{
    const float StartUpSeconds = 30f;
    const float MapSeconds = 60f;
    const int Sniper = (int)WeaponType.SniperRifle;
    const int FirstRifle = 1;
    /// <summary>The compy on the harbour's pier: a lone prey that runs off the map once alerted.</summary>
    const int HarbourCompy = 1;
    /// <summary>The harbour's old parasaurolophus, a prey, with a wave of raptors behind it.</summary>
    const int WantedParasaurolophus = 2;
    /// <summary>A prey runs its exit route in well under this much game time.</summary>
    const float EscapeSeconds = 120f;
    /// <summary>Game time after the end in which a second end would show.</summary>
    const float AfterEndSeconds = 4f;

    [Registers]
    static void Register()
    {
        Scenarios.Register(Escape("hunt-escape", "misses the harbour's compy, which flees off the map and loses the hunt", MissionModes.Mission, HarbourCompy));
        Scenarios.Register(Escape("wanted", "misses the wanted parasaurolophus, which flees off the harbour ahead of its raptors and loses the hunt", MissionModes.Wanted, WantedParasaurolophus));
    }

    /// <summary>A miss alerts the mission's lone prey target, which runs its exit route off the map.</summary>
    static Scenario Escape(string name, string description, MissionModes mode, int id) =>
        Hunt(name, description, mode, id)
            .Look(new Vector2(0f, SkyCounts))
            .Step("miss once, into the sky", Miss, 30f, Describe)
            .WaitUntil("the prey is alerted", static () => SpawnController.instance?.targetEnemyList.Exists(static e => e.isAlerted) == true, 10f, Describe)
            .WaitUntil("the hunt is lost", static () => GameStatusHolder.gameStatus == GameStatus.Postgame, EscapeSeconds, Describe)
            .Wait(AfterEndSeconds)
            .Expect("the hunt ended once, lost, because the prey escaped", static () =>
                ends == 1 && !GameStatusHolder.levelCompleted && GameStatusHolder.loseReason == GameStatusHolder.LoseReason.PreysEscaped
                && GameStatusHolder.postGameType == GameStatusHolder.PostGameType.EscapeLose, Describe)
            .Expect("the hunt owes the mission's failure gold and nothing more", OwesFailureGold, Describe);

    /// <summary>Loads the mission as a developer from a profile past the tutorial and starts its hunt.</summary>
    static Scenario Hunt(string name, string description, MissionModes mode, int id) =>
        new Scenario(name, description)
            .Prepare("a profile past the tutorial", PrepareProfile)
            .Prepare("start the game", static () => Scenes.LoadAsync(BootScene.Name))
            .WaitUntil("start-up reaches its scene change", static () => Scenes.FindFirst<MainLoader>()?.Finished == true, StartUpSeconds)
            .Prepare("the profile carries the first rifle", static () =>
            {
                PlayerData.BuyWeapon(Sniper, FirstRifle);
                PlayerData.EquipWeapon(Sniper, PlayerData.GetOwnedWeaponData(Sniper, FirstRifle));
            })
            .Prepare($"start {mode} mission {id} as a developer", () =>
            {
                App.DeveloperMode = true;
                ends = 0;
                goldBefore = PlayerData.gold;
                GameController.PostGame -= CountEnd;
                GameController.PostGame += CountEnd;
                mission = DeveloperStart.Play(mode, id);
            })
            .WaitUntil("the mission is ready behind its window", () => MissionInitializer.instance is { Ready: true } ready && ready.thisMission?.id == id, MapSeconds, Describe)
            .WaitUntil("the loading screen has uncovered the map", static () => BaseLoader.instance is MapLoader { loaderCanvas.Alpha: 0f }, 5f, Describe)
            .Click(LoaderScreens.HuntButtonName)
            .WaitUntil("the hunt is on", static () => GameStatusHolder.gameStatus == GameStatus.Ingame && GameController.inGameControlActive, 5f, Describe)
            .Step("the rifle is in hand, full", static () => Until(static () => Rifle() is { } r && r.AmmoLeftInMagazine == r.ClipSize && r.ClipSize > 0), 5f, Describe);

    /// <summary>Mouse counts that tip the view up as far as it goes.</summary>
    const float SkyCounts = 4000f;
    static readonly Vector2 ScreenMiddle = new(960f, 540f);
    const int SettleSteps = 30;
    const int ShotWaitSteps = 120;

    static int ends, goldBefore;
    static GameMissionData? mission;

    static void CountEnd() => ends++;

    static Weapon? Rifle() => Weapon.instance.IsAlive ? Weapon.instance : null;

    static IEnumerator<object?> Until(Func<bool> condition)
    {
        while (!condition()) yield return null;
    }

    /// <summary>One click once the rifle is ready, as a player shoots.</summary>
    static IEnumerator<object?> Miss()
    {
        var rifle = Rifle() ?? throw new ScenarioCheckException($"no rifle in hand: {Describe()}");
        while (!rifle.CanShoot()) yield return null;
        for (var settle = 0; settle < SettleSteps; settle++) yield return null;
        var before = rifle.AmmoLeftInMagazine;
        Controls.Queue(new InputEvent(InputEventKind.MouseDown, Position: ScreenMiddle, Button: MouseButton.Left));
        yield return null;
        Controls.Queue(new InputEvent(InputEventKind.MouseUp, Position: ScreenMiddle, Button: MouseButton.Left));
        for (var wait = 0; wait < ShotWaitSteps && rifle.AmmoLeftInMagazine == before; wait++) yield return null;
        if (rifle.AmmoLeftInMagazine != before - 1) throw new ScenarioCheckException($"the shot spent no round: {Describe()}");
    }

    static bool OwesFailureGold() =>
        mission is not null && MissionProgressController.GetObjectiveHitsTotal() == mission.rewardAmountFail
        && PlayerData.gold <= goldBefore + mission.rewardAmountFail;

    static void PrepareProfile()
    {
        Prefs.Store.SetString(PlayerPrefsController.fullPrefsName, $"{{\"tutorialProgress\":{{\"step\":{(int)TutorialStep.MainTutorialFinished}}}}}");
        Prefs.Store.Save();
    }

    static string Describe() =>
        $"scene {Scenes.Active.Name}, status {GameStatusHolder.gameStatus}, ends {ends}, won {GameStatusHolder.levelCompleted}, reason {GameStatusHolder.loseReason}, post-game {GameStatusHolder.postGameType}, "
        + $"control {GameController.inGameControlActive}, rifle {Rifle()?.weaponState.ToString() ?? "none"} rounds {Rifle()?.AmmoLeftInMagazine}/{Rifle()?.ClipSize}, "
        + $"enemies {SpawnController.instance?.EnemyCount ?? -1} ({SpawnController.instance?.targetCount ?? -1} targets), goal {MissionProgressController.instance?.targetAvailable}, "
        + $"owed {MissionProgressController.GetObjectiveHitsTotal()}, gold {goldBefore} -> {PlayerData.gold}; {DescribeEnemies()}";

    static string DescribeEnemies() => SpawnController.instance is { } spawner
        ? string.Join("; ", spawner.enemiesOnMap.Select(static e =>
            $"enemy {e.stats.id} at {e.Transform.Position} route {e.navPointRoute?.ToString() ?? "none"} {e.moveType} {(e.isAlerted ? "alerted" : "calm")} {e.enemyState} move {e.move}"))
        : "no spawner";
}
