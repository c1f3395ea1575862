namespace Farlane.Engine.Rendering;

/// <summary>
/// A colour target with a depth buffer that a camera draws into and materials sample. A <see cref="Linear"/> one holds
/// data, such as a lookup table rendered by <see cref="Graphics.Blit"/>, stored and read back as written.
/// </summary>
public sealed class RenderTexture(string name, int width, int height, bool depth = true) : Texture(name)
{
    static readonly List<RenderTexture> released = [];

    public override int Width { get; } = width;
    public override int Height { get; } = height;
    public bool HasDepth { get; } = depth;
    public bool Linear { get; init; }

    /// <summary>
    /// Lets the target's memory on the graphics device go at the next picture. A target is otherwise kept for the whole
    /// run, since a picture drawn into it once may be shown much later; one that is drawn into or shown again after
    /// this starts empty.
    /// </summary>
    public void Release()
    {
        if (!released.Contains(this)) released.Add(this);
    }

    /// <summary>Moves the targets released since the last call into <paramref name="into"/>; for the renderer, once a picture.</summary>
    public static void TakeReleased(List<RenderTexture> into)
    {
        into.AddRange(released);
        released.Clear();
    }
}
