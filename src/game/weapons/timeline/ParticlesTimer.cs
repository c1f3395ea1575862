using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.Weapons;

/// <summary>Particle systems that a QTE part slows down each frame from its own curve, capped at <see cref="maxTimeScale"/>.</summary>
public sealed class ParticlesTimer : Component
{
    public ParticleSystem[] particles = [];
    public float multiplier = 1f;
    public float maxTimeScale = 1f;

    public void SetTime(float time) => ChangeSpeed(time);

    /// <summary>Systems that are not playing keep their speed.</summary>
    public void ChangeSpeed(float speed)
    {
        var scaled = Math.Clamp(multiplier * speed, 0f, maxTimeScale);
        foreach (var system in particles)
            if (system.IsPlaying) system.PlaybackSpeed = scaled;
    }
}
