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

    /// <summary>Plays a scenario to its end, calling <paramref name="step"/> for each logic step.</summary>
    public static ScenarioResult Play(Scenario scenario, Action step)
    {
        var player = new ScenarioPlayer(scenario);
        Playing = player;
        try
        {
            while (player.Advance()) step();
        }
        finally
        {
            Playing = null;
        }
        return player.Result;
    }

    /// <summary>The scenario being played in this process, if any, for a watchdog to name.</summary>
    public static ScenarioPlayer? Playing { get; internal set; }
}
