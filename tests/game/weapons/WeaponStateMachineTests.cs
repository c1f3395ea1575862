/*
 * Drives a loaded rifle through shooting, bolt work, reloading and zooming, and checks the path it
 * takes as well as where it ends. Two views are compared: the states raised by
 * onWeaponStateChanged, and the animation state polled from MachineState on each step. Nearly
 * every fact first steps until CanShoot holds, because an early press would be refused. Later
 * facts set the static tutorial steps and boosts that hold or alter a press, which is why each
 * scenario has its own isolated run. RaisesAt and HandsBackHeldLow carry the steps that several
 * cases share.
 */
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Tests.Support;
using Farlane.Weapons;
using Xunit;
using static Farlane.Weapons.Weapon.WeaponState;

namespace Farlane.Tests.Game.Weapons;

[RunsLong(3)]
public class WeaponStateMachineTests
{
    [Fact]
    public void A_shot_works_the_bolt_while_rounds_are_left_and_reloads_the_empty_magazine() => Isolated.Run(() =>
    {
        // Two rounds cover both ways out of a shot: the first leaves 1 and leads to the bolt, the
        // second leaves 0 and leads to the reload.
        var weapon = RifleRange.Rifle(magazine: 2);
        var states = new List<Weapon.WeaponState>();
        // The list is not cleared after the wait below, so the first comparison also demands that
        // loading raises no further change from here on.
        weapon.onWeaponStateChanged += states.Add;
        RifleRange.StepUntil("idle after loading", () => weapon.IsInState(Idle) && weapon.timeElapsed > RifleRange.BoltTime, 3f);

        weapon.TryShoot();
        Assert.Equal(1, weapon.AmmoLeftInMagazine);
        // The rifle can still read Idle right after the press, so the wait asks for more than one
        // recorded change before it accepts Idle as the end.
        RifleRange.StepUntil("idle after the bolt", () => states.Count > 1 && weapon.IsInState(Idle), 3f);
        Assert.Equal([Shot, Bolt, Idle], states);

        states.Clear();
        // Idle alone is not enough for the second shot: it would be refused until the bolt time
        // has passed.
        RifleRange.StepUntil("bolt time passed", () => weapon.timeElapsed > RifleRange.BoltTime, 2f);
        weapon.TryShoot();
        Assert.Equal(0, weapon.AmmoLeftInMagazine);
        RifleRange.StepUntil("idle after the reload", () => states.Count > 1 && weapon.IsInState(Idle), 5f);
        Assert.Equal([Shot, Reload, Idle], states);
        Assert.Equal(2, weapon.AmmoLeftInMagazine);
    });

    [Fact]
    public void A_second_shot_within_the_bolt_time_is_refused_even_when_the_rifle_shows_idle() => Isolated.Run(() =>
    {
        // A bolt time longer than the shot and bolt clips together, so the rifle shows idle before it may fire.
        const float boltTime = 2.5f;
        var stats = RifleRange.Stats(magazine: 5);
        stats.boltTime = boltTime;
        var weapon = RifleRange.Load(RifleRange.Controller(), stats);
        RifleRange.StepUntil("ready", () => weapon.CanShoot(), 4f);
        weapon.TryShoot();
        RifleRange.StepUntil("the shot", () => weapon.IsInState(Shot), 1f);
        RifleRange.StepUntil("idle after the bolt", () => weapon.IsInState(Idle), 3f);
        Assert.True(weapon.timeElapsed <= boltTime, "the clips outlast the bolt time, so this case tests nothing");

        // The rounds tell a refused press from a fired one: 5 became 4 with the first shot, this
        // press must leave 4, and the one after the bolt time makes it 3.
        weapon.TryShoot();
        Assert.Equal(4, weapon.AmmoLeftInMagazine);

        RifleRange.StepUntil("bolt time passed", () => weapon.timeElapsed > boltTime, 2f);
        weapon.TryShoot();
        Assert.Equal(3, weapon.AmmoLeftInMagazine);
    });

