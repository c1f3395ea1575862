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

    /// <summary>
    /// A firing position whose anchors are given as points of the ground plan, for maps composed from where things
    /// stand rather than from the spot outwards.
    /// </summary>
    public static PositionPlan Looking(string name, Vector2 spot, float yaw, float step,
        (string Name, Vector2 At)[] stage, (string Name, Vector2 At)[] cover, (string Name, Vector2 At)[] exits, Vector2[] approach)
    {
        (string, float, float) Sighted((string Name, Vector2 At) point)
        {
            var (bearing, distance) = Sight(spot, yaw, point.At);
            return (point.Name, bearing, distance);
        }
        return new PositionPlan(name, spot, yaw, step)
        {
            Stage = [.. stage.Select(Sighted)],
            Cover = [.. cover.Select(Sighted)],
            Exits = [.. exits.Select(Sighted)],
            Approach = [.. approach.Select(p => Sight(spot, yaw, p))],
        };
    }

    /// <summary>The bearing off the facing and the distance from a spot to a point of the ground plan.</summary>
    public static (float Bearing, float Distance) Sight(Vector2 spot, float yaw, Vector2 point)
    {
        var d = point - spot;
        var bearing = MathF.Atan2(d.X, d.Y) * 180f / MathF.PI - yaw;
        bearing = (bearing % 360f + 540f) % 360f - 180f;
        return (bearing, d.Length());
    }

    /// <summary>A point of the ground plan at a bearing off the facing and a distance from the spot.</summary>
    public Vector2 Towards(float bearing, float distance) => Spot + Place.Bearing(Yaw + bearing) * distance;
}
