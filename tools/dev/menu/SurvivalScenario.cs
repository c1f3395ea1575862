/*
 * Plays one survival hunt through the game's own screens and checks what it shows and pays.
 * Register chains the steps, and each wait or check goes with a describe method that reports the
 * state. HuntTheWaves is the one long step: an iterator that gives control back at each yield
 * while the game loads, plays and ends the hunt. The purse and rank noted just before the hunt are
 * static fields, which the payment check afterwards compares with the post-game panel and the
 * profile. The noting step must therefore stay ahead of the hunt.
 */
using System.Globalization;
using Farlane.Content.Mission;
using Farlane.Content.Screens.Menu;
using Farlane.Content.Screens.Survival;
using Farlane.Core;
using Farlane.Data;
using Farlane.Economy;
using Farlane.Engine;
using Farlane.Engine.Input;
using Farlane.Engine.Storage;
using Farlane.Missions;
using Farlane.Profile;
using static Farlane.Dev.Menu.MenuScenarios;

namespace Farlane.Dev.Menu;

/// <summary>
/// A developer's game opens the survival pin: the pane shows the harbour's three difficulties, the rules and the
/// prizes of the tier; the easy survival hunt is played from it, its waves shot at and the hunt ended from the pause, to the post-game, which pays the
/// run's points as survival points and the gold they buy, and the try is counted and saved.
/// </summary>
static class SurvivalScenario
{
    /// <summary>
    /// Compared with the selected mission's id in OnSurvival, so they must match the ids in the
    /// mission data.
    /// </summary>
    const int Easy = 1, Medium = 2;
    /// <summary>
    /// Has to cover the loading, raising the scope, up to ShootingSeconds of fire and the way to
    /// the post-game, so it must stay well above ShootingSeconds.
    /// </summary>
    const float HuntSeconds = 400f;
    /// <summary>The harbour's waves come on within this, metres.</summary>
    const float RangeMetres = 200f;
    /// <summary>Game time the hunter spends on the waves before giving up.</summary>
    const float ShootingSeconds = 60f;
    /// <summary>
    /// Covers both the counting of points and gold and the claiming of each level-up on the way.
    /// </summary>
    const float PostGameSeconds = 40f;
    const float PopupSeconds = 2f;
    /// <summary>
    /// Static fields because the steps are static lambdas, which cannot capture locals. They are
    /// written once before the hunt and read by the payment check and DescribePanel.
    /// </summary>
    static int goldBefore, pointsBefore, rankBefore;

