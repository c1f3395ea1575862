/*
 * Drives the real menu headlessly through steps of the tutorial and checks which clicks get
 * through, what is drawn over what, and which step follows. Each test sets the step while the menu
 * is being entered, acts by screen clicks or direct calls, then lets Headless.Steps run frames
 * before it looks. The step, the popup stack and the player's data are static state, so every test
 * body runs inside Isolated.Run. Tests about the dimming or the hints also need
 * TutorialController.Init; the others watch only the steps and popups.
 */
using Farlane.Content.Screens.Menu;
using Farlane.Core;
using Farlane.Dev;
using Farlane.Economy;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Profile;
using Farlane.Tests.Support;
using Xunit;
using Zelvo.GenericPopups;
using static Farlane.HudMenus.TutorialStep;
using static Farlane.Tests.Content.Screens.MenuArmoryTests;

namespace Farlane.Tests.Content.Screens;

public class MenuTutorialTests
{
    /// <summary>The menu entered with the tutorial at <paramref name="step"/> and a day of the calendar to claim.</summary>
    static MenuControl EnterAt(TutorialStep step) => EnterMenu(() =>
    {
        // The step is assigned directly, not through ChangeStep, so the menu starts in it instead
        // of moving into it.
        TutorialManager.step = step;
        // Must be set before Init, so that the daily manager starts with a reward still unclaimed
        // and the calendar comes up with the menu.
        PlayerData.LastSeenDaily = -1;
        DailyManager.Instance.Init();
    });

    /// <summary>
    /// What lies in the tutorial's dark, the buttons the step leaves unlocked too, takes no click and looks locked, as
    /// what lies behind a dialog takes none; the lit place takes its click.
    /// </summary>
    [Fact]
    public void Buttons_in_the_tutorials_dark_look_locked_and_take_no_click_as_behind_a_dialog() => Isolated.Run(static () =>
    {
        // The overlay comes at start-up, before the menu.
        var menu = EnterMenu(static () =>
        {
            TutorialManager.step = GoToStageMenu;
            TutorialController.Init();
        });
        PopupManager.Instance.CloseAllPopups();
        Headless.Steps(30);
        // The gold shop stands last so that behind[..^1] can leave it out of the grey check; it is
        // still clicked with the rest.
        string[] behind = [MainPaneScreen.ShopName, MainPaneScreen.AchievementsName, MainPaneScreen.FreeBoxName, TopBarScreen.VideoName, "Gold shop"];
        Assert.Equal(0f, Grey(MainPaneScreen.HuntName));
        foreach (var name in behind[..^1]) Assert.True(Grey(name) == 1f, $"{name} in the dark looks as if it took a click");
        foreach (var name in behind)
        {
            // A click could open a pane or a popup, so both the pane stack and the popup count
            // must stay as they were.
            Click(name);
            Assert.True(Stack(menu) == "Main" && PopupManager.Instance.Count == 0, $"{name} in the dark led to {Stack(menu)} with {PopupManager.Instance.Count} popups");
        }

        PopupFactory.ErrorPopup("popup_requirements_title", "tutorial_9", null);
        Headless.Steps(10);
        // HUNT is in this list although the tutorial lights it: a dialog blocks the lit place as
        // well. The popup count must stay at 1, so a click may neither close the dialog nor open a
        // second one.
        foreach (var name in (string[])[TopBarScreen.VideoName, "Gold shop", MainPaneScreen.HuntName])
        {
            Click(name);
            Assert.True(Stack(menu) == "Main" && PopupManager.Instance.Count == 1, $"{name} behind the dialog led to {Stack(menu)} with {PopupManager.Instance.Count} popups");
        }

        PopupManager.Instance.CloseAllPopups();
        Headless.Steps(30);
        // The same click that did nothing behind the dialog now opens the stage pane, which shows
        // that the dialog held it back and not a dead button.
        Click(MainPaneScreen.HuntName);
        Assert.Equal("Main,Stage", Stack(menu));
    });

    /// <summary>The quit question on the back key stands over the lesson's dimming and hint, and answers its click.</summary>
    [Fact]
    public void The_quit_question_stands_over_the_lesson_and_takes_its_click() => Isolated.Run(static () =>
    {
        var menu = EnterMenu(static () =>
        {
            TutorialManager.step = GoToStageMenu;
            TutorialController.Init();
        });
        PopupManager.Instance.CloseAllPopups();
        Headless.Steps(30);
        MenuActions.instance!.TemplateExitPopup();
        Headless.Steps(30);
        Assert.Equal(1, PopupManager.Instance.Count);
        // The lesson's hint and ring stand beside HUNT, where the question stands: they must be drawn under it.
        var question = PopupManager.Instance.GetTopPopup()!.SceneObject.GetComponentInChildren<Farlane.Engine.Ui.Canvas>()!;
        var lesson = TutorialController.Instance!.SceneObject.GetComponent<Farlane.Engine.Ui.Canvas>()!;
        Assert.True(question.SortingOrder > lesson.SortingOrder, $"the quit question ({question.SortingOrder}) is drawn under the lesson's hint ({lesson.SortingOrder})");
        // The click goes in at the button's place on screen, so it also proves that the dimming
        // does not swallow it.
        Click("No");
        Assert.True(PopupManager.Instance.Count == 0, "the quit question's NO took no click under the lesson's dimming");
        // Answering NO must leave the lesson where it was, with HUNT still leading on to the stage
        // pane.
        Assert.Equal(GoToStageMenu, TutorialManager.step);
        Click(MainPaneScreen.HuntName);
        Assert.Equal("Main,Stage", Stack(menu));
    });

