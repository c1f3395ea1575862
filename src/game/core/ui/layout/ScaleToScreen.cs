using System.Numerics;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.Core;

/// <summary>Stretches a quad over the whole view of the main orthographic camera, again whenever the window changes.</summary>
public sealed class ScaleToScreen : Component
{
    /// <summary>A hair of overlap so no seam shows at the edges.</summary>
    const float Overlap = 0.01f;

    public Camera? cam;
    public float lastWidth;
    public float lastHeight;

    protected override void OnStart() => Remember();

    public override void OnUpdate()
    {
        if (Screen.PixelWidth != lastWidth || Screen.PixelHeight != lastHeight) Remember();
    }

    void Remember()
    {
        lastWidth = Screen.PixelWidth;
        lastHeight = Screen.PixelHeight;
        Resize();
    }

    public void Resize()
    {
        cam = Camera.Main;
        if (cam is null) return;
        var h = 2f * cam.OrthographicSize;
        Transform.LocalScale = new Vector3(h * Screen.PixelWidth / Screen.PixelHeight + Overlap, h, 1f);
    }
}
