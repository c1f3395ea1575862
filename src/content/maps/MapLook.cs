using Farlane.Engine.Rendering;

namespace Farlane.Content.Maps;

/// <summary>How each surface of a map is drawn.</summary>
public static class MapLook
{
    public static MeshRenderer Renderer(MapPiece piece) => new()
    {
        Mesh = piece.Mesh,
        CastShadows = piece.Surface is Surface.Solid or Surface.Leaves,
        ReceiveShadows = piece.Surface is not (Surface.Far or Surface.Glow),
    };
}