    [Fact]
    public void An_empty_magazine_forced_back_to_idle_never_counts_below_no_rounds() => Isolated.Run(() =>
    {
        var weapon = RifleRange.Rifle(magazine: 1);
        RifleRange.StepUntil("ready", () => weapon.CanShoot(), 3f);
        weapon.TryShoot();
        Assert.Equal(0, weapon.AmmoLeftInMagazine);
        // A QTE cuts in before the reload: the rifle stands idle with an empty magazine.
        weapon.ResetForQTE();
        // CanShoot has to come true with no rounds left, so it is no test of the magazine. The
        // press below gets past it, and the count must stay at 0 and not drop to -1.
        RifleRange.StepUntil("ready again", () => weapon.CanShoot(), 3f);
        weapon.TryShoot();
        Assert.Equal(0, weapon.AmmoLeftInMagazine);
        // The animator holds its own copy of the count, which must not go below zero either.
        Assert.Equal(0, weapon.weaponAnimator!.animator!.GetInt(WeaponAnimation.AmmoLeft));
    });

    [Fact]
    public void A_scoped_shot_lowers_the_rifle_works_the_bolt_and_only_then_returns_to_the_scope() => Isolated.Run(() =>
    {
        var weapon = RifleRange.Rifle(magazine: 5);
        RifleRange.StepUntil("ready", () => weapon.CanShoot(), 3f);
        weapon.Zoom();
        // State, zoom status and the action flag are all awaited, so the shot comes only after the
        // move into the scope has fully ended.
        RifleRange.StepUntil("zoomed", () => weapon.IsInState(Zoomed) && weapon.zoomStatus == ZoomStatus.Zoomed && !weapon.action, 3f);
        var states = new List<Weapon.WeaponState>();
        var machineSeen = new List<string>();
        weapon.onWeaponStateChanged += states.Add;

        weapon.TryShoot();
        Assert.Equal(4, weapon.AmmoLeftInMagazine);
        // Passes with the return already queued, or while the shot has not raised any state yet.
        Assert.True(weapon.queuedZoom || states.Count == 0, "the return to the scope is queued with the shot");
        RifleRange.StepUntil("back in the scope", () =>
        {
            var state = weapon.MachineState();
            // Only a change from the last entry is stored, so the list reads as a path and does
            // not depend on how many steps each clip lasts.
            if (machineSeen.Count == 0 || machineSeen[^1] != state) machineSeen.Add(state);
            // The rifle is still Zoomed on the first poll; without the second condition the wait
            // would end before the shot had begun.
            return weapon.IsInState(Zoomed) && states.Count > 0;
        }, 6f);

        // The two paths differ on purpose: the weapon raises no state for lowering the rifle,
        // while the machine shows ZoomOut before Shot.
        Assert.Equal([Shot, Bolt, Idle, ZoomIn, Zoomed], states);
        Assert.Equal([WeaponAnimation.Zoomed, WeaponAnimation.ZoomOut, WeaponAnimation.Shot, WeaponAnimation.Bolt, WeaponAnimation.Idle,
            WeaponAnimation.ZoomIn, WeaponAnimation.Zoomed], machineSeen);
    });

    [Fact]
    public void A_reload_in_the_scope_lowers_the_rifle_refills_it_and_comes_back_to_the_scope() => Isolated.Run(() =>
    {
        var weapon = RifleRange.Rifle(magazine: 3);
        RifleRange.StepUntil("ready", () => weapon.CanShoot(), 3f);
        // One round is spent first, so the refill from 2 to 3 can be seen at the end.
        weapon.TryShoot();
        RifleRange.StepUntil("the shot", () => weapon.IsInState(Shot), 1f);
        RifleRange.StepUntil("idle", () => weapon.IsInState(Idle), 3f);
        weapon.Zoom();
        RifleRange.StepUntil("zoomed", () => weapon.IsInState(Zoomed) && !weapon.action, 3f);
        var machineSeen = new List<string>();

        weapon.Reload();
        // The weapon enters Reload within the call, so waiting for Zoomed below cannot end on the
        // old state, though the machine still shows Zoomed on its first poll.
        Assert.True(weapon.IsInState(Reload));
        RifleRange.StepUntil("back in the scope", () =>
        {
            var state = weapon.MachineState();
            if (machineSeen.Count == 0 || machineSeen[^1] != state) machineSeen.Add(state);
            return weapon.IsInState(Zoomed);
        }, 8f);
        Assert.True(machineSeen.Count > 0, string.Join(", ", machineSeen));

        Assert.Equal([WeaponAnimation.Zoomed, WeaponAnimation.ZoomOut, WeaponAnimation.ReloadZoomed, WeaponAnimation.Idle, WeaponAnimation.ZoomIn,
            WeaponAnimation.Zoomed], machineSeen);
        Assert.Equal(3, weapon.AmmoLeftInMagazine);
    });

