using System.Numerics;
using Farlane.Content.Screens;
using Farlane.Content.Sounds;
using Farlane.Engine.Audio;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.Hit;

namespace Farlane.Content.Hud;

/// <summary>
/// What a hit shows where it lands: a label in condensed capitals on a slate pill that rises and fades with its
/// three seconds, and a spray of blood, droplets and mist; both are lent by the prefab holder's pools.
/// </summary>
static class HitFeedbackTemplates
{
    const int LabelsReady = 6;
    const int BloodReady = 4;

    /// <summary>The label's canvas: one canvas unit is a hundredth of the label's own unit, which the label scales to the view.</summary>
    const float CanvasUnit = 0.02f;
    const float LabelTextSize = 34f;
    const float LabelPadding = 40f;

    public static void Register()
    {
        Templates.Register(HudTemplates.PrefabHolder, MakeHolder);
        Templates.Register(HudTemplates.HitCloud, MakeLabel);
        Templates.Register(HudTemplates.Blood, MakeBlood);
    }

    static SceneObject MakeHolder()
    {
        var root = new SceneObject(HudTemplates.PrefabHolder);
        var clouds = new SceneObject("hit labels", root.Transform).Add(new HitCloudPool { prefab = Templates.Get(HudTemplates.HitCloud), poolCount = LabelsReady });
        var blood = new SceneObject("blood", root.Transform).Add(new BloodPool { prefab = Templates.Get(HudTemplates.Blood), poolCount = BloodReady });
        ShotImpact[] impacts = [Dust(root.Transform), Sparks(root.Transform), Splash(root.Transform)];
        root.Add(new GamePrefabHolder { hitCloudPool = clouds, bloodPool = blood, impacts = impacts });
        return root;
    }

    static SceneObject MakeLabel()
    {
        var root = new SceneObject(HudTemplates.HitCloud);
        var back = new SceneObject("back", root.Transform);
        back.Transform.LocalPosition = new Vector3(0f, 0f, 0.01f);
        var bg = back.Add(new SpriteRenderer { Sprite = HudArt.LabelBack, Size = new Vector2(2f, 1f), SortingOrder = 1 });
        var words = new SceneObject("words", root.Transform);
        words.Transform.LocalScale = new Vector3(CanvasUnit);
        words.Add(new RectTransform()).SizeDelta = new Vector2(600f, 50f);
        var canvas = words.Add(new Canvas());
        canvas.Mode = CanvasMode.World;
        canvas.SortingOrder = 2;
        var text = words.Add(new Text
        {
            Font = Font.CondensedBold, Size = LabelTextSize, Color = Palette.Ink, Alignment = Alignment.MiddleCenter,
            Wrap = false, PointerTarget = false,
        });
        root.Add(new HitInfoCloud { label = text, bg = bg, textOffset = LabelPadding });
        return root;
    }

    /// <summary>A puff of dust that billows off the struck surface and settles, with grit flung out of it.</summary>
    static ShotImpact Dust(Transform parent)
    {
        var obj = new SceneObject("impact dust", parent);
        var puff = Impact(obj, new ParticleSystem
        {
            MaxParticles = 96, StartLifetime = new FloatRange(0.9f, 1.8f), StartSpeed = new FloatRange(0.6f, 2.8f),
            StartSize = new FloatRange(0.5f, 1.1f), Spin = new FloatRange(-40f, 40f),
            StartColor = new ColorRange(Color.FromSrgb(0.56f, 0.5f, 0.41f, 0.95f), Color.FromSrgb(0.72f, 0.65f, 0.55f, 0.85f)),
            GravityModifier = 0.04f, Drag = 2.4f,
            SizeOverLife = LifeCurve.Linear(0.6f, 2.6f), ColorOverLife = LifeGradient.FadeInOut,
            Shape = ParticleShape.Cone(38f, 0.08f), Material = BuiltinMaterials.Particles("impact dust"),
        });
        var grit = Impact(new SceneObject("grit", obj.Transform), new ParticleSystem
        {
            MaxParticles = 64, StartLifetime = new FloatRange(0.4f, 0.9f), StartSpeed = new FloatRange(3f, 7f),
            StartSize = new FloatRange(0.04f, 0.1f),
            StartColor = new ColorRange(Color.FromSrgb(0.3f, 0.26f, 0.2f), Color.FromSrgb(0.46f, 0.4f, 0.32f)),
            GravityModifier = 1f, Drag = 0.5f, ColorOverLife = Fades, Shape = ParticleShape.Cone(30f),
            Material = BuiltinMaterials.Particles("impact grit"),
        });
        return Sounding(obj, ImpactKind.Dust, "impact_dust", (puff, 20), (grit, 14));
    }

