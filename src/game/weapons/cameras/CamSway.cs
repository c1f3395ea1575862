using System.Numerics;
using Farlane.Core;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;

namespace Farlane.Weapons;

/// <summary>
/// The slow drift of the scope while zoomed: two strands of gradient noise that the look controller adds to the view.
/// Its noise is in degrees: the horizontal strand takes the yaw up to about 0.35 × <see cref="m_BaseSwayAmount"/>
/// either way, the vertical one the pitch up to 0.4 of that, and <see cref="m_SwaySpeed"/> is noise cells a second,
/// each a little over one turn of the drift. The weakest rifle at its lowest zoom drifts under a tenth of a degree a
/// second, a third of a raptor's chest at 100 m. It follows the Global timeline, so a paused hunt holds the scope
/// still; nothing else slows it.
/// </summary>
public sealed class CamSway : Component, ITime
{
    /// <summary>The vertical strand is read this far along the noise, so it never moves in step with the horizontal one.</summary>
    const float SecondStrandOffset = 100f;

    const int NoiseSeed = 7;

    public Transform? target;
    public float m_SwaySpeed = 0.5f;
    public float m_BaseSwayAmount = 0.5f;
    public Vector2 noise;
    public float time;
    public float speedMult = 1f;
    public bool isQuiting;

    public override void OnUpdate() => FollowTarget(Engine.Time.Delta);

    public void FollowTarget(float deltaTime)
    {
        if (m_SwaySpeed * speedMult == 0f) return;
        time += m_SwaySpeed * deltaTime * speedMult;
        if (target is not null && target.SceneObject.IsAlive) Transform.LookAt(target.Position, Vector3.UnitY);
        noise = NoiseAt(time, m_BaseSwayAmount);
    }

    /// <summary>The sway's offset at <paramref name="time"/> along the noise, for a sway of <paramref name="amount"/>.</summary>
    public static Vector2 NoiseAt(float time, float amount) => new(
        (Perlin(0f, time) - 0.5f) * amount,
        (Perlin(0f, time + SecondStrandOffset) - 0.5f) * amount);

    /// <summary>Gradient noise mapped into 0..1.</summary>
    static float Perlin(float x, float y) => Math.Clamp(Noise.Gradient(NoiseSeed, x, y) * 0.5f + 0.5f, 0f, 1f);

    protected override void OnQuit() => isQuiting = true;

    protected override void OnEnabled() => TimeManager.Instance?.RegisterItem(TimeManager.Timelines.Global, this, true);

    protected override void OnDisabled()
    {
        if (!isQuiting) TimeManager.Instance?.UnregisterItem(TimeManager.Timelines.Global, this);
    }

    public void StopTime(TimeManager.Timelines from) => speedMult = 0f;

    public void StartTime(TimeManager.Timelines from, float time) => speedMult = time;

    public void SetTime(TimeManager.Timelines from, float time) => speedMult = time;
}
