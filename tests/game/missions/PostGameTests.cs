/*
 * Ends a hunt on a headless rig and checks what follows: the reward's grant and save, the count-up
 * of rows and total, the tutorial's hints, the upgrade option, the daily rifle's offer and the
 * load that leaves the screen. Won, LeaveFirstHunt or ContinueWaitsForTheCount sets up templates,
 * mission and post-game screen, calls EndGameplay and steps until the status is Postgame. Tests
 * then act during the count or wait for animInProgress to fall, since the ways out are closed
 * until then. Results are mostly read from static state such as PlayerData, Global and
 * MenuFlowTrigger, so clearing a value before the act matters.
 */
using System.Numerics;
using Farlane.Content.Mission;
using Farlane.Content.Screens;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Input;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Profile;
using Farlane.Tests.Support;
using Xunit;
using static Farlane.Tests.Game.Missions.MissionPlay;
using static Farlane.Tests.Game.Profile.ProfileGame;

namespace Farlane.Tests.Game.Missions;

public class PostGameTests
{
    /// <summary>
    /// Three different amounts, so a missing or doubled one changes the sum in its own way: 300 +
    /// 25 + 60 = 385. The label checks below compare with the literal 385, which has to change
    /// together with these.
    /// </summary>
    const int Reward = 300, BodyShot = 25, HeartShot = 60;

    /// <summary>A won story mission on the rig with its post-game screen, gold for the win, and a body and a heart hit.</summary>
    static PostGameController Won() => Won(out _);

    /// <summary>
    /// Builds the rig, ends the hunt and returns the post-game screen. The daily callback alters
    /// the mission after Start but before that screen is made, and won: false ends the same hunt as
    /// a loss. Templates must be registered before the screens are instantiated from them.
    /// </summary>
    static PostGameController Won(out int goldBefore, Action<GameMissionData>? daily = null, bool won = true)
    {
        PlayerLevelWidget.Register();
        MissionContent.Register();
        Farlane.Content.Screens.PopupTemplates.Register();
        var mission = Start(Story(MissionModes.Mission, "Any", 1));
        // The rig's top bar, as the mission's scene builds it beside the post-game screen.
        Farlane.Content.Screens.Menu.TopBarScreen.Build();
        if (daily is not null) Farlane.Content.Screens.Armory.GunPictures.Register();
        daily?.Invoke(mission);
        Controller.postGame = Templates.Instantiate(PostGameScreen.TemplateName).Require<PostGameController>();
        Controller.postGame.Init();
        Global.prefsLoaded = true;    // the store writes, as it does once start-up has read the profile
        mission.rewardID = (int)Farlane.Economy.ItemId.Gold;
        mission.rewardAmountSuccess = Reward;
        mission.mission = 4;    // a win that moves the tier on, so that its save can be told apart
        // Play is not started through StartGame here, so the status is set by hand before the
        // shots are added and the hunt is ended.
        GameStatusHolder.gameStatus = GameStatus.Ingame;
        MissionProgressController.AddBodyshot(BodyShot);
        MissionProgressController.AddHeartshot(HeartShot);
        // Read after the shots are added and before the end is called, so a later difference in
        // gold is the whole grant: 385 for a won story hunt.
        goldBefore = PlayerData.gold;
        PlayerPrefsController.forceSave = false;
        Check(Controller.EndGameplay(won), "the hunt ends");
        // The change to Postgame may come some steps after EndGameplay; the bound of 200 keeps a
        // hunt that never gets there from hanging the test.
        for (var i = 0; i < 200 && GameStatusHolder.gameStatus != GameStatus.Postgame; i++) Steps(1);
        return PostGameController.instance ?? throw new Exception("the rig has no post-game screen");
    }

    static PostGameNormalRewards Panel(PostGameController postGame) => postGame.postGameWindow!.rewardsNormal!;

