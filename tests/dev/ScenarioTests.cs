/*
 * Plays small scenarios against a windowless host and checks what components in the scene see of
 * them. Each test runs isolated: it boots a host, adds a component that records or reacts to
 * input, registers a scenario under a name and then plays it by that name. The recorded state, or
 * the ScenarioFailedException, shows on which step input arrived and which step failed. Most
 * timing is counted in game steps, of which there are 60 to the second, and the last test repeats
 * it with an uneven number of steps between the player's turns.
 */
using System.Numerics;
using Farlane.Dev;
using Farlane.Engine;
using Farlane.Engine.Input;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Dev;

public class ScenarioTests
{
    /// <summary>Counts the steps in which Space went down and was held, as a game component would see them.</summary>
    sealed class SpaceWatcher : Component
    {
        public int Presses;
        /// <summary>
        /// Counts steps, not presses: a key held for half a second adds about 30 here and 1 to
        /// Presses.
        /// </summary>
        public int HeldSteps;

        public override void OnUpdate()
        {
            if (Controls.GetKeyDown(Key.Space)) Presses++;
            if (Controls.GetKey(Key.Space)) HeldSteps++;
        }
    }

    sealed class Alarm : Component
    {
        public override void OnUpdate()
        {
            // Logs an error but throws nothing, so the scenario can only fail by noticing the log.
            if (Controls.GetKeyDown(Key.E)) Log.Error("the alarm went off");
        }
    }

    public readonly record struct Area(float X, float Y, float Width, float Height);

    /// <summary>A clickable thing known only by the shape of its members, as the interface's buttons will be.</summary>
    sealed class Button : Component
    {
        public Area ScreenRect { get; set; }
        public string Text { get; set; } = "";
        public bool Visible { get; set; } = true;
        public Vector2? PressedAt;
        /// <summary>
        /// Null until the first release; the waits below use that to tell that a click or drag is
        /// over.
        /// </summary>
        public Vector2? ReleasedAt;

        /// <summary>
        /// Records left clicks wherever they land, without testing ScreenRect. A test therefore has
        /// to compare the position, as the mere fact of a press does not show that this button was
        /// hit.
        /// </summary>
        public override void OnUpdate()
        {
            if (Controls.GetMouseButtonDown(MouseButton.Left)) PressedAt = Controls.MousePosition;
            if (Controls.GetMouseButtonUp(MouseButton.Left)) ReleasedAt = Controls.MousePosition;
        }
    }

    [Fact]
    public void A_press_reaches_a_waiting_component_for_exactly_one_step() => Isolated.Run(() =>
    {
        using var host = WindowlessHost.Boot(seed: 1);
        var watcher = new SceneObject("watcher").Add(new SpaceWatcher());
        // The half second after the press is what gives the held count its meaning: a key left
        // down would go on adding steps during it.
        Scenarios.Register(new Scenario("press")
            .Press(Key.Space)
            .WaitUntil("the watcher saw Space", () => watcher.Presses > 0, timeoutSeconds: 1)
            .Wait(0.5f));
        Scenarios.Play("press");
        Assert.Equal(1, watcher.Presses);
        Assert.Equal(1, watcher.HeldSteps);
    });

    [Fact]
    public void A_wait_that_never_ends_fails_with_its_step_and_time_out_after_that_much_game_time() => Isolated.Run(() =>
    {
        using var host = WindowlessHost.Boot(seed: 1);
        // The press is step 1 and the wait step 2, which is the number the message gives. The text
        // from seen is added to the end of the message.
        Scenarios.Register(new Scenario("gate").Press(Key.Space).WaitUntil("the gate opens", () => false, timeoutSeconds: 2, seen: () => "the gate shut"));
        var failure = Assert.Throws<ScenarioFailedException>(() => Scenarios.Play("gate"));
        Assert.Equal("scenario \"gate\", step 2 \"the gate opens\": did not happen within 2 s of game time; seen: the gate shut", failure.Message);
        // The steps of the whole play equal the two seconds of the time-out, so the press before
        // the wait adds none of its own.
        Assert.Equal(2 * Time.StepsPerSecond, Time.StepCount);
    });

    [Fact]
    public void An_error_logged_during_a_scenario_fails_it_at_the_step_that_was_running() => Isolated.Run(() =>
    {
        using var host = WindowlessHost.Boot(seed: 1);
        new SceneObject("alarm").Add(new Alarm());
        Scenarios.Register(new Scenario("alarm").Press(Key.E).Wait(1).Expect("never reached", () => true));
        var failure = Assert.Throws<ScenarioFailedException>(() => Scenarios.Play("alarm"));
        // The key reaches the alarm while the scenario is already in its second step, so the
        // failure names the wait and not the press. A wait is named after its length.
        Assert.Equal("wait 1 s", failure.Step);
        Assert.Contains("the alarm went off", failure.Reason);
        // The error is reported once, through the exception, and must not remain in the log's
        // count.
        Assert.Equal(0, Log.ErrorCount);
    });

