/*
 * Checks the daily parts of the menu: the reward calendar, the daily hunt and the daily goals. The
 * tests set the profile through DayDue, DaySeen or direct writes before the menu scene loads, then
 * act through the popups and the stage pane. Engine steps between an action and its check give
 * popups and panes time to open or close. The notifier dots are checked around the closing of
 * their popups, because that is when they are expected to look at the profile again.
 */
using Farlane.Core;
using Farlane.Data;
using Farlane.Economy;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Profile;
using Farlane.Tests.Support;
using Xunit;
using static Farlane.Tests.Content.Screens.MenuArmoryTests;

namespace Farlane.Tests.Content.Screens;

public class MenuDailyTests
{
    /// <summary>The calendar has a day to claim, and the player has not yet seen it.</summary>
    static void DayDue()
    {
        // Init comes after the write, so the manager works from the changed value; DaySeen keeps
        // the same order.
        PlayerData.LastSeenDaily = -1;
        DailyManager.Instance.Init();
    }

    /// <summary>
    /// Marks the latest rewarded day as already seen, so that the calendar does not open by itself
    /// over what a test looks at.
    /// </summary>
    static void DaySeen()
    {
        PlayerData.LastSeenDaily = PlayerData.LastDailyReward;
        DailyManager.Instance.Init();
    }

    /// <summary>
    /// Each row holds a label for failure messages, whether the player comes from a hunt, the mode
    /// last played, whether a day is due, and whether the calendar should open. The last two agree
    /// in each row: neither the way into the menu nor the mode played may change the outcome.
    /// </summary>
    static readonly (string Entry, bool FromHunt, MissionModes Played, bool Due, bool Calendar)[] Entries =
    [
        ("app open, day due", false, MissionModes.None, true, true),
        ("app open, day seen", false, MissionModes.None, false, false),
        ("after a story hunt, day due", true, MissionModes.Mission, true, true),
        ("after a daily hunt, day due", true, MissionModes.DailyHunting, true, true),
        ("after a daily hunt, day seen", true, MissionModes.DailyHunting, false, false),
    ];

    [Fact]
    public void Entering_the_menu_opens_the_calendar_only_for_a_new_day() => Isolated.Run(static () =>
    {
        EnterMenu();
        foreach (var (entry, fromHunt, played, due, calendar) in Entries)
        {
            // The rows share one running game, so a calendar left open by one row would count as
            // opened in the next.
            PopupManager.Instance.CloseAllPopups();
            // The state is set inside the hook because Reenter runs it before loading the scene;
            // set afterwards, it would come too late for what the menu decides as it opens.
            var menu = Reenter(() =>
            {
                if (due) DayDue();
                else DaySeen();
                GameStatusHolder.gameStatus = fromHunt ? GameStatus.Postgame : GameStatus.Menu;
                TemporaryData.lastPlayedMission = played;
            });
            // Compares in both directions, so a calendar that is missing and one that is unwanted
            // both fail. The message prints the opposite of the expected value, which is what was
            // found whenever the check fails.
            Assert.True((PopupManager.Instance.GetTopPopup() is DailyRewardsPopup) == calendar, $"{entry}: calendar open {!calendar}");
            // A return from a hunt is expected to land on the stage pane with the main pane
            // beneath it, even when the calendar opens on top.
            Assert.True(Stack(menu) == (fromHunt ? "Main,Stage" : "Main"), $"{entry}: the menu opens on {Stack(menu)}");
        }
    });