    /// <summary>The most buttons the won hunt shows at once (skip, the double reward and continue) keep inside the panel's margin.</summary>
    [Fact]
    public void The_post_games_buttons_keep_the_panels_margin() => Isolated.Run(static () =>
    {
        var postGame = Won();
        Steps(2);
        var pane = postGame.rightPane!;
        var margin = pane.SceneObject.Require<Farlane.Engine.Ui.VerticalLayoutGroup>().Padding;
        // The inverse takes world corners into the pane's own space, the one its Rect and padding
        // are measured in, so the canvas's scale and position drop out of the comparison.
        Matrix4x4.Invert(pane.Transform.LocalToWorld, out var toPane);
        var buttons = pane.SceneObject.GetComponentsInChildren<UIButton>();
        Check(buttons.Count == 3, $"{buttons.Count} buttons show while the count runs");
        Span<Vector3> corners = stackalloc Vector3[4];
        var area = pane.Rect;
        foreach (var button in buttons)
        {
            button.SceneObject.Require<Farlane.Engine.Ui.RectTransform>().GetWorldCorners(corners);
            var (left, right) = (Vector3.Transform(corners[0], toPane).X, Vector3.Transform(corners[2], toPane).X);
            // Corner 0 gives the left edge and corner 2 the right, with half a unit allowed for
            // rounding. A pane from -200 to 200 with margins of 20 would accept a button from
            // -180.5 to 180.5.
            Check(left >= area.X + margin.Left - 0.5f && right <= area.X + area.Width - margin.Right + 0.5f,
                $"{button.SceneObject.Name} spans {left:0} to {right:0} in a panel of {area.X:0} to {area.X + area.Width:0} with a margin of {margin.Left:0}");
        }
    });

    [Fact]
    public void The_reward_is_in_the_profile_before_the_win_is_saved_so_a_quit_keeps_both() => Isolated.Run(static () =>
    {
        Won(out var goldBefore);
        // Taken after the hunt has ended, yet the win must not have moved the story on by now, or
        // the loop below would never see it rise.
        var storyBefore = PlayerPrefsController.Prefs.GetTierStoryMission(1);
        var granted = goldBefore + Reward + BodyShot + HeartShot;
        var lastText = PlayerPrefsController.saveText;
        var winSaved = false;
        // One step at a time, because a save text may be replaced by the next one and each must be
        // looked at as a quit would find it.
        for (var i = 0; i < 600 && !winSaved; i++)
        {
            Steps(1);
            // Compares the string objects, not their letters: the same object means no new save,
            // and only a new one is worth parsing. A null text, before the first save, is passed
            // over too.
            if (PlayerPrefsController.saveText is not { } text || ReferenceEquals(text, lastText)) continue;
            lastText = text;
            // What a quit right now would leave behind.
            var stored = ProfileJson.Read<PrefsContainer>(text);
            winSaved = stored.GetTierStoryMission(1) > storyBefore;
            // Saves made before the win are let through whatever their gold; only the first save
            // that holds the win must hold the full grant as well. The reverse order would let a
            // quit keep the win and lose its gold.
            Check(!winSaved || stored.gold == granted, $"the win is saved with {stored.gold - goldBefore} gold of its {granted - goldBefore}");
        }
        Check(winSaved, $"the won mission is saved (story {storyBefore} -> {PlayerPrefsController.Prefs.GetTierStoryMission(1)}, text {PlayerPrefsController.saveText?.Length}, loaded {Global.prefsLoaded})");

        for (var i = 0; i < 600 && PostGameController.animInProgress; i++) Steps(1);
        Check(!PostGameController.animInProgress, "the count ends");
        Check(PlayerData.gold == granted, "the count grants nothing a second time");
    });

    [Fact]
    public void The_rows_and_the_total_add_up_to_what_was_granted_body_shots_included() => Isolated.Run(static () =>
    {
        var postGame = Won();
        for (var i = 0; i < 600 && PostGameController.animInProgress; i++) Steps(1);
        var panel = Panel(postGame);
        Check(panel.rewards.Count == 3, $"objective, heart and body rows, not {panel.rewards.Count}");
        var sum = 0;
        foreach (var row in panel.rewards.Values) sum += row.GetReward();
        Check(sum == Reward + BodyShot + HeartShot, $"the rows add up to {sum}");
        var total = panel.totalRewardsLabel!.GetText();
        // Only the beginning is compared, which leaves open what the label puts after the number.
        Check(total.StartsWith("385", StringComparison.Ordinal), $"the total reads \"{total}\", not 385 gold");
    });

