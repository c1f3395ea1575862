/*
 * Wins a hunt with the profile a few points short of a rank, skips the results count, and checks
 * the buttons' places and the rank text. The hunt itself is set up by HuntEndScenarios.Hunt, and
 * the steps here are chained after it. Early steps store the old rank and both buttons' places in
 * static fields, and later checks compare against them, so the notes must be taken before the
 * skip.
 */
using Farlane.Content.Mission;
using Farlane.Data;
using Farlane.Economy;
using Farlane.Missions;
using Farlane.Profile;

namespace Farlane.Dev;

/// <summary>
/// The results screen as it is read: a won hunt that raises the rank is counted, skipped halfway, and then shows the
/// level-up popup; the buttons stand where they stood from the first picture, and the screen says the new rank.
/// </summary>
static class PostGameScenario
{
    const int FirstStory = 1;
    /// <summary>Experience short of the next rank by less than a won story hunt pays.</summary>
    const int ShortOfRank = 5;
    /// <summary>
    /// Limit in seconds for each wait on its own, not for the scenario as a whole.
    /// </summary>
    const float CountSeconds = 20f;

    /// <summary>
    /// Null until noted, or when the element was not found; the checks that read these fields fail
    /// on null.
    /// </summary>
    static VisibleElement? skipAtStart, continueAtStart;
    static int rankBefore;

    [Registers]
    static void Register() =>
        Scenarios.Register(HuntEndScenarios.Hunt("postgame-skip", "a won hunt that raises the rank is skipped while it is counted; no button moves, and the screen says the new rank",
                MissionModes.Mission, FirstStory)
            .Prepare("experience just short of the next rank", static () =>
            {
                // Kept before the win, since the final check expects exactly one rank more than
                // this.
                rankBefore = PlayerData.rank;
                // The total is the sum listed for this rank plus the step to the next, less the
                // shortfall. With a sum of 1000 and a step of 400, for example, it becomes 1395,
                // and the hunt's pay must bring the last 5.
                PlayerData.xp = GameDataHolder.levelUpPrizes[PlayerData.rank].sumXpNeeded + ExperienceHelper.LevelUpExpNeeded(PlayerData.rank) - ShortOfRank;
            })
            .Prepare("win the hunt", static () => GameController.instance!.EndGameplay(true))
            .WaitUntil("the results pane is in", static () => PostGameController.instance is { visible: true } && VisibleElements.Find(PostGameScreen.ContinueName) is not null, CountSeconds, HuntEndScenarios.Describe)
            .Wait(PostGameController.paneShowTime)
            .Snap("before-count")
            .Prepare("note where SKIP and CONTINUE stand", static () =>
            {
                // The wait before this has found only CONTINUE. A missing SKIP is stored as null
                // and fails the side-by-side check, which needs SKIP's right edge at or left of
                // CONTINUE's left edge.
                skipAtStart = VisibleElements.Find(PostGameScreen.SkipName);
                continueAtStart = VisibleElements.Find(PostGameScreen.ContinueName);
            })
            .WaitUntil("the count may be skipped", static () => PostGameController.instance is { canSkip: true } && PostGameController.animInProgress, CountSeconds, HuntEndScenarios.Describe)
            .Wait(1.5f)
            .Snap("counting")
            .Click(PostGameScreen.SkipName)
            .WaitUntil("the count has ended", static () => !PostGameController.animInProgress, CountSeconds, HuntEndScenarios.Describe)
            .Wait(0.5f)
            .Snap("skipped")
            .Expect("SKIP and CONTINUE stood beside each other from the pane's arrival", static () => skipAtStart is { } s && continueAtStart is { } c && s.X + s.Width <= c.X,
                static () => $"SKIP {skipAtStart}, CONTINUE {continueAtStart}")
            .Expect("neither button moved", static () => Same(skipAtStart, VisibleElements.Find(PostGameScreen.SkipName)) && Same(continueAtStart, VisibleElements.Find(PostGameScreen.ContinueName)),
                static () => $"SKIP {skipAtStart} then {VisibleElements.Find(PostGameScreen.SkipName)}, CONTINUE {continueAtStart} then {VisibleElements.Find(PostGameScreen.ContinueName)}")
            .WaitUntil("the level-up popup opens", static () => LevelUpPopup.Instance is { rolling: false }, CountSeconds, HuntEndScenarios.Describe)
            .Wait(1f)
            .Snap("level-up")
            .Expect("the rank rose by one", static () => PlayerData.rank == rankBefore + 1, HuntEndScenarios.Describe)
            .Expect("the results screen says the new rank", static () => RankShown() == StringManager.Get(PlayerLevel.RankTextId, PlayerData.rank),
                static () => $"it says \"{RankShown()}\" at rank {PlayerData.rank}"));

    /// <summary>
    /// Gives null when the controller, its level display or the label is missing, so the check can
    /// report it instead of throwing.
    /// </summary>
    static string? RankShown() => PostGameController.instance?.playerLevel?.rank?.GetText();

    /// <summary>
    /// Two missing elements do not count as the same. Left, top and width may each differ by less
    /// than half a unit: 800 against 800.4 passes, 800 against 800.5 does not. Height is not
    /// compared.
    /// </summary>
    static bool Same(VisibleElement? a, VisibleElement? b) =>
        a is { } x && b is { } y && MathF.Abs(x.X - y.X) < 0.5f && MathF.Abs(x.Y - y.Y) < 0.5f && MathF.Abs(x.Width - y.Width) < 0.5f;
}
