using Farlane.Engine;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Weapons;

namespace Farlane.AudioFx;

/// <summary>
/// Lens specks that each belong to a view angle: a speck shows, full and large, only while the player looks within
/// five degrees of its own angle, and fades and shrinks away from it. A speck now and then dims for a while.
/// </summary>
public sealed class Bokeh : Component
{
    /// <summary>Half the width of the angle band in which a speck shows, degrees.</summary>
    const float Band = 5f;

    const float FarSize = 0.7f;

    public record struct ParticleModificators(float range, int alphaWiggle, float time);

    public Particle[]? m_Particles;
    public ParticleModificators[]? particleModificators;
    public ParticleSystem? particles;
    public float size = 1f, alpha = 1f, wiggleChance = 0.995f, wiggleTime = 0.5f, alphaChange = 0.5f;
    public bool update;
    public float globalSize = 1f, globalAlpha = 1f;

    public void Enable()
    {
        update = true;
        InitializeIfNeeded();
        Restyle();
    }

    public void Disable() => update = false;

    public void SetSize(float newGlobalSize, float newGlobalAlpha)
    {
        globalSize = newGlobalSize;
        globalAlpha = newGlobalAlpha;
    }

    public void InitializeIfNeeded()
    {
        particles ??= GetComponent<ParticleSystem>();
        if (particles is null) return;
        var max = particles.MaxParticles;
        if (m_Particles is not null && m_Particles.Length >= max && particleModificators is not null && particleModificators.Length >= max) return;
        m_Particles = new Particle[max];
        particleModificators = new ParticleModificators[max];
        for (var i = 0; i < max; i++) particleModificators[i] = new(Rng.Shared.Range(-90, 90), 0, 0f);
    }

    public override void OnLateUpdate()
    {
        if (update) Restyle();
    }

    void Restyle()
    {
        if (particles is null || particleModificators is null) return;
        var look = FPSController.instance?.rotY ?? 0f;
        var live = particles.EditParticles();
        for (var i = 0; i < live.Length && i < particleModificators.Length; i++)
        {
            ref var mod = ref particleModificators[i];
            var c = Math.Clamp(MathF.Abs(mod.range - look) / Band, 0f, 1f);
            live[i].Size = globalSize * size * MathX.Lerp(1f, FarSize, c);
            live[i].Color = new Color(1f, 1f, 1f, Quantise(alpha * MathX.Lerp(1f, 0f, c) * globalAlpha * Wiggle(ref mod)));
        }
    }

    /// <summary>A speck without a dimming may start one; a dimming older than <see cref="wiggleTime"/> dims it, and ends after twice that.</summary>
    float Wiggle(ref ParticleModificators mod)
    {
        if (mod.alphaWiggle == 0)
        {
            if (Rng.Shared.Value > wiggleChance) mod = mod with { alphaWiggle = 1, time = Time.NowF };
            return 1f;
        }
        var age = Time.NowF - mod.time;
        if (age > 2f * wiggleTime) mod = mod with { alphaWiggle = 0 };
        return age > wiggleTime ? alphaChange : 1f;
    }

    static float Quantise(float a) => MathF.Round(Math.Clamp(a, 0f, 1f) * 255f) / 255f;
}
