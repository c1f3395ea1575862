using Farlane.Content.Mission;
using Farlane.Content.Screens;
using Farlane.Data;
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
    const int Reward = 300, BodyShot = 25, HeartShot = 60;

    /// <summary>A won story mission on the rig with its post-game screen, gold for the win, and a body and a heart hit.</summary>
    static PostGameController Won() => Won(out _);

    static PostGameController Won(out int goldBefore)
    {
        PlayerLevelWidget.Register();
        MissionContent.Register();
        var mission = Start(Story(MissionModes.Mission, "Any", 1));
        Controller.postGame = Templates.Instantiate(PostGameScreen.TemplateName).Require<PostGameController>();
        Controller.postGame.Init();
        Global.prefsLoaded = true;    // the store writes, as it does once start-up has read the profile
        mission.rewardID = (int)Farlane.Economy.ItemId.Gold;
        mission.rewardAmountSuccess = Reward;
        mission.mission = 4;    // a win that moves the tier on, so that its save can be told apart
        GameStatusHolder.gameStatus = GameStatus.Ingame;
        MissionProgressController.AddBodyshot(BodyShot);
        MissionProgressController.AddHeartshot(HeartShot);
        goldBefore = PlayerData.gold;
        PlayerPrefsController.forceSave = false;
        Check(Controller.EndGameplay(true), "the win ends the play");
        for (var i = 0; i < 200 && GameStatusHolder.gameStatus != GameStatus.Postgame; i++) Steps(1);
        return PostGameController.instance ?? throw new Exception("the rig has no post-game screen");
    }

    static PostGameNormalRewards Panel(PostGameController postGame) => postGame.postGameWindow!.rewardsNormal!;

    [Fact]
    public void The_reward_is_in_the_profile_before_the_win_is_saved_so_a_quit_keeps_both() => Isolated.Run(static () =>
    {
        Won(out var goldBefore);
        var storyBefore = PlayerPrefsController.Prefs.GetTierStoryMission(1);
        var granted = goldBefore + Reward + BodyShot + HeartShot;
        var lastText = PlayerPrefsController.saveText;
        var winSaved = false;
        for (var i = 0; i < 600 && !winSaved; i++)
        {
            Steps(1);
            if (PlayerPrefsController.saveText is not { } text || ReferenceEquals(text, lastText)) continue;
            lastText = text;
            // What a quit right now would leave behind.
            var stored = ProfileJson.Read<PrefsContainer>(text);
            winSaved = stored.GetTierStoryMission(1) > storyBefore;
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
        Check(total.StartsWith("385", StringComparison.Ordinal), $"the total reads \"{total}\", not 385 gold");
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
        Check(ended == 1 && !PostGameController.animInProgress, "the skip ends the count at once");
        Check(Panel(postGame).totalRewardsLabel!.GetText().StartsWith("385", StringComparison.Ordinal), "the total shows its end");
        Steps(120);
        Check(ended == 1, "nothing ends it a second time");
        Check(Panel(postGame).totalRewardsLabel!.GetText().StartsWith("385", StringComparison.Ordinal), "the total does not move afterwards");
    });

    [Fact]
    public void The_continue_waits_for_the_count_and_a_second_click_starts_no_second_load() => Isolated.Run(static () =>
    {
        var postGame = Won();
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
        var loads = 5 - Global.animationCounter;
        Check(Global.levelToLoad == Global.MenuSceneName, "the continue loads the menu");
        Check(loads == 1, $"two clicks start {loads} loads");
    });

    /// <summary>
    /// The tutorial's first hunt ended, won or lost, while its lesson stood at <paramref name="step"/>; the post-game
    /// counts up and its continue is clicked. Gives the tutorial's steps on the way, the objective row's name and where
    /// the continue led.
    /// </summary>
    static (List<TutorialStep> Steps, string Objective, MapLoader? Loader) LeaveFirstHunt(bool won, TutorialStep step)
    {
        PlayerLevelWidget.Register();
        MissionContent.Register();
        Start(Story(MissionModes.Mission, "Any", 1));
        TutorialManager.step = step;
        var steps = new List<TutorialStep>();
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
        postGame.TryGoToMenu();
        Steps(10);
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

    [Fact]
    public void The_first_hunt_lost_is_played_again_from_its_start_and_never_taken_for_a_win() => Isolated.Run(static () =>
    {
        var (steps, objective, loader) = LeaveFirstHunt(won: false, TutorialStep.AimAtTarget);
        Check(steps.SequenceEqual([TutorialStep.TutorialStarted]), $"the tutorial went {string.Join(", ", steps)}");
        Check(objective == StringManager.Get(PostGameNormalRewards.ObjectiveLostId), $"the lost hunt's gold is called \"{objective}\"");
        Check(Global.levelToLoad == MainLoader.TutorialScene && loader is { isMenuLoad: false }, $"the continue loads {Global.levelToLoad}");
        Check(PlayerData.selectedMissionGameData is { type: MissionModes.Mission, id: 1 }, "the hunt loaded is not the first story mission");
    });
}
