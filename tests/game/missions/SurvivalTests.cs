/*
 * Tests survival hunts from the pane that picks one to the screen that pays for it. Pane boots the
 * game on a tier, equips a weapon and shows a pane wired to a hand-built stats window; three tests
 * then drive its difficulty arrows, daily tries and prize table. SurvivalPostGame covers the other
 * end: it starts a mission from a one-row table, wins it and steps until the count ends, returning
 * the balances from before the payout. Profile, selected mission, popups and game status are
 * static, so the tests that touch them run through Isolated.Run.
 */
using Farlane.Content.Mission;
using Farlane.Content.Screens;
using Farlane.Content.Screens.Survival;
using Farlane.Core;
using Farlane.Data;
using Farlane.Economy;
using Farlane.Engine;
using Farlane.Engine.Scene;
using Farlane.Missions;
using Farlane.Online;
using Farlane.Profile;
using Farlane.Tests.Support;
using Xunit;
using Zelvo.GenericPopups;
using static Farlane.Tests.Game.Missions.MissionPlay;
using static Farlane.Tests.Game.Profile.ProfileGame;

namespace Farlane.Tests.Game.Missions;

public class SurvivalTests
{
    /// <summary>The survival pane on the shipped tables, its window's hunt button and labels, shown, on tier <paramref name="tier"/>.</summary>
    static SurvivalStagePane Pane(int tier)
    {
        // Host and game come first, then the profile, then the pane, so that the pane finds an
        // unlocked tier, an equipped weapon and the tier number when it is shown.
        BootHost();
        Start();
        PlayerData.TryUnlockTier(tier);
        PlayerData.BuyWeapon(1, 1);
        PlayerData.EquipWeapon(1, PlayerData.GetOwnedWeaponData(1, 1));
        StagePane.currentTierNo = tier;
        var root = new SceneObject("survival pane");
        var window = new SceneObject("window", root.Transform);
        var stats = window.Add(new SurvivalStatsWindow
        {
            playButton = window.Add(new UIButton()),
            difficultyLabel = Label(window, "difficulty"),
            timesPlayedLabel = Label(window, "tries"),
            difficultyColors = new ColorMapSO { colorPalette = [Farlane.Engine.Maths.Color.White, Farlane.Engine.Maths.Color.Black] },
        });
        var pane = root.Add(new SurvivalStagePane { statsWindow = stats });
        pane.ShowCanvasGroup();
        return pane;
    }

    static StringLabelRich Label(SceneObject parent, string name)
    {
        var o = new SceneObject(name, parent.Transform);
        o.Add(new Farlane.Engine.Ui.RectTransform());
        return o.Add(new StringLabelRich { display = o.Add(new Farlane.Engine.Ui.Text()) });
    }

    [Fact]
    public void The_difficulty_arrows_cycle_through_the_tiers_three_records() => Isolated.Run(static () =>
    {
        var pane = Pane(2);
        pane.currentSelectedDifficulty = Difficulty.Hard;
        pane.OnChanged();
        (Action Press, int Mission)[] presses = [(() => { }, 6), (pane.NextDifficulty, 4), (pane.NextDifficulty, 5), (pane.PrevDifficulty, 4), (pane.PrevDifficulty, 6)];
        // Tier 2 owns records 4 to 6, after tier 1's three, so Hard is 3 + 3 = 6. From there next
        // wraps to 4, then gives 5; two steps back give 4 and wrap to 6. The empty first press
        // checks the choice that OnChanged made.
        foreach (var (press, mission) in presses)
        {
            press();
            Check(PlayerData.selectedMissionGameData is { type: MissionModes.Survival } chosen && chosen.id == mission,
                $"tier 2 chooses survival record {PlayerData.selectedMissionGameData?.id}, not {mission}");
        }
        // The presses end on Hard again, so it takes palette entry 0, white, and the other two
        // take entry 1, black.
        var text = pane.statsWindow!.difficultyLabel!.GetText();
        var expected = $"<color=#000000FF>{StringManager.Get("survive_easy")}</color>/<color=#000000FF>{StringManager.Get("survive_medium")}</color>/<color=#FFFFFFFF>{StringManager.Get("survive_hard")}</color>";
        Check(text == expected, $"the difficulties read \"{text}\", not \"{expected}\"");
    });

