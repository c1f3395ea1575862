namespace Farlane.Dev;

/// <summary>
/// One named step of a scenario. Its body runs on the main thread between logic steps: each <c>yield return null</c>
/// lets one logic step run, and the step ends when the body does. A step that is still running after
/// <see cref="TimeoutSeconds"/> of logic time fails the scenario, with what <see cref="Seen"/> describes; so does any
/// exception the body throws.
/// </summary>
public sealed record ScenarioStep(string Name, Func<IEnumerator<object?>> Body, float TimeoutSeconds, Func<string>? Seen = null);
