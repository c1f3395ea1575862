using Farlane.Content.Mission;
using Farlane.Content.Startup;
using Farlane.Data;
using Farlane.Enemies;
using Farlane.Hit;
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
/// A boss that reaches the player worn down: shots through the scope take it down as far as one more hit would, a shot
/// in the air brings it running, every duel is fought off with fast taps, the last one kills the boss, and the hunt
/// goes on to its post-game, won.
/// </summary>
static class BossDuelScenario
{
    const int Sniper = (int)WeaponType.SniperRifle, FirstRifle = 1;
    /// <summary>Boss 7 and boss 3 stand within this of the firing position when the hunt starts.</summary>
    const float RangeMetres = 250f;
    /// <summary>Seven and a half taps a second at the logic's sixty steps a second.</summary>
    const int StepsBetweenTaps = 8;
    static readonly System.Numerics.Vector2 SkyPoint = new(960f, 900f);
    static NavPointEnemyController? boss;

    [Registers]
    static void Register()
    {
        // Boss 7 comes alone; boss 3 brings a raptor and a parasaurolophus, so a duel may come before the boss's.
        foreach (var mission in new[] { 7, 3 })
            Scenarios.Register(new Scenario($"boss-duel-{mission}", $"boss {mission}, worn down, reaches the player; the duel kills it and the hunt is won")
                .Prepare("a profile past the tutorial", static () =>
                {
                    Prefs.Store.SetString(PlayerPrefsController.fullPrefsName, $"{{\"tutorialProgress\":{{\"step\":{(int)TutorialStep.MainTutorialFinished}}}}}");
                    Prefs.Store.Save();
                })
                .Prepare("start the game", static () => Scenes.LoadAsync(BootScene.Name))
                .WaitUntil("start-up reaches its scene change", static () => Scenes.FindFirst<MainLoader>()?.Finished == true, 30f)
                .Prepare("the profile carries the first rifle", static () =>
                {
                    PlayerData.BuyWeapon(Sniper, FirstRifle);
                    PlayerData.EquipWeapon(Sniper, PlayerData.GetOwnedWeaponData(Sniper, FirstRifle));
                })
                .Prepare($"start boss mission {mission} as a developer", () =>
                {
                    App.DeveloperMode = true;
                    DeveloperStart.Play(MissionModes.Boss, mission);
                })
                .WaitUntil("the loading screen waits for the tap", static () => BaseLoader.instance is BossMapLoader { canProceed: true }, 90f, Describe)
                .Click(LoaderScreens.TapToPlayName)
                .Wait(1f)
                .Click(new System.Numerics.Vector2(960f, 540f))
                .WaitUntil("the hunt is on", static () => GameStatusHolder.gameStatus == GameStatus.Ingame && GameController.inGameControlActive, 15f, Describe)
                .Prepare("the boss is found", static () => boss = SpawnController.instance!.GetFirstTargetEnemyController())
                .Step("shots through the scope wear the boss down until one more hit would kill it", static () => WearDown(), 120f, Describe)
                .Expect("the boss lives, worn down so far that the duel's shot kills it", static () => boss is { } b && !b.IsDead() && b.stats.hp <= StrongestHit(b), Describe)
                .Step("a shot in the air brings the boss, and every duel is fought off", static () => DuelUntilOver(), 200f, Describe)
                .Expect("the boss died in the duel", static () => boss is { } b && b.IsDead(), Describe)
                .WaitUntil("the hunt reaches its post-game", static () => GameStatusHolder.gameStatus == GameStatus.Postgame, 10f, Describe)
                .Expect("the hunt is won", static () => GameStatusHolder.levelCompleted, Describe));
    }

