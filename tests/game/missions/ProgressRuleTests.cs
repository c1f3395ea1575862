/*
 * Checks when a mission goes on, is won or is lost, mode by mode, and which reason is recorded.
 * Each test calls Start once, and nearly all then use Replay to put a mission in play with a given
 * number of available targets. Kills, badges, escapes or the time end are reported to Progress and
 * MissionProgressController, and the result is read back from Progress.waitingForLevelEnd and the
 * static fields of GameStatusHolder. Tests that involve waves or escapes also build a
 * SpawnController by hand.
 */
using Farlane.Hit;
using Farlane.Missions;
using Farlane.Tests.Support;
using Xunit;
using static Farlane.Tests.Game.Missions.MissionPlay;
using static Farlane.Tests.Game.Profile.ProfileGame;
using LoseReason = Farlane.Missions.GameStatusHolder.LoseReason;

namespace Farlane.Tests.Game.Missions;

public class ProgressRuleTests
{
    /// <summary>
    /// Enemy ids as the kill reports carry them: in the story missions here a kill of id 3 counts
    /// towards the goal and a kill of id 2 does not.
    /// </summary>
    const int Target = 3;
    const int Bystander = 2;

    /// <summary>How a play ended: not at all, won, or lost for a reason.</summary>
    enum Outcome { Playing, Won, Lost }

    /// <summary>Using up the last target names the wrong shots as the reason even on a win; only a loss reads it.</summary>
    [Fact]
    public void Each_mode_wins_and_loses_by_its_own_rules() => Isolated.Run(static () =>
    {
        Start(Story(MissionModes.Mission, "Any", 1));
        (string Case, GameMissionData Mission, int Available, (int Enemy, HitBoxType Zone)[] Kills, Outcome Outcome, LoseReason Reason)[] cases =
        [
            ("a brain shot counts for a head-shot mission", Story(MissionModes.Mission, "HeadShot", 1), 2, [(Target, HitBoxType.BrainShot)], Outcome.Won, LoseReason.NotDefined),
            ("a body shot on the last target loses a head-shot mission", Story(MissionModes.Mission, "HeadShot", 1), 1, [(Target, HitBoxType.BodyShot)], Outcome.Lost, LoseReason.WrongShoots),
            ("any zone counts for Any", Story(MissionModes.Mission, "Any", 2), 3, [(Target, HitBoxType.LungShot), (Target, HitBoxType.HeartShot)], Outcome.Won, LoseReason.NotDefined),
            ("one target of two still to come", Story(MissionModes.Mission, "Any", 2), 3, [(Target, HitBoxType.BodyShot)], Outcome.Playing, LoseReason.NotDefined),
            ("a bystander's kill neither counts nor uses a target", Story(MissionModes.Wanted, "Any", 1), 1, [(Bystander, HitBoxType.HeadShot)], Outcome.Playing, LoseReason.NotDefined),
            ("a wanted mission is lost when its targets run out", Story(MissionModes.Wanted, "HeadShot", 1), 1, [(Target, HitBoxType.BodyShot)], Outcome.Lost, LoseReason.WrongShoots),
            ("a boss counts any zone on a target", Boss("HeadShot"), 1, [(31, HitBoxType.BodyShot)], Outcome.Won, LoseReason.WrongShoots),
            ("a daily hunt is not lost when its targets run out", Story(MissionModes.DailyHunting, "HeadShot", 1), 1, [(Target, HitBoxType.BodyShot)], Outcome.Playing, LoseReason.WrongShoots),
        ];
        foreach (var (name, mission, available, kills, outcome, reason) in cases)
        {
            // A row must not inherit the end flag or lose reason of the row before it: "one target
            // of two still to come" expects Playing and NotDefined although earlier rows have
            // ended in a win and a loss.
            Replay(mission, available);
            // For the lost head-shot row, one target is available and one head shot is needed; the
            // body shot uses up the target without counting, so the goal can no longer be reached
            // and the mission ends as lost.
            foreach (var (enemy, zone) in kills) Progress.UpdateMissionProgress(enemy, zone, gunID: 1);
            var ended = Progress.waitingForLevelEnd;
            // levelCompleted is consulted only once the end is pending, since a running mission
            // that is not completed would otherwise read as lost.
            var seen = !ended ? Outcome.Playing : GameStatusHolder.levelCompleted ? Outcome.Won : Outcome.Lost;
            Check(seen == outcome, $"{name}: {outcome} expected, {seen} seen");
            // Checked apart from the outcome, because the reason can be set without a loss: the
            // daily hunt row is still playing and already carries WrongShoots.
            Check(GameStatusHolder.loseReason == reason, $"{name}: reason {reason} expected, {GameStatusHolder.loseReason} seen");
        }
    });

