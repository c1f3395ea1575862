/*
 * Plays QTEs headless, from a raptor's charge to its death or the player's, and checks what the
 * endings do to the cameras, the sounds, the colour grading and the queue of further hunters.
 * ChargingRaptor sets up a full fight and QuietRig the same QTE rig with no enemy, for tests that
 * start an ending by themselves. The fights are loops that look at the QTE's state, queue a key
 * press or release and then run one step. Most of the state is reached through static instances,
 * so the rig has to be built before anything reads them.
 */
using System.Numerics;
using Farlane.Content.Qte;
using Farlane.Enemies;
using Farlane.Engine.Input;
using Farlane.Engine.Scene;
using Farlane.KillcamQte;
using Farlane.Missions;
using Farlane.Tests.Game.Enemies;
using Farlane.Tests.Support;
using Farlane.Weapons;
using LUTSystem;
using Xunit;

namespace Farlane.Tests.Game.KillcamQte;

/// <summary>A raptor charges the player down its attack path and the QTE decides, by the taps alone.</summary>
[RunsLong(8)]
public class QTEDuelTests
{
    /// <summary>
    /// At 60 steps a second, 12 steps between taps make five taps a second, and the limit on each
    /// wait is a minute of play.
    /// </summary>
    const int StepsBetweenTaps = 12, MaxSteps = 60 * 60;

    /// <summary>A raptor that charges the player; <paramref name="cameras"/> makes the camera rig (by default a bare one).</summary>
    static GroundNavPointEnemyController ChargingRaptor(Func<CameraHolder>? cameras = null)
    {
        // The order counts: the game status, the controller and the QTE rig stand before the
        // raptor is spawned, so its charge finds a mission in play and a QTE to start.
        EnemyRig.Boot();
        QteTuning.TuneTheDuel();
        GameStatusHolder.gameStatus = GameStatus.Ingame;
        GameController.instance = new SceneObject("mission").Add(new GameController());
        GameController.inGameControlActive = true;
        var player = new SceneObject("player") { Tag = "MainCamera" };
        player.Add(new Farlane.Engine.Rendering.Camera());
        player.Transform.Position = new Vector3(30, 1.7f, 70);
        QTERig.Build(cameras?.Invoke() ?? new SceneObject("cameras").Add(new CameraHolder()), player);
        // The path runs 40 m straight along Z, by a fork halfway, to an attack point. The route is
        // handed over at the spawn, so the raptor sets off without having to notice the player.
        var builder = new RouteBuilder("approach");
        var start = builder.Move("start", new(0, 0, 0));
        var fork = builder.Move("fork", new(0, 0, 20));
        var last = builder.Attack("last", new(0, 0, 40));
        builder.Chain(start, fork).Branch(fork, last);
        var raptor = EnemyRig.Spawn("Enemy4", 4, Vector3.Zero, freeRoute: true, route: builder.Build());
        // A rifle that drops it with any organ, so only the taps decide.
        Farlane.Profile.PlayerData.equippedGun = new WeaponStats { gunStats = new BaseGunStats { damage = 5000f } };
        return raptor;
    }

    /// <summary>Steps until the QTE has begun and ended, tapping Space every <paramref name="stepsBetweenTaps"/> steps of the duel (0: never).</summary>
    static void FightIt(int stepsBetweenTaps)
    {
        // The QTE is inactive both before the charge arrives and after the fight, so the loop may
        // stop on an inactive QTE only once it has been seen active.
        var began = false;
        for (var step = 0; step < MaxSteps && !(began && !QTEManager.IsActive()); step++)
        {
            began |= QTEManager.IsActive();
            var duel = QTEManager.instance!.qteState == QTEManager.QTEState.FirstPart;
            // The press goes in on one step and the release on the next, so each tap is a full key
            // stroke; the interval must therefore be at least 2. Steps are counted from the start
            // of the wait, not of the duel, so the first tap can come up to a whole interval into
            // it. The test for 0 also guards the remainder against division by zero.
            if (duel && stepsBetweenTaps > 0 && step % stepsBetweenTaps == 0) Controls.Queue(new InputEvent(InputEventKind.KeyDown, Key: Key.Space));
            if (duel && stepsBetweenTaps > 0 && step % stepsBetweenTaps == 1) Controls.Queue(new InputEvent(InputEventKind.KeyUp, Key: Key.Space));
            Headless.Steps(1);
        }
        // Tells a raptor that never reached the player from a fight with the wrong result, which
        // the caller checks.
        Assert.True(began, "the charging raptor should have started a QTE");
    }

