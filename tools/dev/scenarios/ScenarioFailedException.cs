namespace Farlane.Dev;

/// <summary>A scenario stopped: which one, at which step, and why.</summary>
public sealed class ScenarioFailedException(string scenario, int stepIndex, string step, string reason)
    : Exception($"scenario \"{scenario}\", step {stepIndex + 1} \"{step}\": {reason}")
{
    public string Scenario { get; } = scenario;
    public string Step { get; } = step;
    public string Reason { get; } = reason;
}
