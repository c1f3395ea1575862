using Farlane.Engine;

namespace Farlane.Dev;

/// <summary>
/// Plays one scenario on a booted engine, one logic step at a time, without owning the loop: the windowless host
/// calls <see cref="Advance"/> between its steps, and a window's loop can call it once after each picture's step.
/// </summary>
public sealed class ScenarioPlayer
{
    readonly Scenario scenario;
    readonly long startedAt;
    int index;
    IEnumerator<object?>? body;
    long limit;
    long taken;
    bool stepped;
    bool closing;

    public ScenarioPlayer(Scenario scenario)
    {
        if (Host.Clock is not SteppedClock)
            throw new InvalidOperationException($"Scenario \"{scenario.Name}\" needs the engine booted on a stepped clock, so that its run repeats; boot a WindowlessHost first.");
        this.scenario = scenario;
        startedAt = Time.StepCount;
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
            stepped = false;
            taken++;
            FailOnErrors(Math.Min(index, scenario.Steps.Count - 1), StepName(index));
        }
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
            taken = 0;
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
        if (running && taken >= limit)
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