    [Fact]
    public void A_survival_hunt_goes_on_through_its_kills_until_its_last_wave_has_ended() => Isolated.Run(static () =>
    {
        Start(Story(MissionModes.Mission, "Any", 1));
        var map = new Farlane.Engine.Scene.SceneObject("spawners");
        var registry = map.AddComponent<Farlane.Enemies.SpawnController>();
        // Registry and spawner sit on one object and refer to each other; both links are set by
        // hand here.
        var spawner = registry.spawner = map.AddComponent<Farlane.Enemies.MissionSpawner>();
        spawner.spawnController = registry;
        // The goal is 0 kills, so nothing but the state of the waves can keep this hunt from
        // finishing.
        Replay(Story(MissionModes.Survival, "Any", 0), 5);
        // As the registry hands its spawner over when it readies the mission.
        Progress.missionSpawner = spawner;
        // A non-null current wave stands for a wave still running; setting it to null further down
        // stands for the last one having ended.
        spawner.currentWave = new Farlane.Enemies.WaveSpawn();
        Check(!MissionProgressController.CompareKillAndMissionTarget(Target, HitBoxType.HeartShot), "a kill in a running wave is not taken for the last one, so it plays no kill-cam");
        for (var kill = 0; kill < 3; kill++) Progress.UpdateMissionProgress(Target, HitBoxType.BodyShot, gunID: 1);
        Check(!Progress.waitingForLevelEnd, "three kills in a running wave: the hunt goes on");

        spawner.currentWave = null;
        // Asked before the kill is reported, so the prediction and the win that follows are
        // checked on the same state.
        Check(MissionProgressController.CompareKillAndMissionTarget(Target, HitBoxType.HeartShot), "after the last wave a kill finishes the hunt");
        Progress.UpdateMissionProgress(Target, HitBoxType.BodyShot, gunID: 1);
        Check(Progress.waitingForLevelEnd && GameStatusHolder.levelCompleted, "a kill after the last wave wins");
    });