    [Fact]
    public void A_click_by_label_lands_in_the_middle_of_the_visible_element_and_ignores_a_hidden_one() => Isolated.Run(() =>
    {
        using var host = WindowlessHost.Boot(seed: 1);
        var shown = new SceneObject("hunt button").Add(new Button { Text = "Hunt", ScreenRect = new Area(100, 200, 50, 20) });
        // Carries the same label as the shown button, so only Visible tells them apart; a click on
        // this one would land at (905, 905).
        new SceneObject("old hunt button").Add(new Button { Text = "Hunt", ScreenRect = new Area(900, 900, 10, 10), Visible = false });
        Scenarios.Register(new Scenario("press-hunt").Click("Hunt").WaitUntil("the button was released", () => shown.ReleasedAt is not null, timeoutSeconds: 1));
        Scenarios.Play("press-hunt");
        // The middle of the area: 100 + 50 / 2 = 125 across and 200 + 20 / 2 = 210 down.
        Assert.Equal(new Vector2(125, 210), shown.PressedAt);
        Assert.Equal(new Vector2(125, 210), shown.ReleasedAt);
    });

    [Fact]
    public void A_click_on_a_label_that_never_shows_fails_after_the_element_time_out() => Isolated.Run(() =>
    {
        using var host = WindowlessHost.Boot(seed: 1);
        new SceneObject("quit").Add(new Button { Text = "Quit", ScreenRect = new Area(0, 0, 10, 10) });
        Scenarios.Register(new Scenario("missing").Click("Hunt"));
        var failure = Assert.Throws<ScenarioFailedException>(() => Scenarios.Play("missing"));
        // The click was given no time-out, so this is the one that applies to finding an element
        // by its label.
        Assert.Equal("did not happen within 10 s of game time", failure.Reason);
    });

    [Fact]
    public void A_drag_holds_the_button_from_its_start_to_its_end() => Isolated.Run(() =>
    {
        using var host = WindowlessHost.Boot(seed: 1);
        var button = new SceneObject("slider").Add(new Button { Text = "Volume" });
        // The drag goes by positions and not by a label, so the button needs no ScreenRect. At 60
        // steps a second it lasts about 3 steps.
        Scenarios.Register(new Scenario("drag")
            .Drag(new Vector2(0, 0), new Vector2(60, 30), seconds: 0.05f)
            .WaitUntil("the drag ended", () => button.ReleasedAt is not null, timeoutSeconds: 1));
        Scenarios.Play("drag");
        Assert.Equal(new Vector2(0, 0), button.PressedAt);
        Assert.Equal(new Vector2(60, 30), button.ReleasedAt);
    });

    /// <summary>
    /// A window's loop on the real clock: pictures of uneven steps, some of none, with the player's turn after each.
    /// Holds, waits, drags and time-outs still count game time, and no turn comes without a step since the last.
    /// </summary>
    [Fact]
    public void On_pictures_of_several_steps_a_scenario_counts_game_time_and_takes_no_turn_without_a_step() => Isolated.Run(() =>
    {
        using var host = WindowlessHost.Boot(seed: 1);
        var watcher = new SceneObject("watcher").Add(new SpaceWatcher());
        var button = new SceneObject("slider").Add(new Button { Text = "Volume" });
        var turns = new List<long>();
        var (waitFrom, waited) = (0L, 0L);
        // A Prepare counts as a step too, which makes the gate step 7. Its action runs when its
        // turn comes, so waitFrom holds the step count just before the wait and not the one at
        // registration.
        Scenarios.Register(new Scenario("pictures")
            .Hold(Key.Space, 0.5f)
            .Drag(new Vector2(0, 0), new Vector2(60, 30), seconds: 0.2f)
            .Prepare("note the time", () => waitFrom = Time.StepCount)
            .Wait(1f)
            .Prepare("note the wait", () => waited = Time.StepCount - waitFrom)
            .Step("note each turn", () => Turns(turns))
            .WaitUntil("the gate opens", () => false, timeoutSeconds: 1));
        // Steps per picture, repeated in a ring: 15 steps in 7 pictures. The zeros are pictures in
        // which no game time passes, after which the scenario must not take a turn.
        int[] pictures = [0, 4, 5, 1, 3, 0, 2];
        var picture = 0;
        var failure = Assert.Throws<ScenarioFailedException>(() => Scenarios.Play(Scenarios.Get("pictures"), () =>
        {
            for (var i = pictures[picture++ % pictures.Length]; i > 0; i--) Loop.Step();
        }));
        Assert.Equal("scenario \"pictures\", step 7 \"the gate opens\": did not happen within 1 s of game time", failure.Message);
        const int Widest = 5;
        Assert.Equal(1, watcher.Presses);
        Assert.InRange(watcher.HeldSteps, 30, 30 + Widest);
        Assert.Equal(new Vector2(60, 30), button.ReleasedAt);
        // The scenario only gets its turn after a picture. If the 60th step is the first of a
        // picture of 5, the wait ends at 64, hence an overshoot of at most Widest - 1.
        Assert.InRange(waited, 60, 60 + Widest - 1);
        Assert.Equal(10, turns.Count);
        // Two equal counts would mean that two turns came without a step between them, so the
        // counts must rise strictly.
        for (var i = 1; i < turns.Count; i++) Assert.True(turns[i] > turns[i - 1], $"turn {i} came at step {turns[i]}, with no step since the last at {turns[i - 1]}");
    });

    /// <summary>
    /// The body runs up to the next yield in one turn, so each turn leaves one entry and the list
    /// ends with ten.
    /// </summary>
    static IEnumerator<object?> Turns(List<long> turns)
    {
        for (var i = 0; i < 10; i++)
        {
            turns.Add(Time.StepCount);
            yield return null;
        }
    }
}
