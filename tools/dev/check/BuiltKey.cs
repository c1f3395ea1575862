namespace Farlane.Dev;

/// <summary>The end that code puts after a key's literal start, and what it stands for ("gun 4").</summary>
public readonly record struct BuiltKey(string Suffix, string For);