    [Fact]
    public void Five_taps_a_second_win_the_duel_and_the_shot_kills() => Isolated.Run(() =>
    {
        var raptor = ChargingRaptor();
        FightIt(StepsBetweenTaps);
        Assert.True(raptor.IsDead(), $"the raptor should be dead; the bar ended at {QTEManager.instance!.part1Manager!.aimController!.GetProgress():F2}");
        Assert.NotEqual(GameStatusHolder.PostGameType.QTEDeath, GameStatusHolder.postGameType);
        Assert.Equal(QTEManager.QTEState.Success, QTEManager.instance!.qteState);
        // Winning has to hand control of the game back, not only kill the raptor.
        Assert.True(GameController.inGameControlActive);
    });

    [Fact]
    public void The_first_fights_tap_hint_goes_as_its_tap_phase_is_won() => Isolated.Run(static () =>
    {
        var raptor = ChargingRaptor();
        Farlane.HudMenus.TutorialController.Init();
        Farlane.HudMenus.TutorialManager.ChangeStep(Farlane.HudMenus.TutorialStep.QTETapPhase);
        // The steps give the hint time to appear, so the count of 1 below proves there was
        // something to take away.
        Headless.Steps(2);
        static int Hints() => Farlane.HudMenus.TutorialController.ShownHints().Count();
        Assert.Equal(1, Hints());
        // Remembers that the duel has been seen, so the first step outside it afterwards is its
        // end and not the wait before it.
        var tapped = false;
        for (var step = 0; step < MaxSteps && !raptor.IsDead(); step++)
        {
            var duel = QTEManager.instance!.qteState == QTEManager.QTEState.FirstPart;
            tapped |= duel;
            if (tapped && !duel)
            {
                Assert.True(QTEManager.instance.part1Manager!.IsCompleted(), "the duel should have been won");
                Assert.Equal(0, Hints());
                return;
            }
            if (duel && step % StepsBetweenTaps == 0) Controls.Queue(new InputEvent(InputEventKind.KeyDown, Key: Key.Space));
            if (duel && step % StepsBetweenTaps == 1) Controls.Queue(new InputEvent(InputEventKind.KeyUp, Key: Key.Space));
            Headless.Steps(1);
        }
        // Reached when the step limit runs out or the raptor dies without the loop having seen the
        // duel end; in both cases the hint was never checked.
        Assert.Fail("the duel never ended");
    });

    [Fact]
    public void The_endings_bound_removals_take_the_beaten_predator_away_and_the_lost_one_clears_the_map() => Isolated.Run(static () =>
    {
        var raptor = ChargingRaptor();
        var other = EnemyRig.Spawn("Enemy4", 4, new Vector3(8, 0, 40));
        // The won ending knows both predators, so its removal must take only the beaten one and
        // leave the next to be fought.
        var won = new SceneObject("won").Add(new QTESuccessPartNextQTE { enemyController = raptor, nextEnemyController = other });
        won.StartNewQTE();
        Assert.Equal(other, won.nextEnemyController);
        won.DestroyQTEDino();
        // The removal is checked after a step, once the destruction has been carried out.
        Headless.Steps(1);
        Assert.False(raptor.IsAlive, "the won ending's removal should destroy the beaten predator");
        Assert.True(other.IsAlive);

        // The lost ending's removal is given no predator and still empties the spawn controller's
        // count, including the second raptor that the won ending spared.
        new SceneObject("lost").Add(new QTEDeathPart()).DestroyQTEDino();
        Assert.Equal(0, SpawnController.instance!.EnemyCount);
    });

