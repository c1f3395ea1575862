using Farlane.Engine;

namespace Farlane.Dev;

/// <summary>
/// Every named scenario, and the runner that plays one. Scenarios are registered by <see cref="RegistersAttribute"/>
/// methods of the developer tool, or by a test before it plays.
/// </summary>
public static class Scenarios
{
    static readonly SortedDictionary<string, Scenario> all = new(StringComparer.Ordinal);

    /// <summary>Every scenario, by name.</summary>
    public static IReadOnlyCollection<Scenario> All
    {
        get
        {
            Registrations.EnsureRun();
            return all.Values;
        }
    }

    public static Scenario Register(Scenario scenario)
    {
        Registrations.EnsureRun();
        if (!all.TryAdd(scenario.Name, scenario)) throw new InvalidOperationException($"A scenario named \"{scenario.Name}\" is registered twice.");
        return scenario;
    }

    public static bool Exists(string name)
    {
        Registrations.EnsureRun();
        return all.ContainsKey(name);
    }

    public static Scenario Get(string name)
    {
        Registrations.EnsureRun();
        return all.TryGetValue(name, out var scenario)
            ? scenario
            : throw new KeyNotFoundException($"No scenario named \"{name}\"; there are: {string.Join(", ", all.Keys)}.");
    }

    /// <summary>
    /// Plays a registered scenario on the engine that is already booted, stepping it with <see cref="Loop.Step"/>.
    /// Throws <see cref="ScenarioFailedException"/> at the first step that fails, times out or logs an error.
    /// </summary>
    public static ScenarioResult Play(string name) => Play(Get(name), Loop.Step);

    /// <summary>Plays a scenario, calling <paramref name="step"/> for each logic step: the windowless loop or a window's.</summary>
    public static ScenarioResult Play(Scenario scenario, Action step)
    {
        if (Host.Clock is not SteppedClock)
            throw new InvalidOperationException($"Scenario \"{scenario.Name}\" needs the engine booted on a stepped clock, so that its run repeats; boot a WindowlessHost first.");
        var startedAt = Time.StepCount;
        FailOnErrors(scenario, -1, "before the first step");
        for (var i = 0; i < scenario.Steps.Count; i++) RunStep(scenario, i, step);
        step();
        FailOnErrors(scenario, scenario.Steps.Count - 1, scenario.Steps.Count == 0 ? "(none)" : scenario.Steps[^1].Name);
        return new ScenarioResult(scenario.Name, scenario.Steps.Count, Time.StepCount - startedAt);
    }

    /// <summary>The scenario and step running now, for a watchdog that finds the game stuck inside a step.</summary>
    public static string? Running { get; private set; }

    static void RunStep(Scenario scenario, int index, Action step)
    {
        var current = scenario.Steps[index];
        Running = $"scenario \"{scenario.Name}\", step {index + 1} \"{current.Name}\"";
        var limit = (long)Math.Ceiling(current.TimeoutSeconds * Time.StepsPerSecond - 1e-6);
        var taken = 0L;
        using var body = current.Body();
        while (true)
        {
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
            FailOnErrors(scenario, index, current.Name);
            if (!running) return;
            if (taken >= limit)
                throw new ScenarioFailedException(scenario.Name, index, current.Name,
                    $"did not happen within {current.TimeoutSeconds:0.###} s of game time" + (current.Seen is { } seen ? $"; seen: {seen()}" : ""));
            step();
            taken++;
            FailOnErrors(scenario, index, current.Name);
        }
    }

    static void FailOnErrors(Scenario scenario, int index, string stepName)
    {
        if (Log.ErrorCount == 0) return;
        var (count, first) = Log.TakeErrors();
        throw new ScenarioFailedException(scenario.Name, index, stepName, $"{count} error(s) were logged; the first: {first}");
    }
}
