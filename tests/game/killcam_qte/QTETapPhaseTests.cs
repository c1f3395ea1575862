using System.Numerics;
using Farlane.Content.Player;
using Farlane.Content.Qte;
using Farlane.Core;
using Farlane.Enemies;
using Farlane.Engine.Input;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.KillcamQte;
using Farlane.Missions;
using Farlane.Tests.Game.Enemies;
using Farlane.Tests.Support;
using Farlane.Weapons;
using Xunit;

namespace Farlane.Tests.Game.KillcamQte;

/// <summary>The tap duel's camera, the re-aim before a chained duel, the lesson's replay and the tuning they share.</summary>
[RunsLong(5)]
public class QTETapPhaseTests
{
    const int StepsBetweenTaps = 12, MaxSteps = 60 * 60;

    /// <summary>A raptor charging a player who stands in the mission's own camera rig with a rifle in his hands.</summary>
    static GroundNavPointEnemyController ChargingRaptor()
    {
        EnemyRig.Boot();
        QteTuning.TuneTheDuel();
        GameStatusHolder.gameStatus = GameStatus.Ingame;
        GameController.instance = new SceneObject("mission").Add(new GameController());
        GameController.inGameControlActive = true;
        var player = Templates.Instantiate(PlayerTemplates.Player);
        player.Transform.Position = new Vector3(30, 0f, 70);
        FPSController.instance = player.Require<FPSController>();
        var rig = Templates.Instantiate(CameraRigTemplates.CameraRig);
        rig.Transform.Position = new Vector3(30, 1.7f, 70);
        CameraHolder.instance = rig.Require<CameraHolder>();
        QTERig.Build(CameraHolder.instance, player);
        var builder = new RouteBuilder("approach");
        var start = builder.Move("start", new(0, 0, 0));
        var fork = builder.Move("fork", new(0, 0, 20));
        var last = builder.Attack("last", new(0, 0, 40));
        builder.Chain(start, fork).Branch(fork, last);
        var raptor = EnemyRig.Spawn("Enemy4", 4, Vector3.Zero, freeRoute: true, route: builder.Build());
        Farlane.Profile.PlayerData.equippedGun = new WeaponStats { gunStats = new BaseGunStats { damage = 5000f } };
        HoldRifle();
        return raptor;
    }

    /// <summary>One step of the duel as the camera and the player stand in it.</summary>
    sealed record DuelStep(float Timer, float Fov, float Shake, Vector3 CameraAt, float FacesTarget, float PlayerFacesTarget);

    static DuelStep Look(QTEManager qte)
    {
        var duel = qte.part1Manager!;
        var lens = qte.qteCams!.qteEnviCam!.Transform;
        var to = qte.targetFocusPoint!.Position - lens.Position;
        var player = FPSController.instance!.Transform;
        var flat = (qte.targetFocusPoint.Position - player.Position) with { Y = 0f };
        return new DuelStep(duel.timer, qte.qteCams.qteEnviCam.FieldOfView, duel.camShake!.m_SwaySpeed, lens.Position,
            Vector3.Dot(Vector3.Normalize(to), lens.Forward), Vector3.Dot(Vector3.Normalize(flat), Vector3.Normalize(player.Forward with { Y = 0f })));
    }

    /// <summary>Adds the step to the running duel; a duel that has just begun, or begun again, starts a new record.</summary>
    static void Record(QTEManager qte, List<List<DuelStep>> duels, ref bool wasDuel)
    {
        var duel = qte.qteState == QTEManager.QTEState.FirstPart && qte.part1Manager!.SceneObject.ActiveSelf;
        if (duel && (!wasDuel || qte.part1Manager!.timer < (duels[^1].Count > 0 ? duels[^1][^1].Timer : 1f))) duels.Add([]);
        wasDuel = duel;
        if (duel && qte.part1Manager!.timer > 0f) duels[^1].Add(Look(qte));
    }