    [Fact]
    public void The_silent_shot_boost_hushes_one_shot_and_the_next_is_heard() => Isolated.Run(() =>
    {
        var weapon = RifleRange.Rifle(magazine: 5);
        var alerts = 0;
        var shots = 0;
        // Alerts and shots are counted apart, since zero alerts alone could also mean that the
        // rifle never fired.
        Weapon.ShootAlertEvent += () => alerts++;
        Weapon.PostShoot += () => shots++;
        Farlane.Missions.GameStatusHolder.silentShotActive = true;
        Farlane.Missions.GameStatusHolder.crystalBulletActive = true;

        RifleRange.StepUntil("ready", () => weapon.CanShoot(), 3f);
        weapon.TryShoot();
        // The boosted shot is fired but not heard, and it spends both flags, so the next one
        // raises the first alert as the second shot.
        Assert.Equal((0, 1), (alerts, shots));
        Assert.False(Farlane.Missions.GameStatusHolder.silentShotActive || Farlane.Missions.GameStatusHolder.crystalBulletActive);

        RifleRange.StepUntil("ready again", () => weapon.CanShoot(), 3f);
        weapon.TryShoot();
        Assert.Equal((1, 2), (alerts, shots));
    });

    [Fact]
    public void A_crystal_round_rings_as_the_rifle_fires_it_but_a_duels_bullet_spends_the_boost_without_the_ring() => Isolated.Run(static () =>
    {
        var weapon = RifleRange.Rifle(magazine: 5);
        var ring = Farlane.AudioFx.SoundManager.Current!.CrystalBullet!.source!;
        RifleRange.StepUntil("ready", () => weapon.CanShoot(), 3f);

        Farlane.Economy.ItemsActivateHelper.UseSilentShotBuff();
        // The duel's bullet goes first: after the rifle's shot the ring could still be playing and
        // the silence could not be checked.
        weapon.QTEShoot();
        Assert.False(Farlane.Missions.GameStatusHolder.crystalBulletActive);
        Assert.False(ring.IsPlaying, "the duel's bullet rang the crystal round");

        // The boost is activated again because the duel's bullet has used it up.
        Farlane.Economy.ItemsActivateHelper.UseSilentShotBuff();
        weapon.TryShoot();
        Assert.True(ring.IsPlaying, "the rifle's crystal round made no sound");
    });

    [Fact]
    public void Zoom_presses_settle_for_0_8_seconds_after_a_zoom_or_a_shot_press() => Isolated.Run(() =>
    {
        var controller = RifleRange.Controller();
        var weapon = RifleRange.Load(controller, RifleRange.Stats(magazine: 5));
        RifleRange.StepUntil("ready", () => weapon.CanShoot(), 3f);
        var zooms = 0;
        Weapon.onScopeEnabledStart += () => zooms++;

        controller.Shoot();
        // This time stamp shows whether a press was taken: a refused zoom press leaves it alone,
        // an accepted one moves it.
        var shot = controller.timeZoom;
        // Half a second lies within the 0.8 seconds, so the zoom press that follows must be
        // ignored.
        RifleRange.Seconds(0.5f);
        controller.Zoom();
        Assert.Equal(shot, controller.timeZoom);
        RifleRange.StepUntil("idle after the bolt", () => weapon.IsInState(Weapon.WeaponState.Idle) && weapon.MachineState() == WeaponAnimation.Idle, 3f);

        controller.Zoom();
        var accepted = controller.timeZoom;
        Assert.NotEqual(shot, accepted);
        // Of the two zoom presses made so far, only the second started the scope.
        Assert.Equal(1, zooms);
        RifleRange.Seconds(0.5f);
        controller.Zoom();
        Assert.Equal(accepted, controller.timeZoom);
    });

