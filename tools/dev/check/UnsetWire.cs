namespace Farlane.Dev;

/// <summary>A [Wired] member left unset: in which template, on which object (a path of names from the root) and which member.</summary>
public readonly record struct UnsetWire(string Template, string ObjectPath, string Member)
{
    public override string ToString() => $"template \"{Template}\", object \"{ObjectPath}\": {Member} is [Wired] but unset";
}
