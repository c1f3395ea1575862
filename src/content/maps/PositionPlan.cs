using System.Numerics;

namespace Farlane.Content.Maps;

/// <summary>
/// A firing position as a map declares it: the spot on the ground plan, the facing, the side step each way, and
/// its anchors as bearings (degrees off the facing, positive to the right) and distances from the spot. The
/// approach runs from far to near; the kit ends it at the player's feet.
/// </summary>
public sealed record PositionPlan(string Name, Vector2 Spot, float Yaw, float Step)
{
    public (string Name, float Bearing, float Distance)[] Stage { get; init; } = [];
    public (string Name, float Bearing, float Distance)[] Cover { get; init; } = [];
    public (string Name, float Bearing, float Distance)[] Exits { get; init; } = [];
    public (float Bearing, float Distance)[] Approach { get; init; } = [];

    /// <summary>A point of the ground plan at a bearing off the facing and a distance from the spot.</summary>
    public Vector2 Towards(float bearing, float distance) => Spot + Place.Bearing(Yaw + bearing) * distance;
}
