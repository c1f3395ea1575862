using System.Numerics;
using Farlane.Content.Screens;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.Hit;

namespace Farlane.Content.Hud;

/// <summary>
/// What a hit shows where it lands: a label in condensed capitals on a slate pill that rises and fades with its
/// three seconds, and a burst of dark red droplets; both are lent by the prefab holder's pools.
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
        root.Add(new GamePrefabHolder { hitCloudPool = clouds, bloodPool = blood });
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

    static SceneObject MakeBlood()
    {
        var root = new SceneObject(HudTemplates.Blood);
        root.Add(new ParticleSystem
        {
            Duration = 1.2f, Looping = false, PlayOnStart = false, RateOverTime = 0f,
            Bursts = [new ParticleBurst(0f, 26)], MaxParticles = 64,
            StartLifetime = new FloatRange(0.45f, 0.9f), StartSpeed = new FloatRange(1.2f, 3.4f), StartSize = new FloatRange(0.04f, 0.12f),
            StartColor = new ColorRange(Color.FromSrgb(0.42f, 0.03f, 0.03f), Color.FromSrgb(0.62f, 0.06f, 0.05f)),
            GravityModifier = 0.9f, Drag = 0.6f,
            SizeOverLife = LifeCurve.Linear(1f, 0.5f),
            ColorOverLife = new LifeGradient((0f, Color.White), (0.7f, Color.White), (1f, Color.White.WithAlpha(0f))),
            Shape = ParticleShape.Cone(35f),
            Material = BuiltinMaterials.Particles("blood"),
        });
        return root;
    }
}