    [Fact]
    public void Closing_the_calendar_relights_its_dot_from_the_claim() => Isolated.Run(static () =>
    {
        EnterMenu(DayDue);
        var dot = MenuActions.instance!.dailyRewardsNotifier!;
        Assert.True(dot.IsLit, "a claimable day leaves the calendar's dot dark");
        var popup = Assert.IsType<DailyRewardsPopup>(PopupManager.Instance.GetTopPopup());
        popup.Claim();
        Headless.Steps(2);
        // The day is claimed by now, but the dot may change only when the popup closes. Staying
        // lit here shows that the later darkening comes from the close and not from the claim.
        Assert.True(dot.IsLit, "the dot looked again before the calendar closed");
        // The cross closes the calendar through its own close.
        Assert.Equal(popup.ClosePopup, popup.CancelButtonAction);
        // Goes through the popup's button handling with the cancel index, so the cross's own route
        // is tested and not just ClosePopup.
        popup.ButtonAction(Zelvo.GenericPopups.Popup.CancelButtonIndex);
        Headless.Steps(30);
        Assert.False(dot.IsLit, "the claimed day still lights the dot after the calendar closed");
    });

    /// <summary>The claim brings the countdown in; the popup keeps its size, so the cross stays under the pointer.</summary>
    [Fact]
    public void Claiming_the_day_leaves_the_calendars_cross_where_it_stood() => Isolated.Run(static () =>
    {
        EnterMenu(DayDue);
        var popup = Assert.IsType<DailyRewardsPopup>(PopupManager.Instance.GetTopPopup());
        Headless.Steps(60);
        var cross = popup.cancelButton!;
        // Measured after 60 steps, so that movement from the popup's opening is not mistaken for a
        // shift caused by the claim.
        var before = cross.ScreenRect;
        popup.Claim();
        Headless.Steps(60);
        Assert.True(popup.timerGO!.ActiveInHierarchy, "the claim shows no countdown");
        // The countdown reads on one line under the days, not a letter a line in a place of no width.
        var (line, days) = (popup.timerGO.Require<Farlane.Engine.Ui.RectTransform>().Rect.Width, popup.dailyRewardsList!.contentHolder!.Rect.Width);
        Assert.True(line >= days, $"the countdown is {line} wide under days {days} wide");
        var after = cross.ScreenRect;
        // The width must be above zero, since an empty rectangle that stays empty would pass the
        // other comparisons. Position and width may differ by less than half a unit, which leaves
        // room for rounding in the layout.
        Assert.True(before.Width > 0f && MathF.Abs(after.X - before.X) < 0.5f && MathF.Abs(after.Y - before.Y) < 0.5f && MathF.Abs(after.Width - before.Width) < 0.5f,
            $"the cross stood at {before} before the claim and at {after} after it");
    });

    [Fact]
    public void The_daily_hunt_lends_its_rifle_and_once_won_waits_for_the_next_day() => Isolated.Run(static () =>
    {
        // The story progress is set before the menu loads; with it, the daily pin is expected to
        // be available.
        var menu = EnterMenu(static () => PlayerData.GetTierProgress(1).tierStoryMissionNo = 5);
        menu.ShowStagePane();
        Headless.Steps(30);
        var stage = StagePane.instance!;
        var pin = Array.Find(stage.pins, static p => p.mode == MissionModes.DailyHunting)!;
        Assert.Equal(MissionModePin.MissionModeStatus.Available, pin.modeStatus);
        // Clicking the pin is what fills selectedMissionGameData, so the mission is read only
        // afterwards.
        pin.Clicked();
        var hunt = PlayerData.selectedMissionGameData!;
        Assert.True(hunt.type == MissionModes.DailyHunting && hunt.dailyGunID == Constants.premiumGunsArray[0] && hunt.timeForKill > 0,
            $"the daily pin chose {hunt.type} with rifle {hunt.dailyGunID} and {hunt.timeForKill} s");
        Assert.True(stage.dailyStatsWindow!.IsActive() && !stage.statsWindow!.IsActive(), "the daily hunt does not show its own window");
        Assert.True(stage.dailyStatsWindow.playButton!.IsEnabled(), "the daily hunt cannot be started");

        // Records the win directly in the profile instead of playing a hunt; the refresh then has
        // to carry it to the play button.
        PlayerData.DailyHuntCompleted = true;
        stage.Refresh();
        Assert.False(stage.dailyStatsWindow.playButton.IsEnabled(), "a won daily hunt can be started again the same day");
        ((Farlane.Engine.SteppedClock)Farlane.Engine.Host.Clock).Skip(TimeSpan.FromDays(1));
        // The clock has moved on by one day, and no engine step runs before the checks, so the
        // flag has to be cleared without waiting for a frame.
        stage.Refresh();
        Assert.False(PlayerData.DailyHuntCompleted, "the next day does not open the daily hunt again");
        Assert.True(stage.dailyStatsWindow.playButton.IsEnabled(), "the next day's hunt cannot be started");
    });

