using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.Weapons;

/// <summary>The mission's camera rig: the player's eye, the gun's own camera and the HUD camera.</summary>
public sealed class CameraHolder : Component
{
    public static CameraHolder? instance;

    public Camera? fpsCloseDistanceCamera;
    public Camera? guiCamera;
    public Camera? gunViewCamera;

    protected override void OnCreated() => instance = this;

    public Transform GetFPSCamTransform() => fpsCloseDistanceCamera!.Transform;
}