    /// <summary>Plays the QTE to its end with taps every <paramref name="stepsBetweenTaps"/> steps of a duel (0: none), recording each duel step by step.</summary>
    static List<List<DuelStep>> Fight(int stepsBetweenTaps, Func<int, int>? tapsInDuel = null)
    {
        var duels = new List<List<DuelStep>>();
        var began = false;
        var wasDuel = false;
        for (var step = 0; step < MaxSteps && !(began && !QTEManager.IsActive()); step++)
        {
            var qte = QTEManager.instance!;
            began |= qte.qteActive;
            var duel = qte.qteState == QTEManager.QTEState.FirstPart;
            var every = tapsInDuel?.Invoke(duels.Count) ?? stepsBetweenTaps;
            if (duel && every > 0 && step % every == 0) Controls.Queue(new InputEvent(InputEventKind.KeyDown, Key: Key.Space));
            if (duel && every > 0 && step % every == 1) Controls.Queue(new InputEvent(InputEventKind.KeyUp, Key: Key.Space));
            Headless.Steps(1);
            Record(qte, duels, ref wasDuel);
        }
        Assert.True(began, "the charging raptor should have started a QTE");
        return duels;
    }

    [Fact]
    public void The_duel_pushes_in_zooms_in_steps_to_its_end_view_and_trembles_harder_until_its_time_is_up() => Isolated.Run(static () =>
    {
        var raptor = ChargingRaptor();
        var duels = Fight(StepsBetweenTaps);
        var qte = QTEManager.instance!;
        var config = qte.qteConfig;
        var duel = Assert.Single(duels);
        Assert.True(raptor.IsDead());

        // The zoom starts where the approach left it and only ever narrows, on to the end field of view.
        Assert.Equal(config.prePartEndCamFov, duel[0].Fov, 0);
        Assert.Equal(config.part1EndCamFov, duel[^1].Fov, 1);
        for (var i = 1; i < duel.Count; i++) Assert.True(duel[i].Fov <= duel[i - 1].Fov + 1e-3f, $"the zoom widened at {duel[i].Timer:F2}");
        // Each zoom step is a jolt: the view narrows by it within a few steps of its start, far faster than the slow zoom.
        foreach (var skip in config.fovSkips)
        {
            var before = duel.Last(s => s.Timer < skip.startTime);
            var after = duel.First(s => s.Timer >= skip.startTime + skip.curveAnim.duration / config.part1Time);
            Assert.True(before.Fov - after.Fov > -skip.GetValue() * 0.9f, $"the step at {skip.startTime} narrowed the view by {before.Fov - after.Fov:F2}° only");
        }

        // The tremble builds from still to the end speed, and stops with the duel.
        Assert.Equal(0f, duel[0].Shake, 1);
        Assert.InRange(duel.First(s => s.Timer >= 0.5f).Shake, config.part1EndShake * 0.48f, config.part1EndShake * 0.53f);
        Assert.Equal(0f, qte.part1Manager!.camShake!.m_SwaySpeed);

        // The camera ends at the duel's end view, still turned to the organ, and the player faces it all along.
        var end = qte.part1Manager.part1EndCamPos!.Position;
        Assert.True(Vector3.Distance(duel[^1].CameraAt, end) < Vector3.Distance(duel[0].CameraAt, end) * 0.1f,
            $"the camera should have closed in on {end}; it went from {duel[0].CameraAt} to {duel[^1].CameraAt}");
        Assert.All(duel, s => Assert.True(s.FacesTarget > 0.99f && s.PlayerFacesTarget > 0.99f, $"at {s.Timer:F2} the camera faces the organ by {s.FacesTarget:F3}, the player by {s.PlayerFacesTarget:F3}"));

        // The part's end lets go of the predator and its organ.
        Assert.Null(qte.part1Manager.target);
        Assert.Null(qte.part1Manager.enemyController);
    });