    [Fact]
    public void No_taps_lose_the_duel_to_the_bite() => Isolated.Run(() => LosesWith(0));

    /// <summary>
    /// A tap every 30 steps is two a second, which shows that tapping alone does not win: it has to
    /// be fast enough.
    /// </summary>
    [Fact]
    public void Two_taps_a_second_lose_the_duel_too() => Isolated.Run(() => LosesWith(30));

    static void LosesWith(int stepsBetweenTaps)
    {
        var raptor = ChargingRaptor();
        FightIt(stepsBetweenTaps);
        // The equipped rifle would kill with any organ hit, so a living raptor here means that the
        // lost duel gave no shot that counts.
        Assert.False(raptor.IsDead());
        Assert.Equal(GameStatusHolder.PostGameType.QTEDeath, GameStatusHolder.postGameType);
        Assert.Equal(GameStatusHolder.LoseReason.KilledByPredator, GameStatusHolder.loseReason);
        Assert.Equal(QTEManager.QTEState.Ended, QTEManager.instance!.qteState);
    }

    [Fact]
    public void A_hunter_that_arrives_during_a_duel_is_fought_straight_after_the_win_with_the_sounds_of_each_duel() => Isolated.Run(() =>
    {
        var first = ChargingRaptor();
        var second = EnemyRig.Spawn("Enemy4", 4, new Vector3(4, 0, 40));
        var heard = new Dictionary<string, int>();
        // A missing name counts as 0, so the first event enters it at 1, and an event that never
        // fires leaves no entry and fails the comparison at the end.
        void Count(string name) => heard[name] = heard.GetValueOrDefault(name) + 1;
        Farlane.AudioFx.SoundQTEManager.OnQTEStarted += () => Count("start");
        Farlane.AudioFx.SoundQTEManager.OnPart1Started += () => Count("duel");
        Farlane.AudioFx.SoundQTEManager.Part1Ended += () => Count("duel over");
        QTEManager.onQTEStarted += () => Count("qte");
        QTEManager.onQTEEnded += () => Count("play on");
        var chained = false;
        var began = false;
        for (var step = 0; step < MaxSteps && !(began && !QTEManager.IsActive()); step++)
        {
            var qte = QTEManager.instance!;
            // Runs only once, because the next line records that the QTE has begun. The second
            // raptor therefore arrives while the first is being fought and has to wait in the
            // queue.
            if (!began && qte.qteActive) qte.PreStart(second);
            began |= qte.qteActive;
            // The chained state passes between the two duels, so it is noted at each step; by the
            // end of the loop it has gone.
            chained |= qte.qteState == QTEManager.QTEState.SuccessStartNew;
            if (qte.qteState == QTEManager.QTEState.FirstPart && step % StepsBetweenTaps == 0) Controls.Queue(new InputEvent(InputEventKind.KeyDown, Key: Key.Space));
            if (qte.qteState == QTEManager.QTEState.FirstPart && step % StepsBetweenTaps == 1) Controls.Queue(new InputEvent(InputEventKind.KeyUp, Key: Key.Space));
            Headless.Steps(1);
        }
        Assert.True(chained, "the win should have led straight into the second duel");
        Assert.True(first.IsDead() && second.IsDead(), $"both raptors should be dead; the bar ended at {QTEManager.instance!.part1Manager!.aimController!.GetProgress():F2}");
        // The sound events come once for each duel, but the QTE's own start and end come once for
        // the pair, since play does not resume between them.
        Assert.Equal(new Dictionary<string, int> { ["start"] = 2, ["duel"] = 2, ["duel over"] = 2, ["qte"] = 1, ["play on"] = 1 }, heard);
        Assert.Empty(QTEManager.instance!.enemiesQueue);
        Assert.True(GameController.inGameControlActive);
    });

