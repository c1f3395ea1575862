using System.Numerics;
using Farlane.Engine.Scene;

namespace Farlane.Content.Maps;

/// <summary>
/// Gathers a map's geometry into square chunks of the ground plan, one mesh per chunk and surface, so that the
/// renderer culls by area and draws a coarse copy of a chunk far away. A prop goes whole into the chunk of its origin.
/// </summary>
public sealed class ChunkGrid(float chunkSize, float farChunkSize)
{
    /// <summary>
    /// The cubes in which a coarse chunk merges its vertices: boxes and hulls keep their corners, crowns become a
    /// few lumps, and blades and ribs go.
    /// </summary>
    const float CoarseSolidCell = 1.8f, CoarseLeavesCell = 3f;

    /// <summary>
    /// The cubes of the middle copy, drawn from about a hundred metres in a wide view: a solid chunk keeps its facets
    /// and loses its bolts, rungs and tufts; crowns lose their single leaves and keep their lumps.
    /// </summary>
    const float MiddleSolidCell = 0.45f, MiddleLeavesCell = 1.1f;

    readonly Dictionary<(int X, int Z, Surface Surface), Geometry> chunks = [];

    public float ChunkSize { get; } = chunkSize;

    /// <summary>The side of a chunk of the far surface, whose pieces are few and large, so that they cost few draws.</summary>
    public float FarChunkSize { get; } = farChunkSize;

    public Geometry At(Vector3 position, Surface surface)
    {
        var size = surface == Surface.Far ? FarChunkSize : ChunkSize;
        var key = ((int)MathF.Floor(position.X / size), (int)MathF.Floor(position.Z / size), surface);
        if (!chunks.TryGetValue(key, out var geometry)) chunks[key] = geometry = new Geometry();
        return geometry;
    }

    /// <summary>The chunks as meshes, in a fixed order so that one seed gives one map; made on worker threads.</summary>
    public List<MapPiece> ToPieces(string map)
    {
        var keys = new List<(int X, int Z, Surface Surface)>(chunks.Keys);
        keys.Sort();
        var made = new MapPiece?[keys.Count];
        Parallel.For(0, keys.Count, Preparations.Workers, i =>
        {
            var key = keys[i];
            var geometry = chunks[key];
            if (geometry.TriangleCount == 0) return;
            var name = $"{map} {key.Surface} {key.X},{key.Z}";
            var coarse = key.Surface switch
            {
                Surface.Solid => geometry.Coarse(CoarseSolidCell),
                Surface.Leaves or Surface.Crowns or Surface.Strewn => geometry.Coarse(CoarseLeavesCell),
                _ => null,
            };
            var middle = key.Surface switch
            {
                Surface.Solid => geometry.Coarse(MiddleSolidCell, keepFacets: true),
                Surface.Leaves or Surface.Crowns => geometry.Coarse(MiddleLeavesCell),
                _ => null,
            };
            made[i] = new MapPiece(geometry.ToMesh(name), key.Surface, coarse?.TriangleCount > 0 ? coarse.ToMesh($"{name} coarse") : null,
                Worth(middle, geometry) ? middle!.ToMesh($"{name} middle") : null);
        });
        var pieces = new List<MapPiece>(keys.Count);
        foreach (var piece in made)
            if (piece is { } p) pieces.Add(p);
        return pieces;
    }

    /// <summary>A middle copy that saves little is only one more mesh to hold.</summary>
    static bool Worth(Geometry? middle, Geometry full) => middle is not null && middle.TriangleCount > 0 && middle.TriangleCount < full.TriangleCount * 0.8f;
}