    /// <summary>
    /// The QTE resets in two calls, in this order; the kill cam below does it in one, and both must
    /// pass the same checks.
    /// </summary>
    [Fact]
    public void A_QTE_that_takes_over_in_the_scope_hands_back_the_rifle_held_low_not_at_the_eye() =>
        Isolated.Run(static () => HandsBackHeldLow(static w => { w.ResetForQTE(); w.ResetWeaponState(); }));

    [Fact]
    public void The_kill_cams_first_person_end_hands_back_the_rifle_held_low_not_at_the_eye() =>
        Isolated.Run(static () => HandsBackHeldLow(static w => w.ShowFPSEnd()));

    [Fact]
    public void A_hunt_that_ends_in_the_scope_leaves_no_scope_ring_over_what_follows() => Isolated.Run(static () =>
    {
        var weapon = RifleRange.Rifle(magazine: 5);
        var hud = Templates.Instantiate(Farlane.Content.Hud.HudTemplates.Root).GetComponentInChildren<GameGUI>()!;
        hud.Init();
        var ring = hud.scopeBlendFollow!;
        RifleRange.StepUntil("ready", () => weapon.CanShoot(), 3f);
        weapon.Zoom();
        RifleRange.StepUntil("zoomed", () => weapon.IsInState(Zoomed) && !weapon.action, 3f);
        // Proves that the ring was drawn while scoped, without which its absence after the reset
        // would say nothing.
        Assert.True(ring.rend!.Visible, "the ring frames the scope while scoped");

        weapon.Reset();
        // One step is all the ring gets to vanish; a slow fade would fail here.
        Headless.Steps(1);
        Assert.False(ring.rend.Visible, $"the ring is still drawn at alpha {ring.BlendAlpha}");
    });

    [Fact]
    public void The_thermal_lesson_holds_the_scope_until_it_has_aimed_and_the_trigger_until_thermal_is_on() => Isolated.Run(static () =>
    {
        // The lesson's step, whether its end was recorded, and whether the scope and the trigger answer.
        (InfravisionTutStep step, bool lessonOver, bool mayZoom, bool mayShoot)[] cases =
        [
            (InfravisionTutStep.NotTrigerred, false, true, true),
            (InfravisionTutStep.ShowInfoPopup, false, false, false),
            (InfravisionTutStep.AimAtTarget, false, false, false),
            (InfravisionTutStep.WaitForZoomIn, false, true, false),
            (InfravisionTutStep.TurnOnInfravision, false, true, false),
            (InfravisionTutStep.InfravisionTutorialDone, false, true, true),
            (InfravisionTutStep.ShowInfoPopup, true, true, true),
        ];
        // Three of the seven cases fire, so 47 rounds remain and no reload gets in between.
        var weapon = RifleRange.Rifle(magazine: 50);
        foreach (var (step, lessonOver, mayZoom, mayShoot) in cases)
        {
            // The rifle is made ready outside the lesson, and only then is the step under test
            // set.
            TutorialManager.infravisionStep = InfravisionTutStep.NotTrigerred;
            RifleRange.StepUntil("ready", () => weapon.CanShoot(), 4f);
            TutorialManager.infravisionStep = step;
            // The loop does not take this record back, so the case that needs it has to stay last.
            if (lessonOver) TutorialManager.TutorialEventCompleted(TutorialEvent.InfraTutorialComplete);
            var rounds = weapon.AmmoLeftInMagazine;

            // The message names the fault found, so its wording is the reverse of what the case
            // expects.
            Assert.True(mayZoom == weapon.CanZoom(), $"{step}: the scope {(mayZoom ? "is held" : "is free")}");
            weapon.TryShoot();
            // An answered trigger costs exactly one round, a held one costs none.
            Assert.True((mayShoot ? rounds - 1 : rounds) == weapon.AmmoLeftInMagazine, $"{step}: the trigger {(mayShoot ? "is held" : "is free")}");
        }
    });