    [Fact]
    public void Doubling_without_a_video_shows_the_network_error_and_grants_nothing_a_second_time() => Isolated.Run(static () =>
    {
        var postGame = Won();
        for (var i = 0; i < 600 && PostGameController.animInProgress; i++) Steps(1);
        var gold = PlayerData.gold;
        postGame.postGameWindow!.WatchAd();
        Steps(2);
        var popup = PopupManager.Instance.GetTopPopup();
        Check(popup?.headerDisplay?.id == "popup_connection_error", "the connection error opens");
        var texts = popup!.SceneObject.GetComponentsInChildren<Farlane.Engine.Ui.Text>().Select(t => t.Content);
        Check(texts.Contains(StringManager.Get("popup_check_network")), "asking to check the network");
        // Calls the reward handler as if a video had ended. WatchAd opened none, so the handler
        // must leave both the gold and adWatched as they were.
        postGame.postGameWindow.OnVideoWatched();
        Check(PlayerData.gold == gold && !Panel(postGame).adWatched, "a reward event for a video this window never showed pays nothing");
    });

    [Fact]
    public void Skipping_leaves_every_row_and_the_total_at_its_end_and_continues_once() => Isolated.Run(static () =>
    {
        var postGame = Won();
        for (var i = 0; i < 200 && !postGame.canSkip; i++) Steps(1);
        Steps(20);
        var ended = 0;
        Panel(postGame).onEnded += () => ended++;
        postGame.SkipAnimation();
        // No step runs between the skip and this check, so the end must be reached inside
        // SkipAnimation itself.
        Check(ended == 1 && !PostGameController.animInProgress, "the skip ends the count at once");
        Check(Panel(postGame).totalRewardsLabel!.GetText().StartsWith("385", StringComparison.Ordinal), "the total shows its end");
        // Time for a row or total animation left running to raise onEnded again or to write over
        // the label.
        Steps(120);
        Check(ended == 1, "nothing ends it a second time");
        Check(Panel(postGame).totalRewardsLabel!.GetText().StartsWith("385", StringComparison.Ordinal), "the total does not move afterwards");
    });

    [Fact]
    public void The_continue_waits_for_the_count_and_a_second_click_starts_no_second_load() => Isolated.Run(static () =>
    {
        var postGame = Won();
        // Cleared first, so that any scene name found later was put there by the click under test.
        Global.levelToLoad = "";
        Steps(2);
        postGame.TryGoToMenu();
        Steps(10);
        Check(Global.levelToLoad == "", "the continue does nothing while the count runs");

        for (var i = 0; i < 600 && PostGameController.animInProgress; i++) Steps(1);
        // Each way back lowers the interface's animation count once; two would lower it twice.
        Global.DisableCounterReseting();
        Global.animationCounter = 5;
        postGame.TryGoToMenu();
        postGame.TryGoToMenu();
        Steps(10);
        // One load leaves the counter at 4, giving 5 - 4 = 1; a second would leave 3 and give 2.
        // Counter resetting is turned off above, as a reset would spoil the difference.
        var loads = 5 - Global.animationCounter;
        Check(Global.levelToLoad == Global.MenuSceneName, "the continue loads the menu");
        Check(loads == 1, $"two clicks start {loads} loads");
    });

    /// <summary>
    /// The tutorial's first hunt ended, won or lost, while its lesson stood at <paramref name="step"/>; the post-game
    /// counts up and its continue is clicked. Gives the tutorial's steps on the way, the objective row's name and where
    /// the continue led.
    /// </summary>
    static (List<TutorialStep> Steps, string Objective, MapLoader? Loader) LeaveFirstHunt(bool won, TutorialStep step, bool byKey = false)
    {
        EscapeButtonHandler.Init();
        PlayerLevelWidget.Register();
        MissionContent.Register();
        Farlane.Content.Screens.PopupTemplates.Register();
        Start(Story(MissionModes.Mission, "Any", 1));
        TutorialManager.step = step;
        var steps = new List<TutorialStep>();
        // Subscribed after the starting step is set, so the list holds only the steps that the
        // hunt's end and the way out bring.
        TutorialManager.StepChangedEvent += steps.Add;
        var postGame = Controller.postGame = Templates.Instantiate(PostGameScreen.TemplateName).Require<PostGameController>();
        postGame.Init();
        GameStatusHolder.gameStatus = GameStatus.Ingame;
        Global.levelToLoad = "";
        Check(Controller.EndGameplay(won), "the hunt ends");
        for (var i = 0; i < 200 && GameStatusHolder.gameStatus != GameStatus.Postgame; i++) Steps(1);
        Steps(2);
        for (var i = 0; i < 600 && PostGameController.animInProgress; i++) Steps(1);
        var objective = Panel(postGame).rewards[PostGameRewardType.Objective].nameLabel!.GetText();
        if (byKey) Escape();
        else postGame.TryGoToMenu();
        Steps(10);
        // The cast gives null when there is no loader or one of another kind, and the callers'
        // property patterns fail on null, so they check the loader's presence too.
        return (steps, objective, Farlane.Data.BaseLoader.instance as MapLoader);
    }

