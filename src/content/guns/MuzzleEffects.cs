/*
 * Supplies four effect templates for the muzzle and the scope, each a factory that assembles a
 * small tree of scene objects. Register hands the factories to Templates under the names kept in
 * GunPreview, so it has to run before one of those names is asked for. The kill-cam flash is a
 * mesh driven by an animation clip, while the finishers are particle bursts listed in a
 * ParticlesTimer and the scope sparkle is one looping particle system. The mesh is shared between
 * flashes, but particle systems are made afresh for each object.
 */
using System.Numerics;
using Farlane.Engine.Animation;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Weapons;

namespace Farlane.Content.Guns;

/// <summary>
/// What a shot leaves at the muzzle: the kill-cam's flash ("MuzzleFlash", played by its clip in slow motion), the
/// QTE's finishing shot ("MuzzleFlashQTE", and under water "MuzzleFlashQTEUnderwater", a burst of bubbles) and the
/// sparkle a new scope arrives in ("ScopeInEffects"). The finisher's particles run at the pace its ending gives them.
/// </summary>
public static class MuzzleEffects
{
    /// <summary>
    /// The clip in KillCamFlash finds its targets by these names, so an object and its tracks must
    /// use the same constant or the track has nothing to move.
    /// </summary>
    const string Flame = "Flame";
    const string Smoke = "Smoke";
    const string Sparks = "Sparks";

    /// <summary>The kill-cam flash burns this long; the kill-cam's slow motion stretches it into something the eye can follow.</summary>
    const float FlashSeconds = 0.09f;

    static readonly Color SmokeGrey = Color.Hex("#B9B2A6");
    static readonly Color SmokeDark = Color.Hex("#8A8478");
    static readonly Color Spark = Color.Hex("#FFC466");
    static readonly Color Bubble = Color.Hex("#D8F4F4");
    static readonly Color Gold = Color.Hex("#FFE08A");

    /// <summary>
    /// Built on first use and then shared by every kill-cam flash, so a change to this mesh would
    /// show in all of them; size is animated through the transform instead.
    /// </summary>
    static Mesh? flame;
    static Mesh Fire => flame ??= MuzzleFlame.Build("muzzle flame", 0.32f, 0.2f);

    public static void Register()
    {
        Templates.Register(GunPreview.MuzzleFlashTemplate, KillCamFlash);
        Templates.Register(GunPreview.MuzzleFlashQteTemplate, () => Finisher(underwater: false));
        Templates.Register(GunPreview.MuzzleFlashQteUnderwaterTemplate, () => Finisher(underwater: true));
        Templates.Register(GunPreview.ScopeInEffectsTemplate, ScopeSparkle);
    }

    /// <summary>
    /// The root carries the clip player, and the flame and smoke are children so that the clip can
    /// scale or switch each one alone. The smoke does not play on start: the clip's event at time 0
    /// sets it off, which keeps it in step with the flame.
    /// </summary>
    static SceneObject KillCamFlash()
    {
        var root = new SceneObject(GunPreview.MuzzleFlashTemplate);
        root.Add(new WeaponMuzzleFlash());
        var fire = new SceneObject(Flame, root.Transform);
        fire.Add(new MeshRenderer { Mesh = Fire, Material = MuzzleFlame.Material, CastShadows = false, ReceiveShadows = false });
        fire.Add(new MuzzleFlashAnimate());
        var smoke = new SceneObject(Smoke, root.Transform);
        smoke.Add(SmokePuff(seed: 31, count: 14, speed: 2.2f, size: 0.16f, playOnStart: false));
        // The flame's switch stays at 1 until 0.0891 s and reaches 0 at 0.09 s, so it goes dark
        // only as the clip ends. The smoke's switch is held at 1 throughout, because its puffs
        // live up to 2.2 s and would be cut off if the clip turned their object off with the
        // flame.
        var clip = new AnimationClip(GunPreview.KillCamMuzzleClip, FlashSeconds)
            .Scale(Flame, Grow(), Grow(), Stretch())
            .Float(Flame, "active", new Curve(new CurveKey(0f, 1f), new CurveKey(FlashSeconds * 0.99f, 1f), new CurveKey(FlashSeconds, 0f)), Shown)
            .Float(Smoke, "active", Curve.Constant(1f), Shown)
            .Event(0f, o => o.Transform.Find(Smoke)?.SceneObject.GetComponent<ParticleSystem>()?.Play());
        root.Add(new ClipPlayer { Autoplay = null }).Add(clip);
        return root;
    }

    // The flash opens in a frame and dies away; it reaches forward a little longer than it spreads.
    static Curve Grow() => new(new CurveKey(0f, 0.5f), new CurveKey(FlashSeconds * 0.2f, 1.1f), new CurveKey(FlashSeconds, 0.05f));
    /// <summary>
    /// Applied to Z, the length of the flame: it peaks at 0.027 s, after the width's peak at 0.018
    /// s. At 1.25 the mesh's nominal 0.32 m becomes 0.4 m.
    /// </summary>
    static Curve Stretch() => new(new CurveKey(0f, 0.4f), new CurveKey(FlashSeconds * 0.3f, 1.25f), new CurveKey(FlashSeconds, 0.1f));

    /// <summary>
    /// Turns a float track into an on/off switch: a value above 0.5 shows the object, and exactly
    /// 0.5 hides it.
    /// </summary>
    static Action<float> Shown(Transform t) => value => t.SceneObject.SetActive(value > 0.5f);

