/*
 * Checks the extermination screens: choosing a difficulty and drawing its hunt, the leaderboard
 * prizes, the difficulty text and the season countdown. Pane boots a seeded host, starts the
 * profile and returns a pane on tier 1, and the tests without use for the pane call it just for
 * that set-up. The selected difficulty, the tier, the chosen mission and the tables are static, so
 * the tests set them directly and then ask the pane or window to refresh. Isolated.Run wraps each
 * body, since those changes are not undone.
 */
using Farlane.Data;
using Farlane.Engine;
using Farlane.Dev;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.Missions;
using Farlane.Online;
using Farlane.Profile;
using Farlane.Tests.Support;
using Xunit;
using Farlane.Core;
using static Farlane.Tests.Game.Profile.ProfileGame;

namespace Farlane.Tests.Game.Missions;

public class ExterminationPaneTests
{
    static ExterminationStagePane Pane()
    {
        WindowlessHost.Boot(seed: 1);
        Start();
        // Tier numbers start at 1 while lastPlayedExtermination starts at 0, so the tests below
        // use its entry 0 for this tier.
        StagePane.currentTierNo = 1;
        var root = new SceneObject("extermination");
        root.Add(new RectTransform());
        return root.Add(new ExterminationStagePane());
    }

    /// <summary>
    /// The arrows wrap round the five difficulties, and each difficulty draws from its own map's hunts, never the
    /// one last started on this tier; a map whose only hunt was the last one offers none, and the hunt does nothing.
    /// </summary>
    [Fact]
    public void The_difficulty_picks_the_map_and_the_draw_skips_the_last_hunt_of_the_tier() => Isolated.Run(static () =>
    {
        var pane = Pane();
        // Extreme is the last of the five, so one step forward must wrap to Easy and one step back
        // must return.
        ExterminationStagePane.currentSelectedDifficulty = Difficulty.Extreme;
        pane.NextDifficulty();
        Check(ExterminationStagePane.currentSelectedDifficulty == Difficulty.Easy, $"after Extreme comes {ExterminationStagePane.currentSelectedDifficulty}");
        pane.PrevDifficulty();
        Check(ExterminationStagePane.currentSelectedDifficulty == Difficulty.Extreme, $"before Easy comes {ExterminationStagePane.currentSelectedDifficulty}");

        ExterminationStagePane.currentSelectedDifficulty = Difficulty.Hard;
        PlayerPrefsController.Prefs.lastPlayedExtermination[0] = 5;
        // Map 3 holds hunts 5 and 6. If 5 were not skipped and the draw were even, twelve draws
        // would all give 6 only once in 4096 runs.
        for (var draw = 0; draw < 12; draw++)
        {
            pane.OnChanged();
            Check(pane.mission is { id: 6, mapGroupID: 3 } && PlayerData.selectedMissionGameData?.id == 6,
                $"Hard after hunt 5 on this tier drew {pane.mission?.id} on map {pane.mission?.mapGroupID}");
        }

        // This leaves hunt 5, the last one played, as the only hunt of the map. Unlike the daily
        // hunt of a rifle with one row, it is not offered again.
        GameDataHolder.exterminationMissions.Remove(6);
        pane.OnChanged();
        // Both the pane's mission and the shared selection must be emptied, or the hunt drawn
        // before could still be started.
        Check(pane.mission is null && PlayerData.selectedMissionGameData is null, $"a map with no other hunt drew {pane.mission?.id}");
        var energy = PlayerData.exterminationEnergy;
        // With no mission, Hunt must return before it books a last-played hunt or takes energy;
        // both are compared with their values from before the call.
        pane.Hunt();
        Check(PlayerPrefsController.Prefs.lastPlayedExtermination[0] == 5 && PlayerData.exterminationEnergy == energy, "a hunt with no mission still booked or paid");
    });