    [Fact]
    public void Three_tries_close_the_hunt_until_a_server_time_past_the_reset_date_gives_them_back() => Isolated.Run(static () =>
    {
        var pane = Pane(1);
        PlayerData.ResetSurvival();
        var reset = PlayerData.survivalResetDate;
        for (var i = 0; i < SurvivalStatsWindow.DailyTries; i++) PlayerData.SurvivalPlayed(1);
        pane.OnChanged();
        var hunt = pane.statsWindow!.playButton!;
        Check(!hunt.IsEnabled(), "three tries played close the hunt");

        var clock = (SteppedClock)Host.Clock;
        // Brings the server time exactly onto the reset date. The limit is strict, so ResetLimit
        // changes nothing yet.
        clock.Skip(reset - PlayFabConnection.Instance.ServerTime);
        SurvivalStagePane.ResetLimit();
        Check(PlayerData.GetTierProgress(1).survivalTimesPlayed == 3 && !hunt.IsEnabled(), "at the reset date itself the tries stay used");

        // Two seconds past, with no direct call to ResetLimit: the stepped loop has to bring the
        // reset about. The cap of 120 steps turns a reset that does not come into a failed check
        // instead of a hang.
        clock.Skip(TimeSpan.FromSeconds(2));
        for (var i = 0; i < 120 && hunt.IsEnabled() == false; i++) Loop.Step();
        Check(PlayerData.GetTierProgress(1).survivalTimesPlayed == 0 && hunt.IsEnabled(), "past it the reset timer gives the tries back and the shown pane opens the hunt");
        // The next date is counted from the old one, not from the later moment at which the reset
        // ran.
        Check(PlayerData.survivalResetDate == reset.AddDays(1), $"the next reset is a day on, not {PlayerData.survivalResetDate:o}");
    });

    [Fact]
    public void The_prize_table_of_a_tier_shows_its_seven_rows_and_hides_the_rest() => Isolated.Run(static () =>
    {
        var pane = Pane(3);
        // Templates are registered and the manager initialised before the pane asks for a popup;
        // the step after the request lets it open.
        PopupTemplates.Register();
        PopupManager.Init();
        pane.OpenRewardsPopup();
        Loop.Step();
        var popup = RankRewardsPopup.instance ?? throw new Exception("no prize table opened");
        Check(popup.type == PopupType.SurvivalRewards && !pane.popupCalled, "the table is the survival one, and the request is cleared");
        Check(GameDataHolder.survivalRewards.Count == 35, "the shipped table holds seven rows for each of five tiers");
        for (var i = 0; i < SurvivalPopups.RankRows; i++)
            Check(popup.rankElement[i].ActiveSelf == i < RankRewardsPopup.SurvivalRowsPerTier, $"rank row {i} shown: {popup.rankElement[i].ActiveSelf}");
        // Rows are numbered from 1, seven a tier, so tiers 1 and 2 take 14 and tier 3 begins at
        // 15. Index 6 below is its seventh and last row, counted from 0.
        var first = GameDataHolder.survivalRewards[15];
        Check(first.tier == 3 && popup.places[0].GetText() == "1" && popup.softAmounts[0].GetText().Contains(first.item1Amount.ToStringCurrency(Global.numberFormat), StringComparison.Ordinal),
            $"the first row is the tier's row 15: \"{popup.places[0].GetText()}\", \"{popup.softAmounts[0].GetText()}\"");
        Check(!popup.bluePrintGroup[6].ActiveSelf && !popup.boxImage[6].SceneObject.ActiveSelf, "the last places win no blueprints and no box");

        var palette = PopupManager.Instance.colors = new ColorMapSO { colorPalette = [Farlane.Engine.Maths.Color.Red, Farlane.Engine.Maths.Color.Green] };
        var rowObject = new SceneObject("survival rank row");
        var row = rowObject.Add(new SurvivalListItem { prize1Label = Label(rowObject, "prize 1"), prize2Label = Label(rowObject, "prize 2") });
        // The row was given no colours of its own; during this step it takes the manager's
        // palette, entry 0 for the first prize and 1 for the second.
        Loop.Step();
        Check(row.colors == palette && row.prize1Label!.display!.Color == palette.GetColor(0) && row.prize2Label!.display!.Color == palette.GetColor(1),
            "a ranking row takes the popups' palette for its two prize amounts");
    });