    [Fact]
    public void A_lesson_duel_lost_is_played_again_from_the_approachs_end_view_with_its_zoom_and_the_predator_put_back() => Isolated.Run(static () =>
    {
        var raptor = ChargingRaptor();
        TutorialManager.step = TutorialStep.ShowQTEInfoPopup;
        var barAtStart = new List<float>();
        Farlane.AudioFx.SoundQTEManager.OnPart1Started += () => barAtStart.Add(QTEManager.instance!.part1Manager!.aimController!.GetProgress());
        // The first duel is left untapped; the replay is tapped and won.
        var duels = Fight(0, static duel => duel <= 1 ? 0 : StepsBetweenTaps);
        var config = QTEManager.instance!.qteConfig;
        Assert.Equal(2, duels.Count);
        Assert.True(raptor.IsDead(), "the replayed duel should have been won");
        Assert.NotEqual(GameStatusHolder.PostGameType.QTEDeath, GameStatusHolder.postGameType);
        Assert.Equal(QTEAimController.StartProgress, barAtStart[1], 2);
        // The replay opens on the approach's end view and zooms again, as the first duel did.
        Assert.Equal(config.prePartEndCamFov, duels[1][0].Fov, 0);
        Assert.Equal(config.part1EndCamFov, duels[1][^1].Fov, 1);
        Assert.True(Vector3.Distance(duels[0][0].CameraAt, duels[1][0].CameraAt) < 0.3f,
            $"the replay should open where the first duel opened, {duels[0][0].CameraAt}; it opened at {duels[1][0].CameraAt}");
    });

    [Fact]
    public void The_re_aim_turns_the_player_the_hero_and_the_camera_to_the_chained_hunter_before_its_duel() => Isolated.Run(static () =>
    {
        ChargingRaptor();
        var second = EnemyRig.Spawn("Enemy4", 4, new Vector3(8, 0, 40));
        var handedOver = false;
        var reAimSeen = false;
        var duels = new List<List<DuelStep>>();
        var wasDuel = false;
        var began = false;
        for (var step = 0; step < MaxSteps && !(began && !QTEManager.IsActive()); step++)
        {
            var qte = QTEManager.instance!;
            if (!handedOver && qte.qteActive) { qte.PreStart(second); handedOver = true; }
            began |= qte.qteActive;
            var duel = qte.qteState == QTEManager.QTEState.FirstPart;
            if (duel && step % StepsBetweenTaps == 0) Controls.Queue(new InputEvent(InputEventKind.KeyDown, Key: Key.Space));
            if (duel && step % StepsBetweenTaps == 1) Controls.Queue(new InputEvent(InputEventKind.KeyUp, Key: Key.Space));
            Headless.Steps(1);
            if (qte.preparePart1Manager is { } reAim && reAim.SceneObject.ActiveSelf && reAim.heroFollow)
            {
                // Its turn done, the hero aims at the new organ from where the re-aim found him.
                reAimSeen = true;
                var hero = qte.heroAim!;
                Assert.InRange(hero.xAngle - HeroAim.CalculateAngle(hero.weaponHolder?.Position ?? hero.Transform.Position, qte.targetFocusPoint!.Position), -0.5f, 0.5f);
                Assert.Equal(second, qte.currentEnemy);
            }
            Record(qte, duels, ref wasDuel);
        }
        Assert.True(reAimSeen, "the win should have led into the re-aim");
        Assert.Equal(2, duels.Count);
        Assert.True(second.IsDead());
        // The chained duel opens turned to the second hunter at the approach's end view, as the first one did.
        var opening = duels[1][0];
        Assert.True(opening.FacesTarget > 0.99f && opening.PlayerFacesTarget > 0.99f, $"the chained duel opens facing its organ by {opening.FacesTarget:F3}, the player by {opening.PlayerFacesTarget:F3}");
        Assert.Equal(QTEManager.instance!.qteConfig.prePartEndCamFov, opening.Fov, 0);
    });

    [Fact]
    public void The_approach_swings_the_heros_rifle_from_the_players_pitch_to_the_organ_before_the_duel()
    {
        Isolated.Run(static () => Approach(zoomed: false));
        Isolated.Run(static () => Approach(zoomed: true));
    }

    /// <summary>The first rifle of the gun table in the player's hands, as the mission's gun loading holds it, its camera the rig's gun camera.</summary>
    static Weapon HoldRifle()
    {
        var holder = FPSController.instance!.Transform.Find(PlayerTemplates.WeaponsHolder)!;
        var made = Templates.Instantiate(GunController.WeaponTemplateName(Farlane.Content.Guns.GunRifles.GunIds.Min()), holder);
        made.Transform.SetLocalPose(Vector3.Zero, GunController.MountRotation);
        var rifle = made.Require<Weapon>();
        rifle.equippedGun = Farlane.Profile.PlayerData.equippedGun!;
        CameraHolder.SetupGunCamera(rifle.gunViewCamera!);
        FPSController.instance.eye!.Position = rifle.gunViewCamera!.Transform.Position;
        return Weapon.instance = rifle;
    }

