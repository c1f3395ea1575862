using System.Numerics;
using Farlane.Engine;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;

namespace Farlane.Core;

/// <summary>
/// Turns towards a target within a yaw and pitch range around the rotation it started with, smoothly, as the
/// kill-cam aims a camera at the bullet.
/// </summary>
public sealed class SimpleLookAt : Component
{
    public Transform? m_Target;
    public Vector2 m_RotationRange = new(70f, 70f);
    public float m_FollowSpeed = 1f;
    public Vector3 m_FollowAngles;
    public Vector3 m_FollowVelocity;
    public Quaternion m_OriginalRotation = Quaternion.Identity;

    public void SetTarget(Transform? target) => m_Target = target;

    protected override void OnStart() => m_OriginalRotation = Transform.LocalRotation;

    public override void OnLateUpdate() => FollowTarget(Time.Delta);

    public void FollowTarget(float deltaTime)
    {
        if (m_Target is null || m_Target.SceneObject.IsDestroyed) return;
        var goal = Goal();
        m_FollowAngles = new Vector3(
            SmoothDamp(m_FollowAngles.X, goal.X, ref m_FollowVelocity.X),
            SmoothDamp(m_FollowAngles.Y, goal.Y, ref m_FollowVelocity.Y),
            0f);
        Transform.LocalRotation = m_OriginalRotation * Angles.FromEuler(-m_FollowAngles.X, m_FollowAngles.Y, 0f);
    }

    public void InstantLookAt()
    {
        if (m_Target is null) return;
        m_OriginalRotation = Transform.LocalRotation;
        m_FollowAngles = Goal();
        Transform.LocalRotation = m_OriginalRotation * Angles.FromEuler(-m_FollowAngles.X, m_FollowAngles.Y, 0f);
        m_OriginalRotation = Transform.LocalRotation;
    }

    /// <summary>The clamped yaw, then the pitch seen after turning by it; both taken the short way from the current angles.</summary>
    Vector3 Goal()
    {
        Transform.LocalRotation = m_OriginalRotation;
        var local = Transform.InverseTransformPoint(m_Target!.Position);
        var yaw = Math.Clamp(MathF.Atan2(local.X, local.Z) * Angles.Rad2Deg, -m_RotationRange.Y * 0.5f, m_RotationRange.Y * 0.5f);
        Transform.LocalRotation = m_OriginalRotation * Angles.FromEuler(0f, yaw, 0f);
        local = Transform.InverseTransformPoint(m_Target.Position);
        var pitch = Math.Clamp(MathF.Atan2(local.Y, local.Z) * Angles.Rad2Deg, -m_RotationRange.X * 0.5f, m_RotationRange.X * 0.5f);
        return new Vector3(m_FollowAngles.X + Angles.DeltaAngle(m_FollowAngles.X, pitch), m_FollowAngles.Y + Angles.DeltaAngle(m_FollowAngles.Y, yaw), 0f);
    }

    /// <summary>A critically damped approach over <see cref="m_FollowSpeed"/> seconds.</summary>
    float SmoothDamp(float current, float target, ref float velocity)
    {
        var smooth = MathF.Max(0.0001f, m_FollowSpeed);
        var omega = 2f / smooth;
        var x = omega * Time.Delta;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * Time.Delta;
        velocity = (velocity - omega * temp) * decay;
        return target + (change + temp) * decay;
    }
}
