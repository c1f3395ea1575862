namespace Farlane.Engine.Rendering;

/// <summary>
/// A colour target with a depth buffer that a camera draws into and materials sample. A <see cref="Linear"/> one holds
/// data, such as a lookup table rendered by <see cref="Graphics.Blit"/>, stored and read back as written.
/// </summary>
public sealed class RenderTexture(string name, int width, int height, bool depth = true) : Texture(name)
{
    public override int Width { get; } = width;
    public override int Height { get; } = height;
    public bool HasDepth { get; } = depth;
    public bool Linear { get; init; }
}
