using Farlane.Engine.Rendering;

namespace Farlane.Content.Maps;

/// <summary>
/// One drawn chunk of a map, in world space, with the coarse copy drawn in its place far away and the middle copy
/// drawn at middle distances in a wide view (either may be null).
/// </summary>
public readonly record struct MapPiece(Mesh Mesh, Surface Surface, Mesh? Coarse = null, Mesh? Middle = null);