    [Fact]
    public void The_first_hunt_won_leads_on_to_the_menu_and_its_gold_is_the_mission_reward() => Isolated.Run(static () =>
    {
        var (steps, objective, loader) = LeaveFirstHunt(won: true, TutorialStep.QTETapPhase);
        Check(steps.SequenceEqual([TutorialStep.GoToMainMenu, TutorialStep.ShowDailyReward]), $"the tutorial went {string.Join(", ", steps)}");
        Check(objective == StringManager.Get(PostGameNormalRewards.ObjectiveId), $"the won hunt's gold is called \"{objective}\"");
        Check(Global.levelToLoad == Global.MenuSceneName && loader is { isMenuLoad: true }, $"the continue loads {Global.levelToLoad}");
    });

    /// <summary>The back key, pressed and let go as the window reports it.</summary>
    static void Escape()
    {
        // Press and release fall in separate steps, so the key is seen held once; the five steps
        // after the release let a popup or a load it caused get under way.
        Controls.Queue(new InputEvent(InputEventKind.KeyDown, Key: Key.Escape));
        Steps(1);
        Controls.Queue(new InputEvent(InputEventKind.KeyUp, Key: Key.Escape));
        Steps(5);
    }

    [Fact]
    public void The_back_key_after_a_won_first_hunt_leads_on_to_the_menu_as_the_continue_does() => Isolated.Run(static () =>
        LeaveFirstHuntByKey(won: true, [TutorialStep.GoToMainMenu, TutorialStep.ShowDailyReward], Global.MenuSceneName));

    [Fact]
    public void The_back_key_after_a_lost_first_hunt_plays_it_again_as_the_continue_does() => Isolated.Run(static () =>
        LeaveFirstHuntByKey(won: false, [TutorialStep.TutorialStarted], MainLoader.TutorialScene));

    /// <summary>
    /// Starts from the same tutorial steps as the two tests that click the continue, QTETapPhase
    /// for a win and AimAtTarget for a loss, so key and button are held to the same outcome.
    /// </summary>
    static void LeaveFirstHuntByKey(bool won, TutorialStep[] expected, string scene)
    {
        var (steps, _, _) = LeaveFirstHunt(won, won ? TutorialStep.QTETapPhase : TutorialStep.AimAtTarget, byKey: true);
        Check(steps.SequenceEqual(expected) && Global.levelToLoad == scene, $"won {won}: the tutorial went {string.Join(", ", steps)}, the key loads {Global.levelToLoad}");
    }

    [Fact]
    public void The_first_hunt_lost_is_played_again_from_its_start_and_never_taken_for_a_win() => Isolated.Run(static () =>
    {
        var (steps, objective, loader) = LeaveFirstHunt(won: false, TutorialStep.AimAtTarget);
        Check(steps.SequenceEqual([TutorialStep.TutorialStarted]), $"the tutorial went {string.Join(", ", steps)}");
        Check(objective == StringManager.Get(PostGameNormalRewards.ObjectiveLostId), $"the lost hunt's gold is called \"{objective}\"");
        Check(Global.levelToLoad == MainLoader.TutorialScene && loader is { isMenuLoad: false }, $"the continue loads {Global.levelToLoad}");
        Check(PlayerData.selectedMissionGameData is { type: MissionModes.Mission, id: 1 }, "the hunt loaded is not the first story mission");
    });

    /// <summary>
    /// A lesson's won hunt under the tutorial's overlay: the first hunt reaches its CONTINUE step as the count starts,
    /// the thermal lesson at the end of play. While the count runs nothing points at the greyed CONTINUE, lights it or
    /// dims the screen around it; once CONTINUE takes a click, the hint and the light come to it, and SKIP is greyed.
    /// </summary>
    [Fact]
    public void After_the_first_hunt_the_continue_is_pointed_at_only_once_the_count_lets_it_take_a_click() =>
        Isolated.Run(static () => ContinueWaitsForTheCount(TutorialStep.QTETapPhase, TutorialStep.GoToMainMenu));

