using System.Numerics;
using Farlane.Engine;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Zelvo;

namespace Farlane.KillcamQte;

/// <summary>
/// The QTE's own camera: over the hunter's shoulder, following the predator's chosen organ. The parts move and turn
/// its <see cref="rig"/>, which is off outside QTEs; moving or turning an inactive rig does nothing, so the endings may
/// keep driving it after they have switched it off. The lens below the rig is left free for the duel's tremble.
/// </summary>
public sealed class QTECamera : Component
{
    /// <summary>The view of the world; the parts project the target through it for the QTE HUD.</summary>
    public Camera? qteEnviCam;
    /// <summary>The gun's camera; the approach animates its near plane. A rig with one lens gives it both roles.</summary>
    public Camera? qteMainCam;
    /// <summary>How quickly the follow turn closes on the look it is given, per second of smoothed frame time.</summary>
    public float rotationSpeed = 1f;
    /// <summary>What the parts move and turn; the lens itself where the camera has no holder.</summary>
    public Transform? rig;

    Transform? Pose => rig.IsAlive ? rig : qteEnviCam.IsAlive ? qteEnviCam!.Transform : null;

    Transform? ActivePose => Pose is { } pose && pose.SceneObject.ActiveInHierarchy ? pose : null;

    /// <summary>Nothing to set up: the rig's cameras come with its scene.</summary>
    public void Init() { }

    /// <summary>Switches the rig on, its lenses with it.</summary>
    public void Enable() => Switch(true);

    /// <summary>Switches the rig off; its pose stays where the QTE left it.</summary>
    public void Disable() => Switch(false);

    void Switch(bool on)
    {
        if (qteEnviCam.IsAlive) qteEnviCam!.Enabled = on;
        if (qteMainCam.IsAlive) qteMainCam!.Enabled = on;
        if (Pose is { } pose) pose.SceneObject.SetActive(on);
    }

    public void SetNearClip(float nearClip)
    {
        if (qteMainCam.IsAlive) qteMainCam!.Near = nearClip;
    }

    public void SetFov(float fov)
    {
        SetQteFpsFov(fov);
        SetQteGunFov(fov);
    }

    public void SetQteFpsFov(float fov)
    {
        if (qteEnviCam.IsAlive) qteEnviCam!.FieldOfView = fov;
    }

    public void SetQteGunFov(float fov)
    {
        if (qteMainCam.IsAlive) qteMainCam!.FieldOfView = fov;
    }

    public void SetQteFpsRot(Quaternion rot)
    {
        if (qteEnviCam.IsAlive) qteEnviCam!.Transform.Rotation = rot;
    }

    public void SetQteGunRot(Quaternion rot)
    {
        if (qteMainCam.IsAlive) qteMainCam!.Transform.Rotation = rot;
    }

    public void SetQteFpsPosition(Vector3 pos)
    {
        if (qteEnviCam.IsAlive) qteEnviCam!.Transform.Position = pos;
    }

    public void SetQteGunPosition(Vector3 pos)
    {
        if (qteMainCam.IsAlive) qteMainCam!.Transform.Position = pos;
    }

    public float GetFov(float fallback) => qteEnviCam.IsAlive ? qteEnviCam!.FieldOfView : fallback;

    public Vector3? GetPosition() => Pose?.Position;

    public Quaternion? GetRotation() => Pose?.Rotation;

    public void SetPosition(Vector3 pos)
    {
        if (ActivePose is { } pose) pose.Position = pos;
    }

    public void SetRotation(Quaternion rot)
    {
        if (ActivePose is { } pose) pose.Rotation = rot;
    }

    public void SetPose(Vector3 position, Quaternion rotation)
    {
        SetPosition(position);
        SetRotation(rotation);
    }

    /// <summary>
    /// Turns the rig a frame's worth towards <paramref name="lookRot"/>: the smoothed frame time times
    /// <see cref="rotationSpeed"/> of the way, unclamped, so the rig trails a moving target.
    /// </summary>
    public void Follow(Quaternion lookRot)
    {
        if (ActivePose is not { } pose) return;
        var s = TimeSmoother.Instance?.SmoothDeltaTime() ?? Time.Delta;
        pose.Rotation = Quaternion.Slerp(pose.Rotation, lookRot, s * rotationSpeed);
    }

    /// <summary>Turns the rig a step's worth towards <paramref name="target"/>; a paused QTE (no time passing) holds it where it is.</summary>
    public void FollowPoint(Vector3 target, float delta)
    {
        if (delta > 0f && LookRotationTo(target) is { } look) Follow(look);
    }

    /// <summary>The look that the parts follow: from the environment camera to <paramref name="target"/>, world up.</summary>
    public Quaternion? LookRotationTo(Vector3 target)
    {
        if (!qteEnviCam.IsAlive) return null;
        var lens = qteEnviCam!.Transform;
        return BasicQTEPart.LookAt(lens.Position, target, lens.Rotation, 1f);
    }
}
