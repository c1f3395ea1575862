/*
 * Moves a texture offset on a repeating timer started in OnStart, writing it to the renderer's own
 * material so that other renderers keep theirs still.
 */
using System.Numerics;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.AudioFx;

/// <summary>Scrolls its renderer's own texture by <see cref="offsetSpeed"/> a tick, <see cref="fps"/> ticks a second, wrapping.</summary>
public sealed class AnimatedTextureOffsets : Component
{
    const float FirstTick = 0.001f;

    public Renderer? r;
    public Material? mat;
    public Vector2 offsetSpeed;
    public float fps = 1f;
    public Vector2 currentOffset;

    protected override void OnStart()
    {
        r ??= GetComponent<Renderer>();
        if (r is null) return;
        mat = r.OwnMaterial();
        var st = TextureTransform();
        currentOffset = new Vector2(st.Z, st.W);
        InvokeRepeating(DoFrame, FirstTick, 1f / fps);
    }

    public void DoFrame()
    {
        currentOffset += offsetSpeed;
        // Subtracting the floor wraps each part into 0 to 1 in both directions: 1.2 becomes 0.2
        // and -0.25 becomes 0.75.
        currentOffset = new Vector2(currentOffset.X - MathF.Floor(currentOffset.X), currentOffset.Y - MathF.Floor(currentOffset.Y));
        // The scale is read back each tick, so a tiling changed elsewhere survives the write.
        var st = TextureTransform();
        mat?.SetVector(AnimatedTextureUV.MainTexTransform, new Vector4(st.X, st.Y, currentOffset.X, currentOffset.Y));
    }

    Vector4 TextureTransform() => mat is not null && mat.Vectors.TryGetValue(AnimatedTextureUV.MainTexTransform, out var st) ? st : new Vector4(1f, 1f, 0f, 0f);
}