    /// <summary>The pane's prize button opens the board's prizes, and the request is spent once the table has read it.</summary>
    [Fact]
    public void The_prize_button_opens_the_boards_prizes_and_spends_its_request() => Isolated.Run(static () =>
    {
        var pane = Pane();
        pane.OpenRewardsPopup();
        // The popup is looked up only after one step of the loop, not straight after the request.
        Loop.Step();
        var popup = RankRewardsPopup.instance ?? throw new Exception("no prize table opened");
        Check(popup.type == PopupType.ExterminationRewards && popup.places[0].GetText() == "1", $"the table opened as {popup.type}, first place \"{popup.places[0].GetText()}\"");
        Check(!pane.popupCalled, "the pane's request outlives the table that read it");
        // Reads every prize back through the lookups by id, so a lookup that returned another row
        // or mixed up two amounts would show.
        foreach (var (id, prize) in GameDataHolder.exterminationRewards)
            Check((ExterminationLeaderboardRewards.GetMinPosition(id), ExterminationLeaderboardRewards.GetMaxPosition(id), ExterminationLeaderboardRewards.GetItem1Amount(id),
                    ExterminationLeaderboardRewards.GetItem2Amount(id), ExterminationLeaderboardRewards.GetItem3Amount(id), ExterminationLeaderboardRewards.GetItem3Id(id))
                == (prize.minPosition, prize.maxPosition, prize.item1Amount, prize.item2Amount, prize.item3Amount, prize.item3id), $"prize {id} reads back other values by its id");
    });

    [Fact]
    public void Hard_shows_its_two_neighbours_with_itself_in_the_chosen_colour() => Isolated.Run(static () =>
    {
        Pane();
        ExterminationStagePane.currentSelectedDifficulty = Difficulty.Hard;
        var window = new SceneObject("window").Add(new ExterminationStatsWindow
        {
            difficultyColors = new ColorMapSO { colorPalette = [new Farlane.Engine.Maths.Color(1f, 0f, 0f, 1f), new Farlane.Engine.Maths.Color(0f, 0f, 1f, 1f)] },
        });
        var text = window.GetDifficultyText();
        var expected = $"<color=#0000FFFF>{StringManager.Get("survive_medium")}</color>/<color=#FF0000FF>{StringManager.Get("survive_hard")}</color>/<color=#0000FFFF>{StringManager.Get("extermination_very_hard")}</color>";
        Check(text == expected, $"the difficulty reads {text}");
    });

    /// <summary>Seasons end on Monday 00:00 UTC: a Monday has a whole week left, never a negative time.</summary>
    [Fact]
    public void The_season_counts_down_to_the_next_Monday_midnight() => Isolated.Run(static () =>
    {
        Pane();
        (DateTime Now, double Left)[] cases =
        [
            (new(2026, 6, 1, 0, 0, 0, DateTimeKind.Utc), 7 * 86400),
            (new(2026, 6, 1, 0, 0, 1, DateTimeKind.Utc), 7 * 86400 - 1),
            (new(2026, 6, 3, 12, 0, 0, DateTimeKind.Utc), 4.5 * 86400),
            (new(2026, 6, 7, 23, 0, 0, DateTimeKind.Utc), 3600),
        ];
        foreach (var (now, left) in cases)
        {
            // Moves the server time that the countdown reads. 1 June 2026 is a Monday: at its
            // midnight 7 days are left, on Wednesday noon 4.5 days, and on Sunday at 23:00 one
            // hour.
            PlayFabConnection.Instance.OnTimeSynced(now);
            var seconds = ExterminationLeaderboard.GetSecondsLeft();
            // The tolerance stays below the one second that separates the first two cases, so they
            // cannot pass for each other.
            Check(Math.Abs(seconds - left) < 0.5, $"{now:ddd HH:mm:ss}: {seconds} s left, not {left}");
            // All four times lie in one week, so the start stays the same, even at the very
            // midnight on which the season begins.
            Check(ExterminationLeaderboard.GetStartDate() == new DateTime(2026, 6, 1, 0, 0, 0, DateTimeKind.Utc), $"{now:ddd HH:mm}: the season began {ExterminationLeaderboard.GetStartDate():o}");
        }
    });
}
