/*
 * Takes one player through two calendar days in a single run of the menu by moving the host's
 * stepped clock. Register first stops a minute short of midnight for the day 1 claim, then skips
 * two minutes, so that the goal, the second calendar claim and the daily hunt fall on the new day.
 * Payments are measured against goldBefore, which is taken anew before each paid part. The hunt
 * itself is run by MenuScenarios.Hunt, which is handed HuntsWithLentRifle and TurnTheOfferDown as
 * its checks. Those throw a ScenarioCheckException with the state from Seen when something is off.
 */
using Farlane.Content.Mission;
using Farlane.Content.Screens.Menu;
using Farlane.Core;
using Farlane.Data;
using Farlane.Economy;
using Farlane.Engine;
using Farlane.Engine.Input;
using Farlane.Engine.Scene;
using Farlane.Engine.Storage;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Profile;
using Farlane.Weapons;

namespace Farlane.Dev;

/// <summary>
/// The daily modes across a midnight (UTC): the calendar's day is claimed once, the next day's after midnight; kills
/// made just after midnight count for the new day's goal, which is claimed; and today's daily hunt is offered with
/// the tier's premium rifle, lent for it, under a time limit, and played from the map and won. The player reaches
/// all of it through the menu's buttons.
/// </summary>
static class DailyScenario
{
    const int FirstDayGold = 300;
    const int KillGoal = 15, KillGoalGold = 500;
    /// <summary>
    /// The gun id looked for three times: in the offered mission, in the player's hand, and
    /// afterwards among the owned weapons, where it must not count as owned.
    /// </summary>
    const int LentRifle = 6;
    /// <summary>Far enough into the harbour's story for the daily hunt to open there.</summary>
    const int StoryDone = 5;

    /// <summary>
    /// Gold held before the payment under test. It is read again after midnight, so that day 1's
    /// 300 gold does not mix with the goal's 500.
    /// </summary>
    static int goldBefore;

