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
    const int HarbourCompy = 2;
    /// <summary>The harbour's old parasaurolophus, a prey, with a wave of raptors behind it.</summary>
    const int WantedParasaurolophus = 2;
    /// <summary>Two zombies at the base's fence, which come for the player.</summary>
    const int BaseZombies = 121;
    /// <summary>Two gallimimus on the harbour, to be shot in the head only.</summary>
    const int HeadShotGallimimus = 4;
    /// <summary>Gallimimus at the harbour's cranes: prey that graze and never come for the player, on a two-minute clock.</summary>
    const int TimedGallimimus = 4;
    const float TimedGallimimusSeconds = 120f;
    /// <summary>What that mission pays for a loss.</summary>
    const int TimedGallimimusFailGold = 98;
    const float HarbourRangeMetres = 120f;
    /// <summary>The harbour's first boss, the alpha raptor, and what it pays when it falls.</summary>
    const int HarbourBoss = 1;
    const int HarbourBossGold = 1200;
    /// <summary>The boss walks in, roars and hands over within this, seconds.</summary>
    const float BossIntroSeconds = 15f;
    const float BossSeconds = 120f;
    const float ZombieSeconds = 120f;
    /// <summary>The zombies are shot from this close, nearer than the tower lets the view tip down below 13 m.</summary>
    const float ZombieRangeMetres = 25f;
    /// <summary>A player fires once the crosshair sits this close to the mark, in degrees.</summary>
    const float AimedDegrees = 0.3f;
    /// <summary>A prey runs its exit route in well under this much game time.</summary>
    const float EscapeSeconds = 120f;
    /// <summary>A kill-cam rides its bullet, circles the body and hands over to the post-game well within this.</summary>
    const float KillCamSeconds = 10f;
    /// <summary>Game time after the end in which a second end would show.</summary>
    const float AfterEndSeconds = 4f;

    [Registers]
    static void Register()
    {
        Scenarios.Register(Escape("hunt-escape", "misses the harbour's compy, which flees off the map and loses the hunt", MissionModes.Mission, HarbourCompy));
        Scenarios.Register(Escape("wanted", "misses the wanted parasaurolophus, which flees off the harbour ahead of its raptors and loses the hunt", MissionModes.Wanted, WantedParasaurolophus));
        Scenarios.Register(Hunt("hunt-wrong-zone", "shoots both of the harbour's gallimimus in the body on a head-shot mission, which loses the hunt", MissionModes.Mission, HeadShotGallimimus)
            .WaitUntil("the rifle is ready", static () => Rifle()!.CanShoot(), 5f, Describe)
            .Click(ScreenMiddle, MouseButton.Right)
            .WaitUntil("the scope is up", static () => Rifle()!.zoomStatus == ZoomStatus.Zoomed, 5f, Describe)
            .Step("shoot each target in the body", () => ShootTargets(HarbourRangeMetres), EscapeSeconds, Describe)
            .WaitUntil("the hunt is lost", static () => GameStatusHolder.gameStatus == GameStatus.Postgame, 5f, Describe)
            .Wait(AfterEndSeconds)
            .Expect("the hunt ended once, lost, for shots in the wrong zone", static () =>
                ends == 1 && !GameStatusHolder.levelCompleted && GameStatusHolder.loseReason == GameStatusHolder.LoseReason.WrongShoots, Describe)
            .Expect("the hunt owes the mission's failure gold and the body shots' gold", static () =>
                mission is not null && MissionProgressController.GetObjectiveHitsTotal() >= mission.rewardAmountFail
                && PlayerData.gold <= goldBefore + MissionProgressController.GetObjectiveHitsTotal(), Describe)
            .PostGamePaysAndSaves("Wrong shot: the kill did not count."));

        Scenarios.Register(Hunt("hunt-timeout", "waits without a shot while the harbour's gallimimus graze, until the clock runs out and loses the hunt", MissionModes.Mission, TimedGallimimus)
            .Prepare("note when the clock started", static () => huntStart = Time.Now)
            .WaitUntil("the clock runs out", static () => GameStatusHolder.gameStatus == GameStatus.Postgame, TimedGallimimusSeconds + 10f, Describe)
            .Expect("the post-game came a second after the mission's two minutes", static () =>
                Math.Abs(Time.Now - huntStart - (TimedGallimimusSeconds + GameController.EndGameplayDelay)) < ClockSlackSeconds, static () => $"{Time.Now - huntStart:0.00} s after the start; {Describe()}")
            .Wait(AfterEndSeconds)
            .Expect("the hunt ended once, lost, because time ran out", static () =>
                ends == 1 && !GameStatusHolder.levelCompleted && GameStatusHolder.loseReason == GameStatusHolder.LoseReason.TimeEnded
                && GameStatusHolder.postGameType == GameStatusHolder.PostGameType.LoseTimeEnded, Describe)
            .Expect("the hunt owes the mission's failure gold and nothing more", static () => MissionProgressController.GetObjectiveHitsTotal() == TimedGallimimusFailGold, Describe)
            .PostGamePaysAndSaves("Time ran out."));

        Scenarios.Register(Hunt("hunt-abandon", "pauses with Esc and gives the hunt up with the pause's end-hunt button, which loses it at once", MissionModes.Mission, TimedGallimimus)
            .Wait(2f)
            .Press(Key.Escape)
            .WaitUntil("the pause is up and the hunt stands still", static () =>
                Scenes.FindFirst<IngameOptionsPopup>() is { IsActiveAndEnabled: true } && !GameController.inGameControlActive, 5f, Describe)
            .Wait(PopupEaseSeconds)
            .Snap("pause")
            .Click("End hunt")
            .WaitUntil("the hunt is over", static () => GameStatusHolder.gameStatus == GameStatus.Postgame, 1f, Describe)
            .Expect("the pause went with the hunt", static () => Scenes.FindFirst<IngameOptionsPopup>() is not { IsActiveAndEnabled: true }, Describe)
            .Wait(AfterEndSeconds)
            .Expect("the hunt ended once, lost, given up", static () =>
                ends == 1 && !GameStatusHolder.levelCompleted && GameStatusHolder.loseReason == GameStatusHolder.LoseReason.UserCancel, Describe)
            .Expect("the hunt owes the mission's failure gold and nothing more", static () => MissionProgressController.GetObjectiveHitsTotal() == TimedGallimimusFailGold, Describe)
            .PostGamePaysAndSaves("You ended the hunt.")
            // A lost hunt offers the way to a better rifle: the menu opens on the upgrades of the one hunted with.
            .Prepare("note the rifle hunted with", static () => huntedWith = PlayerData.equippedGun?.gunID ?? -1)
            .Click(PostGameScreen.UpgradeName)
            .WaitUntil("the menu opens on the upgrades of the rifle hunted with", static () =>
                ArmoryShots.ArmoryShown() && WeaponUpgradesPane.instance?.CurrentGunData?.gunID == huntedWith
                && MenuControl.instance?.GetCurrentPaneType() == Farlane.Core.PaneType.WeaponUpgrades, MapSeconds,
                static () => $"rifle {huntedWith}, pane {MenuControl.instance?.GetCurrentPaneType()}, shown {WeaponUpgradesPane.instance?.CurrentGunData?.gunID}; {Describe()}")
            .Snap("upgrades"));

        Scenarios.Register(Loaded("boss", "waits out the harbour's boss bar, taps to play, watches the alpha raptor's intro and shoots it down for the boss's reward", MissionModes.Boss, HarbourBoss)
            .WaitUntil("the boss bar has reached the boss and the tap is offered", static () => BaseLoader.instance is BossMapLoader { canProceed: true }, MapSeconds, Describe)
            .Expect("the bar shows the tier's six bosses", static () =>
                BaseLoader.instance is BossMapLoader { bossBar: { IsActiveAndEnabled: true, bossGroups.Length: BossBar.BossesPerTier } }, Describe)
            .Click(LoaderScreens.TapToPlayName)
            .WaitUntil("the boss's intro runs", static () => Scenes.FindFirst<BossPresentation>() is not null, 5f, Describe)
            .WaitUntil("the intro hands over to the hunt", static () => GameStatusHolder.gameStatus == GameStatus.Ingame && GameController.inGameControlActive, BossIntroSeconds, Describe)
            .Expect("the objective counts the boss's killing shot as still to come", static () => ObjectiveShown().EndsWith(": 0/1", StringComparison.Ordinal), Describe)
            .Step("the rifle is in hand, full", static () => Until(static () => Rifle() is { } r && r.AmmoLeftInMagazine == r.ClipSize && r.ClipSize > 0), 5f, Describe)
            .WaitUntil("the mouse aims again", static () => Controls.CaptureMouse, 1f, Describe)
            .Click(ScreenMiddle, MouseButton.Right)
            .WaitUntil("the scope is up", static () => Rifle()!.zoomStatus == ZoomStatus.Zoomed, 5f, Describe)
            .Step("shoot the boss until it falls", () => ShootTargets(HarbourRangeMetres), BossSeconds, Describe)
            .WaitUntil("the hunt is won", static () => ends > 0, KillCamSeconds, Describe)
            .Expect("the objective counts the killing shot as landed", static () => ObjectiveShown().EndsWith(": 1/1", StringComparison.Ordinal), Describe)
            .Wait(AfterEndSeconds)
            // The kill of the last target marks the lose reason of a wrong shot even when it wins; a won hunt never shows it.
            .Expect("the hunt ended once, won", static () => ends == 1 && GameStatusHolder.levelCompleted, Describe)
            .Expect("the hunt owes the boss's gold and what its zones paid", static () =>
                MissionProgressController.GetObjectiveHitsTotal() >= HarbourBossGold, Describe)
            .PostGamePaysAndSaves(null));

        // A stun grenade only slows a boss that already runs; it is not stopped in its tracks.
        Vector3 before = default;
        Scenarios.Register(Loaded("boss-stun", "misses the harbour's alpha raptor, which comes on, and throws a time warp: the running boss is slowed, not stopped, and picks up its pace when the stun wears off", MissionModes.Boss, HarbourBoss)
            .WaitUntil("the boss bar has reached the boss and the tap is offered", static () => BaseLoader.instance is BossMapLoader { canProceed: true }, MapSeconds, Describe)
            .Click(LoaderScreens.TapToPlayName)
            .WaitUntil("the intro hands over to the hunt", static () => GameStatusHolder.gameStatus == GameStatus.Ingame && GameController.inGameControlActive, BossIntroSeconds, Describe)
            .Prepare("carry a time warp", static () =>
            {
                PlayerData.AddItem((int)Farlane.Economy.ItemId.TimeWarp, 1);
                GameController.instance!.stunGrenadeControl!.UpdateAmount();
            })
            .Look(new Vector2(0f, SkyCounts))
            .Step("miss once, into the sky", Miss, 30f, Describe)
            .WaitUntil("the boss runs at the player", static () =>
                Boss() is { isAlerted: true, alertData.alertState: GroundNavPointEnemyController.AlertState.MaxSpeed }, 20f, Describe)
            .Press(Key.Digit2)
            .WaitUntil("the time warp's dialog is up", static () => Farlane.Core.PopupManager.Instance.HasActivePopups(), 2f, Describe)
            .Click("Use")
            .WaitUntil("the hunt plays on", static () => GameController.inGameControlActive, 2f, Describe)
            .Prepare("mark where the boss is", () => before = Boss()!.Transform.Position)
            .Expect("the boss is slowed to a fifth, not stunned still", static () =>
                Boss() is { isStuned: false, speedModificator: NavPointEnemyController.StunSlowFactor }, Describe)
            .Wait(1f)
            .Expect("the slowed boss still comes on", () => Boss() is { } boss && Vector3.Distance(boss.Transform.Position, before) > 0.2f, Describe)
            .WaitUntil("the stun wears off and the boss has its pace back", static () => Boss() is { speedModificator: 1f }, 5f, Describe));

        // From the base's tower the view tips down too little for a shot within 13 m, so the winning kill is a long one
        // and the kill-cam takes the end over: its hand-over to the post-game is the one end of play.
        Scenarios.Register(Hunt("zombies", "misses, lets the base's zombies come for the tower and shoots the nearest, whose winning kill hands the end to the kill-cam", MissionModes.Mission, BaseZombies)
            .Look(new Vector2(0f, SkyCounts))
            .Step("miss once, into the sky", Miss, 30f, Describe)
            .WaitUntil("the bolt is back", static () => Rifle()!.CanShoot(), 5f, Describe)
            .Click(ScreenMiddle, MouseButton.Right)
            .WaitUntil("the scope is up", static () => Rifle()!.zoomStatus == ZoomStatus.Zoomed, 5f, Describe)
            .Step("shoot the nearest zombie once it is in range", () => ShootTargets(ZombieRangeMetres), ZombieSeconds, Describe)
            .Expect("the winning kill hands the end of play to the kill-cam, and nothing else ends it", static () =>
                GameStatusHolder.postGameType == GameStatusHolder.PostGameType.KillCam && GameController.instance is { gameEnded: true }
                && !GameController.inGameControlActive && ends == 0 && MissionProgressController.instance is { waitingForLevelEnd: false }, Describe)
            .WaitUntil("the kill-cam hands over to the post-game", static () => ends > 0, KillCamSeconds, Describe)
            .Expect("no other end came while the kill-cam ran", static () => ends == 1 && GameStatusHolder.loseReason == GameStatusHolder.LoseReason.NotDefined
                && GameStatusHolder.postGameType == GameStatusHolder.PostGameType.KillCam && GameStatusHolder.levelCompleted, Describe)
            .Wait(AfterEndSeconds)
            .Expect("no second end follows the kill-cam's", static () => ends == 1, Describe)
            .PostGamePaysAndSaves(null));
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
            .Expect("the hunt owes the mission's failure gold and nothing more", OwesFailureGold, Describe)
            .PostGamePaysAndSaves("The target got away.");

    /// <summary>Loads the mission as a developer from a profile past the tutorial and starts its hunt.</summary>
    internal static Scenario Hunt(string name, string description, MissionModes mode, int id, TutorialStep tutorial = TutorialStep.MainTutorialFinished) =>
        Loaded(name, description, mode, id, tutorial)
            .WaitUntil("the mission is ready behind its window", () => MissionInitializer.instance is { Ready: true } ready && ready.thisMission?.id == id, MapSeconds, Describe)
            .WaitUntil("the loading screen has uncovered the map", static () => BaseLoader.instance is MapLoader { loaderCanvas.Alpha: 0f }, 5f, Describe)
            .Click(LoaderScreens.HuntButtonName)
            .WaitUntil("the hunt is on", static () => GameStatusHolder.gameStatus == GameStatus.Ingame && GameController.inGameControlActive, 5f, Describe)
            .Step("the rifle is in hand, full", static () => Until(static () => Rifle() is { } r && r.AmmoLeftInMagazine == r.ClipSize && r.ClipSize > 0), 5f, Describe);

    /// <summary>A profile past the tutorial with the first rifle, and the mission started as a developer starts it.</summary>
    static Scenario Loaded(string name, string description, MissionModes mode, int id, TutorialStep tutorial = TutorialStep.MainTutorialFinished) =>
        new Scenario(name, description)
            .Prepare(tutorial == TutorialStep.MainTutorialFinished ? "a profile past the tutorial" : $"a profile at tutorial step {tutorial}", () => PrepareProfile(tutorial))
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
                rewardBefore = PlayerData.GetItem(mission.rewardID);
                rankBefore = PlayerData.rank;
            });

    /// <summary>
    /// The post-game as the player reads it once its count has run: the lose reason, a total that is what the hunt
    /// owed, and a saved profile that holds it.
    /// </summary>
    static Scenario PostGamePaysAndSaves(this Scenario scenario, string? reason) => scenario
        .Step("the post-game has counted the reward, and each level-up it brought is claimed",
            static () => EconomyScenarios.ClaimLevelUps(static () => PostGameController.instance is { CanProceed: true }), PostGameSeconds, Describe)
        .Snap("post-game")
        .Expect(reason is null ? "the post-game says the mission is completed" : $"the post-game says the mission failed: \"{reason}\"", () =>
            ShownStatus() == (reason is null ? "Mission completed" : "Mission failed")
            && (reason is null || PostGameController.instance?.loseReasonLabel is { IsActiveAndEnabled: true, display.Content: var shown } && shown == reason),
            static () => $"it says \"{ShownStatus()}\", \"{PostGameController.instance?.loseReasonLabel?.display?.Content}\"")
        .Expect("the post-game's total is what the hunt owed", static () => ShownTotal() == MissionProgressController.GetObjectiveHitsTotal(),
            static () => $"shown {ShownTotal()}; {Describe()}")
        .Expect("the profile has the reward, beside what the levels it passed paid, and so has its save", static () =>
            PlayerData.GetItem(RewardItem) == rewardBefore + MissionProgressController.GetObjectiveHitsTotal() + LevelPrizes(RewardItem, rankBefore, PlayerData.rank)
            && SavedReward() == PlayerData.GetItem(RewardItem),
            static () => $"saved {SavedReward()}; {Describe()}");

    /// <summary>The number the reward panel's total shows, without its icon; -1 when it shows none.</summary>
    static int ShownTotal()
    {
        var text = PostGameController.instance?.postGameWindow?.rewardsNormal?.totalRewardsLabel?.display?.Content ?? "";
        var digits = new string([.. text.TakeWhile(static c => c != '<').Where(char.IsAsciiDigit)]);
        return digits.Length > 0 ? int.Parse(digits, System.Globalization.CultureInfo.InvariantCulture) : -1;
    }

    static string? ShownStatus() => PostGameController.instance?.postGameWindow?.rewardsNormal?.missionStatusLabel?.display?.Content;

    static int RewardItem => mission?.rewardID ?? -1;

    static int SavedReward() =>
        ProfileJson.Read<PrefsContainer>(Prefs.Store.GetString(PlayerPrefsController.fullPrefsName)) is { } saved ? saved.GetItem(RewardItem) : -1;

    /// <summary>The reward panel counts its rows up well within this, seconds.</summary>
    const float PostGameSeconds = 30f;
    /// <summary>How far the end may stray from its due time, seconds: the steps a scenario's own steps take.</summary>
    const double ClockSlackSeconds = 0.25;
    static double huntStart;
    static int huntedWith;
    /// <summary>A popup has eased in well within this, seconds.</summary>
    const float PopupEaseSeconds = 0.5f;

    /// <summary>Mouse counts that tip the view up as far as it goes; positive counts tip it up.</summary>
    const float SkyCounts = 4000f;
    static readonly Vector2 ScreenMiddle = new(960f, 540f);
    const int SettleSteps = 30;
    const int ShotWaitSteps = 120;

    static int ends, goldBefore, rewardBefore, rankBefore;

    /// <summary>What the level table pays in <paramref name="item"/> for the levels from <paramref name="from"/> up to, not with, <paramref name="to"/>.</summary>
    static int LevelPrizes(int item, int from, int to)
    {
        var paid = 0;
        for (var level = from; level < to; level++)
        {
            var row = GameDataHolder.levelUpPrizes[level];
            if (row.normalRewardId == item) paid += row.normalRewardAmount;
        }
        return paid;
    }
    static GameMissionData? mission;

    static void CountEnd() => ends++;

    static Weapon? Rifle() => Weapon.instance.IsAlive ? Weapon.instance : null;

    static GroundNavPointEnemyController? Boss() => SpawnController.instance?.GetFirstTargetEnemyController();

    static IEnumerator<object?> Until(Func<bool> condition)
    {
        while (!condition()) yield return null;
    }

    /// <summary>One click once the rifle is ready, as a player shoots.</summary>
    static IEnumerator<object?> Miss()
    {
        var rifle = Rifle() ?? throw new ScenarioCheckException($"no rifle in hand: {Describe()}");
        while (!rifle.CanShoot()) yield return null;
        foreach (var settle in GameTime.Steps(SettleSteps)) yield return settle;
        var before = rifle.AmmoLeftInMagazine;
        PlayerInput.PressButton(MouseButton.Left, ScreenMiddle);
        yield return null;
        foreach (var wait in GameTime.While(ShotWaitSteps, () => rifle.AmmoLeftInMagazine == before)) yield return wait;
        if (rifle.AmmoLeftInMagazine != before - 1) throw new ScenarioCheckException($"the shot spent no round: {Describe()}");
    }

    /// <summary>
    /// Aims as a player does, the mouse a little at a time onto the nearest living target, and fires once it is within
    /// <paramref name="rangeMetres"/> and the crosshair sits on it, until the play ends, or until
    /// <paramref name="enough"/> holds, checked before every shot.
    /// </summary>
    internal static IEnumerator<object?> ShootTargets(float rangeMetres, Func<bool>? enough = null)
    {
        NavPointEnemyController? tracked = null;
        var lastMark = Vector3.Zero;
        while (GameController.inGameControlActive && GameStatusHolder.gameStatus == GameStatus.Ingame && enough?.Invoke() != true)
        {
            if (Nearest() is not { } target || Rifle() is not { } rifle || FPSController.instance is not { } look || CameraHolder.instance?.GetFPSCam() is not { } eye)
            {
                yield return null;
                continue;
            }
            var from = eye.Transform.Position;
            var mark = target.dinoCenter?.Position ?? target.Transform.Position;
            // A walking target is led by the step it makes before the mouse's motion and the shot land.
            var stride = tracked == target ? mark - lastMark : Vector3.Zero;
            (tracked, lastMark) = (target, mark);
            var moving = stride.LengthSquared() > StillStride * StillStride;
            var distance = Vector3.Distance(from, mark);
            var (yawError, pitchError) = AimError(eye.Transform, mark + stride);
            var tolerance = MathF.Min(AimedDegrees, MathF.Atan(BodyHalfWidth / distance) * DegreesPerRadian);
            var onMark = MathF.Abs(yawError) <= tolerance && MathF.Abs(pitchError) <= tolerance;
            // The hand keeps following a walking mark, and settles on one that stands.
            if (!onMark || moving)
            {
                var perCount = look.mouseAimScale * look.MouseFieldOfView();
                var counts = new Vector2(yawError / (look.sensitivityX * perCount), pitchError / (look.sensitivityY * perCount)) * (moving ? 1f : AimGain);
                PlayerInput.Look(counts);
            }
            // A player fires through the scope, which comes up again by itself once the bolt has closed.
            if (!onMark || distance > rangeMetres || !rifle.CanShoot() || rifle.zoomStatus != ZoomStatus.Zoomed)
            {
                yield return null;
                continue;
            }
            var before = rifle.AmmoLeftInMagazine;
            PlayerInput.PressButton(MouseButton.Left, ScreenMiddle);
            yield return null;
            foreach (var wait in GameTime.While(ShotWaitSteps, () => rifle.AmmoLeftInMagazine == before)) yield return wait;
        }
    }

    static (float Yaw, float Pitch) AimError(Transform eye, Vector3 mark)
    {
        var to = Vector3.Normalize(mark - eye.Position);
        var forward = eye.Forward;
        var yaw = MathF.Atan2(Vector3.Dot(to, eye.Right), Vector3.Dot(to, forward)) * DegreesPerRadian;
        var pitch = (MathF.Asin(Math.Clamp(to.Y, -1f, 1f)) - MathF.Asin(Math.Clamp(forward.Y, -1f, 1f))) * DegreesPerRadian;
        return (yaw, pitch);
    }

    /// <summary>Half the width of a body a shot must land on, in metres.</summary>
    const float BodyHalfWidth = 0.25f;
    const float DegreesPerRadian = 180f / MathF.PI;
    /// <summary>A mark that moves less than this in a step, in metres, stands still to the hand.</summary>
    const float StillStride = 0.001f;
    /// <summary>The share of the error a player corrects in one motion of the mouse on a mark that stands.</summary>
    const float AimGain = 0.5f;

    static NavPointEnemyController? Nearest()
    {
        NavPointEnemyController? nearest = null;
        var best = float.MaxValue;
        if (SpawnController.instance is not { } spawner || CameraHolder.instance?.GetFPSCam() is not { } eye) return null;
        foreach (var enemy in spawner.targetEnemyList)
        {
            if (!enemy.IsAlive || enemy.IsDead()) continue;
            var distance = Vector3.Distance(enemy.Transform.Position, eye.Transform.Position);
            if (distance < best) (best, nearest) = (distance, enemy);
        }
        return nearest;
    }

    static bool OwesFailureGold() =>
        mission is not null && MissionProgressController.GetObjectiveHitsTotal() == mission.rewardAmountFail
        && PlayerData.gold <= goldBefore + mission.rewardAmountFail;

    static void PrepareProfile(TutorialStep tutorial)
    {
        Prefs.Store.SetString(PlayerPrefsController.fullPrefsName, $"{{\"tutorialProgress\":{{\"step\":{(int)tutorial}}}}}");
        Prefs.Store.Save();
    }

    /// <summary>The HUD's objective line as it reads, colour marks included.</summary>
    static string ObjectiveShown() => GUIController.instance?.objectiveText?.display?.Content ?? "";

    internal static string Describe() =>
        $"scene {Scenes.Active.Name}, status {GameStatusHolder.gameStatus}, ends {ends}, won {GameStatusHolder.levelCompleted}, reason {GameStatusHolder.loseReason}, post-game {GameStatusHolder.postGameType}, "
        + $"control {GameController.inGameControlActive}, rifle {Rifle()?.weaponState.ToString() ?? "none"} rounds {Rifle()?.AmmoLeftInMagazine}/{Rifle()?.ClipSize}, "
        + $"enemies {SpawnController.instance?.EnemyCount ?? -1} ({SpawnController.instance?.targetCount ?? -1} targets), goal {MissionProgressController.instance?.targetAvailable}, "
        + $"owed {MissionProgressController.GetObjectiveHitsTotal()}, gold {goldBefore} -> {PlayerData.gold}; {DescribeEnemies()}";

    static string DescribeEnemies() => SpawnController.instance is { } spawner
        ? string.Join("; ", spawner.enemiesOnMap.Select(static e =>
            $"enemy {e.stats.id} at {e.Transform.Position} route {e.navPointRoute?.ToString() ?? "none"} {e.moveType} {(e.isAlerted ? "alerted" : "calm")} {e.enemyState} move {e.move}"))
        : "no spawner";
}
