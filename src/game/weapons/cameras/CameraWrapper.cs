using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.Weapons;

/// <summary>Grabs one picture of its camera each time it is enabled, then turns itself off; the tutorial blends over it.</summary>
public sealed class CameraWrapper : Component
{
    public Camera? cam;
    public RenderTexture? _savedRT;
    public bool useTemporary = true;
    public bool blitToScreen = true;

    protected override void OnCreated()
    {
        cam ??= GetComponent<Camera>();
        if (!useTemporary && cam is not null) _savedRT = new RenderTexture("grabbed picture", PixelWidth(), PixelHeight(), depth: true);
    }

    protected override void OnEnabled()
    {
        if (cam is null) return;
        if (useTemporary) _savedRT = new RenderTexture("grabbed picture", PixelWidth(), PixelHeight(), depth: false);
        cam.Target = _savedRT;
        cam.RenderedOnRequest += Grabbed;
        cam.RenderOnce();
    }

    protected override void OnDisabled()
    {
        if (cam is not null) cam.RenderedOnRequest -= Grabbed;
    }

    protected override void OnDestroyed() => _savedRT = null;

    void Grabbed(Camera camera) => Enabled = false;

    public RenderTexture? GetSavedRT() => _savedRT;

    /// <summary>Lets the grabbed picture go and turns the camera off.</summary>
    public void ClearTemporary()
    {
        if (useTemporary) _savedRT = null;
        if (cam is not null)
        {
            cam.Target = null;
            cam.Enabled = false;
        }
    }

    static int PixelWidth() => Screen.PixelWidth;

    static int PixelHeight() => Screen.PixelHeight;
}