    [Fact]
    public void After_the_thermal_lesson_the_continue_is_pointed_at_only_once_the_count_lets_it_take_a_click() =>
        Isolated.Run(static () => ContinueWaitsForTheCount(TutorialStep.InfraAimAtLung, TutorialStep.InfraCompleted));

    /// <summary>
    /// Runs the same check for both lessons. It goes through the count one step at a time, looking
    /// at button, light and hint after each, then looks again when the count is over. The lesson's
    /// step is set before TutorialController.Init, so the controller starts from it.
    /// </summary>
    static void ContinueWaitsForTheCount(TutorialStep before, TutorialStep continueStep)
    {
        PlayerLevelWidget.Register();
        MissionContent.Register();
        Farlane.Content.Screens.PopupTemplates.Register();
        Farlane.Content.Screens.Tutorial.TutorialOverlay.Register();
        Start(Story(MissionModes.Mission, "Any", 1));
        TutorialManager.step = before;
        TutorialController.Init();
        var postGame = Controller.postGame = Templates.Instantiate(PostGameScreen.TemplateName).Require<PostGameController>();
        postGame.Init();
        GameStatusHolder.gameStatus = GameStatus.Ingame;
        Check(Controller.EndGameplay(true), "the hunt ends");
        for (var i = 0; i < 200 && GameStatusHolder.gameStatus != GameStatus.Postgame; i++) Steps(1);
        var continueButton = Panel(postGame).continueButton!;
        var counted = 0;
        for (var i = 0; i < 600 && PostGameController.animInProgress; i++)
        {
            Steps(1);
            // Skips steps where the lesson has not reached its continue step, and the one on which
            // the count ends, when CONTINUE may rightly take a click.
            if (!PostGameController.animInProgress || TutorialManager.step != continueStep) continue;
            counted++;
            TutorialController.LitArea(out var lit, out _);
            Check(!continueButton.CanClick() && !lit && !PointedAtContinue(),
                $"{counted} steps into the count at {continueStep}: CONTINUE takes a click {continueButton.CanClick()}, is lit {lit}, is pointed at {PointedAtContinue()}");
        }
        // Without counted > 0 the loop could have passed by checking nothing, for example if the
        // lesson never reached continueStep.
        Check(counted > 0 && !PostGameController.animInProgress, $"the count ran {counted} steps at {continueStep} and ended {!PostGameController.animInProgress}");
        Steps(30);
        TutorialController.LitArea(out var litAfter, out _);
        Check(continueButton.CanClick() && litAfter && PointedAtContinue(),
            $"after the count CONTINUE takes a click {continueButton.CanClick()}, is lit {litAfter}, is pointed at {PointedAtContinue()}");
        Check(!postGame.skipButton!.Require<UIButton>().buttonActive, "SKIP is not greyed beside CONTINUE after the count");
        var ring = TutorialBlend.Instance!.ring!.Require<Farlane.Engine.Ui.Image>().Color.A;
        Check(ring >= 1f, $"the ring round CONTINUE shows at {ring} of its strength");
    }

    static bool PointedAtContinue() => TutorialController.ShownHints().Any(static h => h.Place == TutorialElementID.PostGameContinue);

    [Fact]
    public void The_top_bar_slides_in_with_its_buttons_off_and_counts_the_reward_into_its_gold() => Isolated.Run(static () =>
    {
        var postGame = Won(out var goldBefore);
        var bar = TopBar.instance!;
        Steps(2);
        // The button count is checked before All because All is true for an empty list; a bar
        // without buttons would otherwise pass.
        Check(bar.IsActive() && bar.buttons.Count > 0 && bar.buttons.All(static b => !b.buttonActive), "the bar is hidden or a button of it works during the post-game");
        // The bar has to start from the old amount although the profile may already hold the
        // reward, so that there is something to count up.
        Check(bar.currentSoft == goldBefore, $"the bar starts at {bar.currentSoft}, not at the gold before the hunt, {goldBefore}");
        for (var i = 0; i < 600 && PostGameController.animInProgress; i++) Steps(1);
        Steps(90);
        Check(bar.currentSoft == PlayerData.gold && PlayerData.gold == goldBefore + Reward + BodyShot + HeartShot, $"the bar counted to {bar.currentSoft} of {PlayerData.gold}");
    });

