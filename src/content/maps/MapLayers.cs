namespace Farlane.Content.Maps;

/// <summary>The object layers that maps put their solid things on; both stop bullets.</summary>
public static class MapLayers
{
    /// <summary>Crates, walls, hulls and trunks: what blocks a shot but is not walked on.</summary>
    public const int Obstacles = 0;

    /// <summary>What enemies walk on and probe for their footing: the ground and any floor they may climb.</summary>
    public const int Terrain = 17;

    public const int Solid = (1 << Obstacles) | (1 << Terrain);
}
