using System.Numerics;
using Farlane.Engine.Maths;

namespace Farlane.Content.Maps;

/// <summary>
/// Where the player stands to shoot, and what the routes from it lean on. The spot is the player's feet on the
/// ground; the player faces <see cref="Yaw"/> and may step sideways, across that facing, as far as the two limits.
/// </summary>
public sealed class FiringPosition
{
    public required string Name { get; init; }
    public required Vector3 Spot { get; init; }

    /// <summary>Degrees about the up axis; 0 looks along +Z, 90 along +X.</summary>
    public required float Yaw { get; init; }

    /// <summary>How far the player may step to the left of the spot, in metres.</summary>
    public required float StepLeft { get; init; }

    /// <summary>How far the player may step to the right of the spot, in metres.</summary>
    public required float StepRight { get; init; }

    public bool Underwater { get; init; }

    public required IReadOnlyList<MapAnchor> Anchors { get; init; }

    public Vector3 Forward => new(MathF.Sin(Yaw * Angles.Deg2Rad), 0f, MathF.Cos(Yaw * Angles.Deg2Rad));

    /// <summary>The player's right, along which the side steps go.</summary>
    public Vector3 Right => new(MathF.Cos(Yaw * Angles.Deg2Rad), 0f, -MathF.Sin(Yaw * Angles.Deg2Rad));

    /// <summary>The anchors of one kind, in the order they were laid out (the approach runs towards the spot).</summary>
    public List<MapAnchor> Of(AnchorKind kind)
    {
        var found = new List<MapAnchor>();
        foreach (var anchor in Anchors)
            if (anchor.Kind == kind) found.Add(anchor);
        return found;
    }

    public MapAnchor Anchor(string name)
    {
        foreach (var anchor in Anchors)
            if (anchor.Name == name) return anchor;
        throw new KeyNotFoundException($"Firing position \"{Name}\" has no anchor named \"{name}\".");
    }

    public override string ToString() => Name;
}