    /// <summary>One step of the unzoomed approach: where its cameras stand and what they see.</summary>
    sealed record ApproachStep(Vector3 EyeAt, Vector3 GunAt, Vector3 ViewAt, bool Switched, float EyeFov, float GunFov, float ViewFov);

    /// <summary>A raptor's approach with the player aiming high, through the scope or not, step by step to the duel.</summary>
    static void Approach(bool zoomed)
    {
        ChargingRaptor();
        var hero = FPSController.instance!.GetComponentInChildren<HeroAim>(includeInactive: true)!;
        FPSController.instance.SetRotationX(25f);
        var rifle = Weapon.instance!;
        rifle.zoomed = zoomed;
        var angles = new List<float>();
        var fovs = new List<float>();
        var flight = new List<ApproachStep>();
        int? turnsDoneAt = null;
        float? atDuel = null, organAngle = null;
        Vector3? viewAtDuel = null;
        for (var step = 0; step < MaxSteps && atDuel is null; step++)
        {
            Headless.Steps(1);
            var qte = QTEManager.instance!;
            if (!qte.qteActive) continue;
            angles.Add(hero.xAngle);
            if (qte.zoomedPrePartManager is { } cut && cut.SceneObject.ActiveSelf)
            {
                fovs.Add(qte.qteCams!.qteEnviCam!.FieldOfView);
                if (cut.heroFollow && cut.cameraFollow) turnsDoneAt ??= fovs.Count;
            }
            if (!zoomed && qte.prePartManager is { } pre && pre.SceneObject.ActiveSelf && qte.qteState == QTEManager.QTEState.PrePart)
            {
                var (eye, gun, view) = (CameraHolder.instance!.GetFPSCam()!, CameraHolder.instance.gunViewCamera!, qte.qteCams!.qteEnviCam!);
                flight.Add(new ApproachStep(eye.Transform.Position, gun.Transform.Position, view.Transform.Position, pre.usingQTECams, eye.FieldOfView, gun.FieldOfView, view.FieldOfView));
            }
            if (qte.qteState != QTEManager.QTEState.FirstPart) continue;
            atDuel = hero.xAngle;
            viewAtDuel = qte.qteCams!.GetPosition();
            organAngle = HeroAim.CalculateAngle(hero.weaponHolder?.Position ?? hero.Transform.Position, qte.targetFocusPoint!.Position);
            Assert.Equal(zoomed, qte.zoomedQte);
        }
        Assert.NotNull(atDuel);
        if (!zoomed) Flight(flight, rifle, viewAtDuel!.Value);
        // The rifle comes down from where the player aimed to the organ over the approach, never in one jump.
        Assert.InRange(angles[0], 20f, 30f);
        Assert.InRange(atDuel!.Value - organAngle!.Value, -1f, 1f);
        for (var i = 1; i < angles.Count; i++)
            Assert.True(MathF.Abs(angles[i] - angles[i - 1]) < 3f, $"the hero's aim jumped from {angles[i - 1]:F1}° to {angles[i]:F1}° at step {i}");
        if (!zoomed) return;
        // The cut opens at the narrow view of 30° whatever the scope's zoom, widens to the approach's end view on its
        // own curve, and the player's and the camera's turns are done, each on its timer, before the duel.
        var end = QTEManager.instance!.qteConfig.prePartEndCamFov;
        Assert.InRange(fovs[0], 30f, 31f);
        Assert.Equal(end, fovs[^1], 1);
        for (var i = 1; i < fovs.Count; i++) Assert.True(fovs[i] >= fovs[i - 1] - 1e-3f, $"the cut's view narrowed from {fovs[i - 1]:F2}° to {fovs[i]:F2}°");
        Assert.True(turnsDoneAt < fovs.Count * 0.92f, $"the cut's turns were done at step {turnsDoneAt} of {fovs.Count}, not on their own timers ahead of its end");
    }

