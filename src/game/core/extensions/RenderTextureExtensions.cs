using Farlane.Engine.Rendering;

namespace Farlane.Core;

public static class RenderTextureExtensions
{
    /// <summary>Gives a picture that is done with back to the graphics device; none is fine.</summary>
    public static void SafeRelease(this RenderTexture? texture) => texture?.Release();
}
