using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.Weapons;

/// <summary>The hip-fire crosshair: sprites that spread apart as the aim moves and close again as it settles.</summary>
public sealed class Crosshair : Component
{
    public SpriteRenderer[] sr = [];
    public bool canShowCrosshair = true;

    public void EnableCrosshair()
    {
        canShowCrosshair = true;
        ShowCrosshair();
    }

    public void ShowCrosshair()
    {
        if (canShowCrosshair) SceneObject.SetActive(true);
    }

    public void DisableCrosshair()
    {
        canShowCrosshair = false;
        HideCrosshair();
    }

    public void HideCrosshair() => SceneObject.SetActive(false);
}
