using System.Numerics;

namespace Farlane.Content.Maps;

/// <summary>
/// Gathers a map's geometry into square chunks of the ground plan, one mesh per chunk and surface, so that the
/// renderer culls by area. A prop goes whole into the chunk of its origin.
/// </summary>
public sealed class ChunkGrid(float chunkSize)
{
    readonly Dictionary<(int X, int Z, Surface Surface), Geometry> chunks = [];

    public float ChunkSize { get; } = chunkSize;

    public Geometry At(Vector3 position, Surface surface)
    {
        var key = ((int)MathF.Floor(position.X / ChunkSize), (int)MathF.Floor(position.Z / ChunkSize), surface);
        if (!chunks.TryGetValue(key, out var geometry)) chunks[key] = geometry = new Geometry();
        return geometry;
    }

    /// <summary>The chunks as meshes, in a fixed order so that one seed gives one map.</summary>
    public List<MapPiece> ToPieces(string map)
    {
        var keys = new List<(int X, int Z, Surface Surface)>(chunks.Keys);
        keys.Sort();
        var pieces = new List<MapPiece>(keys.Count);
        foreach (var key in keys)
        {
            var geometry = chunks[key];
            if (geometry.TriangleCount == 0) continue;
            pieces.Add(new MapPiece(geometry.ToMesh($"{map} {key.Surface} {key.X},{key.Z}"), key.Surface));
        }
        return pieces;
    }
}
