using Farlane.Core;
using Farlane.Economy;
using Farlane.Engine;
using Farlane.Engine.Input;
using Farlane.Engine.Storage;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Profile;

namespace Farlane.Dev;

/// <summary>
/// The daily modes across a midnight (UTC): the calendar's day is claimed once, the next day's after midnight; kills
/// made just after midnight count for the new day's goal, which is claimed; and today's daily hunt is offered with
/// the tier's premium rifle, lent for it, under a time limit. Opening the popups stands in for the menu's buttons.
/// </summary>
static class DailyScenario
{
    const int FirstDayGold = 300;
    const int KillGoal = 15, KillGoalGold = 500;
    const int LentRifle = 6;

    static int goldBefore;

    [Registers]
    static void Register() =>
        Scenarios.Register(new Scenario("daily", "the calendar, a daily goal and the daily hunt, across midnight")
            .Prepare("a returning player whose calendar and goals are fresh", static () =>
            {
                Prefs.Store.SetString(PlayerPrefsController.fullPrefsName, $"{{\"rank\":2,\"tutorialProgress\":{{\"step\":{(int)TutorialStep.MainTutorialFinished}}}}}");
                Prefs.Store.Save();
            })
            .Step("start the game and wait for the menu", ArmoryShots.BootToMenu, 40f)
            .Prepare("it is a minute to midnight; open the calendar as the menu's button does", static () =>
            {
                Clock.Skip(UntilMidnight() - TimeSpan.FromMinutes(1));
                goldBefore = PlayerData.gold;
                DailyManager.Instance.Init();
                DailyRewardsPopup.Open();
            })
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
            .Prepare("two minutes later, past midnight, a hunt reports its kills", static () =>
            {
                Clock.Skip(TimeSpan.FromMinutes(2));
                DailyMissionManager.AddDailyMissionProgress(KillGoal, DailyMissionManager.KILL_DINO);
                goldBefore = PlayerData.gold;
                DailyMissionPopup.Open();
            })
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
            .Prepare("open the calendar again on the new day", static () => DailyRewardsPopup.Open())
            .Wait(0.5f)
            .Click("Claim")
            .Wait(0.5f)
            .Expect("day 2 could be claimed after midnight", static () => DailyManager.Instance.GetLastDaily() == 2, Seen)
            .Press(Key.Escape)
            .Expect("today's daily hunt lends the tier's premium rifle under a time limit", static () =>
                DailyHunting.SelectDailyHunt() is { dailyGunID: LentRifle, timeForKill: > 0 }, Seen));

    /// <summary>Clicks the claim button in the row of the kill goal, wherever the list put it.</summary>
    static IEnumerator<object?> ClickKillGoalClaim()
    {
        DailyMissionItem? row = null;
        foreach (var item in Farlane.Engine.Scene.Scenes.FindAll<DailyMissionItem>())
            if (item.dailyNo == DailyMissionManager.KILL_DINO && item.SceneObject.ActiveInHierarchy) row = item;
        if (row?.button is not { } button) throw new ScenarioCheckException("the kill goal has no row on screen");
        var rect = button.ScreenRect;
        var at = new System.Numerics.Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
        Controls.Queue(new InputEvent(InputEventKind.MouseMove, Position: at));
        Controls.Queue(new InputEvent(InputEventKind.MouseDown, Button: MouseButton.Left, Position: at));
        yield return null;
        Controls.Queue(new InputEvent(InputEventKind.MouseUp, Button: MouseButton.Left, Position: at));
        yield return null;
    }

    static SteppedClock Clock => (SteppedClock)Host.Clock;

    static TimeSpan UntilMidnight()
    {
        var now = Farlane.Online.PlayFabConnection.Instance.ServerTime;
        return now.Date.AddDays(1) - now;
    }

    static string Seen() =>
        $"{PlayerData.gold} gold, calendar day {DailyManager.Instance.GetLastDaily()}, kills {PlayerData.GetDailyMissionProgress(DailyMissionManager.KILL_DINO).progress}, " +
        $"popups {PopupManager.Instance.Count}, server time {Farlane.Online.PlayFabConnection.Instance.ServerTime:o}";
}
