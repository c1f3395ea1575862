using System.Numerics;
using Farlane.Core;
using Farlane.Engine.Scene;
using Farlane.Weapons;

namespace Farlane.AudioFx;

/// <summary>
/// A camera's tremble: two strands of gradient noise that a <see cref="NoiseSetter"/> lays on the camera, running
/// at <see cref="m_SwaySpeed"/> noise cells a second on the Global timeline. A speed of 0 holds the noise where it
/// stands. The QTE's duel drives the speed, so the view shakes more and more as its time runs out.
/// </summary>
public sealed class MyShake : Component
{
    /// <summary>The object to keep turned towards, if any.</summary>
    public Transform? target;
    public float m_SwaySpeed = 0.5f;
    public float m_BaseSwayAmount = 0.5f;
    public Vector2 noise;
    public float time;

    public override void OnUpdate() => FollowTarget(TimeManager.Instance?.GetDeltaTime(TimeManager.Timelines.Global) ?? Engine.Time.Delta);

    public void FollowTarget(float deltaTime)
    {
        time += m_SwaySpeed * deltaTime;
        if (target.IsAlive) Transform.LookAt(target!.Position, Vector3.UnitY);
        noise = CamSway.NoiseAt(time, m_BaseSwayAmount);
    }
}
