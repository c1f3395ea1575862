/*
 * Feeds wheel and key events through the input queue and checks what they do to the zoom knob and
 * the rifle. An event takes effect only when the simulation steps, so each one is queued and then
 * followed by a step. The wheel fact borrows its scoped rifle and knob from ZoomKnobTests, the
 * keyboard fact loads a rifle of its own.
 */
using Farlane.Engine.Input;
using Farlane.Engine.Scene;
using Farlane.Missions;
using Farlane.Profile;
using Farlane.Tests.Support;
using Farlane.Weapons;
using Xunit;
using Zelvo.ProjectModificators;
using Zelvo.ProjectPluginParameters;

namespace Farlane.Tests.Game.Weapons;

public class WheelZoomTests
{
    [Fact]
    public void The_wheel_turns_the_zoom_knob_while_scoped_and_lets_go_once_it_rests() => Isolated.Run(() =>
    {
        var (rifle, knob, changes, _) = ZoomKnobTests.ScopedKnob();
        // Well inside the range of 2 to 10, so neither turn is cut off at a bound.
        rifle.CurrentZoom = 6f;
        rifle.zoomStatus = ZoomStatus.UnZoomed;
        new SceneObject("player").AddComponent<FPSInputController>();
        Headless.Steps(1);

        // Unscoped, the knob ignores the wheel.
        Controls.Queue(new InputEvent(InputEventKind.Wheel, Delta: new(0f, 1f)));
        Headless.Steps(20);
        Assert.Empty(changes);

        rifle.zoomStatus = ZoomStatus.Zoomed;
        Controls.Queue(new InputEvent(InputEventKind.Wheel, Delta: new(0f, 1f)));
        Headless.Steps(1);
        Controls.Queue(new InputEvent(InputEventKind.Wheel, Delta: new(0f, -2f)));
        Headless.Steps(1);
        // The press, then one notch of the gun's zoom speed each way, as a finger dragging 40 units per notch.
        Assert.Equal([0f, 1f, -2f], changes);
        // One notch up and two down: 6 + 1 - 2 = 5.
        Assert.Equal(5f, rifle.CurrentZoom);
        Assert.True(knob.click);
        Headless.Steps(12);
        Assert.False(knob.click);
    });
    [Fact]
    public void The_keyboard_variant_shoots_on_control_and_zooms_on_shift_only_while_the_player_has_control() => Isolated.Run(static () =>
    {
        var controller = RifleRange.Controller();
        var rifle = RifleRange.Load(controller, RifleRange.Stats(magazine: 5));
        var input = new SceneObject("player").AddComponent<FPSInputController>();
        input.gunHanddle = controller;
        RifleRange.StepUntil("ready", () => rifle.CanShoot(), 3f);

        // The step makes the key count as pressed before the input is read by hand; the release
        // waits in the queue for a later step.
        void Press(Key key)
        {
            Controls.Queue(new InputEvent(InputEventKind.KeyDown, key));
            Headless.Steps(1);
            input.SingleEditorInput();
            Controls.Queue(new InputEvent(InputEventKind.KeyUp, key));
        }

        GameController.inGameControlActive = false;
        Press(Key.LeftControl);
        Press(Key.RightShift);
        Assert.True(rifle.IsInState(Weapon.WeaponState.Idle) && rifle.CanShoot());

        GameController.inGameControlActive = true;
        Press(Key.RightControl);
        // No longer being able to shoot is the sign that the shot went off.
        Assert.False(rifle.CanShoot());
        // Waits over a second past the last press stamp, beyond the 0.8 seconds in which a zoom
        // press is ignored.
        RifleRange.StepUntil("ready again", () => rifle.CanShoot() && Farlane.Engine.Time.NowF - controller.timeZoom > 1f, 5f);
        Press(Key.LeftShift);
        Assert.True(rifle.IsInState(Weapon.WeaponState.ZoomIn));
    });
}
