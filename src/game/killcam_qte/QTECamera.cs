using System.Numerics;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.KillcamQte;

/// <summary>
/// The QTE's own camera: over the hunter's shoulder, following the predator's chosen organ. The parts move and turn
/// its <see cref="rig"/>; the lens below it is left free for the duel's tremble.
/// </summary>
public sealed class QTECamera : Component
{
    /// <summary>How quickly the camera turns after the target, per second.</summary>
    public float followSpeed = 8f;
    public Camera? qteEnviCam;
    /// <summary>What the parts move and turn; the lens itself where the camera has no holder.</summary>
    public Transform? rig;

    Transform? Pose => rig.IsAlive ? rig : qteEnviCam.IsAlive ? qteEnviCam!.Transform : null;

    public void EnableCams()
    {
        if (qteEnviCam.IsAlive) qteEnviCam!.Enabled = true;
    }

    public void DisableCams()
    {
        if (qteEnviCam.IsAlive) qteEnviCam!.Enabled = false;
    }

    public void SetNearClip(float near)
    {
        if (qteEnviCam.IsAlive) qteEnviCam!.Near = near;
    }

    public void SetFov(float fov)
    {
        if (qteEnviCam.IsAlive) qteEnviCam!.FieldOfView = fov;
    }

    public float GetFov(float fallback) => qteEnviCam.IsAlive ? qteEnviCam!.FieldOfView : fallback;

    public Vector3? GetPosition() => Pose?.Position;

    public Quaternion? GetRotation() => Pose?.Rotation;

    public void SetPosition(Vector3 position)
    {
        if (Pose is { } pose) pose.Position = position;
    }

    public void SetRotation(Quaternion rotation)
    {
        if (Pose is { } pose) pose.Rotation = rotation;
    }

    public void SetPose(Vector3 position, Quaternion rotation)
    {
        SetPosition(position);
        SetRotation(rotation);
    }

    /// <summary>Turns the camera a frame's worth towards looking at <paramref name="target"/>.</summary>
    public void Follow(Vector3 target, float delta)
    {
        if (Pose is not { } tr) return;
        var look = target - tr.Position;
        if (look.LengthSquared() < 1e-6f) return;
        var wanted = Angles.LookRotation(Vector3.Normalize(look), Vector3.UnitY);
        tr.Rotation = Quaternion.Slerp(tr.Rotation, wanted, Math.Clamp(followSpeed * delta, 0f, 1f));
    }
}
