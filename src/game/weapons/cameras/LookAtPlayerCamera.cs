using System.Numerics;
using Farlane.Engine.Scene;

namespace Farlane.Weapons;

/// <summary>
/// A billboard that faces the player's eye and keeps its size on screen from 20 units out; nearer than that it keeps
/// the size it has at 20, so a bar over a close creature does not swell.
/// </summary>
public sealed class LookAtPlayerCamera : Component
{
    const float NearestScaledDistance = 20f;
    const float DegreesToRadians = 0.017453292f;

    public Transform? tr;
    public Vector3 barStartScale;
    public float multiplier = 1f, multiplier2 = 1f;

    protected override void OnCreated()
    {
        tr = Transform;
        barStartScale = Transform.LocalScale;
    }

    public override void OnUpdate()
    {
        var rig = CameraHolder.instance;
        if (!rig.IsAlive || rig!.GetFPSCam() is not { } eye || !eye.IsAlive) return;
        Transform.LookAt(eye.Transform.Position, Vector3.UnitY);
        Transform.LocalScale = barStartScale * ScaleAt(Vector3.Distance(Transform.Position, eye.Transform.Position), eye.FieldOfView);
    }

    /// <summary>The scale that holds the screen size at <paramref name="distance"/> for a view of <paramref name="fov"/> degrees.</summary>
    public float ScaleAt(float distance, float fov) =>
        2f * MathF.Max(distance, NearestScaledDistance) * MathF.Tan(fov * multiplier2 * 0.5f * DegreesToRadians) * multiplier;
}
