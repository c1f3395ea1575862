/*
 * Checks how the menu stacks its panes, which popups its actions open, what the Q key adds to the
 * purse and how long a counter runs. Menu() boots a host and builds a small menu of stub panes; a
 * test then calls the menu and lets Steps() advance the loop, because panes and popups need
 * several steps to open or close. Panes, popups, the purse and the tutorial step are reached
 * through static state, so the tests that boot a game run inside Isolated.Run. The counter theory
 * needs no game and calls TopBar directly.
 */
using Farlane.Core;
using Farlane.Dev;
using Farlane.Engine.Input;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Profile;
using Farlane.Tests.Support;
using Xunit;
using static Farlane.Tests.Game.Profile.ProfileGame;

namespace Farlane.Tests.Game.Hud;

public class MenuStackTests
{
    /// <summary>A pane that may be told it cannot hide yet, and counts how often it was asked to get ready.</summary>
    sealed class StubbornPane : Pane
    {
        /// <summary>
        /// True from the start, so a pane hides freely unless a test clears this to block
        /// CloseAllPanes.
        /// </summary>
        public bool canHide = true;
        /// <summary>
        /// Counts the calls, so a test can tell one request to get ready from none or from a
        /// repeated one.
        /// </summary>
        public int prepared;

        public override bool CanHide() => canHide;

        public override void PrepareToHide() => prepared++;
    }

    /// <summary>
    /// Builds a pane on its own root with a rect and a canvas. Showing and hiding take 0.1 seconds
    /// each, so a change of panes, one hiding before the next shows, fits into the 30 steps the
    /// tests allow for it.
    /// </summary>
    static StubbornPane Pane(PaneType type)
    {
        var root = new SceneObject(type + " pane");
        root.Add(new RectTransform());
        root.Add(new Canvas());
        return root.Add(new StubbornPane { type = type, showTime = 0.1f, hideTime = 0.1f });
    }

    /// <summary>A menu of three panes, not started, so that each test lays out the stack it needs.</summary>
    static (MenuControl Menu, StubbornPane Main, StubbornPane Stage, StubbornPane Shop) Menu()
    {
        WindowlessHost.Boot(seed: 1);
        Start();
        var main = Pane(PaneType.Main);
        var stage = Pane(PaneType.Stage);
        var shop = Pane(PaneType.Shop);
        // The panes are not handed to the menu; it has to find them itself. The check after 30
        // steps proves that it did and that its first start pushed the main pane, which the tests
        // below take as their starting point.
        var menu = new SceneObject("menu").Add(new MenuControl());
        Steps(30);
        Check(Stack(menu) == "Main" && main.IsVisible(), "a first start opens on the main pane alone");
        return (menu, main, stage, shop);
    }

    /// <summary>
    /// Lists the panes from the bottom to the top: a stage opened over the main pane reads
    /// "Main,Stage". The expected strings below rely on this order.
    /// </summary>
    static string Stack(MenuControl menu) => string.Join(",", menu.paneStack.Select(static p => p.type));

    static void Steps(int count)
    {
        for (var i = 0; i < count; i++) Farlane.Engine.Loop.Step();
    }

    [Fact]
    public void Panes_open_go_back_and_are_removed_as_the_stack_says() => Isolated.Run(static () =>
    {
        var (menu, main, stage, shop) = Menu();
        var backdrop = new SceneObject("background");
        var picture = Farlane.Content.Screens.KitSprites.White;
        var background = backdrop.Add(new MainMenuBG { bg = backdrop.Add(new Image()), canvas = backdrop.Add(new Canvas()) });
        // The sprite's key is the pane type's name. The main pane gets no entry, which is why the
        // last check of this test expects the background canvas to be off.
        background.mapBG.sprites.Add("Stage", picture);
        menu.ShowPane(PaneType.Main, true);
        Check(!MenuControl.InputSuppressed, "showing the pane already on top changes nothing and holds no input");

        // With true the pane below stays on the stack, so the main pane is only hidden. With
        // false, as used further down, the new pane takes the place of the top one.
        menu.ShowPane(PaneType.Stage, true);
        Check(Stack(menu) == "Main,Stage" && MenuControl.InputSuppressed && !main.IsVisible(), "the stage goes on top while the main pane hides, input held");
        Steps(30);
        Check(stage.IsVisible() && !MenuControl.InputSuppressed, "once the main pane has hidden the stage shows and input is back");
        Check(background.canvas!.Enabled && background.bg!.Sprite == picture, "the stage shows the background named for it");

        // The shop is not on the stack yet, so there is nothing to go back to: the stage on top is
        // dropped and the shop lands on the main pane, turning "Main,Stage" into "Main,Shop".
        menu.GoBackTo(PaneType.Shop);
        Check(Stack(menu) == "Main,Shop", "going back to the shop puts it over the pane below, not over the stage");
        Steps(30);
        // Pushing straight onto the stack skips the transition and gives "Main,Shop,Stage", with
        // the shop in the middle, where RemovePane can take it out.
        menu.paneStack.Push(stage);
        menu.RemovePane(PaneType.Shop);
        Check(Stack(menu) == "Main,Stage", "a pane below the top is taken out");
        menu.RemovePane(PaneType.Stage);
        Check(Stack(menu) == "Main,Stage", "the top pane is never taken out");

        // Dropping the stage already uncovers the main pane, so pushing it again would give
        // "Main,Main". The stack must end as "Main".
        menu.ShowPane(PaneType.Main, false);
        Check(Stack(menu) == "Main", "replacing the stage by the main pane does not stack the main pane twice");
        Steps(30);
        Check(main.IsVisible() && !background.canvas.Enabled, "the main pane has no background of its own, so none is drawn");
    });