    [Fact]
    public void A_hunter_still_queued_when_a_win_ends_the_duels_is_fought_once_play_goes_on() => Isolated.Run(() =>
    {
        var first = ChargingRaptor();
        var second = EnemyRig.Spawn("Enemy4", 4, new Vector3(4, 0, 40));
        // Without the chained ending the win plays the plain one, as it does when a boss's companion falls.
        QTEManager.instance!.successPartNextQTEManager = null;
        // Holds each enemy the first time it is the current one, so it gives the order of the
        // fights. While it is empty it also marks the moment to queue the second raptor.
        var duels = new List<NavPointEnemyController>();
        // This loop waits for the second raptor's death and not for the QTE to end, because here
        // the QTE may end after the first win and start again for the queued one.
        for (var step = 0; step < MaxSteps && !second.IsDead(); step++)
        {
            var qte = QTEManager.instance!;
            if (qte.qteActive && duels.Count == 0) qte.PreStart(second);
            if (qte.qteActive && qte.currentEnemy is { } enemy && !duels.Contains(enemy)) duels.Add(enemy);
            if (qte.qteState == QTEManager.QTEState.FirstPart && step % StepsBetweenTaps == 0) Controls.Queue(new InputEvent(InputEventKind.KeyDown, Key: Key.Space));
            if (qte.qteState == QTEManager.QTEState.FirstPart && step % StepsBetweenTaps == 1) Controls.Queue(new InputEvent(InputEventKind.KeyUp, Key: Key.Space));
            Headless.Steps(1);
        }
        Assert.Equal([first, second], duels);
        Assert.True(first.IsDead() && second.IsDead(), $"both raptors should be dead; the second is {second.enemyState}");
    });

    [Fact]
    public void A_lost_duel_cuts_once_from_the_QTE_camera_to_the_death_camera_which_faces_the_raptor_and_plays_the_head_fall() => Isolated.Run(() =>
    {
        // Uses the mission's real camera rig, since the bare holder has no death camera to cut to.
        // The instance is set as the rig is made, so the test can pick it up right after the
        // set-up.
        var raptor = ChargingRaptor(static () =>
        {
            var rig = Templates.Instantiate(Farlane.Content.Player.CameraRigTemplates.CameraRig);
            rig.Transform.Position = new Vector3(30, 1.7f, 70);
            return CameraHolder.instance = rig.Require<CameraHolder>();
        });
        var cameras = CameraHolder.instance!;
        var death = cameras.deathCamera!;
        var qteCamera = QTEManager.instance!.qteCams!.qteEnviCam!;
        var cuts = 0;
        var wasOn = false;
        var began = false;
        for (var step = 0; step < MaxSteps && !(began && !QTEManager.IsActive()); step++)
        {
            began |= QTEManager.IsActive();
            Headless.Steps(1);
            // Only the change from off to on is counted, so a death camera that stays on counts
            // once, and one that flickered would count more than once.
            if (death.Enabled && !wasOn)
            {
                cuts++;
                Assert.False(qteCamera.Enabled, "the QTE camera should be off once the death camera is on");
                // Both directions are flattened to the ground, because the head may tilt and only
                // the heading matters. A dot product above 0.99 allows about 8 degrees.
                var to = QTEManager.instance!.targetFocusPoint!.Position - cameras.deathCameraMount!.Position;
                var heading = cameras.deathCameraMount.Forward;
                Assert.True(Vector3.Dot(Vector3.Normalize(to with { Y = 0f }), Vector3.Normalize(heading with { Y = 0f })) > 0.99f,
                    $"the death camera should face the raptor; it faces {heading}, the raptor lies along {to}");
            }
            wasOn = death.Enabled;
        }
        Assert.Equal(1, cuts);
        Assert.False(raptor.IsDead());
        var fall = cameras.deathCameraMount!.SceneObject.Require<Farlane.Engine.Animation.ClipPlayer>();
        Assert.Equal(QTEDeathPart.HeadDeathClip, fall.Clip?.Name);
        Assert.Equal(QTEDeathPart.HeadDeathSpeed, fall.Speed);

        // The clip and its speed are read before this reset, while the fall is still loaded on the
        // camera's mount.
        QTEManager.instance!.ResetToDefault();
        Assert.False(death.Enabled, "a restart should put the death camera away");
    });

