/*
 * Drives two hunts through real key presses and clicks and compares the live player data with the
 * profile read back from disk. The level-up run records its starting balances in static fields,
 * gives the hunt up, then loops over three popups: UntilClaimable waits for each and counts it, a
 * check reads the raised rank, and a click claims it. The boosts run spends three carried items in
 * a fixed order, then buys one more. Both finish by waiting for the post-game to allow leaving
 * before they read the save. ClaimLevelUps is a separate stepper that a caller advances until its
 * own condition holds.
 */
using Farlane.Core;
using Farlane.Data;
using Farlane.Economy;
using Farlane.Engine.Input;
using Farlane.Engine.Scene;
using Farlane.Engine.Storage;
using Farlane.Enemies;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Profile;
using Farlane.Weapons;

namespace Farlane.Dev;

/// <summary>
/// The level-ups after a hunt, several in a row, each claimed from its popup; and the three boosts used in a hunt
/// through their keys, one bought for diamonds. Both end on the saved profile, which must hold exactly what was
/// granted and spent, as a restart reads it.
/// </summary>
static class EconomyScenarios
{
    /// <summary>The harbour's grazing gallimimus on a two-minute clock: nothing comes for the player.</summary>
    const int TimedGallimimus = 4;
    /// <summary>Experience saved ahead of a rank that never rose (older saves raised no rank): with the hunt's it passes levels 1, 2 and 3.</summary>
    const int AheadExperience = 465;
    /// <summary>
    /// The popup loop runs for levels 1 to RankAfter - 1, so 4 gives three popups. It has to change
    /// together with AheadExperience and the two prize totals.
    /// </summary>
    const int RankAfter = 4;
    /// <summary>The level table's rewards of levels 1 to 3: 200 gold, 6 diamonds, 600 gold.</summary>
    const int LevelGold = 200 + 600;
    const int LevelDiamonds = 6;
    /// <summary>
    /// Cast to int because the item counts, live and saved, are looked up by number.
    /// </summary>
    const int Crystal = (int)ItemId.CrystalBullet, Warp = (int)ItemId.TimeWarp, Recharger = (int)ItemId.PowerRecharger;
    /// <summary>What the catalogue asks for a time warp.</summary>
    const int WarpPrice = 25;
    /// <summary>
    /// Covers exactly one time warp: 40 - 25 leaves 15, which is under the price, so the next press
    /// of key 2 must end in the message about lacking diamonds.
    /// </summary>
    const int StartDiamonds = 40;
    const float PostGameSeconds = 30f;
    /// <summary>
    /// Added to PostGameSeconds for each popup, since the popup has to open first and then finish
    /// its roll: 40 seconds in all.
    /// </summary>
    const float RollSeconds = 10f;

    /// <summary>
    /// Written by the level-up run's first step and read by its later checks and by Seen. Being
    /// static, they outlive a run, so that step has to set them anew.
    /// </summary>
    static int goldBefore, diamondsBefore, popupsSeen, opened;
    /// <summary>
    /// The popup counted last, kept so that one popup standing for many steps raises the count
    /// once.
    /// </summary>
    static LevelUpPopup? lastPopup;