    [Fact]
    public void The_armory_of_a_menu_without_one_and_a_pane_that_will_not_hide_end_quietly() => Isolated.Run(static () =>
    {
        var (menu, main, stage, _) = Menu();
        // Menu() builds main, stage and shop panes only, so both calls look for a page that does
        // not exist and must leave the stack as it is.
        menu.ShowArmory();
        menu.ShowWeaponPresentation();
        Check(Stack(menu) == "Main", "asking for a page this menu has not got opens nothing");

        menu.paneStack.Push(stage);
        // Closing works from the top down. The stage refuses first, so the main pane below it must
        // stay on the stack too, and the single attempt leaves prepared at 1.
        stage.canHide = false;
        menu.CloseAllPanes();
        Check(Stack(menu) == "Main,Stage" && stage.prepared == 1, "closing all stops at a pane that cannot hide yet and asks it to get ready");
        stage.canHide = true;
        menu.CloseAllPanes();
        Check(menu.paneStack.Count == 0, "once it can hide, all close");
    });

    [Fact]
    public void Back_on_the_last_pane_closes_a_popup_first_then_asks_to_quit() => Isolated.Run(static () =>
    {
        var (menu, _, _, _) = Menu();
        // Menu() assigns no actions, so they are set here before GoBack reaches the last pane and
        // has to ask about quitting.
        menu.menuActions = new SceneObject("actions").Add(new MenuActions());
        PopupFactory.ErrorPopup("popup_connection_error", "popup_check_network", null);
        Steps(2);
        menu.GoBack();
        Steps(30);
        Check(!PopupManager.Instance.HasActivePopups() && Stack(menu) == "Main", "the open popup closes and the pane stays");
        // With no popup left and one pane on the stack, this second call has nothing to close. The
        // pattern in the check also fails on null, so it proves that a dialog is open at all.
        menu.GoBack();
        Steps(2);
        Check(PopupManager.Instance.GetTopPopup() is { CloseableViaButtons: false }, "then the quit dialog opens, which its buttons do not close by themselves");
    });

    [Fact]
    public void A_rifle_dialog_offers_the_hunt_only_where_the_mission_takes_any_rifle_of_its_tier() => Isolated.Run(static () =>
    {
        WindowlessHost.Boot(seed: 1);
        Start();
        var dialogs = new SceneObject("actions").Add(new MenuActions());
        var story = new GameMissionData(Farlane.Data.GameDataHolder.missions[1], MissionModes.Mission);
        var boss = new GameMissionData(Farlane.Data.GameDataHolder.bosses[1], MissionModes.Boss);
        // Reads the top popup's button labels in order and notes a mirrored background without a
        // header, which needs both signs together. It then closes the popup and steps on, so that
        // the next call reads the next dialog and not this one.
        static string Buttons()
        {
            var popup = PopupManager.Instance.GetTopPopup()!;
            var labels = string.Join(",", popup.buttonParams.Select(static b => b.labelId));
            if (!popup.headerBody!.ActiveSelf && popup.flippableBG!.LocalScale.X < 0f) labels += " (flipped, untitled)";
            popup.ForceClose();
            Steps(30);
            return labels;
        }
        dialogs.UpgradeRecommended(story, static () => { }, static () => { }, isRequired: false);
        Check(Buttons() == "button_cancel,button_upgrade,button_hunt (flipped, untitled)", "a recommendation lets the player hunt anyway");
        dialogs.UpgradeRecommended(boss, static () => { }, static () => { }, isRequired: true);
        Check(Buttons() == "button_cancel,button_upgrade (flipped, untitled)", "a requirement does not");
        // The hunt callback is passed for the boss as well, yet no hunt button appears: here the
        // mission decides, whereas in UpgradeRecommended the isRequired flag does.
        dialogs.BuyBetterWeapon(boss, 9, static () => { }, static () => { });
        Check(Buttons() == "button_cancel,go_to_armory", "a boss takes only a rifle of its own tier: no hunt");
        dialogs.BuyBetterWeapon(story, 9, static () => { }, static () => { });
        Check(Buttons() == "button_cancel,go_to_armory,button_hunt", "a story mission may still be hunted");
        dialogs.EquipWeapon(story, 2, static () => { });
        Check(Buttons() == "button_cancel,button_equip (flipped, untitled)", "an owned rifle is offered with the message for its title");
    });

