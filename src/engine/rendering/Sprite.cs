using System.Numerics;

namespace Farlane.Engine.Rendering;

/// <summary>
/// A region of a texture shown as a flat picture: <see cref="Region"/> in texture pixels measured from the top left
/// (as atlas tools give them), <see cref="Pivot"/> in 0..1 from the region's bottom left, and
/// <see cref="PixelsPerUnit"/> texture pixels to a world unit.
/// </summary>
public sealed record Sprite(Texture Texture, (int X, int Y, int Width, int Height) Region, Vector2 Pivot, float PixelsPerUnit = 100f)
{
    /// <summary>The whole texture, pivoted at its centre.</summary>
    public static Sprite Whole(Texture texture, float pixelsPerUnit = 100f) =>
        new(texture, (0, 0, texture.Width, texture.Height), new Vector2(0.5f), pixelsPerUnit);

    /// <summary>Size in world units.</summary>
    public Vector2 Size => new Vector2(Region.Width, Region.Height) / PixelsPerUnit;

    /// <summary>The region in uv (origin bottom left, as textures are sampled): min corner and size.</summary>
    public (Vector2 Min, Vector2 Size) Uv
    {
        get
        {
            var w = (float)Texture.Width;
            var h = (float)Texture.Height;
            return (new Vector2(Region.X / w, 1f - (Region.Y + Region.Height) / h), new Vector2(Region.Width / w, Region.Height / h));
        }
    }
}