    [Fact]
    public void The_time_end_and_the_last_escape_end_each_mode_as_its_rules_say() => Isolated.Run(static () =>
    {
        Start(Story(MissionModes.Mission, "Any", 1));
        (MissionModes Mode, Outcome Outcome, GameStatusHolder.PostGameType Type)[] timeEnds =
        [
            (MissionModes.Mission, Outcome.Lost, GameStatusHolder.PostGameType.LoseTimeEnded),
            (MissionModes.DailyHunting, Outcome.Lost, GameStatusHolder.PostGameType.LoseTimeEnded),
            (MissionModes.Extermination, Outcome.Won, GameStatusHolder.PostGameType.WinTimeEnded),
            (MissionModes.Survival, Outcome.Playing, GameStatusHolder.PostGameType.Undefined),
        ];
        foreach (var (mode, outcome, type) in timeEnds)
        {
            // Extermination is built with a cap of 100 badges and none earned, so its win at the
            // time end comes from the mode's rule and not from the badges.
            Replay(mode == MissionModes.Extermination ? Extermination(100, 5) : Story(mode, "Any", 1), 1);
            Progress.TimeEnded();
            var seen = !Progress.waitingForLevelEnd ? Outcome.Playing : GameStatusHolder.levelCompleted ? Outcome.Won : Outcome.Lost;
            // The survival row follows the extermination win and expects Undefined, so it also
            // shows that the earlier end type does not carry over.
            Check(seen == outcome && GameStatusHolder.postGameType == type, $"{mode} at the time end: {outcome}/{type} expected, {seen}/{GameStatusHolder.postGameType} seen");
        }

        Replay(Story(MissionModes.Mission, "Any", 1), 2);
        var map = new Farlane.Engine.Scene.SceneObject("spawners");
        var registry = map.AddComponent<Farlane.Enemies.SpawnController>();
        // Two targets and one bystander, matching the two available targets given to Replay.
        var (first, second, bystander) = (Walker(Target), Walker(Target), Walker(Bystander));
        // These static calls file the walkers under the registry created just above, giving 2
        // targets, 1 fake and 3 enemies in all.
        Farlane.Enemies.SpawnController.AddTargetEnemy(first);
        Farlane.Enemies.SpawnController.AddTargetEnemy(second);
        Farlane.Enemies.SpawnController.AddFakeEnemy(bystander);
        // Takes the fakes from 1 to 0, while the enemy count stays at 3 and the available targets
        // at 2.
        MissionProgressController.TargetEscaped(bystander);
        Check(registry.fakeCount == 0 && registry.targetCount == 2 && registry.EnemyCount == 3 && Progress.targetAvailable == 2,
            "a bystander's escape takes it off the registry's fakes and leaves the targets alone");
        MissionProgressController.TargetEscaped(first);
        Check(!Progress.waitingForLevelEnd, "one target of two escaped: the hunt goes on");
        Check(registry.targetCount == 1 && registry.EnemyCount == 3, "the escaped target is off the registry's targets, still on its map until destroyed");
        // Nothing has been killed, so with both targets gone the goal of one kill is out of reach
        // and the mission is lost.
        MissionProgressController.TargetEscaped(second);
        Check(Progress.waitingForLevelEnd && !GameStatusHolder.levelCompleted, "the last target escaped: lost");
        Check(GameStatusHolder.loseReason == LoseReason.PreysEscaped && GameStatusHolder.postGameType == GameStatusHolder.PostGameType.EscapeLose,
            $"lost to an escape, not {GameStatusHolder.loseReason}/{GameStatusHolder.postGameType}");
    });

    /// <summary>
    /// The escape calls take an enemy object instead of an id, so the id used for kills is put into
    /// the walker's stats.
    /// </summary>
    static Farlane.Enemies.NavPointEnemyController Walker(int id)
    {
        var enemy = new Farlane.Engine.Scene.SceneObject("walker " + id).AddComponent<Farlane.Enemies.GroundNavPointEnemyController>();
        enemy.stats.id = id;
        return enemy;
    }

    [Fact]
    public void The_badge_cap_holds_the_zones_at_the_maximum_and_the_badges_win_an_extermination() => Isolated.Run(static () =>
    {
        Start(Story(MissionModes.Mission, "Any", 1));
        Replay(Extermination(maxBadges: 100, bodyBadges: 10), 5);
        // With a cap of 100, the first 90 fit whole, only 10 of the next 20 fit, and the last 10
        // add nothing. The zones end at 90 and 10, while the total runs on to 90 + 20 + 10 = 120.
        MissionProgressController.AddBodyshot(90);
        MissionProgressController.AddHeadshot(20);
        MissionProgressController.AddBodyshot(10);
        var zones = MissionProgressController.GetBodyShotsBonus() + MissionProgressController.GetHeadShotsBonus();
        Check(zones == 100, $"the zones add up to the cap of 100, not {zones}");
        // The sum alone would also accept a wrong split, such as the late body shot pushing out
        // head-shot badges.
        Check((MissionProgressController.GetBodyShotsBonus(), MissionProgressController.GetHeadShotsBonus()) == (90, 10),
            "only the part of a hit past the cap is held back");
        // Read before the winning kill, because the win brings this total down to the cap.
        Check(MissionProgressController.GetTotalBadges() == 120, "the total keeps every badge until the win");
        Check(MissionProgressController.CompareKillAndMissionTarget(Target, HitBoxType.BodyShot), "a kill at the cap finishes the objective");
        Check(Progress.UpdateMissionProgress(Target, HitBoxType.BodyShot, gunID: 1) && GameStatusHolder.levelCompleted, "the badges win the mission");
        Check(MissionProgressController.GetTotalBadges() == 100, "the win settles the total at the cap");
    });