    /// <summary>
    /// The unzoomed approach flies the view from the eye to the rifle's QTE viewpoint along a bent path, the rifle's
    /// camera on its own timer beside it; the game cameras narrow to the switch's view by the switch and hold it, and
    /// the QTE camera takes over where they fly without a jump.
    /// </summary>
    static void Flight(List<ApproachStep> flight, Weapon rifle, Vector3 viewAtDuel)
    {
        var config = QTEManager.instance!.qteConfig;
        var switchAt = flight.FindIndex(static s => s.Switched);
        Assert.True(switchAt > 0, "the QTE camera should have taken over during the approach");
        var view = flight.Select((s, i) => i < switchAt ? s.EyeAt : s.ViewAt).ToList();
        var (start, end) = (view[0], rifle.qteDesiredStartTr!.Position);
        Assert.True(Vector3.Distance(viewAtDuel, end) < 0.05f, $"the approach should end at the rifle's QTE viewpoint {end}; it ended at {viewAtDuel}");
        // A bent path: its middle stands well off the straight line from the eye to the viewpoint.
        var chord = Vector3.Normalize(end - start);
        var off = view.Max(p => Vector3.Cross(p - start, chord).Length());
        Assert.True(off > 0.25f, $"the view flew {off:F2} m at most off the straight line from the eye to the viewpoint");
        for (var i = 1; i < view.Count; i++)
            Assert.True(Vector3.Distance(view[i], view[i - 1]) < 0.12f, $"the view jumped {Vector3.Distance(view[i], view[i - 1]):F2} m at step {i} of {view.Count} (switch at {switchAt})");
        // The rifle's camera trails the eye's on its own timer, and both land at the viewpoint.
        Assert.Contains(flight, static s => Vector3.Distance(s.EyeAt, s.GunAt) > 0.05f);
        Assert.True(Vector3.Distance(flight[^1].EyeAt, end) < 0.05f && Vector3.Distance(flight[^1].GunAt, end) < 0.05f,
            $"the eye's camera landed at {flight[^1].EyeAt}, the rifle's at {flight[^1].GunAt}, not at {end}");
        // From the switch on the game cameras hold the switch's view, and the QTE camera widens from it to the end view.
        Assert.All(flight.Skip(switchAt), s => Assert.True(MathF.Abs(s.EyeFov - config.prePartCamSwitchFov) < 0.01f && MathF.Abs(s.GunFov - config.prePartCamSwitchFov) < 0.01f,
            $"after the switch the eye's camera stands at {s.EyeFov:F2}°, the rifle's at {s.GunFov:F2}°"));
        Assert.InRange(flight[switchAt].ViewFov, config.prePartCamSwitchFov - 3f, config.prePartCamSwitchFov);
        Assert.Equal(config.prePartEndCamFov, flight[^1].ViewFov, 1);
    }

    [Fact]
    public void A_won_duels_predator_falls_in_slow_motion_up_to_full_speed_and_the_camera_eases_back_before_the_view_is_handed_back() => Isolated.Run(static () =>
    {
        var raptor = ChargingRaptor();
        var paces = new List<(float Fall, float Enemy, bool HandedBack)>();
        var views = new List<float>();
        var began = false;
        for (var step = 0; step < MaxSteps && !(began && !QTEManager.IsActive() && paces.Count > 0 && paces[^1].HandedBack); step++)
        {
            var qte = QTEManager.instance!;
            began |= qte.qteActive;
            var duel = qte.qteState == QTEManager.QTEState.FirstPart;
            if (duel && step % StepsBetweenTaps == 0) Controls.Queue(new InputEvent(InputEventKind.KeyDown, Key: Key.Space));
            if (duel && step % StepsBetweenTaps == 1) Controls.Queue(new InputEvent(InputEventKind.KeyUp, Key: Key.Space));
            Headless.Steps(1);
            if (qte.qteState != QTEManager.QTEState.Success || !raptor.IsAlive) continue;
            Assert.Equal(NavPointEnemyController.EnemyState.Death, raptor.enemyState);
            paces.Add((raptor.GetTimeScale(), TimeManager.Instance!.GetTimeScale(TimeManager.Timelines.Enemy), !qte.qteActive));
            if (qte.qteActive) views.Add(Vector3.Distance(qte.qteCams!.GetPosition()!.Value, qte.successPartManager!.successEndCamPos!.Position));
        }
        Assert.True(raptor.IsDead());
        var handBack = paces.FindIndex(static p => p.HandedBack);
        Assert.True(handBack > 0, "the won ending should have handed the view back");
        // The fall starts at the duel's slow pace and speeds up smoothly, reaching full speed before the hand-back.
        Assert.InRange(paces[0].Fall, 0.05f, 0.2f);
        Assert.True(paces[handBack - 1].Fall > 0.99f && paces[handBack - 1].Enemy > 0.99f,
            $"before the hand-back the fall runs at {paces[handBack - 1].Fall:F2} and the hunt at {paces[handBack - 1].Enemy:F2}");
        for (var i = 1; i < paces.Count; i++)
            Assert.True(paces[i].Fall - paces[i - 1].Fall is >= -1e-4f and < 0.1f, $"the fall's pace went from {paces[i - 1].Fall:F2} to {paces[i].Fall:F2}");
        // The camera eases back from the duel's close view to the place over the shoulder before the cut.
        Assert.True(views[0] > 0.3f && views[^1] < 0.05f, $"the camera went from {views[0]:F2} m to {views[^1]:F2} m of the won end view");
    });

