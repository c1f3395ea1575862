/*
 * Checks which mission the stage pane chooses as tiers change, and when the survival pin shows.
 * Pane boots the windowless host, starts the game and builds a bare pane; Tier writes the progress
 * the pane chooses from, so it has to run before a refresh. The choice travels through static
 * state: a test sets StagePane.currentTierNo, calls RefreshTier or an arrow, then reads
 * PlayerData.selectedMissionGameData. Because profile, tier number, tutorial step and developer
 * mode are static, the test bodies run through Isolated.Run.
 */
using Farlane.Dev;
using Farlane.Engine;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Profile;
using Farlane.Tests.Support;
using Xunit;
using static Farlane.Tests.Game.Profile.ProfileGame;

namespace Farlane.Tests.Game.Missions;

public class StagePaneTests
{
    static StagePane Pane()
    {
        WindowlessHost.Boot(seed: 1);
        Start();
        var root = new SceneObject("stage");
        root.Add(new RectTransform());
        return root.Add(new StagePane());
    }

    /// <summary>The tier's story at <paramref name="story"/> and its bosses at <paramref name="boss"/>, unlocked.</summary>
    static TierProgress Tier(int tier, int story, int boss)
    {
        var progress = PlayerData.GetTierProgress(tier);
        progress.unlocked = true;
        progress.tierStoryMissionNo = story;
        progress.tierBossMissionNo = boss;
        return progress;
    }

    [Fact]
    public void A_story_kept_from_another_tier_gives_way_on_a_tier_whose_story_is_done() => Isolated.Run(static () =>
    {
        var pane = Pane();
        (int Tier, int Boss, MissionModes Expected, int Mission)[] cases =
        [
            (1, 3, MissionModes.Boss, 3),
            (4, 7, MissionModes.Wanted, -1),
            (5, 2, MissionModes.Boss, 26),
            (5, 7, MissionModes.Wanted, -1),
        ];
        // Boss ids run on across tiers: six a tier puts tier 5's second boss at 4 × 6 + 2 = 26,
        // while tier 1's third is simply 3. A boss number of 7 is past the sixth, so the pane
        // falls through to Wanted, where -1 leaves the id unchecked.
        foreach (var (tier, boss, expected, mission) in cases)
        {
            // One past the last story mission marks the story as done. The mode is put back to
            // Mission for each case because the case before left it on Boss or Wanted.
            Tier(tier, TierProgress.StoryMissionsPerTier + 1, boss);
            pane.selectedMode = MissionModes.Mission;
            StagePane.currentTierNo = tier;
            pane.RefreshTier();
            var chosen = PlayerData.selectedMissionGameData!;
            Check(pane.selectedMode == expected && chosen.type == expected && (mission < 0 || chosen.id == mission),
                $"tier {tier} with its bosses at {boss} chose {chosen.type} {chosen.id}");
        }
        var drawable = PlayerData.GetTierProgress(4);
        drawable.LoadPossibleWanted();
        // The count is checked first because TrueForAll also passes on an empty list.
        Check(drawable.wantedPossibleMissions!.Count > 0 && drawable.wantedPossibleMissions.TrueForAll(static id => Farlane.Data.GameDataHolder.wantedMissions.ContainsKey(id)),
            "a tier draws its wanted hunts only from the rows the table holds");
    });

    [Fact]
    public void The_open_story_mission_is_kept_across_tiers_and_the_arrows_stop_at_the_ends() => Isolated.Run(static () =>
    {
        var pane = Pane();
        Tier(1, 4, 1);
        Tier(2, 2, 1);
        StagePane.currentTierNo = 1;
        pane.RefreshTier();
        Check(PlayerData.selectedMissionGameData is { type: MissionModes.Mission, id: 4 }, "tier 1 opens on its fourth story mission");
        pane.PrevMap();
        Check(StagePane.currentTierNo == 1, "no map before the first");
        pane.NextMap();
        // Story ids run on as well: with thirty in tier 1, tier 2's second mission is 30 + 2 = 32.
        Check(StagePane.currentTierNo == 2 && PlayerData.selectedMissionGameData is { type: MissionModes.Mission, id: 32 }, "tier 2 keeps the story: its second mission, 32");
        StagePane.currentTierNo = 5;
        pane.NextMap();
        Check(StagePane.currentTierNo == 5, "no map after the last");
    });

    /// <summary>
    /// The survival pin greys once the tutorial is done and opens only in a developer's game; a map still locked shows
    /// no pin, so it shows none there either, nor before the tutorial's end.
    /// </summary>
    [Fact]
    public void The_survival_pin_stays_off_a_locked_map_and_off_the_tutorial() => Isolated.Run(static () =>
    {
        // Called for its boot and Start alone; the pin gets its tier as the argument of Refresh.
        Pane();
        var pin = new SceneObject("survival pin").Add(new SurvivalModePin());
        (TutorialStep Step, bool Unlocked, bool Developer, MissionModePin.MissionModeStatus Expected)[] cases =
        [
            (TutorialStep.MainTutorialFinished, true, false, MissionModePin.MissionModeStatus.Disabled),
            (TutorialStep.MainTutorialFinished, true, true, MissionModePin.MissionModeStatus.Available),
            (TutorialStep.MainTutorialFinished, false, false, MissionModePin.MissionModeStatus.Hidden),
            (TutorialStep.MainTutorialFinished, false, true, MissionModePin.MissionModeStatus.Hidden),
            (TutorialStep.GoToStageMenu, true, false, MissionModePin.MissionModeStatus.Hidden),
        ];
        // All three inputs are written before Refresh because they outlive a case. Hidden wins
        // over the rest: a locked tier stays Hidden even with developer mode on.
        foreach (var (step, unlocked, developer, expected) in cases)
        {
            TutorialManager.step = step;
            App.DeveloperMode = developer;
            var tier = PlayerData.GetTierProgress(2);
            tier.unlocked = unlocked;
            pin.Refresh(tier);
            Check(pin.modeStatus == expected, $"at {step}, unlocked {unlocked}, developer {developer}: {pin.modeStatus}");
        }
    });
}