    /// <summary>
    /// The bite leaves the player's view fallen, tipped and dark, looking into the ground where the raptor stood; the
    /// results stand over the map's own view instead, in the map's own light, with the duel's dusk lifted.
    /// </summary>
    [Fact]
    public void A_lost_duels_results_stand_over_the_maps_view_in_the_maps_own_light() => Isolated.Run(static () =>
    {
        ChargingRaptor(RealCameras);
        // The grading comes after the rig, because it is handed to the QTE manager that the rig
        // creates.
        var lut = Grading();
        var cameras = CameraHolder.instance!;
        FightIt(0);
        // The duel's end is not yet the results: the game status changes some steps later. If it
        // never does, the loop runs out and the next assertion fails.
        for (var step = 0; step < MaxSteps && GameStatusHolder.gameStatus != GameStatus.Postgame; step++) Headless.Steps(1);
        Assert.Equal(GameStatus.Postgame, GameStatusHolder.gameStatus);
        // The results ease in over a second, and the dusk lifts while they do.
        Headless.Steps(60);

        Assert.False(cameras.deathCamera!.Enabled, "the bite's fallen view should be off behind the results");
        Assert.True(cameras.postgameMapCamera!.Enabled, "the map's own view should stand behind the results");
        Assert.Equal("normal", lut.Published?.Name);
        // The backdrop is the dusk of the lost duel, so an alpha of 0 means nothing of it is left
        // over the map.
        Assert.Equal(0f, QTEManager.instance!.backdrop!.Alpha);
    });

    /// <summary>The mission's QTE rig and nothing charging it; <paramref name="cameras"/> as in <see cref="ChargingRaptor"/>.</summary>
    static QTEManager QuietRig(Func<CameraHolder>? cameras = null)
    {
        // Leaves out the game status, the controller and the enemy that a fight needs, so an
        // ending started on this rig is driven only by the test.
        EnemyRig.Boot();
        var player = new SceneObject("player");
        player.Transform.Position = new Vector3(30, 1.7f, 70);
        QTERig.Build(cameras?.Invoke() ?? new SceneObject("cameras").Add(new CameraHolder()), player);
        return QTEManager.instance!;
    }

    static CameraHolder RealCameras()
    {
        var rig = Templates.Instantiate(Farlane.Content.Player.CameraRigTemplates.CameraRig);
        rig.Transform.Position = new Vector3(30, 1.7f, 70);
        return CameraHolder.instance = rig.Require<CameraHolder>();
    }

    /// <summary>Starts the ending as the controller does: on, initialised with the QTE's tuning, with a callback.</summary>
    static QTEEndingPart Start(QTEEndingPart part, QTEManager qte, Action onEnd)
    {
        // Activation comes first and Init before StartPart, so the ending has its tuning when it
        // begins. The two nulls leave it without a target or hero of its own, which the test of
        // the controller's organ relies on.
        part.SceneObject.SetActive(true);
        part.Init(qte.qteConfig, null, null);
        part.StartPart(onEnd);
        return part;
    }

    /// <summary>
    /// Each ending's moments, as the rig binds them (the shot, then the hand-back or the dusk), in seconds of the Global
    /// timeline from its start, and its whole length: with the Global timeline at half speed all of it takes twice as long.
    /// </summary>
    [Fact]
    public void A_won_ending_shoots_and_hands_the_view_back_at_its_shares_of_its_time() =>
        Isolated.Run(static () => EndingRuns("won", 1f, [0.24f, 0.88f], 1.6f));

    [Fact]
    public void A_chained_win_shoots_at_its_share_of_its_shorter_time() =>
        Isolated.Run(static () => EndingRuns("won, next", 1f, [0.18f], 1.2f));

    [Fact]
    public void A_lost_ending_on_a_half_speed_Global_timeline_takes_twice_as_long() =>
        Isolated.Run(static () => EndingRuns("lost", 0.5f, [0.27f, 1.53f], 1.8f));