    /// <summary>The boss lesson points into the upgrade advice while it is open and asks for the hunt again once it closes; the profile keeps both.</summary>
    [Fact]
    public void The_boss_lessons_advice_takes_its_step_while_open_and_gives_it_back_when_closed() => Isolated.Run(static () =>
    {
        WindowlessHost.Boot(seed: 1);
        Start();
        var dialogs = new SceneObject("actions").Add(new MenuActions());
        var boss = new GameMissionData(Farlane.Data.GameDataHolder.bosses[1], MissionModes.Boss);
        // The lesson must stand at this step before the advice opens, since the advice swaps it
        // for BossWeaponInfo and later returns to it.
        TutorialManager.step = TutorialStep.BossHunt1;
        dialogs.UpgradeRecommended(boss, static () => { }, static () => { }, isRequired: true);
        Steps(30);
        Check(TutorialManager.CurrentStep(TutorialStep.BossWeaponInfo) && PlayerPrefsController.Prefs.bossHuntClicked && !PlayerPrefsController.Prefs.bossCancelClicked,
            "open, the advice holds the lesson's step and the profile keeps that it opened");
        // The popup is closed by force and not through a button, so giving the step back hangs on
        // the closing itself.
        PopupManager.Instance.GetTopPopup()!.ForceClose();
        Steps(30);
        Check(TutorialManager.CurrentStep(TutorialStep.BossHunt1) && PlayerPrefsController.Prefs.bossCancelClicked,
            "closed, the lesson asks for the hunt again and the profile keeps that it closed");
    });

    [Fact]
    public void Q_fills_the_purse_only_in_a_game_started_for_developers() => Isolated.Run(static () =>
    {
        BootHost();
        Start();
        var bar = new SceneObject("bar");
        bar.Add(new CanvasGroup());
        bar.Add(new TopBar { canvasGroup = bar.Require<CanvasGroup>() });
        var gold = PlayerData.gold;
        var diamonds = PlayerData.diamonds;
        // The purse is read once, before both passes. If the press without developer mode counted
        // too, the gain would be 1000000 and not 500000.
        foreach (var developer in new[] { false, true })
        {
            Farlane.Engine.App.DeveloperMode = developer;
            Controls.Queue(new InputEvent(InputEventKind.KeyDown, Key: Key.Q));
            // The key is released in the same pass, so the second pass starts with a fresh press
            // and not with a key still held.
            Controls.Queue(new InputEvent(InputEventKind.KeyUp, Key: Key.Q));
            Steps(3);
        }
        Check(PlayerData.gold == gold + 500000 && PlayerData.diamonds == diamonds + 500000, $"one press counted, the developer's: gold {PlayerData.gold}, diamonds {PlayerData.diamonds}");
    });

    /// <summary>
    /// The edge lies between a rise of 49, which takes 0.3 seconds, and one of 50, which takes the
    /// full second passed in. A fall gets the short time however large it is, as from 2000 to 1000.
    /// </summary>
    [Theory]
    [InlineData(100, 149, 0.3f)]
    [InlineData(100, 150, 1f)]
    [InlineData(100, 5100, 1f)]
    [InlineData(2000, 1000, 0.3f)]
    public void A_counter_runs_the_full_time_only_for_a_rise_of_fifty_or_more(int from, int to, float seconds) =>
        Assert.Equal(seconds, TopBar.CountSeconds(from, to, 1f), 3);
}
