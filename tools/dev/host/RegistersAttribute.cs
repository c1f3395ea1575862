namespace Farlane.Dev;

/// <summary>
/// Marks a static method of the developer tool that adds scenarios, views or benchmarks to their registries. Each
/// runs once, the first time any registry is read, so a new file of scenarios needs no line anywhere else.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RegistersAttribute : Attribute;
