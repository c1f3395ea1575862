/*
 * Registers four muzzle effects, normal and scoped, each above and under water, as templates that
 * are built by Make when asked for. Make puts the flash on the root object and the smoke or
 * bubbles on a child, and passes both systems through Burst, which leaves them idle until
 * something plays them. Under water the root carries no system, so code that starts an effect has
 * to reach the child too.
 */
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Weapons;

namespace Farlane.Content.Guns;

/// <summary>
/// What leaves the muzzle with a shot: a hot flash of sparks and a puff of smoke that drifts off; under water a
/// cloud of bubbles that rises instead. The scoped versions throw more smoke, for the moment the rifle comes down.
/// </summary>
public static class ShotParticles
{
    static readonly Color Flash = new(0.95f, 0.5f, 0.16f);
    static readonly Color Smoke = new(0.72f, 0.7f, 0.66f, 0.55f);
    static readonly Color Bubble = new(0.78f, 0.92f, 1f, 0.7f);

    /// <summary>
    /// Scoped shots add six particles to the puff in either medium: 6 becomes 12 in air, 10 becomes
    /// 16 under water.
    /// </summary>
    public static void Register()
    {
        Templates.Register(WeaponEffects.ShotParticle, () => Make(WeaponEffects.ShotParticle, smoke: 6, underwater: false));
        Templates.Register(WeaponEffects.ShotParticleZoom, () => Make(WeaponEffects.ShotParticleZoom, smoke: 12, underwater: false));
        Templates.Register(WeaponEffects.ShotParticleUnderwater, () => Make(WeaponEffects.ShotParticleUnderwater, smoke: 10, underwater: true));
        Templates.Register(WeaponEffects.ShotParticleUnderwaterZoom, () => Make(WeaponEffects.ShotParticleUnderwaterZoom, smoke: 16, underwater: true));
    }

    /// <summary>
    /// The smoke argument is the puff's particle count, and counts bubbles when underwater is true.
    /// </summary>
    static SceneObject Make(string name, int smoke, bool underwater)
    {
        var root = new SceneObject(name) { Layer = WeaponLayers.Gun };
        // Simulated in local space, so the short flash stays with the moving muzzle, while the
        // puff below uses world space and is left behind.
        if (!underwater) root.Add(Burst(new ParticleSystem
        {
            Material = BuiltinMaterials.Particles("muzzle flash", additive: true),
            Bursts = [new ParticleBurst(0f, 12)],
            StartLifetime = new FloatRange(0.04f, 0.09f),
            StartSpeed = new FloatRange(0.6f, 2.6f),
            StartSize = new FloatRange(0.03f, 0.1f),
            StartColor = Flash,
            SizeOverLife = LifeCurve.Linear(1f, 0.3f),
            Shape = ParticleShape.Cone(14f, 0.004f),
            Drag = 6f,
            WorldSpace = false,
        }));
        var puff = new SceneObject(underwater ? "Bubbles" : "Smoke", root.Transform) { Layer = WeaponLayers.Gun };
        // Negative gravity makes the puff rise, bubbles more strongly than smoke. Smoke also
        // swells to 3.5 times its size, so a 0.06 particle ends at 0.21, while bubbles keep
        // theirs.
        puff.Add(Burst(new ParticleSystem
        {
            Material = BuiltinMaterials.Particles(underwater ? "muzzle bubbles" : "muzzle smoke"),
            Bursts = [new ParticleBurst(0f, smoke)],
            StartLifetime = underwater ? new FloatRange(0.8f, 1.6f) : new FloatRange(0.5f, 1.1f),
            StartSpeed = underwater ? new FloatRange(0.05f, 0.25f) : new FloatRange(0.15f, 0.6f),
            StartSize = underwater ? new FloatRange(0.006f, 0.018f) : new FloatRange(0.03f, 0.06f),
            StartColor = underwater ? Bubble : Smoke,
            SizeOverLife = underwater ? LifeCurve.Constant(1f) : LifeCurve.Linear(1f, 3.5f),
            ColorOverLife = LifeGradient.FadeInOut,
            Shape = ParticleShape.Cone(25f, 0.006f),
            GravityModifier = underwater ? -0.03f : -0.004f,
            Drag = underwater ? 1.5f : 2.5f,
            WorldSpace = true,
        }));
        return root;
    }

    /// <summary>A system that waits for the shot: one burst, never on its own.</summary>
    static ParticleSystem Burst(ParticleSystem system)
    {
        // Changes the system it is given and returns that same object. Duration may be far shorter
        // than the particles' lives, as the single burst fires at time 0.
        system.Looping = false;
        system.PlayOnStart = false;
        system.Duration = 0.1f;
        return system;
    }
}