    /// <summary>
    /// Registering only builds the lists of steps. The lambdas run later, when a scenario is
    /// played, so nothing here may rely on a game being loaded.
    /// </summary>
    [Registers]
    static void Register()
    {
        var levelUp = HuntEndScenarios.Hunt("level-up", "gives a hunt up with experience three levels ahead of the rank, claims the three level-up popups one by one and finds each prize paid once and saved",
                MissionModes.Mission, TimedGallimimus)
            .Prepare("the saved experience is three levels ahead of rank 1; count the popups that open", static () =>
            {
                // Must be in place before the hunt is given up, because the level-ups are expected
                // in the post-game that follows.
                PlayerData.xp = AheadExperience;
                // Taken before the hunt ends, so the final sums must account for both the prizes
                // and the gold the hunt itself pays.
                goldBefore = PlayerData.gold;
                diamondsBefore = PlayerData.diamonds;
                popupsSeen = opened = 0;
                // With no popup remembered, the first one to open differs from it and is counted.
                lastPopup = null;
                // Starts the bar empty, so that finding it at the maximum afterwards proves it was
                // refilled; a bar already full would pass without any refill.
                PlayerData.energy = 0;
            })
            .Wait(1f)
            .Press(Key.Escape)
            .WaitUntil("the pause is up", static () => Scenes.FindFirst<IngameOptionsPopup>() is { IsActiveAndEnabled: true }, 5f, HuntEndScenarios.Describe)
            .Wait(0.5f)
            .Click("End hunt")
            .WaitUntil("the hunt is over", static () => GameStatusHolder.gameStatus == GameStatus.Postgame, 2f, HuntEndScenarios.Describe);
        for (var level = 1; level < RankAfter; level++)
        {
            // A for loop has one variable shared by all its passes, and the lambdas below run
            // after the loop has ended. Capturing level itself would make each of them see 4; the
            // copy keeps 1, 2 and 3 apart.
            var rank = level;
            // The rank is checked before the claim is clicked, so it must rise as the popup opens
            // and not through the claim. For the popup of rank 1, both the live and the saved rank
            // must already be 2.
            levelUp = levelUp
                .Step($"the level-up popup of rank {rank} opens and its roll lands", () => UntilClaimable(rank), PostGameSeconds + RollSeconds, Seen)
                .Expect($"the rank is raised to {rank + 1} with the popup, and saved", () => PlayerData.rank == rank + 1 && Saved() is { } s && s.RankSave == rank + 1, Seen)
                .Snap($"rank {rank}")
                .Click("Claim");
        }
        // The counter moves only while UntilClaimable runs, so a fourth popup is looked for on top
        // of the stack instead. The sums are exact: starting at 1000 gold with a hunt total of 50,
        // the player must hold 1000 + 800 + 50 = 1850, and a prize paid twice or missed fails.
        Scenarios.Register(levelUp
            .WaitUntil("the bar has come to rest and the post-game can be left", static () => PostGameController.instance is { CanProceed: true }, PostGameSeconds, Seen)
            .Wait(1f)
            .Expect("three popups opened, one a level, and no fourth", static () => opened == RankAfter - 1 && PopupManager.Instance.GetTopPopup() is not LevelUpPopup, Seen)
            .Expect("every level's prize is paid once, beside the hunt's gold", static () =>
                PlayerData.rank == RankAfter && PlayerData.diamonds == diamondsBefore + LevelDiamonds
                && PlayerData.gold == goldBefore + LevelGold + MissionProgressController.GetObjectiveHitsTotal() && PlayerData.energy == Global.maximumEnergy, Seen)
            .Expect("the saved profile holds the same rank, gold, diamonds and energy", static () =>
                Saved() is { } s && s.RankSave == PlayerData.rank && s.GetItem((int)ItemId.Gold) == PlayerData.gold
                && s.GetItem((int)ItemId.Diamonds) == PlayerData.diamonds && s.energy == PlayerData.energy, Seen));

        // The order matters. The recharger is first tried on a full thermal charge, where it must
        // do nothing, and works only after thermal vision has drained some. The carried time warp
        // goes before the bought one, hence two uses but one purchase in the achievement counts.
        // Near the end the first Escape closes the message about diamonds and the second opens the
        // pause, so the wait for play to go on must stand between them.
        Scenarios.Register(HuntEndScenarios.Hunt("boosts", "uses a crystal bullet, a time warp and a power recharger through keys 1, 2 and 3, buys a second time warp for diamonds, and finds the counts spent and saved after the hunt",
                MissionModes.Mission, TimedGallimimus)
            .Prepare("carry one of each boost and some diamonds", static () =>
            {
                // One of each, because the later checks expect the label to read 1 and the count
                // to reach 0 after a single use.
                PlayerData.AddItem(Crystal, 1);
                PlayerData.AddItem(Warp, 1);
                PlayerData.AddItem(Recharger, 1);
                PlayerData.SetDiamonds(StartDiamonds, true);
                var game = GameController.instance!;
                // The counts were changed directly in the player data, so the buttons are told to
                // update before the next check reads their labels.
                game.crystalBulletControl!.UpdateAmount();
                game.stunGrenadeControl!.UpdateAmount();
                game.powerRechargerControl!.UpdateAmount();
            })
            .Expect("each button shows one carried", static () => Shown(GameController.instance!.crystalBulletControl) == "1" && Shown(GameController.instance.stunGrenadeControl) == "1", Seen)
            .Snap("carried")
            .Press(Key.Digit3)
            .Wait(0.5f)
            .Expect("the recharger does nothing while the thermal charge is full", static () => !PopupManager.Instance.HasActivePopups() && GameController.inGameControlActive, Seen)
            .Press(Key.Digit1)
            .WaitUntil("the crystal bullet's dialog pauses the hunt", static () => PopupManager.Instance.HasActivePopups() && !GameController.inGameControlActive, 2f, Seen)
            .Wait(0.5f)
            .Snap("use crystal bullet")
            .Click("Use")
            .WaitUntil("the hunt plays on", static () => GameController.inGameControlActive, 2f, Seen)
            .Expect("the crystal bullet is loaded and spent from the count", static () =>
                GameStatusHolder.crystalBulletActive && GameStatusHolder.silentShotActive && PlayerData.GetItem(Crystal) == 0 && Shown(GameController.instance!.crystalBulletControl) is null, Seen)
            .Press(Key.Digit1)
            .Wait(0.5f)
            .Expect("a second crystal bullet cannot be used while one is loaded", static () => !PopupManager.Instance.HasActivePopups(), Seen)
            .Press(Key.Digit2)
            .WaitUntil("the time warp's dialog is up", static () => PopupManager.Instance.HasActivePopups(), 2f, Seen)
            .Wait(0.5f)
            .Click("Use")
            .WaitUntil("the hunt plays on", static () => GameController.inGameControlActive, 2f, Seen)
            .Expect("every enemy on the map stands stunned", static () =>
                SpawnController.instance is { } s && s.enemiesOnMap.Count > 0 && s.enemiesOnMap.TrueForAll(static e => e.isStuned) && PlayerData.GetItem(Warp) == 0, Seen)
            .WaitUntil("the rifle is ready and the mouse aims", static () => Weapon.instance is { } r && r.CanShoot() && Controls.CaptureMouse, 5f, Seen)
            .Click(new System.Numerics.Vector2(960f, 540f), MouseButton.Right)
            .WaitUntil("the scope is up", static () => Weapon.instance is { zoomStatus: ZoomStatus.Zoomed }, 5f, Seen)
            .Press(Key.E)
            .Wait(2f)
            .Expect("thermal vision has drawn on its charge", static () => !InfraVisionHelper.IsFull(), Seen)
            // Off again, so that nothing draws on the refilled charge before it is looked at.
            .Press(Key.E)
            .Wait(0.3f)
            .Press(Key.Digit3)
            .WaitUntil("the recharger's dialog is up", static () => PopupManager.Instance.HasActivePopups(), 2f, Seen)
            .Wait(0.5f)
            .Click("Use")
            .WaitUntil("the hunt plays on", static () => GameController.inGameControlActive, 2f, Seen)
            .Expect("the thermal charge is full again and the recharger spent", static () => InfraVisionHelper.IsFull() && PlayerData.GetItem(Recharger) == 0, Seen)
            .Press(Key.Digit2)
            .WaitUntil("with none left, the time warp offers itself for diamonds", static () => PopupManager.Instance.HasActivePopups(), 2f, Seen)
            .Wait(0.5f)
            .Snap("buy time warp")
            .Click("Buy and use")
            .WaitUntil("the hunt plays on", static () => GameController.inGameControlActive, 2f, Seen)
            .Expect("the bought time warp took its price, was used at once and counted as a first purchase", static () =>
                PlayerData.diamonds == StartDiamonds - WarpPrice && PlayerData.GetItem(Warp) == 0 && PlayerData.GetAchievementProgress(SpecialItemControl.BuyItemsKey) == 1
                && PlayerData.GetAchievementProgress("use_time_warp") == 2, Seen)
            .Press(Key.Digit2)
            .WaitUntil("short of diamonds now, the player is told so", static () => PopupManager.Instance.HasActivePopups(), 2f, Seen)
            .Wait(0.5f)
            .Snap("lack")
            .Press(Key.Escape)
            .WaitUntil("the hunt plays on", static () => GameController.inGameControlActive, 2f, Seen)
            .Expect("nothing was spent by the lack", static () => PlayerData.diamonds == StartDiamonds - WarpPrice, Seen)
            .Press(Key.Escape)
            .WaitUntil("the pause is up", static () => Scenes.FindFirst<IngameOptionsPopup>() is { IsActiveAndEnabled: true }, 5f, Seen)
            .Wait(0.5f)
            .Click("End hunt")
            .WaitUntil("the post-game has counted", static () => PostGameController.instance is { CanProceed: true }, PostGameSeconds, Seen)
            .Expect("the saved profile holds the spent counts, the diamonds and the boosts' achievement progress", static () =>
                Saved() is { } s && s.GetItem(Crystal) == 0 && s.GetItem(Warp) == 0 && s.GetItem(Recharger) == 0
                && s.GetItem((int)ItemId.Diamonds) == StartDiamonds - WarpPrice
                && s.TryGetAchievement("use_crystal_bullet", out var used) && used!.progress == 1, Seen));
    }

