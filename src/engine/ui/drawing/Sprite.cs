using System.Numerics;
using Farlane.Engine.Rendering;

namespace Farlane.Engine.Ui;

/// <summary>
/// A region of a texture, in pixels from the texture's bottom left, with the borders (left, bottom, right, top) that
/// a sliced image keeps unstretched. UVs follow the picture's convention: v = 0 at the bottom row.
/// </summary>
public sealed class Sprite(string name, Texture texture, Rect region, Vector4 border = default, float pixelsPerUnit = 1f)
{
    public string Name { get; } = name;
    public Texture Texture { get; } = texture;
    public Rect Region { get; } = region;
    public Vector4 Border { get; } = border;

    /// <summary>Texture pixels per logical unit: 2 for a picture drawn at twice the detail it is shown at.</summary>
    public float PixelsPerUnit { get; } = pixelsPerUnit;

    public static Sprite Whole(string name, Texture texture, Vector4 border = default, float pixelsPerUnit = 1f) =>
        new(name, texture, new Rect(0, 0, texture.Width, texture.Height), border, pixelsPerUnit);

    /// <summary>The size it is shown at unstretched, in logical units.</summary>
    public Vector2 Size => Region.Size / PixelsPerUnit;

    public Vector2 UvMin => new(Region.X / Texture.Width, Region.Y / Texture.Height);
    public Vector2 UvMax => new(Region.XMax / Texture.Width, Region.YMax / Texture.Height);

    /// <summary>A point of the region, in 0..1 of its width and height, as a UV.</summary>
    public Vector2 Uv(Vector2 fraction) => Vector2.Lerp(UvMin, UvMax, fraction);

    public override string ToString() => $"{Name} ({Texture.Name})";
}