    static void EndingRuns(string ending, float globalScale, float[] moments, float length)
    {
        var qte = QuietRig();
        (QTEEndingPart part, Farlane.Core.CurveAnim master) = ending switch
        {
            "won" => (qte.successPartManager!, qte.successPartManager!.successAnim),
            "won, next" => (qte.successPartNextQTEManager!, qte.successPartNextQTEManager!.successAnim),
            _ => ((QTEEndingPart)qte.deathPart!, qte.deathPart!.deathAnim),
        };
        var steps = 0;
        var fired = new List<float>();
        // Replaces the bound actions, so no shot is fired and no camera is cut; only the times are
        // noted. The closures read the shared step count when they fire, not when they are made.
        for (var i = 0; i < master.triggerEvents.Count; i++) master.triggerEvents[i] = () => fired.Add(steps / 60f);
        // Set before the ending starts, so the whole of it runs at this scale. At half speed the
        // lost ending's 0.27, 1.53 and 1.8 s become 0.54, 3.06 and 3.6 s.
        Farlane.Core.TimeManager.Instance!.SetTimeScale(Farlane.Core.TimeManager.Timelines.Global, globalScale);
        var endedAt = -1f;
        Start(part, qte, () => endedAt = steps / 60f);
        while (steps < 600 && endedAt < 0f)
        {
            // Counted before the step runs, so an event fired during the first step is noted at
            // 1/60 s and not at 0.
            steps++;
            Headless.Steps(1);
        }
        // A moment fires on the first step that finds the curve past it, so within a step after it.
        const float OneStep = 1f / 60f + 1e-4f;
        // The win's first moment, 0.24 s, falls between steps 14 and 15, so it is seen at step 15,
        // or 0.25 s, inside the one step allowed. An extra or missing moment fails on the count
        // before any time is compared.
        Assert.Equal(moments.Length, fired.Count);
        for (var i = 0; i < moments.Length; i++) Assert.InRange(fired[i], moments[i] / globalScale - 1e-4f, moments[i] / globalScale + OneStep);
        // An ending that never calls back leaves -1 here and falls below the range.
        Assert.InRange(endedAt, length / globalScale - 1e-4f, length / globalScale + OneStep);
    }

    /// <summary>
    /// The lost ending carries the duel's camera move on towards the duel's end place while it is still on the QTE
    /// camera, and moves nothing once it has cut away; a move that the duel completed stays where it is.
    /// </summary>
    [Fact]
    public void The_lost_ending_carries_the_duels_camera_move_on_until_its_cut() => Isolated.Run(static () => CarriesTheMove(1.5f, moves: true));

    [Fact]
    public void A_camera_move_that_the_duel_completed_stays_put_in_the_lost_ending() => Isolated.Run(static () => CarriesTheMove(3f, moves: false));

    static void CarriesTheMove(float duelSeconds, bool moves)
    {
        var qte = QuietRig(RealCameras);
        var death = qte.deathPart!;
        var cams = qte.qteCams!;
        cams.Enable();
        var end = death.part1EndCamPos!.Position;
        // The camera is put away from the end place by hand, since no duel has run to move it.
        cams.SetPosition(end + new Vector3(0f, 2f, -4f));
        var motion = qte.qteConfig.part1CamPosMotion;
        motion.Reset();
        var ignored = 0f;
        // Winds the shared motion forward as a duel of this length would have done. After 1.5 s
        // some of the move is left for the ending, after 3 s none is; the progress written to the
        // reference argument is not needed.
        motion.Tick(duelSeconds, ref ignored);
        Start(death, qte, static () => { });
        // Read after Start, which already applies the motion once; for a completed move that puts
        // the camera on its end place at once.
        var before = cams.GetPosition()!.Value;
        Assert.True(Vector3.Distance(before, end) < 4.5f, "the first step should already have carried the camera on");
        var cutAt = -1;
        for (var step = 1; step < 120; step++)
        {
            var was = cams.GetPosition()!.Value;
            Headless.Steps(1);
            var now = cams.GetPosition()!.Value;
            // The step that cuts puts the rig away before the move's turn comes.
            if (CameraHolder.instance!.deathCamera!.Enabled)
            {
                // From the cut on, the rig must not move, whichever case is running. The first
                // such step is kept, and -1 would mean that no cut came within the 119 steps.
                Assert.Equal(was, now);
                cutAt = cutAt < 0 ? step : cutAt;
            }
            else if (moves) Assert.True(Vector3.Distance(now, end) < Vector3.Distance(was, end), $"step {step}: the camera should close on the duel's end place");
            else Assert.Equal(was, now);
        }
        Assert.True(cutAt > 0, "the lost ending should have cut to the death camera");
        // An unfinished move is cut off short of the end place, while a completed one has the
        // camera on it, to within a millimetre.
        Assert.Equal(moves, Vector3.Distance(cams.GetPosition()!.Value, end) > 1e-3f);
    }

