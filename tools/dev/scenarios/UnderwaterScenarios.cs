using Farlane.Content.Mission;
using Farlane.Content.Startup;
using Farlane.Data;
using Farlane.Enemies;
using Farlane.Engine;
using Farlane.Engine.Input;
using Farlane.Engine.Scene;
using Farlane.Engine.Storage;
using Farlane.HudMenus;
using Farlane.KillcamQte;
using Farlane.Missions;
using Farlane.Profile;
using Farlane.Weapons;

namespace Farlane.Dev;

/// <summary>
/// Hunts on the reef, each launched as a developer launches one (--developer --hunt DailyHunting:ID): start-up hands
/// the daily hunt straight to the underwater map, and the player plays it from its mission window.
/// </summary>
static class UnderwaterScenarios
{
    const float StartUpSeconds = 30f, MapSeconds = 60f, HuntSeconds = 150f, ChargeSeconds = 120f, QteSeconds = 20f;
    /// <summary>The reef's swanneck, a lone prey, as a daily hunt with a lent rifle.</summary>
    const int SwanneckHunt = 100;
    /// <summary>Greyfins that swim in by waves already hunting, as a daily hunt.</summary>
    const int GreyfinHunt = 101;
    /// <summary>The swanneck is shot from no further than this across the channel.</summary>
    const float ReefRangeMetres = 150f;
    /// <summary>Five taps a second at sixty logic steps a second.</summary>
    const int StepsBetweenTaps = 12;
    /// <summary>Game time after the end in which a second end, or the reward, would show.</summary>
    const float AfterEndSeconds = 6f;

    static int ends, diamondsBefore;
    static NavPointEnemyController? swimmer;

    [Registers]
    static void Register()
    {
        Scenarios.Register(Hunt("underwater", "a daily hunt on the reef: the swanneck is scoped and shot, the hunt is won once and the post-game pays in diamonds", SwanneckHunt)
            .WaitUntil("the rifle is ready", static () => Rifle() is { } r && r.CanShoot(), 5f, Describe)
            .Expect("the hunt lends the day's rifle", static () => Rifle()!.equippedGun.gunID == MissionInitializer.instance!.thisMission!.dailyGunID, Describe)
            .Snap("ready")
            .Step("scope in with the right button, where the pointer rests", ScopeIn, 1f, Describe)
            .WaitUntil("the scope is up", static () => Rifle()!.zoomStatus == ZoomStatus.Zoomed, 5f, Describe)
            .Snap("scope")
            .Step("aim at the swanneck and shoot it", static () => HuntEndScenarios.ShootTargets(ReefRangeMetres), HuntSeconds, Describe)
            .WaitUntil("the post-game is up", static () => GameStatusHolder.gameStatus == GameStatus.Postgame && ends > 0, 10f, Describe)
            .Wait(AfterEndSeconds)
            .Expect("the hunt ended once, won by the long shot that the kill-cam followed", static () => ends == 1 && GameStatusHolder.levelCompleted
                && GameStatusHolder.postGameType == GameStatusHolder.PostGameType.KillCam, Describe)
            .Expect("the post-game paid the hunt's diamonds and its shots' bonus", static () =>
                MissionProgressController.GetObjectiveHitsTotal() >= MissionInitializer.instance!.thisMission!.rewardAmountSuccess
                && PlayerData.diamonds == diamondsBefore + MissionProgressController.GetObjectiveHitsTotal(), Describe));

        Scenarios.Register(Hunt("qte-win-underwater", "a greyfin of an alerted wave swims in and charges; the tap duel is won and the shot kills it", GreyfinHunt)
            .Step("wait for a greyfin to reach the player", WaitForCharge, ChargeSeconds, Describe)
            .Expect("it came in by a wave, already hunting, and joined no route group", static () => swimmer is { usingFreelanceRoute: true, isAlerted: true } s
                && s.Type == EnemyType.Underwater && !SpawnController.instance!.enemyGroups.Values.Any(g => g.Contains(s)), Describe)
            .Snap("charge")
            .Step("tap five times a second until the duel ends", TapUntilOver, QteSeconds, Describe)
            .WaitUntil("play goes on", static () => !QTEManager.IsActive() && GameController.inGameControlActive || GameStatusHolder.levelCompleted, 5f, Describe)
            .Expect("the greyfin is dead", static () => swimmer is { } s && s.IsDead(), Describe)
            .Expect("the hunt is not lost to it", static () => GameStatusHolder.postGameType != GameStatusHolder.PostGameType.QTEDeath
                && GameStatusHolder.loseReason != GameStatusHolder.LoseReason.KilledByPredator, Describe));

        // A player new to the game launched onto the reef: the tutorial's first lessons come under water, over the
        // mission window, then round the scope's button and the zoom knob, with the rest of the screen dimmed.
        Scenarios.Register(Hunt("underwater-new-player", "a new player's first hunt is on the reef: the tutorial's welcome and its dimmed lessons on the scope and the zoom show over the water", SwanneckHunt, newPlayer: true)
            .WaitUntil("the lesson on the scope's button shows", static () => TutorialManager.CurrentStep(TutorialStep.TouchZoomBtn), 10f, Describe)
            .Wait(LessonFadeSeconds)
            .Snap("lesson")
            .Step("scope in with the right button, where the pointer rests", ScopeIn, 1f, Describe)
            .WaitUntil("the lesson on the zoom knob shows", static () => TutorialManager.CurrentStep(TutorialStep.TouchZoomKnob), 10f, Describe)
            .Wait(LessonFadeSeconds)
            .Snap("knob")
            .Wheel(1)
            .WaitUntil("the zoom lesson moves on", static () => TutorialManager.step > TutorialStep.TouchZoomKnob, 10f, Describe)
            .Wait(LessonFadeSeconds)
            .Snap("zoomed"));
    }