    /// <summary>
    /// Each claim is followed by a check for the exact sum, and the calendar's button is clicked
    /// once more when it reads Claimed, so that a second payment would show.
    /// </summary>
    [Registers]
    static void Register() =>
        Scenarios.Register(new Scenario("daily", "the calendar, a daily goal and the daily hunt, across midnight")
            .Prepare("a returning player whose calendar and goals are fresh", static () =>
            {
                Prefs.Store.SetString(PlayerPrefsController.fullPrefsName, $"{{\"rank\":2,\"tutorialProgress\":{{\"step\":{(int)TutorialStep.MainTutorialFinished}}}}}");
                Prefs.Store.Save();
            })
            .Step("start the game and wait for the menu", ArmoryShots.BootToMenu, Menu.MenuScenarios.StartUpSeconds)
            .Prepare("it is a minute to midnight, a few story missions into the harbour", static () =>
            {
                // At a server time of 10:00 this skips 13 hours 59 minutes, to 23:59. The steps up
                // to the day 1 claim then have to fit into the minute that is left.
                Clock.Skip(UntilMidnight() - TimeSpan.FromMinutes(1));
                PlayerData.GetTierProgress(1).tierStoryMissionNo = StoryDone;
                goldBefore = PlayerData.gold;
            })
            .Expect("the calendar's button has its red dot", static () => MenuActions.instance?.dailyRewardsNotifier?.IsLit == true, Seen)
            .Click(MainPaneScreen.CalendarName)
            .Wait(0.5f)
            .Snap("calendar")
            .Click("Claim")
            .Wait(0.5f)
            .Expect("day 1 paid its gold once", static () => PlayerData.gold == goldBefore + FirstDayGold && DailyManager.Instance.GetActiveDaily() == 0, Seen)
            .Click("Claimed")
            .Wait(0.5f)
            .Expect("the claimed button gave nothing more", static () => PlayerData.gold == goldBefore + FirstDayGold, Seen)
            .Press(Key.Escape)
            .WaitUntil("the calendar closed", static () => PopupManager.Instance.Count == 0)
            .Expect("the claimed day put out the calendar's dot", static () => MenuActions.instance?.dailyRewardsNotifier?.IsLit == false, Seen)
            .Prepare("two minutes later, past midnight, a hunt reports its kills", static () =>
            {
                // From about 23:59 to just past 00:01. The skip must come before the kills are
                // reported, or they would count for the old day.
                Clock.Skip(TimeSpan.FromMinutes(2));
                // Reports the whole goal of 15 kills directly, without playing a hunt for them.
                DailyMissionManager.AddDailyMissionProgress(KillGoal, DailyMissionManager.KILL_DINO);
                goldBefore = PlayerData.gold;
            })
            .Click(MainPaneScreen.GoalsName)
            .Expect("the kills count for the new day's goal", static () =>
                PlayerData.GetDailyMissionProgress(DailyMissionManager.KILL_DINO).IsReadyToClaim(), Seen)
            .Wait(0.5f)
            .Snap("goals")
            .Step("click the kill goal's claim", ClickKillGoalClaim)
            .Wait(0.5f)
            .Expect("the goal paid once and stays marked claimed", static () =>
                PlayerData.gold == goldBefore + KillGoalGold && PlayerData.GetDailyMissionProgress(DailyMissionManager.KILL_DINO).IsClaimed(), Seen)
            .Press(Key.Escape)
            .WaitUntil("the daily missions closed", static () => PopupManager.Instance.Count == 0)
            .Click(MainPaneScreen.CalendarName)
            .Wait(0.5f)
            .Click("Claim")
            .Wait(0.5f)
            .Expect("day 2 could be claimed after midnight", static () => DailyManager.Instance.GetLastDaily() == 2, Seen)
            .Press(Key.Escape)
            .WaitUntil("the calendar closed again", static () => PopupManager.Instance.Count == 0)
            .Click(MainPaneScreen.HuntName)
            .WaitUntil("the map shows", static () => Menu.MenuScenarios.Top() == PaneType.Stage && Menu.MenuScenarios.InputFree(), 5f, Seen)
            .Click("pin_daily")
            .Wait(0.3f)
            .Expect("today's daily hunt lends the tier's premium rifle under a time limit", static () =>
                PlayerData.selectedMissionGameData is { type: MissionModes.DailyHunting, dailyGunID: LentRifle, timeForKill: > 0 }, Seen)
            .Snap("daily-hunt")
            .Step("hunt it with the lent rifle, win it and come back to the map",
                static () => Menu.MenuScenarios.Hunt(PlayerData.selectedMissionGameData!.id, "daily", HuntsWithLentRifle, anyRange: true, afterTheKill: TurnTheOfferDown),
                Menu.MenuScenarios.HuntSeconds + Menu.MenuScenarios.MapSeconds * 2, Seen)
            .Expect("no popup of the hunt stands over the map, and the turned-down rifle was only lent", static () =>
                PopupManager.Instance.Count == 0 && PlayerData.GetOwnedWeaponData((int)WeaponType.SniperRifle, LentRifle)?.IsOwned() != true, Seen)
            .Click("pin_daily")
            .Wait(0.3f)
            .Snap("daily-won")
            .Expect("the won daily hunt waits for the next day", static () => PlayerData.DailyHuntCompleted
                && StagePane.instance?.selectedMode == MissionModes.DailyHunting
                && StagePane.instance.dailyStatsWindow?.playButton?.IsEnabled() == false, Seen)
            .Expect("winning it counted for the daily goal", static () =>
                PlayerData.GetDailyMissionProgress(DailyMissionManager.COMPLETE_DAILY_HUNT).IsReadyToClaim(), Seen));

    /// <summary>In the hunt, the rifle in hand is the lent one, not the player's own.</summary>
    static IEnumerable<object?> HuntsWithLentRifle()
    {
        // No weapon in hand fails as well, since null is not equal to the lent id.
        if (Weapon.instance?.equippedGun.gunID != LentRifle)
            throw new ScenarioCheckException($"the daily hunt is played with rifle {Weapon.instance?.equippedGun.gunID}, not the lent {LentRifle}");
        // Makes the method an iterator that takes no step, so the check runs when the hunt walks
        // through it and not when the method is called.
        yield break;
    }