    /// <summary>The endings follow the controller's organ when they were handed none, the hero's rifle with them.</summary>
    [Fact]
    public void An_ending_handed_no_organ_follows_the_controllers() => Isolated.Run(static () =>
    {
        var qte = QuietRig(RealCameras);
        var organ = new SceneObject("organ");
        organ.Transform.Position = new Vector3(42, 2.5f, 80);
        qte.targetFocusPoint = organ.Transform;
        // Clears the bound moments, so neither the shot nor the cut to another camera disturbs the
        // ten steps in which the endings follow the organ.
        foreach (var master in new[] { qte.successPartManager!.successAnim, qte.deathPart!.deathAnim })
            for (var i = 0; i < master.triggerEvents.Count; i++) master.triggerEvents[i] = null;
        foreach (var part in new QTEEndingPart[] { qte.successPartManager, qte.deathPart })
        {
            qte.qteCams!.Enable();
            // A new hero for each ending starts with a fresh aim, so the angle checked below must
            // come from this ending.
            var hero = part.heroAim = new SceneObject("hero").Add(new HeroAim());
            Start(part, qte, static () => { });
            Headless.Steps(10);
            // Init was given null, so the ending must have taken this transform from the manager's
            // focus point. The hero's angle is then compared with the one worked out from the two
            // positions.
            Assert.Same(organ.Transform, part.target);
            Assert.Equal(HeroAim.CalculateAngle(hero.Transform.Position, organ.Transform.Position), hero.xAngle, 3);
            // Switched off before the next ending starts, so only one at a time drives the
            // cameras.
            part.SceneObject.SetActive(false);
        }
    });

    /// <summary>A grading whose situations each have their own named table, handed to the QTE as the mission start does.</summary>
    internal static SceneLUT Grading()
    {
        // The texture carries the situation's name, and the tests recognise a table by that name
        // alone, so each must differ from the others.
        static LutBlendSetup Setup(string name) =>
            new(new Farlane.Engine.Rendering.Texture2D(name, 1024, 32), Farlane.Engine.Maths.Curve.Linear(0f, 0f, 1f, 1f), 1f);
        var lut = new SceneObject("grading").Add(new SceneLUT
        {
            defaultLutSettings = Setup("normal"),
            killCamPart1LutSettings = Setup("kill-cam"),
            blurCamLutSettings = Setup("zooming"),
            zoomedLutSettings = Setup("zoomed"),
            shootLutSettings = Setup("shot"),
            customsShootLutSettings = Setup("target shot"),
            qteLutSettings = Setup("qte"),
            qtePart1SuccessLutSettings = Setup("passed"),
            qteFailLutSettings = Setup("fail"),
            qteDeathLutSettings = Setup("death"),
            qtePart2SuccessLutSettings = Setup("kill"),
        });
        // The manager must already exist here, so callers build a rig before they ask for a
        // grading.
        QTEManager.instance!.Init(lut);
        return lut;
    }

    /// <summary>The grading's state, "situation: base -> target", each time it changes; a blend in progress is marked "~".</summary>
    static void Watch(SceneLUT lut, List<string> seen)
    {
        // The mark appears only strictly between 0 and 1, so an entry without it may be either end
        // of a blend. A missing target is written as "-".
        var state = $"{lut.currentLUT}: {lut.lut?.Name} -> {lut.blendLut?.Name ?? "-"}{(lut.BlendAmount is > 0f and < 1f ? " ~" : "")}";
        // Equal states in a row are kept once, so the list gives the order of the changes and not
        // how long each lasted.
        if (seen.Count == 0 || seen[^1] != state) seen.Add(state);
    }

