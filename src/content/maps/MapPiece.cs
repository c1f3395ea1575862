using Farlane.Engine.Rendering;

namespace Farlane.Content.Maps;

/// <summary>One drawn chunk of a map, in world space.</summary>
public readonly record struct MapPiece(Mesh Mesh, Surface Surface);
