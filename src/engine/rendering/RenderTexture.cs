namespace Farlane.Engine.Rendering;

/// <summary>A colour target with a depth buffer that a camera draws into and materials sample.</summary>
public sealed class RenderTexture(string name, int width, int height, bool depth = true) : Texture(name)
{
    public override int Width { get; } = width;
    public override int Height { get; } = height;
    public bool HasDepth { get; } = depth;
}
