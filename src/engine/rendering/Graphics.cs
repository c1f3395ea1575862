namespace Farlane.Engine.Rendering;

/// <summary>
/// Renders a texture through a material into a render texture, outside any camera: the way to bake a picture on the
/// GPU, such as a blend of two lookup tables. Blits wait for the next picture and run before its cameras draw, in the
/// order asked; a second blit into the same target before then replaces the first, since each covers the whole target.
/// </summary>
public static class Graphics
{
    static readonly List<PendingBlit> pending = [];

    /// <summary>The blits waiting for the next picture, oldest first.</summary>
    public static IReadOnlyList<PendingBlit> Pending => pending;

    /// <summary>
    /// Draws <paramref name="source"/> through <paramref name="material"/> over all of <paramref name="target"/>. The
    /// material's shader reads the source as <c>_MainTex</c> and is written on the vertex stage of
    /// <see cref="BuiltinShaders.FullScreenVertex"/>.
    /// </summary>
    public static void Blit(Texture source, RenderTexture target, Material material)
    {
        for (var i = 0; i < pending.Count; i++)
            if (ReferenceEquals(pending[i].Target, target))
            {
                pending.RemoveAt(i);
                break;
            }
        pending.Add(new PendingBlit(source, target, material));
    }

    /// <summary>Called by the backend once it has run the pending blits.</summary>
    public static void ClearPending() => pending.Clear();
}

/// <summary>One blit waiting for the next picture.</summary>
public readonly record struct PendingBlit(Texture Source, RenderTexture Target, Material Material);