    /// <summary>
    /// Shoots the boss through the scope as long as no hit can kill it: it ends with the boss alive and low enough for
    /// the duel's shot to finish it. A duel that comes first is fought off with taps.
    /// </summary>
    static IEnumerator<object?> WearDown()
    {
        var screenMiddle = new System.Numerics.Vector2(960f, 540f);
        while (boss is { } b && !b.IsDead() && b.stats.hp > StrongestHit(b) && GameStatusHolder.gameStatus == GameStatus.Ingame)
        {
            if (QTEManager.IsActive() || !GameController.inGameControlActive || Weapon.instance is not { IsAlive: true } rifle)
            {
                if (QTEManager.IsActive() && Time.StepCount % StepsBetweenTaps == 0) Controls.Queue(new InputEvent(InputEventKind.KeyDown, Key: Key.Space));
                else if (QTEManager.IsActive() && Time.StepCount % StepsBetweenTaps == 1) Controls.Queue(new InputEvent(InputEventKind.KeyUp, Key: Key.Space));
                yield return null;
                continue;
            }
            if (rifle.zoomStatus == ZoomStatus.UnZoomed && rifle.CanZoom())
            {
                PlayerInput.Click(screenMiddle, MouseButton.Right);
                yield return null;
                continue;
            }
            // One aim and shot at a time, so that the boss's health is looked at again before the next.
            var shots = rifle.AmmoLeftInMagazine;
            using var aim = HuntEndScenarios.ShootTargets(RangeMetres, () => Weapon.instance?.AmmoLeftInMagazine != shots || !(boss!.stats.hp > StrongestHit(boss)));
            while (aim.MoveNext()) yield return aim.Current;
            yield return null;
        }
    }

    /// <summary>The most one hit of the rifle in hand takes off the boss, whatever zone it lands in.</summary>
    static float StrongestHit(NavPointEnemyController enemy)
    {
        var most = 0f;
        foreach (var zone in new[] { HitBoxType.BodyShot, HitBoxType.HeadShot, HitBoxType.BrainShot, HitBoxType.LungShot, HitBoxType.HeartShot })
            most = MathF.Max(most, HitBoxes.CalculateDamage(new Enemy { id = enemy.stats.id }, zone, BulletHelper.GunDamage, GameStatusHolder.crystalBulletActive));
        return most;
    }

    static IEnumerator<object?> DuelUntilOver()
    {
        while (Weapon.instance is not { IsAlive: true } rifle || !rifle.CanShoot()) yield return null;
        var rounds = Weapon.instance!.AmmoLeftInMagazine;
        while (Weapon.instance!.AmmoLeftInMagazine == rounds)
        {
            Controls.Queue(new InputEvent(InputEventKind.MouseDown, Position: SkyPoint, Button: MouseButton.Left));
            yield return null;
            Controls.Queue(new InputEvent(InputEventKind.MouseUp, Position: SkyPoint, Button: MouseButton.Left));
            for (var i = 0; i < StepsBetweenTaps; i++) yield return null;
        }
        // The play ends with the boss: the duels go on while it lives, and the step ends once it has fallen.
        for (var step = 0; boss is { } b && !b.IsDead() && GameStatusHolder.gameStatus == GameStatus.Ingame; step++)
        {
            if (QTEManager.IsActive())
            {
                if (step % StepsBetweenTaps == 0) Controls.Queue(new InputEvent(InputEventKind.KeyDown, Key: Key.Space));
                else if (step % StepsBetweenTaps == 1) Controls.Queue(new InputEvent(InputEventKind.KeyUp, Key: Key.Space));
            }
            yield return null;
        }
    }

    static string Describe()
    {
        var qte = QTEManager.instance;
        return $"scene {Scenes.Active.Name}, status {GameStatusHolder.gameStatus}, control {GameController.inGameControlActive}, "
               + $"qte {qte?.qteState} active {qte?.qteActive} ending {qte?.successEndingRunning} enemy {qte?.currentEnemy?.Name} hp {qte?.currentEnemy?.stats.hp}, "
               + $"boss hp {boss?.stats.hp} dead {boss?.IsDead()}, kills {MissionProgressController.currentKills}/{MissionProgressController.instance?.targetsToKill} "
               + $"waiting {MissionProgressController.instance?.waitingForLevelEnd}, post-game {GameStatusHolder.postGameType} lose {GameStatusHolder.loseReason}";
    }
}
