using Farlane.Engine.Scene;

namespace Farlane.Core;

/// <summary>Copies chosen Euler angles of a target's world rotation, keeping the others.</summary>
public sealed class RotationFollow : Component
{
    public Transform? target;
    public bool x;
    public bool y;
    public bool z;

    public override void OnUpdate()
    {
        if (target is null || target.SceneObject.IsDestroyed) return;
        var angles = target.EulerAngles;
        if (x) Transform.SetRotX(angles.X);
        if (y) Transform.SetRotY(angles.Y);
        if (z) Transform.SetRotZ(angles.Z);
    }
}