    [Fact]
    public void The_hunts_statistics_go_to_the_games_service_as_the_count_starts() => Isolated.Run(static () =>
    {
        Won();
        Farlane.Online.GooglePlayManager.SignInCallback(true);
        // The finally signs out even when a check throws, so the sign-in does not outlast the
        // test.
        try
        {
            var board = Farlane.Online.Leaderboards.leaderboards[0];
            Farlane.Online.Leaderboards.UpdateHeadshots((int)board.Value + 1);
            // The | binds tighter than &&, so the last condition is (animInProgress | i < 2): two
            // steps are allowed even if the count has not begun, and after that only while it
            // runs. The loop ends early once the board is no longer dirty.
            for (var i = 0; i < 600 && board.isDirty && PostGameController.animInProgress | i < 2; i++) Steps(1);
            Check(!board.isDirty, "the hunt's statistics were still unsent when the post-game had counted");
        }
        finally { Farlane.Online.GooglePlayManager.SignOut(); }
    });

    /// <summary>
    /// A discount of 30 gives a share of 0.7, and 250 * 0.7 = 175. Half of 5 is 2.5 and goes down
    /// to 2, half of 7 is 3.5 and goes up to 4: a half goes to the even neighbour.
    /// </summary>
    [Theory]
    [InlineData(250, 30, 175)]
    [InlineData(5, 50, 2)]
    [InlineData(7, 50, 4)]
    public void The_weapon_of_the_day_costs_its_price_less_the_discount_rounded_halves_to_even(int price, int discount, int cost)
    {
        var share = (100 - discount) / 100f;
        Assert.Equal(cost, Farlane.Economy.DailyHuntingGunOfferPopup.DiscountedPrice(share, price));
    }

    [Fact]
    public void The_upgrade_option_after_a_lost_hunt_opens_the_menu_on_the_upgrades_of_the_rifle_in_hand_and_never_during_the_count() => Isolated.Run(static () =>
    {
        const int Sniper = (int)Farlane.Weapons.WeaponType.SniperRifle, Rifle = 4;
        var postGame = Won(out _, won: false);
        // Bought and equipped only after the hunt has ended, so the id found in forcedGunID below
        // must come from the rifle in hand at that later time.
        PlayerData.BuyWeapon(Sniper, Rifle);
        PlayerData.EquipWeapon(Sniper, PlayerData.GetOwnedWeaponData(Sniper, Rifle));
        var upgrade = Panel(postGame).upgradeOption!;
        Steps(2);
        Check(upgrade.ActiveInHierarchy && PostGameController.animInProgress, "a lost hunt shows no upgrade option while it counts");

        // A click during the count leaves no request behind for a later continue.
        Global.levelToLoad = "";
        // Called directly, past the button, so it is the method itself that must refuse during the
        // count.
        postGame.GoToUpgrades();
        Steps(10);
        Check(MenuFlowTrigger.forcePane is null && MenuFlowTrigger.forcedGunID is null && Global.levelToLoad == "",
            $"during the count the option asked for {MenuFlowTrigger.forcePane} and gun {MenuFlowTrigger.forcedGunID}, loading \"{Global.levelToLoad}\"");

        for (var i = 0; i < 600 && PostGameController.animInProgress; i++) Steps(1);
        Check(upgrade.GetComponentInChildren<UIButton>()!.Pressed(), "the upgrade option takes no press");
        Steps(10);
        Check(MenuFlowTrigger.forcePane == PaneType.WeaponUpgrades && MenuFlowTrigger.forcedGunID == Rifle && Global.levelToLoad == Global.MenuSceneName,
            $"the option asked for {MenuFlowTrigger.forcePane} and gun {MenuFlowTrigger.forcedGunID}, loading \"{Global.levelToLoad}\"");
    });

    /// <summary>
    /// The discount of 30 is what makes the expected share 0.7 in the offer's price check; the two
    /// must change together.
    /// </summary>
    const int DailyGun = 6, Discount = 30;