    /// <summary>
    /// The kill look rises to full and then falls away, which is why its entries repeat with and
    /// without the mark. The last entry has no mark because the blend is back at 0, as the
    /// published table, "normal", confirms.
    /// </summary>
    [Fact]
    public void A_won_QTE_grades_into_the_QTE_look_then_the_kill_which_ebbs_on_the_game_camera() => Isolated.Run(static () => GradesThrough(StepsBetweenTaps,
    [
        "Normal: normal -> qte", "Normal: normal -> qte ~", "QTE: normal -> qte ~", "QTE: qte -> -",
        "QTEPart2SuccessQteCam: qte -> kill ~", "QTEPart2SuccessQteCam: qte -> kill", "QTEPart2SuccessQteCam: qte -> kill ~",
        "QTEPart2SuccessGameCam: normal -> kill ~", "QTEPart2SuccessGameCam: normal -> kill",
    ], "normal"));

    /// <summary>
    /// With no taps the grading still passes through the kill look, then blends from it into the
    /// death look, which becomes the base before the results bring the normal table back.
    /// </summary>
    [Fact]
    public void A_lost_QTE_grades_into_the_QTE_look_then_the_missed_kill_then_the_bite() => Isolated.Run(static () => GradesThrough(0,
    [
        // A duel lost against a raptor one shot could kill shows the kill it missed before the bite.
        "Normal: normal -> qte", "Normal: normal -> qte ~", "QTE: normal -> qte ~", "QTE: qte -> -",
        "QTEPart2SuccessQteCam: qte -> kill ~", "QTEPart2SuccessQteCam: qte -> kill",
        "QTEFailDeathCam: kill -> death", "QTEFailDeathCam: kill -> death ~", "QTEFailDeathCam: kill -> death", "QTEFailDeathCam: death -> -",
        // The hunt's results come in over the map in its own light.
        "Normal: normal -> -",
    ], "normal"));

    /// <summary>Fights a QTE with taps every <paramref name="stepsBetweenTaps"/> steps (0: none) and compares the grades it went through, and the reset after.</summary>
    static void GradesThrough(int stepsBetweenTaps, string[] grades, string last)
    {
        ChargingRaptor();
        var lut = Grading();
        // One step lets the grading settle on its normal table before the fight is watched.
        Headless.Steps(1);
        var seen = new List<string>();
        var began = false;
        for (var step = 0; step < MaxSteps && !(began && !QTEManager.IsActive()); step++)
        {
            began |= QTEManager.IsActive();
            // Watching starts with the QTE, so the list opens with the first blend towards its
            // look and not with the quiet approach. The state is read before each step and so
            // shows what the last one left.
            if (began) Watch(lut, seen);
            var duel = QTEManager.instance!.qteState == QTEManager.QTEState.FirstPart;
            if (duel && stepsBetweenTaps > 0 && step % stepsBetweenTaps == 0) Controls.Queue(new InputEvent(InputEventKind.KeyDown, Key: Key.Space));
            if (duel && stepsBetweenTaps > 0 && step % stepsBetweenTaps == 1) Controls.Queue(new InputEvent(InputEventKind.KeyUp, Key: Key.Space));
            Headless.Steps(1);
        }
        // The won ending plays on after control is back.
        for (var step = 0; step < 180; step++)
        {
            Watch(lut, seen);
            Headless.Steps(1);
        }
        // The loop looks before it steps, so its last step needs one more look.
        Watch(lut, seen);
        Assert.Equal(grades, seen);
        Assert.Equal(last, lut.Published?.Name);

        // Whatever the fight left behind, a reset has to bring the normal table back within one
        // step.
        QTEManager.instance!.ResetToDefault();
        Headless.Steps(1);
        Assert.Equal("normal", lut.Published?.Name);
    }
}
