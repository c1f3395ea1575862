using System.Numerics;

namespace Farlane.Content.Maps;

/// <summary>A named point on the ground of a map, for the routes that enemies walk.</summary>
public readonly record struct MapAnchor(string Name, AnchorKind Kind, Vector3 Position);