    [Fact]
    public void The_goals_dot_looks_again_when_their_popup_closes_and_stays_dark_for_a_claimed_goal() => Isolated.Run(static () =>
    {
        // With the day seen, the calendar stays away and the goals' popup is the one on top.
        var menu = EnterMenu(DaySeen);
        menu.ShowStagePane();
        Headless.Steps(30);
        var dot = StagePane.instance!.notifierDailyMissions!;
        Assert.False(dot.IsLit, "no goal is reached, yet the goals' dot is lit");

        // Progress of 15 is enough to reach this goal, as the lit dot below requires. It is added
        // while the popup is closed, and the dot is checked only after the popup has been opened
        // and closed.
        DailyMissionManager.AddDailyMissionProgress(15, DailyMissionManager.KILL_DINO);
        MenuActions.instance!.OpenDailyMissions();
        Headless.Steps(30);
        Assert.True(PopupManager.Instance.GetTopPopup() is DailyMissionPopup { topBarVisible: true }, "the goals do not ask for the top bar that counts their claims");
        PopupManager.Instance.ClosePopup();
        Headless.Steps(30);
        Assert.True(dot.IsLit, "closing the goals with one reached leaves the dot dark");

        // Marks the goal claimed in the profile without pressing its button, so only the dot's
        // answer to a claimed goal is tested.
        PlayerData.SetDailyMissionClaimed(DailyMissionManager.KILL_DINO);
        MenuActions.instance.OpenDailyMissions();
        Headless.Steps(30);
        PopupManager.Instance.ClosePopup();
        Headless.Steps(30);
        Assert.False(dot.IsLit, "a claimed goal still lights the dot");
    });

    /// <summary>Each goal counts beside its bar, and the count stops at the target once the goal can be claimed.</summary>
    [Fact]
    public void A_goal_counts_its_progress_beside_its_bar_up_to_its_target() => Isolated.Run(static () =>
    {
        EnterMenu(DaySeen);
        var target = Farlane.Data.GameDataHolder.dailyMissions[DailyMissionManager.KILL_DINO].targetQuantity;
        (int Add, string Count)[] steps = [(0, $"0/{target}"), (target - 1, $"{target - 1}/{target}"), (target + 3, $"{target}/{target}")];
        // The additions pile up over the rounds. With a target of 15 the goal reads 0/15, then
        // 14/15; adding 18 more brings the raw sum to 32, yet the count must stop at 15/15.
        foreach (var (add, count) in steps)
        {
            // The first round adds nothing, so it reads a goal without progress.
            if (add > 0) DailyMissionManager.AddDailyMissionProgress(add, DailyMissionManager.KILL_DINO);
            // The popup is opened anew each round, so its list is read after the progress was
            // added.
            MenuActions.instance!.OpenDailyMissions();
            Headless.Steps(30);
            var popup = Assert.IsType<DailyMissionPopup>(PopupManager.Instance.GetTopPopup());
            var item = popup.dailyMissionsList!.elements.Find(static e => e.dailyNo == DailyMissionManager.KILL_DINO)!;
            Assert.True(item.progressText?.display?.Content == count, $"after {add} more kills the goal reads \"{item.progressText?.display?.Content}\", not \"{count}\"");
            PopupManager.Instance.ClosePopup();
            Headless.Steps(30);
        }
    });
}