    /// <summary>
    /// The order carries state from step to step. The pane goes back to the easy hunt before the
    /// rules are read and the hunt starts, as both follow the selected mission. The profile must
    /// begin with no survival try used, because the label is checked for 0 of 3 and the saved count
    /// for exactly 1.
    /// </summary>
    [Registers]
    static void Register() =>
        Scenarios.Register(Enter(new Scenario("survival", "a developer's game opens the survival pane from the map, reads the rules and prizes, hunts the harbour's easy waves, ends the hunt from the pause and is paid the points and their gold"))
            .Prepare("the game runs as a developer's, which opens the survival pin", static () => App.DeveloperMode = true)
            .Click(MainPaneScreen.HuntName)
            .WaitUntil("the map shows", static () => Top() == PaneType.Stage && InputFree(), 5f, Describe)
            .Click("pin_survival")
            .WaitUntil("the survival pane shows the harbour's easy hunt", static () => OnSurvival(Easy), 5f, Describe)
            .Expect("none of the day's three tries is used, and the hunt is open", static () =>
                Shown(Window?.timesPlayedLabel) == "Tries today: 0<color=#FECC40>/3</color>" && Window?.playButton?.IsEnabled() == true, Describe)
            .Snap("pane")
            .Click(SurvivalPaneScreen.HarderName)
            .WaitUntil("harder chooses the medium hunt", static () => OnSurvival(Medium), 1f, Describe)
            .Click(SurvivalPaneScreen.EasierName)
            .WaitUntil("easier goes back to the easy one", static () => OnSurvival(Easy), 1f, Describe)
            .Click(SurvivalPaneScreen.RulesName)
            .WaitUntil("the rules open with the easy hunt's scores", static () =>
                SurvivalInfoPopup.instance is { } rules && Shown(rules.GetComponentInChildren<SurvivalInfoTexts>()?.eachKill) == "Each kill: 10 points", PopupSeconds, Describe)
            .Wait(0.5f)
            .Snap("rules")
            .Press(Key.Escape)
            .WaitUntil("Esc closes the rules", static () => PopupManager.Instance.Count == 0, PopupSeconds, Describe)
            .Click(SurvivalPaneScreen.PrizesName)
            .WaitUntil("the prizes open on the harbour's seven survival rows", static () =>
                RankRewardsPopup.instance is { type: PopupType.SurvivalRewards } prizes && prizes.rankElement.Count(static r => r.ActiveSelf) == RankRewardsPopup.SurvivalRowsPerTier
                && Shown(prizes.places[6]) == "51+", PopupSeconds, Describe)
            .Wait(0.5f)
            .Snap("prizes")
            .Press(Key.Escape)
            .WaitUntil("Esc closes the prizes", static () => PopupManager.Instance.Count == 0, PopupSeconds, Describe)
            .Prepare("note the purse", static () =>
            {
                goldBefore = PlayerData.gold;
                pointsBefore = PlayerData.GetItem((int)ItemId.SurvivalPoints);
                // Level-ups claimed in the post-game pay gold too. The starting rank lets the
                // check tell that gold from what the points buy.
                rankBefore = PlayerData.rank;
            })
            .Step("hunt the easy waves, then end the hunt from the pause", HuntTheWaves, HuntSeconds, DescribeHunt)
            .Expect("the waves fell to the rifle and scored", static () => MissionProgressController.currentKills > 0 && MissionProgressController.GetSurvivalTotal() > 0, DescribeHunt)
            .Step("the post-game has counted the points and the gold, and each level-up is claimed",
                static () => EconomyScenarios.ClaimLevelUps(static () => PostGameController.instance is { CanProceed: true }), PostGameSeconds, Describe)
            .Snap("post-game")
            .Expect("the panel counts the run's points and the gold they buy", static () =>
                Panel is { } panel && panel.totalCollected == MissionProgressController.GetSurvivalTotal()
                && panel.goldReward == panel.totalCollected * MissionSettings.survivalSoftForPoint
                && Digits(Shown(panel.totalRewardsLabel)) == panel.totalCollected && Digits(Shown(panel.totalGoldLabel)) == panel.goldReward, DescribePanel)
            .Expect("the points are paid as survival points and as nothing else; the gold is what they buy", static () =>
                Panel is { } panel && PlayerData.GetItem((int)ItemId.SurvivalPoints) == pointsBefore + panel.totalCollected
                && PlayerData.gold == goldBefore + panel.goldReward + LevelPrizeGold(rankBefore, PlayerData.rank), DescribePanel)
            .Step("continue back to the map", static () => LeavePostGame().GetEnumerator(), MapSeconds, Describe)
            .Expect("the try is counted and saved", static () =>
                PlayerData.GetTierProgress(1).survivalTimesPlayed == 1 && Saved("\"survivalTimesPlayed\":1"), Describe));

    /// <summary>
    /// From the pane's hunt button through the loading screen into the waves; the hunter fires at them for a while
    /// and then, as a player may, ends the hunt from the pause, which takes it to its post-game.
    /// </summary>
    static IEnumerator<object?> HuntTheWaves()
    {
        // ClickNamed is lazy, so its steps have to be yielded on from here; a bare call would
        // click nothing.
        foreach (var step in ClickNamed(SurvivalPaneScreen.HuntName)) yield return step;
        while (MissionInitializer.instance is not { Ready: true } ready || ready.thisMission?.type != MissionModes.Survival) yield return null;
        while (BaseLoader.instance is MapLoader { loaderCanvas.Alpha: > 0f }) yield return null;
        // Clicked only once the survival mission is ready and the loader's canvas has faded to
        // zero, or no map loader is current.
        foreach (var step in ClickNamed(LoaderScreens.HuntButtonName)) yield return step;
        while (GameStatusHolder.gameStatus != GameStatus.Ingame || !GameController.inGameControlActive) yield return null;
        var scope = KillCamScenarios.RaiseScope();
        while (scope.MoveNext()) yield return scope.Current;
        // Stepped by hand rather than with foreach, so that the loop can leave it unfinished when
        // the time is up.
        var shoot = HuntEndScenarios.ShootTargets(RangeMetres);
        // The limit counts steps, one for each yield: at 50 steps a second, 60 seconds would be
        // 3000. The loop ends sooner if the shooting runs out by itself.
        for (var step = 0; step < ShootingSeconds * Time.StepsPerSecond && shoot.MoveNext(); step++) yield return shoot.Current;
        // The hunt may already have ended under fire. Then there is nothing to pause, and only the
        // wait for the post-game remains.
        if (GameStatusHolder.gameStatus == GameStatus.Ingame)
        {
            Controls.Queue(new InputEvent(InputEventKind.KeyDown, Key: Key.Escape));
            // Keeps the key down for one step, so that press and release don't arrive together.
            yield return null;
            Controls.Queue(new InputEvent(InputEventKind.KeyUp, Key: Key.Escape));
            // Gives the pause one second of steps to open before its button is clicked.
            for (var settle = 0; settle < Time.StepsPerSecond; settle++) yield return null;
            foreach (var step in ClickNamed("End hunt")) yield return step;
        }
        while (GameStatusHolder.gameStatus != GameStatus.Postgame) yield return null;
    }

