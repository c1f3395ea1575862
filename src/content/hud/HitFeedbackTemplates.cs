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
/// three seconds, and a spray of blood (streaks, clots, mist and a splash on the ground); both are lent by the prefab
/// holder's pools.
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

    /// <summary>
    /// A white-hot flash where the round strikes metal, sparks that skip off it and fall, and a grey puff of paint and
    /// rust that hangs a moment after, so the spot still reads once the sparks are out. Sized to show through the
    /// scope at a hundred metres and more.
    /// </summary>
    static ShotImpact Sparks(Transform parent)
    {
        var obj = new SceneObject("impact sparks", parent);
        var flash = Impact(obj, new ParticleSystem
        {
            MaxParticles = 12, StartLifetime = new FloatRange(0.08f, 0.14f), StartSpeed = 0f,
            StartSize = new FloatRange(0.9f, 1.4f),
            StartColor = new ColorRange(Color.FromSrgb(1f, 0.97f, 0.86f), Color.FromSrgb(1f, 0.84f, 0.55f)),
            SizeOverLife = LifeCurve.Linear(0.8f, 1.5f), ColorOverLife = Fades, Shape = ParticleShape.Point,
            Material = BuiltinMaterials.Particles("impact flash", additive: true),
        });
        var sparks = Impact(new SceneObject("sparks", obj.Transform), new ParticleSystem
        {
            MaxParticles = 160, StartLifetime = new FloatRange(0.22f, 0.55f), StartSpeed = new FloatRange(4f, 10f),
            StartSize = new FloatRange(0.14f, 0.3f),
            StartColor = new ColorRange(Color.FromSrgb(1f, 0.95f, 0.72f), Color.FromSrgb(1f, 0.62f, 0.2f)),
            GravityModifier = 1.1f, Drag = 1.4f, SizeOverLife = LifeCurve.Linear(1f, 0.35f), ColorOverLife = Fades,
            Shape = ParticleShape.Cone(50f), Material = BuiltinMaterials.Particles("impact sparks", additive: true),
        });
        var smoke = Impact(new SceneObject("wisp", obj.Transform), new ParticleSystem
        {
            MaxParticles = 48, StartLifetime = new FloatRange(0.9f, 1.6f), StartSpeed = new FloatRange(0.5f, 1.6f),
            StartSize = new FloatRange(0.45f, 0.8f), Spin = new FloatRange(-30f, 30f),
            StartColor = new ColorRange(Color.FromSrgb(0.38f, 0.36f, 0.34f, 0.9f), Color.FromSrgb(0.55f, 0.52f, 0.48f, 0.8f)),
            GravityModifier = -0.02f, Drag = 2.2f, SizeOverLife = LifeCurve.Linear(0.7f, 2.4f), ColorOverLife = LifeGradient.FadeInOut,
            Shape = ParticleShape.Cone(35f, 0.05f), Material = BuiltinMaterials.Particles("impact wisp"),
        });
        return Sounding(obj, ImpactKind.Spark, "impact_spark", (flash, 2), (sparks, 36), (smoke, 12));
    }

    /// <summary>
    /// A white column of water thrown up where the shot falls in, a crown of drops flung out round it that fall back,
    /// and foam and spray spreading over the surface, which linger after the column has fallen.
    /// </summary>
    static ShotImpact Splash(Transform parent)
    {
        var obj = new SceneObject("impact splash", parent);
        var spout = Impact(obj, new ParticleSystem
        {
            MaxParticles = 160, StartLifetime = new FloatRange(0.7f, 1.3f), StartSpeed = new FloatRange(4.5f, 9.5f),
            StartSize = new FloatRange(0.35f, 0.7f),
            StartColor = new ColorRange(Color.FromSrgb(0.94f, 0.97f, 0.99f, 0.95f), Color.FromSrgb(0.78f, 0.88f, 0.93f, 0.85f)),
            GravityModifier = 1f, Drag = 0.4f, SizeOverLife = LifeCurve.Linear(0.8f, 1.3f), ColorOverLife = Fades,
            Shape = ParticleShape.Cone(9f, 0.15f), Material = BuiltinMaterials.Particles("impact spout"),
        });
        var crown = Impact(new SceneObject("crown", obj.Transform), new ParticleSystem
        {
            MaxParticles = 96, StartLifetime = new FloatRange(0.5f, 1f), StartSpeed = new FloatRange(3f, 6.5f),
            StartSize = new FloatRange(0.15f, 0.3f),
            StartColor = new ColorRange(Color.FromSrgb(0.95f, 0.98f, 1f, 0.95f), Color.FromSrgb(0.82f, 0.9f, 0.95f, 0.9f)),
            GravityModifier = 1f, Drag = 0.3f, ColorOverLife = Fades, Shape = ParticleShape.Cone(50f, 0.1f),
            Material = BuiltinMaterials.Particles("impact crown"),
        });
        var foam = Impact(new SceneObject("foam", obj.Transform), new ParticleSystem
        {
            MaxParticles = 64, StartLifetime = new FloatRange(1.2f, 2.2f), StartSpeed = new FloatRange(0.6f, 1.6f),
            StartSize = new FloatRange(0.8f, 1.4f), Spin = new FloatRange(-20f, 20f),
            StartColor = new ColorRange(Color.FromSrgb(0.92f, 0.96f, 0.98f, 0.6f), Color.FromSrgb(0.82f, 0.9f, 0.94f, 0.5f)),
            Drag = 2.2f, SizeOverLife = LifeCurve.Linear(0.7f, 2.4f), ColorOverLife = LifeGradient.FadeInOut,
            Shape = ParticleShape.Cone(80f, 0.2f), Material = BuiltinMaterials.Particles("impact spray"),
        });
        return Sounding(obj, ImpactKind.Splash, "impact_splash", (spout, 44), (crown, 24), (foam, 16));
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

    static readonly LifeGradient Drips = new((0f, Color.White), (0.75f, Color.White), (1f, Color.White.WithAlpha(0f)));

    /// <summary>
    /// A hit's blood, faced along the bullet's flight: a spray of drops flung on out of the wound, drawn as streaks
    /// along their flight that arc down under their weight; a spatter thrown back towards the rifle; dark clots that
    /// drop short and heavy; and a red mist that hangs a moment at the entry wound, big enough to read through the scope
    /// at range. Where it falls on land it leaves a splash on the ground. The spray is the system the pool plays; the
    /// rest follow it.
    /// </summary>
    static SceneObject MakeBlood()
    {
        var root = new SceneObject(HudTemplates.Blood);
        var spray = root.Add(new ParticleSystem
        {
            Duration = 1.2f, Looping = false, PlayOnStart = false, RateOverTime = 0f,
            Bursts = [new ParticleBurst(0f, 30), new ParticleBurst(0.04f, 12)], MaxParticles = 64,
            StartLifetime = new FloatRange(0.35f, 0.85f), StartSpeed = new FloatRange(3f, 9f), StartSize = new FloatRange(0.02f, 0.055f),
            StartColor = new ColorRange(Color.FromSrgb(0.42f, 0.015f, 0.025f), Color.FromSrgb(0.66f, 0.04f, 0.04f)),
            GravityModifier = 1.1f, Drag = 0.7f, Stretch = 0.035f,
            SizeOverLife = LifeCurve.Linear(1f, 0.55f), ColorOverLife = Drips,
            Shape = ParticleShape.Cone(24f, 0.03f),
            Material = BuiltinMaterials.Particles("blood"),
        });
        var back = Following(root, "spatter", new ParticleSystem
        {
            Bursts = [new ParticleBurst(0f, 22), new ParticleBurst(0.03f, 6)], MaxParticles = 32,
            StartLifetime = new FloatRange(0.3f, 0.7f), StartSpeed = new FloatRange(2f, 6f), StartSize = new FloatRange(0.02f, 0.05f),
            StartColor = new ColorRange(Color.FromSrgb(0.46f, 0.02f, 0.03f), Color.FromSrgb(0.62f, 0.04f, 0.04f)),
            GravityModifier = 1.1f, Drag = 0.9f, Stretch = 0.03f,
            SizeOverLife = LifeCurve.Linear(1f, 0.6f), ColorOverLife = Drips,
            Shape = ParticleShape.Cone(45f, 0.03f), Material = BuiltinMaterials.Particles("blood spatter"),
        });
        back.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var clots = Following(root, "clots", new ParticleSystem
        {
            Bursts = [new ParticleBurst(0f, 9)], MaxParticles = 12,
            StartLifetime = new FloatRange(0.5f, 0.9f), StartSpeed = new FloatRange(1f, 3.5f), StartSize = new FloatRange(0.05f, 0.11f),
            StartColor = new ColorRange(Color.FromSrgb(0.14f, 0.008f, 0.012f), Color.FromSrgb(0.26f, 0.015f, 0.02f)),
            GravityModifier = 1.5f, Drag = 0.4f, Stretch = 0.012f, Spin = new FloatRange(-90f, 90f),
            SizeOverLife = LifeCurve.Linear(1f, 0.8f), ColorOverLife = Drips,
            Shape = ParticleShape.Cone(32f, 0.04f), Material = BuiltinMaterials.Particles("blood clots"),
        });
        var mist = Following(root, "mist", new ParticleSystem
        {
            Bursts = [new ParticleBurst(0f, 14)], MaxParticles = 24,
            StartLifetime = new FloatRange(0.5f, 1.1f), StartSpeed = new FloatRange(0.6f, 2.4f), StartSize = new FloatRange(0.18f, 0.42f),
            Spin = new FloatRange(-60f, 60f),
            StartColor = new ColorRange(Color.FromSrgb(0.4f, 0.03f, 0.03f, 0.6f), Color.FromSrgb(0.6f, 0.08f, 0.07f, 0.35f)),
            GravityModifier = 0.12f, Drag = 3.2f,
            SizeOverLife = LifeCurve.Linear(0.7f, 2.4f), ColorOverLife = LifeGradient.FadeInOut,
            Shape = ParticleShape.Cone(55f, 0.04f),
            Material = BuiltinMaterials.Particles("blood mist"),
        });
        // The mist puffs out of the entry wound, back towards the rifle, where the one who fired sees it.
        mist.Transform.LocalRotation = back.Transform.LocalRotation;
        var stain = new SceneObject("splash", root.Transform);
        stain.Add(new MeshRenderer { Mesh = BloodStain.Mesh, Material = BloodStain.Material, CastShadows = false });
        stain.SetActive(false);
        root.Add(new BloodSpray { droplets = spray, following = [back, clots, mist], stain = stain });
        return root;
    }

    static ParticleSystem Following(SceneObject root, string name, ParticleSystem system)
    {
        system.Duration = 1.2f;
        system.Looping = false;
        system.PlayOnStart = false;
        system.RateOverTime = 0f;
        return new SceneObject(name, root.Transform).Add(system);
    }
}