    [Fact]
    public void The_tuning_restarts_every_curve_timer_it_keeps_and_each_zoom_step_runs_its_curve_from_its_start()
    {
        // The earlier tuning keeps the curves up to the won ending's camera move, with the same restart and steps.
        var tunings = new (object Config, Action Reset, int Curves)[2];
        var current = new QTEConfiguration();
        var earlier = new QTEConfigurationSO();
        tunings[0] = (current, current.Reset, 17);
        tunings[1] = (earlier, earlier.Reset, 14);
        foreach (var (config, reset, count) in tunings)
        {
            var curves = config.GetType().GetFields().Where(static f => typeof(CurveAnimSimple).IsAssignableFrom(f.FieldType))
                .Select(f => (f.Name, Curve: (CurveAnimSimple)f.GetValue(config)!)).ToList();
            Assert.Equal(count, curves.Count);
            var ignored = 0f;
            foreach (var (_, curve) in curves)
                while (curve.Tick(1f, ref ignored)) { }
            reset();
            Assert.All(curves, c => Assert.True(!c.Curve.completed && c.Curve.timer == 0f, $"{config.GetType().Name}.{c.Name} was not restarted"));
        }

        var step = new CurveAnim { value = -4f, duration = 0.5f, curve = Curve.Linear(0f, 0f, 1f, 1f) };
        var skip = new QTEConfiguration.FovSkip { startTime = 0.5f, curveAnim = step };
        var earlierSkip = new QTEConfigurationSO.FovSkip { startTime = 0.5f, curveAnim = step };
        // On a duel of 2 s the step starts at 1 s and takes half a second.
        foreach (var (time, fov) in new[] { (0.5f, 0f), (0.625f, -2f), (0.75f, -4f), (1f, -4f) })
        {
            Assert.Equal(fov, skip.GetSkipValue(time, 2f), 4);
            Assert.Equal(fov, earlierSkip.GetSkipValue(time, 2f), 4);
        }
        Assert.Equal(-4f, skip.GetValue());
        Assert.Equal(-4f, earlierSkip.GetValue());
    }

    [Fact]
    public void The_bar_drains_by_its_curve_of_the_shown_value_and_a_reset_keeps_its_velocity() => Isolated.Run(static () =>
    {
        Headless.Boot();
        var fresh = new QTEAimController();
        Assert.Equal((2f, 1f, 0.1f), (fresh.descreaseSpeed, fresh.maxProgress, fresh.damp));
        var bar = new SceneObject("bar").Add(new QTEAimController
        {
            damp = 0.0001f, maxProgress = 1f, descreaseSpeed = 0.6f, forceCurve = Curve.Linear(0f, 0.5f, 1f, 1.5f),
        });
        bar.Reset();
        // Value, drain factor at it: one step drains speed × factor × step.
        foreach (var (from, factor) in new[] { (0.3f, 0.8f), (0.9f, 1.4f), (0.1f, 0.6f) })
        {
            bar.progress = bar.smoothValue = from;
            bar.velocity = 0f;
            Headless.Steps(1);
            Assert.Equal(from - 0.6f * factor / 60f, bar.progress, 5);
        }
        bar.velocity = -0.25f;
        bar.Reset();
        Assert.Equal(-0.25f, bar.velocity);
        Assert.Equal(QTEAimController.StartProgress, bar.GetProgress());
    });
}