    /// <summary>Until <paramref name="done"/>, claims every level-up popup once its roll has landed, as the screen asks a player to.</summary>
    internal static IEnumerator<object?> ClaimLevelUps(Func<bool> done)
    {
        // The condition is asked only between claims and there is no time limit here; a caller
        // whose condition may never hold needs its own.
        while (!done())
        {
            // A popup still rolling, or already closing after a claim, is passed over, so one
            // popup is not clicked again on its way out. If no Claim element is visible yet, the
            // next step tries again.
            if (LevelUpPopup.Instance is { rolling: false, claimButton.buttonActive: true, WillClose: false } && VisibleElements.Find("Claim") is { } claim)
            {
                PlayerInput.Click(claim.Centre);
                // With the yield after the block, a claim takes 31 steps before the condition is
                // asked again.
                for (var settle = 0; settle < ClaimSettleSteps; settle++) yield return null;
            }
            yield return null;
        }
    }

    /// <summary>Steps a claim takes to close its popup before the next one is looked for.</summary>
    const int ClaimSettleSteps = 30;

    /// <summary>Waits for the popup of <paramref name="rank"/> to stand on top with its claim offered, counting each new popup once.</summary>
    static IEnumerator<object?> UntilClaimable(int rank)
    {
        // Left only by the yield break below; the time limit of the step that runs it ends a wait
        // for a popup that never comes.
        while (true)
        {
            // Counts a popup as soon as it is seen, whatever its rank and even while it rolls, so
            // an unexpected extra one also raises the total.
            if (LevelUpPopup.Instance is { } popup && popup != lastPopup)
            {
                lastPopup = popup;
                opened++;
            }
            // The rank must match as well, so the previous level's popup, if still on screen,
            // cannot end the wait for the next.
            if (LevelUpPopup.Instance is { rolling: false, claimButton.buttonActive: true } ready && ready.Rank == rank && !ready.WillClose) yield break;
            yield return null;
        }
    }

