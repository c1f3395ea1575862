using System.Numerics;
using Farlane.Core;
using Farlane.Engine.Audio;
using Farlane.Engine.Scene;
using Farlane.Missions;
using Farlane.Weapons;

namespace Farlane.Enemies;

/// <summary>
/// The ground shake of a heavy creature's footfall: the nearer the player, the harder the camera shakes, in full
/// within <see cref="shakeMaxIntensityDistance"/> and not at all beyond <see cref="shakeStartDistance"/>.
/// </summary>
public sealed class EnemyEffects : Component
{
    public float shakeStartDistance = 60f;
    public float shakeMaxIntensityDistance = 15f;
    public float shakeTime = 0.35f;
    public Vector3 shakeAmount = new(0.03f);
    public AudioSource? stepSoundSource;

    /// <summary>A footfall of strength <paramref name="value"/>; the QTE's forced view is never shaken.</summary>
    public void StepEffect(float value)
    {
        if (GameStatusHolder.qteForcing) return;
        if (stepSoundSource is not null)
        {
            stepSoundSource.Volume = value;
            stepSoundSource.Play();
        }
        if (!FPSController.instance.IsAlive) return;
        var d = Vector3.Distance(Transform.Position, FPSController.instance!.Transform.Position);
        var intensity = Math.Clamp((shakeStartDistance - d) / (shakeStartDistance - shakeMaxIntensityDistance), 0f, 1f);
        ShakeHelper.ShakeCam(intensity * shakeAmount * value, shakeTime);
    }
}
