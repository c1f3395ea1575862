using System.Collections.Immutable;

namespace Farlane.Dev;

/// <summary>
/// Where string values go in compiled code: each argument handed to a method and each value stored in a field, with
/// what the value may be. <see cref="IlReader"/> fills it from assemblies; <see cref="LiteralKeys"/> follows it.
/// </summary>
public sealed class IlFlow
{
    /// <summary>An argument at a call: the callee ("Type::Method(params)"), the parameter's position, its possible values and the caller.</summary>
    public readonly record struct Argument(string Callee, int Parameter, ImmutableHashSet<IlAtom> Value, string Caller);

    /// <summary>A store into a field ("Type::field"), from the method that stores it.</summary>
    public readonly record struct Store(string Field, ImmutableHashSet<IlAtom> Value, string Method);

    public List<Argument> Arguments { get; } = [];
    public List<Store> Stores { get; } = [];

    /// <summary>Each type's base type, so that a call through a base method reaches the override that takes a key.</summary>
    public Dictionary<string, string> BaseOf { get; } = new(StringComparer.Ordinal);
}
