/*
 * Checks when a button accepts a press and when the press takes effect. ButtonNew is tested
 * against the global animation counter and against a second button touched in the same frame, with
 * its method call arriving some frames after the touch. UIButton answers at once, and its return
 * value tells whether the press was accepted. Running counts show that refused presses leave no
 * trace.
 */
using System.Numerics;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Tests.Game.AudioFx;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Ui;

public class ButtonGateTests
{
    sealed class Target : Component
    {
        public int Presses;
        public void Press() => Presses++;
    }

    /// <summary>
    /// Both buttons of the test get the same target, so its count is the sum of their accepted
    /// presses.
    /// </summary>
    static ButtonNew Make(Target target)
    {
        var button = new SceneObject("hud button").Add(new ButtonNew { control = target });
        button.methodToCall = target.Press;
        return button;
    }

    [Fact]
    public void A_touch_button_refuses_presses_while_an_animation_holds_the_counter_and_after_another_took_the_frame() => Isolated.Run(static () =>
    {
        Headless.Boot();
        SoundRig.EnemyManager();
        var sounds = SoundRig.Manager();
        // The refused and the accepted press are told apart by this player, so it must be in place
        // before the first click.
        sounds.buttonClick = SoundRig.Player("click", loop: false);
        var target = new SceneObject("target").Add(new Target());
        var first = Make(target);
        var second = Make(target);
        Global.animationCounter = 1;
        first.OnClick(Vector2.Zero);
        Headless.Steps(2);
        Assert.Equal(0, target.Presses);
        Assert.False(sounds.buttonClick.IsPlaying());          // a refused press is silent
        Global.animationCounter = 0;
        first.OnClick(Vector2.Zero);
        second.OnClick(Vector2.Zero);                          // the same frame: only the first counts
        Assert.True(sounds.buttonClick.IsPlaying());           // the click sounds with the touch itself
        Assert.Equal(0, target.Presses);                       // the press lands a moment later, never inside the touch
        Headless.Steps(2);
        Assert.Equal(1, target.Presses);
        second.OnClick(Vector2.Zero);
        Headless.Steps(2);
        Assert.Equal(2, target.Presses);
        // Lets the button through although the counter is above zero, the state that refused the
        // first click; the count goes from 2 to 3.
        second.ignoreClickLock = true;
        Global.animationCounter = 3;
        second.OnClick(Vector2.Zero);
        Headless.Steps(2);
        Assert.Equal(3, target.Presses);

        second.Select();                                       // navigation and release steps press nothing
        second.Drag(Vector2.One);
        second.OnRelease(Vector2.One);
        second.Deselect();
        Headless.Steps(2);
        Assert.Equal(3, target.Presses);
        Assert.True(second.btnEnabled);
    });

    [Fact]
    public void A_canvas_button_needs_a_listener_and_a_lock_greys_it_without_changing_its_state() => Isolated.Run(static () =>
    {
        Headless.Boot();
        var button = new SceneObject("button").Add(new UIButton());
        Assert.False(button.Pressed());
        // Ends at 11: 1 from the first accepted press and 10 from the last. The refused press adds
        // nothing, and the removed listener no longer adds its 1.
        var clicks = 0;
        button.AddListener(() => clicks++);
        Assert.True(button.Pressed());
        button.Deactivate();
        button.TutorialDisable();
        button.TutorialEnable();
        Assert.False(button.IsEnabled());                      // the lock lifted, it stays as inactive as it was
        Assert.False(button.Pressed());
        button.Activate();
        button.RemoveAllListeners();
        // Stands in for the missing listener: with it alone, the button accepts a press again.
        button.customEvent = () => clicks += 10;               // wired in the template: code cannot remove it
        button.RemoveAllListeners();
        Assert.True(button.Pressed());
        Assert.Equal(11, clicks);
    });
}
