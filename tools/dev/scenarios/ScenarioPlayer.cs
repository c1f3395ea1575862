using Farlane.Engine;

namespace Farlane.Dev;

/// <summary>
/// Plays one scenario on a booted engine without owning the loop: the windowless host calls <see cref="Advance"/>
/// between its steps, and a window's loop calls it once after each picture's steps, one a picture on the stepped
/// clock and as many as real time calls for on the real one. Time-outs count game time, the logic steps that ran;
/// a turn in which no step has run since the last is passed over, so a step's body always finds the game moved on.
/// </summary>
public sealed class ScenarioPlayer
{
    readonly Scenario scenario;
    readonly long startedAt;
    int index;
    IEnumerator<object?>? body;
    long limit;
    long begun;
    long lastTurn;
    bool stepped;
    bool closing;

    public ScenarioPlayer(Scenario scenario)
    {
        this.scenario = scenario;
        startedAt = lastTurn = Time.StepCount;
        FailOnErrors(-1, "before the first step");
    }

    public bool Finished { get; private set; }

    /// <summary>The scenario and step running now, for a watchdog that finds the game stuck inside a step.</summary>
    public string Doing => index < scenario.Steps.Count
        ? $"scenario \"{scenario.Name}\", step {index + 1} \"{scenario.Steps[index].Name}\""
        : $"scenario \"{scenario.Name}\", after its last step";

    public ScenarioResult Result => new(scenario.Name, scenario.Steps.Count, Time.StepCount - startedAt);

    /// <summary>
    /// Plays on until the scenario needs the next logic step (true) or has ended (false). One more step follows the
    /// last, so that its input is taken. Throws <see cref="ScenarioFailedException"/> at the first step that fails,
    /// times out or during which an error is logged.
    /// </summary>
    public bool Advance()
    {
        if (Finished) return false;
        if (stepped)
        {
            if (Time.StepCount == lastTurn) return true;
            stepped = false;
            FailOnErrors(Math.Min(index, scenario.Steps.Count - 1), StepName(index));
        }
        lastTurn = Time.StepCount;
        while (index < scenario.Steps.Count)
        {
            if (RunCurrent()) return stepped = true;
            body!.Dispose();
            body = null;
            index++;
        }
        if (!closing) return closing = stepped = true;
        Finished = true;
        return false;
    }

    /// <summary>Moves the current step on; true while it waits for a logic step.</summary>
    bool RunCurrent()
    {
        var current = scenario.Steps[index];
        if (body is null)
        {
            body = current.Body();
            limit = (long)Math.Ceiling(current.TimeoutSeconds * Time.StepsPerSecond - 1e-6);
            begun = Time.StepCount;
        }
        bool running;
        try
        {
            running = body.MoveNext();
        }
        catch (ScenarioCheckException e)
        {
            throw new ScenarioFailedException(scenario.Name, index, current.Name, e.Message);
        }
        catch (Exception e)
        {
            throw new ScenarioFailedException(scenario.Name, index, current.Name, $"threw {e}");
        }
        FailOnErrors(index, current.Name);
        if (running && Time.StepCount - begun >= limit)
            throw new ScenarioFailedException(scenario.Name, index, current.Name,
                $"did not happen within {current.TimeoutSeconds:0.###} s of game time" + (current.Seen is { } seen ? $"; seen: {seen()}" : ""));
        return running;
    }

    string StepName(int i) => scenario.Steps.Count == 0 ? "(none)" : scenario.Steps[Math.Min(i, scenario.Steps.Count - 1)].Name;

    void FailOnErrors(int stepIndex, string stepName)
    {
        if (Log.ErrorCount == 0) return;
        var (count, first) = Log.TakeErrors();
        throw new ScenarioFailedException(scenario.Name, stepIndex, stepName, $"{count} error(s) were logged; the first: {first}");
    }
}