    /// <summary>
    /// Null when the control, its label or the label's text is missing, or the label is hidden. The
    /// check after the crystal bullet is used relies on this: with none left, no number may show.
    /// </summary>
    static string? Shown(SpecialItemControl? control) => control?.owned is { IsActiveAndEnabled: true } label ? label.display?.Content : null;

    /// <summary>The profile as a restart reads it: from the file on disk, through a store opened afresh.</summary>
    static PrefsContainer? Saved() => ProfileJson.Read<PrefsContainer>(ValueStore.Open(Prefs.FileName).GetString(PlayerPrefsController.fullPrefsName));

    /// <summary>
    /// The text given with a failed check or wait. It reads popups and instances through
    /// null-conditional access, as they may be absent at that moment.
    /// </summary>
    static string Seen() =>
        $"rank {PlayerData.rank}, xp {PlayerData.xp}, gold {goldBefore} -> {PlayerData.gold}, diamonds {diamondsBefore} -> {PlayerData.diamonds}, energy {PlayerData.energy}, "
        + $"popups {opened} (top {PopupManager.Instance.GetTopPopup()?.GetType().Name ?? "none"}, level-up rank {LevelUpPopup.Instance?.Rank}, rolling {LevelUpPopup.Instance?.rolling}), "
        + $"items {PlayerData.GetItem(Crystal)}/{PlayerData.GetItem(Warp)}/{PlayerData.GetItem(Recharger)}, crystal {GameStatusHolder.crystalBulletActive}, thermal full {InfraVisionHelper.IsFull()}; "
        + HuntEndScenarios.Describe();
}