    /// <summary>Hot sparks that skip off the metal and die in a blink, over a wisp of grey.</summary>
    static ShotImpact Sparks(Transform parent)
    {
        var obj = new SceneObject("impact sparks", parent);
        var sparks = Impact(obj, new ParticleSystem
        {
            MaxParticles = 96, StartLifetime = new FloatRange(0.12f, 0.35f), StartSpeed = new FloatRange(5f, 12f),
            StartSize = new FloatRange(0.1f, 0.22f),
            StartColor = new ColorRange(Color.FromSrgb(1f, 0.86f, 0.5f), Color.FromSrgb(1f, 0.56f, 0.16f)),
            GravityModifier = 1.2f, Drag = 1.2f, SizeOverLife = LifeCurve.Linear(1f, 0.3f), ColorOverLife = Fades,
            Shape = ParticleShape.Cone(55f), Material = BuiltinMaterials.Particles("impact sparks", additive: true),
        });
        var smoke = Impact(new SceneObject("wisp", obj.Transform), new ParticleSystem
        {
            MaxParticles = 32, StartLifetime = new FloatRange(0.6f, 1.2f), StartSpeed = new FloatRange(0.4f, 1.2f),
            StartSize = new FloatRange(0.15f, 0.3f),
            StartColor = new ColorRange(Color.FromSrgb(0.5f, 0.5f, 0.5f, 0.55f), Color.FromSrgb(0.66f, 0.65f, 0.62f, 0.45f)),
            GravityModifier = -0.02f, Drag = 2f, SizeOverLife = LifeCurve.Linear(0.7f, 2.2f), ColorOverLife = LifeGradient.FadeInOut,
            Shape = ParticleShape.Cone(30f), Material = BuiltinMaterials.Particles("impact wisp"),
        });
        return Sounding(obj, ImpactKind.Spark, "impact_spark", (sparks, 18), (smoke, 5));
    }

    /// <summary>A spout of water thrown up where the shot falls in, and spray that drifts off it.</summary>
    static ShotImpact Splash(Transform parent)
    {
        var obj = new SceneObject("impact splash", parent);
        var spout = Impact(obj, new ParticleSystem
        {
            MaxParticles = 96, StartLifetime = new FloatRange(0.5f, 1.0f), StartSpeed = new FloatRange(3.5f, 7f),
            StartSize = new FloatRange(0.15f, 0.35f),
            StartColor = new ColorRange(Color.FromSrgb(0.86f, 0.93f, 0.96f, 0.9f), Color.FromSrgb(0.7f, 0.84f, 0.9f, 0.8f)),
            GravityModifier = 1f, Drag = 0.6f, ColorOverLife = Fades, Shape = ParticleShape.Cone(12f, 0.1f),
            Material = BuiltinMaterials.Particles("impact spout"),
        });
        var spray = Impact(new SceneObject("spray", obj.Transform), new ParticleSystem
        {
            MaxParticles = 48, StartLifetime = new FloatRange(0.8f, 1.5f), StartSpeed = new FloatRange(0.8f, 2f),
            StartSize = new FloatRange(0.5f, 1f),
            StartColor = new ColorRange(Color.FromSrgb(0.9f, 0.95f, 0.97f, 0.55f), Color.FromSrgb(0.8f, 0.9f, 0.94f, 0.45f)),
            GravityModifier = 0.1f, Drag = 2.2f, SizeOverLife = LifeCurve.Linear(0.6f, 2f), ColorOverLife = LifeGradient.FadeInOut,
            Shape = ParticleShape.Cone(60f, 0.15f), Material = BuiltinMaterials.Particles("impact spray"),
        });
        return Sounding(obj, ImpactKind.Splash, "impact_splash", (spout, 22), (spray, 8));
    }

