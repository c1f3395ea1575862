using System.Numerics;
using Farlane.Core;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.KillcamQte;
using Farlane.Profile;
using Zelvo;
using Zelvo.ProjectModificators;

namespace Farlane.Weapons;

/// <summary>The look's limits and start angles from the shooting spot, its sensitivity, and the QTE's forced turn.</summary>
public sealed partial class FPSController
{
    /// <summary>The profile's slider runs 0..100 and is read against 200, so the full slider reaches the range's middle.</summary>
    const float SensitivityScale = 200f;

    const float DefaultPadSensitivity = 0.5f;
    const string PadSensitivityKey = "SensitivityGamePad";

    public void SetAimArea(float minX, float maxX, float minY, float maxY)
    {
        SetAimAreaHorizontal(minX, maxX);
        SetAimAreaVertical(minY, maxY);
    }

    public void SetAimAreaHorizontal(float minX, float maxX)
    {
        minimumX = minX;
        maximumX = maxX;
    }

    /// <summary>The lower and the upper pitch limit; the yaw limits stay.</summary>
    public void SetAimAreaVertical(float minY, float maxY)
    {
        minimumY = minY;
        maximumY = maxY;
    }

    public void ResetAimArea()
    {
        minimumX = baseMinimumX;
        maximumX = baseMaximumX;
        minimumY = baseMinimumY;
        maximumY = baseMaximumY;
    }

    /// <summary>The start yaw of a mission, held within the yaw limits.</summary>
    public void SetRotationY(float angle)
    {
        angle = GlobalHelper.ClampHeading(angle, minimumX, maximumX);
        rotY = rotYTemp = angle;
        Transform.LocalRotation = originalRotation * YawRotation(angle);
    }

    /// <summary>
    /// Turns the opening view to face a quarry whose body's middle stands at <paramref name="quarry"/>, when at the
    /// start yaw it would stand behind the rifle at the hip; otherwise the start yaw stays.
    /// </summary>
    public void FrameOpening(Vector3 quarry)
    {
        var from = eye.IsAlive ? eye!.Position : Transform.Position;
        var yaw = Transform.EulerAngles.Y;
        // The look's pitch is positive upwards, the picture's downwards.
        var turned = OpeningView.Yaw(from, yaw, -rotX, Farlane.Data.Global.FOV, quarry);
        if (turned != yaw) SetRotationY(rotY + MathX.DeltaAngle(yaw, turned));
    }

    /// <summary>The start pitch that a shooting spot asks for, held within the pitch limits.</summary>
    public void SetRotationX(float angle)
    {
        angle = GlobalHelper.ClampAngle(angle, minimumY, maximumY);
        rotX = rotXTemp = angle;
        if (heroAim.IsAlive) heroAim!.Aim(angle);
    }

    public void RefreshSensitivity()
    {
        var tuning = ModificatorsManager.Instance;
        var s = MathX.Clamp01(PlayerData.sensitivity / SensitivityScale);
        sensitivityX = SensitivitySlider.minSensitivity + (SensitivitySlider.maxSensitivity - SensitivitySlider.minSensitivity) * s;
        var xToY = tuning.GetFloat("XToYMultiplier");
        sensitivityY = xToY * sensitivityX;
        var p = MathX.Clamp01(DistributedPrefs.GetFloat(PadSensitivityKey, DefaultPadSensitivity));
        var padMin = tuning.GetFloat("MinGamepadSensitivity");
        padSensitivityX = padMin + (tuning.GetFloat("MaxGamepadSensitivity") - padMin) * p;
        padSensitivityY = xToY * padSensitivityX;
        minGunSwaySpeed = tuning.GetFloat("minGunSwaySpeed");
        maxGunSwaySpeed = tuning.GetFloat("maxGunSwaySpeed");
        mouseAimScale = tuning.GetFloat("MouseAimScale");
    }

    public void SetSensitivityFOV(float desiredFOV) => fovSensitivityMod = desiredFOV;

    public Vector2 GetLastRot() => lastRotChange;

    public float GetRotationX() => rotX;

    public float GetRotationY() => rotY;

    public void Stun(float val) => stunY = val;

    public void ForceQteRotation() => qteRotateEnabled = true;

    public void DisableQteRotation()
    {
        StopQTERotating();
        qteRotateEnabled = false;
    }

    /// <summary>Turns the player towards a target on the level, from the weapon holder, blended by <paramref name="t"/>.</summary>
    public void Rotate(Quaternion startRot, Vector3 target, float t)
    {
        var from = weaponHolder is not null && !weaponHolder.SceneObject.IsDestroyed ? weaponHolder.Position : Transform.Position;
        var flat = target - from;
        flat.Y = 0f;
        if (flat == Vector3.Zero) return;
        var look = Angles.LookRotation(Vector3.Normalize(flat), Vector3.UnitY);
        Transform.Rotation = Quaternion.Lerp(startRot, look, Math.Clamp(t, 0f, 1f));
    }

    /// <summary>The look takes over where the QTE left the view, with no input pending.</summary>
    public void StopQTERotating()
    {
        Follow.AimMoved(new Vector2(direction.X, direction.Y));
        mouseDirection = Vector2.Zero;
        gamePadDir = Vector2.Zero;
        var yaw = Transform.LocalEulerAngles.Y;
        if (yaw > maximumX) yaw -= 360f;
        rotY = rotYTemp = yaw;
        rotX = rotXTemp = heroAim.IsAlive ? heroAim!.xAngle : rotX;
    }

    /// <summary>The gun camera shows the held rifle; it stays off while a QTE plays its own shots.</summary>
    public void SetGunVisible(bool visible)
    {
        var gunCamera = CameraHolder.instance.IsAlive ? CameraHolder.instance!.gunViewCamera : null;
        if (!gunCamera.IsAlive) return;
        if (visible && QTEManager.IsActive()) return;
        gunCamera!.Enabled = visible;
    }

    /// <summary>Plays one of the first-person camera's own clips by name.</summary>
    public void StartFPSCameraDeathAnimation(string name)
    {
        if (fpsCameraAnimation is not null && fpsCameraAnimation.IsAlive) fpsCameraAnimation.Play(name);
    }

    /// <summary>Mission start or restart: the view faces the spot's way with nothing pending and the base limits.</summary>
    public void ResetToDefault()
    {
        Weapon.PostShoot -= ResetAimArea;
        Transform.LocalRotation = originalRotation;
        rotY = rotX = rotYTemp = rotXTemp = 0f;
        mouseDirection = Vector2.Zero;
        Noise = false;
        qteRotateEnabled = false;
        ResetAimArea();
    }
}