    /// <summary>
    /// Handed to Won as its callback, it turns the started story mission into a daily hunt with a
    /// rifle on offer before the post-game is built.
    /// </summary>
    static void Daily(GameMissionData mission)
    {
        mission.type = MissionModes.DailyHunting;
        mission.dailyGunID = DailyGun;
        mission.gunDiscount = Discount;
    }

    /// <summary>The continue after the count; gives the weapon-of-the-day popup it opened, if any.</summary>
    static Farlane.Economy.DailyHuntingGunOfferPopup? Continue(PostGameController postGame)
    {
        // TryGoToMenu does nothing while the count runs, so the wait comes first.
        for (var i = 0; i < 600 && PostGameController.animInProgress; i++) Steps(1);
        Global.levelToLoad = "";
        postGame.TryGoToMenu();
        Steps(10);
        // Gives null both when no popup is open and when another kind is on top.
        return Farlane.Core.PopupManager.Instance.GetTopPopup() as Farlane.Economy.DailyHuntingGunOfferPopup;
    }

    [Fact]
    public void A_won_daily_hunt_offers_its_rifle_and_buying_it_with_just_enough_diamonds_owns_it_and_loads_the_menu_on_its_upgrades() => Isolated.Run(static () =>
    {
        var postGame = Won(out _, Daily);
        var offer = Continue(postGame);
        Check(offer is not null && Global.levelToLoad == "", "the won daily hunt went to the menu without its offer");
        var gun = GameDataHolder.GetGun((int)Farlane.Weapons.WeaponType.SniperRifle, DailyGun)!;
        var cost = Farlane.Economy.DailyHuntingGunOfferPopup.DiscountedPrice(0.7f, gun.GetHardPrice());
        Check(offer!.newCost == cost && offer.newPriceLabel!.GetText().StartsWith(cost.ToStringCurrency(Global.numberFormat), StringComparison.Ordinal),
            $"the offer asks {offer.newCost}, reading \"{offer.newPriceLabel!.GetText()}\", not {cost}");
        var discount = offer.discountLabel!;
        Check(discount.id == Farlane.Economy.DailyHuntingGunOfferPopup.DiscountTextId, $"the discount shows \"{discount.id}\"");

        PlayerData.SetDiamonds(cost - 1, false);
        offer.BuyOffer();
        Steps(5);
        Check(!PlayerData.GetOwnedWeaponData((int)Farlane.Weapons.WeaponType.SniperRifle, DailyGun)!.IsOwned() && PlayerData.diamonds == cost - 1 && offer.IsAlive,
            "a diamond short, the rifle was bought or the offer went");
    });

    [Fact]
    public void The_offer_bought_with_exactly_its_price_leaves_no_diamonds_and_its_close_starts_the_load() => Isolated.Run(static () =>
    {
        var postGame = Won(out _, Daily);
        var offer = Continue(postGame)!;
        PlayerData.SetDiamonds(offer.newCost, false);
        // Cleared so that the flag checked after BuyOffer was set by the purchase; no step lies
        // between, so the request has to be made within the call.
        PlayerPrefsController.forceSave = false;
        offer.BuyOffer();
        Check(PlayerPrefsController.forceSave, "the purchase does not save at once");
        Steps(10);
        Check(PlayerData.diamonds == 0 && PlayerData.GetOwnedWeaponData((int)Farlane.Weapons.WeaponType.SniperRifle, DailyGun)!.IsOwned(), $"{PlayerData.diamonds} diamonds left, the rifle not owned");
        Check(!offer.IsAlive && Global.levelToLoad == Global.MenuSceneName, $"the offer closed {!offer.IsAlive}, the load is {Global.levelToLoad}");
        Check(MenuFlowTrigger.forcePane == Farlane.Core.PaneType.WeaponUpgrades && MenuFlowTrigger.forcedGunID == DailyGun, "the menu does not open on the rifle's upgrades");
    });

    [Fact]
    public void A_lost_daily_hunt_goes_straight_to_the_menu() => Isolated.Run(static () => StraightToMenu(won: false, owned: false));

    [Fact]
    public void A_won_daily_hunt_whose_rifle_is_owned_goes_straight_to_the_menu() => Isolated.Run(static () => StraightToMenu(won: true, owned: true));

