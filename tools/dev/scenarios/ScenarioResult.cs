namespace Farlane.Dev;

/// <summary>A scenario that played to its end: how many steps it had and how many logic steps they took.</summary>
public readonly record struct ScenarioResult(string Name, int Steps, long LogicSteps);
