using System.Collections;
using Farlane.Core;
using Farlane.Engine.Rendering;

namespace Farlane.Hit;

/// <summary>Blood bursts ready to play. Those made at the start are played once, for a frame, so the first hit does not stall.</summary>
public sealed class BloodPool : BasePool<ParticleSystem>
{
    public ParticleSystem? particles;

    public override ParticleSystem AddNewObject(bool cache)
    {
        particles = base.AddNewObject(cache)!;
        if (cache) StartRoutine(CacheParticles(particles));
        return particles;
    }

    static IEnumerator CacheParticles(ParticleSystem system)
    {
        system.SceneObject.SetActive(true);
        system.Play();
        yield return null;
        system.Stop();
        system.SceneObject.SetActive(false);
    }
}
