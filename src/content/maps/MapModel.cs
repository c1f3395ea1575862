using Farlane.Engine.Rendering;

namespace Farlane.Content.Maps;

/// <summary>Everything a map is made of, built off the main thread and set into the scene in one step.</summary>
public sealed class MapModel
{
    public required string Name { get; init; }
    public required MapSky Sky { get; init; }
    public required List<MapPiece> Pieces { get; init; }

    /// <summary>Meshes that are walked on and stop bullets: the ground in chunks, and any floors on it.</summary>
    public required List<Mesh> Terrain { get; init; }

    /// <summary>Props that stop bullets with their own triangles, in one mesh; null when there are none.</summary>
    public required Mesh? Obstacles { get; init; }

    public required List<BoxShape> Boxes { get; init; }
    public required IReadOnlyList<FiringPosition> Positions { get; init; }
    public float? WaterLevel { get; init; }

    /// <summary>What moves in the air or the water: smoke, birds and drifting motes.</summary>
    public IReadOnlyList<Plume> Plumes { get; init; } = [];
    public IReadOnlyList<Flock> Flocks { get; init; } = [];
    public IReadOnlyList<Specks> Specks { get; init; } = [];

    /// <summary>Flags, windsocks, hanging lamps and beacons that move on the world's clocks.</summary>
    public IReadOnlyList<Decoration> Decorations { get; init; } = [];

    public int TriangleCount
    {
        get
        {
            var total = 0;
            foreach (var piece in Pieces) total += piece.Mesh.TriangleCount;
            return total;
        }
    }
}