    /// <summary>
    /// The won hunt's continue offers the lent rifle as the weapon of the day. Esc on the offer asks whether to leave
    /// it and Esc on the question returns to it; the offer's cross asks again, and the question's continue leaves it.
    /// </summary>
    static IEnumerable<object?> TurnTheOfferDown()
    {
        // The moment the wait began, and the place Beat keeps between its calls.
        var (began, next) = (GameTime.Now, 0L);
        while (PopupManager.Instance.GetTopPopup() is not DailyHuntingGunOfferPopup)
        {
            if (GameTime.Since(began) > GameTime.StepsIn(OfferSeconds)) throw new ScenarioCheckException($"the won daily hunt's continue offered no rifle: {Seen()}");
            // The continue button is clicked again at half-second beats while it is on screen,
            // until the offer is the top popup or the 30 seconds are over.
            if (GameTime.Beat(began, GameTime.StepsIn(0.5f), ref next) && VisibleElements.Find(PostGameScreen.ContinueName) is { } button) PlayerInput.Click(button.Centre);
            yield return null;
        }
        // Kept so that the checks below can tell this very popup from the question laid over it.
        var offer = PopupManager.Instance.GetTopPopup()!;
        // Nested waits are handed on step by step; calling Seconds without walking through it
        // would wait for nothing.
        foreach (var step in GameTime.Seconds(PopupSeconds)) yield return step;
        Snapshots.Take("daily", "offer");
        PlayerInput.Press(Key.Escape);
        foreach (var step in GameTime.Seconds(PopupSeconds)) yield return step;
        // Four ways to fail: no popup left, the offer still on top, the offer gone from under the
        // question, or the menu's load already asked for, which would mean that Esc left at once.
        if (PopupManager.Instance.GetTopPopup() is not { } question || question == offer || !offer.IsAlive || Global.levelToLoad == Global.MenuSceneName)
            throw new ScenarioCheckException($"Esc on the weapon of the day did not ask whether to leave it (the load is for {Global.levelToLoad}): {Seen()}");
        PlayerInput.Press(Key.Escape);
        foreach (var step in GameTime.Seconds(PopupSeconds)) yield return step;
        // It must be the same offer again, not a new one of the same kind.
        if (PopupManager.Instance.GetTopPopup() != offer) throw new ScenarioCheckException($"Esc on the question did not return to the offer: {Seen()}");
        foreach (var step in Answer("the offer's cross")) yield return step;
        if (PopupManager.Instance.GetTopPopup() == offer) throw new ScenarioCheckException($"the offer's cross asked nothing: {Seen()}");
        Snapshots.Take("daily", "offer-question");
        // Where this leads is checked later, in Register: no popup over the map and the rifle not
        // owned.
        foreach (var step in Answer("the question's continue")) yield return step;
    }

    /// <summary>
    /// Clicks whichever refusal MenuScenarios finds on screen at the moment, so the same call
    /// serves the offer's cross and then the question's continue. The text passed in serves the
    /// failure message alone.
    /// </summary>
    static IEnumerable<object?> Answer(string what)
    {
        if (Menu.MenuScenarios.TurnTheOfferDown() is not { } at) throw new ScenarioCheckException($"{what} is not on screen: {Seen()}");
        PlayerInput.Click(at.Centre);
        foreach (var step in GameTime.Seconds(PopupSeconds)) yield return step;
    }

    /// <summary>
    /// The first is the limit for the offer to appear, the second the pause after each input, for
    /// popups to open or close before they are checked.
    /// </summary>
    const float OfferSeconds = 30f, PopupSeconds = 0.5f;

    /// <summary>Clicks the claim button in the row of the kill goal, wherever the list put it.</summary>
    static IEnumerator<object?> ClickKillGoalClaim()
    {
        DailyMissionItem? row = null;
        // Rows of other goals and rows not active in the scene are passed over; if several match,
        // the last one found is used.
        foreach (var item in Scenes.FindAll<DailyMissionItem>())
            if (item.dailyNo == DailyMissionManager.KILL_DINO && item.SceneObject.ActiveInHierarchy) row = item;
        if (row?.button is not { } button) throw new ScenarioCheckException("the kill goal has no row on screen");
        var rect = button.ScreenRect;
        // The middle of the button: a left edge of 100 and a width of 40 give 120.
        var at = new System.Numerics.Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
        // The pointer is moved there first, and press and release go out on separate steps, so
        // that the button is seen held down for a step.
        Controls.Queue(new InputEvent(InputEventKind.MouseMove, Position: at));
        Controls.Queue(new InputEvent(InputEventKind.MouseDown, Button: MouseButton.Left, Position: at));
        yield return null;
        Controls.Queue(new InputEvent(InputEventKind.MouseUp, Button: MouseButton.Left, Position: at));
        yield return null;
    }

    static SteppedClock Clock => (SteppedClock)Host.Clock;

    /// <summary>
    /// Measured on the server's time, which also stamps the report in Seen. At 22:30 it gives an
    /// hour and a half; at midnight exactly, a full day.
    /// </summary>
    static TimeSpan UntilMidnight()
    {
        var now = Farlane.Online.PlayFabConnection.Instance.ServerTime;
        return now.Date.AddDays(1) - now;
    }

    static string Seen() =>
        $"{PlayerData.gold} gold, calendar day {DailyManager.Instance.GetLastDaily()}, kills {PlayerData.GetDailyMissionProgress(DailyMissionManager.KILL_DINO).progress}, " +
        $"popups {PopupManager.Instance.Count}, mode {StagePane.instance?.selectedMode}, mission {PlayerData.selectedMissionGameData?.type} {PlayerData.selectedMissionGameData?.id} with rifle {PlayerData.selectedMissionGameData?.dailyGunID}, " +
        $"server time {Farlane.Online.PlayFabConnection.Instance.ServerTime:o}";
}