    /// <summary>
    /// Equal bounds read as a single place, and a maximum of 0 marks an open end, so 51 and 0 give
    /// "51+".
    /// </summary>
    [Theory]
    [InlineData(1, 1, "1")]
    [InlineData(4, 10, "4 - 10")]
    [InlineData(51, 0, "51+")]
    public void Places_read_as_one_place_a_range_or_an_open_end(int min, int max, string text) =>
        Assert.Equal(text, RankRewardsPopup.RankText(min, max));

    /// <summary>
    /// A won survival run of 40 points, all from a head shot, on a mission that pays 5 gold a point, through its
    /// post-game screen to the end of the count.
    /// </summary>
    static (PostGameSurvivalRewards Panel, int Gold, int Points) SurvivalPostGame()
    {
        PlayerLevelWidget.Register();
        MissionContent.Register();
        var record = Load<SurvivalMission>(MissionModes.Survival, "id,map_group_id,route_id_wave1,target_id_wave1,aim_mission,kill_points,headshot_points,combo_points,soft_points",
            "1,1,0,3,5,10,15,5,5");
        var mission = Start(new GameMissionData(record, MissionModes.Survival));
        Controller.postGame = Templates.Instantiate(PostGameScreen.TemplateName).Require<PostGameController>();
        Controller.postGame.Init();
        Global.prefsLoaded = true;
        GameStatusHolder.gameStatus = GameStatus.Ingame;
        // The argument is a number of points, not of head shots: 40 goes in and 40 is paid,
        // without the record's 15 for a head shot.
        MissionProgressController.AddHeadshot(40);
        // Read before EndGameplay, so that the caller's differences hold the payout.
        var gold = PlayerData.gold;
        var points = PlayerData.GetItem((int)ItemId.SurvivalPoints);
        Check(Controller.EndGameplay(true), "the win ends the play");
        // Waits for the post-game status, then for the count animation. Both loops are capped, and
        // the check after them reports a count that did not end.
        for (var i = 0; i < 200 && GameStatusHolder.gameStatus != GameStatus.Postgame; i++) Steps(1);
        for (var i = 0; i < 900 && PostGameController.animInProgress; i++) Steps(1);
        Check(!PostGameController.animInProgress, "the count ends");
        return (PostGameController.instance!.postGameWindow!.rewardsSurvival!, gold, points);
    }

    [Fact]
    public void Survival_points_are_paid_as_points_and_the_gold_they_buy_not_as_gold_as_well() => Isolated.Run(static () =>
    {
        var (panel, gold, points) = SurvivalPostGame();
        // 40 × 5 = 200. Were the points paid as gold too, the difference would be 240.
        Check(PlayerData.gold - gold == 200, $"40 points at 5 gold pay {PlayerData.gold - gold} gold, not 200");
        Check(PlayerData.GetItem((int)ItemId.SurvivalPoints) - points == 40, "the points are kept as survival points");
        Check(panel.totalRewardsLabel!.GetText().StartsWith("40", StringComparison.Ordinal) && panel.totalGoldLabel!.GetText().StartsWith("200", StringComparison.Ordinal),
            $"the panel shows \"{panel.totalRewardsLabel.GetText()}\" and \"{panel.totalGoldLabel!.GetText()}\"");
        // No kill points were scored, so the kill row must be present in the panel's table yet
        // inactive.
        Check(panel.rewards.TryGetValue(PostGameRewardType.KillSurvival, out var kills) && !kills.SceneObject.ActiveSelf
            && panel.rewards[PostGameRewardType.Headshots].SceneObject.ActiveSelf, "a row worth nothing is hidden, a paying one stays");
    });
}