    /// <summary>
    /// No system here plays on start, so a spawned finisher shows nothing until something plays it.
    /// Each system must also be in the timer's list, or the timer cannot reach it. The underwater
    /// branch returns early and has neither flash nor sparks.
    /// </summary>
    static SceneObject Finisher(bool underwater)
    {
        var name = underwater ? GunPreview.MuzzleFlashQteUnderwaterTemplate : GunPreview.MuzzleFlashQteTemplate;
        var root = new SceneObject(name);
        root.Add(new WeaponMuzzleFlash());
        if (underwater)
        {
            var bubbles = root.Add(Bubbles(seed: 41, count: 40, speed: 1.6f));
            root.Add(new ParticlesTimer { particles = [bubbles] });
            return root;
        }
        // Sits on the root and simulates in local space, so its three short-lived sprites stay
        // with the muzzle if it moves.
        var flash = root.Add(new ParticleSystem
        {
            Seed = 43, Looping = false, PlayOnStart = false, Duration = 0.3f, RateOverTime = 0f,
            Bursts = [new ParticleBurst(0f, 3)], StartLifetime = new(0.07f, 0.1f), StartSpeed = new(0.5f, 1.5f), StartSize = new(0.3f, 0.45f),
            StartColor = new(Color.Hex("#FFE7A8"), Color.Hex("#FFB04A")), SizeOverLife = LifeCurve.Linear(1f, 0.3f),
            Shape = ParticleShape.Point, WorldSpace = false, Material = BuiltinMaterials.Particles("qte flash", additive: true),
        });
        // Add returns the component, so this variable holds the particle system the timer needs
        // and not the new child object. Without drag the fastest spark would cover 12 × 0.35 = 4.2
        // m; the drag keeps it shorter.
        var sparks = new SceneObject(Sparks, root.Transform).Add(new ParticleSystem
        {
            Seed = 44, Looping = false, PlayOnStart = false, Duration = 0.5f, RateOverTime = 0f,
            Bursts = [new ParticleBurst(0f, 30)], StartLifetime = new(0.15f, 0.35f), StartSpeed = new(4f, 12f), StartSize = new(0.01f, 0.022f),
            StartColor = Spark, GravityModifier = 0.3f, Drag = 2f, SizeOverLife = LifeCurve.Linear(1f, 0.2f),
            Shape = ParticleShape.Cone(18f), Material = BuiltinMaterials.Particles("qte sparks", additive: true),
        });
        var smoke = new SceneObject(Smoke, root.Transform).Add(SmokePuff(seed: 45, count: 10, speed: 2.5f, size: 0.2f, playOnStart: false));
        // The duel's ending eases the flash, the sparks and the smoke out of its slow motion.
        root.Add(new ParticlesTimer { particles = [flash, sparks, smoke] });
        return root;
    }

    /// <summary>
    /// One burst at time 0 and no steady rate, so count is the whole puff. Speed and size are upper
    /// limits: a size of 0.2 gives puffs of 0.12 to 0.2, and the largest swells from 0.1 at birth
    /// to 0.64 at the end of its life. The slightly negative gravity makes them drift up.
    /// </summary>
    static ParticleSystem SmokePuff(int seed, int count, float speed, float size, bool playOnStart) => new()
    {
        Seed = seed, Looping = false, PlayOnStart = playOnStart, Duration = 2.5f, RateOverTime = 0f,
        Bursts = [new ParticleBurst(0f, count)], StartLifetime = new(1.2f, 2.2f), StartSpeed = new(speed * 0.3f, speed),
        StartSize = new(size * 0.6f, size), Spin = new(-40f, 40f), StartColor = new(SmokeGrey.WithAlpha(0.5f), SmokeDark.WithAlpha(0.35f)),
        GravityModifier = -0.03f, Drag = 2.4f, SizeOverLife = new LifeCurve((0f, 0.5f), (0.3f, 1.6f), (1f, 3.2f)),
        ColorOverLife = LifeGradient.FadeInOut, Shape = ParticleShape.Cone(20f, 0.01f), Material = BuiltinMaterials.Particles("shot smoke"),
    };

    /// <summary>
    /// Rises four times as hard as the smoke (-0.12 against -0.03), while the stronger drag soon
    /// stops the outward burst.
    /// </summary>
    static ParticleSystem Bubbles(int seed, int count, float speed) => new()
    {
        Seed = seed, Looping = false, PlayOnStart = false, Duration = 2.5f, RateOverTime = 0f,
        Bursts = [new ParticleBurst(0f, count)], StartLifetime = new(1f, 2f), StartSpeed = new(speed * 0.4f, speed),
        StartSize = new(0.01f, 0.03f), StartColor = Bubble.WithAlpha(0.8f), GravityModifier = -0.12f, Drag = 3f,
        ColorOverLife = LifeGradient.FadeInOut, Shape = ParticleShape.Cone(25f, 0.01f), Material = BuiltinMaterials.Particles("bubbles", additive: true),
    };

    /// <summary>
    /// Loops with nothing here to end it, so whoever spawns it has to stop or remove it. At 24 a
    /// second and about 0.65 s of life, some 16 sparkles are alive at once, each growing from
    /// nothing and shrinking back so that none pops in or out.
    /// </summary>
    static SceneObject ScopeSparkle()
    {
        var root = new SceneObject(GunPreview.ScopeInEffectsTemplate);
        root.Add(new ParticleSystem
        {
            Seed = 61, Looping = true, RateOverTime = 24f, StartLifetime = new(0.4f, 0.9f), StartSpeed = new(0.05f, 0.2f),
            StartSize = new(0.01f, 0.035f), Spin = new(-90f, 90f), StartColor = new(Gold, Color.White),
            SizeOverLife = new LifeCurve((0f, 0f), (0.3f, 1f), (1f, 0f)), Shape = ParticleShape.Sphere(0.06f),
            Material = BuiltinMaterials.Particles("scope sparkle", additive: true),
        });
        return root;
    }
}
