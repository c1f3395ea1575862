namespace Farlane.Engine.Scene;

/// <summary>
/// Marks a reference that a component cannot work without. The content check walks every template and reports each
/// one left unset, so a forgotten wire shows up before anyone plays.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class WiredAttribute : Attribute;