    // The story's thermal lesson raises the scope at the rifle's top zoom, 4x here, whose field of view is 12 degrees;
    // a hunt's press, and the thermal item lesson's, which may come over any view, keep the knob where the hunt
    // starts it, the lowest 2x (24 degrees).
    [Fact]
    public void The_storys_thermal_lesson_raises_the_scope_at_the_rifles_top_zoom()
    {
        // RaisesAt leaves the static tutorial steps set, so each case runs isolated from the
        // others.
        Isolated.Run(static () => RaisesAt(TutorialStep.TutorialFinished, InfravisionTutStep.NotTrigerred, zoom: 2f, field: 24f));
        Isolated.Run(static () => RaisesAt(TutorialStep.InfraZoomIn, InfravisionTutStep.NotTrigerred, zoom: 4f, field: 12f));
        Isolated.Run(static () => RaisesAt(TutorialStep.TutorialFinished, InfravisionTutStep.TouchZoomButton, zoom: 2f, field: 24f));
    }

    static void RaisesAt(TutorialStep tutorial, InfravisionTutStep lesson, float zoom, float field)
    {
        var weapon = RifleRange.Rifle(magazine: 5, maxZoom: 4f);
        RifleRange.StepUntil("ready", () => weapon.CanShoot(), 3f);
        // Both steps are set after the rifle is ready and before the press, so they bear on the
        // zoom and not on the loading.
        TutorialManager.step = tutorial;
        TutorialManager.infravisionStep = lesson;

        weapon.Zoom();
        RifleRange.StepUntil("zoomed", () => weapon.zoomStatus == ZoomStatus.Zoomed, 3f);
        Assert.True(zoom == weapon.CurrentZoom, $"{tutorial}, {lesson}: the scope came up at {weapon.CurrentZoom}x");
        // Both expected fields fit 48 divided by the zoom: 48 / 2 = 24 and 48 / 4 = 12. They are
        // compared to two decimals.
        Assert.Equal(field, weapon.desiredFOV, 2);
    }

    [Fact]
    public void The_thermal_lessons_zoom_press_takes_the_controls_and_the_scope_freezes_time_for_the_thermal_switch() => Isolated.Run(() =>
    {
        var weapon = RifleRange.Rifle(magazine: 5);
        RifleRange.StepUntil("ready", () => weapon.CanShoot(), 3f);
        TutorialManager.infravisionStep = InfravisionTutStep.TouchZoomButton;

        weapon.Zoom();
        // The press itself moves the lesson on and takes the controls; the next step of the lesson
        // comes only when the scope is up.
        Assert.Equal(InfravisionTutStep.WaitForZoomIn, TutorialManager.infravisionStep);
        Assert.False(Farlane.Missions.GameController.inGameControlActive);
        RifleRange.StepUntil("zoomed", () => weapon.IsInState(Zoomed), 3f);

        Assert.Equal(InfravisionTutStep.TurnOnInfravision, TutorialManager.infravisionStep);
        Assert.Equal(ZoomStatus.Zoomed, weapon.zoomStatus);
        var time = Farlane.Core.TimeManager.Instance!;
        // The freeze must also be locked, so that time stays stopped until the lesson allows it to
        // run.
        Assert.False(time.canUnfreeze);
        Assert.True(weapon.timeScale < 0.1f, $"the rifle still runs at {weapon.timeScale}");
    });

    /// <summary>Zooms in, lets <paramref name="handBack"/> take the rifle as the QTE or the kill-cam does, and checks the gun camera is back at the lowered eye.</summary>
    static void HandsBackHeldLow(Action<Weapon> handBack)
    {
        var weapon = RifleRange.Rifle(magazine: 5);
        var holder = weapon.weaponEffects!.gunCamHolder!;
        RifleRange.StepUntil("ready", () => weapon.CanShoot(), 3f);
        // Read before zooming, since this is the position that the rifle must be handed back in.
        var lowered = holder.LocalPosition;
        weapon.Zoom();
        RifleRange.StepUntil("zoomed", () => weapon.IsInState(Zoomed) && !weapon.action, 3f);
        // Makes sure the scope really moved the camera, or the final comparison would pass without
        // any return.
        Assert.NotEqual(lowered, holder.LocalPosition);

        handBack(weapon);
        // The check comes after half a second, so a camera that drifts back to the eye is caught
        // as well.
        RifleRange.Seconds(0.5f);
        Assert.Equal(lowered, holder.LocalPosition);
        Assert.True(weapon.IsInState(Idle));
    }
}