    /// <summary>Long enough for a lesson's dimming to fade in whole.</summary>
    const float LessonFadeSeconds = 1.5f;

    /// <summary>From a profile past the tutorial, start-up plays the asked-for daily hunt; the player starts it.</summary>
    static Scenario Hunt(string name, string summary, int dailyHunt, bool newPlayer = false) => new Scenario(name, summary)
        .Prepare(newPlayer ? "a new profile" : "a profile past the tutorial", () =>
        {
            if (newPlayer) return;
            Prefs.Store.SetString(PlayerPrefsController.fullPrefsName, $"{{\"tutorialProgress\":{{\"step\":{(int)TutorialStep.MainTutorialFinished}}}}}");
            Prefs.Store.Save();
        })
        .Prepare($"launch as a developer with daily hunt {dailyHunt}", () =>
        {
            App.DeveloperMode = true;
            DeveloperStart.Requested = (MissionModes.DailyHunting, dailyHunt);
            ends = 0;
            swimmer = null;
            GameController.PostGame -= CountEnd;
            GameController.PostGame += CountEnd;
            Scenes.LoadAsync(BootScene.Name);
        })
        .WaitUntil("start-up reaches its scene change", static () => Scenes.FindFirst<MainLoader>()?.Finished == true, StartUpSeconds)
        .WaitUntil("the daily hunt is ready under water behind its window", static () => MissionInitializer.instance is { Ready: true, thisMission: { } m }
            && m.type == MissionModes.DailyHunting && m.IsUnderwater() && Scenes.Active.Name == DeveloperStart.UnderwaterScene, MapSeconds, Describe)
        .WaitUntil("the loading screen has uncovered the reef", static () => BaseLoader.instance is MapLoader { loaderCanvas.Alpha: 0f }, 5f, Describe)
        .Prepare("note the diamonds before the hunt", static () => diamondsBefore = PlayerData.diamonds)
        .Snap("window")
        .Click(LoaderScreens.HuntButtonName)
        .WaitUntil("the hunt is on", static () => GameStatusHolder.gameStatus == GameStatus.Ingame && GameController.inGameControlActive, 5f, Describe);

    static void CountEnd() => ends++;


    static Weapon? Rifle() => Weapon.instance.IsAlive ? Weapon.instance : null;

    /// <summary>
    /// A right click where the pointer already is: the mouse is the hunter's look, so moving it to a point first
    /// would swing the view.
    /// </summary>
    static IEnumerator<object?> ScopeIn()
    {
        Controls.Queue(new InputEvent(InputEventKind.MouseDown, Position: Controls.MousePosition, Button: MouseButton.Right));
        yield return null;
        Controls.Queue(new InputEvent(InputEventKind.MouseUp, Position: Controls.MousePosition, Button: MouseButton.Right));
    }

    static IEnumerator<object?> WaitForCharge()
    {
        while (!QTEManager.IsActive()) yield return null;
        swimmer = QTEManager.instance!.currentEnemy;
    }

    /// <summary>Taps as a player does, and keeps a picture of the duel now and then for the strip.</summary>
    static IEnumerator<object?> TapUntilOver()
    {
        for (var tap = 0; QTEManager.IsActive(); tap++)
        {
            if (tap % TapsBetweenPictures == 0) Snapshots.Take("qte-win-underwater", $"duel-{tap / TapsBetweenPictures}");
            Controls.Queue(new InputEvent(InputEventKind.KeyDown, Key: Key.Space));
            yield return null;
            Controls.Queue(new InputEvent(InputEventKind.KeyUp, Key: Key.Space));
            for (var i = 1; i < StepsBetweenTaps; i++) yield return null;
        }
    }

    const int TapsBetweenPictures = 3;

    static string Describe()
    {
        var onMap = SpawnController.instance is { } spawns
            ? string.Join(" ", spawns.enemiesOnMap.Where(static e => e.IsAlive).Select(static e =>
                $"{e.stats.id}@{e.GetDistanceToPlayer():F0}m/{e.moveType}/{e.enemyState}{(e.isAlerted ? "/alerted" : "")}{(e.IsDead() ? "/dead" : "")}"))
            : "no spawner";
        var qte = QTEManager.instance;
        return $"scene {Scenes.Active.Name}, status {GameStatusHolder.gameStatus}, ends {ends}, won {GameStatusHolder.levelCompleted}, reason {GameStatusHolder.loseReason}, "
               + $"post-game {GameStatusHolder.postGameType}, control {GameController.inGameControlActive}, rounds {Rifle()?.AmmoLeftInMagazine}, "
               + $"qte {qte?.qteState} active {qte?.qteActive}, owed {MissionProgressController.GetObjectiveHitsTotal()}, diamonds {diamondsBefore} -> {PlayerData.diamonds}, "
               + $"on map [{onMap}]";
    }
}