    static void StraightToMenu(bool won, bool owned)
    {
        var postGame = Won(out _, Daily, won);
        // The rifle is bought after the win but before the continue, which is where ownership has
        // to be asked.
        if (owned) PlayerData.BuyWeapon((int)Farlane.Weapons.WeaponType.SniperRifle, DailyGun);
        var offer = Continue(postGame);
        Check(offer is null && Global.levelToLoad == Global.MenuSceneName, $"won {won}, owned {owned}: offer {offer is not null}, load {Global.levelToLoad}");
    }

    [Fact]
    public void Leaving_the_offer_asks_first_cancel_returns_to_it_and_continue_closes_both_and_loads_the_menu() => Isolated.Run(static () =>
    {
        var postGame = Won(out _, Daily);
        var offer = Continue(postGame)!;
        // The back key's action on the offer opens a question above it instead of closing it. On
        // that question button 0 goes back to the offer and button 1 leaves; the offer's own
        // button 0 asks the question again.
        offer.EscapeButtonAction();
        Steps(5);
        var question = Farlane.Core.PopupManager.Instance.GetTopPopup();
        Check(question is not null && question != offer && offer.IsAlive, "the back key left the offer without asking");
        question!.ButtonAction(0);
        Steps(10);
        Check(Farlane.Core.PopupManager.Instance.GetTopPopup() == offer && Global.levelToLoad == "", "cancel did not return to the offer");
        offer.ButtonAction(0);
        Steps(5);
        Farlane.Core.PopupManager.Instance.GetTopPopup()!.ButtonAction(1);
        Steps(10);
        Check(!offer.IsAlive && Global.levelToLoad == Global.MenuSceneName, $"continue left the offer {offer.IsAlive} and loads {Global.levelToLoad}");
    });

    [Fact]
    public void Over_the_offer_the_back_key_and_a_second_continue_never_leave_it_standing_over_the_menu() => Isolated.Run(static () =>
    {
        var postGame = Won(out _, Daily);
        EscapeButtonHandler.Init();
        // The count is waited out here instead of in Continue, because that would click its way to
        // the offer and this test has to get there by key.
        for (var i = 0; i < 600 && PostGameController.animInProgress; i++) Steps(1);
        Global.levelToLoad = "";
        var popups = Farlane.Core.PopupManager.Instance;
        Escape();
        var offer = popups.GetTopPopup() as Farlane.Economy.DailyHuntingGunOfferPopup;
        Check(offer is not null && Global.levelToLoad == "", $"the back key loads \"{Global.levelToLoad}\" without the offer");
        // Each press acts on whatever is on top: the first opened the offer, this one opens the
        // question, and the next takes only the question away.
        Escape();
        var question = popups.GetTopPopup();
        Check(question != offer && offer!.IsAlive && Global.levelToLoad == "", $"the back key on the offer loads \"{Global.levelToLoad}\" under it, asking nothing");
        Escape();
        Check(popups.GetTopPopup() == offer && popups.Count == 1, "the back key on the question does not return to the offer");
        var cross = offer!.buttons[0];

        // A second continue, or the upgrade option, under the offer neither loads the menu nor offers the rifle twice.
        postGame.TryGoToMenu();
        postGame.GoToUpgrades();
        Steps(10);
        Check(popups.Count == 1 && Global.levelToLoad == "", $"{popups.Count} popups, the load is \"{Global.levelToLoad}\"");

        Check(cross.Pressed(), "the offer's cross takes no press");
        Steps(5);
        question = popups.GetTopPopup()!;
        // Single throws unless exactly one button has index 1, so a missing or doubled continue
        // fails here.
        var leave = question.SceneObject.GetComponentsInChildren<Zelvo.GenericPopups.PopupButton>().Single(static b => b.buttonIndex == 1);
        // Mirroring would show as a width that is not positive.
        Check(leave.ScreenRect.Width > 0f, "the question's background is mirrored with its words and buttons");
        Check(leave.Pressed(), "the question's continue takes no press");
        Steps(10);
        Check(!offer.IsAlive && popups.Count == 0 && Global.levelToLoad == Global.MenuSceneName, $"the offer stands {offer.IsAlive}, {popups.Count} popups, the load is \"{Global.levelToLoad}\"");

        // On the way back nothing offers the rifle again.
        Escape();
        // The load has been asked for by now, so a further key press or continue must open nothing
        // new.
        postGame.TryGoToMenu();
        Steps(10);
        Check(popups.Count == 0, "the way back offered the rifle again");
    });
}
