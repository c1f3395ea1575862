using System.Numerics;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.KillcamQte;

/// <summary>The QTE's own camera: over the hunter's shoulder, following the predator's chosen organ.</summary>
public sealed class QTECamera : Component
{
    /// <summary>How quickly the camera turns after the target, per second.</summary>
    public float followSpeed = 8f;
    public Camera? qteEnviCam;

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

    public void SetPose(Vector3 position, Quaternion rotation)
    {
        if (!qteEnviCam.IsAlive) return;
        qteEnviCam!.Transform.Position = position;
        qteEnviCam.Transform.Rotation = rotation;
    }

    /// <summary>Turns the camera a frame's worth towards looking at <paramref name="target"/>.</summary>
    public void Follow(Vector3 target, float delta)
    {
        if (!qteEnviCam.IsAlive) return;
        var tr = qteEnviCam!.Transform;
        var look = target - tr.Position;
        if (look.LengthSquared() < 1e-6f) return;
        var wanted = Angles.LookRotation(Vector3.Normalize(look), Vector3.UnitY);
        tr.Rotation = Quaternion.Slerp(tr.Rotation, wanted, Math.Clamp(followSpeed * delta, 0f, 1f));
    }
}