    [Fact]
    public void Whether_a_kill_would_finish_the_objective() => Isolated.Run(static () =>
    {
        Start(Story(MissionModes.Mission, "HeadShot", 2));
        Replay(Story(MissionModes.Mission, "HeadShot", 2), 3);
        // CompareKillAndMissionTarget only predicts and counts nothing: 0 kills plus this one is 1
        // of 2. After the reported kill below, the same question gives 2 of 2.
        Check(!MissionProgressController.CompareKillAndMissionTarget(Target, HitBoxType.HeadShot), "the first of two kills does not finish");
        Progress.UpdateMissionProgress(Target, HitBoxType.HeadShot, gunID: 1);
        Check(MissionProgressController.CompareKillAndMissionTarget(Target, HitBoxType.BrainShot), "the second, in the brain, does");
        // One kill is still needed here and in the next check, so only the zone, and then the
        // enemy id, can make the answer false.
        Check(!MissionProgressController.CompareKillAndMissionTarget(Target, HitBoxType.BodyShot), "a body shot would not count");
        Check(!MissionProgressController.CompareKillAndMissionTarget(Bystander, HitBoxType.HeadShot), "a bystander does not finish a story mission");
        // The boss goal is one kill, and the prediction holds even for the bystander's id.
        Replay(Boss("Any"), 1);
        Check(MissionProgressController.CompareKillAndMissionTarget(Bystander, HitBoxType.BodyShot), "in a boss mission any kill asks for the finish");
    });

    [Fact]
    public void The_registry_hands_its_spawner_over_and_the_end_waits_longer_for_the_third_person_cut() => Isolated.Run(static () =>
    {
        Start(Story(MissionModes.Mission, "Any", 1));
        var map = new Farlane.Engine.Scene.SceneObject("spawners");
        var registry = map.AddComponent<Farlane.Enemies.SpawnController>();
        var spawner = registry.spawner = map.AddComponent<Farlane.Enemies.MissionSpawner>();
        spawner.spawnController = registry;
        // No Replay is used here, because the handover of the spawner to the progress is itself
        // under test.
        registry.PrepareMissionSpawners(Story(MissionModes.Mission, "Any", 1));
        Check(ReferenceEquals(Progress.missionSpawner, spawner), "preparing the mission hands its spawner to the progress");
        // Gives the spawner one wave before the mission starts, so that there is something to set
        // going.
        spawner.periodicSpawns = [new Farlane.Enemies.WaveSpawn()];
        Progress.MissionStarted();
        Check(spawner.isSpawning, "the mission's start sets the spawner's waves going");
        // Both durations are exact in binary floating point, so comparing them with == is sound.
        foreach (var (tpp, seconds) in new[] { (false, 0.5f), (true, 4.5f) })
        {
            Farlane.KillcamQte.KillCamManager.tppKillCam = tpp;
            Check(MissionProgressController.GetEndGameTime() == seconds, $"third-person cut {tpp}: {seconds} s expected, {MissionProgressController.GetEndGameTime()} s seen");
        }
    });

    /// <summary>The kill at the end of a QTE lands no shot: the count itself must bring the HUD's objective up.</summary>
    [Fact]
    public void A_counted_kill_brings_the_HUD_objective_up_to_date() => Isolated.Run(static () =>
    {
        Start(Story(MissionModes.Mission, "Any", 1));
        var hud = new Farlane.Engine.Scene.SceneObject("hud");
        var line = new Farlane.Engine.Scene.SceneObject("objective", hud.Transform);
        var label = line.Add(new Farlane.Data.StringLabelRich { display = line.Add(new Farlane.Engine.Ui.Text()) });
        // The controller is initialised with its label before the mission is replayed, so it is in
        // place when the kill is counted.
        hud.Add(new Farlane.HudMenus.GUIController { objectiveText = label }).Init();
        Replay(Extermination(100, 5), 3);
        // The badges go in before the kill is counted, so the text written by the count already
        // includes them. The expected 5/100 is this call's 5 over the cap of 100.
        MissionProgressController.AddBodyshot(5);
        Progress.UpdateMissionProgress(Target, HitBoxType.BodyShot, gunID: 1);
        Check(label.GetText() == "5/100", $"the badges of the kill on the HUD, not \"{label.GetText()}\"");
    });
}
