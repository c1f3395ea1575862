namespace Farlane.Content.Creatures;

/// <summary>The shape of a species' head: its snout and its teeth.</summary>
public sealed record Head(Snout Snout, Teeth Teeth);
