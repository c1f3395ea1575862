using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Weapons;

namespace Farlane.Missions;

/// <summary>
/// The map's own view behind the post-game screen: once the mission's camera rig exists, it takes this camera as its
/// post-game map camera, and the component is done.
/// </summary>
public sealed class PostGameMapCam : Component
{
    [Wired] public Camera? thisCam;

    public override void OnUpdate()
    {
        if (!CameraHolder.instance.IsAlive) return;
        CameraHolder.instance!.postgameMapCamera = thisCam;
        Destroy();
    }
}