    /// <summary>
    /// Null until the pane exists; the checks then fail and are tried again instead of throwing.
    /// </summary>
    static SurvivalStatsWindow? Window => SurvivalStagePane.instance?.statsWindow;

    static PostGameSurvivalRewards? Panel => PostGameController.instance?.postGameWindow?.rewardsSurvival;

    /// <summary>
    /// The type is checked along with the id, since a mission of another mode could carry the same
    /// number.
    /// </summary>
    static bool OnSurvival(int missionId) => Top() == PaneType.SurvivalStage && InputFree()
        && PlayerData.selectedMissionGameData is { type: MissionModes.Survival } mission && mission.id == missionId;

    /// <summary>
    /// A missing label reads as empty text, which matches no expected wording and which Digits
    /// turns into -1.
    /// </summary>
    static string Shown(StringLabelRich? label) => label?.display?.Content ?? "";

    /// <summary>The number in a label, without its icon tags and separators; -1 when it shows none.</summary>
    static int Digits(string text)
    {
        // Reading stops at the first tag, so digits inside an icon's markup don't count:
        // "1,250<icon 3>" gives 1250. Text that opens with a tag gives no digits at all.
        var digits = new string([.. text.TakeWhile(static c => c != '<').Where(char.IsAsciiDigit)]);
        // The -1 cannot pass for a real total, as an earlier check has already held the run's
        // points above zero.
        return digits.Length > 0 ? int.Parse(digits, CultureInfo.InvariantCulture) : -1;
    }

    /// <summary>The gold the level table pays for the levels from <paramref name="from"/> up to, not with, <paramref name="to"/>.</summary>
    static int LevelPrizeGold(int from, int to)
    {
        var paid = 0;
        // Going from rank 3 to 5 adds rows 3 and 4, and an unchanged rank adds nothing. Rows whose
        // normal reward is not gold are skipped. The rank indexes the table directly, so each
        // level passed needs a row.
        for (var level = from; level < to; level++)
            if (GameDataHolder.levelUpPrizes[level] is { normalRewardId: (int)ItemId.Gold } row) paid += row.normalRewardAmount;
        return paid;
    }

    static string DescribeHunt() => string.Create(CultureInfo.InvariantCulture,
        $"kills {MissionProgressController.currentKills} of {MissionProgressController.instance?.targetsToKill}, wave {MissionProgressController.GetSurvivalCurrentWave()}; {HuntEndScenarios.Describe()}");

    /// <summary>
    /// Sets the labels, the panel's figures, the run's total and the purse before and after side by
    /// side, so that a failed check shows where the amounts part.
    /// </summary>
    static string DescribePanel() => string.Create(CultureInfo.InvariantCulture,
        $"shown {Shown(Panel?.totalRewardsLabel)} and {Shown(Panel?.totalGoldLabel)}, panel {Panel?.totalCollected} points {Panel?.goldReward} gold, run {MissionProgressController.GetSurvivalTotal()} at {MissionSettings.survivalSoftForPoint}, "
        + $"purse {goldBefore} -> {PlayerData.gold} gold, {pointsBefore} -> {PlayerData.GetItem((int)ItemId.SurvivalPoints)} points, rank {rankBefore} -> {PlayerData.rank}; {Describe()}");
}
