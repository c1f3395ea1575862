using System.Numerics;
using Farlane.Content.Guns;
using Farlane.Core;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.KillcamQte;

namespace Farlane.Content.Killcam;

/// <summary>
/// The four bullets the kill-cam flies, named after their kinds: the rifle's round, blown up so the eye can follow
/// it, with a trail of its own. The crystal round glows cold blue; under water both leave a wake of bubbles.
/// </summary>
public static class KillCamBullets
{
    /// <summary>A real round is a few centimetres long; the camera rides a third of a metre behind it.</summary>
    const float ShownScale = 3f;

    /// <summary>Seconds from the round's first sight until it is removed: past the longest flight and its orbit.</summary>
    const float RoundLifetime = 20f;

    static readonly Color Heat = Color.Hex("#FFB25A");
    static readonly Color Ice = Color.Hex("#7FE3FF");
    static readonly Color Bubble = Color.Hex("#D8F4F4");

    public static void Register()
    {
        Register(BaseKillCamSequence.BulletType.NormalBullet, crystal: false, underwater: false);
        Register(BaseKillCamSequence.BulletType.CrystalBullet, crystal: true, underwater: false);
        Register(BaseKillCamSequence.BulletType.UnderwaterBullet, crystal: false, underwater: true);
        Register(BaseKillCamSequence.BulletType.CrystalBulletUnderwater, crystal: true, underwater: true);
    }

    static void Register(BaseKillCamSequence.BulletType type, bool crystal, bool underwater)
    {
        var name = BaseKillCamSequence.TemplateOf(type);
        Templates.Register(name, () => Make(name, crystal, underwater));
    }

    static SceneObject Make(string name, bool crystal, bool underwater)
    {
        var root = new SceneObject(name);
        var round = Templates.Instantiate(GunTemplates.Bullet, root.Transform);
        round.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        round.Transform.LocalScale = new Vector3(ShownScale);
        round.SetActive(true);
        new SceneObject("Trail", root.Transform).Add(Trail(crystal ? Ice : Heat, crystal ? 0.05f : 0.025f));
        if (underwater) new SceneObject("Wake", root.Transform).Add(Wake());
        // Each kill-cam flies a round of its own; this one goes once its flight and the orbit are long over.
        root.Add(new DestroyAfter { waitTIme = RoundLifetime });
        return root;
    }

    /// <summary>A streak left in the air behind the round.</summary>
    static ParticleSystem Trail(Color colour, float size) => new()
    {
        Seed = 71, Looping = true, RateOverTime = 90f, StartLifetime = new(0.25f, 0.45f), StartSpeed = new(0f, 0.05f),
        StartSize = new(size * 0.6f, size), StartColor = new(colour.WithAlpha(0.7f), Color.White.WithAlpha(0.4f)),
        SizeOverLife = LifeCurve.Linear(1f, 0f), Shape = ParticleShape.Point, WorldSpace = true,
        Material = BuiltinMaterials.Particles("kill-cam trail", additive: true),
    };

    static ParticleSystem Wake() => new()
    {
        Seed = 73, Looping = true, RateOverTime = 60f, StartLifetime = new(0.6f, 1.2f), StartSpeed = new(0.05f, 0.3f),
        StartSize = new(0.008f, 0.025f), StartColor = Bubble.WithAlpha(0.8f), GravityModifier = -0.1f, Drag = 3f,
        Shape = ParticleShape.Sphere(0.03f), WorldSpace = true, Material = BuiltinMaterials.Particles("kill-cam bubbles", additive: true),
    };
}
