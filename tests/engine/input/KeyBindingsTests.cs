/*
 * Checks the table that maps physical keys to the controls they press. Route goes from a physical
 * key to its control, and KeyOf goes back from a control to its key. The tests change the table
 * with Bind, Listen and Reset, queue raw key events through Press, and run steps before reading
 * Controls, because queued events take effect only in a step.
 */
using Farlane.Engine;
using Farlane.Engine.Input;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Engine.Input;

public class KeyBindingsTests
{
    /// <summary>
    /// Takes the physical key, before any binding is applied.
    /// </summary>
    static void Press(Key physical, bool down) => Controls.Queue(new InputEvent(down ? InputEventKind.KeyDown : InputEventKind.KeyUp, physical));

    [Fact]
    public void A_moved_key_presses_its_control_its_old_key_presses_nothing_and_taking_a_held_key_swaps_the_two() => Isolated.Run(static () =>
    {
        Headless.Boot();
        KeyBindings.Bind(Key.R, Key.F);         // reload onto F
        KeyBindings.Bind(Key.E, Key.Digit1);    // thermal onto the first boost's key: the boost takes E
        (Key Physical, Key Presses)[] cases =
        [
            (Key.F, Key.R), (Key.R, Key.None), (Key.Digit1, Key.E), (Key.E, Key.Digit1), (Key.D, Key.D), (Key.Q, Key.Q),
        ];
        foreach (var (physical, presses) in cases)
        {
            Assert.True(KeyBindings.Route(physical) == presses, $"{physical} presses {KeyBindings.Route(physical)}, not {presses}");
            Press(physical, down: true);
            Headless.Steps(1);
            // Looks at all the bindable controls, so a key that also fires a second control fails,
            // and R, now routed to None, must fire none.
            foreach (var control in KeyBindings.Controls)
                Assert.True(Controls.GetKeyDown(control) == (control == presses), $"{physical} {(control == presses ? "did not press" : "pressed")} {control}");
            // Let go before the next case, or the key would stay held into it.
            Press(physical, down: false);
            Headless.Steps(1);
        }
        Assert.Equal(("F", "1"), (KeyBindings.Name(KeyBindings.KeyOf(Key.R)), KeyBindings.Name(KeyBindings.KeyOf(Key.E))));

        KeyBindings.Reset();
        // After the reset each control sits on its own key again, and F, lately the key for R, is
        // plain F.
        foreach (var control in KeyBindings.Controls) Assert.Equal(control, KeyBindings.Route(control));
        Assert.Equal(Key.F, KeyBindings.Route(Key.F));
    });

    [Fact]
    public void A_control_waiting_for_a_key_takes_the_next_press_Esc_gives_up_and_a_release_goes_where_its_press_went() => Isolated.Run(static () =>
    {
        Headless.Boot();
        KeyBindings.Listen(Key.Space);
        Press(Key.G, down: true);
        Press(Key.G, down: false);
        // Press and release were queued together; two steps leave room for them to be handled
        // apart.
        Headless.Steps(2);
        Assert.False(Controls.AnyKeyDown || Controls.GetKeyUp(Key.G), "the key taken for the binding went on to the game");
        Assert.Equal((Key.G, Key.None), (KeyBindings.KeyOf(Key.Space), KeyBindings.Listening));

        // Esc while waiting keeps the old key, and closes nothing behind the options.
        KeyBindings.Listen(Key.A);
        Press(Key.Escape, down: true);
        Headless.Steps(1);
        Assert.False(Controls.GetKeyDown(Key.Escape));
        Assert.Equal((Key.A, Key.None), (KeyBindings.KeyOf(Key.A), KeyBindings.Listening));
        Press(Key.Escape, down: false);
        Headless.Steps(1);

        // Reload held on R while it moves to T: letting R go still lets reload go, so it is never stuck down.
        Press(Key.R, down: true);
        Headless.Steps(1);
        // From here physical R no longer leads to control R, so a release routed by the new table
        // would miss it. The release must follow the route its press took.
        KeyBindings.Bind(Key.R, Key.T);
        Press(Key.R, down: false);
        Headless.Steps(1);
        Assert.True(Controls.GetKeyUp(Key.R));
        Assert.False(Controls.GetKey(Key.R));
    });
}
