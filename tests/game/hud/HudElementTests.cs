/*
 * Checks which HUD controls work and how they look as the rifle, the lessons and the player's
 * movement change. Most tests build the HUD with HudFixture, set static state such as
 * TutorialManager.step or the rifle's state, and then call GameGUI, which applies it to
 * hud.elements. They read back both the enabled state and the opacity, since a control must look
 * as it works. The last two tests build bare buttons and drive them with Clicked and Released.
 */
using System.Numerics;
using Farlane.Content.Hud;
using Farlane.Dev;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Tests.Support;
using Farlane.Weapons;
using Xunit;

namespace Farlane.Tests.Game.Hud;

public class HudElementTests
{
    [Fact]
    public void Each_rifle_moment_dims_every_control_but_its_kept_set_to_half_opacity_and_off() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        var (hud, _, _) = HudFixture.Make();
        (string Moment, int[] Kept)[] moments =
        [
            ("zooming", HudSlot.KeptWhileZooming),
            ("reloading", HudSlot.KeptWhileReloading),
            ("after a shot", HudSlot.KeptAfterShot),
        ];
        foreach (var (moment, kept) in moments)
        {
            // Starts each moment with every control on, so what the last one dimmed does not carry
            // over.
            GameGUI.EnableGameGUIButtons();
            GameGUI.DisableGUIElements(kept);
            for (var i = 0; i < HudSlot.Count; i++)
            {
                var element = hud.elements[i];
                var on = Array.IndexOf(kept, i) >= 0;
                // The knob is let off the enabled check, but its opacity is still checked below.
                Assert.True(on == element.IsEnabled() || element is GUIElementKnob, $"{moment}: control {i} enabled {element.IsEnabled()}");
                Assert.Equal(on ? 1f : GameGUI.DimmedAlpha, element.Alpha);
                // The dimming reaches what is drawn: every picture of the control is at that opacity.
                foreach (var renderer in element.renderers)
                    Assert.Equal(on ? 1f : GameGUI.DimmedAlpha, ((SpriteRenderer)renderer).Color.A, 3);
            }
        }
    });

    [Fact]
    public void A_tutorial_frozen_control_keeps_its_state_through_dimming_until_the_mission_resets() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        var (hud, _, _) = HudFixture.Make();
        GameGUI.TutorialDisableButton(HudSlot.Reload);
        // Turning the controls back on must pass over the one the tutorial switched off; only
        // ResetToDefault frees it.
        GameGUI.EnableGUIElements();
        Assert.False(GameGUI.GetElementState(HudSlot.Reload));
        Assert.Equal(GameGUI.DimmedAlpha, hud.elements[HudSlot.Reload].Alpha);
        hud.ResetToDefault();
        Assert.True(GameGUI.GetElementState(HudSlot.Reload));
        Assert.Equal(1f, hud.elements[HudSlot.Reload].Alpha);
    });

    [Fact]
    public void Re_enabling_turns_on_only_what_the_rifle_and_the_player_allow() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        var (hud, rifle, _) = HudFixture.Make();
        // With the lessons over, none of them holds the trigger back, and the rows depend on the
        // rifle and the movement alone.
        TutorialManager.step = TutorialStep.MainTutorialFinished;
        // shoot, zoom, reload, move left: which come back after everything was switched off.
        (Weapon.WeaponState State, bool Moving, bool Shoot, bool Zoom, bool Reload, bool Move)[] rows =
        [
            (Weapon.WeaponState.Idle, false, true, true, true, true),
            (Weapon.WeaponState.Idle, true, false, false, true, true),
            (Weapon.WeaponState.Zoomed, false, true, true, true, false),
            (Weapon.WeaponState.Reload, false, false, true, false, true),
            (Weapon.WeaponState.Bolt, false, false, true, false, true),
            (Weapon.WeaponState.ZoomIn, false, false, false, false, false),
            (Weapon.WeaponState.Shot, false, false, false, false, false),
        ];
        // Moving blocks the shot and the zoom but not the reload. Zoomed in, the player may shoot,
        // zoom and reload but not step aside. Reload and Bolt leave zoom and movement on, while
        // ZoomIn and Shot leave none of the four.
        foreach (var row in rows)
        {
            // Everything goes off first, so any control found on was turned on by
            // EnableGUIElements under this row's state.
            GameGUI.DisableGUIElements();
            RifleState.Force(rifle, row.State);
            // The rifle's state and the movement must be set before EnableGUIElements, which
            // decides from them at the moment of the call. Each row writes both, so none inherits
            // the last row's movement.
            PlayerMoveController.instance!.moveLeft = row.Moving;
            GameGUI.EnableGUIElements();
            var seen = (GameGUI.GetElementState(HudSlot.Shoot), GameGUI.GetElementState(HudSlot.Zoom),
                GameGUI.GetElementState(HudSlot.Reload), GameGUI.GetElementState(HudSlot.MoveLeft));
            Assert.True((row.Shoot, row.Zoom, row.Reload, row.Move) == seen, $"{row.State}, moving {row.Moving}: got {seen}");
        }
    });

    /// <summary>
    /// A shot dims the trigger until the rifle is ready again; while a lesson holds the rifle, its return leaves the
    /// trigger dimmed, so the player never clicks a lit trigger that fires nothing: the first hunt's charge after its
    /// one shot, and the thermal lesson before it has lit the thermal button. Losing and finding the mark in the aim
    /// lesson dims and lights it in turn.
    /// </summary>
    [Fact]
    public void The_trigger_looks_off_whenever_a_lesson_holds_the_rifle() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        var (hud, rifle, _) = HudFixture.Make();
        var trigger = hud.elements[HudSlot.Shoot];
        (string Moment, TutorialStep Step, InfravisionTutStep Lesson, bool Lit)[] moments =
        [
            ("the first hunt's shooting step", TutorialStep.Shoot, InfravisionTutStep.NotTrigerred, true),
            ("the first hunt's charge after its shot", TutorialStep.WaitForQTE, InfravisionTutStep.NotTrigerred, false),
            ("the thermal lesson asks for the scope", TutorialStep.MainTutorialFinished, InfravisionTutStep.TouchZoomButton, false),
            ("the thermal lesson asks for thermal vision", TutorialStep.MainTutorialFinished, InfravisionTutStep.TurnOnInfravision, false),
            ("a hunt after the lessons", TutorialStep.MainTutorialFinished, InfravisionTutStep.NotTrigerred, true),
        ];
        // Each round plays a shot and the rifle's return: the trigger is lit, dimmed with the
        // shot, and then offered back once the rifle is idle. The rifle ends in the same state
        // each time, so only the tutorial step and the thermal lesson decide whether the trigger
        // lights.
        foreach (var (moment, step, lesson, lit) in moments)
        {
            GameGUI.EnableGameGUIButtons();
            TutorialManager.step = step;
            TutorialManager.infravisionStep = lesson;
            GameGUI.DisableGUIElements(HudSlot.KeptAfterShot);
            RifleState.Force(rifle, Weapon.WeaponState.Idle);
            GameGUI.EnableGUIElements();
            AssertLooks(trigger, lit, moment);
        }

        TutorialManager.infravisionStep = InfravisionTutStep.NotTrigerred;
        // Here no call to EnableGUIElements follows; TutorialStepChanged alone must dim the
        // trigger at AimAtTarget and light it again at Shoot.
        foreach (var (step, lit) in (ReadOnlySpan<(TutorialStep, bool)>)[(TutorialStep.Shoot, true), (TutorialStep.AimAtTarget, false), (TutorialStep.Shoot, true)])
        {
            TutorialManager.step = step;
            hud.TutorialStepChanged(step);
            AssertLooks(trigger, lit, $"the aim lesson at {step}");
        }
    });

    /// <summary>A control looks as it works: lit and on, or dimmed in every picture (its key cap too) and off.</summary>
    static void AssertLooks(GUIElement element, bool lit, string moment)
    {
        // The element's own opacity is compared exactly, but the drawn colours get a tolerance of
        // 0.001.
        var alpha = lit ? 1f : GameGUI.DimmedAlpha;
        Assert.True(element.IsEnabled() == lit, $"{moment}: the control is {(element.IsEnabled() ? "on" : "off")}");
        Assert.True(element.Alpha == alpha, $"{moment}: the control stands at opacity {element.Alpha}");
        foreach (var renderer in element.renderers)
            Assert.True(MathF.Abs(((SpriteRenderer)renderer).Color.A - alpha) < 1e-3f, $"{moment}: its {renderer.SceneObject.Name} is drawn at opacity {((SpriteRenderer)renderer).Color.A}");
    }

    [Fact]
    public void The_tutorial_mission_starts_with_only_the_pause_button_showing() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        var (hud, _, _) = HudFixture.Make();
        GameGUI.SetAllButtonsHidden();
        GameGUI.SetButtonsVisible(true, 1f, HudSlot.Pause);
        // The general re-enable comes last on purpose: it must not bring back controls that are
        // hidden for the lesson.
        GameGUI.EnableGUIElements();
        for (var i = 0; i < HudSlot.Count; i++)
        {
            var element = hud.elements[i];
            var pause = i == HudSlot.Pause;
            Assert.Equal(pause ? 1f : 0f, element.Alpha);
            Assert.Equal(!pause, element.hidden);
            Assert.Equal(pause, element.tutorialEnabled);
            // The knob's enabled state is left out here; its opacity and its flags are still
            // checked above.
            if (element is not GUIElementKnob) Assert.Equal(pause, element.IsEnabled());
        }
        // The rounds left go with the reload button: no lone number beside a lesson's hidden controls.
        var rounds = GUIController.instance!.currentAmmo!.SceneObject;
        Assert.False(rounds.ActiveInHierarchy);
        // Showing the reload button must bring the rounds back by itself, with no further call.
        GameGUI.SetButtonsVisible(true, 1f, HudSlot.Reload);
        Assert.True(rounds.ActiveInHierarchy);
    });

    [Fact]
    public void A_lesson_unlocks_a_control_and_takes_the_unlock_back() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        var (hud, _, _) = HudFixture.Make();
        var button = ((GUIElementBtn)hud.elements[HudSlot.Shoot]).button!;
        GameGUI.SetEnableForTutorial(HudSlot.Shoot);
        Assert.True(button.unlockForTutorial);
        // Taking the unlock back must clear the flag, since an unlocked plain button clicks even
        // without control.
        GameGUI.SetDisableForTutorial(HudSlot.Shoot);
        Assert.False(button.unlockForTutorial);
    });

    [Fact]
    public void A_queued_zoom_shows_the_zoom_control_as_busy() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        var (hud, _, _) = HudFixture.Make();
        Assert.True(GameGUI.GetElementState(HudSlot.Zoom));
        // Activate marks a zoom as waiting, which makes the control report itself off until
        // Deactivate ends the wait.
        hud.zoomBtn!.Activate();
        Assert.False(GameGUI.GetElementState(HudSlot.Zoom));
        hud.zoomBtn.Deactivate();
        Assert.True(GameGUI.GetElementState(HudSlot.Zoom));
    });

    [Fact]
    public void The_zoom_lesson_lights_the_knobs_whole_track_and_its_handle_at_either_end() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        var (hud, _, _) = HudFixture.Make();
        var knob = hud.elements[HudSlot.ZoomKnob].SceneObject;
        var mask = knob.Require<TutorialMask>();
        Assert.Equal(TutorialElementID.ZoomInOut, mask.maskName);
        // Taken once, before the handle moves, so this one rectangle has to hold the track and the
        // handle at both ends of its travel.
        var lit = mask.ScreenRect;
        var handle = knob.GetComponentInChildren<ZoomHandle>()!;
        var track = knob.Transform.Find("track")!.SceneObject.Require<SpriteRenderer>();
        foreach (var end in new[] { -1f, 1f })
        {
            // Only Y changes: -1 and 1 times halfTravel are the two ends of the track.
            handle.Transform.LocalPosition = handle.Transform.LocalPosition with { Y = end * handle.halfTravel };
            foreach (var picture in new[] { track, handle.SceneObject.Require<SpriteRenderer>() })
            {
                var bounds = picture.WorldBounds;
                var low = mask.view!.WorldToScreenPoint(bounds.Min);
                var high = mask.view.WorldToScreenPoint(bounds.Max);
                // The picture's lower and upper corners must lie inside the lit place on all four
                // sides, with 0.5 of slack for rounding.
                Assert.True(low.X >= lit.X - 0.5f && low.Y >= lit.Y - 0.5f && high.X <= lit.XMax + 0.5f && high.Y <= lit.YMax + 0.5f,
                    $"the lit place {lit} leaves the {picture.SceneObject.Name} from ({low.X}, {low.Y}) to ({high.X}, {high.Y}) partly dimmed, the handle at {end}");
            }
        }
    });
    /// <summary>
    /// A tutorial unlock lets a plain button click with no control and even while off. For a step
    /// button it replaces only the control: btnEnabled must still be true. A button whose control
    /// is null does nothing on press or release.
    /// </summary>
    [Fact]
    public void A_lesson_unlocked_button_clicks_without_control_but_a_step_button_only_while_on() => Isolated.Run(static () =>
    {
        Headless.Boot();
        var control = new SceneObject("HUD").Add(new GameGUI());
        (string Case, bool Move, bool Enabled, bool InControl, bool Unlocked, bool Wired, bool Clicks)[] cases =
        [
            ("in control", false, true, true, false, true, true),
            ("no control", false, true, false, false, true, false),
            ("unlocked, no control, off", false, false, false, true, true, true),
            ("off", false, false, true, false, true, false),
            ("step: in control", true, true, true, false, true, true),
            ("step: unlocked, no control", true, true, false, true, true, true),
            ("step: unlocked, no control, off", true, false, false, true, true, false),
            ("step: not wired", true, true, true, false, false, false),
        ];
        foreach (var c in cases)
        {
            // Fresh counters for each case, which the button's actions capture, so a count is 0 or
            // 1 and belongs to that case alone.
            var (presses, releases) = (0, 0);
            var button = c.Move
                ? new SceneObject(c.Case).Add(new GameMoveButton { releaseAction = () => releases++ })
                : new SceneObject(c.Case).Add(new GameGUIButton());
            button.actionToRun = () => presses++;
            // The press goes through only if the button knows its GameGUI; null stands for a
            // button not wired up.
            button.control = c.Wired ? control : null;
            button.btnEnabled = c.Enabled;
            button.unlockForTutorial = c.Unlocked;
            GameController.inGameControlActive = c.InControl;
            button.Clicked(Vector2.Zero, 0);
            // Sent even when the press was refused: a step in progress must end although control
            // was lost or the button was switched off meanwhile.
            button.Released(Vector2.Zero, 0);
            Assert.True((c.Clicks ? 1 : 0) == presses, c.Case);
            // A release always stops a step, whatever the control says, once the button is wired.
            if (c.Move) Assert.True((c.Wired ? 1 : 0) == releases, c.Case);
        }
    });

    [Fact]
    public void A_single_finger_button_answers_only_the_finger_that_holds_it() => Isolated.Run(static () =>
    {
        Headless.Boot();
        var presses = 0;
        var button = new SceneObject("held").Add(new SingleFingerButton { onClick = () => presses++ });
        // Finger 1 takes the button and finger 2 is ignored. The release by finger 2 does not free
        // it, so finger 3 is refused too. Only after finger 1 lets go does finger 3 make the
        // second press.
        button.Clicked(Vector2.Zero, 1);
        button.Clicked(Vector2.Zero, 2);
        Assert.Equal(1, presses);
        button.Released(Vector2.Zero, 2);
        button.Clicked(Vector2.Zero, 3);
        Assert.Equal(1, presses);
        button.Released(Vector2.Zero, 1);
        button.Clicked(Vector2.Zero, 3);
        Assert.Equal(2, presses);
    });
}
