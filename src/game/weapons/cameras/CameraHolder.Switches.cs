using System.Numerics;
using Farlane.Engine.Maths;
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

    /// <summary>The kill-cam hands back: the player's eye draws again, and the scope's blur and glass left from the shot are gone.</summary>
    public void KillEnded()
    {
        SetOn(fpsCloseDistanceCamera, true);
        if (Weapon.instance.IsAlive) Weapon.instance!.DisableBlur();
    }

    public void DisableGUICam() => SetOn(guiCamera, false);

    public static void ShowGUICamera() => SetOn(instance?.guiCamera, true);

    /// <summary>The death view takes over; the rifle's own camera, which would draw it steady at the eye, goes off.</summary>
    public static void ShowDeathCam()
    {
        SetOn(instance?.deathCamera, true);
        SetOn(instance?.gunViewCamera, false);
    }

    /// <summary>
    /// Puts the death camera at the player's eye, its mount upright and turned to <paramref name="target"/> and its lens
    /// tilted onto it, so that the head's fall starts from the player's view of the predator.
    /// </summary>
    public static void AimDeathCam(Vector3 target)
    {
        if (!instance.IsAlive || instance!.deathCamera is not { IsAlive: true } lens || instance.fpsCloseDistanceCamera is not { IsAlive: true } eye) return;
        var from = eye.Transform.Position;
        var to = target - from;
        var flat = to with { Y = 0f };
        if (flat.LengthSquared() < 1e-6f) flat = eye.Transform.Forward with { Y = 0f };
        if (flat.LengthSquared() < 1e-6f) flat = Vector3.UnitZ;
        var heading = Angles.LookRotation(Vector3.Normalize(flat), Vector3.UnitY);
        var mount = instance.deathCameraMount ?? lens.Transform;
        mount.Position = from;
        mount.Rotation = heading;
        if (mount == lens.Transform || to.LengthSquared() < 1e-6f) return;
        var pitch = -MathF.Atan2(to.Y, flat.Length()) * Angles.Rad2Deg;
        lens.Transform.LocalRotation = Angles.FromEuler(new Vector3(pitch, 0f, 0f));
    }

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

    /// <summary>The map's view alone draws the world behind the post-game, whichever view the hunt ended in.</summary>
    public void ShowPostgameMapCamera()
    {
        SetOn(postgameMapCamera, true);
        SetOn(deathCamera, false);
        SetOn(fpsCloseDistanceCamera, false);
        SetOn(gunViewCamera, false);
        SetOn(newQTECam, false);
    }

    static void SetOn(Camera? camera, bool on)
    {
        if (camera.IsAlive) camera!.Enabled = on;
    }
}
