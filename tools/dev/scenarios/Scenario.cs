using System.Globalization;
using System.Numerics;
using Farlane.Engine;
using Farlane.Engine.Input;

namespace Farlane.Dev;

/// <summary>
/// A short named list of steps that plays the game as a player would: keys, the mouse and clicks on what is visible,
/// all through <see cref="PlayerInput"/> (the input queue windowless, real X events in the real window), so that the
/// game cannot tell it from a person. Waits and expectations may read any state. Build one with the chained methods
/// and hand it to <see cref="Scenarios.Register"/>.
/// </summary>
public sealed class Scenario(string name, string summary = "")
{
    /// <summary>How long a step may take when it names no time-out: generous, yet a hang still ends the run.</summary>
    public const float DefaultTimeoutSeconds = 60f;

    /// <summary>How long a click on an element by its label waits for that element to show.</summary>
    public const float ElementTimeoutSeconds = 10f;

    readonly List<ScenarioStep> steps = [];

    public string Name { get; } = name;
    public string Summary { get; } = summary;
    public IReadOnlyList<ScenarioStep> Steps => steps;

    /// <summary>
    /// Adds a step of any shape; the building block of every other method here. <paramref name="seen"/>, if given,
    /// describes the state when the step times out.
    /// </summary>
    public Scenario Step(string name, Func<IEnumerator<object?>> body, float timeoutSeconds = DefaultTimeoutSeconds, Func<string>? seen = null)
    {
        steps.Add(new ScenarioStep(name, body, timeoutSeconds, seen));
        return this;
    }

    /// <summary>
    /// Sets up the starting state, such as a prepared profile, before play begins. Not for playing: a scenario acts
    /// only through the input a player has.
    /// </summary>
    public Scenario Prepare(string name, Action prepare) => Step(name, () => Once(prepare));

    /// <summary>Presses and releases a key: a quick tap, whose release reaches the step after the press.</summary>
    public Scenario Press(Key key) => Step($"press {key}", () => Once(() => PlayerInput.Press(key)));

    /// <summary>Holds a key down for <paramref name="seconds"/> of game time.</summary>
    public Scenario Hold(Key key, float seconds) => Step($"hold {key} for {Seconds(seconds)}", () => HoldKey(key, seconds), seconds + 1f);

    public Scenario KeyDown(Key key) => Step($"key down {key}", () => Once(() => PlayerInput.KeyDown(key)));
    public Scenario KeyUp(Key key) => Step($"key up {key}", () => Once(() => PlayerInput.KeyUp(key)));

    /// <summary>Moves the pointer to a point of the logical 1920 x 1080 screen, origin bottom left.</summary>
    public Scenario MoveMouse(Vector2 point) => Step($"move the mouse to {Point(point)}", () => Once(() => PlayerInput.MoveTo(point)));

    /// <summary>Moves the pointer there and clicks; the release reaches the step after the press.</summary>
    public Scenario Click(Vector2 point, MouseButton button = MouseButton.Left) =>
        Step($"click {Point(point)}" + (button == MouseButton.Left ? "" : $" with the {button} button"), () => Once(() => PlayerInput.Click(point, button)));

    /// <summary>
    /// Clicks the middle of a visible element found by its text or its object's name, waiting up to
    /// <see cref="ElementTimeoutSeconds"/> for it to show, as a player looks for a button.
    /// </summary>
    public Scenario Click(string label) => Step($"click \"{label}\"", () => ClickLabel(label), ElementTimeoutSeconds);

    /// <summary>Presses at <paramref name="from"/>, moves evenly to <paramref name="to"/> over the time given, releases.</summary>
    public Scenario Drag(Vector2 from, Vector2 to, float seconds = 0.25f) =>
        Step($"drag from {Point(from)} to {Point(to)}", () => DragPointer(from, to, seconds), seconds + 1f);

    /// <summary>Turns the wheel; positive notches roll away from the player.</summary>
    public Scenario Wheel(float notches) =>
        Step($"roll the wheel {notches.ToString(CultureInfo.InvariantCulture)}", () => Once(() => PlayerInput.Wheel(notches)));

    /// <summary>Moves a captured mouse by raw device counts, as aiming does.</summary>
    public Scenario Look(Vector2 counts) =>
        Step($"look by {Point(counts)}", () => Once(() => PlayerInput.Look(counts)));

    public Scenario Type(string text) => Step($"type \"{text}\"", () => Once(() => Controls.Queue(new InputEvent(InputEventKind.Text, Text: text))));

    /// <summary>With <c>--shots DIR</c>, also writes DIR/NAME-LABEL.png of this moment; otherwise nothing.</summary>
    public Scenario Snap(string label) => Step($"picture \"{label}\"", () => Once(() => Snapshots.Take(Name, label)));

    /// <summary>Lets <paramref name="seconds"/> of game time pass.</summary>
    public Scenario Wait(float seconds) => Step($"wait {Seconds(seconds)}", () => GameTime.Seconds(seconds).GetEnumerator(), seconds + 1f);

    /// <summary>
    /// Steps until <paramref name="condition"/> holds; fails with this step's name if it has not after the time-out,
    /// adding what <paramref name="seen"/> describes, such as the value that never arrived.
    /// </summary>
    public Scenario WaitUntil(string name, Func<bool> condition, float timeoutSeconds = DefaultTimeoutSeconds, Func<string>? seen = null) =>
        Step(name, () => Until(condition), timeoutSeconds, seen);

    /// <summary>Checks at once, without stepping, that <paramref name="condition"/> holds; a failure adds what <paramref name="seen"/> describes.</summary>
    public Scenario Expect(string name, Func<bool> condition, Func<string>? seen = null) => Step(name, () => Once(() =>
    {
        if (!condition()) throw new ScenarioCheckException(seen is null ? "it did not hold" : $"it did not hold; seen: {seen()}");
    }));

    public override string ToString() => Name;

    static IEnumerator<object?> Once(Action act)
    {
        act();
        yield break;
    }

    static IEnumerator<object?> Until(Func<bool> condition)
    {
        while (!condition()) yield return null;
    }

    static IEnumerator<object?> HoldKey(Key key, float seconds)
    {
        PlayerInput.KeyDown(key);
        foreach (var x in GameTime.Seconds(seconds)) yield return x;
        PlayerInput.KeyUp(key);
    }

    static IEnumerator<object?> ClickLabel(string label)
    {
        VisibleElement? found;
        while ((found = VisibleElements.Find(label)) is null) yield return null;
        PlayerInput.Click(found.Value.Centre);
    }

    static IEnumerator<object?> DragPointer(Vector2 from, Vector2 to, float seconds)
    {
        PlayerInput.MoveTo(from);
        PlayerInput.ButtonDown(MouseButton.Left, from);
        // Evenly over the game time given, at each turn as far along as that time has come.
        var count = Math.Max(1, GameTime.StepsIn(seconds));
        var start = GameTime.Now;
        long done;
        do
        {
            yield return null;
            done = Math.Min(count, GameTime.Since(start));
            PlayerInput.MoveTo(Vector2.Lerp(from, to, done / (float)count));
        }
        while (done < count);
        yield return null;
        PlayerInput.ButtonUp(MouseButton.Left, to);
    }

    static string Seconds(float seconds) => seconds.ToString("0.###", CultureInfo.InvariantCulture) + " s";
    static string Point(Vector2 p) => string.Create(CultureInfo.InvariantCulture, $"({p.X:0.#}, {p.Y:0.#})");
}
