namespace Farlane.Dev;

/// <summary>Thrown by a step whose check failed; the scenario's runner adds which scenario and step.</summary>
public sealed class ScenarioCheckException(string reason) : Exception(reason);