    static readonly LifeGradient Fades = new((0f, Color.White), (0.6f, Color.White), (1f, Color.White.WithAlpha(0f)));

    /// <summary>A system that throws only what a strike asks of it, and leaves it where it fell.</summary>
    static ParticleSystem Impact(SceneObject obj, ParticleSystem system)
    {
        system.Looping = false;
        system.PlayOnStart = false;
        system.RateOverTime = 0f;
        system.WorldSpace = true;
        return obj.Add(system);
    }

    static ShotImpact Sounding(SceneObject obj, ImpactKind kind, string clip, params (ParticleSystem, int)[] bursts)
    {
        var source = obj.Add(new AudioSource { SpatialBlend = 1f, RollOff = RollOff.Logarithmic, MinDistance = 10f, MaxDistance = 400f });
        SoundClips.OnSource(source, clip);
        return obj.Add(new ShotImpact { kind = kind, bursts = bursts, sound = source });
    }

    /// <summary>
    /// A hit's blood: a fan of droplets flung out of the wound that arc down under their weight, and a red mist that
    /// hangs a moment where they left, big enough to read through the scope at range. The droplets are the system
    /// the pool plays; the mist follows them.
    /// </summary>
    static SceneObject MakeBlood()
    {
        var root = new SceneObject(HudTemplates.Blood);
        var droplets = root.Add(new ParticleSystem
        {
            Duration = 1.2f, Looping = false, PlayOnStart = false, RateOverTime = 0f,
            Bursts = [new ParticleBurst(0f, 34), new ParticleBurst(0.05f, 12)], MaxParticles = 64,
            StartLifetime = new FloatRange(0.35f, 0.8f), StartSpeed = new FloatRange(2f, 7f), StartSize = new FloatRange(0.015f, 0.07f),
            StartColor = new ColorRange(Color.FromSrgb(0.36f, 0.02f, 0.03f), Color.FromSrgb(0.58f, 0.05f, 0.05f)),
            GravityModifier = 1.1f, Drag = 0.8f,
            SizeOverLife = LifeCurve.Linear(1f, 0.6f),
            ColorOverLife = new LifeGradient((0f, Color.White), (0.75f, Color.White), (1f, Color.White.WithAlpha(0f))),
            Shape = ParticleShape.Cone(34f, 0.03f),
            Material = BuiltinMaterials.Particles("blood"),
        });
        var mist = new SceneObject("mist", root.Transform).Add(new ParticleSystem
        {
            Duration = 1.2f, Looping = false, PlayOnStart = false, RateOverTime = 0f,
            Bursts = [new ParticleBurst(0f, 14)], MaxParticles = 24,
            StartLifetime = new FloatRange(0.5f, 1.1f), StartSpeed = new FloatRange(0.6f, 2.4f), StartSize = new FloatRange(0.18f, 0.42f),
            Spin = new FloatRange(-60f, 60f),
            StartColor = new ColorRange(Color.FromSrgb(0.4f, 0.03f, 0.03f, 0.6f), Color.FromSrgb(0.6f, 0.08f, 0.07f, 0.35f)),
            GravityModifier = 0.12f, Drag = 3.2f,
            SizeOverLife = LifeCurve.Linear(0.7f, 2.4f), ColorOverLife = LifeGradient.FadeInOut,
            Shape = ParticleShape.Cone(40f, 0.04f),
            Material = BuiltinMaterials.Particles("blood mist"),
        });
        root.Add(new BloodSpray { droplets = droplets, mist = mist });
        return root;
    }
}
