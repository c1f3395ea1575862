using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.Weapons;

/// <summary>The camera that screen-fitting interface pieces measure against: this one while it lives, else the main camera.</summary>
public sealed class OrthoCam : Component
{
    static Camera? mainCam;

    public static Camera? cam => mainCam.IsAlive ? mainCam : Camera.Main;

    protected override void OnCreated() => mainCam = GetComponent<Camera>();

    protected override void OnDestroyed() => mainCam = null;
}
