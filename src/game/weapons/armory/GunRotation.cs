using System.Numerics;
using Farlane.Engine;
using Farlane.Engine.Scene;

namespace Farlane.Weapons;

/// <summary>A plain spinner: its object turns about its own up axis at <see cref="speed"/> degrees a second while allowed.</summary>
public sealed class GunRotation : Component
{
    public float speed = 1f;
    public bool rotateEnabled = true;

    public override void OnUpdate()
    {
        if (!rotateEnabled) return;
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, speed * Time.Delta * MathF.PI / 180f);
    }
}