    /// <summary>How grey the shown button of that name is drawn: 1 for locked.</summary>
    static float Grey(string name) =>
        Scenes.FindAll<UIButton>().First(b => b.buttonName == name && ScreenPlace.IsShown(b.SceneObject)).buttonAnimator!.GetGrayscaleVal();

    /// <summary>
    /// Clicks the centre of the visible element through the player's input, so dimming or a dialog
    /// over that point can stop it; calling the button's event would bypass both. A name that is
    /// not on screen throws, so a missing button cannot pass for a blocked one. The ten frames let
    /// the click take effect before the caller looks.
    /// </summary>
    static void Click(string name)
    {
        var button = VisibleElements.Find(name) ?? throw new InvalidOperationException($"no \"{name}\" on screen");
        PlayerInput.Click(button.Centre);
        Headless.Steps(10);
    }

    [Fact]
    public void A_claim_before_the_calendar_asks_for_it_still_leads_on_to_closing_it() => Isolated.Run(static () =>
    {
        EnterAt(ShowDailyReward);
        var calendar = Assert.IsType<DailyRewardsPopup>(PopupManager.Instance.GetTopPopup());
        // Both ways out, the cross and the escape key, must be shut before the claim.
        Assert.False(calendar.cancelButton!.CanClick() || calendar.CloseableViaEscape, "the calendar can be closed before its claim");
        // Claimed straight after entering, with no frames run in between, so the claim comes ahead
        // of the calendar's own prompt. The step must still move on to closing the calendar, and
        // closing it to the stage menu.
        calendar.Claim();
        Headless.Steps(60);
        Assert.Equal(CloseDailyRewardPopup, TutorialManager.step);
        Assert.True(calendar.cancelButton.CanClick(), "the cross did not come back after the claim");
        PopupManager.Instance.ClosePopup();
        Headless.Steps(30);
        Assert.Equal(GoToStageMenu, TutorialManager.step);
    });

    [Fact]
    public void The_hint_to_close_the_calendar_leaves_its_days_in_sight() => Isolated.Run(static () =>
    {
        EnterAt(ShowDailyReward);
        // The overlay has to exist before the claim, since the claim changes the step and the
        // overlay then shows the hint measured below.
        TutorialController.Init();
        var calendar = Assert.IsType<DailyRewardsPopup>(PopupManager.Instance.GetTopPopup());
        calendar.Claim();
        Headless.Steps(60);
        Assert.Equal(CloseDailyRewardPopup, TutorialManager.step);
        // Single fails on no hint as well as on two; a hint without a positioner compares as null
        // and is passed over.
        var hint = TutorialController.Instance!.activePopups.Single(static c => c.positioner?.positionName == TutorialElementID.DailyRewardCloseButton);
        var box = ScreenPlace.RectOf(hint.pivotTr!.SceneObject, null, System.Numerics.Vector2.One);
        // An empty box would overlap nothing and let the loop below pass without testing anything.
        Assert.True(box.Width > 0f && box.Height > 0f, $"the hint has no box: {box}");
        foreach (var day in calendar.dailyRewardsList!.elements)
        {
            var covered = box.Intersect(ScreenPlace.RectOf(day.SceneObject, null, System.Numerics.Vector2.One));
            Assert.True(covered.Width * covered.Height <= 0f, $"the hint to close the calendar covers {day.SceneObject.Name} by {covered}");
        }
    });

    [Fact]
    public void The_first_boss_crate_waits_for_an_open_popup_to_close_and_is_granted_once() => Isolated.Run(static () =>
    {
        EnterAt(BossCompleted);
        PopupManager.Instance.CloseAllPopups();
        // The options menu only serves as the popup in the way: the step changes while it is open,
        // and it must stay on top.
        MenuActions.instance!.OpenOptionsMenu();
        Headless.Steps(10);
        var options = PopupManager.Instance.GetTopPopup();
        TutorialManager.ChangeStep(LootBoxRewardPopup);
        Headless.Steps(10);
        Assert.Same(options, PopupManager.Instance.GetTopPopup());

        PopupManager.Instance.ClosePopup();
        Headless.Steps(30);
        var gift = PopupManager.Instance.GetTopPopup() ?? throw new Exception("the crate's popup never showed once the other closed");
        // Counted once the gift is showing and before any click, so the check below measures only
        // what the clicks grant.
        var crates = PlayerData.GetItem((int)ItemId.RareCrate);
        var ok = gift.buttonListParent!.SceneObject.GetComponentInChildren<PopupButton>()!;
        // Two clicks and a direct call with no frame between them make three tries at the grant; a
        // player with 0 crates must end with 1, not 3.
        ok.Click();
        ok.Click();
        MenuActions.instance.TutorialLootBox();
        Headless.Steps(30);
        Assert.Equal(crates + 1, PlayerData.GetItem((int)ItemId.RareCrate));
        Assert.Equal(GoToCratesShop, TutorialManager.step);
        Assert.False(PopupManager.Instance.HasActivePopups(), "the crate's popup stays");
    });
}
