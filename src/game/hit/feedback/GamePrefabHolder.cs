using System.Collections;
using Farlane.Engine.Rendering;
using Farlane.Engine.Routines;
using Farlane.Engine.Scene;

namespace Farlane.Hit;

/// <summary>The mission scene's lender of hit labels and blood bursts: each goes back to its pool when done.</summary>
public sealed class GamePrefabHolder : Component
{
    public static GamePrefabHolder? instance;

    [Wired] public BloodPool? bloodPool;
    [Wired] public HitCloudPool? hitCloudPool;

    /// <summary>One strike of each kind, in the order of <see cref="ImpactKind"/>.</summary>
    public ShotImpact[] impacts = [];

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    public HitInfoCloud GetHitCloud() => hitCloudPool!.Pop();

    public void ReturnHitCloud(HitInfoCloud cloud) => StartRoutine(ReturnHitCloudC(cloud));

    public void ReturHitCloudInstant(HitInfoCloud cloud)
    {
        cloud.SceneObject.SetActive(false);
        hitCloudPool!.Push(cloud);
    }

    /// <summary>Shows a bullet striking the world at <paramref name="point"/>, thrown out along <paramref name="normal"/>.</summary>
    public void ShowImpact(ImpactKind kind, System.Numerics.Vector3 point, System.Numerics.Vector3 normal)
    {
        foreach (var impact in impacts)
            if (impact.kind == kind && impact.IsAlive) impact.Show(point, normal);
    }

    public ParticleSystem GetBloodParticles() => bloodPool!.Pop();

    public void ReturnBloodParticles(ParticleSystem blood) => StartRoutine(ReturnParticles(blood));

    public void ReturnBloodParticlesInstant(ParticleSystem blood)
    {
        blood.SceneObject.SetActive(false);
        bloodPool!.Push(blood);
    }

    IEnumerator ReturnHitCloudC(HitInfoCloud cloud)
    {
        yield return Wait.Seconds(cloud.timer);
        ReturHitCloudInstant(cloud);
    }

    IEnumerator ReturnParticles(ParticleSystem blood)
    {
        yield return Wait.Seconds(blood.Duration);
        ReturnBloodParticlesInstant(blood);
    }
}
