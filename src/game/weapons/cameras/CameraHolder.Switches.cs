using System.Numerics;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.Weapons;

/// <summary>Which of the rig's cameras draw, as the hunt moves between play, the kill-cam, the QTE and the post-game.</summary>
public sealed partial class CameraHolder
{
    public void KillCamStarted()
    {
        SetOn(fpsCloseDistanceCamera, false);
        SetOn(gunViewCamera, false);
        ShaderGlobals.DisableKeyword(ZoomKeyword);
    }

    public void KillEnded()
    {
        SetOn(fpsCloseDistanceCamera, true);
    }

    public void DisableGUICam() => SetOn(guiCamera, false);

    public static void ShowGUICamera() => SetOn(instance?.guiCamera, true);

    public static void ShowDeathCam() => SetOn(instance?.deathCamera, true);

    public static void HideDeathCam() => SetOn(instance?.deathCamera, false);

    public static void HideGameCameras()
    {
        SetOn(instance?.fpsCloseDistanceCamera, false);
        SetOn(instance?.gunViewCamera, false);
    }

    public static void RestoreGameCamera()
    {
        if (!instance.IsAlive || !instance!.gunViewCamera.IsAlive) return;
        SetOn(instance.fpsCloseDistanceCamera, true);
        SetOn(instance.gunViewCamera, true);
        ResetGameCamera();
    }

    public static void ResetGameCamera()
    {
        if (!instance.IsAlive || !instance!.gunViewCamera.IsAlive) return;
        var gun = instance.gunViewCamera!;
        gun.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        instance.fpsCloseDistanceCamera?.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
    }

    public void ShowPostgameMapCamera()
    {
        SetOn(postgameMapCamera, true);
        SetOn(fpsCloseDistanceCamera, false);
        SetOn(gunViewCamera, false);
        SetOn(newQTECam, false);
    }

    static void SetOn(Camera? camera, bool on)
    {
        if (camera.IsAlive) camera!.Enabled = on;
    }
}
